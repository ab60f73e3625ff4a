/// <summary>The counter of a shop block at the home port: items or equipment bought for money into the player's stock,
/// and anything owned sold back.</summary>
public partial class SubForm
{
    /// <summary>A goods row: {int[] {kind}, row}; kind 0 equipment, 1 an item.</summary>
    const int GOODS_KIND_EQUIP = 0;
    const int GOODS_KIND_ITEM = 1;
    const int SHOP_ROWS_SHOWN = 5;
    /// <summary>
    /// Must equal the row height DrawShopBoxRows works out for this screen: it passes -20, so 20 /
    /// 5 + 18 = 22. If the two differ, the scroll control and the drawn rows drift apart.
    /// </summary>
    const int SHOP_ROW_H = 22;
    /// <summary>A refusal stays about a second; a sale or purchase is shown on its row for 20 frames.</summary>
    const int SHOP_MESSAGE_FRAMES = 20;
    const int SHOP_DEAL_FRAMES = 20;
    const int SE_SHOP_SALE = 20;
    const int SE_SHOP_BUY = 24;
    /// <summary>The two shopkeepers are shown as the sample look of these jobs.</summary>
    const int SHOP_KEEPER_JOB_LEFT = 38;
    const int SHOP_KEEPER_JOB_RIGHT = 0;

    /// <summary>
    /// These properties are names over the form's general value fields. The quantity box and the
    /// deal display keep their state there, so other code that writes value1_ to value6_ on this
    /// form would upset them.
    /// </summary>
    int ShopQuantity { get => value2_; set => value2_ = value; }
    /// <summary>
    /// 0 is the quantity row and 1 the confirm row.
    /// </summary>
    int ShopBoxFocus { get => value3_; set => value3_ = value; }
    int ShopDealFrames { get => value4_; set => value4_ = value; }
    int ShopDealCount { get => value5_; set => value5_ = value; }
    int ShopDealRow { get => value6_; set => value6_ = value; }
    /// <summary>
    /// Counts up from 0 while a refusal is shown, whereas ShopDealFrames counts down to 0.
    /// </summary>
    int ShopMessageFrames { get => value1_; set => value1_ = value; }
    bool ShopBuys => mode_ == WHARF_SHOP_MODE_BUY;

    public static SubForm CreateWharfItem(WharfArea area) => new(TYPE_WHARF_SHOP_ITEM) { wharfArea_ = area };

    /// <summary>
    /// Flattens the first two pages of the friend list into ary2_, which the goods list later hands
    /// to the detail screen, and starts on the buy/sell menu with buying chosen.
    /// </summary>
    public void InitWharfShopItem()
    {
        ary2_ = new Vector();
        Vector[] pages = GetFriendList();
        for (int page = 0; page < 2 && page < pages.Length; page++)
        {
            for (int i = 0; i < pages[page].Size(); i++) ary2_.AddElement(pages[page].ElementAt(i));
        }
        // Comes before a list can be built, because SetShopList compares goods with
        // player_.wharfShopLv_.
        AppData.GetInstance().player_.UpdateWharfShopLv();
        processStep_ = WHARF_SHOP_ITEM_MODE_SELECT;
        mode_ = WHARF_SHOP_MODE_BUY;
    }

    /// <summary>The goods of the shop to buy, or everything the player owns to sell, in table order.</summary>
    public Vector SetShopList(bool buy)
    {
        AppData ad = AppData.GetInstance();
        var list = new Vector();
        if (!buy)
        {
            // Selling ignores the shop's type and level: owning at least one is enough. Equipment
            // comes before items.
            foreach (EquipData e in ad.equipList_) if (e.GetNum() > 0) list.AddElement(GoodsRow(GOODS_KIND_EQUIP, e));
            foreach (ItemData i in ad.itemList_) if (i.GetNum() > 0) list.AddElement(GoodsRow(GOODS_KIND_ITEM, i));
            return list;
        }
        int shopType = wharfArea_.GetBlock().shopType_;
        int[] levels = ad.player_.wharfShopLv_;
        if (shopType == WharfBlock.SHOP_TYPE_ITEM)
        {
            foreach (ItemData i in ad.itemList_)
            {
                // A shopLv_ of -1 keeps an item out of the shop at every level. Otherwise the
                // level must have been reached: at level 3, goods with shopLv_ 2 and 3 are listed
                // and 4 is not.
                if (i.shopLv_ != -1 && i.shopLv_ <= levels[WharfBlock.SHOP_TYPE_ITEM]) list.AddElement(GoodsRow(GOODS_KIND_ITEM, i));
            }
            return list;
        }
        foreach (EquipData e in ad.equipList_)
        {
            // Equipment must also belong to this kind of shop, and the same shop type picks the
            // level it is compared with.
            if (e.shopType_ == shopType && e.shopLv_ != -1 && e.shopLv_ <= levels[shopType]) list.AddElement(GoodsRow(GOODS_KIND_EQUIP, e));
        }
        return list;
    }

    static object[] GoodsRow(int kind, BaseDataExt row) => [new[] { kind }, row];

