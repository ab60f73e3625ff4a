namespace Tidewake.Packer.Art.Painters;

/// <summary>A window: a wooden frame lit from the top left, a parchment field and brass corner brackets.</summary>
public sealed class WindowPainter : IPainter
{
    public string Name => "window";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (96, 64));
        char[] wood = args.Ramp("frame", "wood", 4), paper = args.Ramp("fill", "parchment", 4), brass = args.Ramp("corner", "brass", 4);
        int border = args.Int("border", 3);
        int corner = args.Int("bracket", border + 4);
        if (w < 2 * corner + 2 || h < 2 * corner + 2) throw args.Error($"a window of {w}x{h} is smaller than its corners");
        var p = new Picture(name, w, h);
        PaintFrame(p, w, h, border, wood);
        PaintField(p, border, w, h, paper);
        foreach (var (cx, cy, fx, fy) in new[] { (0, 0, false, false), (w - corner, 0, true, false), (0, h - corner, false, true), (w - corner, h - corner, true, true) })
            p.Stamp(CornerPainter.Bracket(corner, brass, fx, fy), cx, cy);
        return p;
    }

    /// <summary>Outline, a highlight on the outer top and left, the middle tone, and shade on the inner bottom and right.</summary>
    internal static void PaintFrame(Picture p, int w, int h, int border, char[] wood)
    {
        p.Fill(0, 0, w, h, PaintKit.Shade(wood, 2));
        PaintKit.Outline(p, 0, 0, w, h, wood[0]);
        p.Fill(1, 1, w - 2, 1, PaintKit.Shade(wood, 3));
        p.Fill(1, 1, 1, h - 2, PaintKit.Shade(wood, 3));
        p.Fill(1, h - 2, w - 2, 1, PaintKit.Shade(wood, 1));
        p.Fill(w - 2, 1, 1, h - 2, PaintKit.Shade(wood, 1));
        // A groove along the middle of a wide frame reads as a moulding.
        if (border >= 4)
        {
            int g = border / 2;
            PaintKit.Outline(p, g, g, w - 2 * g, h - 2 * g, PaintKit.Shade(wood, 1));
        }
        PaintKit.Outline(p, border, border, w - 2 * border, h - 2 * border, wood[0]);
    }

    /// <summary>Parchment with a one-pixel shade under the frame's top and left edges.</summary>
    static void PaintField(Picture p, int border, int w, int h, char[] paper)
    {
        int x = border + 1, y = border + 1, fw = w - 2 * x, fh = h - 2 * y;
        p.Fill(x, y, fw, fh, PaintKit.Shade(paper, 2));
        p.Fill(x, y, fw, 1, PaintKit.Shade(paper, 1));
        p.Fill(x, y, 1, fh, PaintKit.Shade(paper, 1));
        p.Fill(x + 1, y + fh - 1, fw - 1, 1, PaintKit.Shade(paper, 3));
    }
}
