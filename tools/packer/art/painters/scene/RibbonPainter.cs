namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// A banner ribbon: a red band lit along its top with forked tails folded behind it at both ends, size= for the whole
/// picture; the lettering goes on the band, which is band= pixels high and centred.
/// </summary>
public sealed class RibbonPainter : IPainter
{
    public string Name => "ribbon";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (140, 40));
        int band = args.Int("band", h - 10);
        char[] ramp = args.Ramp("ramp", "red", 4);
        var p = new Picture(name, w, h);
        int top = (h - band) / 2;
        int tail = Math.Min(22, w / 6);
        // Tails: lower and behind the band, with a notch cut into their ends.
        var tails = new ShapeMask(w, h)
            .Polygon((0, top + 6), (tail + 6, top + 6), (tail + 6, top + band + 5), (0, top + band + 5), (7, top + band / 2.0 + 5))
            .Polygon((w, top + 6), (w - tail - 6, top + 6), (w - tail - 6, top + band + 5), (w, top + band + 5), (w - 7, top + band / 2.0 + 5));
        tails.Paint(p, [ramp[0], ramp[0], ramp[1], ramp[2]], rim: 1);
        // The folds where the tails turn under the band.
        new ShapeMask(w, h).Polygon((tail, top + band), (tail + 7, top + band), (tail + 7, top + band + 5)).Flat(p, ramp[0]);
        new ShapeMask(w, h).Polygon((w - tail - 7, top + band), (w - tail, top + band), (w - tail - 7, top + band + 5)).Flat(p, ramp[0]);
        var body = new ShapeMask(w, h).Rect(tail, top, w - 2 * tail, band);
        body.Paint(p, ramp, rim: 2);
        for (int x = tail + 3; x < w - tail - 3; x++)
        {
            p[x, top + 2] = ramp[^1];
            p[x, top + band - 3] = ramp[1];
        }
        return p;
    }
}
