/*
 * Paints one small square picture per call, in the style that kind names. Most kinds first stamp a
 * flat silhouette in the symbol x with PaintKit's discs and triangles, and Shade then turns that
 * silhouette into ramp colours. Spark writes its colours directly, while globe keeps its
 * silhouettes in separate pictures because it shades two layers onto the same one.
 */
namespace Tidewake.Packer.Art.Painters;

/// <summary>Small round pictures: kind=spark (a four-point glint), star, puff (a cloud of smoke), drop, bubble, ring or
/// globe (sea with two green lands, for the language button).</summary>
public sealed class ParticlePainter : IPainter
{
    public string Name => "particle";

    public Picture Paint(string name, PaintArgs args)
    {
        int size = args.Int("size", 7);
        string kind = args.Text("kind", "spark");
        char[] ramp = args.Ramp("ramp", kind is "puff" ? "stone" : kind is "drop" or "bubble" ? "sea" : "brass", 3);
        if (size < 3) throw args.Error("a particle is at least 3 pixels");
        var p = new Picture(name, size, size, size / 2, size / 2);
        // Disc and Triangle test pixel centres, so the middle is fractional: size 7 gives 3.5, the
        // centre of pixel 3.
        double c = size / 2.0;
        switch (kind)
        {
            case "spark":
                for (int i = 0; i < size; i++)
                {
                    // Distance from the middle picks the colour: at size 7 the centre takes the
                    // last shade, distance 1 the one before it, and 2 and 3 take index 1.
                    int d = Math.Abs(i - size / 2);
                    char s = d == 0 ? ramp[^1] : d <= size / 4 ? PaintKit.Shade(ramp, ramp.Length - 2) : PaintKit.Shade(ramp, 1);
                    p[i, size / 2] = s;
                    p[size / 2, i] = s;
                }
                break;
            case "star":
                for (int k = 0; k < 5; k++)
                {
                    // Y grows downward, so the first ray points up. Each ray is two triangles
                    // sharing its axis, with notches 36 degrees to either side at 0.45 of the
                    // radius.
                    double a = -Math.PI / 2 + k * 2 * Math.PI / 5;
                    PaintKit.Triangle(p, (c, c), (c + Math.Cos(a) * c, c + Math.Sin(a) * c), (c + Math.Cos(a + Math.PI / 5) * c * 0.45, c + Math.Sin(a + Math.PI / 5) * c * 0.45), 'x');
                    PaintKit.Triangle(p, (c, c), (c + Math.Cos(a) * c, c + Math.Sin(a) * c), (c + Math.Cos(a - Math.PI / 5) * c * 0.45, c + Math.Sin(a - Math.PI / 5) * c * 0.45), 'x');
                }
                Shade(p, ramp);
                break;
            case "puff":
                PaintKit.Disc(p, c, c + size * 0.1, c * 0.75, 'x');
                PaintKit.Disc(p, c - c * 0.4, c + size * 0.15, c * 0.5, 'x');
                PaintKit.Disc(p, c + c * 0.4, c + size * 0.15, c * 0.5, 'x');
                Shade(p, ramp);
                break;
            case "drop":
                PaintKit.Disc(p, c, c + size * 0.15, c * 0.6, 'x');
                PaintKit.Triangle(p, (c, 0), (c - c * 0.55, c + size * 0.1), (c + c * 0.55, c + size * 0.1), 'x');
                Shade(p, ramp);
                break;
            case "bubble":
            case "ring":
                PaintKit.Disc(p, c, c, c - 0.2, 'x');
                // Shade recolours x alone, so overwriting the middle with another symbol leaves a
                // band about 1.2 pixels wide.
                PaintKit.Disc(p, c, c, c - 1.4, '.');
                Shade(p, ramp);
                if (kind == "bubble") p[(int)(c * 0.6), (int)(c * 0.6)] = ramp[^1];
                break;
            case "globe":
                Globe(p, c, ramp, args.Ramp("land", "green", 3));
                break;
            default:
                throw args.Error($"kind={kind} is not spark, star, puff, drop, bubble, ring or globe");
        }
        return p;
    }

    static void Globe(Picture p, double c, char[] sea, char[] land)
    {
        var disc = new Picture("d", p.Width, p.Height);
        PaintKit.Disc(disc, c, c, c - 0.2, 'x');
        PaintKit.ShadeShape(p, (x, y) => disc[x, y] == 'x', sea, sea.Length - 2);
        var lands = new Picture("l", p.Width, p.Height);
        PaintKit.Disc(lands, c * 0.7, c * 0.75, c * 0.35, 'x');
        // This disc overlaps the one before it, so the two merge into one land.
        PaintKit.Disc(lands, c * 0.6, c * 1.1, c * 0.22, 'x');
        PaintKit.Disc(lands, c * 1.35, c * 1.25, c * 0.3, 'x');
        // The first pass outlined the globe in sea[0]; excluding that symbol keeps land off the
        // rim.
        PaintKit.ShadeShape(p, (x, y) => lands[x, y] == 'x' && disc[x, y] == 'x' && p[x, y] != sea[0], land, 1, outline: false);
    }

    /// <summary>Turns the mask symbol into the ramp, lit from the top left, without a heavy outline on small shapes.</summary>
    static void Shade(Picture p, char[] ramp)
    {
        // ShadeShape asks about neighbours while it overwrites p, so the test reads a copy; in p,
        // pixels already recoloured would no longer count as inside.
        var q = p.Copy("mask");
        PaintKit.ShadeShape(p, (x, y) => q[x, y] == 'x', ramp, ramp.Length - 2, outline: p.Width >= 9);
    }
}
