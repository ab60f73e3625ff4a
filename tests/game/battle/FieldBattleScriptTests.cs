/*
 * Runs a SearchBattle tick by tick and checks its queue, state, forces and effects. Quest builds
 * the battle and ToFight plays the opening; a test then changes a force or queues a command, and
 * either ticks on with Update or calls Script or CommandCannonDamage directly. The cannon tests
 * call GiveCannon before they build the battle. Where damage is random, a test seeds Lib.random,
 * makes the draws itself in the battle's order, then sets the same seed again before the shot, so
 * the order of the draws is part of what is checked.
 */
using Tidewake.Engine;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The running quest battle: what its states queue, the opening, closing up, the end, the battle commands and
/// items, the ship's cannon salvo and the quest battle screen's step with high-speed play.</summary>
public sealed class FieldBattleScriptTests : FieldFixture
{
    /// <summary>
    /// xUnit builds the class anew for each test, so each one starts with this single sword fighter
    /// aboard. The lone fighter's start at -88 and the survey's one-man first line rest on it.
    /// </summary>
    public FieldBattleScriptTests() => Crewman(EQUIP_SWORD);

    /// <summary>
    /// A queued command is an int array with its id in element 0 and its arguments after it, so
    /// this gives the ids alone, head of the queue first.
    /// </summary>
    static int[] Queue(FieldBase battle) => battle.script_.Cast<int[]>().Select(c => c[0]).ToArray();

    /// <summary>Ticks until the fight runs with an empty queue.</summary>
    static void ToFight(SearchBattle battle)
    {
        // The state alone is not enough, as commands may still be waiting in the queue. The bound
        // of 500 ticks turns an opening that never reaches the fight into a failed assertion
        // instead of a hang.
        for (int t = 0; t < 500 && !(battle.state_ == SearchBattle.STATE_BATTLE && battle.script_.Size() == 0); t++) battle.Update(null!);
        Assert.Equal(SearchBattle.STATE_BATTLE, battle.state_);
    }

    [Fact]
    public void AFirstAttemptOpensWithTheGroupsTalkAndAContinuedOneWithout()
    {
        SearchBattle battle = Quest();
        battle.Update(null!);
        Assert.Equal([SearchBattle.SCR_BATTLE_START, SearchBattle.SCR_START_TALK, SearchBattle.SCR_CHANGE_STATE], Queue(battle));

        // The three commands of the first opening are still queued here. Finding just two after
        // the next tick shows that ContinueInit leaves none of them behind.
        battle.ContinueInit(1);
        battle.Update(null!);
        Assert.Equal([SearchBattle.SCR_BATTLE_START, SearchBattle.SCR_CHANGE_STATE], Queue(battle));
    }

    [Fact]
    public void TheOpeningWalksThePartyInWithTheCameraDropsTheEnemiesInAndFillsTheWindow()
    {
        SearchBattle battle = Quest();
        SearchFighter lead = At(battle.force_[0], 0);
        // A lone fighter stands 12 points toward the middle of its line.
        Assert.Equal(-88, (int)lead.x_);
        // The enemies are in their force from the start but hidden; the opening has to reveal
        // them, which is checked again once the fight runs.
        Assert.All(battle.force_[1].Cast<SearchFighter>(), f => Assert.Equal(Lib.YES, f.hide_));

        ToFight(battle);

        // The walk is -88 + 168 = 80. The position is fractional, so it is rounded: a plain cast
        // would turn 79.99 into 79.
        Assert.Equal(80, (int)Math.Round(lead.x_));
        // The camera has followed the lead's 168 points.
        Assert.Equal(SearchBattle.CAM_START_POS + 168, battle.cameraX_);
        Assert.Equal(SearchBattle.WINDOW_HEIGHT, battle.openHeight_);
        Assert.All(battle.force_[1].Cast<SearchFighter>(), f => Assert.Equal(Lib.NO, f.hide_));
        Assert.Empty(battle.effect_);
    }

