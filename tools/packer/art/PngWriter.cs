using SkiaSharp;

namespace Tidewake.Packer.Art;

/// <summary>Encodes ARGB pixels as PNG, with straight (not premultiplied) alpha, the same bytes for the same pixels.</summary>
public static class PngWriter
{
    public static byte[] Encode(int width, int height, uint[] argb)
    {
        if (argb.Length != width * height) throw new ArgumentException($"{argb.Length} pixels for {width}x{height}", nameof(argb));
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var pixels = new byte[argb.Length * 4];
        for (int i = 0; i < argb.Length; i++)
        {
            uint c = argb[i];
            pixels[i * 4] = (byte)c;
            pixels[i * 4 + 1] = (byte)(c >> 8);
            pixels[i * 4 + 2] = (byte)(c >> 16);
            pixels[i * 4 + 3] = (byte)(c >> 24);
        }
        System.Runtime.InteropServices.Marshal.Copy(pixels, 0, bitmap.GetPixels(), pixels.Length);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>One picture as its own PNG.</summary>
    public static byte[] Encode(Picture picture, Palette palette) => Encode(picture.Width, picture.Height, picture.ToArgb(palette));

    /// <summary>A sheet as PNG.</summary>
    public static byte[] Encode(Sheet sheet, Palette palette) => Encode(sheet.Width, sheet.Height, sheet.Render(palette));
}
