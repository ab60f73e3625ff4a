/// <summary>The island-info screen: the islands of the player's country one at a time, with their picture, vitality,
/// power and enemies, or their destinations; from it the player sets sail for an island, or steps onto the island where
/// the ship lies.</summary>
public partial class SubForm
{
    const int CITY_INFO_WINDOW = 0;
    const int CITY_INFO_SAIL = 1;
    const int CITY_INFO_PAGE_DESTINATIONS = 1;
    const int CITY_INFO_PAGES = 2;
    const int NOT_CLEARED = 1;
    const int UNIT_FRAME = 21;
    const int POWER_ICON_FRAME = 14;
    /// <summary>Where the player's land name starts beside the king outside Japanese, and where it is cut off.</summary>
    const int KING_NAME_X = 124;
    const int KING_NAME_RIGHT = 226;
    const int KING_NAME_MARGIN = 3;
    const int DESTINATION_ROW_STEP = 15;

    /// <summary>The information window's page: 0 the island, 1 its destinations.</summary>
    int CityInfoPage { get => select_; set => select_ = value; }

    public static SubForm CreateCityInfo(City city) => new(TYPE_CITY_INFO) { page_ = city?.id_ ?? -1 };

    public void InitCityInfo()
    {
        ary1_ = IslandsOfTheCountry();
        int shown = 0;
        for (int i = 0; i < ary1_.Size(); i++)
        {
            if (((City)ary1_.ElementAt(i)).id_ == page_) shown = i;
        }
        // An island that is not listed (another country's, or one behind an uncleared survey) shows the home base.
        page_ = shown;
        SetEvent(EVENT_SEA);
    }

    /// <summary>The home base, then the country's islands whose port lies in no survey area or a cleared one.</summary>
    static Vector IslandsOfTheCountry()
    {
        var list = new Vector();
        list.AddElement(apdat_.cityList_[0]);
        Player player = apdat_.player_;
        foreach (int index in player.GetCountry().citys_)
        {
            City city = apdat_.cityList_[index];
            LandArea area = PortArea(city);
            if (area != null && area.clear_ == NOT_CLEARED) continue;
            list.AddElement(city);
        }
        return list;
    }

    /// <summary>The survey area that the island's port cell lies in, or null.</summary>
    static LandArea PortArea(City city) => apdat_.player_.landMap_?.GetPortChip(city.id_)?.GetArea();

    City ShownIsland => (City)ary1_.ElementAt(page_);

