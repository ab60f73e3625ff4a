/*
 * Sorts a whole list or a range of it in place, with the caller's comparison or one picked by
 * GetCompareMethod. Sort suits short ranges, since its passes compare neighbours over the whole
 * rest of the range. QuickSort takes a range from the shared stack, lets TryChoosePivot pick a
 * key, splits the range with Partition and pushes both parts until the stack is empty. Both sorts
 * move elements through Exchange, which hands the move to the caller's ChangeMethod if there is
 * one.
 */
namespace orvel.lumo.util;

/// <summary>In-place sorts of indexable lists: a stable exchange sort and an iterative quick sort.</summary>
/// <remarks>The quick sort keeps its pending ranges on one shared stack, so only one may run at a time in the process.</remarks>
public static class ArrayUtil
{
    private const string NO_COMPARISON = "比較メソッドを指定してください。";

    private static readonly List<int[]> quickBuffer_ = [];
    private static int quickBufferSize_;

    public static void Sort<T>(IList<T>? ary, CompareMethod<T>? compare, ChangeMethod? change)
    {
        if (ary == null) return;
        Sort(ary, 0, ary.Count, compare, change);
    }

    /// <summary>
    /// A length of -1 means from index to the end of the list; zero and other negative lengths do
    /// nothing.
    /// </summary>
    public static void Sort<T>(IList<T>? ary, int index, int length, CompareMethod<T>? compare, ChangeMethod? change)
    {
        if (ary == null) return;
        if (length == -1) length = ary.Count - index;
        if (length <= 0) return;
        compare ??= GetCompareMethod(ary);

        int last = index + length - 1;
        for (; index < last; index++)
        {
            for (int b = last; b > index; b--)
            {
                // Only a strictly larger left neighbour moves, which keeps equal elements in
                // order; each pass carries the smallest remaining element to index.
                if (compare(ary[b - 1], ary[b]) > 0) Exchange(ary, b - 1, b, change);
            }
        }
    }

    public static void QuickSort<T>(IList<T>? ary, CompareMethod<T>? compare, ChangeMethod? change)
    {
        if (ary == null) return;
        QuickSort(ary, 0, ary.Count, compare, change);
    }

    public static void QuickSort<T>(IList<T>? ary, int index, int length, CompareMethod<T>? compare, ChangeMethod? change)
    {
        if (ary == null) return;
        if (length == -1) length = ary.Count - index;
        if (length <= 0) return;
        compare ??= GetCompareMethod(ary);

        // Drops ranges left on the stack by a sort that an exception ended.
        quickBufferSize_ = 0;
        PushQuickBuffer(index, index + length - 1);
        while (quickBufferSize_ > 0)
        {
            int[] range = quickBuffer_[--quickBufferSize_];
            // Both bounds are copied out first, because the pushes below reuse this same array.
            int lo = range[0];
            int hi = range[1];
            if (lo == hi) continue;
            if (!TryChoosePivot(ary, lo, hi, compare, out T pivot)) continue;
            int left = Partition(ary, lo, hi, pivot, compare, change);
            PushQuickBuffer(left, hi);
            PushQuickBuffer(lo, left - 1);
        }
    }

    /// <summary>
    /// Strings compare by the current culture. For other types only the first element is tested for
    /// IComparable, and an empty list of them throws.
    /// </summary>
    public static CompareMethod<T> GetCompareMethod<T>(IList<T> ary)
    {
        if (typeof(T) == typeof(string)) return (CompareMethod<T>)(object)(CompareMethod<string>)CompareTexts;
        if (ary.Count > 0 && ary[0] is IComparable) return (x, y) => ((IComparable)x!).CompareTo(y);
        throw new Exception(NO_COMPARISON);
    }

    public static void PushQuickBuffer(int v1, int v2)
    {
        while (quickBuffer_.Count <= quickBufferSize_) quickBuffer_.Add(new int[2]);
        int[] pair = quickBuffer_[quickBufferSize_];
        pair[0] = v1;
        pair[1] = v2;
        quickBufferSize_++;
    }

    /// <summary>The larger of the first two different keys of the range; false when every key equals the first.</summary>
    private static bool TryChoosePivot<T>(IList<T> ary, int lo, int hi, CompareMethod<T> compare, out T pivot)
    {
        for (int i = lo + 1; i <= hi; i++)
        {
            long order = compare(ary[lo], ary[i]);
            if (order == 0) continue;
            // The larger key has at least one key below it, so both parts are non-empty and the
            // ranges keep shrinking: 3, 1, 2 gives pivot 3.
            pivot = order >= 0 ? ary[lo] : ary[i];
            return true;
        }
        pivot = default!;
        return false;
    }

    /// <summary>Moves the keys below the pivot in front of the others and returns where the upper part starts.</summary>
    private static int Partition<T>(IList<T> ary, int lo, int hi, T pivot, CompareMethod<T> compare, ChangeMethod? change)
    {
        int left = lo;
        int right = hi;
        while (true)
        {
            while (left <= hi && compare(ary[left], pivot) < 0) left++;
            while (right >= lo && compare(ary[right], pivot) >= 0) right--;
            // With 3, 1, 2 and pivot 3, one exchange gives 2, 1, 3; the scans then cross and the
            // upper part starts at offset 2.
            if (right < left) return left;
            Exchange(ary, left, right, change);
            left++;
            right--;
            if (left > right) return left;
        }
    }

    private static void Exchange<T>(IList<T> ary, int x, int y, ChangeMethod? change)
    {
        // The callback must really exchange the elements in the list, because the sorts read it
        // again afterwards.
        if (change != null)
        {
            change(x, y);
            return;
        }
        (ary[x], ary[y]) = (ary[y], ary[x]);
    }

    /// <summary>
    /// Null sorts before every text, and two nulls are equal.
    /// </summary>
    private static long CompareTexts(string? x, string? y)
    {
        if (x == null) return y == null ? 0 : -1;
        if (y == null) return 1;
        return string.Compare(x, y, StringComparison.CurrentCulture);
    }
}
