/// <summary>Integer trigonometry from a table of degrees, the quadratic curve, the there-and-back easing and squared
/// distances.</summary>
public static partial class Lib
{
    /// <summary>sin(i°) × 10,000, rounded, for i = 0 … 90.</summary>
    public static readonly int[] sin_angle = BuildSinTable();

    const float SIN_SCALE = 10000f;
    const int BEZIER_ONE = 4096;
    const int BEZIER_SHIFT = 24;

    public static float Sin(int angle)
    {
        if (angle < 0) angle = angle % 360 + 360;
        int half = angle / 180;
        int r = angle % 180;
        if (r >= 91) r = 180 - r;
        return half % 2 == 0 ? sin_angle[r] / SIN_SCALE : sin_angle[r] / -SIN_SCALE;
    }

    public static float Cos(int angle) => Sin(angle + 90);

    /// <summary>The quadratic curve through x1, x2 (control) and x3 at t in 4096ths.</summary>
    public static int Bezier(long x1, long x2, long x3, int t)
    {
        t = System.Math.Clamp(t, 0, BEZIER_ONE);
        long u = BEZIER_ONE - t;
        long value = unchecked(u * (u * x1 + 2 * t * x2) + (long)t * t * x3);
        return unchecked((int)(value / (1L << BEZIER_SHIFT)));
    }

    /// <summary>From v0 to v1 over the first half of the frames and back to v0 over the second.</summary>
    public static int Easing2(int v0, int v1, int length, int frame, int edging)
    {
        int h = length / 2;
        if (frame <= h) return Graph.Easing(v0, v1, h, frame, edging);
        return Graph.Easing(v1, v0, length - h, frame - h, -edging);
    }

    /// <summary>The squared distance: callers compare it with squared radii.</summary>
    public static long Length(long x1, long y1, long x2, long y2) => (x1 - x2) * (x1 - x2) + (y1 - y2) * (y1 - y2);

    public static float Length(float x1, float y1, float x2, float y2) => (x1 - x2) * (x1 - x2) + (y1 - y2) * (y1 - y2);

    static int[] BuildSinTable()
    {
        var table = new int[91];
        for (int i = 0; i <= 90; i++) table[i] = (int)System.Math.Round(System.Math.Sin(i * System.Math.PI / 180) * SIN_SCALE);
        return table;
    }
}
