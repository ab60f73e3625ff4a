/// <summary>The game's helper library: random draws, ratios, operator codes, bit tests and index guards.</summary>
public static partial class Lib
{
    public const sbyte YES = 0;
    public const sbyte NO = 1;
    public const sbyte ERR_NUM = -1;

    public const int COMPARA_OVER_UP = 0;
    public const int COMPARA_OVER = 1;
    public const int COMPARA_UNDER = 2;
    public const int COMPARA_LESS = 3;
    public const int COMPARA_EQUAL = 4;
    public const int COMPARA_NOT_EQUAL = 5;

    public const int COL_RND = 0;
    public const int COL_ADD = 1;
    public const int COL_SUB = 2;
    public const int COL_MUL = 3;
    public const int COL_DIV = 4;
    public const int COL_MOD = 5;

    /// <summary>The generator shared by every thread; draws are taken under its own lock so that none damages its state.</summary>
    public static readonly JRandom random = new(JSystem.CurrentTimeMillis());

    /// <summary>One draw over the whole signed 32-bit range, as the two-bound draws need: the generator itself gives only
    /// non-negative values, with which a range of negative bounds would never be met. Two of its values give the two halves.</summary>
    static int Draw()
    {
        lock (random) return (random.NextInt() & HALF_MASK) << 16 | (random.NextInt() & HALF_MASK);
    }

    const int HALF_MASK = 0xFFFF;

    public static int Random(int range)
    {
        if (range == 0) return 0;
        return JMath.Abs(Draw() % range);
    }

    internal static int GetRand(int range) => Draw() % range;

    public static int GetRand(int range1, int range2)
    {
        if (range1 == range2) return range1;
        int lo = System.Math.Min(range1, range2);
        int hi = System.Math.Max(range1, range2);
        int bound = JMath.Abs(hi) + 1;
        while (true)
        {
            int r = GetRand(bound);
            if (r >= lo && r <= hi) return r;
        }
    }

    public static int[] GetRandTable(int max) => GetRandTable(0, max);

    public static int[] GetRandTable(int min, int max)
    {
        if (min == max) return [min];
        int length = System.Math.Abs(max - min);
        var table = new int[length];
        for (int i = 0; i < length; i++) table[i] = i;
        for (int i = 0; i < length; i++) ArrayChange(table, i, Random(length));
        return table;
    }

    public static int GetRatioValue(int value, int minRatio, int maxRatio)
    {
        int ratio = GetRand(minRatio, maxRatio);
        int r = unchecked(value * ratio) / 100;
        if (value != 0 && r == 0) return value >= 1 ? 1 : -1;
        return r;
    }

    public static int GetRatio(long now, long max)
    {
        if (now <= 0 || max <= 0) return 0;
        int q = unchecked((int)(unchecked(now * 100) / max));
        return System.Math.Clamp(q, 0, 100);
    }

    public static int GetRatio(double now, double max) => GetRatio((long)now, (long)max);

    public static int GetRatio(long now, long max, int range)
    {
        if (range < 1 || now <= 0 || max <= 0) return 0;
        int q = unchecked((int)(unchecked(now * range) / max));
        // Above the lower hundred the gauge shows full: callers pass ranges in hundreds.
        if (q > range / 100 * 100) return range;
        return q < 0 ? 0 : q;
    }

    public static int GetRatio(double now, double max, int range) => GetRatio((long)now, (long)max, range);

    public static bool Comp(long num1, int sign, long num2) => sign switch
    {
        COMPARA_OVER_UP => num1 < num2,
        COMPARA_OVER => num1 <= num2,
        COMPARA_UNDER => num1 >= num2,
        COMPARA_LESS => num1 > num2,
        COMPARA_EQUAL => num1 == num2,
        COMPARA_NOT_EQUAL => num1 != num2,
        _ => false,
    };

    public static int Col(int ope, int original, int value) => unchecked(ope switch
    {
        COL_RND => Random(value),
        COL_ADD => original + value,
        COL_SUB => original - value,
        COL_MUL => original * value,
        COL_DIV => original / value,
        COL_MOD => original % value,
        _ => original,
    });

    public static bool BitCheck(long value, long bit) => (value & bit) != 0;

    public static int BitON(int value, int bit) => value | bit;

    public static int BitOFF(int value, int bit) => value & ~bit;

    public static int Pow(int loop, int value)
    {
        if (loop < 2) return value;
        int result = value;
        for (int i = 1; i < loop; i++) result = unchecked(result * value);
        return result;
    }

    public static int GetPageMax(int size, int onePageMax)
    {
        if (size < 1 || onePageMax < 1) return 1;
        return size / onePageMax + (size % onePageMax != 0 ? 1 : 0);
    }

    /// <summary>A saved row of <paramref name="table"/>: its index, or -1 for none when <paramref name="noneAllowed"/>. Any
    /// other number is refused, so that a damaged save fails while it loads and not later in play.</summary>
    public static int ReadTableId(InputStream @in, object[] table, bool noneAllowed, string what)
    {
        int id = StreamUtil.ReadInt(@in);
        if (CheckLength(table, id) || (noneAllowed && id == -1)) return id;
        throw new IOException(what + " " + id + " is not in its table");
    }

    public static bool CheckLength(object[] ary, int index) => ary != null && InRange(index, ary.Length);

    public static bool CheckLength(int[] ary, int index) => ary != null && InRange(index, ary.Length);

    public static bool CheckLength(short[] ary, int index) => ary != null && InRange(index, ary.Length);

    public static bool CheckLength(byte[] ary, int index) => ary != null && InRange(index, ary.Length);

    public static bool CheckLength(sbyte[] ary, int index) => ary != null && InRange(index, ary.Length);

    public static bool CheckLength(IVector ary, int index) => ary != null && InRange(index, ary.List.Count);

    public static bool CheckLength(Array[] ary, int ix, int iy)
    {
        if (ary == null || iy < 0 || ix < 0 || iy >= ary.Length) return false;
        return ix < ary[iy].Length;
    }

    static bool InRange(int index, int length) => index >= 0 && index < length;
}
