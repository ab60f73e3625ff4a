/// <summary>The game screen's draw step: the top bar, buttons, counters, notices, pop-ups, and the fade or dimming.</summary>
public partial class GameForm
{
    /// <summary>
    /// The width the fixed x positions were laid out for; AddSubX and ANCRX shift them on wider
    /// views.
    /// </summary>
    const int DESIGN_WIDTH = 240;
    const int BLACK = unchecked((int)0xFF000000);
    const int GAUGE_BACK = unchecked((int)0xFF3A2004);
    const int GAUGE_FULL = unchecked((int)0xFFFF0000);
    const int GAUGE_FILL = unchecked((int)0xFF23FF6D);
    const int NOTICE_FRAME = unchecked((int)0xFFA9DA25);
    const int NOTICE_FILL = unchecked((int)0xFFE1FFA1);
    const int NOTICE_TEXT = unchecked((int)0xFF0000FF);
    const int TIMER_FILL = unchecked((int)0xFF1CFF1C);
    const int TIMER_EMPTY = unchecked((int)0xFFFF0000);
    /// <summary>
    /// Both times are the full-scale values of the timer bar; TimerRatio turns the current time
    /// into a percentage of them.
    /// </summary>
    const int MERCHANT_TIME_MAX = 3600;
    const int UPPER_ENEMY_TIME = 900;

    /// <summary>
    /// The position in this array sets a counter's place on the screen, and the value sets which
    /// kind of research point it shows.
    /// </summary>
    public static int[] pointList_ = [0, 1];
    /// <summary>
    /// Milliseconds spent in the last _draw that finished. The fade and the dimming are not
    /// included, and a frame that throws leaves the old value.
    /// </summary>
    public static long drawTime_;

    /// <summary>
    /// No real view is -1 wide, so the first frame counts as a size change and forces a full world
    /// draw.
    /// </summary>
    public int oldDrawAreaW_ = -1;
    public int oldDrawAreaH_ = -1;

    public override void Draw(Graphics g)
    {
        base.Draw(g);
        // Marks that drawing is in progress and is set to -1 at the end. After an exception it
        // stays at 2, and errLine_ keeps its last value for the log.
        errFunc_ = 2;
        errLine_ = 0;
        if (!apdat_.IsTopForm(this))
        {
            // A form that is not on top gives up its touch state and its focus before anything is
            // drawn, so DrawDeck shows no focus finger under another form.
            InitTouchInfo(0, 0);
            focus_ = null;
        }
        SetView();
        FitCameraToView();
        bool dim = IsCoveredByTranslucentMenu();
        long start = JSystem.CurrentTimeMillis();
        try
        {
            _draw(g);
        }
        catch (Exception)
        {
            if (Config.PRINT) Lib.Log("errLine=" + errLine_);
            // A bare throw passes the exception on with its stack trace intact.
            throw;
        }
        drawTime_ = JSystem.CurrentTimeMillis() - start;
        // The fade replaces the dimming; applying both would darken the picture twice.
        if (fadeType_ != FADE_NONE) DrawFade(g);
        else if (dim) Lib.FillAlpha(g, true, BLACK, VIEW_X, VIEW_Y, VIEW_W, VIEW_H);
        errFunc_ = -1;
    }

    void DrawFade(Graphics g)
    {
        // Fading out raises the ratio from 0 to 255 over FADE_MAX_FRAME frames, and any other fade
        // type lowers it from 255 to 0.
        int ratio = fadeType_ == FADE_OUT ? Graph.Easing(0, 255, FADE_MAX_FRAME, fadeFrame_, 0) : Graph.Easing(255, 0, FADE_MAX_FRAME, fadeFrame_, 0);
        if (ratio == 0) return;
        // Black adds nothing, so the second weight does the work by scaling down what is already
        // drawn. At ratio 102 the picture keeps 153/255, or 60 percent, of its brightness. The
        // mode is reset afterwards so that later drawing is not blended.
        g.SetRenderMode(Graphics.OP_ADD, ratio, 255 - ratio);
        g.SetColor(BLACK);
        g.FillRect(0, 0, view_.GetGameWidth(), view_.GetGameHeight());
        g.SetRenderMode();
    }

