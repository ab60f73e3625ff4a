namespace Tidewake.Engine.Graphics;

/// <summary>What a texture gives outside its edges.</summary>
public enum WrapMode
{
    Repeat,
    Clamp,
}
