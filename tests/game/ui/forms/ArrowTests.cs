/*
 * Checks where the swinging arrows register their touch areas at chosen draw counts. The
 * constructor puts a resource pack holding just the arrow sprite into the shared AppData, points
 * MyFormBase at that AppData and opens touch registration on a test view. The tests then draw with
 * a null graphics and read the result back through Registered. Dispose closes the registration
 * before it frees the view and restores the shared state.
 */
using Xunit;

namespace Tidewake.Tests.Game.Ui;

/// <summary>The swinging arrows that forms register beside their lists and rows, with an arrow animation of 6 × 8 frames.</summary>
public sealed class ArrowTests : BareGlobalState
{
    readonly TestView view_ = new(240, 280);
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the value that the
    /// constructor then replaces.
    /// </summary>
    readonly AppData previousFormState_ = MyFormBase.apdat_;
    readonly MyFormBase form_ = new(AppData.FORMID_SUB);

    public ArrowTests()
    {
        MyFormBase.apdat_ = AppData.apdat_;
        var pack = new ResourceManager(null, null, null, null, null, null, null) { img = [], seb = new Seb[20] };
        pack.seb[AppData.RESCOM_SEB_SCROLL_ARROW] = GlyphPack.Frames(pack, 0, 4, 6, 8);
        AppData.apdat_.resCom_ = pack;
        view_.View.ClearTouchComponent();
        view_.View.BeginTouchRegist(null!);
    }

    public override void Dispose()
    {
        view_.View.EndTouchRegist(null!);
        view_.View.ClearTouchComponent();
        view_.Dispose();
        AppData.apdat_.resCom_ = null!;
        MyFormBase.apdat_ = previousFormState_;
        base.Dispose();
    }

    (int Id, int Value, int X, int Y)[] Registered()
    {
        var all = new (int, int, int, int)[view_.View.GetComponentLength()];
        for (int i = 0; i < all.Length; i++)
        {
            TouchComponent c = view_.View.GetComponent(i);
            all[i] = (c.id, c.value, c.x, c.y);
        }
        return all;
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(12, 1, 2)]
    [InlineData(24, 2, 0)]
    [InlineData(36, 0, 3)]
    public void SideArrowsStepOutEveryTwelveFramesAndUpDownArrowsEveryFive(int draw, int s, int t)
    {
        // The rows fit s = draw / 12 % 3 and t = draw / 5 % 4: a draw of 36 gives 3 % 3 = 0 and 7
        // % 4 = 3. The paired arrows move apart, so one coordinate loses the step and the other
        // gains it.
        form_.draw_ = draw;
        form_.DrawLRArrow(null!, 50, 60, 100);
        form_.DrawUDArrow(null!, 20, 100, 40, true);
        Assert.Equal(
        [
            (GameView.ID_ARROWPRESS, Canvas.KEYID_LEFT, 50 - s, 60),
            (GameView.ID_ARROWPRESS, Canvas.KEYID_RIGHT, 148 + s, 60),
            (GameView.ID_ARROW_UD_PRESS, Canvas.KEYID_UP, 22, 100 - t),
            (GameView.ID_ARROW_UD_PRESS, Canvas.KEYID_DOWN, 22, 140 + t),
        ], Registered());
    }

    [Fact]
    public void PageArrowsAreRegisteredAsPageTurns()
    {
        // The view widens page arrows by its own margins, so only their kind and keys are compared here.
        form_.DrawLRTouchMaxArrow(null!, 50, 90, 100);
        Assert.Equal([(GameView.ID_DLGPAGE, Canvas.KEYID_LEFT), (GameView.ID_DLGPAGE, Canvas.KEYID_RIGHT)],
            Registered().Select(c => (c.Id, c.Value)));
    }
}
