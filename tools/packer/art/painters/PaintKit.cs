namespace Tidewake.Packer.Art.Painters;

/// <summary>The few shapes painters are made of, drawn in palette symbols with hard edges (no smoothing).</summary>
public static class PaintKit
{
    /// <summary>A one-pixel rectangle outline.</summary>
    public static void Outline(Picture p, int x, int y, int w, int h, char s)
    {
        p.Fill(x, y, w, 1, s);
        p.Fill(x, y + h - 1, w, 1, s);
        p.Fill(x, y, 1, h, s);
        p.Fill(x + w - 1, y, 1, h, s);
    }

    /// <summary>A filled rectangle whose corners are cut by <paramref name="radius"/> pixels (0 to 3), pixel-art style.</summary>
    public static void RoundRect(Picture p, int x, int y, int w, int h, int radius, char s)
    {
        for (int yy = 0; yy < h; yy++)
        {
            int cut = Cut(radius, Math.Min(yy, h - 1 - yy));
            p.Fill(x + cut, y + yy, w - 2 * cut, 1, s);
        }
    }

    /// <summary>The outline of <see cref="RoundRect"/>.</summary>
    public static void RoundOutline(Picture p, int x, int y, int w, int h, int radius, char s)
    {
        for (int yy = 0; yy < h; yy++)
        {
            int edge = Math.Min(yy, h - 1 - yy);
            int cut = Cut(radius, edge);
            if (edge == 0)
            {
                p.Fill(x + cut, y + yy, w - 2 * cut, 1, s);
                continue;
            }
            int prev = Cut(radius, edge - 1);
            // Close the stair of a rounded corner so that the outline has no gaps.
            int span = Math.Max(1, prev - cut);
            p.Fill(x + cut, y + yy, span, 1, s);
            p.Fill(x + w - cut - span, y + yy, span, 1, s);
        }
    }

    static int Cut(int radius, int edge) => radius switch
    {
        <= 0 => 0,
        1 => edge == 0 ? 1 : 0,
        2 => edge == 0 ? 2 : edge == 1 ? 1 : 0,
        _ => edge == 0 ? 3 : edge == 1 ? 1 : edge == 2 ? 1 : 0,
    };

    /// <summary>A filled disc of the given centre and radius.</summary>
    public static void Disc(Picture p, double cx, double cy, double r, char s)
    {
        for (int y = (int)Math.Floor(cy - r); y <= (int)Math.Ceiling(cy + r); y++)
            for (int x = (int)Math.Floor(cx - r); x <= (int)Math.Ceiling(cx + r); x++)
            {
                double dx = x + 0.5 - cx, dy = y + 0.5 - cy;
                if (dx * dx + dy * dy <= r * r) p[x, y] = s;
            }
    }

