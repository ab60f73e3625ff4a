/// <summary>The map cursor, the camera, the view rectangle and the zoom.</summary>
public partial class GameForm
{
    const int SCALE_MIN = 60;
    const int SCALE_MAX = 200;
    const int SCALE_DEFAULT = 100;
    const int PINCH_MIN = 60;
    const int PINCH_MAX = 240;
    const int PINCH_DEFAULT = 120;
    /// <summary>The cursor stays this many points inside the right and bottom edges of its rectangle.</summary>
    const int CURSOR_EDGE = 6;
    /// <summary>Screen margins at which a building drag scrolls the camera.</summary>
    const int EDGE_SCROLL = 24;
    const int EDGE_SCROLL_BOTTOM = 46;
    const float FLING_DECAY = 1.75f;
    const float FLING_STOP = 0.5f;

    public int camX_;
    public int camY_;
    public int cursorPressCnt_;
    public int cursorHideWait_;
    public float cursorAccel_ = 1.0f;
    public int scale_;
    public int pinchScaleValue_;
    public int[] drugPos_;
    public int[] drugEndPos_;
    public int[] getScaleRange_tmp = new int[2];
    public int[] getCurCellLocation_tmp = new int[2];

    public int[] GetDrugPos() => drugEndPos_ ?? drugPos_ ?? apdat_.player_.GetCursor();

    public int[] GetCurCellLocation()
    {
        int[] p = GetDrugPos();
        int[] c = apdat_.player_.GetCurrentMap().GetCellLocation(p[0], p[1]);
        getCurCellLocation_tmp[0] = c[0];
        getCurCellLocation_tmp[1] = c[1];
        return getCurCellLocation_tmp;
    }

    public void SetCursor(int x, int y) => SetCursor(x, y, true);

    public void SetCursor(int x, int y, bool limit)
    {
        Player player = apdat_.player_;
        MapBase map = player.GetCurrentMap();
        // An interior storey that the ship lacks is no map: there is nothing to place the cursor on.
        if (map == null) return;
        int gw = GetGameWidth(), gh = GetGameHeight();
        int rx, ry, rw, rh;
        if (limit)
        {
            (rx, ry, rw, rh) = (map.viewX_, map.viewY_, map.viewW_, map.viewH_);
        }
        else if (map is LandMap)
        {
            (rx, ry, rw, rh) = (map.maxMaxViewX_, map.maxMaxViewY_, map.maxMaxViewW_, map.maxMaxViewH_);
        }
        else
        {
            player.SetCursor(x, y);
            camX_ = x - gw / 2;
            camY_ = y - gh / 2;
            return;
        }
        player.SetCursor(AppData.Clamp(x, rx, rx + rw - CURSOR_EDGE), AppData.Clamp(y, ry, ry + rh - CURSOR_EDGE));
        int[] c = player.GetCursor();
        camX_ = ClampCamera(c[0] - gw / 2, rx, rw, gw);
        camY_ = AppData.Clamp(c[1] - gh / 2, limit ? ry - ViewTopInset() : ry, ry + rh - gh);
    }

    public bool MoveCursor()
    {
        float a = AppData.Clamp(diffKeyTime_ / 50.0f, 1.0f, 2.0f);
        cursorAccel_ = a;
        (int t, int u) = CursorSteps(cursorPressCnt_, a);
        bool up = canvas_.CheckKeyState(Canvas.KEY_UP);
        bool down = canvas_.CheckKeyState(Canvas.KEY_DOWN);
        bool left = canvas_.CheckKeyState(Canvas.KEY_LEFT);
        bool right = canvas_.CheckKeyState(Canvas.KEY_RIGHT);
        if (up || down || left || right) drugEndPos_ = null;
        int[] cursor = apdat_.player_.GetCursor();
        int cx = cursor[0], cy = cursor[1];
        bool edge = false;
        if (!(up || down || left || right) && IsBuildState(state_) && view_.CheckFirstTouch(GameView.ID_CAMERA) && !isBuildTrack_ && touchBuildDrag_)
        {
            int lx = view_.lastTouchX, ly = view_.lastTouchY;
            up = ly < VIEW_Y + EDGE_SCROLL;
            right = lx > VIEW_X + VIEW_W - EDGE_SCROLL;
            down = ly > VIEW_Y + VIEW_H - EDGE_SCROLL_BOTTOM;
            left = lx < VIEW_X + EDGE_SCROLL;
            edge = up || right || down || left;
        }
        (int dx, int dy) = CursorDirection(up, down, left, right, t, u);
        if (dx != 0 || dy != 0)
        {
            cursorPressCnt_++;
            if (edge) EdgeScroll(cx, cy, dx, dy);
            else
            {
                touchCursorRevision_ = false;
                SetCursor(cx + dx, cy + dy, true);
            }
            touchCameraSpeed_.Set(0, 0, 0);
        }
        else
        {
            cursorPressCnt_ = 0;
            if (touchCameraSpeed_.x_ != 0 || touchCameraSpeed_.z_ != 0)
            {
                Fling(cx, cy);
                return true;
            }
        }
        int[] now = apdat_.player_.GetCursor();
        if (now[0] != cx || now[1] != cy)
        {
            cursorHideWait_ = CURSOR_HIDE_WAIT;
            return true;
        }
        cursorHideWait_ = Math.Max(cursorHideWait_ - 1, 0);
        return false;
    }

