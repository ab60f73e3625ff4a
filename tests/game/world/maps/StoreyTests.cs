/*
 * Checks a ship's storey through small grids of plain floor, built on the model table that the
 * constructor puts into the shared state. A test makes its grid with Storey, sets facilities with
 * Place, and then reads what UpdataMapInfo derived: the lists of special cells, step costs, area
 * effects and walled-in marks. Those results follow the layout, so a change to the grid must be
 * followed by UpdataMapInfo before they are read. The record tests go through Save and Load
 * instead, with LoadFinal as a second step that joins up what Load leaves open.
 */
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Maps;

/// <summary>A storey inside the ship: stairways, placing and removing facilities, walled-in facilities, movement costs,
/// area bonuses, depths and the storey record.</summary>
public sealed class StoreyTests : UiState
{
    /// <summary>
    /// Each constant serves both as a model's id and as its index in the table below, so the two
    /// must stay equal when a model is added or moved.
    /// </summary>
    const int FLOOR = 0;
    const int ROAD = 3;
    const int HOUSE = 4;
    const int BIG = 5;
    const int STRIP = 6;
    const int WAREHOUSE = 7;
    const int FARM = 8;
    const int DRAIN = 9;
    const int SHOP = 10;

    /// <summary>
    /// xUnit creates the class anew for each test case, so the table is rebuilt each time and a
    /// test may change a model or cell freely.
    /// </summary>
    public StoreyTests()
    {
        state_.shipInChipModel_ =
        [
            Model(0, ShipInChipModel.TYPE_FLOOR, 1, 1),
            Model(1, ShipInChipModel.TYPE_STAIRWAY, 1, 1),
            Model(2, ShipInChipModel.TYPE_FACILITY, 1, 1),
            Model(ROAD, ShipInChipModel.TYPE_FLOOR, 1, 1),
            Model(HOUSE, ShipInChipModel.TYPE_HOUSE, 1, 1, param: 10),
            Model(BIG, ShipInChipModel.TYPE_FACILITY, 2, 2, effect: 5),
            Model(STRIP, ShipInChipModel.TYPE_FACILITY, 3, 1),
            Model(WAREHOUSE, ShipInChipModel.TYPE_WAREHOUSE, 1, 1),
            Model(FARM, ShipInChipModel.TYPE_FARM, 1, 1),
            Model(DRAIN, ShipInChipModel.TYPE_FACILITY, 1, 1, effect: -20),
            Model(SHOP, ShipInChipModel.TYPE_HOUSE, 1, 1, param: 10),
        ];
        // SHOP differs from HOUSE only in its shop type, which is what puts it into the walled-in
        // check twice.
        state_.shipInChipModel_[SHOP].shopType_ = ShipInChipModel.SHOP_TYPE_ITEM;
        state_.shipInChipModel_[SHOP].visitNone_ = 0;
        state_.shipInChipModel_[HOUSE].visitNone_ = 0;
        state_.shipInChipModel_[FARM].harvestTime_ = 100;
        state_.shipInChipModel_[FARM].harvestNum_ = [2, 4];
        // One crew list with nobody in it, so any visitor index read from a record lies past its
        // end.
        state_.humans_ = [new Vector()];
    }

    /// <summary>
    /// An area effect is a pair of parameter number and amount, here for parameter 0, the same one
    /// that paramType_ names. An effect of 0 gives an empty list, so the model does not act on its
    /// neighbours at all.
    /// </summary>
    static ShipInChipModel Model(int id, int type, int w, int h, int param = 0, int effect = 0) => new()
    {
        id_ = id,
        type_ = type,
        sizeW_ = w,
        sizeH_ = h,
        selectNone_ = 1,
        buildNone_ = 1,
        visitNone_ = 1,
        lv_ = 1,
        paramType_ = 0,
        paramValue_ = param,
        areaEffect_ = effect == 0 ? [] : [[0, effect]],
    };

