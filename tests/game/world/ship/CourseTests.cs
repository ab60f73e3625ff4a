using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Vessels;

/// <summary>Where a course to a city ends on a small sea map: home on the base cell, elsewhere on the sea cell beside the
/// port that lies nearest to the ship.</summary>
public sealed class CourseTests : UiState
{
    const int SEA = 0;
    const int LAND = 1;
    const int PORT = 2;

    public CourseTests()
    {
        state_.landChipModel_ =
        [
            new LandChipModel { id_ = SEA, sea_ = 0, port_ = 1 },
            new LandChipModel { id_ = LAND, sea_ = 1, port_ = 1 },
            new LandChipModel { id_ = PORT, sea_ = 1, port_ = 0 },
        ];
        state_.landAreaList_ = [];
        state_.cityList_ = [new City { id_ = 0 }, new City { id_ = 1 }];
        state_.shipList_ = [];
        state_.landList_ = [new Land { id_ = 0, citys_ = [0, 1], area_ = [], pirate_ = [] }];
        state_.player_ = new global::Player(true) { countryIndex_ = 0 };
    }

    /// <summary>A 3 × 3 sea map, base cell (2, 2), whose rows are given as tile models; the port belongs to city 1.</summary>
    static LandMap Map(params int[][] rows)
    {
        var lines = new List<string> { "0", "3\t3", "2\t2", "0" };
        foreach (int[] row in rows)
            foreach (int model in row) lines.Add($"{model}\t0\t{(model == PORT ? 1 : -1)}\t-1\t1");
        var map = new LandMap(new StringArrayStream(string.Join("\n", lines) + "\n", "\n")) { firstUpdata_ = true };
        map.UpdataMapInfo();
        return map;
    }

    WorldVehicle ShipNear(LandMap map, int ax, int ay)
    {
        state_.player_.landMap_ = map;
        var vehicle = new WorldVehicle(new global::Ship(global::Ship.TYPE_PLAYER));
        LandChip chip = map.mapchips_[ay][ax];
        (vehicle.x_, vehicle.y_) = (chip.GetDrawX() + 10, chip.GetDrawY() + 5);
        return vehicle;
    }

    [Theory]
    // A port in the middle of open sea: the side the ship lies at wins.
    [InlineData(1, 2, 1, 2)]
    [InlineData(0, 1, 0, 1)]
    [InlineData(2, 1, 2, 1)]
    [InlineData(1, 0, 1, 0)]
    public void ACourseToAPortEndsOnTheSeaCellNearestTheShip(int shipX, int shipY, int ax, int ay)
    {
        LandMap map = Map([SEA, SEA, SEA], [SEA, PORT, SEA], [SEA, SEA, SEA]);
        WorldVehicle vehicle = ShipNear(map, shipX, shipY);
        vehicle.GoCity(state_.cityList_[1]);
        Assert.Equal((1, -1, -1, Lib.NO), (vehicle.arriveCityIndex_, vehicle.arriveAreaIndex_, vehicle.arrivePirateIndex_, vehicle.arriveNetBattle_));
        Assert.Equal((ax, ay), (vehicle.arriveAx_, vehicle.arriveAy_));
        Assert.Equal(WorldVehicle.SHIP_STATE_NONE, vehicle.state_);
    }

    [Fact]
    public void LandBesideThePortIsPassedOverAndWithNoSeaTheCellAboveIsTaken()
    {
        // The ship lies nearest the land to the left; the only sea side is the right one.
        LandMap map = Map([SEA, LAND, SEA], [LAND, PORT, SEA], [SEA, LAND, SEA]);
        WorldVehicle vehicle = ShipNear(map, 0, 1);
        vehicle.GoCity(state_.cityList_[1]);
        Assert.Equal((2, 1), (vehicle.arriveAx_, vehicle.arriveAy_));

        LandMap closed = Map([SEA, LAND, SEA], [LAND, PORT, LAND], [SEA, LAND, SEA]);
        vehicle = ShipNear(closed, 2, 2);
        vehicle.GoCity(state_.cityList_[1]);
        Assert.Equal((1, 0), (vehicle.arriveAx_, vehicle.arriveAy_));
    }

    [Fact]
    public void TheHomePortIsTheBaseCellAndNoCityChangesNothing()
    {
        LandMap map = Map([SEA, SEA, SEA], [SEA, PORT, SEA], [SEA, SEA, SEA]);
        WorldVehicle vehicle = ShipNear(map, 0, 0);
        vehicle.arriveAreaIndex_ = 4;
        vehicle.GoCity(state_.cityList_[0]);
        Assert.Equal((0, -1, 2, 2), (vehicle.arriveCityIndex_, vehicle.arriveAreaIndex_, vehicle.arriveAx_, vehicle.arriveAy_));
        vehicle.GoCity(null!);
        Assert.Equal((0, 2, 2), (vehicle.arriveCityIndex_, vehicle.arriveAx_, vehicle.arriveAy_));
    }

    [Fact]
    public void TheCurrentShipOpensTheFogUnderItAndHalfOpensTheClosedSidesOnce()
    {
        LandMap map = Map([SEA, SEA, SEA], [SEA, SEA, SEA], [SEA, SEA, SEA]);
        state_.player_.landMap_ = map;
        state_.humans_ = [new Vector()];
        global::Player.apdat_ = state_;
        state_.frmGame_ = (GameForm)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(GameForm));
        foreach (LandChip[] row in map.mapchips_)
            foreach (LandChip c in row) c.openState_ = LandChip.OPEN_STATE_CLOSE;
        map.mapchips_[1][2].openState_ = LandChip.OPEN_STATE_HALF;
        // A vehicle without a hull runs only its own steps, which is all the fog needs.
        var vehicle = new WorldVehicle(new global::Ship(global::Ship.TYPE_PLAYER)) { type_ = 1 };
        int[] centre = map.GetCellCenter(1, 1, 0, 0);
        (vehicle.x_, vehicle.y_) = (centre[0], centre[1]);
        int[,] Fog() => new int[,]
        {
            { map.mapchips_[0][0].openState_, map.mapchips_[0][1].openState_, map.mapchips_[0][2].openState_ },
            { map.mapchips_[1][0].openState_, map.mapchips_[1][1].openState_, map.mapchips_[1][2].openState_ },
            { map.mapchips_[2][0].openState_, map.mapchips_[2][1].openState_, map.mapchips_[2][2].openState_ },
        };

        // Another vehicle than the player's ship lifts nothing.
        vehicle.Update(0);
        Assert.Equal(new[,] { { 2, 2, 2 }, { 2, 2, 1 }, { 2, 2, 2 } }, Fog());

        state_.player_.currentShip_ = vehicle;
        vehicle.Update(0);
        Assert.Equal(new[,] { { 2, 1, 2 }, { 1, 0, 1 }, { 2, 1, 2 } }, Fog());

        // Once the cell under the ship is open, its sides are left alone.
        map.mapchips_[0][1].openState_ = LandChip.OPEN_STATE_CLOSE;
        vehicle.Update(0);
        Assert.Equal(LandChip.OPEN_STATE_CLOSE, map.mapchips_[0][1].openState_);
    }
}
