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

    /// <summary>Points from a deck fighter's feet to the top of its head.</summary>
    public const int FIGHTER_HEIGHT = 56;
    /// <summary>Points from a deck fighter's middle to either side of its figure.</summary>
    public const int FIGHTER_HALF_WIDTH = 10;

    /// <summary>While boarders are on the deck during a survey or a pirate's boarding, the camera keeps the crew's
    /// fights in the part of the view that the Surveying window (in a survey) and the soft keys leave free. A fight is
    /// a squad of the crew with the boarders it fights or marches on and those that march on it. Fights far apart do
    /// not all fit: the camera stays with the fight nearest the middle of the view of those that fit whole in it, then
    /// takes in each other fight, nearest first, that fits whole beside it, and last the boarders no one fights yet.
    /// While no fight fits, it keeps to the squad of the crew nearest the middle with as many of its fight's boarders
    /// and squads, nearest first, as fit beside it. With no squad of the crew on the deck it keeps to the nearest
    /// boarders.</summary>
    void FollowDeckFight()
    {
        Player player = apdat_.player_;
        bool boarding = player.surveyCourse_ != null || player.currentShip_?.IsPirateBattle() == true;
        if (!boarding || player.battleGroup_ == null || player.battleGroup_[1].Size() == 0) return;
        if (player.GetCurrentMap() is not DeckMap deck) return;
        (List<(List<List<int[]>> crew, List<int[]> foes)> fights, List<List<int[]>> idle) = DeckFights(player, deck);
        if (fights.Count == 0) return;
        int top = ViewTopInset();
        int[] middle = [camX_ + GetGameWidth() / 2, camY_ + (top + GetGameHeight()) / 2];
        List<int[]> Whole(int i) => [.. fights[i].crew.SelectMany(s => s), .. fights[i].foes];
        int Near(int i, int[] to) => fights[i].crew.Min(s => Distance(Middle(s), to));
        int[] fitting = [.. Enumerable.Range(0, fights.Count).Where(i => FrameDeckFight(Whole(i), deck).fits)];
        int anchor = fitting.Length > 0 ? fitting.MinBy(i => Near(i, middle)) : Enumerable.Range(0, fights.Count).MinBy(i => Near(i, middle));
        List<int[]> shown = fitting.Length > 0 ? Whole(anchor) : PartOfFight(fights[anchor], middle, deck);
        int[] near = Middle(shown);
        foreach (int i in Enumerable.Range(0, fights.Count).Where(i => i != anchor).OrderBy(i => Near(i, near)))
        {
            List<int[]> with = [.. shown, .. Whole(i)];
            if (FrameDeckFight(with, deck).fits) shown = with;
        }
        foreach (List<int[]> group in idle.OrderBy(g => Distance(Middle(g), near)))
        {
            List<int[]> with = [.. shown, .. group];
            if (FrameDeckFight(with, deck).fits) shown = with;
        }
        (_, int x, int y) = FrameDeckFight(shown, deck);
        SetCameraPosition(x, y);
        // The map's view would hold the camera off the deck's far ends and foot, and let it show the sea far past them.
        (camX_, camY_) = (x, y);
    }

    /// <summary>Of a fight spread wider or taller than the view: its squad of the crew nearest <paramref name="middle"/>,
    /// and as many of its boarders and other squads, each squad whole, nearest first, as fit beside it.</summary>
    List<int[]> PartOfFight((List<List<int[]>> crew, List<int[]> foes) fight, int[] middle, DeckMap deck)
    {
        List<int[]> first = fight.crew.MinBy(s => Distance(Middle(s), middle));
        int[] near = Middle(first);
        var shown = new List<int[]>(first);
        IEnumerable<List<int[]>> pieces = fight.foes.Select(p => new List<int[]> { p }).Concat(fight.crew.Where(s => s != first));
        foreach (List<int[]> piece in pieces.OrderBy(q => Distance(Middle(q), near)))
        {
            if (FrameDeckFight([.. shown, .. piece], deck).fits) shown.AddRange(piece);
        }
        return shown;
    }

    /// <summary>Where the camera shows the fighters whose feet stand at <paramref name="feet"/> whole in the free part of
    /// the view, centred, and whether they fit in it. The view keeps to the deck, going past its ends and foot only as far
    /// as a fighter stands beyond them. A group that does not fit keeps its middle, and its topmost fighter in sight.</summary>
    (bool fits, int x, int y) FrameDeckFight(List<int[]> feet, DeckMap deck)
    {
        int gw = GetGameWidth(), gh = GetGameHeight(), top = ViewTopInset(), scale = GetScale();
        int keyW = view_.GetSideSoftWidth(false) * 100 / scale, keyH = view_.GetSideSoftHeight(false) * 100 / scale;
        int left = feet.Min(p => p[0]) - FIGHTER_HALF_WIDTH, right = feet.Max(p => p[0]) + FIGHTER_HALF_WIDTH;
        int head = feet.Min(p => p[1]) - FIGHTER_HEIGHT, foot = feet.Max(p => p[1]);
        bool wide = right - left > gw;
        (int deckX, int deckY, int deckW, int deckH) = DrawnDeck(deck);
        int start = Math.Min(deckX, left), end = Math.Max(deckX + deckW, right);
        int x = ClampCamera((left + right) / 2 - gw / 2, start, end - start, gw);
        if (!wide) x = AppData.Clamp(x, right - gw, left);
        int highest = head - top;
        // The soft keys stand over the view's lower corners: a fighter beside one has to stand above it. Where that leaves
        // too little room, the view moves sideways, as far as the fighters and the deck allow, until the lowest stand clear
        // of the keys.
        bool UnderKey(int[] p, int at) => p[0] - FIGHTER_HALF_WIDTH < at + keyW || p[0] + FIGHTER_HALF_WIDTH > at + gw - keyW;
        int Lowest(int at) => feet.Max(p => p[1] - gh + (UnderKey(p, at) ? keyH : 0));
        int lowest = Lowest(x);
        if (!wide && lowest > highest)
        {
            int centre = x;
            IEnumerable<int> clear = feet.SelectMany(p => new[] { p[0] - FIGHTER_HALF_WIDTH - keyW, p[0] + FIGHTER_HALF_WIDTH + keyW - gw });
            foreach (int at in clear.Where(at => at >= Math.Max(right - gw, start) && at <= Math.Min(left, end - gw)).OrderBy(at => Math.Abs(at - centre)))
            {
                if (Lowest(at) > highest) continue;
                (x, lowest) = (at, Lowest(at));
                break;
            }
        }
        bool fits = !wide && lowest <= highest;
        int y = fits ? (lowest + highest) / 2 : highest;
        int deckTop = Math.Min(deckY, head), deckFoot = Math.Max(deckY + deckH, foot);
        y = ClampCamera(y + top, deckTop, deckFoot - deckTop, gh - top) - top;
        if (fits) y = AppData.Clamp(y, lowest, highest);
        return (fits, x, y);
    }

    /// <summary>The fights on the deck, each the feet of its squads of the crew and of its boarders: a squad of the crew
    /// with the squad it fights or marches on and the squads that march on it, squads of the crew that share a foe being
    /// one fight; and the feet of each boarding squad that no squad of the crew fights yet. With no squad of the crew on the
    /// deck, each boarding squad stands alone as a fight.</summary>
    static (List<(List<List<int[]>> crew, List<int[]> foes)> fights, List<List<int[]>> idle) DeckFights(Player player, DeckMap deck)
    {
        var fights = new List<(List<BattleGroup> crew, List<BattleGroup> foes)>();
        List<BattleGroup> boarders = [.. player.battleGroup_[1].Cast<BattleGroup>().Where(g => g.map_ == deck && !g.IsAllDead())];
        foreach (BattleGroup squad in player.battleGroup_[0].Cast<BattleGroup>().Where(g => g.map_ == deck && !g.IsAllDead()))
        {
            (List<BattleGroup> crew, List<BattleGroup> foes) fight = ([squad], [.. boarders.Where(b => b == squad.targetGroup_ || b.targetGroup_ == squad)]);
            foreach (var joined in fights.Where(f => f.foes.Intersect(fight.foes).Any()).ToList())
            {
                fights.Remove(joined);
                fight.crew.AddRange(joined.crew);
                fight.foes.AddRange(joined.foes.Except(fight.foes));
            }
            fights.Add(fight);
        }
        List<BattleGroup> idle = [.. boarders.Where(b => !fights.Any(f => f.foes.Contains(b)))];
        if (fights.Count == 0) (fights, idle) = ([.. idle.Select(b => (new List<BattleGroup> { b }, new List<BattleGroup>()))], []);
        return ([.. fights.Select(f => (f.crew.Select(s => DeckFighterFeet([s])).Where(s => s.Count > 0).ToList(), DeckFighterFeet(f.foes)))
            .Where(f => f.Item1.Count > 0)], [.. idle.Select(b => DeckFighterFeet([b])).Where(g => g.Count > 0)]);
    }

    static int[] Middle(List<int[]> feet) => [(feet.Min(p => p[0]) + feet.Max(p => p[0])) / 2, (feet.Min(p => p[1]) + feet.Max(p => p[1])) / 2];

    static int Distance(int[] a, int[] b) => Math.Abs(a[0] - b[0]) + Math.Abs(a[1] - b[1]);

    /// <summary>The deck's cells as they are drawn, in the world's points: raised by the deck's height and moved with its
    /// ship.</summary>
    internal static (int x, int y, int w, int h) DrawnDeck(DeckMap deck)
    {
        Ship ship = deck.parentShip_;
        int x = ship == null ? 0 : (int)ship.GetX(), y = ship == null ? 0 : (int)ship.GetY();
        return (deck.bboxX_ + x, deck.bboxY_ + y - DeckChip.BASE_HEIGHT, deck.bboxW_, deck.bboxH_);
    }

    /// <summary>Where the feet of the squads' fighters are drawn.</summary>
    static List<int[]> DeckFighterFeet(List<BattleGroup> squads)
    {
        var feet = new List<int[]>();
        foreach (BattleGroup group in squads) group.ForEachMember(f => feet.Add(f.GetDrawnFeet()));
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
