using Tidewake.Engine.Input;

namespace Tidewake.Tools.Screens;

/// <summary>What the ship battle screens of the table fight: the prepared crew's own upload as another player's force,
/// and the first pirate ship of the ship table.</summary>
internal static class BattleScreens
{
    /// <summary>A survey of the first sea area at its boss, the field battle running in the survey window along the
    /// view's bottom.</summary>
    public static void SurveyBattle()
    {
        Player player = ScreenDesk.Player;
        var survey = new SurveyCourse(0) { processStep_ = SurveyCourse.PRO_SURVEY, openWidth_ = 105, progress_ = 1000 };
        survey.event_.RemoveAllElements();
        player.surveyCourse_ = survey;
        player.currentShip_.ChangeState(WorldVehicle.SHIP_STATE_ARRIVE_AREA);
        survey.battle_ = new SearchBattle(CourseData.LoadResource(0), 3, 3, (sbyte)0);
        survey.script_.AddElement(new[] { SurveyCourse.SCR_BOSS_BATTLE, 3, 0 });
    }

    /// <summary>A survey of the first sea area under way on the ship's deck, with a boarding party of the area's foes
    /// landed and the crew fighting them below the "Surveying" window.</summary>
    public static void SurveyBoarding(ScreenDesk desk)
    {
        Player player = ScreenDesk.Player;
        LandArea area = ScreenDesk.App.landAreaList_[0];
        LandChip parent = player.landMap_.GetSearchParent(area);
        WorldVehicle ship = player.currentShip_;
        int[] centre = player.landMap_.GetCellCenter(parent.address_ & 0xff, (parent.address_ >> 8) & 0xff, 0, 0);
        (ship.x_, ship.y_) = (centre[0], centre[1]);
        ship.arriveAreaIndex_ = area.id_;
        ship.arriveCityIndex_ = -1;
        ship.ChangeState(WorldVehicle.SHIP_STATE_ARRIVE_AREA);
        var survey = new SurveyCourse(area.id_);
        player.surveyCourse_ = survey;
        bool Surveying() => ScreenDesk.Top == ScreenDesk.Game && survey.processStep_ == SurveyCourse.PRO_SURVEY
            && player.GetCurrentMap() is DeckMap;
        if (!desk.RunUntil(Surveying, Key.Return)) throw new ScreenSetUpException("the survey does not get under way on the deck");
        player.CallUpperDeckEnemy(area);
        if (!desk.RunUntil(() => player.battleGroup_[1].Size() > 0 && ScreenDesk.Top == ScreenDesk.Game, Key.Return))
            throw new ScreenSetUpException("no boarders land during the survey");
    }

    /// <summary>A quest of the first course at one of its fights, the field battle running along the view's bottom under
    /// the quest window.</summary>
    public static void QuestFieldBattle() => QuestFieldBattle(false);

    /// <summary>The quest's field battle against a group that its fights may choose, or always the first of them.</summary>
    static void QuestFieldBattle(bool firstGroup)
    {
        CourseData data = FirstCourse();
        var quest = new SearchCourse(data) { res_ = data.LoadResource() };
        ScreenDesk.Player.searchCourse_ = quest;
        quest.FirstStart();
        quest.openWidth_ = 105;
        int group = firstGroup
            ? ((EnemyGroup)ScreenDesk.Player.GetEnemyGroup(data.battleGroupID_).ElementAt(0)).id_
            : data.ChoiceEnemyGroupIndex();
        quest.battle_ = new SearchBattle(quest.res_, group, data.lv_, false) { openHeight_ = SearchBattle.WINDOW_HEIGHT };
        quest.script_.AddElement(new[] { SearchCourse.SCR_BATTLE, 3, group });
    }

    /// <summary>The quest's field battle while it opens, against the course's first group: the foes have dropped in and
    /// the gauges begin to fill, with the foes' name plate and level still up.</summary>
    public static void QuestFieldBattleOpening()
    {
        QuestFieldBattle(true);
        SearchBattle battle = ScreenDesk.Player.searchCourse_.battle_;
        for (int i = 0; i < 400 && !Filling(battle); i++) battle.Update(null!);
        if (!Filling(battle)) throw new ScreenSetUpException("the quest's field battle does not reach its opening's fill");
    }