    /// <summary>
    /// Later calls paint over earlier ones: the world first, then counters, notices and gauge, then
    /// buttons, pop-ups and soft key marks. Touch areas and most controls are limited to the top
    /// form, while counters, notices and the gauge are also drawn under another form.
    /// </summary>
    void _draw(Graphics g)
    {
        if (IsWeakDevice()) return;
        bool top = apdat_.IsTopForm(this);
        int w = view_.GetGameWidth(), h = view_.GetGameHeight();
        UpdateOffscreenTopBar(g);
        if (top && (state_ is STATE_MAIN or STATE_MAP || IsBuildState(state_))) RegisterCameraArea(g);
        if (top && apdat_.player_.currentShip_ != null) DrawMapChangeButtons(g);
        if (w != oldDrawAreaW_ || h != oldDrawAreaH_)
        {
            oldDrawAreaW_ = w;
            oldDrawAreaH_ = h;
            // A new window size needs the world drawn again, also under a translucent menu that holds its picture.
            oneDraw_ = 0;
        }
        DrawMainArea(g);
        // The result is passed to DrawTimerGauge as a shift to the right; it is 0 for a form that
        // is not on top.
        int t = top ? DrawMapSelect(g) : 0;
        DrawPointCounters(g, w);
        DrawReserveNotices(g);
        DrawTimerGauge(g, t);
        if (top) DrawMapChangeEffect(g, AddSubX() + BANNER_X, BANNER_Y);
        // "is A or B" is a single pattern and binds tighter than &&, so the top-form test covers
        // both states.
        if (top && state_ is STATE_MAIN or STATE_MAP) DrawMovieHealStamina(g, 56, 27);
        if (top && state_ == STATE_MAIN)
        {
            // DrawSearch reports whether its panel is shown; if so, the speed button moves from y
            // 43 to 78 to make room.
            bool panel = apdat_.player_.DrawSearch(g, 0, VIEW_Y);
            DrawHighSpeedButton(g, -5, panel ? 78 : 43, loopCounter_);
            // It rises with the facility bar, as the pop-ups do: over the open bar it hid the bar's first letters.
            DrawWhistleButton(g, view_.GetSideSoftWidth(false) + 1, h - WhistleRise() + DrawChipInfoBarOffSet());
        }
        if (top && IsBuildState(state_)) DrawSidePadShortcuts(g, w, h);
        if (top) DrawPopups(g, w, h);
        DrawBuildInfoBar(g);
        if (top) DrawSoftKeyMarkers(g, w, h);
    }

    void RegisterCameraArea(Graphics g)
    {
        // While a drag that began on the camera area lasts, the area grows to 2000 by 2000 around
        // the origin and takes top priority. The drag then goes on when the finger leaves the view
        // or crosses a button.
        if (view_.CheckFirstTouch(GameView.ID_CAMERA))
        {
            TouchOption held = TouchOption.Drag(1, 1, TouchOption.FLAG_TOP_PRIORITY | TouchOption.FLAG_CANCEL_SCREEN_LIMIT);
            GameView.AddTouch(g, GameView.ID_CAMERA, -1000, -1000, 2000, 2000, 0, held);
        }
        else GameView.AddTouch(g, GameView.ID_CAMERA, VIEW_X, VIEW_Y, VIEW_W, VIEW_H, 0, TouchOption.Drag(1, 1));
    }

