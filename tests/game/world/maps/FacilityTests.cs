/*
 * Checks the numbers and rules of ShipInBuild against a small model table that the constructor
 * writes into the shared state_. xUnit makes a new instance of the class for each test case, so
 * the table is set up afresh before every one. The argument of new ShipInBuild(n) picks the model
 * at place n of that table, which is why ids and places agree. Each test then feeds one building
 * past its limit and reads back what it kept.
 */
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Maps;

/// <summary>A facility's construction, capacities, values, extra bonuses and its resident.</summary>
public sealed class FacilityTests : UiState
{
    public FacilityTests()
    {
        state_.shipInChipModel_ =
        [
            Model(0, ShipInChipModel.TYPE_FACILITY, 3, 2),
            Model(1, ShipInChipModel.TYPE_WAREHOUSE, 1, 1),
            Model(2, ShipInChipModel.TYPE_HUGE_WAREHOUSE, 1, 1),
            Model(3, ShipInChipModel.TYPE_PRISON, 1, 1),
            Model(4, ShipInChipModel.TYPE_HOUSE, 1, 1),
            Model(5, ShipInChipModel.TYPE_FARM, 1, 1),
        ];
        // Close enough to the cap of 500 that a small paramAdd_ passes it: 480 + 30 = 510, read
        // back as 500.
        state_.shipInChipModel_[0].paramValue_ = 480;
        state_.shipInChipModel_[5].harvestTime_ = 100;
        state_.shipInChipModel_[5].harvestNum_ = [2, 5];
        state_.shipInChipModel_[5].lv_ = 25;
    }

    static ShipInChipModel Model(int id, int type, int w, int h) => new() { id_ = id, type_ = type, sizeW_ = w, sizeH_ = h, lv_ = 1 };

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2999, 1)]
    [InlineData(3000, 1)]
    [InlineData(4499, 1)]
    [InlineData(4500, 2)]
    public void TheScaffoldShowsHowFarTheWorkHasGone(int time, int frame)
    {
        // Half of the 6000 is no boundary, as 2999 and 3000 both give frame 1; frame 2 starts at
        // three quarters, 4500.
        var b = new ShipInBuild(0) { buildTime_ = time };
        Assert.Equal(6000, b.GetBuildTimeMax());
        Assert.Equal(frame, b.GetBuildFrame());
    }

    [Fact]
    public void StoresTakeOnlyWhatTheyHoldRoomFor()
    {
        var store = new ShipInBuild(1);
        // The third item finds no room in a one-cell warehouse and is dropped without an
        // exception.
        for (int i = 0; i < 3; i++) store.AddWarehouseAnalyze(i, 1);
        Assert.Equal(2, store.GetWarehouseItemSize());
        Assert.False(store.IsWarehouseEmpty());
        Assert.Equal(0, store.GetWarehouseInAnalyzeIndex());
        Assert.Equal(12, new ShipInBuild(2).GetWareHouseStockMax());
        Assert.Equal((4, 0), (new ShipInBuild(3).GetPrizonCrewMax(), new ShipInBuild(1).GetPrizonCrewMax()));

        var shop = new ShipInBuild(4);
        for (int i = 0; i < 6; i++) shop.AddShopGoods(i);
        Assert.Equal(5, shop.shopGoods_.Size());
    }

    [Fact]
    public void ValuesAreCappedAndExtraBonusesStayInTheirRange()
    {
        var b = new ShipInBuild(0) { paramAdd_ = 30 };
        Assert.Equal(500, b.GetParamValue(0));
        Assert.Equal(0, b.GetParamValue(1));
        Assert.Equal(500, b.GetParamValue(true));

        // The pair is a bonus type and an amount, added to that type's slot and clamped to the
        // type's own range: 80 becomes 50 here, and 9 becomes 5 below.
        b.AddExOtherParam([ShipInChipModel.EX_EFF_TYPE_SHOPPING, 80]);
        Assert.Equal(50, b.exAddParam_[ShipInChipModel.EX_EFF_TYPE_SHOPPING]);
        b.AddExOtherParam([ShipInChipModel.EX_EFF_TYPE_RESOURCES, -3]);
        Assert.Equal(0, b.exAddParam_[ShipInChipModel.EX_EFF_TYPE_RESOURCES]);
        b.AddExOtherParam([ShipInChipModel.EX_EFF_TYPE_RESOURCES, 9]);
        Assert.Equal(5, b.exAddParam_[ShipInChipModel.EX_EFF_TYPE_RESOURCES]);
        b.AddExOtherParam([ShipInChipModel.EX_EFF_TYPE_KNOW_SEAMAN, 300]);
        Assert.Equal(100, b.GetExKnow(2));
        // An unknown type and a pair without its amount must both return quietly and leave the
        // slots alone.
        b.AddExOtherParam([13, 5]);
        b.AddExOtherParam([1]);
        Assert.Equal(0, b.exAddParam_[1]);
    }

    [Theory]
    [InlineData(39, 0)]
    [InlineData(40, 1)]
    [InlineData(60, 2)]
    [InlineData(80, 3)]
    public void HarvestWorkShowsInFourStages(int work, int frame)
    {
        var farm = new ShipInBuild(5);
        farm.AddHarvest(work);
        Assert.Equal(frame, farm.GetHarvestFrame());
        farm.AddHarvest(1000);
        Assert.True(farm.IsHarvestMax());
        Assert.Equal(100, farm.harvestWorkTime_);
        // At level 25 the configured 2 and 5 come back as 4 and 7; the third slot has no
        // configured amount and stays 0.
        Assert.Equal([4, 7, 0], farm.GetHarvestValue());
    }

    [Fact]
    public void AHouseWithoutAFigureOfItsResidentsIdHasNoResident()
    {
        var crew = new Vector();
        var ann = new Human { id_ = 1 };
        crew.AddElement(ann);
        state_.humans_ = [crew];
        var house = new ShipInBuild(4) { humanHouseID_ = 1 };
        // This first lookup has to come before the id changes, because it fills the cache that the
        // next steps try to catch out.
        Assert.Same(ann, house.GetHouseHuman());

        // The resident moves out and another id moves in: the cached figure of the old id is no answer.
        house.humanHouseID_ = 2;
        Assert.Null(house.GetHouseHuman());
        house.humanHouseID_ = -1;
        Assert.Null(house.GetHouseHuman());
        Assert.True(house.IsEmptyHouse());
        // The id matches ann, but model 0 is not a house, so no resident is returned.
        Assert.Null(new ShipInBuild(0) { humanHouseID_ = 1 }.GetHouseHuman());
    }
}
