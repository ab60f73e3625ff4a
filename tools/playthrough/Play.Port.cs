using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>Frames allowed for one quest course, from setting out to the result screen: twenty minutes, for the
    /// continues of a long course.</summary>
    const int CourseLimit = 24000;
    /// <summary>The keys of the cheer-command slots: the keypad's 2, 3, 5, 6, 7 and 8.</summary>
    static readonly Key[] CheerKeys = [Key.Keypad2, Key.Keypad3, Key.Keypad5, Key.Keypad6, Key.Keypad7, Key.Keypad8];

    /// <summary>Opens the menu bar with its soft key and moves its focus to the entry of this number (0 build, 1 island,
    /// 2 system, 4 crew, 5 items), whose page then shows.</summary>
    SubForm BarEntry(int number, string what)
    {
        // The game's clock check may be up, and what opens after it is read away, before the menu key goes.
        AfterTheClockCheck();
        if (Top != App.frmGame_) Settle($"{what}: before the menu bar");
        if (Top != App.frmGame_) throw new DeadEndException($"{what}: the game form is not on top");
        Press(Key.X, 5);
        AfterTheClockCheck();
        // A message that opened over the game form as the key went is read, and the key pressed again.
        for (int tries = 0; tries < 2 && Top is not SubForm { type_: SubForm.TYPE_MAIN_MENU }; tries++)
        {
            Settle($"{what}: before the menu bar");
            Press(Key.X, 5);
            AfterTheClockCheck();
        }
        if (Top is not SubForm { type_: SubForm.TYPE_MAIN_MENU } menu) throw new DeadEndException($"{what}: the menu bar did not open ({Describe(Top)})");
        Until(() => menu.processStep_ == SubForm.MAIN_MENU_STEP_SELECT, $"{what}: the menu bar did not open");
        Frames(3);
        int index = Enumerable.Range(0, menu.ary1_.Size()).FirstOrDefault(i => Entry(menu, i)[2] == number, -1);
        if (index < 0) throw new DeadEndException($"{what}: no entry {number} on the menu bar");
        if (Entry(menu, index)[3] != 0) throw new DeadEndException($"{what}: the bar's entry {number} is disabled");
        for (int i = 0; i < menu.ary1_.Size() && menu.focus_ != index; i++)
        {
            Press(Key.LeftArrow, 12);
            // A first-time hint may open over the bar as its focus moves; it is read away.
            if (Top is SubForm { type_: SubForm.TYPE_TALK }) Until(() => Top == menu, $"{what}: a talk over the menu bar did not end", Key.Return);
        }
        if (menu.focus_ != index) throw new DeadEndException($"{what}: the arrows do not reach the bar's entry {number}");
        return menu;
    }

    /// <summary>Waits for a screen of the type, answering the talks and notices that open first (first-time hints), and
    /// hands it back once it stands on top again after its first frames, its lists filled by its start.</summary>
    /// <remarks>A screen opened under the game's clock check runs its first frame only once the check has ended: the
    /// wait is for it to have started. What opens over it in its first frames (the clock check, a first-time hint) is
    /// waited out or read away, so that nothing reads the fields of another screen for its own.</remarks>
    internal SubForm Reach(int type, string what)
    {
        Until(() => Top is SubForm s && s.type_ == type && s.GetProcessMode() != 0, $"{what} did not open; on top: {Describe(Top)}", Key.Return);
        var screen = (SubForm)Top!;
        Frames(3);
        AfterTheClockCheck();
        Until(() => Top == screen, $"{what}: what opened over it did not close", Key.Return);
        return screen;
    }

    static int[] Entry(SubForm menu, int i) => (int[])((object[])menu.ary1_.ElementAt(i))[1];

    /// <summary>The island entry of the bar: the port's lots; the one the filter picks is chosen by keys.</summary>
    void Destination(Func<WharfArea, bool> pick, string what)
    {
        BarEntry(1, what);
        Press(Key.Return, 6);
        AfterTheClockCheck();
        if (Top is not SubForm { type_: SubForm.TYPE_WHARH_DEST_SELECT } list) throw new DeadEndException($"{what}: the island entry opened {Describe(Top)}");
        int row = Enumerable.Range(0, list.ary1_.Size()).FirstOrDefault(i => pick((WharfArea)list.ary1_.ElementAt(i)), -1);
        if (row < 0)
        {
            throw new DeadEndException($"{what}: not among the port's lots ({string.Join(", ", list.ary1_.Cast<WharfArea>().Select(a => a.GetBlock().name_))})");
        }
        for (int i = 0; i < 20 && list.select_ / 2 < row / 2; i++) Press(Key.DownArrow);
        for (int i = 0; i < 2 && list.select_ != row; i++) Press(list.select_ < row ? Key.RightArrow : Key.LeftArrow);
        if (list.select_ != row) throw new DeadEndException($"{what}: the keys do not reach lot {row}");
        Press(Key.Return, 6);
    }

    /// <summary>The course taken from the port's notice board with the team as it stands, played to its result.</summary>
    void Quest(string name)
    {
        MakeRoomForTheEggs(name);
        // The formation check's member row only chooses which of the ship's teams go: the team is filled beforehand.
        if (TeamSize() < Math.Min(Pl.GetCrewNum(), TeamSlots)) FillTheForce();
        RestForTheQuest();
        RotateTheTeam();
        // A team all of whose mates are still down cannot set out: it sleeps on.
        for (int i = 0; i < 3 && Pl.GetSearceForce(false).Cast<Human>().All(h => h.crew_.IsDead()); i++) RestForTheQuest();
        WaitForSupplies(name);
        Destination(a => a.GetBlock().type_ == WharfBlock.TYPE_SEARCH && QuestRows(a).Any(c => c.name_ == name), $"the notice board with {name}");
        SubForm board = Reach(SubForm.TYPE_WHARF_QUEST, $"{name}: the notice board");
        Frames(5);
        int row = Enumerable.Range(0, board.ary1_.Size()).FirstOrDefault(i => board.ary1_.ElementAt(i) is CourseData c && c.name_ == name, -1);
        if (row < 0) throw new DeadEndException($"{name}: not on the notice board");
        for (int i = 0; i < 40 && board.select_ != row; i++) Press(Key.DownArrow);
        Press(Key.Return, 6);
        SubForm check = Reach(SubForm.TYPE_EDIT_QUEST_FORCE, $"{name}: the course's formation check");
        for (int i = 0; i < 3 && check.value1_ != 0; i++) Press(Key.UpArrow);
        Press(Key.Return, 6);
        if (Pl.searchCourse_ == null) throw new DeadEndException($"{name}: the team did not set out ({Describe(Top)})");
        Console.WriteLine($"{Clock(),-20} {name}: sets out with {TeamLine()}");
        CourseData course = Pl.searchCourse_.course_;
        int cleared = course.clearNum_;
        PlayCourse(name);
        Console.WriteLine($"{Clock(),-20} {name}: the course ended with {courseEnd_}");
        Console.WriteLine($"{Clock(),-20} {name}: the storerooms hold {Pl.GetWarehouseItemNum()} of {Pl.warehouseMax_} ({Pl.GetWarehouseEggNum()} eggs)");
        // A team beaten once more than the defeat screen lets it continue comes home without the clear.
        if (course.clearNum_ == cleared) throw new BeatenException($"{name}: the team came home without clearing it ({TeamLine()})");
    }

    /// <summary>Frames the quest team may wait for its mates to sleep off their wounds: one without a bed of their own
    /// sleeps where they lie, at a 25th of a bed's pace, and is whole only when the sleep ends, 10,000 frames from nothing.
    /// A survey or a pirate needs no such wait: the force resting aboard sets out whole.</summary>
    const int QuestRestLimit = 12000;

    /// <summary>Before a quest the play waits on the game form while the quest team sleep, until every mate has half
    /// their health again, and heals with drugs what the rest left; whoever is still down is changed after.</summary>
    void RestForTheQuest()
    {
        static bool Ready() => Pl.GetSearceForce(false)?.Cast<Human>().All(h => h.crew_.battleHP_ * 2 >= h.crew_.GetParam(0)) ?? true;
        if (Ready()) return;
        long from = frames_;
        for (int i = 0; i < QuestRestLimit && !Ready(); i += 20) Settle("while the quest team rest");
        if (!Ready()) HealAboard();
        Console.WriteLine($"{Clock(),-20} the quest team rested {Minutes((frames_ - from) / FramesPerSecond)}{(Ready() ? "" : ", still wounded")}: {TeamLine()}");
    }

    /// <summary>The quest team's places: the captain and two mates.</summary>
    const int TeamSlots = 3;

    static int TeamSize() => Pl.GetSearceForce(false).Size();

    static IEnumerable<CourseData> QuestRows(WharfArea area) =>
        (area.course_ ?? []).Select(id => App.courseDataList_.ElementAtOrDefault(id)).Where(c => c != null && c.hide_ != 0)!;

    /// <summary>Answers what the course shows until the team is home: battles with the cheer commands it can pay, the
    /// result screen and the captives sent to the brig; a defeat is a dead end.</summary>
    void PlayCourse(string name)
    {
        retreated_ = false;
        fightContinues_ = 0;
        for (int frame = 0; frame < CourseLimit; frame++)
        {
            if (Pl.searchCourse_ == null && Top == App.frmGame_) break;
            // The course's battle under way, whichever screen shows it: a defeat names the group that won it.
            if (Pl.searchCourse_?.battle_ is SearchBattle battle) lastGroup_ = battle.enemyGroupID_;
            // The team as the course leaves it, before it goes home to heal: who is down gets no experience.
            if (Pl.searchCourse_ != null) courseEnd_ = TeamLine();
            switch (Top)
            {
                case SubForm { type_: SubForm.TYPE_QUEST_BATTLE } screen:
                    if (frame % 5 == 0) UseCheers(screen.searchBattle_);
                    break;
                case SubForm { type_: SubForm.TYPE_LOSE } lose when lose.loopCounter_ >= 10 && frame % 10 == 0:
                    Beaten(lose, name, $"the team ({TeamLine()}) was beaten by group {lastGroup_}");
                    break;
                case SubForm { type_: SubForm.TYPE_PRIZON_CREW_LIST } brig when brig.loopCounter_ >= 10 && frame % 10 == 0:
                    Press(Key.S, 5);
                    Press(Key.Return, 5);
                    break;
                // The prize list that a goal reached opens as the course ends, and a sheet, close on the back key.
                case SubForm { type_: SubForm.TYPE_PRIZE_TERM_LIST or SubForm.TYPE_FRIEND_PARAM_DETAIL } when frame % 10 == 0:
                    driver_.PressKey(Key.Escape);
                    break;
                // The defeat screen waits for its own answer above: a select key there would ask for a continue.
                case SubForm { type_: not (SubForm.TYPE_QUEST_BATTLE or SubForm.TYPE_LOSE or SubForm.TYPE_PRIZE_TERM_LIST or SubForm.TYPE_FRIEND_PARAM_DETAIL) } when frame % 10 == 0:
                    driver_.PressKey(Key.Return);
                    break;
            }
            Frames();
        }
        if (Pl.searchCourse_ != null) throw new DeadEndException($"{name}: the course did not end");
        Settle($"home from {name}");
        if (retreated_) throw new BeatenException($"{name}: {beaten_}");
    }

    int continues_;
    int lastGroup_ = -1;
    string courseEnd_ = "";
    /// <summary>Medal continues that one fight may take unless the run is told otherwise; past them a beaten team
    /// retreats.</summary>
    internal const int DefaultMedalContinues = 3;
    int continueLimit_ = DefaultMedalContinues;
    int fightContinues_;
    /// <summary>Set when the fight under way ended in a retreat, with what beat the team.</summary>
    bool retreated_;
    string beaten_ = "";

    /// <summary>The defeat screen: a continue for the medals asked while play has given them and the play's continues
    /// last, else the retreat, its question answered yes.</summary>
    void Beaten(SubForm lose, string what, string how)
    {
        if (App.eventList_[FirstDefeatEvent].exeNum_ < 1) return;
        if (!retreated_ && fightContinues_ < continueLimit_ && Pl.GetMedalNum() >= lose.value2_ + ExtraTeamSaving())
        {
            continues_++;
            fightContinues_++;
            Console.WriteLine($"{Clock(),-20} {what}: {how}, continued for {lose.value2_} medals");
            for (int i = 0; i < 2 && lose.select_ != LoseContinue; i++) Press(Key.UpArrow);
            Press(Key.Return, 3);
            return;
        }
        if (!retreated_) Console.WriteLine($"{Clock(),-20} {what}: {how}, and retreats with {Pl.GetMedalNum()} medals");
        retreated_ = true;
        beaten_ = how;
        for (int i = 0; i < 2 && lose.select_ != LoseRetreat; i++) Press(Key.DownArrow);
        Press(Key.Return, 5);
        Until(() => Top is SubForm { type_: SubForm.TYPE_DIALOG }, $"{what}: the retreat asked nothing");
        var question = (SubForm)Top!;
        Frames(5);
        for (int i = 0; i < 2 && question.select_ != DialogYes; i++) Press(Key.LeftArrow);
        Press(Key.Return, 5);
    }

    /// <summary>The defeat screen's continue and retreat rows, and a question's "yes".</summary>
    const int LoseContinue = 0, LoseRetreat = 1, DialogYes = 0;

    /// <summary>The story of the first defeat ever, told before the defeat screen takes keys.</summary>
    const int FirstDefeatEvent = 113;

    static string TeamLine() => string.Join(", ", Pl.GetSearceForce(false).Cast<Human>().Select(h => $"lv {h.crew_.lv_} hp {h.crew_.battleHP_}/{h.crew_.GetHPMax()}"));

    void UseCheers(SearchBattle? battle)
    {
        if (battle == null || !battle.IsBattleState()) return;
        Vector commands = Pl.GetCheerCommand();
        for (int slot = 0; slot < commands.Size() && slot < CheerKeys.Length; slot++)
        {
            var cheer = (Cheer)commands.ElementAt(slot);
            if (cheer.type_ == Cheer.TYPE_USE_ITEM) continue;
            if (battle.GetCommandPoint(cheer) > battle.commandPoint_ || battle.battleCommandEffect_[slot] > 0) continue;
            driver_.PressKey(CheerKeys[slot]);
            return;
        }
    }
}

