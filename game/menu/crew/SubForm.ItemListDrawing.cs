/// <summary>Drawing of the item list: the tabs of its purpose, the scrolling rows with their counts and new marks, and
/// the explanation or equipment parameters of the focused row.</summary>
public partial class SubForm
{
    /// <summary>
    /// Added to the fixed heights in DrawItemRows: the area inside the frame is 126 points plus
    /// this, so 138 in the short layout and 168 in the long one. The window height in DrawItemList
    /// is a separate number and has to be changed along with it.
    /// </summary>
    const int ITEM_LIST_SHORT_EXTRA = 12;
    const int ITEM_LIST_LONG_EXTRA = 42;
    /// <summary>
    /// Distance from one tab to the next. The modes with several tabs also hand it to DrawLRArrow
    /// as the width, so the arrows follow the chosen tab.
    /// </summary>
    const int ITEM_TAB_W = 56;
    /// <summary>Frame of the wearer mark in the yellow digits.</summary>
    const int DIGIT_WEARER = 21;
    /// <summary>The item-maximum shortcut's distance from the right edge of the game view (213 on a 240-point view).</summary>
    const int ITEM_MAX_SHORTCUT_FROM_RIGHT = 27;
    /// <summary>
    /// Smallest x of the equipment button. On a 240-point view the place beside the list would be
    /// 120 - 143 = -23, outside the view, so this value wins.
    /// </summary>
    const int ITEM_EQUIP_SHORTCUT_X = 16;
    /// <summary>Just left of the list window, which starts 114 points left of the view's centre; the button is 26 wide.</summary>
    const int ITEM_EQUIP_SHORTCUT_BESIDE_LIST = 143;
    /// <summary>Just right of the list window, which ends 115 points right of the view's centre.</summary>
    const int ITEM_MAX_SHORTCUT_BESIDE_LIST = 117;

    static readonly int COLOR_WHITE = Graphics.GetColorOfRGB(255, 255, 255);

    /// <summary>
    /// Besides drawing, this registers the touch areas of tabs, rows and buttons, so a position
    /// changed here has to move the picture and its area together.
    /// </summary>
    public void DrawItemList(Graphics g)
    {
        int w = MyConfig.SCREEN_WIDTH;
        int h = MyConfig.SCREEN_HEIGHT;
        // The equipment tab gives up list height for the parameter box at y 163 and the text box
        // at y 183. Egg mode shares the short window but returns before either is drawn.
        bool shortLayout = tab_ == ITEM_LIST_TAB_EQUIP || mode_ == ITEM_LIST_MODE_EGG_IN;
        int extra = shortLayout ? ITEM_LIST_SHORT_EXTRA : ITEM_LIST_LONG_EXTRA;
        int rows = shortLayout ? 7 : 8;
        g.SetOrigin(w / 2 - 114, WINDOW_OFFSET_Y + h / 2 - 111);
        apdat_.DrawWindowBack(g, 0, 0, 229, shortLayout ? 175 : 202);
        DrawItemTabs(g);
        DrawItemRows(g, extra, rows);
        if (mode_ == ITEM_LIST_MODE_EGG_IN) return;
        if (tab_ == ITEM_LIST_TAB_EQUIP) DrawEquipRowInfo(g);
        else DrawItemRowInfo(g);

        // The buttons are placed in view coordinates, so the origin goes to zero for them and the
        // one in force here is put back afterwards.
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        g.SetOrigin(0, 0);
        // On a portrait view the two buttons stand near the edges; a wide view puts them beside the list, clear of the
        // soft keys in its corners.
        int equipX = Math.Max(ITEM_EQUIP_SHORTCUT_X, w / 2 - ITEM_EQUIP_SHORTCUT_BESIDE_LIST);
        if (tab_ == ITEM_LIST_TAB_EQUIP) AddTouchShortcut(g, AppData.SHORTCUT_EQUIP, equipX, h - 36, GameView.VALUE_SHORTCUT | AppData.SHORTCUT_EQUIP);
        // On a 400-point view this gives min(373, 317) = 317, and equipX above gives max(16, 57) =
        // 57.
        int maxUpX = Math.Min(w - ITEM_MAX_SHORTCUT_FROM_RIGHT, w / 2 + ITEM_MAX_SHORTCUT_BESIDE_LIST);
        if (ItemMaxUpOnSale()) AddTouchShortcut(g, GameView.ID_EXT_BUTTON, AppData.SHORTCUT_EXTEND, maxUpX, h - 36, 1);
        g.SetOrigin(ox, oy);
    }

