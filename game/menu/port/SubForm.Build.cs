/// <summary>The facility-building screen: the catalogue of facilities for the ship's interior, the point exchange of a
/// port facility, and the favourite facilities of one crew member.</summary>
public partial class SubForm
{
    /// <summary>Rows of a facility list: {count, model index}. The commands of the first tab have these counts.</summary>
    const int BUILD_ROW_COUNT = 0;
    const int BUILD_ROW_MODEL = 1;
    const int BUILD_ROW_REMOVE = -1;
    const int BUILD_ROW_SWAP = -2;
    const int BUILD_ROW_AREA_REMOVE = -3;
    /// <summary>The list is a grid of two columns with rows 54 points apart, of which three rows show.</summary>
    const int BUILD_COLUMNS = 2;
    const int BUILD_ROW_H = 54;
    const int BUILD_SHOWN_CELLS = 6;
    /// <summary>A shopkeeper's answer stays this many steps.</summary>
    const int SHOP_BALLOON_STEPS = 20;
    const int SE_POINT_SALE = 20;
    const int SE_POINT_BUY = 24;
    /// <summary>Frames of the hint about a cabin's green frame.</summary>
    const int BUILD_HINT_FRAMES = 80;

    /// <summary>The floor model, whose id is 0, is not offered; the command rows name it.</summary>
    const int FLOOR_MODEL_ID = ShipInChipModel.SP_CHIP_FLOOR;

    int BuildTab { get => buildCategory_; set => buildCategory_ = value; }
    bool ShopSells => value3_ == 1;

    public static SubForm CreateOrvelShop(WharfArea area) => new(TYPE_BUILD) { mode_ = BUILD_MODE_SHOP, wharfArea_ = area };

    public static SubForm CreateShipInAffinity(Crew crew) => new(TYPE_BUILD) { crew_ = crew, mode_ = BUILD_MODE_AFFINITY };

    public void InitBuild()
    {
        Vector[] lists = NewBuildLists();
        buildList_ = RowsOf(lists);
        switch (mode_)
        {
            case BUILD_MODE_SHOP:
                processStep_ = BUILD_STEP_SELECT_MODE;
                value3_ = 0;
                RunFixEvent(FixEvent.EV_POINT_SHOP_GREETING);
                return;
            case BUILD_MODE_AFFINITY:
                CollectFavourites(lists[0]);
                SortBySortId(lists[0]);
                buildList_ = RowsOf(lists);
                break;
            default:
                RunFixEvent(FixEvent.EV_FIRST_OPEN_BUILD);
                int floor = CollectBuildable(lists);
                foreach (Vector list in lists) SortBySortId(list);
                buildList_ = RowsOf(lists);
                buildList_[0] = WithCommandRows(buildList_[0], floor);
                break;
        }
        BuildTab = 0;
    }

    static Vector[] NewBuildLists()
    {
        var lists = new Vector[ShipInChipModel.CATEGORY_STR.Length];
        for (int i = 0; i < lists.Length; i++) lists[i] = new Vector();
        return lists;
    }

    /// <summary>Runs a fixed event of the event table, when the table has it.</summary>
    static bool RunFixEvent(int id)
    {
        FixEvent[] events = AppData.GetInstance().eventList_;
        return Lib.CheckLength(events, id) && events[id] != null && events[id].ExeEvent();
    }

    /// <summary>The crew member's favourite facilities, each marked by whether one stands near the member's bed.</summary>
    void CollectFavourites(Vector list)
    {
        if (crew_ is not Character member) return;
        AppData ad = AppData.GetInstance();
        Vector favourites = member.GetGoodChips();
        foreach (ShipInChipModel model in ad.shipInChipModel_) model.workFlag_ = 1;
        ShipInChip bed = member.human_?.GetHouseChip();
        Ship ship = ad.player_?.currentShip_?.GetShip();
        if (bed != null && ship != null && Lib.CheckLength(ship.inMap_, bed.level_)) ship.inMap_[bed.level_].SetNearModelFlag(favourites, bed);
        for (int i = 0; i < favourites.Size(); i++) list.AddElement(favourites.ElementAt(i));
    }

