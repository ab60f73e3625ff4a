/*
 * Looks up the maps of small test ships through player_, by reference, by shown storey, by
 * interior cell and by a point on a deck. A reference is three integers: 0, the ship's index and a
 * map index, where 0 is the deck and interior storeys follow from 1; the port is 1, -1, -1. The
 * shown map depends instead on FLAG_GET_SHIP, shipStorey_ and the storeys of currentShip_, so
 * tests set these before they ask for it. The cursor methods work on that same shown map.
 */
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>Map references and their inverse, the shown map and storey, and the storey cycle on ships with fewer
/// interior storeys.</summary>
public sealed class MapAccessTests : WorldFixture
{
    [Fact]
    public void AReferenceNamesTheShipAndItsMapAndResolvesBackToTheSameMap()
    {
        ShipInMap first = Storey(3, 3, 0);
        WorldVehicle one = AddShip(Deck(2, 2), first);
        ShipInMap upper = Storey(3, 3, 0);
        ShipInMap lower = Storey(3, 3, 1);
        WorldVehicle two = AddShip(Deck(2, 2), upper, lower);
        player_.wharf_ = new Wharf { wharfMap_ = new WharfMap() };
        player_.landMap_ = new LandMap();

        // The map is the second interior storey of the second ship: ship index 1, and storey index
        // 1 plus one for the deck gives 2.
        int[] reference = player_.MapIndexOf(lower);
        Assert.Equal([0, 1, 2], reference);
        Assert.Same(lower, player_.GetMap(0, 1, 2));
        Assert.Equal([0, 0, 0], player_.MapIndexOf(one.ship_.deck_));
        Assert.Same(two.ship_.deck_, player_.GetMap(0, 1, 0));
        Assert.Equal([1, -1, -1], player_.MapIndexOf(player_.wharf_.wharfMap_));
        Assert.Same(player_.wharf_.wharfMap_, player_.GetMap(1, -1, -1));
        // The result is one array, overwritten by the next call.
        Assert.Same(reference, player_.MapIndexOf(player_.landMap_));
        // The land map has no reference of its own and gives the same three -1 as null. The array
        // fetched earlier now shows them too, so a caller must copy a reference it wants to keep.
        Assert.Equal([-1, -1, -1], reference);
        Assert.Equal([-1, -1, -1], player_.MapIndexOf(null!));

        // Three -1 resolve to null, so the land map cannot be found again through its reference.
        Assert.Null(player_.GetMap(-1, -1, -1));
        // Ship index 2 is past the two ships, and map index 2 is past the first ship's single
        // interior storey; both give null instead of throwing.
        Assert.Null(player_.GetMap(0, 2, 0));
        Assert.Null(player_.GetMap(0, 0, 2));
        Assert.Same(first, player_.GetMap(0, 0, 1));
    }

    [Fact]
    public void BeforeTheShipIsGotThePortIsShownWhateverTheStorey()
    {
        player_.wharf_ = new Wharf { wharfMap_ = new WharfMap() };
        SetCurrentShip(Storey(3, 3, 0), Storey(3, 3, 1));
        // The storey points at an interior map that does exist, so the port below can be due to
        // nothing but the missing flag.
        player_.shipStorey_ = GamePlayer.STOREY_IN_DOWN_MAP;

        Assert.Same(player_.wharf_.wharfMap_, player_.GetCurrentMap());
        Assert.Equal(Language.TranslateText("桟橋", true), player_.GetStoreyName());

        SetFlag(GamePlayer.FLAG_GET_SHIP);
        Assert.Same(player_.currentShip_.ship_.inMap_[1], player_.GetCurrentMap());
        Assert.Equal(GamePlayer.STOREY_LIST[GamePlayer.STOREY_IN_DOWN_MAP], player_.GetStoreyName());
    }

    /// <summary>
    /// The columns are the number of interior storeys, the starting storey, the direction (true is
    /// forward) and the expected storey. Storeys 2 and 3 are the interior ones. With one interior
    /// storey, going forward from 2 passes over 3 and wraps to 0; with none, going back from 0
    /// passes over 3 and 2 and stops at 1.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, 3)]
    [InlineData(2, 3, true, 0)]
    [InlineData(2, 1, true, 2)]
    [InlineData(1, 2, true, 0)]
    [InlineData(1, 0, false, 2)]
    [InlineData(0, 1, true, 0)]
    [InlineData(0, 0, false, 1)]
    public void TheStoreysCycleAndPassOverInteriorStoreysTheShipLacks(int storeys, int from, bool next, int to)
    {
        SetFlag(GamePlayer.FLAG_GET_SHIP);
        player_.landMap_ = new LandMap();
        SetCurrentShip(Enumerable.Range(0, storeys).Select(i => Storey(3, 3, i)).ToArray());
        player_.shipStorey_ = from;

        player_.ChangeShipStorey(next);

        Assert.Equal(to, player_.shipStorey_);
        Assert.NotNull(player_.GetCurrentMap());
    }

