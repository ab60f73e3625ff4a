/// <summary>Placing, paving, removing and moving facilities inside the ship.</summary>
public partial class GameForm
{
    const int REPLACE_COST = 20;
    const int BUILD_BLINK = 40;
    const int MONEY_OTHER = 2;
    const int SHORTAGE_FRAMES = 30;
    const int HINT_FRAMES = 80;
    const int SE_PICK = 20;
    const int SE_BUILD = 34;
    const int SE_DESTRUCT = 35;
    const int DESTRUCT_EFFECT_SEB = 23;
    const int ROAD_GUIDE_EVENT = 124;
    const int LABEL_CLOSE = 42;
    const int DIR_ROWS = 1;
    const int DIR_COLUMNS = 2;
    const string GREEN_FRAME_HINT = "<co=40,160,60>緑枠</co>は立寄りやすい範囲です";

    /// <summary>
    /// Index into shipInChipModel_. In the removal modes it holds destructNo instead, and
    /// GetBuildRoadList still reads that model's type, so it has to be a valid index there too.
    /// </summary>
    public int buildNo_;
    public int constructBlinkWait_;
    /// <summary>
    /// With buildEffectY_, the cell that blinks. The pair counts only while buildEffectWait_ is
    /// above 0, so it is not cleared when the blink ends.
    /// </summary>
    public int buildEffectX_;
    public int buildEffectY_;
    public int buildEffectWait_;
    /// <summary>
    /// Where a floor run or a removal rectangle starts, with buildRoadStartY_. The mode methods set
    /// both to -1, meaning that no start is chosen. The code tests only X for that, so the two have
    /// to be set and cleared together.
    /// </summary>
    public int buildRoadStartX_;
    public int buildRoadStartY_;
    public bool isBuildTrack_;
    public int buildDownX_;
    public int buildDownY_;
    public bool buildLock_;
    public int touchBuildDragFrame_;
    public int buildTouchFrame_;
    /// <summary>
    /// Column of the facility picked up for moving. PickUp sets it together with the row, storey
    /// and model, and all four are -1 while nothing is held. SelectReplace tells its two halves
    /// apart by replaceModel_ alone.
    /// </summary>
    public int replaceX_ = -1;
    public int replaceY_ = -1;
    public int replaceLevel_ = -1;
    public int replaceModel_ = -1;
    public int destructID_ = -1;
    /// <summary>
    /// Reused result of GetDestructRect: the next call overwrites it, so a caller that needs the
    /// numbers for longer has to copy them.
    /// </summary>
    public int[] getBuildRoadRect_tmp = new int[4];

    public bool BuildMode(int no)
    {
        buildNo_ = no;
        buildRoadStartX_ = buildRoadStartY_ = -1;
        constructBlinkWait_ = 0;
        focus_ = null;
        trackingFocus_ = false;
        ShipInChipModel model = apdat_.shipInChipModel_[no];
        model.new_ = 1;
        // Floors get their own state because they are laid as a run between two selects, while any
        // other model is placed on one cell with a single select.
        ChangeState(model.type_ == ShipInChipModel.TYPE_FLOOR ? STATE_BUILD_ROAD : STATE_BUILD);
        return true;
    }

    public bool DestructMode(int destructNo)
    {
        ChangeState(STATE_DESTRUCT);
        buildNo_ = destructNo;
        focus_ = null;
        buildRoadStartX_ = buildRoadStartY_ = -1;
        trackingFocus_ = false;
        return true;
    }

    public void ReplaceMode(int des)
    {
        ChangeState(STATE_REPLACE);
        buildRoadStartX_ = buildRoadStartY_ = -1;
        // Entering the mode drops whatever was held. Nothing is lost by that, since PickUp leaves
        // the facility standing on the map.
        replaceX_ = replaceY_ = replaceLevel_ = replaceModel_ = -1;
        destructID_ = des;
    }

    public void AreaDestruct(int destructNo)
    {
        ChangeState(STATE_AREA_DESTRUCT);
        buildNo_ = destructNo;
        focus_ = null;
        buildRoadStartX_ = buildRoadStartY_ = -1;
        trackingFocus_ = false;
    }

