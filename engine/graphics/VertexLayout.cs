namespace Tidewake.Engine.Graphics;

/// <summary>The attribute slots every program reads: position, texture coordinate, colour.</summary>
internal static class VertexLayout
{
    public const uint Position = 0;
    public const uint TexCoord = 1;
    public const uint Color = 2;

    /// <summary>Floats per interleaved vertex of immediate drawing: x, y, z, u, v, r, g, b, a.</summary>
    public const int Floats = 9;
}
