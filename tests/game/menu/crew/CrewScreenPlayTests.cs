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

    /// <summary>A learned skill put into a free slot from the add row, and "外す" taking it out again; the job's own skill
    /// and a skill already set cannot be chosen.</summary>
    void ALearnedSkillIsSetAndTakenOut(SubForm list, Human member)
    {
        var c = (Character)member.crew_;
        c.racialLv_ = Math.Max(c.racialLv_, 2);
        Skill learned = App.skillList_.First(k => k != null && k.id_ != c.GetJob().skill_ && k.cost_ == 1 && c.CheckSkill(k, -1) == 0);
        if (!c.learnSkill_.Cast<int[]>().Any(e => e[0] == learned.id_)) c.learnSkill_.AddElement(new[] { learned.id_ });
        int set = c.skill_.Size();
        Assert.True(c.GetSkillEmptySlot() > 0);

        SubForm skills = Command(list, member, SubForm.FRIEND_COMMAND_SKILL, SubForm.TYPE_SET_SKILL);
        Assert.Same(member, skills.ary1_.ElementAt(skills.page_));
        // The add row follows the set skills.
        while (skills.focus_ != set) play_.Press(Key.DownArrow);
        play_.Press(Key.Return);
        Assert.Equal(1, skills.processStep_);
        int row = Enumerable.Range(0, c.learnSkill_.Size()).First(i => ((int[])c.learnSkill_.ElementAt(i))[0] == learned.id_);
        int own = Enumerable.Range(0, c.learnSkill_.Size()).FirstOrDefault(i => ((int[])c.learnSkill_.ElementAt(i))[0] == c.GetJob().skill_, -1);
        if (own >= 0)
        {
            MoveTo(skills, own);
            play_.Press(Key.Return);
            Assert.Equal((1, set), (skills.processStep_, c.skill_.Size()));
        }
        MoveTo(skills, row);
        play_.Press(Key.Return);
        Assert.Equal(0, skills.processStep_);
        Assert.Equal(set + 1, c.skill_.Size());
        Assert.Equal(learned.id_, ((int[])c.skill_.ElementAt(set))[0]);

        // Set once, the skill cannot be set a second time from the add row.
        if (c.GetSkillEmptySlot() > 0)
        {
            while (skills.focus_ != set + 1) play_.Press(Key.DownArrow);
            play_.Press(Key.Return);
            MoveTo(skills, row);
            play_.Press(Key.Return);
            Assert.Equal((1, set + 1), (skills.processStep_, c.skill_.Size()));
            play_.Press(Key.Escape);
            Assert.Equal(0, skills.processStep_);
        }

        while (skills.focus_ != set) play_.Press(Key.DownArrow);
        play_.Press(Key.A);
        Assert.Equal(set, c.skill_.Size());
        Assert.DoesNotContain(c.skill_.Cast<int[]>(), e => e[0] == learned.id_);
        play_.Press(Key.Escape, 5);
        BackToList(list);
    }

    /// <summary>Moves the learned-skill cursor to the row by keys.</summary>
    void MoveTo(SubForm skills, int row)
    {
        for (int i = 0; i < 40 && skills.select_ != row; i++) play_.Press(skills.select_ < row ? Key.DownArrow : Key.UpArrow);
        Assert.Equal(row, skills.select_);
    }

    /// <summary>A job with a medal price refuses a short purse; "いいえ" changes nothing; "はい" changes the job, takes
    /// the price and the required knowledge and starts the member again at level 1.</summary>
    void TheJobIsChangedForItsKnowledgeAndMedals(SubForm list, Human member)
    {
        var c = (Character)member.crew_;
        for (int k = 0; k < c.knowLv_.Length; k++) c.knowLv_[k] = Crew.KNOW_LV_MAX;
        Job from = c.GetJob();
        // A job sold for medals, seen before, and the mastered jobs it asks for.
        Job priced = App.jobList_.First(j => j != null && j != from && j.medalNum_ > 0);
        priced.find_ = 0;
        foreach (Job j in App.jobList_.Where(j => j != null && j != priced && !c.CheckJobMaster(j)).Take(Math.Max(0, priced.masterNum_ - c.masterJob_.Size())))
        {
            c.masterJob_.AddElement(new[] { j.id_ });
            c.jobMasterAllCount_++;
        }
        CrewPlay.SetMedals(priced.medalNum_ - 1);
        SubForm jobs = Command(list, member, SubForm.FRIEND_COMMAND_JOB, SubForm.TYPE_JOB_CHANGE);
        Job[] offered = [.. jobs.ary1_.Cast<Job>()];
        Assert.Same(from, offered[jobs.page_]);
        // Selecting the present job does nothing.
        play_.Press(Key.Return);
        Assert.Same(jobs, CrewPlay.Top);

        // One medal short: the medal screen opens instead and nothing changes.
        Assert.Equal(-3, c.CheckJobChange(priced));
        FocusJob(jobs, priced);
        play_.Press(Key.Return, 5);
        play_.WaitForScreen(SubForm.TYPE_LOW_COST_DIALOG);
        play_.Press(Key.Escape, 5);
        play_.WaitFor(() => CrewPlay.Top == jobs, "the shortage screen did not close back to the job change", Key.Escape);
        Assert.Equal((from, priced.medalNum_ - 1), (c.GetJob(), CrewPlay.Medals));

        CrewPlay.SetMedals(40);
        Job to = priced;
        Assert.Equal(-1, c.CheckJobChange(to));
        FocusJob(jobs, to);
        int[] know = [.. c.knowLv_];
        (int lv, long exp) = (c.lv_, c.exp_);

        // By mouse: a click on another job's picture only focuses it; a click on the wanted one focuses it, a second asks.
        int wanted = jobs.page_;
        int other = wanted == jobs.scrollValue_ ? wanted + 1 : jobs.scrollValue_;
        play_.Tap(GameView.ID_DLGSEL, GameView.VALUE_PAGE | other);
        Assert.Equal(other, jobs.page_);
        Assert.Same(jobs, CrewPlay.Top);
        play_.Tap(GameView.ID_DLGSEL, GameView.VALUE_PAGE | wanted);
        Assert.Equal(wanted, jobs.page_);
        Assert.Same(jobs, CrewPlay.Top);
        play_.Tap(GameView.ID_DLGSEL, GameView.VALUE_PAGE | wanted, 5);
        SubForm question = play_.WaitForScreen(SubForm.TYPE_DIALOG);
        Answer(question, 1);
        play_.WaitFor(() => CrewPlay.Top == jobs, "the question did not close");
        Assert.Equal((from, lv, exp, 40), (c.GetJob(), c.lv_, c.exp_, CrewPlay.Medals));
        Assert.Equal(know, c.knowLv_);

        play_.Press(Key.Return, 5);
        question = play_.WaitForScreen(SubForm.TYPE_DIALOG);
        Answer(question, 0);
        SubForm notice = play_.WaitForScreen(SubForm.TYPE_DECIDE_NEW_FRIEND);
        Assert.Equal(SubForm.DECIDE_NEW_FRIEND_MODE_JOB, notice.mode_);
        Assert.Equal((to, 1, 0L, 40 - to.medalNum_), (c.GetJob(), c.lv_, (long)c.exp_, CrewPlay.Medals));
        int[] left = [.. know];
        foreach (int[] need in to.jobChange_ ?? []) left[need[0]] = Math.Max(0, left[need[0]] - need[1]);
        Assert.Equal(left, c.knowLv_);
        play_.WaitFor(() => notice.processStep_ == SubForm.DECIDE_NEW_FRIEND_SELECT, "the notice did not finish its entrance");
        play_.Frames(20);
        play_.Press(Key.Return, 5);
        play_.WaitFor(() => CrewPlay.Top == jobs, "the notice did not close back to the job change");
        play_.Press(Key.Escape, 5);
        BackToList(list);
    }

    /// <summary>Moves the question's cursor to the button by the arrows and presses it.</summary>
    void Answer(SubForm question, int button)
    {
        for (int i = 0; i < 3 && question.select_ != button; i++) play_.Press(Key.RightArrow);
        Assert.Equal(button, question.select_);
        play_.Press(Key.Return, 5);
    }

    void FocusJob(SubForm jobs, Job job)
    {
        for (int i = 0; i < jobs.ary1_.Size() && jobs.ary1_.ElementAt(jobs.page_) != job; i++) play_.Press(Key.RightArrow);
        Assert.Same(job, jobs.ary1_.ElementAt(jobs.page_));
    }

    /// <summary>The role boxes switch a role of the member on and off again; "戻る" leaves them.</summary>
    void ARoleOnBoardIsSwitched(SubForm list, Human member)
    {
        int roles = member.crewWorkType_;
        OpenCommands(list);
        int index = Array.IndexOf(Commands(list), SubForm.FRIEND_COMMAND_ACTION);
        while (list.value1_ != index) play_.Press(Key.DownArrow);
        play_.Press(Key.Return);
        Assert.Equal(SubForm.FRIEND_LIST_PRO_ACTION, list.processStep_);
        play_.Press(Key.DownArrow);
        Assert.Equal(1, list.value6_);
        int flag = (int)Human.CREW_WORK_LIST[1][1];
        play_.Press(Key.Return);
        Assert.Equal(roles ^ flag, member.crewWorkType_);
        play_.Press(Key.Return);
        Assert.Equal(roles, member.crewWorkType_);
        play_.Press(Key.Escape);
        Assert.Equal(SubForm.FRIEND_LIST_PRO_SELECT, list.processStep_);
    }

    /// <summary>On the monster page: a monster's sheet pages through the monsters, and "戦闘設定" takes it out of battle
    /// and puts it back.</summary>
    void AMonsterIsTakenOutOfBattleAndBack(SubForm list)
    {
        play_.Press(Key.RightArrow);
        Assert.Equal(2, list.page_);
        Human monster = Selected(list);
        Assert.IsType<Monster>(monster.crew_);
        OpenCommands(list);
        Assert.Equal([SubForm.FRIEND_COMMAND_POWER_UP, SubForm.FRIEND_COMMAND_PARAM, SubForm.FRIEND_COMMAND_ENTER_BATTLE], Commands(list));
        play_.Press(Key.Escape);

        SubForm sheet = Command(list, monster, SubForm.FRIEND_COMMAND_PARAM, SubForm.TYPE_FRIEND_PARAM_DETAIL);
        Assert.Equal(SubForm.FRIEND_PARAM_DETAIL_MODE_PARAM, sheet.mode_);
        Assert.All(sheet.ary1_.Cast<Human>(), h => Assert.IsType<Monster>(h.crew_));
        Assert.Same(monster, sheet.ary1_.ElementAt(sheet.value1_));
        play_.Press(Key.RightArrow);
        Assert.Equal(1 % sheet.ary1_.Size(), sheet.value1_);
        play_.Press(Key.Escape, 5);
        BackToList(list);

        Assert.Null(Pl.GetMonsterStateStr());
        Assert.True(((Monster)monster.crew_).CheckSortie(), "the monster may go into battle");
        sbyte before = monster.isExtForce_;
        foreach (sbyte expected in new[] { (sbyte)(1 - before), before })
        {
            OpenCommands(list);
            while (list.value1_ != 2) play_.Press(Key.DownArrow);
            play_.Press(Key.Return);
            Assert.Equal(expected, monster.isExtForce_);
            if (list.processStep_ == SubForm.FRIEND_LIST_PRO_COMMAND) play_.Press(Key.Escape);
        }
    }
}
