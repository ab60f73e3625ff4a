/*
 * Drives the title form one frame at a time through a fixture and checks what it leaves behind. A
 * test first puts values into the system save or the form's own fields, then sends keys with
 * Frame, which runs one update. It then reads the form's state, its focus, the soft key labels or
 * the messages shown. The order matters: what the save holds when the select key arrives decides
 * which entries the save slot box gets.
 */
using Xunit;

namespace Tidewake.Tests.Game.Core.Title;

public sealed class TitleFormTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts with its
    /// own fixture, and Dispose releases it afterwards.
    /// </summary>
    readonly TitleFixture fixture_ = new();

    public void Dispose() => fixture_.Dispose();

    TitleForm Title => fixture_.Title;

    AppData State => fixture_.State;

    /// <summary>
    /// Fills in only the system save's entry for the first slot, which is enough for the menu to
    /// offer a new game beside the start. No game record is written, so a test that loads one must
    /// write it itself.
    /// </summary>
    void StoreAGame() => State.sysSave_.ints![AppData.SYSSAVEI_SAVE1_DATE] = 3725;

    [Fact]
    public void TheMenuFocusGoesRoundBothEnds()
    {
        // One step up from the starting focus lands on the ranking entry and one step down returns
        // to start, so the two are neighbours across the wrap.
        fixture_.Frame(Canvas.KEY_UP);
        Assert.Equal(TitleForm.MENU_RANKING, Title.selMenu_);
        fixture_.Frame(Canvas.KEY_DOWN);
        Assert.Equal(TitleForm.MENU_START, Title.selMenu_);
    }

    /// <summary>
    /// The order inside each array counts as well, because the focus is an index into it: with a
    /// carry-over, the take entry goes between start and new game and moves new game from index 1
    /// to 2.
    /// </summary>
    public static TheoryData<bool, bool, int[]> SlotEntries => new()
    {
        { false, false, [TitleForm.SAVE_SLOT_START] },
        { true, false, [TitleForm.SAVE_SLOT_START, TitleForm.SAVE_SLOT_NEW_GAME] },
        { true, true, [TitleForm.SAVE_SLOT_START, TitleForm.SAVE_SLOT_TAKE, TitleForm.SAVE_SLOT_NEW_GAME] },
    };

    [Theory]
    [MemberData(nameof(SlotEntries))]
    public void StartOpensTheSaveSlotBoxWithTheEntriesTheSavesAllow(bool saved, bool carryOver, int[] entries)
    {
        if (saved) StoreAGame();
        // Four zero bytes are enough here: the take entry appears although they hold no other
        // value.
        if (carryOver) State.sysSave_.bins![AppData.SYSSAVEB_JOB] = [0, 0, 0, 0];
        fixture_.Frame(Canvas.KEY_SELECT);
        Assert.Equal(TitleForm.STATE_SAVESLOT, Title.state_);
        Assert.Equal(entries, Title.saveSlotMenu_);
        Assert.Equal(0, Title.saveSlotFocus_);
        // The left label is empty and the right one is the back label, which matches the right
        // soft key closing the box below.
        Assert.Equal(("", AppData.softLabels_[AppData.SOFT_MODORU]), fixture_.Labels());

        fixture_.Frame(Canvas.KEY_SOFT2);
        Assert.Equal(TitleForm.STATE_MENU, Title.state_);
    }

    [Fact]
    public void AFailedContinueClearsTheHalfLoadedGameAndTheBoxCanStillBeLeft()
    {
        StoreAGame();
        // A record that reads as a game save but holds no game: loading fails once the player is being read.
        Property save = AppData.NewGameSaveTree();
        // Overwritten before the tree is turned into bytes, so the record itself carries the four
        // zero bytes.
        save.bins![AppData.SAVEB_DATA_SIZE] = [0, 0, 0, 0];
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, save.ToByteArray());
        fixture_.Frame(Canvas.KEY_SELECT);

        // The first select only opened the box; this one acts on the entry at focus 0, which is
        // the start entry and so loads the stored game.
        fixture_.Frame(Canvas.KEY_SELECT);
        // Both must be dropped together: a load that fails midway would otherwise leave a partly
        // read player or save in the shared state.
        Assert.Null(State.player_);
        Assert.Null(State.save_);
        Assert.Equal([MyFormBase.LT("ロードに失敗しました")], fixture_.Messages);
        Assert.Equal(TitleForm.STATE_SAVESLOT, Title.state_);

        // Once the message is closed, the box shows its back key again and it leaves the box.
        fixture_.Forms.Pop(fixture_.Forms.GetTopForm());
        Assert.Equal(AppData.softLabels_[AppData.SOFT_MODORU], fixture_.Labels().Right);
        fixture_.Frame(Canvas.KEY_SOFT2);
        Assert.Equal(TitleForm.STATE_MENU, Title.state_);
    }

    [Fact]
    public void ContinuingWithoutASaveSaysSoAndLoadsNothing()
    {
        // Called directly, with no slot filled in, so the missing save is reported by ContinueGame
        // itself and not by the box.
        Title.ContinueGame();
        Assert.Equal([MyFormBase.LT("セーブデータがありません")], fixture_.Messages);
        Assert.Null(State.save_);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void WhileTheDataIsHandedOverTheHiddenMenuTakesNoKeys(int migration)
    {
        // With a game stored, select would normally open the save slot box, so staying in the menu
        // state shows that the key was ignored.
        StoreAGame();
        State.sysSave_.ints![AppData.SYSSAVEI_MIGRATION_STATE] = migration;
        fixture_.Frame(Canvas.KEY_DOWN);
        fixture_.Frame(Canvas.KEY_SELECT);
        fixture_.Frame(Canvas.KEY_2);
        Assert.Equal((TitleForm.STATE_MENU, TitleForm.MENU_START), (Title.state_, Title.selMenu_));
        Assert.Same(Title, fixture_.Forms.GetTopForm());

        // A confirmation answered yes in the box does not start a new game over the handed-over one.
        Title.saveSlotMenu_ = [TitleForm.SAVE_SLOT_START, TitleForm.SAVE_SLOT_NEW_GAME];
        // Index 1 is the new game entry, the one whose confirmation is pending.
        Title.saveSlotFocus_ = 1;
        Title.ChangeState(TitleForm.STATE_SAVESLOT);
        // A result of 0 is the yes. The form has to drop this dialog without acting on it, so
        // dialog_ ends up null and no further form opens on top.
        Title.dialog_ = new SubForm { result_ = 0 };
        fixture_.Frame(Canvas.KEY_SELECT);
        Assert.Null(Title.newGameDialog_);
        Assert.Null(Title.dialog_);
        Assert.Same(Title, fixture_.Forms.GetTopForm());
    }

    [Fact]
    public void WhileWaitingForTheOtherDeviceTheRightSoftKeyCancelsTheTransfer()
    {
        State.sysSave_.ints![AppData.SYSSAVEI_MIGRATION_STATE] = 0;
        // A frame without a key is enough for the labels to follow the migration state set just
        // before.
        fixture_.Frame();
        Assert.Equal((AppData.softLabels_[AppData.SOFT_SITE], AppData.softLabels_[AppData.SOFT_CANCEL]), fixture_.Labels());
    }

    [Fact]
    public void HoldingThePoundKeyPastFortyFramesShowsTheStar()
    {
        // Pressed on the canvas and not through Frame, so that the key stays down over many frames
        // until KeyUp.
        fixture_.Canvas.KeyDown(Canvas.KEY_POUND, true);
        // Forty held frames are still too few; the forty-first turns the star on.
        for (int i = 0; i < 40; i++) fixture_.Frame();
        Assert.False(Title.STAR);
        fixture_.Frame();
        Assert.True(Title.STAR);
        fixture_.Canvas.KeyUp(Canvas.KEY_POUND);
        // The count goes back to 0 in the first frame after the release, so separate short presses
        // do not add up.
        fixture_.Frame();
        Assert.Equal(0, Title.POUND_PRESS_CNT);
    }

    [Fact]
    public void TheIntroEndsOnItsEightySecondUpdateOrAtOnceOnTheSelectKey()
    {
        Title.processStep_ = 0;
        Title.fadeType_ = TitleForm.FADE_IN;
        // Starts at 1 because the loop body is skipped for the frame that returns false: 81 frames
        // return true and the last one makes 82.
        int updates = 1;
        while (fixture_.Frame()) updates++;
        Assert.Equal(82, updates);
        Assert.Equal((1, TitleForm.FADE_NONE, 0), (Title.processStep_, Title.fadeType_, Title.fadeFrame_));

        Title.processStep_ = 0;
        Title.fadeType_ = TitleForm.FADE_IN;
        // Starts partway through the fade, so a skip must also reset the frame count to 0. Unlike
        // the natural end, this frame returns true.
        Title.fadeFrame_ = 30;
        Assert.True(fixture_.Frame(Canvas.KEY_SELECT));
        Assert.Equal((1, TitleForm.FADE_NONE, 0), (Title.processStep_, Title.fadeType_, Title.fadeFrame_));
    }

    /// <summary>
    /// 3725 is 1 × 3600 + 2 × 60 + 5, giving 1:02:05. 723599 is 200 × 3600 + 3599, giving
    /// 200:59:59: hours are neither padded nor wrapped at a day, while minutes and seconds take two
    /// digits.
    /// </summary>
    [Fact]
    public void ThePlayTimeReadsAsHoursMinutesAndSeconds() =>
        Assert.Equal(["0:00:00", "1:02:05", "200:59:59"], new[] { 0, 3725, 723599 }.Select(TitleForm.PlayTimeText));
}
