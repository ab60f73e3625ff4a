using Tidewake.Desktop.Driving;
using Tidewake.Engine;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The first hour as the first mate guides it, for every job that the set-up screen offers the captain: a new game
/// started with that job, the opening heard, two hands hired at the tavern with the medals that a new game holds, and the
/// two quests that the opening finds played with the captain and both hands, and the first quest that the first one's
/// clear finds, by a player who only answers the screens. Every quest is won, with no defeat on the way. And the first
/// quest of the first port the ship reaches, from many seeds, by the same team at the levels the road gives it.</summary>
/// <remarks>Each job runs in a process of its own, as every test that boots the whole game; <c>TIDEWAKE_PLAY_SHOTS=DIR</c>
/// keeps a screenshot of each step.</remarks>
public sealed class FirstQuestsPlayTests(ITestOutputHelper output)
{
    /// <summary>Frames at 20 a second allowed for one quest, from the set-out to the team's return.</summary>
    const int CourseLimit = 9000;
    const int FirstQuest = 0, SecondQuest = 1;
    const int Seed = 5;
    /// <summary>The set-up screen's job row.</summary>
    const int JobRow = 3;
    const int Hands = 2;

    GameDriver driver_ = null!;
    ScreenDesk desk_ = null!;
    int shot_;
    readonly List<string> log_ = [];

    static AppData App => AppData.apdat_;
    static global::Player Pl => AppData.apdat_.player_;
    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    [OwnProcessFact]
    public void ADeckhandCaptain() => PlayTheFirstHour("Deckhand");

    [OwnProcessFact]
    public void ACookCaptain() => PlayTheFirstHour("Cook");

    [OwnProcessFact]
    public void ALookoutCaptain() => PlayTheFirstHour("Lookout");

    [OwnProcessFact]
    public void AGunnerCaptain() => PlayTheFirstHour("Gunner");

    [OwnProcessFact]
    public void ACaptainCaptain() => PlayTheFirstHour("Captain");

    [OwnProcessFact]
    public void ACarpenterCaptain() => PlayTheFirstHour("Carpenter");

    /// <summary>Gull Nests, the quest that Gullrock's board offers first on the crew's arrival behind the Gull Reef, played
    /// by the team the first mate has a new player form (the captain and the two hands hired first at the tavern, as
    /// its first rank sends them) at the levels that road brings them there, the captain Lv 2 and the hands Lv 2 or 3,
    /// with no medals: from many seeds, the crew wins it clearly, its fights and its boss.</summary>
    [OwnProcessFact]
    public void TheGullNestsAreWonClearlyByACarpenterCaptainAndTheTwoFirstHands() => NestsFromSeeds("Carpenter");

    [OwnProcessFact]
    public void TheGullNestsAreWonClearlyByAGunnerCaptainAndTheTwoFirstHands() => NestsFromSeeds("Gunner");

    [OwnProcessFact]
    public void TheGullNestsAreWonClearlyByADeckhandCaptainAndTheTwoFirstHands() => NestsFromSeeds("Deckhand");

    [OwnProcessFact]
    public void TheGullNestsAreWonClearlyByACookCaptainAndTheTwoFirstHands() => NestsFromSeeds("Cook");

    const string NestsQuest = "Gull Nests";
    /// <summary>The levels the road brings the team to the Gull Nests at: the captain at 2, the hands at 2 or 3, as the
    /// Gull Reef's boarders spread their experience.</summary>
    static readonly (int Captain, int Hand)[] NestsLevels = [(2, 2), (2, 3)];

    void NestsFromSeeds(string job)
    {
        int[] won = QuestFromSeeds(job, NestsQuest, NestsLevels, []);
        for (int i = 0; i < NestsLevels.Length; i++) WonClearly(job, NestsQuest, NestsLevels[i].Captain, NestsLevels[i].Hand, won[i]);
    }