    /// <summary>The quest's field battle while the party walks in behind its lead, the camera halfway to its rest, with
    /// the foes' name plate and level up.</summary>
    public static void QuestFieldBattleWalkIn()
    {
        QuestFieldBattle(true);
        SearchBattle battle = ScreenDesk.Player.searchCourse_.battle_;
        const int halfway = SearchBattle.CAM_START_POS + 84;
        for (int i = 0; i < 400 && !(Walking(battle) && battle.cameraX_ >= halfway); i++) battle.Update(null!);
        if (!Walking(battle)) throw new ScreenSetUpException("the quest's field battle does not reach its walk-in halfway");
    }

    static bool Walking(SearchBattle battle) =>
        battle.script_.Size() > 0 && battle.script_.ElementAt(0) is int[] { Length: >= 3 } head
        && head[0] == SearchBattle.SCR_BATTLE_START && head[1] == 1;

    /// <summary>Whether the battle's opening is a few ticks into filling its gauges, its foes' name still shown.</summary>
    static bool Filling(SearchBattle battle) =>
        battle.script_.Size() > 0 && battle.script_.ElementAt(0) is int[] { Length: >= 3 } head
        && head[0] == SearchBattle.SCR_BATTLE_START && head[1] == 2 && head[2] >= 4;

    /// <summary>The player's force as the server would hand it to an opponent, under another band's name.</summary>
    public static NetBattleData Opponent()
    {
        var data = new NetBattleData { name_ = "Marlin", rank_ = 3, friendId_ = 2, localWin_ = 4, localLose_ = 2, netWin_ = 5, netLose_ = 1 };
        data.forceData_ = data.Decompress(NetBattleData.CreateSendData())
            ?? throw new ScreenSetUpException("the prepared crew's upload does not open");
        return data;
    }

    /// <summary>One of the server's house forces of a rank, as a player alone with the server meets it.</summary>
    public static NetBattleData HouseOpponent(int rank)
    {
        Tidewake.Server.HouseForces.HouseForce house = Tidewake.Server.HouseForces.All().First(h => h.Rank == rank);
        return new NetBattleData { name_ = house.Band, rank_ = rank, friendId_ = house.FriendId, forceData_ = house.Plain };
    }

    /// <summary>An online battle, stepped until the ships have sailed in.</summary>
    public static void Online(ScreenDesk desk, bool timeUp = false, NetBattleData? opponent = null)
    {
        SubForm screen = SubForm.CreateNetBattle(opponent ?? Opponent());
        ScreenDesk.Push(screen);
        desk.Step(1);
        // With the clock at its end the battle plays its time-out once the ships are in.
        if (timeUp && screen.netBattle_ != null) screen.netBattle_.battleTime_ = 0;
    }

    /// <summary>A battle against a pirate ship, the first unless <paramref name="ship"/> is given, built as the ship's script
    /// builds it; with <paramref name="cheers"/> the player owns cheer battles and has them on.</summary>
    public static void Pirate(ScreenDesk desk, bool cheers = false, ShipData? ship = null)
    {
        if (cheers)
        {
            PortScreens.OwnCheerBattles();
            ScreenDesk.App.save_.ints![AppData.SAVEI_CHEER_BATTLE] = 0;
        }
        // The game calls no boarders while its ship fights a pirate; this battle is opened without the ship's own voyage,
        // so a whistle blown on an earlier screen is stopped here, or its boarders would draw the crew off to the deck.
        ScreenDesk.Player.whistleTime_ = 0;
        ScreenDesk.Player.RemoveUpperEnemyEffect();
        var battle = new NetBattle(ship ?? FirstPirateShip());
        battle.Init();
        ScreenDesk.Push(SubForm.CreatePirateShipBattle(battle));
        desk.Step(1);
    }

    /// <summary>Waits for the pirates' opening words and closes them, so that the boarding has begun.</summary>
    public static void PastOpeningTalk(ScreenDesk desk)
    {
        if (!desk.RunUntil(() => ScreenDesk.Top is SubForm { type_: SubForm.TYPE_TALK })) throw new ScreenSetUpException("the pirates said nothing");
        if (!desk.RunUntil(() => ScreenDesk.Top is not SubForm { type_: SubForm.TYPE_TALK }, Key.Return))
        {
            throw new ScreenSetUpException("the pirates' words did not close");
        }
    }

