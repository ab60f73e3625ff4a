/*
 * Builds hulls with a real deck map from generated text and checks what depends on deck geometry:
 * map lookup, rough hits, connect points, the gangway and the sea surface. The constructor fills
 * the deck tables first, because the cells that Hull creates refer to deck model 0. Tests
 * involving the player's own hull reach it through currentShip_ of the shared state, which they
 * set before running a script or an update.
 */
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Vessels;

/// <summary>Hulls standing on real decks of plain planks: the maps they own, where they can be hit, their ladders and
/// the sea surface beside the player's ship.</summary>
public sealed class HullDeckTests : UiState
{
    public HullDeckTests()
    {
        var plank = new DeckChipModel { walk_ = 0, bodySeb_ = -1, floorSeb_ = -1, slopeSeb_ = -1, heightSeb_ = -1, subHeightSeb_ = -1 };
        state_.deckChipModel_ = [plank];
        state_.deckObjModel_ = [];
        state_.player_ = new global::Player(true);
    }

    /// <summary>A 12 × 9 deck with connect points (0, 1) and (4, 1).</summary>
    static global::Ship Hull(int type, int x = 0, int y = 0)
    {
        // The text holds the size, the connect points and two more header lines, then one line for
        // each of the 108 cells; a changed size needs a matching number of cell lines.
        var lines = new List<string> { "12\t9", "0\t1\t4\t1", "2\t2", "0" };
        for (int i = 0; i < 12 * 9; i++) lines.Add("0\t0\t0\t0\t1\t-1");
        var ship = new global::Ship(type) { x_ = x, y_ = y, inMap_ = [] };
        ship.deck_ = new DeckMap(new StringArrayStream(string.Join("\n", lines) + "\n", "\n"), 0, 0) { parentShip_ = ship };
        ship.deck_.UpdataMapInfo();
        return ship;
    }

    [Fact]
    public void AHullFindsItsOwnMapsOnly()
    {
        global::Ship ship = Hull(global::Ship.TYPE_PLAYER);
        Assert.Same(ship.deck_, ship.GetMap(0));
        Assert.Equal(0, ship.IndexOf(ship.deck_));
        Assert.Null(ship.GetMap(1));
        Assert.Equal(-1, ship.IndexOf(null!));
        // A deck built from identical text still yields −1, so equal content does not make a map
        // the hull's own.
        Assert.Equal(-1, ship.IndexOf(Hull(global::Ship.TYPE_PLAYER).deck_));
    }

    [Fact]
    public void TheRoughHitCoversTheDeckDiamondAndItsMargin()
    {
        global::Ship ship = Hull(global::Ship.TYPE_ENEMY, 100, 40);
        int[] middle = ship.deck_.GetCellCenter(6, 4, 0, 0);
        // Deck coordinates are relative to the hull, so its position (100, 40) is added before the
        // check.
        Assert.True(ship.HitCheckRough(middle[0] + 100, middle[1] + 40));
        DeckChip top = ship.deck_.GetAryChip(0, 0);
        int tx = top.GetDrawX() + 30 + 100, ty = top.GetDrawY() + 40;
        Assert.False(ship.HitCheckRough(tx, ty - 20));
        // The third argument widens the area: the point 20 above the top cell now hits, while the
        // far one below still misses.
        Assert.True(ship.HitCheckRough(tx, ty - 20, true));
        Assert.False(ship.HitCheckRough(-5000, -5000, true));
    }

    [Fact]
    public void ConnectPointsLieOnTheHull()
    {
        global::Ship ship = Hull(global::Ship.TYPE_ENEMY, 7, 3);
        int[] center = ship.deck_.GetCellCenter(4, 1, 0, 0);
        (int x, int y) = (center[0] + 7, center[1] + 3);
        Assert.Equal([x, y], ship.GetConnectPoint(1));
    }

    [Fact]
    public void TheLeftLadderLaysTheGangwayOnBothDecks()
    {
        global::Ship own = Hull(global::Ship.TYPE_PLAYER);
        // This is the link by which the pirate's ladder command finds the other deck to lay its
        // gangway on.
        state_.player_.currentShip_ = new WorldVehicle(own);
        global::Ship pirate = Hull(global::Ship.TYPE_ENEMY);
        pirate.AddCommandLadder(3);
        pirate.Script(0);
        Assert.Equal(((sbyte)0, (sbyte)1), (pirate.ladderL_, pirate.ladderR_));
        // The gangway joins the pirate's connect point 0 to the player's connect point 1; the
        // player's cell (0, 1) stays bare.
        Assert.Equal(1, pirate.deck_.GetAryChip(0, 1).showSlope_);
        Assert.Equal(1, own.deck_.GetAryChip(4, 1).showSlope_);
        Assert.Equal(0, own.deck_.GetAryChip(0, 1).showSlope_);
    }

    [Fact]
    public void TheSeaRunsPastThePlayersHullAtSeaAndInPortOnlyWhileThePortSlides()
    {
        global::Ship own = Hull(global::Ship.TYPE_PLAYER);
        WorldVehicle vehicle = state_.player_.currentShip_ = new WorldVehicle(own);
        own.Update(0);
        Assert.Equal(125, own.surfaceFrame_);
        state_.player_.wharf_ = new Wharf();
        // The hull's update reads this command from the vehicle's queue, which itself is not run
        // here. A speed of −250 adds 250 to the count: 125 + 250 = 375.
        vehicle.AddCommandPlayerWharfMove(0, 0, -250, 0);
        own.Update(0);
        Assert.Equal(375, own.surfaceFrame_);
        // Without the reset the earlier command would stay at the head and keep the sea moving.
        vehicle.script_.Reset();
        vehicle.AddCommandPlayerWharfMove(0, 0, 250, 1);
        own.Update(0);
        Assert.Equal(375, own.surfaceFrame_);
        // Another hull never moves the sea.
        global::Ship pirate = Hull(global::Ship.TYPE_ENEMY);
        pirate.Update(0);
        Assert.Equal(0, pirate.surfaceFrame_);
    }
}
