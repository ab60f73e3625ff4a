namespace Tidewake.Engine.Graphics;

/// <summary>A plain texture whose pixels live in memory too: decoded from PNG, GIF or JPEG, read, written and uploaded.</summary>
/// <remarks>Pixel arrays run in rows from the bottom row up, left to right within a row, as the GPU stores them.
/// Writes change the memory copy; <see cref="Apply"/> uploads it.</remarks>
public sealed class Texture2D : Texture
{
    /// <summary>A blank texture, transparent black.</summary>
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.ARGB32, bool mipmaps = false)
        => throw new NotImplementedException();

    public override int Width => throw new NotImplementedException();
    public override int Height => throw new NotImplementedException();
    public override FilterMode Filter { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public override WrapMode Wrap { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public override bool IsDestroyed => throw new NotImplementedException();

    /// <summary>The pixel format.</summary>
    public TextureFormat Format => throw new NotImplementedException();

    /// <summary>Replaces size and pixels with a decoded PNG, GIF or JPEG picture and uploads it.</summary>
    /// <returns>False, leaving the texture as it was, when the bytes are no picture.</returns>
    public bool LoadImage(byte[] data) => throw new NotImplementedException();

    /// <summary>The picture as PNG bytes.</summary>
    public byte[] EncodeToPng() => throw new NotImplementedException();

    /// <summary>One pixel; x from the left, y from the bottom.</summary>
    public Rgba GetPixel(int x, int y) => throw new NotImplementedException();

    /// <summary>The colour at texture coordinates (u, v), filtered bilinearly and clamped at the edges.</summary>
    public Rgba GetPixelBilinear(float u, float v) => throw new NotImplementedException();

    /// <summary>The pixels of a block, bottom row first.</summary>
    public Rgba[] GetPixels(int x, int y, int width, int height) => throw new NotImplementedException();

    /// <summary>All pixels, bottom row first.</summary>
    public Rgba[] GetPixels() => throw new NotImplementedException();

    /// <summary>Writes a block of pixels given bottom row first.</summary>
    public void SetPixels(int x, int y, int width, int height, Rgba[] pixels) => throw new NotImplementedException();

    /// <summary>Writes every pixel, given bottom row first.</summary>
    public void SetPixels(Rgba[] pixels) => throw new NotImplementedException();

    /// <summary>Writes one pixel; x from the left, y from the bottom.</summary>
    public void SetPixel(int x, int y, Rgba colour) => throw new NotImplementedException();

    /// <summary>Copies a block of the render target now bound (<see cref="RenderTexture.Active"/>, or the screen) into the
    /// memory copy at (destX, destY); both in pixels from the bottom-left. Upload with <see cref="Apply"/>.</summary>
    public void ReadPixels(RectI source, int destX, int destY) => throw new NotImplementedException();

    /// <summary>Uploads the memory copy to the GPU.</summary>
    public void Apply() => throw new NotImplementedException();

    public override void Dispose() => throw new NotImplementedException();
}