    [Fact]
    public void WhenBothSidesFallTogetherTheBattleIsLostAndWhenTheEnemiesFallItIsWonWithTheEndTalk()
    {
        SearchBattle battle = Quest();
        ToFight(battle);
        // Emptying both forces directly skips the death commands and makes the two sides fall on
        // the same tick, so the result shows which side's fall counts first.
        battle.force_[0].RemoveAllElements();
        battle.force_[1].RemoveAllElements();
        battle.Update(null!);
        Assert.Equal([SearchBattle.SCR_BATTLE_END, SearchBattle.SCR_CHANGE_STATE], Queue(battle));
        // Element 2 of the end command holds the enemy force here, where the player has lost. The
        // lost battle also queues no end talk, unlike the won one below.
        Assert.Equal(FieldBase.FORCE_ENEMY, ((int[])battle.script_.ElementAt(0))[2]);
        Assert.NotEqual(-1, RunToEnd(battle));
        Assert.Equal(FieldBase.BATTLE_END_STATE_LOSE, battle.battleEndState_);
        // Once over the battle keeps saying so.
        Assert.False(battle.Update(null!));

        battle = Quest();
        ToFight(battle);
        battle.force_[1].RemoveAllElements();
        battle.Update(null!);
        Assert.Equal([SearchBattle.SCR_END_TALK, SearchBattle.SCR_BATTLE_END, SearchBattle.SCR_CHANGE_STATE], Queue(battle));
        Assert.NotEqual(-1, RunToEnd(battle));
        Assert.Equal(FieldBase.BATTLE_END_STATE_WIN, battle.battleEndState_);
        // The window that the opening raised to WINDOW_HEIGHT has closed again by the end.
        Assert.Equal(0, battle.openHeight_);
        // The winners walked off to the right.
        Assert.True(At(battle.force_[0], 0).x_ > 80);
    }

    [Fact]
    public void ATalkIsPushedAndEndsTheTicksRunAndNoTalkStillEndsIt()
    {
        using var app = Tidewake.Tests.Framework.Runtime.TestApplication.Enter();
        state_.talkList_ = [new data.Talk { txt_ = "Ahoy!" }];
        // Talk 0 is the one entry of the list above; -1, further down, means the group has no
        // talk.
        state_.enemyGroupList_[GROUP_BEASTS].battleStartTalk_ = 0;
        SearchBattle battle = Quest();
        battle.script_.RemoveAllElements();
        battle.AddCommandStartTalk();
        // The state change is a marker. Script can run several commands in one call, as the
        // failing-command test shows, so finding this one still queued proves that the talk ended
        // the run.
        battle.AddCommandChangeState(SearchBattle.STATE_STUFF);

        battle.Script(null!);

        Assert.Equal([SearchBattle.SCR_CHANGE_STATE], Queue(battle));
        var talk = Assert.IsType<SubForm>(FormManager.GetInstance().GetTopForm());
        state_.enemyGroupList_[GROUP_BEASTS].battleStartTalk_ = -1;
        battle.script_.RemoveAllElements();
        battle.AddCommandStartTalk();
        battle.AddCommandChangeState(SearchBattle.STATE_STUFF);
        battle.Script(null!);
        Assert.Equal([SearchBattle.SCR_CHANGE_STATE], Queue(battle));
        // The first talk is still the top form, so a group without a talk pushed no form of its
        // own.
        Assert.Same(talk, FormManager.GetInstance().GetTopForm());
        // The form manager is one shared instance, so the pushed talk is taken off before the test
        // ends.
        FormManager.GetInstance().RemoveAllForms();
    }

