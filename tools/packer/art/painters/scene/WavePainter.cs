namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// A band of near sea that tiles sideways: rounded crests along the top with foam on their lit side and clear sky-side
/// pixels between them, then the body of the water with a few rows of glints. Crests repeat every period= pixels,
/// which should divide the width; phase= shifts them for the frames of a moving sea; body=no paints only the crests,
/// for waves that ride on a sea painted under them.
/// </summary>
public sealed class WavePainter : IPainter
{
    public string Name => "wave";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (240, 32));
        int period = args.Int("period", 24);
        int phase = args.Int("phase", 0);
        int crest = args.Int("crest", 4);
        char[] sea = args.Ramp("ramp", "sea", 4);
        bool body = args.Bool("body", true);
        var p = new Picture(name, w, h, 0, h);
        if (w % period != 0) throw args.Error($"period={period} does not divide the width {w}, so the band would not tile");
        for (int x = 0; x < w; x++)
        {
            double t = ((x + phase) % period + period) % period / (double)period;
            // A crest rises steeply on its left and falls slowly on its right.
            int lift = (int)Math.Round(crest * (t < 0.3 ? t / 0.3 : 1 - (t - 0.3) / 0.7));
            int surface = crest - lift;
            for (int y = surface; y < (body ? h : Math.Min(h, surface + 2)); y++)
            {
                int depth = y - surface;
                char s = depth == 0 ? (t < 0.45 ? 'H' : sea[^1]) : depth == 1 ? sea[^1] : y < h / 2 ? sea[^2] : sea[^3];
                p[x, y] = s;
            }
        }
        if (!body) return p;
        // Glints: short light dashes in staggered rows, placed on the period so the band still tiles.
        for (int row = 0; row < 3; row++)
        {
            int y = crest + 5 + row * (h - crest - 6) / 3;
            for (int x = (row * period / 3 + phase) % period; x < w + period; x += period)
                for (int i = 0; i < 3; i++)
                    if (y < h) p[(x + i) % w, y] = y < h / 2 ? sea[^1] : sea[^2];
        }
        return p;
    }
}
