using Silk.NET.OpenGL;

namespace Tidewake.Engine.Graphics;

/// <summary>The screen's back buffer: every paint goes here, and the window shows it scaled and letterboxed.</summary>
/// <remarks>Keeping the picture in a buffer of our own means that a frame that paints only part of the screen keeps the
/// rest of the last picture, that an expose or a dialog can show it again, and that the screen can have a size other
/// than the window's.</remarks>
internal static class ScreenBuffer
{
    private static uint framebuffer, colour, depthStencil;

    public static int Width { get; private set; }

    public static int Height { get; private set; }

    /// <summary>Makes or remakes the buffer at a size, keeping the old picture scaled into the new one.</summary>
    public static unsafe void EnsureSize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (framebuffer != 0 && width == Width && height == Height) return;

        GL gl = Gpu.Gl;
        uint oldFramebuffer = framebuffer, oldColour = colour, oldDepth = depthStencil;
        int oldWidth = Width, oldHeight = Height;

        colour = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, colour);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        TextureSampling.Apply(FilterMode.Bilinear, WrapMode.Clamp, false);
        depthStencil = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthStencil);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, colour, 0);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depthStencil);
        Width = width;
        Height = height;
        Gpu.BindTarget(framebuffer, width, height);
        Gpu.ClearNow(true, true, true, Rgba.Black);

        if (oldFramebuffer != 0)
        {
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, oldFramebuffer);
            gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
            gl.BlitFramebuffer(0, 0, oldWidth, oldHeight, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Linear);
            gl.DeleteFramebuffer(oldFramebuffer);
            gl.DeleteTexture(oldColour);
            gl.DeleteRenderbuffer(oldDepth);
            Gpu.BindTarget(framebuffer, width, height);
        }
    }

    /// <summary>Makes the back buffer the target of drawing.</summary>
    public static void BindAsTarget()
    {
        if (framebuffer != 0) Gpu.BindTarget(framebuffer, Width, Height);
    }

    /// <summary>The picture, RGBA rows top first.</summary>
    public static unsafe byte[] ReadTopFirst()
    {
        GL gl = Gpu.Gl;
        var rows = new byte[Width * Height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* data = rows)
        {
            gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        }
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Gpu.TargetFramebuffer);
        return Texture2D.FlipRows(rows, Width, Height);
    }

    /// <summary>Runs a drawing into a framebuffer of its own of the window's size, as it would go to the window, and
    /// answers what it drew: RGBA rows top first. The window's own framebuffer keeps the size it opened with when no
    /// display shows it, so a picture of a window resized since is taken this way.</summary>
    public static unsafe byte[] Capture(int width, int height, Action<uint> draw)
    {
        GL gl = Gpu.Gl;
        uint texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
        uint target = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, texture, 0);
        Gpu.ForgetState();
        try
        {
            draw(target);
            var rows = new byte[width * height * 4];
            gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, target);
            gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
            fixed (byte* data = rows)
            {
                gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, data);
            }
            return Texture2D.FlipRows(rows, width, height);
        }
        finally
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.DeleteFramebuffer(target);
            gl.DeleteTexture(texture);
            Gpu.ForgetState();
            Gpu.ForgetTargetState();
        }
    }

    /// <summary>Copies the picture into a rectangle of the window's own framebuffer (or of another of the window's size),
    /// which is cleared black around it.</summary>
    public static void Present(int windowWidth, int windowHeight, RectI into, uint target = 0)
    {
        GL gl = Gpu.Gl;
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        bool whole = into.Width % Width == 0 && into.Height % Height == 0;
        gl.BlitFramebuffer(0, 0, Width, Height, into.X, into.Y, into.X + into.Width, into.Y + into.Height,
            ClearBufferMask.ColorBufferBit, whole ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
        Gpu.ForgetState();
        Gpu.ForgetTargetState();
    }

    /// <summary>Forgets the buffer of a context that went away.</summary>
    public static void Reset()
    {
        framebuffer = colour = depthStencil = 0;
        Width = Height = 0;
    }
}
