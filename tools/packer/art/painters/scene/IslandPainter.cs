namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// Tidewake Isle seen from its harbour: two green hills over a sand beach, a cliff of grey rock, a striped lighthouse
/// on the smaller hill, huts and palms on the shore, and a ring of foam where it meets the sea. The origin is the
/// bottom left.
/// </summary>
public sealed class IslandPainter : IPainter
{
    public string Name => "island";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (130, 120));
        var p = new Picture(name, w, h, 0, h);
        int shore = h - 4;
        Hills(p, w, h, shore);
        Rocks(p, w, shore);
        Beach(p, w, shore);
        Lighthouse(p, (int)(w * 0.72), (int)(shore - Hill2(w, h, (int)(w * 0.72)) + 1), h);
        SceneShapes.Hut(p, (int)(w * 0.18), shore - 4, 16, 15);
        SceneShapes.Hut(p, (int)(w * 0.36), shore - 3, 13, 12);
        SceneShapes.Palm(p, (int)(w * 0.08), shore - 3, 26, 6);
        SceneShapes.Palm(p, (int)(w * 0.55), shore - 3, 22, -5);
        SceneShapes.Palm(p, (int)(w * 0.62), shore - 3, 30, 7);
        Foam(p, w, h);
        return p;
    }

    /// <summary>The height of the main hill and of the lighthouse hill above the shore at x.</summary>
    static double Hill1(int w, int h, int x) => Bump(x, w * 0.30, w * 0.34, h * 0.62);
    static double Hill2(int w, int h, int x) => Bump(x, w * 0.72, w * 0.2, h * 0.34);

    static double Bump(double x, double centre, double half, double height)
    {
        double t = (x - centre) / half;
        return Math.Abs(t) >= 1 ? 0 : height * (1 - t * t) * (0.9 + 0.1 * Math.Cos(t * 3));
    }

    static void Hills(Picture p, int w, int h, int shore)
    {
        var far = new ShapeMask(w, h).Profile(0, w, x => shore - 2 - Hill2(w, h, x), shore);
        far.Paint(p, ['F', 'f', 'f', 'l'], rim: 2);
        var near = new ShapeMask(w, h).Profile(0, w, x => shore - 2 - Hill1(w, h, x), shore);
        near.Paint(p, SceneShapes.Leaf, rim: 3);
        // Groves of darker trees on the slopes, in tidy clumps rather than noise.
        for (int i = 0; i < 9; i++)
        {
            int x = (int)(w * (0.08 + i * 0.055));
            int top = (int)(shore - 2 - Hill1(w, h, x));
            if (top > shore - 14) continue;
            int y = top + 8 + i % 3 * 5;
            var clump = new ShapeMask(w, h).Ellipse(x, y, 4, 3);
            for (int yy = 0; yy < h; yy++)
                for (int xx = 0; xx < w; xx++)
                    if (clump[xx, yy] && near[xx, yy] && !near.Edge(xx, yy)) p[xx, yy] = clump.Edge(xx, yy) ? 'F' : (xx + yy) % 5 == 0 ? 'l' : 'f';
        }
    }

    static void Rocks(Picture p, int w, int shore)
    {
        var rock = new ShapeMask(w, p.Height).Polygon((w * 0.80, shore), (w * 0.84, shore - 12), (w * 0.90, shore - 15), (w * 0.97, shore - 7), (w, shore));
        rock.Paint(p, SceneShapes.Stone, rim: 2);
        PaintKit.Line(p, (int)(w * 0.86), shore - 10, (int)(w * 0.88), shore - 3, 'g');
    }

    static void Beach(Picture p, int w, int shore)
    {
        var sand = new ShapeMask(w, p.Height).Profile(0, (int)(w * 0.82), x => shore - 3 - (x < 6 ? (6 - x) / 2.0 : 0), shore + 1);
        sand.Paint(p, SceneShapes.Sand, rim: 1);
    }

    static void Foam(Picture p, int w, int h)
    {
        for (int x = 0; x < w; x++)
        {
            p[x, h - 3] = x % 7 < 5 ? 'H' : 'U';
            p[x, h - 2] = 'U';
            p[x, h - 1] = x % 5 == 2 ? 'H' : 'u';
        }
    }

    static void Lighthouse(Picture p, int cx, int foot, int h)
    {
        int height = Math.Min(44, foot - 8);
        var tower = new ShapeMask(p.Width, h).Polygon((cx - 6, foot), (cx - 4, foot - height), (cx + 4, foot - height), (cx + 6, foot));
        tower.Paint(p, SceneShapes.Stone, rim: 2);
        // Red bands across the white tower.
        for (int band = 0; band < 3; band++)
        {
            int y0 = foot - 6 - band * 13;
            for (int y = y0 - 5; y < y0; y++)
                for (int x = cx - 7; x <= cx + 7; x++)
                    if (tower[x, y] && !tower.Edge(x, y)) p[x, y] = x < cx - 2 ? 'o' : x > cx + 2 ? 'R' : 'r';
        }
        int top = foot - height;
        p.Fill(cx - 6, top - 1, 13, 2, 'k');
        p.Fill(cx - 5, top - 1, 11, 1, 'g');
        new ShapeMask(p.Width, h).Rect(cx - 3, top - 8, 7, 7).Paint(p, SceneShapes.Brass, rim: 1);
        p.Fill(cx - 1, top - 6, 3, 3, 'Y');
        new ShapeMask(p.Width, h).Polygon((cx - 5, top - 7), (cx + 0.5, top - 13), (cx + 6, top - 7)).Paint(p, SceneShapes.Red, rim: 1);
        p.Fill(cx - 1, foot - 7, 3, 5, 'W');
    }
}