    static void WonClearly(string job, string quest, int captainLv, int handLv, int won) =>
        Assert.True(won * 6 >= Seeds.Length * 5, $"a {job} captain Lv {captainLv} with two hands Lv {handLv} won {quest} {won} times of {Seeds.Length}");

    /// <summary>The Parrot Fort, Coralreach's one quest of the second rank letter and the last the road takes before the
    /// Red Parrot, played by the guided team at the level the road brings it there, Lv 9, in what Coralreach's shops sell
    /// a crew on the way (the playthrough's team wears a boarding axe or sabre, a bandana and a canvas vest): from many
    /// seeds the crew wins it clearly, its fights and its boss. A crew three levels short of the road's loses it more
    /// often than not: the fort is a fight, not a walk.</summary>
    [OwnProcessFact]
    public void TheParrotFortIsWonClearlyByTheGuidedTeamAtTheRoadsLevelInTheShopsGear()
    {
        int[] won = QuestFromSeeds("Carpenter", FortQuest, [(FortLv, FortLv), (FortLv - 3, FortLv - 3)], FortGear);
        WonClearly("Carpenter", FortQuest, FortLv, FortLv, won[0]);
        Assert.True(won[1] * 2 < Seeds.Length, $"a team three levels short of the road's won the {FortQuest} {won[1]} times of {Seeds.Length}");
    }

    const string FortQuest = "Parrot Fort";
    const int FortLv = 9;
    static readonly string[] FortGear = ["Boarding Axe", "Bandana", "Canvas Vest"];
    static readonly int[] Seeds = [.. Enumerable.Range(1, 18)];

