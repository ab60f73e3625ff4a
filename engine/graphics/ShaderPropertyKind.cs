namespace Tidewake.Engine.Graphics;

/// <summary>What a <see cref="ShaderProperty"/> holds.</summary>
public enum ShaderPropertyKind
{
    Texture,
    Color,
    Float,
}
