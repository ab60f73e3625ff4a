/// <summary>Drawing of the facility-building screen: tabs, the two-column list of facilities, the point exchange's
/// shopkeeper and quantity box, the information bar, and the island-block box of the port's lot screen.</summary>
public partial class SubForm
{
    const int BUILD_WINDOW_W = 229;
    const int BUILD_WINDOW_H = 191;
    const int BUILD_WINDOW_SHORT_H = 183;
    const int BUILD_LIST_X = 20;
    const int BUILD_LIST_Y = 18;
    const int BUILD_LIST_W = 190;
    const int BUILD_LIST_H = 162;
    const int BUILD_CELL_PITCH_X = 95;
    const int BUILD_CELL_W = 94;
    const int BUILD_CELL_H = 53;
    /// <summary>How far a card's picture keeps inside the card's edge: the frame's three points and two more, for at the
    /// landscape window's scale the frame's inner line reaches past its third point and a picture placed at it looks cut.</summary>
    const int BUILD_CARD_RIM = 5;
    const int BUILD_CELLS_DRAWN = 8;
    const int BUILD_TAB_PITCH = 53;
    /// <summary>A tab's width, and how far its label keeps from the tab's ends.</summary>
    const int BUILD_TAB_W = 52, BUILD_TAB_INSET = 2;
    /// <summary>The left tab arrow's x, and how far right of it the right arrow stands; the touch area draws the right
    /// arrow 2 points short of that span.</summary>
    const int BUILD_ARROW_X = 40, BUILD_ARROW_SPAN = 154, BUILD_ARROW_RIGHT_SHIFT = 2;
    /// <summary>The room kept between an arrow at its innermost and the outer tab's label.</summary>
    const int BUILD_ARROW_GAP = 4;
    /// <summary>A facility's picture stops this far inside its card, so that the chosen card's frame shows whole.</summary>
    const int BUILD_CELL_BORDER = 3;
    /// <summary>The information bar: its top in the 240-point layout, and how far it slides in the narrowed side view.</summary>
    const int BUILD_BAR_Y = 218;
    const int BUILD_BAR_SLIDE = 22;
    /// <summary>The build-assist toggle's top stands this far above the game's foot on the game form, and this screen
    /// would drop it by up to <see cref="ASSIST_TOGGLE_DROP"/>.</summary>
    const int ASSIST_TOGGLE_RISE = 48, ASSIST_TOGGLE_DROP = 14;
    /// <summary>Render ratios of a dimmed and of a black picture.</summary>
    const int PICTURE_DIM_RATIO = 128;
    const int PICTURE_BLACK_RATIO = 0;
    const int BUILD_BOX_DIM_RATIO = 144;
    /// <summary>Frames of the yellow digits that are marks.</summary>
    const int DIGIT_FRAME_TIMES = 13;

    static readonly int BUILD_BAR_TEXT = Graphics.GetColorOfRGB(201, 220, 104);

    enum PictureTone { Plain, Dim, Black }

