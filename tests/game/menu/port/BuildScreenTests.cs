/*
 * Drives the ship's facility catalogue, the point exchange shop and the crew favourites screen one
 * frame at a time with key presses, and checks the lists they build and the state they leave
 * behind. A test first fills the model table and the player's money or points, then opens the
 * screen, since the lists are made from that data. It then sends keys through the shared fixture
 * and reads the screen's fields, the player and the game form directly. The small helpers prepare
 * the usual starting points: a first tab of plain facilities, a shop standing in its list, and a
 * shop ready to buy or sell one model.
 */
using Xunit;
using static Tidewake.Tests.Game.Menu.Port.PortScreens;

namespace Tidewake.Tests.Game.Menu.Port;

public sealed class BuildScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case and disposes it afterwards, so
    /// models, money and open forms set through this fixture do not carry over to the next case.
    /// </summary>
    readonly PortScreens port_ = new();

    public void Dispose() => port_.Dispose();

    /// <summary>Facilities of the first tab, ids 1 to <paramref name="count"/>, listed in id order.</summary>
    void FirstTabFacilities(int count) =>
        port_.Models([.. Enumerable.Range(1, count).Select(id => Model(id, ShipInChipModel.TYPE_RESTAURANT, 0, id))]);

    SubForm OpenCatalogue() => port_.Open(new SubForm(SubForm.TYPE_BUILD));

    /// <summary>
    /// Reduces a tab to one number per row. A negative first element marks a command and is
    /// returned itself; otherwise the second element, the model id, is. So {0, 3} gives 3 and {-1,
    /// 0} gives -1.
    /// </summary>
    static int[] Counts(SubForm screen, int tab) => [.. screen.buildList_[tab].Select(row => row[0] < 0 ? row[0] : row[1])];

    /// <summary>
    /// The first two commands hold cells 1 and 3 once there are enough facilities to fill cells 0
    /// and 2; with fewer, the rows close up. Area removal stays last: four facilities put it in
    /// cell 6, two put it in cell 4.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { -1, -2, -3 })]
    [InlineData(1, new[] { 1, -1, -2, -3 })]
    [InlineData(2, new[] { 1, -1, 2, -2, -3 })]
    [InlineData(4, new[] { 1, -1, 2, -2, 3, 4, -3 })]
    public void TheFirstTabReadsFacilityRemoveFacilitySwapTheRestAndAreaRemovalWithoutGaps(int facilities, int[] expected)
    {
        FirstTabFacilities(facilities);
        SubForm screen = OpenCatalogue();
        // Facility rows show the model id, command rows their count.
        Assert.Equal(expected, Counts(screen, 0));
        Assert.All(screen.buildList_[0].Where(row => row[0] < 0), row => Assert.Equal(0, row[1]));
    }

    [Fact]
    public void OnlyFoundFacilitiesThePlayerBuildsAreOfferedInTheirTabsInListOrder()
    {
        // Models 3 to 6 each get one changed field and must stay out of the list. Their list order
        // of 1 would put them ahead of models 2, 7 and 1, so one let through shows at once in the
        // expected ids.
        ShipInChipModel stall = Model(3, ShipInChipModel.TYPE_FACILITY, 1, 1);
        stall.bedRoomType_ = ShipInChipModel.BED_TYPE_ITEM;
        ShipInChipModel fancyBed = Model(4, ShipInChipModel.TYPE_HOUSE, 1, 1);
        fancyBed.bedRoomType_ = ShipInChipModel.BED_TYPE_WEAPON;
        ShipInChipModel unknown = Model(5, ShipInChipModel.TYPE_FACILITY, 1, 1);
        unknown.find_ = 1;
        ShipInChipModel fixedOne = Model(6, ShipInChipModel.TYPE_FACILITY, 1, 1);
        fixedOne.buildNone_ = 0;
        port_.Models(
            Model(1, ShipInChipModel.TYPE_RESTAURANT, 1, 5),
            Model(2, ShipInChipModel.TYPE_HOUSE, 1, 3),
            stall, fancyBed, unknown, fixedOne,
            Model(7, ShipInChipModel.TYPE_PLANT, 1, 3),
            Model(8, ShipInChipModel.TYPE_FARM, 2, 9));
        SubForm screen = OpenCatalogue();
        // Equal list orders keep the table's order.
        Assert.Equal([2, 7, 1], Counts(screen, 1));
        Assert.Equal([8], Counts(screen, 2));
    }

    /// <summary>A first tab of facilities only, so that every cell of its list is a row.</summary>
    SubForm ShopListOf(int rows)
    {
        port_.Models([.. Enumerable.Range(1, rows).Select(id =>
        {
            ShipInChipModel m = Model(id, ShipInChipModel.TYPE_RESTAURANT, 0, id);
            m.orvelPoint_ = 10;
            return m;
        })]);
        SubForm shop = port_.Open(SubForm.CreateOrvelShop(null!));
        // The shop opens on its choice of mode, where the first SELECT takes buying. The assert
        // below makes sure that the cursor tests really start in the list.
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.BUILD_STEP_SELECT, shop.processStep_);
        return shop;
    }

    /// <summary>
    /// Up and down move by two cells and wrap within the column: with six cells, down from 5 gives
    /// 7, which wraps to 1. Cells without a row can be reached too, such as 4 and 5 in a list of
    /// three, or 7 in a list of seven.
    /// </summary>
    [Theory]
    // A short list is a grid of six cells in three rows.
    [InlineData(3, 4, Canvas.KEY_DOWN, 0)]
    [InlineData(3, 5, Canvas.KEY_DOWN, 1)]
    [InlineData(3, 0, Canvas.KEY_UP, 4)]
    [InlineData(3, 1, Canvas.KEY_UP, 5)]
    [InlineData(3, 2, Canvas.KEY_UP, 0)]
    [InlineData(3, 0, Canvas.KEY_RIGHT, 1)]
    [InlineData(3, 1, Canvas.KEY_LEFT, 0)]
    // Seven rows make eight cells.
    [InlineData(7, 6, Canvas.KEY_DOWN, 0)]
    [InlineData(7, 7, Canvas.KEY_DOWN, 1)]
    [InlineData(7, 1, Canvas.KEY_UP, 7)]
    [InlineData(7, 0, Canvas.KEY_UP, 6)]
    public void TheCursorMovesOverATwoColumnGridAndWraps(int rows, int from, int key, int to)
    {
        SubForm shop = ShopListOf(rows);
        shop.select_ = from;
        port_.Frame(shop, key);
        Assert.Equal(to, shop.select_);
        // Sideways moves that stay inside the grid must not turn the tab.
        Assert.Equal(0, shop.buildCategory_);
    }

    [Fact]
    public void LeavingAColumnSideways_TurnsTheTabAndEntersItsFirstRowFromThatSide()
    {
        // Cell 2 is in the left column, so LEFT wraps from tab 0 to tab 2 and lands in the top
        // right cell, 1. RIGHT from there leaves by the other side and lands in the top left cell,
        // 0; the old row is not kept.
        SubForm shop = ShopListOf(3);
        shop.select_ = 2;
        port_.Frame(shop, Canvas.KEY_LEFT);
        Assert.Equal((2, 1), (shop.buildCategory_, shop.select_));
        port_.Frame(shop, Canvas.KEY_RIGHT);
        Assert.Equal((0, 0), (shop.buildCategory_, shop.select_));
    }

    [Fact]
    public void AFacilityThatThePlayerCanPayHandsTheGameFormItsPlacementAndClosesTheMenus()
    {
        FirstTabFacilities(2);
        // The table is indexed by model id, so this prices model 2. With two facilities the tab
        // reads 1, -1, 2, -2, -3, which puts that model in cell 2.
        port_.State.shipInChipModel_[2].buildCost_ = 500;
        port_.Forms.Push(port_.Game);
        SubForm screen = OpenCatalogue();
        screen.select_ = 2;
        // One short of the cost: the choice is refused, with the catalogue still on top and the
        // game form unchanged.
        port_.Player.money_ = 499;

        port_.Frame(screen, Canvas.KEY_SELECT);
        Assert.Same(screen, port_.Top());
        Assert.Equal(GameForm.STATE_MAIN, port_.Game.state_);

        port_.Player.money_ = 500;
        port_.Frame(screen, Canvas.KEY_SELECT);
        Assert.True(Closed(screen));
        Assert.Equal(GameForm.STATE_BUILD, port_.Game.state_);
        Assert.Equal(2, port_.Game.buildNo_);
        // Choosing a facility only checks the money. Nothing has been paid when the game form
        // takes over the placement.
        Assert.Equal(500, port_.Player.GetMoney());
    }

    /// <summary>
    /// Two facilities put the commands in cells 1, 3 and 4. Both removals are accepted with no
    /// money at all, while the swap is given exactly the 20 it needs.
    /// </summary>
    [Theory]
    [InlineData(1, 0, GameForm.STATE_DESTRUCT)]
    [InlineData(3, 20, GameForm.STATE_REPLACE)]
    [InlineData(4, 0, GameForm.STATE_AREA_DESTRUCT)]
    public void TheCommandsPutTheGameFormInTheirStates(int cell, long money, int state)
    {
        FirstTabFacilities(2);
        port_.Forms.Push(port_.Game);
        SubForm screen = OpenCatalogue();
        screen.select_ = cell;
        port_.Player.money_ = money;
        port_.Frame(screen, Canvas.KEY_SELECT);
        Assert.True(Closed(screen));
        Assert.Equal(state, port_.Game.state_);
    }

    [Fact]
    public void SwappingNeedsTwentyInMoney_AndAnEmptyCellDoesNothing()
    {
        FirstTabFacilities(2);
        SubForm screen = OpenCatalogue();
        port_.Player.money_ = 19;
        screen.select_ = 3;
        port_.Frame(screen, Canvas.KEY_SELECT);
        // Two facilities and three commands fill cells 0 to 4, so cell 5 is the empty half of the
        // last line.
        screen.select_ = 5;
        port_.Frame(screen, Canvas.KEY_SELECT);
        Assert.False(Closed(screen));
        Assert.Equal(GameForm.STATE_MAIN, port_.Game.state_);
    }

    [Fact]
    public void BackLeavesTheCatalogueAndClearsTheNewFacilityFlag()
    {
        FirstTabFacilities(2);
        port_.Player.EventFlagOn(Player.FLAG_NEW_BUILD);
        SubForm screen = OpenCatalogue();
        port_.Soft(screen, AppData.SOFT_MODORU);
        Assert.True(Closed(screen));
        // Read only after the close, so this holds whether opening or leaving the catalogue clears
        // the flag.
        Assert.False(port_.Player.CheckEventFlag(Player.FLAG_NEW_BUILD));
    }

    /// <summary>A point exchange with one model of the first tab at a price of 5 points.</summary>
    (SubForm Shop, ShipInChipModel Model) Exchange(int stock, int points, bool sell)
    {
        ShipInChipModel m = Model(1, ShipInChipModel.TYPE_RESTAURANT, 0, 1);
        m.orvelPoint_ = 5;
        port_.Models(m);
        m.num_ = stock;
        port_.Player.orvelPoint_ = points;
        SubForm shop = port_.Open(SubForm.CreateOrvelShop(null!));
        // DOWN moves the mode choice from buying to selling. Either way the shop is returned in
        // its list, with the cursor on the only row.
        if (sell) port_.Frame(shop, Canvas.KEY_DOWN);
        port_.Frame(shop, Canvas.KEY_SELECT);
        return (shop, m);
    }

    [Fact]
    public void BuyingStopsAtWhatThePointsPayAndRefusesToPassNinetyNine()
    {
        (SubForm shop, ShipInChipModel m) = Exchange(97, 12, false);
        // 12 points at 5 each pay for two, so value2_ is 2. The quantity starts at 1 and wraps at
        // that limit: right gives 2, right again 1, and left 2.
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal((SubForm.BUILD_STEP_SELECT_NUM, 2), (shop.processStep_, shop.value2_));
        port_.Frame(shop, Canvas.KEY_RIGHT);
        port_.Frame(shop, Canvas.KEY_RIGHT);
        Assert.Equal(1, shop.selectX_);
        port_.Frame(shop, Canvas.KEY_LEFT);
        // The first SELECT only leaves the quantity and the second buys: 97 + 2 = 99 pieces and 12
        // - 10 = 2 points. The row's first element is the stock and must follow.
        port_.Frame(shop, Canvas.KEY_SELECT);
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal((99, 2), (m.GetNum(), port_.Player.GetOrvelPoint()));
        Assert.Equal(99, shop.buildList_[0][0][0]);
        Assert.Equal(SubForm.BUILD_STEP_SELECT, shop.processStep_);

        // The limit on the quantity comes from the points alone, so two can still be chosen. The
        // refusal comes on confirming, as 98 + 2 would be 100, and leaves the quantity box open
        // with stock and points untouched.
        m.num_ = 98;
        port_.Player.orvelPoint_ = 12;
        port_.Frame(shop, Canvas.KEY_SELECT);
        port_.Frame(shop, Canvas.KEY_RIGHT);
        port_.Frame(shop, Canvas.KEY_SELECT);
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(MyFormBase.LT("最大を超えちゃうよ"), shop.text_);
        Assert.Equal((SubForm.BUILD_STEP_SELECT_NUM, 98, 12), (shop.processStep_, m.GetNum(), port_.Player.GetOrvelPoint()));
    }

    [Fact]
    public void TooFewPointsAnswerInTheBalloon_WhichStaysTwentySteps()
    {
        (SubForm shop, _) = Exchange(0, 4, false);
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal((SubForm.BUILD_STEP_SELECT, MyFormBase.LT("ポイントがたりないよ")), (shop.processStep_, shop.text_));
        // The text is still there after 20 frames and gone on the 21st.
        port_.Frames(shop, 20);
        Assert.NotNull(shop.text_);
        port_.Frame(shop);
        Assert.Null(shop.text_);

        port_.Soft(shop, AppData.SOFT_MODORU);
        Assert.Equal(SubForm.BUILD_STEP_SELECT_MODE, shop.processStep_);
    }

    [Fact]
    public void SellingPaysTheSalePriceForEachPiece_BackingOutSellsNothing_AndASoldOutRowHasNone()
    {
        (SubForm shop, ShipInChipModel m) = Exchange(3, 0, true);
        port_.Frame(shop, Canvas.KEY_SELECT);
        // When selling, the limit is the stock, so left from 1 wraps to 3.
        port_.Frame(shop, Canvas.KEY_LEFT);
        Assert.Equal(3, shop.selectX_);
        port_.Soft(shop, AppData.SOFT_MODORU);
        Assert.Equal((SubForm.BUILD_STEP_SELECT, 3), (shop.processStep_, m.GetNum()));

        port_.Frame(shop, Canvas.KEY_SELECT);
        // DOWN leaves the quantity as a first SELECT would, so a single SELECT then sells. The
        // quantity is back at 1 after the cancelled sale: one piece goes for 5 points.
        port_.Frame(shop, Canvas.KEY_DOWN);
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal((2, 5), (m.GetNum(), port_.Player.GetOrvelPoint()));
        Assert.Equal(2, shop.buildList_[0][0][0]);

        // A row sold out stays in the list until it is made again, and answers that there is none.
        port_.Frame(shop, Canvas.KEY_SELECT);
        // Left from 1 wraps to the two that remain; selling both adds 10 to the 5 points already
        // held.
        port_.Frame(shop, Canvas.KEY_LEFT);
        port_.Frame(shop, Canvas.KEY_DOWN);
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal((0, 0, 15), (m.GetNum(), shop.buildList_[0][0][0], port_.Player.GetOrvelPoint()));
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal((SubForm.BUILD_STEP_SELECT, MyFormBase.LT("持ってないよ")), (shop.processStep_, shop.text_));
    }

    /// <summary>
    /// The arguments are row count, rows shown, selected row and current scroll. A row below the
    /// view becomes the last one shown (9 - 7 + 1 = 3), a row above it becomes the first (1), and
    /// an empty list goes back to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 3, 2, 0)]
    [InlineData(20, 7, 9, 0, 3)]
    [InlineData(20, 7, 1, 5, 1)]
    [InlineData(5, 7, 4, 0, 0)]
    [InlineData(20, 7, 19, 0, 13)]
    public void AClassicListScrollsToKeepItsRowInView(int num, int shown, int value, int scroll, int expected)
    {
        Assert.Equal(expected, new SubForm(SubForm.TYPE_BUILD).ScrollUpdate(num, shown, value, scroll));
    }

    [Fact]
    public void TheFavouritesMarkWhichStandNearTheBedAndSidewaysOnlyTogglesTheColumn()
    {
        port_.Models(
            Model(1, ShipInChipModel.TYPE_HOUSE, 0, 1),
            Model(2, ShipInChipModel.TYPE_RESTAURANT, 0, 2),
            Model(3, ShipInChipModel.TYPE_TRAINING_ROOM, 0, 3));
        ShipInMap storey = Storey(12, 12, 0);
        port_.Ship(storey);
        Human member = port_.Member(3, 2);
        storey.mapchips_[2][2].Build(storey, 1, 1);
        // The bed is tied from both sides: the building holds the member's id, and the member
        // holds the building's position and level.
        storey.mapchips_[2][2].building_.humanHouseID_ = member.id_;
        (member.homeX_, member.homeY_, member.homeLevel_) = (2, 2, 0);
        // Model 2 stands three cells from the bed and model 3 nine cells away in both directions.
        // The test fixes these two cases, not the exact limit between them.
        storey.mapchips_[2][5].Build(storey, 2, 1);
        storey.mapchips_[11][11].Build(storey, 3, 1);

        SubForm screen = port_.Open(SubForm.CreateShipInAffinity(member.crew_));
        Assert.Equal([[0, 2], [0, 3]], screen.buildList_[0]);
        // On this screen workFlag_ carries the mark: 0 for the facility near the bed, 1 for the
        // far one.
        Assert.Equal(0, port_.State.shipInChipModel_[2].workFlag_);
        Assert.Equal(1, port_.State.shipInChipModel_[3].workFlag_);

        // A move within the shop's grid would go from 4 to 5. Here it gives 1, so the line is not
        // kept.
        screen.select_ = 4;
        port_.Frame(screen, Canvas.KEY_RIGHT);
        Assert.Equal(1, screen.select_);
        port_.Frame(screen, Canvas.KEY_SELECT);
        Assert.False(Closed(screen));
        port_.Soft(screen, AppData.SOFT_MODORU);
        Assert.True(Closed(screen));
    }
}
