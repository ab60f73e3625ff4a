/*
 * Drives squads on a small deck: Control decides and queues commands, Script runs the queue for
 * one tick, and the AddCommand methods queue a command by hand. The tests read the outcome from
 * targetGroup_, the anchor cell, state_ and the command codes in script_. Squads in a test share
 * one deck and are registered by side, and the number given to Control follows the order of adding
 * within the side.
 */
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>How squads pick a target and the side to meet it from, break off, and run their own commands.</summary>
public sealed class SquadDecisionTests : SquadWorld
{
    [Fact]
    public void ASquadMarchesToTheLeftOfItsTargetFirstThenUpDownAndRight()
    {
        BattleGroup enemy = Squad(1, 4, 4);
        int[][] expected = [[3, 4], [4, 3], [4, 5], [5, 4]];
        // Each facing looks from the attacker's cell to the enemy: 1 from the left, 2 from above,
        // 0 from below, 3 from the right.
        int[] facing = [1, 2, 0, 3];
        var attackers = new List<BattleGroup>();
        for (int k = 0; k < 4; k++)
        {
            BattleGroup p = Squad(0, 0, 8 - k);
            p.Control(k);
            attackers.Add(p);
            // The anchor cell changes as soon as Control decides, before a Script tick, so the
            // next attacker already finds this side taken.
            Assert.Equal(expected[k], new[] { p.ax_, p.ay_ });
            Assert.Same(enemy, p.targetGroup_);
            int[] q = Queue(p);
            // The first attacker has SCR_SET_TARGET_DIR in front, cut off here. Counting from the
            // end below finds SCR_SET_DIR at index 2 of its four commands and at index 1 of the
            // others' three.
            Assert.Equal([BattleGroup.SCR_MOVE_ROUTE, BattleGroup.SCR_SET_DIR, BattleGroup.SCR_START_BATTLE], k == 0 ? q[1..] : q);
            Assert.Equal([BattleGroup.SCR_SET_DIR, facing[k]], p.script_.ElementAt(q.Length - 2));
        }
        // Only the first attacker becomes the enemy's own target, and only it turns the enemy to face it.
        Assert.Same(attackers[0], enemy.targetGroup_);
        Assert.Equal([BattleGroup.SCR_SET_TARGET_DIR, 3], attackers[0].script_.ElementAt(0));

        // With every side taken a fifth squad finds nobody to fight and stays idle.
        BattleGroup late = Squad(0, 8, 8);
        late.Control(4);
        Assert.Null(late.targetGroup_);
        Assert.Empty(Queue(late));
    }

    [Fact]
    public void ACandidateOnARaisedCellCannotBeReachedAndTheFreeOneComesFirst()
    {
        BattleGroup busy = Squad(1, 6, 6);
        busy.targetGroup_ = Squad(0, 8, 8);
        BattleGroup free = Squad(1, 2, 2);
        BattleGroup walled = Squad(1, 2, 7);
        // Lowering the cells around (2, 7) leaves walled above its neighbours. The attacker at (2,
        // 8) stands right beside it, yet must choose free, six cells away.
        foreach (int[] d in Lib.DIR_LIST) deck_.GetAryChip(2 + d[0], 7 + d[1]).height_ = 0;
        deck_.UpdataMapInfo();

        BattleGroup p = Squad(0, 2, 8);
        p.Control(1);
        Assert.Same(free, p.targetGroup_);
        Assert.Null(walled.targetGroup_);
    }

    /// <summary>
    /// Second targets enemy without being targeted back. The first Control changes nothing while
    /// first is in battle; after first returns to STATE_NORMAL, the next one clears all three
    /// targets and queues the state change for the two squads still in battle.
    /// </summary>
    [Fact]
    public void AnEnemyWhoseAttackerLeftBattleReleasesEverySquadTargetingIt()
    {
        BattleGroup enemy = Squad(1, 4, 4);
        BattleGroup first = Squad(0, 3, 4), second = Squad(0, 4, 3);
        enemy.targetGroup_ = first;
        first.targetGroup_ = enemy;
        second.targetGroup_ = enemy;
        enemy.state_ = first.state_ = second.state_ = BattleGroup.STATE_BATTLE;
        enemy.Control(0);
        Assert.Same(first, enemy.targetGroup_);
        Assert.Empty(Queue(enemy));

        first.state_ = BattleGroup.STATE_NORMAL;
        enemy.Control(0);
        Assert.All(new[] { enemy, first, second }, g => Assert.Null(g.targetGroup_));
        Assert.All(new[] { enemy, second }, g => Assert.Equal([BattleGroup.SCR_STATE, BattleGroup.STATE_NORMAL], g.script_.ElementAt(0)));
    }

    [Fact]
    public void ASquadWhoseTargetHasGoneDoesNotEnterBattle()
    {
        BattleGroup p = Squad(0, 1, 1);
        p.AddCommandStartBattle();
        // The command is used up although it starts nothing, so a true result from Script does not
        // mean that battle began.
        Assert.True(p.Script(0));
        Assert.Empty(Queue(p));
        Assert.Equal(BattleGroup.STATE_NORMAL, p.state_);
    }

