/// <summary>A port's map; declared ahead of its subsystem so that the tables compile.</summary>
public partial class WharfMap
{
    public Vector hideParentChip_;
}
