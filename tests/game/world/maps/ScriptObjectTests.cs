/*
 * Checks ScriptObjectBase through Walker, a subclass with a fixed speed and otherwise empty
 * behaviour. Commands are int arrays whose first number is the id; they are queued, started and
 * ended, and the queue is saved with the object. Movement takes two stages: MoveBase sets a
 * velocity, or jumps, and the caller adds that velocity to the position. Drawing uses a separate
 * rounded position, which SetPosition and RecordPosition keep up to date.
 */
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Maps;

/// <summary>The command queue, one step toward a point, facing, the smoothed draw position and the base record.</summary>
public sealed class ScriptObjectTests : UiState
{
    sealed class Walker(float speed) : ScriptObjectBase
    {
        public override bool Update(int index) => true;

        public override void Control(int index) { }

        public override bool Script(int thisIndex) => true;

        public override void ChangeState(int state) => state_ = state;

        public override float GetMoveSpeed() => speed;

        public override string ToString() => "Walker";

        /// <summary>One tick of walking toward (x, y): true on arrival.</summary>
        public bool Walk(float x, float y, float rapid)
        {
            // MoveBase leaves only a velocity for an ordinary step, so it is applied here and then
            // cleared, lest it be added again on the next tick.
            bool arrived = MoveBase(x, y, rapid);
            x_ += vx_;
            y_ += vy_;
            vx_ = vy_ = 0;
            return arrived;
        }
    }

    static int[] Ids(ScriptObjectBase o) => Enumerable.Range(0, o.script_.Size()).Select(i => o.script_.ElementAt(i)[0]).ToArray();

    [Fact]
    public void CommandsIssuedWhileOneRunsGoRightBehindItInIssueOrder()
    {
        var w = new Walker(1);
        Assert.Equal(-1, w.GetFirstScriptID());
        Assert.Null(w.GetFirstScript());
        Assert.Equal(-1, w.SearchScript(7));

        w.AddCommand([1]);
        w.AddCommand([2]);
        // Starting returns the head command but leaves it in the queue, which is why 1 is still
        // listed at the end.
        Assert.Equal(1, w.StartScript()[0]);
        w.AddCommand([10]);
        w.AddCommand([11]);
        w.AddCommand([12]);
        // From here on no command is running, so 3 goes to the tail, while 10, 11 and 12 went in
        // behind 1 and ahead of 2.
        w.EndScript();
        w.AddCommand([3]);
        Assert.Equal([1, 10, 11, 12, 2, 3], Ids(w));
        Assert.Equal(4, w.SearchScript(2));

        w.StartScript();
        // Clearing empties the queue during a run and sends the insertion point back to the front.
        // The two commands added next move it to 2 and keep their order.
        w.ClearScript();
        w.AddCommand([20]);
        w.AddCommand([21]);
        Assert.Equal([20, 21], Ids(w));
        Assert.Equal(2, w.insertScriptIndex_);
    }

    [Fact]
    public void AFailingCommandIsReportedWithTheStateAndTheHeadCommand()
    {
        var w = new Walker(1) { state_ = 3 };
        w.AddCommand([5, -1, 40]);
        w.ShowScriptException();
        Assert.Equal("state=3 : script err : Walker : 5,-1,40", w.errStr_);
    }

    [Fact]
    public void MoveBaseTakesTheOwnSpeedJumpsAndReportsArrival()
    {
        var w = new Walker(2);
        w.SetPosition(0, 0, 0);
        // A rapid of 0 stands for the walker's own speed, here 2.
        Assert.False(w.MoveBase(10, 0, 0));
        Assert.Equal((2f, 0f), (w.vx_, w.vy_));

        w.vx_ = w.vy_ = 0;
        // A goal only 0.4 away counts as reached, so no step is set and the position stays
        // slightly off.
        Assert.True(w.MoveBase(0.4f, 0, 1));
        Assert.Equal((0f, 0f), (w.vx_, w.vy_));

        // A negative rapid places the object on the goal at once, draw position included, without
        // using the velocity.
        Assert.True(w.MoveBase(50, 60, -1));
        Assert.Equal((50f, 60f, 50, 60), (w.x_, w.y_, w.drawX_, w.drawY_));

        // Within one step the step lands on the goal, and the next call reports arrival.
        Assert.False(w.MoveBase(51, 60, 2));
        // The distance left is 1 and the speed 2, so the step is cut to 1 and does not overshoot.
        Assert.Equal((1f, 0f), (w.vx_, w.vy_));
    }

