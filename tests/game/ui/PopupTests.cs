/*
 * Drives the notice queue of state_ one frame at a time and checks what it stores, when each phase
 * of a notice begins and when the entry leaves. A queued entry is an object array that holds a
 * TextLayout and an int array, which Text and Slots read by index. Advance runs one UpdataPopup
 * and reports where the first notice stands. Calls of UpdataPopup move a notice, but typing
 * follows clock_, so a test has to drive both.
 */
using Xunit;

namespace Tidewake.Tests.Game.Ui;

public sealed class PopupTests : UiState
{
    int[] Slots(int index) => (int[])((object[])state_.popupBuff_.ElementAt(index))[1];

    TextLayout Text(int index) => (TextLayout)((object[])state_.popupBuff_.ElementAt(index))[0];

    /// <summary>Advances the first notice one frame and returns its x and step, or null once it has gone.</summary>
    (int X, int Step)? Advance()
    {
        // The entry itself is kept because the size alone can't show that the first notice went
        // and the next one moved up to index 0.
        object? first = state_.popupBuff_.Size() > 0 ? state_.popupBuff_.ElementAt(0) : null;
        state_.UpdataPopup();
        if (state_.popupBuff_.Size() == 0 || state_.popupBuff_.ElementAt(0) != first) return null;
        int[] p = Slots(0);
        return (p[AppData.POPUP_X], p[AppData.POPUP_STEP]);
    }

    [Fact]
    public void ANoticeIsQueuedOnceWhileItsTextIsWaitingOrShowing()
    {
        state_.AddPopup("島が見えてきました。");
        state_.AddPopup("港に着きました。", -1, 80);
        state_.AddPopup("島が見えてきました。");
        Assert.Equal(2, state_.popupBuff_.Size());
        Assert.Equal([-1, 240, 0, 0, 30], Slots(0));
        Assert.Equal([-1, 240, 0, 0, 80], Slots(1));
        Assert.Equal(Graphics.GetColorOfRGB(82, 82, 82), Text(0).GetColor());

        // Removal also ends the block on a repeated text, so the same words can be queued again.
        state_.RemoveAllPopup();
        state_.AddPopup("島が見えてきました。");
        Assert.Equal(1, state_.popupBuff_.Size());
    }

    [Fact]
    public void ANoticeSlidesInTypesOutHoldsAndSlidesOut()
    {
        state_.AddPopup("ab", -1, 3);
        int stampsBefore = state_.playSeCount_;
        var slideIn = new List<int>();
        // All 12 frames stay in step 0 while x falls from below 240 to no less than 214; the 13th
        // call settles at 214 and reports step 1.
        for (int frame = 1; frame <= 12; frame++)
        {
            (int x, int step) = Advance()!.Value;
            Assert.Equal(0, step);
            slideIn.Add(x);
        }
        Assert.Equal(1, state_.playSeCount_ - stampsBefore);
        Assert.NotEqual(0, state_.playSeTable_[AppData.RESSND_SE_01]);
        Assert.True(slideIn.Zip(slideIn.Skip(1)).All(p => p.Second <= p.First) && slideIn[0] < 240 && slideIn[^1] >= 214);
        Assert.Equal((214, 1), Advance());

        // Typing follows the clock; until the text is complete the hold does not begin.
        for (int i = 0; i < 5; i++) Assert.Equal((214, 1), Advance());
        Assert.Equal(0, Slots(0)[AppData.POPUP_FRAME]);
        clock_.Advance(1000);
        // With a hold of 3, three frames stay in step 1 once the text is complete, and the fourth
        // reports step 2 without moving yet.
        for (int held = 1; held <= 3; held++) Assert.Equal((214, 1), Advance());
        Assert.Equal((214, 2), Advance());

        var slideOut = new List<int>();
        // The notice must survive 20 frames here, since reading Value of a null result throws; the
        // 21st call removes it.
        for (int frame = 1; frame <= 20; frame++) slideOut.Add(Advance()!.Value.X);
        Assert.True(slideOut.Zip(slideOut.Skip(1)).All(p => p.Second >= p.First) && slideOut[0] > 214 && slideOut[^1] <= 245);
        Assert.Null(Advance());
        Assert.Equal(0, state_.popupBuff_.Size());
    }

    [Fact]
    public void OnlyTheFirstNoticeMovesAndTheNextStartsWhenItHasGone()
    {
        state_.AddPopup("a", -1, 0);
        state_.AddPopup("b", -1, 0);
        clock_.Advance(1000);
        int frames = 0;
        while (state_.popupBuff_.Size() == 2)
        {
            state_.UpdataPopup();
            frames++;
            // The last index is 1 while both wait and 0 after the first has gone, so "b" is
            // checked as untouched even in the frame of the removal.
            Assert.Equal([-1, 240, 0, 0, 0], Slots(state_.popupBuff_.Size() - 1));
        }
        // 12 sliding in, the step change, 1 showing (the text completes at once and is held that frame), 21 sliding out.
        Assert.Equal(12 + 1 + 1 + 21, frames);
        Assert.Equal("b", Text(0).GetText());
    }

    [Fact]
    public void AnEmptyQueueIsLeftAloneAndScriptBufferEntriesGetEmptyDefaults()
    {
        state_.UpdataPopup();
        Assert.Equal(0, state_.playSeCount_);
        // A null array and a null text are stored as empty ones, and the number between them is
        // kept.
        state_.AddPopupScriptBuffer(null!, 4, null!);
        var entry = (object[])state_.popupScriptBuffer_.ElementAt(0);
        Assert.Empty((int[])entry[0]);
        Assert.Equal(4, entry[1]);
        Assert.Equal("", entry[2]);
    }
}
