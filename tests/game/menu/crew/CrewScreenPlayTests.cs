using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>The crew list and the screens its commands open, played on the real game from the menu bar by keys and
/// taps: its pages and row displays, equipment changed slot by slot, a power-up item used to the master level, the job
/// mastered and changed, a learned skill set and taken out, a role on board and a monster's part in battle.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class CrewScreenPlayTests(ITestOutputHelper output)
{
    CrewPlay play_ = null!;

    static Player Pl => CrewPlay.Pl;

    static AppData App => CrewPlay.App;

    [OwnProcessFact]
    public void TheCrewListsCommandsCostAndGrantWhatTheySay()
    {
        using var play = new CrewPlay(output);
        play_ = play;
        // Monsters join the list once the player keeps a monster book.
        Pl.EventFlagOn(Player.FLAG_MONSTER_BOOK);

        SubForm list = OpenCrewList();
        Human member = ThePagesAndRowDisplaysTurn(list);
        AWeaponIsChangedForOneInStock(list, member);
        APowerUpRaisesTheMemberToTheMasterLevelAndTheJobIsMastered(list, member);
        ALearnedSkillIsSetAndTakenOut(list, member);
        TheJobIsChangedForItsKnowledgeAndMedals(list, member);
        ARoleOnBoardIsSwitched(list, member);
        AMonsterIsTakenOutOfBattleAndBack(list);
        play.Press(Key.Escape, 5);
        play.BackToGame();
        play.AssertNoFaults();
    }

    SubForm OpenCrewList()
    {
        play_.OpenFromMenu(SubForm.SUB_MENU_FRIEND_LIST);
        SubForm list = play_.WaitForScreen(SubForm.TYPE_FRIEND_LIST);
        Assert.Equal((SubForm.FRIEND_LIST_MODE_NORMAL, 0), (list.mode_, list.page_));
        return list;
    }

    Vector Page(SubForm list) => list.friendList_[list.page_];

    Human Selected(SubForm list) => (Human)Page(list).ElementAt(list.select_);

    /// <summary>The first page holds the battle team; the arrows turn to the others aboard, sorted by level, and
    /// "切替" steps through the five row displays.</summary>
    Human ThePagesAndRowDisplaysTurn(SubForm list)
    {
        Assert.All(list.friendList_[0].Cast<Human>(), h => Assert.True(h.IsForce()));
        Assert.Equal(3, list.friendList_.Length);
        play_.Press(Key.RightArrow);
        Assert.Equal(1, list.page_);
        int[] levels = [.. Page(list).Cast<Human>().Select(h => h.crew_.GetLv())];
        Assert.True(levels.Length >= 4, "the prepared crew is aboard");
        Assert.Equal(levels.OrderByDescending(l => l), levels);
        for (int mode = 1; mode <= 5; mode++)
        {
            play_.Press(Key.A);
            Assert.Equal(mode % 5, list.value3_);
        }

        // By mouse: a tap on the second row moves the cursor there; the select key opens its command menu.
        play_.Tap(GameView.ID_DRUG_CLICK, GameView.VALUE_SELECT | 1);
        Assert.Equal(1, list.select_);
        Human member = Selected(list);
        Assert.IsType<Character>(member.crew_);
        OpenCommands(list);
        Assert.Equal([SubForm.FRIEND_COMMAND_EQUIP, SubForm.FRIEND_COMMAND_POWER_UP, SubForm.FRIEND_COMMAND_SKILL, SubForm.FRIEND_COMMAND_JOB, SubForm.FRIEND_COMMAND_ACTION], Commands(list));
        // Backing out of the menu keeps the member selected.
        play_.Press(Key.Escape);
        Assert.Equal((SubForm.FRIEND_LIST_PRO_SELECT, member), (list.processStep_, Selected(list)));
        return member;
    }

    void OpenCommands(SubForm list)
    {
        play_.Press(Key.Return);
        Assert.Equal(SubForm.FRIEND_LIST_PRO_COMMAND, list.processStep_);
    }

    static int[] Commands(SubForm list) => [.. list.ary2_.Cast<object[]>().Select(e => ((int[])e[1])[0])];

    /// <summary>Opens the member's command menu and chooses the command by keys.</summary>
    SubForm Command(SubForm list, Human member, int command, int opens)
    {
        Assert.Same(list, CrewPlay.Top);
        Assert.Same(member, Selected(list));
        OpenCommands(list);
        int index = Array.IndexOf(Commands(list), command);
        Assert.True(index >= 0, $"no command {command}");
        for (int i = 0; i < list.ary2_.Size() && list.value1_ != index; i++) play_.Press(Key.DownArrow);
        Assert.Equal(index, list.value1_);
        play_.Press(Key.Return, 5);
        return play_.WaitForScreen(opens);
    }

    void BackToList(SubForm list) => play_.WaitFor(() => CrewPlay.Top == list, "the crew list did not come back", Key.Escape);

    void AWeaponIsChangedForOneInStock(SubForm list, Human member)
    {
        var c = (Character)member.crew_;
        SubForm detail = Command(list, member, SubForm.FRIEND_COMMAND_EQUIP, SubForm.TYPE_FRIEND_PARAM_DETAIL);
        Assert.Equal((SubForm.FRIEND_PARAM_DETAIL_MODE_EQUIP, 0, 0), (detail.mode_, detail.processStep_, detail.value2_));
        EquipData worn = c.GetEquip(EquipData.CLASS_WEAPON);
        play_.Press(Key.Return);
        Assert.Equal(1, detail.processStep_);
        // The list offers the weapons of the type worn, the cursor on the one worn.
        EquipData[] offered = [.. detail.ary2_.Cast<EquipData>()];
        Assert.All(offered, e => Assert.Equal(worn.type_, e.type_));
        Assert.Same(worn, offered[detail.select_]);
        int other = Array.FindIndex(offered, e => e != worn && e.GetNum() > 0);
        if (other < 0)
        {
            // No other weapon of the type in stock: one is given, as a find on the deck would.
            EquipData spare = App.equipList_.First(e => e != null && e != worn && e.class_ == EquipData.CLASS_WEAPON && e.type_ == worn.type_);
            spare.Add(1);
            spare.find_ = 0;
            play_.Press(Key.Escape);
            play_.Press(Key.Return);
            offered = [.. detail.ary2_.Cast<EquipData>()];
            other = Array.IndexOf(offered, spare);
        }
        EquipData chosen = offered[other];
        (int wornStock, int chosenStock) = (worn.GetNum(), chosen.GetNum());
        while (detail.select_ != other) play_.Press(detail.select_ < other ? Key.DownArrow : Key.UpArrow);
        play_.Press(Key.Return);
        Assert.Equal(0, detail.processStep_);
        Assert.Same(chosen, c.GetEquip(EquipData.CLASS_WEAPON));
        Assert.Equal((wornStock + 1, chosenStock - 1), (worn.GetNum(), chosen.GetNum()));

        // Choosing the one worn again changes nothing; "戻る" leaves the list with the weapon kept.
        play_.Press(Key.Return);
        Assert.Equal(1, detail.processStep_);
        play_.Press(Key.Return);
        Assert.Same(chosen, c.GetEquip(EquipData.CLASS_WEAPON));
        Assert.Equal((wornStock + 1, chosenStock - 1), (worn.GetNum(), chosen.GetNum()));
        if (detail.processStep_ == 1) play_.Press(Key.Escape);
        Assert.Equal(0, detail.processStep_);
        play_.Press(Key.Escape, 5);
        BackToList(list);
    }

    /// <summary>Two power-ups chosen by count on the member's sheet: nothing is taken until the gains have played, then
    /// both are; the member reaches the job's master level and the master screen grants the job's bonus and skill.</summary>
    void APowerUpRaisesTheMemberToTheMasterLevelAndTheJobIsMastered(SubForm list, Human member)
    {
        var c = (Character)member.crew_;
        Job job = c.GetJob();
        // One point of experience short of the master level.
        c.lv_ = job.masterLv_ - 1;
        c.exp_ = c.GetLvExp(job.masterLv_) - 1;
        ItemData powerUp = App.itemList_.First(i => i != null && i.type_ == ItemData.TYPE_POWER_UP && i.GetAddExp() > 0);
        powerUp.find_ = 0;
        powerUp.Add(3 - powerUp.GetNum());
        Assert.Equal(3, powerUp.GetNum());
        int masters = c.jobMasterAllCount_;

        SubForm items = Command(list, member, SubForm.FRIEND_COMMAND_POWER_UP, SubForm.TYPE_ITEM_LIST);
        Assert.Equal((SubForm.ITEM_LIST_MODE_DIRECT, SubForm.ITEM_LIST_TAB_POWER_UP), (items.mode_, items.tab_));
        int row = Enumerable.Range(0, items.ary1_.Size()).First(i => ((object[])items.ary1_.ElementAt(i))[1] == powerUp);
        while (items.select_ != row) play_.Press(Key.DownArrow);
        play_.Press(Key.Return, 5);
        SubForm sheet = play_.WaitForScreen(SubForm.TYPE_FRIEND_PARAM_DETAIL);
        Assert.Equal((SubForm.FRIEND_PARAM_DETAIL_MODE_USE_ITEM, -1, 3), (sheet.mode_, sheet.processStep_, sheet.selectX_));
        // "戻る" from the count leaves the sheet's confirmation with nothing used.
        play_.Press(Key.Escape);
        Assert.Equal((0, 3, job.masterLv_ - 1), (sheet.processStep_, powerUp.GetNum(), c.lv_));
        // The confirmation starts the count again at one; left wraps it to all three, right back to one and on to two.
        play_.Press(Key.Return);
        Assert.Equal((-1, 1), (sheet.processStep_, sheet.selectX_));
        play_.Press(Key.LeftArrow);
        Assert.Equal(3, sheet.selectX_);
        play_.Press(Key.RightArrow);
        play_.Press(Key.RightArrow);
        Assert.Equal(2, sheet.selectX_);
        play_.Press(Key.DownArrow);
        play_.Press(Key.Return);
        Assert.True(sheet.processStep_ is 1 or 2 or 3, $"the gains did not start: step {sheet.processStep_}");
        play_.WaitFor(() => sheet.processStep_ == 3 && sheet.value3_ >= 31, "the experience did not finish flowing", Key.Return);
        Assert.Equal(3, powerUp.GetNum());
        Assert.True(c.IsJobLvMax(), $"level {c.lv_} of {job.masterLv_}");
        play_.Press(Key.Return, 5);
        Assert.Equal(1, powerUp.GetNum());

        SubForm master = play_.WaitForScreen(SubForm.TYPE_JOB_MASTER);
        int[] bonus = [.. c.addParam_];
        play_.Press(Key.Return);
        Assert.Equal(1, master.processStep_);
        // The bonus window cannot be passed while it opens.
        play_.Press(Key.Return);
        Assert.Same(master, CrewPlay.Top);
        play_.Frames(20);
        play_.Press(Key.Return, 5);
        Assert.NotSame(master, CrewPlay.Top);
        Assert.True(c.IsMastedJob());
        Assert.Equal(masters + 1, c.jobMasterAllCount_);
        Assert.Equal(bonus.Zip(job.masterBonus_, (a, b) => a + b), c.addParam_);
        if (job.skill_ != -1) Assert.True(c.CheckLearnSKill(), "the job's skill was not learned");

        // One power-up is left: the sheet stays for another use, and backing out takes nothing more.
        play_.WaitFor(() => CrewPlay.Top == sheet, "the sheet did not come back");
        play_.Press(Key.Escape, 5);
        play_.WaitFor(() => CrewPlay.Top == items, "the item list did not come back");
        Assert.Equal(1, powerUp.GetNum());
        play_.Press(Key.Escape, 5);
        BackToList(list);
    }

    void ALearnedSkillIsSetAndTakenOut(SubForm list, Human member)
    {
        throw new NotImplementedException();
    }

    void TheJobIsChangedForItsKnowledgeAndMedals(SubForm list, Human member)
    {
        throw new NotImplementedException();
    }

    void ARoleOnBoardIsSwitched(SubForm list, Human member)
    {
        throw new NotImplementedException();
    }

    void AMonsterIsTakenOutOfBattleAndBack(SubForm list)
    {
        throw new NotImplementedException();
    }
}