    [Fact]
    public void AForceWithAnEmptyFrontLineClosesUpBeforeTheFightGoesOn()
    {
        SearchBattle battle = Quest(GROUP_BEASTS, 30);
        ToFight(battle);
        Vector enemies = battle.force_[1];
        // ToList finishes the search before the first removal; without it the vector would change
        // while it is still being enumerated.
        foreach (SearchFighter f in enemies.Cast<SearchFighter>().Where(f => f.lineX_ == 0).ToList()) enemies.RemoveElement(f);
        Assert.NotEmpty(enemies);

        battle.Update(null!);
        Assert.Equal([SearchBattle.SCR_LINE_STUFF, SearchBattle.SCR_CHANGE_STATE], Queue(battle));
        // The queued line stuff runs first and the state change after it, so reaching STATE_STUFF
        // means the lines have been reassigned. That state still counts as a battle state, as the
        // check below shows.
        for (int t = 0; t < 200 && battle.state_ != SearchBattle.STATE_STUFF; t++) battle.Update(null!);
        Assert.Equal(0, At(enemies, 0).lineX_);
        Assert.True(battle.IsBattleState());
        ToFight(battle);
        // No enemy is still walking to its new place when the fight resumes, so the battle waits
        // for the moves to end.
        Assert.All(enemies.Cast<SearchFighter>(), f => Assert.NotEqual(SearchFighter.SCR_MOVE, f.GetFirstScriptID()));
    }

    [Fact]
    public void ABattleCommandAgainstTheEnemyShowsTheirReactionAndTheReservationClearsOnlyAfterIt()
    {
        SearchBattle battle = Quest(GROUP_PIRATES);
        ToFight(battle);
        // Any value but -1 would do for the reservation, since -1 is what the clear command
        // leaves.
        var screen = new SubForm(SubForm.TYPE_DIALOG) { cheerCommandReserve_ = 3 };
        battle.AddCommandBattleCommand(Cheer.TYPE_ATTACK_DOWN);
        battle.AddCommandCheerReserveClear();

        battle.Update(screen);
        // The attack-down command puts a reaction at the head of each enemy's queue, and the
        // player's side gets none.
        Assert.All(battle.force_[1].Cast<SearchFighter>(), f => Assert.Equal([SearchFighter.SCR_COMMAND_EFFECT, 1, 0, 0, 0], f.GetFirstScript()));
        Assert.All(battle.force_[0].Cast<SearchFighter>(), f => Assert.NotEqual(SearchFighter.SCR_COMMAND_EFFECT, f.GetFirstScriptID()));
        // Starts at 1 because the Update above was the first tick.
        int ticks = 1;
        for (; ticks < 100 && battle.script_.Size() > 0; ticks++)
        {
            // Checked before each tick while the queue is not empty, so a reservation cleared
            // ahead of the reaction's end would fail here.
            Assert.Equal(3, screen.cheerCommandReserve_);
            battle.Update(screen);
        }
        Assert.Equal(-1, screen.cheerCommandReserve_);
        Assert.Equal(32, ticks);
        // A fighter ticked on its own keeps its finished reaction, as FieldCommandTests shows, so
        // it is the battle that has to take it off.
        Assert.All(battle.force_[1].Cast<SearchFighter>(), f => Assert.NotEqual(SearchFighter.SCR_COMMAND_EFFECT, f.GetFirstScriptID()));
    }

    void GiveCannon(int effect)
    {
        // Id 0 ties the three records together: the player's ship names model 0 and cannon 0,
        // which are the only entries of their lists.
        state_.cannonList_ = [new Cannon { id_ = 0, effect_ = effect, state_ = [[10, 10, 1], [2, 2, 1], [3, 3, 1]] }];
        state_.shipList_ = [new ShipData { id_ = 0, maxForceNum_ = [3, 4], maxCrew_ = [3, 6] }];
        player_.currentShip_ = new WorldVehicle(new Ship(Ship.TYPE_PLAYER) { modelID_ = 0, cannonID_ = 0 });
    }

