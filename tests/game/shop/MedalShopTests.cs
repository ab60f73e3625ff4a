/*
 * Drives the medal shop form one frame at a time against a small game state built in the
 * constructor. Most tests fill the item table with Table, open the shop with Shop, which leaves it
 * on its list, and then send keys: one select opens the confirmation and a second one buys.
 * ContinueDialog goes one step further and returns the carry-over dialog that the shop opens.
 * Results are read from the medals, the purchase counts, the coin log and the stack of forms. The
 * events' link to the state is static, so Dispose has to restore it.
 */
using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Game.Shop;

/// <summary>The medal shop form: its list, the purchases and their rules, the carry-over dialog and the manual.</summary>
public sealed class MedalShopTests : IDisposable
{
    readonly MenuScreens s_ = new();
    /// <summary>
    /// Read by the field initializer, before the constructor body replaces the static value.
    /// </summary>
    readonly AppData previousEvents_ = FixEvent.apdat_;

    public MedalShopTests()
    {
        AppData state = s_.State;
        // Events reach the game state through this static field, so it must point at the state the
        // test inspects.
        FixEvent.apdat_ = state;
        state.save_ = AppData.NewGameSaveTree();
        // The tests read events 23, 24 and 183 by index, so the list must be long enough for them.
        // Empty scripts keep the events free of conditions and actions of their own.
        state.eventList_ = [.. Enumerable.Range(0, 200).Select(i => new FixEvent { id_ = i, oneLimit_ = 0, termScript_ = [], moveScript_ = [] })];
        state.medalList_ = [];
        state.cheerList_ = [];
        state.cannonList_ = [];
        state.prizeList_ = [];
        state.installList_ = [];
        state.shipInChipModel_ = [];
        // Three texts make the manual three pages long, which its page test counts on.
        state.helpText_ = ["How to sail", "How to fight", "About"];
        state.itemList_ = [new ItemData { id_ = 0, name_ = "Ration" }, new ItemData { id_ = 1, name_ = "Tonic" }];
    }

    public void Dispose()
    {
        // The static link is put back before the screens that own the test's state are disposed.
        FixEvent.apdat_ = previousEvents_;
        s_.Dispose();
    }

    /// <summary>
    /// The name is built from the id, so a test can read the order of the list from the names
    /// alone. A limit of 1 takes the item off the list after one purchase; the default of -1 is for
    /// tests that are not about limits.
    /// </summary>
    static MedalItem Item(int id, int type, int price, int sort = 0, int[][]? script = null, int limit = -1) => new()
    {
        id_ = id,
        name_ = "goods" + id,
        type_ = type,
        priceOrg_ = price,
        sortID_ = sort,
        limitNum_ = limit,
        script_ = script ?? [],
        explain_ = "what goods" + id + " does",
    };

    void Table(params MedalItem[] items) => s_.State.medalList_ = items;

    /// <summary>The shop on its list, as its first two frames leave it.</summary>
    BillingForm Shop(BillingForm? shop = null)
    {
        shop = s_.Open(shop ?? new BillingForm(BillingForm.TYPE_EX_SHOP));
        s_.Frame(shop);
        s_.Frame(shop);
        return shop;
    }

    /// <summary>
    /// Each list entry is an object array that holds the item at index 1.
    /// </summary>
    static string[] Names(BillingForm shop) => [.. shop.ary1_.List.Select(e => ((MedalItem)((object[])e!)[1]).name_)];

    [Fact]
    public void TheListOffersOneQuestTeamItemAtATimeInExchangeSortOrder()
    {
        // goods3 and goods4 are both quest-team items and only the first is offered. goods0 and
        // goods1 share sort value 2, yet goods1 comes out first, so the order of equal items
        // depends on the sort used: a stable sort over the table would list goods0 first and fail
        // here.
        Table(Item(0, MedalItem.TYPE_ITEM, 1, 2), Item(1, MedalItem.TYPE_ITEM, 1, 2), Item(2, MedalItem.TYPE_ITEM, 1, 1),
            Item(3, MedalItem.TYPE_ADD_FORCE, 1, 0), Item(4, MedalItem.TYPE_ADD_FORCE, 1, 0));
        BillingForm shop = Shop();

        Assert.Equal(BillingForm.EX_SHOP_PRO_SELECT, shop.processStep_);
        Assert.Equal(["goods3", "goods2", "goods1", "goods0"], Names(shop));
        // The mark is set on goods4 too, although it is kept off the list.
        Assert.All(s_.State.medalList_, item => Assert.Equal(1, item.newDelete_));
    }