    [Fact]
    public void BothSquadsEnterBattleOnceEveryMemberStandsStill()
    {
        // A queued command, even a wait of 0, keeps a member from counting as still, and nothing
        // here runs the members' scripts to use it up. Tick one sets the signal time on both
        // squads, tick two holds battle back, and tick three, with the wait removed, changes both
        // states through p's script alone.
        BattleGroup p = Squad(0, 3, 4, 2), e = Squad(1, 4, 4);
        p.targetGroup_ = e;
        e.targetGroup_ = p;
        ((DeckFighter)e.line_[0].ElementAt(0)).AddCommandWait(0);
        p.AddCommandStartBattle();
        Assert.True(p.Script(0));
        Assert.All(p.line_[0].Cast<DeckFighter>().Concat(e.line_[0].Cast<DeckFighter>()), f => Assert.Equal(80, f.showSignalTime_));
        p.Script(0);
        Assert.Equal(BattleGroup.STATE_NORMAL, p.state_);

        ((DeckFighter)e.line_[0].ElementAt(0)).script_.RemoveAllElements();
        p.Script(0);
        Assert.Equal((BattleGroup.STATE_BATTLE, BattleGroup.STATE_BATTLE), (p.state_, e.state_));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    public void AWaitOfNLastsNPlusOneTicks(int n, int ticks)
    {
        // With n = 3, ticks 1 to 3 leave the state alone and tick 4 runs the state command; with n
        // = 0 the loop is skipped and the first tick runs it.
        BattleGroup g = Squad(1, 1, 1);
        g.AddCommandWait(n);
        g.AddCommandState(BattleGroup.STATE_CANNON);
        for (int t = 1; t < ticks; t++)
        {
            g.Script(0);
            Assert.Equal(BattleGroup.STATE_NORMAL, g.state_);
        }
        g.Script(0);
        Assert.Equal(BattleGroup.STATE_CANNON, g.state_);
    }

    [Fact]
    public void AWanderingEnemyOnAShutInCellNeverMovesAndLeavesAfterItsIdleTime()
    {
        BattleGroup g = Squad(1, 4, 4);
        foreach (int[] d in Lib.DIR_LIST) Squad(1, 4 + d[0], 4 + d[1]);
        for (int t = 0; t < BattleGroup.ESCAPE_TIME - 1; t++)
        {
            g.Control(0);
            Assert.Empty(Queue(g));
        }
        g.Control(0);
        Assert.Equal([BattleGroup.SCR_ESCAPE], Queue(g));
    }

    [Fact]
    public void AnIdleEnemyTakesAWanderingStepEveryHundredAndOneTicks()
    {
        BattleGroup g = Squad(1, 4, 4);
        for (int t = 0; t < 100; t++) g.Control(0);
        Assert.Empty(Queue(g));
        g.Control(0);
        Assert.Equal(BattleGroup.SCR_MOVE_ROUTE, Queue(g)[0]);
        // The command holds a deck position, so it is turned back into a cell; a distance of 1
        // rules out a diagonal step but leaves the direction open.
        int[] goal = deck_.GetCellLocation(g.script_.ElementAt(0)[1], g.script_.ElementAt(0)[2]);
        Assert.Equal(1, Math.Abs(goal[0] - 4) + Math.Abs(goal[1] - 4));
    }

    [Fact]
    public void ARouteWalkIsQueuedInLegsThenTheMembersFollowInSingleFileAndReform()
    {
        BattleGroup g = Squad(0, 1, 1, 3);
        int[] goal = deck_.GetCellCenter(5, 1);
        g.MoveStart(goal[0], goal[1], 0, 0, 0);
        Assert.Equal((5, 1), (g.ax_, g.ay_));
        int[] q = Queue(g);
        Assert.Equal(BattleGroup.SCR_MOVE_END, q[^1]);
        Assert.Equal(5, g.script_.ElementAt(0)[1]);

        // Members may still be walking when the squad's queue is empty, so both are awaited; the
        // limit of 400 makes a stuck walk fail below instead of looping for ever.
        for (int t = 0; t < 400 && (g.script_.Size() > 0 || g.line_[0].Cast<DeckFighter>().Any(f => f.script_.Size() > 0)); t++) Step(g);
        Assert.Empty(Queue(g));
        Assert.Equal(goal, new[] { (int)Math.Round(g.x_), (int)Math.Round(g.y_) });
        Assert.All(g.line_[0].Cast<DeckFighter>(), f => Assert.Empty(Queue(f)));
        // The squad kept its facing (up) here, as nothing turned it: the first of three stands 4 left and 8 up of the centre.
        var first = (DeckFighter)g.line_[0].ElementAt(0);
        Assert.Equal(new[] { goal[0] - 4, goal[1] - 8 }, new[] { (int)Math.Round(first.x_), (int)Math.Round(first.y_) });
    }

    /// <summary>The squad's script and its anchor's step, and its members' walking, without the facing and the fighting of
    /// their tick steps.</summary>
    static void Step(BattleGroup g)
    {
        // Script must run before the speeds are added, and clearing them afterwards keeps a tick
        // that sets no speed from repeating the last step.
        g.Script(0);
        g.x_ += g.vx_;
        g.y_ += g.vy_;
        g.vx_ = g.vy_ = 0;
        foreach (DeckFighter f in g.line_[0])
        {
            f.Script(0, null!, false, false);
            f.x_ += f.vx_;
            f.y_ += f.vy_;
            f.vx_ = f.vy_ = 0;
        }
    }
}
