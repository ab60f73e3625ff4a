using Tidewake.Tests.Framework.Media;
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The touch areas of the main menu bar's buttons, over sprites of a known size.</summary>
public sealed class MainMenuBarDrawingTests : BareGlobalState
{
    const int ButtonW = 40;
    const int ButtonH = 20;
    const int OffsetX = 4;
    const int OffsetY = -30;
    /// <summary>The area reaches this far above the button, so a finger a little high still hits it.</summary>
    const int TopMargin = 10;

    readonly TestView view_ = new(MediaPainter.Width, MediaPainter.Height);
    readonly AppData previousFormState_ = MyFormBase.apdat_;

    public MainMenuBarDrawingTests()
    {
        MyFormBase.apdat_ = AppData.apdat_;
        view_.View.ClearTouchComponent();
        view_.View.BeginTouchRegist(null!);
    }

    public override void Dispose()
    {
        view_.View.EndTouchRegist(null!);
        view_.View.ClearTouchComponent();
        MyFormBase.apdat_ = previousFormState_;
        AppData.apdat_.resWindow_ = null!;
        view_.Dispose();
        base.Dispose();
    }

    TouchComponent? ButtonArea(int type) => view_.View.GetComponent(GameView.ID_DLGSEL, GameView.VALUE_FOCUS | type);

    [Theory]
    [InlineData(0f, 100 + OffsetX, 200 - 6 + OffsetY, ButtonW, ButtonH)]
    // In the scaled side layout the position passed in is already on the screen: only the sprite's offsets and size shrink.
    [InlineData(0.5f, 100 + OffsetX / 2, 200 - 6 + OffsetY / 2, ButtonW / 2, ButtonH / 2)]
    public void AButtonsTouchAreaLiesOverItsSpriteAtTheScreenPositionPassedIn(float ratio, int x, int y, int w, int h)
    {
        var bar = new SubForm(SubForm.TYPE_MAIN_MENU);
        MediaPainter.Paint(g =>
        {
            ResourceManager pack = GlyphPack.Pack(100, 3, ButtonW, ButtonH);
            pack.seb[AppData.RESWINDOW_SEB_WIDE_MENU] = GlyphPack.Frames(pack, 0, 3, ButtonW, ButtonH, OffsetX, OffsetY);
            AppData.apdat_.resWindow_ = pack;
            bar.DrawMainMenuButton(g, 2, true, false, 100, 200, true, ratio);
            bar.DrawMainMenuButton(g, 3, false, false, 150, 200, true, ratio);
        });

        TouchComponent area = Assert.IsType<TouchComponent>(ButtonArea(2));
        Assert.Equal((x, y - TopMargin, w, h + TopMargin), (area.x, area.y, area.width, area.height));
        // An unlit (locked) button takes a tap too, which says what opens it; its area lies over its own sprite.
        TouchComponent locked = Assert.IsType<TouchComponent>(ButtonArea(3));
        Assert.InRange(locked.x, area.x + 50, area.x + 50 + w);
    }
}
