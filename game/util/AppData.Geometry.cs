/// <summary>Isometric conversions, the diagonal crossing point, quarter turns, triangle circles, the point-in-polygon test
/// and the even division of an interval.</summary>
/// <remarks>The isometric grid's diagonals have a slope of one half. Results come back in shared arrays that the next call
/// of the same operation overwrites.</remarks>
public partial class AppData
{
    public static readonly float[] getInscribedCircle_result = new float[3];
    public static readonly float[] getCircumscribedCircle_result = new float[3];
    public static readonly float[] getEscribedCircle_result = new float[3];

    public int[] crossPointTmp_ = new int[2];
    public int[] transormTopView_tmp = new int[2];
    public int[] transormIsometricView_tmp = new int[2];
    public int[] rotatePoint_tmp = new int[2];
    public float[] rotatePointF_tmp = new float[2];
    public int[] rotateCellPoint_tmp = new int[2];
    public int[] getEvenlyDivisionArea_tmp_ = new int[2];

    // The cell rotation's fixed factors: the grid's height ratio and the offsets that bring a turned cell back on the map.
    const float CELL_STRETCH = 2.107f;
    const float CELL_SQUASH = 0.474f;
    const float CELL_OFFSET_X = 59f;
    const float CELL_OFFSET_Y = 58.996f;

    /// <summary>Where a line of slope +1/2 through one point meets a line of slope −1/2 through the other.</summary>
    public static int[] GetCrossPoint(int x1, int y1, int x2, int y2, bool side)
    {
        int k = side ? y1 - x1 / 2 : y2 - x2 / 2;
        int c = side ? (x2 + 2 * y2) / 2 : (x1 + 2 * y1) / 2;
        int[] result = GetInstance().crossPointTmp_;
        result[0] = c - k;
        result[1] = (c + k) / 2;
        return result;
    }

    public static int TransormTopViewX(int isoX, int isoY) => isoX + 2 * isoY;

    public static int TransormTopViewY(int isoX, int isoY) => isoY - isoX / 2;

    public static int[] TransormTopView(int isoX, int isoY) =>
        Pair(GetInstance().transormTopView_tmp, TransormTopViewX(isoX, isoY), TransormTopViewY(isoX, isoY));

    public static int TransormIsometricViewX(int topX, int topY) => topX / 2 - topY;

    public static int TransormIsometricViewY(int topX, int topY) => (topY + topX / 2) / 2;

    public static int[] TransormIsometricView(int topX, int topY) =>
        Pair(GetInstance().transormIsometricView_tmp, TransormIsometricViewX(topX, topY), TransormIsometricViewY(topX, topY));

    /// <summary>The point turned by quarter turns; any other turn leaves the shared result as it was.</summary>
    public static int[] RotatePoint(int x, int y, int dir)
    {
        int[] result = GetInstance().rotatePoint_tmp;
        return dir switch
        {
            0 => Pair(result, x, y),
            1 => Pair(result, -y, x),
            2 => Pair(result, -x, -y),
            3 => Pair(result, y, -x),
            _ => result,
        };
    }

    public static float[] RotatePoint(float x, float y, int dir)
    {
        float[] result = GetInstance().rotatePointF_tmp;
        switch (dir)
        {
            case 0: (result[0], result[1]) = (x, y); break;
            case 1: (result[0], result[1]) = (-y, x); break;
            case 2: (result[0], result[1]) = (-x, -y); break;
            case 3: (result[0], result[1]) = (y, -x); break;
        }
        return result;
    }

    public static int[] RotateCellPoint(int x, int y, int dir)
    {
        float[] turned = RotatePoint(x, y * CELL_STRETCH, dir);
        float fx = turned[0];
        float fy = turned[1];
        if (fx < 0) fx += CELL_OFFSET_X;
        if (fy < 0) fy += CELL_OFFSET_Y;
        fy *= CELL_SQUASH;
        return Pair(GetInstance().rotateCellPoint_tmp, (int)(fx + 0.5f), (int)(fy + 0.5f));
    }

    public static float[] GetInscribedCircle(float ax, float ay, float bx, float by, float cx, float cy) =>
        OrvelMath.GetInscribedCircle(ax, ay, bx, by, cx, cy, getInscribedCircle_result);

    public static float[] GetCircumscribedCircle(float ax, float ay, float bx, float by, float cx, float cy) =>
        OrvelMath.GetCircumscribedCircle(ax, ay, bx, by, cx, cy, getCircumscribedCircle_result);

    /// <summary>The escribed circle opposite vertex C (side 0), A (side 1) or B (side 2).</summary>
    public static float[] GetEscribedCircle(float ax, float ay, float bx, float by, float cx, float cy, int side) =>
        OrvelMath.GetEscribedCircle(ax, ay, bx, by, cx, cy, side, getEscribedCircle_result);

    /// <summary>True when the winding number of the polygon around the point is not zero; a point on a left edge is
    /// outside and one on a right edge inside.</summary>
    public static bool CheckPointInPolygon(int x, int y, int[][] aPoint)
    {
        int n = aPoint.Length;
        int[] prev = aPoint[0];
        int count = 0;
        for (int i = 1; i <= n; i++)
        {
            int[] cur = aPoint[i % n];
            count += Crossing(x, y, prev, cur);
            prev = cur;
        }
        return count != 0;
    }

    /// <summary>How the edge from prev to cur crosses the ray from the point toward +x: -1 downward, +1 upward, 0 not.</summary>
    static int Crossing(int x, int y, int[] prev, int[] cur)
    {
        bool prevBelow = prev[1] >= y;
        if (prevBelow == cur[1] >= y) return 0;
        bool counted;
        if ((prev[0] >= x) != (cur[0] >= x))
        {
            int xi = prev[0] + (cur[0] - prev[0]) * (y - prev[1]) / (cur[1] - prev[1]);
            counted = xi >= x;
        }
        else
        {
            counted = prev[0] >= x && cur[0] >= x;
        }
        if (!counted) return 0;
        return prevBelow ? -1 : 1;
    }

    /// <summary>The start and end of part <paramref name="index"/> of <paramref name="max"/> equal parts of [left, right]
    /// with <paramref name="padding"/> between them.</summary>
    public static int[] GetEvenlyDivisionArea(int left, int right, int padding, int index, int max)
    {
        int[] result = GetInstance().getEvenlyDivisionArea_tmp_;
        if (max == 1) return Pair(result, left, right);
        int w = (right - left - padding * (max - 1)) / max;
        int start = left + index * (padding + w);
        return Pair(result, start, start + w);
    }

    static int[] Pair(int[] result, int a, int b)
    {
        result[0] = a;
        result[1] = b;
        return result;
    }
}
