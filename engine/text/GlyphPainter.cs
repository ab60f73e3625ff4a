/*
 * Turns a string into textured quads, batched by atlas page. Label has Typesetter fill the shared
 * glyph list, uploads the atlas, gathers the distinct pages and runs DrawPage once for each. Both
 * lists are static and refilled per call, so calls must not overlap.
 */
using Tidewake.Engine.Graphics;

namespace Tidewake.Engine.Text;

/// <summary>Draws texts as glyphs from the atlas of their font and size.</summary>
internal static class GlyphPainter
{
    private static readonly List<Typesetter.Placed> placed = [];
    private static readonly List<GlyphPage> pages = [];

    /// <summary>Draws a text from the top-left of a rectangle in absolute GUI coordinates, clipped to a rectangle.</summary>
    public static void Label(RectF position, RectF clip, string text, GuiStyle style)
    {
        if (string.IsNullOrEmpty(text)) return;
        // Whole pixels keep the glyphs as sharp as they were rasterised.
        Typesetter.Layout(text, style, MathF.Round(position.X), MathF.Round(position.Y), placed);
        if (placed.Count == 0) return;
        // Must follow Layout, which fetches the glyphs and may bring new ones into the atlas.
        GlyphAtlas.Upload();

        pages.Clear();
        foreach (Typesetter.Placed p in placed)
        {
            // Page is non-null here because Layout adds only glyphs that have one.
            if (!pages.Contains(p.Glyph.Page!)) pages.Add(p.Glyph.Page!);
        }
        foreach (GlyphPage page in pages) DrawPage(page, style.TextColor);
    }

    private static void DrawPage(GlyphPage page, Rgba colour)
    {
        if (!Gui.BeginDraw(Gui.Blended, page.Texture)) return;
        int screenHeight = Gpu.TargetHeight;
        Immediate.Begin(PrimitiveKind.Quads);
        Immediate.Color(colour);
        foreach (Typesetter.Placed p in placed)
        {
            if (p.Glyph.Page != page) continue;
            RectI source = p.Glyph.Source;
            // Pen positions keep their fractions until here, so rounding errors don't add up along
            // the line: x 10.6 with Left 1 gives 12.
            float left = MathF.Round(p.X) + p.Glyph.Left, top = p.Baseline - p.Glyph.Top;
            float right = left + source.Width, bottom = top + source.Height;
            float u0 = (float)source.X / GlyphPage.Size, u1 = (float)(source.X + source.Width) / GlyphPage.Size;
            float v0 = (float)source.Y / GlyphPage.Size, v1 = (float)(source.Y + source.Height) / GlyphPage.Size;
            Immediate.TexCoord(u0, v0);
            // GUI y runs down but vertex y runs up: with height 720, a bottom of 30 becomes 690.
            // It pairs with v0 because pages store glyph rows bottom first.
            Immediate.Vertex(left, screenHeight - bottom, 0);
            Immediate.TexCoord(u1, v0);
            Immediate.Vertex(right, screenHeight - bottom, 0);
            Immediate.TexCoord(u1, v1);
            Immediate.Vertex(right, screenHeight - top, 0);
            Immediate.TexCoord(u0, v1);
            Immediate.Vertex(left, screenHeight - top, 0);
        }
        Immediate.End();
        Gui.EndDraw();
    }
}
