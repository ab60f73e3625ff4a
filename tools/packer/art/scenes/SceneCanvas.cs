using SkiaSharp;

namespace Tidewake.Packer.Art.Scenes;

/// <summary>A picture of a scene in points, composed from palette pictures and saved enlarged as PNG.</summary>
public sealed class SceneCanvas(int width, int height, IReadOnlyDictionary<char, uint> colours)
{
    readonly uint[] pixels_ = new uint[width * height];

    public int Width { get; } = width;
    public int Height { get; } = height;

    public uint this[int x, int y] => pixels_[y * Width + x];

    public void Fill(char symbol) => Array.Fill(pixels_, colours[symbol]);

    /// <summary>Draws a picture with its top left at (x, y), mirrored when asked; clear cells are skipped.</summary>
    public void Draw(PixPicture picture, int x, int y, bool flipX = false)
        => Draw(picture, 0, 0, picture.Width, picture.Height, x, y, flipX);

    /// <summary>Draws a rectangle of a picture, as a sprite layer does: source (u, v, w, h) to (x, y).</summary>
    public void Draw(PixPicture picture, int u, int v, int w, int h, int x, int y, bool flipX = false)
    {
        for (int sy = 0; sy < h; sy++)
            for (int sx = 0; sx < w; sx++)
            {
                char c = picture[u + (flipX ? w - 1 - sx : sx), v + sy];
                if (c == PixPicture.Clear) continue;
                uint argb = colours[c];
                if (argb >> 24 == 0xFF) Put(x + sx, y + sy, argb);
                else Blend(x + sx, y + sy, argb, (int)(argb >> 24));
            }
    }

    /// <summary>Lays the palette's half-clear shadow colour ('_') over an ellipse: the contact shadow under a figure or object.</summary>
    public void Shadow(int cx, int cy, int rx, int ry)
    {
        uint ink = colours['_'];
        int alpha = (int)(ink >> 24);
        for (int y = -ry; y <= ry; y++)
            for (int x = -rx; x <= rx; x++)
                if (x * x * ry * ry + y * y * rx * rx <= rx * rx * ry * ry)
                    Blend(cx + x, cy + y, ink, alpha);
    }

    public void Put(int x, int y, uint argb)
    {
        if (x >= 0 && y >= 0 && x < Width && y < Height) pixels_[y * Width + x] = argb;
    }

    void Blend(int x, int y, uint argb, int alpha)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        uint d = pixels_[y * Width + x];
        uint Mix(int shift) => (uint)((((argb >> shift) & 0xFF) * alpha + ((d >> shift) & 0xFF) * (255 - alpha)) / 255) << shift;
        pixels_[y * Width + x] = 0xFF000000u | Mix(16) | Mix(8) | Mix(0);
    }

    /// <summary>Writes the scene enlarged by a whole factor, each point a square of pixels (no smoothing).</summary>
    public void SavePng(string path, int scale)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width * scale, Height * scale, SKColorType.Bgra8888, SKAlphaType.Premul));
        var colours = new SKColor[Width * scale * Height * scale];
        for (int y = 0; y < Height * scale; y++)
            for (int x = 0; x < Width * scale; x++)
                colours[y * Width * scale + x] = new SKColor(this[x / scale, y / scale]);
        bitmap.Pixels = colours;
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, data.ToArray());
    }
}
