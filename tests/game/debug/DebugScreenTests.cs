/*
 * Tests the developer screen by running ProDebug one frame at a time with chosen keys and reading
 * the screen, the player and the loaded lists afterwards. A test puts its data into State or
 * Player, opens the screen with OpenDebug on the entry it wants, and steps it with Frame. Menu
 * entries are addressed by id, which Row turns into a cursor position. Config.DEBUG and the
 * stamina mode are static, so Dispose resets both after each test.
 */
using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Game.Debug;

/// <summary>The developer screen of the menu form and its campaign-log viewer: the menu, the edits, the sub-editors, and
/// that nothing of it answers outside a developer run.</summary>
public sealed class DebugScreenTests : IDisposable
{
    readonly BattleScreens screens_ = new();
    readonly bool developer_ = Config.DEBUG;

    public DebugScreenTests() => Config.DEBUG = true;

    public void Dispose()
    {
        Config.DEBUG = developer_;
        // The stamina test ends at 0 by itself, but a failure halfway through would leave the mode
        // at 1 for the tests after it.
        SubForm.DEBUG_STAMINA_MODE = 0;
        screens_.Dispose();
    }

    global::Player Player => screens_.Player;

    /// <summary>
    /// The entry is an id, not a row, and a negative one leaves the cursor where it is. With
    /// Config.DEBUG off the entry must be negative, since no menu is built and there are no rows to
    /// search.
    /// </summary>
    SubForm OpenDebug(int entry = -1)
    {
        SubForm debug = screens_.Open(new SubForm(SubForm.TYPE_DEBUG));
        debug.InitDebug();
        if (entry >= 0) debug.select_ = Row(debug, entry);
        return debug;
    }

    /// <summary>
    /// Each menu row is an object array whose second element is an int array that starts with the
    /// id. Ids have gaps, so they differ from rows: id 23 is row 22 and id 64 is row 60. An unknown
    /// id gives -1.
    /// </summary>
    static int Row(SubForm debug, int entry) =>
        Array.FindIndex((object[])debug.object_, r => ((int[])((object[])r)[1])[0] == entry);

    bool Frame(SubForm debug, int keys = 0) => screens_.Step(debug.ProDebug, keys);

    int Back => screens_.SoftKey(AppData.SOFT_MODORU);

    /// <summary>
    /// Null when something other than a dialog is on top, so a missing message fails the comparison
    /// and does not throw.
    /// </summary>
    string? DialogText() => screens_.Top() is SubForm { type_: SubForm.TYPE_DIALOG } d ? d.text_ : null;

    [Fact]
    public void OutsideADeveloperRunTheScreenBuildsNoMenuAndClosesOnItsFirstFrame()
    {
        Config.DEBUG = false;
        long money = Player.GetMoney();
        SubForm debug = OpenDebug();
        Assert.Null(debug.object_);
        // RIGHT on the first entry would add money in a developer run, so the unchanged sum shows
        // that the frame closed the screen without editing.
        Frame(debug, Canvas.KEY_SELECT | Canvas.KEY_RIGHT);
        Assert.True(BattleScreens.Closed(debug));
        Assert.Equal(money, Player.GetMoney());
    }

    [Fact]
    public void TheMenuHoldsSixtyOneEntriesInIdOrderAndItsCursorWraps()
    {
        SubForm debug = OpenDebug();
        int[] ids = [.. ((object[])debug.object_).Select(r => ((int[])((object[])r)[1])[0])];
        Assert.Equal(61, ids.Length);
        Assert.Equal(ids.Order(), ids);
        Assert.DoesNotContain(22, ids);
        Assert.DoesNotContain(63, ids);
        Frame(debug, Canvas.KEY_UP);
        // UP from row 0 wraps to the last row, 60, which holds id 64.
        Assert.Equal((60, 64), (debug.select_, ids[debug.select_]));
        Frame(debug, Canvas.KEY_DOWN);
        Assert.Equal(0, debug.select_);
    }

