namespace Tidewake.Packer.Art.Painters;

/// <summary>
/// Colours a hand-drawn glyph mask (from=picture; any opaque pixel is ink) for digit strips and labels: shades of the
/// ramp from light at the top to dark at the bottom, and an outline ring one pixel outside the glyph, so that it reads on
/// any ground. The picture grows by the margin on every side (margin=1 makes a 6-wide mask an 8-wide cell). With
/// square=yes the ring also takes the pixels that touch the glyph only at a corner, so a cross keeps square arms. With
/// shade=ink the shades run from the glyph's own top row to its bottom one, not over the whole mask: a mark that the mask
/// sets low in its cell, as a comma at the digits' feet, still begins in the light shade. With rim=right the ring
/// also takes the picture's last column wherever it runs down the column before it: a glyph a column narrower than its
/// cell still meets the next cell's ring, and the join between the two is three points of ring where a mark can stand.
/// With hollow=ring the ring's colour also fills what the glyph closes round deeper than the ring reaches: a nought's
/// or an eight's hollows show dark all through, whatever the ground. With lit=a-b the mask's rows a to b take the
/// lightest shade whatever their height: an eight's waist stands bright between its dark hollows.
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
        bool square = args.Bool("square", false);
        bool rimRight = args.Text("rim", "none") == "right";
        bool shutHollows = args.Text("hollow", "ground") == "ring";
        var p = new Picture(name, mask.Width + 2 * margin, mask.Height + 2 * margin, mask.OriginX + margin, mask.OriginY + margin);
        int first = 0, h = mask.Height;
        string[] lit = args.Text("lit", "").Split('-', StringSplitOptions.RemoveEmptyEntries);
        var (litFrom, litTo) = lit.Length == 2 ? (int.Parse(lit[0], System.Globalization.CultureInfo.InvariantCulture), int.Parse(lit[1], System.Globalization.CultureInfo.InvariantCulture)) : (-1, -1);
        if (args.Text("shade", "cell") == "ink")
        {
            int[] rows = [.. Enumerable.Range(0, mask.Height).Where(y => Enumerable.Range(0, mask.Width).Any(x => mask[x, y] != Palette.Transparent))];
            if (rows.Length > 0) (first, h) = (rows[0], rows[^1] - rows[0] + 1);
        }
        for (int y = 0; y < mask.Height; y++)
            for (int x = 0; x < mask.Width; x++)
            {
                if (mask[x, y] == Palette.Transparent) continue;
                // Bands from the lightest shade at the top to the darkest at the bottom.
                int band = y >= litFrom && y <= litTo ? ramp.Length - 1 : ramp.Length - 1 - (y - first) * ramp.Length / h;
                p[x + margin, y + margin] = PaintKit.Shade(ramp, band);
            }
        if (ring && square) PaintKit.OutlineSquare(p, outline);
        else if (ring) PaintKit.OutlineShape(p, outline);
        if (ring && shutHollows) PaintKit.FillHollows(p, outline);
        if (ring && rimRight)
            for (int y = 0; y < p.Height; y++)
                if (p[p.Width - 1, y] == Palette.Transparent && p[p.Width - 2, y] == outline) p[p.Width - 1, y] = outline;
        return p;
    }
}