    public void DrawBuild(Graphics g, bool current)
    {
        AppData ad = AppData.GetInstance();
        if (mode_ == BUILD_MODE_SHOP && processStep_ == BUILD_STEP_SELECT_MODE)
        {
            string title = wharfArea_?.GetBlock()?.name_ ?? "";
            DrawSubCommandBox(g, title, [LT("買う"), LT("売る")], value3_, GameView.VALUE_3);
            return;
        }
        bool listening = current && processStep_ == BUILD_STEP_SELECT;
        DrawWindowBase(g, BUILD_WINDOW_W, mode_ == BUILD_MODE_NORMAL ? BUILD_WINDOW_H : BUILD_WINDOW_SHORT_H, 0, WINDOW_OFFSET_Y, "", 8, true);
        if (mode_ == BUILD_MODE_SHOP) DrawShopHeader(g, ad);
        if (mode_ == BUILD_MODE_AFFINITY) DrawAffinityHeader(g, ad);
        else DrawBuildTabs(g, ad, listening);
        if (mode_ == BUILD_MODE_SHOP) DrawShopKeeper(g, ad);
        DrawBuildCells(g, ad, listening);
        g.ClearClip();
        if (current)
        {
            DrawBuildBottomBar(g);
            if (processStep_ == BUILD_STEP_SELECT_NUM) SelectBox(g, ModelOfRow(BuildCursorRow)?.name_ ?? "", value2_, LT("決定"));
            return;
        }
        GameView.AddTouch(GameView.ID_KEYCLICK);
        g.SetColor(172, 163, 163);
        g.DrawRect(22, 87, 185, 21);
        g.SetColor(12, 78, 230);
        g.FillRect(23, 88, 184, 20);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("ﾀｯﾁで建築選択"), 115, 92, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The points box's width, the room kept beside the window, and the top it needs to stay clear of the top bar.</summary>
    const int POINT_BOX_W = 80;
    const int POINT_BOX_GAP = 4;
    const int POINT_BOX_CLEAR_TOP = 40;

    void DrawShopHeader(Graphics g, AppData ad)
    {
        GameView view = GameView.GetInstance();
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        int left = (view.GetGameWidth() - 240) / 2;
        int top = (view.GetGameHeight() - 240) / 2;
        // A short view has the top bar over the square screen's top; a wide one has room for the points beside the window.
        if (top < POINT_BOX_CLEAR_TOP && left >= POINT_BOX_W + POINT_BOX_GAP) g.SetOrigin(left - POINT_BOX_W - POINT_BOX_GAP - 152, POINT_BOX_CLEAR_TOP);
        else g.SetOrigin(left, top);
        ad.player_.DrawOrvelPointBox(g, 152, 0);
        g.SetOrigin(ox, oy);
        if (!ShopSells && ad.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_POINT_SHOP_SALE))
            ad.resGame_.DrawSeb(g, 114, -23, AppData.RESGAME_SEB_WEEKLY_BONUS_SALE);
    }

