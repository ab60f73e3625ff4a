namespace Tidewake.Engine.Graphics;

/// <summary>A texture that can be drawn into: a colour buffer with a depth and stencil buffer.</summary>
public sealed class RenderTexture : Texture
{
    /// <summary>A render texture of a size; depthBits is 0, 16 or 24 (24 comes with an 8-bit stencil).</summary>
    public RenderTexture(int width, int height, int depthBits, RenderTextureFormat format = RenderTextureFormat.ARGB32)
        => throw new NotImplementedException();

    public override int Width => throw new NotImplementedException();
    public override int Height => throw new NotImplementedException();
    public override FilterMode Filter { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public override WrapMode Wrap { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public override bool IsDestroyed => throw new NotImplementedException();

    /// <summary>The colour format.</summary>
    public RenderTextureFormat Format => throw new NotImplementedException();

    /// <summary>Depth bits of the depth buffer.</summary>
    public int DepthBits => throw new NotImplementedException();

    /// <summary>The render texture that drawing goes to, or null for the screen.</summary>
    public static RenderTexture? Active
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Frees the GPU buffers but keeps the object, which makes them again when next used.</summary>
    public void Release() => throw new NotImplementedException();

    public override void Dispose() => throw new NotImplementedException();
}
