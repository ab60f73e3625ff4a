/// <summary>Drawing of the port's item shop: the two shopkeepers and their balloon, the goods list with prices and stock,
/// and the box in which the quantity of a purchase or sale is chosen.</summary>
public partial class SubForm
{
    static readonly int SHOP_HEADER_TEXT = Graphics.GetColorOfRGB(139, 179, 229);

    public void DrawWharfShopItem(Graphics g)
    {
        AppData ad = AppData.GetInstance();
        WharfBlock block = wharfArea_.GetBlock();
        // The menu is drawn alone and returns before ary1_ is touched, which is filled only when a
        // list is opened.
        if (processStep_ == WHARF_SHOP_ITEM_MODE_SELECT)
        {
            DrawSubCommandBox(g, block.name_, [LT("買う"), LT("売る")], mode_, GameView.VALUE_MODE);
            return;
        }
        Lib.SetCenterOrigin(g);
        // Drawing also repairs the cursor: if the list has become shorter than select_, both
        // cursor and scroll return to the top. With an empty list select_ becomes 0 and goods
        // below is null.
        if (!Lib.CheckLength(ary1_, select_))
        {
            select_ = 0;
            scrollValue_ = 0;
        }
        ad.DrawSubBox(g, 13, 19, 213, 26);
        // The bonus mark belongs to the buy list alone; it disappears while a quantity is being
        // chosen.
        if (processStep_ == WHARF_SHOP_ITEM_BUY && ad.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_ITEM_SALE))
            ad.resGame_.DrawSeb(g, 120, 10, AppData.RESGAME_SEB_WEEKLY_BONUS_SALE);
        DrawShopKeepers(g, ad);
        DrawShopBalloon(g, ad, block);
        BaseDataExt goods = ShopCursorGoods;
        if (goods is EquipData equip) DrawEquipParamBox(g, equip, null, null, 13, 47);
        // False while the quantity box is open, so the rows behind it are drawn without command
        // areas or scroll bar and only the box offers them.
        bool front = processStep_ == WHARF_SHOP_ITEM_BUY || processStep_ == WHARF_SHOP_ITEM_SALE;
        DrawShopBox(g, ary1_, 15, 66, front, ShopBuys, ShopDealFrames > 0, ShopDealRow, ShopDealCount, -20);
        ad.DrawSubBox(g, 13, 200, 213, 39);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (goods != null) g.DrawString(ExplainOf(goods), 120, 206, Graphics.ANCHOR_CENTER);
        g.DrawString(ShopBuys ? LT("購入するものを選んでください") : LT("売却するものを選んでください"), 120, 222, Graphics.ANCHOR_CENTER);
        // Drawn last, so the box lies over the list and the texts.
        if (goods != null && (processStep_ == WHARF_SHOP_ITEM_BUY_SELECT || processStep_ == WHARF_SHOP_ITEM_SALE_SELECT)) DrawDealBox(g, ad, goods);
    }

    void DrawShopKeepers(Graphics g, AppData ad)
    {
        DrawJobSample(g, ad, SHOP_KEEPER_JOB_LEFT, AppData.RESBODY_SEB_WAIT_RIGHT, 37, 41);
        DrawJobSample(g, ad, SHOP_KEEPER_JOB_RIGHT, AppData.RESBODY_SEB_EQUIP_WAIT_DOWN, 209, 41);
    }

    /// <summary>The sample look of a job: a man carrying the job's sample weapon, in one body animation.</summary>
    void DrawJobSample(Graphics g, AppData ad, int jobId, int seb, int x, int y)
    {
        // A job table too short for the id leaves the shopkeeper out instead of failing.
        if (!Lib.CheckLength(ad.jobList_, jobId)) return;
        Job job = ad.jobList_[jobId];
        CharModel.Draw(g, x, y, seb, LoopFrame(ad.resBody_, seb), CharModel.GENDER_MAN, job.sampleWeapon_, -1, job, -1);
    }

    /// <summary>
    /// A refusal takes the place of both the shop's name and the greeting. Without one, the name is
    /// shown with a welcome balloon, or the balloon used after a deal while ShopDealFrames is
    /// running.
    /// </summary>
    void DrawShopBalloon(Graphics g, AppData ad, WharfBlock block)
    {
        if (!string.IsNullOrEmpty(text_))
        {
            Lib.DrawWide(g, ad.resCom_, AppData.RESCOM_SEB_FUKIDASHI_BASE, 45, 23, 152);
            ad.resCom_.DrawSeb(g, 41, 28, AppData.RESCOM_SEB_FUKIDASHI_BASE, 4);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(text_, 120, 26, Graphics.ANCHOR_CENTER);
            return;
        }
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(block.name_, 120, 28, Graphics.ANCHOR_CENTER);
        Balloon.DrawFukidashi(g, ShopDealFrames > 0 ? Balloon.FUKIDASHI_MAIDO_ : Balloon.FUKIDASHI_YOUKOSO, 37, 21);
    }

    /// <summary>
    /// Works from the screen's own origin, not the centred one its caller set, and puts that back
    /// in the finally block even if drawing throws. The 71 used for centred texts is half the box
    /// width of 142.
    /// </summary>
    void DrawDealBox(Graphics g, AppData ad, BaseDataExt goods)
    {
        bool buying = processStep_ == WHARF_SHOP_ITEM_BUY_SELECT;
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        try
        {
            g.SetOrigin(0, 0);
            FillFullAlpha(g);
            int h = SELECT_BOX_STEP;
            DrawSelectBox(g, 142, 3 * h + 25);
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString(buying ? LT("<0>の購入", goods.GetName()) : LT("<0>の売却", goods.GetName()), 71, 5, Graphics.ANCHOR_CENTER);
            int price = buying ? BuyPriceOf(goods) : SalePriceOf(goods);
            int y = DealRowY(0);
            // The box is pale under its title, so its labels are dark.
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(LT("価格"), 19, y - 4);
            // Shows the total for the chosen quantity, not the unit price, widened to long like
            // the sum that is charged.
            Lib.DrawMoney(g, (long)price * ShopQuantity, 123, y - 4, Graphics.ANCHOR_RIGHT, 1);
            y = DealRowY(1);
            bool onCount = ShopBoxFocus == 0;
            // The number joined to VALUE_3, 0 here and 1 on the confirm row, is the ShopBoxFocus
            // value of that row. The two must stay in step.
            FillCommandArea(g, onCount, 17, y - 6, 108, 15, false, Enter(GameView.VALUE_3 | 0));
            DrawCommandString(g, onCount, LT("個数"), 19, y - 4, Graphics.ANCHOR_LEFT, AppData.COLOR_FONT_BLACK);
            if (onCount) DrawLRArrow(g, 11, y + 1, 120, true);
            ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, ShopQuantity, 114, y - 4, 0, Graphics.ANCHOR_RIGHT);
            if (Jp()) ad.resCom_.DrawSeb(g, 115, y - 4, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_COUNTER);
            y = DealRowY(2);
            g.SetColor(206, 233, 255);
            g.FillRect(16, y - 13, 110, h - 2);
            FillCommandArea(g, !onCount, 17, y - 6, 108, 15, true, Drug(GameView.VALUE_3 | 1));
            DrawCommandString(g, !onCount, LT("決定"), 71, y - 4, Graphics.ANCHOR_CENTER, AppData.COLOR_FONT_BLACK);
        }
        finally
        {
            g.SetOrigin(ox, oy);
        }
    }

    /// <summary>
    /// Rows lie one SELECT_BOX_STEP apart below the title. If the step were 24, rows 0, 1 and 2
    /// would be at 32, 56 and 80.
    /// </summary>
    static int DealRowY(int row) => (SELECT_BOX_STEP - 20) / 2 + 30 + row * SELECT_BOX_STEP;

    /// <summary>
    /// Moves the origin to the box's corner for the row drawing and restores it afterwards. A null
    /// list is drawn as an empty one, and only the size of addH counts: -20 and 20 give the same
    /// box.
    /// </summary>
    public void DrawShopBox(Graphics g, Vector v, int x, int y, bool front, bool buy, bool move, int moveLine, int moveNum, int addH)
    {
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        try
        {
            g.SetOrigin(ox + x, oy + y);
            DrawShopBoxRows(g, v ?? new Vector(), front, buy, move, moveLine, moveNum, Math.Abs(addH));
        }
        finally
        {
            g.SetOrigin(ox, oy);
        }
    }

    /// <summary>
    /// Expects the origin at the box's corner. The parameter a is the extra height over the
    /// smallest box and stretches the frame, the columns and the rows together.
    /// </summary>
    void DrawShopBoxRows(Graphics g, Vector v, bool front, bool buy, bool move, int moveLine, int moveNum, int a)
    {
        AppData ad = AppData.GetInstance();
        g.SetColor(210, 210, 210);
        g.DrawRect(0, 0, 208, a + 113);
        g.SetColor(51, 51, 51);
        g.FillRect(1, 1, 207, 18);
        g.SetColor(133, 166, 217);
        g.FillRect(1, 19, 207, 1);
        Lib.FillGradationRectU(g, 1, 20, 109, a + 93, Graphics.GetColorOfRGB(137, 137, 137), Graphics.GetColorOfRGB(127, 127, 127), 2);
        Lib.FillGradationRectU(g, 110, 20, 60, a + 93, Graphics.GetColorOfRGB(112, 112, 112), Graphics.GetColorOfRGB(107, 107, 107), 2);
        Lib.FillGradationRectU(g, 170, 20, 38, a + 93, Graphics.GetColorOfRGB(121, 121, 121), Graphics.GetColorOfRGB(117, 117, 117), 2);
        g.SetColor(SHOP_HEADER_TEXT);
        g.DrawString(LT("全ての商品(<0>品)", v.Size()), 14, 4);
        g.DrawString(LT("価格"), 135, 4);
        g.DrawString(LT("所有"), 172, 4);

        // For a = 20 the rows are 22 high and start at 23, so five of them fill 110 pixels and end
        // at 133, the height of the frame. For a = 0 they are 18 high and start at 21.
        int rowH = a / 5 + 18;
        int top = a / 10 + 21;
        int listH = SHOP_ROWS_SHOWN * rowH;
        if (front)
        {
            AddTouchSlipScroll(g, 0, top, 209, listH, rowH, v.Size(), SHOP_ROWS_SHOWN + 1);
            DrawSlipScroll(g, 197, top, a + 91, v.Size(), SHOP_ROWS_SHOWN + 1);
        }
        // Cuts off rows that are only partly scrolled in. It is undone by PopClip at the end, so a
        // return added in between would leave the clip in force.
        g.ClipRect(0, top, 209, listH, true);
        long money = ad.player_.GetMoney();
        // Draws one row more than fits, because two partial rows can show while the list glides
        // between positions.
        for (int i = scrollValue_; i <= scrollValue_ + SHOP_ROWS_SHOWN && i < v.Size(); i++)
        {
            // Guards ElementAt against a scroll position below zero.
            if (i < 0) continue;
            BaseDataExt goods = GoodsOf(v.ElementAt(i));
            // The position comes from the row's index in the whole list, less the camera offset.
            // With 22-pixel rows and camY_ at 44, row 3 lies at 23 + 66 - 44 = 45, the third
            // visible place.
            int ry = top + rowH * i - (int)camY_;
            bool focus = i == select_;
            // The command area carries the list index i, not the place on screen, so it still
            // names the right goods after scrolling.
            if (front) FillCommandArea(g, focus, 15, ry, 179, 18, true, Camera(GameView.VALUE_SELECT | i, 0));
            if (goods is EquipData e) e.DrawIcon(g, 15, ry, true);
            else goods.DrawIcon(g, 15, ry);
            g.SetColor(focus ? AppData.COLOR_FONT_BLACK : AppData.COLOR_FONT_WHITE);
            g.DrawString(LFs("8,,+2"), goods.GetName(), 38, ry + 3);
            int price = buy ? BuyPriceOf(goods) : SalePriceOf(goods);
            // The sign only picks the red digits of a price the player cannot pay.
            Lib.DrawCommaNum(g, buy && money < price ? -price : price, 169, ry + 5, Graphics.ANCHOR_RIGHT, 1, 0, 1);
            // For the time of the deal display, its row shows the change in place of the stock: 3
            // after buying three, -3 after selling three.
            if (move && i == moveLine) Lib.DrawCommaNum(g, buy ? moveNum : -moveNum, 183, ry + 5, Graphics.ANCHOR_CENTER, 0, 1, 0);
            else ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, goods.GetNum(), 183, ry + 5, 0, Graphics.ANCHOR_CENTER);
        }
        g.PopClip();
    }
}
