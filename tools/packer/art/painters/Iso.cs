namespace Tidewake.Packer.Art.Painters;

/// <summary>The geometry of isometric diamonds in a w x h box (2 : 1 slopes).</summary>
public static class Iso
{
    /// <summary>Whether the pixel lies in the diamond whose corners touch the middles of the box's sides.</summary>
    public static bool InDiamond(int x, int y, int w, int h)
    {
        if (x < 0 || y < 0 || x >= w || y >= h) return false;
        double dx = Math.Abs(x + 0.5 - w / 2.0) / (w / 2.0), dy = Math.Abs(y + 0.5 - h / 2.0) / (h / 2.0);
        return dx + dy <= 1.0 + 0.5 / h;
    }

    /// <summary>The diamond's top edges in the light shade and bottom edges in the dark one.</summary>
    public static void DiamondEdge(Picture p, int w, int h, char dark, char light)
    {
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (!InDiamond(x, y, w, h)) continue;
                bool edge = !InDiamond(x - 1, y, w, h) || !InDiamond(x + 1, y, w, h) || !InDiamond(x, y - 1, w, h) || !InDiamond(x, y + 1, w, h);
                if (edge) p[x, y] = y < h / 2 ? light : dark;
            }
    }
}
