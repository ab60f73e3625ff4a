namespace Tidewake.Packer.Art.Painters;

/// <summary>
/// A plain field for tiles that repeat (window backgrounds, bands): one symbol, with optional marks on a regular
/// staggered lattice (mark=symbol, every=WxH) so that paper or cloth has a weave without noise. Marks are placed so
/// that the lattice continues across the tile's edges when the size is a multiple of the spacing.
/// </summary>
public sealed class FillPainter : IPainter
{
    public string Name => "fill";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (16, 16));
        char s = args.Symbol("symbol", 'q');
        var p = new Picture(name, w, h);
        p.Fill(0, 0, w, h, s);
        if (args.Has("mark"))
        {
            char mark = args.Symbol("mark", 'p');
            var (sx, sy) = args.Size("every", (8, 6));
            int length = args.Int("length", 2);
            for (int row = 0; row * sy < h; row++)
                for (int x = (row % 2) * sx / 2; x < w; x += sx)
                    p.Fill(x, row * sy + sy / 2, length, 1, mark);
        }
        return p;
    }
}
