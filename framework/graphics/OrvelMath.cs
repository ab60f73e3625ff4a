/*
 * Answers plane geometry questions from raw coordinates and adds integer power and root, all
 * without stored state. The circle methods return centre x, centre y and radius in the caller's
 * array, or in a new one when it is null; a given array needs at least three elements. Inscribed
 * and escribed circles share WeightedCircle, which averages the corners by the lengths of their
 * opposite sides.
 */
namespace orvel.lumo.math;

/// <summary>Hit tests, integer power and square root, triangle circles, area and line side.</summary>
public static class OrvelMath
{
    /// <summary>
    /// The edges are excluded: a rectangle at 0 of width 10 is hit for x from 1 to 9. CheckHitRect,
    /// in contrast, counts touching edges as a hit.
    /// </summary>
    public static bool CheckHitPointRect(int x, int y, int rcx, int rcy, int rcw, int rch) =>
        rcy < y && rcx < x && x < rcx + rcw && y < rcy + rch;

    public static bool CheckHitPointRect(float x, float y, float rcx, float rcy, float rcw, float rch) =>
        rcy < y && rcx < x && x < rcx + rcw && y < rcy + rch;

    /// <summary>Whether p lies in the triangle, in the x-z plane; edges and corners count as inside.</summary>
    public static bool CheckHitPointTriangle(Vector3D p, Vector3D v1, Vector3D v2, Vector3D v3)
    {
        float ax = v1.x_ - p.x_, az = v1.z_ - p.z_;
        float bx = v2.x_ - p.x_, bz = v2.z_ - p.z_;
        float cx = v3.x_ - p.x_, cz = v3.z_ - p.z_;
        // Each product is twice the signed area of p with one edge. Equal signs mean p is on the
        // same side of the three edges, and accepting both signs allows either winding. For (0,0),
        // (4,0), (0,4) and p = (1,1) they are 4, 8 and 4.
        float ab = ax * bz - bx * az;
        float bc = bx * cz - cx * bz;
        float ca = cx * az - ax * cz;
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }

    public static bool CheckHitRect(float x1, float y1, float w1, float h1, float x2, float y2, float w2, float h2) =>
        x2 <= x1 + w1 && x1 <= x2 + w2 && y1 <= y2 + h2 && y2 <= y1 + h1;

    /// <summary>
    /// Multiplies B - A by C - A: positive for an acute angle at A, zero for a right angle.
    /// Overflow wraps.
    /// </summary>
    public static int DotProduct(int ax, int ay, int bx, int by, int cx, int cy) =>
        unchecked((cx - ax) * (bx - ax) + (cy - ay) * (by - ay));

    public static int Pow(int x, int y)
    {
        // Negative exponents also give 1. Overflow in the loop wraps silently.
        if (y < 1) return 1;
        int r = x;
        for (int i = 1; i < y; i++) r = unchecked(r * x);
        return r;
    }

    /// <summary>Integer square root: a linear search, then ten Newton steps.</summary>
    public static long Sqrt(long c)
    {
        // Without this return the steps below would bring i to 0 and then divide by it.
        if (c == 0) return 0;
        long i = 1;
        while (i * i < c) i++;
        // The search ends at the first i whose square reaches c: for 10 that is 4, which these
        // steps bring to 3 and keep there.
        for (int n = 0; n < 10; n++) i = (i + c / i) / 2;
        return i;
    }

    public static float GetTriangleArea(float ax, float ay, float bx, float by, float cx, float cy) =>
        System.Math.Abs((bx - ax) * (cy - ay) - (by - ay) * (cx - ax)) * 0.5f;

    public static float[] GetInscribedCircle(float ax, float ay, float bx, float by, float cx, float cy, float[]? vout) =>
        WeightedCircle(ax, ay, bx, by, cx, cy, 1, 1, 1, false, vout);

    public static float[] GetCircumscribedCircle(float ax, float ay, float bx, float by, float cx, float cy, float[]? vout)
    {
        float a = Length(bx - cx, by - cy), b = Length(cx - ax, cy - ay), c = Length(ax - bx, ay - by);
        float s = GetTriangleArea(ax, ay, bx, by, cx, cy);
        float a2 = a * a, b2 = b * b, c2 = c * c;
        // Weights of the corners, whose sum is 16 · s². For (0,0), (4,0), (0,3) they are 0, 288
        // and 288 over 576, giving centre (2, 1.5) and radius 2.5. The triangle needs a non-zero
        // area, as s is a divisor.
        float wa = a2 * (b2 + c2 - a2), wb = b2 * (c2 + a2 - b2), wc = c2 * (a2 + b2 - c2);
        float d = 16 * s * s;
        vout ??= new float[3];
        vout[0] = (wa * ax + wb * bx + wc * cx) / d;
        vout[1] = (wa * ay + wb * by + wc * cy) / d;
        vout[2] = a * b * c / (4 * s);
        return vout;
    }

    /// <summary>The escribed circle opposite A (side 1), B (side 2) or C (side 0); other sides give the inscribed circle.</summary>
    public static float[] GetEscribedCircle(float ax, float ay, float bx, float by, float cx, float cy, int side, float[]? vout) =>
        WeightedCircle(ax, ay, bx, by, cx, cy, side == 1 ? -1 : 1, side == 2 ? -1 : 1, side == 0 ? -1 : 1, true, vout);

    /// <summary>
    /// Zero means on the line; swapping the end points flips the sign. From (0,0) to (1,0), the
    /// point (0,1) gives 1.
    /// </summary>
    public static int GetLineSide(float px, float py, float x1, float y1, float x2, float y2)
    {
        float v = (py - y1) * x2 + (y1 - y2) * px + (y2 - py) * x1;
        return v > 0 ? 1 : v < 0 ? -1 : 0;
    }

    static float[] WeightedCircle(float ax, float ay, float bx, float by, float cx, float cy, int sa, int sb, int sc, bool escribed, float[]? vout)
    {
        // A negated side moves the centre outside, across that side. For (0,0), (4,0), (0,3) the
        // inscribed circle is centre (1, 1), radius 1; negating a gives centre (6, 6), radius 6.
        float a = sa * Length(bx - cx, by - cy), b = sb * Length(cx - ax, cy - ay), c = sc * Length(ax - bx, ay - by);
        float s = GetTriangleArea(ax, ay, bx, by, cx, cy);
        float sum = a + b + c;
        vout ??= new float[3];
        vout[0] = (a * ax + b * bx + c * cx) / sum;
        vout[1] = (a * ay + b * by + c * cy) / sum;
        vout[2] = escribed ? 2 * s / sum : s / (sum / 2);
        return vout;
    }

    static float Length(float dx, float dy) => (float)System.Math.Sqrt(dx * dx + dy * dy);
}