    /// <summary>A line one pixel thick between two points.</summary>
    public static void Line(Picture p, int x0, int y0, int x1, int y1, char s)
    {
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0), sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            p[x0, y0] = s;
            if (x0 == x1 && y0 == y1) return;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>A filled triangle.</summary>
    public static void Triangle(Picture p, (double X, double Y) a, (double X, double Y) b, (double X, double Y) c, char s)
    {
        int minX = (int)Math.Floor(Math.Min(a.X, Math.Min(b.X, c.X))), maxX = (int)Math.Ceiling(Math.Max(a.X, Math.Max(b.X, c.X)));
        int minY = (int)Math.Floor(Math.Min(a.Y, Math.Min(b.Y, c.Y))), maxY = (int)Math.Ceiling(Math.Max(a.Y, Math.Max(b.Y, c.Y)));
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                double px = x + 0.5, py = y + 0.5;
                double d1 = Side(px, py, a, b), d2 = Side(px, py, b, c), d3 = Side(px, py, c, a);
                bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
                if (!(neg && pos)) p[x, y] = s;
            }
    }

    static double Side(double px, double py, (double X, double Y) a, (double X, double Y) b) =>
        (px - b.X) * (a.Y - b.Y) - (a.X - b.X) * (py - b.Y);

    /// <summary>Rings every opaque pixel of the picture that touches a clear one (4-neighbours) with <paramref name="s"/>,
    /// drawn into the clear pixels around the shape.</summary>
    public static void OutlineShape(Picture p, char s)
    {
        var edge = new List<(int, int)>();
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                if (p[x, y] != Palette.Transparent) continue;
                if (p[x - 1, y] != Palette.Transparent && p[x - 1, y] != s || p[x + 1, y] != Palette.Transparent && p[x + 1, y] != s
                    || p[x, y - 1] != Palette.Transparent && p[x, y - 1] != s || p[x, y + 1] != Palette.Transparent && p[x, y + 1] != s)
                    edge.Add((x, y));
            }
        foreach (var (x, y) in edge) p[x, y] = s;
    }

    /// <summary>Paints <paramref name="s"/> into every clear pixel that the picture's edge cannot reach through clear
    /// pixels at their sides: the hollows a shape closes round.</summary>
    public static void FillHollows(Picture p, char s)
    {
        var outside = new bool[p.Width, p.Height];
        var todo = new Stack<(int X, int Y)>();
        for (int x = 0; x < p.Width; x++) { todo.Push((x, 0)); todo.Push((x, p.Height - 1)); }
        for (int y = 0; y < p.Height; y++) { todo.Push((0, y)); todo.Push((p.Width - 1, y)); }
        while (todo.TryPop(out var at))
        {
            var (x, y) = at;
            if (x < 0 || y < 0 || x >= p.Width || y >= p.Height || outside[x, y] || p[x, y] != Palette.Transparent) continue;
            outside[x, y] = true;
            todo.Push((x - 1, y));
            todo.Push((x + 1, y));
            todo.Push((x, y - 1));
            todo.Push((x, y + 1));
        }
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
                if (p[x, y] == Palette.Transparent && !outside[x, y]) p[x, y] = s;
    }

    /// <summary>Rings the picture's opaque pixels with <paramref name="s"/> in every clear pixel that touches one, at a side
    /// or at a corner (8-neighbours).</summary>
    public static void OutlineSquare(Picture p, char s)
    {
        var edge = new List<(int, int)>();
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                if (p[x, y] != Palette.Transparent) continue;
                bool touches = false;
                for (int dy = -1; dy <= 1 && !touches; dy++)
                    for (int dx = -1; dx <= 1 && !touches; dx++)
                    {
                        char n = p[x + dx, y + dy];
                        touches = n != Palette.Transparent && n != s;
                    }
                if (touches) edge.Add((x, y));
            }
        foreach (var (x, y) in edge) p[x, y] = s;
    }

    /// <summary>A shade of a ramp, clamped to the ramp's ends.</summary>
    public static char Shade(char[] ramp, int shade) => ramp[Math.Clamp(shade, 0, ramp.Length - 1)];

    /// <summary>A repeatable pseudo-random number from a position and a seed, so painted texture is stable.</summary>
    public static int Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177;
            return (int)((h ^ (h >> 16)) & 0x7FFFFFFF);
        }
    }

    /// <summary>
    /// Paints a shape given by <paramref name="inside"/> lit from the top left: a dark outline on its edge pixels, the
    /// light shade just inside its top and left edges, a darker one inside its bottom and right edges, and the base shade.
    /// </summary>
    public static void ShadeShape(Picture p, Func<int, int, bool> inside, char[] ramp, int baseShade = 2, bool outline = true)
    {
        bool In(int x, int y) => x >= 0 && y >= 0 && x < p.Width && y < p.Height && inside(x, y);
        bool Edge(int x, int y) => !In(x - 1, y) || !In(x + 1, y) || !In(x, y - 1) || !In(x, y + 1);
        for (int y = 0; y < p.Height; y++)
            for (int x = 0; x < p.Width; x++)
            {
                if (!In(x, y)) continue;
                if (outline && Edge(x, y)) { p[x, y] = ramp[0]; continue; }
                bool lit = outline ? Edge(x - 1, y) && In(x - 1, y) || Edge(x, y - 1) && In(x, y - 1) : !In(x - 1, y) || !In(x, y - 1);
                bool shaded = outline ? Edge(x + 1, y) && In(x + 1, y) || Edge(x, y + 1) && In(x, y + 1) : !In(x + 1, y) || !In(x, y + 1);
                p[x, y] = lit && !shaded ? Shade(ramp, baseShade + 1) : shaded && !lit ? Shade(ramp, baseShade - 1) : Shade(ramp, baseShade);
            }
    }
}
