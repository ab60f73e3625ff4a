/// <summary>The game's own sorts: the draw list's quicksort over long keys and the exchange sort by a key callback.</summary>
public static partial class Lib
{
    /// <summary>Gives a list element's sort key.</summary>
    public delegate double SortJudge(object obj);

    /// <summary>Pending ranges of <see cref="QuickSort"/>, each {first, last}; it only grows, so a sort allocates nothing
    /// once it has reached the deepest stack needed.</summary>
    public static readonly List<int[]> quickSortBuffer_ = [];

    public static int quickSortBufferSize_;

    /// <summary>Sorts the first <paramref name="size"/> keys ascending, moving each row with its key; not stable.</summary>
    public static void QuickSort(long[] buf, int size, int[][] obj)
    {
        quickSortBufferSize_ = 0;
        PushQuickSortBuffer(0, size - 1);
        int[] range;
        while ((range = PopQuickSortBuffer()) != null)
        {
            int v1 = range[0];
            int v2 = range[1];
            if (v1 == v2) continue;
            int k = FirstDifferentKey(buf, v1, v2);
            if (k < 0) continue;
            long pivot = System.Math.Max(buf[v1], buf[k]);
            int split = PartitionKeys(buf, obj, v1, v2, pivot);
            PushQuickSortBuffer(split, v2);
            PushQuickSortBuffer(v1, split - 1);
        }
    }

    public static void PushQuickSortBuffer(int v1, int v2)
    {
        while (quickSortBuffer_.Count < quickSortBufferSize_ + 1) quickSortBuffer_.Add(new int[2]);
        int[] pair = quickSortBuffer_[quickSortBufferSize_];
        pair[0] = v1;
        pair[1] = v2;
        quickSortBufferSize_++;
    }

    public static int[] PopQuickSortBuffer()
    {
        if (quickSortBufferSize_ == 0) return null;
        quickSortBufferSize_--;
        return quickSortBuffer_[quickSortBufferSize_];
    }

    /// <summary>Exchange sort: <paramref name="upsort"/> true puts the largest keys first, false the smallest.</summary>
    public static IList<T> Sort<T>(bool upsort, IList<T> list, SortJudge judge)
    {
        for (int i = 0; i < list.Count - 1; i++)
        {
            for (int j = list.Count - 1; j > i; j--)
            {
                double a = judge(list[i]);
                double b = judge(list[j]);
                if (upsort ? a < b : a > b) (list[i], list[j]) = (list[j], list[i]);
            }
        }
        return list;
    }

    /// <summary>The first index after <paramref name="v1"/> up to <paramref name="v2"/> whose key differs from buf[v1], or
    /// -1.</summary>
    internal static int FirstDifferentKey(long[] buf, int v1, int v2)
    {
        for (int k = v1 + 1; k <= v2; k++)
        {
            if (buf[k] != buf[v1]) return k;
        }
        return -1;
    }

    /// <summary>Moves keys below the pivot in front of the others and returns the first index of the keys at or above it.</summary>
    internal static int PartitionKeys(long[] buf, int[][] obj, int v1, int v2, long pivot)
    {
        int l = v1;
        int r = v2;
        while (true)
        {
            while (l <= v2 && buf[l] < pivot) l++;
            while (r >= v1 && buf[r] >= pivot) r--;
            if (r < l) break;
            (buf[l], buf[r]) = (buf[r], buf[l]);
            (obj[l], obj[r]) = (obj[r], obj[l]);
            l++;
            r--;
            if (l > r) break;
        }
        return l;
    }
}
