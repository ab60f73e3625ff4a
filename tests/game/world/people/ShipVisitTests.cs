using Xunit;

namespace Tidewake.Tests.Game.World.People;

/// <summary>Figures and visitors aboard a docked ship of one storey: the save record, a facility with one visitor slot,
/// the walk out of a facility whose script never ends, a visitor's sale, and a facility that a visit lifts a level.</summary>
public sealed class ShipVisitTests : PeopleWorld
{
    const int SHOP = 10;
    readonly Ship ship_;
    readonly ShipInMap storey_;

    public ShipVisitTests()
    {
        storey_ = Storey(8, 8);
        ship_ = new Ship { deck_ = new DeckMap(), inMap_ = [storey_] };
        var vehicle = new WorldVehicle(ship_);
        Pl.ships_ = new Vector();
        Pl.ships_.AddElement(vehicle);
        Pl.currentShip_ = vehicle;
        App.shipInChipModel_[SHOP] = Model(SHOP, ShipInChipModel.TYPE_HOUSE);
        App.shipInChipModel_[SHOP].visitPoint_ = [[10, 5, 1, -1]];
        // A cost kind that is neither money nor resources: visits are free.
        App.shipInChipModel_[SHOP].costType_ = 2;
    }

    static byte[] Save(Human h)
    {
        var os = new ByteArrayOutputStream();
        h.Save(os);
        return os.ToByteArray();
    }

    [Fact]
    public void AFigureSavedMidJourneyComesBackOnItsStoreyWithItsQueue()
    {
        Human h = Figure(storey_, 3, 4);
        (h.homeX_, h.homeY_, h.homeLevel_) = (1, 2, 0);
        h.itemElementType_ = 0;
        h.itemElementID_ = 7;
        h.itemElementLv_ = 2;
        h.shopGoods_ = [0, 1, 2, 3, 0, 0, 2];
        h.AddCommandWait(9);
        h.AddCommandChangeMapRoute(storey_, 5, 5, 1);
        h.state_ = Human.STATE_SEARCH_WAREHOUSE;
        byte[] record = Save(h);

        var back = new Human();
        back.Load(new ByteArrayInputStream(record), 1);
        back.DeserializeFinal();
        Assert.Same(storey_, back.map_);
        Assert.Equal((h.x_, h.y_, h.id_, h.state_), (back.x_, back.y_, back.id_, back.state_));
        Assert.Equal((1, 2, 0), ((int)back.homeX_, (int)back.homeY_, (int)back.homeLevel_));
        Assert.Equal((0, 7, 2), (back.itemElementType_, back.itemElementID_, back.itemElementLv_));
        Assert.Equal(h.shopGoods_, back.shopGoods_);
        Assert.Equal(2, back.script_.Size());
        Assert.Equal([Human.SCR_CHANGE_MAP_ROUTE, 0, 0, 1, 5, 5, 1], back.script_.ElementAt(1));
        Assert.Same(back, back.crew_.human_);
        Assert.Equal(record, Save(back));
    }

    ShipInChip Shop(int ax, int ay)
    {
        ShipInChip c = storey_.mapchips_[ay][ax];
        c.Build(storey_, SHOP, 1);
        return c;
    }

    [Fact]
    public void ASecondFigureAtAOneSlotFacilityGivesUpAndTires()
    {
        ShipInChip shop = Shop(4, 4);
        Human first = Figure(storey_, 4, 5);
        Human second = Figure(storey_, 4, 6);
        foreach (Human h in new[] { first, second })
        {
            (h.visitModelID_, h.visitLevel_, h.visitChipAx_, h.visitChipAy_) = (SHOP, 0, 4, 4);
            h.AddCommandVisitQueueWait();
        }
        int[] spot = AppData.GetVisitOrderPosition(storey_, 4, 4, 0, 0);
        first.SetPosition(spot, 2);
        first.Script(0);
        Assert.Same(first, shop.building_.visitHuman_[0]);
        Assert.Equal(0, first.visitQueueIndex_);
        Assert.Equal(Human.SCR_VISIT_ACTION, first.GetFirstScriptID());

        App.jobList_[0].workCountMax_ = 100;
        second.crew_.workPow_ = 100;
        second.Script(0);
        Assert.Equal(0, second.fukidashiNo_);
        Assert.Equal(-1, second.visitLevel_);
        Assert.Equal(70, second.crew_.workPow_);
        Assert.Same(first, shop.building_.visitHuman_[0]);
    }