    /// <summary>
    /// Returns the straight run from the start to the cursor as {x, y, direction} entries, empty
    /// while no start is set. The longer side decides the direction and the start fixes the other
    /// coordinate. Start (3,5) with cursor (7,6) spans 4 by 1, so it gives row 5, columns 3 to 7. A
    /// tie goes down the column: start (2,2) with cursor (4,4) gives column 2, rows 2 to 4.
    /// </summary>
    public Vector GetBuildRoadList()
    {
        var list = new Vector();
        if (buildRoadStartX_ == -1) return list;
        MapBase map = apdat_.player_.GetCurrentMap();
        int[] cursor = apdat_.player_.GetCursor();
        int[] c = map.GetCellLocation(cursor[0], cursor[1]);
        int cx = c[0], cy = c[1], sx = buildRoadStartX_, sy = buildRoadStartY_;
        int minX = Math.Min(sx, cx), maxX = Math.Max(sx, cx), minY = Math.Min(sy, cy), maxY = Math.Max(sy, cy);
        bool alongRow = maxX - minX > maxY - minY;
        int fromX = alongRow ? minX : sx, toX = alongRow ? maxX : sx;
        int fromY = alongRow ? sy : minY, toY = alongRow ? sy : maxY;
        int wanted = apdat_.shipInChipModel_[buildNo_].type_;
        for (int y = fromY; y <= toY; y++)
        {
            for (int x = fromX; x <= toX; x++)
            {
                if (!map.CheckRange(x, y)) continue;
                // Cells of another type are left out, so a run passes over facilities in its way
                // without touching them. A cell without a model is left out as well, which is why
                // GetBuildRoadPrice can read the model unchecked.
                if (((ShipInChip)map.GetAryBaseChip(x, y)).GetModel()?.type_ != wanted) continue;
                list.AddElement(new[] { x, y, alongRow ? DIR_COLUMNS : DIR_ROWS });
            }
        }
        return list;
    }

    /// <summary>
    /// Charges only the cells that would change. A run of five cells, two of them already this
    /// floor, costs three times buildCost_; a run wholly of this floor costs 0.
    /// </summary>
    public int GetBuildRoadPrice()
    {
        ShipInChipModel floor = apdat_.shipInChipModel_[buildNo_];
        MapBase map = apdat_.player_.GetCurrentMap();
        int price = 0;
        foreach (int[] cell in GetBuildRoadList())
        {
            ShipInChipModel now = ((ShipInChip)map.GetAryBaseChip(cell[0], cell[1])).GetModel();
            if (now.id_ != floor.id_) price += floor.buildCost_;
        }
        return price;
    }

    public int DestructRoadPrice() => 0;

    /// <summary>
    /// Finds the end of the run away from its start. The list runs upwards in x or y whichever way
    /// the player drew it: start (7,5) with cursor (3,5) lists columns 3 to 7, so its last entry is
    /// the start and the first one is returned. Area removal and an empty run use the cursor's
    /// cell. Only the first two entries may be relied on, since that cell comes in an array of two
    /// and run entries have three.
    /// </summary>
    public int[] GetBuildRoadLastLocation()
    {
        Vector run = GetBuildRoadList();
        if (state_ == STATE_AREA_DESTRUCT || run.Size() == 0) return GetCurCellLocation();
        var last = (int[])run.LastElement();
        if (last[0] == buildRoadStartX_ && last[1] == buildRoadStartY_) return (int[])run.FirstElement();
        return last;
    }

    public ChipBase GetBuildRoadLast()
    {
        int[] at = GetBuildRoadLastLocation();
        ChipBase[][] chips = apdat_.player_.GetCurrentMap().GetMapChips();
        // The chips are indexed row first, so y comes before x. The location has to lie on the
        // map, as it is not clamped here.
        return chips[at[1]][at[0]];
    }