internal sealed partial class Play
{
    /// <summary>The tavern's first rank hired for its medals: the curtain opened, the candidate of the most stars chosen, confirmed and
    /// greeted, and the newcomer's sheet closed.</summary>
    void Recruit()
    {
        int crew = Pl.GetCrewNum();
        if (!Pl.IsCrewAddCheck()) throw new DeadEndException($"the tavern: no room aboard for more than {Pl.GetCrewMax()}");
        Destination(a => a.GetBlock().type_ == WharfBlock.TYPE_SHOP && a.GetBlock().shopType_ == WharfBlock.SHOP_TYPE_BAR, "the tavern");
        Until(() => Top is SubForm { type_: SubForm.TYPE_WHARF_SHOP_BAR }, $"the tavern did not open its list", Key.Return);
        var bar = (SubForm)Top!;
        Frames(10);
        int price = ((int[])bar.ary1_.ElementAt(0))[1];
        if (Pl.GetMedalNum() < price) throw new DeadEndException($"the tavern: its first rank costs {price} medals, play has given {Pl.GetMedalNum()}");
        Press(Key.Return, 5);
        Until(() => Top is SubForm { type_: SubForm.TYPE_BAR_SELECT_NEW_CREW }, $"the tavern's hire did not open its curtain ({Describe(Top)})");
        var tavern = (SubForm)Top!;
        Frames(3);
        Press(Key.Return);
        Until(() => tavern.processStep_ == SubForm.SELECT_NEW_CREW_SELECT, "the tavern's curtain did not open", Key.Return);
        Frames(3);
        // The candidate with the most stars, who can lead the biggest team, the strongest among equals.
        static Character Candidate(SubForm t, int i) => (Character)((object[])t.ary1_.ElementAt(i))[0];
        int best = Enumerable.Range(0, tavern.ary1_.Size()).OrderByDescending(i => Candidate(tavern, i).racialLv_)
            .ThenByDescending(i => Enumerable.Range(0, 6).Sum(p => Candidate(tavern, i).GetParam(p))).FirstOrDefault();
        for (int i = 0; i < tavern.ary1_.Size() && tavern.select_ != best; i++) Press(Key.RightArrow);
        if (tavern.select_ != best) throw new DeadEndException("the tavern: the arrows do not reach the candidate chosen");
        Press(Key.Return);
        Until(() => tavern.processStep_ == SubForm.SELECT_NEW_CREW_DECIDE, "the tavern's choice did not reach its confirmation");
        Frames(3);
        for (int i = 0; i < 2 && tavern.focus_ != 0; i++) Press(Key.LeftArrow);
        Press(Key.Return);
        Until(() => Top is SubForm { type_: SubForm.TYPE_DECIDE_NEW_FRIEND }, $"the hire did not greet the newcomer ({Describe(Top)})");
        var welcome = (SubForm)Top!;
        Until(() => welcome.processStep_ == SubForm.DECIDE_NEW_FRIEND_SELECT, "the greeting did not reach its commands", Key.Return);
        Frames(3);
        Press(Key.Return, 5);
        Until(() => Top is SubForm { type_: SubForm.TYPE_FRIEND_PARAM_DETAIL }, $"the newcomer's sheet did not open ({Describe(Top)})", Key.Return);
        Frames(5);
        Press(Key.Escape, 5);
        Until(() => Top == App.frmGame_ || Top == bar, "the sheet did not close", Key.Escape);
        if (Top == bar) Press(Key.Escape, 5);
        Settle("after the tavern");
        if (Pl.GetCrewNum() != crew + 1) throw new DeadEndException("the tavern's hire added nobody");
    }
}

