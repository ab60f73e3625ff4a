/*
 * Checks GameForm's road, destruction, cursor and replacement methods against a small hand-built
 * ship, without starting the game. xUnit makes a new instance for each test, so the constructor
 * rebuilds the models, a 6 by 6 storey, the ship and the player every time, and points the static
 * apdat_ of MyFormBase and Player at the one state_. A test then sets a start cell and a cursor,
 * calls the form and compares plain arrays. Because those statics outlive the instance, Dispose
 * must put them back.
 */
using System.Runtime.CompilerServices;
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.Screen;

/// <summary>The building modes' queries on a real storey: the road run, its price, the destruction rectangle and the
/// building box that keeps the cursor in.</summary>
public sealed class BuildingModeTests : UiState
{
    /// <summary>
    /// These numbers are both a model's id_ and its index in shipInChipModel_, so the list in the
    /// constructor must keep this order.
    /// </summary>
    const int FLOOR = 0;
    const int FACILITY = 2;
    const int ROAD = 3;
    const int ROAD_COST = 10;

    /// <summary>
    /// Field initialisers run before the base constructor and the constructor body, so the values
    /// are captured before either can replace them.
    /// </summary>
    readonly AppData previousFormState_ = MyFormBase.apdat_;
    readonly AppData previousPlayerState_ = Player.apdat_;
    readonly GameForm form_ = new();
    readonly ShipInMap storey_;

    public BuildingModeTests()
    {
        MyFormBase.apdat_ = state_;
        Player.apdat_ = state_;
        state_.shipInChipModel_ =
        [
            Model(FLOOR, ShipInChipModel.TYPE_FLOOR, 0),
            Model(1, ShipInChipModel.TYPE_STAIRWAY, 0),
            Model(FACILITY, ShipInChipModel.TYPE_FACILITY, 0),
            Model(ROAD, ShipInChipModel.TYPE_FLOOR, ROAD_COST),
        ];
        state_.humans_ = [new Vector()];
        state_.deckChipModel_ = [new DeckChipModel { walk_ = 0, bodySeb_ = -1, floorSeb_ = -1, slopeSeb_ = -1, heightSeb_ = -1, subHeightSeb_ = -1 }];
        state_.deckObjModel_ = [];
        state_.wharfAreaList_ = [];
        storey_ = Storey(6, 6);
        // No constructor or field initialiser runs for this object or the vehicle below: any field
        // not assigned here stays zero or null.
        var ship = (Ship)RuntimeHelpers.GetUninitializedObject(typeof(Ship));
        ship.inMap_ = [storey_];
        ship.deck_ = Deck(ship);
        var vehicle = (WorldVehicle)RuntimeHelpers.GetUninitializedObject(typeof(WorldVehicle));
        vehicle.ship_ = ship;
        var player = new Player(true) { currentShip_ = vehicle, shipStorey_ = Player.STOREY_IN_UP_MAP };
        player.EventFlagOn(4);
        state_.player_ = player;
        form_.buildNo_ = ROAD;
    }

    public override void Dispose()
    {
        MyFormBase.apdat_ = previousFormState_;
        Player.apdat_ = previousPlayerState_;
        base.Dispose();
    }

    static ShipInChipModel Model(int id, int type, int cost) => new()
    {
        id_ = id,
        type_ = type,
        sizeW_ = 1,
        sizeH_ = 1,
        selectNone_ = 1,
        buildNone_ = 1,
        visitNone_ = 1,
        lv_ = 1,
        buildCost_ = cost,
        areaEffect_ = [],
    };

    /// <summary>
    /// Builds the map from text: a size line, then one line per cell, w * h in all, whose first
    /// number 0 makes it FLOOR.
    /// </summary>
    static ShipInMap Storey(int w, int h, int level = 0)
    {
        var lines = new List<string> { $"{w}\t{h}" };
        for (int i = 0; i < w * h; i++) lines.Add("0\t0");
        var map = new ShipInMap(new StringArrayStream(string.Join("\n", lines) + "\n", "\n"), level);
        map.UpdataMapInfo();
        return map;
    }

    /// <summary>A small bare deck, so that the player's map refresh has all of a ship's maps.</summary>
    static DeckMap Deck(Ship ship)
    {
        var lines = new List<string> { "4\t4", "0\t1\t2\t1", "1\t1", "0" };
        for (int i = 0; i < 16; i++) lines.Add("0\t0\t0\t0\t1\t-1");
        var deck = new DeckMap(new StringArrayStream(string.Join("\n", lines) + "\n", "\n"), 0, 0) { parentShip_ = ship };
        deck.UpdataMapInfo();
        return deck;
    }

    /// <summary>
    /// Goes through the cell's centre in map coordinates, so a cell beyond the grid can be given to
    /// test clamping.
    /// </summary>
    void CursorOn(int ax, int ay)
    {
        int[] c = storey_.GetCellCenter(ax, ay);
        state_.player_.SetCursor(c[0], c[1]);
    }

    void StartAt(int ax, int ay) => (form_.buildRoadStartX_, form_.buildRoadStartY_) = (ax, ay);

    int[][] Run() => [.. form_.GetBuildRoadList().Cast<int[]>()];