    [Fact]
    public void AThroughShotWithAnEmptySecondLineHitsTheFrontAndEndsTheSalvo()
    {
        GiveCannon(Cannon.EFFECT_THROUGH);
        SearchBattle battle = Quest(GROUP_PIRATES);
        ToFight(battle);
        SearchFighter front = At(battle.force_[1], 0);
        foreach (SearchFighter f in battle.force_[1].Cast<SearchFighter>().Skip(1)) f.lineX_ = 2;
        // Far more HP than a shot takes, so the front fighter survives and the tick count holds no
        // defeat.
        front.crew_.battleHP_ = 1000000;
        front.ClearScript();
        int hp = front.crew_.battleHP_;
        battle.AddCommandCannonDamage();

        int ticks = 0;
        for (; ticks < 100 && battle.script_.Size() > 0; ticks++) battle.Update(null!);

        // Aim, nine ticks of flight, the hit; then a shot that finds nobody in line 1 and the count that ends it.
        Assert.Equal(1 + 9 + 1 + 1, ticks);
        Assert.True(front.crew_.battleHP_ < hp);
        Assert.All(battle.force_[1].Cast<SearchFighter>().Skip(1), f => Assert.Empty(f.effect_));
    }

    [Fact]
    public void ACannonShotOnAStunnedFighterAlwaysLandsButAddsNoStun()
    {
        GiveCannon(Cannon.EFFECT_STAN);
        SearchBattle battle = Quest(GROUP_PIRATES);
        SearchFighter target = At(battle.force_[1], 0);
        Cannon cannon = state_.cannonList_[0];
        // One seed could land by luck; twenty in a row show that the hit does not hang on the
        // draw.
        for (int seed = 1; seed <= 20; seed++)
        {
            Lib.random.SetSeed(seed);
            target.crew_.battleHP_ = target.GetParam(0);
            target.ClearScript();
            target.InsertCommandStan(10);
            // Cleared before each shot, so that any stun the shot added would show as a value
            // other than 0.
            target.stumble_ = 0;
            int hp = target.crew_.battleHP_;
            battle.CommandCannonDamage(target, cannon, 0);
            Assert.True(target.crew_.battleHP_ < hp);
            Assert.Equal(0, target.stumble_);
        }
        // A busy fighter takes the full stun power of a stunning cannon and is stunned by it.
        target.ClearScript();
        target.AddCommandNoActWait();
        for (int seed = 1; target.GetFirstScriptID() != SearchFighter.SCR_STAN && seed < 50; seed++)
        {
            Lib.random.SetSeed(seed);
            // HP is refilled so that no shot fells the target, while stumble_ stays as the last
            // shot left it. The stun may take several seeds, hence the loop with its bound.
            target.crew_.battleHP_ = target.GetParam(0);
            battle.CommandCannonDamage(target, cannon, 0);
        }
        Assert.Equal(SearchFighter.SCR_STAN, target.GetFirstScriptID());
    }

    /// <summary>
    /// The rows cover a normal shot, a through shot on the second line, whose share is halved, and
    /// a nightmare monster, whose final damage is halved.
    /// </summary>
    [Theory]
    [InlineData(Cannon.EFFECT_NORMAL, 0, false)]
    [InlineData(Cannon.EFFECT_THROUGH, 1, false)]
    [InlineData(Cannon.EFFECT_S_THROUGH, 0, true)]
    public void ACannonHitIsAShareOfTheHPMaximumAboveAFloorAndHalvedOnANightmareMonster(int effect, int line, bool nightmare)
    {
        GiveCannon(effect);
        SearchBattle battle = Quest(GROUP_BEASTS);
        SearchFighter target = At(battle.force_[1], 0);
        var monster = (Monster)target.crew_;
        monster.nightmareFlag_ = nightmare ? Lib.YES : Lib.NO;
        Cannon cannon = state_.cannonList_[0];
        int ratio = cannon.GetState(Cannon.STATE_TYPE_RATIO);
        int share = target.GetParam(0) * ratio / 100 / (effect == Cannon.EFFECT_NORMAL ? 1 : line + 1);
        // The floor does not shrink with the line. A ratio of 10 makes it 400, so a share of 300
        // is raised to 400 while one of 500 stands; the second 40 covers a ratio of 0.
        int floor = Math.Max(ratio * 40, 40);
        for (int seed = 1; seed <= 20; seed++)
        {
            // The draws: the spread, the strong roll.
            Lib.random.SetSeed(seed);
            int spread = Lib.GetRatioValue(Math.Max(share, floor), 80, 120);
            int strong = Lib.Random(101);
            // A roll of 19 or less makes a spread of 500 into 750. The nightmare halving comes
            // after it and gives 375; each division drops its fraction.
            int expected = strong <= 19 ? spread * 150 / 100 : spread;
            if (nightmare) expected /= 2;
            // Back to the same seed, so the battle meets the same two draws. A draw added before
            // them or a swapped order would break the match.
            Lib.random.SetSeed(seed);
            target.ClearScript();
            monster.battleHP_ = monster.GetHPMax();
            int hp = monster.battleHP_;
            battle.CommandCannonDamage(target, cannon, line);
            Assert.Equal(expected, hp - monster.battleHP_);
        }
    }

