/*
 * Checks the arithmetic that shapes the game's screen inside a window and maps window points back
 * to screen pixels.
 */
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Window;
using Xunit;

namespace Tidewake.Tests.Engine;

public sealed class ScreenLayoutTests
{
    /// <summary>
    /// 800x800 is cut to 581x800, as 800 * 400 / 550 is 581.8 rounded down, and 1000x700 to
    /// 1000x625, the 1.6 shape of 1600x1000.
    /// </summary>
    [Theory]
    [InlineData(480, 720, 480, 720)]
    [InlineData(400, 550, 400, 550)]
    [InlineData(800, 800, 581, 800)]
    [InlineData(1000, 700, 1000, 625)]
    [InlineData(1600, 1000, 1600, 1000)]
    [InlineData(1920, 1080, 1920, 1080)]
    public void WellShapedWindowsAreUsedWholeAndOthersGetTheLargerGoodShape(int windowWidth, int windowHeight, int width, int height)
    {
        Assert.Equal((width, height), ScreenLayout.ScreenSizeFor(windowWidth, windowHeight));
    }

    [Fact]
    public void TheScreenIsLetterboxedInTheMiddleAndWindowPointsMapBackToScreenPixels()
    {
        RectI fit = ScreenLayout.Fit(480, 720, 960, 720);
        Assert.Equal(new RectI(240, 0, 480, 720), fit);

        Assert.Equal((0f, 0f), ScreenLayout.ToScreen(240, 0, fit, 720, 480, 720));
        Assert.Equal((240f, 360f), ScreenLayout.ToScreen(480, 360, fit, 720, 480, 720));

        // The screen doubles to 480x560 by the smaller ratio, 480 / 240, which leaves 280 rows
        // above it; window row 560 is then (560 - 280) / 2 = 140.
        RectI tall = ScreenLayout.Fit(240, 280, 480, 1120);
        Assert.Equal(new RectI(0, 280, 480, 560), tall);
        Assert.Equal((120f, 140f), ScreenLayout.ToScreen(240, 560, tall, 1120, 240, 280));
    }
}