    [Fact]
    public void ModeStartsFromThePlayersFlagsAndIsWrittenBackOnEveryFrameOnItsEntry()
    {
        Player.EventFlagOn(2);
        Player.EventFlagOn(13);
        SubForm debug = OpenDebug(47);
        Assert.Equal(2, debug.value7_);
        // No key is pressed here, yet hard mode goes off: the entry started at 2 because both
        // flags were on, and the frame writes back nightmare mode alone. RIGHT then wraps 2 to 0,
        // which clears both.
        Frame(debug);
        Assert.False(Player.IsHardMode());
        Assert.True(Player.IsNightmareMode());
        Frame(debug, Canvas.KEY_RIGHT);
        Assert.Equal(0, debug.value7_);
        Assert.False(Player.IsHardMode() || Player.IsNightmareMode());
    }

    /// <summary>
    /// The steps run from 0 to 20: RIGHT takes 20 to 0 and LEFT takes 0 to 20. Both keys in one
    /// frame cancel out, so 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData(20, Canvas.KEY_RIGHT, 0)]
    [InlineData(0, Canvas.KEY_LEFT, 20)]
    [InlineData(7, Canvas.KEY_LEFT | Canvas.KEY_RIGHT, 7)]
    public void ShipSpeedCyclesOverTwentyOneSteps(int start, int keys, int after)
    {
        Player.shipAddSpeed_ = start;
        SubForm debug = OpenDebug(8);
        Frame(debug, keys);
        Assert.Equal(after, Player.shipAddSpeed_);
    }

    [Fact]
    public void TheStaminaSwitchTogglesOnceWhenBothKeysFire()
    {
        SubForm debug = OpenDebug(11);
        // If each key toggled for itself, the pair would bring the mode back to 0; the expected 1
        // shows a single toggle per frame.
        Frame(debug, Canvas.KEY_LEFT | Canvas.KEY_RIGHT);
        Assert.Equal(1, SubForm.DEBUG_STAMINA_MODE);
        Frame(debug, Canvas.KEY_RIGHT);
        Assert.Equal(0, SubForm.DEBUG_STAMINA_MODE);
    }

    [Fact]
    public void TheTalkViewersLongStepsRunPastTheTalkTableAndOpenNothingThere()
    {
        screens_.State.talkList_ = new Talk[7];
        SubForm debug = OpenDebug(52);
        debug.value8_ = 5;
        Frame(debug, Canvas.KEY_0);
        // The long steps add 100 and 50 without wrapping, so 5 becomes 105 and then 155 in a table
        // of 7. SELECT must cope with such an index by opening nothing. LEFT wraps again: (7 +
        // 154) % 7 is 161 % 7, which is 0.
        Assert.Equal(105, debug.value8_);
        Frame(debug, Canvas.KEY_1);
        Assert.Equal(155, debug.value8_);
        Frame(debug, Canvas.KEY_SELECT);
        Assert.Same(debug, screens_.Top());
        Frame(debug, Canvas.KEY_LEFT);
        Assert.Equal((7 + 154) % 7, debug.value8_);
    }

    [Theory]
    [InlineData(Canvas.KEY_0, SubForm.TYPE_CHEER_CMD_CHANGE)]
    [InlineData(Canvas.KEY_1, SubForm.TYPE_RIRIKA_SHOP)]
    public void ThePrizeViewerOpensTheOtherScreensAsNewScreensInPlaceOfItself(int key, int type)
    {
        screens_.State.prizeList_ = [new Prize()];
        SubForm debug = OpenDebug(62);
        // SELECT alone would open the prize viewer, so pressing it in the same frame checks that
        // the digit key takes precedence.
        Assert.True(Frame(debug, key | Canvas.KEY_SELECT));
        Assert.True(BattleScreens.Closed(debug));
        var opened = Assert.IsType<SubForm>(screens_.Top());
        Assert.NotSame(debug, opened);
        Assert.Equal(type, opened.type_);
        Assert.Equal(SubForm.TYPE_DEBUG, debug.type_);
    }