    [Fact]
    public void APackTakesItsPriceAddsItsRowsAndShowsWhatCame()
    {
        s_.Medals = 12;
        // The first row gives 3 of item 1 and the second gives 400 money, so 12 medals at a price
        // of 5 must leave 7 medals, 3 Tonics and 400 money.
        MedalItem pack = Item(0, MedalItem.TYPE_MEDAL_BUY, 5, script: [[MedalItem.SCR_ITEM, 1, 3], [MedalItem.SCR_MONEY, 400]]);
        Table(pack);
        BillingForm shop = Shop();

        s_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(BillingForm.EX_SHOP_PRO_BUY, shop.processStep_);
        s_.Frame(shop, Canvas.KEY_SELECT);

        Assert.Equal((7, 3, 400L, 1), (s_.Medals, s_.State.itemList_[1].GetNum(), s_.Player.GetMoney(), pack.buyCount_));
        CoinLogRecord record = MyCoin.GetInstance().GetLog().Last();
        Assert.Equal((MyCoin.LOGTYPE_GAME, 12, 7), (record.Type, record.Before, record.After));
        Assert.Equal((BillingForm.TYPE_EX_SHOP_CHECK, pack), (((BillingForm)s_.Top()!).type_, ((BillingForm)s_.Top()!).medalItem_));
        // The second form from the top is the automatic save, so it lies directly under the screen
        // that shows what came.
        Assert.Equal(SubForm.TYPE_AUTO_SAVE, ((SubForm)s_.Forms.GetForm(s_.Forms.GetFormsNum() - 2)).type_);
        Assert.Equal(BillingForm.EX_SHOP_PRO_SELECT, shop.processStep_);
    }

    [Theory]
    [InlineData(MedalItem.TYPE_HEAL_STAMINA, 50, "スタミナは最大です")]
    [InlineData(MedalItem.TYPE_HEAL_STAMINA, 2, null)]
    [InlineData(MedalItem.TYPE_HIGH_SPEED, 50, "高速ﾓｰﾄﾞの時間を\nこれ以上追加できません")]
    [InlineData(MedalItem.TYPE_MEDAL_BUY, 50, "Tonicの最大がこえます")]
    public void TheMedalsAreCheckedFirstThenTheRuleAndARefusalTakesNothing(int type, int medals, string? refusal)
    {
        s_.Medals = medals;
        // All the refusals are set up at once: 17401 of high-speed time is too much to extend and
        // item 1 is at its maximum. The type of the item bought decides which rule answers.
        s_.Player.highSpeedTime_ = 17401;
        s_.State.itemList_[1].SetNum(s_.State.itemList_[1].GetMaxNum());
        // Only the last row cannot be taken. Had the rows been delivered one by one until the
        // refusal, the money and item 0 would have changed, and the checks at the end would show
        // it.
        MedalItem it = Item(0, type, 5, script: [[MedalItem.SCR_MONEY, 10], [MedalItem.SCR_ITEM, 0, 1], [MedalItem.SCR_ITEM, 1, 1]]);
        Table(it);
        BillingForm shop = Shop();

        s_.Frame(shop, Canvas.KEY_SELECT);
        s_.Frame(shop, Canvas.KEY_SELECT);

        // A null refusal stands for too few medals: 2 against a price of 5 opens the low-cost
        // dialog, although the stamina rule would refuse the item as well.
        if (refusal == null) Assert.Equal(SubForm.TYPE_LOW_COST_DIALOG, ((SubForm)s_.Top()!).type_);
        else Assert.Equal(refusal, s_.DialogText());
        Assert.Equal((medals, 0, 0L), (s_.Medals, it.buyCount_, s_.Player.GetMoney()));
        Assert.Equal(0, s_.State.itemList_[0].GetNum());
    }

    [Fact]
    public void AnItemAtItsLimitLeavesTheListAndTheCursorPastTheEndChoosesNothing()
    {
        s_.Medals = 30;
        Table(Item(0, MedalItem.TYPE_ITEM, 4, 0), Item(1, MedalItem.TYPE_ITEM, 4, 1, limit: 1));
        BillingForm shop = Shop();
        s_.Frame(shop, Canvas.KEY_DOWN);
        s_.Frame(shop, Canvas.KEY_SELECT);
        s_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(["goods0"], Names(shop));
        // The list shrank from two rows to one while the cursor stayed on 1, so it now points past
        // the last row.
        Assert.Equal(1, shop.select_);

        s_.CloseTop();
        // Select on the missing row must neither fail nor open a confirmation. The medals stay at
        // 30 - 4 = 26.
        s_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(BillingForm.EX_SHOP_PRO_SELECT, shop.processStep_);
        Assert.Equal(26, s_.Medals);
    }

