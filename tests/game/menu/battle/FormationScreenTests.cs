/*
 * Tests the formation check shown before a battle and the free formation screen reached from it.
 * Free formation works on the static ForceEditData.instance_, so OpenFreeFormation stores a quest
 * order there before opening the screen, and the tests then read the order back from the same
 * object. OpenCheck builds the check's menu by hand, because BattleScreens.Open skips the set-up
 * that would fill it. Questions and notices are answered by writing result_ on the opened dialog;
 * the next step of the screen beneath picks that up.
 */
using System.Reflection;
using data;
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The formation check before a battle and the free formation of the quest lines: the cursor on the slot
/// grid, swapping two fighters, the free-team popup and where the option button leads.</summary>
public sealed class FormationScreenTests : IDisposable
{
    readonly BattleScreens screens_ = new();

    public void Dispose() => screens_.Dispose();

    /// <summary>A formation store holding this quest order, as the battles read it; the fighters behind it are not made.</summary>
    static ForceEditData Store(params int[] questOrder)
    {
        // The parameterless constructor is not public, so reflection has to call it.
        var edit = (ForceEditData)Activator.CreateInstance(typeof(ForceEditData), BindingFlags.Instance | BindingFlags.NonPublic, null, null, null)!;
        // The index is the slot on the grid and the value is the fighter standing there.
        edit.questForce_ = questOrder;
        edit.pirateForce_ = [[], []];
        // The store is static and would outlast the test; BattleScreens.Dispose puts the previous
        // one back.
        ForceEditData.instance_ = edit;
        return edit;
    }

    SubForm OpenFreeFormation(int lines, params int[] questOrder)
    {
        Store(questOrder);
        // The line count is the height of a grid column and so the distance a left key moves the
        // cursor.
        screens_.Player.battleForceLineNum_ = lines;
        SubForm free = screens_.Open(SubForm.CreateFreeEditForce(true));
        free.ary1_ = new Vector();
        return free;
    }

    [Fact]
    public void TheCursorStepsAColumnBackAndWrapsAtBothEnds()
    {
        SubForm free = OpenFreeFormation(3, 0, 1, 2, 3, 4, 5, 6);
        free.focus_ = 1;
        int[] seen = new int[3];
        for (int i = 0; i < seen.Length; i++)
        {
            screens_.Step(free.ProFreeEditForce, Canvas.KEY_LEFT);
            seen[i] = free.focus_;
        }
        // Left adds the 3 lines to the slot: 1 + 3 = 4, then 4 + 3 = 7 lies past the last slot 6
        // and lands on 0, then 0 + 3 = 3.
        Assert.Equal([4, 0, 3], seen);
        free.focus_ = 0;
        // Down lowers the slot number and up raises it, so down from 0 wraps to 6.
        screens_.Step(free.ProFreeEditForce, Canvas.KEY_DOWN);
        Assert.Equal(6, free.focus_);
        screens_.Step(free.ProFreeEditForce, Canvas.KEY_UP);
        Assert.Equal(0, free.focus_);
    }

