/*
 * Stateless array helpers for the shared AppData class; none of them touches the singleton's
 * fields. The copying and parsing methods are built in layers, the two- and three-dimensional
 * forms applying the next lower one to their elements. The index and value lookups share one scan,
 * BestIndex, and differ only in the comparison they pass to it. Swaps and fills change the
 * caller's array in place, while copies, expansion and parsing return new arrays.
 */
using System.Globalization;

/// <summary>Copies, fills, swaps, searches, sums and number-list parsing of int arrays.</summary>
public partial class AppData
{
    public static int[] ArrayCopy(int[] list) => Lib.GetCopyIntArray(list);

    /// <summary>
    /// Copies row by row, so the outer array is new and rows may differ in length; a null outer
    /// array throws.
    /// </summary>
    public static int[][] ArrayCopy(int[][] list)
    {
        var copy = new int[list.Length][];
        for (int i = 0; i < list.Length; i++) copy[i] = ArrayCopy(list[i]);
        return copy;
    }

    public static int[][][] ArrayCopy(int[][][] list)
    {
        var copy = new int[list.Length][][];
        for (int i = 0; i < list.Length; i++) copy[i] = ArrayCopy(list[i]);
        return copy;
    }

    /// <summary>A new array of newLength with the old elements first and zeros after; newLength must not be shorter.</summary>
    public static int[] ExpandArray(int[] list, int newLength)
    {
        var expanded = new int[newLength];
        JSystem.Arraycopy(list, 0, expanded, 0, list.Length);
        return expanded;
    }

    public static void ArrayChange(int[] list, int index1, int index2) => Lib.ArrayChange(list, index1, index2);

    public static void ArrayChange(object[] list, int index1, int index2) =>
        (list[index1], list[index2]) = (list[index2], list[index1]);

    public static void ArrayChange(Vector list, int index1, int index2)
    {
        // The first element is held here because the next call overwrites its slot.
        object first = list.ElementAt(index1);
        list.SetElementAt(list.ElementAt(index2), index1);
        list.SetElementAt(first, index2);
    }

    public static void ArrayInit(int[] list, int value) => Array.Fill(list, value);

    /// <summary>
    /// Fills the existing rows and creates none, so the rows must be allocated beforehand.
    /// </summary>
    public static void ArrayInit(int[][] list, int value)
    {
        foreach (int[] row in list) Array.Fill(row, value);
    }

    public static void ArrayInit(bool[][] list, bool value)
    {
        foreach (bool[] row in list) Array.Fill(row, value);
    }

    /// <summary>A "," separated list of decimal ints, pieces trimmed; an empty piece is a number-format error.</summary>
    public static int[] GetIntArray(string src) =>
        Array.ConvertAll(StringUtil.Split(src, ","), piece => JInteger.ParseInt(piece));

    public static int[][] GetInt2Array(string src) => Array.ConvertAll(StringUtil.Split(src, "&"), GetIntArray);

    /// <summary>
    /// Splits from the outside in: "@", then "&amp;", then ",". For example "1,2&amp;3@4" gives
    /// {{{1,2},{3}},{{4}}}.
    /// </summary>
    public static int[][][] GetInt3Array(string src) => Array.ConvertAll(StringUtil.Split(src, "@"), GetInt2Array);

    public static int[] IntegerVectorToIntAry(Vector ary)
    {
        var values = new int[ary.Size()];
        for (int i = 0; i < values.Length; i++) values[i] = IntValue(ary.ElementAt(i));
        return values;
    }

    /// <summary>
    /// Accepts both JInteger and ordinary boxed numbers. Convert turns a null element into 0 and
    /// throws on a value outside the int range.
    /// </summary>
    static int IntValue(object boxed) =>
        boxed is JInteger integer ? integer.IntValue() : Convert.ToInt32(boxed, CultureInfo.InvariantCulture);

    public static int Search(int[] array, int key) => Search(array, key, -1);

    /// <summary>The first index holding key, else <paramref name="none"/>; a missing array gives -1 whatever none is.</summary>
    public static int Search(int[] array, int key, int none)
    {
        if (array == null) return -1;
        // IndexOf gives -1 for a missing key in a zero-based array, which the next line replaces
        // with none.
        int index = Array.IndexOf(array, key);
        return index >= 0 ? index : none;
    }

    public static int Search(string[] array, string key) => Search(array, key, -1);

    public static int Search(string[] array, string key, int none)
    {
        if (array == null) return -1;
        for (int i = 0; i < array.Length; i++)
        {
            // Ordinal comparison is case-sensitive and culture-free; a null key matches a null
            // element.
            if (string.Equals(array[i], key, StringComparison.Ordinal)) return i;
        }
        return none;
    }

    public static int GetMinIndex(int[] list) => BestIndex(list, (a, best) => a < best);

    public static int GetMaxIndex(int[] list) => BestIndex(list, (a, best) => a > best);

    public static int GetMinAbsIndex(int[] list) => BestIndex(list, (a, best) => JMath.Abs(a) < JMath.Abs(best));

    public static int GetMaxAbsIndex(int[] list) => BestIndex(list, (a, best) => JMath.Abs(a) > JMath.Abs(best));

    /// <summary>
    /// Needs a non-empty list: BestIndex answers -1 for an empty one, and indexing with that
    /// throws. The other value lookups share this precondition.
    /// </summary>
    public static int GetMinValue(int[] list) => list[GetMinIndex(list)];

    public static int GetMaxValue(int[] list) => list[GetMaxIndex(list)];

    public static int GetMinAbsValue(int[] list) => list[GetMinAbsIndex(list)];

    /// <summary>
    /// Returns the element with its sign, not its magnitude: {3,-7,5} gives -7.
    /// </summary>
    public static int GetMaxAbsValue(int[] list) => list[GetMaxAbsIndex(list)];

    /// <summary>The first index of the best element: only a strictly better one replaces it.</summary>
    static int BestIndex(int[] list, Func<int, int, bool> better)
    {
        if (list.Length == 0) return -1;
        int best = 0;
        for (int i = 1; i < list.Length; i++)
        {
            // Strict comparison keeps the earlier of two equals: the minimum of {4,2,2} is found
            // at index 1.
            if (better(list[i], list[best])) best = i;
        }
        return best;
    }

    public static long Sum(long[] list)
    {
        if (list == null) return 0;
        long sum = 0;
        foreach (long v in list) sum = unchecked(sum + v);
        return sum;
    }

    public static int Sum(int[] list)
    {
        if (list == null) return 0;
        int sum = 0;
        // Overflow wraps silently, even in a checked build.
        foreach (int v in list) sum = unchecked(sum + v);
        return sum;
    }

    /// <summary>The truncated mean; 0 for a missing or empty array.</summary>
    public static int Avg(int[] list)
    {
        if (list == null || list.Length == 0) return 0;
        // Integer division drops the fraction toward zero, so {-3,-4} gives -7 / 2 = -3. The int
        // sum may already have wrapped for large elements.
        return Sum(list) / list.Length;
    }

    /// <summary>Collects garbage and pauses about 100 ms, then gives up the time slice once more.</summary>
    public static void Gc()
    {
        Lib.Gc();
        JThread.Yield();
    }
}
