/*
 * Checks the records that map drawing leaves in state_'s normal draw list. The constructor
 * supplies the models, Storey reads a ship map from generated text, Draw lists the cells in view
 * and registers them, and Records takes the resulting rows out of the list. Tests pick rows by
 * their GOBJP_ columns and compare positions worked out from the cell: column minus row times 30
 * across, column plus row times 15 down. The port test goes the same way with its own layout and
 * draw area.
 */
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Maps;

/// <summary>What the storey and the port put into the depth-sorted draw list: marks, scaffolds, stored things and
/// covers, with their positions and depths.</summary>
public sealed class MapDrawingTests : UiState
{
    /// <summary>
    /// These ids double as places in the model table below, so the order there must follow them.
    /// </summary>
    const int HOUSE = 1;
    const int BIG = 2;
    const int HUGE = 3;
    const int PRISON = 4;

    public MapDrawingTests()
    {
        state_.shipInChipModel_ =
        [
            new ShipInChipModel { id_ = 0, type_ = ShipInChipModel.TYPE_FLOOR },
            new ShipInChipModel { id_ = HOUSE, type_ = ShipInChipModel.TYPE_HOUSE, selectNone_ = 1 },
            new ShipInChipModel { id_ = BIG, type_ = ShipInChipModel.TYPE_FACILITY, sizeW_ = 2, sizeH_ = 2 },
            new ShipInChipModel { id_ = HUGE, type_ = ShipInChipModel.TYPE_HUGE_WAREHOUSE, sizeW_ = 2, sizeH_ = 2 },
            new ShipInChipModel { id_ = PRISON, type_ = ShipInChipModel.TYPE_PRISON },
        ];
        state_.itemElementList_ = [new ItemElement()];
        state_.humans_ = [new Vector()];
    }

    static ShipInMap Storey(int w, int h)
    {
        // The text is a width and height line, then one line per cell, row by row; every cell
        // starts as plain floor, model 0.
        var lines = new List<string> { $"{w}\t{h}" };
        for (int i = 0; i < w * h; i++) lines.Add("0\t0");
        var map = new ShipInMap(new StringArrayStream(string.Join("\n", lines) + "\n", "\n"), 2);
        map.UpdataMapInfo();
        return map;
    }

    int[][] Records()
    {
        // Only the first n rows belong to the current drawing. They are cloned so that later
        // drawing cannot alter them, and the count is set back to 0 so that the next drawing
        // starts from an empty list.
        int n = state_.gameObjectSize_[AppData.ZLIST_NORMAL];
        int[][] records = state_.gameObjects_[AppData.ZLIST_NORMAL].Take(n).Select(r => (int[])r.Clone()).ToArray();
        state_.gameObjectSize_[AppData.ZLIST_NORMAL] = 0;
        return records;
    }

    /// <summary>
    /// A record holds only an index into a parallel object array. It can still be followed after
    /// Records, which resets the count and leaves the objects in place.
    /// </summary>
    object Attached(int[] record) => state_.gameOptObj_[AppData.ZLIST_NORMAL][record[AppData.GOBJP_INDEX]];

    void Draw(ShipInMap map)
    {
        // The area must be set before registering, since it decides which cells are in view. The
        // final true forces the cell list to be rebuilt even if the area is unchanged.
        map.SetDrawArea(-2000, -2000, 4000, 4000, 0, 0, 0, 0, true);
        map.RegistZSort(0, 0);
    }

    [Theory]
    [InlineData(100, true, 2)]
    [InlineData(108, true, 0)]
    [InlineData(200, false, 0)]
    [InlineData(299, false, 0)]
    [InlineData(300, true, 1)]
    public void AWalledInFacilityBlinksItsBalloonAndBobs(int time, bool shown, int bob)
    {
        ShipInMap map = Storey(3, 3);
        ShipInChip house = map.mapchips_[1][1];
        house.Build(map, HOUSE, 1);
        // Both fields are set by hand after Build, so the test picks the exact moment of the
        // blink: shown at 100 and 108, gone at 200 and 299, back at 300.
        house.noRoad_ = 0;
        house.noRoadTime_ = time;
        Draw(map);
        int[][] balloons = Records().Where(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_BALLOON).ToArray();
        Assert.Equal(shown, balloons.Length == 1);
        // Cell (1, 1) lies at (0, 30); the balloon sits 30 to the right and 15 higher, and bob
        // then lowers it by up to 2 in these rows.
        if (shown) Assert.Equal((53, 30 + 0, 30 - 15 + bob), (balloons[0][AppData.GOBJP_ID], balloons[0][AppData.GOBJP_X], balloons[0][AppData.GOBJP_Y]));
    }

