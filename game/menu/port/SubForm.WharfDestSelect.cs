/// <summary>The island destination screen: the open lots of the port where the ship lies, as boxes two to a row, the
/// king's hall first; choosing one opens what its building offers. The game form also shows it as a passive panel while
/// the player picks a map.</summary>
public partial class SubForm
{
    const int DEST_BOX_W = 80;
    const int DEST_BOX_H = 76;
    const int DEST_STEP_X = 102;
    const int DEST_STEP_Y = 80;
    const int DEST_PER_ROW = 2;
    const int DEST_KEY_SHOWN = 4;
    const int DEST_DRAWN = 6;
    /// <summary>The width that the "new" mark takes from the left of a box's title bar.</summary>
    const int DEST_NEW_MARK_W = 19;

    public void InitWharfDestSelect()
    {
        processStep_ = WHARF_DEST_SELECT_SELECT;
        ary1_ = new Vector();
        WharfArea hall = null;
        Vector tiles = apdat_.player_.wharf_?.wharfMap_?.parentChips_ ?? new Vector();
        for (int i = 0; i < tiles.Size(); i++)
        {
            var tile = (WharfChip)tiles.ElementAt(i);
            if (!tile.IsOpenArea()) continue;
            WharfArea area = tile.GetArea();
            if (area == null) continue;
            if (area.GetBlock().type_ == WharfBlock.TYPE_ROYAL_FAMILY) hall = area;
            else ary1_.AddElement(area);
        }
        if (hall != null) ary1_.InsertElementAt(hall, 0);
    }

    /// <summary>The list length for the keys and the scroll: at least four boxes, in whole rows.</summary>
    int DestListSize()
    {
        int n = Math.Max(ary1_.Size(), DEST_KEY_SHOWN);
        return n + n % DEST_PER_ROW;
    }

