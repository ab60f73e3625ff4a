/// <summary>How a quest or survey battle is shown: the battle window of the course view, rendered with its background
/// and HP gauges into an offscreen, and the double-scale picture of the quest battle screen with the cannon ball's flight.</summary>
public partial class SearchBattle
{
    /// <summary>Width of the layout that the window centres.</summary>
    const int LAYOUT_WIDTH = 240;
    /// <summary>The courses draw the window with this vertical offset.</summary>
    const int COURSE_VIEW_OFFSET = 240;
    const int GAUGE_EASE_TICKS = 20;
    /// <summary>The dark wood under the side keys beside the battle.</summary>
    const int SIDE_PLATE = unchecked((int)0xFF3A2216);
    const int EASE = 80;
    /// <summary>The opening step in which the gauges fill, and its tick after which the group's name goes.</summary>
    const int START_STEP_FILL = 2;
    const int NAME_TICKS = 8;
    /// <summary>The name box's centre from the battle's left edge while the camera stands at 0.</summary>
    const int NAME_BOX_X = 187;
    /// <summary>How far the camera stands left of the battle's edge once the opening walk is over: it starts at
    /// <see cref="CAM_START_POS"/> and follows the lead's 168 points.</summary>
    const int NAME_REST_CAMERA = -CAM_START_POS - 168;
    const int NAME_BOX_MARGIN = 2;
    /// <summary>The foes' level's right edge from the battle's left edge while the camera stands at 0.</summary>
    const int LEVEL_RIGHT = 229;
    /// <summary>How far left the level moves so that, once the camera rests, its last digit ends inside the layout as
    /// the name box does, instead of on a window as wide as the layout's edge.</summary>
    static readonly int LevelShift = Math.Max(0, LEVEL_RIGHT + NAME_REST_CAMERA - (LAYOUT_WIDTH - NAME_BOX_MARGIN));
    /// <summary>The HP gauges' row below the window's top.</summary>
    const int GAUGE_Y = 4;
    const int BANNER_DROP = 30;
    const int FADE_ALPHA = 128;
    const int FIELD_Y = 36;
    const int CHEER_SCALE = 2;
    const int CHEER_HEIGHT = 136;
    const int BALL_SEB = 0;
    const int CURVE_ONE = 4096;
    const int BALL_STEP = 512;

    static readonly int[] EDGE_COLORS = [Graphics.GetColorOfRGB(95, 76, 20), Graphics.GetColorOfRGB(193, 137, 0), Graphics.GetColorOfRGB(229, 177, 59)];
    static readonly int NAME_OUTER = Graphics.GetColorOfRGB(161, 167, 105);
    static readonly int NAME_INNER = Graphics.GetColorOfRGB(234, 230, 30);
    static readonly int NAME_FILL = Graphics.GetColorOfRGB(254, 255, 214);

    readonly int[] ballPos_ = new int[2];
    readonly int[] shownHP_ = new int[2];

    static int W => AppData.ViewWidth();

    static int H => AppData.ViewHeight();

    /// <summary>The offset that centres the 240-point layout on the view.</summary>
    static int Cx => (W - LAYOUT_WIDTH) / 2;

    static AppData App => AppData.GetInstance();

    public void CreateOffScreen(int w, int h) => offScreen_ ??= Offscreen.CreateOffscreen(RenderScreen, StaticRender, ScreenLayout, 0);

    /// <summary>The window's render target follows the view's width.</summary>
    public void ScreenLayout(ref int width, ref int height, ref Image.Format format, ref Image.Filter filterMode)
    {
        width = W;
        height = WINDOW_HEIGHT;
        format = Image.Format.ARGB32;
        filterMode = Image.Filter.Point;
    }

    public bool StaticRender(Graphics g, Offscreen offscreen) => true;

    /// <summary>The far background, the window's top edge and the two HP gauges.</summary>
    public bool RenderScreen(Graphics g, Offscreen offscreen)
    {
        App.DrawRepeat(g, resBg_, 0, 0, 0, 0, 0, W, -cameraX_);
        DrawEdge(g, 0, 0);
        DrawGauges(g, Cx, 0);
        return true;
    }

    void DrawEdge(Graphics g, int x, int y)
    {
        for (int i = 0; i < EDGE_COLORS.Length; i++)
        {
            g.SetColor(EDGE_COLORS[i]);
            g.FillRect(x, y + i, W, 1);
        }
    }

