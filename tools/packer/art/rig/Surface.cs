namespace Tidewake.Packer.Art.Rig;

/// <summary>What a box's top shows: plain, planks along the columns, planks along the rows, or stone blocks.</summary>
public enum Surface { Plain, PlanksAlongColumns, PlanksAlongRows, Blocks }