internal sealed partial class Play
{
    /// <summary>The menu bar opened, moved to the page that holds the sub-menu entry, and the entry chosen by keys.</summary>
    void MenuEntry(int entry, string what)
    {
        SubForm menu = BarEntry(4, what);
        object[] wanted = SubForm.SUB_MENU[entry];
        for (int i = 0; i <= menu.ary1_.Size() && !Holds(menu.menuCurrent_, wanted); i++) Press(Key.RightArrow, 12);
        SubForm page = menu.menuCurrent_;
        if (!Holds(page, wanted)) throw new DeadEndException($"{what}: no page of the menu bar holds it");
        int index = Enumerable.Range(0, page.ary1_.Size()).First(i => ReferenceEquals(page.ary1_.ElementAt(i), wanted));
        for (int i = 0; i < page.ary1_.Size() && page.select_ != index; i++) Press(Key.DownArrow);
        Press(Key.Return, 6);
    }

    static bool Holds(SubForm? page, object[] entry) =>
        page?.ary1_ != null && Enumerable.Range(0, page.ary1_.Size()).Any(i => ReferenceEquals(page.ary1_.ElementAt(i), entry));

    /// <summary>From the island information, the island paged to by the arrows and sailed to; the voyage is played to
    /// the arrival, its stamina waited for by a clock jump when it is short.</summary>
    void SailTo(string island)
    {
        MenuEntry(SubForm.SUB_MENU_ISLAND_INFO, $"the island information for {island}");
        SubForm info = Reach(SubForm.TYPE_CITY_INFO, $"the island information for {island}");
        int page = Enumerable.Range(0, info.ary1_.Size()).FirstOrDefault(i => ((City)info.ary1_.ElementAt(i)).name_ == island, -1);
        if (page < 0)
        {
            throw new DeadEndException($"{island} is not among the islands listed ({string.Join(", ", info.ary1_.Cast<City>().Select(c => c.name_))}); " +
                $"its port's survey area stands {App.player_.landMap_?.GetPortChip(App.cityList_.FirstOrDefault(c => c?.name_ == island)?.id_ ?? -1)?.GetArea()?.clear_}");
        }
        for (int i = 0; i < info.ary1_.Size() && info.page_ != page; i++) Press(Key.RightArrow);
        Press(Key.Return, 10);
        City city = (City)info.ary1_.ElementAt(page);
        int cost = city.GetUseStamina();
        WaitForStamina(cost);
        Press(Key.Return, 5);
        // A press that the game's clock check took is made again while the island information stands.
        for (int tries = 0; tries < 2 && Pl.currentShip_.arriveCityIndex_ != city.id_ && Top == info; tries++) Press(Key.Return, 5);
        if (Pl.currentShip_.arriveCityIndex_ != city.id_) throw new DeadEndException($"the ship did not set out for {island} ({Describe(Top)})");
        Until(() => Pl.currentShip_.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY && Pl.currentShip_.GetCity() == city, $"the ship did not reach {island}", Key.Return, CourseLimit);
        Settle($"at {island}");
    }
}
