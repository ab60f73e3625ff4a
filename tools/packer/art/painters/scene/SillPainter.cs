namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// The sill along the bottom of the view: a plank lit on its top edge, with an unrolled sea chart (a dotted course to
/// an island) and a brass compass lying on it at chart= and compass=. The origin is the bottom left.
/// </summary>
public sealed class SillPainter : IPainter
{
    public string Name => "sill";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (432, 30));
        int plank = args.Int("plank", 7);
        int chart = args.Int("chart", 150);
        int compass = args.Int("compass", 206);
        var p = new Picture(name, w, h, 0, h);
        int top = h - plank;
        Chart(p, chart, top);
        Compass(p, compass, top);
        new ShapeMask(w, h).Rect(-2, top, w + 4, plank + 2).Paint(p, SceneShapes.Wood, rim: 1);
        p.Fill(0, top, w, 1, 'V');
        for (int x = 30; x < w; x += 60) p.Fill(x, top + 1, 1, plank - 1, 'W');
        for (int x = 14; x < w; x += 30) p[x, top + 3] = 'b';
        return p;
    }

    static void Chart(Picture p, int x, int top)
    {
        const int W = 44, H = 16;
        var sheet = new ShapeMask(p.Width, p.Height).Polygon((x + 3, top - H), (x + W, top - H + 2), (x + W - 2, top + 1), (x, top + 1));
        sheet.Paint(p, ['P', 'p', 'q', 'Q'], rim: 1);
        var roll = new ShapeMask(p.Width, p.Height).Rect(x - 2, top - H - 1, 6, H + 3);
        roll.Paint(p, ['P', 'p', 'q', 'Q'], rim: 1);
        // An island and a dotted course to a red cross.
        new ShapeMask(p.Width, p.Height).Ellipse(x + 16, top - 8, 5, 3).Paint(p, ['F', 'f', 'l', 'L'], rim: 1);
        for (int i = 0; i < 5; i++) p[x + 22 + i * 3, top - 8 - i % 2 * 2] = 'P';
        p[x + 36, top - 11] = 'r'; p[x + 38, top - 11] = 'r'; p[x + 37, top - 10] = 'r'; p[x + 36, top - 9] = 'r'; p[x + 38, top - 9] = 'r';
    }

    static void Compass(Picture p, int x, int top)
    {
        const int R = 9;
        int cy = top - R + 2;
        new ShapeMask(p.Width, p.Height).Ellipse(x + R, cy, R, R - 2).Paint(p, SceneShapes.Brass, rim: 2);
        new ShapeMask(p.Width, p.Height).Ellipse(x + R, cy, R - 3, R - 5).Paint(p, ['K', 'h', 'H', 'H'], rim: 1);
        PaintKit.Line(p, x + R, cy - 3, x + R, cy - 1, 'r');
        PaintKit.Line(p, x + R, cy, x + R, cy + 2, 'G');
        p[x + R - 2, cy] = 'G';
        p[x + R + 2, cy] = 'G';
    }
}
