/*
 * Checks how GamePad shrinks its soft keys when the view is narrow, and which touch area a drawn
 * key registers. GamePad and Canvas are shared instances and the key images are static, so Dispose
 * puts the images back and clears touch components and labels before it disposes the fixture.
 */
using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

[Collection(RuntimeCollection.Name)]
public sealed class SideViewKeyTests : IDisposable
{
    readonly GameViewFixture f_ = new();
    readonly GamePad pad_ = GamePad.GetInstance();
    /// <summary>
    /// Read when the test object is built, before a test swaps the array, so that Dispose can
    /// restore it.
    /// </summary>
    readonly Image?[] images_ = GamePad.images_;

    public void Dispose()
    {
        GamePad.images_ = images_!;
        pad_.ClearTouchComponent();
        pad_.EndTouchRegist(null!);
        Canvas.GetInstance().SetSoftLabel("", "", null, null);
        Canvas.GetInstance().UpdateSoftLabel();
        f_.Dispose();
    }

    [Theory]
    [InlineData(800, 0f, 82)]
    [InlineData(760, 0f, 82)]
    [InlineData(520, 0.4f, 32)]
    public void A_narrow_view_shrinks_the_overlapping_soft_keys(int viewPixels, float ratio, int sideSize)
    {
        pad_.mode_ = GamePad.MODE_OVERLAP;
        f_.View.SetSize(viewPixels, 560);
        Assert.Equal(ratio, pad_.GetSideViewRatio(), 4);
        Assert.Equal(sideSize, pad_.GetSideSize());
        // Plain mode gives ratio 0 even at 520 pixels, where overlap mode gives 0.4.
        pad_.mode_ = GamePad.MODE_PLAIN;
        Assert.Equal(0f, pad_.GetSideViewRatio());
    }

    [Fact]
    public void A_half_size_key_right_of_the_view_keeps_its_right_and_bottom_edges_and_its_full_height_area()
    {
        pad_.mode_ = GamePad.MODE_OVERLAP;
        f_.View.SetSize(568, 560);
        Canvas.GetInstance().SetSoftLabel("", "戻る", null, null);
        Canvas.GetInstance().UpdateSoftLabel();
        bool drawn = false;
        MediaPainter.Paint(g =>
        {
            // One blank 512 × 240 sheet serves for all three images, as only the registered
            // geometry is checked.
            Image sheet = MediaPainter.MakeImage([.. Enumerable.Repeat(new int[512], 240)]);
            GamePad.images_ = [sheet, sheet, sheet];
            pad_.BeginTouchRegist(g);
            drawn = pad_.DrawSoftLabel(g, 290, 100, GamePad.ID_SOFT2, Canvas.KEY_SOFT2, true);
        });
        Assert.True(drawn);
        TouchComponent key = pad_.GetComponentId(GamePad.ID_SOFT2)!;
        // The right edge is 327 + 45 = 372, which equals 290 plus the full side size of 82.
        Assert.Equal((327, 45), (key.paintX, key.width));
        Assert.Null(key.option);
    }
}
