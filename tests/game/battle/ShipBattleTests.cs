/*
 * Tests NetBattle in both its forms: online, built from another player's NetBattleData, and at
 * sea, built from a pirate's ShipData. A test first puts its crew aboard, then for an online
 * battle takes an Upload of that crew as the opponent, and Online or AtSea builds and initialises
 * the battle; changes to the crew have to come before these steps to count. Update advances the
 * whole battle by one step, while Script runs the queued commands alone. ToFight carries a battle
 * past its opening. The last tests place the battle in a SubForm screen, which needs the display
 * and the shared form state that OnScreens binds.
 */
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The battle on two ships: its sides online and at sea, its states and field commands, the clock of an
/// online battle and the save record of a pirate battle.</summary>
public sealed class ShipBattleTests : FieldFixture
{
    /// <summary>
    /// Number of one-person groups that a pirate ship can draw on; the constructor registers them
    /// and Pirate lists them.
    /// </summary>
    const int PIRATE_GROUPS = 3;

    public ShipBattleTests()
    {
        state_.frmGame_ = new GameForm();
        state_.frmGame_.InitFpsBoost();
        state_.cannonList_ = [new Cannon { id_ = 0, effect_ = Cannon.EFFECT_NORMAL, state_ = [[10, 10, 1], [2, 2, 1], [3, 3, 1]] }];
        state_.shipList_ = [new ShipData { id_ = 0, maxForceNum_ = [3, 4], maxCrew_ = [3, 6] }];
        // The ids start at 3, the same numbers that Pirate writes into groupFree_. Change both
        // together.
        state_.enemyGroupList_ = [.. state_.enemyGroupList_, .. Enumerable.Range(0, PIRATE_GROUPS).Select(i => Group(3 + i, [EnemyGroup.SCR_CHAR, 0]))];
    }

    /// <summary>
    /// Reduces each queued command to its code, leaving out its arguments.
    /// </summary>
    static int[] Queue(FieldBase battle) => battle.script_.Cast<int[]>().Select(c => c[0]).ToArray();

    /// <summary>
    /// Must be called before Upload if the opponent is to have a cannon too, since the upload is
    /// taken from the current player.
    /// </summary>
    void GiveShipCannon() => player_.currentShip_ = new WorldVehicle(new Ship(Ship.TYPE_PLAYER) { modelID_ = 0, cannonID_ = 0 });

    /// <summary>
    /// A gun together with the snipe job, the hands that the tests expect at the cannon.
    /// </summary>
    Human Gunner(int hp = 600) => Crewman(EQUIP_GUN, hp, Job.EX_SNIPE);

    /// <summary>The player's own upload as another player would fetch it.</summary>
    static NetBattleData Upload(string name = "Gull")
    {
        var data = new NetBattleData { name_ = name, rank_ = 4 };
        // Packs the current crew and unpacks it again, so forceData_ holds the plain layout that a
        // battle reads. Crew added afterwards are not in it.
        data.forceData_ = data.Decompress(NetBattleData.CreateSendData()) ?? throw new InvalidOperationException("the upload does not open");
        return data;
    }

    static NetBattle Online(NetBattleData data)
    {
        var battle = new NetBattle(data);
        battle.Init();
        return battle;
    }

    /// <summary>Steps until the fight runs with an empty queue.</summary>
    static void ToFight(NetBattle battle)
    {
        // The limit of 200 steps makes a stalled opening fail at the assertion below instead of
        // looping for ever.
        for (int t = 0; t < 200 && !(battle.state_ == NetBattle.STATE_BATTLE && battle.script_.Size() == 0); t++) battle.Update(null!);
        Assert.Equal((NetBattle.STATE_BATTLE, 0), (battle.state_, battle.script_.Size()));
    }

