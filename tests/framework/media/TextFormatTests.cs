/*
 * Checks how a comma-separated format of size, x rule, y rule and anchor turns into a font size, a
 * position and an anchor. The tests build it through TextFormat.Create and query it with the
 * caller's own values; an empty rule returns the value unchanged, and an empty size reads as -1.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Media;

public class TextFormatTests
{
    [Theory]
    [InlineData("10,,+1", 10, 50f, 100f, 50f, 101f)]
    [InlineData("9,-5,+2", 9, 50f, 100f, 45f, 102f)]
    [InlineData(",*1.5", -1, 10f, 100f, 15f, 100f)]
    [InlineData(",/2,7", -1, 10f, 100f, 5f, 7f)]
    [InlineData(",0.05", -1, 10f, 100f, 0f, 100f)]
    [InlineData(null, -1, 10f, 100f, 10f, 100f)]
    [InlineData("", -1, 10f, 100f, 10f, 100f)]
    public void RulesMoveAndScaleThePosition(string? format, int size, float x, float y, float expectedX, float expectedY)
    {
        TextFormat lf = TextFormat.Create(format);
        Assert.Equal(size, lf.GetFont());
        Assert.Equal(expectedX, lf.GetX(x), 3);
        Assert.Equal(expectedY, lf.GetY(y), 3);
    }

    /// <summary>
    /// 17 is 16 + 1: a 4 replaces the 1 and gives 20, a 64 replaces the 16 and gives 65, and 66
    /// replaces both.
    /// </summary>
    [Theory]
    [InlineData(",,,4", 17, 20)]
    [InlineData(",,,64", 17, 65)]
    [InlineData(",,,66", 17, 66)]
    [InlineData("10", 17, 17)]
    public void AnchorsReplaceOnlyTheAxesTheyName(string format, int anchor, int expected) =>
        Assert.Equal(expected, TextFormat.Create(format).GetAnchor(anchor));

    [Fact]
    public void ABadNumberIsReportedAndCreateAlwaysRefillsOneObject()
    {
        TextFormat first = TextFormat.Create("10");
        Assert.ThrowsAny<Exception>(() => TextFormat.Create("x"));
        // Since both names mean one object, this call also wipes the size 10 that first held.
        Assert.Same(first, TextFormat.Create(",,+1"));
        Assert.Equal(-1, first.GetFont());
    }
}
