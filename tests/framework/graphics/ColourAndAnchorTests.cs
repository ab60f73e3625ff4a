/*
 * Pins static helpers of Graphics: packing channels into an int with alpha in the top byte,
 * converting between that int and the float Rgba, and moving an anchored box to its top left
 * corner. None of it needs a drawing context, so these tests run without a paint.
 */
using Tidewake.Engine.Graphics;
using Xunit;
using static orvel.lumo.ui.Graphics;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>Colour packing and conversion, and the corner a box takes from its anchor.</summary>
public class ColourAndAnchorTests
{
    [Fact]
    public void ChannelsAreClampedNotRejected()
    {
        int c = GetColorOfRGB(300, -5, 128);
        Assert.Equal(255, (c >> 24) & 0xFF);
        Assert.Equal(255, (c >> 16) & 0xFF);
        Assert.Equal(0, (c >> 8) & 0xFF);
        Assert.Equal(128, c & 0xFF);
        Assert.Equal(0, (GetColorOfRGB(10, 20, 30, -1) >> 24) & 0xFF);
        Assert.Equal(RED, GetColorOfRGB(255, 0, 0));
        Assert.Equal(TEAL, GetColorOfName(TEAL));
    }

    [Fact]
    public void EngineColoursConvertBothWays()
    {
        // 127.5 + 0.001 truncates to 127.
        Assert.Equal(GetColorOfRGB(255, 127, 0, 255), ColorToArgb(new Rgba(1, 0.5f, 0, 1)));
        Assert.Equal(new Rgba(1, 1, 0, 1), ArgbToColor(YELLOW));
        // A channel that came back slightly under its whole number would be truncated to one less,
        // so sixteen named colours go through both conversions.
        foreach (int c in new[] { AQUA, BLACK, BLUE, FUCHSIA, GRAY, GREEN, LIME, MAROON, NAVY, OLIVE, PURPLE, RED, SILVER, TEAL, WHITE, YELLOW })
        {
            Assert.Equal(c, ColorToArgb(ArgbToColor(c)));
        }
        Assert.Equal(GRAY, GetColorOfRGB(128, 128, 128));
        Assert.Equal(SILVER, GetColorOfRGB(192, 192, 192));
    }

    /// <summary>
    /// Centre wins over right and middle over bottom when both flags are set. Halves are cut toward
    /// zero: 31 gives 100 - 15 = 85, and -31 gives 100 + 15 = 115.
    /// </summary>
    [Theory]
    [InlineData(ANCHOR_CENTER | ANCHOR_BOTTOM, 31, 21, 85, 29)]
    [InlineData(ANCHOR_CENTER | ANCHOR_RIGHT, 31, 21, 85, 50)]
    [InlineData(ANCHOR_CENTER, -31, 21, 115, 50)]
    [InlineData(ANCHOR_RIGHT | ANCHOR_MIDDLE | ANCHOR_BOTTOM, 31, 21, 69, 40)]
    [InlineData(ANCHOR_LEFT | ANCHOR_TOP, 31, 21, 100, 50)]
    [InlineData(0, 31, 21, 100, 50)]
    public void AnchorsGiveTheTopLeftCorner(int anchor, int width, int height, int x, int y)
    {
        int[] p = GetAnchorPosition(100, 50, width, height, anchor);
        Assert.Equal(new[] { x, y }, p);
        // The method hands out one shared array, so a caller must use the values before the next
        // call overwrites them.
        Assert.Same(p, GetAnchorPosition(0, 0, 1, 1, 0));
    }
}