    /// <summary>
    /// Returns {x, y, width, height} with both corners included, or null while no start is set.
    /// Start (5,2) with cursor (3,4) gives {3, 2, 3, 3}.
    /// </summary>
    public int[] GetDestructRect()
    {
        if (buildRoadStartX_ == -1) return null;
        MapBase map = apdat_.player_.GetCurrentMap();
        ChipBase[][] chips = map.GetMapChips();
        int[] cursor = apdat_.player_.GetCursor();
        int[] c = map.GetCellLocation(cursor[0], cursor[1]);
        // The cursor can stand beyond the chips, so its cell is pulled back to the nearest edge
        // and the rectangle stays on the map.
        int cx = Math.Clamp(c[0], 0, chips[0].Length - 1), cy = Math.Clamp(c[1], 0, chips.Length - 1);
        int[] r = getBuildRoadRect_tmp;
        r[0] = Math.Min(buildRoadStartX_, cx);
        r[1] = Math.Min(buildRoadStartY_, cy);
        r[2] = Math.Max(buildRoadStartX_, cx) - r[0] + 1;
        r[3] = Math.Max(buildRoadStartY_, cy) - r[1] + 1;
        return r;
    }

    /// <summary>The key step of the five building states.</summary>
    bool KeyBuild()
    {
        if (state_ == STATE_BUILD && apdat_.player_.GetCurrentMap().baseType_ != MapBase.TYPE_IN_SHIP) ChangeState(STATE_MAIN);
        MoveCursor();
        if (canvas_.CheckKeyPulse(Canvas.KEY_POUND)) ToggleBuildAssist();
        // Off the ship's interior both map and cell are null, so build and removal selects cannot
        // act.
        ShipInMap map = apdat_.player_.GetCurrentMap() as ShipInMap;
        ShipInChip cell = map == null ? null : GetCursorChip() as ShipInChip;
        // A cell that cannot take the chosen model counts as no cell from here on: a select does
        // nothing there, and SettleBlink ends a running blink.
        if (state_ == STATE_BUILD && cell != null && !map.CheckBuild(apdat_.shipInChipModel_[buildNo_], cell.GetAX(), cell.GetAY())) cell = null;
        if (state_ is STATE_BUILD or STATE_DESTRUCT or STATE_AREA_DESTRUCT) SettleBlink(cell);
        bool select = canvas_.CheckKeyPulse(Canvas.KEY_SELECT);
        // Laying floor and moving do without a cell here because they check for themselves. The
        // second select of a floor run works from the start and the cursor and does not use the
        // cell.
        bool acts = state_ is STATE_BUILD_ROAD or STATE_REPLACE ? select : select && cell != null;
        // The menu, close and storey keys are read only on a tick whose select did not act.
        if (!acts) return LeaveOrChangeStorey();
        switch (state_)
        {
            case STATE_BUILD: return SelectBuild(map, cell);
            case STATE_DESTRUCT: return SelectDestruct(map, cell);
            case STATE_BUILD_ROAD: return SelectRoad(map, cell);
            case STATE_REPLACE: return SelectReplace(map, cell);
            default: return SelectAreaDestruct(map, cell);
        }
    }

    void ToggleBuildAssist()
    {
        int[] ints = apdat_.save_.ints;
        // Any value other than 0 turns to 0, and 0 turns to 1.
        ints[AppData.SAVEI_BUILD_ASSIST] = ints[AppData.SAVEI_BUILD_ASSIST] == 0 ? 1 : 0;
        if (ints[AppData.SAVEI_BUILD_ASSIST] != 0) return;
        int model = state_ switch
        {
            STATE_BUILD => buildNo_,
            STATE_REPLACE => replaceModel_,
            _ => -1,
        };
        // Also stops the states that gave -1 above, and moving while nothing is held.
        if (model < 0 || model >= apdat_.shipInChipModel_.Length) return;
        if (apdat_.shipInChipModel_[model].type_ != ShipInChipModel.TYPE_HOUSE) return;
        apdat_.RemoveAllPopup();
        apdat_.AddPopup(Language.TranslateText(GREEN_FRAME_HINT, true), -1, HINT_FRAMES);
    }

    /// <summary>
    /// Ends the blink as soon as the cursor is on another cell or on none. IsBlinkingOn then stops
    /// holding back selects, even if the player returns to the same cell.
    /// </summary>
    void SettleBlink(ShipInChip cell)
    {
        if (cell == null) buildEffectWait_ = 0;
        else if (buildEffectWait_ > 0 && (cell.GetAX() != buildEffectX_ || cell.GetAY() != buildEffectY_)) buildEffectWait_ = 0;
    }

