/// <summary>The quest window: background with progress, the event objects, the leader, the effects, the foreground
/// strip and the running battle.</summary>
public partial class SearchCourse
{
    // The strip inside the window frame, relative to its left edge and top.
    const int STRIP_LEFT = 2;
    const int STRIP_TOP = 18;
    const int STRIP_WIDTH = 101;
    const int STRIP_HEIGHT = 32;
    /// <summary>Effects may rise this far above the strip.</summary>
    const int EFFECT_TOP = -62;
    const int EFFECT_HEIGHT = 112;
    const int GROUND_Y = 48;
    const int COURSE_ORIGIN_X = 32;
    /// <summary>The leader stays this far right of the window edge while the view scrolls, and the view stops this far
    /// short of the course end.</summary>
    const int SCROLL_LEAD = 4;
    const int SCROLL_END = 34;
    const int FOREGROUND_WIDTH = 102;
    const int FOREGROUND_LAYER = 1;
    const int BATTLE_X = 0;
    const int BATTLE_Y = 240;

    const int SEB_PERSON_MODEL = AppData.RESBODY_SEB_EQUIP_WALK_DOWN;
    const int SEB_ENEMY_MODEL = AppData.RESENEMY_SEB_WALK_DOWN;
    /// <summary>Leap of an appearing enemy: the curve's middle and end heights, and its speed in 4096ths a frame.</summary>
    const int LEAP_TOP = -160;
    const int LEAP_END = -80;
    const int LEAP_STEP = 163;
    const int SPARKLE_ABOVE = 17;
    const int MARK_FROM = 6;
    const int EGG_IMAGE_SHARED = 50;
    const int EGG_RISE = 20;
    const int ITEM_RISE = 30;
    const int ITEM_RISE_END = 15;

    /// <summary>Draws the run; true while its window is at least partly open.</summary>
    public bool DrawSearch(Graphics g, int ofx, int ofy)
    {
        if (active_ == 1) return false;
        res_ ??= course_.LoadResource();
        int left = ofx + openWidth_ - WINDOW_WIDTH;
        int px = (int)playerPosX_;
        int length = course_.GetLength();
        int progress = clearFlag_ == 0 || event_.Size() == 0 ? 100 : Lib.GetRatio(px, length);
        int addX = -Scroll(left, px, length);

        Player.DrawSearchBack(g, res_, left, ofy, progress, addX * 10 / 15, Pl.reserveCasket_.Size());
        int x0 = left + addX + COURSE_ORIGIN_X;
        int y0 = ofy + GROUND_Y;
        g.SetClip(left + STRIP_LEFT, ofy + STRIP_TOP, STRIP_WIDTH, STRIP_HEIGHT);
        DrawEventObj(g, x0, y0);
        GetForceFirst()?.DrawSearch(g, x0 + px, y0 + (int)playerPosY_, GetPlayerMotion(), playerFrame_);
        g.SetClip(left + STRIP_LEFT, ofy + EFFECT_TOP, STRIP_WIDTH, EFFECT_HEIGHT);
        DrawEffect(g, x0, y0);
        g.SetClip(left + STRIP_LEFT, ofy + STRIP_TOP, STRIP_WIDTH, STRIP_HEIGHT);
        apdat_.DrawRepeat(g, res_, 0, 0, left + STRIP_LEFT, ofy - STRIP_TOP, FOREGROUND_LAYER, FOREGROUND_WIDTH, addX);
        g.ClearClip();
        battle_?.DrawBetweenSideKeys(g, BATTLE_X, BATTLE_Y);
        return openWidth_ > 0;
    }

    /// <summary>How far the course has scrolled: the leader is followed until the course end comes into view.</summary>
    static int Scroll(int left, int px, int length)
    {
        if (px <= left + SCROLL_LEAD) return 0;
        int s = Math.Min(px - left - SCROLL_LEAD, length - SCROLL_END - left);
        return s < 0 ? 0 : s;
    }

    public void DrawEventObj(Graphics g, int ofx, int ofy)
    {
        foreach (object[] entry in Events())
        {
            foreach (int[] obj in EventObjects(entry))
            {
                if (obj[SearchEvent.OBJ_SHOW] != 1) SearchEvent.Draw(g, obj, ofx, ofy, eggs_);
            }
        }
    }

    /// <summary>Draws the effect records, the newest first, at their course positions.</summary>
    public void DrawEffect(Graphics g, int ofx, int ofy)
    {
        for (int i = effect_.Size() - 1; i >= 0; i--)
        {
            var e = (int[])effect_.ElementAt(i);
            switch (e[0])
            {
                case EFF_TYPE_GET_CASKET: DrawGetCasket(g, e, ofx, ofy); break;
                case EFF_TYPE_APPER_ENEMY: DrawAppearEnemy(g, e, ofx, ofy); break;
                case EFF_TYPE_OPEN_CASKET: DrawOpenCasket(g, e, ofx, ofy); break;
                case EFF_TYPE_FLAG: apdat_.resGame_.DrawSeb(g, ofx + e[FLAG_X], ofy + e[FLAG_Y], AppData.RESGAME_SEB_GOAL_FLAG); break;
                case EFF_TYPE_NORMAL: AppData.DrawEffect(g, ofx + e[NORMAL_X], ofy + e[NORMAL_Y], e[NORMAL_ANIME], e[NORMAL_FRAME]); break;
                case EFF_TYPE_GET_EGG: DrawGetEgg(g, e, ofx, ofy); break;
                case EFF_TYPE_HEAL: DrawHeal(g, e, ofx, ofy); break;
            }
        }
    }

