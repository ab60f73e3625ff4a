namespace Tidewake.Packer.Art.Painters;

/// <summary>
/// An isometric floor tile, a diamond in a box of size (60 x 29 for deck cells, 20 x 9 for sea tiles), quiet so that
/// figures stand out: pattern=plain, planks (seams along one edge) or tiles (a cross of joints); hollow=yes keeps only a
/// rim, for cell cursors.
/// </summary>
public sealed class IsoFloorPainter : IPainter
{
    public string Name => "isofloor";

    public Picture Paint(string name, PaintArgs args)
    {
        var (w, h) = args.Size("size", (60, 29));
        char[] ramp = args.Ramp("ramp", "wood", 3);
        string pattern = args.Text("pattern", "plain");
        bool edge = args.Bool("edge", true), hollow = args.Bool("hollow", false);
        var p = new Picture(name, w, h);
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (Iso.InDiamond(x, y, w, h)) p[x, y] = PaintKit.Shade(ramp, 2);
        switch (pattern)
        {
            case "plain": break;
            case "planks": Planks(p, w, h, ramp); break;
            case "tiles": Tiles(p, w, h, ramp); break;
            default: throw args.Error($"pattern={pattern} is not plain, planks or tiles");
        }
        if (edge) Iso.DiamondEdge(p, w, h, PaintKit.Shade(ramp, 1), PaintKit.Shade(ramp, 3));
        if (hollow) Hollow(p, w, h, ramp);
        return p;
    }

    /// <summary>Only a two-pixel rim of the diamond (a cell cursor), dark outside and light inside.</summary>
    static void Hollow(Picture p, int w, int h, char[] ramp)
    {
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (!Iso.InDiamond(x, y, w, h)) continue;
                bool outer = !Iso.InDiamond(x - 1, y, w, h) || !Iso.InDiamond(x + 1, y, w, h) || !Iso.InDiamond(x, y - 1, w, h) || !Iso.InDiamond(x, y + 1, w, h);
                bool inner = !outer && (!Iso.InDiamond(x - 2, y, w, h) || !Iso.InDiamond(x + 2, y, w, h) || !Iso.InDiamond(x, y - 2, w, h) || !Iso.InDiamond(x, y + 2, w, h));
                p[x, y] = outer ? ramp[0] : inner ? PaintKit.Shade(ramp, ramp.Length - 1) : Palette.Transparent;
            }
    }

    /// <summary>Seams running down-right every quarter of the tile, in the tile's middle shade.</summary>
    static void Planks(Picture p, int w, int h, char[] ramp)
    {
        for (int k = 1; k < 4; k++)
        {
            // A line parallel to the upper-right edge, offset along the lower-right edge.
            double t = k / 4.0;
            double sx = w / 2.0 * t, sy = h / 2.0 + h / 2.0 * t;
            for (int i = 0; i <= w / 2; i++)
            {
                int x = (int)(sx + i), y = (int)Math.Round(sy - i * (double)(h - 1) / (w - 1));
                if (Iso.InDiamond(x, y, w, h) && Iso.InDiamond(x + 1, y, w, h) && Iso.InDiamond(x - 1, y, w, h)) p[x, y] = PaintKit.Shade(ramp, 1);
            }
        }
    }

    static void Tiles(Picture p, int w, int h, char[] ramp)
    {
        for (int i = 0; i < w; i++)
        {
            int y1 = (int)Math.Round(i * (double)(h - 1) / (w - 1) - (h - 1) / 2.0 + h / 2.0);
            if (Iso.InDiamond(i, y1, w, h)) p[i, y1] = PaintKit.Shade(ramp, 1);
            int y2 = (int)Math.Round(h / 2.0 + (h - 1) / 2.0 - i * (double)(h - 1) / (w - 1));
            if (Iso.InDiamond(i, y2, w, h)) p[i, y2] = PaintKit.Shade(ramp, 1);
        }
    }
}
