using Xunit;

namespace Tidewake.Tests.Game.Util;

public class ArrayUtilTests
{
    [Fact]
    public void CopiesAreDeepAndSeparate()
    {
        Assert.Null(Lib.ArrayCopy(null!));
        Assert.Throws<NullReferenceException>(() => AppData.ArrayCopy((int[])null!));
        int[] source = [1, 2];
        int[] copy = Lib.ArrayCopy(source);
        copy[0] = 9;
        Assert.Equal(1, source[0]);
        Assert.Equal(source, Lib.GetCopyIntArray(source));

        int[][][] deep = [[[1], [2, 3]], [[4]]];
        int[][][] deepCopy = AppData.ArrayCopy(deep);
        deepCopy[0][1][0] = 99;
        Assert.Equal(2, deep[0][1][0]);
        Assert.Equal(new[] { 4 }, deepCopy[1][0]);
        Assert.Equal(new[] { 1, 2, 0, 0 }, AppData.ExpandArray(source, 4));
        Assert.Throws<ArgumentException>(() => AppData.ExpandArray(source, 1));
    }

    [Fact]
    public void SwapsAndFills()
    {
        int[] ints = [1, 2, 3];
        AppData.ArrayChange(ints, 0, 2);
        Assert.Equal(new[] { 3, 2, 1 }, ints);
        object[] objects = ["a", "b"];
        AppData.ArrayChange(objects, 0, 1);
        Assert.Equal(new object[] { "b", "a" }, objects);
        var v = new Vector();
        v.AddElement("a");
        v.AddElement("b");
        AppData.ArrayChange(v, 0, 1);
        Assert.Equal("b", v.ElementAt(0));
        int[][] grid = [[1, 2], [3]];
        AppData.ArrayInit(grid, 7);
        Assert.Equal(new[] { 7, 7, 7 }, grid.SelectMany(r => r));
        bool[][] flags = [[false], [false, false]];
        AppData.ArrayInit(flags, true);
        Assert.All(flags.SelectMany(r => r), Assert.True);
        AppData.ArrayInit(ints, -1);
        Assert.Equal(new[] { -1, -1, -1 }, ints);
    }

    [Fact]
    public void NumberListsParseAtTheirSeparators()
    {
        Assert.Equal(new[] { 1, -2, 3 }, AppData.GetIntArray("1, -2 ,3"));
        Assert.Empty(AppData.GetIntArray(""));
        Assert.Throws<FormatException>(() => AppData.GetIntArray("1,,2"));
        Assert.Throws<FormatException>(() => AppData.GetIntArray("1,x"));
        int[][][] blocks = AppData.GetInt3Array("1,2&3@4");
        Assert.Equal(new[] { 1, 2 }, blocks[0][0]);
        Assert.Equal(new[] { 3 }, blocks[0][1]);
        Assert.Equal(new[] { 4 }, blocks[1][0]);
        Assert.Equal(2, AppData.GetInt2Array("5&6").Length);
        var v = new Vector();
        v.AddElement(new JInteger(4));
        v.AddElement(5);
        Assert.Equal(new[] { 4, 5 }, AppData.IntegerVectorToIntAry(v));
    }

    [Fact]
    public void SearchesAndExtremesTakeTheFirstMatch()
    {
        Assert.Equal(0, AppData.Search(new[] { 4, 7, 4 }, 4));
        Assert.Equal(-1, AppData.Search(new[] { 4, 7, 4 }, 9));
        Assert.Equal(99, AppData.Search(new[] { 4, 7, 4 }, 9, 99));
        Assert.Equal(-1, AppData.Search((int[])null!, 9, 99));
        Assert.Equal(1, AppData.Search(new[] { "a", null!, "b" }, null!));
        Assert.Equal(2, AppData.Search(new[] { "a", null!, "b" }, new string('b', 1)));
        Assert.Equal(-1, AppData.Search((string[])null!, "a", 5));

        Assert.Equal(1, AppData.GetMaxIndex([3, 9, 9]));
        Assert.Equal(0, AppData.GetMinIndex([3, 9, 3]));
        Assert.Equal(0, AppData.GetMinAbsIndex([-2, 2, 5]));
        Assert.Equal(-7, AppData.GetMaxAbsValue([-7, 3]));
        Assert.Equal(int.MinValue, AppData.GetMinAbsValue([5, int.MinValue]));
        Assert.Equal(-1, AppData.GetMaxIndex([]));
        Assert.Throws<IndexOutOfRangeException>(() => AppData.GetMinValue([]));
        Assert.Equal(9, AppData.GetMaxValue([3, 9]));
    }

    [Fact]
    public void SumsAndAverages()
    {
        Assert.Equal(1, AppData.Avg([1, 2]));
        Assert.Equal(-1, AppData.Avg([-1, -2]));
        Assert.Equal(0, AppData.Avg(null!));
        Assert.Equal(0, AppData.Sum((int[])null!));
        Assert.Equal(int.MinValue, AppData.Sum([int.MaxValue, 1]));
        Assert.Equal(5L, AppData.Sum(new long[] { 2, 3 }));
    }
}