    [Fact]
    public void EveryCellOfAFacilityUnderConstructionGetsItsScaffoldAndAnEmptyHouseItsMark()
    {
        ShipInMap map = Storey(4, 4);
        // The facility spreads up and left from the cell it is built on, so a 2 × 2 one at (2, 2)
        // also covers (1, 1). The last argument, 0, leaves it under construction.
        map.mapchips_[2][2].Build(map, BIG, 0);
        map.mapchips_[2][2].building_.buildTime_ = 1700;
        map.mapchips_[0][3].Build(map, HOUSE, 1);
        Draw(map);
        int[][] records = Records();
        int[][] scaffolds = records.Where(r => r[AppData.GOBJP_SEB] == AppData.RESGAME_SEB_BUILD).ToArray();
        Assert.Equal(4, scaffolds.Length);
        Assert.All(scaffolds, r => Assert.Equal(1, r[AppData.GOBJP_FRAME]));
        // Cell (1, 1) is at x (1 - 1) * 30 = 0 and y (1 + 1) * 15 = 30, a position no other cell
        // of the facility shares.
        int[] cell11 = scaffolds.Single(r => r[AppData.GOBJP_X] == 0 && r[AppData.GOBJP_Y] == 30);
        Assert.Equal(2 * 29 + 30, cell11[AppData.GOBJP_DEPTH]);
        int[] empty = records.Single(r => r[AppData.GOBJP_SEB] == AppData.RESGAME_SEB_EMPTY_ROOM);
        // Column 3 of row 0 lies at (90, 45), which puts the mark at (120, 35).
        Assert.Equal((90 + 30, 45 - 10), (empty[AppData.GOBJP_X], empty[AppData.GOBJP_Y]));
    }

    [Fact]
    public void AHugeWarehouseStacksItsGoodsAndAPrisonShowsFourCrews()
    {
        ShipInMap map = Storey(6, 6);
        ShipInChip store = map.mapchips_[3][3];
        store.Build(map, HUGE, 1);
        for (int i = 0; i < 12; i++) store.building_.AddWarehouseAnalyze(0, 1);
        ShipInChip prison = map.mapchips_[5][5];
        prison.Build(map, PRISON, 1);
        // One prisoner more than the four that are drawn, to show that the surplus leaves no
        // record.
        for (int i = 0; i < 5; i++) prison.building_.captureCrew_.AddElement(new object());
        Draw(map);
        int[][] records = Records();

        int[][] goods = records.Where(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_ITEM_ELEMENT).ToArray();
        Assert.Equal(12, goods.Length);
        Assert.Same(state_.itemElementList_[0], Attached(goods[0]));
        // The twelfth sits on cell (4, 4), at the top of its stack.
        Assert.Equal((30 + 0 * 30, -5 + 8 * 15 - 24), (goods[11][AppData.GOBJP_X], goods[11][AppData.GOBJP_Y]));
        // The first item is at y 85. The twelfth is one cell diagonal further down, 30 more, but
        // 24 higher on its stack, hence 91.
        Assert.Equal((30, -5 + 6 * 15), (goods[0][AppData.GOBJP_X], goods[0][AppData.GOBJP_Y]));

        int[][] crews = records.Where(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_CREW_OBJ).ToArray();
        Assert.Equal(4, crews.Length);
        // The fourth crew stands at the far corner of a two by two group, at (30, 168).
        Assert.Equal((30 + 15 * (1 - 1), 3 + 150 + 15 * (1 + 1) / 2), (crews[3][AppData.GOBJP_X], crews[3][AppData.GOBJP_Y]));
    }

    [Fact]
    public void AHiddenPortTileIsDrawnAsACoverWithItsWall()
    {
        state_.wharfChipModelList_ = [new WharfChipModel { id_ = 0, type_ = WharfChipModel.TYPE_SAND, heightSeb_ = 2, sizeW_ = 1, sizeH_ = 1 }];
        // With open_ at 1 the area is still covered; 0 would reveal it.
        state_.wharfHideList_ = [new WharfHide { id_ = 0, open_ = 1 }];
        state_.cityList_ = [new City { id_ = 0, wharfInfo_ = [new City.WharfInfo(0, [], [0])] }];
        // Two tiles side by side: the left one has height class 2 and belongs to hidden-area slot
        // 0, the right one has class 0 and no hidden area.
        string layout = "0\t0\n2\t1\n0\t0\n0\n0\t2\t0\t0\t0\n0\t0\t0\t-1\t1\n";
        var port = new WharfMap(new StringArrayStream(layout, "\n")) { parent_ = new Wharf(true) };
        port.UpdataMapInfo();
        port.SetDrawArea(-500, -500, 1000, 1000, 0, 0, 0, 0, true);
        port.RegistZSort(0, 0, 240, 280);
        int[][] records = Records();
        int[] wall = records.Single(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_WHARF_HIDE);
        // Lower ground to the right and the map's edge below: the wall of both sides, of height class 2.
        Assert.Equal((64, 2 + 3 * 2), (wall[AppData.GOBJP_SEB], wall[AppData.GOBJP_FRAME]));
        // The bits above the low 16 of the id carry a second number: the 36 by which height class
        // 2 lifts a tile, plus 15, gives 51.
        Assert.Equal(36 + 15, wall[AppData.GOBJP_ID] >> 16);
        int[] cover = records.Single(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_GAME);
        Assert.Equal((63, 0, -36), (cover[AppData.GOBJP_SEB], cover[AppData.GOBJP_X], cover[AppData.GOBJP_Y]));
        // Single also proves that the hidden tile leaves no ground record; the one found is the
        // open tile (1, 0), not lifted.
        int[] ground = records.Single(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_WHARF_CHIP);
        Assert.Equal((30, 15), (ground[AppData.GOBJP_X], ground[AppData.GOBJP_Y]));
    }
}
