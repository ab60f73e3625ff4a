/*
 * Tests the shared drawing helpers: colour arithmetic, clipping, number widths, tag erasure,
 * fills, number glyphs and the fade. The arithmetic and text helpers are checked by their return
 * values, the others by painting a picture and reading single pixels. Number tests use packs in
 * which each glyph frame has its own colour, so a pixel tells which digit or mark was drawn there.
 * Lib holds its own static reference to the game state, which is set for each test and restored
 * afterwards.
 */
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

using Graphics = orvel.lumo.ui.Graphics;

public sealed class LibDrawingTests : BareGlobalState
{
    /// <summary>
    /// Derived field initialisers run before the base constructor, so this is read before any of
    /// the set-up code in either class.
    /// </summary>
    readonly AppData previousLib_ = Lib.apdat_;
    /// <summary>Each picture makes its own application current; the one before comes back with this scope.</summary>
    readonly TestApplication.Scope app_ = TestApplication.Enter();

    public LibDrawingTests() => Lib.apdat_ = AppData.apdat_;

    /// <summary>
    /// The pack and save are cleared through AppData.apdat_, so this must come before the base
    /// class cleans up.
    /// </summary>
    public override void Dispose()
    {
        Lib.apdat_ = previousLib_;
        app_.Dispose();
        AppData.apdat_.resCom_ = null!;
        AppData.apdat_.save_ = null!;
        base.Dispose();
    }

    [Fact]
    public void ColoursArePackedClampedAndMixedByPercent()
    {
        // The channels clamp to 255, 0 and 128, which pack to 255 × 65536 + 128 = 16,711,808.
        Assert.Equal(16_711_808, Lib.GetColorOfRGB(300, -5, 128));
        // Each channel moves by its difference × percent / 100: 255 × 50 / 100 = 127. At -50 the
        // blue channel becomes 255 + (−255 × −50 / 100) = 382.
        Assert.Equal([127, 127, 127], Lib.GetGradationColor(0x000000, 0xFFFFFF, 50));
        Assert.Equal([255, 0, 0], Lib.GetGradationColor(0x0000FF, 0xFF0000, 100));
        // The ratio is not limited, and the division truncates toward zero.
        Assert.Equal([-127, 0, 382], Lib.GetGradationColor(0x0000FF, 0xFF0000, -50));
    }

    /// <summary>
    /// The result is the overlap as x, y, width and height: from 90, a width of 20 is cut to 10 at
    /// the edge at 100. Areas that merely touch an edge, such as y −20 with height 20, have no
    /// overlap and give null.
    /// </summary>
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

    /// <summary>
    /// The sign takes no digit, and zero still takes one. long.MinValue is the edge case, since its
    /// magnitude does not fit in a long.
    /// </summary>
    [Theory]
    [InlineData(0L, 1)]
    [InlineData(9L, 1)]
    [InlineData(-1000L, 4)]
    [InlineData(long.MinValue, 19)]
    public void NumberWidthsCountTheDigitsOfTheMagnitude(long value, int digits)
    {
        Assert.Equal(digits, Lib.GetNumWidth(value));
    }

