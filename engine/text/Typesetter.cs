using System.Numerics;
using System.Text;
using SkiaSharp;
using Tidewake.Engine.Graphics;

namespace Tidewake.Engine.Text;

/// <summary>Lays a text out in a style, line by line and character by character, for measuring and drawing alike.</summary>
internal static class Typesetter
{
    /// <summary>One laid-out character: its glyph and the pen position (x from the left, baseline from the top).</summary>
    public readonly record struct Placed(Glyph Glyph, float X, float Baseline);

    /// <summary>The height of a line of a style, in pixels.</summary>
    public static float LineHeight(GuiStyle style) => GlyphAtlas.FontOf(FaceOf(style), SizeOf(style)).Spacing;

    /// <summary>The widest line's advance and the height of all lines.</summary>
    public static Vector2 Measure(string text, GuiStyle style)
    {
        float widest = 0, x = 0;
        int lines = 1;
        SKTypeface face = FaceOf(style);
        int size = SizeOf(style);
        // One character at a time, measured from its UTF-16 units in place: a text is measured again every frame it is drawn.
        Span<char> units = stackalloc char[2];
        foreach (Rune character in text.EnumerateRunes())
        {
            if (character.Value == '\n')
            {
                widest = Math.Max(widest, x);
                x = 0;
                lines++;
                continue;
            }
            if (character.Value == '\r') continue;
            int length = character.EncodeToUtf16(units);
            x += GlyphAtlas.FontOf(GlyphAtlas.FaceFor(face, character), size).MeasureText(units[..length]);
        }
        return new Vector2(Math.Max(widest, x), lines * LineHeight(style));
    }

    /// <summary>Every drawable character of a text from a top-left corner.</summary>
    public static void Layout(string text, GuiStyle style, float left, float top, List<Placed> into)
    {
        into.Clear();
        SKTypeface face = FaceOf(style);
        int size = SizeOf(style);
        SKFont primary = GlyphAtlas.FontOf(face, size);
        float lineHeight = primary.Spacing, ascent = -primary.Metrics.Ascent;
        float x = left, baseline = top + ascent;
        foreach (Rune character in text.EnumerateRunes())
        {
            if (character.Value == '\n')
            {
                x = left;
                baseline += lineHeight;
                continue;
            }
            if (character.Value == '\r') continue;
            Glyph glyph = GlyphAtlas.Get(GlyphAtlas.FaceFor(face, character), size, character);
            if (glyph.Page != null) into.Add(new Placed(glyph, x, baseline));
            x += glyph.Advance;
        }
    }

    private static SKTypeface FaceOf(GuiStyle style) => (style.Font ?? FontAsset.Default).Face(style.FontStyle);

    private static int SizeOf(GuiStyle style) => Math.Max(1, style.FontSize);
}
