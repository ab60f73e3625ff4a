namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// A clear picture with a few sun glints, small four-pointed sparkles, scattered over the band from top= to bottom= of
/// its height: an overlay for a sunny sea that lies over a whole scene and leaves it visible.
/// </summary>
public sealed class GlintsPainter : IPainter
{
    public string Name => "glints";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (120, 160));
        int count = args.Int("count", 6);
        int top = args.Int("top", h * 3 / 4);
        int bottom = args.Int("bottom", h - 4);
        int seed = args.Int("seed", 3);
        int left = args.Int("left", 4), right = args.Int("right", w - 4);
        var p = new Picture(name, w, h);
        for (int i = 0; i < count; i++)
        {
            int x = left + (i * (right - left) / Math.Max(1, count) + PaintKit.Hash(i, 0, seed) % 5) % Math.Max(1, right - left);
            int y = top + PaintKit.Hash(i, 1, seed) % Math.Max(1, bottom - top);
            p[x, y] = 'H';
            p[x - 1, y] = 'U';
            p[x + 1, y] = 'U';
            if (i % 2 == 0)
            {
                p[x, y - 1] = 'U';
                p[x, y + 1] = 'U';
            }
        }
        return p;
    }
}
