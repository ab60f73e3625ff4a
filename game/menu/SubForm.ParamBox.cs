/// <summary>The crew parameter box, its empty frame and the equipment parameter strip.</summary>
public partial class SubForm
{
    /// <summary>
    /// Indexes 0 and 1 are HP and SP in wide cells, 2 to 5 are plain values in narrow ones. An
    /// addParam array needs an entry for each of the six.
    /// </summary>
    const int PARAM_COUNT = 6;
    /// <summary>Frames the digit sprites use for glyphs.</summary>
    const int DIGIT_FRAME_PLUS = 14;
    /// <summary>Increases appear one after another this many frames apart.</summary>
    const int PARAM_UP_STAGGER = 3;
    /// <summary>
    /// Length in frames of one phase of the shield strip; three phases make a cycle of 180.
    /// </summary>
    const int SHIELD_TEXT_PERIOD = 60;

    /// <summary>The 197 x 52 frame of the parameter and egg boxes: a rounded border, the header band and the body.</summary>
    static void DrawBlueBoxFrame(Graphics g, int x, int y)
    {
        g.SetColor(140, 202, 255);
        // The edges start 2 pixels in from the corners, and the single pixels painted at the end
        // fill the diagonal, which makes the rounding.
        g.FillRect(x + 2, y, 193, 1);
        g.FillRect(x + 2, y + 51, 193, 1);
        g.FillRect(x, y + 2, 1, 48);
        g.FillRect(x + 196, y + 2, 1, 48);
        g.SetColor(116, 171, 255);
        g.DrawRect(x + 1, y + 1, 194, 49);
        g.SetColor(140, 202, 255);
        g.FillRect(x + 1, y + 1, 1, 1);
        g.FillRect(x + 195, y + 1, 1, 1);
        g.FillRect(x + 1, y + 50, 1, 1);
        g.FillRect(x + 195, y + 50, 1, 1);
        g.SetColor(12, 78, 230);
        g.FillRect(x + 2, y + 2, 193, 16);
        g.SetColor(150, 233, 255);
        g.FillRect(x + 2, y + 18, 193, 32);
    }

    /// <summary>
    /// Two cells 96 wide fill the upper row and four cells 48 wide the lower one, so i - 2 is the
    /// lower column: i = 3 starts at x + 50. The slash separates a current value from its maximum.
    /// </summary>
    public void DrawParamBoxEmpty(Graphics g, int x, int y, bool slash)
    {
        AppData ad = AppData.GetInstance();
        DrawBlueBoxFrame(g, x, y);
        for (int i = 0; i < PARAM_COUNT; i++)
        {
            g.SetColor(225, 243, 248);
            if (i < 2)
            {
                g.DrawRect(x + 2 + 96 * i, y + 18, 96, 15);
                ad.resWindow_.DrawSeb(g, x + 4 + 96 * i, y + 19, AppData.RESWINDOW_SEB_PARAM_STR_SHORT_BOLD, i);
                if (slash) ad.resCom_.DrawSeb(g, x + 54 + 96 * i, y + 20, AppData.RESCOM_SEB_NUM_BLUE, DIGIT_FRAME_SLASH);
            }
            else
            {
                g.DrawRect(x + 2 + 48 * (i - 2), y + 34, 48, 15);
                ad.resWindow_.DrawSeb(g, x + 4 + 48 * (i - 2), y + 35, AppData.RESWINDOW_SEB_PARAM_STR_SHORT_BOLD, i);
            }
        }
    }

    /// <summary>
    /// A null human passes on a null crew, which ends as the empty box.
    /// </summary>
    public void DrawParamBox(Graphics g, Human human, int x, int y, int[] addParam, int frame) =>
        DrawParamBox(g, human?.crew_, x, y, addParam, frame, false);

    public void DrawParamBox(Graphics g, Human human, int x, int y) => DrawParamBox(g, human?.crew_, x, y, null, 0, false);

    public void DrawParamBox(Graphics g, Crew crew, int x, int y) => DrawParamBox(g, crew, x, y, null, 0, false);

