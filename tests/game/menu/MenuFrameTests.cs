/*
 * Drives SubForm frame by frame and checks what depends on timing: waits, keys dropped by new
 * screens, saving, the save menu's question and the camera's glide after a drag. One call of Frame
 * is one step, so the loop counts are the time limits under test. Some tests open the form through
 * the fixture, which runs Init; others push it and set canvas_ themselves to leave Init out. The
 * key-skip state is static in SubForm, and the fixture's constructor resets it before each test.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

public sealed class MenuFrameTests : IDisposable
{
    readonly MenuFixture fixture_ = new();

    public void Dispose() => fixture_.Dispose();

    [Fact]
    public void AWaitingScreenOnlyCountsDownUntilItsStepRuns()
    {
        SubForm form = fixture_.Open(SubForm.MakeDialog("text", SubForm.BUTTONSTR_HAI_IIE));
        // The wait goes 3, 2, 1 without the step running; the third frame brings it to 0 and runs
        // the step in that same frame, so loopCounter_ becomes 1.
        form.wait_ = 3;
        fixture_.Frames(form, 2);
        Assert.Equal(1, form.wait_);
        Assert.Equal(0, form.loopCounter_);
        Assert.False(form.untilActiveHide_);
        fixture_.Frame(form);
        Assert.Equal(0, form.wait_);
        Assert.Equal(1, form.loopCounter_);
    }

    /// <summary>
    /// Waits of 0 and 1 both close on the first frame, so a wait screen lasts at least one frame;
    /// with 5, four frames leave it open and the fifth closes it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void AWaitScreenClosesOnTheFrameItsWaitRunsOut(int wait, int frames)
    {
        SubForm form = fixture_.Open(SubForm.MakeWait(wait));
        fixture_.Frames(form, frames - 1);
        Assert.False(MenuFixture.Closed(form));
        fixture_.Frame(form);
        Assert.True(MenuFixture.Closed(form));
    }

    [Fact]
    public void ANewScreenIgnoresAHeldKeyForTwoFramesButASubMenuOfTheBarDoesNot()
    {
        SubForm dialog = fixture_.Open(SubForm.MakeDialog("text"));
        // Frame releases the key after each step, so these are three separate presses: the first
        // two are dropped and the third answers.
        fixture_.Frame(dialog, Canvas.KEY_SELECT);
        fixture_.Frame(dialog, Canvas.KEY_SELECT);
        Assert.False(MenuFixture.Closed(dialog));
        fixture_.Frame(dialog, Canvas.KEY_SELECT);
        Assert.True(MenuFixture.Closed(dialog));

        SubForm panel = fixture_.Open(SubForm.MakeDialog("text", SubForm.BUTTONSTR_HAI_IIE));
        // Type and parent are changed only after Open, so the set-up is that of a plain dialog.
        // With a main menu as parent, the very first press already moves the selection from 0 to
        // 1.
        panel.type_ = SubForm.TYPE_NO_MYMENU;
        panel.parent_ = new SubForm(SubForm.TYPE_MAIN_MENU);
        fixture_.Frame(panel, Canvas.KEY_RIGHT);
        Assert.Equal(1, panel.select_);
    }

    [Fact]
    public void TheEventScreenTakesTheDecideKeyFromItsSeventeenthFrame()
    {
        var form = new SubForm(SubForm.TYPE_EVENT) { jingle_ = -1 };
        fixture_.Forms.Push(form);
        form.canvas_ = fixture_.Canvas;
        // This switch is static and outlives the test, so the finally block sets it again even
        // when an assertion fails.
        Config.DEBUG_CMD = false;
        try
        {
            // Seventeen presses are ignored and leave frame_ at 17; the press after them closes
            // the screen, so the frame number in the test's name counts from 0.
            for (int i = 0; i < 17; i++)
            {
                fixture_.Frame(form, Canvas.KEY_SELECT);
                Assert.False(MenuFixture.Closed(form));
            }
            Assert.Equal(17, form.frame_);
            fixture_.Frame(form, Canvas.KEY_SELECT);
            Assert.True(MenuFixture.Closed(form));
        }
        finally
        {
            Config.DEBUG_CMD = Config.DEBUG;
        }
    }

    [Fact]
    public void TheSaveScreenShowsItsMessageFirstAndClosesOnTheButtonOnceSaved()
    {
        SubForm form = fixture_.Open(new SubForm(SubForm.TYPE_SAVE));
        Assert.Equal(MyFormBase.LT("ゲームセーブ中"), form.text_);
        Assert.Equal([MyFormBase.LT("了解")], form.selectButtons_);
        // The first frame only moves saveState_ to 1, which leaves the message a frame on screen
        // before the save begins.
        fixture_.Frame(form, Canvas.KEY_SELECT);
        Assert.Equal(1, form.saveState_);
        Assert.False(MenuFixture.Closed(form));
        // The save itself needs a whole game; here the screen stands after it.
        form.saveState_ = 2;
        // Together with the frame above, this uses up the two frames in which a new screen drops
        // keys, so the next press counts.
        fixture_.Frames(form, 1);
        fixture_.Frame(form, Canvas.KEY_SELECT);
        Assert.True(MenuFixture.Closed(form));
    }

    [Fact]
    public void AFailedSaveSaysWhyAndThatTheLastSaveIsKept()
    {
        // No game is loaded, so writing the game save fails.
        fixture_.State.save_ = null!;
        SubForm form = fixture_.Open(new SubForm(SubForm.TYPE_SAVE));
        // Frame one sets saveState_ to 1 and frame two tries to write; a failure also ends in
        // state 2, so the player can still close the screen.
        fixture_.Frames(form, 2);
        Assert.Equal(2, form.saveState_);
        Assert.StartsWith(MyFormBase.LT("セーブに失敗しました【"), form.text_, StringComparison.Ordinal);
        // The reason is made from the exception's type, so the null save_ has to surface as a
        // NullReferenceException for the texts to match.
        Assert.Contains(SaveFailure.Reason(new NullReferenceException()), form.text_, StringComparison.Ordinal);
        Assert.EndsWith(MyFormBase.LT("前回のセーブは残っています。"), form.text_, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(6, false)]
    [InlineData(7, false)]
    public void AFailedSaveSaysTheLastSaveIsKeptOnlyWhenItWroteNothing(int phase, bool kept)
    {
        // From the records on, the game records may already hold the save that failed (a failed system save leaves them
        // written), and the next start takes that one up.
        string text = SubForm.SaveFailedText(phase, new IOException("disk"));
        Assert.StartsWith(MyFormBase.LT("セーブに失敗しました【") + phase, text, StringComparison.Ordinal);
        Assert.Equal(kept, text.Contains(MyFormBase.LT("前回のセーブは残っています。"), StringComparison.Ordinal));
    }

    [Fact]
    public void TheSaveMenuAsksBeforeStartingAgainAndReturnsToTheMenuOnNo()
    {
        SubForm menu = fixture_.Open(new SubForm(SubForm.TYPE_SAVE_MENU));
        Assert.Equal([[SubForm.MENU_CONTINUE, 1], [SubForm.MENU_NEWGAME, 1], [SubForm.MENU_DELETE, 1]], menu.menus_);
        // "最初から" was chosen and its question is open; "いいえ" goes back to the menu.
        menu.result_ = 1;
        // The question is planted with its answer already in result_, so one frame without keys is
        // enough for the menu to read it. Button 1 drops the dialog and keeps the menu open.
        menu.dialog_ = SubForm.MakeDialog("q", SubForm.BUTTONSTR_HAI_IIE, 1);
        menu.dialog_.result_ = 1;
        Assert.Equal(1, menu.dialog_.select_);
        fixture_.Frame(menu);
        Assert.Null(menu.dialog_);
        Assert.False(MenuFixture.Closed(menu));

        menu.dialog_ = SubForm.MakeDialog("q", SubForm.BUTTONSTR_HAI_IIE, 1);
        // Button 0 confirms, and the menu closes with 1, the index of MENU_NEWGAME in menus_, as
        // its own result.
        menu.dialog_.result_ = 0;
        fixture_.Frame(menu);
        Assert.True(MenuFixture.Closed(menu));
        Assert.Equal(1, menu.result_);
    }

    [Fact]
    public void AReleasedDragGlidesOnSlowingDownUntilItStops()
    {
        var form = new SubForm(SubForm.TYPE_DIALOG) { selectButtons_ = ["a"], setCameraTmp_ = 1000, camX_ = 100, jingle_ = -1 };
        fixture_.Forms.Push(form);
        form.canvas_ = fixture_.Canvas;
        // Stands in for a drag under way, with one recorded point, so that the release has
        // something to end.
        form.touchDragCamera_ = true;
        form.touchCameraPoint_.AddElement(new[] { 0, 0 });
        form.OnTouchCamera(TouchEvent.TYPE_UP, 1000, new TouchEvent { dx = 20 });
        Assert.False(form.touchDragCamera_);

        var moves = new List<int>();
        float last = form.camX_;
        for (int i = 0; i < 20; i++)
        {
            fixture_.Frame(form);
            moves.Add((int)(form.camX_ - last));
            last = form.camX_;
        }
        // The first move equals the release's dx of 20. The moves add up to 97, which takes camX_
        // from 100 to 197, and the closing zeros show that the glide really ends.
        Assert.Equal([20, 16, 12, 11, 8, 6, 6, 4, 3, 3, 2, 2, 1, 1, 1, 1, 0, 0, 0, 0], moves);
        Assert.Equal(197, form.camX_);
    }

    [Fact]
    public void ATouchIsATapUntilItMovesMoreThanThreePoints()
    {
        var form = new SubForm(SubForm.TYPE_DIALOG) { setCameraTmp_ = 1000 };
        form.OnTouchCamera(TouchEvent.TYPE_DOWN, 1000, new TouchEvent { x = 50, y = 50 });
        // From x 50 to 53 is a distance of exactly 3 and still a tap; 54 makes it 4 and cancels
        // the tap.
        form.OnTouchCamera(TouchEvent.TYPE_GRID_DRAG, 1000, new TouchEvent { x = 53, y = 50, dx = 3 });
        Assert.False(form.touchCommandCnacel_);
        form.OnTouchCamera(TouchEvent.TYPE_GRID_DRAG, 1000, new TouchEvent { x = 54, y = 50, dx = 1 });
        Assert.True(form.touchCommandCnacel_);
        Assert.Equal(2, form.touchCameraPoint_.Size());
        // Eight drags have now been reported, but the list stays capped at 5 with the newest at
        // index 0, here dx 15.
        for (int i = 0; i < 6; i++) form.OnTouchCamera(TouchEvent.TYPE_GRID_DRAG, 1000, new TouchEvent { x = 60, y = 50, dx = 10 + i });
        Assert.Equal(5, form.touchCameraPoint_.Size());
        Assert.Equal(15, ((int[])form.touchCameraPoint_.ElementAt(0))[0]);
    }
}
