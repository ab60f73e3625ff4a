using Xunit;

namespace Tidewake.Tests.Game.Util;

public class SortTests : BareGlobalState
{
    static int[][] Rows(params int[] keys) => keys.Select((k, i) => new[] { i, 0, k }).ToArray();

    [Fact]
    public void QuickSortMovesRowsWithTheirKeys()
    {
        long[] keys = [3, 1, 2];
        int[] a = [10], b = [11], c = [12];
        int[][] rows = [a, b, c];
        Lib.QuickSort(keys, 3, rows);
        Assert.Equal(new long[] { 1, 2, 3 }, keys);
        Assert.Same(b, rows[0]);
        Assert.Same(c, rows[1]);
        Assert.Same(a, rows[2]);

        long[] pairs = [2, 1, 2, 1];
        Lib.QuickSort(pairs, 4, new int[4][]);
        Assert.Equal(new long[] { 1, 1, 2, 2 }, pairs);
    }

    [Fact]
    public void QuickSortLeavesShortAndEqualRangesAlone()
    {
        long[] same = [5, 5, 5];
        int[][] rows = [[0], [1], [2]];
        int[][] before = (int[][])rows.Clone();
        Lib.QuickSort(same, 3, rows);
        Assert.Equal(before, rows);
        Lib.QuickSort([9, 1], 1, rows);
        Lib.QuickSort([], 0, rows);
        Assert.Equal(before, rows);
    }

    [Fact]
    public void QuickSortOrdersLargeListsAndReusesItsPool()
    {
        var random = new System.Random(7);
        for (int round = 0; round < 3; round++)
        {
            long[] keys = Enumerable.Range(0, 500).Select(_ => (long)random.Next(-50, 50)).ToArray();
            int[][] rows = keys.Select(k => new[] { (int)k }).ToArray();
            Lib.QuickSort(keys, keys.Length, rows);
            Assert.Equal(keys.Order(), keys);
            Assert.Equal(keys.Select(k => (int)k), rows.Select(r => r[0]));
        }
        int pool = Lib.quickSortBuffer_.Count;
        Lib.QuickSort(Enumerable.Range(0, 500).Select(i => (long)(i * 7919 % 500)).ToArray(), 500, new int[500][]);
        Assert.InRange(Lib.quickSortBuffer_.Count, pool, pool + 64);
        Assert.Null(Lib.PopQuickSortBuffer());
    }

    [Fact]
    public void ExchangeSortOrdersByTheCallbackKey()
    {
        Assert.Equal(new[] { 3, 2, 1 }, Lib.Sort(true, new List<int> { 1, 3, 2 }, o => (int)o));
        Assert.Equal(new[] { 1, 2, 3 }, Lib.Sort(false, new List<int> { 1, 3, 2 }, o => (int)o));
        int calls = 0;
        Lib.Sort(true, new List<int> { 1 }, _ => ++calls);
        Assert.Equal(0, calls);
        Assert.Equal(new[] { 1.0, double.NaN }, Lib.Sort(true, new List<double> { 1, double.NaN }, o => (double)o));
    }

    [Fact]
    public void BubbleSortsAreStableInBothDirections()
    {
        int[] up = [3, 1, 2];
        AppData.Sort(up);
        Assert.Equal(new[] { 1, 2, 3 }, up);
        int[] down = [3, 1, 2];
        AppData.Sort(down, false);
        Assert.Equal(new[] { 3, 2, 1 }, down);
        int[] largest = [1, 3, 2, 3];
        AppData.BubbleSort(largest);
        Assert.Equal(new[] { 3, 3, 2, 1 }, largest);
        AppData.Sort(new int[0]);
    }

    [Fact]
    public void ShellSortOrdersRowsByTheirDepthElement()
    {
        int[][] one = Rows(5, 1);
        AppData.ShellSort(one, 1);
        Assert.Equal(new[] { 5, 1 }, one.Select(r => r[2]));

        int[][] rows = Rows(2, 1, 2);
        AppData.ShellSort(rows, 3);
        Assert.Equal(new[] { 1, 2, 2 }, rows.Select(r => r[AppData.GOBJP_DEPTH]));
        Assert.Equal(new[] { 1, 2, 0 }, rows.Select(r => r[0]));

        int[][] many = Rows(9, 4, 7, 1, 8, 2, 6, 3, 5, 0);
        AppData.ShellSort(many, 10);
        Assert.Equal(Enumerable.Range(0, 10), many.Select(r => r[2]));
    }

    [Fact]
    public void PivotAndPartitionSplitAtTheLargerKey()
    {
        Assert.Equal(2, AppData.Pivot(Rows(4, 4, 9), 0, 2));
        Assert.Equal(0, AppData.Pivot(Rows(9, 4), 0, 1));
        Assert.Equal(-1, AppData.Pivot(Rows(4, 4), 0, 1));

        int[][] rows = Rows(5, 1, 7, 2);
        int split = AppData.Partition(rows, 0, 3, 5);
        Assert.Equal(2, split);
        Assert.All(rows.Take(split), r => Assert.True(r[2] < 5));
        Assert.All(rows.Skip(split), r => Assert.True(r[2] >= 5));
        Assert.Equal(3, AppData.Partition(rows, 3, 2, 0));
    }

    [Fact]
    public void TheDrawListQuickSortUsesTheDepthKeys()
    {
        AppData state = AppData.GetInstance();
        long[] saved = state.gameObjectDepth_;
        try
        {
            state.gameObjectDepth_ = [30, 10, 20, 10];
            int[] a = [0], b = [1], c = [2], d = [3];
            int[][] rows = [a, b, c, d];
            AppData.QuickSort(rows, 4);
            Assert.Equal(new long[] { 10, 10, 20, 30 }, state.gameObjectDepth_);
            Assert.Same(c, rows[2]);
            Assert.Same(a, rows[3]);
            Assert.Equal(0, state.quickSortBuffer_.Size());
        }
        finally
        {
            state.gameObjectDepth_ = saved;
        }
    }
}
