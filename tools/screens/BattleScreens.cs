namespace Tidewake.Tools.Screens;

/// <summary>What the ship battle screens of the table fight: the prepared crew's own upload as another player's force,
/// and the first pirate ship of the ship table.</summary>
internal static class BattleScreens
{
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

    /// <summary>A battle against the first pirate ship, built as the ship's script builds it; with
    /// <paramref name="cheers"/> the player owns cheer battles and has them on.</summary>
    public static void Pirate(ScreenDesk desk, bool cheers = false)
    {
        if (cheers)
        {
            PortScreens.OwnCheerBattles();
            ScreenDesk.App.save_.ints![AppData.SAVEI_CHEER_BATTLE] = 0;
        }
        ShipData? ship = ScreenDesk.App.shipList_.FirstOrDefault(s => s != null && s.id_ != 0);
        if (ship == null) throw new ScreenSetUpException("the ship table has no pirate ship");
        var battle = new NetBattle(ship);
        battle.Init();
        ScreenDesk.Push(SubForm.CreatePirateShipBattle(battle));
        desk.Step(1);
    }

    /// <summary>The result screen of the first course, as the course opens it once its last event is walked.</summary>
    public static void QuestClear() => ScreenDesk.Push(SubForm.CreateQuestClear(FirstCourse()));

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

    public static void QuestBattleScreen(ScreenDesk desk)
    {
        SearchBattle battle = QuestBattle(out SearchCourse course);
        ScreenDesk.Push(SubForm.CreateQuestBattle(battle, course));
        desk.Step(1);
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
    public static void BeatenCrew()
    {
        NetBattleData.NetForce force = Opponent().CreateNetForce()
            ?? throw new ScreenSetUpException("the opponent's force does not read");
        ScreenDesk.Push(SubForm.CreateNetBattleCrew(force.human_));
    }

    static CourseData FirstCourse() => ScreenDesk.App.courseDataList_.FirstOrDefault(c => c != null)
        ?? throw new ScreenSetUpException("the course table is empty");
}