    /// <summary>A battle against the first pirate ship in which the captain, a gunner for the while the sides are made,
    /// mans the cannon fitted to the ship.</summary>
    public static void PirateWithGunner(ScreenDesk desk)
    {
        var captain = (Character)((Human)ScreenDesk.App.humans_[AppData.HUMAN_CREW].ElementAt(0)).crew_;
        Job gunner = ScreenDesk.App.jobList_.FirstOrDefault(j => j != null && j.IsCannon())
            ?? throw new ScreenSetUpException("no job mans a cannon");
        FitCannon();
        int job = captain.jobID_;
        captain.jobID_ = gunner.id_;
        try
        {
            Pirate(desk, cheers: true);
        }
        finally
        {
            captain.jobID_ = job;
        }
        PastOpeningTalk(desk);
    }

    /// <summary>The first pirate ship met for the fight, as the ship's script opens it, or sinking after it.</summary>
    public static void PirateShip(bool sunk)
    {
        ShipData ship = FirstPirateShip();
        ScreenDesk.Push(sunk ? SubForm.CreatePirateDestroyShip(ship) : SubForm.CreatePirateBattleStart(ship));
    }

    /// <summary>The first pirate ship that sails the home sea, picked on the world map.</summary>
    public static void PirateShipPicked()
    {
        LandMap map = ScreenDesk.Player.GetLandMap() ?? throw new ScreenSetUpException("the player has no sea map");
        LandChip? cell = map.piratePos_.Select(p => (LandChip)map.GetAryBaseChip(p[0], p[1])).FirstOrDefault(c => c?.GetEnemyPirate() != null)
            ?? throw new ScreenSetUpException("no pirate ship sails the sea map");
        ScreenDesk.Push(SubForm.CreatePirateShip(cell));
    }

    static ShipData FirstPirateShip() => ScreenDesk.App.shipList_.FirstOrDefault(s => s != null && s.id_ != 0)
        ?? throw new ScreenSetUpException("the ship table has no pirate ship");

    /// <summary>Fits the first cannon that fires to the player's ship, as buying it in the cannon shop does.</summary>
    public static void FitCannon()
    {
        Cannon cannon = ScreenDesk.App.cannonList_.FirstOrDefault(c => c != null && c.effect_ != Cannon.EFFECT_NONE)
            ?? throw new ScreenSetUpException("the cannon table has no cannon that fires");
        cannon.buy_ = 0;
        ScreenDesk.Player.currentShip_.GetShip().cannonID_ = cannon.id_;
    }

    /// <summary>The result screen of the first course, as the course opens it once its last event is walked.</summary>
    public static void QuestClear() => ScreenDesk.Push(SubForm.CreateQuestClear(FirstCourse()));

    /// <summary>The result screen of the first course after a battle that left an element and two bags of money and
    /// resources, run on to <paramref name="step"/> and its <paramref name="subStep"/> (the casket's for the opening
    /// step, the box's for the experience step).</summary>
    public static void QuestClearAt(ScreenDesk desk, int step, int subStep)
    {
        Player player = ScreenDesk.Player;
        player.AddReserveCasketBattle([new[] { 0, 0, 0 }, null!]);
        player.AddReserveCasketBattle([new[] { 1, 1, 0 }, null!]);
        player.AddReserveCasketBattle([new[] { 1, 2, 0 }, null!]);
        SubForm screen = SubForm.CreateQuestClear(FirstCourse());
        ScreenDesk.Push(screen);
        int SubStep() => step == QUEST_CLEAR_OPENING ? screen.value1_ : screen.value5_;
        if (!desk.RunUntil(() => screen.processStep_ == step && SubStep() >= subStep))
            throw new ScreenSetUpException($"the result screen does not reach step {step}.{subStep}");
    }

    /// <summary>The quest team of two, its last member knocked out, as one who fell in the boss fight is.</summary>
    public static void KnockOutAQuestMember()
    {
        Player player = ScreenDesk.Player;
        Vector people = CrewScreenSetUps.People();
        for (int i = 0; i < people.Size() && player.GetQuestForce(false, false).Size() < 2; i++) player.AddForce(0, (Human)people.ElementAt(i));
        Vector team = player.GetQuestForce(false, false);
        if (team.Size() < 2) throw new ScreenSetUpException("the prepared game's quest team has fewer than two members");
        ((Human)team.LastElement()).crew_.battleHP_ = 0;
    }

    /// <summary>The result screen of a first clear, nudged on past the experience until its score and the running
    /// total stand in their windows.</summary>
    public static void QuestClearScore(ScreenDesk desk)
    {
        FirstCourse().questScore_ = 0;
        SubForm screen = SubForm.CreateQuestClear(FirstCourse());
        ScreenDesk.Push(screen);
        if (!desk.RunUntil(() => ScreenDesk.Top == screen && screen.processStep_ == QUEST_CLEAR_SCORE && screen.value5_ >= 40, Key.Return))
            throw new ScreenSetUpException("the result screen does not reach its score");
    }

