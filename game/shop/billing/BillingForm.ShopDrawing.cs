/// <summary>The medal shop drawn: the princess's window with its list, the confirmation over it, and the goods notice.</summary>
public partial class BillingForm
{
    const int SHOP_W = 234;
    const int SHOP_H = 195;
    const int LIST_X = 4;
    const int LIST_Y = 2;
    const int LIST_W = 218;
    const int LIST_H = 191;
    const int ROW_H = 47;
    const int ROWS_DRAWN = 5;
    const int SHORTCUT_INSTALL = 18;
    /// <summary>The install-bonus icon's left end on the title plate: at the plate's left corner, so that it stays clear
    /// of the princess, who stands at 42 on her feet and is wider than the room left of her.</summary>
    const int INSTALL_SHORTCUT_X = 8;
    /// <summary>The icon's screen rows in a short and in a tall view.</summary>
    const int INSTALL_SHORTCUT_SHORT_Y = 17;
    const int INSTALL_SHORTCUT_TALL_Y = 39;
    const int SHOP_CREW_SEB = 62;
    const int NOTICE_CREW_SEB = 57;
    const int NOTICE_BALLOON = 87;
    const int CONFIRM_SHIFT_UP = 8;

    static readonly int BAND_LINE = Graphics.GetColorOfRGB(214, 152, 41);
    static readonly int LABEL_OUTLINE = Graphics.GetColorOfRGB(71, 56, 43);

    // Kinds of a reward box.
    const int BOX_EQUIP = 1;
    const int BOX_ITEM = 2;
    const int BOX_MONEY = 3;
    const int BOX_NONE = -1;

    void DrawExShop(Graphics g)
    {
        if (processStep_ != EX_SHOP_PRO_SELECT && processStep_ != EX_SHOP_PRO_BUY) return;
        DrawWindowBase(g, SHOP_W, SHOP_H, 0, 20, LT("王女ショップ"), 25, true);
        ResourceManager window = apdat_.resWindow_;
        window.DrawSeb(g, 42, 4, AppData.RESWINDOW_SEB_PRINCESS_SHOP, LoopFrame(window, AppData.RESWINDOW_SEB_PRINCESS_SHOP));
        crew_?.Draw(g, 190, 0, 0, SHOP_CREW_SEB, 0);
        if (MyConfig.IsAppliAndroid())
        {
            int screenY = g.GetOriginY() < 78 ? INSTALL_SHORTCUT_SHORT_Y : INSTALL_SHORTCUT_TALL_Y;
            AddTouchShortcut(g, GameView.ID_EXT_BUTTON, SHORTCUT_INSTALL, INSTALL_SHORTCUT_X, screenY - g.GetOriginY(), Canvas.KEYID_0);
        }
        int count = ary1_.Size();
        bool choosing = processStep_ == EX_SHOP_PRO_SELECT;
        if (choosing)
        {
            AddTouchSlipScroll(g, LIST_X, LIST_Y, LIST_W, LIST_H, SHOP_ROW_STEP, count, ROWS_DRAWN, ONE_CELL);
            DrawSlipScroll(g, 226, LIST_Y, LIST_H, count, ROWS_DRAWN, select_, scrollValue_, ONE_CELL);
        }
        g.SetClip(LIST_X, LIST_Y, LIST_W, LIST_H);
        for (int i = scrollValue_; i < count && i <= scrollValue_ + SHOP_ROWS; i++)
        {
            int ry = SHOP_ROW_STEP * i + LIST_Y - (int)camY_;
            DrawExBox(g, LIST_X, ry, ary1_.ElementAt(i));
            if (!choosing) continue;
            AddTouchSlipClick(g, LIST_X, ry, LIST_W, ROW_H, GameView.VALUE_SELECT | i, false);
            if (i != select_) continue;
            g.SetClip(0, 0, SHOP_W, SHOP_H);
            apdat_.resCom_.DrawSeb(g, 218, ry + 23, AppData.RESCOM_SEB_FINGER_L);
            g.SetClip(LIST_X, LIST_Y, LIST_W, LIST_H);
        }
        g.ClearClip();
        if (processStep_ == EX_SHOP_PRO_BUY) DrawConfirmation(g, ItemOf(ary1_.ElementAt(select_)));
    }