    [Fact]
    public void TheCachedStepStandsWhilePushedAsideButIsRetakenOnceItLeadsAway()
    {
        var w = new Walker(1);
        w.SetPosition(0, 0, 0);
        w.Walk(100, 0, 1);
        // Pushed sideways after the first step was cached; a newly computed step would slant back
        // towards y 0, the cached one stays level.
        w.y_ = 5;
        w.MoveBase(100, 0, 1);
        Assert.Equal((1f, 0f), (w.vx_, w.vy_));

        // Placed beyond the goal, the old step would carry it away for ever; it turns back and arrives.
        w.SetPosition(150, 0, 0);
        // The way back is 50 at speed 1, so about 50 ticks are due. The limit of 200 only keeps a
        // failing walk from looping for ever.
        int ticks = 0;
        while (!w.Walk(100, 0, 1) && ticks < 200) ticks++;
        Assert.True(ticks < 60, $"took {ticks} ticks");
        Assert.InRange(w.x_, 99.5f, 100.5f);
    }

    [Theory]
    [InlineData(30f, -15f, 2, 0)]
    [InlineData(30f, 15f, 2, 1)]
    [InlineData(-30f, 15f, 1, 2)]
    [InlineData(-30f, -15f, 2, 3)]
    [InlineData(6f, -1f, 1, 1)]
    [InlineData(0.1f, 0f, 2, 2)]
    public void GetDirFacesTheStepOnTheIsometricGrid(float sx, float sy, int old, int expected)
    {
        var map = new ShipInMap();
        // The first four rows are the clear diagonals. The last two keep the old facing: (6, -1)
        // is almost level, between directions 0 and 1, and 0.1 is too short a step to turn for.
        Assert.Equal(expected, new Walker(1).GetDir(old, sx, sy, 1, map));
        // Without a map there is no grid to judge by, so the old direction is returned.
        Assert.Equal(old, new Walker(1).GetDir(old, sx, sy, 1, null!));
    }

    [Theory]
    [InlineData(12f, 11)]
    [InlineData(17f, 14)]
    [InlineData(24f, 24)]
    public void TheDrawPositionIsTheMidpointOfTheLastTwoUnlessItLagsTooFar(float next, int drawn)
    {
        var w = new Walker(1);
        w.SetPosition(10, 0, 0);
        Assert.Equal(10, w.drawX_);
        w.x_ = next;
        w.RecordPosition();
        // From 10 to 12 the midpoint is 11, and to 17 it is 13.5, rounded to 14. To 24 it would be
        // 17, too far behind, so the new position itself is drawn.
        Assert.Equal(drawn, w.drawX_);
    }

    [Theory]
    [InlineData(2.5f, 3)]
    [InlineData(-2.5f, -3)]
    [InlineData(2.4f, 2)]
    public void DrawPositionsRoundHalvesAwayFromZero(float x, int drawn)
    {
        var w = new Walker(1);
        w.SetPosition(x, 0, 0);
        // The halves rule out .NET's default rounding to even, which gives 2 for 2.5, and adding a
        // half and flooring, which gives -2 for -2.5.
        Assert.Equal(drawn, w.drawX_);
    }

    [Fact]
    public void TheBaseRecordBringsBackTheQueueInOrder()
    {
        var w = new Walker(1) { h_ = 3, dir_ = 2, frame_ = 7, seb_ = 9, state_ = 4 };
        w.SetPosition(12.5f, -3, 2);
        w.AddCommand([1, 2]);
        w.AddCommand([3]);
        w.AddCommand([4, 5, 6]);
        w.SetFukidashi(6, 40);
        var bytes = new ByteArrayOutputStream();
        w.SaveBase(bytes);

        var back = new Walker(1);
        back.LoadBase(new ByteArrayInputStream(bytes.ToByteArray()));
        Assert.Equal((12.5f, -3f, 3f, 2, 7, 9, 4), (back.x_, back.y_, back.h_, back.dir_, back.frame_, back.seb_, back.state_));
        // Commands of different lengths come back in order, so each one's length must survive the
        // saving as well.
        Assert.Equal([1, 3, 4], Ids(back));
        Assert.Equal([4, 5, 6], back.script_.ElementAt(2));
        // An insertion index of -1 means that no command is running after loading, so new ones go
        // to the tail.
        Assert.Equal((6, 40, -1), (back.fukidashiNo_, back.fukidashiTimeMax_, back.insertScriptIndex_));
        // The draw position is whole again after loading, 12.5 becoming 13.
        Assert.Equal((13, -3), (back.drawX_, back.drawY_));
    }
}