    bool IsBlinkingOn(ShipInChip cell) => buildEffectWait_ > 0 && cell.GetAX() == buildEffectX_ && cell.GetAY() == buildEffectY_;

    void StartBlink(ShipInChip cell)
    {
        buildEffectX_ = cell.GetAX();
        buildEffectY_ = cell.GetAY();
        buildEffectWait_ = BUILD_BLINK;
    }

    /// <summary>
    /// The first match wins: the build menu, then close, then down before up. With none of them
    /// pressed, nothing changes.
    /// </summary>
    bool LeaveOrChangeStorey()
    {
        if (canvas_.CheckKeyPulse(Canvas.KEY_ASTERISK))
        {
            ChangeState(STATE_MAIN);
            return Push(new SubForm(SubForm.TYPE_BUILD));
        }
        if (apdat_.IsPushSoftLabel(LABEL_CLOSE))
        {
            if (state_ == STATE_BUILD_ROAD) ResetOffscreen(true);
            ChangeState(STATE_MAIN);
            return true;
        }
        int storey = apdat_.IsPushSoftLabel(LABEL_DOWN) ? Player.STOREY_IN_DOWN_MAP : apdat_.IsPushSoftLabel(LABEL_UP) ? Player.STOREY_IN_UP_MAP : -1;
        if (storey == -1) return true;
        apdat_.player_.SetShipStorey(storey);
        mapChangeEffectFrame_ = 0;
        ResetOffscreen(true);
        return true;
    }

    /// <summary>
    /// Placing a facility clears the popups on show first; laying floor and moving add the message
    /// to them.
    /// </summary>
    void ShowShortage(bool clear)
    {
        if (clear) apdat_.RemoveAllPopup();
        apdat_.AddPopup(Player.GetLowCostText(Player.LOW_COST_MONEY), -1, SHORTAGE_FRAMES);
    }

    /// <summary>
    /// Places one facility. KeyBuild has already passed the cell through CheckBuild, so only money
    /// and stock are checked here, both before anything changes. Money equal to the cost is enough.
    /// The state is left as it is, so the player can go on placing the same model.
    /// </summary>
    bool SelectBuild(ShipInMap map, ShipInChip cell)
    {
        Player player = apdat_.player_;
        ShipInChipModel model = apdat_.shipInChipModel_[buildNo_];
        if (player.GetMoney() < model.buildCost_)
        {
            ShowShortage(true);
            return true;
        }
        // Despite its name, a noNumLimit_ of 1 marks a model that comes out of a stock: at least
        // one must be held, placing it takes one away, and RemoveCell can give it back.
        if (model.noNumLimit_ == 1 && model.GetNum() < 1)
        {
            apdat_.RemoveAllPopup();
            apdat_.AddPopup(LT("<0>を持っていません ", model.name_), -1, SHORTAGE_FRAMES);
            return true;
        }
        apdat_.PlaySe(SE_BUILD);
        cell.Build(map, buildNo_, 0);
        player.UpdataMapInfo();
        player.AddMoney(MONEY_OTHER, -model.buildCost_);
        if (model.noNumLimit_ == 1) model.Add(-1);
        Vector crew = apdat_.humans_[0];
        for (int i = 0; i < crew.Size(); i++) player.SetMyRoom((Human)crew.ElementAt(i));
        GuideToRoads(map);
        StartBlink(cell);
        return true;
    }

    /// <summary>After a facility is placed or moved, the first time, the camera shows a cell that no road reaches.</summary>
    bool GuideToRoads(ShipInMap map)
    {
        // Does nothing once the event has run or when no cell is cut off. Otherwise only the first
        // such cell is shown. Both callers ignore the result.
        if (apdat_.eventList_[ROAD_GUIDE_EVENT].exeNum_ >= 1 || map.noRoadChips_.Size() == 0) return true;
        var cell = (ShipInChip)map.noRoadChips_.ElementAt(0);
        return Push(SubForm.CreateCameraMoveToEvent(ROAD_GUIDE_EVENT, map, cell.GetDrawX() + 30, cell.GetDrawY() + 15));
    }

