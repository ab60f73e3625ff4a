/// <summary>The big event: after a fade to black a scene under a sky, the fleet walking in from both sides and cheering,
/// falling confetti and a message typed line by line; a press closes it.</summary>
public partial class SubForm
{
    /// <summary>
    /// The pieces are made once at set-up and never replaced, so the shower thins out and ends
    /// while the message may still be on screen.
    /// </summary>
    const int BIG_CONFETTI = 64;
    const int BIG_WALK_FRAMES = 30;
    /// <summary>
    /// One more than the easing length: the box is drawn with counts 0 to 10, so its resting place
    /// is reached before typing starts.
    /// </summary>
    const int BIG_BOX_FRAMES = 11;
    const int BIG_BOX_EASE_FRAMES = 10;
    const int BIG_FADE_MAX = 6;
    const int BIG_FADE_LENGTH = 4;
    const int BIG_PACK_VERSION = 3;
    /// <summary>Confetti below this y, in 1/4096 points (about 201 points), is gone.</summary>
    const int BIG_CONFETTI_FLOOR = 0xC8FFF;
    /// <summary>Figures stand on a line 80 points above the bottom of the view, offset by their y.</summary>
    const int BIG_FIGURE_BASE = 80;
    const int BIG_LINE_H = 16;
    const int BIG_BOX_Y = 50;
    const int BIG_BOX_H = 38;
    const int BIG_TEXT_MIDDLE = 69;
    const int BIG_CONTINUE_MARK = 36;

    // Steps: the walk-in, the box sliding in, the lines typed, all shown.
    const int BIG_STEP_WALK = 0;
    const int BIG_STEP_BOX = 1;
    const int BIG_STEP_TYPING = 2;
    const int BIG_STEP_SHOWN = 3;

    // The fade: to black, then from black over the scene, then done.
    const int BIG_FADE_OUT = 0, BIG_FADE_IN = 1, BIG_FADE_DONE = 2;

    // A confetti record, positions in 1/4096 points.
    const int CONF_X = 0, CONF_Y = 1, CONF_SPEED = 2, CONF_FRAME = 3, CONF_LAYER = 4, CONF_LIFE = 5, CONF_DRIFT = 6;

    // A figure record; y is the offset from the figures' base line.
    const int FIG_X = 0, FIG_Y = 1, FIG_SIDE = 3, FIG_DELAY = 4, FIG_SEB = 5, FIG_FRAME = 6, FIG_TARGET = 7, FIG_Y2 = 8, FIG_TIMER = 9;
    const int FIG_LEFT = 1, FIG_RIGHT = 3;

    /// <summary>The picture kind, given by the factory; after set-up the phase of the fade.</summary>
    int BigFadePhase { get => value1_; set => value1_ = value; }
    /// <summary>
    /// Index of the line being typed. Set-up does not reset it or the fade's counter, so both must
    /// be zero when the form opens.
    /// </summary>
    int BigLine { get => value2_; set => value2_ = value; }
    int BigFadeFrame { get => value3_; set => value3_ = value; }

    /// <summary>
    /// The picture kind travels in value1_ until InitSurveyClear reads it. A split that yields
    /// nothing becomes one empty line, because the typing step indexes textAry_ without checking
    /// its length.
    /// </summary>
    public static SubForm CreateBigEvent(int type, string text)
    {
        string[] lines = StringUtil.Split(text, "<br>", true, false, false);
        var form = new SubForm(TYPE_SURVEY_CLEAR) { textAry_ = lines.Length > 0 ? lines : [""] };
        form.value1_ = type;
        return form;
    }

