namespace Tidewake.Packer.Art.Painters;

/// <summary>
/// Sea that tiles sideways: bands of shade from the light surface down, and wave crests whose places follow whole
/// periods of the width, so a tile joins itself; phase moves the crests for the frames of a moving sea.
/// </summary>
public sealed class WaterPainter : IPainter
{
    public string Name => "water";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (32, 16));
        char[] sea = args.Ramp("ramp", "sea", 4);
        int phase = args.Int("phase", 0), waves = args.Int("waves", Math.Max(1, w / 16)), rows = args.Int("rows", Math.Max(1, h / 6));
        var p = new Picture(name, w, h);
        for (int y = 0; y < h; y++)
        {
            // Lighter near the surface, deeper further down.
            int shade = sea.Length - 2 - y * (sea.Length - 1) / Math.Max(1, h);
            p.Fill(0, y, w, 1, PaintKit.Shade(sea, shade));
        }
        for (int row = 0; row < rows; row++)
        {
            int y = 1 + row * h / rows;
            int shift = row * 7 + phase * 2;
            for (int k = 0; k < waves; k++)
            {
                int cx = (k * w / waves + shift) % w;
                int len = 3 + (row + k) % 3;
                for (int i = 0; i < len; i++) p[(cx + i) % w, y] = sea[^1];
                p[(cx + len) % w, y + 1] = PaintKit.Shade(sea, sea.Length - 2);
                p[(cx - 1 + w) % w, y + 1] = PaintKit.Shade(sea, sea.Length - 2);
            }
        }
        return p;
    }
}