    /// <summary>
    /// Only the second element is read; callers tell equipment from items by the object's type, not
    /// by the kind in the first element.
    /// </summary>
    static BaseDataExt GoodsOf(object row) => (BaseDataExt)((object[])row)[1];

    /// <summary>
    /// Whatever is not EquipData must be ItemData, or the cast throws. SalePriceOf and ExplainOf
    /// rest on the same rule.
    /// </summary>
    static int BuyPriceOf(BaseDataExt goods) => goods is EquipData e ? e.GetBuyPrice() : ((ItemData)goods).GetBuyPrice();

    static int SalePriceOf(BaseDataExt goods) => goods is EquipData e ? e.GetSalePrice() : ((ItemData)goods).GetSalePrice();

    static string ExplainOf(BaseDataExt goods) => goods is EquipData e ? e.explain_ : ((ItemData)goods).explain_;

    /// <summary>The goods under the cursor, or null while the list is empty.</summary>
    BaseDataExt ShopCursorGoods => Lib.CheckLength(ary1_, select_) ? GoodsOf(ary1_.ElementAt(select_)) : null;

    /// <summary>
    /// Runs one frame: the two display timers advance first, then the handler of the current step
    /// reads the keys. A timer set by a handler therefore starts to count on the next frame.
    /// </summary>
    public bool ProWharfShopItem()
    {
        FormManager.GetInstance().DrawAllForms();
        // The counter moves only while there is a text. It reaches 21 on the 21st frame after the
        // refusal, and the text is cleared then.
        if (!string.IsNullOrEmpty(text_) && ++ShopMessageFrames > SHOP_MESSAGE_FRAMES)
        {
            text_ = null;
            ShopMessageFrames = 0;
        }
        if (ShopDealFrames > 0) ShopDealFrames--;
        AppData ad = AppData.GetInstance();
        switch (processStep_)
        {
            case WHARF_SHOP_ITEM_MODE_SELECT: return StepShopMenu(ad);
            case WHARF_SHOP_ITEM_BUY: StepGoodsList(ad, true); break;
            case WHARF_SHOP_ITEM_SALE:
                // A kept dialog_ means the detail screen was opened from the sale list. The stock
                // may have changed there, so the list is rebuilt, and no key is read in this
                // frame. The buy list depends on shop levels rather than stock and needs no
                // rebuild.
                if (dialog_ != null)
                {
                    dialog_ = null;
                    ary1_ = SetShopList(false);
                    if (ary1_.Size() == 0) CloseEmptySaleList();
                    break;
                }
                StepGoodsList(ad, false);
                break;
            case WHARF_SHOP_ITEM_BUY_SELECT: StepBuyQuantity(ad); break;
            case WHARF_SHOP_ITEM_SALE_SELECT: StepSaleQuantity(ad); break;
        }
        return true;
    }