    [Fact]
    public void OnlineBothSidesFightAtFullStrengthWithAtMostThreeGunnersEach()
    {
        // Given before the upload, so both sides have a cannon to man.
        GiveShipCannon();
        for (int i = 0; i < 5; i++) Gunner();
        Crewman(EQUIP_SWORD);
        // A monster aboard fights online only under a monster master.
        Aboard(Beast());
        NetBattleData opponent = Upload();
        // Wounds the player's own crew after the upload. Full HP in the battle then shows that the
        // online set-up heals them.
        foreach (Human h in state_.humans_[0].Cast<Human>()) h.crew_.battleHP_ = 1;

        NetBattle battle = Online(opponent);

        // Five gunners and one swordsman make six; the beast is left out. Of the five gunners
        // three man the cannon.
        Assert.Equal((6, 6), (battle.GetTotalForceNum(0), battle.GetTotalForceNum(1)));
        Assert.Equal((3, 3), (battle.GetCannonForceNum(0), battle.GetCannonForceNum(1)));
        Assert.All(battle.force_[0].Cast<SearchFighter>(), f => Assert.Equal(f.crew_.GetParam(0), f.crew_.battleHP_));
        Assert.Equal([battle.GetTotalHP(0), battle.GetTotalHP(1)], battle.hpMax_);
        Assert.All(battle.force_[1].Cast<SearchFighter>(), f => Assert.Equal(FighterBase.GROUP_TYPE_ENEMY, f.groupType_));
        Assert.True(battle.IsNetBattle());
    }

    [Fact]
    public void AMonsterMasterBringsEverySortieableMonsterOnline()
    {
        Crewman(EQUIP_SWORD, 600, Job.EX_MONSTER_MASTER);
        Aboard(Beast());
        Human stayingHome = Aboard(Beast(1));
        // Keeps this beast ashore. It is set before the upload, so each side counts the master and
        // one beast.
        stayingHome.isExtForce_ = 1;

        NetBattle battle = Online(Upload());

        Assert.Equal(2, battle.GetTotalForceNum(0));
        Assert.Equal(2, battle.GetTotalForceNum(1));
        Assert.IsType<Monster>(At(battle.force_[1], 1).crew_);
    }

    [Fact]
    public void TheOpponentsLineOrderPlacesEachFighterOnceAndTheRestFollowInTheirOrder()
    {
        // Four different HP values make each hand recognisable after the reordering.
        Human[] crew = [Crewman(EQUIP_SWORD, 600), Crewman(EQUIP_SWORD, 700), Crewman(EQUIP_SWORD, 800), Crewman(EQUIP_SWORD, 900)];
        NetBattleData opponent = Upload();
        byte[] plain = opponent.forceData_;
        // The line order is the layout's last field; a sender of version 101 with the free formation writes it.
        var os = new ByteArrayOutputStream();
        // Cuts off the last byte, the empty line order, so that a filled one can be written in its
        // place.
        StreamUtil.Write(os, plain[..^1]);
        // Index 2 takes the first place; the second 2 is a repeat, 9 and -1 name nobody, and 0
        // comes next. Hands 1 and 3 then follow in their own order, giving 800, 600, 700, 900.
        Lib.WriteIntArray(os, [2, 2, 9, -1, 0]);
        opponent.forceData_ = os.ToByteArray();

        NetBattle battle = Online(opponent);

        int[] hp = battle.force_[1].Cast<SearchFighter>().Select(f => f.crew_.GetHPMax()).ToArray();
        Assert.Equal([800, 600, 700, 900], hp);
        // A placed fighter has its index in the upload as sortID_; those who merely follow have 0,
        // the same as index 0 itself.
        Assert.Equal([2, 0, 0, 0], battle.force_[1].Cast<SearchFighter>().Select(f => f.sortID_).ToArray());
        Assert.Equal(4, crew.Length);
    }

    [Fact]
    public void AnOnlineBattleEndsAsALossWhenTheClockRunsOutAndTheClockStepsAtMostOnceInElevenMilliseconds()
    {
        Crewman(EQUIP_SWORD);
        NetBattle battle = Online(Upload());
        ToFight(battle);
        // Nobody can act in the same millisecond twice over: the clock takes its first reading, then waits.
        battle.Update(null!);
        int left = battle.battleTime_;
        battle.Update(null!);
        Assert.Equal(left, battle.battleTime_);
        // Eleven milliseconds are enough for one step of the clock, so battleTime_ falls by
        // exactly one.
        clock_.Advance(11);
        battle.Update(null!);
        Assert.Equal(left - 1, battle.battleTime_);

        // Sets the clock to its end so that the loss comes from time alone. The loop stops at 500
        // steps if Update keeps returning true.
        battle.battleTime_ = 0;
        int steps = 0;
        while (battle.Update(null!) && steps++ < 500) clock_.Advance(11);
        Assert.Equal(FieldBase.BATTLE_END_STATE_LOSE, battle.battleEndState_);
        // Both fighters are still there, so the loss was not caused by a defeat.
        Assert.Equal(2, battle.GetTotalForceNum(0) + battle.GetTotalForceNum(1));
    }

