/*
 * Checks integer geometry helpers with fixed numbers: overlap and union of rectangles given as x,
 * y, width and height, motion along an angle, an easing and the nominal image rectangle.
 */
using Xunit;

namespace Tidewake.Tests.Game.Ui;

public sealed class RectangleTests : UiState
{
    /// <summary>
    /// In the second row the overlap would run from x 20 to 10, so its width is held at 0, while y
    /// 2 to 7 still gives height 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 5, 5, 10, 10, 5, 5, 5, 5)]
    [InlineData(0, 0, 10, 10, 20, 2, 5, 5, 20, 2, 0, 5)]
    [InlineData(0, 0, 10, 10, 2, 30, 5, 5, 2, 30, 5, 0)]
    [InlineData(-5, -5, 30, 30, 0, 0, 4, 4, 0, 0, 4, 4)]
    public void TheOverlapNeverHasANegativeSize(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2, int x, int y, int w, int h)
    {
        Assert.Equal([x, y, w, h], state_.GetContainRect(x1, y1, w1, h1, x2, y2, w2, h2));
    }

    [Fact]
    public void TheUnionHoldsBothAndAMissingRectangleGivesTheOtherItself()
    {
        // The right edges are 2 and 15 and the bottom edges 7 and 13, so the union from (-2, 0) is
        // 17 wide and 13 high.
        Assert.Equal([-2, 0, 17, 13], state_.CompositeRect(-2, 3, 4, 4, 5, 0, 10, 13));
        int[] only = [1, 2, 3, 4];
        Assert.Same(only, state_.CompositeRect(null!, only));
        Assert.Same(only, state_.CompositeRect(only, null!));
        short[] shortOnly = [1, 2, 3, 4];
        Assert.Same(shortOnly, state_.CompositeRect(null!, shortOnly));
        Assert.Equal(new short[] { 0, 0, 9, 9 }, state_.CompositeRect(new short[] { 0, 0, 2, 2 }, new short[] { 5, 5, 4, 4 }));
    }

    /// <summary>
    /// The result is scale times the sine of the angle in degrees: 3 at 30 degrees is 1.5 and gives
    /// 2, and -1.5 gives -2.
    /// </summary>
    [Theory]
    [InlineData(90, 10, 10)]
    [InlineData(30, 3, 2)]
    [InlineData(-30, 3, -2)]
    [InlineData(0, 50, 0)]
    [InlineData(180, 7, 0)]
    [InlineData(270, 4, -4)]
    public void RotaryMotionRoundsHalfAwayFromZero(int angle, int scale, int expected)
    {
        Assert.Equal(expected, AppData.RotaryMotion(angle, scale));
    }

    [Fact]
    public void TheThereAndBackEasingPeaksHalfway()
    {
        Assert.Equal(0, AppData.Easing2(0, 100, 10, 0, 0));
        Assert.Equal(100, AppData.Easing2(0, 100, 10, 5, 0));
        Assert.Equal(0, AppData.Easing2(0, 100, 10, 10, 0));
    }

    [Fact]
    public void TheImageRectangleIsAFreshNominalSquare()
    {
        // Callers get separate arrays with equal values, even for a null image.
        int[] a = AppData.GetImageRect(null!);
        int[] b = AppData.GetImageRect(null!);
        Assert.Equal([0, 0, 32, 32], a);
        Assert.NotSame(a, b);
        Assert.Equal([0, 0, 32, 32], AppData.getImageRect_tmp);
    }
}