    /// <summary>
    /// addParam holds the increases to show, or null for none, and frame counts from the start of
    /// their animation. v is passed on without the increase, so the caller decides whether the
    /// crew's own values already contain it.
    /// </summary>
    public void DrawParamBox(Graphics g, Crew crew, int x, int y, int[] addParam, int frame, bool prizeParam)
    {
        DrawParamBoxEmpty(g, x, y, true);
        // The frame and labels are already drawn, so a missing crew shows as an empty box.
        if (crew == null) return;
        DrawParamName(g, crew, x, y);
        crew.DrawReaderStar(g, x + 109, y + 2);
        Player player = AppData.GetInstance().player_;
        for (int i = 0; i < PARAM_COUNT; i++)
        {
            int v = crew.GetParam(i);
            // The player's bonus is added only on request and only for crew with no human_
            // attached.
            if (prizeParam && crew.human_ == null && player?.paramAdd_ != null) v += player.paramAdd_[i];
            // Each parameter has its own clock, 3 frames behind the one before: i = 0 starts at
            // frame 1 and i = 5 at frame 16. Until its t is above 0, the increase counts as 0 and
            // the normal value stays.
            int t = frame - PARAM_UP_STAGGER * i;
            int u = addParam != null && t > 0 ? addParam[i] : 0;
            if (i < 2) DrawGaugeParam(g, crew, i, x + 2 + 96 * i, y, v, u, t);
            else DrawPlainParam(g, x + 48 * i, y, v, u, t);
        }
    }

    /// <summary>
    /// Outside Japanese, the name is clipped to end at x + 108, just before the star drawn at x +
    /// 109. The finally block pops that clip even if drawing throws, so later drawing is not cut
    /// off.
    /// </summary>
    static void DrawParamName(Graphics g, Crew crew, int x, int y)
    {
        bool clip = !Jp();
        if (clip) g.ClipRect(x + 6, y + 4, 102, 14, true);
        try
        {
            g.SetColor(255, 255, 255);
            if (crew is Monster monster)
            {
                g.DrawString(LFs("10,,+1"), crew.GetName(), x + 22, y + 4);
                monster.GetModel().DrawIcon(g, x + 9, y + 4);
            }
            else
            {
                g.DrawString(LFs("10,-4,+1"), crew.GetName(), x + 10, y + 4);
            }
        }
        finally
        {
            if (clip) g.PopClip();
        }
    }

    /// <summary>HP or SP: the current value, then either the rising increase or the maximum.</summary>
    static void DrawGaugeParam(Graphics g, Crew crew, int i, int d, int y, int v, int u, int t)
    {
        AppData ad = AppData.GetInstance();
        int current = i == 0 ? crew.battleHP_ : crew.battleSP_;
        bool red = i == 0 ? crew.IsDying() : crew.IsFewMP();
        // Long numbers are squeezed to fit: up to 4 digits are drawn normally, 5 digits one pixel
        // tighter, and 6 or more in the mini font, one pixel lower.
        int digits = Digits(current);
        int seb = red ? AppData.RESCOM_SEB_NUM_RED : AppData.RESCOM_SEB_NUM_BLUE;
        int spacing = digits == 5 ? -1 : 0;
        int raise = 0;
        if (digits >= 6)
        {
            seb = red ? AppData.RESCOM_SEB_NUM_MINI_RED : AppData.RESCOM_SEB_NUM_MINI;
            spacing = 1;
            raise = 1;
        }
        ad.DrawNumImage(g, seb, current, d + 51, y + 21 + raise, spacing, Graphics.ANCHOR_RIGHT);
        // A non-zero increase takes the place of the maximum, since both use the space right of
        // the slash.
        if (u != 0)
        {
            DrawIncrease(g, d + 59, y + 21, 37, 12, d + 68, y + 22, d + 77, y + 21, u, t);
            return;
        }
        int maxDigits = Digits(v);
        int maxSeb = AppData.RESCOM_SEB_NUM_BLUE;
        // The maximum is measured on its own, because it can be longer than the current value:
        // with 9800 of 12000, only the maximum is tightened.
        if (maxDigits == 5) spacing = -1;
        if (maxDigits >= 6)
        {
            maxSeb = AppData.RESCOM_SEB_NUM_MINI;
            spacing = 1;
            raise = 1;
        }
        ad.DrawNumImage(g, maxSeb, v, d + 60, y + 21 + raise, spacing, Graphics.ANCHOR_LEFT);
    }

