namespace Tidewake.Packer.Art;

/// <summary>Where one picture lies on a sheet.</summary>
public readonly record struct SheetPlacement(Picture Picture, int X, int Y);
