namespace Tidewake.Engine.Graphics;

/// <summary>How a render texture stores its colour.</summary>
public enum RenderTextureFormat
{
    ARGB32,
    ARGB4444,
    RGB565,
}
