/// <summary>The daily login bonus screen, and the weekly-bonus and gold boxes that other screens draw.</summary>
public partial class SubForm
{
    /// <summary>Steps of the login bonus: the band opens, the title slides in, the medals count up, then it waits.</summary>
    const int LOGIN_STEP_BAND = 0;
    const int LOGIN_STEP_TITLE = 1;
    const int LOGIN_STEP_COUNT = 2;
    const int LOGIN_STEP_WAIT = 3;
    const int LOGIN_STEP_FRAMES = 10;
    const int LOGIN_MEDALS_MAX = 10;

    // The login bonus screen's scratch fields.
    bool LoginSoundPlayed { get => value1_ != 0; set => value1_ = value ? 1 : 0; }
    /// <summary>The streak medals, paid with <see cref="LOGIN_SUB_ADD"/> more.</summary>
    int StreakMedals { get => value2_; set => value2_ = value; }

    public void InitLoginBonus() => StreakMedals = Math.Min(3 + apdat_.player_.loginDays_ / 2, LOGIN_MEDALS_MAX);

    public bool ProLoginBonus()
    {
        if (!LoginSoundPlayed)
        {
            LoginSoundPlayed = true;
            apdat_.PlaySe(AppData.RESSND_SE_PINGPONG);
        }
        formMan_.DrawAllForms();

        if (processStep_ < LOGIN_STEP_WAIT)
        {
            frame_++;
            if (frame_ > LOGIN_STEP_FRAMES)
            {
                frame_ = 0;
                processStep_++;
            }
            return true;
        }
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            apdat_.player_.AddResearchPoint(1, Player.POINT_MEDAL, StreakMedals + LOGIN_SUB_ADD);
            Pop();
            return apdat_.AutoSave();
        }
        return true;
    }

    public void DrawLoginBonus(Graphics g)
    {
        int y = WINDOW_OFFSET_Y;
        Lib.SetCenterOrigin(g);
        if (processStep_ == LOGIN_STEP_BAND)
        {
            int w = Graph.Easing(1, 240, LOGIN_STEP_FRAMES, frame_, 80);
            int h = Graph.Easing(1, 60, LOGIN_STEP_FRAMES, frame_, 80);
            DrawLoginBand(g, 120 - w / 2, y + 120 - h / 2, w, h);
            return;
        }
        DrawLoginBand(g, 0, y + 90, 240, 60);
        int bx = processStep_ == LOGIN_STEP_TITLE ? Graph.Easing(240, 13, LOGIN_STEP_FRAMES, frame_, 100) : 13;
        DrawLoginTitle(g, bx);
        g.SetColor(AppData.COLOR_FONT_GRAY);
        g.DrawString(LTCount("<0> 日連続!!", apdat_.player_.loginDays_), 120, y + 94, Graphics.ANCHOR_CENTER);
        DrawLoginMedals(g, y, ShownMedals());
        if (processStep_ == LOGIN_STEP_WAIT) DrawLoginButton(g, y);
    }

    int ShownMedals() => processStep_ switch
    {
        LOGIN_STEP_TITLE => 0,
        LOGIN_STEP_COUNT => Graph.Easing(0, StreakMedals, LOGIN_STEP_FRAMES, frame_, 100),
        _ => StreakMedals,
    };

    static void DrawLoginBand(Graphics g, int x, int y, int w, int h)
    {
        Lib.FillGradationRectV(g, x, y, w, h, Graphics.GetColorOfRGB(247, 218, 114), Graphics.GetColorOfRGB(255, 253, 201), 2);
        g.SetColor(214, 152, 41);
        g.FillRect(x, y, w, 1);
        g.FillRect(x, y + h, w, 1);
    }

    /// <summary>The title box sliding in, with a jumping crew figure and the operator.</summary>
    void DrawLoginTitle(Graphics g, int bx)
    {
        apdat_.DrawSubBox(g, bx, 70, 213, 26);
        g.SetColor(255, 255, 255);
        g.DrawString(LT("毎日起動 ボーナス"), bx + 106, 78, Graphics.ANCHOR_CENTER);
        Seb jump = apdat_.resBody_?.seb is { } bodies && AppData.RESBODY_SEB_JOY_JUMP_RIGHT < bodies.Length
            ? bodies[AppData.RESBODY_SEB_JOY_JUMP_RIGHT] : null;
        int frames = jump?.GetMaxFrame() ?? 0;
        int frame = frames > 0 ? loopCounter_ % frames : 0;
        apdat_.jobList_[0].DrawSample(g, 0, bx + 18, 93, AppData.RESBODY_SEB_JOY_JUMP_RIGHT, frame);
        apdat_.resGame_.DrawSeb(g, bx + 193, 93, AppData.RESGAME_SEB_OPERATOR);
    }

    /// <summary>The medal box: icon, count, "MAX" blinking at the cap, and the fixed extra of 20.</summary>
    void DrawLoginMedals(Graphics g, int y, int n)
    {
        g.SetColor(254, 250, 246);
        g.DrawRect(73, y + 108, 82, 20);
        g.SetColor(255, 246, 108);
        g.FillRect(74, y + 109, 81, 19);
        apdat_.resCom_.DrawSeb(g, 77, y + 111, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, 1);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_3_0, n, 105, y + 113, 0, Graphics.ANCHOR_CENTER);
        apdat_.resCom_.DrawSeb(g, 120, y + 113, AppData.RESCOM_SEB_GET);
        bool capped = n >= LOGIN_MEDALS_MAX;
        if (capped && loopCounter_ / 12 % 2 == 0) apdat_.resCom_.DrawSeb(g, 151, y + 114, AppData.RESCOM_SEB_MAX);
        int ex = capped ? 179 : 160;
        apdat_.resCom_.DrawSeb(g, ex, y + 116, AppData.RESCOM_SEB_NUM_BLUE, 14);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, LOGIN_SUB_ADD, ex + 8, y + 115, 0, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
    }

    void DrawLoginButton(Graphics g, int y)
    {
        g.SetColor(AppData.COLOR_COMMAND_BG);
        g.FillRect(74, y + 131, 82, 15);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT("反映済み"), 116, y + 133, Graphics.ANCHOR_CENTER);
        apdat_.resCom_.DrawSeb(g, 162, y + 139, AppData.RESCOM_SEB_FINGER_L);
        AddTouch(g, 0, y + 90, 240, 60, Click());
    }

    public void DrawWeeklyBonusBox(Graphics g, int x, int y)
    {
        Vector list = apdat_.player_.weeklyBonusList_;
        if (list == null || list.Size() == 0) return;
        if (weeklyBonusFocus_ < 0 || weeklyBonusFocus_ >= list.Size()) weeklyBonusFocus_ = 0;
        var bonus = (WeeklyBonus)list.ElementAt(weeklyBonusFocus_);

        g.SetColor(138, 142, 203);
        g.DrawRect(x, y, 220, 37);
        Lib.FillGradationRectV(g, x + 1, y + 1, 219, 36, Graphics.GetColorOfRGB(22, 28, 86), Graphics.GetColorOfRGB(24, 32, 186), 2);
        DrawBonusExplain(g, x, y, bonus.explain_, list.Size());
        g.SetColor(248, 240, 185);
        g.DrawString(LF("10,,+1"), bonus.name_, x + 110, y + 22, Graphics.ANCHOR_CENTER);

        if (list.Size() < 2) return;
        // Each half turns the page: a tap chooses nothing, so the halves take no chosen-area frame (which stood over the
        // box's words after a turn) and a second tap turns the page again.
        AddTouch(g, x, y, 110, 38, Touch_up(GameView.VALUE_WEEKLY_BONUS + 0, NO_MARKER));
        AddTouch(g, x + 110, y, 110, 38, Touch_up(GameView.VALUE_WEEKLY_BONUS + 1, NO_MARKER));
        DrawLRArrow(g, x + 20, y + 10, x + 177, false);
    }

    /// <summary>The touch flag of an area that acts on every tap, without first marking itself as chosen.</summary>
    const sbyte NO_MARKER = 1;

    /// <summary>Width of the bonus line between the box's page arrows.</summary>
    const int WEEKLY_EXPLAIN_ROOM = 156;

    /// <summary>The date words of a bonus on one line, the "&lt;bold&gt;" parts in white with a blue outline.</summary>
    void DrawBonusExplain(Graphics g, int x, int y, string explain, int size)
    {
        string[] segments = StringUtil.Split(explain, "</bold>");
        var pieces = new List<(string Text, bool Bold)>();
        for (int i = 0; i < segments.Length; i++)
        {
            string segment = segments[i];
            int bold = segment.IndexOf("<bold>", StringComparison.Ordinal);
            string text = bold < 0 ? segment : segment[(bold + "<bold>".Length)..];
            if (i == 1 && !Jp()) text = " " + text;
            if (i == segments.Length - 1 && size >= 2) text += " " + Dec(weeklyBonusFocus_ + 1) + "/" + Dec(size);
            pieces.Add((text, bold >= 0));
        }

        // A translated rule can be wider than the room between the page arrows: the whole line is drawn smaller then.
        TextFormat lf = NarrowRowFormat(g, string.Concat(pieces.Select(piece => piece.Text)), WEEKLY_EXPLAIN_ROOM);
        Font font = g.GetFont(null);
        int Width(string text) => lf == null ? g.StringWidth(text) : font.StringWidth(lf, text);
        int total = 0;
        foreach (var piece in pieces) total += Width(piece.Text);
        int px = x + (221 - total) / 2;
        foreach (var (text, isBold) in pieces)
        {
            if (isBold)
            {
                g.SetColor(255, 255, 255);
                g.DrawStringBold(lf, text, px, y + 5, Graphics.GetColorOfRGB(0, 146, 251));
            }
            else
            {
                g.SetColor(56, 195, 235);
                g.DrawString(lf, text, px, y + 5);
            }
            px += Width(text);
        }
    }

    /// <summary>A gold box of 2-point bands: lighter towards the upper part, darker towards the bottom.</summary>
    public static void DrawExBox(Graphics g, int x, int y, int w, int h)
    {
        g.SetColor(231, 186, 95);
        g.DrawRect(x + 1, y + 1, w - 3, h - 3);
        if (h < 5) return;

        int a = (h - 4) / 6;
        int[] top = [255, 214, 143];
        int[] middle = [255, 242, 193];
        int[] bottom = [253, 201, 133];
        for (int i = 0; i < h - 4; i += 2)
        {
            if (i <= a) SetEasedColor(g, top, middle, a, i);
            else if (i < 4 * a) g.SetColor(middle[0], middle[1], middle[2]);
            else SetEasedColor(g, middle, bottom, 5 * a, i - 4 * a);
            g.FillRect(x + 2, y + 2 + i, w - 4, 2);
        }
    }

    static void SetEasedColor(Graphics g, int[] from, int[] to, int length, int frame) =>
        g.SetColor(Graph.Easing(from[0], to[0], length, frame, 50), Graph.Easing(from[1], to[1], length, frame, 50),
            Graph.Easing(from[2], to[2], length, frame, 50));
}
