/// <summary>The buttons over the world: movie stamina heal, high speed, whistle, build assist and crew details.</summary>
public partial class GameForm
{
    const int MOVIE_STAMINA_RATIO = 25;
    const int MOVIE_STAMINA_MAX = 20;
    const int HIGH_SPEED_STEP_FRAMES = 30;

    public void DrawMovieHealStamina(Graphics g, int x, int y)
    {
        Player player = apdat_.player_;
        if (apdat_.sysSave_.lngs[AppData.SYSSAVEL_MOVIE_WAIT] > 0 || player.GetStaminaRatio() > MOVIE_STAMINA_RATIO
            || player.GetStaminaMax() < MOVIE_STAMINA_MAX) return;
        apdat_.resGame_.DrawSeb(g, x, y, AppData.RESGAME_SEB_MOVIE_HEAL_STAMINA);
        int[] l = apdat_.resGame_.seb[AppData.RESGAME_SEB_MOVIE_HEAL_STAMINA]?.GetSprite(0, 0);
        if (l == null) return;
        GameView.AddTouch(g, GameView.ID_UP, x + l[Seb.SP_TRANS_X], y + l[Seb.SP_TRANS_Y], l[Seb.SP_W], l[Seb.SP_H], GameView.VALUE_MOVIE,
            TouchOption.Create().Margin(0, 0, 0, 10));
    }

    public void DrawHighSpeedButton(Graphics g, int highSpeedX, int highSpeedY) => DrawHighSpeedButton(g, highSpeedX, highSpeedY, loopCounter_);

    public void DrawHighSpeedButton(Graphics g, int highSpeedX, int highSpeedY, int frame)
    {
        Player player = apdat_.player_;
        if (player.highSpeedTime_ < 1) return;
        int y7 = highSpeedY - 7;
        ResourceManager com = apdat_.resCom_;
        if (player.highSpeedEnable_ != 0) com.DrawSeb(g, highSpeedX, y7, AppData.RESCOM_SEB_HIGH_SPEED_BUTTON, 0);
        else DrawRunningHighSpeed(g, highSpeedX, highSpeedY, y7, frame, player.highSpeedTime_);
        Seb seb = com.seb[AppData.RESCOM_SEB_HIGH_SPEED_BUTTON];
        if (seb == null) return;
        int[] b = seb.GetBoundingRect();
        GameView.AddTouch(g, GameView.ID_KEYCLICK, highSpeedX + b[0], y7 + b[1], b[2], b[3], Canvas.KEYID_ASTERISK);
    }

    /// <summary>One more line of the running animation every 30 frames, then the time left.</summary>
    void DrawRunningHighSpeed(Graphics g, int x, int highSpeedY, int y7, int frame, int t)
    {
        int shift = t >= 6000 ? 2 : 0;
        Seb seb = apdat_.resCom_.seb[AppData.RESCOM_SEB_HIGH_SPEED_BUTTON];
        int[][] lines = seb?.GetSprites(1) ?? [];
        int n = lines.Length - (t < 60 ? 1 : 0);
        if (n >= 1)
        {
            int k = frame / HIGH_SPEED_STEP_FRAMES % n;
            for (int i = 0; i <= k; i++)
            {
                int[] l = lines[i];
                if (l == null || l[Seb.SP_TEX_ID] < 0) continue;
                g.DrawImage(apdat_.resCom_.img[l[Seb.SP_TEX_ID]], x - shift + l[Seb.SP_TRANS_X], y7 + l[Seb.SP_TRANS_Y], l[Seb.SP_U], l[Seb.SP_V],
                    l[Seb.SP_W], l[Seb.SP_H]);
            }
        }
        int mini = AppData.RESCOM_SEB_NUM_MINI_TIME;
        if (t >= 60)
        {
            apdat_.DrawNumImage(g, mini, t / 60, x + shift + 47, highSpeedY + 4, 0, Graphics.ANCHOR_RIGHT);
            return;
        }
        apdat_.DrawNumImage(g, mini, 0, x + 34, highSpeedY + 4, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, x + 34, highSpeedY + 4, mini, 10);
        apdat_.DrawNumImage(g, mini, StringUtil.FormatString((t % 60).ToString(System.Globalization.CultureInfo.InvariantCulture), 2, '0'),
            x + 49, highSpeedY + 4, 0, Graphics.ANCHOR_RIGHT);
    }

