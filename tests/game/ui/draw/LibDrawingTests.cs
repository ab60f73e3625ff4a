using Tidewake.Tests.Framework.Media;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

using Graphics = orvel.lumo.ui.Graphics;

public sealed class LibDrawingTests : BareGlobalState
{
    readonly AppData previousLib_ = Lib.apdat_;

    public LibDrawingTests() => Lib.apdat_ = AppData.apdat_;

    public override void Dispose()
    {
        Lib.apdat_ = previousLib_;
        AppData.apdat_.resCom_ = null!;
        AppData.apdat_.save_ = null!;
        base.Dispose();
    }

    [Fact]
    public void ColoursArePackedClampedAndMixedByPercent()
    {
        Assert.Equal(16_711_808, Lib.GetColorOfRGB(300, -5, 128));
        Assert.Equal([127, 127, 127], Lib.GetGradationColor(0x000000, 0xFFFFFF, 50));
        Assert.Equal([255, 0, 0], Lib.GetGradationColor(0x0000FF, 0xFF0000, 100));
        // The ratio is not limited, and the division truncates toward zero.
        Assert.Equal([-127, 0, 382], Lib.GetGradationColor(0x0000FF, 0xFF0000, -50));
    }

    [Theory]
    [InlineData(90, 90, 20, 20, new[] { 90, 90, 10, 10 })]
    [InlineData(-10, 50, 20, 5, new[] { 0, 50, 10, 5 })]
    [InlineData(10, 10, 30, 30, new[] { 10, 10, 30, 30 })]
    [InlineData(-10, -10, 200, 200, new[] { 0, 0, 100, 100 })]
    [InlineData(100, 0, 5, 5, null)]
    [InlineData(0, -20, 5, 20, null)]
    public void AnAreaIsCutToTheClip(int x, int y, int w, int h, int[]? expected)
    {
        int[]? visible = Lib.ClipArea(0, 0, 100, 100, x, y, w, h);
        if (expected == null) Assert.Null(visible);
        else Assert.Equal(expected, visible);
    }

    [Theory]
    [InlineData(0L, 1)]
    [InlineData(9L, 1)]
    [InlineData(-1000L, 4)]
    [InlineData(long.MinValue, 19)]
    public void NumberWidthsCountTheDigitsOfTheMagnitude(long value, int digits)
    {
        Assert.Equal(digits, Lib.GetNumWidth(value));
    }

    [Theory]
    [InlineData("<co=FF0000>赤</co>です", "", "赤です")]
    [InlineData("a>b<x>c", "", "abc")]
    [InlineData("<0>個の<co=00FF00><1></co>", "3\t宝", "3個の宝")]
    [InlineData("1 < 2", "", "1 < 2")]
    public void TagsAndLoneClosingMarksAreErased(string value, string args, string expected)
    {
        Assert.Equal(expected, Lib.GetEraseTagStr(value, args));
    }

    [Fact]
    public void GradientsDashesAndTranslucentFillsArePaintedAsAsked()
    {
        var ints = new int[AppData.SAVEI_QUALITY + 1];
        ints[AppData.SAVEI_QUALITY] = AppData.QUALITY_LOW;
        AppData.apdat_.save_ = new Property(null, ints, null, null, null);
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            Lib.FillVerticalRect(g, 10, 10, 40, 40, unchecked((int)0xFFFF0000), unchecked((int)0xFF0000FF));
            g.SetClip(60, 10, 40, 20);
            Lib.FillHorizontalRect(g, 60, 10, 80, 20, unchecked((int)0xFF00FF00), unchecked((int)0xFF0000FF));
            g.ClearClip();
            g.SetColor(255, 255, 255);
            Lib.DrawBrokenLine(g, 10, 60, 10, 3);
            Lib.FillAlpha(g, 0xFFFFFF, 10, 70, 10, 10);
            Lib.FillAlpha(g, true, 0xFFFFFF, 30, 70, 10, 10, 128);
            Lib.SetAlpha(g, 300);
            Assert.Equal(255, g.GetRenderModeSrcRatio());
            Lib.ClearAlpha(g);
        });

        Assert.True(picture.Pixel(30, 10).R > 0.9f && picture.Pixel(30, 10).B < 0.1f);
        Assert.True(picture.Pixel(30, 49).B > 0.9f && picture.Pixel(30, 49).R < 0.1f);
        // Clipped at half its width, the gradient runs its whole course inside what is visible.
        Assert.True(picture.Pixel(98, 15).B > 0.9f);
        Assert.Equal(0f, picture.Pixel(101, 15).B);
        for (int x = 10; x < 20; x++)
        {
            bool lit = picture.Pixel(x, 60).R > 0.5f;
            Assert.Equal(x - 10 is < 3 or >= 6 and < 9, lit);
        }
        Assert.Equal(0f, picture.Pixel(15, 75).R);
        float half = picture.Pixel(35, 75).R;
        Assert.InRange(half, 0.4f, 0.6f);
    }

    [Fact]
    public void CommaNumbersPutTheSignFirstAndCommasOnlyBetweenDigitGroups()
    {
        int[] span = [];
        int[] money = [];
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            AppData.apdat_.resCom_ = GlyphPack.Pack(50, 16, 4, 4, AppData.RESCOM_SEB_NUM_RED, AppData.RESCOM_SEB_NUM_YELLOW_2, AppData.RESCOM_SEB_NUM_BLUE,
                AppData.RESCOM_SEB_NUM_MINI_GREEN, AppData.RESCOM_SEB_NUM_MINI_RED);
            span = (int[])Lib.DrawCommaNum(g, -123456, 10, 10, 0, 0, 1, 0, 0).Clone();
            money = (int[])Lib.DrawMoney(g, 1234567, 150, 40, Graphics.ANCHOR_RIGHT, 1).Clone();
            Lib.DrawCommaNum(g, 5, 10, 70, 0, 0, 1, 0, 1);
            Lib.DrawMiniNum(g, -7, 10, 90, 0);
        });

        Assert.Equal([10, 38], span);
        Assert.Equal(15, GlyphPack.FrameOf(picture, 11, 12));
        int[] digits = [1, 2, 3, 4, 5, 6];
        for (int i = 0; i < digits.Length; i++) Assert.Equal(digits[i], GlyphPack.FrameOf(picture, 15 + 4 * i, 11));
        Assert.Equal(11, GlyphPack.FrameOf(picture, 25, 17));
        Assert.Equal(-1, GlyphPack.FrameOf(picture, 13, 17));

        // Seven digits and the unit mark, right-aligned: commas before the second and the fifth digit.
        Assert.Equal([150 - 8 * 4, 150], money);
        int left = money[0];
        Assert.Equal(1, GlyphPack.FrameOf(picture, left + 1, 41));
        Assert.Equal(7, GlyphPack.FrameOf(picture, left + 25, 41));
        Assert.Equal(10, GlyphPack.FrameOf(picture, left + 29, 41));
        Assert.Equal(11, GlyphPack.FrameOf(picture, left + 3, 47));
        Assert.Equal(11, GlyphPack.FrameOf(picture, left + 15, 47));

        Assert.Equal(5, GlyphPack.FrameOf(picture, 11, 71));
        Assert.Equal(10, GlyphPack.FrameOf(picture, 11, 91));
        Assert.Equal(7, GlyphPack.FrameOf(picture, 15, 91));
    }
}