    [Fact]
    public void AWalkOutWhoseScriptNeverEndsStillLeavesWithinTheTick()
    {
        ShipInChip shop = Shop(4, 4);
        App.shipInChipModel_[SHOP].visitMotion_ = [[0, ShipInChipModel.VISIT_SCR_WAIT, 1000000]];
        Human h = Figure(storey_, 4, 5);
        (h.visitModelID_, h.visitLevel_, h.visitChipAx_, h.visitChipAy_, h.visitBuildIndex_) = (SHOP, 0, 4, 4, 0);
        shop.building_.visitHuman_[0] = h;
        h.AddCommandVisitAction();
        h.script_.ElementAt(0)[Human.VISIT_STEP] = Human.VISIT_STEP_RETURN;
        Assert.True(h.Script(0));
        Assert.Equal(Human.SCR_MOVE, h.GetFirstScriptID());
        int[] visit = h.script_.ElementAt(h.script_.Size() - 1);
        Assert.Equal(Human.VISIT_STEP_END, visit[Human.VISIT_STEP]);
    }

    // A visitor at the counter of a shop whose keeper rests at home; its block sells the same kind and is at its top level.
    Merchant Customer(out Human keeper)
    {
        ShipInChip shop = Shop(4, 4);
        ShipInChipModel model = App.shipInChipModel_[SHOP];
        model.bedRoomType_ = ShipInChipModel.BED_TYPE_ITEM;
        model.shopType_ = ShipInChipModel.SHOP_TYPE_ITEM;
        keeper = Figure(storey_, 2, 2);
        (keeper.homeX_, keeper.homeY_, keeper.homeLevel_) = (4, 4, 0);
        shop.building_.humanHouseID_ = keeper.id_;
        keeper.AddCommandRestHouse();
        App.wharfBlockList_ = [new WharfBlock { type_ = WharfBlock.TYPE_SHOP, shopType_ = WharfBlock.SHOP_TYPE_ITEM, isUnLock_ = 0, blockInfo_ = [new WharfBlock.BlockInfo()] }];
        App.wharfAreaList_ = [new WharfArea { blockIndex_ = 0, cityIndex_ = 0 }];
        App.cityList_ = [new City()];
        var m = new Merchant { areaID_ = 0 };
        m.SetMap(storey_);
        m.SetPosition(storey_.GetCellCenter(4, 5), 2);
        (m.visitModelID_, m.visitLevel_, m.visitChipAx_, m.visitChipAy_, m.visitQueueIndex_) = (SHOP, 0, 4, 4, 0);
        m.AddCommandVisitAction();
        App.merchants_.AddElement(m);
        return m;
    }

    [Fact]
    public void ASaleWithoutGoodsPaysOnTheTwentiethTickAndEndsAtATopLevelBlock()
    {
        Pl.weeklyBonusList_.AddElement(new WeeklyBonus { type_ = 12 });
        Merchant m = Customer(out Human keeper);
        int[] sale = m.script_.ElementAt(0);
        Assert.True(m.Update(0));
        Assert.Equal(Human.SCR_MERCHANT_SHOP, keeper.GetFirstScriptID());
        // Nothing on the keeper's wisdom or the shop's comfort: 1 and 5, doubled for the matching kind and the bonus.
        Assert.Equal((1, 4, 20, -1), (sale[1], sale[4], sale[5], sale[6]));
        for (int tick = 2; tick < 20; tick++) Assert.True(m.Update(0));
        Assert.Equal(0L, Pl.GetMoney());
        Assert.True(m.Update(0));
        Assert.Equal(4L, Pl.GetMoney());
        for (int tick = 21; tick <= 31; tick++) Assert.True(m.Update(0));
        Assert.Equal(3, sale[1]);
        // The top-level block takes no experience, so the visit ends on the first tick of that step; no shop is left.
        Assert.False(m.Update(0));
        Assert.Equal(0, m.modeReturn_);
    }

    [Fact]
    public void AVisitorWhoseShopHasGoneReleasesTheServingKeeperAndLeaves()
    {
        Merchant m = Customer(out Human keeper);
        Assert.True(m.Update(0));
        Assert.Equal(Human.SCR_MERCHANT_SHOP, keeper.GetFirstScriptID());
        storey_.mapchips_[4][4].Destruct();
        Assert.True(m.Update(0));
        Assert.Equal(Human.SCR_REST_HOUSE, keeper.GetFirstScriptID());
        Assert.Equal(Merchant.SCR_REMOVE, m.GetFirstScriptID());
        Assert.False(m.Update(0));
    }