    /// <summary>How far above the view's bottom the whistle indicator stands, as laid out.</summary>
    const int WHISTLE_LAID_OUT_RISE = 17;

    /// <summary>How far above the view's bottom the whistle indicator stands: as laid out, or, for our taller round
    /// button, as far as keeps its foot in the view and off the bar below it.</summary>
    int WhistleRise() => Math.Max(WHISTLE_LAID_OUT_RISE, SwingBox(apdat_.resCom_.seb[AppData.RESCOM_SEB_WHISTLE_BUTTON])[3]);

    public void DrawWhistleButton(Graphics g, int x, int y)
    {
        Player player = apdat_.player_;
        if (player.whistleTime_ < 1 || Player.IsSurvey()) return;
        int f = player.whistleEnable_ != 0 ? 1 : 0;
        apdat_.resCom_.DrawSeb(g, x, y, AppData.RESCOM_SEB_WHISTLE_BUTTON, f);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI_TIME, player.whistleTime_, x + 31, y, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resGame_.DrawSeb(g, x + 16, y + 9, AppData.RESGAME_SEB_ON_OFF, f);
    }

    public void DrawBuildAssistButton(Graphics g) => DrawBuildAssistButton(g, 0, 0);

    public void DrawBuildAssistButton(Graphics g, int x, int y)
    {
        int ox = g.GetOriginX(), oy = g.GetOriginY();
        g.SetOrigin(0, 0);
        try
        {
            int s = view_.GetSideSoftWidth(false);
            int d = s > 0 ? Config.DEBUG ? -20 : -10 : 0;
            if (s > 0) d = Math.Min(d, AssistAboveSideKey(y));
            int icon = apdat_.save_.ints[AppData.SAVEI_BUILD_ASSIST] == 1 ? AppData.SHORTCUT_ASSIST_ON : AppData.SHORTCUT_ASSIST_OFF;
            AddTouchShortcut(g, GameView.ID_KEYCLICK, icon, x + ASSIST_TOGGLE_X, y + d + view_.GetGameHeight() - ASSIST_TOGGLE_FROM_BOTTOM, Canvas.KEYID_POUND);
        }
        finally
        {
            g.SetOrigin(ox, oy);
        }
    }

    /// <summary>The lift that stands the toggle whole above the soft key at the view's lower left corner: our round icon
    /// is taller than the side layout's lift of 10 points leaves room for, and stood two thirds behind the key's frame.</summary>
    int AssistAboveSideKey(int y)
    {
        int[] icon = apdat_.resCom_.seb[AppData.RESCOM_SEB_SHORTCUT_ICON]?.GetSprite(0, 0);
        if (icon == null) return 0;
        int bottom = icon[Seb.SP_TRANS_Y] + icon[Seb.SP_H];
        return ASSIST_TOGGLE_FROM_BOTTOM - bottom - view_.GetSideSoftHeight(false) - 1 - y;
    }

    /// <summary>How far above the view's bottom the toggle's laid-out row stands.</summary>
    const int ASSIST_TOGGLE_FROM_BOTTOM = 48;
    /// <summary>The toggle's x in the view.</summary>
    const int ASSIST_TOGGLE_X = 35;

    public void DrawDetailsButton(Graphics g)
    {
        if (state_ != STATE_MAIN) return;
        int w = view_.GetGameWidth(), h = view_.GetGameHeight();
        int[] l = apdat_.resCom_.seb[AppData.RESCOM_SEB_SELECT_BUTTON]?.GetSprite(0, 0);
        int bh = l?[Seb.SP_H] ?? 0;
        int y = view_.GetSideSoftWidth(false) > 0 ? h - 88 : h - 68;
        int battle = apdat_.player_.GetBattleHeight();
        if (h - battle < y + bh) y = h - battle - bh;
        DrawTouchButton(g, LT("詳細"), w - 75, y, AppData.RESCOM_SEB_SELECT_BUTTON, Canvas.KEYID_SELECT);
    }
}