    [Fact]
    public void ASubEditorReturnsToTheMenuOnTheBackKeyAndTheMenuClosesOnIt()
    {
        screens_.State.medalList_ = [new MedalItem { buyCount_ = 1 }];
        SubForm debug = OpenDebug(48);
        Frame(debug, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.DEBUG_PRO_EDIT_MEDAL_ITEM, debug.processStep_);
        // The count starts at 1 and LEFT comes twice, so the second press checks that it stops at
        // 0.
        Frame(debug, Canvas.KEY_LEFT);
        Frame(debug, Canvas.KEY_LEFT);
        Assert.Equal(0, screens_.State.medalList_[0].buyCount_);
        Frame(debug, Back);
        Assert.Equal((SubForm.DEBUG_PRO_SELECT, Row(debug, 48)), (debug.processStep_, debug.select_));
        Assert.Null(debug.ary1_);
        Frame(debug, Back);
        Assert.True(BattleScreens.Closed(debug));
    }

    /// <summary>
    /// The block starts as not found, so a later YES can only come from the edit.
    /// </summary>
    static WharfBlock Block(int stock) => new() { type_ = 1, destruct_ = 0, num_ = stock, find_ = Lib.NO };

    /// <summary>
    /// LEFT takes one away, and the block is marked found only while stock remains: 2 becomes 1 and
    /// YES, but 1 becomes 0 and stays NO.
    /// </summary>
    [Theory]
    [InlineData(0, 0, Lib.NO)]
    [InlineData(1, 0, Lib.NO)]
    [InlineData(2, 1, Lib.YES)]
    public void APortBlockStockStopsAtZero(int stock, int after, sbyte found)
    {
        WharfBlock block = Block(stock);
        screens_.State.wharfBlockList_ = [block];
        SubForm debug = OpenDebug(23);
        Frame(debug, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.DEBUG_PRO_EDIT_WHARF_BLOCK, debug.processStep_);
        Frame(debug, Canvas.KEY_LEFT);
        Assert.Equal((after, found), (block.num_, block.find_));
    }

    /// <summary>
    /// LEFT from 1 goes straight to 20, the same as from 0; the count gets to 0 by RIGHT from 20.
    /// </summary>
    [Theory]
    [InlineData(1, Canvas.KEY_LEFT, 20)]
    [InlineData(0, Canvas.KEY_LEFT, 20)]
    [InlineData(20, Canvas.KEY_RIGHT, 0)]
    [InlineData(7, Canvas.KEY_RIGHT, 8)]
    public void AnItemCountWrapsBetweenNoneAndItsMaximum(int count, int key, int after)
    {
        var item = new ItemData { num_ = count };
        screens_.State.itemList_ = [item];
        // The expected counts above are written for a maximum of 20, so that is checked before
        // they are used.
        Assert.Equal(20, item.GetMaxNum());
        SubForm debug = OpenDebug(25);
        Frame(debug, Canvas.KEY_SELECT);
        Frame(debug, key);
        Assert.Equal(after, item.num_);
    }

    EnemyModel Crab()
    {
        var model = new EnemyModel { id_ = 0, name_ = "crab", param_ = [.. Enumerable.Range(0, 6).Select(_ => new int[8])] };
        screens_.State.enemyModelList_ = [model];
        return model;
    }

    [Fact]
    public void TheMonsterAdderFillsTheLowestFreePenAndAFullFarmTakesNone()
    {
        Crab();
        for (int slot = 0; slot < Player.GetFarmMax(); slot++)
        {
            // Eggs fill every pen but number 2, which makes it the lowest free one and the farm
            // full after a single add.
            if (slot != 2) Player.AddFarmMonster(new Egg(), slot);
        }
        SubForm debug = OpenDebug(27);
        Frame(debug, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.DEBUG_PRO_EDIT_MONSTER, debug.processStep_);
        Frame(debug, Canvas.KEY_SELECT);
        Assert.IsType<Monster>(Player.GetFarmMonster(2)![1]);
        Assert.Equal(Player.GetFarmMax(), Player.farmMonsters_.Size());

        // The player keeps the full farm while the stack is emptied, so the second screen starts
        // clean and its add has to be refused.
        screens_.Forms.RemoveAllForms();
        debug = OpenDebug(27);
        debug.processStep_ = SubForm.DEBUG_PRO_EDIT_MONSTER;
        Frame(debug, Canvas.KEY_SELECT);
        Assert.Equal("ﾓﾝｽﾀｰ牧場が一杯です", DialogText());
        Assert.Equal(Player.GetFarmMax(), Player.farmMonsters_.Size());
    }

