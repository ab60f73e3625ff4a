namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// Painted title lettering from hand-drawn glyph masks (pictures named glyph_&lt;letter&gt;; any opaque pixel is ink),
/// enlarged scale= times with the letters riding a gentle swell (wave= pixels). face=gold gives gilded letters with a
/// bright top, a dark wood outline and a navy ring and drop shadow; face=cream gives pale letters ringed in dark red,
/// for lettering on a ribbon.
/// </summary>
public sealed class LogoPainter : IPainter
{
    public string Name => "logo";

    public Picture Paint(string name, PaintArgs args)
    {
        string text = args.Text("text", "");
        if (text.Length == 0) throw args.Error("text= is required");
        int scale = args.Int("scale", 3);
        int wave = args.Int("wave", 2);
        int gap = args.Int("gap", 1);
        string face = args.Text("face", "gold");
        var glyphs = text.Select(c => args.Library?.Get("glyph_" + c, args.File, args.Line) ?? throw args.Error("no pictures")).ToList();
        int inkW = glyphs.Sum(g => g.Width * scale) + gap * scale * (glyphs.Count - 1);
        int inkH = glyphs.Max(g => g.Height) * scale;
        const int margin = 6;
        var ink = new ShapeMask(inkW + 2 * margin, inkH + 2 * margin + 2 * wave);
        int x = margin;
        for (int i = 0; i < glyphs.Count; i++)
        {
            int lift = (int)Math.Round(Math.Sin(i * 1.3) * wave);
            Picture g = glyphs[i];
            for (int gy = 0; gy < g.Height; gy++)
                for (int gx = 0; gx < g.Width; gx++)
                    if (g[gx, gy] != Palette.Transparent) ink.Rect(x + gx * scale, margin + wave + lift + gy * scale, scale, scale);
            x += (g.Width + gap) * scale;
        }
        var p = new Picture(name, ink.Width, ink.Height);
        if (face == "gold") Gold(p, ink);
        else if (face == "cream") Cream(p, ink);
        else throw args.Error($"face={face}: expected gold or cream");
        return p;
    }

    static void Gold(Picture p, ShapeMask ink)
    {
        var outline = Grow(ink, 2);
        var ring = Grow(outline, 1);
        // A drop shadow down and to the right, away from the light.
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
                if (ring[x - 2, y - 3]) p[x, y] = 'N';
        ring.Flat(p, 'A');
        outline.Flat(p, 'W');
        int top = 0, bottom = 0;
        for (int y = 0; y < ink.Height && top == 0; y++) for (int x = 0; x < ink.Width; x++) if (ink[x, y]) { top = y; break; }
        for (int y = ink.Height - 1; y >= 0 && bottom == 0; y--) for (int x = 0; x < ink.Width; x++) if (ink[x, y]) { bottom = y; break; }
        int span = Math.Max(1, bottom - top);
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                if (!ink[x, y]) continue;
                double t = (y - top) / (double)span;
                char s = t < 0.3 ? 'Y' : t < 0.62 ? 'y' : 'b';
                // A bright rim on the lit sides of every stroke, a brown one on the shaded sides.
                if (!ink[x, y - 1] || !ink[x - 1, y]) s = t < 0.5 ? 'H' : 'Y';
                else if (!ink[x, y + 1] || !ink[x + 1, y]) s = 'B';
                p[x, y] = s;
            }
        // A glint on the upper left of each letter's stroke tops.
        for (int y = 1; y < p.Height; y++)
            for (int x = 1; x < p.Width; x++)
                if (ink[x, y] && !ink[x, y - 1] && !ink[x - 1, y] && ink[x + 1, y + 1]) p[x + 1, y + 1] = 'H';
    }

    static void Cream(Picture p, ShapeMask ink)
    {
        var outline = Grow(ink, 1);
        outline.Flat(p, 'R');
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                if (!ink[x, y]) continue;
                p[x, y] = !ink[x, y + 1] || !ink[x + 1, y] ? 'q' : 'Q';
            }
    }

    /// <summary>The mask grown by <paramref name="by"/> pixels in the eight directions.</summary>
    static ShapeMask Grow(ShapeMask m, int by)
    {
        var g = new ShapeMask(m.Width, m.Height);
        for (int y = 0; y < m.Height; y++)
            for (int x = 0; x < m.Width; x++)
            {
                if (!m[x, y]) continue;
                g.Rect(x - by, y - by, 2 * by + 1, 2 * by + 1);
            }
        return g;
    }
}
