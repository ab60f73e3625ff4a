namespace Tidewake.Packer.Art.Painters;

/// <summary>A box: a rounded field in one ramp, lit from the top left, with an outline in its darkest shade.</summary>
public sealed class BoxPainter : IPainter
{
    public string Name => "box";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (16, 16));
        char[] ramp = args.Ramp("ramp", "parchment", 3);
        int radius = args.Int("radius", 1), shade = args.Int("shade", 2);
        var p = new Picture(name, w, h);
        var mask = new Picture("mask", w, h);
        PaintKit.RoundRect(mask, 0, 0, w, h, radius, 'x');
        PaintKit.ShadeShape(p, (x, y) => mask[x, y] == 'x', ramp, shade, args.Bool("outline", true));
        return p;
    }
}
