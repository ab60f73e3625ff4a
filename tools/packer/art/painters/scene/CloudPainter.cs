namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// A fair-weather cloud: a row of puffs on a flat base, white lit from the top left with a blue-grey underside and a
/// soft grey outline; seed= varies the puffs, size= the box.
/// </summary>
public sealed class CloudPainter : IPainter
{
    public string Name => "cloud";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (48, 20));
        int seed = args.Int("seed", 1);
        char[] ramp = args.Ramp("ramp", "ghhH", 4);
        var m = new ShapeMask(w, h);
        int puffs = Math.Max(2, w / 14);
        double baseY = h - 4;
        m.Rect(3, (int)baseY - 3, w - 6, 4);
        for (int i = 0; i < puffs; i++)
        {
            double t = (i + 0.5) / puffs;
            // Tallest in the middle, a little random in size and place.
            double r = (h - 5) * (0.45 + 0.55 * Math.Sin(Math.PI * t)) * (0.8 + PaintKit.Hash(i, 0, seed) % 20 / 100.0);
            double cx = 3 + r * 0.6 + t * (w - 6 - r * 1.2) + PaintKit.Hash(i, 1, seed) % 3 - 1;
            m.Ellipse(cx, baseY - r * 0.55, Math.Min(r, w / 2.0 - 1), r * 0.75);
        }
        var p = new Picture(name, w, h);
        m.Paint(p, ramp, rim: 2);
        // The flat underside takes the shadow shade all along.
        for (int x = 0; x < w; x++)
            for (int y = h - 4; y < h - 1; y++)
                if (m[x, y] && !m.Edge(x, y)) p[x, y] = ramp[1];
        return p;
    }
}