    /// <summary>
    /// A mode without a case here, such as ITEM_LIST_MODE_EGG_IN, gets no tabs, no arrows and no
    /// extra button.
    /// </summary>
    void DrawItemTabs(Graphics g)
    {
        switch (mode_)
        {
            case ITEM_LIST_MODE_DIRECT:
            case ITEM_LIST_MODE_TEAM:
            case ITEM_LIST_MODE_SMITH:
                // These modes show a single wide tab. In team mode the values for <0> and <1> are
                // passed in one string split by a tab character, so their order matters.
                string name = mode_ switch
                {
                    ITEM_LIST_MODE_DIRECT => LT("ﾊﾟﾜｰｱｯﾌﾟ"),
                    ITEM_LIST_MODE_TEAM => StringUtil.Replace(LT("ﾁｰﾑﾊﾟﾜｰｱｯﾌﾟ <0>人 × <1>"), Dec(PowerUpTeam.Size()) + "\t" + Dec(ItemsEach)),
                    _ => LT("特殊アイテム"),
                };
                DrawTab(g, name, 0, -17, tab_ == ITEM_LIST_TAB_POWER_UP, true);
                _drawExItemButton(g, 165, -17, false);
                if (mode_ == ITEM_LIST_MODE_TEAM) DrawLRArrow(g, 14, 1, 138, true);
                break;
            case ITEM_LIST_MODE_JOB_CHANGE:
                for (int i = 0; i < list2_.Length; i++)
                {
                    // Here i is a position in list2_, which picks the entry of itemListTab_ to
                    // show. JobChangeTab and the touch value hold that same position, not the tab
                    // number used in normal mode.
                    int x = 29 + ITEM_TAB_W * i;
                    DrawTab(g, itemListTab_[list2_[i]], x, -17, i == JobChangeTab, false);
                    GameView.AddTouch(g, GameView.ID_ENTER, x, -17, 61, 22, GameView.VALUE_3 | i, TouchOption.Create().Margin(0, 0, 10, 0));
                }
                _drawExItemButton(g, 29 + ITEM_TAB_W * list2_.Length, -17, false);
                DrawLRArrow(g, 29 + ITEM_TAB_W * JobChangeTab, 1, ITEM_TAB_W, true);
                break;
            case IETM_LIST_MODE_NORMAL:
                for (int i = 0; i < itemListTab_.Length; i++)
                {
                    int x = ITEM_TAB_W * i;
                    DrawTab(g, itemListTab_[i], x, -17, i == tab_, false);
                    // The touch value packs the tab index into the bits below VALUE_TAB, so the
                    // index must stay small enough not to reach the flag.
                    GameView.AddTouch(g, GameView.ID_ENTER, x, -17, ITEM_TAB_W, 33, GameView.VALUE_TAB | i, TouchOption.Create().Margin(0, 0, 10, 0));
                }
                _drawExItemButton(g, ITEM_TAB_W * itemListTab_.Length, -17, false);
                DrawLRArrow(g, ITEM_TAB_W * tab_, 1, ITEM_TAB_W, true);
                break;
        }
    }

    void DrawItemRows(Graphics g, int extra, int rows)
    {
        // Three outlines, each one point inside the last, leave the interior starting at 44, 21.
        // The gradient fills it up to x 144 and a flat colour takes over from there.
        g.SetColor(254, 252, 245);
        g.DrawRect(41, 18, 147, extra + 131);
        g.SetColor(221, 201, 137);
        g.DrawRect(42, 19, 145, extra + 129);
        g.SetColor(146, 115, 45);
        g.DrawRect(43, 20, 143, extra + 127);
        Lib.FillGradationRectV(g, 44, 21, 100, extra + 126, Graphics.GetColorOfRGB(180, 146, 50), Graphics.GetColorOfRGB(162, 125, 14), 2);
        g.SetColor(190, 151, 4);
        g.FillRect(144, 21, 42, extra + 126);

        int n = ItemRows.Size();
        AddTouchSlipScroll(g, 41, 22, 148, extra + 126, ITEM_LIST_ROW_H, n, ItemListRows());
        DrawSlipScroll(g, 180, 23, extra + 122, n, ItemListRows());
        // Starts at the first scrolled row and stops at the end of the list, so an empty list
        // draws only the frame and the scroll bar.
        for (int b = scrollValue_; b < n && b < scrollValue_ + rows; b++)
        {
            // The middle line of the row. It comes from the absolute index and camY_, while
            // scrollValue_ merely picks which rows are drawn; the two have to agree or the rows
            // land outside the clip.
            int y = ITEM_LIST_ROW_H * b + 30 - (int)camY_;
            // A row is a pair: its kind in [0] and its BaseDataExt in [1].
            var row = (object[])ItemRows.ElementAt(b);
            var entry = (BaseDataExt)row[1];
            // Cuts off rows that are partly scrolled out. The finally block removes the clip even
            // if drawing throws, so later drawing is not cut as well.
            g.PushClip(41, 22, 148, extra + 126);
            try
            {
                AddTouchSlipClick(g, 64, y - 8, 112, 16, GameView.VALUE_SELECT | b, false);
                if (b == select_)
                {
                    g.SetColor(AppData.COLOR_COMMAND_BG);
                    g.FillRect(64, y - 8, 116, 16);
                }
                DrawItemRow(g, (int)row[0], entry, y);
            }
            finally
            {
                g.PopClip();
            }
            // Drawn after the clip is gone, because the finger at x 188 reaches over the list's
            // right edge at 189.
            if (b == select_) apdat_.resCom_.DrawSeb(g, 188, y, AppData.RESCOM_SEB_FINGER_L);
            // Drawing changes the data: newDelete_ is cleared for the rows reached by this loop,
            // while rows scrolled away keep theirs. The mark below belongs to entries whose new_
            // is 0.
            entry.newDelete_ = 0;
            if (entry.new_ != 0) continue;
            // A wider clip, from x 21, since the mark stands at 32, left of the row clip that
            // begins at 41.
            g.PushClip(21, 22, 188, extra + 126);
            apdat_.resCom_.DrawSeb(g, 32, y - 3, AppData.RESCOM_SEB_NEW);
            g.PopClip();
        }
    }