    [Fact]
    public void AVisitThatCostsGoldTakesItSilentlyAndAFreeOneTakesNone()
    {
        ShipInChipModel model = App.shipInChipModel_[SHOP];
        (model.costType_, model.costValue_) = (ShipInChipModel.COST_TYPE_MONEY, 5);
        int cost = model.GetUseCost();
        Pl.AddMoney(global::Player.MONEY_TYPE_OTHER, 100 - Pl.GetMoney());
        // The visited facility on the ship's first storey, which the visit's level names.
        ShipInMap storey = Storey(8, 8, 0);
        ship_.inMap_ = [storey];
        storey.mapchips_[4][4].Build(storey, SHOP, 1);

        // The facility's details show the price; the payment itself adds no notice.
        App.popupBuff_.RemoveAllElements();
        Visit(storey, 5);
        Assert.Equal(100L - cost, Pl.GetMoney());
        Assert.Empty(Notices());

        // The same facility for free: the gold stays.
        model.costType_ = 2;
        long before = Pl.GetMoney();
        Visit(storey, 6);
        Assert.Equal(before, Pl.GetMoney());
        Assert.Empty(Notices());
    }

    /// <summary>A figure beside the facility, in its visitor slot, takes the first step of its visit.</summary>
    Human Visit(ShipInMap storey, int ay)
    {
        Human h = Figure(storey, 4, ay);
        (h.visitModelID_, h.visitLevel_, h.visitChipAx_, h.visitChipAy_, h.visitBuildIndex_) = (SHOP, 0, 4, 4, 0);
        storey.mapchips_[4][4].building_.visitHuman_[0] = h;
        h.AddCommandVisitAction();
        h.Script(0);
        return h;
    }

    static string[] Notices() =>
        [.. Enumerable.Range(0, App.popupBuff_.Size()).Select(i => ((TextLayout)((object[])App.popupBuff_.ElementAt(i))[0]).GetText())];

    [Fact]
    public void AFacilityThatGainsALevelOnAVisitShowsTheBonusesItRaisedAround()
    {
        const int NEIGHBOUR = 11;
        ShipInChipModel model = App.shipInChipModel_[SHOP];
        // One point short of level 5, where its bonus to a neighbour of type 2 grows from 1 + 4 / 5 to 1 + 5 / 5.
        (model.lv_, model.exp_, model.areaEffect_) = (4, ShipInChipModel.GetLvExp(5) - 1, [[2, 1]]);
        App.shipInChipModel_[NEIGHBOUR] = Model(NEIGHBOUR, ShipInChipModel.TYPE_HOUSE);
        App.shipInChipModel_[NEIGHBOUR].paramType_ = 2;
        // The bubbles go to the storey the facility's level names: the ship's first here.
        ShipInMap storey = Storey(8, 8, 0);
        ship_.inMap_ = [storey];
        ShipInChip shop = storey.mapchips_[4][4];
        shop.Build(storey, SHOP, 1);
        storey.mapchips_[4][5].Build(storey, NEIGHBOUR, 1);
        storey.ColParam(false);
        Human h = Figure(storey, 4, 5);
        (h.visitModelID_, h.visitLevel_, h.visitChipAx_, h.visitChipAy_, h.visitBuildIndex_) = (SHOP, 0, 4, 4, 0);
        shop.building_.visitHuman_[0] = h;
        h.AddCommandVisitAction();
        int[] visit = h.script_.ElementAt(0);
        (visit[Human.VISIT_STEP], visit[Human.VISIT_IN_CHIP_STEP], visit[Human.VISIT_VALUE_1]) = (Human.VISIT_STEP_GET_KNOW, 1, 21);
        h.Script(0);
        Assert.Equal(5, model.lv_);
        Assert.Equal(1, Pl.paramUpEffect_.Size());
        int[] bubble = (int[])Pl.paramUpEffect_.ElementAt(0);
        Assert.Equal((storey.mapchips_[4][5].GetDrawX(), 2, 1), (bubble[1], bubble[3], bubble[4]));
    }
}
