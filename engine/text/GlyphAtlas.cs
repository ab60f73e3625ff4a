using System.Text;
using SkiaSharp;
using Tidewake.Engine.Graphics;

namespace Tidewake.Engine.Text;

/// <summary>The cache of rasterised characters by face, pixel size and character, and the choice of a face for each
/// character: the font's own, or any system font that has it.</summary>
internal static class GlyphAtlas
{
    private static readonly Dictionary<(SKTypeface Face, int Size, int Codepoint), Glyph> glyphs = [];
    private static readonly Dictionary<(SKTypeface Face, int Codepoint), SKTypeface> fallbacks = [];
    private static readonly Dictionary<(SKTypeface Face, int Size), SKFont> fonts = [];
    private static readonly List<GlyphPage> pages = [];

    /// <summary>The face that draws a character: the given one when it has it, else a system font that does.</summary>
    public static SKTypeface FaceFor(SKTypeface face, Rune character)
    {
        if (character.Value < 0x80 || Covers(face, character)) return face;
        if (fallbacks.TryGetValue((face, character.Value), out SKTypeface? found)) return found;
        found = SKFontManager.Default.MatchCharacter(face.FamilyName, face.FontStyle, null, character.Value) ?? face;
        fallbacks[(face, character.Value)] = found;
        return found;
    }

    /// <summary>A font object of a face at a pixel size.</summary>
    public static SKFont FontOf(SKTypeface face, int size)
    {
        if (!fonts.TryGetValue((face, size), out SKFont? font))
        {
            font = new SKFont(face, size) { Edging = SKFontEdging.Antialias, Subpixel = false, Hinting = SKFontHinting.Normal };
            fonts[(face, size)] = font;
        }
        return font;
    }

    /// <summary>The glyph of a character in a face at a pixel size, rasterised on first use.</summary>
    public static Glyph Get(SKTypeface face, int size, Rune character)
    {
        if (glyphs.TryGetValue((face, size, character.Value), out Glyph? known)) return known;
        Glyph made = Rasterise(FontOf(face, size), character);
        glyphs[(face, size, character.Value)] = made;
        return made;
    }

    /// <summary>Uploads the pages that changed.</summary>
    public static void Upload()
    {
        foreach (GlyphPage page in pages) page.Upload();
    }

    /// <summary>Forgets the pages of a GL context that went away; glyphs are rasterised again when next drawn.</summary>
    public static void Reset()
    {
        glyphs.Clear();
        pages.Clear();
    }

    private static bool Covers(SKTypeface face, Rune character)
    {
        Span<ushort> glyph = stackalloc ushort[1];
        FontOf(face, 16).GetGlyphs([character.Value], glyph);
        return glyph[0] != 0;
    }

    private static Glyph Rasterise(SKFont font, Rune character)
    {
        string text = character.ToString();
        float advance = font.MeasureText(text, out SKRect bounds);
        if (bounds.IsEmpty) return new Glyph(null, default, 0, 0, advance);

        int left = (int)MathF.Floor(bounds.Left) - 1, top = (int)MathF.Floor(bounds.Top) - 1;
        int width = (int)MathF.Ceiling(bounds.Right) + 1 - left, height = (int)MathF.Ceiling(bounds.Bottom) + 1 - top;
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(text, -left, -top, SKTextAlign.Left, font, paint);
        }
        byte[] coverage = bitmap.Bytes;
        if (bitmap.RowBytes != width) coverage = Tight(coverage, bitmap.RowBytes, width, height);

        (GlyphPage page, RectI source) = Place(coverage, width, height);
        return new Glyph(page, source, left, -top, advance);
    }

    private static (GlyphPage, RectI) Place(byte[] coverage, int width, int height)
    {
        if (pages.Count > 0 && pages[^1].Place(coverage, width, height) is { } there) return (pages[^1], there);
        var fresh = new GlyphPage();
        pages.Add(fresh);
        RectI placed = fresh.Place(coverage, width, height) ?? throw new InvalidOperationException("A glyph larger than an atlas page.");
        return (fresh, placed);
    }

    private static byte[] Tight(byte[] rows, int stride, int width, int height)
    {
        var tight = new byte[width * height];
        for (int row = 0; row < height; row++) Array.Copy(rows, row * stride, tight, row * width, width);
        return tight;
    }
}
