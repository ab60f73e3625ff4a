/*
 * Checks the ship's tables: facility models with their stock, levels, prices and shop kinds,
 * pirate ships with their randomly drawn groups, and deck models. Facility and Pirate each write
 * out a full table row and let a test change only the cells it is about; loading the row also
 * gives it its starting state. Saved values go through Reloaded, which passes back a copy to
 * compare. Random draws are checked by count or by the set of allowed values, since no seed is
 * fixed.
 */
using data;
using Xunit;
using static Tidewake.Tests.Game.Data.WorldRows;

namespace Tidewake.Tests.Game.Data;

public class ShipTableTests : BareGlobalState
{
    /// <summary>
    /// The cells stand in column order, so a new column has to be added at its own place here. A
    /// null getKnow is replaced by a default pair, while an empty array is passed on as it is,
    /// which lets a test ask for a facility that teaches nothing.
    /// </summary>
    static ShipInChipModel Facility(int type = ShipInChipModel.TYPE_RESTAURANT, int firstGet = 0, int orvelPoint = 0,
        int costType = 0, int costValue = 0, int[]? getKnow = null, int bedRoomType = -1) => Row<ShipInChipModel>(
        7, "Galley", 30, 0, type, 1, 1, 1, orvelPoint, 2, 1, 12, 0, new[] { new[] { 0, 1, 3 }, new[] { 1, 2 } }, "Cooks.",
        firstGet, 1, 300, 60, 0, 120, costType, costValue, new[] { new[] { 0, 10 } }, new[] { 4, 2 }, 400,
        getKnow ?? new[] { 1, 10 }, 0, new[] { 1, 3 }, 20, 0, bedRoomType);

    [Fact]
    public void AFacilityRowReadsItsColumnsAndStartsWithItsStock()
    {
        ShipInChipModel model = Facility(firstGet: 3);
        Assert.Equal((2, 1, 120), (model.sizeW_, model.sizeH_, model.paramValue_));
        Assert.Equal(new[] { 1, 2 }, model.visitMotion_[1]);
        Assert.Equal(new[] { 4, 2 }, model.exEffect_);
        Assert.True(model.IsBigChip());
        // Loading runs a new game at once, so the first stock is in place before any save is read.
        Assert.Equal((3, 0, 1, 1), (model.num_, model.find_, model.lv_, model.rebuild_));
        // Both ends are clamped: 3 + 500 stops at MAX_NUM, and taking away 1000 stops at 0.
        model.Add(500);
        Assert.Equal(ShipInChipModel.MAX_NUM, model.GetNum());
        Assert.True(model.IsMaxNum());
        model.Add(-1000);
        Assert.Equal(0, model.GetNum());
        // Level and experience are saved as separate values. 11500 belongs to level 77, which
        // starts at 76 × 150 = 11400.
        model.lv_ = 77;
        model.exp_ = 11500;
        ShipInChipModel copy = Reloaded(model);
        Assert.Equal((77, 11500), (copy.lv_, copy.exp_));
    }

    /// <summary>
    /// Each bed room kind apart from the normal one makes the house a shop of the matching kind;
    /// -1, for no bed room, gives none.
    /// </summary>
    [Theory]
    [InlineData(ShipInChipModel.BED_TYPE_NORMAL, ShipInChipModel.SHOP_TYPE_NONE, false)]
    [InlineData(ShipInChipModel.BED_TYPE_ACCESORIES, ShipInChipModel.SHOP_TYPE_ACCESORIES, true)]
    [InlineData(ShipInChipModel.BED_TYPE_ITEM, ShipInChipModel.SHOP_TYPE_ITEM, true)]
    [InlineData(ShipInChipModel.BED_TYPE_WEAPON, ShipInChipModel.SHOP_TYPE_WEAPON, true)]
    [InlineData(ShipInChipModel.BED_TYPE_GUARD, ShipInChipModel.SHOP_TYPE_GUARD, true)]
    [InlineData(-1, ShipInChipModel.SHOP_TYPE_NONE, false)]
    public void TheBedRoomKindGivesTheShopKind(int bedRoomType, int shopType, bool isShop)
    {
        ShipInChipModel model = Facility(type: ShipInChipModel.TYPE_HOUSE, bedRoomType: bedRoomType);
        Assert.Equal(shopType, model.shopType_);
        Assert.Equal(isShop, model.IsShop());
        if (bedRoomType == ShipInChipModel.BED_TYPE_NORMAL) Assert.Equal(7, ShipInChipModel.BASE_ROOM_ID);
    }