    /// <summary>
    /// Writes the layout as text, a size line and then one line for each cell, and reads it as the
    /// game would. The default level is 2 because levels 0 and 1 receive stairways on their
    /// corners, which would occupy cells the tests count on as floor.
    /// </summary>
    static ShipInMap Storey(int w, int h, int level = 2)
    {
        var lines = new List<string> { $"{w}\t{h}" };
        for (int i = 0; i < w * h; i++) lines.Add("0\t0");
        var map = new ShipInMap(new StringArrayStream(string.Join("\n", lines) + "\n", "\n"), level);
        map.UpdataMapInfo();
        return map;
    }

    /// <summary>
    /// The cell at x, y is the parent, the bottom right one of the block: BIG at 2, 2 covers 1, 1
    /// to 2, 2. The refresh after Build brings costs, effects and lists up to date, also for
    /// changes made to the grid just before.
    /// </summary>
    static ShipInChip Place(ShipInMap map, int x, int y, int model, sbyte finished = 1)
    {
        ShipInChip c = map.mapchips_[y][x];
        c.Build(map, model, finished);
        map.UpdataMapInfo();
        return c;
    }

    /// <summary>
    /// The columns after the level are the frame of the top corners, that of the bottom corners,
    /// and the sizes of the up and down lists. A full stairway counts in both lists: on level 0 the
    /// two top corners go up, and all four go down, giving 2 and 4.
    /// </summary>
    [Theory]
    [InlineData(0, ShipInChipModel.STAIRWAY_FULL, ShipInChipModel.STAIRWAY_DOWN, 2, 4)]
    [InlineData(1, ShipInChipModel.STAIRWAY_UP, ShipInChipModel.STAIRWAY_UP, 4, 0)]
    [InlineData(2, -2, -2, 0, 0)]
    public void StairwaysStandOnTheCornersOfTheFirstTwoStoreys(int level, int top, int bottom, int up, int down)
    {
        ShipInMap map = Storey(5, 4, level);
        // The -2 stands for a cell without a building, so that an empty corner cannot be mistaken
        // for a stairway with frame 0.
        int Frame(int x, int y) => map.mapchips_[y][x].building_ == null ? -2 : map.mapchips_[y][x].frame_;
        Assert.Equal([top, top, bottom, bottom], new[] { Frame(0, 0), Frame(4, 0), Frame(0, 3), Frame(4, 3) });
        Assert.Equal(-2, Frame(2, 0));
        Assert.Equal((up, down), (map.stairwayUpChips_.Size(), map.stairwayDownChips_.Size()));
    }

    /// <summary>
    /// The storey is of level 2 and starts without stairways, so the explicit BuildStairway call is
    /// what fills the free corner opposite the house.
    /// </summary>
    [Fact]
    public void ACornerThatAlreadyHoldsAFacilityKeepsIt()
    {
        ShipInMap map = Storey(4, 3);
        Place(map, 0, 0, HOUSE);
        map.BuildStairway(1);
        Assert.Equal(HOUSE, map.mapchips_[0][0].GetModelID());
        Assert.Equal(1, map.mapchips_[2][3].GetModelID());
    }

    /// <summary>
    /// A block reaches up and left from its parent: BIG at 0, 0 would need column and row -1 and is
    /// refused, while at 1, 1 it fits although one of its cells is road. At 2, 1 it would cover the
    /// house at 2, 0.
    /// </summary>
    [Fact]
    public void AFacilityFitsOnlyOnFloorAndRoadUpAndLeftOfItsParentCell()
    {
        ShipInMap map = Storey(4, 4);
        ShipInChipModel big = state_.shipInChipModel_[BIG];
        Assert.False(map.CheckBuild(big, 0, 0));
        map.mapchips_[0][1].modelID_ = ROAD;
        Assert.True(map.CheckBuild(big, 1, 1));
        Place(map, 2, 0, HOUSE);
        Assert.False(map.CheckBuild(big, 2, 1));

        // Built over a facility, the old one's block becomes bare floor; removed from any cell, the whole block goes.
        ShipInChip parent = Place(map, 2, 2, BIG);
        // All cells of a block share one building object, and only the bottom right one answers as
        // parent. Destruct can therefore start from any of them, and it clears the cells itself,
        // without a refresh.
        Assert.Same(parent.building_, map.mapchips_[1][1].building_);
        Assert.True(parent.IsBuildParentChip());
        Assert.False(map.mapchips_[1][1].IsBuildParentChip());
        Assert.Equal(3, parent.GetArriveChips().Size());
        map.mapchips_[2][1].Destruct();
        Assert.All(new[] { map.mapchips_[1][1], map.mapchips_[1][2], map.mapchips_[2][1], parent },
            c => Assert.Equal((0, 0, (ShipInBuild?)null), (c.modelID_, c.frame_, c.building_)));
    }

