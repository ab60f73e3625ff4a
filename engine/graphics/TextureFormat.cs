namespace Tidewake.Engine.Graphics;

/// <summary>How a texture stores its pixels; the numbers are the framework's image formats.</summary>
public enum TextureFormat
{
    ARGB4444 = 2,
    RGB24 = 3,
    RGBA32 = 4,
    ARGB32 = 5,
    RGB565 = 7,
}
