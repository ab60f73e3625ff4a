/// <summary>Intersections and unions of rectangles held as {x, y, w, h}, and the circular motion offset.</summary>
public partial class AppData
{
    /// <summary>The overlap of two rectangles; its width and height are never negative.</summary>
    public int[] GetContainRect(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2)
    {
        int left = System.Math.Max(x1, x2), top = System.Math.Max(y1, y2);
        int right = System.Math.Min(x1 + w1, x2 + w2), bottom = System.Math.Min(y1 + h1, y2 + h2);
        SetRect(getContainRect_tmp, left, top, System.Math.Max(0, right - left), System.Math.Max(0, bottom - top));
        return getContainRect_tmp;
    }

    /// <summary>The smallest rectangle holding both.</summary>
    public int[] CompositeRect(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2)
    {
        int left = System.Math.Min(x1, x2), top = System.Math.Min(y1, y2);
        int right = System.Math.Max(x1 + w1, x2 + w2), bottom = System.Math.Max(y1 + h1, y2 + h2);
        SetRect(compositeRect_, left, top, right - left, bottom - top);
        return compositeRect_;
    }

    /// <summary>The union of two rectangles; when one is missing the other itself comes back.</summary>
    public int[] CompositeRect(int[] rc1, int[] rc2)
    {
        if (rc1 == null) return rc2;
        if (rc2 == null) return rc1;
        return CompositeRect(rc1[0], rc1[1], rc1[2], rc1[3], rc2[0], rc2[1], rc2[2], rc2[3]);
    }

    public short[] CompositeRect(short x1, short y1, short w1, short h1, short x2, short y2, short w2, short h2)
    {
        int[] r = CompositeRect((int)x1, y1, w1, h1, x2, y2, w2, h2);
        for (int i = 0; i < 4; i++) compositeRectShort_[i] = (short)r[i];
        return compositeRectShort_;
    }

    public short[] CompositeRect(short[] rc1, short[] rc2)
    {
        if (rc1 == null) return rc2;
        if (rc2 == null) return rc1;
        return CompositeRect(rc1[0], rc1[1], rc1[2], rc1[3], rc2[0], rc2[1], rc2[2], rc2[3]);
    }

    /// <summary>scale × the sine of angle degrees, rounded half away from zero.</summary>
    public static int RotaryMotion(int angle, int scale)
    {
        float v = scale * FastMath.Sin(angle);
        if (v == 0) return 0;
        return (int)System.MathF.Round(v, System.MidpointRounding.AwayFromZero);
    }

    static void SetRect(int[] rect, int x, int y, int w, int h)
    {
        rect[0] = x;
        rect[1] = y;
        rect[2] = w;
        rect[3] = h;
    }

    static void UniteRect(int[] rect, int x, int y, int w, int h)
    {
        int right = System.Math.Max(rect[0] + rect[2], x + w), bottom = System.Math.Max(rect[1] + rect[3], y + h);
        rect[0] = System.Math.Min(rect[0], x);
        rect[1] = System.Math.Min(rect[1], y);
        rect[2] = right - rect[0];
        rect[3] = bottom - rect[1];
    }
}
