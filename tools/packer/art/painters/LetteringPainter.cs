namespace Tidewake.Packer.Art.Painters;

/// <summary>
/// Colours a hand-drawn glyph mask (from=picture; any opaque pixel is ink) for digit strips and labels: shades of the
/// ramp from light at the top to dark at the bottom, and an outline ring one pixel outside the glyph, so that it reads on
/// any ground. The picture grows by the margin on every side (margin=1 makes a 6-wide mask an 8-wide cell).
/// </summary>
public sealed class LetteringPainter : IPainter
{
    public string Name => "lettering";

    public Picture Paint(string name, PaintArgs args)
    {
        Picture mask = args.Picture("from");
        char[] ramp = args.Ramp("ramp", "brass", 2);
        char outline = args.Symbol("outline", 'k');
        int margin = args.Int("margin", 1);
        bool ring = args.Bool("ring", true);
        var p = new Picture(name, mask.Width + 2 * margin, mask.Height + 2 * margin, mask.OriginX + margin, mask.OriginY + margin);
        int h = mask.Height;
        for (int y = 0; y < mask.Height; y++)
            for (int x = 0; x < mask.Width; x++)
            {
                if (mask[x, y] == Palette.Transparent) continue;
                // Bands from the lightest shade at the top to the darkest at the bottom.
                int band = ramp.Length - 1 - y * ramp.Length / h;
                p[x + margin, y + margin] = PaintKit.Shade(ramp, band);
            }
        if (!ring) return p;
        // The ring goes round the glyph's outside only: a hollow shut in by the glyph (the loops of 0, 6, 8 and 9) is
        // two points wide, and ringed from both sides it closed, so that 6, 8 and 0 read alike. Open hollows, as the
        // mouth of G, are ringed as before.
        bool[,] outside = Outside(p);
        PaintKit.OutlineShape(p, outline);
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                if (!outside[x, y] && p[x, y] == outline && mask[x - margin, y - margin] == Palette.Transparent) p[x, y] = Palette.Transparent;
            }
        return p;
    }

    /// <summary>The transparent pixels that reach the picture's border through transparent pixels, side by side.</summary>
    static bool[,] Outside(Picture p)
    {
        var reached = new bool[p.Width, p.Height];
        var todo = new Stack<(int X, int Y)>();
        for (int x = 0; x < p.Width; x++)
        {
            todo.Push((x, 0));
            todo.Push((x, p.Height - 1));
        }
        for (int y = 0; y < p.Height; y++)
        {
            todo.Push((0, y));
            todo.Push((p.Width - 1, y));
        }
        while (todo.Count > 0)
        {
            var (x, y) = todo.Pop();
            if (x < 0 || y < 0 || x >= p.Width || y >= p.Height || reached[x, y] || p[x, y] != Palette.Transparent) continue;
            reached[x, y] = true;
            todo.Push((x - 1, y));
            todo.Push((x + 1, y));
            todo.Push((x, y - 1));
            todo.Push((x, y + 1));
        }
        return reached;
    }
}
