namespace Tidewake.Packer.Art.Painters;

/// <summary>
/// A gauge: a dark trough in a frame, and the bar that fills it. part=frame, fill (the whole bar), or left, right, middle
/// and fillmiddle for gauges the game stretches from caps.
/// </summary>
public sealed class GaugePainter : IPainter
{
    public string Name => "gauge";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (40, 6));
        char[] frame = args.Ramp("frame", "wood", 4), fill = args.Ramp("fill", "red", 3);
        char trough = args.Symbol("trough", 'K');
        int cap = args.Int("cap", 3);
        string part = args.Text("part", "frame");
        return part switch
        {
            "frame" => Frame(name, w, h, frame, trough),
            "fill" => Bar(name, w - 2, h - 2, fill),
            "left" => PlatePainter.Cut(Frame(name, w, h, frame, trough), name, 0, cap),
            "right" => PlatePainter.Cut(Frame(name, w, h, frame, trough), name, w - cap, cap),
            "middle" => PlatePainter.Cut(Frame(name, w, h, frame, trough), name, w / 2, 1),
            "fillmiddle" => PlatePainter.Cut(Bar(name, 3, h - 2, fill), name, 1, 1),
            _ => throw args.Error($"part={part} is not frame, fill, left, right, middle or fillmiddle"),
        };
    }

    static Picture Frame(string name, int w, int h, char[] frame, char trough)
    {
        var p = new Picture(name, w, h);
        var mask = new Picture("mask", w, h);
        PaintKit.RoundRect(mask, 0, 0, w, h, 1, 'x');
        PaintKit.ShadeShape(p, (x, y) => mask[x, y] == 'x', frame);
        p.Fill(1, 1, w - 2, h - 2, trough);
        return p;
    }

    /// <summary>The bar: a light top row, the body, a darker bottom row.</summary>
    static Picture Bar(string name, int w, int h, char[] fill)
    {
        var p = new Picture(name, Math.Max(1, w), Math.Max(1, h));
        p.Fill(0, 0, w, h, PaintKit.Shade(fill, 1));
        if (h >= 3) p.Fill(0, h - 1, w, 1, fill[0]);
        p.Fill(0, 0, w, 1, PaintKit.Shade(fill, 2));
        return p;
    }
}
