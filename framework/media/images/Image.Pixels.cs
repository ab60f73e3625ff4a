using Tidewake.Engine;

namespace orvel.lumo.ui;

// Reading and writing an image's pixels, resampling, uniform alpha and the alpha type.
public partial class Image
{
    public Texture2D? GetTexture2D() => throw new NotImplementedException();

    public Rgba GetPixel(int x, int y) => throw new NotImplementedException();

    public Rgba[]? GetPixels(int x, int y, int w, int h, Rgba[]? pixels, int off) => throw new NotImplementedException();

    public void SetPixels(int x, int y, int w, int h, Rgba[] pixels, int off) => throw new NotImplementedException();

    public int[]? GetARGBPixels(int x, int y, int w, int h, int[]? pixels, int off) => throw new NotImplementedException();

    public void SetARGBPixels(int x, int y, int w, int h, int[] pixels, int off) => throw new NotImplementedException();

    public Rgba[]? GetNativePixels(int x, int y, int w, int h) => throw new NotImplementedException();

    public void SetNativePixels(int x, int y, int w, int h, Rgba[] pixels) => throw new NotImplementedException();

    public void Apply() => throw new NotImplementedException();

    public void Clear(int color) => throw new NotImplementedException();

    public void Clear(int x, int y, int w, int h, int color) => throw new NotImplementedException();

    public void Resize(int width, int height, int srcX, int srcY, int srcWidth, int srcHeight) => throw new NotImplementedException();

    public void SetFilterMode(Filter filter) => throw new NotImplementedException();

    public void SetAlpha(int alpha) => throw new NotImplementedException();

    public int GetAlphaType() => throw new NotImplementedException();

    public void SetAlphaType(int alphaType) => alphaType_ = alphaType;

    public static int GetPowerOf2Value(int value)
    {
        if (value <= 1) return value;
        int p = 1;
        while (p < value) p <<= 1;
        return p;
    }

    public static RenderTextureFormat GetRenderTextureFormat(Format format) => format switch
    {
        Format.ARGB4444 => RenderTextureFormat.ARGB4444,
        Format.RGB565 => RenderTextureFormat.RGB565,
        _ => RenderTextureFormat.ARGB32,
    };

    public static bool IsAlphaFormat(Format format) => format != Format.RGB24 && format != Format.RGB565;
}
