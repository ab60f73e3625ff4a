using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A quest played on the real game through its own screens: a team of three formed at the port's notice board,
/// a cannon bought and strengthened from the battle options, cheer battles fought with skills, auras, cheer commands, an
/// item and the ship's cannon, a defeat continued for a medal and one given up, the course set out on again past its
/// casket, talk, egg and heal events, a save half way that is taken up again, the boss beaten and captured, and the
/// result screen paying the drops, the captive and the quest experience.</summary>
/// <remarks>Runs in a process of its own; <c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a screenshot of each step.</remarks>
public sealed class QuestPlayTests(ITestOutputHelper output)
{
    /// <summary>Frames at 20 a second allowed for the whole course.</summary>
    const int CourseLimit = 9000;
    const string CourseKey = "Wreck Beach";
    const string LostCourseKey = "Palm Path";
    const int LongCourseLevel = 8;
    /// <summary>The seed of the new game and its preparation: a crew whose course holds battles before the boss, long
    /// enough for the cannon to charge. A change of the content can change what a seed makes of it; the run's closing
    /// line shows the battles, shots and skills that it met.</summary>
    const int PreparedSeed = 2;

    GameDriver driver_ = null!;
    ScreenDesk desk_ = null!;
    int shot_;
    readonly QuestLog log_ = new();
    readonly List<SkiaSharp.SKBitmap> strip_ = [];