    void DrawGauges(Graphics g, int bx, int y)
    {
        ShownHP();
        ResourceManager game = App.resGame_;
        game.DrawSeb(g, bx + 108, y + 2, AppData.RESGAME_SEB_VS, 0);
        Lib.DrawMater(g, game, AppData.RESGAME_SEB_SEARCH_BATTLE_GAUGE_PLAYER, bx + 11, y + GAUGE_Y, Lib.GetRatio(shownHP_[0], hpMax_[0]), null);
        Lib.DrawMaterReverse(g, game, AppData.RESGAME_SEB_SEARCH_BATTLE_GAUGE_ENEMY, bx + 145, y + GAUGE_Y, Lib.GetRatio(shownHP_[1], hpMax_[1]));
    }

    /// <summary>The HP the gauges show: empty before the fight, filling during the opening and the next line's entrance.</summary>
    void ShownHP()
    {
        int[] head = script_.Size() == 0 ? null : (int[])script_.ElementAt(0);
        int player = GetForceHP(FORCE_PLAYER);
        int enemy = GetForceHP(FORCE_ENEMY);
        shownHP_[0] = player;
        shownHP_[1] = enemy;
        if (head?[0] == SCR_BATTLE_START)
        {
            bool filling = head[1] == START_STEP_FILL;
            shownHP_[0] = filling ? Graph.Easing(0, player, GAUGE_EASE_TICKS, head[2], EASE) : 0;
            shownHP_[1] = filling ? Graph.Easing(0, enemy, GAUGE_EASE_TICKS, head[2], EASE) : 0;
        }
        else if (head?[0] == SCR_NEXT_START)
        {
            shownHP_[0] = Graph.Easing(0, player, GAUGE_EASE_TICKS, head[2], EASE);
        }
    }

    /// <summary>The battle window along the view's bottom, as a quest or a survey shows it; where the side keys stand over
    /// the view's corners, it keeps to the room between them instead of running under both keys.</summary>
    public void DrawBetweenSideKeys(Graphics g, int ofx, int ofy)
    {
        int side = GameView.GetInstance().GetSideSoftWidth(false);
        if (side <= 0)
        {
            Draw(g, ofx, ofy);
            return;
        }
        // The world is not drawn behind the battle, so the columns under the keys get a plate of their own.
        int w = AppData.ViewWidth(), h = AppData.ViewHeight(), top = h - openHeight_;
        g.SetColor(SIDE_PLATE);
        g.FillRect(0, top, side, h - top);
        g.FillRect(w - side, top, side, h - top);
        g.PushClip(side, 0, w - 2 * side, h);
        try
        {
            Draw(g, ofx, ofy);
        }
        finally
        {
            g.PopClip();
        }
    }

    /// <summary>The battle window of the course view, rising <see cref="openHeight_"/> points from the screen's bottom.</summary>
    public void Draw(Graphics g, int ofx, int ofy)
    {
        if (state_ == STATE_BATTLE_END) return;
        CreateOffScreen(0, 0);
        int w = W;
        int cx = Cx;
        int y0 = ofy + H - openHeight_ - COURSE_VIEW_OFFSET;
        if (offScreen_.Image is Image picture) g.DrawImage(picture, ofx, y0);
        AppData a = App;
        a.ClearZSortObjects(AppData.ZLIST_NORMAL);
        RegistZSort(cx - cameraX_, y0, 0, 0, w, true);
        a.Zsort(AppData.ZLIST_NORMAL);
        a.DrawZSortObjects(g, AppData.ZLIST_NORMAL);
        a.DrawRepeat(g, resBg_, 0, 0, 0, y0, 1, w, cameraX_ * -15 / 10);
        DrawFrontInfo(g, 0, y0);
        DrawEndBanner(g, y0, WINDOW_HEIGHT, y0);
    }