    public void InitSurveyClear()
    {
        // Must be read before the fade phase is set below, since both live in value1_. Kind 3
        // gives the name "img_03.inf".
        int kind = value1_;
        resEvent_ = new ResourceManager("img_" + kind.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".inf", "seb.inf",
            null, null, null, null, null);
        // The load has to come before the confetti is made, which reads layers and frame count
        // from animation 1; animation 0 is the scene.
        resEvent_.Load(RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_EX_EVENT), BIG_PACK_VERSION);
        ary1_ = MakeConfetti(resEvent_.seb[1]);
        ary2_ = MakeCheeringFigures();
        BigFadePhase = BIG_FADE_OUT;
        jingle_ = AppData.RESSND_SE_FANFALE_L;
    }

    static Vector MakeConfetti(Seb confetti)
    {
        var pieces = new Vector();
        int layers = confetti.GetSprites(0).Length;
        for (int i = 0; i < BIG_CONFETTI; i++)
        {
            var piece = new int[7];
            // From -10 to 249 points, measured in the 240-point column that drawing centres in the
            // view.
            piece[CONF_X] = (Lib.Random(260) - 10) * 4096;
            // Within 20 points of the top edge on either side, so part of the confetti starts out
            // of sight.
            piece[CONF_Y] = Lib.GetRand(-81920, 81920);
            // From 4096 to 16383, that is 1 to just under 4 points a frame before the sine in
            // FallConfetti slows it.
            piece[CONF_SPEED] = Lib.Random(12288) + 4096;
            piece[CONF_FRAME] = Lib.Random(confetti.GetMaxFrame());
            piece[CONF_LAYER] = Lib.Random(layers);
            // A life of 50 to 149 passes, so even a piece that hardly falls is removed by the
            // 150th pass.
            piece[CONF_LIFE] = Lib.Random(100) + 50;
            piece[CONF_DRIFT] = Lib.GetRand(-4096, 4096);
            pieces.AddElement(piece);
        }
        return pieces;
    }

    /// <summary>The force's figures, placed in two crowds either side of the middle, drawn from the back to the front.</summary>
    static Vector MakeCheeringFigures()
    {
        var figures = new List<object[]>();
        Vector crew = apdat_.humans_[AppData.HUMAN_CREW];
        int cheerFrames = apdat_.resBody_.seb[AppData.RESBODY_SEB_JOY_JUMP_LEFT].GetMaxFrame();
        int r4 = Lib.Random(4);
        for (int i = 0; i < crew.Size(); i++)
        {
            var h = (Human)crew.ElementAt(i);
            if (!h.IsForce()) continue;
            // Counts only the figures already taken, not the crew index, so skipped members do not
            // upset the alternation of left (even) and right (odd).
            int n = figures.Count;
            bool odd = n % 2 == 1;
            int k = n % 10 + 1;
            int jx = Lib.Random(5), cx = Lib.Random(2), jy = Lib.Random(5), cy = Lib.Random(2), cd = Lib.Random(2);
            // The left crowd spreads from 100 down to 10 and the right from 140 up to 230, less a
            // jitter of up to 20. For n = 3, k is 4 and the target 130 + 40 = 170; with cx = 0 and
            // jx = 2 it becomes 160.
            int target = (odd ? 130 : 110) + (odd ? 10 : -10) * k - (cx == 0 ? 5 * jx : 0);
            // Eight rows 10 points apart, shifted by one random start for the whole crowd. For n =
            // 3 and r4 = 2 the row is 5, so y is 62 before jitter.
            int y = 12 + 10 * ((n + r4) % 8) - (cy == 0 ? 5 * jy : 0);
            bool monster = h.crew_.type_ == Crew.TYPE_MONSTER;
            int walk = monster ? (odd ? 38 : 37) : (odd ? AppData.RESBODY_SEB_EQUIP_DASH_DOWN : 23);
            // The delay makes about half the figures cheer at once and the others roughly one
            // animation later, so they do not all jump together.
            int[] record = [target, y, 0, odd ? FIG_RIGHT : FIG_LEFT, cd == 1 ? 0 : cheerFrames, walk, 0, target, y, 0];
            figures.Add([h, record]);
        }
        for (int i = 0; i < figures.Count; i++)
        {
            // After each outer pass, slot i holds the smallest y still left. With 62, 22, 42 the
            // first pass swaps to 42, 22, 62 and then to 22, 42, 62.
            for (int j = figures.Count - 1; j > i; j--)
            {
                if (((int[])figures[j][1])[FIG_Y] < ((int[])figures[i][1])[FIG_Y]) (figures[i], figures[j]) = (figures[j], figures[i]);
            }
        }
        var list = new Vector();
        foreach (object[] f in figures) list.AddElement(f);
        return list;
    }

    public bool ProSurveyClear()
    {
        FallConfetti();
        // Held back until the walk is over, because the walk uses the same FIG_TIMER and FIG_FRAME
        // slots for its own count.
        if (processStep_ >= BIG_STEP_BOX) CheerFigures();
        bool press = canvas_.CheckKeyPulse(Canvas.KEY_SELECT);
        bool stays = StepBigEvent(press);
        // The fade runs beside the steps and does not hold them up: the walk's first seven passes
        // happen while the view is still fading out.
        StepBigFade();
        return stays;
    }

    void FallConfetti()
    {
        int frames = resEvent_.seb[1].GetMaxFrame();
        // Runs backwards so that removing a piece does not make the loop skip the next one.
        for (int i = ary1_.Size() - 1; i >= 0; i--)
        {
            var p = (int[])ary1_.ElementAt(i);
            p[CONF_LIFE]--;
            if (p[CONF_Y] > BIG_CONFETTI_FLOOR || p[CONF_LIFE] < 0)
            {
                ary1_.RemoveElementAt(i);
                continue;
            }
            // The squared sine is never negative, so a piece does not rise; its fall slows and
            // quickens with its animation frame.
            float s = FastMath.Sin(16 * p[CONF_FRAME]);
            p[CONF_Y] += (int)(p[CONF_SPEED] * s * s);
            p[CONF_X] += p[CONF_DRIFT];
            p[CONF_FRAME] += p[CONF_SPEED] / 8192 + 1;
            // Wraps past frame 0: with 20 frames, 19 + 1 = 20 becomes 1. Frame 0 therefore shows
            // only when a piece starts on it.
            if (p[CONF_FRAME] > frames - 1) p[CONF_FRAME] -= frames - 1;
        }
    }

    /// <summary>Each figure cheers through its animation once and then rests as long.</summary>
    void CheerFigures()
    {
        for (int i = 0; i < ary2_.Size(); i++)
        {
            var figure = (object[])ary2_.ElementAt(i);
            var r = (int[])figure[1];
            bool turn = r[FIG_TIMER] < 2;
            r[FIG_TIMER]--;
            if (!turn) continue;
            int frames = Math.Max(1, CrewAnimationFrames(((Human)figure[0]).crew_, r[FIG_SEB]));
            r[FIG_FRAME] = (r[FIG_FRAME] + 1) % frames;
            // With 8 frames the timer is set to 8 on returning to frame 0; the next seven passes
            // only count it down to 1, and the one after moves on to frame 1.
            if (r[FIG_FRAME] == 0) r[FIG_TIMER] = frames;
        }
    }

    /// <summary>
    /// A press cuts short only the current step, or the current line while typing, so several
    /// presses are needed to hurry through to the close.
    /// </summary>
    bool StepBigEvent(bool press)
    {
        switch (processStep_)
        {
            case BIG_STEP_WALK:
                // The walk is called first so that the figures move on every pass, even one with a
                // press. With no figures it answers false and the box comes at once.
                if (WalkFiguresIn() && !press) return true;
                StartCheering();
                processStep_ = BIG_STEP_BOX;
                frame_ = 0;
                return true;
            case BIG_STEP_BOX:
                if (++frame_ < BIG_BOX_FRAMES && !press) return true;
                frame_ = 0;
                processStep_ = BIG_STEP_TYPING;
                return true;
            case BIG_STEP_TYPING:
                frame_++;
                // One letter every two frames. A line of 5 letters is complete at frame 10 and
                // gives way at frame 12, when 12 / 2 exceeds 5.
                if (!press && frame_ / 2 <= StringEx.Length(textAry_[BigLine])) return true;
                frame_ = 0;
                if (++BigLine >= textAry_.Length)
                {
                    // Steps back to the last line so that the index stays valid once all the text
                    // is shown.
                    BigLine = textAry_.Length - 1;
                    processStep_ = BIG_STEP_SHOWN;
                }
                return true;
            default:
                return !press || Pop();
        }
    }

    /// <summary>Moves the figures in from the edges of the view; true while one of them is still walking.</summary>
    bool WalkFiguresIn()
    {
        int viewW = view_.GetGameWidth();
        bool walking = false;
        for (int i = 0; i < ary2_.Size(); i++)
        {
            var figure = (object[])ary2_.ElementAt(i);
            var r = (int[])figure[1];
            if (r[FIG_TIMER] >= BIG_WALK_FRAMES)
            {
                // The easing is only asked for counts 0 to 29, so the exact target is set here on
                // the pass after.
                r[FIG_X] = r[FIG_TARGET];
                r[FIG_FRAME] = 0;
                continue;
            }
            walking = true;
            int frames = Math.Max(1, CrewAnimationFrames(((Human)figure[0]).crew_, r[FIG_SEB]));
            r[FIG_FRAME] = (r[FIG_FRAME] + 1) % frames;
            // A full view width away from the target, which puts each figure beyond its own side's
            // edge at the start.
            int start = r[FIG_SIDE] == FIG_LEFT ? r[FIG_TARGET] - viewW : r[FIG_TARGET] + viewW;
            r[FIG_X] = Graph.Easing(start, r[FIG_TARGET], BIG_WALK_FRAMES, r[FIG_TIMER], 80);
            r[FIG_TIMER]++;
        }
        return walking;
    }

    void StartCheering()
    {
        for (int i = 0; i < ary2_.Size(); i++)
        {
            var figure = (object[])ary2_.ElementAt(i);
            var r = (int[])figure[1];
            bool monster = ((Human)figure[0]).crew_.type_ == Crew.TYPE_MONSTER;
            bool left = r[FIG_SIDE] == FIG_LEFT;
            // Needed when a press ends the walk early: the figures jump to their places. The timer
            // then changes from walk count to cheering delay.
            r[FIG_X] = r[FIG_TARGET];
            r[FIG_FRAME] = 0;
            r[FIG_TIMER] = r[FIG_DELAY];
            r[FIG_SEB] = monster ? (left ? 12 : 13) : (left ? AppData.RESBODY_SEB_JOY_JUMP_RIGHT : AppData.RESBODY_SEB_JOY_JUMP_LEFT);
        }
    }

    void StepBigFade()
    {
        if (BigFadePhase == BIG_FADE_OUT)
        {
            // The counter climbs to 6, the seventh pass turns the phase round without resetting
            // it, and the fade-in counts the same value back down to 0.
            if (BigFadeFrame + 1 > BIG_FADE_MAX) BigFadePhase = BIG_FADE_IN;
            else BigFadeFrame++;
        }
        else if (BigFadePhase == BIG_FADE_IN)
        {
            if (BigFadeFrame == 0) BigFadePhase = BIG_FADE_DONE;
            else BigFadeFrame--;
        }
    }

    public void DrawSurveyClear(Graphics g)
    {
        GameView.AddTouch(GameView.ID_KEYCLICK);
        // During the fade-out nothing of the scene is drawn, so what was on screen before stays
        // visible beneath the darkening.
        if (BigFadePhase == BIG_FADE_OUT)
        {
            Lib.FillFade(g, BigFadeFrame, BIG_FADE_LENGTH);
            return;
        }
        int viewW = view_.GetGameWidth(), viewH = view_.GetGameHeight();
        // Centres the 240-point layout: a view 320 wide gives an offset of 40.
        int a = (viewW - 240) / 2;
        Lib.FillGradationRectV(g, 0, 0, viewW, viewH, 0x8FCEFF, 0xFFFFFF, 20);
        DrawBigScene(g, a, viewW, viewH);
        for (int i = 0; i < ary2_.Size(); i++)
        {
            var figure = (object[])ary2_.ElementAt(i);
            var r = (int[])figure[1];
            ((Human)figure[0]).crew_.Draw(g, a + r[FIG_X], viewH + r[FIG_Y] - BIG_FIGURE_BASE, 0, r[FIG_SEB], r[FIG_FRAME]);
        }
        for (int i = ary1_.Size() - 1; i >= 0; i--)
        {
            var p = (int[])ary1_.ElementAt(i);
            resEvent_.DrawSeb(g, a + p[CONF_X] / 4096, p[CONF_Y] / 4096, 1, p[CONF_FRAME], p[CONF_LAYER]);
        }
        DrawBigMessage(g, a);
        // Drawn last so that it covers the message and confetti as well as the scene.
        if (BigFadePhase == BIG_FADE_IN) Lib.FillFade(g, BigFadeFrame, BIG_FADE_LENGTH);
    }

    /// <summary>The scene: its far layer tiled across the view, its other layers once, standing on the bottom of the view.</summary>
    void DrawBigScene(Graphics g, int a, int viewW, int viewH)
    {
        Seb scene = resEvent_.seb[0];
        foreach (int[] sp in scene.GetSprites(0))
        {
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            Image img = resEvent_.img[sp[Seb.SP_TEX_ID]];
            // The scene is laid out for a height of 240; the difference keeps it on the bottom
            // edge, 80 points lower in a view 320 high.
            int w = sp[Seb.SP_W], h = sp[Seb.SP_H], y = sp[Seb.SP_TRANS_Y] + viewH - 240;
            if (sp[Seb.SP_TEX_ID] != 0)
            {
                g.DrawImage(img, a + sp[Seb.SP_TRANS_X], y, sp[Seb.SP_U], sp[Seb.SP_V], w, h);
                continue;
            }
            // A tile without width would divide by zero in the loop below.
            if (w <= 0) continue;
            // The inclusive bound adds the tile that covers the remainder: a view of 320 and a
            // width of 100 give four tiles. Tiling starts from the view's left edge, not the
            // centred column.
            for (int i = 0; i <= viewW / w; i++) g.DrawImage(img, sp[Seb.SP_TRANS_X] + i * w, y, sp[Seb.SP_U], sp[Seb.SP_V], w, h);
        }
    }

    /// <summary>The message box: sliding in, then its lines typed one after the other, centred as whole lines.</summary>
    void DrawBigMessage(Graphics g, int a)
    {
        if (processStep_ < BIG_STEP_BOX) return;
        int widest = 0;
        foreach (string line in textAry_) widest = Math.Max(widest, g.StringWidth(line));
        // The box leaves 10 points on each side of the widest line: a widest line of 140 gives w =
        // 160 and v = a + 40.
        int w = widest + 20, v = a + (240 - w) / 2;
        if (processStep_ == BIG_STEP_BOX)
        {
            apdat_.DrawSubBox(g, Graph.Easing(-w, v, BIG_BOX_EASE_FRAMES, frame_, 80), BIG_BOX_Y, w, BIG_BOX_H);
            return;
        }
        apdat_.DrawSubBox(g, v, BIG_BOX_Y, w, BIG_BOX_H);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        // Centres the block of lines on the middle height; two lines start at 69 - 16 = 53.
        int top = BIG_TEXT_MIDDLE - textAry_.Length * BIG_LINE_H / 2;
        bool shown = processStep_ == BIG_STEP_SHOWN;
        for (int i = 0; i < textAry_.Length && (shown || i <= BigLine); i++)
        {
            string line = textAry_[i];
            string part = !shown && i == BigLine && frame_ / 2 < StringEx.Length(line) ? StringEx.SubstringJ(line, 0, frame_ / 2) : line;
            // Placed by the width of the whole line, not the typed part, so the letters already
            // shown do not shift as more appear.
            g.DrawString(part, a + 120 - g.StringWidth(line) / 2, top + BIG_LINE_H * i);
        }
        // On the box's edge below the lines' ends, so that it hides no letter of the widest line.
        if (shown) apdat_.resCom_.DrawSeb(g, v + w - 4, 84, BIG_CONTINUE_MARK);
    }
}