    [Fact]
    public void TheOpeningLastsTwentyOneStepsAndTheFightOnlyThenTakesCommands()
    {
        Crewman(EQUIP_SWORD);
        NetBattle battle = Online(Upload());
        Assert.True(battle.Update(null!));
        // Online there is no leader to speak.
        Assert.Equal([NetBattle.SCR_BATTLE_START, NetBattle.SCR_CHANGE_STATE], Queue(battle));
        Assert.False(battle.IsBattleState());
        // The first Update filled the queue; these twenty make twenty-one steps in the opening
        // state, and the next one starts the fight.
        for (int i = 0; i < 20; i++) battle.Update(null!);
        Assert.Equal(NetBattle.STATE_BATTLE_START, battle.state_);
        battle.Update(null!);
        Assert.Equal(NetBattle.STATE_BATTLE, battle.state_);
        Assert.True(battle.IsBattleState());

        // This state counts as fighting too, so code that asks IsBattleState must not expect
        // STATE_BATTLE alone.
        battle.state_ = NetBattle.STATE_STUFF;
        Assert.True(battle.IsBattleState());
    }

    [Fact]
    public void TheEndPlaysTheWinSoundOnceAndSetsTheOutcomeOnlyWhenTheWinnersHaveCheeredThrice()
    {
        Crewman(EQUIP_SWORD);
        NetBattle battle = Online(Upload());
        ToFight(battle);
        // The argument is the winning side, 0 for the player.
        battle.AddCommandBattleEnd(0);
        battle.Script(null!);
        Assert.NotEqual(0, state_.playSeTable_[AppData.RESSND_SE_WIN]);
        // Cleared after the first request, so that a second one would show as a non-zero entry at
        // the end.
        state_.playSeTable_[AppData.RESSND_SE_WIN] = 0;
        SearchFighter winner = At(battle.force_[0], 0);
        Assert.Equal(3, Enumerable.Range(0, winner.script_.Size()).Count(i => winner.script_.ElementAt(i)[0] == SearchFighter.SCR_JOY));
        // Script is run at each step of the cheering to show that the end command stays queued and
        // the outcome open until the winner's own queue is empty.
        for (int t = 0; t < 100 && winner.script_.Size() > 0; t++)
        {
            Assert.Equal(FieldBase.BATTLE_END_STATE_NONE, battle.battleEndState_);
            winner.Update(0, battle.force_[1], battle.force_[0], false);
            battle.Script(null!);
        }
        // One more run after the last cheer lets the end command see the empty queue and set the
        // outcome.
        battle.Script(null!);
        Assert.Equal(FieldBase.BATTLE_END_STATE_WIN, battle.battleEndState_);
        Assert.Equal(0, state_.playSeTable_[AppData.RESSND_SE_WIN]);
        Assert.Empty(battle.script_);
    }

    /// <summary>
    /// Each row holds the cheer, the side that shows the animation and the flag in its command:
    /// lowering attack falls on the enemy with 1, raising it on the player with 0.
    /// </summary>
    public static TheoryData<int, int, int> Cheers => new()
    {
        { Cheer.TYPE_ATTACK_DOWN, FieldBase.FORCE_ENEMY, 1 },
        { Cheer.TYPE_ATTACK_UP, FieldBase.FORCE_PLAYER, 0 },
    };

