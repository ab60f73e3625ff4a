/// <summary>Changes of the shown map: the map-change list, the map-select panel, the storey keys and the banner.</summary>
public partial class GameForm
{
    /// <summary>Storeys 0 to 3, then the port's destinations (only while docked).</summary>
    static readonly int[] MAP_CHANGE_LIST = [MAP_CHANGE_WORLD_MAP, MAP_CHANGE_DECK_MAP, MAP_CHANGE_UP_IN_SHIP, MAP_CHANGE_DOWN_IN_SHIP, -1];
    const int PANEL_SLIDE_FRAMES = 4;
    const int PANEL_FOCUS_HOLD = 4;
    const int BANNER_LAST_FRAME = 49;
    const int BANNER_WIDTH = 94;
    const int BANNER_NAME_FRAME = 6;
    /// <summary>How far the storey's name sits below the banner's top: the Latin letters' capitals and descenders then
    /// keep inside its 16-point plate, clear of the rim.</summary>
    const int BANNER_TEXT_DOWN = 2;
    const int BANNER_TEXT = unchecked((int)0xFFFFFFFF);
    const int BANNER_OUTLINE = unchecked((int)0xFF808080);

    public int mapChangeEffectFrame_;
    public int mapSelectStep_;
    public int mapSelectPosX_;
    public int mapSelectFrame_;
    public int mapSelectFocusFrame_;
    public int mapSelectSubOpenFrame_;
    public bool mapSelectOneFrameSkip_;
    public int mapSelectFocus_;
    public SubForm mapSelectDialog_;
    public int[] getMapChangeListTmp_;

    public int[] GetMapChangeList()
    {
        WorldVehicle ship = apdat_.player_.currentShip_;
        int n = ship != null && ship.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY ? 5 : 4;
        if (getMapChangeListTmp_ != null && getMapChangeListTmp_.Length == n) return getMapChangeListTmp_;
        getMapChangeListTmp_ = MAP_CHANGE_LIST[..n];
        return getMapChangeListTmp_;
    }

    public void InitMapSelectParam()
    {
        mapSelectFocus_ = 0;
        mapSelectStep_ = mapSelectPosX_ = mapSelectFrame_ = mapSelectFocusFrame_ = mapSelectSubOpenFrame_ = 0;
        mapSelectOneFrameSkip_ = false;
        Player player = apdat_.player_;
        if (player?.currentShip_ == null) return;
        int at = Array.IndexOf(GetMapChangeList(), player.shipStorey_);
        if (at >= 0) mapSelectFocus_ = at;
        if (player.currentShip_.state_ != WorldVehicle.SHIP_STATE_VISIT_CITY) return;
        try
        {
            mapSelectDialog_?.Finish();
            mapSelectDialog_ = new SubForm(SubForm.TYPE_WHARH_DEST_SELECT);
            mapSelectDialog_.Init();
        }
        catch (Exception e)
        {
            // The panel still works without its destination list.
            Log.Info(e);
            Faults.Report(e);
        }
    }

    public bool ProcessMapChange(bool up, bool down)
    {
        mapSelectSubOpenFrame_ = Math.Min(mapSelectSubOpenFrame_ + 1, PANEL_FOCUS_HOLD);
        if (mapSelectStep_ == 0) return SlidePanelIn();
        if (mapSelectStep_ != 1) return false;
        mapSelectFocusFrame_ = Math.Min(mapSelectFocusFrame_ + 1, PANEL_FOCUS_HOLD);
        int[] list = GetMapChangeList();
        if (mapSelectDialog_ != null && list[mapSelectFocus_] == -1) mapSelectDialog_.Update(false);
        int l = list.Length;
        if (up) mapSelectFocus_ = (l + mapSelectFocus_ - 1) % l;
        if (down) mapSelectFocus_ = (l + mapSelectFocus_ + 1) % l;
        if (up || down)
        {
            int entry = list[mapSelectFocus_];
            apdat_.player_.SetShipStorey(entry == -1 ? MAP_CHANGE_DECK_MAP : entry);
            MapChanged();
        }
        return false;
    }

    bool SlidePanelIn()
    {
        int f = mapSelectFrame_;
        mapSelectFrame_ = f + 1;
        if (f > 2)
        {
            mapSelectStep_ = 1;
            mapSelectPosX_ = MAP_SELECT_W;
            mapSelectFrame_ = 0;
            mapSelectFocusFrame_ = PANEL_FOCUS_HOLD;
            return true;
        }
        mapSelectPosX_ = Graph.Easing(0, MAP_SELECT_W, PANEL_SLIDE_FRAMES, f + 1, 100);
        return false;
    }

    public void MapChanged()
    {
        mapChangeEffectFrame_ = 0;
        mapSelectFocusFrame_ = 0;
        Player player = apdat_.player_;
        if (player.GetCurrentMap()?.baseType_ == MapBase.TYPE_LAND && player.currentShip_ != null)
            SetCursor((int)player.currentShip_.x_, (int)player.currentShip_.y_, true);
        ResetOffscreen(true);
    }

    public void MapChangeShortcut()
    {
        if (state_ != STATE_MAIN || apdat_.player_.currentShip_ == null) return;
        bool next = canvas_.CheckKeyPulse(Canvas.KEY_1);
        if (!next && !canvas_.CheckKeyPulse(Canvas.KEY_2)) return;
        apdat_.player_.ChangeShipStorey(next);
        MapChanged();
    }

    /// <summary>Where the storey's name banner stands after a map change, below the point counters.</summary>
    const int BANNER_X = 192, BANNER_Y = 41;
    /// <summary>The most the banner hops above its line.</summary>
    const int BANNER_HOP = 5;

    /// <summary>Where the storey's name banner stands when it shows, {left, top, right, bottom} in view points.</summary>
    internal int[] MapBannerExtent()
    {
        int[] box = MapArt.Rect(apdat_.resGame_, AppData.RESGAME_SEB_EFFECT_BALLOON);
        int x = AddSubX() + BANNER_X;
        return [x - BANNER_WIDTH / 2, BANNER_Y + box[1] - BANNER_HOP, x + BANNER_WIDTH / 2, BANNER_Y + box[1] + box[3]];
    }

    public void DrawMapChangeEffect(Graphics g, int x, int y)
    {
        int f = mapChangeEffectFrame_;
        if (f > BANNER_LAST_FRAME) return;
        int t = Math.Clamp(f * 409, 0, 4096);
        // A hop of at most 5 points that lasts 10 frames; the division truncates toward zero.
        int by = y + (int)((long)t * (4096 - t) * -20 / (1 << 24));
        int w = Graph.Easing(0, BANNER_WIDTH, 2, f, 10);
        Lib.DrawWide(g, apdat_.resGame_, AppData.RESGAME_SEB_EFFECT_BALLOON, x, by, w, Graphics.ANCHOR_CENTER);
        if (f < BANNER_NAME_FRAME) return;
        g.SetColor(BANNER_TEXT);
        g.DrawStringBold(apdat_.player_.GetStoreyName(), x, by + BANNER_TEXT_DOWN, BANNER_OUTLINE, Graphics.ANCHOR_CENTER);
    }
}