    [Fact]
    public void TwoPicksSwapTheFightersAndBackInTheSecondDropsThePick()
    {
        SubForm free = OpenFreeFormation(3, 0, 1, 2, 3, 4, 5, 6);
        ForceEditData edit = ForceEditData.instance_;
        free.focus_ = 1;
        screens_.Step(free.ProFreeEditForce, Canvas.KEY_SELECT);
        // The first pick changes no order; it only remembers slot 1 in select_ and switches to the
        // step that waits for the second.
        Assert.Equal((SubForm.FREE_EDIT_FORCE_CHANGE, 1), (free.processStep_, free.select_));
        Assert.Equal(AppData.softLabels_[AppData.SOFT_MODORU], screens_.Labels().Right);
        free.focus_ = 5;
        screens_.Step(free.ProFreeEditForce, Canvas.KEY_SELECT);
        // The contents of slots 1 and 5 trade places and the other five stay.
        Assert.Equal([0, 5, 2, 3, 4, 1, 6], edit.questForce_);
        Assert.Equal(SubForm.FREE_EDIT_FORCE_SELECT, free.processStep_);

        screens_.Step(free.ProFreeEditForce, Canvas.KEY_SELECT);
        // Back during the second pick returns to the first step instead of closing the screen, so
        // a single press never loses the formation.
        screens_.Step(free.ProFreeEditForce, screens_.SoftKey(AppData.SOFT_MODORU));
        Assert.Equal(SubForm.FREE_EDIT_FORCE_SELECT, free.processStep_);
        Assert.Equal([0, 5, 2, 3, 4, 1, 6], edit.questForce_);
        Assert.False(BattleScreens.Closed(free));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void DecliningTheResetKeepsTheOrder(int answer)
    {
        // The order starts as 2, 1, 0, so a rebuild in plain ascending order could not pass
        // unnoticed.
        SubForm free = OpenFreeFormation(2, 2, 1, 0);
        // A step without keys lets the screen set its soft labels first. SoftKey answers with the
        // right key whenever the left label does not match, so asking too early could press the
        // wrong one.
        screens_.Step(free.ProFreeEditForce);
        screens_.Step(free.ProFreeEditForce, screens_.SoftKey(AppData.SOFT_INIT));
        SubForm question = Assert.IsType<SubForm>(screens_.Top());
        Assert.Same(question, free.dialog_);
        // Both answers decline: an explicit 1, and the -1 that stands for no result.
        question.result_ = answer;
        screens_.Step(free.ProFreeEditForce);
        Assert.Null(free.dialog_);
        Assert.Equal([2, 1, 0], ForceEditData.instance_.questForce_);
    }

    [Fact]
    public void WithoutAMonsterTamerTheMonsterKeyOnlyShowsANotice()
    {
        screens_.Aboard(BattleScreens.Person(10, 10, 10, 10));
        SubForm free = OpenFreeFormation(1, 0);
        screens_.Step(free.ProFreeEditForce, Canvas.KEY_1);
        SubForm notice = Assert.IsType<SubForm>(screens_.Top());
        Assert.Equal(SubForm.TYPE_DIALOG, notice.type_);
        // Answering the notice and stepping again shows that nothing is rearranged afterwards
        // either.
        notice.result_ = 0;
        screens_.Step(free.ProFreeEditForce);
        Assert.Equal([0], ForceEditData.instance_.questForce_);
    }

    /// <summary>A formation check as its set-up leaves it: the go entry, choose teams on a ship with several, and swap.</summary>
    SubForm OpenCheck(bool quest)
    {
        SubForm check = screens_.Open(SubForm.CreateEditQuestForce("course", "go", quest, quest));
        check.ary1_ = new Vector();
        // A menu entry pairs its label with an int array holding the entry's id; swap keeps id 2
        // even when the teams entry is left out.
        check.ary1_.AddElement(new object[] { "go", new[] { 0 } });
        // The team limit comes from the ship, so a test that wants this entry must give the ship
        // before calling OpenCheck.
        if (screens_.Player.GetForceMax() > 1) check.ary1_.AddElement(new object[] { "teams", new[] { 1 } });
        check.ary1_.AddElement(new object[] { "swap", new[] { 2 } });
        return check;
    }

    [Fact]
    public void EachNewNumberOfFreeTeamSlotsIsAnnouncedOnce()
    {
        screens_.GiveShip(0, teams: 3);
        screens_.Aboard(BattleScreens.Person(10, 10, 10, 10));
        // The player starts with one team index of 0; two more entries of -1 are the unfilled
        // slots, so the first popup says 2.
        screens_.Player.searchForceIndex_.AddElement(new[] { -1 });
        screens_.Player.searchForceIndex_.AddElement(new[] { -1 });
        SubForm check = OpenCheck(true);
        Vector popups = screens_.State.popupBuff_;

        screens_.Step(check.ProEditQuestForce);
        Assert.Equal(1, popups.Size());
        Assert.Equal(MyFormBase.LT("あと <0>ﾁｰﾑ追加できます", 2), ((TextLayout)((object[])popups.ElementAt(0))[0]).GetText());
        // The buffer is emptied so that a repeated announcement of the same number would show up
        // as a new entry.
        popups.RemoveAllElements();
        screens_.Step(check.ProEditQuestForce);
        Assert.Equal(0, popups.Size());

        var second = new Human { crew_ = BattleScreens.Person(10, 10, 10, 10) };
        ((Vector)screens_.Player.GetForce().ElementAt(1)).AddElement(second);
        ((int[])screens_.Player.searchForceIndex_.ElementAt(1))[0] = 1;
        screens_.Step(check.ProEditQuestForce);
        Assert.Equal(MyFormBase.LT("あと <0>ﾁｰﾑ追加できます", 1), ((TextLayout)((object[])popups.ElementAt(0))[0]).GetText());
    }

    [Fact]
    public void ASingleFormationOptionOpensTheFreeFormationAndASingleOtherOptionTheOptionScreen()
    {
        screens_.Own(MedalItem.TYPE_FREE_FORCE);
        SubForm quest = OpenCheck(true);
        // With free formation as the only option, the key skips the option screen and opens it at
        // once.
        screens_.Step(quest.ProEditQuestForce, Canvas.KEY_1);
        var opened = Assert.IsType<SubForm>(screens_.Top());
        Assert.Equal((SubForm.TYPE_FREE_EDIT_FORCE, SubForm.FREE_EDIT_FORCE_MODE_QUEST), (opened.type_, opened.mode_));
        // The stack is emptied so that the next Top can only be a screen opened by the second
        // check.
        screens_.Forms.RemoveAllForms();

        // An online battle without a ship offers only the cheer-command change, which free formation must not stand for.
        screens_.Own(MedalItem.TYPE_FREE_FORCE, false);
        screens_.Own(MedalItem.TYPE_CHEER_BATTLE);
        SubForm online = OpenCheck(false);
        // The list is already built when the check is created, so both purchases have to be
        // settled before OpenCheck.
        Assert.Equal([SubForm.BATTLE_OPT_CHEER_COMMAND], online.battleOption_.Cast<int[]>().Select(o => o[0]));
        screens_.Step(online.ProEditQuestForce, Canvas.KEY_1);
        var options = Assert.IsType<SubForm>(screens_.Top());
        Assert.Equal((SubForm.TYPE_BATTLE_OPTION, 1), (options.type_, options.value1_));
    }

    /// <summary>The centred check keeps its place in a portrait view and moves up in a landscape one, 240 points high,
    /// until the battle-option button under its menu is whole in the view.</summary>
    [Theory]
    [InlineData(240, 360, 0)]
    [InlineData(426, 240, 32)]
    public void TheBattleOptionButtonStaysInTheView(int width, int height, int raise)
    {
        const int ButtonH = 26;
        using var view = new TestView(width, height);
        var pack = new ResourceManager(null, null, null, null, null, null, null) { seb = new Seb[SubForm.EX_BUTTON_SIZE_SEB + 1] };
        // The button height is read from this picture's frame, so the pack holds just that one
        // entry.
        pack.seb[SubForm.EX_BUTTON_SIZE_SEB] = GlyphPack.Frames(pack, 0, 1, 108, ButtonH);
        screens_.State.resWindow_ = pack;
        screens_.Own(MedalItem.TYPE_CHEER_BATTLE);
        SubForm check = OpenCheck(true);
        Assert.NotEmpty(check.battleOption_);

        // The top of the 240-point square that the check is laid out in, centred as it is drawn.
        int centred = (height - 240) / 2;
        // A height of 360 gives (360 - 240) / 2 = 60 and leaves room below the square, so nothing
        // moves. At 240 the square starts at 0 and is raised by 32, which puts its top at -32,
        // above the view.
        Assert.Equal(raise, check.EditQuestForceRaise(centred));
        int bottom = centred - raise + SubForm.BATTLE_OPTION_BUTTON_Y + ButtonH;
        Assert.InRange(bottom, 0, height);
    }

    [Fact]
    public void BackHandsOneToTheCaller()
    {
        SubForm check = OpenCheck(true);
        // No step is needed before SoftKey here, because Open has already shown the configured
        // labels.
        screens_.Step(check.ProEditQuestForce, screens_.SoftKey(AppData.SOFT_MODORU));
        Assert.True(BattleScreens.Closed(check));
        Assert.Equal(1, check.result_);
    }
}
