namespace Tidewake.Engine.Graphics;

/// <summary>What the vertices of an <see cref="Immediate"/> run make: quads of four, triangles of three, lines of two.</summary>
public enum PrimitiveKind
{
    Quads,
    Triangles,
    Lines,
}