    /// <summary>
    /// p is x + 48 * i with i starting at 2, and the offsets subtract the surplus: for i = 2 the
    /// number is centred at p - 62, which is x + 34.
    /// </summary>
    static void DrawPlainParam(Graphics g, int p, int y, int v, int u, int t)
    {
        if (u != 0)
        {
            DrawIncrease(g, p - 77, y + 34, 32, 14, p - 68, y + 38, p - 59, y + 37, u, t);
            return;
        }
        int digits = Digits(v);
        int seb = AppData.RESCOM_SEB_NUM_BLUE;
        // The limits come one digit earlier than for HP and SP because the cell is half as wide: 4
        // digits are tightened and 5 or more use the mini font.
        int spacing = digits == 4 ? -1 : 0;
        int raise = 0;
        if (digits >= 5)
        {
            seb = AppData.RESCOM_SEB_NUM_MINI;
            spacing = 1;
            raise = 1;
        }
        AppData.GetInstance().DrawNumImage(g, seb, v, p - 62, y + 37 + raise, spacing, Graphics.ANCHOR_CENTER);
    }

    /// <summary>A plus sign and the increase, sliding up from 20 points below over 5 frames inside its cell.</summary>
    static void DrawIncrease(Graphics g, int cx, int cy, int cw, int ch, int plusX, int plusY, int numX, int numY, int u, int t)
    {
        AppData ad = AppData.GetInstance();
        // t is at least 1 here, since a smaller t makes the increase 0 and skips this method. From
        // t = 5 the number rests in place.
        int s = t <= 4 ? Graph.Easing(20, 0, 5, t, 80) : 0;
        // The clip hides the number while it is still below its cell.
        g.SetClip(cx, cy, cw, ch);
        // The number is centred, so the plus sign moves 4 points left per digit to clear it: 8
        // points for 25.
        ad.resCom_.DrawSeb(g, plusX - 4 * Digits(u), plusY + s, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_PLUS);
        ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, u, numX, numY + s, 0, Graphics.ANCHOR_CENTER);
        g.ClearClip();
    }

    /// <summary>Decimal digits of a number's absolute value.</summary>
    static int Digits(long n) => Math.Abs(n).ToString(System.Globalization.CultureInfo.InvariantCulture).Length;

    public void DrawEquipParamBox(Graphics g, EquipData equip, Job job, Crew crew, int x, int y) =>
        DrawEquipParamBox(g, equip, job, crew, x, y, false);

    /// <summary>
    /// The box is drawn even when equip is null. For a shield the strip alternates between
    /// parameters and two texts; other equipment shows its parameters constantly.
    /// </summary>
    public void DrawEquipParamBox(Graphics g, EquipData equip, Job job, Crew crew, int x, int y, bool isShield)
    {
        DrawMiniBox(g, x - 7, y, 229);
        if (isShield)
        {
            // Counter 0 to 59 shows the parameters, 60 to 119 the explanation, 120 to 179 the
            // damage cut text, then it starts over.
            int phase = loopCounter_ / SHIELD_TEXT_PERIOD % 3;
            if (equip != null && phase != 0)
            {
                g.SetColor(AppData.COLOR_FONT_BLACK);
                g.DrawString(phase == 1 ? equip.GetShieldExplain() : equip.GetShieldDamageCutRatioText(), x + 107, y + 3, Graphics.ANCHOR_CENTER);
            }
            if (phase != 0) return;
        }
        if (equip == null) return;
        AppData ad = AppData.GetInstance();
        for (int k = 0; k < PARAM_COUNT; k++)
        {
            ad.resWindow_.DrawSeb(g, x - 3 + 37 * k, y + 2, AppData.RESWINDOW_SEB_PARAM_STR_SHORT, k);
            int value = equip.GetParam(k, job, crew);
            // A zero leaves only the label, so the parameters the equipment changes stand out.
            if (value != 0) Lib.DrawMiniNum(g, value, x + 21 + 37 * k, y + 5, Graphics.ANCHOR_CENTER);
        }
    }
}
