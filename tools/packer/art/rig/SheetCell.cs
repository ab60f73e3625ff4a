namespace Tidewake.Packer.Art.Rig;

/// <summary>A named rectangle of a shared sheet layout.</summary>
public readonly record struct SheetCell(int U, int V, int W, int H);
