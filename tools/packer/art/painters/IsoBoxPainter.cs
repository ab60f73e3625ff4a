/*
 * Builds the block from two copies of the floor diamond, one at the top and one lowered by the
 * height, with the rows between filled. The strap and the front edge are then painted over the
 * faces. The result is stamped into a larger picture, where the outline is added last.
 */
namespace Tidewake.Packer.Art.Painters;

/// <summary>
/// An isometric block (a crate, a step, a chest body) standing on a floor diamond: a lit top, a middle-shade left face and
/// a dark right face, outlined; band=yes adds a brass strap.
/// </summary>
public sealed class IsoBoxPainter : IPainter
{
    public string Name => "isobox";

    public Picture Paint(string name, PaintArgs args)
    {
        var (cw, ch) = args.Size("cell", (40, 19));
        int height = args.Int("height", 16);
        char[] ramp = args.Ramp("ramp", "wood", 4);
        bool band = args.Bool("band", false);
        char[] strap = args.Ramp("strap", "brass", 3);
        int w = cw, h = ch + height;
        var p = new Picture(name, w, h, w / 2, h - 1);
        int half = ch / 2;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                bool top = Iso.InDiamond(x, y, cw, ch);
                bool lower = Iso.InDiamond(x, y - height, cw, ch);
                // With the defaults, rows 9 to 25 span the full width and the lowered diamond adds
                // the point below, down to row 34.
                bool body = y >= half && y <= half + height || lower;
                if (top) p[x, y] = PaintKit.Shade(ramp, 3);
                else if (body && y >= half) p[x, y] = x < w / 2 ? PaintKit.Shade(ramp, 2) : PaintKit.Shade(ramp, 1);
            }
        if (band)
            for (int x = 0; x < w; x++)
            {
                // Measuring up from each column's lowest pixel makes the strap follow the slanted
                // bottom edges.
                int y0 = BottomOf(p, x) - height / 2;
                p[x, y0] = PaintKit.Shade(strap, x < w / 2 ? 2 : 1);
                p[x, y0 - 1] = PaintKit.Shade(strap, x < w / 2 ? 2 : 1);
            }
        // Drawn after the strap, so the front edge crosses it; clear pixels stay clear.
        for (int y = half; y < h; y++) p[w / 2, y] = p[w / 2, y] == Palette.Transparent ? p[w / 2, y] : ramp[0];
        // The one-pixel margin gives the outline room, and the origin moves by one with the stamp.
        var framed = new Picture(name, w + 2, h + 2, w / 2 + 1, h);
        framed.Stamp(p, 1, 1);
        PaintKit.OutlineShape(framed, ramp[0]);
        return framed;
    }

    static int BottomOf(Picture p, int x)
    {
        for (int y = p.Height - 1; y >= 0; y--)
            if (p[x, y] != Palette.Transparent) return y;
        return 0;
    }

}
