/*
 * Checks what WharfMap works out from a 4 × 3 layout and the port tables in state_. The
 * constructor fills the tables, and Map joins the layout lines, parses them and calls
 * UpdataMapInfo, which brings tiles, lists and step costs in line with the tables. A test that
 * changes a table must call UpdataMapInfo again before it looks at the map. Step reads the costs
 * that the route search would use between neighbouring tiles.
 */
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Maps;

/// <summary>The port map from its layout: plots and their buildings, hidden areas, heights, stairways and water, slope
/// edges, the view and tile positions.</summary>
public sealed class PortMapTests : UiState
{
    /// <summary>
    /// Places in the model table below. The layout names its tiles by these numbers, so the order
    /// of the table matters.
    /// </summary>
    const int SAND = 0;
    const int STAIRS = 2;
    const int SHOP_TILE = 3;
    const int WALL = 4;

    public PortMapTests()
    {
        state_.wharfChipModelList_ =
        [
            Tile(SAND, WharfChipModel.TYPE_SAND),
            Tile(1, WharfChipModel.TYPE_SAND),
            Tile(STAIRS, WharfChipModel.TYPE_STAIRWAY),
            Tile(SHOP_TILE, WharfChipModel.TYPE_BUILD),
            Tile(WALL, WharfChipModel.TYPE_SAND),
        ];
        // This alone makes the tile a wall: its type is the same sand as the walkable ones, yet
        // steps against it cost -2.
        state_.wharfChipModelList_[WALL].walk_ = 1;
        state_.wharfBlockList_ = [new WharfBlock { id_ = 0, type_ = WharfBlock.TYPE_SHOP, blockInfo_ = [new WharfBlock.BlockInfo { block_ = [[SHOP_TILE]] }] }];
        state_.wharfAreaList_ = [new WharfArea { id_ = 0, blockIndex_ = 0, isBuild_ = 1 }];
        state_.wharfHideList_ = [new WharfHide { id_ = 0, open_ = 1 }];
        // The two lists give the port's plots and hidden areas. The layout refers to them by slot,
        // so slot 0 leads to the first entry of each.
        state_.cityList_ = [new City { id_ = 0, wharfInfo_ = [new City.WharfInfo(0, [0], [0])] }];
    }

    static WharfChipModel Tile(int id, int type) => new() { id_ = id, type_ = type, heightSeb_ = -1, sizeW_ = 1, sizeH_ = 1 };

    // Fields per tile: model, height class, stairway direction, hidden-area slot, hidden anchor flag.
    static readonly string[,] Tiles =
    {
        { "0\t0\t0\t-1\t1", "0\t0\t0\t0\t0", "0\t0\t0\t-1\t1", "0\t2\t0\t-1\t1" },
        { "0\t0\t0\t-1\t1", "2\t1\t0\t-1\t1", "0\t1\t0\t-1\t1", "0\t2\t0\t-1\t1" },
        { "-1\t0\t0\t-1\t1", "0\t0\t0\t-1\t1", "0\t3\t0\t-1\t1", "4\t0\t0\t-1\t1" },
    };