    /// <summary>The diagonal and straight steps for how long the arrows have been held.</summary>
    internal static (int diagonal, int straight) CursorSteps(int held, float a)
    {
        if (held <= (int)(3 / a)) return ((int)(4 * a), (int)(3 * a));
        if (held <= (int)(20 / a)) return ((int)(8 * a), (int)(6 * a));
        return ((int)(10 * a), (int)(12 * a));
    }

    internal static (int dx, int dy) CursorDirection(bool up, bool down, bool left, bool right, int t, int u)
    {
        if (up && right) return (t, -t / 2);
        if (down && right) return (t, t / 2);
        if (up && left) return (-t, -t / 2);
        if (down && left) return (-t, t / 2);
        if (up) return (0, -u);
        if (down) return (0, u);
        if (right) return (u, 0);
        if (left) return (-u, 0);
        return (0, 0);
    }

    void EdgeScroll(int cx, int cy, int dx, int dy)
    {
        MapBase map = apdat_.player_.GetCurrentMap();
        int gw = GetGameWidth(), gh = GetGameHeight();
        apdat_.player_.SetCursor(AppData.Clamp(cx + dx, map.bboxX_, map.bboxX_ + map.bboxW_),
            AppData.Clamp(cy + dy, map.bboxY_, map.bboxY_ + map.bboxH_));
        camX_ = AppData.Clamp(camX_ + dx, map.viewX_, map.bboxX_ + map.bboxW_ - gw);
        camY_ = Math.Min(Math.Max(camY_ + dy, map.viewY_), map.bboxY_ + map.bboxH_ - gh);
    }

    void Fling(int cx, int cy)
    {
        Vector3D speed = touchCameraSpeed_, rest = touchCameraDecimal_;
        rest.Set(rest.x_ + speed.x_, rest.y_ + speed.y_, rest.z_ + speed.z_);
        speed.Set(Settle(speed.x_ / FLING_DECAY), Settle(speed.y_ / FLING_DECAY), Settle(speed.z_ / FLING_DECAY));
        int ax = (int)rest.x_, az = (int)rest.z_;
        rest.Set(rest.x_ - ax, rest.y_, rest.z_ - az);
        if (IsBuildState(state_))
        {
            int[] d = AddBuildCursor(cx, cy, ax, az);
            SetCursor(cx + d[0], cy + d[1], true);
        }
        else SetCameraPosition(camX_ + ax, camY_ + az);
    }

    static float Settle(float v) => Math.Abs(v) < FLING_STOP ? 0 : v;

    public int[] AddBuildCursor(int x, int y, int addX, int addY)
    {
        MapBase map = apdat_.player_.GetCurrentMap();
        int bx = map.bboxX_, by = map.bboxY_, bw = map.bboxW_, bh = map.bboxH_;
        if (OrvelMath.CheckHitPointRect(x, y, bx, by, bw, bh))
        {
            return OrvelMath.CheckHitPointRect(x + addX, y + addY, bx, by, bw, bh) ? [addX, addY] : [0, 0];
        }
        int dx = x > bx + bw ? bx + bw - x : x < bx ? bx - x : 0;
        int dy = y > by + bh ? by + bh - y : y < by ? by - y : 0;
        return [dx, dy];
    }

