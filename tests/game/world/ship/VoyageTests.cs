/*
 * Sets one destination on the player's ship, runs WorldVehicle.Control and checks which script
 * entries it queues and in what order. The constructor builds a player with a land map and a ship
 * bound for cell (3, 4), and each test then sets an arrival field, the ship's state or both. Ids
 * reduces the queue to its entry codes so that a whole voyage is compared at once, and ElementAt
 * is used where the arguments matter too. The queue has to be empty before Control is called,
 * because a filled one stops the step.
 */
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Vessels;

/// <summary>What the player's ship queues when it sets out at sea, by the kind of its destination.</summary>
public sealed class VoyageTests : UiState
{
    readonly WorldVehicle ship_;

    public VoyageTests()
    {
        state_.player_ = new global::Player(true) { landMap_ = new LandMap() };
        // The player's current ship and ship_ are one object, so whatever Control does through the
        // player shows in the queue read here.
        ship_ = state_.player_.currentShip_ = new WorldVehicle(new global::Ship(global::Ship.TYPE_PLAYER));
        (ship_.arriveAx_, ship_.arriveAy_) = (3, 4);
    }

    /// <summary>
    /// Element 0 of a script entry is its code and the rest are its arguments, as in [STATE,
    /// SHIP_STATE_ARRIVE_CITY].
    /// </summary>
    int[] Ids() => [.. Enumerable.Range(0, ship_.script_.Size()).Select(i => ship_.script_.ElementAt(i)[0])];

    const int WINDOW = WorldVehicle.SCR_STATE_CHANGE_SAILING_WINDOW;
    const int ROUTE = WorldVehicle.SCR_MOVE_ROUTE;
    const int SAVE = WorldVehicle.SCR_AUTO_SAVE;
    const int STATE = WorldVehicle.SCR_STATE;

    [Fact]
    public void AVoyageToACitySailsSavesAndDocks()
    {
        ship_.arriveCityIndex_ = 2;
        // The first call only moves the ship to SHIP_STATE_GO and queues nothing; the second one
        // queues the voyage. The other tests set that state themselves and so need one call.
        ship_.Control(0);
        Assert.Equal(WorldVehicle.SHIP_STATE_GO, ship_.state_);
        Assert.Empty(Ids());
        ship_.Control(0);
        Assert.Equal([WINDOW, ROUTE, SAVE, STATE, WINDOW], Ids());
        Assert.Equal([WINDOW, 0, 0], ship_.script_.ElementAt(0));
        // Worked out from the same map and the cell (3, 4) of the constructor, so the test holds
        // no map coordinates of its own.
        int[] goal = state_.player_.landMap_.GetCellCenter(3, 4, 0, 0);
        Assert.Equal([ROUTE, goal[0], goal[1], 0, 0], ship_.script_.ElementAt(1));
        Assert.Equal([STATE, WorldVehicle.SHIP_STATE_ARRIVE_CITY], ship_.script_.ElementAt(3));
        // The opening and closing window entries share a code and differ in their first argument,
        // 0 at the start and 1 at the end.
        Assert.Equal([WINDOW, 1, 0], ship_.script_.ElementAt(4));
        Assert.True(ship_.IsAutoSail());
    }

    [Fact]
    public void ASurveyAreaCallsItsArrivalAndStartsTheSurvey()
    {
        ship_.arriveAreaIndex_ = 1;
        ship_.state_ = WorldVehicle.SHIP_STATE_GO;
        ship_.Control(0);
        Assert.Equal([WINDOW, ROUTE, SAVE, WorldVehicle.SCR_ARRIVE_CALL, WorldVehicle.SCR_ARRIVE_AREA_EVENT,
            WorldVehicle.SCR_START_SURVERY, STATE, WINDOW], Ids());
    }

