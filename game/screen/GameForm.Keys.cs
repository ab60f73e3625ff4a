/// <summary>The key step of the main, map-select, map and log-page states, and the soft labels of every state.</summary>
public partial class GameForm
{
    /// <summary>
    /// The LABEL_ constants index AppData.softLabels_; LABEL_BACK and LABEL_DOWN are also the
    /// values tested with IsPushSoftLabel.
    /// </summary>
    const int LABEL_EMPTY = 0;
    const int LABEL_BACK = 3;
    const int LABEL_SAVE = 7;
    const int LABEL_DOWN = 27;
    const int LABEL_UP = 28;
    const int FLAG_HAS_SHIP = 4;
    const int NET_BATTLE_EVENT = 181;
    /// <summary>Half the width of a figure's hover box, and its height above the head.</summary>
    const int HOVER_HALF_W = 10;
    /// <summary>
    /// Measured upward from the figure's top, which is its draw y less its height, so the box lies
    /// wholly above the head.
    /// </summary>
    const int HOVER_H = 30;
    /// <summary>Within this squared distance a pursued figure is snapped to, not approached by halves.</summary>
    const int PURSUIT_SNAP = 64;

    /// <summary>The length of one frame at the game's own frame rate.</summary>
    const long DRIVEN_FRAME_MSEC = 1000 / FormManager.TARGET_FPS;

    public long lastKeyTime_;
    /// <summary>
    /// Milliseconds credited to the current step. Outside driven frames it is held to 0..1000: a
    /// clock set back gives 0, and a stall of 5000 ms counts as 1000.
    /// </summary>
    public long diffKeyTime_;

    public bool Key()
    {
        long now = JSystem.CurrentTimeMillis();
        // A driven frame is one frame of game time, however long the machine took over it, so the cursor keeps its pace.
        diffKeyTime_ = HostPlatform.Current.FramesAreDriven ? DRIVEN_FRAME_MSEC : Math.Clamp(now - lastKeyTime_, 0, 1000);
        // Stored in driven frames too, so a later undriven frame measures only from the previous
        // step.
        lastKeyTime_ = now;
        switch (state_)
        {
            case STATE_MAIN: return KeyMain();
            case STATE_MAP_SELECT: return KeyMapSelect();
            // The whole-map state lasts until the next key step, which returns to the main state
            // without testing a key.
            case STATE_MAP:
                ChangeState(STATE_MAIN);
                return true;
            case STATE_LOG_PAGE:
                logPage_?.Update(false);
                if (apdat_.IsPushSoftLabel(LABEL_BACK)) ChangeState(STATE_MAIN);
                return true;
            case STATE_BUILD:
            case STATE_DESTRUCT:
            case STATE_BUILD_ROAD:
            case STATE_REPLACE:
            case STATE_AREA_DESTRUCT:
                return KeyBuild();
            default:
                return true;
        }
    }