    /// <summary>
    /// A select here does one of three things: it ends a floor run whose start is set, sets that
    /// start on a floor cell, or removes a facility at once.
    /// </summary>
    bool SelectDestruct(ShipInMap map, ShipInChip cell)
    {
        // While the cell just cleared still blinks under the cursor, further selects on it are
        // swallowed, so a repeated press does not also act on what is left there.
        if (IsBlinkingOn(cell)) return true;
        if (buildRoadStartX_ != -1)
        {
            apdat_.PlaySe(SE_DESTRUCT);
            // The list is complete before the first cell changes, so rewriting models cannot
            // shorten the run. The start has to be cleared after this, because the list is worked
            // out from it.
            foreach (int[] c in GetBuildRoadList()) ((ShipInChip)map.GetAryBaseChip(c[0], c[1])).modelID_ = 0;
            buildRoadStartX_ = buildRoadStartY_ = -1;
            apdat_.player_.UpdataMapInfo();
            ResetOffscreen(true);
            return true;
        }
        // What cannot be removed (the bare boards) is said so, where the tick did nothing at all.
        if (!cell.IsDestruct()) return Push(SubForm.MakeDialog(LT(NOT_REMOVABLE, cell.GetModel()?.name_ ?? "")));
        // Floor is not removed on the first select; this cell becomes the start, and the next
        // select takes the whole run.
        if (cell.GetModel().type_ == ShipInChipModel.TYPE_FLOOR)
        {
            buildRoadStartX_ = cell.GetAX();
            buildRoadStartY_ = cell.GetAY();
            SetStateSoftLabel(state_);
            return true;
        }
        string last = LastOneKind(cell);
        if (last != null) return Push(SubForm.MakeDialog(LT("<0>の最後の1つは\n破壊できません", LT(last))));
        RemoveCell(cell);
        apdat_.PlaySe(SE_DESTRUCT);
        ResetOffscreen(true);
        apdat_.player_.AddEffectChipParamUp(map, map.ColParam(true));
        apdat_.player_.UpdataMapInfo();
        StartBlink(cell);
        return true;
    }

    internal const string NOT_REMOVABLE = "『<0>』は撤去できません\n施設や家具をタッチしてください";

    /// <summary>The name of the kind of facility the cell holds when it is the ship's last one of it; none otherwise.</summary>
    static string LastOneKind(ShipInChip cell)
    {
        // Warehouses, prisons and analysis rooms are protected, counted over all storeys. With one
        // warehouse on each of two storeys the count is 2 and either may go; after that the count
        // is 1 and the name is returned. A cell without a building is not protected.
        ShipInBuild build = cell.building_;
        if (build == null) return null;
        ShipInMap[] storeys = apdat_.player_.currentShip_.GetShip().inMap_;
        // Storeys the ship lacks are null in the array and count as 0.
        int count(Func<ShipInMap, Vector> list) => storeys.Sum(m => m == null ? 0 : list(m).Size());
        if (build.IsWarehouseModel()) return count(m => m.warehouseChips_) <= 1 ? "倉庫" : null;
        if (build.IsPrizonModel()) return count(m => m.prisonChips_) <= 1 ? "牢屋" : null;
        if (build.GetModel().type_ == ShipInChipModel.TYPE_LABO) return count(m => m.analyzeChips_) <= 1 ? "解析所" : null;
        return null;
    }

    /// <summary>
    /// Removes what the cell holds without asking whether it may go: callers first check IsDestruct
    /// and LastOneKind. The model and the area are read before Destruct, while the cell still holds
    /// the facility.
    /// </summary>
    static void RemoveCell(ShipInChip cell)
    {
        ShipInChipModel model = cell.GetModel();
        // Puts a stocked model back into stock, except one whose bedRoomType_ is 1 to 4.
        if (model.noNumLimit_ == 1 && (model.bedRoomType_ < 1 || model.bedRoomType_ > 4)) model.Add(1);
        int mapType = apdat_.player_.GetCurrentMap().baseType_;
        // A facility can cover several cells, and each gets its own effect. Gaps in the area are
        // null and skipped; without an area only this cell gets one.
        ShipInChip[][] area = cell.building_?.areaChips_;
        if (area == null) AddDestructEffect(mapType, cell);
        else
        {
            foreach (ShipInChip[] row in area)
            {
                foreach (ShipInChip c in row) if (c != null) AddDestructEffect(mapType, c);
            }
        }
        cell.Destruct();
    }