    public bool ProCityInfo()
    {
        if (processStep_ == CITY_INFO_SAIL) return ProSailDialog();
        int size = ary1_.Size();
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) page_ = (size + page_ - 1) % size;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) page_ = (size + page_ + 1) % size;
        CityInfoPage = ScrollControl(CITY_INFO_PAGES, 1, CityInfoPage);
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
            return true;
        }

        WorldVehicle ship = apdat_.player_.currentShip_;
        // Before the first ship there is nothing to sail.
        if (ship == null || ship.GetLandArea() != null) return true;
        if (ship.GetCity() == ShownIsland)
        {
            if (ship.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY) return EnterIsland();
            return true;
        }
        processStep_ = CITY_INFO_SAIL;
        return true;
    }

    /// <summary>The view goes onto the docked ship's deck, centred on the port's landing point.</summary>
    bool EnterIsland()
    {
        Player player = apdat_.player_;
        player.SetShipStorey(Player.STOREY_DECK_MAP);
        WharfMap port = player.wharf_?.wharfMap_;
        int[] landing = port?.GetChipPos(port.portPoint_[0], port.portPoint_[1]);
        if (landing != null) apdat_.frmGame_.SetCursor(landing[0], landing[1], true);
        return Pop();
    }

    bool ProSailDialog()
    {
        formMan_.DrawAllForms();
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            City island = ShownIsland;
            Player player = apdat_.player_;
            int cost = island.GetUseStamina();
            SubForm busy = player.CheckChangeEventArea();
            if (busy != null) return Push(busy);
            if (player.GetStamina() < cost) return Push(Player.CreateLowCostDialog(Player.LOW_COST_STAMINA, cost));
            player.UseStamina(cost);
            player.currentShip_.GoCity(island);
            Pop();
            return Push(new SubForm(TYPE_SAIL));
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = CITY_INFO_WINDOW;
        return true;
    }

    public void DrawCityInfo(Graphics g)
    {
        City island = ShownIsland;
        if (processStep_ == CITY_INFO_SAIL)
        {
            // The dialog shows what sailing there charges, also for an island whose port lies in no survey area.
            LandArea area = PortArea(island);
            _drawSailDialog(g, island, island.GetName(), area?.enemyLv_ ?? 0, island.GetUseStamina(), loopCounter_, false);
            return;
        }
        // Registered first, so that the page arrows and the page strip drawn over it take their own taps.
        GameView.AddTouch(GameView.ID_KEYCLICK);
        DrawWindow(g, 229, 182, 0, WINDOW_OFFSET_Y - 28, island.GetName(), page_, ary1_.Size(), true, true);
        DrawScroll(g, 221, 20, 156, CITY_INFO_PAGES, 1);
        if (CityInfoPage == CITY_INFO_PAGE_DESTINATIONS) DrawIslandDestinations(g, island);
        else DrawIslandInformation(g, island);
        MyFormBase.DrawMiniBox(g, 11, 161, 207);
        DrawCityInfoBottomLine(g, island);
        DrawWeeklyBonusBox(g, 4, 184);
    }

    void DrawCityInfoBottomLine(Graphics g, City island)
    {
        WorldVehicle ship = apdat_.player_.currentShip_;
        LandArea surveyed = ship?.GetLandArea();
        string line;
        if (surveyed != null) line = LT("<0>を測量中です", surveyed.GetNameA(true));
        else if (ship != null && ship.GetCity() == island) line = LT(ship.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY ? "ﾀｯﾁで島内へ" : "航行中です");
        else line = LT("出航する");
        DrawOutlinedCentre(g, line, 114, 164, Graphics.GetColorOfRGB(30, 30, 255), Graphics.GetColorOfRGB(255, 255, 255), null);
    }

    /// <summary>Bold text in <paramref name="color"/> with an outline, centred on x.</summary>
    static void DrawOutlinedCentre(Graphics g, string text, int x, int y, int color, int outline, TextFormat format)
    {
        g.SetColor(color);
        if (format != null) g.DrawStringBold(format, text, x, y, outline, Graphics.ANCHOR_CENTER);
        else g.DrawStringBold(text, x, y, outline, Graphics.ANCHOR_CENTER);
    }

    void DrawIslandInformation(Graphics g, City island)
    {
        g.SetClip(11, 22, 208, 80);
        resEvent_?.DrawSeb(g, 11, 22, 0);
        g.ClearClip();
        apdat_.resWindow_.DrawSeb(g, 6, 23, AppData.RESWINDOW_SEB_FOUNDATION);
        apdat_.resWindow_.DrawSeb(g, 44, 89, AppData.RESWINDOW_SEB_ISLAND_AREA, 0);
        island.DrawIcon(g, 34, 61, loopCounter_);
        g.SetClip(10, 64, 69, 32);
        DrawWaves(g, 10, 98, loopCounter_);
        g.ClearClip();

        g.SetColor(50, 50, 255);
        g.DrawStringBold(LF("7,,+3"), LT("活力"), 9, 83, Graphics.GetColorOfRGB(255, 255, 255));
        Lib.DrawMater(g, AppData.RESCOM_SEB_MATER, 34, 84, Lib.GetRatio(island.merchantTime_, City.MERCHANT_TIME), null);

        bool home = island.IsBase();
        if (home || island.isArraive_ == 0) DrawKingAndPower(g, island, home);
        LandArea area = PortArea(island);
        if (!home && area != null) DrawEnemyLines(g, area, island.isArraive_ == 0 ? 66 : 47);

        apdat_.DrawSubBox(g, 11, 103, 207, 57);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        island.DrawCityInfo(g, 0, 0, 229, true, false);
    }

    /// <summary>The sea's waves, bobbing by the menu's wave table and drifting left.</summary>
    void DrawWaves(Graphics g, int x, int y, int frame) =>
        apdat_.DrawRepeat(g, apdat_.resGame_, AppData.RESGAME_SEB_EVENT_WAVE, 0, x, y + waveTable_[frame / 8 % 4], -1, 240, frame / 4);

    void DrawKingAndPower(Graphics g, City island, bool home)
    {
        bool jp = Jp();
        int d = home ? 14 : 0;
        g.SetClip(jp ? 109 : 101, 22 + d, 20, 22);
        Player.DrawMyKingWait(g, jp ? 119 : 111, 50 + d, false);
        // Outside Japanese the king stands further left, and the name starts clear of his sleeve.
        int nameX = jp ? 128 : KING_NAME_X;
        g.SetClip(nameX, 30 + d, KING_NAME_RIGHT - nameX, 12);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        // A long name shrinks to stand inside the frame; the clip only keeps the Japanese one from running past it.
        string name = apdat_.player_.GetMyLandName();
        g.DrawString(LF("10,,+1", g, name, KING_NAME_RIGHT - KING_NAME_MARGIN - nameX) ?? LF("10,,+1"), name, nameX, 30 + d);
        g.ClearClip();
        MyFormBase.DrawMiniBox(g, 84, 45 + d, 134);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        if (home) g.DrawString(LF("8,-7,+2"), LT("全勢力"), 93, 48 + d);
        else g.DrawString(LF("10,-5,+1"), LT("勢力"), 93, 48 + d);
        DrawPower(g, home ? apdat_.player_.GetWorldPow() : island.GetPower(), jp ? 203 : 213, 49 + d, 204);
    }

    void DrawPower(Graphics g, int power, int x, int y, int unitX) => DrawPower(g, power, x, y, unitX, true);

    /// <summary>A power figure right-aligned at x, with the power mark in front when asked, and the unit at unitX in
    /// Japanese.</summary>
    void DrawPower(Graphics g, int power, int x, int y, int unitX, bool mark)
    {
        int[] span = Lib.DrawCommaNum(g, power, x, y, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, 1, 1);
        if (mark && power > 0) apdat_.resCom_.DrawSeb(g, span[0] - 9, y + 1, AppData.RESCOM_SEB_NUM_YELLOW_2, POWER_ICON_FRAME);
        if (Jp()) apdat_.resCom_.DrawSeb(g, unitX, y + 1, AppData.RESCOM_SEB_NUM_YELLOW_2, UNIT_FRAME);
    }

    void DrawEnemyLines(Graphics g, LandArea area, int a)
    {
        TextFormat format = LF("10,-5,+1");
        int outline = Graphics.GetColorOfRGB(88, 128, 242);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawStringBold(format, LT("敵のつよさ…"), 92, a, outline);
        apdat_.resWindow_.DrawSeb(g, 174, a + 1, AppData.RESWINDOW_SEB_LV);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, area.enemyLv_, 200, a, 0, Graphics.ANCHOR_CENTER);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawStringBold(format, LT("敵の出現\u3000…"), 92, a + 18, outline);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LF("10,+10,+1"), LT(area.GetEnemyIntervalStr()), 169, a + 18);
    }

    void DrawIslandDestinations(Graphics g, City island)
    {
        apdat_.DrawSubBox(g, 11, 22, 207, 138);
        g.SetColor(194, 194, 194);
        g.DrawString(LF("10,,+1"), LT("島内の行き先"), 35, 26);
        g.DrawString(LF("10,-5,+1"), LT("勢力"), 163, 26);
        if (!island.IsBase() && island.isArraive_ != 0) return;
        bool jp = Jp();
        Vector lots = island.GetShopBuilding(true);
        for (int k = 0; k < lots.Size(); k++)
        {
            var lot = (WharfArea)lots.ElementAt(k);
            WharfBlock block = lot.GetBlock();
            int y = 43 + DESTINATION_ROW_STEP * k;
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString(LF("10,-3,+1"), block.name_, 22, y - 1);
            if (block.type_ != WharfBlock.TYPE_SHOP) continue;
            string lv = LT("Lv") + (jp ? "" : " ") + Dec(lot.lv_ + 1);
            g.DrawString(LF("10,+10,+1"), lv, 120, y - 1, Graphics.ANCHOR_RIGHT);
            DrawPower(g, lot.GetPower(), jp ? 199 : 209, y - 1, 200);
        }
    }

    /// <summary>The sail dialog: the island and its enemy level, the sail button and the stamina it costs. With no island
    /// it shows a survey area instead.</summary>
    public void _drawSailDialog(Graphics g, City city, string name, int enemyLv, int stamina, int frame, bool isNew)
    {
        Lib.SetCenterOrigin(g);
        g.SetOrigin(g.GetOriginX(), SailDialogTop());
        DrawSailTitle(g, name, enemyLv);
        g.SetColor(191, 145, 49);
        g.FillRect(0, 99, 240, 55);
        g.SetColor(237, 200, 105);
        g.FillRect(0, 100, 240, 53);
        DrawExBox(g, -2, 99, 244, 53);
        DrawSailPicture(g, city, frame, isNew);
        _drawSelectBox(g, LT("出航する"), 106, 114, true, Click());
        apdat_.DrawSubBox(g, 24, 158, 193, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (stamina < 1)
        {
            g.DrawString(LT("ｽﾀﾐﾅはかかりません"), 120, 165, Graphics.ANCHOR_CENTER);
        }
        else
        {
            g.DrawString(LT("ｽﾀﾐﾅ <0>\u3000使用", stamina), 120, 165, Graphics.ANCHOR_CENTER);
            if (apdat_.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_SHIP_MOVE_STAMINA_HALF)) apdat_.resGame_.DrawSeb(g, 120, 146, AppData.RESGAME_SEB_BONUS_WEEKLY);
        }
        DrawWeeklyBonusBox(g, 9, 189);
    }

    /// <summary>The sail dialog's rows from its title's top to the bottom of the band of the day below it.</summary>
    const int SAIL_DIALOG_TOP = 69, SAIL_DIALOG_BOTTOM = 226;

    /// <summary>The sail dialog's origin row: 24 above the centred square, or, in a fitted view where that would reach the
    /// sea map's info strip, centred in the room between the top bar and the strip, so that the strip's lines stay whole.</summary>
    int SailDialogTop()
    {
        int centred = (view_.GetGameHeight() - 240) / 2 - 24;
        if (!view_.IsFitting()) return centred;
        int strip = view_.RowAboveBottom(GameForm.LAND_INFO_H);
        if (centred + SAIL_DIALOG_BOTTOM <= strip) return centred;
        return (strip - (SAIL_DIALOG_BOTTOM - SAIL_DIALOG_TOP)) / 2 - SAIL_DIALOG_TOP;
    }

    void DrawSailTitle(Graphics g, string name, int enemyLv)
    {
        apdat_.DrawSubBox(g, 24, 69, 193, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (enemyLv < 1) g.DrawString(name, 120, 77, Graphics.ANCHOR_CENTER);
        else if (Jp()) g.DrawString(name + "  敵の強さ Lv" + Dec(enemyLv), 120, 77, Graphics.ANCHOR_CENTER);
        else
        {
            string text = name + LT("  敵の強さ Lv") + " " + Dec(enemyLv);
            TextLayout.Draw(g, text, 28, 76, 185, 14, AppData.COLOR_FONT_WHITE, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
    }

    void DrawSailPicture(Graphics g, City city, int frame, bool isNew)
    {
        g.SetColor(227, 239, 254);
        g.DrawRect(37, 98, 63, 57);
        g.SetColor(151, 197, 255);
        g.FillRect(38, 99, 62, 56);
        g.SetClip(38, 99, 62, 56);
        apdat_.resWindow_.DrawSeb(g, 71, 143, AppData.RESWINDOW_SEB_ISLAND_AREA, city != null ? 0 : 1);
        if (city != null) city.DrawIcon(g, 61, 121, frame);
        else if (isNew) apdat_.resCom_.DrawSeb(g, 39, 100, AppData.RESCOM_SEB_NEW);
        DrawWaves(g, 38, 155, frame);
        g.ClearClip();
    }
}