    /// <summary>
    /// In the corner the shop has just two neighbours inside the grid, and both are built on. Here
    /// 0 means walled in and 1 means not, so the flag reads the opposite way to a count.
    /// </summary>
    [Fact]
    public void AFacilityWithNoFreeFloorBesideItIsWalledIn()
    {
        ShipInMap map = Storey(3, 3);
        ShipInChip shop = Place(map, 0, 0, SHOP);
        Place(map, 1, 0, HOUSE);
        Place(map, 0, 1, DRAIN);
        Assert.Equal((0, 100), (shop.noRoad_, shop.noRoadTime_));
        // A house that is also a shop is tested twice.
        Assert.Equal(2, Enumerable.Range(0, map.noRoadChips_.Size()).Count(i => map.noRoadChips_.ElementAt(i) == shop));
        // Walled in, the shop yields 1 instead of its model's 10. The drain beside it is not the
        // cause, since an area sum stops at 0 and would leave the 10 whole.
        Assert.Equal(1, shop.building_.GetParamValue(0));
        Assert.Equal(1, map.mapchips_[0][1].noRoad_);

        // Freeing one neighbour is enough. Destruct does not go through Place, so the refresh has
        // to be called here.
        map.mapchips_[1][0].Destruct();
        map.UpdataMapInfo();
        Assert.Equal(1, shop.noRoad_);
        Assert.Equal(0, map.noRoadChips_.Size());
    }

    /// <summary>
    /// Directions run 0 up, 1 right, 2 down, 3 left. A cost is ten times a sum: 1 for the step, 5
    /// more for a floor id and 50 more for a facility, so road is 10, floor 60 and a parent cell
    /// 510. A step barred by a facility is -1, and one off the grid is -2.
    /// </summary>
    [Fact]
    public void StepsCostByWhatTheyEnterAndStripsOpenOnlyAtTheirEnd()
    {
        ShipInMap map = Storey(5, 3);
        map.mapchips_[0][1].modelID_ = ROAD;
        // The strip covers 1, 1 to 3, 1 with its parent at the right. The parent can also be
        // entered from above, but the left end only along the strip.
        Place(map, 3, 1, STRIP);
        Place(map, 4, 2, HOUSE);
        short Cost(int x, int y, int d) => map.mapchips_[y][x].neighborRouteCost_[1][d];
        Assert.Equal(10, Cost(0, 0, 1)); // onto the road
        Assert.Equal(60, Cost(1, 0, 3)); // onto bare floor
        Assert.Equal(510, Cost(4, 1, 2)); // onto a parent cell
        Assert.Equal(510, Cost(4, 1, 3)); // onto the strip's parent from the right
        Assert.Equal(560, Cost(0, 1, 1)); // onto its other end, a facility cell of floor id: 51 + 5
        Assert.Equal(-1, Cost(2, 0, 2)); // down into the strip's middle
        Assert.Equal(-1, Cost(1, 0, 2));
        Assert.Equal(510, Cost(3, 0, 2));
        Assert.Equal(-1, Cost(2, 1, 0)); // and out of it upward
        Assert.Equal(-2, Cost(0, 0, 0));
        // The first cost table charges a plain 10 for the very step that costs 560 in the second.
        Assert.Equal(10, map.mapchips_[1][0].neighborRouteCost_[0][1]);
    }

