/*
 * Checks how a figure's queue of int records is filled and consumed, with element 0 of a record
 * naming its command. Each test makes a Human through the inherited Figure, queues commands, then
 * advances it by Tick, which runs the whole Update, or by Script(0), which runs the interpreter
 * alone. Figures made without a map are driven through Script or only have their queue inspected,
 * because Update leaves a mapless figure's queue untouched. Assertions read the queue and the
 * fields that the commands write.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.People;

/// <summary>The figure's command queue and interpreter: where new commands land, waits, turns, states, poses, arrival
/// margins, unknown commands and the straight-move planning.</summary>
public sealed class HumanCommandTests : PeopleWorld
{
    /// <summary>
    /// Reduces each record to its element 0, so a test can compare the order of the queue without
    /// its arguments.
    /// </summary>
    static int[] Ids(Human h)
    {
        var ids = new int[h.script_.Size()];
        for (int i = 0; i < ids.Length; i++) ids[i] = h.script_.ElementAt(i)[0];
        return ids;
    }

    [Fact]
    public void CommandsAddedWhileOneRunsLandBehindItAndInsertsGoInFront()
    {
        Human h = Figure(null);
        h.AddCommandWait(9);
        h.AddCommandHide(0);
        Assert.Equal([Human.SCR_WAIT, Human.SCR_HIDE], Ids(h));

        // As while the interpreter runs the head: two adds in issue order right behind it, an insert at the very front.
        h.StartScript();
        h.AddCommandRotate(1);
        h.AddCommandFukidashi(3, 5);
        h.InsertCommandwait(2);
        // The insert has pushed the running wait to index 1, yet this add must still land behind
        // the balloon command at index 3, so the landing place has to move along with inserts.
        h.AddCommandRemove();
        h.EndScript();
        Assert.Equal([Human.SCR_WAIT, Human.SCR_WAIT, Human.SCR_ROTATE, Human.SCR_FUKIDASHI, Human.SCR_REMOVE, Human.SCR_HIDE], Ids(h));
        // Both waits carry the same id, so the argument tells them apart: 2 is the inserted one, 9
        // the one that was running.
        Assert.Equal(2, h.script_.ElementAt(0)[1]);
    }

    [Fact]
    public void AWaitOfThreeHoldsTwoTicksAndTheNextCommandStartsInTheThird()
    {
        Human h = Figure(Storey(4, 4));
        h.AddCommandWait(3);
        h.AddCommandHide(0);
        Assert.True(Tick(h, 2));
        Assert.Equal(1, h.hide_);
        // The third tick uses up the wait and runs the hide command too; a wait of n therefore
        // delays what follows by n - 1 whole ticks.
        Assert.True(Tick(h));
        Assert.Equal(0, h.hide_);
        Assert.Equal(0, h.script_.Size());
    }

    [Fact]
    public void AHalfTurnShowsTheSideFacingForTwoTicks()
    {
        Human h = Figure(Storey(4, 4));
        h.dir_ = 0;
        h.AddCommandRotate(2);
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            h.Script(0);
            seen.Add(h.dir_);
        }
        // From facing 0 to 2 the figure passes through 1, held for two calls; the third call sets
        // the final facing and drops the command.
        Assert.Equal([1, 1, 2], seen);
        Assert.Equal(0, h.script_.Size());
    }

    [Fact]
    public void AStateCommandWithoutInitKeepsTheFrameAndTheSubStep()
    {
        Human h = Figure(null);
        h.frame_ = 3;
        h.processStep_ = 2;
        h.AddCommandState(Human.STATE_CALL_WALK, false);
        h.Script(0);
        Assert.Equal((Human.STATE_CALL_WALK, 3, 2), (h.state_, h.frame_, h.processStep_));
        // Without the second argument the state change starts afresh, so frame 3 and sub-step 2
        // both go back to 0.
        h.AddCommandState(Human.STATE_VISIT);
        h.Script(0);
        Assert.Equal((Human.STATE_VISIT, 0, 0), (h.state_, h.frame_, h.processStep_));
    }

    [Fact]
    public void AnAnimationPoseLastsOnlyWhileItsCommandRuns()
    {
        Human h = Figure(Storey(4, 4));
        h.AddCommandAnimation(77, 4, 2);
        Assert.True(Tick(h));
        // The pose starts at frame 4 and the same tick already advances it, hence 5.
        Assert.Equal((77, 5), (h.overwriteSeb_, h.frame_));
        Assert.True(Tick(h));
        Assert.Equal(0, h.script_.Size());
        // The command left the queue in the second tick; the pose is checked one tick later, when
        // no command is there to set it and it reads -1 again.
        Assert.True(Tick(h));
        Assert.Equal(-1, h.overwriteSeb_);
    }

    [Fact]
    public void AnUnknownCommandHoldsForEverWithEverythingBehindIt()
    {
        Human h = Figure(Storey(4, 4));
        h.AddCommandGoVisitPos();
        h.AddCommandHide(0);
        // The interpreter neither runs nor drops this id, so the hide command behind it is never
        // reached; only Clear empties the queue.
        Assert.True(Tick(h, 50));
        Assert.Equal([Human.SCR_GO_VISIT_POS, Human.SCR_HIDE], Ids(h));
        h.Clear();
        Assert.Equal(0, h.script_.Size());
    }

    [Fact]
    public void AMarginMoveStopsWithinItsRadius()
    {
        ShipInMap storey = Storey(8, 8);
        Human h = Figure(storey, 3, 3);
        int x = (int)h.x_;
        int y = (int)h.y_;
        // The target is 2 across and 1 down, inside the margin, so the command ends in its first
        // call without setting a speed. The 20 across used below lies outside the same 250, so the
        // margin is not counted in plain position units.
        h.InsertCommandMoveMargin(x + 2, y + 1, 250);
        h.Script(0);
        Assert.Equal(0, h.script_.Size());
        Assert.Equal((0f, 0f), (h.vx_, h.vy_));

        h.InsertCommandMoveMargin(x + 20, y, 250);
        h.Script(0);
        Assert.Equal(1, h.script_.Size());
        Assert.True(h.vx_ > 0);
    }

    [Fact]
    public void AMoveOffEveryCellArrivesAtOnce()
    {
        Human h = Figure(Storey(3, 3), 1, 1);
        // This point lies outside the 3 by 3 storey, so there is no cell to walk from; Move then
        // puts the figure on the target, clears its speed and reports arrival.
        h.SetPosition(-500, -500, 2);
        Assert.True(h.Move(40, 30, 0));
        Assert.Equal((40f, 30f, 0f, 0f), (h.x_, h.y_, h.vx_, h.vy_));
        Assert.Equal((40, 30), (h.drawX_, h.drawY_));
    }

    [Fact]
    public void AWalkAlongOneDiagonalIsOneMoveAndNoWalkIsNone()
    {
        Human h = Figure(null);
        h.AddMoveCommand(100, 50, 100, 50, 0, true);
        Assert.Equal(0, h.script_.Size());
        // 20 across and 10 down follows the 2:1 diagonal of the map, so one leg is enough. The
        // level walk of 40 below lies on no diagonal and is split into two legs.
        h.AddMoveCommand(100, 50, 120, 60, 0, true);
        Assert.Equal([Human.SCR_MOVE], Ids(h));
        h.ClearScript();
        h.AddMoveCommand(100, 50, 140, 50, 0, true);
        Assert.Equal([Human.SCR_MOVE, Human.SCR_MOVE], Ids(h));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void ARouteToTheFiguresOwnSpotQueuesNothing(int below)
    {
        Human h = Figure(Storey(4, 4), 1, 1);
        int x = (int)h.x_;
        int y = (int)h.y_ - below;
        int[] last = h.MoveStart(x, y, 0, 0);
        // The returned end point is the target with 10 added to y. With below 0 it is 10 past the
        // figure's own y, with below 10 exactly on it, and neither case queues a move.
        Assert.Equal([x, y + 10], last);
        Assert.Equal(0, h.script_.Size());
    }

    [Fact]
    public void AStepMoveRunsItsFirstLegInTheSameTick()
    {
        Human h = Figure(Storey(8, 8), 2, 2);
        int x = (int)h.x_;
        int y = (int)h.y_;
        h.AddCommandMoveStep(x + 40, y, 0);
        h.AddCommandWait(2);
        h.Script(0);
        // The step command has been replaced by two plain moves placed ahead of the wait, and the
        // speed checked next shows that the first of them ran within this one call.
        Assert.Equal([Human.SCR_MOVE, Human.SCR_MOVE, Human.SCR_WAIT], Ids(h));
        Assert.True(h.vx_ != 0 || h.vy_ != 0);
    }
}