    /// <summary>
    /// Unlike the item counts, the level stops at its ends: 999 stays 999 and 1 stays 1.
    /// </summary>
    [Theory]
    [InlineData(999, Canvas.KEY_RIGHT, 999)]
    [InlineData(1, Canvas.KEY_LEFT, 1)]
    [InlineData(24, Canvas.KEY_RIGHT, 25)]
    public void TheMonsterLevelStaysWithinOneTo999(int level, int key, int after)
    {
        Crab();
        SubForm debug = OpenDebug(27);
        debug.processStep_ = SubForm.DEBUG_PRO_EDIT_MONSTER;
        debug.value1_ = level;
        Frame(debug, key);
        Assert.Equal(after, debug.value1_);
    }

    [Fact]
    public void ListsWithNothingToEditShowTheirMessageAndStayOnTheMenu()
    {
        SubForm debug = OpenDebug(43);
        // With no event to edit, SELECT raises a dialog and the step remains at the menu, so there
        // is no sub-editor to go back from.
        Frame(debug, Canvas.KEY_SELECT);
        Assert.Equal("編集可能なイベントはありません", DialogText());
        Assert.Equal(SubForm.DEBUG_PRO_SELECT, debug.processStep_);
    }

    [Fact]
    public void TheClockShifterMovesTheApplicationClockByTheChosenUnit()
    {
        SubForm debug = OpenDebug(46);
        Frame(debug, Canvas.KEY_SELECT);
        Frame(debug, Canvas.KEY_UP);
        // UP from the first unit wraps to the last of four, the day of 86400 seconds.
        Assert.Equal(3, debug.focus_);
        long before = Player.GetTime();
        // LEFT wins when both keys fire: the clock goes back a whole day, where cancelling keys
        // would leave it unmoved.
        Frame(debug, Canvas.KEY_LEFT | Canvas.KEY_RIGHT);
        Assert.Equal(before - 86400, Player.GetTime());
    }

    /// <summary>
    /// Each argument becomes one row, and a call without arguments makes a log with no rows. The
    /// fixed time and zone keep the log independent of the machine's clock.
    /// </summary>
    static CampaignLog Log(params int[][] rows)
    {
        var log = new CampaignLog { time_ = 1767000000, timeZone_ = "UTC" };
        foreach (int[] row in rows) log.log_.AddElement(row);
        return log;
    }

    [Fact]
    public void TheCampaignLogOpensOnlyOverLogsAndWalksFromTheListToALogAndBack()
    {
        screens_.State.campaignLog_ = [];
        SubForm debug = OpenDebug(58);
        Frame(debug, Canvas.KEY_SELECT);
        Assert.Same(debug, screens_.Top());

        // The second log is empty on purpose: UP wraps from row 0 to it, and the steps below walk
        // through a log without rows.
        screens_.State.campaignLog_ = [Log([0, 3, 4]), Log()];
        Frame(debug, Canvas.KEY_SELECT);
        var viewer = Assert.IsType<SubForm>(screens_.Top());
        Assert.Equal(SubForm.TYPE_DEBUG_CAMPAIGN_LOG, viewer.type_);
        // The debug screen pushed this viewer itself, so its labels are set by hand before SoftKey
        // looks for the back key.
        viewer.SetSoftlabel();
        screens_.Step(viewer.ProDebugCampaignLog, Canvas.KEY_UP);
        Assert.Equal(1, viewer.select_);
        screens_.Step(viewer.ProDebugCampaignLog, Canvas.KEY_SELECT);
        Assert.Equal((1, 0), (viewer.processStep_, viewer.focus_));
        // The log with no rows keeps the cursor where it is and still goes back.
        screens_.Step(viewer.ProDebugCampaignLog, Canvas.KEY_DOWN);
        screens_.Step(viewer.ProDebugCampaignLog, screens_.SoftKey(AppData.SOFT_MODORU));
        // Step 0 is the list and step 1 a single log; going back keeps the cursor on the log that
        // was open.
        Assert.Equal((0, 1), (viewer.processStep_, viewer.select_));
        screens_.Step(viewer.ProDebugCampaignLog, screens_.SoftKey(AppData.SOFT_MODORU));
        Assert.True(BattleScreens.Closed(viewer));
    }
}