    [Theory]
    [MemberData(nameof(Cheers))]
    public void ACheerAnimatesTheSideItActsOnAndItsReservationClearsWhenTheAnimationHasPlayed(int type, int side, int flag)
    {
        Crewman(EQUIP_SWORD);
        NetBattle battle = Online(Upload());
        ToFight(battle);
        // Reservation 0 is a cheer in use and -1 means none, so clearing it can be told from
        // leaving it.
        var form = new SubForm(SubForm.TYPE_NET_BATTLE) { cheerCommandReserve_ = 0 };
        battle.AddCommandBattleCommand(type);
        battle.AddCommandCheerReserveClear();
        battle.Script(form);
        SearchFighter f = At(battle.force_[side], 0);
        Assert.Equal([SearchFighter.SCR_COMMAND_EFFECT, flag], f.GetFirstScript()[..2]);
        // The other side must not show the effect.
        Assert.NotEqual(SearchFighter.SCR_COMMAND_EFFECT, At(battle.force_[1 - side], 0).GetFirstScriptID());

        // The animation is still playing, so the clear command waits behind it and the reservation
        // stays.
        battle.Script(form);
        Assert.Equal(0, form.cheerCommandReserve_);
        // Brings the animation to its last step by hand; the next Script ends it and goes on to
        // the clear command.
        f.GetFirstScript()[2] = 1;
        battle.Script(form);
        Assert.Equal(-1, form.cheerCommandReserve_);
        Assert.Empty(battle.script_);
        Assert.NotEqual(SearchFighter.SCR_COMMAND_EFFECT, f.GetFirstScriptID());
    }

    static readonly int[] Weapons = [EQUIP_SWORD, EQUIP_SPEAR, EQUIP_GUN, EQUIP_BOW, EQUIP_AXE, EQUIP_FIST, EQUIP_WAND];

    [Fact]
    public void SeededBattlesOnlineAndAtSeaAllEndWithAnOutcome()
    {
        GiveShipCannon();
        for (int seed = 1; seed <= 40; seed++)
        {
            var rnd = new Random(seed);
            // Both generators are seeded, the test's own for the crew and the game's for the
            // fight, so a failing seed can be run again.
            Lib.random.SetSeed(seed);
            // Crew and line-up are emptied because all forty battles share one player.
            state_.humans_[0].RemoveAllElements();
            player_.force_ = new Vector();
            for (int i = rnd.Next(1, 6); i > 0; i--)
            {
                Human h = rnd.Next(3) == 0 ? Gunner() : Crewman(Weapons[rnd.Next(Weapons.Length)]);
                // A battle at sea keeps the HP the crew brings, so each hand starts at full
                // strength here.
                h.crew_.battleHP_ = h.crew_.GetParam(0);
            }
            bool online = seed % 2 == 0;
            NetBattle battle = online ? Online(Upload()) : AtSea(Pirate(rnd.Next(1, 30)));
            int steps = 0;
            // Eleven milliseconds a step let the online clock run down; a battle without a clock
            // has to end by its fighting within 20000 steps.
            for (; steps < 20000 && battle.Update(null!); steps++) clock_.Advance(11);
            Assert.True(steps < 20000, $"seed {seed}: the battle did not end");
            Assert.Contains(battle.battleEndState_, new[] { FieldBase.BATTLE_END_STATE_WIN, FieldBase.BATTLE_END_STATE_LOSE });
            Assert.Equal(NetBattle.STATE_BATTLE_END, battle.state_);
        }
    }

    /// <summary>A pirate ship of level <paramref name="lv"/> whose leader group is a lone person and whose free groups
    /// are the three pirate groups.</summary>
    ShipData Pirate(int lv, int[]? cannon = null) => new()
    {
        id_ = 1,
        name_ = "Sea Wolf",
        enemyLv_ = lv,
        groupLeader_ = GROUP_PIRATES,
        groupFree_ = Enumerable.Range(0, PIRATE_GROUPS).Select(i => new[] { 0, 3 + i }).ToArray(),
        cannonID_ = cannon == null ? -1 : 0,
        cannon_ = cannon ?? [],
    };

    NetBattle AtSea(ShipData ship)
    {
        var battle = new NetBattle(ship);
        battle.Init();
        return battle;
    }

    [Fact]
    public void APirateShipBringsItsLeaderGroupAloneAtLowLevelsAndExtraGroupsInHardMode()
    {
        Crewman(EQUIP_SWORD);
        // The pirate group is two people, each free group one; below level 60 and a course rank of 10 none come.
        Assert.True(CourseData.GetRank(1) < 10);
        Assert.Equal(2, AtSea(Pirate(1)).GetTotalForceNum(1));

        // Hard mode brings four groups: the leader's and three picks.
        player_.EventFlagOn(global::Player.FLAG_HARD_MODE);
        // The flag is set before the battle is built, because the groups are chosen during its
        // set-up.
        NetBattle hard = AtSea(Pirate(1));
        // Two from the leader's group and one from each of the three picks.
        Assert.Equal(2 + 3, hard.GetTotalForceNum(1));
        Assert.All(hard.force_[1].Cast<SearchFighter>(), f => Assert.Equal(1, f.hide_));
        Assert.False(hard.IsNetBattle());
    }