    [Fact]
    public void TheBackKeyLeavesTheConfirmationUnboughtThenClosesTheShop()
    {
        s_.Medals = 30;
        MedalItem it = Item(0, MedalItem.TYPE_ITEM, 4);
        Table(it);
        BillingForm shop = Shop();
        s_.Frame(shop, Canvas.KEY_SELECT);
        // From the confirmation the back key only returns to the list; the same key closes the
        // shop from there.
        s_.Soft(shop, AppData.SOFT_MODORU);
        Assert.Equal((BillingForm.EX_SHOP_PRO_SELECT, 30, 0), (shop.processStep_, s_.Medals, it.buyCount_));
        s_.Soft(shop, AppData.SOFT_MODORU);
        Assert.True(MenuScreens.Closed(shop));
    }

    [Fact]
    public void TheStaminaShopTellsItsHintsOnceAndOpensOnItsFirstStaminaItem()
    {
        Table(Item(0, MedalItem.TYPE_ITEM, 1, 0), Item(1, MedalItem.TYPE_HEAL_STAMINA, 1, 1), Item(2, MedalItem.TYPE_HEAL_STAMINA, 1, 2));
        // Hint 23 counts as already told, so only 24 may run. Both must then stand at 1.
        s_.State.eventList_[23].exeNum_ = 1;
        BillingForm shop = s_.Open(BillingForm.CreateHealStamina());
        s_.Frame(shop);
        Assert.Equal((1, 1), (s_.State.eventList_[23].exeNum_, s_.State.eventList_[24].exeNum_));
        // The frame that tells the hint does not build the list; the next two frames do that and
        // go straight to the confirmation of row 1, the first stamina item.
        Assert.Equal(BillingForm.EX_SHOP_PRO_GET_LIST, shop.processStep_);
        s_.Frame(shop);
        s_.Frame(shop);
        Assert.Equal((BillingForm.EX_SHOP_PRO_BUY, 1, 0), (shop.processStep_, shop.select_, shop.value1_));
        Assert.Equal(1, s_.State.eventList_[24].exeNum_);
    }

    [Fact]
    public void TheInstallBonusShortcutOpensItsScreenOnEveryPlatform()
    {
        Table(Item(0, MedalItem.TYPE_ITEM, 1));
        BillingForm shop = Shop();
        // The install list is empty in this state, and the screen opens all the same.
        s_.Frame(shop, Canvas.KEY_0);
        Assert.Equal(SubForm.TYPE_INSTALL_BONUS, ((SubForm)s_.Top()!).type_);
    }

    [Fact]
    public void FinishingAnyShopScreenMarksTheDrawnNewItemsSeenAndEveryQuestTeamItemWithThem()
    {
        MedalItem drawn = Item(0, MedalItem.TYPE_ADD_FORCE, 1), other = Item(1, MedalItem.TYPE_ADD_FORCE, 1), unseen = Item(2, MedalItem.TYPE_ITEM, 1);
        Table(drawn, other, unseen);
        // Only this item carries the mark that it was drawn. The item with mark 0 becomes seen
        // because it is a quest-team item too, while the ordinary item stays new.
        other.newDelete_ = 1;
        drawn.newDelete_ = 0;
        // The manual is finished without being opened, which shows that the marking belongs to
        // Finish and not to the shop's own type.
        new BillingForm(BillingForm.TYPE_MANUAL).Finish();
        Assert.Equal((1, 1, 0), (drawn.new_, other.new_, unseen.new_));
    }

    /// <summary>The carry-over dialog over a shop, opened on the shop's carry-over item of price 20.</summary>
    (BillingForm Shop, BillingForm Dialog, MedalItem Item) ContinueDialog()
    {
        MedalItem carry = Item(0, MedalItem.TYPE_CONTINUE, 20);
        Table(carry);
        BillingForm shop = Shop();
        // For a carry-over item the first select opens a dialog of its own in place of the shop's
        // confirmation.
        s_.Frame(shop, Canvas.KEY_SELECT);
        var dialog = (BillingForm)s_.Top()!;
        // The shop pushed this dialog itself, so the test runs Init by hand before it reads the
        // lines.
        dialog.Init();
        Assert.Equal((BillingForm.TYPE_CONTINUE_DIALOG, 35), (dialog.type_, dialog.texts_.Length));
        return (shop, dialog, carry);
    }