    [Fact]
    public void APirateOrAnOnlineBattleEndsTheVoyageInItsOwnWay()
    {
        ship_.arrivePirateIndex_ = 0;
        ship_.state_ = WorldVehicle.SHIP_STATE_GO;
        ship_.Control(0);
        // The window entry comes before the state change here, while a city or a survey area has
        // the state change first.
        Assert.Equal([WINDOW, ROUTE, SAVE, WorldVehicle.SCR_PIRATE_SHIP_POPUP, WINDOW, STATE], Ids());
        Assert.Equal(WorldVehicle.SHIP_STATE_ARRIVE_PIRATE_SHIP, ship_.script_.ElementAt(5)[1]);
        // Without the reset the next Control would find a filled queue and add nothing. After
        // StateClear the pirate destination set above no longer shows in the ids.
        ship_.script_.Reset();
        ship_.StateClear();
        ship_.arriveNetBattle_ = Lib.YES;
        ship_.state_ = WorldVehicle.SHIP_STATE_GO;
        ship_.Control(0);
        // A battle queues no state change; its own entry is the last one.
        Assert.Equal([WINDOW, ROUTE, SAVE, WINDOW, WorldVehicle.SCR_NET_BATTLE], Ids());
    }

    [Fact]
    public void SailingWithoutADestinationOnlyOpensAndShutsTheWindow()
    {
        ship_.state_ = WorldVehicle.SHIP_STATE_GO;
        ship_.Control(0);
        Assert.Equal([WINDOW, ROUTE, SAVE, WINDOW], Ids());
        // A queue that is not empty stops the control step.
        ship_.state_ = WorldVehicle.SHIP_STATE_GO;
        ship_.Control(0);
        // Still the four entries of the first call; a step that ran again would have added to
        // them.
        Assert.Equal(4, Ids().Length);
    }

    [Fact]
    public void LeavingPortSlidesThePortAwayBeforeTheVoyage()
    {
        var plank = new DeckChipModel { walk_ = 0, bodySeb_ = -1, floorSeb_ = -1, slopeSeb_ = -1, heightSeb_ = -1, subHeightSeb_ = -1 };
        state_.deckChipModel_ = [plank];
        state_.deckObjModel_ = [];
        // A 6 × 5 deck whose first connect point is (0, 1), and a port eight cells high whose own point is (2, 3).
        var lines = new List<string> { "6\t5", "0\t1\t4\t1", "2\t2", "0" };
        // One line for each of the deck's 30 cells, all alike.
        for (int i = 0; i < 6 * 5; i++) lines.Add("0\t0\t0\t0\t1\t-1");
        ship_.ship_.deck_ = new DeckMap(new StringArrayStream(string.Join("\n", lines) + "\n", "\n"), 0, 0) { parentShip_ = ship_.ship_ };
        // The eight rows of mapchips_ stay null; the array's length alone gives the port its
        // height.
        state_.player_.wharf_ = new Wharf { wharfMap_ = new WharfMap { portPoint_ = [2, 3], mapchips_ = new WharfChip[8][] } };
        ship_.arriveCityIndex_ = 1;
        ship_.state_ = WorldVehicle.SHIP_STATE_GO;
        ship_.Control(0);

        Assert.Equal([WorldVehicle.SCR_PLAYER_SHIP_CLOSE_SLOPE, WorldVehicle.SCR_PLAYER_WHARF_MOVE, WorldVehicle.SCR_PLAYER_WHARF_MOVE,
            WorldVehicle.SCR_PLAYER_WHARF_REMOVE, WINDOW, ROUTE, SAVE, STATE, WINDOW], Ids());
        Assert.Equal([WorldVehicle.SCR_PLAYER_SHIP_CLOSE_SLOPE, 3], ship_.script_.ElementAt(0));
        // Column 0 − 1 − 2 = −3 and row 1 − 3 = −2 on the deck: first a point above it, slowly, then eight rows and one
        // further on, fast and without turning the sea.
        DeckMap deck = ship_.ship_.deck_;
        // Cloned so that the second GetCellPos call cannot change these values, should it hand out
        // the same array again.
        int[] near = (int[])deck.GetCellPos(-3, -2).Clone();
        // Row −2, less the port's eight rows, less one more, is −11.
        int[] far = deck.GetCellPos(-3, -11);
        Assert.Equal([WorldVehicle.SCR_PLAYER_WHARF_MOVE, near[0], near[1] - 1, 75, 1, 0], ship_.script_.ElementAt(1));
        Assert.Equal([WorldVehicle.SCR_PLAYER_WHARF_MOVE, far[0], far[1], 250, 0, 0], ship_.script_.ElementAt(2));
        Assert.True(ship_.IsAutoSail());
    }
}