    /// <summary>
    /// Distance is counted in steps across plus steps down. BIG's parent at 4, 3 is 2 + 1 = 3 from
    /// the house, just near enough.
    /// </summary>
    [Fact]
    public void FacilitiesWithinThreeStepsGiveTheirAreaEffectsNeverBelowZero()
    {
        ShipInMap map = Storey(8, 8);
        ShipInChip house = Place(map, 2, 2, HOUSE);
        Place(map, 4, 3, BIG);
        Assert.Equal(5, house.building_.paramAdd_);

        var near = new Vector();
        map.GetCircleChip(null!, 2, 2, near);
        // The centre cell's own house is collected as well, and BIG counts once although all four
        // of its cells are in range.
        Assert.Equal(2, near.Size());
        // Two across and one down acts; two and two does not.
        var edge = new Vector();
        map.GetCircleChip(null!, 0, 1, edge);
        Assert.Equal(1, edge.Size());
        var far = new Vector();
        map.GetCircleChip(null!, 0, 0, far);
        Assert.Equal(0, far.Size());

        // The sum is kept at 0 or more after each neighbour, so the order of collection matters.
        Place(map, 2, 0, DRAIN);
        // The drain lies above BIG and is collected first: 0 - 20 is held at 0, then 5 is added.
        // Moved below, it comes last: 5 - 20 is held at 0.
        Assert.Equal(5, house.building_.paramAdd_);
        map.mapchips_[0][2].Destruct();
        Place(map, 2, 4, DRAIN);
        Assert.Equal(0, house.building_.paramAdd_);
        Assert.Equal(10 + 0 + 0, house.building_.GetParamValue(0));
        // The house's model names parameter 0, so any other parameter gets nothing from it.
        Assert.Equal(0, house.building_.GetParamValue(1));
    }

    /// <summary>
    /// All four cells of a block must give the same offset to the figure's y, or a figure would
    /// change its order against the facility while crossing it. The bare cell at 5, 5 gives 285
    /// where the built one gives 246.
    /// </summary>
    [Fact]
    public void DepthsSortFiguresAmongTheFacilities()
    {
        ShipInMap map = Storey(8, 8);
        Place(map, 5, 5, BIG);
        foreach (int[] cell in new[] { new[] { 4, 4 }, [5, 4], [4, 5], [5, 5] })
        {
            int[] c = map.GetCellCenter(cell[0], cell[1]);
            Assert.Equal(246 + c[1], map.GetDepth(c[0], c[1]));
        }
        ShipInMap free = Storey(8, 8);
        int[] p = free.GetCellCenter(5, 5);
        Assert.Equal(285 + p[1], free.GetDepth(p[0], p[1]));
    }

    /// <summary>
    /// The storey mixes a finished house, an unfinished block, a stocked warehouse and a part-grown
    /// farm, so that the byte comparison covers the different kinds of building data.
    /// </summary>
    [Fact]
    public void TheStoreyRecordReadsBackToTheSameBytes()
    {
        ShipInMap map = Storey(6, 5, 1);
        ShipInChip house = Place(map, 2, 2, HOUSE);
        house.building_.humanHouseID_ = 3;
        Place(map, 5, 4, BIG, finished: 0);
        // Set through a covered cell, the time still reaches the parent's building, because the
        // object is shared.
        map.mapchips_[4][4].building_.buildTime_ = 1234;
        ShipInChip store = Place(map, 0, 2, WAREHOUSE);
        store.building_.AddWarehouseAnalyze(7, 2);
        Place(map, 3, 0, FARM).building_.AddHarvest(40);
        map.curX_ = 4;
        byte[] first = Save(map);

        ShipInMap back = ShipInMap.Load(new ByteArrayInputStream(first));
        // Load gives the building to the parent cell alone. LoadFinal hands it to the covered
        // cells and turns visitor indices into figures, so it must run before the storey is used
        // or saved again.
        Assert.Null(back.mapchips_[3][4].building_);
        // A visitor index past the crew list reads as an empty slot.
        ((int[])((object[])back.loadFinalScr_.ElementAt(0))[1])[0] = 5;
        back.LoadFinal();
        Assert.Same(back.mapchips_[4][5].building_, back.mapchips_[3][4].building_);
        Assert.All(back.mapchips_[2][2].building_.visitHuman_, Assert.Null);
        // The bent index became an empty slot, which is written just as the empty slot of the
        // first record was.
        Assert.Equal(first, Save(back));
        Assert.Equal(map.mapchips_[2][2].building_.paramAdd_, back.mapchips_[2][2].building_.paramAdd_);
        Assert.Equal(1, back.buildPos_.Size());
        Assert.Equal(1, back.warehouseChips_.Size());
    }