    void DrawAffinityHeader(Graphics g, AppData ad)
    {
        if (crew_ == null) return;
        g.ClipRect(15, -4, 25, 19, true);
        crew_.Draw(g, 28, 17, 0, AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT, LoopFrame(ad.resBody_, AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT));
        g.PopClip();
        TextLayout.Draw(g, LT("<0>の好きな施設", crew_.GetName()), 40, -2, 176, 14, AppData.COLOR_FONT_WHITE, 0,
            Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    /// <summary>The screen's frame counter as a frame of an animation.</summary>
    int LoopFrame(ResourceManager res, int seb)
    {
        int max = res?.seb?[seb]?.GetMaxFrame() ?? 0;
        return max < 1 ? 0 : loopCounter_ % max;
    }

    void DrawBuildTabs(Graphics g, AppData ad, bool listening)
    {
        string[] labels = ShipInChipModel.CATEGORY_STR;
        for (int i = 0; i < labels.Length; i++)
        {
            int x = BUILD_TAB_PITCH * i + 39;
            bool shown = i == BuildTab;
            ad.resWindow_.DrawSeb(g, x, -4, AppData.RESWINDOW_SEB_BUILD_TAB, shown ? 0 : 1);
            if (shown) g.SetColor(99, 91, 78);
            else g.SetColor(234, 208, 150);
            DrawBuildTabLabel(g, ad, labels[i], i, x, listening);
            if (listening) GameView.AddTouch(g, GameView.ID_DLGSEL, x, -4, 52, 18, GameView.VALUE_BUILDCATEGORY | i, TouchOption.Create().Margin(0, 0, 30, 0));
            if (mode_ == BUILD_MODE_NORMAL && TabHasNew(ad, i)) ad.resCom_.DrawSeb(g, x + 1, -7, AppData.RESCOM_SEB_NEW);
        }
        if (listening) DrawLRArrow(g, BUILD_ARROW_X, 5, BUILD_ARROW_SPAN, true);
    }

    /// <summary>A tab's label centred on the tab; the outer tabs' labels keep clear of the arrows that stand on them,
    /// and a label wider than its room is drawn smaller (the English words are longer than the tabs were made for).</summary>
    void DrawBuildTabLabel(Graphics g, AppData ad, string label, int tab, int x, bool arrows)
    {
        int left = x + BUILD_TAB_INSET, right = x + BUILD_TAB_W - BUILD_TAB_INSET;
        int[] arrow = ad.resCom_.seb[AppData.RESCOM_SEB_SCROLL_ARROW]?.GetSprite(0, 0);
        int arrowW = arrow?[Seb.SP_W] ?? 0;
        if (arrows && tab == 0) left = Math.Max(left, BUILD_ARROW_X + arrowW + BUILD_ARROW_GAP);
        if (arrows && tab == ShipInChipModel.CATEGORY_STR.Length - 1)
            right = Math.Min(right, BUILD_ARROW_X + BUILD_ARROW_SPAN - BUILD_ARROW_RIGHT_SHIFT - BUILD_ARROW_GAP);
        if (Jp() || g.StringWidth(label) <= right - left)
        {
            int centre = Jp() ? x + 26 : (left + right) / 2;
            g.DrawString(label, centre, -1, Graphics.ANCHOR_CENTER);
            return;
        }
        g.DrawString(LF(null, g, label, right - left), label, (left + right) / 2, -1, Graphics.ANCHOR_CENTER);
    }

    static bool TabHasNew(AppData ad, int tab)
    {
        foreach (ShipInChipModel m in ad.shipInChipModel_)
        {
            if (m.menuPos_ == tab && m.find_ != 1 && m.new_ != 1) return true;
        }
        return false;
    }

    void DrawShopKeeper(Graphics g, AppData ad)
    {
        ad.resWindow_.DrawSeb(g, 25, 14, AppData.RESWINDOW_SEB_SHOP_ORVEL);
        if (string.IsNullOrEmpty(text_)) return;
        ad.resCom_.DrawSeb(g, 32, -4, AppData.RESCOM_SEB_FUKIDASHI_LONG);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString2(text_, 120, -2, Graphics.ANCHOR_CENTER);
    }

    void DrawBuildCells(Graphics g, AppData ad, bool listening)
    {
        int[][] rows = BuildRows;
        if (listening)
        {
            int n = Math.Max(rows.Length, BUILD_SHOWN_CELLS);
            if (n % 2 == 1) n++;
            AddTouchSlipScroll(g, BUILD_LIST_X, BUILD_LIST_Y, BUILD_LIST_W, BUILD_LIST_H, BUILD_ROW_H, n, BUILD_CELLS_DRAWN, BUILD_COLUMNS);
            DrawSlipScroll(g, 219, 20, 160, n, BUILD_CELLS_DRAWN, select_, scrollValue_, BUILD_COLUMNS);
        }
        g.SetClip(BUILD_LIST_X, BUILD_LIST_Y, BUILD_LIST_W, BUILD_LIST_H);
        for (int k = scrollValue_; k < scrollValue_ + BUILD_CELLS_DRAWN; k++)
        {
            int c = BUILD_CELL_PITCH_X * (k % BUILD_COLUMNS);
            int x = c + BUILD_LIST_X;
            int y = BUILD_ROW_H * (k / BUILD_COLUMNS) - (int)camY_ + BUILD_LIST_Y;
            if (Lib.ClipArea(g, x, y, BUILD_CELL_W, BUILD_CELL_H) == null) continue;
            ad.resWindow_.DrawSeb(g, x, y, AppData.RESWINDOW_SEB_BUILD_FRAME, k == select_ ? 0 : 1);
            if (listening) AddTouchSlipClick(g, x, y, BUILD_CELL_W, BUILD_CELL_H, GameView.VALUE_SELECT | k, mode_ != BUILD_MODE_AFFINITY);
            if (k >= 0 && k < rows.Length)
            {
                g.ClipRect(x + BUILD_CELL_BORDER, y + BUILD_CELL_BORDER, BUILD_CELL_W - 2 * BUILD_CELL_BORDER, BUILD_CELL_H - 2 * BUILD_CELL_BORDER, true);
                DrawBuildRow(g, ad, rows[k], c, y, k == select_);
                g.PopClip();
            }
            if (listening && k == select_) ad.resCom_.DrawSeb(g, c + 98, y + 28, AppData.RESCOM_SEB_FINGER_L);
        }
    }

    /// <summary>One row in its box, whose left is <paramref name="c"/> + 20; the picture stands at (c + 37, y + 20).</summary>
    void DrawBuildRow(Graphics g, AppData ad, int[] row, int c, int y, bool underCursor)
    {
        int ix = c + 37;
        int iy = y + 20;
        switch (row[BUILD_ROW_COUNT])
        {
            case BUILD_ROW_REMOVE:
                ad.resGame_.DrawSeb(g, ix, iy, AppData.RESGAME_SEB_DESTRUCT);
                return;
            case BUILD_ROW_SWAP:
                if (ad.player_.GetMoney() < ShipInChipModel.REPLACE_COST) g.SetRenderMode(Graphics.OP_REPL, PICTURE_DIM_RATIO, 0);
                ad.resCom_.DrawSeb(g, c + 31, y + 8, AppData.RESCOM_SEB_MAPCHIP_CHANGE);
                g.SetRenderMode();
                return;
            case BUILD_ROW_AREA_REMOVE:
                ad.resGame_.DrawSeb(g, ix, iy, AppData.RESGAME_SEB_DESTRUCT);
                foreach (int[] d in Lib.DIR_LIST) ad.resGame_.DrawSeb(g, ix + 30 * (d[0] - d[1]), iy + 15 * (d[0] + d[1]), AppData.RESGAME_SEB_AREA_CURSOR, 0);
                g.SetColor(255, 0, 0);
                g.DrawStringBold(LT("範囲撤去"), c + 67, y + 8, AppData.COLOR_FONT_WHITE, Graphics.ANCHOR_CENTER);
                return;
        }
        ShipInChipModel m = ModelOfRow(row);
        if (m == null) return;
        PictureTone tone = FacilityTone(ad, m);
        if (tone != PictureTone.Plain) g.SetRenderMode(Graphics.OP_REPL, tone == PictureTone.Dim ? PICTURE_DIM_RATIO : PICTURE_BLACK_RATIO, 0);
        m.DrawInBox(g, ix, iy, c + BUILD_LIST_X + BUILD_CARD_RIM, y + BUILD_CARD_RIM, BUILD_CELL_W - 2 * BUILD_CARD_RIM, BUILD_CELL_H - 2 * BUILD_CARD_RIM);
        g.SetRenderMode();
        switch (mode_)
        {
            case BUILD_MODE_NORMAL: DrawCatalogueExtras(g, ad, m, row, c, y, underCursor); break;
            case BUILD_MODE_SHOP: DrawExchangeExtras(g, ad, m, row, c, y); break;
            default: if (underCursor) DrawAffinityMark(g, m, c, y); break;
        }
    }

    PictureTone FacilityTone(AppData ad, ShipInChipModel m)
    {
        switch (mode_)
        {
            case BUILD_MODE_NORMAL:
                bool poor = ad.player_.GetMoney() < m.buildCost_;
                return poor || (m.noNumLimit_ == 1 && m.GetNum() < 1) ? PictureTone.Dim : PictureTone.Plain;
            case BUILD_MODE_SHOP:
                return !ShopSells && ad.player_.GetOrvelPoint() < m.GetBuyPoint() ? PictureTone.Dim : PictureTone.Plain;
            default:
                if (m.find_ == 1) return PictureTone.Black;
                return m.workFlag_ == 1 ? PictureTone.Dim : PictureTone.Plain;
        }
    }

    /// <summary>Models that give knowledge or a parameter where they stand: not floors, stairs, beds, pens, stores or prisons.</summary>
    static bool HasWorkValue(ShipInChipModel m) => m.type_ switch
    {
        ShipInChipModel.TYPE_FLOOR or ShipInChipModel.TYPE_STAIRWAY or ShipInChipModel.TYPE_HOUSE or ShipInChipModel.TYPE_MONSTER_HOUSE
            or ShipInChipModel.TYPE_WAREHOUSE or ShipInChipModel.TYPE_HUGE_WAREHOUSE or ShipInChipModel.TYPE_PRISON => false,
        _ => true,
    };

    static bool BuildAssistShown(AppData ad) => ad.save_.ints[AppData.SAVEI_BUILD_ASSIST] == 0;

    void DrawCatalogueExtras(Graphics g, AppData ad, ShipInChipModel m, int[] row, int c, int y, bool underCursor)
    {
        ad.frmGame_.DrawNoHouseInfo(g, m, c + 43, y + 35);
        if (m.new_ == 0) ad.resCom_.DrawSeb(g, c + 32, y + 6, AppData.RESCOM_SEB_NEW);
        DrawStockCount(g, ad, m, row, c, y);
        bool assist = HasWorkValue(m) && BuildAssistShown(ad);
        if (assist) DrawKnowledgeMark(g, m, c, y);
        if (!assist || !underCursor) return;
        DrawInfoStrip(g, c, y, true);
        ShipInChipModel.DrawParamIcon(g, m.paramType_, c + 23, y + 37);
        int[][] effects = m.areaEffect_ ?? [];
        for (int j = 0; j < effects.Length; j++)
        {
            ShipInChipModel.DrawParamIcon(g, effects[j][0], c + 52 + 28 * j, y + 37);
            ad.resCom_.DrawSeb(g, c + 63 + 28 * j, y + 40, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_PLUS);
        }
    }

    void DrawExchangeExtras(Graphics g, AppData ad, ShipInChipModel m, int[] row, int c, int y)
    {
        if (HasWorkValue(m)) DrawKnowledgeMark(g, m, c, y);
        DrawStockCount(g, ad, m, row, c, y);
        DrawInfoStrip(g, c, y, true);
        ad.resWindow_.DrawSeb(g, c + 22, y + 37, AppData.RESWINDOW_SEB_ORVEL_PT);
        int price = ShopSells ? m.GetSalePoint() : m.GetBuyPoint();
        if (!ShopSells && ad.player_.GetOrvelPoint() < price) price = -price;
        Lib.DrawCommaNum(g, price, c + 110, y + 39, Graphics.ANCHOR_RIGHT, 1, 1, 1);
    }

    void DrawAffinityMark(Graphics g, ShipInChipModel m, int c, int y)
    {
        DrawInfoStrip(g, c, y, false);
        string text = m.find_ == 1 ? LT("未発見") : m.workFlag_ != 0 ? LT("近くになし") : LT("近くにあり");
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(text, c + 67, y + 38, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The owned stock of a model that is built from stock.</summary>
    static void DrawStockCount(Graphics g, AppData ad, ShipInChipModel m, int[] row, int c, int y)
    {
        if (m.noNumLimit_ != 1 || m.type_ == ShipInChipModel.TYPE_FLOOR) return;
        ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_4_0, ":", row[BUILD_ROW_COUNT], "", c + 110, y + 6, 0, Graphics.ANCHOR_RIGHT);
    }

    static void DrawKnowledgeMark(Graphics g, ShipInChipModel m, int c, int y)
    {
        int[] know = m.GetKnowValue();
        if (know != null) AppData.DrawKnowIcon(g, know[0], c + 22, y + 2);
    }

    static void DrawInfoStrip(Graphics g, int c, int y, bool square)
    {
        g.SetColor(160, 160, 160);
        g.DrawRect(c + 20, y + 36, 93, 16);
        Lib.FillAlpha(g, true, 0x3838FF, c + 21, y + 37, 92, 15);
        if (!square) return;
        g.SetColor(80, 80, 80);
        g.FillRect(c + 21, y + 37, 20, 15);
    }

    /// <summary>How far below its place on the game form the build-assist toggle stands over this screen: down towards the
    /// bar, but no further than keeps the whole icon above the bar's top.</summary>
    static int AssistToggleDrop(AppData ad)
    {
        int[] icon = ad.resCom_.seb[AppData.RESCOM_SEB_SHORTCUT_ICON]?.GetSprite(0, 0);
        int bottom = icon == null ? 0 : icon[Seb.SP_TRANS_Y] + icon[Seb.SP_H];
        int room = ASSIST_TOGGLE_RISE - (240 - BUILD_BAR_Y) - bottom;
        return Math.Clamp(room, 0, ASSIST_TOGGLE_DROP);
    }

    public void DrawBuildBottomBar(Graphics g)
    {
        AppData ad = AppData.GetInstance();
        GameView view = GameView.GetInstance();
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        int side = view.GetSideSoftWidth(false);
        float r = GetSideViewRatio();
        bool scaled = false;
        try
        {
            g.SetOrigin(side, view.GetGameHeight() - 240);
            if (mode_ == BUILD_MODE_NORMAL) ad.frmGame_.DrawBuildAssistButton(g, 0, view.IsSideMode() ? 0 : AssistToggleDrop(ad));
            BAR_OFF_Y = BUILD_BAR_Y;
            if (r > 0)
            {
                int y = BUILD_BAR_Y + (int)((1 - r) * BUILD_BAR_SLIDE) + 1;
                g.PushMatrix(new Matrix().PostScale(r, r, 0, 0).PostTranslate(0, y));
                scaled = true;
                Lib.DrawWide(g, ad.resGame_, AppData.RESGAME_SEB_BTMBAR, 0, 0, 240);
            }
            else Lib.DrawWide(g, ad.resGame_, AppData.RESGAME_SEB_BTMBAR, 0, BUILD_BAR_Y, view.GetGameWidth() - 2 * side);
            if (mode_ == BUILD_MODE_NORMAL) DrawCatalogueBar(g, ad);
            else DrawExplanationBar(g);
        }
        finally
        {
            if (scaled) g.PopMatrix();
            g.SetOrigin(ox, oy);
        }
    }

    /// <summary>The text offset of the screen's configuration row.</summary>
    static int BuildTextOffset => configData_[TYPE_BUILD][2];

    void DrawExplanationBar(Graphics g)
    {
        ShipInChipModel m = ModelOfRow(BuildCursorRow);
        if (m == null || (mode_ == BUILD_MODE_AFFINITY && m.find_ == 1)) return;
        string text = m.name_ + (Jp() ? ":" : ": ") + m.explain_;
        int y = GetBarY(224);
        g.SetColor(BUILD_BAR_TEXT);
        if (Jp()) g.DrawString(text, AppData.GetInstance().frmGame_.ANCRX(240) / 2, y - BuildTextOffset, Graphics.ANCHOR_CENTER);
        else TextLayout.Draw(g, text, 4, y, 232, 12, BUILD_BAR_TEXT, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    void DrawCatalogueBar(Graphics g, AppData ad)
    {
        int[] row = BuildCursorRow;
        ShipInChipModel m = ModelOfRow(row);
        if (row == null) return;
        int count = row[BUILD_ROW_COUNT];
        string name = count switch
        {
            BUILD_ROW_REMOVE => LT("撤去"),
            BUILD_ROW_SWAP => LT("配置交換"),
            _ => m?.name_ ?? "",
        };
        int cost = count switch
        {
            BUILD_ROW_REMOVE => 0,
            BUILD_ROW_SWAP => ShipInChipModel.REPLACE_COST,
            _ => m?.buildCost_ ?? 0,
        };
        DrawBarPrice(g, ad, cost);
        GameForm game = ad.frmGame_;
        int y = GetBarY(224) - BuildTextOffset;
        g.SetColor(BUILD_BAR_TEXT);
        bool knowledge = count >= 0 && m != null && HasWorkValue(m) && m.IsGetKnowChip();
        if (!knowledge)
        {
            g.DrawString(LFs("10,,+1"), name, game.ANCRX(232), y, Graphics.ANCHOR_RIGHT);
            return;
        }
        g.DrawString(LFs("10,,+1"), name, 80, y);
        g.DrawString(LFs("10,+5,+1"), LT("獲得知識"), game.ANCRX(212), y, Graphics.ANCHOR_RIGHT);
        AppData.DrawKnowIcon(g, m.getKnow_[0], game.ANCRX(220), y - 1);
    }

    /// <summary>A price on the bottom bar: yellow when the player can pay it, red under a warning when not.</summary>
    void DrawBarPrice(Graphics g, AppData ad, int price)
    {
        if (price < 1) return;
        bool affordable = ad.player_.GetMoney() >= price;
        if (!affordable) Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_HUSOKU, 32, GetBarY(221));
        ad.resCom_.DrawSeb(g, 10, GetBarY(223), AppData.RESCOM_SEB_ROLL_MONEY);
        // The sign only selects the red digits; it is not printed.
        Lib.DrawCommaNum(g, affordable ? price : -price, 28, GetBarY(224), Graphics.ANCHOR_LEFT, 1, 1, 1);
    }

    public void _drawBuildBox(Graphics g, int x, int y, WharfBlock block, bool select, bool sale)
    {
        AppData ad = AppData.GetInstance();
        if (!select) g.SetRenderMode(Graphics.OP_REPL, BUILD_BOX_DIM_RATIO, 0);
        try
        {
            ad.resWindow_.DrawSeb(g, x, y, AppData.RESWINDOW_SEB_FOUNDATION);
            int left = x < 0 ? 5 : x + 5;
            int width = x < 0 ? x + 67 : x + 67 < 224 ? 67 : x - 135;
            if (width < 1) return;
            g.ClipRect(left, y + 5, width, 67, true);
            DrawBuildBoxContent(g, ad, x, y, block, select && sale);
            g.PopClip();
        }
        finally
        {
            if (!select) g.SetRenderMode();
        }
    }

    static void DrawBuildBoxContent(Graphics g, AppData ad, int x, int y, WharfBlock block, bool sale)
    {
        WharfBlock.DrawInBox(g, block.blockInfo_[0].block_, x, y + 5, 67, 67, (bx, by) => block.Draw(g, bx, by));
        block.newDelete_ = 0;
        if (block.new_ == 0) ad.resCom_.DrawSeb(g, x + 5, y + 5, AppData.RESCOM_SEB_NEW);
        ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, block.num_, x + 70, y + 5, 0, Graphics.ANCHOR_RIGHT);
        int w = 8 * Lib.GetNumWidth(Math.Abs((long)block.num_)) + 8;
        ad.resCom_.DrawSeb(g, x - w + 69, y + 6, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_TIMES);
        int cost = block.GetBuildCost();
        Lib.DrawCommaNum(g, ad.player_.GetMoney() < cost ? -cost : cost, x + 38, y + 62, Graphics.ANCHOR_CENTER, 1, 0, 1);
        if (sale) ad.resGame_.DrawSeb(g, x + 38, y + 42, AppData.RESGAME_SEB_WEEKLY_BONUS_SALE);
    }
}