    /// <summary>The shop's notices stand half the top bar lower; a drawing fitted below the bar already has only that room.</summary>
    static int NoticeDrop() => GameView.GetInstance().IsFitting() ? 0 : GameForm.VIEW_Y / 2;

    int LoopFrame(ResourceManager res, int seb) => loopCounter_ % Math.Max(res.seb[seb].GetMaxFrame(), 1);

    /// <summary>The confirmation over the dimmed shop: the item and its price on a band, the execute button, and what the
    /// item gives.</summary>
    void DrawConfirmation(Graphics g, MedalItem item)
    {
        g.SetOrigin(0, 0);
        FillFullAlpha(g);
        Lib.SetCenterOrigin(g);
        g.SetOrigin(g.GetOriginX(), g.GetOriginY() - CONFIRM_SHIFT_UP);
        apdat_.DrawSubBox(g, 24, 61, 193, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("<0>の購入", item.name_), 120, 69, Graphics.ANCHOR_CENTER);

        Lib.FillGradationRectV(g, 0, 91, 240, 73, Graphics.GetColorOfRGB(247, 218, 114), Graphics.GetColorOfRGB(255, 253, 201), 2);
        FillRect(g, 0, 91, 240, 1, BAND_LINE);
        FillRect(g, 0, 164, 240, 1, BAND_LINE);
        item.DrawIcon(g, 50, 113);
        int l = (14 - 8 * Lib.GetNumWidth(item.price_)) / 2;
        apdat_.resCom_.DrawSeb(g, 48 + l, 145, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, Player.POINT_MEDAL);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, item.price_, 66 + l, 148);
        _drawSelectBox(g, LT("実行!"), 106, 118, true, Drug(GameView.VALUE_1));

        if (item.type_ == MedalItem.TYPE_MEDAL_BUY)
        {
            DrawPackRows(g, item.script_ ?? []);
            return;
        }
        apdat_.DrawSubBox(g, 2, 168, 234, 53);
        TextLayout.Draw(g, item.explain_, 119, 194, -1, -1, AppData.COLOR_FONT_WHITE, 6, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    /// <summary>What a pack holds: one row centred, several in two columns.</summary>
    static void DrawPackRows(Graphics g, int[][] rows)
    {
        apdat_.DrawSubBox(g, 2, 168, 234, 22 * ((rows.Length + 1) / 2) + 4);
        if (rows.Length == 1)
        {
            (int kind, int id, int count) = BoxOf(rows[0]);
            Player.DrawGetCasketBox(g, kind, id, count, 120, 172, 1, 1, Graphics.ANCHOR_CENTER, false);
            return;
        }
        for (int r = 0; r < rows.Length; r++)
        {
            (int kind, int id, int count) = BoxOf(rows[r]);
            Player.DrawGetCasketBox(g, kind, id, count, 4 + 108 * (r % 2), 172 + 22 * (r / 2));
        }
    }

    /// <summary>A pack row as a reward box: its kind, id and count.</summary>
    static (int Kind, int Id, int Count) BoxOf(int[] row) => row[ROW_KIND] switch
    {
        MedalItem.SCR_EQUIP => (BOX_EQUIP, row[ROW_ID], row[ROW_COUNT]),
        MedalItem.SCR_ITEM => (BOX_ITEM, row[ROW_ID], row[ROW_COUNT]),
        MedalItem.SCR_MONEY => (BOX_MONEY, 0, row[ROW_AMOUNT]),
        _ => (BOX_NONE, 0, 0),
    };

    /// <summary>A shop row: the icon on its plate, the NEW badge of an unseen item, the name, the price and, for the
    /// carry-over item, when the carry-over data was made.</summary>
    public void DrawExBox(Graphics g, int x, int y, object entry)
    {
        MedalItem item = ItemOf(entry);
        apdat_.resWindow_.DrawSeb(g, x, y, AppData.RESWINDOW_SEB_EX_SHOP_FRAME);
        item.DrawIcon(g, x + 13, y + 7);
        DrawExFrame(g, x + 60, y, 158, ROW_H);
        if (item.new_ == 0)
        {
            item.newDelete_ = 0;
            apdat_.resCom_.DrawSeb(g, x + 64, y + 4, AppData.RESCOM_SEB_NEW);
        }
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(item.name_, x + 139, y + 8, Graphics.ANCHOR_CENTER);
        string made = item.type_ == MedalItem.TYPE_CONTINUE ? apdat_.GetTakeDataTime() : "";
        int dy = string.IsNullOrEmpty(made) ? 0 : -6;
        apdat_.resCom_.DrawSeb(g, x + 74, y + dy + 26, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, Player.POINT_MEDAL);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, item.price_, x + 116, y + dy + 28, 0, Graphics.ANCHOR_RIGHT);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawStringBold(LT("内容を見る"), x + 214, y + dy + 27, AppData.COLOR_FONT_WHITE, Graphics.ANCHOR_RIGHT);
        if (string.IsNullOrEmpty(made)) return;
        g.PushFont(8);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(made + (Jp() ? LT("作成") : ""), x + 139, y + 35, Graphics.ANCHOR_CENTER);
        g.PopFont();
    }