    /// <summary>The darkening and the won or lost banner while the end command fades in.</summary>
    void DrawEndBanner(Graphics g, int clipY, int clipH, int bannerY)
    {
        int[] head = script_.Size() == 0 ? null : (int[])script_.ElementAt(0);
        if (head?[0] != SCR_BATTLE_END || head[4] < 1) return;
        int f = head[4];
        // Within any clip of the caller's, such as the survey window's room between the side keys.
        g.ClipRect(0, clipY, W, clipH, true);
        Lib.FillAlpha(g, true, 0, 0, clipY, W, clipH, Lib.GetRatio(f, 10) * FADE_ALPHA / 100);
        int frame = head[2] == FORCE_PLAYER ? 0 : 1;
        App.resGame_.DrawSeb(g, Cx + 120, bannerY + Graph.Easing(0, BANNER_DROP, 10, f, EASE), AppData.RESGAME_SEB_WIN_LOSE, frame);
        g.PopClip();
    }

    /// <summary>The nightmare monsters in front of the foreground, and during the opening the group's name, level and
    /// boss mark. Its top is the row of the gauges, in the course view's battle window and on the quest battle screen
    /// alike, so a long name keeps clear of the foes' gauge.</summary>
    public void DrawFrontInfo(Graphics g, int boxX, int boxY)
    {
        AppData a = App;
        int w = W;
        int bx = boxX + Cx;
        int ofsX = bx - cameraX_;
        a.ClearZSortObjects(AppData.ZLIST_NORMAL);
        foreach (Vector force in force_)
        {
            for (int i = 0; i < force.Size(); i++)
            {
                var f = (SearchFighter)force.ElementAt(i);
                int sx = ofsX + (int)f.x_;
                if (f.crew_ is Monster { nightmareFlag_: Lib.YES } && sx >= 0 && sx <= w) f.RegistZSort(ofsX, boxY + FIELD_Y);
            }
        }
        a.Zsort(AppData.ZLIST_NORMAL);
        a.DrawZSortObjects(g, AppData.ZLIST_NORMAL);
        int[] head = script_.Size() == 0 ? null : (int[])script_.ElementAt(0);
        if (head?[0] != SCR_BATTLE_START) return;
        if (head[1] != START_STEP_FILL || head[2] <= NAME_TICKS) DrawGroupName(g, bx, boxY);
        if (isBossBattle_ == Lib.YES) a.resGame_.DrawSeb(g, Cx + 120, boxY + 30, AppData.RESGAME_SEB_BOSS_BATTLE, 0);
    }

    void DrawGroupName(Graphics g, int bx, int boxY)
    {
        AppData a = App;
        EnemyGroup group = Group();
        string name = TeamName(group);
        int y = boxY + NameRowDrop(g, name);
        int d = Lib.GetNumWidth(enemyLv_);
        // While the party walks in, the camera has not yet come to rest: the name and the level would stand further
        // right, past the layout's edge, so they wait at that edge until the walk brings them in.
        int edge = bx + LAYOUT_WIDTH - NAME_BOX_MARGIN;
        int lx = Math.Min(bx - cameraX_ - LevelShift, edge - LEVEL_RIGHT);
        a.resWindow_.DrawSeb(g, lx - 8 * d + LEVEL_RIGHT - 14, y + 22, AppData.RESWINDOW_SEB_LV, 0);
        a.DrawNumImage(g, a.resCom_, AppData.RESCOM_SEB_NUM_BLUE, "", enemyLv_, "", lx + LEVEL_RIGHT, y + 20, 0, Graphics.ANCHOR_RIGHT);
        int centre = Math.Min(bx - cameraX_ + NAME_BOX_X - NameBoxShift(g, name), edge - (g.StringWidth(name) + 8) / 2);
        int x = DrawNameBox(g, name, centre, y);
        if (group.rare_ == Lib.YES) a.resGame_.DrawSeb(g, x, y, AppData.RESGAME_SEB_RARE, 0);
    }

    /// <summary>How far below the window's top the name box and the level stand: on the gauges' row, where a name no
    /// wider than the foes' gauge leaves that gauge's ends to show it filling; a wider name (an English crew's name
    /// covers the whole gauge) stands just below the gauges, so that the foes' life shows as it fills.</summary>
    static int NameRowDrop(Graphics g, string name)
    {
        int[] gauge = App.resGame_.seb[AppData.RESGAME_SEB_SEARCH_BATTLE_GAUGE_ENEMY]?.GetSprite(0, 0);
        if (gauge == null) return 0;
        bool wider = g.StringWidth(name) + 8 > gauge[Seb.SP_W];
        return wider ? GAUGE_Y + gauge[Seb.SP_TRANS_Y] + gauge[Seb.SP_H] + 1 : 0;
    }