    [Fact]
    public void CarryOverDataIsWrittenForItsMedals()
    {
        s_.Medals = 25;
        (_, BillingForm dialog, MedalItem carry) = ContinueDialog();

        s_.Frame(dialog, Canvas.KEY_SELECT);

        Assert.True(MenuScreens.Closed(dialog));
        // 25 medals less the price of 20 leave 5.
        Assert.Equal((5, 1), (s_.Medals, carry.buyCount_));
        Assert.NotEqual("", s_.State.GetTakeDataTime());
        Assert.Equal(1, s_.State.eventList_[183].exeNum_);
    }

    [Fact]
    public void ACarryOverThatCannotBeWrittenTakesNoMedalsAndCountsNothing()
    {
        s_.Medals = 25;
        (_, BillingForm dialog, MedalItem carry) = ContinueDialog();
        int logged = MyCoin.GetInstance().GetLog().Count;
        // Without a game save the player's part of the carry-over cannot be written.
        s_.State.save_ = null!;

        s_.Frame(dialog, Canvas.KEY_SELECT);

        Assert.Equal((25, 0, logged), (s_.Medals, carry.buyCount_, MyCoin.GetInstance().GetLog().Count));
        Assert.False(s_.State.IsTakeData());
        Assert.Equal(0, s_.State.eventList_[183].exeNum_);
        // The whole stack is searched, so the notice may lie under another form.
        Assert.Contains(Enumerable.Range(0, s_.Forms.GetFormsNum()).Select(s_.Forms.GetForm),
            f => f is SubForm { type_: SubForm.TYPE_DIALOG } d && d.text_ == "セーブに失敗しました");
    }

    [Fact]
    public void TheCarryOverPriceIsCheckedOnlyWhenTheDialogIsConfirmed()
    {
        // One medal short of the price of 20, yet the dialog still opens.
        s_.Medals = 19;
        (_, BillingForm dialog, MedalItem carry) = ContinueDialog();
        // The cursor leaves the first line first, which shows that select confirms from another
        // line as well.
        s_.Frame(dialog, Canvas.KEY_DOWN);
        s_.Frame(dialog, Canvas.KEY_SELECT);
        Assert.True(MenuScreens.Closed(dialog));
        Assert.Equal(SubForm.TYPE_LOW_COST_DIALOG, ((SubForm)s_.Top()!).type_);
        Assert.Equal((19, 0), (s_.Medals, carry.buyCount_));
    }

    [Fact]
    public void TheCarryOverLinesScrollEightAtATimeAndTheCursorWraps()
    {
        (_, BillingForm dialog, _) = ContinueDialog();
        s_.Frame(dialog, Canvas.KEY_UP);
        Assert.Equal((34, 27), (dialog.select_, dialog.scrollValue_));
        s_.Frame(dialog, Canvas.KEY_DOWN);
        Assert.Equal((0, 0), (dialog.select_, dialog.scrollValue_));
    }

    [Fact]
    public void TheManualTurnsItsPagesRoundAndOnlyTheBackKeyClosesIt()
    {
        BillingForm manual = s_.Open(new BillingForm(BillingForm.TYPE_MANUAL));
        int[] pages = [1, 2, 0];
        foreach (int page in pages)
        {
            s_.Frame(manual, Canvas.KEY_SELECT);
            Assert.Equal(page, manual.page_);
        }
        // Left from page 0 wraps to page 2, the last of the three texts.
        s_.Frame(manual, Canvas.KEY_LEFT);
        Assert.Equal(2, manual.page_);
        Assert.Equal("About", manual.textLay_.GetText());
        Assert.False(MenuScreens.Closed(manual));
        s_.Soft(manual, AppData.SOFT_MODORU);
        Assert.True(MenuScreens.Closed(manual));
    }

    [Fact]
    public void TouchValuesReachTheCursorTheScrollAndTheConfirmation()
    {
        var shop = new BillingForm(BillingForm.TYPE_EX_SHOP);
        shop.SetTouchValue(GameView.VALUE_SELECT | 3, 3);
        shop.SetTouchValue(GameView.VALUE_SCROLL | 2, 2);
        shop.SetTouchValue(GameView.VALUE_1 | 1, 1);
        // A value without any kind flag is ignored: the 9 must not appear in the three fields
        // below.
        shop.SetTouchValue(0, 9);
        Assert.Equal((3, 2, 1), (shop.select_, shop.scrollValue_, shop.value1_));
        // The kind flag alone selects what is read; the 7 in the low part is not the answer, the
        // cursor's 3 is.
        Assert.Equal(3, shop.GetTouchValue(GameView.VALUE_SELECT | 7, 0));
        Assert.Equal(0, shop.GetTouchValue(0, 0));
        Assert.Equal("BillingForm:5", shop.ToString());
    }
}