    /// <summary>
    /// Chooses the key that each half of the top bar sends and draws a button on each half. In
    /// states not listed there is neither a touch area nor a button.
    /// </summary>
    void DrawMapChangeButtons(Graphics g)
    {
        int left, right;
        switch (state_)
        {
            case STATE_MAIN:
                (left, right) = (Canvas.KEYID_2, Canvas.KEYID_1);
                break;
            case STATE_MAP_SELECT:
                (left, right) = (Canvas.KEYID_UP, Canvas.KEYID_DOWN);
                break;
            case STATE_BUILD:
            case STATE_DESTRUCT:
            case STATE_REPLACE:
            case STATE_AREA_DESTRUCT:
                (left, right) = (Canvas.KEYID_SOFT1, Canvas.KEYID_SOFT1);
                break;
            // Applies while no start cell is set (-1). Once a road has been started, this state
            // falls to the default case and the buttons disappear.
            case STATE_BUILD_ROAD when buildRoadStartX_ == -1:
                (left, right) = (Canvas.KEYID_SOFT1, Canvas.KEYID_SOFT1);
                break;
            default:
                return;
        }
        GameView.AddTouch(g, GameView.ID_EXT_BUTTON, VIEW_X, 0, VIEW_W / 2, VIEW_Y, left);
        GameView.AddTouch(g, GameView.ID_EXT_BUTTON, VIEW_X + VIEW_W / 2, 0, VIEW_W / 2, VIEW_Y, right);
        for (int i = 0; i < 2; i++)
        {
            // Each 70-wide slot is centred in its half of the view. With VIEW_W 240 the buttons
            // start 25 and 145 to the right of VIEW_X.
            int x = VIEW_X + VIEW_W / 4 + i * (VIEW_W / 2) - 35;
            DrawMapChangeButton(g, x, 2, i, i == 0 ? left : right, state_ != STATE_MAIN, loopCounter_);
        }
    }