    static AppData App => AppData.apdat_;
    static global::Player Pl => AppData.apdat_.player_;
    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    [OwnProcessFact]
    public void ATeamWalksItsQuestFightsLosesContinuesIsTakenUpAndBeatsTheBoss()
    {
        try
        {
            // The game is prepared, and the course laid and fought, from fixed seeds and on a clock that moves with the
            // frames: the crew, the course and every battle come out the same however loaded the machine.
            NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = NewGamePlay.ShotFolder == null }, (driver, desk) =>
            {
                driver_ = driver;
                desk_ = desk;
                PreparedGame.Seed(11);
                OwnTheBattleExtras();

                CourseData course = CourseNamed(CourseKey);
                // Fought at a level above the one the content now shows, so that its fights gather enough foes and last
                // long enough for every command, the item and the cannon to be used on the way.
                course.lv_ = LongCourseLevel;
                FormTheTeam(course);
                LoseAContinueAndAGiveUp(course);
                SetOutAgainAndSaveHalfWay(course);
                BeatTheBossAndCollect(CourseNamed(CourseKey));
            }, seed: PreparedSeed);
        }
        finally
        {
            output.WriteLine(log_.ToString());
        }
    }

    /// <summary>Cheer battles and the free formation bought from the medal shop, and medals for continues.</summary>
    static void OwnTheBattleExtras()
    {
        foreach (int type in new[] { MedalItem.TYPE_CHEER_BATTLE, MedalItem.TYPE_FREE_FORCE })
        {
            MedalItem item = App.medalList_.First(m => m?.type_ == type);
            item.buyCount_ = 1;
        }
        Pl.AddResearchPoint(0, global::Player.POINT_MEDAL, 20);
    }

    static CourseData CourseNamed(string name)
    {
        CourseData course = App.courseDataList_.First(c => c != null && c.name_ == name);
        // The course is found by an event of the story; here it is simply on the board.
        course.hide_ = 1;
        return course;
    }

    /// <summary>The notice board lists the course; the formation check adds two mates to the captain's team through the
    /// member screen, and its go entry sends the team off.</summary>
    Human[] FormTheTeam(CourseData course)
    {
        WharfArea board = PortScreens.Lot(WharfBlock.TYPE_SEARCH);
        ScreenDesk.Push(SubForm.CreateWharfQuest(board));
        desk_.Step(5);
        SubForm list = TopScreen(SubForm.TYPE_WHARF_QUEST);
        int row = Enumerable.Range(0, list.ary1_.Size()).First(i => list.ary1_.ElementAt(i) == course);
        for (int i = 0; i < row; i++) Press(Key.DownArrow);
        Shot("notice-board");
        Press(Key.Return, 5);
        SubForm check = TopScreen(SubForm.TYPE_EDIT_QUEST_FORCE);
        Shot("formation-check");
        Human captain = (Human)App.humans_[AppData.HUMAN_CREW].ElementAt(0);
        Assert.Equal(new[] { captain }, Team());

        // The member screen: the open slot beside the captain takes a mate picked from the crew list, twice.
        Press(Key.DownArrow);
        Press(Key.Return, 5);
        TopScreen(SubForm.TYPE_EDIT_FORCE);
        for (int mate = 1; mate <= 2; mate++)
        {
            Press(Key.RightArrow);
            Press(Key.Return, 5);
            Shot($"crew-list-{mate}");
            Press(Key.Return, 5);
            Shot($"picked-{mate}");
            Assert.True(desk_.RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_EDIT_FORCE }, Key.Return), Describe(Top()));
        }
        Assert.Equal(3, Team().Length);
        // The mates have trained a strike and a salve and set them in their slots.
        foreach ((Human mate, string skill) in Team().Skip(1).Zip(["Twin Cut", "Sea Salve"]))
        {
            var person = (Character)mate.crew_;
            Skill s = App.skillList_.First(k => k?.name_ == skill);
            person.racialLv_ = Math.Max(person.racialLv_, s.cost_);
            Assert.Equal(Character.SKILL_ERR_NO, person.CheckSkill(s));
            person.ChangeSkill(s, person.skill_.Size());
        }
        Press(Key.Escape, 5);
        Assert.Same(check, Top());
        Shot("team-formed");
        BuyAndStrengthenACannon(check);
        output.WriteLine($"team {string.Join(", ", Team().Select(h => $"{h.crew_.name_} lv {h.crew_.lv_} skills {h.crew_.GetBattleSkill(true)[0].Size()}+{h.crew_.GetBattleSkill(true)[1].Size()}"))}");
        return Team();
    }

    /// <summary>From the formation check's battle options to the cannon shop: the first cannon bought and fitted, and its
    /// firing interval strengthened to its limit, each step paid at its price and announced by the level-up notice.</summary>
    void BuyAndStrengthenACannon(SubForm check)
    {
        Press(Key.Keypad1, 5);
        SubForm options = TopScreen(SubForm.TYPE_BATTLE_OPTION);
        int row = Enumerable.Range(0, options.battleOption_.Size()).First(i => ((int[])options.battleOption_.ElementAt(i))[0] == SubForm.BATTLE_OPT_CANNON);
        for (int i = 0; i < row; i++) Press(Key.DownArrow);
        Press(Key.Return, 8);
        SubForm shop = TopScreen(SubForm.TYPE_SELECT_CANNON);
        Cannon cannon = App.cannonList_.First(c => c != null && c.effect_ != 0);
        for (int i = 0; i < cannon.id_; i++) Press(Key.DownArrow);
        Assert.Equal(cannon.id_, shop.select_);
        long money = Pl.GetMoney();
        Press(Key.Return);
        Shot("cannon-shop");
        Press(Key.Return);
        Assert.Equal(money - cannon.price_, Pl.GetMoney());
        Assert.Same(cannon, Pl.GetCannon());

        Press(Key.Return);
        Press(Key.DownArrow);
        int interval = Cannon.STATE_TYPE_INTERVAL;
        while (!cannon.IsStateMax(interval))
        {
            int level = cannon.stateLv_[interval];
            money = Pl.GetMoney();
            int price = cannon.GetLvUpPrice(interval);
            Press(Key.Return, 5);
            // The question, yes; then the level-up notice.
            Press(Key.Return, 8);
            Assert.True(desk_.RunUntil(() => Top() == shop, Key.Return), Describe(Top()));
            Assert.Equal(level + 1, cannon.stateLv_[interval]);
            Assert.Equal(money - price, Pl.GetMoney());
        }
        Shot("cannon-strengthened");
        Assert.True(desk_.RunUntil(() => Top() == options, Key.Escape), Describe(Top()));
        Assert.True(desk_.RunUntil(() => Top() == check, Key.Escape), Describe(Top()));
    }

    static Human[] Team() => [.. Pl.GetSearceForce(false).Cast<Human>()];

    /// <summary>The first battle lost and continued for a medal, with the team healed and the same battle fought again;
    /// the second lost and given up: the run ends without a clear, its rewards so far are gone, and the team comes home
    /// as it stood.</summary>
    void LoseAContinueAndAGiveUp(CourseData course)
    {
        log_.Losing = 1;
        SearchBattle? first = null;
        SetOutAndPlay(course, _ =>
        {
            if (log_.Battles == 1) first ??= log_.Battle;
            return log_.Continued == 1 && log_.Battles == 1 && first?.battleEndState_ == FieldBase.BATTLE_END_STATE_WIN;
        });
        Assert.Equal(1, log_.Battles);
        Assert.All(Team(), h => Assert.True(h.crew_.battleHP_ > 0));
        SearchCourse run = Pl.searchCourse_;

        log_.Losing = 1;
        log_.GiveUp = true;
        int medals = Pl.GetResearchPoint(global::Player.POINT_MEDAL);
        Play(_ => Pl.searchCourse_ == null && Top() == ScreenDesk.Game);
        Assert.Equal(2, log_.Defeats);
        Assert.Equal(medals, Pl.GetResearchPoint(global::Player.POINT_MEDAL));
        Assert.Equal(0, course.clearNum_);
        Assert.Equal(Lib.NO, run.courseClear_);
        Assert.True(run.event_.Size() > 0, "the given-up run kept no events");
        Assert.Equal(0, Pl.reserveCasket_.Size());
        Assert.Null(log_.Clear);
        // The team comes home knocked out, and the run's one-time events that were passed stay spent.
        Assert.All(Team(), h => Assert.True(h.crew_.IsDead(), $"{h.crew_.name_} has {h.crew_.battleHP_} HP"));
        log_.GiveUp = false;
        Shot("given-up");
    }

    void SetOutAgainAndSaveHalfWay(CourseData course)
    {
        WharfArea board = PortScreens.Lot(WharfBlock.TYPE_SEARCH);
        ScreenDesk.Push(SubForm.CreateWharfQuest(board));
        desk_.Step(5);
        SubForm list = TopScreen(SubForm.TYPE_WHARF_QUEST);
        int row = Enumerable.Range(0, list.ary1_.Size()).First(i => list.ary1_.ElementAt(i) == course);
        for (int i = 0; i < row; i++) Press(Key.DownArrow);
        Press(Key.Return, 5);
        // A new run starts its tally afresh.
        log_.Tally = 0;
        // Knocked out to a man, the team cannot leave.
        FocusGo();
        Press(Key.Return, 5);
        Assert.Null(Pl.searchCourse_);
        SubForm refusal = TopScreen(SubForm.TYPE_DIALOG);
        Shot("too-hurt-to-leave");
        Assert.True(desk_.RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_EDIT_QUEST_FORCE }, Key.Return), Describe(Top()));
        // Rested in their bunks, as a night aboard leaves them.
        foreach (Human h in Team())
        {
            h.crew_.battleHP_ = h.crew_.GetHPMax();
            h.crew_.battleSP_ = h.crew_.GetMPMax();
        }
        SetOutAndPlay(course, _ => Pl.searchCourse_ is { } r && r.event_.Size() > 0 && r.event_.Size() <= log_.Laid - 3 && Top() == ScreenDesk.Game);
        SaveAndTakeUp();
    }

    /// <summary>Saved three events into the second run, loaded as the title loads a game and taken up by a new main
    /// screen: the run stands where it was and goes on from there.</summary>
    void SaveAndTakeUp()
    {
        SearchCourse run = Pl.searchCourse_;
        int left = run.event_.Size();
        float at = run.playerPosX_;
        int[] hp = [.. Team().Select(h => h.crew_.battleHP_)];
        int bytes = TakeUp.SaveAndLoad(desk_);
        SearchCourse taken = Pl.searchCourse_;
        Assert.NotSame(run, taken);
        Assert.Equal(left, taken.event_.Size());
        Assert.Equal(at, taken.playerPosX_);
        Assert.Equal(hp, Team().Select(h => h.crew_.battleHP_));
        log_.Line(0, $"saved and taken up with {left} events left at {at}, {bytes} bytes");
        Shot("taken-up");
    }

    /// <summary>The rest of the course to the boss, whose leader is captured, and the result screen with what it pays.</summary>
    void BeatTheBossAndCollect(CourseData course)
    {
        Human[] team = Team();
        (int Lv, int Exp)[] before = [.. team.Select(h => (h.crew_.lv_, h.crew_.exp_))];
        int prisoners = Pl.GetPrisonCrewNum();
        Play(_ => Pl.searchCourse_ == null && log_.Clear != null && Pl.eventStack_.Size() == 0 && Top() == ScreenDesk.Game);

        Assert.Equal(1, course.clearNum_);
        // On the way, by the commands of the events walked: battles, a casket, the boss's fixed battle, a resident's talk,
        // an egg, a half and a full heal.
        HashSet<int> ops = [.. log_.Passed.SelectMany(i => App.searchEventList_[i].script_.Select(row => row[0]))];
        Assert.Superset(new HashSet<int>([0, 1, 4, 5, 6, 7, 8]), ops);
        Assert.Equal(Lib.YES, log_.Battle!.isBossBattle_);
        // Quest experience: the course level scaled by 80 to 120 % (at most 100), plus what the battles tallied.
        ClearSeen clear = log_.Clear!;
        Assert.InRange(clear.QuestExp - clear.SavedExp, course.lv_ * 80 / 100, course.lv_ * 120 / 100);
        Assert.Equal(log_.Tally, clear.SavedExp);
        Assert.Equal(MyFormBase.LT("<0>個獲得したものがあります", clear.Caskets.ToString(System.Globalization.CultureInfo.InvariantCulture)), clear.CatchLine);
        Assert.Equal(0, Pl.reserveCasket_.Size());
        // Those still standing at the end gain the quest experience; everyone comes home healed.
        Assert.NotEmpty(log_.Standing);
        for (int i = 0; i < team.Length; i++)
        {
            bool gained = (team[i].crew_.lv_, team[i].crew_.exp_).CompareTo(before[i]) > 0;
            Assert.True(gained == log_.Standing.Contains(team[i]), $"{team[i].crew_.name_} standing {log_.Standing.Contains(team[i])} gained {gained}");
            Assert.Equal(team[i].crew_.GetHPMax(), team[i].crew_.battleHP_);
        }
        // The boss group's leader is always taken when the crew beats him; his deckhands now and then.
        int[] leader = App.enemyGroupList_[log_.Battle.enemyGroupID_].GetGroupLeader();
        Assert.Contains(log_.Captives, c => c is Character person && person.modelID_ == leader[1]);
        Assert.Equal(prisoners + log_.Captives.Length, Pl.GetPrisonCrewNum());
        // The fight used the cheer commands, an item from the list, the cannon, and the fighters' auras.
        Assert.True(log_.Cheers.Distinct().Count() >= 2, string.Join(",", log_.Cheers));
        Assert.Contains(Cheer.TYPE_USE_ITEM, log_.Cheers);
        Assert.Equal(1, log_.Items);
        Assert.True(log_.Shots > 0, "the cannon was never fired");
        Assert.True(log_.Auras > 0, "no fighter raised an aura");
        Assert.True(log_.Skills.Count > 0, "no fighter used a skill");
        Shot("home-again");
    }

    /// <summary>Goes from the formation check and plays the course to its end, answering each screen it opens as a
    /// player does; the battles are fought on the quest-battle screen.</summary>
    void SetOutAndPlay(CourseData course, Func<int, bool> done)
    {
        FocusGo();
        int stamina = Pl.GetStamina(), resources = Pl.GetResearchPoint(global::Player.POINT_RESOURCES);
        Press(Key.Return, 5);
        Assert.NotNull(Pl.searchCourse_);
        Assert.Equal(resources - course.GetCost(), Pl.GetResearchPoint(global::Player.POINT_RESOURCES));
        Assert.Equal(stamina, Pl.GetStamina());
        Play(done);
    }

    void FocusGo()
    {
        SubForm check = TopScreen(SubForm.TYPE_EDIT_QUEST_FORCE);
        for (int i = 0; i < 3 && check.value1_ != 0; i++) Press(Key.UpArrow);
        Assert.Equal(0, check.value1_);
    }

    void Play(Func<int, bool> done)
    {
        for (int frame = 0; frame < CourseLimit && !done(frame); frame++)
        {
            Answer(Top(), frame);
            Assert.True(desk_.Step(), "the game ended");
        }
        Assert.True(done(CourseLimit), $"the course did not get there: {Describe(Top())}, {log_}");
    }

    void Answer(FormBase? top, int frame)
    {
        SearchCourse? run = Pl.searchCourse_;
        if (run != null && run.event_.Size() != log_.EventsLeft)
        {
            int[] events = [.. Enumerable.Range(0, run.event_.Size()).Select(i => (int)((object[])run.event_.ElementAt(i))[0])];
            if (events.Length == log_.Events.Length - 1) log_.Passed.Add(log_.Events[0]);
            log_.Events = events;
            log_.EventsLeft = run.event_.Size();
            if (log_.EventsLeft > 0 && run.playerPosX_ < 0) log_.Laid = log_.EventsLeft;
            log_.Line(frame, $"events {string.Join(",", Enumerable.Range(0, log_.EventsLeft).Select(i => (int)((object[])run.event_.ElementAt(i))[0]))} at {run.playerPosX_}");
        }
        // The result screen regroups the queue as it opens; its catch line counts the caskets as the course left them.
        if (log_.Clear == null && top is not SubForm { type_: SubForm.TYPE_QUEST_CLEAR }) log_.Caskets = Pl.reserveCasket_.Size();
        switch (top)
        {
            case SubForm { type_: SubForm.TYPE_QUEST_BATTLE } screen:
                Fight(screen, frame);
                break;
            case SubForm { type_: SubForm.TYPE_LOSE } lose:
                Lose(lose, frame);
                break;
            case SubForm { type_: SubForm.TYPE_NET_BATTLE_ITEM_LIST } items:
                PickAnItem(items);
                break;
            case SubForm { type_: SubForm.TYPE_QUEST_CLEAR } clear:
                if (log_.Clear == null) log_.Standing = [.. Team().Where(h => h.crew_.battleHP_ > 0)];
                log_.Clear ??= new ClearSeen(clear.questExp_, App.save_.ints![AppData.SAVEI_QUEST_EXP], log_.Caskets, clear.text2_);
                if (clear.ary1_.Size() > 0) log_.Captives = [.. clear.ary1_.Cast<Crew>()];
                if (frame % 4 == 0) driver_.PressKey(Key.Return);
                break;
            case SubForm { type_: SubForm.TYPE_PRIZON_CREW_LIST, mode_: SubForm.PRIZON_CREW_MODE_QUEST } brig:
                // The captives go to the ship's brig: the right soft key, then yes.
                if (brig.loopCounter_ < 10) break;
                Shot("captives");
                Press(Key.S, 5);
                Press(Key.Return, 5);
                break;
            case SubForm other when frame % 10 == 0:
                log_.Screens.Add(other.type_);
                driver_.PressKey(Key.Return);
                break;
        }
    }

    /// <summary>Each battle is met once; the first is lost on purpose (the team brought to its last hit point), the others
    /// fought with the cheer commands, a battle item and the cannon whenever they can be paid.</summary>
    void Fight(SubForm screen, int frame)
    {
        SearchBattle battle = screen.searchBattle_;
        if (battle != log_.Battle)
        {
            log_.Battle = battle;
            log_.Enemies = [];
            log_.Battles++;
            log_.Line(frame, $"battle {log_.Battles} group {battle.enemyGroupID_} boss {battle.isBossBattle_ == Lib.YES} points {battle.commandPoint_} stock {battle.cannonStock_}");
        }
        if (log_.Losing > 0 && battle.IsBattleState())
        {
            // A battle to be lost: the crew stays at its last hit point and the enemy does not tire.
            foreach (SearchFighter f in battle.force_[FieldBase.FORCE_PLAYER].Cast<SearchFighter>()) f.crew_.battleHP_ = Math.Min(f.crew_.battleHP_, 1);
            foreach (SearchFighter f in battle.force_[FieldBase.FORCE_ENEMY].Cast<SearchFighter>())
            {
                if (f.crew_.battleHP_ > 0) f.crew_.battleHP_ = f.crew_.GetHPMax();
            }
        }
        KeepStrip(battle);
        KeepCannonStrip(battle);
        // Each beaten enemy taken off the field is worth a fiftieth of its experience value, at least 5.
        HashSet<SearchFighter> enemies = [.. battle.force_[FieldBase.FORCE_ENEMY].Cast<SearchFighter>()];
        log_.Tally += log_.Enemies.Where(f => !enemies.Contains(f) && f.crew_.battleHP_ < 1).Sum(f => Math.Max(5, f.GetDefExp() / 50));
        log_.Enemies = enemies;
        Vector crew = battle.force_[FieldBase.FORCE_PLAYER];
        for (int i = 0; i < crew.Size(); i++)
        {
            var f = (SearchFighter)crew.ElementAt(i);
            if (f.auraTime_ > 0) log_.Auras++;
            if (f.GetFirstScript() is int[] c && IsSkillUse(c)) log_.Skills.Add(c);
        }
        if (log_.Losing > 0 || !battle.IsBattleState() || frame % 5 != 0) return;
        // A cannon kill takes no captive, so the boss group's leader is left to the crew; elsewhere the first chance to
        // fire goes to the cannon, since how long a battle lasts depends on the machine's speed.
        bool leaderStands = battle.force_[FieldBase.FORCE_ENEMY].Cast<SearchFighter>().Any(f => f.isLeader_ == Lib.YES && f.crew_.battleHP_ > 0);
        bool mayFire = battle.cannonStock_ > 0 && (!leaderStands || battle.isBossBattle_ != Lib.YES);
        if (mayFire && log_.Shots == 0)
        {
            log_.Shots++;
            driver_.PressKey(Key.Return);
            return;
        }
        // Of the commands that can be paid now, the one used least so far.
        Vector commands = Pl.GetCheerCommand();
        int pick = -1;
        for (int slot = 0; slot < commands.Size() && slot < CheerKeys.Length; slot++)
        {
            var cheer = (Cheer)commands.ElementAt(slot);
            if (battle.GetCommandPoint(cheer) > battle.commandPoint_ || battle.battleCommandEffect_[slot] > 0) continue;
            if (cheer.type_ == Cheer.TYPE_USE_ITEM && log_.Items > 0) continue;
            if (pick == -1 || Uses(cheer) < Uses((Cheer)commands.ElementAt(pick))) pick = slot;
        }
        if (pick != -1)
        {
            log_.Cheers.Add(((Cheer)commands.ElementAt(pick)).type_);
            driver_.PressKey(CheerKeys[pick]);
            return;
        }
        if (mayFire)
        {
            log_.Shots++;
            driver_.PressKey(Key.Return);
        }
    }

    /// <summary>With screenshots kept, a strip of successive frames of the second battle and of the boss battle, from
    /// the moment the lines first trade blows.</summary>
    void KeepStrip(SearchBattle battle)
    {
        string? shots = Environment.GetEnvironmentVariable("TIDEWAKE_PLAY_SHOTS");
        if (string.IsNullOrEmpty(shots) || log_.Losing > 0 || !(log_.Battles == 3 || battle.isBossBattle_ == Lib.YES) || !battle.IsBattleState()) return;
        if (stripBattle_ != log_.Battles)
        {
            stripBattle_ = log_.Battles;
            strip_.Clear();
        }
        if (strip_.Count == StripFrames / 2) Shot($"battle-{log_.Battles}");
        bool hurt = battle.force_.Any(side => side.Cast<SearchFighter>().Any(f => f.crew_.battleHP_ < f.crew_.GetHPMax()));
        if (!hurt || strip_.Count > StripFrames || ++stripTick_ % 2 != 0) return;
        (int w, int h) = driver_.ScreenSize;
        strip_.Add(StripSheet.Cut(driver_, 0, h / 2 - 120, w, 130));
        if (strip_.Count < StripFrames) return;
        Directory.CreateDirectory(shots);
        StripSheet.Write(Path.Combine(shots, $"quest-strip-{log_.Battles}.png"), strip_, 4);
        // One more keeps this battle from writing again.
        strip_.Add(new SkiaSharp.SKBitmap(1, 1));
    }

    const int StripFrames = 16;
    int stripBattle_, stripTick_;

    /// <summary>With screenshots kept, every frame of the first cannon shot of the cheer battle, from the firing to a few
    /// frames after the ball has struck.</summary>
    void KeepCannonStrip(SearchBattle battle)
    {
        string? shots = Environment.GetEnvironmentVariable("TIDEWAKE_PLAY_SHOTS");
        if (string.IsNullOrEmpty(shots) || cannonStripDone_) return;
        bool firing = battle.script_.Size() > 0 && ((int[])battle.script_.ElementAt(0))[0] == SearchBattle.SCR_CANNON_DAMAGE;
        if (firing) cannonAfter_ = CannonAfterFrames;
        else if (cannonStrip_.Count == 0 || --cannonAfter_ < 0)
        {
            if (cannonStrip_.Count == 0) return;
            Directory.CreateDirectory(shots);
            StripSheet.Write(Path.Combine(shots, "quest-strip-cannon.png"), cannonStrip_, 4);
            cannonStripDone_ = true;
            return;
        }
        (int w, int h) = driver_.ScreenSize;
        cannonStrip_.Add(StripSheet.Cut(driver_, 0, h / 2 - 120, w, 130));
    }

    const int CannonAfterFrames = 8;
    readonly List<SkiaSharp.SKBitmap> cannonStrip_ = [];
    int cannonAfter_;
    bool cannonStripDone_;

    /// <summary>An action, attack or cast that carries a skill of the fighter's own.</summary>
    static bool IsSkillUse(int[] c) => c[0] switch
    {
        SearchFighter.SCR_ACTION => c[2] >= 0,
        SearchFighter.SCR_ATTACK => c[7] >= 0,
        SearchFighter.SCR_MAGIC => true,
        _ => false,
    };

    int Uses(Cheer cheer) => log_.Cheers.Count(type => type == cheer.type_);

    /// <summary>The keys of the cheer-command slots: the keypad's 2, 3, 5, 6, 7 and 8.</summary>
    static readonly Key[] CheerKeys = [Key.Keypad2, Key.Keypad3, Key.Keypad5, Key.Keypad6, Key.Keypad7, Key.Keypad8];

    /// <summary>The first healing item in stock from the battle item list.</summary>
    void PickAnItem(SubForm items)
    {
        // A new screen lets the keys of its first frames go by.
        desk_.Step(8);
        int row = Enumerable.Range(0, items.ary1_.Size()).First(i => ((ItemData)items.ary1_.ElementAt(i)).GetNum() > 0);
        for (int i = 0; i < row; i++) Press(Key.DownArrow, 2);
        Assert.Equal(row, items.select_);
        var item = (ItemData)items.ary1_.ElementAt(row);
        int count = item.GetNum();
        Press(Key.Return, 2);
        Assert.NotSame(items, Top());
        Assert.Equal(count - 1, item.GetNum());
        log_.Items++;
    }

    void Lose(SubForm lose, int frame)
    {
        // The first defeat ever tells its story first; a new screen lets the keys of its first frames go by.
        if (frame % 10 != 0 || App.eventList_[113].exeNum_ < 1 || lose.loopCounter_ < 10) return;
        log_.Line(frame, $"defeat {lose.value1_} cost {lose.value2_} choice {(log_.GiveUp ? "retreat" : "continue")}");
        log_.Losing = 0;
        log_.Defeats++;
        if (log_.GiveUp)
        {
            // The focus starts on the retreat.
            Assert.Equal(1, lose.select_);
            Press(Key.Return, 5);
            Shot("retreat-question");
            // The retreat question: yes.
            Press(Key.Return, 5);
            Assert.Equal(1, lose.result_);
            return;
        }
        // A continue costs one medal below enemy rank 10, then one more for every two groups of ten ranks.
        int rank = CourseData.GetRank(Pl.searchCourse_.course_.lv_);
        Assert.Equal(rank < 10 ? 1 : (rank / 10 + 1) / 2, lose.value2_);
        int medals = Pl.GetResearchPoint(global::Player.POINT_MEDAL);
        Press(Key.UpArrow);
        Assert.Equal(0, lose.select_);
        Press(Key.Return, 3);
        Assert.Equal(medals - lose.value2_, Pl.GetResearchPoint(global::Player.POINT_MEDAL));
        log_.Continued++;
    }

    void Press(Key key, int frames = 3) => desk_.Press(key, frames);

    SubForm TopScreen(int type)
    {
        var screen = Assert.IsType<SubForm>(Top());
        Assert.Equal(type, screen.type_);
        return screen;
    }

    void Shot(string name)
    {
        output.WriteLine($"{name}: {Describe(Top())}");
        NewGamePlay.Shot(driver_, "quest", ref shot_, name);
    }

    static string Describe(FormBase? form) => form is SubForm s ? $"screen {s.type_} step {s.processStep_}" : form?.GetType().Name ?? "none";

    sealed record ClearSeen(int QuestExp, int SavedExp, int Caskets, string CatchLine);

    /// <summary>What the course showed on its way, for the assertions and the output.</summary>
    sealed class QuestLog
    {
        readonly List<string> lines_ = [];
        public int EventsLeft = -1;
        public SearchBattle? Battle;
        public int Caskets, Laid, Defeats, Battles, Auras, Shots, Items, Continued, Losing;
        public Crew[] Captives = [];
        public bool GiveUp;
        public readonly List<int> Cheers = [];
        public int[] Events = [];
        public int Tally;
        public HashSet<SearchFighter> Enemies = [];
        public readonly List<int> Passed = [];
        public readonly HashSet<int[]> Skills = new(ReferenceEqualityComparer.Instance);
        public readonly List<int> Screens = [];
        public ClearSeen? Clear;
        public Human[] Standing = [];

        public void Line(int frame, string text) => lines_.Add($"{frame}: {text}");

        public override string ToString() =>
            string.Join("\n", lines_) + $"\nbattles {Battles} auras {Auras} skills {Skills.Count} shots {Shots} items {Items} cheers {string.Join(",", Cheers)} screens {string.Join(",", Screens.Distinct())} passed {string.Join(",", Passed)} clear {Clear} captives {Captives.Length}";
    }
}
