namespace Tidewake.Packer.Art.Painters;

/// <summary>
/// The waiting spinner: spokes=12 rounded spokes around the centre, the first (pointing up) brightest and the others
/// fading round the circle, so that turning it in steps of one spoke reads as motion; turn=degrees turns it clockwise.
/// The origin is the centre.
/// </summary>
public sealed class SpinnerPainter : IPainter
{
    public string Name => "spinner";

    public Picture Paint(string name, PaintArgs args)
    {
        int size = args.Int("size", 48), spokes = args.Int("spokes", 12);
        char[] ramp = args.Ramp("ramp", "brass", 4);
        char outline = args.Symbol("outline", 'k');
        double turn = args.Int("turn", 0) * Math.PI / 180;
        if (spokes < 2) throw args.Error("a spinner needs at least 2 spokes");
        var p = new Picture(name, size, size, size / 2, size / 2);
        double c = size / 2.0, inner = size * 0.22, outer = size * 0.44, thick = Math.Max(1.5, size * 0.055);
        for (int k = 0; k < spokes; k++)
        {
            // Clockwise from the top; brightness falls off behind the leading spoke.
            double angle = -Math.PI / 2 + turn - k * 2 * Math.PI / spokes;
            int shade = ramp.Length - 1 - k * ramp.Length / spokes;
            char s = PaintKit.Shade(ramp, shade);
            for (double t = inner; t <= outer; t += 0.5)
                PaintKit.Disc(p, c + Math.Cos(angle) * t, c + Math.Sin(angle) * t, thick, s);
        }
        PaintKit.OutlineShape(p, outline);
        return p;
    }
}