    /// <summary>
    /// The kind decides the cast, so a row stored with the wrong kind throws here.
    /// </summary>
    void DrawItemRow(Graphics g, int kind, BaseDataExt entry, int y)
    {
        if (kind == ITEM_ROW_EQUIP)
        {
            var e = (EquipData)entry;
            e.DrawIcon(g, 46, y - 8, true);
            // This colour also serves the count, because DrawStockCount sets none of its own.
            g.SetColor(e.GetNum() < 1 ? AppData.COLOR_FONT_GRAY : COLOR_WHITE);
            // Outside Japanese a smaller size keeps the longer names clear of the count.
            g.DrawString(LF("10,,+1"), e.name_, 65, y - 6);
            if (ShowsWearers)
            {
                // The number of wearers takes the place of the stock count, and stays blank when
                // nobody wears the piece.
                if (e.workEquipNum_ <= 0) return;
                if (Jp()) apdat_.resCom_.DrawSeb(g, 171, y - 6, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_WEARER);
                apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, e.workEquipNum_, 169, y - 6, 0, Graphics.ANCHOR_RIGHT);
                return;
            }
            DrawStockCount(g, e, y);
            return;
        }
        var item = (ItemData)entry;
        item.DrawIcon(g, 46, y - 8);
        // The stock must cover the whole team: 3 people at 2 each need 6, so 5 turns the row red.
        // With an empty team the need is 0 and the row stays white.
        bool short_ = mode_ == ITEM_LIST_MODE_TEAM && item.GetNum() < PowerUpTeam.Size() * ItemsEach;
        if (mode_ == ITEM_LIST_MODE_TEAM) g.SetColor(short_ ? AppData.COLOR_FONT_RED : COLOR_WHITE);
        else g.SetColor(item.GetNum() < 1 ? AppData.COLOR_FONT_GRAY : COLOR_WHITE);
        g.DrawString(LF("9,,+1"), item.name_, 65, y - 6);
        DrawStockCount(g, item, y);
    }

    /// <summary>"×" and the count, or "×" with the maximum mark once the stock is full.</summary>
    void DrawStockCount(Graphics g, BaseDataExt entry, int y)
    {
        if (entry.IsMaxNum())
        {
            g.DrawString("×", 149, y - 6);
            apdat_.resCom_.DrawSeb(g, 157, y - 6, AppData.RESCOM_SEB_MAX);
            return;
        }
        g.DrawString("×" + Dec(entry.GetNum()), 149, y - 6);
    }

    void DrawItemRowInfo(Graphics g)
    {
        ItemData item = RowItem();
        // An empty list gets the message; a list whose focus yields no item gets an empty box.
        string text = ItemRows.Size() == 0 ? LT("何も持ってません") : item?.explain_ ?? "";
        if (Jp())
        {
            DrawMiniBox(g, 8, 199, 214);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(text, 114, 202, Graphics.ANCHOR_CENTER);
            return;
        }
        DrawMiniBox(g, 8, 199, 214, text, AppData.COLOR_FONT_BLACK);
    }

    void DrawEquipRowInfo(Graphics g)
    {
        apdat_.DrawSubBox(g, 8, 183, 214, 34);
        int middle = Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE;
        g.SetColor(COLOR_WHITE);
        if (ItemRows.Size() == 0)
        {
            g.DrawString("何も持ってません", 115, 200, middle);
            return;
        }
        // A focus outside the list leaves the text box empty instead of reading a missing row.
        if (!Lib.CheckLength(ItemRows, select_)) return;
        var e = (EquipData)((object[])ItemRows.ElementAt(select_))[1];
        DrawEquipParamBox(g, e, null, null, 8, 163);
        // Set again so that the texts do not depend on the colour the parameter box left behind.
        g.SetColor(COLOR_WHITE);
        if (e.class_ == EquipData.CLASS_SHIELD)
        {
            g.DrawString(e.GetShieldExplain(), 115, 187, Graphics.ANCHOR_CENTER);
            g.DrawString(e.GetShieldDamageCutRatioText(), 115, 203, Graphics.ANCHOR_CENTER);
        }
        else if (e.class_ == EquipData.CLASS_WEAPON)
        {
            g.DrawString(EquipData.GetWeaponTypeExplain(e.type_), 115, 187, Graphics.ANCHOR_CENTER);
            g.DrawString(e.explain_, 115, 203, Graphics.ANCHOR_CENTER);
        }
        else
        {
            g.DrawString(e.explain_, 115, 200, middle);
        }
    }
}
