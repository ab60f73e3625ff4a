namespace Tidewake.Packer.Art.Painters.Scene;

/// <summary>
/// A set of pixels built from simple shapes, then painted in one ramp lit from the top left: an outline in the ramp's
/// darkest shade, a light rim inside the top and left edges, a shadow rim inside the bottom and right edges, the base
/// shade between. Scene painters build their hills, hulls and clouds from it.
/// </summary>
public sealed class ShapeMask(int width, int height)
{
    readonly bool[] bits_ = new bool[width * height];

    public int Width { get; } = width;
    public int Height { get; } = height;

    public bool this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < Width && y < Height && bits_[y * Width + x];
        set
        {
            if (x >= 0 && y >= 0 && x < Width && y < Height) bits_[y * Width + x] = value;
        }
    }

    public ShapeMask Rect(int x, int y, int w, int h, bool on = true)
    {
        for (int yy = y; yy < y + h; yy++)
            for (int xx = x; xx < x + w; xx++) this[xx, yy] = on;
        return this;
    }

    public ShapeMask Ellipse(double cx, double cy, double rx, double ry, bool on = true)
    {
        for (int y = (int)Math.Floor(cy - ry); y <= (int)Math.Ceiling(cy + ry); y++)
            for (int x = (int)Math.Floor(cx - rx); x <= (int)Math.Ceiling(cx + rx); x++)
            {
                double dx = (x + 0.5 - cx) / rx, dy = (y + 0.5 - cy) / ry;
                if (dx * dx + dy * dy <= 1) this[x, y] = on;
            }
        return this;
    }

    /// <summary>Every column from its top <paramref name="top"/>(x) down to <paramref name="bottom"/>.</summary>
    public ShapeMask Profile(int x0, int x1, Func<int, double> top, int bottom)
    {
        for (int x = x0; x < x1; x++)
            for (int y = (int)Math.Round(top(x)); y < bottom; y++) this[x, y] = true;
        return this;
    }

    /// <summary>A filled polygon (even-odd rule), points in pixel units.</summary>
    public ShapeMask Polygon(params (double X, double Y)[] points)
    {
        double minY = points.Min(p => p.Y), maxY = points.Max(p => p.Y);
        for (int y = (int)Math.Floor(minY); y <= (int)Math.Ceiling(maxY); y++)
        {
            double py = y + 0.5;
            var xs = new List<double>();
            for (int i = 0; i < points.Length; i++)
            {
                var a = points[i];
                var b = points[(i + 1) % points.Length];
                if ((a.Y <= py && b.Y > py) || (b.Y <= py && a.Y > py)) xs.Add(a.X + (py - a.Y) * (b.X - a.X) / (b.Y - a.Y));
            }
            xs.Sort();
            for (int i = 0; i + 1 < xs.Count; i += 2)
                for (int x = (int)Math.Round(xs[i]); x < (int)Math.Round(xs[i + 1]); x++) this[x, y] = true;
        }
        return this;
    }

    /// <summary>A line <paramref name="thick"/> pixels wide.</summary>
    public ShapeMask Line(double x0, double y0, double x1, double y1, double thick)
    {
        int steps = (int)Math.Ceiling(Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0)) * 2) + 1;
        for (int i = 0; i <= steps; i++)
        {
            double t = (double)i / steps;
            Ellipse(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, thick / 2, thick / 2);
        }
        return this;
    }

    public bool Edge(int x, int y) => this[x, y] && (!this[x - 1, y] || !this[x + 1, y] || !this[x, y - 1] || !this[x, y + 1]);

    /// <summary>
    /// Paints the mask: ramp is darkest first, with at least four shades (outline, shadow, base, light).
    /// <paramref name="rim"/> is how deep the light and shadow rims reach inside the outline.
    /// </summary>
    public void Paint(Picture p, char[] ramp, int ox = 0, int oy = 0, bool outline = true, int rim = 2, char? outlineSymbol = null)
    {
        char line = outlineSymbol ?? ramp[0];
        char shadow = ramp[Math.Min(1, ramp.Length - 1)], main = ramp[Math.Min(2, ramp.Length - 1)], light = ramp[^1];
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                if (!this[x, y]) continue;
                char s;
                if (outline && Edge(x, y)) s = line;
                else if (!this[x - rim, y - rim] || !this[x - rim, y] && !this[x, y - rim]) s = light;
                else if (!this[x + rim, y + rim] || !this[x + rim, y] && !this[x, y + rim]) s = shadow;
                else s = main;
                p[ox + x, oy + y] = s;
            }
    }

    /// <summary>Paints every pixel of the mask in one symbol.</summary>
    public void Flat(Picture p, char s, int ox = 0, int oy = 0)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (this[x, y]) p[ox + x, oy + y] = s;
    }
}
