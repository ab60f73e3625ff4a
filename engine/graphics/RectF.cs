namespace Tidewake.Engine.Graphics;

/// <summary>A rectangle of floats: a corner and a size.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
}
