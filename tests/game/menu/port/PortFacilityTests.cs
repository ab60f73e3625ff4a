/*
 * Drives the facility menu and the building screen frame by frame on a PortStack and checks what
 * they ask, charge and change. Menu tests take their lot from Shop; building tests take theirs
 * from BuildingSite, and OpenBuilding adds the carpenters where a test needs them. Keys go in
 * through Frame and idle frames through Frames, often two before a key, because a screen drops
 * keys just after entering a step. Results are read from the screen's own fields, the player, the
 * lot and the events and dialogue the stack records.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>A built facility's menu (level cap for money, removal for medals) and building a block on an empty lot
/// (carousel, carpenters, cost and stock).</summary>
public sealed class PortFacilityTests : IDisposable
{
    /// <summary>
    /// Command numbers as list1_ holds them, which are not row positions: in a menu of USE and
    /// REMOVE, REMOVE is number 2 but stands on row 1.
    /// </summary>
    const int USE = 0, LV_LIMIT = 1, REMOVE = 2, CLOSE = 3;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so money, flags and stock changed in
    /// one test do not reach the next.
    /// </summary>
    readonly PortStack port_ = new();

    public void Dispose() => port_.Dispose();

    Player Pl => port_.Player;

    /// <summary>
    /// Makes the empty block before the shop, since a cleared lot is expected to end with
    /// blockIndex_ 0. A destruct of 0 lets the menu offer removal, and 1 withholds it.
    /// </summary>
    WharfArea Shop(int shopType = WharfBlock.SHOP_TYPE_ITEM, sbyte destruct = 0, int price = 500)
    {
        port_.Block(WharfBlock.TYPE_EMPTY, name: "empty");
        WharfBlock block = port_.Block(WharfBlock.TYPE_SHOP, shopType, "General Store");
        block.destruct_ = destruct;
        block.unLockPrice_ = price;
        block.unlockLv_ = 2;
        block.blockInfo_ = [new WharfBlock.BlockInfo { block_ = [], needExp_ = 10 }, new WharfBlock.BlockInfo { block_ = [] }, new WharfBlock.BlockInfo { block_ = [] }];
        return port_.Lot(block);
    }

    [Theory]
    [InlineData(WharfBlock.SHOP_TYPE_ITEM, 0, false, new[] { USE, REMOVE })]
    [InlineData(WharfBlock.SHOP_TYPE_ITEM, 0, true, new[] { USE, LV_LIMIT, REMOVE })]
    [InlineData(WharfBlock.SHOP_TYPE_HOUSE, 0, true, new[] { CLOSE, LV_LIMIT, REMOVE })]
    [InlineData(WharfBlock.SHOP_TYPE_BAR, 1, false, new[] { USE })]
    public void TheMenuOffersUseCapAndRemovalAsTheBuildingAndTheStoryAllow(int shopType, int destruct, bool capOpen, int[] commands)
    {
        // Set before the menu opens, because the commands are compared straight after opening,
        // with no frame in between.
        if (capOpen) Pl.EventFlagOn(Player.FLAG_WHARF_LIMIT);
        var menu = port_.Open(SubForm.CreateWharfShopSelect(Shop(shopType, (sbyte)destruct)));
        Assert.Equal(commands, menu.list1_);
    }

    [Fact]
    public void ASingleCommandKeepsTheFocusWhereverTheKeysMove()
    {
        // With destruct 1 and the cap flag off, USE is the only row, so up and down both have to
        // come back to row 0.
        var menu = port_.Open(SubForm.CreateWharfShopSelect(Shop(destruct: 1)));
        port_.Frames(menu, 2);
        port_.Frame(menu, Canvas.KEY_UP);
        port_.Frame(menu, Canvas.KEY_DOWN);
        Assert.Equal(0, menu.select_);
    }

    [Fact]
    public void RaisingTheCapAsksFirstChargesOnYesAndOpensTheLevelScreen()
    {
        Pl.EventFlagOn(Player.FLAG_WHARF_LIMIT);
        WharfArea lot = Shop(price: 500);
        var menu = port_.Open(SubForm.CreateWharfShopSelect(lot));
        long money = Pl.GetMoney();
        port_.Frames(menu, 2);
        // With the flag on the rows are USE, LV_LIMIT, REMOVE, so one step down from the first row
        // reaches the cap.
        port_.Frame(menu, Canvas.KEY_DOWN);
        port_.Frame(menu, Canvas.KEY_SELECT);
        Assert.Equal("<0>の\nレベル上限をアップしますか".Replace("<0>", "General Store"), menu.dialog_!.text_);

        // No leaves everything as it was and the menu open.
        menu.dialog_.result_ = 1;
        // The answer is written straight into result_, 0 for yes and 1 for no, and the menu acts
        // on it in its next frame.
        port_.Frame(menu);
        Assert.False(ScreenStack.Closed(menu));
        Assert.Equal((money, (sbyte)1), (Pl.GetMoney(), lot.GetBlock().isUnLock_));

        // After a no the focus is still on the cap row, so select alone asks again.
        port_.Frame(menu, Canvas.KEY_SELECT);
        menu.dialog_!.result_ = 0;
        port_.Frame(menu);
        Assert.True(ScreenStack.Closed(menu));
        // isUnLock_ runs against its name: 1 while the cap stands, 0 once it has been paid for.
        Assert.Equal((money - 500, (sbyte)0), (Pl.GetMoney(), lot.GetBlock().isUnLock_));
        var level = Assert.IsType<SubForm>(port_.Top());
        Assert.Equal((SubForm.TYPE_WHARF_BLOCK_LV_LIMIT, SubForm.WHARF_BLOCK_EVENT_MODE_LV_LIMIT), (level.type_, level.mode_));
    }

    [Fact]
    public void TooLittleMoneyForTheCapPlaysItsEventAndAsksNothing()
    {
        Pl.EventFlagOn(Player.FLAG_WHARF_LIMIT);
        // One more than the player holds is the smallest shortfall, so a check that is off by one
        // would show here.
        var menu = port_.Open(SubForm.CreateWharfShopSelect(Shop(price: (int)Pl.GetMoney() + 1)));
        port_.Frames(menu, 2);
        port_.Frame(menu, Canvas.KEY_DOWN);
        port_.Frame(menu, Canvas.KEY_SELECT);
        Assert.Null(menu.dialog_);
        Assert.Equal(1, port_.State.eventList_[FixEvent.EV_NO_MONEY].exeNum_);
        Assert.False(ScreenStack.Closed(menu));
    }

    [Fact]
    public void RemovalAsksWithItsCostOnNoFirstThenCostsTwoMedalsReturnsTheBlockToStockAndClearsTheLot()
    {
        WharfArea lot = Shop();
        // Kept from before the removal, because the cleared lot no longer leads to this block.
        WharfBlock block = lot.GetBlock();
        int medals = Pl.GetResearchPoint(Player.POINT_MEDAL);
        var menu = port_.Open(SubForm.CreateWharfShopSelect(lot));
        port_.Frames(menu, 2);
        // Up from the first row wraps to the last, and REMOVE comes last whenever it is offered,
        // with or without the cap row.
        port_.Frame(menu, Canvas.KEY_UP);
        port_.Frame(menu, Canvas.KEY_SELECT);
        // The question says what the removal costs, and a select pressed at once answers its no.
        Assert.Equal("<0>を\n撤去しますか\nメダル<1>枚を消費".Replace("<0>", "General Store").Replace("<1>", "2"), menu.dialog_!.text_);
        Assert.Equal(1, menu.dialog_.select_);
        menu.dialog_.result_ = 0;
        port_.Frame(menu);

        Assert.True(ScreenStack.Closed(menu));
        Assert.Equal(medals - SubForm.REMOVE_BUILD_COST, Pl.GetResearchPoint(Player.POINT_MEDAL));
        Assert.Equal((1, 0), (block.num_, lot.blockIndex_));
    }

    [Fact]
    public void RemovalWithoutTheMedalsOpensTheMedalShortage()
    {
        // Spends all medals but one, which is one short of the two that a removal costs.
        MyCoin.GetInstance().UseCoin(Pl.GetResearchPoint(Player.POINT_MEDAL) - 1, MyCoin.LOGTYPE_ETC, []);
        WharfArea lot = Shop();
        var menu = port_.Open(SubForm.CreateWharfShopSelect(lot));
        port_.Frames(menu, 2);
        port_.Frame(menu, Canvas.KEY_UP);
        port_.Frame(menu, Canvas.KEY_SELECT);
        Assert.Null(menu.dialog_);
        // The shortage is a form of its own on top of the menu, not a dialogue inside it, and the
        // lot keeps its block.
        Assert.NotSame(menu, port_.Top());
        Assert.Equal(lot.GetBlock().id_, lot.blockIndex_);
    }

    [Fact]
    public void ABuildingUnderConstructionClosesItsMenuAndTellsTheTimeLeft()
    {
        WharfArea lot = Shop();
        // Puts the lot under construction with the block it already holds; the menu then has to
        // close in its first frame without a key.
        lot.Build(lot.blockIndex_, 0, 600);
        var menu = port_.Open(SubForm.CreateWharfShopSelect(lot));
        port_.Frame(menu);
        Assert.True(ScreenStack.Closed(menu));
        Assert.Equal(1, port_.State.eventList_[FixEvent.EV_WHARF_BUILD_NOW].exeNum_);
    }

    /// <summary>An empty lot and two shop blocks in stock, of 45 and 90 minutes.</summary>
    (WharfArea Lot, WharfBlock Quick, WharfBlock Slow) BuildingSite()
    {
        WharfArea lot = port_.Lot(port_.Block(WharfBlock.TYPE_EMPTY, name: "empty"));
        WharfBlock quick = port_.Block(WharfBlock.TYPE_SHOP, WharfBlock.SHOP_TYPE_ITEM, "General Store");
        // The carousel follows the order of creation: quick is select_ 0 and slow is select_ 1.
        // Both are known through find_ 0, but only quick is in stock.
        WharfBlock slow = port_.Block(WharfBlock.TYPE_SHOP, WharfBlock.SHOP_TYPE_BAR, "Tavern");
        (quick.buildCost_, quick.buildSpeedCost_, quick.buildTime_, quick.num_, quick.find_) = (1000, 200, 45, 1, 0);
        (slow.buildCost_, slow.buildSpeedCost_, slow.buildTime_, slow.num_, slow.find_) = (2000, 300, 90, 0, 0);
        // Adding the difference sets the purse to exactly 100,000 whatever the player started
        // with; later tests lower it the same way with a negative amount.
        Pl.AddMoney(Player.MONEY_TYPE_OTHER, 100_000 - Pl.GetMoney());
        return (lot, quick, slow);
    }

    /// <summary>
    /// Replaces the carpenter list once the screen is open, so the test decides how many hands are
    /// free. A free hand has area -1 and STATE_WHARF_SHOP.
    /// </summary>
    SubForm OpenBuilding(WharfArea lot, int carpenters)
    {
        var screen = port_.Open(SubForm.CreateBuildWharfBlock(lot));
        screen.ary3_ = new Vector();
        for (int i = 0; i < carpenters; i++) screen.ary3_.AddElement(new Human { wharfBuildAreaID_ = -1, state_ = Human.STATE_WHARF_SHOP });
        port_.Frames(screen, 2);
        return screen;
    }

    /// <summary>
    /// The times at the end are in seconds. The block needs 45 * 60 = 2700, but two carpenters work
    /// off 2 * 1800 = 3600, so buildMax_ is lifted to 3660 and 60 seconds remain.
    /// </summary>
    [Fact]
    public void CarpentersAreSentWhileTheyShortenTheTimeAndTheDecidePaysStartsTheTimerAndSendsThem()
    {
        (WharfArea lot, WharfBlock quick, _) = BuildingSite();
        var screen = OpenBuilding(lot, 3);
        long money = Pl.GetMoney();
        port_.Frame(screen, Canvas.KEY_SELECT);
        // value4_ is the focus in the decide step, 0 on the carpenter count and 1 on the decide
        // button; value5_ is the number of carpenters chosen.
        Assert.Equal((SubForm.BUILD_WHARF_BLOCK_DECIDE, 0), (screen.processStep_, screen.value4_));
        port_.Frames(screen, 2);
        for (int i = 0; i < 3; i++)
        {
            port_.Frame(screen, Canvas.KEY_RIGHT);
            port_.Frame(screen);
        }
        // 45 minutes take a first carpenter (45 > 0) and a second (45 > 30), not a third (45 > 60 fails).
        Assert.Equal(2, screen.value5_);
        // Left takes one carpenter off and right adds one again, which 45 > 30 still allows.
        port_.Frame(screen, Canvas.KEY_LEFT);
        port_.Frame(screen);
        port_.Frame(screen, Canvas.KEY_RIGHT);
        port_.Frame(screen);
        Assert.Equal(2, screen.value5_);

        // Two selects, a frame apart, lead from the carpenter count to the payment.
        port_.Frame(screen, Canvas.KEY_SELECT);
        port_.Frame(screen);
        port_.Frame(screen, Canvas.KEY_SELECT);
        Assert.True(ScreenStack.Closed(screen));
        // The block's price plus 200 for each carpenter: 1000 + 400, so 100,000 becomes 98,600.
        Assert.Equal(money - 1000 - 2 * 200, Pl.GetMoney());
        Assert.Equal(0, quick.num_);
        // Two carpenters take an hour off 45 minutes: the lot is done a minute after the start.
        Assert.Equal(((sbyte)0, quick.id_, 3600, 3660), (lot.isBuild_, lot.blockIndex_, lot.buildNow_, lot.buildMax_));
        Human[] sent = [.. screen.ary3_.Cast<Human>()];
        // Carpenters are taken from the front of the list; the third was not needed and stays
        // free.
        Assert.Equal([lot.id_, lot.id_, -1], sent.Select(h => h.wharfBuildAreaID_));
        Assert.Equal([Human.STATE_NORMAL, Human.STATE_NORMAL, Human.STATE_WHARF_SHOP], sent.Select(h => h.state_));
        Assert.Equal(1, port_.State.eventList_[FixEvent.EV_WHARF_BUILD_START].exeNum_);
    }

    [Fact]
    public void MoneyLimitsTheCarpentersAndWithoutCarpentersTheFocusStartsOnDecide()
    {
        (WharfArea lot, _, _) = BuildingSite();
        // 1200 pays for the block and one carpenter. A second would bring it to 1400, so money
        // stops the count at 1 where the time would allow 2.
        Pl.AddMoney(Player.MONEY_TYPE_OTHER, 1200 - Pl.GetMoney());
        var screen = OpenBuilding(lot, 3);
        port_.Frame(screen, Canvas.KEY_SELECT);
        port_.Frames(screen, 2);
        port_.Frame(screen, Canvas.KEY_RIGHT);
        port_.Frame(screen);
        port_.Frame(screen, Canvas.KEY_RIGHT);
        Assert.Equal(1, screen.value5_);

        var alone = OpenBuilding(port_.Lot(lot.GetBlock()), 0);
        port_.Frame(alone, Canvas.KEY_SELECT);
        Assert.Equal(1, alone.value4_);
    }

    [Fact]
    public void TooLittleMoneyOrNoStockShowTheirBalloonsForTwentyFramesAndBackLeavesEverything()
    {
        (WharfArea lot, WharfBlock quick, WharfBlock slow) = BuildingSite();
        var screen = OpenBuilding(lot, 0);
        // The carousel turns one block in four frames.
        port_.Frame(screen, Canvas.KEY_RIGHT);
        Assert.Equal(SubForm.BUILD_WHARF_BLOCK_MOVE, screen.processStep_);
        port_.Frames(screen, 4);
        Assert.Equal((1, SubForm.BUILD_WHARF_BLOCK_SELECT), (screen.select_, screen.processStep_));
        port_.Frames(screen, 2);
        port_.Frame(screen, Canvas.KEY_SELECT);
        // value3_ holds the balloon shown: 29 for a block out of stock, 28 for too little money
        // and -1 for none.
        Assert.Equal(29, screen.value3_);
        // Beside the balloon, a note that stays says where another block comes from.
        Assert.Contains("Tavern", port_.Stack.DialogText());
        port_.Frames(screen, 30);
        Assert.Contains("Tavern", port_.Stack.DialogText());
        Assert.IsType<SubForm>(port_.Top()).Pop();

        port_.Frame(screen, Canvas.KEY_LEFT);
        // Four frames for the turn and two in which the new step drops keys.
        port_.Frames(screen, 6);
        Assert.Equal(0, screen.select_);
        // One below the price of 1000. Quick is in stock, so money is the only thing that can
        // refuse it.
        Pl.AddMoney(Player.MONEY_TYPE_OTHER, 999 - Pl.GetMoney());
        port_.Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(28, screen.value3_);
        port_.Frames(screen, 20);
        Assert.Equal(-1, screen.value3_);

        // Back can lie on either soft key, so the label on the right one decides which key to
        // send.
        port_.Frame(screen, port_.Stack.Canvas.GetSoftLabelR() == AppData.softLabels_[AppData.SOFT_MODORU] ? Canvas.KEY_SOFT2 : Canvas.KEY_SOFT1);
        Assert.True(ScreenStack.Closed(screen));
        // isBuild_ 1 means that nothing is being built on the lot; a running construction has 0.
        Assert.Equal((999L, 1, 0, (sbyte)1), (Pl.GetMoney(), quick.num_, slow.num_, lot.isBuild_));
    }

    [Fact]
    public void WithNoBlockKnownTheBuildingScreenSaysSoAndCloses()
    {
        (WharfArea lot, WharfBlock quick, WharfBlock slow) = BuildingSite();
        // A find_ of 1 hides a block, which leaves the carousel empty although quick is in stock.
        quick.find_ = slow.find_ = 1;
        var screen = port_.Open(SubForm.CreateBuildWharfBlock(lot));
        port_.Frame(screen, Canvas.KEY_LEFT);
        Assert.True(ScreenStack.Closed(screen));
        Assert.Equal("建築できるものがありません", port_.Stack.DialogText());
    }
}