    public void SetCameraPosition(int x, int y)
    {
        MapBase map = apdat_.player_.GetCurrentMap();
        if (map == null) return;
        int gw = GetGameWidth(), gh = GetGameHeight();
        camX_ = ClampCamera(x, map.viewX_, map.viewW_, gw);
        // Here the upper bound wins when the bounds cross.
        camY_ = Math.Min(Math.Max(y, map.viewY_ - ViewTopInset()), map.viewY_ + map.viewH_ - gh);
        SetCursor(camX_ + gw / 2, camY_ + gh / 2, true);
    }

    /// <summary>World height at the view's top hidden under the survey window while a survey runs on the deck: the
    /// camera may rise this far above the map's top so the deck's top rows come out below the window.</summary>
    public int ViewTopInset()
    {
        Player player = apdat_.player_;
        if (state_ != STATE_MAIN || player?.surveyCourse_ == null || !apdat_.IsTopForm(this)) return 0;
        if (player.GetCurrentMap() is not DeckMap) return 0;
        return SurveyCourse.WINDOW_HEIGHT * 100 / GetScale();
    }

    /// <summary>Points kept between a deck fighter's foot and the view's foot and between its head and the view's top:
    /// the fighters take their step after the camera's.</summary>
    const int FIGHT_FOOT_MARGIN = 12;
    const int FIGHT_SIDE_MARGIN = 60;
    public const int FIGHTER_HEIGHT = 56;

    /// <summary>While boarders are on the deck during a survey, the camera keeps the fight in the part of the view below
    /// the survey window: the box around the crew on the deck and as many of the boarders, nearest first, as fit in it
    /// with them, centred. Boarders spread over the deck's far ends leave the crew in sight, not the empty deck between.</summary>
    void FollowDeckFight()
    {
        Player player = apdat_.player_;
        if (player.surveyCourse_ == null || player.battleGroup_ == null || player.battleGroup_[1].Size() == 0) return;
        if (player.GetCurrentMap() is not DeckMap deck) return;
        List<int[]> crew = DeckFighterFeet(player.battleGroup_[0], deck), foes = DeckFighterFeet(player.battleGroup_[1], deck);
        if (crew.Count == 0) (crew, foes) = (foes, []);
        if (crew.Count == 0) return;
        int gw = GetGameWidth(), gh = GetGameHeight(), inset = ViewTopInset();
        // Feet and heads: a boarder joins the box while the figures in it still fit in the free part of the view.
        int minX = crew.Min(p => p[0]), maxX = crew.Max(p => p[0]);
        int minY = crew.Min(p => p[1]) - FIGHTER_HEIGHT, maxY = crew.Max(p => p[1]);
        int cx = (minX + maxX) / 2, cy = (minY + maxY) / 2;
        foreach (int[] p in foes.OrderBy(p => Math.Abs(p[0] - cx) + Math.Abs(p[1] - cy)))
        {
            int x0 = Math.Min(minX, p[0]), x1 = Math.Max(maxX, p[0]);
            int y0 = Math.Min(minY, p[1] - FIGHTER_HEIGHT), y1 = Math.Max(maxY, p[1]);
            if (x1 - x0 >= gw || y1 - y0 > gh - inset) continue;
            (minX, maxX, minY, maxY) = (x0, x1, y0, y1);
        }
        minY -= FIGHT_FOOT_MARGIN;
        maxY += FIGHT_FOOT_MARGIN;
        int x = (minX + maxX) / 2 - gw / 2;
        // The middle of the free part of the view, its margins shared out evenly when they do not fit; a fight spread
        // taller than it keeps its topmost fighter in sight.
        int free = gh - inset;
        int y = Math.Max((minY + maxY) / 2 - inset - free / 2, maxY - FIGHT_FOOT_MARGIN - gh);
        y = Math.Min(y, minY + FIGHT_FOOT_MARGIN / 2 - inset);
        SetCameraPosition(x, y);
        // The deck's last rows and the boarders' way up from their ship lie below the map's view: the camera may go
        // down to the deck's foot and a margin past it to show them whole.
        int foot = Math.Max(deck.viewY_ + deck.viewH_, deck.bboxY_ + deck.bboxH_) + FIGHT_FOOT_MARGIN;
        camY_ = Math.Max(Math.Min(y, foot - gh), deck.viewY_ - inset);
        // Sideways likewise, out to the deck's ends and the gangway's margin past them.
        int start = Math.Min(deck.viewX_, deck.bboxX_ - FIGHT_SIDE_MARGIN);
        int end = Math.Max(deck.viewX_ + deck.viewW_, deck.bboxX_ + deck.bboxW_ + FIGHT_SIDE_MARGIN);
        camX_ = ClampCamera(x, start, end - start, gw);
    }

