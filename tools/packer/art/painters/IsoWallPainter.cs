namespace Tidewake.Packer.Art.Painters;

/// <summary>
/// An isometric wall face standing on one edge of a floor diamond: side=left (the upper-left edge, a back wall facing
/// right-down) or right (the upper-right edge), height pixels tall, with planks or stone courses.
/// </summary>
public sealed class IsoWallPainter : IPainter
{
    public string Name => "isowall";

    public Picture Paint(string name, PaintArgs args)
    {
        var (cw, ch) = args.Size("cell", (60, 29));
        int height = args.Int("height", 40);
        char[] ramp = args.Ramp("ramp", "wood", 4);
        string side = args.Text("side", "left");
        if (side is not ("left" or "right")) throw args.Error($"side={side} is not left or right");
        string pattern = args.Text("pattern", "planks");
        int w = cw / 2, h = ch / 2 + height + 1;
        var p = new Picture(name, w, h);
        double slope = (double)(ch / 2) / w;
        // The face's top edge rises towards the far corner: for the left wall, from the diamond's left point up to its top.
        int TopAt(int x) => side == "left" ? (int)Math.Round((w - 1 - x) * slope) : (int)Math.Round(x * slope);
        for (int x = 0; x < w; x++)
        {
            int top = TopAt(x);
            for (int y = top; y <= top + height; y++) p[x, y] = PaintKit.Shade(ramp, side == "left" ? 2 : 1);
            p[x, top] = PaintKit.Shade(ramp, 3);
            p[x, top + height] = ramp[0];
        }
        for (int y = 6; y < height; y += pattern == "stone" ? 6 : 5)
            for (int x = 0; x < w; x++)
            {
                int top = TopAt(x);
                p[x, top + y] = PaintKit.Shade(ramp, side == "left" ? 1 : 0);
            }
        if (pattern == "stone")
            for (int x = 4; x < w; x += 8)
                for (int y = 1; y < height; y++)
                    if ((y / 6 + x / 8) % 2 == 0) p[x, TopAt(x) + y] = PaintKit.Shade(ramp, side == "left" ? 1 : 0);
        for (int y = 0; y <= height; y++) p[side == "left" ? 0 : w - 1, TopAt(side == "left" ? 0 : w - 1) + y] = ramp[0];
        return p;
    }
}
