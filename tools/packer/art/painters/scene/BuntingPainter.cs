namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// A string of pennants hung in swags across the top of the view: a rope sagging between pegs every span= pixels and
/// triangular flags in turning colours along it.
/// </summary>
public sealed class BuntingPainter : IPainter
{
    public string Name => "bunting";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (432, 24));
        int span = args.Int("span", 72);
        int sag = args.Int("sag", 7);
        var p = new Picture(name, w, h);
        char[][] colours = [SceneShapes.Red, SceneShapes.Brass, ['E', 'e', 'c', 'C'], SceneShapes.Navy, SceneShapes.Stone];
        double RopeY(double x)
        {
            double t = (x % span) / span;
            return 2 + sag * 4 * t * (1 - t);
        }
        int flag = 0;
        for (double fx = 6; fx < w - 4; fx += 12, flag++)
        {
            if (fx % span < 5 || fx % span > span - 5) continue;
            double y0 = RopeY(fx), y1 = RopeY(fx + 9);
            int fl = h - 2 - (int)Math.Max(y0, y1) - 2;
            var m = new ShapeMask(w, h).Polygon((fx, y0), (fx + 9, y1), (fx + 4.5, Math.Max(y0, y1) + Math.Min(12, fl)));
            m.Paint(p, colours[flag % colours.Length], rim: 1);
        }
        for (int x = 0; x < w; x++)
        {
            int y = (int)Math.Round(RopeY(x));
            p[x, y] = 'D';
            p[x, y - 1] = x % 3 == 0 ? 'd' : 'a';
        }
        for (int x = 0; x < w; x += span)
        {
            new ShapeMask(w, h).Rect(x - 2, 0, 5, 4).Paint(p, SceneShapes.Brass, rim: 1);
        }
        return p;
    }
}
