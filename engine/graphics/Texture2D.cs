using System.Buffers;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Tidewake.Engine.Graphics;

/// <summary>A plain texture whose pixels live in memory too: decoded from PNG, GIF or JPEG, read, written and uploaded.</summary>
/// <remarks>Pixel arrays run in rows from the bottom row up, left to right within a row, as the GPU stores them.
/// Writes change the memory copy; <see cref="Apply"/> uploads it. A decoded picture lets its memory copy go once it is
/// uploaded, as most are only drawn and the GPU holds the same pixels: the first read or write after that reads them back.
/// A single pixel's read keeps the copy until the next upload, a block's read does not.</remarks>
public sealed class Texture2D : Texture, IContextBound
{
    private int width, height;
    private byte[]? pixels;
    private readonly bool mipmaps;
    private bool releasesCopy;
    private uint handle;
    private bool uploaded, destroyed;

    /// <summary>A blank texture, transparent black.</summary>
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.ARGB32, bool mipmaps = false)
        : base(WrapMode.Repeat)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        this.width = width;
        this.height = height;
        Format = format;
        this.mipmaps = mipmaps;
        pixels = new byte[width * height * 4];
        if (!HasAlpha) FillOpaque(pixels);
    }

    public override int Width => width;
    public override int Height => height;

    public override bool IsDestroyed => destroyed;

    /// <summary>The pixel format.</summary>
    public TextureFormat Format { get; }

    private bool HasAlpha => Format is not (TextureFormat.RGB24 or TextureFormat.RGB565);

    /// <summary>Replaces size and pixels with a decoded PNG, GIF or JPEG picture and uploads it.</summary>
    /// <returns>False, leaving the texture as it was, when the bytes are no picture.</returns>
    public bool LoadImage(byte[] data)
    {
        byte[]? decoded = Decode(data, out int w, out int h);
        if (decoded == null) return false;
        width = w;
        height = h;
        pixels = decoded;
        if (!HasAlpha) FillOpaque(pixels);
        releasesCopy = true;
        Apply();
        return true;
    }

    /// <summary>The picture as PNG bytes.</summary>
    public byte[] EncodeToPng() => PngCodec.Encode(pixels ?? ReadBack(), width, height, bottomUp: true);

    /// <summary>One pixel; x from the left, y from the bottom.</summary>
    public Rgba GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, width - 1);
        y = Math.Clamp(y, 0, height - 1);
        return Read(Pixels, (y * width + x) * 4);
    }

    /// <summary>The colour at texture coordinates (u, v), filtered bilinearly and clamped at the edges.</summary>
    public Rgba GetPixelBilinear(float u, float v)
    {
        float x = u * width - 0.5f, y = v * height - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        Rgba a = GetPixel(x0, y0), b = GetPixel(x0 + 1, y0), c = GetPixel(x0, y0 + 1), d = GetPixel(x0 + 1, y0 + 1);
        return Mix(Mix(a, b, fx), Mix(c, d, fx), fy);
    }

    /// <summary>The pixels of a block, bottom row first.</summary>
    public Rgba[] GetPixels(int x, int y, int width, int height)
    {
        CheckBlock(x, y, width, height);
        var block = new Rgba[width * height];
        byte[]? borrowed = pixels == null ? RentReadBack() : null;
        byte[] source = pixels ?? borrowed!;
        for (int row = 0; row < height; row++)
        {
            for (int column = 0; column < width; column++)
            {
                block[row * width + column] = Read(source, ((y + row) * this.width + x + column) * 4);
            }
        }
        if (borrowed != null) ArrayPool<byte>.Shared.Return(borrowed);
        return block;
    }

    /// <summary>How many pixels have each alpha value, 0 to 255: index a counts the pixels of alpha a.</summary>
    public int[] CountAlpha()
    {
        byte[]? borrowed = pixels == null ? RentReadBack() : null;
        byte[] source = pixels ?? borrowed!;
        var counts = new int[256];
        int length = width * height * 4;
        for (int at = 3; at < length; at += 4) counts[source[at]]++;
        if (borrowed != null) ArrayPool<byte>.Shared.Return(borrowed);
        return counts;
    }

    /// <summary>Copies a block of another texture's pixels into the memory copy at (destX, destY); both in pixels from
    /// the bottom-left, as <see cref="GetPixels(int, int, int, int)"/> and <see cref="SetPixels(int, int, int, int, Rgba[])"/>
    /// would, without the colours between. Upload with <see cref="Apply"/>.</summary>
    public void CopyPixels(Texture2D source, int sourceX, int sourceY, int width, int height, int destX, int destY)
    {
        source.CheckBlock(sourceX, sourceY, width, height);
        CheckBlock(destX, destY, width, height);
        byte[]? borrowed = source.pixels == null ? source.RentReadBack() : null;
        byte[] from = source.pixels ?? borrowed!;
        byte[] to = Pixels;
        for (int row = 0; row < height; row++)
        {
            Array.Copy(from, ((sourceY + row) * source.width + sourceX) * 4, to, ((destY + row) * this.width + destX) * 4, width * 4);
        }
        if (borrowed != null) ArrayPool<byte>.Shared.Return(borrowed);
        if (HasAlpha) return;
        for (int row = 0; row < height; row++)
        {
            for (int at = ((destY + row) * this.width + destX) * 4 + 3, end = at + width * 4; at < end; at += 4) to[at] = 255;
        }
    }

    /// <summary>Sets every pixel of a block to one colour; x and y from the bottom-left.</summary>
    public void Fill(int x, int y, int width, int height, Rgba colour)
    {
        CheckBlock(x, y, width, height);
        byte[] copy = Pixels;
        byte r = ToByte(colour.R), g = ToByte(colour.G), b = ToByte(colour.B), a = HasAlpha ? ToByte(colour.A) : (byte)255;
        for (int row = 0; row < height; row++)
        {
            for (int at = ((y + row) * this.width + x) * 4, end = at + width * 4; at < end; at += 4)
            {
                copy[at] = r;
                copy[at + 1] = g;
                copy[at + 2] = b;
                copy[at + 3] = a;
            }
        }
    }

    /// <summary>All pixels, bottom row first.</summary>
    public Rgba[] GetPixels() => GetPixels(0, 0, width, height);

    /// <summary>Writes a block of pixels given bottom row first.</summary>
    public void SetPixels(int x, int y, int width, int height, Rgba[] pixels)
    {
        CheckBlock(x, y, width, height);
        if (pixels.Length < width * height) throw new ArgumentException("Fewer pixels than the block holds.", nameof(pixels));
        for (int row = 0; row < height; row++)
        {
            for (int column = 0; column < width; column++)
            {
                Write(((y + row) * this.width + x + column) * 4, pixels[row * width + column]);
            }
        }
    }

    /// <summary>Writes every pixel, given bottom row first.</summary>
    public void SetPixels(Rgba[] pixels) => SetPixels(0, 0, width, height, pixels);

    /// <summary>Writes one pixel; x from the left, y from the bottom.</summary>
    public void SetPixel(int x, int y, Rgba colour)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        Write((y * width + x) * 4, colour);
    }

    /// <summary>Copies a block of the render target now bound (<see cref="RenderTexture.Active"/>, or the screen) into the
    /// memory copy at (destX, destY); both in pixels from the bottom-left. Upload with <see cref="Apply"/>.</summary>
    public unsafe void ReadPixels(RectI source, int destX, int destY)
    {
        int w = Math.Min(source.Width, width - destX), h = Math.Min(source.Height, height - destY);
        if (w <= 0 || h <= 0) return;
        var block = new byte[w * h * 4];
        GL gl = Gpu.Gl;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Gpu.TargetFramebuffer);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* data = block)
        {
            gl.ReadPixels(source.X, source.Y, (uint)w, (uint)h, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        }
        byte[] copy = Pixels;
        for (int row = 0; row < h; row++)
        {
            Array.Copy(block, row * w * 4, copy, ((destY + row) * width + destX) * 4, w * 4);
        }
        if (!HasAlpha) FillOpaque(copy);
    }

    /// <summary>Uploads the memory copy to the GPU.</summary>
    public unsafe void Apply()
    {
        if (destroyed) return;
        GL gl = Gpu.Gl;
        if (handle == 0)
        {
            handle = gl.GenTexture();
            ContextObjects.Made(this);
        }
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* data = Pixels)
        {
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, data);
        }
        if (UsesMipmaps) gl.GenerateMipmap(TextureTarget.Texture2D);
        TextureSampling.Apply(Filter, Wrap, UsesMipmaps);
        uploaded = true;
        samplingChanged = false;
        DrawCounts.WholeUploads++;
        DrawCounts.UploadBytes += (long)width * height * 4;
        if (releasesCopy) pixels = null;
    }

    /// <summary>Uploads one block of the memory copy (x and y from the bottom-left), or everything when the texture was
    /// never uploaded: a page that takes many small pictures in turn need not send its whole self each time.</summary>
    public unsafe void ApplyBlock(RectI block)
    {
        if (destroyed) return;
        if (!uploaded || UsesMipmaps)
        {
            Apply();
            return;
        }
        GL gl = Gpu.Gl;
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, width);
        fixed (byte* data = Pixels)
        {
            byte* first = data + (block.Y * width + block.X) * 4;
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, block.X, block.Y, (uint)block.Width, (uint)block.Height,
                PixelFormat.Rgba, PixelType.UnsignedByte, first);
        }
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        DrawCounts.BlockUploads++;
        DrawCounts.UploadBytes += (long)block.Width * block.Height * 4;
    }

    public override void Dispose()
    {
        if (destroyed) return;
        destroyed = true;
        if (handle != 0 && Gpu.IsReady) Gpu.Gl.DeleteTexture(handle);
        handle = 0;
    }

    void IContextBound.ContextEnding()
    {
        if (handle == 0 || destroyed) return;
        // The memory copy that was let go lives on in the GPU only until the context ends.
        if (uploaded) pixels ??= ReadBack();
        Gpu.Gl.DeleteTexture(handle);
        handle = 0;
        uploaded = false;
    }

    /// <summary>The GL texture, uploaded first when it never was.</summary>
    internal uint UploadedHandle()
    {
        if (!uploaded) Apply();
        else if (samplingChanged)
        {
            Gpu.Gl.BindTexture(TextureTarget.Texture2D, handle);
            TextureSampling.Apply(Filter, Wrap, UsesMipmaps);
            samplingChanged = false;
        }
        return handle;
    }

    /// <summary>Decodes PNG, GIF or JPEG bytes into RGBA rows bottom first, or null when they are no picture.</summary>
    internal static unsafe byte[]? Decode(byte[] data, out int width, out int height)
    {
        width = height = 0;
        if (data.Length == 0) return null;
        using var stream = new SKMemoryStream(data);
        using SKCodec? codec = SKCodec.Create(stream);
        if (codec == null) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rows = new byte[info.Width * info.Height * 4];
        SKCodecResult result;
        fixed (byte* pixels = rows) result = codec.GetPixels(info, (IntPtr)pixels);
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput)) return null;
        width = info.Width;
        height = info.Height;
        FlipRowsInPlace(rows, width, height);
        return rows;
    }

    /// <summary>Turns rows top first into rows bottom first, in the same array.</summary>
    internal static void FlipRowsInPlace(byte[] rows, int width, int height)
    {
        int stride = width * 4;
        Span<byte> spare = stride <= 4096 ? stackalloc byte[stride] : new byte[stride];
        for (int top = 0, bottom = height - 1; top < bottom; top++, bottom--)
        {
            Span<byte> upper = rows.AsSpan(top * stride, stride), lower = rows.AsSpan(bottom * stride, stride);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }

    internal static byte[] FlipRows(byte[] rows, int width, int height)
    {
        var flipped = new byte[width * height * 4];
        int stride = width * 4;
        for (int row = 0; row < height; row++)
        {
            Array.Copy(rows, row * stride, flipped, (height - 1 - row) * stride, stride);
        }
        return flipped;
    }

    private bool UsesMipmaps => mipmaps || Filter == FilterMode.Trilinear;

    /// <summary>The memory copy, read back from the GPU and kept when it was let go.</summary>
    private byte[] Pixels => pixels ??= ReadBack();

    /// <summary>The uploaded pixels, bottom row first.</summary>
    private byte[] ReadBack() => ReadBack(new byte[width * height * 4]);

    /// <summary>The uploaded pixels in a borrowed array, for a read that does not keep them: return it to the shared pool.
    /// A picture that let its memory copy go is read whole for any block, so a fresh array each time would leave large
    /// garbage behind every read.</summary>
    private byte[] RentReadBack() => ReadBack(ArrayPool<byte>.Shared.Rent(width * height * 4));

    private unsafe byte[] ReadBack(byte[] rows)
    {
        ObjectDisposedException.ThrowIf(destroyed, this);
        GL gl = Gpu.Gl;
        gl.BindTexture(TextureTarget.Texture2D, handle);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* data = rows)
        {
            gl.GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte, data);
        }
        return rows;
    }

    private static Rgba Read(byte[] source, int at) =>
        new(source[at] / 255f, source[at + 1] / 255f, source[at + 2] / 255f, source[at + 3] / 255f);

    private void Write(int at, Rgba colour)
    {
        byte[] copy = Pixels;
        copy[at] = ToByte(colour.R);
        copy[at + 1] = ToByte(colour.G);
        copy[at + 2] = ToByte(colour.B);
        copy[at + 3] = HasAlpha ? ToByte(colour.A) : (byte)255;
    }

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private static Rgba Mix(Rgba a, Rgba b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    private static void FillOpaque(byte[] rgba)
    {
        for (int at = 3; at < rgba.Length; at += 4) rgba[at] = 255;
    }

    private void CheckBlock(int x, int y, int w, int h)
    {
        if (x < 0 || y < 0 || w < 0 || h < 0 || x + w > width || y + h > height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"The block ({x}, {y}, {w}, {h}) is not inside the {width} x {height} texture.");
        }
    }
}