    /// <summary>A storey of one cell holding a facility, written field by field so that each field can be bent.</summary>
    static byte[] OneFacilityStorey(int width = 1, int height = 1, int facilityModel = HOUSE, int visitors = 0)
    {
        // The order and width of these writes must match what ShipInMap.Load reads. One cell and
        // at most one visitor are written whatever the counts claim, so a large count promises
        // data that is not there.
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteShort(os, 1);
        StreamUtil.WriteInt(os, width);
        StreamUtil.WriteInt(os, height);
        StreamUtil.WriteInt(os, 2);
        StreamUtil.WriteInt(os, 0);
        StreamUtil.WriteByte(os, (sbyte)0);
        StreamUtil.WriteInt(os, facilityModel);
        StreamUtil.WriteInt(os, -1);
        StreamUtil.WriteByte(os, (sbyte)0);
        StreamUtil.WriteInt(os, 0);
        StreamUtil.WriteByte(os, (sbyte)0);
        StreamUtil.WriteInt(os, visitors);
        for (int i = 0; i < Math.Min(visitors, 1); i++) StreamUtil.WriteInt(os, -1);
        foreach (int none in (int[])[0, 0, 0, 0, 0]) StreamUtil.WriteInt(os, none);
        StreamUtil.WriteByte(os, (sbyte)0);
        StreamUtil.WriteInt(os, 0);
        StreamUtil.WriteInt(os, 0);
        return os.ToByteArray();
    }

    [Fact]
    public void ADamagedStoreyRecordIsRefusedWhileItReadsAndAllocatesNothingForItsCounts()
    {
        // The same writer with sound values must load first. Otherwise a mistake in the layout
        // above could make every damaged record fail for the wrong reason.
        ShipInMap sound = ShipInMap.Load(new ByteArrayInputStream(OneFacilityStorey(visitors: 1)));
        Assert.Equal(HOUSE, sound.mapchips_[0][0].building_.modelID_);

        // Each record bends a single field. Model 400 lies past the table's eleven entries, and
        // the last record claims over a billion visitors while holding one.
        byte[][] damaged =
        [
            OneFacilityStorey(width: int.MaxValue),
            OneFacilityStorey(height: 0x00FFFFFF),
            OneFacilityStorey(width: -1),
            OneFacilityStorey(facilityModel: 400),
            // A facility always has a model: without one it could not cover its cells.
            OneFacilityStorey(facilityModel: -1),
            OneFacilityStorey(visitors: 0x40000000),
        ];
        foreach (byte[] record in damaged)
        {
            // The counter only grows, so a large array counts even if it was collected at once.
            // The limit of 1 << 20 is one mebibyte, which leaves room for the exception but not
            // for arrays sized by the false counts.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Assert.ThrowsAny<IOException>(() => ShipInMap.Load(new ByteArrayInputStream(record)));
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
        }
    }

    static byte[] Save(ShipInMap map)
    {
        var os = new ByteArrayOutputStream();
        map.Save(os);
        return os.ToByteArray();
    }
}