    [Fact]
    public void ModelsLevelByOneHundredAndFiftyExperienceUpToThreeHundred()
    {
        ShipInChipModel model = Facility();
        Assert.Equal((150, 0), (model.GetNextExp(), model.GetNextExpRatio()));
        // AddExp returns the number of levels gained, not the experience: 149 is one short of the
        // first step, and one more point gives level 2.
        Assert.Equal(0, model.AddExp(149));
        Assert.Equal(1, model.AddExp(1));
        Assert.Equal((2, 150), (model.lv_, ShipInChipModel.GetLvExp(2)));
        Assert.Equal(150, model.GetNextExp());

        // Level n starts at (n - 1) × 150, so level 300 needs 299 × 150 = 44850 and the model
        // stands one point before it.
        model.lv_ = 299;
        model.exp_ = 44849;
        Assert.Equal(1, model.AddExp(1));
        Assert.Equal(300, model.lv_);
        Assert.True(model.IsLvMax());
        // At the last level nothing more is added: exp_ stays at 44850, with 0 left to go and a
        // ratio of 100.
        Assert.Equal(0, model.AddExp(1));
        Assert.Equal((300, 44850, 0, 100), (model.lv_, model.exp_, model.GetNextExp(), model.GetNextExpRatio()));

        // A large gift never carries the model past its last level.
        model.lv_ = 298;
        model.exp_ = 44700;
        // 5000 points would pay for 33 levels, but only two are left above 298, so 2 is returned.
        Assert.Equal(2, model.AddExp(5000));
        Assert.Equal(300, model.lv_);
    }

    /// <summary>
    /// The cases fit a fiftieth of the price, rounded up to a multiple of five and never below 5:
    /// 250 / 50 = 5, 300 / 50 = 6 gives 10, and 550 / 50 = 11 gives 15.
    /// </summary>
    [Theory]
    [InlineData(49, 5)]
    [InlineData(50, 5)]
    [InlineData(250, 5)]
    [InlineData(300, 10)]
    [InlineData(550, 15)]
    [InlineData(3, 5)]
    public void PointPricesSellBackInStepsOfFive(int orvelPoint, int sale)
    {
        ShipInChipModel model = Facility(orvelPoint: orvelPoint);
        Assert.Equal(sale, model.GetSalePoint());
        // A price below 5 is raised to 5, but 0 stays 0.
        Assert.Equal(Math.Max(orvelPoint, 5), model.GetBuyPoint());
        Assert.Equal(0, Facility(orvelPoint: 0).GetBuyPoint());
    }

    [Fact]
    public void VisitCostsAndKnowledgeGrowWithTheLevel()
    {
        ShipInChipModel resources = Facility(costType: 0, costValue: 10);
        ShipInChipModel money = Facility(costType: 1, costValue: 10);
        resources.lv_ = money.lv_ = 90;
        // From the same base of 10, level 90 adds 2 to a cost in resources and 45 to one in money.
        Assert.Equal((12, 55), (resources.GetUseCost(), money.GetUseCost()));
        Assert.Equal(0, Facility(costValue: 0).GetUseCost());

        ShipInChipModel school = Facility(getKnow: [3, 40]);
        school.lv_ = 150;
        // Only the second number, the amount, grows with the level, by 135 at level 150; the first
        // stays as loaded. An empty list gives null.
        Assert.Equal(new[] { 3, 40 + 75 + 60 }, school.GetKnowValue());
        Assert.Null(Facility(getKnow: []).GetKnowValue());
    }

    /// <summary>
    /// The two answers are separate: a house raises parameters but gains no levels.
    /// </summary>
    [Theory]
    [InlineData(ShipInChipModel.TYPE_FLOOR, false, false)]
    [InlineData(ShipInChipModel.TYPE_HOUSE, false, true)]
    [InlineData(ShipInChipModel.TYPE_RESTAURANT, true, true)]
    [InlineData(ShipInChipModel.TYPE_MONSTER_HOUSE, false, false)]
    [InlineData(ShipInChipModel.TYPE_PRISON, false, false)]
    [InlineData(ShipInChipModel.TYPE_RANCH, true, true)]
    public void OnlySomeKindsLevelOrRaiseParameters(int type, bool levels, bool raises)
    {
        ShipInChipModel model = Facility(type: type);
        Assert.Equal((levels, raises), (model.IsLvup(), model.IsParamUpChip()));
        Assert.Equal(type == ShipInChipModel.TYPE_PRISON, model.IsPrizon());
        Assert.Equal(type == ShipInChipModel.TYPE_RANCH, model.IsHarvestChip());
    }

