/*
 * Drives a vehicle's command queue and sailing states one tick at a time, without a player. Tests
 * queue commands with the AddCommand methods, call Script or Control, and then look at the ids
 * left in the queue and at the state. Script works through commands from the head until one has to
 * wait, while Control derives the state from the destination. The constructor takes the player out
 * of the shared state and Dispose puts it back.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.Vessels;

/// <summary>The vehicle's queue and states with no game running: no player, so no current ship, map or port.</summary>
public class VehicleScriptTests : BareGlobalState
{
    /// <summary>
    /// Keeps the shared state's player while a test runs, so that Dispose can restore it.
    /// </summary>
    readonly global::Player player_;

    public VehicleScriptTests()
    {
        player_ = AppData.apdat_.player_;
        AppData.apdat_.player_ = null!;
    }

    public override void Dispose()
    {
        // Restored before the base class cleans up, so that the base finds the state as it was set
        // up.
        AppData.apdat_.player_ = player_;
        base.Dispose();
    }

    static WorldVehicle Vehicle() => new(new global::Ship(global::Ship.TYPE_PLAYER));

    /// <summary>
    /// Lists the ids still queued, head first; the arguments of each command are left out.
    /// </summary>
    static int[] Ids(WorldVehicle v) => [.. Enumerable.Range(0, v.script_.Size()).Select(i => v.script_.ElementAt(i)[0])];

    [Fact]
    public void ANewVehicleHasNoDestinationAndStaysPut()
    {
        WorldVehicle v = Vehicle();
        Assert.Same(v, v.ship_.parent_);
        Assert.Equal((-1, -1, -1, -1, -1, Lib.NO), (v.arriveAreaIndex_, v.arriveCityIndex_, v.arrivePirateIndex_, v.arriveAx_, v.arriveAy_, v.arriveNetBattle_));
        v.Control(0);
        Assert.Equal(WorldVehicle.SHIP_STATE_NONE, v.state_);
        // A city index alone is enough for the next control step to switch from no state to
        // sailing.
        v.arriveCityIndex_ = 3;
        v.Control(0);
        Assert.Equal(WorldVehicle.SHIP_STATE_GO, v.state_);
        Assert.Equal(0.05575f, v.GetMoveSpeed());
    }

    [Fact]
    public void ClearingTheCourseKeepsTheCellAndANullCityChangesNothing()
    {
        WorldVehicle v = Vehicle();
        v.arriveCityIndex_ = 2;
        v.arriveAx_ = 5;
        v.arriveAy_ = 6;
        v.state_ = WorldVehicle.SHIP_STATE_VISIT_CITY;
        v.GoCity(null!);
        Assert.Equal((2, WorldVehicle.SHIP_STATE_VISIT_CITY), (v.arriveCityIndex_, v.state_));
        Assert.True(v.IsVisitCity());
        v.AddCommandStateClear();
        v.Script(0);
        // Clearing resets the city and the state but leaves the target cell at (5, 6), so an old
        // cell does not prove that a course is set.
        Assert.Equal((-1, 5, 6, WorldVehicle.SHIP_STATE_NONE), (v.arriveCityIndex_, v.arriveAx_, v.arriveAy_, v.state_));
    }

    [Fact]
    public void AWaitHoldsTheQueueForItsTicks()
    {
        WorldVehicle v = Vehicle();
        v.AddCommandWait(0);
        v.AddCommandWait(2);
        v.AddCommandStateClear();
        // Any value other than 0 serves here: it shows when the clear command has run.
        v.state_ = 3;
        v.Script(0);
        // The zero wait is gone within the first call, which also uses up the first tick of the
        // second wait. The second call uses the other tick, and the third goes on to the clear
        // command.
        Assert.Equal([WorldVehicle.SCR_WAIT, WorldVehicle.SCR_STATE_CLEAR], Ids(v));
        v.Script(0);
        Assert.Equal(3, v.state_);
        v.Script(0);
        Assert.Empty(Ids(v));
        Assert.Equal(0, v.state_);
    }

    [Fact]
    public void AnUnknownCommandBlocksEverythingBehindIt()
    {
        WorldVehicle v = Vehicle();
        v.AddCommand([13]);
        v.AddCommandStateClear();
        v.state_ = 3;
        // An id that the script does not handle is neither dropped nor skipped, so the clear
        // command is not reached.
        for (int i = 0; i < 3; i++) v.Script(0);
        Assert.Equal([13, WorldVehicle.SCR_STATE_CLEAR], Ids(v));
        Assert.Equal(3, v.state_);
    }

    [Fact]
    public void ASplitMoveTakesItsCornerFromTheFacing()
    {
        WorldVehicle v = Vehicle();
        v.dir_ = 3;
        v.AddCommandMoveStep(40, 0, 7);
        v.AddCommand([13]);
        v.Script(0);
        // The expected corner comes from the game's own helper; its last argument, true, is the
        // choice that belongs to facing 3.
        int[] corner = AppData.GetCrossPoint(0, 0, 40, 0, true);
        (int cx, int cy) = (corner[0], corner[1]);
        // The step leaves its two legs in front of what was queued behind it, and the first leg starts at once.
        Assert.Equal([WorldVehicle.SCR_MOVE, WorldVehicle.SCR_MOVE, 13], Ids(v));
        Assert.Equal([WorldVehicle.SCR_MOVE, cx, cy, 7], v.script_.ElementAt(0));
        Assert.Equal([WorldVehicle.SCR_MOVE, 40, 0, 7], v.script_.ElementAt(1));
        Assert.NotEqual(0, v.vx_);
    }

    [Fact]
    public void AMoveToWhereTheShipStandsEndsAtOnce()
    {
        WorldVehicle v = Vehicle();
        // The ship is 0.2 off the target, which counts as arrived: the move is dropped and the
        // script reaches command 13 in the same call.
        v.x_ = 10.2f;
        v.AddCommandMove(10, 0);
        v.AddCommand([13]);
        v.Script(0);
        Assert.Equal([13], Ids(v));
    }

    [Fact]
    public void AutoSailAndPirateBattleFollowStateAndHeadCommand()
    {
        WorldVehicle v = Vehicle();
        v.state_ = WorldVehicle.SHIP_STATE_GO;
        Assert.False(v.IsAutoSail());
        v.AddCommandMoveRoute(1, 2);
        // Auto sail needs both the sailing state and a route command at the head; the checks
        // around this one each lack one of the two.
        Assert.True(v.IsAutoSail());
        v.state_ = WorldVehicle.SHIP_STATE_VISIT_CITY;
        Assert.False(v.IsAutoSail());
        v.script_.Reset();
        v.state_ = WorldVehicle.SHIP_STATE_ARRIVE_PIRATE_SHIP;
        Assert.False(v.IsPirateBattle());
        v.state_ = WorldVehicle.SHIP_STATE_PIRATE_BATTLE_SETUP;
        // The setup state counts as battle only until the start command is queued.
        Assert.True(v.IsPirateBattle());
        v.AddCommandPirateBattleStart();
        Assert.False(v.IsPirateBattle());
        v.state_ = WorldVehicle.SHIP_STATE_PIRATE_BATTLE_LEAVE;
        // The start command is still queued here, so the leaving state does not count either; once
        // the queue is emptied, it does.
        Assert.False(v.IsPirateBattle());
        v.script_.Reset();
        Assert.True(v.IsPirateBattle());
    }

    [Fact]
    public void AnAutoSaveCanJumpAheadOfTheRunningCommand()
    {
        WorldVehicle v = Vehicle();
        v.AddCommandWait(5);
        v.InsertCommandAutoSave();
        // The save goes in front of the waiting command instead of behind it, and the insert index
        // reads −1 again afterwards.
        Assert.Equal([WorldVehicle.SCR_AUTO_SAVE, WorldVehicle.SCR_WAIT], Ids(v));
        Assert.Equal(-1, v.insertScriptIndex_);
    }

    [Fact]
    public void AVehicleWithoutAHullSavesAndLoadsItsCourse()
    {
        // This constructor makes a vehicle without a hull, so the record must load with ship_
        // still null.
        var v = new WorldVehicle(true) { type_ = 1, arriveCityIndex_ = 4, arriveAx_ = 7, arriveAy_ = 9, continueCount_ = 2, x_ = 12.5f, dir_ = 2 };
        v.AddCommandWait(3);
        var os = new ByteArrayOutputStream();
        v.Save(os);
        WorldVehicle back = WorldVehicle.Load(new ByteArrayInputStream(os.ToByteArray()));
        Assert.Equal((1, 4, 7, 9, 2, 12.5f, 2), (back.type_, back.arriveCityIndex_, back.arriveAx_, back.arriveAy_, back.continueCount_, back.x_, back.dir_));
        Assert.Null(back.ship_);
        Assert.Null(back.pirateBattle_);
        Assert.Equal([WorldVehicle.SCR_WAIT, 3], back.script_.ElementAt(0));
        // A vehicle of another kind does nothing in its control step.
        back.arriveCityIndex_ = 1;
        // Emptying the queue rules out the loaded wait as the reason why nothing happens; a
        // vehicle made from a hull would switch to sailing with this city set.
        back.script_.Reset();
        back.Control(0);
        Assert.Equal(WorldVehicle.SHIP_STATE_NONE, back.state_);
    }
}
