/*
 * Pins down the contract of ArrayUtil's exchange sort and quick sort: the order they yield, the
 * range they touch and how they use their two optional callbacks. A null comparison means the
 * elements' natural order. An exchange callback receives two indices and must do the swap itself.
 * Random lists come from fixed seeds, so that a failure can be repeated.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Foundation;

public class ArrayUtilTests
{
    /// <summary>
    /// Looks at the key alone, so pairs with equal keys tie and their tags show whether the sort
    /// kept their order.
    /// </summary>
    private static readonly CompareMethod<(int Key, string Tag)> ByKey = (x, y) => x.Key - y.Key;

    [Fact]
    public void TheExchangeSortIsStable()
    {
        var items = new List<(int Key, string Tag)> { (2, "a"), (1, "b"), (2, "c"), (1, "d"), (0, "e") };
        ArrayUtil.Sort(items, ByKey, null);
        Assert.Equal(new[] { "e", "b", "d", "a", "c" }, items.Select(i => i.Tag));
    }

    [Fact]
    public void BothSortsOrderRandomListsLikeTheLibrarySort()
    {
        var random = new Random(11);
        for (int round = 0; round < 200; round++)
        {
            // Lists of 0 to 39 values between -5 and 5, so that empty lists and many duplicates
            // come up.
            int[] data = Enumerable.Range(0, random.Next(0, 40)).Select(_ => random.Next(-5, 6)).ToArray();
            int[] quick = (int[])data.Clone();
            int[] bubble = (int[])data.Clone();
            ArrayUtil.QuickSort(quick, null, null);
            ArrayUtil.Sort(bubble, (x, y) => (long)x - y, null);
            Array.Sort(data);
            Assert.Equal(data, quick);
            Assert.Equal(data, bubble);
        }
    }

    [Fact]
    public void ComparisonsArePositiveOnlyAboveZeroAsLongs()
    {
        // A difference that overflows 32 bits keeps its sign in 64.
        int[] data = [int.MaxValue, int.MinValue, 0];
        // MaxValue less MinValue is 4294967295, which would wrap to -1 as an int and put the two
        // the wrong way round.
        ArrayUtil.Sort(data, (x, y) => (long)x - y, null);
        Assert.Equal(new[] { int.MinValue, 0, int.MaxValue }, data);
    }

    [Fact]
    public void ALengthOfMinusOneSortsToTheEnd()
    {
        int[] data = [5, 4, 3, 2, 1];
        // The range starts at index 2 and runs to the end, so 5 and 4 stay in place while 3, 2, 1
        // become 1, 2, 3.
        ArrayUtil.Sort(data, 2, -1, null, null);
        Assert.Equal(new[] { 5, 4, 1, 2, 3 }, data);
        int[] quick = [5, 4, 3, 2, 1];
        ArrayUtil.QuickSort(quick, 2, -1, null, null);
        Assert.Equal(new[] { 5, 4, 1, 2, 3 }, quick);
    }

    [Fact]
    public void TwoElementsAreExchangedOnlyWhenOutOfOrder()
    {
        var calls = new List<(int, int)>();
        int[] descending = [2, 1];
        // The sort leaves the swap to the callback: had it swapped as well, the array would be
        // back at 2, 1.
        ArrayUtil.QuickSort(descending, null, (x, y) =>
        {
            calls.Add((x, y));
            (descending[x], descending[y]) = (descending[y], descending[x]);
        });
        Assert.Equal(new[] { 1, 2 }, descending);
        Assert.Equal(new[] { (0, 1) }, calls);

        int[] ascending = [1, 2];
        ArrayUtil.QuickSort(ascending, null, (_, _) => Assert.Fail("no exchange expected"));
        // Equal elements count as in order, so neither sort may ask for an exchange.
        int[] same = [3, 3, 3];
        ArrayUtil.QuickSort(same, null, (_, _) => Assert.Fail("no exchange expected"));
        ArrayUtil.Sort(same, null, (_, _) => Assert.Fail("no exchange expected"));
    }

    [Fact]
    public void AnExchangeCallbackSeesEveryExchangeTheSortMakes()
    {
        var random = new Random(3);
        int[] data = Enumerable.Range(0, 30).Select(_ => random.Next(100)).ToArray();
        int[] plain = (int[])data.Clone();
        string[] tags = data.Select(d => "t" + d).ToArray();
        ArrayUtil.QuickSort(plain, null, null);

        // The callback moves the tags along with the numbers. One exchange made without it would
        // part a tag from its number or leave the data unlike the plain run.
        ArrayUtil.QuickSort(data, null, (x, y) =>
        {
            (data[x], data[y]) = (data[y], data[x]);
            (tags[x], tags[y]) = (tags[y], tags[x]);
        });
        Assert.Equal(plain, data);
        Assert.Equal(data.Select(d => "t" + d), tags);
    }

    [Fact]
    public void TextsSortWithAbsentOnesFirst()
    {
        string?[] texts = ["b", null, "a", null];
        ArrayUtil.Sort(texts, null, null);
        Assert.Equal(new string?[] { null, null, "a", "b" }, texts);
        ArrayUtil.QuickSort(texts, null, null);
        Assert.Equal(new string?[] { null, null, "a", "b" }, texts);
    }

    [Fact]
    public void ElementsWithoutNaturalOrderNeedAComparison()
    {
        // KeyValuePair has no natural order, so a null comparison must throw, and before anything
        // moves: key 2 is still first afterwards.
        var pairs = new List<KeyValuePair<int, int>> { new(2, 0), new(1, 0) };
        var error = Assert.Throws<Exception>(() => ArrayUtil.Sort(pairs, null, null));
        Assert.Equal("比較メソッドを指定してください。", error.Message);
        Assert.Throws<Exception>(() => ArrayUtil.QuickSort(pairs, null, null));
        Assert.Equal(2, pairs[0].Key);

        // With nothing to compare, the missing comparison is no error; an empty list and a null
        // one both pass quietly.
        ArrayUtil.Sort(new List<KeyValuePair<int, int>>(), null, null);
        ArrayUtil.QuickSort<int>(null, null, null);
    }
}
