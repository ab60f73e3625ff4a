namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// The crew's two-masted ship from the side, bow to the left: a wooden hull with a blue strake and brass ports, billowing
/// canvas sails, a jib to the bowsprit and a red pennant. part=ship paints the whole ship; part=rail only the bulwark
/// along the deck, which goes in front of a figure standing on deck. size= scales the drawing, which is laid out for
/// 124 x 124.
/// </summary>
public sealed class ShipPainter : IPainter
{
    public string Name => "ship";

    const int BASE = 124;

    public Picture Paint(string name, PaintArgs args)
    {
        int size = args.Int("size", BASE);
        string part = args.Text("part", "ship");
        double k = size / (double)BASE;
        var p = new Picture(name, size, size);
        int X(double v) => (int)Math.Round(v * k);
        switch (part)
        {
            case "ship":
                Rigging(p, X);
                Sails(p, X, k);
                Hull(p, X);
                Rail(p, X);
                break;
            case "rail":
                Rail(p, X);
                break;
            default:
                throw args.Error($"part={part}: expected ship or rail");
        }
        return p;
    }

    static void Hull(Picture p, Func<double, int> X)
    {
        var hull = new ShapeMask(p.Width, p.Height).Polygon(
            (X(14), X(88)), (X(24), X(93)), (X(94), X(93)), (X(96), X(85)), (X(121), X(84)), (X(120), X(98)),
            (X(114), X(112)), (X(98), X(121)), (X(44), X(122)), (X(30), X(114)));
        hull.Paint(p, SceneShapes.Wood, rim: 2);
        // A painted strake with brass ports, then the darker planking below it.
        for (int y = X(99); y < X(104); y++)
            for (int x = 0; x < p.Width; x++)
                if (hull[x, y] && !hull.Edge(x, y)) p[x, y] = y == X(99) ? 'J' : y == X(103) ? 'A' : 'j';
        for (int x = X(36); x < X(112); x += Math.Max(4, X(12)))
        {
            p.Fill(x, X(100), Math.Max(2, X(3)), Math.Max(2, X(3)), 'B');
            p[x, X(100)] = 'Y';
        }
        for (int y = X(108); y < X(122); y += Math.Max(3, X(5)))
            for (int x = 0; x < p.Width; x++)
                if (hull[x, y] && !hull.Edge(x, y)) p[x, y] = 'w';
        // The stern cabin's windows.
        p.Fill(X(104), X(88), X(3), X(3), 'y');
        p.Fill(X(111), X(88), X(3), X(3), 'y');
        PaintKit.Line(p, X(14), X(88), X(0), X(79), 'W');
        PaintKit.Line(p, X(14), X(87), X(1), X(78), 'v');
    }

    static void Rail(Picture p, Func<double, int> X)
    {
        var rail = new ShapeMask(p.Width, p.Height).Rect(X(20), X(92), X(76), Math.Max(3, X(5)));
        rail.Paint(p, SceneShapes.Wood, rim: 1);
        for (int x = X(26); x < X(94); x += Math.Max(4, X(8))) p[x, X(94)] = 'W';
        p.Fill(X(20), X(92), X(76), 1, 'V');
    }

    static void Rigging(Picture p, Func<double, int> X)
    {
        // Masts, stays and the pennant.
        p.Fill(X(47), X(16), Math.Max(2, X(3)), X(78), 'w');
        p.Fill(X(47), X(16), 1, X(78), 'v');
        p.Fill(X(81), X(6), Math.Max(2, X(3)), X(88), 'w');
        p.Fill(X(81), X(6), 1, X(88), 'v');
        PaintKit.Line(p, X(48), X(16), X(2), X(79), 'K');
        PaintKit.Line(p, X(82), X(6), X(118), X(84), 'K');
        PaintKit.Line(p, X(48), X(16), X(82), X(8), 'K');
        var flag = new ShapeMask(p.Width, p.Height).Polygon((X(84), X(2)), (X(104), X(5)), (X(98), X(7)), (X(104), X(9)), (X(84), X(10)));
        flag.Paint(p, SceneShapes.Red, rim: 1);
        p[X(88), X(6)] = 'Y';
    }

    static void Sails(Picture p, Func<double, int> X, double k)
    {
        Sail(p, X(32), X(22), X(32), X(20), k);
        Sail(p, X(30), X(46), X(36), X(24), k);
        Sail(p, X(64), X(12), X(36), X(22), k);
        Sail(p, X(62), X(38), X(40), X(30), k);
        var jib = new ShapeMask(p.Width, p.Height).Polygon((X(44), X(22)), (X(6), X(80)), (X(42), X(82)));
        jib.Paint(p, SceneShapes.Cloth, rim: 2);
    }

    /// <summary>A square sail, its top yard at (x, y), bellied forward so its lower edge curves.</summary>
    static void Sail(Picture p, int x, int y, int w, int h, double k)
    {
        var sail = new ShapeMask(p.Width, p.Height);
        for (int xx = x; xx < x + w; xx++)
        {
            double t = (xx - x + 0.5) / w;
            int belly = (int)Math.Round(Math.Sin(Math.PI * t) * 3 * k);
            sail.Rect(xx, y + 1, 1, h + belly - 1);
        }
        sail.Paint(p, ['D', 'p', 'q', 'Q'], rim: 2);
        // Seams of the canvas.
        for (int xx = x + Math.Max(3, (int)(w / 4.0)); xx < x + w - 2; xx += Math.Max(3, (int)(w / 4.0)))
            for (int yy = y + 2; yy < y + h; yy++)
                if (sail[xx, yy] && !sail.Edge(xx, yy)) p[xx, yy] = 'p';
        p.Fill(x - 2, y, w + 4, Math.Max(1, (int)Math.Round(2 * k)), 'w');
    }
}