    [Fact]
    public void TheQuestBattleScreenRunsAStepMoreADrawnFrameWhileHighSpeedPlayLasts()
    {
        state_.frmGame_ = new GameForm();
        SearchBattle battle = Quest(GROUP_PIRATES);
        ToFight(battle);
        battle.battleCommandEffect_ = [];
        // High-speed play has one second left, which the clock's step of 1001 ms below uses up
        // exactly, leaving 0.
        player_.highSpeedTime_ = 1;
        player_.highSpeedEnable_ = Lib.YES;

        Assert.Equal(2, Steps(battle));
        // A second passes: its high-speed second is spent, and play falls back to one step.
        clock_.Advance(1001);
        // The screen is drawn at full rate, so that one drawn frame stands for one step.
        state_.frmGame_.InitFpsBoost();
        Assert.Equal(1, Steps(battle));
        Assert.Equal(0, player_.highSpeedTime_);
        // Only a charge that would go below nothing switches high speed off.
        Assert.Equal(Lib.YES, player_.highSpeedEnable_);
    }

    /// <summary>The logic steps one call of the screen's step runs, counted on the command gauge, which gains 10 a step.</summary>
    static int Steps(SearchBattle battle)
    {
        // Set to zero so the gauge holds only this call's gain: 20 afterwards means two steps.
        battle.commandGauge_ = 0;
        Assert.True(battle.CheerUpdate(null!, null!));
        return battle.commandGauge_ / 10;
    }

    [Fact]
    public void AFailingFieldCommandIsReportedRunAgainAndDroppedWhenItFailsOnceMoreAndTheQueueGoesOn()
    {
        SearchBattle battle = Quest();
        battle.script_.RemoveAllElements();
        // A line stuff of a force that does not exist, then a change of state.
        battle.AddCommand([SearchBattle.SCR_LINE_STUFF, 0, 7]);
        battle.AddCommandChangeState(SearchBattle.STATE_STUFF);
        var faults = new List<Fault>();
        // The event is static, so the handler must come off in the finally block, or it would go
        // on collecting faults from later tests.
        Faults.Reported += faults.Add;
        try
        {
            Assert.True(battle.Script(null!));
        }
        finally
        {
            Faults.Reported -= faults.Add;
        }

        // One report for the first run and one for the second, after which the command is dropped.
        // The state change behind it still runs in the same call to Script.
        Assert.Equal(2, faults.Count);
        Assert.Equal(SearchBattle.STATE_STUFF, battle.state_);
        Assert.Empty(battle.script_);
        Assert.Equal(-1, battle.insertScriptIndex_);
    }

