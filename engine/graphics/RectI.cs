namespace Tidewake.Engine.Graphics;

/// <summary>A rectangle of whole pixels: a corner and a size.</summary>
public readonly record struct RectI(int X, int Y, int Width, int Height);
