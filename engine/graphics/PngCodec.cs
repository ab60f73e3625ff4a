using SkiaSharp;

namespace Tidewake.Engine.Graphics;

/// <summary>Writes RGBA pixels as PNG bytes.</summary>
internal static class PngCodec
{
    /// <summary>Encodes width x height RGBA pixels, given top row first or, with bottomUp, bottom row first.</summary>
    public static byte[] Encode(byte[] rgba, int width, int height, bool bottomUp)
    {
        byte[] rows = bottomUp ? Texture2D.FlipRows(rgba, width, height) : rgba;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap();
        unsafe
        {
            fixed (byte* data = rows)
            {
                bitmap.InstallPixels(info, (IntPtr)data, width * 4);
                using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                return png.ToArray();
            }
        }
    }

    /// <summary>Writes a PNG file whole: to a temporary file beside it, then renamed over it.</summary>
    public static void WriteFile(string path, byte[] png)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        string temporary = full + ".part";
        using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(png);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, full, overwrite: true);
    }
}