    /// <summary>The quest from many seeds by the captain of the job and the two first hands at each pair of levels given,
    /// each in the named pieces; a defeat is retreated, and nothing a run gives carries over to the next. The wins at
    /// each pair.</summary>
    int[] QuestFromSeeds(string job, string quest, (int Captain, int Hand)[] levels, string[] gear)
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false, SkipDrawing = NewGamePlay.ShotFolder == null });
        driver_ = driver;
        desk_ = new ScreenDesk(driver);
        int[] won = new int[levels.Length];
        try
        {
            StartWithJob(job);
            for (int i = 0; i < Hands; i++) HireAHand();
            // The team formed as the first quest's formation check forms it, and the first quest played.
            RestTheTeam();
            PlayQuest(FoundQuests()[FirstQuest]);
            Human[] team = Team();
            Assert.Equal(1 + Hands, team.Length);
            Assert.All(team.Skip(1), h => Assert.All(((Character)h.crew_).equip_, e => Assert.Equal(-1, e)));
            foreach (Human h in team)
                foreach (string name in gear)
                {
                    EquipData piece = App.equipList_.Single(e => e?.name_ == name);
                    piece.Add(1);
                    ((Character)h.crew_).Equip(piece.class_, piece);
                }
            CourseData course = App.courseDataList_.Single(c => c?.name_ == quest);
            // The quest's port lists it on its board; the home port's board stands in for it, where the team meets and
            // comes back to, since the crew has no ship here.
            course.hide_ = 1;
            course.areaIndex_ = Array.IndexOf(App.wharfAreaList_, PortScreens.Lot(WharfBlock.TYPE_SEARCH));
            foreach (var (l, seed) in Enumerable.Range(0, levels.Length).SelectMany(l => Seeds.Select(seed => (l, seed))))
            {
                for (int i = 0; i < team.Length; i++)
                {
                    // The level with the experience that goes with it, so that what a run gives does not carry over.
                    Crew c = team[i].crew_;
                    c.lv_ = i == 0 ? levels[l].Captain : levels[l].Hand;
                    c.exp_ = c.GetLvExp(c.lv_);
                    c.battleHP_ = c.GetHPMax();
                    c.battleSP_ = c.GetMPMax();
                }
                Lib.random.SetSeed(seed);
                AppData.Randomize(seed);
                if (seed == Seeds[0])
                    log_.Add($"team at Lv {levels[l].Captain}/{levels[l].Hand} at the set-out: " + string.Join(", ", team.Select(h => $"{h.crew_.GetJobName()} Lv {h.crew_.lv_} HP {h.crew_.GetHPMax()} atk {h.crew_.GetParam(2)} def {h.crew_.GetParam(3)} spd {h.crew_.GetParam(4)}")));
                // As the formation check's go sends the team off once the cost is paid.
                Pl.GoSearchArea(course);
                if (RunTheQuest(course, $"Lv {levels[l].Captain}/{levels[l].Hand} seed {seed}") == 0) won[l]++;
                PreparedGame.SettleOnGameForm(desk_);
            }
        }
        finally
        {
            output.WriteLine(string.Join(Environment.NewLine, log_));
            for (int l = 0; l < levels.Length; l++)
                output.WriteLine($"{job} captain Lv {levels[l].Captain}, hands Lv {levels[l].Hand}: won {quest} {won[l]} times of {Seeds.Length}");
        }
        return won;
    }

    /// <summary>A player who taps through the quest's talks and cards taps once more a moment after each has closed, on
    /// the notice board's lot of the port behind: before the first ship the board opens from the menu, and while the
    /// team walks that tap opens nothing that would hold the quest up.</summary>
    [OwnProcessFact]
    public void ATapOnThePortAfterAQuestsTalkOpensNothing()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false, SkipDrawing = NewGamePlay.ShotFolder == null });
        driver_ = driver;
        desk_ = new ScreenDesk(driver);
        try
        {
            StartWithJob("Lookout");
            for (int i = 0; i < Hands; i++) HireAHand();
            RestTheTeam();
            tapsAfterScreens_ = true;
            PlayQuest(FoundQuests()[FirstQuest]);
            Assert.True(portTaps_ > 0, "no screen closed over the port while the team walked");
            Assert.Empty(portOpened_);
        }
        finally
        {
            output.WriteLine(string.Join(Environment.NewLine, log_));
            foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
        }
    }

    /// <summary>A player who sets out before any hire: the captain alone loses the first quest; a hand is hired at the
    /// tavern, as the defeat's words say, and its sheet closed with Back; the quest's card is opened again, and the hand
    /// is not on its team. The player who does what the first mate said since the defeat (takes the entry of the card
    /// that the words name) sets out with the captain and the new hand.</summary>
    [OwnProcessFact]
    public void AHandHiredAfterALoneDefeatGoesOnTheNextQuestAsTheWordsSay()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false, SkipDrawing = NewGamePlay.ShotFolder == null });
        driver_ = driver;
        desk_ = new ScreenDesk(driver);
        try
        {
            StartWithJob("Gunner");
            CourseData first = FoundQuests()[FirstQuest];
            OpenTheCard(first);
            Assert.Single(Team());
            Press(Key.Return, 5);
            Assert.NotNull(Pl.searchCourse_);
            heard_.Clear();
            int defeats = RunTheQuest(first, first.name_ + " alone");
            Assert.True(defeats > 0, $"the captain alone won {first.name_}");
            HireAHand();
            Human hand = (Human)App.humans_[AppData.HUMAN_CREW].ElementAt(1);
            SubForm check = OpenTheCard(first);
            Shot("after-hire-card");
            Assert.DoesNotContain(hand, Team());
            string words = string.Join(" ", heard_);
            int entry = Enumerable.Range(0, check.ary1_.Size()).FirstOrDefault(i => i > 0 && words.Contains($"\"{CardEntry(check, i)}\""), -1);
            Assert.True(entry > 0, $"nothing said since the defeat names a way to put the hand on the team; heard: {words}");
            while (check.value1_ != entry) Press(Key.DownArrow);
            AddTheHands(check, 1);
            for (int i = 0; i < 3 && check.value1_ != 0; i++) Press(Key.UpArrow);
            Press(Key.Return, 5);
            Assert.NotNull(Pl.searchCourse_);
            Assert.Contains(hand, Team());
            Assert.Equal(2, Team().Length);
        }
        finally
        {
            output.WriteLine(string.Join(Environment.NewLine, log_));
        }
    }

    static string CardEntry(SubForm check, int i) => (string)((object[])check.ary1_.ElementAt(i))[0];

    /// <summary>The lines of every talk that came up during a quest, in order.</summary>
    readonly List<string> heard_ = [];
    SubForm? lastTalk_;

    void Listen()
    {
        if (Top() is SubForm { type_: SubForm.TYPE_TALK } talk && talk != lastTalk_)
        {
            lastTalk_ = talk;
            heard_.AddRange(talk.textAry_);
        }
    }

    /// <summary>The course picked on the home port's notice board: its card, the formation check.</summary>
    SubForm OpenTheCard(CourseData course)
    {
        WharfArea board = PortScreens.Lot(WharfBlock.TYPE_SEARCH);
        ScreenDesk.Push(SubForm.CreateWharfQuest(board));
        desk_.Step(5);
        SubForm list = TopScreen(SubForm.TYPE_WHARF_QUEST);
        int row = Enumerable.Range(0, list.ary1_.Size()).First(i => list.ary1_.ElementAt(i) == course);
        for (int i = 0; i < row; i++) Press(Key.DownArrow);
        Press(Key.Return, 5);
        return TopScreen(SubForm.TYPE_EDIT_QUEST_FORCE);
    }

    bool tapsAfterScreens_;
    int portTaps_;
    readonly List<string> portOpened_ = [];

    /// <summary>The finger on the board's lot, where the port shows it: the cursor brought there first, as a look round the
    /// port would, then the tap; whatever opens over the game is noted and closed.</summary>
    void TapTheBoardBehind()
    {
        Wharf wharf = Pl.wharf_;
        WharfChip board = wharf.wharfMap_.parentChips_.Cast<WharfChip>()
            .First(c => c.IsOpenArea() && c.GetArea()?.GetBlock().type_ == WharfBlock.TYPE_SEARCH);
        int[] centre = wharf.wharfMap_.GetCellCenter(board.GetAX(), board.GetAY());
        GameForm game = App.frmGame_;
        int mx = (int)wharf.x_ + centre[0], my = (int)wharf.y_ + centre[1];
        game.SetCursor(mx, my, true);
        desk_.Step(2);
        float ratio = driver_.ScreenSize.Width / (float)GameView.GetInstance().GetGameWidth();
        int scale = game.GetScale();
        driver_.Tap((GameForm.VIEW_X + (mx - game.camX_) * scale / 100f) * ratio, (GameForm.VIEW_Y + (my - game.camY_) * scale / 100f) * ratio);
        portTaps_++;
        desk_.Step(6);
        Assert.Equal(board.GetArea(), (game.GetCursorChip() as WharfChip)?.GetArea());
        if (Top() is SubForm opened && Pl.searchCourse_ != null)
        {
            portOpened_.Add(Describe(opened) + (opened.text_ != null ? $": {opened.text_}" : ""));
            Shot("port-tap-opened");
        }
    }

    void PlayTheFirstHour(string job)
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false, SkipDrawing = NewGamePlay.ShotFolder == null });
        driver_ = driver;
        desk_ = new ScreenDesk(driver);
        try
        {
            StartWithJob(job);
            for (int i = 0; i < Hands; i++) HireAHand();
            var quests = FoundQuests();
            Assert.True(quests.Length >= 2, "the opening found fewer than two quests");
            RestTheTeam();
            PlayQuest(quests[FirstQuest]);
            // The first clear puts new quests on the board beside the one the opening found, and a player takes the
            // first of them as readily as that one.
            CourseData[] found = [.. FoundQuests().Except(quests)];
            Assert.True(found.Length > 0, $"{quests[FirstQuest].name_} found no quest");
            foreach (CourseData next in new[] { quests[SecondQuest], found[0] })
            {
                RestTheTeam();
                PlayQuest(next);
            }
        }
        finally
        {
            output.WriteLine(string.Join(Environment.NewLine, log_));
            foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
        }
    }

    /// <summary>From the title through the set-up screen, with the job chosen on its row, to the game and its opening talk.</summary>
    void StartWithJob(string job)
    {
        Assert.True(desk_.RunUntil(() => Top() is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 }), "no title menu");
        driver_.UseFrameClock();
        PreparedGame.Seed(Seed);
        Press(Key.Return, 5);
        Press(Key.Return);
        Assert.True(desk_.RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_START_GAME }), "the set-up screen did not open");
        var setUp = (SubForm)Top()!;
        desk_.Step(10);
        for (int i = 0; i < JobRow; i++) Press(Key.DownArrow);
        for (int i = 0; i < setUp.ary1_.Size() && ((Job)setUp.ary1_.ElementAt(setUp.value2_)).name_ != job; i++) Press(Key.RightArrow);
        Assert.Equal(job, ((Job)setUp.ary1_.ElementAt(setUp.value2_)).name_);
        Press(Key.DownArrow);
        Shot("setup");
        driver_.PressKey(Key.Return);
        Assert.True(desk_.RunUntil(() => FormManager.GetInstance().GetFormIndex(App.frmGame_) >= 0, Key.Return), Describe(Top()));
        // The opening talk, the quests it finds, and whatever else the first frames open, each answered by the select key.
        PreparedGame.SettleOnGameForm(desk_);
        Assert.True(App.eventList_[FixEvent.EV_FIRST_TALK].CheckEvent(), "the opening talk was not told");
        Assert.Equal(job, Captain().crew_.GetJobName());
    }

    static Human Captain() => (Human)App.humans_[AppData.HUMAN_CREW].ElementAt(0);

    /// <summary>The tavern's first rank: the curtain opened, the candidate under the cursor chosen and confirmed, the
    /// newcomer greeted and their sheet closed.</summary>
    void HireAHand()
    {
        int crew = Pl.GetCrewNum();
        SubForm bar = SubForm.CreateWharfShopBar(PortScreens.Lot(WharfBlock.TYPE_SHOP, WharfBlock.SHOP_TYPE_BAR));
        ScreenDesk.Push(bar);
        desk_.Step(10);
        Assert.True(Pl.GetMedalNum() >= ((int[])bar.ary1_.ElementAt(0))[1], "too few medals for a hand");
        Press(Key.Return, 5);
        Assert.True(desk_.RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_BAR_SELECT_NEW_CREW }), Describe(Top()));
        var tavern = (SubForm)Top()!;
        Assert.True(desk_.RunUntil(() => tavern.processStep_ == SubForm.SELECT_NEW_CREW_SELECT, Key.Return), "the curtain did not open");
        desk_.Step(3);
        Press(Key.Return);
        Assert.True(desk_.RunUntil(() => tavern.processStep_ == SubForm.SELECT_NEW_CREW_DECIDE), "the choice did not reach its confirmation");
        desk_.Step(3);
        Press(Key.Return);
        Assert.True(desk_.RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_DECIDE_NEW_FRIEND }), Describe(Top()));
        var welcome = (SubForm)Top()!;
        Assert.True(desk_.RunUntil(() => welcome.processStep_ == SubForm.DECIDE_NEW_FRIEND_SELECT, Key.Return), "the greeting did not reach its commands");
        desk_.Step(3);
        Press(Key.Return, 5);
        Assert.True(desk_.RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_FRIEND_PARAM_DETAIL }, Key.Return), Describe(Top()));
        desk_.Step(5);
        Press(Key.Escape, 5);
        Assert.True(desk_.RunUntil(() => Top() == bar || Top() == App.frmGame_, Key.Escape), Describe(Top()));
        if (Top() == bar) Press(Key.Escape, 5);
        PreparedGame.SettleOnGameForm(desk_);
        Assert.Equal(crew + 1, Pl.GetCrewNum());
        Human hand = (Human)App.humans_[AppData.HUMAN_CREW].ElementAt(crew);
        log_.Add($"hired {hand.crew_.name_}, a {hand.crew_.GetJobName()}");
    }

    /// <summary>From the formation check, the member screen: the open places beside the captain take both hands,
    /// picked from the crew list.</summary>
    void FormTheTeam(SubForm check)
    {
        Press(Key.DownArrow);
        AddTheHands(check, Hands);
        Assert.Equal(1 + Hands, Team().Length);
        log_.Add("team: " + string.Join(", ", Team().Select(h => $"{h.crew_.name_} ({h.crew_.GetJobName()}) HP {h.crew_.GetHPMax()}")));
    }

    /// <summary>The card's entry under the cursor opens the member screen; the open places beside the captain take
    /// that many hands, each the first of the crew list; Back returns to the card.</summary>
    void AddTheHands(SubForm check, int hands)
    {
        Press(Key.Return, 5);
        SubForm team = TopScreen(SubForm.TYPE_EDIT_FORCE);
        for (int mate = 1; mate <= hands; mate++)
        {
            Press(Key.RightArrow);
            Press(Key.Return, 5);
            Shot($"crew-list-{mate}");
            Press(Key.Return, 5);
            Shot($"picked-{mate}");
            Assert.True(desk_.RunUntil(() => Top() == team, Key.Return), Describe(Top()));
        }
        Press(Key.Escape, 5);
        Assert.True(desk_.RunUntil(() => Top() == check, Key.Escape), Describe(Top()));
    }

    static Human[] Team() => [.. Pl.GetSearceForce(false).Cast<Human>()];

    /// <summary>The courses on the home port's notice board, in its order, that the opening has found.</summary>
    static CourseData[] FoundQuests()
    {
        WharfArea board = PortScreens.Lot(WharfBlock.TYPE_SEARCH);
        return [.. board.course_.Select(id => App.courseDataList_[id]).Where(c => c.hide_ == 1)];
    }

    /// <summary>Between quests the crew sleep where they lie until they are whole again; the clock runs on for it.</summary>
    void RestTheTeam()
    {
        for (int i = 0; i < 40 && Team().Any(h => h.crew_.battleHP_ < h.crew_.GetHPMax()); i++)
        {
            desk_.Step(500);
            PreparedGame.SettleOnGameForm(desk_);
        }
        Assert.All(Team(), h => Assert.True(h.crew_.battleHP_ >= h.crew_.GetHPMax(), $"{h.crew_.name_} is still hurt: {h.crew_.battleHP_} HP"));
    }

    /// <summary>The quest picked at the notice board and sent off from its formation check; then the screens are only
    /// answered: the battles fight themselves, a defeat is given up.</summary>
    void PlayQuest(CourseData course)
    {
        SubForm check = OpenTheCard(course);
        if (Team().Length < 1 + Hands) FormTheTeam(check);
        for (int i = 0; i < 3 && check.value1_ != 0; i++) Press(Key.UpArrow);
        Shot($"{course.name_}-team");
        Press(Key.Return, 5);
        Assert.NotNull(Pl.searchCourse_);
        Assert.Equal(0, RunTheQuest(course, course.name_));
        Assert.True(course.clearNum_ > 0, $"{course.name_} was not cleared");
    }

    /// <summary>The quest under way is played to the team's return, the screens only answered: the battles fight
    /// themselves, a defeat is given up. The number of defeats.</summary>
    int RunTheQuest(CourseData course, string label)
    {
        int defeats = 0, battles = 0;
        SearchBattle? seen = null;
        FormBase? before = Top();
        int closedAt = -1;
        for (int frame = 0; frame < CourseLimit && !(Pl.searchCourse_ == null && Top() == ScreenDesk.Game); frame++)
        {
            // A screen over the game has just closed: a second later the tapping finger comes down on the port behind.
            if (tapsAfterScreens_ && before is SubForm && Top() == ScreenDesk.Game) closedAt = frame;
            before = Top();
            if (closedAt >= 0 && frame == closedAt + 20)
            {
                closedAt = -1;
                if (Top() == ScreenDesk.Game && Pl.searchCourse_ != null && Pl.searchCourse_.battle_ == null) TapTheBoardBehind();
            }
            Listen();
            if (Pl.searchCourse_?.battle_ is SearchBattle battle && battle != seen)
            {
                seen = battle;
                battles++;
                log_.Add($"{label}: battle {battles}, group {seen.enemyGroupID_}{(seen.isBossBattle_ == Lib.YES ? ", the boss" : "")}, " +
                    "team HP " + string.Join("/", Team().Select(h => h.crew_.battleHP_)));
            }
            switch (Top())
            {
                case SubForm { type_: SubForm.TYPE_LOSE } lose when lose.loopCounter_ >= 10 && frame % 10 == 0 && App.eventList_[113].exeNum_ > 0:
                    defeats++;
                    log_.Add($"{label}: lost battle {battles}, foes " + string.Join(", ", Foes(seen)));
                    Shot($"{course.name_}-defeat");
                    // The focus starts on the retreat.
                    Assert.Equal(1, lose.select_);
                    Press(Key.Return, 5);
                    Press(Key.Return, 5);
                    break;
                case SubForm { type_: SubForm.TYPE_PRIZON_CREW_LIST } brig when brig.loopCounter_ >= 10 && frame % 10 == 0:
                    Press(Key.S, 5);
                    Press(Key.Return, 5);
                    break;
                case SubForm { type_: not (SubForm.TYPE_QUEST_BATTLE or SubForm.TYPE_LOSE) } when frame % 10 == 0:
                    driver_.PressKey(Key.Return);
                    break;
            }
            Assert.True(desk_.Step(), "the game ended");
        }
        Assert.True(Pl.searchCourse_ == null, $"{course.name_} did not end: {Describe(Top())}");
        PreparedGame.SettleOnGameForm(desk_);
        log_.Add($"{label}: home, {battles} battles, team HP " + string.Join("/", Team().Select(h => h.crew_.battleHP_)));
        return defeats;
    }

    static IEnumerable<string> Foes(SearchBattle? battle) => battle == null ? [] :
        battle.force_[FieldBase.FORCE_ENEMY].Cast<SearchFighter>().Select(f => $"{f.crew_.name_} Lv {f.crew_.lv_} HP {f.crew_.GetHPMax()} atk {f.crew_.GetParam(2)} def {f.crew_.GetParam(3)} spd {f.crew_.GetParam(4)}");

    void Press(Key key, int frames = 3) => desk_.Press(key, frames);

    /// <summary>The screen of the type on top, once the first-time talks that open over it have been answered.</summary>
    SubForm TopScreen(int type)
    {
        // A talk opens a few frames after its screen: the screen counts as reached once it has stayed on top a while.
        int calm = 0;
        desk_.RunUntil(() => (calm = Top() is SubForm s && s.type_ == type ? calm + 1 : 0) >= 10, Key.Return);
        var screen = Assert.IsType<SubForm>(Top());
        Assert.Equal(type, screen.type_);
        return screen;
    }

    void Shot(string name) => NewGamePlay.Shot(driver_, "first-quests", ref shot_, name);

    static string Describe(FormBase? form) => form is SubForm s ? $"screen {s.type_} step {s.processStep_}" : form?.GetType().Name ?? "none";
}
