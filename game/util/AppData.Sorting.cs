/// <summary>Bubble and shell sorts over int arrays and rows, and the draw list's quicksort by depth.</summary>
public partial class AppData
{
    /// <summary>The element of a row that holds its sort key.</summary>
    public const int GOBJP_DEPTH = 2;

    /// <summary>Pending ranges of <see cref="QuickSort"/>, each {first, last}; a fresh list at every sort.</summary>
    public Vector quickSortBuffer_ = new();

    public static void Sort(int[] list) => Sort(list, true);

    /// <summary>Stable bubble sort: <paramref name="order"/> true ascending, false descending.</summary>
    public static void Sort(int[] list, bool order) => Bubble(list, (a, b) => order ? a > b : a < b);

    /// <summary>Stable bubble sort, largest first.</summary>
    public static void BubbleSort(int[] list) => Bubble(list, (a, b) => a < b);

    static void Bubble(int[] list, Func<int, int, bool> outOfOrder)
    {
        int n = list.Length;
        for (int j = 0; j < n - 1; j++)
        {
            for (int k = n; k >= j + 2; k--)
            {
                if (outOfOrder(list[k - 2], list[k - 1])) Lib.ArrayChange(list, k - 2, k - 1);
            }
        }
    }

    /// <summary>Ascending by element 2 of the first <paramref name="length"/> rows; not stable.</summary>
    public static void ShellSort(int[][] ary, int length)
    {
        if (length < 2) return;
        for (int gap = length / 2; gap >= 1; gap /= 2)
        {
            for (int s = 0; s < gap; s++) InsertionSortChain(ary, length, s, gap);
        }
    }

    static void InsertionSortChain(int[][] ary, int length, int start, int gap)
    {
        for (int p = start + gap; p < length; p += gap)
        {
            int[] taken = ary[p];
            int q = p;
            while (q - gap >= start && ary[q - gap][GOBJP_DEPTH] >= taken[GOBJP_DEPTH])
            {
                ary[q] = ary[q - gap];
                q -= gap;
            }
            ary[q] = taken;
        }
    }

    /// <summary>Sorts the first <paramref name="size"/> rows ascending by the draw list's depth keys, moving keys and rows
    /// together.</summary>
    public static void QuickSort(int[][] a, int size)
    {
        AppData state = GetInstance();
        long[] keys = state.gameObjectDepth_;
        var pending = new Vector();
        state.quickSortBuffer_ = pending;
        pending.AddElement(new[] { 0, size - 1 });
        while (pending.Size() > 0)
        {
            var range = (int[])pending.ElementAt(0);
            pending.RemoveElementAt(0);
            int v1 = range[0];
            int v2 = range[1];
            if (v1 == v2) continue;
            int k = Lib.FirstDifferentKey(keys, v1, v2);
            if (k < 0) continue;
            long pivot = System.Math.Max(keys[v1], keys[k]);
            int split = Lib.PartitionKeys(keys, a, v1, v2, pivot);
            pending.InsertElementAt(new[] { v1, split - 1 }, 0);
            pending.InsertElementAt(new[] { split, v2 }, 1);
        }
    }

    /// <summary>The index of the larger of row i's key and the first different key after it, or -1 when all are equal.</summary>
    public static int Pivot(int[][] a, int i, int j)
    {
        int first = a[i][GOBJP_DEPTH];
        for (int k = i + 1; k <= j; k++)
        {
            int key = a[k][GOBJP_DEPTH];
            if (key != first) return first < key ? k : i;
        }
        return -1;
    }

    /// <summary>Moves rows keyed below <paramref name="x"/> in front and returns the first index of the rest.</summary>
    public static int Partition(int[][] a, int i, int j, int x)
    {
        if (j < i) return i;
        int l = i;
        int r = j;
        while (true)
        {
            while (l <= j && a[l][GOBJP_DEPTH] < x) l++;
            while (r >= i && a[r][GOBJP_DEPTH] >= x) r--;
            if (r < l) break;
            (a[l], a[r]) = (a[r], a[l]);
            l++;
            r--;
            if (l > r) break;
        }
        return l;
    }
}