    /// <summary>The draw positions, feet on the deck, of the fighters of one side's groups on the deck.</summary>
    static List<int[]> DeckFighterFeet(Vector side, DeckMap deck)
    {
        var feet = new List<int[]>();
        for (int i = 0; i < side.Size(); i++)
        {
            var group = (BattleGroup)side.ElementAt(i);
            if (group.map_ == deck) group.ForEachMember(f => feet.Add((int[])f.GetDrawPos().Clone()));
        }
        return feet;
    }

    /// <summary>The camera's left edge for a view <paramref name="view"/> wide over a map that spans
    /// <paramref name="length"/> from <paramref name="start"/>: kept on the map, or, for a map narrower than the view,
    /// with the map in the middle, so that the view never shows past one edge only.</summary>
    internal static int ClampCamera(int cam, int start, int length, int view) =>
        length <= view ? start - (view - length) / 2 : AppData.Clamp(cam, start, start + length - view);

    /// <summary>The screen width and the world width the camera was last fitted to; 0 before the first drawing.</summary>
    int cameraScreenW_, cameraViewW_;

    /// <summary>When the screen has changed width (a window turned or resized), the camera keeps its middle and is
    /// brought back onto the map, so that a wider view does not show past the map's edge. A change of zoom places the
    /// camera itself.</summary>
    void FitCameraToView()
    {
        int screen = view_.GetGameWidth(), gw = GetGameWidth();
        int old = cameraViewW_;
        bool turned = cameraScreenW_ != 0 && screen != cameraScreenW_;
        cameraScreenW_ = screen;
        cameraViewW_ = gw;
        MapBase map = apdat_.player_?.GetCurrentMap();
        if (!turned || map == null) return;
        camX_ = ClampCamera(camX_ + (old - gw) / 2, map.viewX_, map.viewW_, gw);
    }

    public void SetView()
    {
        VIEW_X = 0;
        VIEW_Y = 25;
        VIEW_W = view_.GetGameWidth() - VIEW_X;
        VIEW_H = view_.GetGameHeight() - VIEW_Y;
        if (state_ == STATE_MAIN && apdat_.IsTopForm(this)) VIEW_H -= apdat_.player_.GetBattleHeight();
    }

    public int GetViewOffsetX() => VIEW_X - camX_;

    public int GetViewOffsetY() => VIEW_Y - camY_;

    public int GetScale()
    {
        if (apdat_?.player_ == null) return scale_;
        MapBase map = apdat_.player_.GetCurrentMap();
        return map is LandMap ? SCALE_DEFAULT : scale_;
    }

    public int GetScaleMin() => SCALE_MIN;

    public int GetScaleMax() => SCALE_MAX;

    public int[] GetScaleRange()
    {
        getScaleRange_tmp[0] = SCALE_MIN;
        getScaleRange_tmp[1] = SCALE_MAX;
        return getScaleRange_tmp;
    }

    public void SetScale(int scale)
    {
        int s = AppData.Clamp(scale, SCALE_MIN, SCALE_MAX);
        if (s == GetScale()) return;
        int gw = GetGameWidth(), gh = GetGameHeight();
        if (apdat_.player_.GetCurrentMap() is not LandMap) scale_ = s;
        int gw2 = GetGameWidth(), gh2 = GetGameHeight();
        SetCameraPosition(camX_ - (gw2 - gw) / 2, camY_ - (gh2 - gh) / 2);
        ResetOffscreen(true);
    }

    public void ScaleReset()
    {
        base.Init();
        scale_ = SCALE_DEFAULT;
        pinchScaleValue_ = PINCH_DEFAULT;
    }

    /// <summary>Pinch values within the dead band around the default all show 100 percent.</summary>
    void PinchScale(int pinch)
    {
        pinchScaleValue_ = AppData.Clamp(pinchScaleValue_ + pinch, PINCH_MIN, PINCH_MAX);
        SetScale(PinchToScale(pinchScaleValue_));
    }

    internal static int PinchToScale(int pinchValue) =>
        pinchValue >= SCALE_DEFAULT + 1 ? Math.Max(pinchValue - PINCH_SACLE_PADDING, SCALE_DEFAULT) : pinchValue;

    static bool IsBuildState(int state) => state is STATE_BUILD or STATE_DESTRUCT or STATE_BUILD_ROAD or STATE_REPLACE or STATE_AREA_DESTRUCT;
}