    public bool ProWharfDestSelect(bool update)
    {
        if (!update) return true;
        formMan_.DrawAllForms();
        if (processStep_ != WHARF_DEST_SELECT_SELECT) return true;
        SlipScrollControl(DestListSize(), DEST_KEY_SHOWN, DEST_STEP_Y, DEST_PER_ROW);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (!Lib.CheckLength(ary1_, select_)) return true;
            var area = (WharfArea)ary1_.ElementAt(select_);
            area.new_ = 1;
            Pop();
            SubForm next = DestinationScreen(area);
            return next == null || Push(next);
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    /// <summary>What a lot leads to, by its building: a new block, the shop's menu, the quests or the king's hall.</summary>
    static SubForm DestinationScreen(WharfArea area) => area.GetBlock().type_ switch
    {
        WharfBlock.TYPE_EMPTY => CreateBuildWharfBlock(area),
        WharfBlock.TYPE_SHOP => CreateWharfShopSelect(area),
        WharfBlock.TYPE_SEARCH => apdat_.player_.CheckChangeEventArea() ?? CreateWharfQuest(area),
        WharfBlock.TYPE_ROYAL_FAMILY => new SubForm(TYPE_ROYAL_FAMILY),
        _ => null,
    };

    public void DrawWharfDestSelect(Graphics g, bool current)
    {
        if (processStep_ != WHARF_DEST_SELECT_SELECT) return;
        if (!current) GameView.AddTouch(GameView.ID_KEYCLICK, Canvas.KEYID_SELECT);
        DrawWindowBase(g, 229, 191, 0, WINDOW_OFFSET_Y, LT("行き先を選択してください"), 8, true);
        int n = DestListSize();
        if (current)
        {
            AddTouchSlipScroll(g, 21, 18, 212, 164, DEST_STEP_Y, n, DEST_DRAWN, DEST_PER_ROW);
            DrawSlipScroll(g, 212, 20, 160, n, DEST_DRAWN, select_, scrollValue_, DEST_PER_ROW);
        }
        g.SetClip(21, 18, 212, 164);
        int end = Math.Min(ary1_.Size(), scrollValue_ + DEST_DRAWN);
        for (int i = Math.Max(0, scrollValue_); i < end; i++)
        {
            int x = i % DEST_PER_ROW * DEST_STEP_X + 25;
            int y = i / DEST_PER_ROW * DEST_STEP_Y - (int)camY_ + 20;
            DrawWharfDestSelectBox(g, (WharfArea)ary1_.ElementAt(i), x, y, false, i, current);
        }
        g.ClearClip();
        if (current) DrawDestFocus(g);
        else DrawDestPanelHint(g);
    }

    void DrawDestFocus(Graphics g)
    {
        int col = select_ % DEST_PER_ROW;
        int row = select_ / DEST_PER_ROW;
        int x = col * DEST_STEP_X;
        int y = row * DEST_STEP_Y - (int)camY_;
        g.SetClip(21, 18, 212, 164);
        g.SetColor(103, 255, 83);
        g.DrawRect(x + 23, y + 18, 83, 79);
        g.DrawRect(x + 24, y + 19, 81, 77);
        apdat_.resCom_.DrawSeb(g, x + 111, y + 66, AppData.RESCOM_SEB_FINGER_L);
        g.ClearClip();
        if (!Lib.CheckLength(ary1_, select_)) return;
        apdat_.DrawSubBox(g, 8, 178, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(((WharfArea)ary1_.ElementAt(select_)).GetBlock().explain_, 114, 185, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The passive panel's band: a tap on the main screen uses the port's buildings.</summary>
    static void DrawDestPanelHint(Graphics g)
    {
        g.SetColor(172, 163, 163);
        g.DrawRect(22, 87, 185, 21);
        g.SetColor(12, 78, 230);
        g.FillRect(23, 88, 184, 20);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("ﾀｯﾁで島の施設を利用"), 115, 93, Graphics.ANCHOR_CENTER);
    }

    /// <summary>One lot: the building's name on its title bar, its picture, its weekly bonus, shop summary or quest count,
    /// and the construction band while it is being built.</summary>
    public void DrawWharfDestSelectBox(Graphics g, WharfArea area, int x, int y, bool select, int index, bool addTouch)
    {
        int[] colors = wharfDestColor[select ? 0 : 1];
        WharfBlock block = area.GetBlock();
        g.SetColor(colors[0]);
        g.DrawRect(x, y, 79, 75);
        g.SetColor(colors[1]);
        g.DrawRect(x, y, 79, 20);
        g.SetColor(colors[2]);
        g.FillRect(x + 1, y + 1, 78, 18);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (Jp()) g.DrawString(block.name_, x + 40, y + 5, Graphics.ANCHOR_CENTER);
        else DrawDestBoxName(g, block.name_, x, y, area.new_ == 0);

        int[] clip = Lib.ClipArea(g, x + 1, y + 21, 78, 54);
        g.SetColor(115, 196, 255);
        g.FillRect(x + 1, y + 21, 78, 54);
        if (clip != null)
        {
            g.PushClip();
            g.SetClip(clip[0], clip[1], clip[2], clip[3]);
            WharfBlock.DrawInBox(g, area.GetBlockInfo().block_, x + 1, y + 21, 78, 54, (bx, by) => area.DrawBlock(g, bx, by));
            DrawDestBoxBonus(g, area, block, x, y);
            area.DrawShopInfo(g, x + 40, y + 64, true, false);
            area.DrawQuestNum(g, x + 3, y + 65, true);
            if (area.isBuild_ == 0) DrawUnderConstruction(g, area, x, y);
            g.PopClip();
        }
        if (area.new_ == 0) apdat_.resCom_.DrawSeb(g, x, y, AppData.RESCOM_SEB_NEW);
        if (addTouch) AddTouchSlipClick(g, x, y, DEST_BOX_W, DEST_BOX_H, GameView.VALUE_SELECT + index);
    }

    /// <summary>A name in a longer language: beside the "new" mark while it shows, shrunk to fit the room left.</summary>
    void DrawDestBoxName(Graphics g, string name, int x, int y, bool marked)
    {
        int left = marked ? DEST_NEW_MARK_W : 2;
        int width = DEST_BOX_W - 2 - left;
        TextLayout.Draw(LF(null, g, name, width), g, name, x + left, y + 4, width, 14, AppData.COLOR_FONT_WHITE, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    void DrawDestBoxBonus(Graphics g, WharfArea area, WharfBlock block, int x, int y)
    {
        int mark = DestBonusMark(block);
        if (mark < 0) return;
        int my = area.DrawShopInfo(g, 0, 0, true, true) ? y + 46 : y + 58;
        apdat_.resGame_.DrawSeb(g, x + 40, my, mark);
    }

    /// <summary>The weekly-bonus mark that this building earns today, or −1.</summary>
    static int DestBonusMark(WharfBlock block)
    {
        Player player = apdat_.player_;
        bool shop = block.type_ == WharfBlock.TYPE_SHOP;
        int type = block.shopType_;
        if (shop && type == WharfBlock.SHOP_TYPE_SMITH && player.CheckWeeklyBonus(WeeklyBonus.TYPE_SMITH_EXP_UP))
            return AppData.RESGAME_SEB_WEEKLY_BONUS_ADD;
        bool sale = block.type_ == WharfBlock.TYPE_EMPTY && player.CheckWeeklyBonus(WeeklyBonus.TYPE_WHARF_BUILD_PRICE_HALF)
            || shop && type >= WharfBlock.SHOP_TYPE_ITEM && type <= WharfBlock.SHOP_TYPE_DECO && player.CheckWeeklyBonus(WeeklyBonus.TYPE_ITEM_SALE)
            || shop && type == WharfBlock.SHOP_TYPE_SUGOROKU && player.CheckWeeklyBonus(WeeklyBonus.TYPE_SUGOROKU_COST_DOWN)
            || shop && type == WharfBlock.SHOP_TYPE_POINT && player.CheckWeeklyBonus(WeeklyBonus.TYPE_POINT_SHOP_SALE)
            || shop && type == WharfBlock.SHOP_TYPE_BAR && player.CheckWeeklyBonus(WeeklyBonus.TYPE_BAR_SALE);
        if (sale) return AppData.RESGAME_SEB_WEEKLY_BONUS_SALE;
        if (shop && type == WharfBlock.SHOP_TYPE_EGG && player.CheckWeeklyBonus(WeeklyBonus.TYPE_EGG_GROWUP)) return AppData.RESGAME_SEB_BONUS_WEEKLY;
        return -1;
    }

    void DrawUnderConstruction(Graphics g, WharfArea area, int x, int y)
    {
        g.SetColor(128, 128, 128);
        g.FillRect(x + 1, y + 59, 78, 1);
        g.SetColor(255, 255, 255);
        g.FillRect(x + 1, y + 60, 78, 15);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawStringBold(LF("10,,+1"), LT("建築中"), x + 2, y + 62, Graphics.GetColorOfRGB(128, 128, 128));
        area.DrawBuildTime(g, x + 48, y + 64);
    }
}
