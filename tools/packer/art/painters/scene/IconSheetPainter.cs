namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// A sheet of icon buttons that the code cuts into cells of one size: grid=COLSxROWS cells of cell=WxH, each the
/// button picture (button=) with a symbol mask (any opaque pixel is ink) centred on it in cream, ringed in dark wood.
/// icons= lists col:row:mask for every cell that has an icon; the others stay clear. drop= moves the symbols down,
/// for the pressed look.
/// </summary>
public sealed class IconSheetPainter : IPainter
{
    public string Name => "iconsheet";

    public Picture Paint(string name, PaintArgs args)
    {
        var (cw, ch) = args.Size("cell", (26, 26));
        var (cols, rows) = args.Size("grid", (7, 3));
        Picture button = args.Picture("button");
        int drop = args.Int("drop", 0);
        char ink = args.Symbol("ink", 'Q'), ring = args.Symbol("ring", 'W');
        string list = args.Text("icons", "");
        var p = new Picture(name, cw * cols, ch * rows);
        foreach (string entry in list.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] f = entry.Split(':');
            if (f.Length != 3 || !int.TryParse(f[0], out int c) || !int.TryParse(f[1], out int r) || c < 0 || r < 0 || c >= cols || r >= rows)
                throw args.Error($"icons: \"{entry}\" is not col:row:mask inside the grid");
            Picture mask = args.Library?.Get(f[2], args.File, args.Line) ?? throw args.Error("no pictures");
            int x0 = c * cw, y0 = r * ch;
            p.Stamp(button, x0 + (cw - button.Width) / 2, y0 + (ch - button.Height) / 2);
            int mx = x0 + (cw - mask.Width) / 2, my = y0 + (ch - mask.Height) / 2 + drop;
            var symbol = new ShapeMask(p.Width, p.Height);
            for (int y = 0; y < mask.Height; y++)
                for (int x = 0; x < mask.Width; x++)
                    if (mask[x, y] != Palette.Transparent) symbol[mx + x, my + y] = true;
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                {
                    if (symbol[x, y]) continue;
                    if (symbol[x - 1, y] || symbol[x + 1, y] || symbol[x, y - 1] || symbol[x, y + 1]) p[x, y] = ring;
                }
            for (int y = 0; y < p.Height; y++)
                for (int x = 0; x < p.Width; x++)
                    if (symbol[x, y]) p[x, y] = symbol[x, y + 1] ? ink : 'q';
        }
        return p;
    }
}