    /// <summary>Files every found facility that the player builds into the list of its tab; returns the floor model's index.</summary>
    static int CollectBuildable(Vector[] lists)
    {
        int floor = -1;
        ShipInChipModel[] models = AppData.GetInstance().shipInChipModel_;
        for (int i = 0; i < models.Length; i++)
        {
            ShipInChipModel m = models[i];
            if (m.id_ == FLOOR_MODEL_ID)
            {
                floor = i;
                continue;
            }
            if (IsOffered(m) && Lib.CheckLength(lists, m.menuPos_)) lists[m.menuPos_].AddElement(m);
        }
        return floor;
    }

    /// <summary>Found, built by the player, no shop stall, and a cabin only when it is the plain one.</summary>
    static bool IsOffered(ShipInChipModel m) =>
        m.find_ != 1 && m.buildNone_ != 0 && !m.IsShop() && (m.type_ != ShipInChipModel.TYPE_HOUSE || m.CheckBedType(ShipInChipModel.BED_TYPE_NORMAL));

    /// <summary>Sorts models by their list order; rows of equal order keep theirs.</summary>
    static void SortBySortId(Vector list)
    {
        for (int end = list.Size() - 1; end > 0; end--)
        {
            for (int i = 0; i < end; i++)
            {
                var a = (ShipInChipModel)list.ElementAt(i);
                var b = (ShipInChipModel)list.ElementAt(i + 1);
                if (b.sortID_ >= a.sortID_) continue;
                list.SetElementAt(b, i);
                list.SetElementAt(a, i + 1);
            }
        }
    }

    static int[][][] RowsOf(Vector[] lists)
    {
        var rows = new int[lists.Length][][];
        for (int t = 0; t < lists.Length; t++)
        {
            rows[t] = new int[lists[t].Size()][];
            for (int i = 0; i < rows[t].Length; i++)
            {
                var m = (ShipInChipModel)lists[t].ElementAt(i);
                rows[t][i] = [m.GetNum(), m.id_];
            }
        }
        return rows;
    }

    /// <summary>The first tab reads, two cells a row: facility 1, Remove / facility 2, Swap / the other facilities / Area
    /// removal. With fewer than two facilities the commands close up, in the same order.</summary>
    static int[][] WithCommandRows(int[][] facilities, int floor)
    {
        var rows = new List<int[]>(facilities.Length + 3);
        if (facilities.Length > 0) rows.Add(facilities[0]);
        rows.Add([BUILD_ROW_REMOVE, floor]);
        if (facilities.Length > 1) rows.Add(facilities[1]);
        rows.Add([BUILD_ROW_SWAP, floor]);
        for (int i = 2; i < facilities.Length; i++) rows.Add(facilities[i]);
        rows.Add([BUILD_ROW_AREA_REMOVE, floor]);
        return [.. rows];
    }

    public void SetShopFukidashi(string text)
    {
        text_ = text;
        value1_ = 0;
    }

    /// <summary>The first shown row that keeps row <paramref name="value"/> in a window of <paramref name="showMax"/> rows.</summary>
    public int ScrollUpdate(int num, int showMax, int value, int scrollValue)
    {
        if (num < 1) return 0;
        if (value >= scrollValue + showMax) scrollValue = value - showMax + 1;
        int m = Math.Min(scrollValue, value);
        return m < 0 ? m : Math.Max(0, Math.Min(m, num - showMax));
    }

