namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// Tidewake Isle seen from its harbour: two green hills over a sand beach, a cliff of grey rock, a striped lighthouse
/// on the smaller hill, huts and palms on the shore, and a ring of foam where it meets the sea. With kind=volcano it is
/// an isle of the south instead: a grey cone with a glowing crater and a plume of smoke over a black-sand beach, a green
/// foothill, huts and palms. The origin is the bottom left.
/// </summary>
public sealed class IslandPainter : IPainter
{
    public string Name => "island";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (130, 120));
        string kind = args.Text("kind", "green");
        var p = new Picture(name, w, h, 0, h);
        int shore = h - 4;
        if (kind == "volcano")
        {
            Volcano(p, w, h, shore);
            return p;
        }
        if (kind != "green") throw args.Error($"unknown island kind \"{kind}\" (green, volcano)");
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

    static void Volcano(Picture p, int w, int h, int shore)
    {
        // The cone: straight flanks up to a cut-off top, its crater a dark notch that glows.
        double peak = h * 0.30, rimHalf = w * 0.08, cx = w * 0.46;
        var cone = new ShapeMask(w, h).Polygon((w * 0.04, shore), (cx - rimHalf, peak), (cx + rimHalf, peak), (w * 0.92, shore));
        cone.Paint(p, ['k', 'K', 'G', 'g'], rim: 3);
        // Old lava runs down the flanks in the red ramp's dark shades, in tidy streaks rather than noise.
        foreach (double dx in new[] { -0.55, 0.15, 0.6 })
        {
            var run = new ShapeMask(w, h).Line(cx + dx * rimHalf, peak + 2, cx + dx * w * 0.22, shore - 8 - (int)(Math.Abs(dx) * 14), 2.4);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                    if (run[x, y] && cone[x, y] && !cone.Edge(x, y)) p[x, y] = run.Edge(x, y) ? 'R' : y < peak + 14 ? 'o' : 'r';
        }
        var crater = new ShapeMask(w, h).Ellipse(cx, peak + 1, rimHalf - 1, 2.5);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (crater[x, y]) p[x, y] = crater.Edge(x, y) ? 'k' : y <= peak ? 'o' : 'O';
        Smoke(p, (int)cx, (int)peak - 3);
        // A green foothill on the left with the village, and black sand along the shore.
        var foot = new ShapeMask(w, h).Profile(0, (int)(w * 0.42), x => shore - 2 - Bump(x, w * 0.16, w * 0.2, h * 0.16), shore);
        foot.Paint(p, SceneShapes.Leaf, rim: 2);
        var sand = new ShapeMask(w, h).Profile(0, w, x => shore - 3, shore + 1);
        sand.Paint(p, ['k', 'k', 'K', 'G'], rim: 1);
        SceneShapes.Hut(p, (int)(w * 0.12), shore - 4, 15, 14);
        SceneShapes.Hut(p, (int)(w * 0.28), shore - 3, 12, 11);
        SceneShapes.Palm(p, (int)(w * 0.05), shore - 3, 24, 6);
        SceneShapes.Palm(p, (int)(w * 0.78), shore - 3, 26, -6);
        Foam(p, w, h);
    }

    /// <summary>A plume of three grey puffs rising and leaning right from the crater.</summary>
    static void Smoke(Picture p, int x, int top)
    {
        (double Dx, double Dy, double R)[] puffs = [(0, -4, 5), (5, -12, 7), (12, -22, 8)];
        foreach (var (dx, dy, r) in puffs)
        {
            if (top + dy - r < 0) continue;
            new ShapeMask(p.Width, p.Height).Ellipse(x + dx, top + dy, r, r * 0.8).Paint(p, ['g', 'h', 'h', 'H'], rim: 2, outlineSymbol: 'G');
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