    void DrawExShopCheck(Graphics g)
    {
        DrawWindowBase(g, 220, 200, 0, NoticeDrop(), LT("商品を受け取りました!"), 0, true);
        apdat_.DrawBoxOrignal(g, 12, 27, 209, 175);
        int[][] rows = medalItem_.script_ ?? [];
        for (int r = 0; r < rows.Length; r++) DrawGoodsLine(g, rows[r], 34 + 21 * r);

        ResourceManager body = apdat_.resBody_;
        crew_?.Draw(g, 30, 196, 0, NOTICE_CREW_SEB, LoopFrame(body, NOTICE_CREW_SEB));
        Balloon.DrawFukidashi(g, NOTICE_BALLOON, 183, 174);
        ResourceManager window = apdat_.resWindow_;
        window.DrawSeb(g, 193, 200, AppData.RESWINDOW_SEB_PRINCESS_SHOP_LEFT, LoopFrame(window, AppData.RESWINDOW_SEB_PRINCESS_SHOP_LEFT));

        g.SetColor(AppData.COLOR_COMMAND_BG);
        g.FillRect(59, 177, 109, 18);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("了解"), 110, 180, Graphics.ANCHOR_CENTER);
        apdat_.resCom_.DrawSeb(g, 170, 185, AppData.RESCOM_SEB_FINGER_L);
        GameView.AddTouch(g, GameView.ID_KEYCLICK, 49, 167, 128, 38);
    }

    /// <summary>One delivered row: its reward box, and a label for items and equipment.</summary>
    void DrawGoodsLine(Graphics g, int[] row, int y)
    {
        (int kind, int id, int count) = BoxOf(row);
        Player.DrawGetCasketBox(g, kind, id, count, 67, y - 2, 1, 1, Graphics.ANCHOR_LEFT, false);
        string label = row[ROW_KIND] switch
        {
            MedalItem.SCR_ITEM => "ｱｲﾃﾑ",
            MedalItem.SCR_EQUIP => "装備",
            _ => null,
        };
        if (label == null) return;
        g.SetColor(row[ROW_KIND] == MedalItem.SCR_ITEM ? Graphics.GetColorOfRGB(251, 254, 0) : Graphics.GetColorOfRGB(133, 232, 253));
        g.DrawStringBold(LF("10,,+1"), LT(label), 75, y, LABEL_OUTLINE, Graphics.ANCHOR_RIGHT);
    }
}
