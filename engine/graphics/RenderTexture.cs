using Silk.NET.OpenGL;

namespace Tidewake.Engine.Graphics;

/// <summary>A texture that can be drawn into: a colour buffer with a depth and stencil buffer.</summary>
/// <remarks>The colour buffer is always 8 bits a channel: <see cref="Format"/> says so for every requested format.</remarks>
public sealed class RenderTexture : Texture, IContextBound
{
    private static RenderTexture? active;
    private uint framebuffer, colour, depth;
    private bool destroyed;

    /// <summary>A render texture of a size; depthBits is 0, 16 or 24 (24 comes with an 8-bit stencil).</summary>
    public RenderTexture(int width, int height, int depthBits, RenderTextureFormat format = RenderTextureFormat.ARGB32)
        : base(WrapMode.Clamp)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        DepthBits = depthBits <= 0 ? 0 : depthBits <= 16 ? 16 : 24;
    }

    public override int Width { get; }
    public override int Height { get; }

    public override bool IsDestroyed => destroyed;

    /// <summary>The colour format: 8 bits a channel, whatever was asked.</summary>
    public RenderTextureFormat Format => RenderTextureFormat.ARGB32;

    /// <summary>Depth bits of the depth buffer.</summary>
    public int DepthBits { get; }

    /// <summary>The render texture that drawing goes to, or null for the screen.</summary>
    public static RenderTexture? Active
    {
        get => active;
        set
        {
            active = value;
            if (value == null || value.destroyed) ScreenBuffer.BindAsTarget();
            else value.BindAsTarget();
        }
    }

    /// <summary>Frees the GPU buffers but keeps the object, which makes them again when next used.</summary>
    public void Release() => DeleteBuffers();

    public override void Dispose()
    {
        if (destroyed) return;
        destroyed = true;
        DeleteBuffers();
        if (active == this) Active = null;
    }

    /// <summary>Makes this texture the target of drawing.</summary>
    internal void BindAsTarget()
    {
        Create();
        Gpu.BindTarget(framebuffer, Width, Height);
    }

    /// <summary>The colour texture, to sample.</summary>
    internal uint ColorHandle()
    {
        Create();
        if (samplingChanged)
        {
            Gpu.Gl.BindTexture(TextureTarget.Texture2D, colour);
            TextureSampling.Apply(Filter, Wrap, false);
            samplingChanged = false;
        }
        return colour;
    }

    private unsafe void Create()
    {
        if (framebuffer != 0 || destroyed) return;
        GL gl = Gpu.Gl;
        ContextObjects.Made(this);
        colour = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, colour);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)Width, (uint)Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        TextureSampling.Apply(Filter, Wrap, false);
        samplingChanged = false;
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, colour, 0);
        if (DepthBits > 0)
        {
            depth = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
            bool stencil = DepthBits == 24;
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, stencil ? InternalFormat.Depth24Stencil8 : InternalFormat.DepthComponent16, (uint)Width, (uint)Height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, stencil ? FramebufferAttachment.DepthStencilAttachment : FramebufferAttachment.DepthAttachment,
                RenderbufferTarget.Renderbuffer, depth);
        }
        GLEnum status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete) throw new InvalidOperationException($"A {Width} x {Height} render texture is incomplete: {status}.");
        Gpu.ClearNow(true, true, true, Rgba.Clear);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Gpu.TargetFramebuffer);
    }

    /// <summary>What was drawn into the texture goes with the context; the next use makes it again, cleared.</summary>
    void IContextBound.ContextEnding() => DeleteBuffers();

    private void DeleteBuffers()
    {
        if (framebuffer == 0) return;
        if (Gpu.IsReady)
        {
            GL gl = Gpu.Gl;
            if (Gpu.TargetFramebuffer == framebuffer) ScreenBuffer.BindAsTarget();
            gl.DeleteFramebuffer(framebuffer);
            gl.DeleteTexture(colour);
            if (depth != 0) gl.DeleteRenderbuffer(depth);
        }
        framebuffer = colour = depth = 0;
    }
}
