/*
 * Each test fills the fixture's lists or places rooms on small storeys and then asks the player
 * for limits and counts. Farm entries carry their slot number with them and are looked up by it,
 * so their order in the list does not matter. Warehouse and prison capacities are totals cached on
 * the player: UpdataMapInfo must run after rooms are placed, or the old numbers stay in force.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>The monster farm, the ship's warehouses and prisons, the crew and monster limits, the smithy level and the
/// port's shop levels.</summary>
public sealed class FarmAndStoreTests : WorldFixture
{
    /// <summary>
    /// A negative purchase counts as none, so -40 still gives 20, and 400 is cut to 240.
    /// IsFarmSizeMax asks whether the capacity can grow further, not whether the slots are taken.
    /// </summary>
    [Theory]
    [InlineData(-40, 20, false)]
    [InlineData(0, 20, false)]
    [InlineData(100, 120, false)]
    [InlineData(220, 240, true)]
    [InlineData(400, 240, true)]
    public void TheFarmHoldsTwentyPlusTheBoughtSlotsUpToTwoHundredAndForty(int bought, int capacity, bool full)
    {
        player_.farmMaxSize_ = bought;
        Assert.Equal(capacity, player_.GetFarmMax());
        Assert.Equal(full, player_.IsFarmSizeMax());
    }

    [Fact]
    public void AFarmEntryTakesTheLowestFreeSlotAndOnlyEggsAndMonstersAreKept()
    {
        // Slots 0 and 2 are taken, which leaves a gap at 1 for the egg added without a slot. The
        // string and the null are dropped without an error.
        var first = new Egg();
        var third = new Egg();
        player_.AddFarmMonster(first, 0);
        player_.AddFarmMonster(third, 2);
        player_.AddFarmMonster("not a creature", 5);
        player_.AddFarmMonster(null!, 6);

        var egg = new Egg();
        player_.AddFarmMonster(egg);

        Assert.Equal(3, player_.farmMonsters_.Size());
        Assert.Same(egg, player_.GetFarmMonster(1)[1]);
        // An entry pairs an int array of type and slot with the creature itself at index 1.
        Assert.Equal([global::Player.FARM_TYPE_EGG, 1], (int[])player_.GetFarmMonster(1)[0]);
        Assert.Null(player_.GetFarmMonster(5));
    }

    [Fact]
    public void AFullFarmTakesNothingMore()
    {
        // With nothing bought the capacity is 20, so slots 0 to 19 fill the farm.
        for (int slot = 0; slot < 20; slot++) player_.AddFarmMonster(new Egg(), slot);
        Assert.False(player_.IsAddFarmMonster());

        player_.AddFarmMonster(new Egg());

        Assert.Equal(20, player_.farmMonsters_.Size());
    }

    [Fact]
    public void ChangingSlotsSwapsTwoEntriesOrMovesOneIntoAnEmptySlot()
    {
        var a = new Egg();
        var b = new Egg();
        player_.AddFarmMonster(a, 3);
        player_.AddFarmMonster(b, 4);

        player_.ChangeFarmMonster(3, 4);
        Assert.Same(b, player_.GetFarmMonster(3)[1]);
        Assert.Same(a, player_.GetFarmMonster(4)[1]);

        // Slot 7 is empty, so this is a move: the creature goes there and slot 4 is left without
        // an entry.
        player_.ChangeFarmMonster(4, 7);
        Assert.Same(a, player_.GetFarmMonster(7)[1]);
        Assert.Null(player_.GetFarmMonster(4));

        // The first bound is included and the second is not: 0 to 7 finds b in slot 3 but misses a
        // in slot 7, while 3 to 8 finds both.
        Assert.Equal(1, player_.GetFarmMonsters(0, 7).Size());
        Assert.Equal(2, player_.GetFarmMonsters(3, 8).Size());
        player_.RemoveFarmMonster(3);
        Assert.Null(player_.GetFarmMonster(3));
        Assert.Equal(1, player_.farmMonsters_.Size());
    }

    [Fact]
    public void WarehousesAndPrisonsAddUpTheirCapacitiesAcrossTheStoreys()
    {
        ShipInMap upper = Storey(3, 3, 0);
        ShipInMap lower = Storey(3, 3, 1);
        ShipInBuild small = Place(upper, 0, 0, WAREHOUSE);
        ShipInBuild huge = Place(lower, 1, 1, HUGE_WAREHOUSE);
        ShipInBuild prison = Place(lower, 2, 2, PRISON);
        SetCurrentShip(upper, lower);

        // Adds up the rooms of both storeys: 2 places in the small warehouse and 12 in the huge
        // one make 14. It also collects each storey's prison chips.
        player_.UpdataMapInfo();

        Assert.Equal(14, player_.warehouseMax_);
        Assert.Equal(4, player_.prizonCrewMax_);
        Assert.Same(prison, ((ShipInChip)lower.prisonChips_.ElementAt(0)).building_);
        Assert.NotSame(small, huge);
    }

    [Fact]
    public void EggsGoToTheFirstWarehouseWithRoomAndAFullShipRefusesThem()
    {
        ShipInMap upper = Storey(3, 3, 0);
        ShipInMap lower = Storey(3, 3, 1);
        ShipInBuild small = Place(upper, 0, 0, WAREHOUSE);
        ShipInBuild huge = Place(lower, 0, 0, HUGE_WAREHOUSE);
        SetCurrentShip(upper, lower);
        player_.UpdataMapInfo();

        // Takes one of the two places in the small warehouse, because items for analysis and eggs
        // share the same room.
        Assert.True(player_._AddAnalyzeItem(5, 0));
        // One egg fills the small warehouse and the other twelve fill the huge one, so the
        // fourteenth egg below finds no place.
        for (int i = 0; i < 13; i++) Assert.True(player_.AddWarehouseEgg(new Egg()));

        Assert.Equal(2, small.warehouseItem_.Size());
        Assert.Equal(12, huge.warehouseItem_.Size());
        Assert.False(player_.AddWarehouseEgg(new Egg()));
        Assert.Equal(14, player_.GetWarehouseItemNum());
        Assert.Equal(13, player_.GetWarehouseEggNum());
        Assert.Equal(1, player_.GetWarehouseAnalyzeNum());
        Assert.True(player_.IsWarehouseMax());
    }

    /// <summary>
    /// A capacity of 0 is not full even though 0 items reach it, so having no store differs from
    /// having a full one. More stock than capacity still counts as full.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, true)]
    public void AStoreIsFullOnceItsCountReachesACapacityOfAtLeastOne(int capacity, int stored, bool full)
    {
        ShipInMap storey = Storey(3, 3, 0);
        ShipInBuild house = Place(storey, 0, 0, WAREHOUSE);
        ShipInBuild prison = Place(storey, 1, 0, PRISON);
        SetCurrentShip(storey);
        // Stock beyond the capacity, as an older record may hold, is written straight into the lists.
        for (int i = 0; i < stored; i++)
        {
            house.warehouseItem_.AddElement(new object[] { ShipInBuild.WAREHOUSE_ITEM_TYPE_EGG, new Egg() });
            prison.captureCrew_.AddElement(new object());
        }
        // Set by hand, and UpdataMapInfo is not called, since it would replace these with the
        // rooms' own capacities.
        player_.warehouseMax_ = capacity;
        player_.prizonCrewMax_ = capacity;

        Assert.Equal(full, player_.IsWarehouseMax());
        Assert.Equal(full, player_.IsPrisonMax());
        Assert.Equal(stored, player_.GetPrisonCrewNum());
    }

    /// <summary>
    /// With no current ship the counts are 0 and adding is refused, with no exception.
    /// </summary>
    [Fact]
    public void WithoutAShipThereIsNoWarehouseToFill()
    {
        Assert.Equal(0, player_.GetWarehouseItemNum());
        Assert.Equal(0, player_.GetWarehouseAnalyzeNum());
        Assert.False(player_.AddWarehouseEgg(new Egg()));
        Assert.False(player_.AddAnalyzeItem(5, 0, 3));
    }

    [Fact]
    public void MonstersAboardFollowTheForceLinesAndTheBoughtExtensions()
    {
        // The limits that hold while there is no current ship.
        Assert.Equal(2, player_.GetKeepMonsterMax());
        Assert.Equal(1, player_.GetBattleMonsterMax());
        Assert.Equal(5, player_.GetCrewMax());

        SetCurrentShip(Storey(3, 3, 0));
        player_.shipExtensionNum_ = 1;
        state_.medalList_ =
        [
            new MedalItem { type_ = MedalItem.TYPE_MONSTER_ADD, buyCount_ = 2 },
            new MedalItem { type_ = MedalItem.TYPE_FREE_FORCE, buyCount_ = 9 },
        ];

        Assert.Equal(10, player_.GetKeepMonsterMax());
        Assert.Equal(5, player_.GetBattleMonsterMax());
        Assert.Equal(6, player_.GetCrewMax());
        // The extension alone accounts for the sixth crew place, as the medals are still there.
        player_.shipExtensionNum_ = 0;
        Assert.Equal(5, player_.GetCrewMax());
        // An extension number this high brings the limit down to 2, the same as without a ship,
        // although the monster medals are still bought.
        player_.shipExtensionNum_ = 5;
        Assert.Equal(2, player_.GetKeepMonsterMax());
    }

    [Fact]
    public void CrewFiguresAreCountedByKind()
    {
        // The two monsters differ only in isExtForce_; both count as kept, but just one as a
        // battle monster.
        Vector figures = state_.humans_[0];
        figures.AddElement(new Human { crew_ = new Monster(), isExtForce_ = 0 });
        figures.AddElement(new Human { crew_ = new Monster(), isExtForce_ = 1 });
        figures.AddElement(new Human { crew_ = new Character() });

        Assert.Equal(2, player_.GetKeepMonsterNum());
        Assert.Equal(1, player_.GetBattleMonsterNum());
        Assert.Equal(1, player_.GetCrewNum());
        // Without a ship the battle limit is 1 and is already reached, so adding none fits and
        // adding one does not.
        Assert.True(player_.CheckBattleMonsterAdd(0));
        Assert.False(player_.CheckBattleMonsterAdd(1));
        Assert.True(player_.IsCrewAddCheck());
    }

    [Theory]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    public void TheSmithyLevelsUpAfterNinetyNineSmithings(int done, int level)
    {
        // Starts one short, so that done is the count after the call: at 99 the level is still 0
        // and at 100 it is 1.
        player_.smithCountExp_ = done - 1;
        player_.AddSmithCountExp();
        Assert.Equal(level, player_.GetSmithCountLv());
    }

    [Fact]
    public void AShopTypesLevelSumsItsShopBlocksOnReachedIslands()
    {
        // The second block has the same shopType_ but is no shop, and the last area's index of -1
        // names no city in the list.
        state_.wharfBlockList_ =
        [
            new WharfBlock { id_ = 0, type_ = WharfBlock.TYPE_SHOP, shopType_ = 3 },
            new WharfBlock { id_ = 1, type_ = WharfBlock.TYPE_ROYAL_FAMILY, shopType_ = 3 },
        ];
        state_.cityList_ = [new City { id_ = 0, isArraive_ = 0 }, new City { id_ = 1, isArraive_ = 1 }];
        state_.wharfAreaList_ =
        [
            new WharfArea { cityIndex_ = 0, blockIndex_ = 0, lv_ = 0 },
            new WharfArea { cityIndex_ = 0, blockIndex_ = 0, lv_ = 2 },
            new WharfArea { cityIndex_ = 1, blockIndex_ = 0, lv_ = 5 },
            new WharfArea { cityIndex_ = 0, blockIndex_ = 1, lv_ = 5 },
            new WharfArea { cityIndex_ = -1, blockIndex_ = 0, lv_ = 0 },
        ];

        // The levels are stored in wharfShopLv_ and not worked out on reading, so this has to run
        // after the lists change.
        player_.UpdateWharfShopLv();

        Assert.Equal(5, player_.wharfShopLv_[3]);
        // The whole table sums to the level of type 3, so nothing was booked under another type.
        Assert.Equal(5, player_.wharfShopLv_.Sum());
    }
}