    void DrawPointCounters(Graphics g, int w)
    {
        apdat_.resGame_.DrawSeb(g, w - SebWidth(apdat_.resGame_, AppData.RESGAME_SEB_POINT_BAR), VIEW_Y, AppData.RESGAME_SEB_POINT_BAR);
        Player player = apdat_.player_;
        for (int i = 0; i < pointList_.Length; i++)
        {
            int kind = pointList_[i];
            // The counters are placed from the right edge: at w 240 they start at x 147 and 192.
            int x0 = w - 93 + 45 * i;
            apdat_.resCom_.DrawSeb(g, x0, VIEW_Y, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, kind);
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_4_0, player.GetResearchPoint(kind), x0 + 44, VIEW_Y + 2, 0, Graphics.ANCHOR_RIGHT);
            g.SetColor(GAUGE_BACK);
            g.FillRect(x0 + 45, VIEW_Y + 2, 2, 10);
            int r = player.GetResearchPointRatio(kind);
            // Below 10 percent the integer division would give a bar of height 0. Above that the
            // bar grows upwards from a fixed foot: 57 percent is 5 high and starts at VIEW_Y + 7.
            // The colour for full appears at exactly 100.
            if (r < 10) continue;
            g.SetColor(r == 100 ? GAUGE_FULL : GAUGE_FILL);
            g.FillRect(x0 + 45, VIEW_Y + 12 - r / 10, 2, r / 10);
        }
    }

    /// <summary>The left edge and the bottom of the point counters' plate, which stands below the top bar at the right
    /// of a view <paramref name="w"/> wide.</summary>
    public static (int Left, int Bottom) PointCountersPlate(int w)
    {
        ResourceManager res = AppData.GetInstance().resGame_;
        Seb s = AppData.RESGAME_SEB_POINT_BAR < res.seb.Length ? res.seb[AppData.RESGAME_SEB_POINT_BAR] : null;
        // A missing sprite counts as an empty box, which makes the result (w, VIEW_Y).
        int[] box = s?.GetBoundingRect() ?? [0, 0, 0, 0];
        return (w - box[2], VIEW_Y + box[1] + box[3]);
    }

    static int SebWidth(ResourceManager res, int seb)
    {
        Seb s = seb < res.seb.Length ? res.seb[seb] : null;
        // A missing sprite has width 0, which places the plate at the right edge instead of
        // failing.
        return s == null ? 0 : s.GetBoundingRect()[2];
    }

    /// <summary>The enlargement notices; when both are pending the island's notice sits below the ship's.</summary>
    void DrawReserveNotices(Graphics g)
    {
        Player player = apdat_.player_;
        int font = 10, shift = 0;
        if (player.shipExtensionReserveNum_ >= 1)
        {
            int j = Jp() ? 0 : 20;
            shift = DrawNotice(g, LT(FukidashiText(Balloon.FUKIDASHI_HUNE_KAKUDAI)), j, ",+25,-1", 0, ref font);
        }
        if (player.baseSizeUpReserveNum_ >= 1)
        {
            int j = Jp() ? 0 : 12;
            DrawNotice(g, FukidashiText(Balloon.FUKIDASHI_SIMA_KAKUDAI), j, ",+29,-1", shift, ref font);
        }
    }

    static string FukidashiText(int row) => apdat_.fukidashiList_[row].text_;

    /// <summary>Draws one notice box; returns the font steps its text needed.</summary>
    int DrawNotice(Graphics g, string text, int j, string format, int down, ref int font)
    {
        int x = AddSubX();
        g.SetColor(NOTICE_FRAME);
        // j moves the left edge and takes the same amount off the width, so the right edge stays
        // at x + 235, which is 5 inside the view.
        g.DrawRect(x + 158 + j, 41 + down, 77 - j, 15);
        g.SetColor(NOTICE_FILL);
        g.FillRect(x + 159 + j, 42 + down, 76 - j, 14);
        int steps = 0;
        // Steps the font down one size at a time until the text fits into 76 - j. It stops at size
        // 1 even if the text is still too wide.
        while (font > 1 && g.StringWidth(text) > 76 - j)
        {
            font--;
            g.PushFont(font);
            steps++;
        }
        g.SetColor(NOTICE_TEXT);
        TextFormat tf = TextFormat.Create(font + format);
        // The text moves down by one for each font step, so smaller text does not stick to the top
        // of the box.
        g.DrawString(tf, text, x + 162 + j + (Jp() ? 35 : 0), 44 + steps + down, Graphics.ANCHOR_CENTER);
        g.PushFont(10);
        return steps;
    }

    /// <summary>Whether the anchor and its timer stand at the view's top left: while the ship lies at home or in a port.</summary>
    bool TimerGaugeShown()
    {
        WorldVehicle ship = apdat_.player_?.currentShip_;
        return ship != null && ship.state_ is WorldVehicle.SHIP_STATE_NONE or WorldVehicle.SHIP_STATE_VISIT_CITY;
    }

    /// <summary>The right edge and the bottom of the anchor and its timer bar as drawn beside the view's left edge.</summary>
    (int Right, int Bottom) TimerGaugePlate()
    {
        int[] box = MapArt.Rect(apdat_.resGame_, AppData.RESGAME_SEB_ANCHORING);
        (int right, int bottom) = (box[0] + box[2], box[1] + box[3]);
        int[] line = apdat_.resGame_.seb[AppData.RESGAME_SEB_ANCHORING]?.GetSprite(0, 0);
        if (line != null)
        {
            // The bar stands 2 to the right of the sprite and is 2 wide, hence the 4. This must
            // follow the layout in DrawTimerGauge.
            right = Math.Max(right, line[Seb.SP_TRANS_X] + line[Seb.SP_W] + 4);
            bottom = Math.Max(bottom, line[Seb.SP_TRANS_Y] + line[Seb.SP_H]);
        }
        return (1 + right, TIMER_GAUGE_Y + bottom);
    }

    /// <summary>The anchor's y on the screen, just under the top bar.</summary>
    const int TIMER_GAUGE_Y = 27;

    void DrawTimerGauge(Graphics g, int t)
    {
        if (!TimerGaugeShown()) return;
        WorldVehicle ship = apdat_.player_.currentShip_;
        apdat_.resGame_.DrawSeb(g, t + 1, TIMER_GAUGE_Y, AppData.RESGAME_SEB_ANCHORING);
        int[] line = apdat_.resGame_.seb[AppData.RESGAME_SEB_ANCHORING]?.GetSprite(0, 0);
        if (line == null) return;
        int x = t + line[Seb.SP_TRANS_X] + line[Seb.SP_W] + 2, y = TIMER_GAUGE_Y + line[Seb.SP_TRANS_Y], h = line[Seb.SP_H];
        (int d, long e) = TimerRatio(ship);
        // While time is left the bar stays at least 2 high, so it looks empty only when the time
        // is up. With h 14, 5 percent gives 70 and is raised to 2, and 50 percent gives 700 and a
        // height of 7.
        int f = e <= 0 || d * h > 199 ? d * h / 100 : 2;
        g.SetColor(BLACK);
        g.FillRect(x, y, 2, h);
        g.SetColor(TIMER_FILL);
        g.FillRect(x, y + h - f, 2, f);
        if (f != 0) return;
        // An empty bar pulses instead of vanishing: the overlay's alpha runs from 0 to 255 every
        // 30 loops.
        Lib.FillAlpha(g, true, TIMER_EMPTY, x, y, 2, h, Lib.Easing2(0, 255, 30, loopCounter_ % 30, 0));
    }

    (int d, long e) TimerRatio(WorldVehicle ship)
    {
        // In a port the bar shows merchantTime_ directly. Otherwise upperEnemyTime_ counts up, so
        // it is inverted: at 225 of 900 the bar stands at 75 percent with 675 left. A port without
        // a city gives (0, 0), the pulsing empty bar.
        if (ship.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY)
        {
            City city = ship.GetCity();
            return city == null ? (0, 0) : (Lib.GetRatio(city.merchantTime_, MERCHANT_TIME_MAX), city.merchantTime_);
        }
        long upper = apdat_.player_.upperEnemyTime_;
        return (100 - Lib.GetRatio(upper, UPPER_ENEMY_TIME), UPPER_ENEMY_TIME - upper);
    }

    void DrawSidePadShortcuts(Graphics g, int w, int h)
    {
        int s = view_.GetSideSoftWidth(false);
        // With side soft keys present the shortcuts are lifted by 10, or by 20 in debug mode.
        // PopupTop repeats this lift, so the two must change together.
        int d = s > 0 ? Config.DEBUG ? -20 : -10 : 0;
        int b = h - 48 + d;
        int o = VIEW_Y + 20;
        if (s > 0)
        {
            int[] box = view_.GetSidePadOpenButtonBBox();
            // The button box is in screen pixels, and the scale percentage turns it into game
            // units: a lower edge at 100 with ratio 200 becomes 50.
            o = (int)((box[1] + box[3]) * 100 / view_.GetScaleRatio());
        }
        // With the side pad closed, Decide takes the lower corner and Back goes under the pad's
        // open button. With it open, Back takes the corner and Decide is not offered here.
        if (!view_.IsSidePadOpen())
        {
            AddTouchShortcut(g, GameView.ID_KEYCLICK, AppData.SHORTCUT_DECIDE, w - 40, b, Canvas.KEYID_SELECT);
            AddTouchShortcut(g, GameView.ID_KEYCLICK, AppData.SHORTCUT_BACK, w - 40, o + 20, Canvas.KEYID_ASTERISK);
        }
        else AddTouchShortcut(g, GameView.ID_KEYCLICK, AppData.SHORTCUT_BACK, w - 40, b, Canvas.KEYID_ASTERISK);
    }

    void DrawPopups(Graphics g, int w, int h)
    {
        Player player = apdat_.player_;
        if (state_ == STATE_MAIN) player.DrawAnalyzeTelop(g, AddSubX() + 240, 40);
        // Removes a clip left by earlier drawing, which could cut off the pop-up.
        g.ClearClip();
        // p is the distance of the pop-up's foot from the bottom of the view, negative upwards. In
        // STATE_BUILD with the assist on it is -22 - 17 = -39, so at h 320 the line is 281.
        int p = state_ == STATE_BUILD ? -22 : -(int)player.GetBattleHeight();
        if (apdat_.save_.ints[AppData.SAVEI_BUILD_ASSIST] == 1 && state_ is STATE_BUILD or STATE_REPLACE) p -= 17;
        if (state_ == STATE_MAIN)
        {
            if (focus_ != null) p -= 22;
            else
            {
                MapBase map = player.GetCurrentMap();
                if (map.baseType_ == MapBase.TYPE_IN_SHIP) p += DrawChipInfoBarOffSet();
                else if (map.baseType_ == MapBase.TYPE_LAND) p -= 57;
            }
        }
        int x = w - view_.GetSideSoftWidth(false) - DESIGN_WIDTH;
        apdat_.DrawPopup(g, x, PopupTop(x, h + p, w, h));
    }

    /// <summary>How far above its line the notice stands, as laid out for a plate of that height.</summary>
    const int POPUP_LAID_OUT_H = 22;
    /// <summary>The room between a notice and the round keys below it.</summary>
    const int POPUP_KEY_GAP = 2;

    /// <summary>The top of the notice plate whose foot belongs on <paramref name="line"/>. Our plate is taller than the
    /// layout's, so it rises by the difference and keeps its lower rim inside the view where the line is the view's
    /// bottom. In the build states it stands above the round keys of the view's lower corners where it reaches over them,
    /// and does not hide them while it shows.</summary>
    int PopupTop(int x, int line, int w, int h)
    {
        int[] plate = apdat_.PopupPlateBox();
        int height = plate[3] - plate[1];
        // plate[1] is the plate's own top offset and is taken out so that the foot lands on the
        // line. A plate from -2 to 28 is 30 high, so top is line - 28 and the foot is line - 28 +
        // 28.
        int top = line - Math.Max(POPUP_LAID_OUT_H, height) - plate[1];
        if (!IsBuildState(state_)) return top;
        int[] key = apdat_.resCom_.seb[AppData.RESCOM_SEB_SHORTCUT_ICON]?.GetSprite(0, 0);
        if (key == null) return top;
        int s = view_.GetSideSoftWidth(false);
        int keysTop = h - ASSIST_TOGGLE_FROM_BOTTOM + (s > 0 ? Config.DEBUG ? -20 : -10 : 0) + key[Seb.SP_TRANS_Y];
        int keyLeft = key[Seb.SP_TRANS_X], keyRight = keyLeft + key[Seb.SP_W];
        bool over = false;
        foreach (int keyX in new[] { ASSIST_TOGGLE_X, w - 40 })
        {
            // Two horizontal spans overlap when each starts before the other ends; touching edges
            // do not count.
            over |= x + plate[0] < keyX + keyRight && keyX + keyLeft < x + plate[2];
        }
        // Min can raise the plate but not lower it, so its foot ends at least POPUP_KEY_GAP above
        // the keys.
        return over ? Math.Min(top, keysTop - POPUP_KEY_GAP - plate[3]) : top;
    }

    void DrawSoftKeyMarkers(Graphics g, int w, int h)
    {
        Player player = apdat_.player_;
        int s1 = view_.GetSideSoftWidth(true), hs = view_.GetSideSoftHeight(false);
        string[] labels = [GetLeftSoftLabel(), GetRightSoftLabel()];
        for (int j = 0; j < 2; j++)
        {
            string label = labels[j];
            // The label text is compared, not the side, so the mark follows its command to
            // whichever soft key currently carries it.
            bool menuNew = player.CheckEventFlag(Player.FLAG_LABEL_MENU_NEW) && label == AppData.softLabels_[SOFT_MENU];
            bool shipNew = player.CheckEventFlag(Player.FLAG_LABEL_SHIP_NEW) && label == AppData.softLabels_[SOFT_MAP];
            if (menuNew || shipNew) apdat_.resGame_.DrawSeb(g, j == 0 ? s1 / 2 : w - s1 / 2, h - hs, AppData.RESGAME_SEB_BALLOON_NEW);
        }
    }

    /// <summary>
    /// The extra width over the 240 layout, used to keep right-hand elements at the right edge: 80
    /// for a view 320 wide, and negative for a narrower one.
    /// </summary>
    public int AddSubX() => view_.GetGameWidth() - DESIGN_WIDTH;

    public int ANCRX(int value)
    {
        int room = view_.GetGameWidth() - 2 * view_.GetSideSoftWidth(false);
        // Shifts by the extra width between the side soft keys. At width 300 with sides of 20,
        // room is 260 and the value moves by 20. With 240 or less it stays as it is, so it does
        // not move left.
        return room >= DESIGN_WIDTH + 1 ? value + room - DESIGN_WIDTH : value;
    }
}