    /// <summary>The result screen's steps: caskets opened one by one, the quest experience, and the score.</summary>
    public const int QUEST_CLEAR_OPENING = 9;
    public const int QUEST_CLEAR_EXPERIENCE = 10;
    public const int QUEST_CLEAR_SCORE = 11;

    /// <summary>A cheer battle of the first course against an enemy group the course picks, built as the course's
    /// battle command builds it, with the course's own backgrounds.</summary>
    public static SearchBattle QuestBattle(out SearchCourse course)
    {
        PortScreens.OwnCheerBattles();
        ScreenDesk.App.save_.ints![AppData.SAVEI_CHEER_BATTLE] = 0;
        CourseData data = FirstCourse();
        course = new SearchCourse(data) { res_ = data.LoadResource() };
        return new SearchBattle(course.res_, data.ChoiceEnemyGroupIndex(), data.lv_, false);
    }

    public static void QuestBattleScreen(ScreenDesk desk) => QuestBattleScreen(desk, false);

    /// <summary>The quest battle screen; with <paramref name="cannon"/> the ship carries a cannon that fires, whose panel
    /// shows under the command bar.</summary>
    public static void QuestBattleScreen(ScreenDesk desk, bool cannon)
    {
        if (cannon) FitCannon();
        SearchBattle battle = QuestBattle(out SearchCourse course);
        ScreenDesk.Push(SubForm.CreateQuestBattle(battle, course));
        desk.Step(1);
    }

    /// <summary>The quest battle screen once the fight is on, with full command points and the first cheer command just
    /// given by its number key: its banner slides in over the battle.</summary>
    public static void QuestBattleCommand(ScreenDesk desk)
    {
        SearchBattle battle = QuestBattle(out SearchCourse course);
        ScreenDesk.Push(SubForm.CreateQuestBattle(battle, course));
        if (!desk.RunUntil(() => battle.IsBattleState())) throw new ScreenSetUpException("the quest battle does not start fighting");
        battle.commandPoint_ = FieldBase.COMMAND_POINT_MAX;
        desk.Press(Key.Keypad2, 1);
    }

    /// <summary>The crew-status list over the crew's fighters in a quest battle.</summary>
    public static void QuestBattleList()
    {
        SearchBattle battle = QuestBattle(out _);
        ScreenDesk.Push(SubForm.CreateQuestBattleList(battle.force_[FieldBase.FORCE_PLAYER]));
    }

    /// <summary>The level-up notice of the first cheer command, raised as the trading post raises it.</summary>
    public static void CheerLevelUp()
    {
        Cheer cheer = ScreenDesk.App.cheerList_.FirstOrDefault(c => c != null)
            ?? throw new ScreenSetUpException("the cheer table is empty");
        int old = cheer.GetShowParam(Cheer.STATE_EFFECT);
        cheer.Lvup(Cheer.STATE_EFFECT);
        ScreenDesk.Push(SubForm.CreateCheerCmdLvUp(cheer, Cheer.STATE_EFFECT, old));
    }

    /// <summary>The bounty screen over the crew of the beaten opponent's force, as the online battle queues it.</summary>
    public static void BeatenCrew() => ScreenDesk.Push(BountyScreen());

    /// <summary>The bounty screen with its first crew member chosen, asking whether to recruit or settle.</summary>
    public static void BeatenCrewChoice(ScreenDesk desk) => desk.Open(BountyScreen(), 5, Key.Return);

    internal static SubForm BountyScreen()
    {
        NetBattleData.NetForce force = Opponent().CreateNetForce()
            ?? throw new ScreenSetUpException("the opponent's force does not read");
        return SubForm.CreateNetBattleCrew(force.human_);
    }

    /// <summary>A quest team out on the first course, its window open at the view's top left.</summary>
    public static void QuestUnderWay()
    {
        CourseData data = FirstCourse();
        var quest = new SearchCourse(data) { res_ = data.LoadResource() };
        ScreenDesk.Player.searchCourse_ = quest;
        quest.FirstStart();
        quest.openWidth_ = SearchCourse.WINDOW_WIDTH;
    }

    public static CourseData FirstCourse() => ScreenDesk.App.courseDataList_.FirstOrDefault(c => c != null)
        ?? throw new ScreenSetUpException("the course table is empty");
}
