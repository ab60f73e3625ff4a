/*
 * Paints the modal command box into a picture and checks its place, its colours and its sprites
 * pixel by pixel. A test first sets the quality in the save data, then installs the sprite packs
 * inside the paint callback and draws; the assertions read the finished picture. MyFormBase and
 * Lib hold their own references to AppData, so the constructor redirects both and Dispose restores
 * them.
 */
using Tidewake.Tests.Framework.Media;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

using Graphics = orvel.lumo.ui.Graphics;

/// <summary>The modal command box drawn on a view of the picture's size, with one-point test pieces for its sprites.</summary>
public sealed class SelectBoxTests : BareGlobalState
{
    readonly TestView view_ = new(MediaPainter.Width, MediaPainter.Height);
    readonly AppData previousFormState_ = MyFormBase.apdat_;
    readonly AppData previousLib_ = Lib.apdat_;
    readonly MyFormBase form_ = new(AppData.FORMID_SUB);

    public SelectBoxTests()
    {
        MyFormBase.apdat_ = AppData.apdat_;
        Lib.apdat_ = AppData.apdat_;
    }

    public override void Dispose()
    {
        Lib.apdat_ = previousLib_;
        MyFormBase.apdat_ = previousFormState_;
        AppData.apdat_.resCom_ = null!;
        AppData.apdat_.resWindow_ = null!;
        AppData.apdat_.save_ = null!;
        view_.Dispose();
        base.Dispose();
    }

    void UseQuality(int quality)
    {
        // The array is just long enough to hold the quality at its index; the other entries stay
        // zero.
        var ints = new int[AppData.SAVEI_QUALITY + 1];
        ints[AppData.SAVEI_QUALITY] = quality;
        AppData.apdat_.save_ = new Property(null, ints, null, null, null);
    }

    static void MakePacks()
    {
        AppData.apdat_.resCom_ = GlyphPack.Pack(AppData.RESCOM_SEB_SCROLL_ARROW + 1, 4, 1, 1, AppData.RESCOM_SEB_FINGER_L, AppData.RESCOM_SEB_SCROLL_ARROW);
        AppData.apdat_.resWindow_ = GlyphPack.Pack(AppData.RESWINDOW_SEB_CHECK_BOX + 1, 2, 1, 1, AppData.RESWINDOW_SEB_MINI_BUTTON, AppData.RESWINDOW_SEB_CHECK_BOX);
    }

    [Theory]
    [InlineData(AppData.QUALITY_HI, true)]
    [InlineData(AppData.QUALITY_LOW, false)]
    public void ThreeCommandsMakeACentredBoxOverTheDarkenedViewAndTheOriginComesBack(int quality, bool darkened)
    {
        UseQuality(quality);
        int[] box = [];
        (int, int) origin = default;
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            MakePacks();
            g.SetColor(255, 255, 255);
            g.FillRect(0, 0, MediaPainter.Width, MediaPainter.Height);
            // An origin other than zero shows two things: the box is placed in view coordinates
            // regardless of it, and the drawing call puts it back.
            g.SetOrigin(3, 4);
            // Copied at once, so the numbers compared later do not depend on what happens to the
            // returned array.
            box = (int[])form_.DrawSubCommandBox(g, "", ["", "", ""], 1, 0x10000).Clone();
            origin = (g.GetOriginX(), g.GetOriginY());
        });

        // The box is centred on (80, 110), as 14 + 132 / 2 and 45 + 130 / 2. The two-row box in
        // the next test has the same middle: 60 + 100 / 2.
        Assert.Equal([14, 45, 132, 130], box);
        Assert.Equal((3, 4), origin);
        float outside = picture.Pixel(5, 5).R;
        // The background was painted white, so high quality must bring it down to about half,
        // while low quality leaves it at exactly 1.
        if (darkened) Assert.InRange(outside, 0.4f, 0.6f);
        else Assert.Equal(1f, outside);

        picture.AssertPixel(14, 45, Graphics.GetColorOfRGB(206, 233, 255));
        picture.AssertPixel(15, 100, Graphics.GetColorOfRGB(93, 152, 214));
        picture.AssertPixel(20, 100, Graphics.GetColorOfRGB(206, 233, 255));
        // Inside the top band blue is nearly full and red grows from y 48 to y 63, which a single
        // flat colour would fail.
        Assert.True(picture.Pixel(60, 48).B > 0.95f && picture.Pixel(60, 48).R < picture.Pixel(60, 63).R);
        // Rows are 34 points apart from 34 down; only the focused second row is filled, with the finger beside it.
        picture.AssertPixel(60, 84, Graphics.GetColorOfRGB(246, 247, 243));
        // The second row starts at 45 + 68 = 113. Its fill still covers 128 and has ended at 130.
        picture.AssertPixel(60, 113, AppData.COLOR_COMMAND_BG);
        picture.AssertPixel(60, 128, AppData.COLOR_COMMAND_BG);
        picture.AssertPixel(60, 130, Graphics.GetColorOfRGB(246, 247, 243));
        // The finger stands at x 128 plus 3 in Japanese or 6 otherwise, and 8 below the top of the
        // focused row: 45 + 68 + 8 = 121.
        int finger = 14 + 17 + 97 + (Language.Japanese() ? 3 : 6);
        Assert.Equal(0, GlyphPack.FrameOf(picture, finger, 45 + 68 + 8));
    }

    [Fact]
    public void CheckBoxesShowTheirStateAndTheFocusedRowItsFinger()
    {
        UseQuality(AppData.QUALITY_LOW);
        MediaPainter.Picture picture = MediaPainter.Paint(g =>
        {
            MakePacks();
            form_.DrawSubCommandBox(g, "", ["", ""], 0, 0, new sbyte[] { 1, 0 });
            g.SetOrigin(0, 0);
        });

        // Two rows: a box of 100 at (14, 60), check boxes at (15, 34) and (15, 68) of it.
        Assert.Equal(0, GlyphPack.FrameOf(picture, 29, 94));
        // The frame is the reverse of the state: the row with state 1 shows frame 0 and the row
        // with state 0 shows frame 1. The boxes lie at x 14 + 15 = 29 and at y 60 + 34 and 60 +
        // 68.
        Assert.Equal(1, GlyphPack.FrameOf(picture, 29, 128));
        Assert.Equal(0, GlyphPack.FrameOf(picture, 14 + 17 + 97 + (Language.Japanese() ? 3 : 6), 60 + 34 + 8));
    }
}