    /// <summary>How far left a long name's box moves so that, once the party has walked in and the camera rests, it ends
    /// inside the layout instead of running off its right edge.</summary>
    static int NameBoxShift(Graphics g, string name)
    {
        int right = NAME_BOX_X + NAME_REST_CAMERA + (g.StringWidth(name) + 8) / 2;
        return Math.Max(0, right - (LAYOUT_WIDTH - NAME_BOX_MARGIN));
    }

    /// <summary>"Name team", named after the group's leader; the other way round in Thai.</summary>
    static string TeamName(EnemyGroup group)
    {
        AppData a = App;
        int[] leader = group.GetGroupLeader();
        string name = leader[0] switch
        {
            EnemyGroup.SCR_CHAR => Lib.CheckLength(a.charList_, leader[1]) ? a.charList_[leader[1]].anotherName_ : "",
            EnemyGroup.SCR_MONSTER => Lib.CheckLength(a.enemyModelList_, leader[1]) ? a.enemyModelList_[leader[1]].name_ : "",
            _ => "",
        };
        string team = Language.TranslateText("ﾁｰﾑ", false);
        return AppData.isTH() ? team + name : name + team;
    }

    /// <summary>A framed name box centred on x; returns x.</summary>
    public int DrawNameBox(Graphics g, string name, int x, int y)
    {
        int w = g.StringWidth(name);
        int left = x - (w + 8) / 2;
        g.SetColor(NAME_OUTER);
        g.DrawRect(left, y, w + 7, 18);
        g.SetColor(NAME_INNER);
        g.DrawRect(left + 1, y + 1, w + 5, 16);
        g.SetColor(NAME_FILL);
        g.FillRect(left + 2, y + 2, w + 4, 15);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(name, x, y + 4, Graphics.ANCHOR_CENTER);
        return x;
    }

    /// <summary>The quest battle screen's picture, drawn into its offscreen at double scale.</summary>
    public void DrawCheerBattle(Graphics g, int x, int y)
    {
        AppData a = App;
        int w = W;
        a.DrawScaleRepeat(g, resBg_, 0, 0, 0, x, y, w, -cameraX_, CHEER_SCALE, CHEER_SCALE);
        int bx = x + Cx;
        for (int i = 0; i < EDGE_COLORS.Length; i++)
        {
            g.SetColor(EDGE_COLORS[i]);
            g.FillRect(x, y + i, w, 1);
        }
        DrawGauges(g, bx, y);
        a.ClearZSortObjects(AppData.ZLIST_NORMAL);
        RegistZSort(bx - cameraX_, y + FIELD_Y, 0, 0, w, false);
        a.Zsort(AppData.ZLIST_NORMAL);
        a.DrawZSortObjects(g, AppData.ZLIST_NORMAL);
        DrawCannonBall(g, x, y, bx);
        a.DrawScaleRepeat(g, resBg_, 0, 0, 1, bx, y, w, cameraX_ * -30 / 10, CHEER_SCALE, CHEER_SCALE);
        DrawEndBanner(g, y, CHEER_HEIGHT, y);
    }

    void DrawCannonBall(Graphics g, int x, int y, int bx)
    {
        int[] head = script_.Size() == 0 ? null : (int[])script_.ElementAt(0);
        if (head?[0] != SCR_CANNON_DAMAGE || head[CAN_STEP] != CANNON_STEP_FLIGHT) return;
        Vector enemies = force_[FORCE_ENEMY];
        if (!Lib.CheckLength(enemies, head[CAN_TARGET])) return;
        var target = (SearchFighter)enemies.ElementAt(head[CAN_TARGET]);
        int tx = (int)target.x_ + bx - cameraX_;
        int ty = (int)target.y_;
        int t = Math.Min(BALL_STEP * head[CAN_FLIGHT], CURVE_ONE);
        Graph.Bezier(x, y + 50, x + (tx - x) / 2 - 20, y + (ty - 14) / 2 - 30, tx, ty + y + 26, t, ballPos_);
        Lib.DrawScaleSeb(g, App.resBullet_, ballPos_[0], ballPos_[1], BALL_SEB, 0, CHEER_SCALE);
    }
}