    /// <summary>
    /// Spans are 3 across and 1 down, so the run keeps to row 1, columns 1 to 4. Column 3 drops out
    /// for its facility; column 2 is already road, so it stays listed but is free, leaving 2 * 10 =
    /// 20. The last number of each entry is 2 along a row and 1 down a column.
    /// </summary>
    [Fact]
    public void TheRunFollowsTheLongerSpanAndLeavesOutFacilitiesAndPaysOnlyForNewRoad()
    {
        StartAt(1, 1);
        CursorOn(4, 2);
        storey_.mapchips_[1][3].Build(storey_, FACILITY, 0);
        storey_.mapchips_[1][2].modelID_ = ROAD;

        Assert.Equal([[1, 1, 2], [2, 1, 2], [4, 1, 2]], Run());
        Assert.Equal(2 * ROAD_COST, form_.GetBuildRoadPrice());
        Assert.Equal(0, form_.DestructRoadPrice());
        Assert.Equal([4, 1, 2], form_.GetBuildRoadLastLocation());
    }

    [Fact]
    public void EqualSpansFollowTheStartColumn()
    {
        StartAt(1, 1);
        CursorOn(3, 3);

        Assert.Equal([[1, 1, 1], [1, 2, 1], [1, 3, 1]], Run());
    }

    [Fact]
    public void NoStartMeansNoRunAndNoRectangle()
    {
        StartAt(-1, -1);
        CursorOn(3, 3);

        Assert.Empty(Run());
        Assert.Equal(0, form_.GetBuildRoadPrice());
        Assert.Null(form_.GetDestructRect());
    }

    /// <summary>
    /// The result is left, top, width, height, counting both end cells: columns 1 to 4 and rows 2
    /// to 4 give 4 by 3. In the second case column 9 is cut to the last column, 5, so the width is
    /// 5 - 2 + 1 = 4.
    /// </summary>
    [Fact]
    public void TheDestructionRectangleSpansStartAndCursorInsideTheGrid()
    {
        StartAt(4, 4);
        CursorOn(1, 2);
        Assert.Equal([1, 2, 4, 3], form_.GetDestructRect());

        StartAt(2, 2);
        CursorOn(9, 1);
        Assert.Equal([2, 1, 4, 2], form_.GetDestructRect());
    }

    /// <summary>
    /// The returned pair is the move to apply. One that would leave the box becomes zero; a cursor
    /// already outside ignores the request and gets only the way back, -7 across in the third case
    /// and 4 down in the fourth.
    /// </summary>
    [Fact]
    public void TheBuildingBoxKeepsAMoveInsideAndPullsAnOutsideCursorBackToItsEdge()
    {
        int bx = storey_.bboxX_, by = storey_.bboxY_, bw = storey_.bboxW_, bh = storey_.bboxH_;
        int cx = bx + bw / 2, cy = by + bh / 2;

        Assert.Equal([5, -3], form_.AddBuildCursor(cx, cy, 5, -3));
        Assert.Equal([0, 0], form_.AddBuildCursor(cx, cy, bw, 0));
        Assert.Equal([bx + bw - (bx + bw + 7), 0], form_.AddBuildCursor(bx + bw + 7, cy, 3, 3));
        Assert.Equal([0, 4], form_.AddBuildCursor(cx, by - 4, -9, -9));
    }

    [Fact]
    public void AFacilityPickedUpUpstairsCanBePutDownOnTheSameCellDownstairs()
    {
        ShipInMap lower = Storey(6, 6, 1);
        state_.player_.currentShip_.ship_.inMap_ = [storey_, lower];
        // A non-zero exeNum_ marks an event as already run.
        state_.eventList_ = [.. Enumerable.Range(0, 130).Select(_ => new FixEvent { exeNum_ = 1 })];
        state_.player_.money_ = 100;
        state_.player_.moneyTable_ = [.. Enumerable.Range(0, Player.MONEY_TYPE_END).Select(_ => new[] { new long[2], new long[2] })];
        ShipInChip upstairs = storey_.mapchips_[2][2];
        upstairs.Build(storey_, FACILITY, 0);
        storey_.UpdataMapInfo();
        form_.state_ = GameForm.STATE_REPLACE;
        form_.ReplaceMode(-1);

        form_.SelectReplace(storey_, upstairs);
        Assert.Equal((2, 2, 0, FACILITY), (form_.replaceX_, form_.replaceY_, form_.replaceLevel_, form_.replaceModel_));

        // Selecting the source cell again neither drops the held piece nor changes the cell.
        form_.SelectReplace(storey_, upstairs);
        Assert.Equal(FACILITY, form_.replaceModel_);
        Assert.Equal(FACILITY, upstairs.GetModelID());

        // The storey is switched while the piece is held; only the put-down empties the upstairs
        // cell, clears replaceModel_ to -1 and takes the 20.
        state_.player_.shipStorey_ = Player.STOREY_IN_DOWN_MAP;
        form_.SelectReplace(lower, lower.mapchips_[2][2]);
        Assert.Equal(-1, form_.replaceModel_);
        Assert.Equal(FACILITY, lower.mapchips_[2][2].GetModelID());
        Assert.Equal(FLOOR, upstairs.GetModelID());
        Assert.Equal(100 - 20, state_.player_.money_);
    }
}
