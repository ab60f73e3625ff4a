/*
 * Checks the dialogs, talk windows, event messages and menu entries that SubForm builds, and how
 * key presses change or close them. xUnit constructs the class anew for each test, so fixture_
 * starts fresh and Dispose puts back the static state it replaced. Tests that press keys go
 * through Ready first; the others only inspect a form just built. Answers are read from result_,
 * where a button's index means a choice and -1 means the form closed without one.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

public sealed class DialogTests : IDisposable
{
    readonly MenuFixture fixture_ = new();

    public void Dispose() => fixture_.Dispose();

    /// <summary>Opens the screen and lets its first two frames, which ignore keys, pass.</summary>
    SubForm Ready(SubForm form)
    {
        fixture_.Open(form);
        fixture_.Frames(form, 2);
        return form;
    }

    [Fact]
    public void ADialogOfATextOnlyHasOneButtonThatAnswersZero()
    {
        SubForm dialog = Ready(SubForm.MakeDialog("text"));
        Assert.Equal([MyFormBase.LT("了解")], dialog.selectButtons_);
        Assert.Equal(AppData.softLabels_[AppData.SOFT_MODORU], fixture_.Labels().Right);
        // With a single button the right key has nowhere else to go, so the selection must still
        // be 0 when the decide key takes it.
        fixture_.Frame(dialog, Canvas.KEY_RIGHT);
        fixture_.Frame(dialog, Canvas.KEY_SELECT);
        Assert.True(MenuFixture.Closed(dialog));
        Assert.Equal(0, dialog.result_);
    }

    [Fact]
    public void AYesNoDialogStartsOnNoAndWrapsBothWays()
    {
        SubForm dialog = Ready(SubForm.MakeDialog("q", SubForm.BUTTONSTR_HAI_IIE, 1));
        Assert.Equal(["はい", "いいえ"], dialog.selectButtons_);
        Assert.Equal(1, dialog.select_);
        // Of two buttons, index 1 is the last, so right wraps to 0; left from 0 then wraps back to
        // 1.
        fixture_.Frame(dialog, Canvas.KEY_RIGHT);
        Assert.Equal(0, dialog.select_);
        fixture_.Frame(dialog, Canvas.KEY_LEFT);
        Assert.Equal(1, dialog.select_);
        fixture_.Frame(dialog, Canvas.KEY_SELECT);
        Assert.Equal(1, dialog.result_);
    }

    [Fact]
    public void TheBackKeyClosesADialogWithoutAnAnswer()
    {
        SubForm dialog = Ready(SubForm.MakeDialog("q", SubForm.BUTTONSTR_HAI_IIE));
        fixture_.Frame(dialog, Canvas.KEY_SOFT2);
        Assert.True(MenuFixture.Closed(dialog));
        Assert.Equal(-1, dialog.result_);
    }

    [Fact]
    public void TheStartUpErrorDialogIsAYesNoQuestionOfItsOwnType()
    {
        SubForm dialog = SubForm.MakeNoMymenu("err");
        Assert.Equal(SubForm.TYPE_NO_MYMENU, dialog.type_);
        // The two labels are looked up as one tab-joined string and split afterwards, so the
        // expected value has to be built in the same order.
        Assert.Equal(MyFormBase.LT("はい\tいいえ").Split('\t'), dialog.selectButtons_);
        // The error is told first, then the question that the two buttons answer.
        Assert.Equal("err<br>" + MyFormBase.LT("公式サイトを開きますか?"), dialog.text_);
    }

    [Fact]
    public void TheTalkWindowShowsThePageFirstThenTurnsItAndClosesAfterTheLast()
    {
        var talk = new SubForm { textAry_ = ["A long first page of the talk", "B"], textLay_ = new TextLayout() };
        // At this speed the long first page is still unfinished after Ready's two frames, which
        // lets the first key press complete the page instead of turning it.
        talk.textLay_.speed_ = 1;
        talk.textLay_.SetText(talk.textAry_[0]);
        Ready(talk);
        Assert.False(talk.textLay_.IsEnd());
        fixture_.Frame(talk, Canvas.KEY_SELECT);
        Assert.True(talk.textLay_.IsEnd());
        Assert.Equal(0, talk.textIdx_);
        fixture_.Frame(talk, Canvas.KEY_SELECT);
        Assert.Equal(1, talk.textIdx_);
        // Finishes the second page by hand, so that the next press closes the window rather than
        // only completing the text.
        talk.textLay_.Flush();
        fixture_.Frame(talk, Canvas.KEY_SELECT);
        Assert.True(MenuFixture.Closed(talk));
        Assert.Equal(-1, talk.result_);
    }

    [Fact]
    public void AnEventPictureSetOutsideTheSevenFailsAfterItsAttempts()
    {
        var form = new SubForm(SubForm.TYPE_EVENT);
        var error = Assert.Throws<InvalidOperationException>(() => form.SetEvent(7));
        Assert.Equal("SubForm.setEvent load err", error.Message);
    }

    [Fact]
    public void AnEventMessageGivesThePictureSetAndTheWholeText()
    {
        // The message holds a comma of its own, so only the first two commas may separate fields;
        // <0> gives way to the extra argument, "captain".
        fixture_.State.evMessageList_ = ["1,4,Land ho, <0>!"];
        SubForm form = SubForm.MakeEvent(0, "captain");
        Assert.Equal(SubForm.TYPE_EVENT, form.type_);
        Assert.Equal(SubForm.EVENT_PORT, form.eventType_);
        Assert.Equal("Land ho, captain!", form.eventText_);
        Assert.Equal(3, form.eventAnim_.Length);
    }

    [Fact]
    public void MenuEntriesKeepTheOrderOfTheirCalls()
    {
        var form = new SubForm();
        form.AddMenu(SubForm.MENU_SHOW_PARAM, 0);
        form.AddMenu(SubForm.MENU_REMOVE, 1);
        Assert.Equal([[SubForm.MENU_SHOW_PARAM, 0], [SubForm.MENU_REMOVE, 1]], form.menus_);
    }

    /// <summary>
    /// One speaker number replaces the type and leaves character 0, two replace both, and an empty
    /// entry keeps the arguments passed in.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5 }, 5, 0)]
    [InlineData(new[] { 5, 3 }, 5, 3)]
    [InlineData(new int[0], Talk.TALK_DEFAULT, 7)]
    public void ATalkOfTheTableTakesItsSpeakerFromTheEntryWhenAskedTo(int[] speaker, int type, int character)
    {
        fixture_.State.talkList_ = [new Talk { txt_ = "A\tB", charIndex_ = speaker }];
        SubForm talk = SubForm.MakeTalkForm(0, Talk.TALK_DEFAULT, 7);
        Assert.Equal(type, talk.talkType_);
        Assert.Equal(character, talk.humanCharaIndex_);
        Assert.Equal(["A", "B"], talk.textAry_);
        Assert.Equal(0, talk.textIdx_);

        // An explicit type wins over the entry: 2 and 4 stay even where the row names 5 and 3.
        SubForm given = SubForm.MakeTalkForm(0, 2, 4, "");
        Assert.Equal((2, 4), (given.talkType_, given.humanCharaIndex_));
    }
}