    public bool ProBuild()
    {
        FormManager.GetInstance().DrawAllForms();
        AppData ad = AppData.GetInstance();
        ad.resWindow_?.seb?[AppData.RESWINDOW_SEB_SHOP_ORVEL]?.Frame();
        if (!string.IsNullOrEmpty(text_) && ++value1_ >= SHOP_BALLOON_STEPS + 1)
        {
            value1_ = 0;
            text_ = null;
        }
        switch (processStep_)
        {
            case BUILD_STEP_SELECT_MODE: StepShopChoice(ad); break;
            case BUILD_STEP_SELECT:
                if (mode_ == BUILD_MODE_SHOP) StepShopList(ad);
                else if (mode_ == BUILD_MODE_AFFINITY) StepAffinityList(ad);
                else StepBuildList(ad);
                break;
            case BUILD_STEP_SELECT_NUM: StepShopQuantity(ad); break;
        }
        return true;
    }

    void StepShopChoice(AppData ad)
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP) || Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) value3_ = (value3_ + 1) % 2;
        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            buildList_ = RowsOf(ShopLists(ShopSells));
            SetShopFukidashi(Language.TranslateText("いらっしゃい", true));
            processStep_ = BUILD_STEP_SELECT;
        }
        else if (ad.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            RunFixEvent(FixEvent.EV_POINT_SHOP_GOOD_BYE);
            Pop();
        }
    }

    /// <summary>The exchange's goods by tab: found models with a price to buy, or any priced model in stock to sell.</summary>
    static Vector[] ShopLists(bool sell)
    {
        Vector[] lists = NewBuildLists();
        foreach (ShipInChipModel m in AppData.GetInstance().shipInChipModel_)
        {
            bool listed = sell ? m.GetBuyPoint() > 0 && m.GetNum() > 0 : m.find_ != 1 && m.GetBuyPoint() > 0;
            if (listed && Lib.CheckLength(lists, m.menuPos_)) lists[m.menuPos_].AddElement(m);
        }
        foreach (Vector list in lists) SortBySortId(list);
        return lists;
    }

    int[][] BuildRows => Lib.CheckLength(buildList_, BuildTab) ? buildList_[BuildTab] : [];

    /// <summary>The row under the cursor, or null on a cell past the end of the list.</summary>
    int[] BuildCursorRow => Lib.CheckLength(BuildRows, select_) ? BuildRows[select_] : null;

    static ShipInChipModel ModelOfRow(int[] row)
    {
        ShipInChipModel[] models = AppData.GetInstance().shipInChipModel_;
        return row != null && Lib.CheckLength(models, row[BUILD_ROW_MODEL]) ? models[row[BUILD_ROW_MODEL]] : null;
    }

    /// <summary>The last cell of the grid: the list fills at least three rows of two, and always whole rows.</summary>
    int BuildLastCell()
    {
        int n = BuildRows.Length;
        int a = n < BUILD_SHOWN_CELLS + 1 ? BUILD_SHOWN_CELLS - 1 : n - 1;
        return a % 2 == 1 ? a : a + 1;
    }

    void StepBuildCursor()
    {
        int c = BuildLastCell();
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP))
        {
            int old = select_;
            if (select_ > 1) select_ -= 2;
            else
            {
                select_ = c;
                if (c % 2 != old % 2) select_ = Math.Max(c - 1, 0);
            }
        }
        if (Keys.CheckKeyRepeat(Canvas.KEY_DOWN))
        {
            if (select_ + 2 > c) select_ = select_ % 2 == 1 ? Math.Min(1, c) : 0;
            else select_ += 2;
        }
        if (mode_ == BUILD_MODE_AFFINITY)
        {
            if (Keys.CheckKeyRepeat(Canvas.KEY_LEFT) || Keys.CheckKeyRepeat(Canvas.KEY_RIGHT)) select_ = (select_ + 1) % 2;
        }
        else
        {
            if (Keys.CheckKeyRepeat(Canvas.KEY_LEFT))
            {
                if (select_ % 2 == 1) select_--;
                else TurnBuildTab(-1);
            }
            if (Keys.CheckKeyRepeat(Canvas.KEY_RIGHT))
            {
                if (select_ % 2 == 0) select_++;
                else TurnBuildTab(1);
            }
        }
        _slipScrollUpdate(select_, BuildLastCell(), BUILD_SHOWN_CELLS, BUILD_ROW_H, BUILD_COLUMNS, true);
    }

    /// <summary>To the next or previous tab, whose first row the cursor enters from the side it came from.</summary>
    void TurnBuildTab(int d)
    {
        BuildTab = (BuildTab + d + BCATEGORY_END) % BCATEGORY_END;
        scrollValue_ = 0;
        camY_ = 0;
        select_ = 0;
        ResetSlipCameraValue();
        if (d < 0) select_ = 1;
    }

    void StepBuildList(AppData ad)
    {
        SetSoftLabel(AppData.SOFT_SYOUSAI, AppData.SOFT_MODORU);
        if (Keys.CheckKeyPulse(Canvas.KEY_POUND))
        {
            int[] ints = ad.save_.ints;
            ints[AppData.SAVEI_BUILD_ASSIST] = ints[AppData.SAVEI_BUILD_ASSIST] == 0 ? 1 : 0;
        }
        StepBuildCursor();
        bool chosen = Keys.CheckKeyPulse(Canvas.KEY_SELECT);
        int[] row = BuildCursorRow;
        if (chosen && row != null)
        {
            ad.player_.EventFlagOff(Player.FLAG_NEW_BUILD);
            HandOverToPlacement(ad, row);
        }
        else if (!chosen && ad.IsPushSoftLabel(AppData.SOFT_SYOUSAI)) OpenBuildPreview(row);
        else if (ad.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            ad.player_.EventFlagOff(Player.FLAG_NEW_BUILD);
            Pop();
        }
    }

    /// <summary>Puts the game form in the placement, removal, swap or area-removal state of the row and ends the menus,
    /// or refuses with the shortage talk when the money does not reach.</summary>
    void HandOverToPlacement(AppData ad, int[] row)
    {
        GameForm game = ad.frmGame_;
        long money = ad.player_.GetMoney();
        int model = row[BUILD_ROW_MODEL];
        switch (row[BUILD_ROW_COUNT])
        {
            case BUILD_ROW_REMOVE:
            case BUILD_ROW_AREA_REMOVE:
                game.ChangeState(row[BUILD_ROW_COUNT] == BUILD_ROW_REMOVE ? GameForm.STATE_DESTRUCT : GameForm.STATE_AREA_DESTRUCT);
                game.buildNo_ = model;
                game.focus_ = null;
                game.buildRoadStartX_ = game.buildRoadStartY_ = -1;
                game.trackingFocus_ = false;
                break;
            case BUILD_ROW_SWAP:
                if (money < ShipInChipModel.REPLACE_COST)
                {
                    RunFixEvent(FixEvent.EV_NO_MONEY);
                    return;
                }
                game.ChangeState(GameForm.STATE_REPLACE);
                game.buildRoadStartX_ = game.buildRoadStartY_ = -1;
                game.replaceX_ = game.replaceY_ = game.replaceLevel_ = game.replaceModel_ = -1;
                game.destructID_ = model;
                break;
            default:
                ShipInChipModel m = ad.shipInChipModel_[model];
                if (money < m.buildCost_)
                {
                    RunFixEvent(FixEvent.EV_NO_MONEY);
                    return;
                }
                game.BuildMode(model);
                game.buildEffectWait_ = 0;
                FormManager.GetInstance().ChangeCurrentForm(game, false);
                QueueBuildHint(ad, m);
                return;
        }
        FormManager.GetInstance().ChangeCurrentForm(game, false);
    }

    static void QueueBuildHint(AppData ad, ShipInChipModel m)
    {
        ad.RemoveAllPopup();
        if (m.type_ == ShipInChipModel.TYPE_HOUSE && ad.save_.ints[AppData.SAVEI_BUILD_ASSIST] == 0)
            ad.AddPopup(Language.TranslateText("<co=40,160,60>緑枠</co>は立寄りやすい範囲です", true), -1, BUILD_HINT_FRAMES);
        else ad.AddPopup(m.explain_);
    }

    /// <summary>The facility-info screen for a facility of the row's model, as it would stand once built.</summary>
    void OpenBuildPreview(int[] row)
    {
        ShipInChipModel m = ModelOfRow(row);
        if (row == null || row[BUILD_ROW_COUNT] < 0 || m == null || m.type_ == ShipInChipModel.TYPE_FLOOR) return;
        Push(CreateBuildInfo(new ShipInBuild(m.id_)));
    }

    void StepShopList(AppData ad)
    {
        SetSoftLabel(AppData.SOFT_SYOUSAI, AppData.SOFT_MODORU);
        StepBuildCursor();
        bool chosen = Keys.CheckKeyPulse(Canvas.KEY_SELECT);
        int[] row = BuildCursorRow;
        ShipInChipModel m = ModelOfRow(row);
        if (chosen && m != null) OpenShopQuantity(ad, m);
        else if (!chosen && ad.IsPushSoftLabel(AppData.SOFT_SYOUSAI)) OpenBuildPreview(row);
        else if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = BUILD_STEP_SELECT_MODE;
    }

    void OpenShopQuantity(AppData ad, ShipInChipModel m)
    {
        selectX_ = 1;
        selectY_ = 0;
        if (ShopSells)
        {
            if (m.GetNum() < 1)
            {
                SetShopFukidashi(Language.TranslateText("持ってないよ", true));
                return;
            }
            value2_ = m.GetNum();
        }
        else
        {
            int price = m.GetBuyPoint();
            int points = ad.player_.GetOrvelPoint();
            if (points < price)
            {
                SetShopFukidashi(Language.TranslateText("ポイントがたりないよ", true));
                return;
            }
            value2_ = points / price;
        }
        processStep_ = BUILD_STEP_SELECT_NUM;
    }

    void StepAffinityList(AppData ad)
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        StepBuildCursor();
        if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) Pop();
    }

    void StepShopQuantity(AppData ad)
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        if (Keys.CheckKeyRepeat(Canvas.KEY_LEFT)) selectX_ = selectX_ <= 1 ? value2_ : selectX_ - 1;
        if (Keys.CheckKeyRepeat(Canvas.KEY_RIGHT)) selectX_ = selectX_ >= value2_ ? 1 : selectX_ + 1;
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP) || Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) selectY_ = (selectY_ + 1) % 2;
        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (selectY_ == 0) selectY_ = 1;
            else ExchangeFacilities(ad);
        }
        else if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = BUILD_STEP_SELECT;
    }

    /// <summary>Sells or buys the chosen number of the row's model at today's price.</summary>
    void ExchangeFacilities(AppData ad)
    {
        int[] row = BuildCursorRow;
        ShipInChipModel m = ModelOfRow(row);
        if (m == null) return;
        int q = selectX_;
        if (ShopSells)
        {
            m.Add(-q);
            row[BUILD_ROW_COUNT] -= q;
            ad.PlaySe(SE_POINT_SALE);
            ad.player_.AddOrvelPoint(m.GetSalePoint() * q);
            processStep_ = BUILD_STEP_SELECT;
            SetShopFukidashi(Language.TranslateText("まいどー", true));
            return;
        }
        if (m.GetNum() + q > ShipInChipModel.MAX_NUM)
        {
            SetShopFukidashi(Language.TranslateText("最大を超えちゃうよ", true));
            return;
        }
        m.Add(q);
        row[BUILD_ROW_COUNT] += q;
        ad.PlaySe(SE_POINT_BUY);
        ad.player_.AddOrvelPoint(-(m.GetBuyPoint() * q));
        processStep_ = BUILD_STEP_SELECT;
        SetShopFukidashi(Language.TranslateText("まいどー", true));
    }
}