    /// <summary>
    /// Arguments are separated by tabs and inserted by index, so &lt;0&gt; becomes 3 and &lt;1&gt;
    /// becomes 宝. A closing mark without an opening one is dropped, while an opening mark that is
    /// never closed stays as text.
    /// </summary>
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
            // With quality set to low, this call leaves its square dark, while the next one, with
            // its flag true, still paints at 128/255, about half.
            Lib.FillAlpha(g, 0xFFFFFF, 10, 70, 10, 10);
            Lib.FillAlpha(g, true, 0xFFFFFF, 30, 70, 10, 10, 128);
            // A ratio above the range is limited to 255.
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
            // Dashes and gaps are both 3 long: offsets 0 to 2 and 6 to 8 are lit, and offset 9
            // falls in the second gap. In the pattern, "and" binds tighter than "or".
            Assert.Equal(x - 10 is < 3 or >= 6 and < 9, lit);
        }
        Assert.Equal(0f, picture.Pixel(15, 75).R);
        float half = picture.Pixel(35, 75).R;
        Assert.InRange(half, 0.4f, 0.6f);
    }

    /// <summary>
    /// In these cases the first band starts at level sy / 4 and is sy % 4 rows high, or four when
    /// that is zero. Each level adds 255 / 3 = 85, so sy 5 gives one row of 85, then four of 170.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 0, 0, 85, 85, 85, 85 })]
    [InlineData(2, new[] { 0, 0, 85, 85, 85, 85, 170, 170 })]
    [InlineData(5, new[] { 85, 170, 170, 170, 170, 255, 255, 255 })]
    public void AGradationStepsInFourPointBandsFromWhereItsSourceRowFalls(int sy, int[] rows)
    {
        MediaPainter.Picture picture = MediaPainter.Paint(g => Lib.DrawGradation(g, 10, 10, 0, sy, 6, 8, 0, 0, 0, 255, 255, 255));

        for (int row = 0; row < rows.Length; row++) Assert.Equal(rows[row], (int)Math.Round(picture.Pixel(12, 10 + row).R * 255));
        // Row 18 is the first below the height of 8 and must stay unpainted.
        Assert.Equal(0f, picture.Pixel(12, 18).G);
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
            // The returned array is copied, so the assertions do not depend on what later draws do
            // with it.
            span = (int[])Lib.DrawCommaNum(g, -123456, 10, 10, 0, 0, 1, 0, 0).Clone();
            money = (int[])Lib.DrawMoney(g, 1234567, 150, 40, Graphics.ANCHOR_RIGHT, 1).Clone();
            Lib.DrawCommaNum(g, 5, 10, 70, 0, 0, 1, 0, 1);
            Lib.DrawMiniNum(g, -7, 10, 90, 0);
        });

        // The sign and six digits are seven glyphs of 4 points, from 10 to 38. Commas overlap the
        // digits and add no width.
        Assert.Equal([10, 38], span);
        Assert.Equal(15, GlyphPack.FrameOf(picture, 11, 12));
        int[] digits = [1, 2, 3, 4, 5, 6];
        for (int i = 0; i < digits.Length; i++) Assert.Equal(digits[i], GlyphPack.FrameOf(picture, 15 + 4 * i, 11));
        // A comma starts 2 points left of the digit it precedes and 6 down, so the one before the
        // digit at x 26 covers x 24 to 27. Six digits divide evenly into groups, yet no comma may
        // follow the sign, which the check at x 13 proves.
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
        // The mini digits have their minus at frame 10, unlike the larger set, which has it at 15.
        Assert.Equal(10, GlyphPack.FrameOf(picture, 11, 91));
        Assert.Equal(7, GlyphPack.FrameOf(picture, 15, 91));
    }

    [Fact]
    public void ThousandsCommasLieOverTheDigitsTheyOverlap()
    {
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            // Glyphs 8 points high, so that a comma 6 points down reaches into the digit row.
            AppData.apdat_.resCom_ = GlyphPack.Pack(50, 16, 4, 8, AppData.RESCOM_SEB_NUM_YELLOW_2);
            Lib.DrawCommaNum(g, 1000, 10, 10, 0, 1, 1, 0, 1);
        });

        // The comma before the second digit spans x 12 to 15 from y 16; the second digit spans x 14 to 17 down to y 17.
        Assert.Equal(11, GlyphPack.FrameOf(picture, 15, 17));
        // This pixel is just right of the comma and shows the digit 0, while x 15 shows the comma,
        // so the comma was drawn on top.
        Assert.Equal(0, GlyphPack.FrameOf(picture, 17, 17));
        Assert.Equal(1, GlyphPack.FrameOf(picture, 11, 17));
    }

    /// <summary>
    /// Frames outside the range act like the nearest end, and a length of 0 leaves the view clear.
    /// </summary>
    [Theory]
    [InlineData(0, 10, false)]
    [InlineData(-3, 10, false)]
    [InlineData(10, 10, true)]
    [InlineData(25, 10, true)]
    [InlineData(5, 0, false)]
    public void TheFadeIsClearAtItsStartAndCoversTheViewAtItsEnd(int frame, int length, bool black)
    {
        using var view = new TestView(MediaPainter.Width, MediaPainter.Height);
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            g.SetColor(255, 255, 255);
            g.FillRect(0, 0, MediaPainter.Width, MediaPainter.Height);
            // The shifted origin shows that the fade covers the view from its own corner and puts
            // the origin back.
            g.SetOrigin(7, 9);
            Lib.FillFade(g, frame, length);
            Assert.Equal(7, g.GetOriginX());
        });
        float expected = black ? 0f : 1f;
        Assert.Equal(expected, picture.Pixel(1, 1).R);
        Assert.Equal(expected, picture.Pixel(80, 110).R);
        Assert.Equal(expected, picture.Pixel(158, 218).R);
    }

    [Fact]
    public void HalfwayTheFadeDarkensTheEdgesBeforeTheMiddle()
    {
        using var view = new TestView(MediaPainter.Width, MediaPainter.Height);
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            g.SetColor(255, 255, 255);
            g.FillRect(0, 0, MediaPainter.Width, MediaPainter.Height);
            Lib.FillFade(g, 5, 10);
        });
        // The fade closes in from top and bottom, so at 5 of 10 the middle row is still nearly
        // white.
        Assert.True(picture.Pixel(80, 1).R < picture.Pixel(80, 60).R);
        Assert.True(picture.Pixel(80, 218).R < picture.Pixel(80, 160).R);
        Assert.True(picture.Pixel(80, 110).R > 0.9f);
    }
}