    /// <summary>
    /// Motions 24 and -1 are outside the known ones, and direction 4 is past the last of the four;
    /// each gives -1 instead of raising.
    /// </summary>
    [Theory]
    [InlineData(ShipInChipModel.VISIT_MOVE_SWORD, 2, 106)]
    [InlineData(ShipInChipModel.VISIT_MOVE_DANCE, 3, 75)]
    [InlineData(ShipInChipModel.VISIT_MOVE_DANCE, 4, -1)]
    [InlineData(ShipInChipModel.VISIT_MOVE_PAT_ANIMAL, 0, 86)]
    [InlineData(ShipInChipModel.VISIT_MOVE_GUN, 1, 165)]
    [InlineData(ShipInChipModel.VISIT_MOVE_SLEEP, 3, 18)]
    [InlineData(24, 0, -1)]
    [InlineData(-1, 0, -1)]
    public void VisitMotionsPickTheBodyAnimationForTheDirection(int motion, int dir, int seb) =>
        Assert.Equal(seb, ShipInChipModel.GetVisitMotionSeb(motion, dir));

    /// <summary>
    /// Each group has a pair giving the least and most draws, and a table whose rows hold a weight
    /// and the group to draw.
    /// </summary>
    static ShipData Pirate(int[] first, int[][] firstTable, int[] second, int[][] secondTable, int[] free, int[][] freeTable) =>
        Row<ShipData>(1, "The Red Gull", 1, new[] { 3 }, new[] { 5 }, new[] { 1 }, new[] { 0, 1 }, 2, 12, 3, 7,
            first, firstTable, second, secondTable, free, freeTable, new[] { 4 }, -1, -1);

    [Fact]
    public void PirateShipsDrawTheirGroupsFromEachTableInOrder()
    {
        // Equal bounds fix the number of draws: one from the first table, none from the second
        // although it has a row, and two from the free one. That makes three groups, with 11 in
        // front.
        ShipData ship = Pirate([1, 1], [[100, 11]], [0, 0], [[100, 22]], [2, 2], [[100, 33], [100, 34]]);
        Assert.Equal((7, 12, 1), (ship.groupLeader_, ship.enemyLv_, ship.destroy_));
        // A group with no draws is empty, while an index beyond the three groups gives null.
        Assert.Empty(ship.GetGroup(ShipData.GROUP_SECOND)!);
        Assert.Null(ship.GetGroup(3));
        var groups = ship.GetGroups();
        Assert.Equal(3, groups.Size());
        Assert.Equal(new[] { 11 }, (int[])groups.ElementAt(0));
        // Either free row may be drawn, so only membership is checked.
        Assert.All(Enumerable.Range(1, 2), i => Assert.Contains(((int[])groups.ElementAt(i))[0], new[] { 33, 34 }));

        ship.NewGame();
        // A loaded row starts with destroy_ at 1, so the 0 read back has to come from the save.
        ship.destroy_ = 0;
        Assert.Equal(0, Reloaded(ship).destroy_);
    }

    [Fact]
    public void HeavierRowsAreDrawnMoreOftenAndWeightZeroRowsRarely()
    {
        // Exactly 400 draws from a row of weight 0 and one of weight 100.
        ShipData ship = Pirate([400, 400], [[0, 1], [100, 2]], [0, 0], [], [0, 0], []);
        int[] drawn = ship.GetGroup(ShipData.GROUP_FIRST)!;
        // The rows are tried in turn, so weight 0 wins only when its own try draws 0 (1 in 101).
        int light = drawn.Count(g => g == 1);
        // About 4 of 400 are expected, so a limit of 20 leaves chance plenty of room.
        Assert.InRange(light, 0, 20);
        Assert.Equal(400 - light, drawn.Count(g => g == 2));
    }

    [Fact]
    public void DeckModelsKnowTheirKindsAndAFlatTileHasNoHeight()
    {
        DeckObjModel stair = Row<DeckObjModel>(2, "Stairs", DeckObjModel.TYPE_STAIRWAY_RIGHT, 4, 1, 1, 2, new[] { new[] { 2, 3, 2, 3 }, new[] { 1, 1, 0, 0 } });
        Assert.True(stair.IsStairway());
        Assert.False(stair.IsCannnon());
        // The walk map is read as signed bytes, one inner array for each row of cells.
        Assert.Equal(new sbyte[] { 1, 1, 0, 0 }, stair.walkMap_[1]);
        DeckChipModel plank = Row<DeckChipModel>(0, "Plank", 0, 0, 0, 1, 2, 3, 4, 5);
        Assert.Equal((1, 2, 3, 4, 5), (plank.bodySeb_, plank.floorSeb_, plank.slopeSeb_, plank.heightSeb_, plank.subHeightSeb_));
        // The cells before the five animation numbers are 0 for this plank, and its height comes
        // out as 0.
        Assert.Equal(0, plank.GetHeight(0, false));
    }
}