    void DrawGetCasket(Graphics g, int[] e, int ofx, int ofy)
    {
        int x = ofx + e[GET_X];
        int y = ofy + e[GET_Y];
        apdat_.resGame_.DrawSeb(g, x, y, AppData.RESGAME_SEB_CASKET_LEFT, 0, 0);
        if (e[GET_STATE] == 1) DrawSparkle(g, x, y - SPARKLE_ABOVE, e[GET_COUNTER]);
    }

    /// <summary>The sparkle over what was found, while its animation lasts twice over, and the mark from the sixth frame.</summary>
    static void DrawSparkle(Graphics g, int x, int y, int counter)
    {
        int frames = AppData.GetEffectMaxFrame(AppData.RESEFFECT_SEB_GET_EFFECT);
        if (counter < frames * 2) AppData.DrawEffect(g, x, y, AppData.RESEFFECT_SEB_GET_EFFECT, counter / 2);
        if (counter >= MARK_FROM) apdat_.resCom_.DrawSeb(g, x - 15, y - 4, AppData.RESCOM_SEB_GET);
    }

    void DrawAppearEnemy(Graphics g, int[] e, int ofx, int ofy)
    {
        int t = Math.Min(e[APPEAR_LEAP] * LEAP_STEP, CURVE_END);
        int h = Graph.Bezier(0, 0, 0, LEAP_TOP, 0, LEAP_END, t, null)[1];
        int x = ofx + e[APPEAR_X];
        int y = ofy + e[APPEAR_Y] + h;
        if (e[APPEAR_MODEL_TYPE] == 1) apdat_.charList_[e[APPEAR_MODEL_ID]].Draw(g, x, y, SEB_PERSON_MODEL, 0);
        else apdat_.enemyModelList_[e[APPEAR_MODEL_ID]].Draw(g, x, y, 0, SEB_ENEMY_MODEL, 0);
        if (e[APPEAR_WAITING] == 0 && e[APPEAR_ALERT] != 0) AppData.DrawEffect(g, x - 10, y + 10, AppData.RESEFFECT_SEB_HIT, e[APPEAR_ALERT]);
    }

    void DrawOpenCasket(Graphics g, int[] e, int ofx, int ofy)
    {
        int x = ofx + e[OPEN_X];
        int y = ofy + e[OPEN_Y];
        int iy = y;
        if (e[OPEN_STEP] == 2) iy -= Lib.Bezier(0, ITEM_RISE, ITEM_RISE_END, e[OPEN_COUNTER]);
        if (e[OPEN_OPEN] == 1)
        {
            if (e[OPEN_STEP] == 3) iy -= ITEM_RISE_END;
            apdat_.itemElementList_[e[OPEN_ITEM]].Draw(g, x, iy);
            if (e[OPEN_STEP] == 3) DrawSparkle(g, x, iy - SPARKLE_ABOVE, e[OPEN_TAIL]);
        }
        apdat_.resGame_.DrawSeb(g, x, y, AppData.RESGAME_SEB_CASKET_LEFT, e[OPEN_OPEN], SearchEvent.GetCasketType(e[OPEN_CASKET]));
    }

    /// <summary>The found egg: its own parts lifted out of the shared nest part, which stays where it is.</summary>
    void DrawGetEgg(Graphics g, int[] e, int ofx, int ofy)
    {
        int x = ofx + e[EGG_X];
        int y = ofy + e[EGG_Y];
        int step = e[EGG_STEP];
        int lift = step == 2 ? Lib.Bezier(0, EGG_RISE, ITEM_RISE_END, e[EGG_COUNTER])
            : step == 3 ? Lib.Bezier(0, EGG_RISE, ITEM_RISE_END, CURVE_END) : 0;
        ResourceManager res = apdat_.resEgg_;
        foreach (int[] row in res.seb[AppData.RESEGG_SEB_EGG_PLACE].GetSprites(0))
        {
            if (row == null || row[Seb.SP_TEX_ID] < 0) continue;
            bool shared = row[Seb.SP_TEX_ID] == EGG_IMAGE_SHARED;
            int image = shared ? EGG_IMAGE_SHARED : e[EGG_COLOR];
            int rowLift = shared ? 0 : lift;
            g.DrawImage(res.img[image], x + row[Seb.SP_TRANS_X], y + row[Seb.SP_TRANS_Y] - rowLift, row[Seb.SP_U], row[Seb.SP_V],
                row[Seb.SP_W], row[Seb.SP_H]);
        }
        if (step == 3) DrawSparkle(g, x, y - 32, e[EGG_TAIL]);
    }

    void DrawHeal(Graphics g, int[] e, int ofx, int ofy)
    {
        int x = ofx + e[HEAL_X];
        int y = ofy + e[HEAL_Y];
        AppData.DrawEffect(g, x, y, AppData.RESEFFECT_SEB_HEAL, e[HEAL_FRAME]);
        apdat_.resGame_.DrawSeb(g, x, y - 30, AppData.RESGAME_SEB_SKILL_FONT, 2);
    }
}
