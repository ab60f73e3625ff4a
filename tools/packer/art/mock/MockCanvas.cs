using SkiaSharp;

namespace Tidewake.Packer.Art.Mock;

/// <summary>
/// A picture of a screen made from packed art, for judging the look before the game draws it: pictures and animation
/// frames placed as the game places them, the code's own boxes and lines, and text, enlarged without smoothing.
/// </summary>
public sealed class MockCanvas(int width, int height)
{
    readonly uint[] pixels_ = new uint[width * height];

    public int Width { get; } = width;
    public int Height { get; } = height;

    public uint this[int x, int y] => x >= 0 && y >= 0 && x < Width && y < Height ? pixels_[y * Width + x] : 0;

    /// <summary>Fills with one opaque colour.</summary>
    public void Clear(uint argb) => Array.Fill(pixels_, argb);

    public void FillRect(int x, int y, int w, int h, uint argb)
    {
        for (int yy = y; yy < y + h; yy++)
            for (int xx = x; xx < x + w; xx++) Blend(xx, yy, argb);
    }

    /// <summary>An outline covering w + 1 by h + 1, as the game's rectangle outline does.</summary>
    public void DrawRect(int x, int y, int w, int h, uint argb)
    {
        FillRect(x, y, w + 1, 1, argb);
        FillRect(x, y + h, w + 1, 1, argb);
        FillRect(x, y, 1, h + 1, argb);
        FillRect(x + w, y, 1, h + 1, argb);
    }

    /// <summary>Every layer of one frame of a packed animation at (x, y), as the game draws it; <paramref name="stretchW"/>
    /// widens the sprites' rectangles by tiling (the game's wide drawing), 0 for none; <paramref name="onlyLayer"/> draws one
    /// layer, -1 all.</summary>
    public void DrawAnimation(RecordArt art, int animation, int frame, int x, int y, int stretchW = 0, int onlyLayer = -1)
    {
        SebAnimation anim = art.Animations[animation];
        for (int n = 0; n < anim.Layers.Count; n++)
        {
            if (onlyLayer >= 0 && n != onlyLayer) continue;
            var layer = anim.Layers[n];
            SebKey? key = KeyAt(layer, frame % anim.FrameCount);
            if (key is not { } k || k.Texture < 0 || !art.Images.TryGetValue(k.Texture, out var image)) continue;
            int w = stretchW > 0 ? stretchW : k.W;
            for (int done = 0; done < w; done += k.W)
                DrawPixels(image.Argb, image.Width, k.U, k.V, Math.Min(k.W, w - done), k.H, x + k.X + done, y + k.Y, k.FlipU, k.FlipV,
                    k.Blend == 1 ? (int)(k.Color >> 24) : 255);
        }
    }

    /// <summary>The key in effect at a frame (x and y glide between keys as in the game).</summary>
    static SebKey? KeyAt(List<SebKey> layer, int frame)
    {
        for (int i = 0; i < layer.Count; i++)
        {
            if (layer[i].Frame == frame) return layer[i];
            if (layer[i].Frame > frame)
            {
                if (i == 0) return null;
                SebKey p = layer[i - 1], n = layer[i];
                int span = n.Frame - p.Frame, t = frame - p.Frame;
                return p with { X = p.X + (n.X - p.X) * 4096 / span * t / 4096, Y = p.Y + (n.Y - p.Y) * 4096 / span * t / 4096 };
            }
        }
        return null;
    }

    void DrawPixels(uint[] src, int srcWidth, int u, int v, int w, int h, int x, int y, bool flipX, bool flipY, int alpha = 255)
    {
        for (int yy = 0; yy < h; yy++)
            for (int xx = 0; xx < w; xx++)
            {
                uint c = src[(v + (flipY ? h - 1 - yy : yy)) * srcWidth + u + (flipX ? w - 1 - xx : xx)];
                if (alpha < 255) c = (c & 0xFFFFFF) | ((uint)((c >> 24) * alpha / 255) << 24);
                Blend(x + xx, y + yy, c);
            }
    }

    void Blend(int x, int y, uint c)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        uint a = c >> 24;
        if (a == 0) return;
        int i = y * Width + x;
        if (a == 255)
        {
            pixels_[i] = c;
            return;
        }
        uint d = pixels_[i];
        uint Mix(int shift) => ((((c >> shift) & 0xFF) * a + ((d >> shift) & 0xFF) * (255 - a)) / 255) << shift;
        pixels_[i] = 0xFF000000 | Mix(16) | Mix(8) | Mix(0);
    }

    /// <summary>Text in the game's sans font at a point size, its top left at (x, y), optionally with a one-point shadow.</summary>
    public void DrawText(string text, int x, int y, float size, uint argb, uint? shadow = null)
    {
        if (shadow is uint s) DrawText(text, x + 1, y + 1, size, s);
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Unpremul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        {
            using var typeface = SKTypeface.FromFamilyName("Liberation Sans") ?? SKTypeface.Default;
            using var font = new SKFont(typeface, size);
            using var paint = new SKPaint { Color = new SKColor(argb), IsAntialias = true };
            font.GetFontMetrics(out SKFontMetrics metrics);
            canvas.DrawText(text, x, y - metrics.Ascent * size / (metrics.Descent - metrics.Ascent), SKTextAlign.Left, font, paint);
        }
        for (int yy = 0; yy < Height; yy++)
            for (int xx = 0; xx < Width; xx++)
            {
                SKColor c = bitmap.GetPixel(xx, yy);
                if (c.Alpha > 0) Blend(xx, yy, (uint)c);
            }
    }

    /// <summary>The canvas enlarged <paramref name="scale"/> times, each point a square of pixels, as PNG.</summary>
    public byte[] ToPng(int scale)
    {
        var big = new uint[Width * scale * Height * scale];
        for (int y = 0; y < Height * scale; y++)
            for (int x = 0; x < Width * scale; x++) big[y * Width * scale + x] = pixels_[y / scale * Width + x / scale] | 0xFF000000;
        return PngWriter.Encode(Width * scale, Height * scale, big);
    }
}