    static void AddDestructEffect(int mapType, ChipBase c) =>
        apdat_.AddEffect(0, mapType, c.GetDrawX() + 30, c.GetDrawY() + 14, DESTRUCT_EFFECT_SEB);

    /// <summary>
    /// The first select sets the start, the second pays for the run and lays it. When money is
    /// short the start stays set, so the player can draw a shorter run and try again.
    /// </summary>
    bool SelectRoad(ShipInMap map, ShipInChip cell)
    {
        if (buildRoadStartX_ != -1)
        {
            Player player = apdat_.player_;
            // Worked out before the cells are rewritten; afterwards they would all match the
            // chosen floor and the price would be 0.
            int price = GetBuildRoadPrice();
            if (player.GetMoney() < price)
            {
                ShowShortage(false);
                return true;
            }
            apdat_.PlaySe(SE_BUILD);
            player.AddMoney(MONEY_OTHER, -price);
            foreach (int[] c in GetBuildRoadList()) ((ShipInChip)map.GetAryBaseChip(c[0], c[1])).modelID_ = buildNo_;
            buildRoadStartX_ = buildRoadStartY_ = -1;
            player.UpdataMapInfo();
            ResetOffscreen(true);
            return true;
        }
        if (cell == null) return true;
        buildRoadStartX_ = cell.GetAX();
        buildRoadStartY_ = cell.GetAY();
        SetStateSoftLabel(state_);
        return true;
    }

    /// <summary>
    /// Takes both halves of a move, picking up while replaceModel_ is -1 and putting down
    /// otherwise. The fee must be at hand for both, but only PutDown takes it.
    /// </summary>
    internal bool SelectReplace(ShipInMap map, ShipInChip cell)
    {
        if (cell == null || map == null) return true;
        ShipInChipModel picked = replaceModel_ == -1 ? null : apdat_.shipInChipModel_[replaceModel_];
        if (picked != null && !map.CheckBuild(picked, cell.GetAX(), cell.GetAY())) return true;
        if (apdat_.player_.GetMoney() < REPLACE_COST)
        {
            ShowShortage(false);
            return true;
        }
        if (picked == null) PickUp(map, cell);
        else PutDown(map, cell, picked);
        return true;
    }

    /// <summary>
    /// Only remembers where the facility stands and what it is; the map stays as it is until
    /// PutDown. Floor and cells that cannot be removed are ignored without a message.
    /// </summary>
    void PickUp(ShipInMap map, ShipInChip cell)
    {
        if (!cell.IsDestruct() || cell.GetModel().type_ == ShipInChipModel.TYPE_FLOOR) return;
        replaceX_ = cell.GetAX();
        replaceY_ = cell.GetAY();
        // The storey is kept too, since the player can change storeys before putting the facility
        // down.
        replaceLevel_ = map.level_;
        replaceModel_ = cell.GetModelID();
        apdat_.PlaySe(SE_PICK);
        int[] at = GetCurCellLocation();
        TouchEffect effect = view_?.AddEffect(TouchEffect.ID_MAPCHIP, 0, 0, -1, null);
        // The location is copied into a new array because GetCurCellLocation hands out a buffer
        // that its next call overwrites.
        if (effect != null) effect.arg_ = new[] { at[0], at[1], replaceModel_ };
    }

