namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>Small things the scene painters share: palms, huts, barrels and the like, drawn into a picture at a place.</summary>
public static class SceneShapes
{
    public static readonly char[] Leaf = ['F', 'f', 'l', 'L'];
    public static readonly char[] Wood = ['W', 'w', 'v', 'V'];
    public static readonly char[] Sand = ['D', 'd', 'a', 'Q'];
    public static readonly char[] Stone = ['G', 'g', 'h', 'H'];
    public static readonly char[] Red = ['R', 'r', 'o', 'O'];
    public static readonly char[] Brass = ['B', 'b', 'y', 'Y'];
    public static readonly char[] Cloth = ['P', 'p', 'q', 'Q'];
    public static readonly char[] Sea = ['N', 'n', 'u', 'U'];
    public static readonly char[] Navy = ['A', 'A', 'j', 'J'];

    /// <summary>A palm whose trunk foot is at (x, y), leaning by <paramref name="lean"/> pixels over its height.</summary>
    public static void Palm(Picture p, int x, int y, int height, int lean)
    {
        var trunk = new ShapeMask(p.Width, p.Height);
        int topX = x + lean, topY = y - height;
        for (int i = 0; i <= height; i++)
        {
            double t = (double)i / height;
            // The trunk bows: its lean grows faster near the top.
            double cx = x + lean * t * t;
            trunk.Rect((int)Math.Round(cx) - 1, y - i, 3, 1);
        }
        trunk.Paint(p, Wood, rim: 1);
        for (int i = 3; i < height; i += 4)
        {
            double t = (double)i / height;
            int cx = (int)Math.Round(x + lean * t * t);
            p[cx - 1, y - i] = 'W';
            p[cx, y - i] = 'w';
        }
        var crown = new ShapeMask(p.Width, p.Height);
        (double dx, double dy)[] fronds = [(-11, 3), (-8, -3), (0, -6), (8, -3), (11, 4), (-5, 6), (6, 6)];
        foreach (var (dx, dy) in fronds)
        {
            // Each frond arcs out from the crown and droops at its tip.
            crown.Line(topX, topY, topX + dx * 0.6, topY + dy * 0.6 - 2, 3);
            crown.Line(topX + dx * 0.6, topY + dy * 0.6 - 2, topX + dx, topY + dy + 2, 2);
        }
        crown.Paint(p, Leaf, rim: 1);
        p[topX - 1, topY + 1] = 'D';
        p[topX + 1, topY + 1] = 'D';
    }

    /// <summary>A hut whose bottom left is at (x, y): plank walls, a red roof, a door and a window.</summary>
    public static void Hut(Picture p, int x, int y, int w, int h)
    {
        var wall = new ShapeMask(p.Width, p.Height).Rect(x + 1, y - h + h / 3, w - 2, h - h / 3);
        wall.Paint(p, Cloth, rim: 1);
        for (int yy = y - h + h / 3 + 3; yy < y - 1; yy += 3) p.Fill(x + 2, yy, w - 4, 1, 'p');
        var roof = new ShapeMask(p.Width, p.Height).Polygon((x - 2, y - h + h / 3 + 1), (x + w / 2.0, y - h), (x + w + 2, y - h + h / 3 + 1));
        roof.Paint(p, Red, rim: 1);
        p.Fill(x + w / 2 - 2, y - 6, 4, 6, 'W');
        p.Fill(x + w / 2 - 1, y - 5, 2, 5, 'w');
        if (w >= 14)
        {
            p.Fill(x + 3, y - h + h / 3 + 3, 3, 3, 'N');
            p[x + 3, y - h + h / 3 + 3] = 'U';
        }
    }

    /// <summary>A barrel whose bottom left is at (x, y).</summary>
    public static void Barrel(Picture p, int x, int y, int w, int h)
    {
        var m = new ShapeMask(p.Width, p.Height).Ellipse(x + w / 2.0, y - h / 2.0, w / 2.0, h / 2.0 + 1).Rect(x + 1, y - h, w - 2, h);
        var clip = new ShapeMask(p.Width, p.Height);
        for (int yy = y - h; yy < y; yy++)
            for (int xx = x; xx < x + w; xx++) clip[xx, yy] = m[xx, yy];
        clip.Paint(p, Wood, rim: 1);
        p.Fill(x + 1, y - h + 2, w - 2, 1, 'b');
        p.Fill(x + 1, y - 3, w - 2, 1, 'b');
        p.Fill(x + 1, y - h + 2, 1, 1, 'y');
    }

    /// <summary>A crate whose bottom left is at (x, y).</summary>
    public static void Crate(Picture p, int x, int y, int s)
    {
        new ShapeMask(p.Width, p.Height).Rect(x, y - s, s, s).Paint(p, Wood, rim: 1);
        PaintKit.Line(p, x + 1, y - s + 1, x + s - 2, y - 2, 'w');
        PaintKit.Line(p, x + s - 2, y - s + 1, x + 1, y - 2, 'w');
        PaintKit.Outline(p, x, y - s, s, s, 'W');
    }

    /// <summary>A coil of rope lying flat, its bottom left at (x, y): three turns seen from a little above.</summary>
    public static void Rope(Picture p, int x, int y, int w)
    {
        string[] coil =
        [
            "...DDDDDD...",
            ".DDaQaaQadD.",
            "DaQdDDDDdQaD",
            "DadD.DD.DdaD",
            "DaQdDDDDdQdD",
            ".DdaQaaQadD.",
            "..DDDDDDDD..",
        ];
        int left = x + (w - coil[0].Length) / 2;
        for (int row = 0; row < coil.Length; row++)
            for (int col = 0; col < coil[row].Length; col++)
                if (coil[row][col] != '.') p[left + col, y - coil.Length + row] = coil[row][col];
    }
}
