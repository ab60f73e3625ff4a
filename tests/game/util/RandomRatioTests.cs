using Xunit;

namespace Tidewake.Tests.Game.Util;

public class RandomRatioTests
{
    static IEnumerable<int> Draws(Func<int> draw) => Enumerable.Range(0, 400).Select(_ => draw());

    [Fact]
    public void DrawsStayInsideTheirBounds()
    {
        Assert.Equal(0, Lib.Random(0));
        Assert.All(Draws(() => Lib.Random(-5)), v => Assert.InRange(v, 0, 4));
        Assert.Equal(3, Lib.GetRand(3, 3));
        Assert.All(Draws(() => Lib.GetRand(6, 1)), v => Assert.InRange(v, 1, 6));
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, Draws(() => Lib.GetRand(1, 6)).Distinct().Order());
        Assert.All(Draws(() => Lib.GetRand(-10, 3)), v => Assert.InRange(v, -3, 3));
        Assert.All(Draws(() => Lib.GetRand(-5, -2)), v => Assert.Equal(-2, v));
        Assert.Equal(new[] { -2, -1, 0, 1, 2 }, Draws(() => Lib.GetRand(-2, 2)).Distinct().Order());
        // Zero is drawn about twice as often as each other value when the bounds straddle it.
        int zeros = Enumerable.Range(0, 4000).Count(_ => Lib.GetRand(-1, 1) == 0);
        Assert.InRange(zeros, 1700, 2300);
    }

    [Fact]
    public void RandomTablesHoldEachOffsetOnce()
    {
        Assert.Equal(new[] { 0 }, Lib.GetRandTable(0));
        Assert.Equal(new[] { 7 }, Lib.GetRandTable(7, 7));
        Assert.Equal(new[] { 0, 1, 2 }, Lib.GetRandTable(5, 8).Order());
        Assert.Equal(Enumerable.Range(0, 10), Lib.GetRandTable(10).Order());
    }

    [Theory]
    [InlineData(3, 10, 10, 1)]
    [InlineData(-3, 10, 10, -1)]
    [InlineData(7, 0, 0, 1)]
    [InlineData(0, 50, 150, 0)]
    [InlineData(200, 50, 50, 100)]
    public void RatioValuesNeverScaleANonZeroValueToZero(int value, int min, int max, int expected) =>
        Assert.Equal(expected, Lib.GetRatioValue(value, min, max));

    [Theory]
    [InlineData(150, 100, 100)]
    [InlineData(0, 100, 0)]
    [InlineData(5, 0, 0)]
    [InlineData(-5, 10, 0)]
    [InlineData(1, 3, 33)]
    public void PercentagesAreClamped(long now, long max, int expected)
    {
        Assert.Equal(expected, Lib.GetRatio(now, max));
        Assert.Equal(expected, Lib.GetRatio((double)now + 0.9, (double)max));
    }

    [Theory]
    [InlineData(120, 100, 150, 150)]
    [InlineData(90, 100, 150, 150)]
    [InlineData(60, 100, 150, 90)]
    [InlineData(5000, 10000, 10000, 5000)]
    [InlineData(20000, 10000, 10000, 10000)]
    [InlineData(5, 10, 0, 0)]
    public void RangedRatiosJumpToTheRangeAboveTheLowerHundred(long now, long max, int range, int expected)
    {
        Assert.Equal(expected, Lib.GetRatio(now, max, range));
        Assert.Equal(expected, Lib.GetRatio((double)now, (double)max, range));
    }

    [Fact]
    public void ComparisonAndOperatorCodes()
    {
        var comparisons = new (long a, int sign, long b, bool expected)[]
        {
            (1, Lib.COMPARA_OVER_UP, 2, true), (2, Lib.COMPARA_OVER_UP, 2, false), (2, Lib.COMPARA_OVER, 2, true),
            (2, Lib.COMPARA_UNDER, 2, true), (1, Lib.COMPARA_UNDER, 2, false), (3, Lib.COMPARA_LESS, 2, true),
            (2, Lib.COMPARA_EQUAL, 2, true), (2, Lib.COMPARA_NOT_EQUAL, 2, false), (1, 7, 2, false), (1, -1, 2, false),
            (long.MinValue, Lib.COMPARA_OVER_UP, 0, true),
        };
        foreach (var (a, sign, b, expected) in comparisons) Assert.Equal(expected, Lib.Comp(a, sign, b));

        Assert.Equal(5, Lib.Col(9, 5, 3));
        Assert.Equal(8, Lib.Col(Lib.COL_ADD, 5, 3));
        Assert.Equal(2, Lib.Col(Lib.COL_SUB, 5, 3));
        Assert.Equal(15, Lib.Col(Lib.COL_MUL, 5, 3));
        Assert.Equal(-2, Lib.Col(Lib.COL_DIV, -7, 3));
        Assert.Equal(-1, Lib.Col(Lib.COL_MOD, -7, 3));
        Assert.All(Draws(() => Lib.Col(Lib.COL_RND, 1000, 4)), v => Assert.InRange(v, 0, 3));
    }

    [Fact]
    public void BitsPowersAndPages()
    {
        Assert.True(Lib.BitCheck(0b0110, 0b0011));
        Assert.False(Lib.BitCheck(0b0100, 0b0011));
        Assert.True(Lib.BitCheck(1L << 40, 1L << 40));
        Assert.Equal(0b0111, Lib.BitON(0b0101, 0b0010));
        Assert.Equal(0b0100, Lib.BitOFF(0b0101, 0b0001));
        Assert.Equal(7, Lib.Pow(0, 7));
        Assert.Equal(7, Lib.Pow(1, 7));
        Assert.Equal(8, Lib.Pow(3, 2));
        Assert.Equal(1, Lib.GetPageMax(0, 10));
        Assert.Equal(1, Lib.GetPageMax(5, 0));
        Assert.Equal(2, Lib.GetPageMax(20, 10));
        Assert.Equal(3, Lib.GetPageMax(21, 10));
    }

    [Fact]
    public void LengthChecksNeverThrowExceptForAMissingRow()
    {
        Assert.False(Lib.CheckLength((int[])null!, 0));
        Assert.False(Lib.CheckLength(new int[0], 0));
        Assert.True(Lib.CheckLength(new int[2], 1));
        Assert.False(Lib.CheckLength(new int[2], 2));
        Assert.False(Lib.CheckLength(new sbyte[2], -1));
        Assert.True(Lib.CheckLength(new object[] { "a" }, 0));
        var v = new Vector();
        v.AddElement("a");
        Assert.True(Lib.CheckLength(v, 0));
        Assert.False(Lib.CheckLength(v, 1));
        var typed = new Vector<string>();
        typed.AddElement("a");
        Assert.True(Lib.CheckLength(typed, 0));

        int[][] rows = [[1, 2], [3]];
        Assert.True(Lib.CheckLength(rows, 1, 0));
        Assert.False(Lib.CheckLength(rows, 1, 1));
        Assert.False(Lib.CheckLength(rows, 0, 2));
        Assert.False(Lib.CheckLength(rows, -1, 0));
        Assert.Throws<NullReferenceException>(() => Lib.CheckLength(new int[1][], 0, 0));
    }

    [Fact]
    public void ClampsLowerFirstThenRaise()
    {
        Assert.Equal(10, AppData.Clamp(5, 10, 0));
        Assert.Equal(5, AppData.Clamp(5, 0, 10));
        Assert.Equal(10L, AppData.Clamp(50L, 0L, 10L));
        Assert.Equal(0.5f, AppData.Clamp(0.2f, 0.5f, 1f));
        Assert.Equal(3, AppData.ClampMin(1, 3));
        Assert.Equal(3, AppData.ClampMax(9, 3));
        Assert.Equal(9, AppData.Max(9, 3));
        Assert.Equal(3, AppData.Min(9, 3));
        Assert.Equal(3, AppData.RoundFloat(2.5f));
        Assert.Equal(-3, AppData.RoundFloat(-2.5f));
        Assert.Equal(-1, AppData.RoundFloat(-0.5f));
        Assert.Equal(2, AppData.RoundFloat(2.49f));
    }

    [Fact]
    public void WeightedChoicesFollowTheirWeights()
    {
        Assert.Equal(-1, AppData.RandomChoice(null!));
        Assert.Equal(-1, AppData.RandomChoice(new int[0]));
        Assert.Equal(-1, AppData.RandomChoice(new[] { 0, 0 }));
        Assert.All(Draws(() => AppData.RandomChoice(new[] { 0, 0, 5 })), v => Assert.Equal(2, v));
        var short5 = Draws(() => AppData.RandomChoice(new[] { 1, 1 }, 5)).ToArray();
        Assert.Contains(-1, short5);
        Assert.Contains(0, short5);
        Assert.Contains(1, short5);
        Assert.InRange(short5.Count(v => v == -1), 160, 320);
    }

    [Fact]
    public void ReseedingRepeatsTheSequence()
    {
        AppData.Randomize(42);
        var first = Draws(() => AppData.Random(1000)).ToArray();
        AppData.Randomize(42 + (1L << 32));
        Assert.Equal(first, Draws(() => AppData.Random(1000)));
        Assert.All(first, v => Assert.InRange(v, 0, 999));
    }
}
