namespace orvel.lumo.graph;

/// <summary>A quadratic Bézier point and a sine-edged easing, in 4096-based fixed point.</summary>
public static class Graph
{
    /// <summary>The point at t (0 = first point, 4096 = last) of the curve through the three points.</summary>
    public static int[] Bezier(int x1, int y1, int x2, int y2, int x3, int y3, int t, int[]? result)
    {
        long s = 4096 - t;
        long lt = t;
        int x = (int)((s * (s * x1 + 2 * lt * x2) + lt * lt * x3) / 16777216);
        int y = (int)((s * (s * y1 + 2 * lt * y2) + lt * lt * y3) / 16777216);
        result ??= new int[2];
        result[0] = x;
        result[1] = y;
        return result;
    }

    /// <summary>From v0 to v1 over length frames; edging bulges the ramp toward v1 (positive) or v0 (negative).</summary>
    public static int Easing(int v0, int v1, int length, int frame, int edging)
    {
        if (frame < 0) return v0;
        if (frame >= length) return v1;
        float p = (float)frame / length;
        float s = FastMath.Sin(p * 3.1415927f * 180f / 3.1415927f);
        int x = (int)(v0 + (v1 - v0) * (p + s * edging / 314.15927f));
        int low = System.Math.Min(v0, v1);
        int high = System.Math.Max(v0, v1);
        return x < low ? low : x > high ? high : x;
    }
}