    /// <summary>
    /// Moves the held facility to the target. If the target held a facility, that one is rebuilt at
    /// the origin, so the two swap places; if it held floor, the origin is just cleared.
    /// </summary>
    void PutDown(ShipInMap map, ShipInChip target, ShipInChipModel picked)
    {
        // Choosing the cell it came from changes nothing and costs nothing; the facility stays
        // held.
        if (IsPickUpCell(map.level_, target.GetAX(), target.GetAY())) return;
        if (!target.CheckBuild(picked)) return;
        apdat_.PlaySe(SE_BUILD);
        Player player = apdat_.player_;
        ShipInMap from = player.currentShip_.GetShip().inMap_[replaceLevel_];
        var origin = (ShipInChip)from.GetAryBaseChip(replaceX_, replaceY_);
        // Read before Build puts the moved model on the target, as it decides what goes back to
        // the origin.
        ShipInChipModel old = target.GetModel();
        target.Build(map, replaceModel_, 0);
        // Prisoners, stored items, resident and shop goods belong to the building, not the model,
        // so Build alone would not bring them along. They are taken before the origin is rebuilt
        // or cleared and handed to the new building below.
        ShipInBuild source = origin.building_;
        Vector captured = source?.captureCrew_;
        Vector items = source?.GetWarehouseItem();
        Human resident = source?.GetHouseHuman();
        Vector goods = source?.shopGoods_;
        if (old.type_ != ShipInChipModel.TYPE_FLOOR) origin.Build(from, old.id_, 0);
        else
        {
            origin.Destruct();
            AddDestructEffect(map.baseType_, target);
            StartBlink(target);
        }
        MoveResident(map, target, resident);
        ShipInBuild dest = target.building_;
        if (dest != null)
        {
            if (captured != null) dest.captureCrew_ = captured;
            if (items != null) dest.SetWarehouseItem(items);
            if (goods != null) dest.shopGoods_ = goods;
        }
        ResetOffscreen(true);
        player.AddEffectChipParamUp(map, map.ColParam(true));
        player.UpdataMapInfo();
        player.AddMoney(MONEY_OTHER, -REPLACE_COST);
        // Clears the hold only after the origin has been used, so the next select picks up again.
        replaceX_ = replaceY_ = replaceLevel_ = replaceModel_ = -1;
        GuideToRoads(map);
    }

    /// <summary>The cell a facility was picked up from; the same column and row on the other storey is another cell, as
    /// the cursor shows.</summary>
    internal bool IsPickUpCell(int level, int ax, int ay) => ax == replaceX_ && ay == replaceY_ && level == replaceLevel_;

    /// <summary>
    /// Ties both sides together: the building gets the resident's id, and the resident gets the
    /// cell and storey as home. Changing one without the other would leave them disagreeing.
    /// </summary>
    static void MoveResident(ShipInMap map, ShipInChip target, Human resident)
    {
        if (resident == null || target.building_ == null) return;
        target.building_.humanHouseID_ = resident.id_;
        resident.homeX_ = (short)target.GetAX();
        resident.homeY_ = (short)target.GetAY();
        resident.homeLevel_ = (short)map.level_;
    }

    /// <summary>
    /// The first select sets one corner, the second clears the rectangle between it and the cursor.
    /// </summary>
    bool SelectAreaDestruct(ShipInMap map, ShipInChip cell)
    {
        if (IsBlinkingOn(cell)) return true;
        if (buildRoadStartX_ == -1)
        {
            buildRoadStartX_ = cell.GetAX();
            buildRoadStartY_ = cell.GetAY();
            SetStateSoftLabel(state_);
            return true;
        }
        int[] r = GetDestructRect();
        // Copied out because r is the shared buffer; the loop bounds must hold while cells are
        // being removed. The start is set at this point, so the rectangle is not null.
        int rx = r[0], ry = r[1], rw = r[2], rh = r[3];
        ChipBase[][] chips = map.GetMapChips();
        for (int y = ry; y < ry + rh; y++)
        {
            for (int x = rx; x < rx + rw; x++)
            {
                if (!Lib.CheckLength(chips, x, y)) continue;
                var c = (ShipInChip)chips[y][x];
                // What cannot be removed, and the last facility of a protected kind, is passed
                // over without the dialog that a single removal shows.
                if (c == null || !c.IsDestruct() || LastOneKind(c) != null) continue;
                RemoveCell(c);
                // Updated after each removal and not just once at the end, because LastOneKind
                // counts the map's lists for the next cell. If they still held what was just
                // removed, a rectangle over the ship's only two warehouses would see 2 both times
                // and take both.
                map.UpdataMapInfo(false);
            }
        }
        apdat_.PlaySe(SE_DESTRUCT);
        ResetOffscreen(true);
        apdat_.player_.AddEffectChipParamUp(map, map.ColParam(true));
        apdat_.player_.UpdataMapInfo();
        buildRoadStartX_ = buildRoadStartY_ = -1;
        // The blink on the closing corner holds back a repeated select there, which would
        // otherwise set the first corner of a new rectangle.
        StartBlink(cell);
        return true;
    }
}
