namespace Tidewake.Engine.Graphics;

/// <summary>A colour of four floats from 0 to 1: red, green, blue, alpha.</summary>
public record struct Rgba(float R, float G, float B, float A)
{
    public static Rgba White => new(1, 1, 1, 1);
    public static Rgba Black => new(0, 0, 0, 1);
    public static Rgba Clear => new(0, 0, 0, 0);
}