    static WharfMap Map()
    {
        // The second line is the width and height, and the last one places plot slot 0 on column
        // 2, row 0. The tiles follow row by row, so x must be the inner loop.
        var lines = new List<string> { "0\t0", "4\t3", "0\t1", "1", "2\t0\t0" };
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 4; x++) lines.Add(Tiles[y, x]);
        }
        var map = new WharfMap(new StringArrayStream(string.Join("\n", lines) + "\n", "\n"));
        map.UpdataMapInfo();
        return map;
    }

    /// <summary>
    /// Directions run 0 up, 1 right, 2 down and 3 left in rows and columns. A negative cost bars
    /// the step; the two rows may differ, as with water, which costs 10 in one and 100 in the
    /// other.
    /// </summary>
    static (short Dfs, short Cost) Step(WharfMap map, int x, int y, int d) =>
        (map.mapchips_[y][x].neighborRouteCost_[0][d], map.mapchips_[y][x].neighborRouteCost_[1][d]);

    [Fact]
    public void AHiddenAreaIsUnreachableUntilRevealed()
    {
        WharfMap map = Map();
        Assert.Equal(((short)-2, (short)-2), Step(map, 0, 0, 1));
        Assert.False(map.mapchips_[0][1].IsShow());
        Assert.Equal(1, map.hideParentChip_.Size());
        // Tile (1, 0) is the anchor of its area because its last field is 0, where the others have
        // 1.
        Assert.Same(map.mapchips_[0][1], map.hideParentChip_.ElementAt(0));

        state_.wharfHideList_[0].open_ = 0;
        map.UpdataMapInfo();
        Assert.Equal(((short)10, (short)10), Step(map, 0, 0, 1));
        // Revealing the area changes the costs but does not take the tile out of its area.
        Assert.Equal(1, map.GetHideAreaChips(0).Size());
    }

    [Fact]
    public void APlotShowsItsBuildingAndCountsAsAShopOnceBuilt()
    {
        WharfMap map = Map();
        WharfChip plot = map.mapchips_[0][2];
        // The layout gives this tile model 0; the shop tile comes from the plot's block and
        // replaces it.
        Assert.Equal(SHOP_TILE, plot.GetModelID());
        Assert.Same(plot, plot.areaParent_);
        Assert.Same(plot, map.shopChips_.ElementAt(0));
        Assert.Same(plot, map.GetAreaParentChip(state_.wharfAreaList_[0]));

        state_.wharfAreaList_[0].isBuild_ = 0;
        map.UpdataMapInfo();
        Assert.Equal(0, map.shopChips_.Size());
        // An unbuilt plot leaves the shop list only; it is still a plot with a parent tile.
        Assert.Equal(1, map.parentChips_.Size());
    }

    [Fact]
    public void HeightsStairwaysAndWaterDecideTheSteps()
    {
        WharfMap map = Map();
        Assert.Equal(((short)10, (short)10), Step(map, 1, 1, 2)); // down the stairway's axis
        Assert.Equal(((short)-1, (short)-1), Step(map, 1, 1, 1)); // across it
        Assert.Equal(((short)-1, (short)-1), Step(map, 0, 1, 1)); // onto it from the side
        Assert.Equal(((short)10, (short)110), Step(map, 2, 1, 0)); // one low class to the next
        Assert.Equal(((short)-1, (short)-1), Step(map, 2, 1, 1)); // up to the high ground
        // From class 0 to class 3 with no stairway between them.
        Assert.Equal(((short)-1, (short)-1), Step(map, 1, 2, 1));
        Assert.Equal(((short)10, (short)100), Step(map, 0, 1, 2)); // into the water
        Assert.Equal(((short)10, (short)100), Step(map, 0, 2, 0)); // out of it
        Assert.Equal(((short)-2, (short)-2), Step(map, 3, 1, 2)); // against a wall tile
        Assert.Equal(((short)-2, (short)-2), Step(map, 0, 0, 0)); // off the map
    }

    [Fact]
    public void RaisedTilesGetSlopeEdgesButNotOnTheMapsRightEdge()
    {
        WharfMap map = Map();
        int Slope(int x, int y) => map.mapchips_[y][x].drawInfo_[WharfChip.SLOPE_FRAME];
        // Tile (3, 0) has class 2. Its left neighbour is lower and the map's upper edge counts as
        // a drop, while the right edge does not and the tile below is equally high.
        Assert.Equal(WharfChip.SLOPE_DIR_UP | WharfChip.SLOPE_DIR_LEFT, Slope(3, 0));
        Assert.Equal(WharfChip.SLOPE_DIR_LEFT | WharfChip.SLOPE_DIR_DOWN, Slope(3, 1));
        Assert.Equal(0, Slope(0, 0));
        // A water tile, model -1, has no draw data at all, so it must not be indexed like the
        // others.
        Assert.Null(map.mapchips_[2][0].drawInfo_);
    }

    static int[] View(MapBase map) => [map.viewX_, map.viewY_, map.viewW_, map.viewH_];

    [Fact]
    public void TheViewIsTheSameAfterEveryRefreshAndTilesHaveWorldPositions()
    {
        WharfMap map = Map();
        int[] view = View(map);
        map.UpdataMapInfo();
        // A refresh must compute the view anew and not widen the previous one.
        Assert.Equal(view, View(map));
        Assert.Equal([0, 0, 240, 104], view);

        map.parent_ = new Wharf(true) { x_ = 100, y_ = 50 };
        // Tile (3, 0) is at (90, 45), height class 2 lifts it by 36, and the wharf's own position
        // is added: (190, 59).
        Assert.Equal([90 + 100, 45 - 36 + 50], map.GetChipPos(3, 0));
        Assert.Null(map.GetChipPos(4, 0));
        // Less the wharf's position the point is (120, 60), the centre of cell (3, 0) on level
        // ground; the tile's lift plays no part.
        Assert.Equal([3, 0], map.GetWharfOffsetCellLocation(100 + 120, 50 + 60));
    }
}