    [Fact]
    public void ALongRangeShieldCutsACannonHitByItsShareOfTheHitRoundedInTheHitsFavour()
    {
        GiveCannon(Cannon.EFFECT_NORMAL);
        SearchBattle battle = Quest(GROUP_PIRATES);
        SearchFighter target = At(battle.force_[1], 0);
        var person = (Character)target.crew_;
        EquipData shield = state_.equipList_[EQUIP_SHIELD];
        shield.shieldEffectType_ = EquipData.SHIELD_TYPE_CUT_LONG;
        // Equal bounds take the chance out of the share, and the zero cuts below add nothing, so
        // the expected damage depends on the hit alone.
        shield.shieldEffectMin_ = shield.shieldEffectMax_ = 99;
        shield.shieldCutMin_ = shield.shieldCutMax_ = 0;
        person.equip_[EquipData.CLASS_SHIELD] = EQUIP_SHIELD;
        Cannon cannon = state_.cannonList_[0];
        int ratio = cannon.GetState(Cannon.STATE_TYPE_RATIO);
        int share = target.GetParam(0) * ratio / 100;
        for (int seed = 1; seed <= 20; seed++)
        {
            // The draws: the spread, the strong roll.
            Lib.random.SetSeed(seed);
            int spread = Lib.GetRatioValue(Math.Max(share, Math.Max(ratio * 40, 40)), 80, 120);
            int hit = Lib.Random(101) <= 19 ? spread * 150 / 100 : spread;
            Lib.random.SetSeed(seed);
            target.ClearScript();
            person.battleHP_ = person.GetHPMax();
            int hp = person.battleHP_;

            battle.CommandCannonDamage(target, cannon, 0);

            // A cut of 99 per cent takes 99 per cent of the hit away, rounded down, and leaves the rest.
            Assert.Equal(hit - hit * 99 / 100, hp - person.battleHP_);
            // The smallest hit is 80 per cent of the floor of 40, which is 32: the shield takes 31
            // and 1 gets through.
            Assert.True(hp - person.battleHP_ >= 1);
        }
    }

    [Fact]
    public void ACannonShotOnAFighterAlreadyBeatenCountsNoSecondDefeat()
    {
        GiveCannon(Cannon.EFFECT_NORMAL);
        SearchBattle battle = Quest(GROUP_PIRATES);
        SearchFighter target = At(battle.force_[1], 0);
        target.crew_.battleHP_ = 0;
        // The target now has no HP and its death command queued but is still in its force, where a
        // shot can reach it.
        target.AddCommandIsDead(0, Lib.NO);
        int downs = player_.enemyDownAllNum_;

        battle.CommandCannonDamage(target, state_.cannonList_[0], 0);

        Assert.Equal(downs, player_.enemyDownAllNum_);
        // Only the death command queued above is there; the shot added no second one and no damage
        // display.
        Assert.Equal(1, target.script_.Size());
        Assert.Empty(target.effect_);
    }

    [Fact]
    public void OnASurveyTheNextForceLineComesInWhenALineFallsAndTheFallenGoHome()
    {
        player_.surveyCourse_ = new SurveyCourse();
        Human first = (Human)state_.humans_[0].ElementAt(0);
        Human next = Aboard(Person([EQUIP_SPEAR]), 1);
        var battle = new SearchBattle(null!, GROUP_PIRATES, 10, (sbyte)0);
        Assert.Same(first.crew_, Assert.Single(battle.force_[0].Cast<SearchFighter>()).crew_);
        ToFight(battle);
        // Given a state other than STATE_NORMAL, so that the check for STATE_NORMAL below proves
        // the fallen was sent home.
        first.ChangeState(Human.STATE_DECK_BATTLE);
        SearchFighter fallen = At(battle.force_[0], 0);
        fallen.crew_.battleHP_ = 0;
        fallen.ClearScript();
        fallen.AddCommandIsDead(0, Lib.NO);

        // Stops as the state turns to STATE_NEXT_START, when the fallen is already home; the
        // single tick after it brings in the next line and queues its entrance.
        for (int t = 0; t < 100 && battle.state_ != SearchBattle.STATE_NEXT_START; t++) battle.Update(null!);
        Assert.Equal(Human.STATE_NORMAL, first.state_);
        battle.Update(null!);

        Assert.Same(next.crew_, Assert.Single(battle.force_[0].Cast<SearchFighter>()).crew_);
        // The player side's HP total is worked out again from the new line alone.
        Assert.Equal(next.crew_.GetHPMax(), battle.hpMax_[0]);
        Assert.Equal([SearchBattle.SCR_NEXT_START, SearchBattle.SCR_CHANGE_STATE], Queue(battle));
        // The enemies stay in the battle, but whatever they had queued against the fallen line is
        // gone.
        Assert.All(battle.force_[1].Cast<SearchFighter>(), f => Assert.Equal(0, f.script_.Size()));
    }
}
