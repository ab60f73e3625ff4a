/*
 * Paints one piece of a vertical scroll bar per call, chosen by part, so that a bar of any length
 * can be put together from fixed ends and repeated tiles. Track pieces use the given width, while
 * thumb pieces are made two pixels wider to overhang the track by one on each side. Index 0 of a
 * ramp serves as the dark outline throughout.
 */
namespace Tidewake.Packer.Art.Painters;

/// <summary>
/// Pieces of the list scroll bar: part=top and bottom caps (14 high), track (a tile), and the thumb's top and bottom
/// (2 high) and body tile; lit=yes is the touched thumb.
/// </summary>
public sealed class ScrollbarPainter : IPainter
{
    public string Name => "scrollbar";

    public Picture Paint(string name, PaintArgs args)
    {
        int w = args.Int("width", 6);
        char[] track = args.Ramp("track", "wood", 4), thumb = args.Ramp("thumb", "brass", 4);
        bool lit = args.Bool("lit", false);
        string part = args.Text("part", "track");
        int tile = args.Int("tile", 8);
        // The helpers also use the shades one above and one below this. Shade clamps, so on a ramp
        // of four a lit thumb's highlight equals its body colour, index 3.
        int thumbShade = lit ? 3 : 2;
        return part switch
        {
            "top" => Cap(name, w, track, top: true),
            "bottom" => Cap(name, w, track, top: false),
            "track" => Track(name, w, tile, track),
            "thumbtop" => ThumbEnd(name, w + 2, thumb, thumbShade, top: true),
            "thumbbottom" => ThumbEnd(name, w + 2, thumb, thumbShade, top: false),
            "thumb" => ThumbBody(name, w + 2, tile, thumb, thumbShade),
            _ => throw args.Error($"part={part} is not top, bottom, track, thumbtop, thumbbottom or thumb"),
        };
    }

    /// <summary>A cap: the rounded end of the track, its top two rows closing over the track's first piece.</summary>
    static Picture Cap(string name, int w, char[] ramp, bool top)
    {
        var p = new Picture(name, w, 14);
        var mask = new Picture("mask", w, 28);
        PaintKit.RoundRect(mask, 0, 0, w, 28, 2, 'x');
        // The mask is both caps in one 28-row shape, so each half has rounded corners at its outer
        // end only; the offset selects the half.
        int off = top ? 0 : 14;
        PaintKit.ShadeShape(p, (x, y) => mask[x, y + off] == 'x', ramp, 1);
        p.Fill(2, top ? 3 : 0, w - 4, 11, ramp[0]);
        return p;
    }

    static Picture Track(string name, int w, int tile, char[] ramp)
    {
        var p = new Picture(name, w, tile);
        p.Fill(0, 0, w, tile, PaintKit.Shade(ramp, 1));
        p.Fill(0, 0, 1, tile, ramp[0]);
        p.Fill(w - 1, 0, 1, tile, ramp[0]);
        // The dark groove lies in the same columns as in Cap, so it runs on between pieces. All
        // rows are alike, so the tile repeats at any height.
        p.Fill(2, 0, w - 4, tile, ramp[0]);
        return p;
    }

    /// <summary>
    /// The outer row stops one pixel short at both sides and the inner row carries the side
    /// outline, which rounds the corners.
    /// </summary>
    static Picture ThumbEnd(string name, int w, char[] ramp, int shade, bool top)
    {
        var p = new Picture(name, w, 2);
        p.Fill(1, 0, w - 2, 2, PaintKit.Shade(ramp, shade));
        p.Fill(1, top ? 0 : 1, w - 2, 1, ramp[0]);
        p[0, top ? 1 : 0] = ramp[0];
        p[w - 1, top ? 1 : 0] = ramp[0];
        if (top) p.Fill(2, 1, w - 4, 1, PaintKit.Shade(ramp, shade + 1));
        return p;
    }

    /// <summary>
    /// Grip lines fall on rows 1, 5, 9 and so on, so their spacing carries across repeated tiles
    /// when tile is a multiple of 4, as with the default 8.
    /// </summary>
    static Picture ThumbBody(string name, int w, int tile, char[] ramp, int shade)
    {
        var p = new Picture(name, w, tile);
        p.Fill(0, 0, w, tile, PaintKit.Shade(ramp, shade));
        p.Fill(0, 0, 1, tile, ramp[0]);
        p.Fill(w - 1, 0, 1, tile, ramp[0]);
        p.Fill(1, 0, 1, tile, PaintKit.Shade(ramp, shade + 1));
        p.Fill(w - 2, 0, 1, tile, PaintKit.Shade(ramp, shade - 1));
        // Grip lines every four rows.
        for (int y = 1; y < tile; y += 4) p.Fill(2, y, w - 4, 1, PaintKit.Shade(ramp, shade - 1));
        return p;
    }
}