    [Fact]
    public void AStoreyTheShipLacksOrOutsideTheFourShowsNoMap()
    {
        SetFlag(GamePlayer.FLAG_GET_SHIP);
        SetCurrentShip(Storey(3, 3, 0));
        // The ship has one interior storey, so the lower one is missing. Callers of GetCurrentMap
        // must expect null here, as for the value 7 outside the cycle.
        player_.shipStorey_ = GamePlayer.STOREY_IN_DOWN_MAP;
        Assert.Null(player_.GetCurrentMap());
        player_.shipStorey_ = 7;
        Assert.Null(player_.GetCurrentMap());
        // GetMap goes by its arguments and still works while shipStorey_ is out of range.
        Assert.Same(player_.currentShip_.ship_.deck_, player_.GetMap(0, 0, 0));
    }

    [Fact]
    public void TheCursorIsTheShownMapsOwn()
    {
        SetFlag(GamePlayer.FLAG_GET_SHIP);
        SetCurrentShip(Storey(3, 3, 0));
        player_.shipStorey_ = GamePlayer.STOREY_IN_UP_MAP;

        // Two different positions are set on two storeys; if the cursor were shared, the second
        // would overwrite the first.
        player_.SetCursor(4, 5);
        player_.shipStorey_ = GamePlayer.STOREY_DECK_MAP;
        player_.SetCursor(1, 2);

        Assert.Equal([1, 2], player_.GetCursor());
        player_.shipStorey_ = GamePlayer.STOREY_IN_UP_MAP;
        Assert.Equal([4, 5], player_.GetCursor());
        // The position is returned in the shared array corsorTmp_, so its contents last until the
        // next call that fills it.
        Assert.Same(player_.corsorTmp_, player_.GetCursor());
    }

    [Fact]
    public void InteriorCellsAreReachedOnlyOnTheCurrentShipsStoreys()
    {
        // Without a current ship the lookup gives null.
        Assert.Null(player_.GetShipInChip(0, 1, 1));
        ShipInMap storey = Storey(3, 3, 0);
        SetCurrentShip(storey);

        // The arguments are storey, x, y, while the array is indexed row first, so (0, 1, 2) is
        // mapchips_[2][1].
        Assert.Same(storey.mapchips_[2][1], player_.GetShipInChip(0, 1, 2));
        Assert.Null(player_.GetShipInChip(1, 1, 2));
        Assert.Null(player_.GetShipInChip(0, 5, 2));
    }

    [Fact]
    public void APointOnTwoOverlappingDecksBelongsToTheShipListedFirst()
    {
        WorldVehicle first = AddShip(Deck(3, 3), Storey(3, 3, 0));
        WorldVehicle second = AddShip(Deck(3, 3), Storey(3, 3, 0));
        int[] centre = first.ship_.deck_.GetCellCenter(1, 1, 0, 0);
        int x = centre[0], y = centre[1];

        Assert.Same(first.ship_, player_.GetDeckParentShip(x, y));
        // The float overload takes a fractional point; an offset of 0.7 and 0.2 still lands on the
        // chip of the whole point.
        Assert.Same(first.ship_.deck_.GetChip(x, y), player_.GetDeckChip(x + 0.7f, y + 0.2f));
        Assert.NotNull(player_.GetDeckChip(x, y));
        Assert.Equal(first.ship_.deck_.GetDepth(x, y), player_.GetDeckDepth(x, y));
        Assert.NotSame(second.ship_, player_.GetDeckParentShip(x, y));

        // Off every deck the lookups give null, but the depth is 0, so the depth alone does not
        // tell whether a deck was hit.
        Assert.Null(player_.GetDeckParentShip(-5000, -5000));
        Assert.Null(player_.GetDeckChip(-5000, -5000));
        Assert.Equal(0, player_.GetDeckDepth(-5000, -5000));
    }
}