    [Fact]
    public void APirateShipsGunnersManItsCannonAndTheCrewKeepsItsWounds()
    {
        Human h = Crewman(EQUIP_SWORD);
        h.crew_.battleHP_ = 10;
        // Two entries in the cannon list put two gunners aboard beside the leader group's two,
        // hence the four leader flags below.
        NetBattle battle = AtSea(Pirate(5, [0, 0]));

        Assert.Equal(2, battle.GetCannonForceNum(1));
        // At sea the wounded hand stays at 10 HP, where the online set-up would restore full
        // strength.
        Assert.Equal(10, At(battle.force_[0], 0).crew_.battleHP_);
        // Only a person of the leader group's own model is its capturable leader.
        Assert.Equal([Lib.YES, Lib.NO, Lib.NO, Lib.NO], battle.force_[1].Cast<SearchFighter>().Select(f => f.isLeader_).ToArray());
    }

    [Fact]
    public void APirateBattleHasNoClockAndOpensWithTheLeadersTalkOnlyOnTheFirstAttempt()
    {
        Crewman(EQUIP_SWORD);
        NetBattle battle = AtSea(Pirate(5));
        battle.Update(null!);
        Assert.Equal([NetBattle.SCR_BATTLE_START, NetBattle.SCR_START_TALK, NetBattle.SCR_CHANGE_STATE], Queue(battle));
        ToFight(battle);
        // A quarter of a second passes over five steps, more than enough to move an online clock,
        // yet the time stays at 6000.
        for (int i = 0; i < 5; i++)
        {
            clock_.Advance(50);
            battle.Update(null!);
        }
        Assert.Equal(6000, battle.battleTime_);

        // Starts the battle over for another attempt; the opening is queued again without the
        // talk.
        battle.ContinueInit();
        battle.Update(null!);
        Assert.Equal([NetBattle.SCR_BATTLE_START, NetBattle.SCR_CHANGE_STATE], Queue(battle));
    }

    [Fact]
    public void APirateBattleSavedWithAMonsterCaptiveLoadsBackWhole()
    {
        Crewman(EQUIP_SWORD);
        NetBattle battle = AtSea(Pirate(5));
        // One monster and one person, so that the record has to keep the kind of each captive as
        // well as its data.
        battle.AddDropCrew(Beast(2, 7), 30, 40);
        battle.AddDropCrew(Person(), 50, 60);
        byte[] first = Save(battle.Save);

        var loaded = new NetBattle(battle.shipData_);
        loaded.Load(new ByteArrayInputStream(first));
        // Loading takes two calls, Load for the record and then LoadFinal, before the battle is
        // compared.
        loaded.LoadFinal();

        // Saving the loaded battle must give the same bytes, which also covers fields that the
        // checks below don't name.
        Assert.Equal(first, Save(loaded.Save));
        Assert.IsType<Monster>(((object[])loaded.dropItem_.ElementAt(0))[1]);
        Assert.Equal((1, 2), (loaded.GetTotalForceNum(0), loaded.GetTotalForceNum(1)));
        Assert.Equal(battle.hpMax_, loaded.hpMax_);
        // The battle was saved before its first Update, so it comes back in the opening state with
        // the full time.
        Assert.Equal((NetBattle.STATE_BATTLE_START, 6000), (loaded.state_, loaded.battleTime_));
    }

    /// <summary>Runs <paramref name="test"/> with a display and the menu forms bound to this game, as the form stack has them.</summary>
    void OnScreens(Action test)
    {
        using TestApplication.Scope app = TestApplication.Enter();
        _ = Canvas.GetInstance();
        // The battle screen reaches for sounds, so the manager gets a table of sixty empty slots.
        state_.resSound_ = new ResourceManager(null, null, null, null, null, null, null) { sound = new SoundBase[60] };
        // The forms share this static field, so the old value is kept and put back in the finally
        // block, even when the test throws; otherwise later tests would see this game's state.
        AppData forms = MyFormBase.apdat_;
        MyFormBase.apdat_ = state_;
        try
        {
            test();
        }
        finally
        {
            MyFormBase.apdat_ = forms;
        }
    }

