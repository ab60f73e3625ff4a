/*
 * Drives a figure's idle decision by calling Control and reading the commands it queued in
 * script_, without running them. The constructor gives the player a ship with one storey and a
 * small deck, and Crewman supplies a figure with full strength, so each test changes just the
 * condition it is about. Decisions show as a new state, as queued commands, or as neither, and a
 * state change may need a further Control call before commands follow.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.People;

/// <summary>What an idle figure aboard a ship of one storey decides: nothing before the ship is the player's, rest or
/// the deck in a boarding fight, and the far deck corner for an item no warehouse can take.</summary>
public sealed class DecisionTests : PeopleWorld
{
    /// <summary>
    /// These are the very maps the ship holds, so a figure placed on the storey stands aboard the
    /// player's current ship.
    /// </summary>
    readonly ShipInMap storey_;
    readonly DeckMap deck_;

    public DecisionTests()
    {
        // Level 0 agrees with the storey's index in inMap_ and with the home level that Crewman
        // sets.
        storey_ = Storey(8, 8, 0);
        deck_ = new DeckMap { mapchips_ = [Row(0), Row(1)] };
        // The door at 2, 1 lies away from the deck's corners, so a route to it cannot be confused
        // with the route to the far corner at 4, 0.
        deck_.doorChips_.AddElement(deck_.mapchips_[1][2]);
        var ship = new Ship { deck_ = deck_, inMap_ = [storey_] };
        var vehicle = new WorldVehicle(ship);
        Pl.ships_ = new Vector();
        Pl.ships_.AddElement(vehicle);
        Pl.currentShip_ = vehicle;
    }

    static DeckChip[] Row(int ay) => [new(0, ay), new(1, ay), new(2, ay), new(3, ay), new(4, ay)];

    /// <summary>
    /// Health, spirit and work power start at their full values, so the figure has no need to rest
    /// until a test lowers one of them.
    /// </summary>
    Human Crewman()
    {
        Human h = Figure(storey_, 5, 5);
        (h.homeX_, h.homeY_, h.homeLevel_) = (1, 1, 0);
        global::Crew c = h.crew_;
        c.battleHP_ = c.GetParam(0);
        c.battleSP_ = c.GetParam(1);
        c.workPow_ = c.GetWorkPowMax();
        return h;
    }

    /// <summary>
    /// The first number of a command is its code and the rest are its arguments, so this shows the
    /// order of the queue alone.
    /// </summary>
    static int[] Ids(Human h)
    {
        var ids = new int[h.script_.Size()];
        for (int i = 0; i < ids.Length; i++) ids[i] = h.script_.ElementAt(i)[0];
        return ids;
    }

    /// <summary>
    /// The ship from the constructor is still there, so the flag alone holds the figure back, even
    /// with its work power at 0.
    /// </summary>
    [Fact]
    public void BeforeThePlayerHasAShipAnIdleFigureStaysPut()
    {
        Pl.eventFlag_[global::Player.FLAG_GET_SHIP] = Lib.NO;
        Human h = Crewman();
        h.crew_.workPow_ = 0;
        h.Control(0);
        Assert.Equal(0, h.script_.Size());
    }

    [Fact]
    public void AFigureOnTheWharfLeavesInItsTurnAlsoWhenNoForceLineIsManned()
    {
        // Without a hull the home is out of reach too: only the wait is queued.
        Pl.currentShip_ = null!;
        Pl.searchForceIndex_ = new Vector();
        Pl.searchForceIndex_.AddElement(new[] { 0 });
        // Confirms the setup: a force line is listed, yet none is found to be manned.
        Assert.Null(Pl.GetSearceForce(false));
        Human h = Crewman();
        h.SetMap(new WharfMap());
        h.Control(3);
        Assert.Equal([Human.SCR_WAIT], Ids(h));
        Assert.Equal([Human.SCR_WAIT, 15, 1], h.script_.ElementAt(0));
    }

    /// <summary>
    /// A non-empty second battle group is enough to make it a boarding fight. In the route command
    /// the fourth number is 1 for a storey and 0 for the deck, followed by x and y: the hurt figure
    /// goes to its home at 1, 1 and the fit one to the door at 2, 1.
    /// </summary>
    [Fact]
    public void InABoardingFightAHurtFigureRestsAndAFitOneGoesToTheDeckDoor()
    {
        Pl.battleGroup_[1].AddElement(new object());
        Human hurt = Crewman();
        hurt.SetForceID(0);
        hurt.crew_.battleHP_ = 0;
        hurt.Control(0);
        Assert.Equal([Human.SCR_CHANGE_MAP_ROUTE, Human.SCR_REST_HOUSE], Ids(hurt));
        Assert.Equal([Human.SCR_CHANGE_MAP_ROUTE, 0, 0, 1, 1, 1, 1], hurt.script_.ElementAt(0));

        Human fit = Crewman();
        fit.SetForceID(0);
        fit.Control(1);
        Assert.Equal(Human.STATE_DECK_BATTLE, fit.state_);
        Assert.Equal([Human.SCR_CHANGE_MAP_ROUTE, Human.SCR_GO_DECK_BATTLE], Ids(fit));
        Assert.Equal([Human.SCR_CHANGE_MAP_ROUTE, 0, 0, 0, 2, 1, 1], fit.script_.ElementAt(0));
    }

    /// <summary>
    /// It takes two calls: the first only enters the searching state, and the second finds no
    /// warehouse aboard and queues the bubble, the walk and the throw. The throw must come last,
    /// once the figure has reached the corner.
    /// </summary>
    [Fact]
    public void AnItemNoWarehouseCanTakeIsCarriedToTheFarDeckCornerAndThrown()
    {
        Human h = Crewman();
        (h.itemElementType_, h.itemElementID_, h.itemElementLv_) = (0, 4, 1);
        h.Control(0);
        Assert.Equal(Human.STATE_SEARCH_WAREHOUSE, h.state_);
        h.Control(0);
        Assert.Equal([Human.SCR_FUKIDASHI, Human.SCR_CHANGE_MAP_ROUTE, Human.SCR_THROW_AWAY_ITEM], Ids(h));
        Assert.Equal([Human.SCR_FUKIDASHI, 24, 200], h.script_.ElementAt(0));
        Assert.Equal([Human.SCR_CHANGE_MAP_ROUTE, 0, 0, 0, 4, 0, 1], h.script_.ElementAt(1));
    }

    [Fact]
    public void AFigureHoldingNothingInTheCarryingStateReturnsToNormal()
    {
        Human h = Crewman();
        h.ChangeState(Human.STATE_SEARCH_WAREHOUSE);
        // Set after ChangeState so that the check sees what Control does to it: the return to
        // normal keeps the frame.
        h.frame_ = 3;
        h.Control(0);
        Assert.Equal((Human.STATE_NORMAL, 3), (h.state_, h.frame_));
        Assert.Equal(0, h.script_.Size());
    }
}