    bool StepShopMenu(AppData ad)
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        // With two entries, up and down are the same toggle. It works only while the two mode
        // values are 0 and 1.
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP) || Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) mode_ = (mode_ + 1) % 2;
        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            select_ = 0;
            // The list is built on each entry, so goods sold out during an earlier visit to the
            // sale list drop out here.
            ary1_ = SetShopList(ShopBuys);
            if (ShopBuys)
            {
                processStep_ = WHARF_SHOP_ITEM_BUY;
                return false;
            }
            // An empty sale list is refused with a dialog and the menu stays. An empty buy list
            // does open, and the null from ShopCursorGoods covers it.
            if (ary1_.Size() == 0)
            {
                Push(MakeDialog(LT("売るものがありません")));
                return true;
            }
            processStep_ = WHARF_SHOP_ITEM_SALE;
            return false;
        }
        if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) Pop();
        return true;
    }

    void CloseEmptySaleList()
    {
        // The step goes back before the dialog is pushed, so the menu, not an empty list, is what
        // continues once the dialog is closed.
        processStep_ = WHARF_SHOP_ITEM_MODE_SELECT;
        Push(MakeDialog(LT("売るものがありません")));
    }

    void SetShopRefusal(string text)
    {
        text_ = text;
        // Restarts the count, so a second refusal gets its full time even while the first is still
        // showing.
        ShopMessageFrames = 0;
    }

    void StepGoodsList(AppData ad, bool buying)
    {
        SetSoftLabel(AppData.SOFT_NAKAMA, AppData.SOFT_MODORU);
        SlipScrollControl(ary1_.Size(), SHOP_ROWS_SHOWN, SHOP_ROW_H);
        // Read after the scroll control, so a cursor moved in this frame already counts for the
        // select key below.
        BaseDataExt goods = ShopCursorGoods;
        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (goods != null) ChooseGoods(ad, goods, buying);
        }
        else if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = WHARF_SHOP_ITEM_MODE_SELECT;
        else if (ad.IsPushSoftLabel(AppData.SOFT_NAKAMA))
        {
            SubForm detail = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_EQUIP, ary2_, 0);
            // Only selling remembers the detail screen; ProWharfShopItem takes a non-null dialog_
            // as the sign to rebuild the sale list.
            if (!buying) dialog_ = detail;
            Push(detail);
        }
    }

    /// <summary>
    /// Tests a single unit, so the box can open at quantity 1 without checking again. Money is
    /// tested before room: with 9 held of at most 10 the purchase passes, with 10 it is refused.
    /// </summary>
    void ChooseGoods(AppData ad, BaseDataExt goods, bool buying)
    {
        if (buying)
        {
            if (ad.player_.GetMoney() < BuyPriceOf(goods)) SetShopRefusal(LT("お金が足りないよ"));
            else if (goods.GetNum() + 1 > goods.GetMaxNum()) SetShopRefusal(LT("これ以上持てないよ"));
            else OpenDealBox(WHARF_SHOP_ITEM_BUY_SELECT);
            return;
        }
        // A row can have no stock left, because the sale list is not rebuilt after a deal and a
        // sold-out row stays in place.
        if (goods.GetNum() < 1) SetShopRefusal(LT("所持していないよ"));
        else OpenDealBox(WHARF_SHOP_ITEM_SALE_SELECT);
    }

    void OpenDealBox(int step)
    {
        processStep_ = step;
        ShopQuantity = 1;
        ShopBoxFocus = 0;
    }

    void StepBuyQuantity(AppData ad)
    {
        BaseDataExt goods = ShopCursorGoods;
        if (goods == null)
        {
            processStep_ = WHARF_SHOP_ITEM_BUY;
            return;
        }
        int p = BuyPriceOf(goods);
        int n = goods.GetNum();
        int m = goods.GetMaxNum();
        long money = ad.player_.GetMoney();
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP) || Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) ShopBoxFocus = (ShopBoxFocus + 1) % 2;
        if (ShopBoxFocus == 0)
        {
            // The quantity stops at 1 on the left. On the right it grows only if one more can be
            // paid for and held: at price 300 with money 1000 it stops at 3, as 4 would cost 1200.
            // The confirm branch relies on this and tests nothing again.
            if (Keys.CheckKeyRepeat(Canvas.KEY_LEFT)) ShopQuantity = Math.Max(1, ShopQuantity - 1);
            else if (Keys.CheckKeyRepeat(Canvas.KEY_RIGHT) && money >= (long)p * (ShopQuantity + 1) && n + ShopQuantity + 1 <= m) ShopQuantity++;
            // Select on the quantity row only moves to the confirm row. The purchase sits in the
            // else branch, so a single press cannot do both.
            if (Keys.CheckKeyPulse(Canvas.KEY_SELECT)) ShopBoxFocus = 1;
        }
        else if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // The product is taken as long, so a high price times a large quantity does not
            // overflow int.
            ad.player_.AddMoney(Player.MONEY_TYPE_OTHER, -(long)p * ShopQuantity);
            goods.Add(ShopQuantity);
            ad.PlaySe(SE_SHOP_BUY);
            ClosedDeal(WHARF_SHOP_ITEM_BUY);
            return;
        }
        if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = WHARF_SHOP_ITEM_BUY;
    }

    void StepSaleQuantity(AppData ad)
    {
        BaseDataExt goods = ShopCursorGoods;
        if (goods == null)
        {
            processStep_ = WHARF_SHOP_ITEM_SALE;
            return;
        }
        int s = SalePriceOf(goods);
        int n = goods.GetNum();
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP) || Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) ShopBoxFocus = (ShopBoxFocus + 1) % 2;
        if (ShopBoxFocus == 0)
        {
            // Unlike buying, the quantity wraps round: with 7 owned, left from 1 gives 7 and right
            // from 7 gives 1.
            if (Keys.CheckKeyRepeat(Canvas.KEY_LEFT)) ShopQuantity = ShopQuantity <= 1 ? n : ShopQuantity - 1;
            else if (Keys.CheckKeyRepeat(Canvas.KEY_RIGHT)) ShopQuantity = ShopQuantity >= n ? 1 : ShopQuantity + 1;
            if (Keys.CheckKeyPulse(Canvas.KEY_SELECT)) ShopBoxFocus = 1;
        }
        else if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // Caps the sale at the stock, so that money and goods change by the same number of
            // units.
            int q = Math.Min(ShopQuantity, n);
            ad.player_.AddMoney(Player.MONEY_TYPE_OTHER, (long)s * q);
            goods.Add(-q);
            ad.PlaySe(SE_SHOP_SALE);
            // Written back because ClosedDeal copies ShopQuantity as the number to show.
            ShopQuantity = q;
            ClosedDeal(WHARF_SHOP_ITEM_SALE);
            return;
        }
        if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = WHARF_SHOP_ITEM_SALE;
    }

    /// <summary>The deal is shown on its row for a while, and the list takes input again.</summary>
    void ClosedDeal(int listStep)
    {
        ShopDealFrames = SHOP_DEAL_FRAMES;
        // A copy is needed, since opening the next box sets ShopQuantity back to 1 while this deal
        // may still be on show. The saved row index stays right because the list is not rebuilt
        // here.
        ShopDealCount = ShopQuantity;
        ShopDealRow = select_;
        processStep_ = listStep;
    }
}