    /// <summary>
    /// Online and friend outcomes go to the manager and leave result_ at 0, while a pirate battle
    /// reports through result_, with 1 for a loss. The ranking row changes neither state, yet the
    /// game is still saved.
    /// </summary>
    public static TheoryData<int, bool, int, int, int, bool> Outcomes => new()
    {
        // mode, won: the online state, the friend state, the result, and whether the game is saved on closing.
        { SubForm.NET_BATTLE_MODE_NORMAL, true, NetBattleManager.NET_BATTLE_STATE_WIN, 0, 0, true },
        { SubForm.NET_BATTLE_MODE_NORMAL, false, NetBattleManager.NET_BATTLE_STATE_LOSE, 0, 0, true },
        { SubForm.NET_BATTLE_MODE_FRIEND, true, 0, NetBattleManager.FRIEND_BATTLE_STATE_WIN, 0, false },
        { SubForm.NET_BATTLE_MODE_FRIEND, false, 0, NetBattleManager.FRIEND_BATTLE_STATE_LOSE, 0, false },
        { SubForm.NET_BATTLE_MODE_PIRATE_SHIP, true, 0, 0, 0, false },
        { SubForm.NET_BATTLE_MODE_PIRATE_SHIP, false, 0, 0, 1, false },
        // A ranking practice battle counts nowhere.
        { SubForm.NET_BATTLE_MODE_RANKING, true, 0, 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void TheBattleScreenRecordsTheOutcomeByModeAndClosesOnTheFrameTheBattleEnds(int mode, bool won, int netState, int friendState, int result, bool saved)
    {
        Crewman(EQUIP_SWORD);
        player_.netManager_ = new NetBattleManager();
        NetBattle battle = Online(Upload());
        // The battle is put straight into its end state, so a single frame of the screen has to
        // record the outcome.
        battle.state_ = NetBattle.STATE_BATTLE_END;
        battle.battleEndState_ = won ? FieldBase.BATTLE_END_STATE_WIN : FieldBase.BATTLE_END_STATE_LOSE;
        OnScreens(() =>
        {
            var screen = new SubForm(SubForm.TYPE_NET_BATTLE) { mode_ = mode, netBattle_ = battle, darkFadeStep_ = 1 };
            FormManager.GetInstance().Push(screen);

            screen.ProNetBattle();

            NetBattleManager manager = player_.netManager_;
            Assert.Equal((netState, friendState, result), (manager.netBattleState_, manager.friendBattleState_, screen.result_));
            // Saving shows as an auto-save form pushed on the stack, so the whole stack is
            // searched for one.
            bool autoSave = Enumerable.Range(0, FormManager.GetInstance().GetFormsNum())
                .Any(i => FormManager.GetInstance().GetForm(i) is SubForm { type_: SubForm.TYPE_AUTO_SAVE });
            Assert.Equal(saved, autoSave);
            Assert.Equal(mode != SubForm.NET_BATTLE_MODE_PIRATE_SHIP, screen.IsNetBattle());
        });
    }

    [Fact]
    public void ABattleScreenWhoseOpponentNoLongerReadsClosesWithoutAnOutcome()
    {
        Crewman(EQUIP_SWORD);
        player_.netManager_ = new NetBattleManager();
        player_.netManager_.netBattleState_ = NetBattleManager.NET_BATTLE_STATE_START;
        // Four bytes that hold the version 101 with nothing after it, so there is no crew to read.
        var opponent = new NetBattleData { name_ = "Gull", forceData_ = [0, 0, 0, 101] };
        OnScreens(() =>
        {
            SubForm screen = SubForm.CreateNetBattle(opponent);
            FormManager.GetInstance().Push(screen);

            // The failed read leaves netBattle_ null, and the screen's next step has to cope with
            // that.
            screen.InitNetBattle();

            screen.ProNetBattle();
            Assert.Null(screen.netBattle_);
            // The state stays at START, so the unreadable opponent counts as neither a win nor a
            // loss.
            Assert.Equal(NetBattleManager.NET_BATTLE_STATE_START, player_.netManager_.netBattleState_);
        });
    }
}