    /// <summary>
    /// Runs one step of the main state: cursor first, then the figure in focus, then the select
    /// key. On the sea map no figure can hold the focus, so that branch ends the step early.
    /// </summary>
    bool KeyMain()
    {
        Player player = apdat_.player_;
        int[] p = GetDrugPos();
        // Copied before MoveCursor runs, so the hover test in TrackFocus works with the position
        // from the start of the step even if the array is reused.
        p = [p[0], p[1]];
        if (player.highSpeedTime_ > 0 && canvas_.CheckKeyPulse(Canvas.KEY_ASTERISK))
            player.highSpeedEnable_ = player.highSpeedEnable_ == 0 ? (sbyte)1 : (sbyte)0;
        MapChangeShortcut();
        bool moved = MoveCursor();
        MapBase map = player.GetCurrentMap();
        if (map.baseType_ == MapBase.TYPE_LAND)
        {
            focus_ = null;
            cameraMode_ = CAMERA_MODE_NORMAL;
            if (GetCursorChip() is LandChip land && canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return SelectLand((LandMap)map, land);
            return true;
        }
        // May switch the ship's storey, so the returned map replaces the one read above and the
        // hover test searches the map now shown.
        map = FollowFocusToItsMap(map);
        // Moving the cursor by hand breaks off pursuit. TrackFocus may still pick a figure again
        // in this same step.
        if (moved)
        {
            focus_ = null;
            cameraMode_ = CAMERA_MODE_NORMAL;
        }
        // While a drag is held or still running out, no figure is picked up or pursued.
        if (drugPos_ == null && drugEndPos_ == null) TrackFocus(map, p);
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return true;
        // Select works in two stages on a figure: the first press starts pursuit, the next opens
        // its details. Cells are reached only when no figure is in focus.
        if (focus_ != null)
        {
            if (cameraMode_ == CAMERA_MODE_PURSUIT) return Push(SubForm.CreateFriendParamPursuit(focus_));
            cameraMode_ = CAMERA_MODE_PURSUIT;
            return true;
        }
        return SelectCell(GetCursorChip());
    }

    /// <summary>
    /// Tries the targets in a fixed order: home base, a sea shown but not cleared, a city, then
    /// ships near the cell. The first match wins, so a ship beside the base cannot be selected from
    /// the base's own cells.
    /// </summary>
    bool SelectLand(LandMap map, LandChip chip)
    {
        int ax = chip.GetAX(), ay = chip.GetAY();
        // The base answers on its own cell and the eight around it: for a base at 10,10, cells
        // 9..11 on both axes.
        if (Math.Abs(map.basePos_[0] - ax) <= 1 && Math.Abs(map.basePos_[1] - ay) <= 1) return Push(SubForm.CreateCityInfo(null));
        LandArea area = chip.GetArea();
        if (area != null && area.clear_ == Lib.NO && area.show_ == Lib.YES) return Push(SubForm.CreateLandSearchArea(map.GetSearchParent(area)));
        // A cell outside every sea counts as open; inside one, the sea must be both cleared and
        // shown before its city can be opened.
        if (area == null || area.clear_ == Lib.YES && area.show_ == Lib.YES)
        {
            City city = chip.GetCity();
            if (city != null) return Push(SubForm.CreateCityInfo(city));
        }
        // A marker of a sea still hidden (its survey sign, or an island in it) opens nothing yet: say what opens it.
        return SelectShipNear(map, ax, ay, HiddenAreaAt(map, chip));
    }

    static bool NearSearchParent(LandMap map, LandArea area, int ax, int ay)
    {
        LandChip parent = map.GetSearchParent(area);
        return parent != null && Math.Abs(parent.GetAX() - ax) <= 1 && Math.Abs(parent.GetAY() - ay) <= 1;
    }

    /// <summary>
    /// Looks for a pirate ship, then the online-battle point, each within one cell of ax, ay. With
    /// neither near, it explains the hidden sea if one was passed, and otherwise returns true
    /// without opening a form.
    /// </summary>
    bool SelectShipNear(LandMap map, int ax, int ay, LandArea hidden)
    {
        ChipBase[][] cells = map.GetMapChips();
        foreach (int[] pos in map.piratePos_)
        {
            var cell = (LandChip)map.GetAryBaseChip(pos[0], pos[1]);
            if (cell?.GetEnemyPirate() != null && Math.Abs(pos[0] - ax) <= 1 && Math.Abs(pos[1] - ay) <= 1) return Push(SubForm.CreatePirateShip(cell));
        }
        int[] net = apdat_.player_.netManager_.GetNetBattlePos();
        // The range check comes first because the position is later used to fetch a cell from this
        // map.
        bool netNear = net != null && Lib.CheckLength(cells, net[0], net[1]) && Math.Abs(net[0] - ax) <= 1 && Math.Abs(net[1] - ay) <= 1;
        if (!netNear) return hidden == null || Push(SubForm.MakeDialog(SeaOpening.WhatOpens(hidden)));
        var netCell = (LandChip)map.GetAryBaseChip(net[0], net[1]);
        apdat_.eventList_[NET_BATTLE_EVENT].ExeEvent();
        return Push(SubForm.CreateCheckVersion(SubForm.CreateNetBattleEntrance(netCell)));
    }

    /// <summary>In pursuit the storey follows the focus figure; otherwise a figure on another map is let go.</summary>
    MapBase FollowFocusToItsMap(MapBase map)
    {
        if (focus_ == null) return map;
        if (!focus_.Visible())
        {
            focus_ = null;
            return map;
        }
        if (focus_.map_ == map) return map;
        if (cameraMode_ != CAMERA_MODE_PURSUIT)
        {
            focus_ = null;
            cameraMode_ = CAMERA_MODE_NORMAL;
            return map;
        }
        int storey;
        // Only the ship's interior and its deck have a storey to switch to. For a figure on
        // another kind of map, the shown map, focus and pursuit stay as they are.
        if (focus_.map_ is ShipInMap inner) storey = inner.level_ != 0 ? Player.STOREY_IN_DOWN_MAP : Player.STOREY_IN_UP_MAP;
        else if (focus_.map_ is DeckMap) storey = Player.STOREY_DECK_MAP;
        else return map;
        Player player = apdat_.player_;
        // The storey is set before the cursor, so the figure's coordinates are applied on its own
        // map and GetCurrentMap below returns that map.
        player.SetShipStorey(storey);
        int[] d = focus_.GetDrawPos();
        int top = d[1] - focus_.GetHeight()[0];
        player.SetCursor(d[0], top);
        SetCursor(d[0], top, true);
        ResetOffscreen(true);
        return player.GetCurrentMap();
    }

    void TrackFocus(MapBase map, int[] p)
    {
        // A figure can leave the lists while still referenced here, so membership is checked
        // before it is used further.
        if (focus_ != null && !IsListed(focus_)) focus_ = null;
        if (focus_ != null && !focus_.Visible())
        {
            focus_ = null;
            cameraMode_ = CAMERA_MODE_NORMAL;
        }
        // A focus that is still valid is kept; the hover search runs only when there is none. If
        // pursuit is still on after its figure was dropped, it passes to the figure found here.
        focus_ ??= HoverPick(map, p);
        if (cameraMode_ != CAMERA_MODE_PURSUIT) return;
        if (focus_ == null)
        {
            cameraMode_ = CAMERA_MODE_NORMAL;
            return;
        }
        Pursue();
    }

    static bool IsListed(Human h)
    {
        foreach (Vector list in apdat_.humans_)
        {
            if (list.Contains(h)) return true;
        }
        return false;
    }

    /// <summary>
    /// Returns the first match in list order, not the nearest. The deck and wharf are searched as
    /// one place, since figures of both count when either is the current map.
    /// </summary>
    static Human HoverPick(MapBase map, int[] p)
    {
        bool open = map.baseType_ is MapBase.TYPE_DECK or MapBase.TYPE_WHARF;
        foreach (Vector list in apdat_.humans_)
        {
            for (int i = 0; i < list.Size(); i++)
            {
                var h = (Human)list.ElementAt(i);
                bool onMap = open ? h.map_ is DeckMap or WharfMap : h.map_ == map;
                if (onMap && IsUnderHover(h, p)) return h;
            }
        }
        return null;
    }

    static bool IsUnderHover(Human h, int[] p)
    {
        int[] d = h.GetDrawPos();
        int top = d[1] - h.GetHeight()[0];
        // All bounds are exclusive. For a figure drawn at 100,200 with height 20, top is 180, and
        // the cursor must be at x 91..109 and y 151..179.
        return p[1] < top && d[0] - HOVER_HALF_W < p[0] && p[0] < d[0] + HOVER_HALF_W && top - HOVER_H < p[1] && h.Visible();
    }

    void Pursue()
    {
        int[] d = focus_.GetDrawPos();
        int hx = d[0], top = d[1] - focus_.GetHeight()[0];
        int[] q = GetDrugPos();
        int dx = hx - q[0], dy = top - q[1];
        // Halves the gap each step until it is small. A gap of 20 across goes to 10, then 5; 5
        // squared is 25, within 64, so the next step lands exactly on the figure.
        if (dx * dx + dy * dy > PURSUIT_SNAP) apdat_.player_.SetCursor(q[0] + dx / 2, q[1] + dy / 2);
        else apdat_.player_.SetCursor(hx, top);
        int[] r = GetDrugPos();
        SetCursor(r[0], r[1], true);
    }

    /// <summary>
    /// Opens the form that belongs to the cell's kind; a cell with nothing to open, or no cell at
    /// all, returns true.
    /// </summary>
    bool SelectCell(ChipBase chip)
    {
        switch (chip)
        {
            case WharfChip wharf: return SelectWharf(wharf);
            case ShipInChip inner:
                if (!inner.IsSelectOk()) return true;
                if (inner.GetModel().type_ == ShipInChipModel.TYPE_PRISON) return Push(new SubForm(SubForm.TYPE_PRIZON_CREW_LIST));
                return Push(SubForm.CreateBuildInfo(inner.building_));
            case DeckChip deck:
                if (!deck.IsBuildParentChip()) return true;
                int type = deck.building_.GetModel().type_;
                return type is 0 or 1 ? Push(new SubForm(SubForm.TYPE_SELECT_CANNON)) : true;
            default:
                return true;
        }
    }

    internal const string PORT_BEFORE_SHIP = "船を手に入れるまでは<br>港の施設はメニューの｢行き先｣から使えます";

    bool SelectWharf(WharfChip chip)
    {
        WorldVehicle ship = apdat_.player_.currentShip_;
        WharfArea area = chip.GetArea();
        // Before the first ship the port's buildings open only from the menu: a tap on one says so, but not while a quest
        // team is out, where the message would hold the quest up for a tap the player meant for its talks.
        if (ship == null && area != null && chip.IsOpenArea())
            return apdat_.player_.searchState_ != Player.SEARCH_STATE_NONE || Push(SubForm.MakeDialog(LT(PORT_BEFORE_SHIP)));
        if (ship == null || ship.state_ != WorldVehicle.SHIP_STATE_VISIT_CITY) return true;
        if (area == null || !chip.IsOpenArea()) return true;
        // The new mark is cleared only once the ship is visiting and the area is open, so a
        // refused tap leaves it set.
        area.new_ = Lib.NO;
        switch (area.GetBlock().type_)
        {
            case WharfBlock.TYPE_EMPTY: return Push(SubForm.CreateBuildWharfBlock(area));
            case WharfBlock.TYPE_SHOP: return Push(SubForm.CreateWharfShopSelect(area));
            case WharfBlock.TYPE_SEARCH:
                // A non-null result is a form shown in place of the quest screen.
                SubForm refusal = apdat_.player_.CheckChangeEventArea();
                return Push(refusal ?? SubForm.CreateWharfQuest(area));
            case WharfBlock.TYPE_ROYAL_FAMILY: return Push(new SubForm(SubForm.TYPE_ROYAL_FAMILY));
            default: return true;
        }
    }

    bool KeyMapSelect()
    {
        // Swallows exactly one step, so keys are not read in the step where the flag is found set.
        if (mapSelectOneFrameSkip_)
        {
            mapSelectOneFrameSkip_ = false;
            return true;
        }
        bool up = canvas_.CheckKeyRepeat(Canvas.KEY_UP);
        bool down = canvas_.CheckKeyRepeat(Canvas.KEY_DOWN) || apdat_.IsPushSoftLabel(LABEL_DOWN);
        // Read before the panel's step: the port's panel, shown once the island's picture is focused, starts as a new
        // screen and clears the keys, which took the select of the very tap that focused the picture.
        bool close = canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || canvas_.CheckKeyPulse(Canvas.KEY_RIGHT)
            || canvas_.CheckKeyPulse(Canvas.KEY_LEFT) || apdat_.IsPushSoftLabel(LABEL_BACK);
        ProcessMapChange(up, down);
        if (!close) return true;
        mapSelectDialog_?.Finish();
        mapSelectDialog_ = null;
        bool result = true;
        // An entry of -1 stands for choosing a destination port. The list is read before the state
        // changes back to main.
        if (GetMapChangeList()[mapSelectFocus_] == -1) result = Push(new SubForm(SubForm.TYPE_WHARH_DEST_SELECT));
        ChangeState(STATE_MAIN);
        return result;
    }

    public void SetStateSoftLabel() => SetStateSoftLabel(state_);

    /// <summary>
    /// Picks the two labels for a state from its table row, then overrides the left one for special
    /// cases. Nothing changes during a fade, for a state outside the table, or for map select while
    /// another form is on top.
    /// </summary>
    public void SetStateSoftLabel(int state)
    {
        if (fadeType_ != FADE_NONE) return;
        if (state == STATE_MAP_SELECT && !apdat_.IsTopForm(this)) return;
        if (state < 0 || state >= softLabels_.Length) return;
        int left = softLabels_[state][0], right = softLabels_[state][1];
        Player player = apdat_.player_;
        if (state == STATE_MAIN && !player.CheckEventFlag(FLAG_HAS_SHIP)) left = LABEL_SAVE;
        if (IsBuildState(state) && player.GetCurrentMap() is ShipInMap inner)
        {
            // Inside the ship the left label offers the other storey: up when level_ is nonzero,
            // down otherwise.
            left = inner.level_ != 0 ? LABEL_UP : LABEL_DOWN;
            // Once a start cell is set for a road or an area removal, the storey label is blanked
            // until buildRoadStartX_ is -1 again.
            if (state is STATE_BUILD_ROAD or STATE_AREA_DESTRUCT && buildRoadStartX_ != -1) left = LABEL_EMPTY;
        }
        SetSoftLabel(AppData.softLabels_[left], AppData.softLabels_[right], null, null);
    }
}
