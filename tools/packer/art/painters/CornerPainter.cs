namespace Tidewake.Packer.Art.Painters;

/// <summary>A brass corner bracket with a rivet, for window, box and plate corners (which=tl, tr, bl or br).</summary>
public sealed class CornerPainter : IPainter
{
    public string Name => "corner";

    public Picture Paint(string name, PaintArgs args)
    {
        int size = args.Int("size", 6);
        char[] brass = args.Ramp("ramp", "brass", 4);
        string which = args.Text("which", "tl");
        if (size < 4) throw args.Error("a corner is at least 4 pixels");
        var (fx, fy) = which switch
        {
            "tl" => (false, false),
            "tr" => (true, false),
            "bl" => (false, true),
            "br" => (true, true),
            _ => throw args.Error($"which={which} is not tl, tr, bl or br"),
        };
        Picture p = Bracket(size, brass, fx, fy);
        return p.Copy(name);
    }

    /// <summary>An L-shaped bracket for the corner named by the flags (none: top left), lit from the top left whichever
    /// corner it sits in; its arms are a third of the size thick.</summary>
    internal static Picture Bracket(int size, char[] brass, bool flipX, bool flipY)
    {
        var p = new Picture("bracket", size, size);
        int arm = Math.Max(3, size / 3 + 1);
        bool Inside(int x, int y)
        {
            int lx = flipX ? size - 1 - x : x, ly = flipY ? size - 1 - y : y;
            return lx < arm || ly < arm;
        }
        PaintKit.ShadeShape(p, Inside, brass);
        // The rivet sits where the arms meet.
        int r = arm / 2, rx = flipX ? size - 1 - r : r, ry = flipY ? size - 1 - r : r;
        p[rx, ry] = PaintKit.Shade(brass, 3);
        return p;
    }

    internal static Picture FlipY(Picture p)
    {
        var q = new Picture(p.Name, p.Width, p.Height, p.OriginX, p.Height - 1 - p.OriginY);
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++) q[x, p.Height - 1 - y] = p[x, y];
        return q;
    }
}
