namespace Tidewake.Packer.Art.Painters;

/// <summary>
/// A plate with round ends (buttons, title plates, mini boxes), lit from the top left. part=left, middle or right cuts it
/// into the caps and the stretchable middle that the game's wide drawing repeats; hollow=n leaves only a rim n thick;
/// slice=x,w cuts any column range.
/// </summary>
public sealed class PlatePainter : IPainter
{
    public string Name => "plate";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (32, 12));
        char[] ramp = args.Ramp("ramp", "wood", 4);
        int radius = args.Int("radius", Math.Min(3, h / 3)), cap = args.Int("cap", Math.Max(4, radius + 2));
        string part = args.Text("part", "whole");
        char? rim = args.Has("rim") ? args.Symbol("rim", 'k') : null;
        int hollow = args.Int("hollow", 0);
        var whole = new Picture(name, w, h);
        var mask = new Picture("mask", w, h);
        PaintKit.RoundRect(mask, 0, 0, w, h, radius, 'x');
        PaintKit.ShadeShape(whole, (x, y) => mask[x, y] == 'x', ramp);
        if (rim is char r) PaintKit.RoundOutline(whole, 0, 0, w, h, radius, r);
        // A hollow plate is a frame of that thickness around a clear middle, with its own inner outline.
        if (hollow > 0)
        {
            whole.Fill(hollow, hollow, w - 2 * hollow, h - 2 * hollow, Palette.Transparent);
            PaintKit.Outline(whole, hollow - 1, hollow - 1, w - 2 * hollow + 2, h - 2 * hollow + 2, ramp[0]);
        }
        if (args.Has("slice"))
        {
            var (sx, sw) = SourceText.Point(args.Text("slice", "0,1"), args.File, args.Line);
            return Cut(whole, name, sx, sw);
        }
        return part switch
        {
            "whole" => whole,
            "left" => Cut(whole, name, 0, cap),
            "right" => Cut(whole, name, w - cap, cap),
            "middle" => Cut(whole, name, w / 2, 1),
            _ => throw args.Error($"part={part} is not whole, left, middle or right"),
        };
    }

    internal static Picture Cut(Picture from, string name, int x, int w)
    {
        var p = new Picture(name, w, from.Height);
        for (int yy = 0; yy < from.Height; yy++)
            for (int xx = 0; xx < w; xx++) p[xx, yy] = from[x + xx, yy];
        return p;
    }
}
