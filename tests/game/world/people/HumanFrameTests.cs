/*
 * Checks what a figure does on each tick apart from its individual commands, and the values worked
 * out from its surroundings. Figures come from the inherited Figure, which also adds them to
 * figure list 0, and Tick stops with false as soon as Update reports that a figure has ended.
 * Speed tests change the storey's cells and ask GetMoveSpeed directly, while the id test sets the
 * counter kept in the save's ints.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.People;

/// <summary>A crew figure's id, its tick, its balloon, its facing and its walking speed.</summary>
public sealed class HumanFrameTests : PeopleWorld
{
    [Fact]
    public void TheIdCounterWrapsAndSkipsEveryIdStillInUse()
    {
        App.save_!.ints![AppData.SAVEI_HUMAN_COUNT] = 5;
        Human first = Figure(null);
        Assert.Equal(5, first.id_);
        Assert.Equal(6, App.save_!.ints![AppData.SAVEI_HUMAN_COUNT]);

        // Ids 0 and 1 are taken, so after 2147483646 the counter wraps past them to 2.
        first.id_ = 0;
        Figure(null).id_ = 1;
        App.save_!.ints![AppData.SAVEI_HUMAN_COUNT] = 2147483646;
        Human last = Figure(null);
        Assert.Equal(2147483646, last.id_);
        Assert.Equal(2, App.save_!.ints![AppData.SAVEI_HUMAN_COUNT]);
    }

    [Fact]
    public void AFigureWithoutAMapOrAwayBuildingDoesNothingAndStays()
    {
        Human unplaced = Figure(null);
        unplaced.AddCommandWait(5);
        Human builder = Figure(Storey(4, 4));
        builder.wharfBuildAreaID_ = 3;
        // A remove command would end the figure if it were read, so Update returning true shows
        // that the queue is left alone.
        builder.AddCommandRemove();
        foreach (Human h in new[] { unplaced, builder })
        {
            Assert.True(Tick(h, 3));
            Assert.Equal(0, h.loopFrame_);
            Assert.Equal(1, h.script_.Size());
        }
        Assert.False(builder.Visible());
    }

    [Fact]
    public void ABalloonShowsForItsTimeThenEnds()
    {
        Human h = Figure(Storey(4, 4));
        h.AddCommandFukidashi(7, 20);
        // The command sets the balloon in the first tick; the balloon counts from the next.
        Assert.True(Tick(h, 20));
        // The first tick sets the balloon and the next 19 count, so it still shows after 20 ticks
        // and ends in the 21st.
        Assert.Equal(7, h.fukidashiNo_);
        Assert.True(Tick(h));
        Assert.Equal(-1, h.fukidashiNo_);
    }

    [Fact]
    public void FacingFollowsOnlyAStepAlongBothAxes()
    {
        Human h = Figure(Storey(6, 6), 2, 2);
        h.dir_ = 0;
        h.vx_ = 2;
        Assert.True(Tick(h));
        Assert.Equal(0, h.dir_);
        // The speed is set again so that the result does not depend on what the first tick left in
        // it.
        h.vx_ = 2;
        h.vy_ = 1;
        Assert.True(Tick(h));
        Assert.Equal(1, h.dir_);
    }

    [Fact]
    public void AnEmptyQueueAnimatesTheStandingPoseAndARemoveEndsTheFigure()
    {
        Human h = Figure(Storey(4, 4));
        Assert.True(Tick(h, 5));
        Assert.True(h.drawInfoIsStop_);
        // Five ticks on a sheet of 4 frames wrap round to frame 1.
        Assert.Equal(5 % SHEET_FRAMES, h.frame_);
        Assert.Equal(AppData.RESBODY_SEB_WAIT_UP + 2, h.GetDrawInfo()[0]);
        h.AddCommandRemove();
        Assert.False(h.Update(0));
    }

    [Fact]
    public void WalkingSpeedFollowsTheMapTheKindAndTheFloor()
    {
        ShipInMap storey = Storey(6, 6);
        Assert.Equal(2.23f, Figure(storey, 2, 2).GetMoveSpeed(), 3);
        var wharf = new WharfMap();
        // The wharf doubles the storey's 2.23, and a monster there gets three quarters of that,
        // 3.345.
        Assert.Equal(4.46f, Figure(wharf).GetMoveSpeed(), 3);
        Assert.Equal(3.345f, Figure(wharf, crew: NewMonster()).GetMoveSpeed(), 3);

        // Cells are indexed row first, then column. The floor model under the figure multiplies
        // the speed by 1.75, from 2.23 to about 3.90.
        storey.mapchips_[2][2].modelID_ = FAST_FLOOR;
        Human fast = Figure(storey, 2, 2);
        Assert.Equal(2.23f * 1.75f, fast.GetMoveSpeed(), 3);
    }

    [Fact]
    public void AFacilityAheadOnTheFloorHalvesTheSpeed()
    {
        ShipInMap storey = Storey(6, 6);
        storey.mapchips_[2][2].Build(storey, FACILITY, 1);
        storey.mapchips_[3][2].Build(storey, FACILITY, 1);
        Human h = Figure(storey, 2, 2);
        // Left of the cell's centre the figure heads one row on, where the second facility stands.
        h.x_ -= 2;
        Assert.Equal(2.23f / 2, h.GetMoveSpeed(), 3);
        // The facility in the figure's own cell stays, yet the full speed returns, so only the
        // cell ahead slows it down.
        storey.mapchips_[3][2].Destruct();
        Assert.Equal(2.23f, h.GetMoveSpeed(), 3);
    }

    [Fact]
    public void TheStateCallsFollowTheStateNumbers()
    {
        Human h = Figure(null);
        h.frame_ = 4;
        h.processStep_ = 2;
        h.ChangeState(Human.STATE_SEARCH_PORT_MEETING);
        Assert.Equal((0, 0), (h.frame_, h.processStep_));
        Assert.True(h.IsSearchState());
        h.ChangeState(Human.STATE_DECK_BATTLE);
        Assert.False(h.IsSearchState());
        Assert.False(h.IsForce());
        // No state is set on this figure: the answer comes from its crew member being a monster.
        Assert.True(new Human(NewMonster()).IsForce());
    }
}
