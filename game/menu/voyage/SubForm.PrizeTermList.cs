/// <summary>The prize-condition list: the goals of the found prizes, scrollable with the focused prize's reward below; in
/// its two other modes the rows of just achieved or just opened prizes fly in one by one first.</summary>
public partial class SubForm
{
    const int PRIZE_ROW_H = 18;
    const int PRIZE_ROWS_SHOWN = 8;
    /// <summary>
    /// One more than the rows shown: 8 rows of 18 fill the 144-high clip, so a scroll resting
    /// between two rows leaves part of a ninth in view.
    /// </summary>
    const int PRIZE_ROWS_DRAWN = 9;
    const int PRIZE_ROW_WAIT = 10;
    const int PRIZE_FLY_FRAMES = 16;
    const int PRIZE_STAMP_SE = 24;
    const string PRIZE_ROW_FORMAT = "10,,+1";

    // The phases of a row while the rows fly in.
    const int PRIZE_ROW_WAITING = 0;
    const int PRIZE_ROW_FLYING = 1;
    const int PRIZE_ROW_STAMPING = 2;
    const int PRIZE_ROW_DONE = 3;

    static readonly int PrizeFrameOuter = Graphics.GetColorOfRGB(191, 172, 147);
    static readonly int PrizeFrameInner = Graphics.GetColorOfRGB(219, 208, 196);
    static readonly int PrizeListBack = Graphics.GetColorOfRGB(246, 247, 243);
    static readonly int PrizeRule = Graphics.GetColorOfRGB(241, 232, 216);

    /// <summary>
    /// The list holds plain Prize objects in each mode; InitPrizeTermList wraps them in a new
    /// vector where rows fly in, so the caller's vector is not changed.
    /// </summary>
    public static SubForm CreatePrizeTermList(int mode, Vector list) => new(TYPE_PRIZE_TERM_LIST) { mode_ = mode, ary1_ = list };

    public static SubForm CreateShowPrizeTermList() => CreatePrizeTermList(PRIZE_TERM_LIST_MODE_NORMAL, FoundPrizes());

    /// <summary>Every found prize: those not yet achieved first, then the achieved ones, each group by its sort key.</summary>
    static Vector FoundPrizes()
    {
        var open = new Vector();
        var achieved = new Vector();
        foreach (Prize p in apdat_.prizeList_)
        {
            if (p.find_ != Lib.YES) continue;
            (p.isGet_ == Lib.YES ? achieved : open).AddElement(p);
        }
        PrizeSort(open);
        PrizeSort(achieved);
        // The achieved group is appended to the sorted open one, so the two must be sorted before
        // this and not after.
        for (int i = 0; i < achieved.Size(); i++) open.AddElement(achieved.ElementAt(i));
        return open;
    }

    /// <summary>Sorts prizes by their sort key; prizes with equal keys keep their order.</summary>
    public static void PrizeSort(Vector v)
    {
        // Exchange sort in place: each pass over j leaves the smallest remaining key at i. Keys 3,
        // 1, 2 become 2, 1, 3 and then 1, 2, 3 within the first pass. An empty or single-entry
        // list skips the loop.
        for (int i = 0; i < v.Size() - 1; i++)
        {
            for (int j = v.Size() - 1; j > i; j--)
            {
                if (((Prize)v.ElementAt(i)).sortID_ <= ((Prize)v.ElementAt(j)).sortID_) continue;
                object swap = v.ElementAt(i);
                v.SetElementAt(v.ElementAt(j), i);
                v.SetElementAt(swap, j);
            }
        }
    }

    /// <summary>
    /// Also tells the shape of ary1_ after InitPrizeTermList: pairs of prize and state when true,
    /// plain prizes when false. The casts in PrizeAt and PrizeRowState rely on it, so mode_ must
    /// not switch between the two shapes while the form lives.
    /// </summary>
    bool PrizeRowsFly => mode_ != PRIZE_TERM_LIST_MODE_NORMAL;

    public void InitPrizeTermList()
    {
        if (!PrizeRowsFly) return;
        var rows = new Vector();
        // The waits are 0, 10, 20 and so on, which staggers the rows by index.
        for (int i = 0; i < ary1_.Size(); i++) rows.AddElement(new object[] { ary1_.ElementAt(i), new int[] { PRIZE_ROW_WAITING, 0, PRIZE_ROW_WAIT * i } });
        ary1_ = rows;
    }

    Prize PrizeAt(int index) => (Prize)(PrizeRowsFly ? ((object[])ary1_.ElementAt(index))[0] : ary1_.ElementAt(index));

    /// <summary>The fly-in state {phase, counter, wait} of a row; a list of plain prizes has none.</summary>
    int[] PrizeRowState(int index) => PrizeRowsFly ? (int[])((object[])ary1_.ElementAt(index))[1] : null;

    public bool ProPrizeTermList()
    {
        formMan_.DrawAllForms();
        // Until the last row is done no scrolling or back key is handled, so the screen cannot be
        // left during the fly-in.
        if (PrizeRowsFly && processStep_ == 0)
        {
            FlyPrizeRows();
            return true;
        }
        SlipScrollControl(ary1_.Size(), PRIZE_ROWS_SHOWN, PRIZE_ROW_H);
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) Pop();
        return true;
    }

    /// <summary>One frame of the rows flying in, ten frames apart; the newest is kept in view.</summary>
    void FlyPrizeRows()
    {
        int n = ary1_.Size();
        bool allDone = true;
        for (int i = 0; i < n; i++)
        {
            // The check runs before the rows are stepped, so the list settles one frame after its
            // last row is done. An empty list settles on the first frame.
            if (PrizeRowState(i)[0] != PRIZE_ROW_DONE) allDone = false;
        }
        if (allDone)
        {
            // The focus followed the newest row down, so it goes back to the top before the player
            // takes over.
            select_ = 0;
            SlipScrollUpdate(0, n, PRIZE_ROWS_SHOWN, PRIZE_ROW_H);
            processStep_ = 1;
            return;
        }
        for (int i = 0; i < n; i++) StepPrizeRow(i, PrizeRowState(i));
    }

    void StepPrizeRow(int index, int[] row)
    {
        switch (row[0])
        {
            case PRIZE_ROW_WAITING:
                // The wait must fall below zero: row 0 starts on the first step, row 1 with its
                // wait of 10 on the eleventh.
                if (--row[2] >= 0) return;
                row[0] = PRIZE_ROW_FLYING;
                row[1] = 0;
                // Equality counts too, so that row 0 also sets the scroll while select_ is still
                // 0.
                if (index >= select_)
                {
                    select_ = index;
                    SlipScrollUpdate(index, ary1_.Size(), PRIZE_ROWS_SHOWN, PRIZE_ROW_H);
                }
                return;
            case PRIZE_ROW_FLYING:
                // The counter is drawn as 0 to 16; the seventeenth step ends the flight.
                if (++row[1] <= PRIZE_FLY_FRAMES) return;
                // The stamping phase reuses this counter as its effect frame and plays its sound
                // at 0, so it has to be cleared here.
                row[1] = 0;
                row[0] = mode_ == PRIZE_TERM_LIST_MODE_GET ? PRIZE_ROW_STAMPING : PRIZE_ROW_DONE;
                return;
            case PRIZE_ROW_STAMPING:
                if (row[1] == 0) apdat_.PlaySe(PRIZE_STAMP_SE);
                if (++row[1] > AppData.GetEffectMaxFrame(AppData.RESEFFECT_SEB_GET_EFFECT)) row[0] = PRIZE_ROW_DONE;
                return;
        }
    }

    public void DrawPrizeTermList(Graphics g)
    {
        string title = mode_ switch
        {
            PRIZE_TERM_LIST_MODE_GET => LT("達成したご褒美条件"),
            PRIZE_TERM_LIST_MODE_FIND => LT("新しいご褒美条件"),
            _ => LT("ご褒美の条件"),
        };
        DrawWindowBase(g, 229, 181, 0, WINDOW_OFFSET_Y, title, 8, true);
        Player.DrawMyKingWait(g, Jp() ? 36 : 26, 15, false);
        g.SetColor(PrizeFrameOuter);
        g.DrawRect(10, 25, 208, 148);
        g.SetColor(PrizeFrameInner);
        g.DrawRect(11, 26, 206, 146);
        g.SetColor(PrizeListBack);
        g.FillRect(12, 27, 205, 145);

        int n = ary1_.Size();
        bool settled = !PrizeRowsFly || processStep_ == 1;
        // Rows take touches only once settled, in step with the key handling in ProPrizeTermList.
        if (settled) AddTouchSlipScroll(g, -2, 29, 232, 144, PRIZE_ROW_H, n, PRIZE_ROWS_DRAWN);
        DrawSlipScroll(g, 221, 25, 148, n, PRIZE_ROWS_DRAWN);
        bool focusDrawn = false;
        g.ClipRect(-2, 29, 232, 144, true);
        int last = Math.Min(n, scrollValue_ + PRIZE_ROWS_DRAWN);
        for (int i = Math.Max(0, scrollValue_); i < last; i++)
        {
            // The draw call must stay the first operand: behind the focus test, only the focused
            // row would be drawn.
            if (DrawPrizeRow(g, i, 25 + PRIZE_ROW_H * i - (int)camY_, settled) && i == select_) focusDrawn = true;
        }
        g.PopClip();
        // The reward needs its focused row among those drawn, so it is hidden while that row still
        // waits or is scrolled out. In the find mode it already shows for the newest row in
        // flight.
        if (focusDrawn && mode_ != PRIZE_TERM_LIST_MODE_GET) DrawPrizeReward(g, PrizeAt(select_));
    }

    /// <summary>One condition row; false when the row has not started to fly in and is not drawn.</summary>
    bool DrawPrizeRow(Graphics g, int index, int y, bool settled)
    {
        int[] row = PrizeRowState(index);
        // A plain list has no row state, so settled must be tested before row is read; it is
        // always true for such a list.
        int phase = settled ? PRIZE_ROW_DONE : row[0];
        if (phase == PRIZE_ROW_WAITING) return false;
        int x = 12;
        // The offset starts from 205, the width of the row's clip, so the contents come in from
        // beyond its right edge; the rule and the focus bar stay in place.
        if (phase == PRIZE_ROW_FLYING) x += Graph.Easing(205, 0, PRIZE_FLY_FRAMES, row[1], 100);
        // The mark appears with the first stamping frame and stays once the row is done.
        bool stamped = mode_ == PRIZE_TERM_LIST_MODE_GET && phase >= PRIZE_ROW_STAMPING;

        g.SetColor(PrizeRule);
        g.FillRect(12, y + 2, 205, 1);
        FillCommandArea(g, settled && index == select_, 16, y + 4, 196, 15, true, Camera(GameView.VALUE_SELECT | index));
        Prize prize = PrizeAt(index);
        g.ClipRect(12, y + 2, 205, 18, true);
        apdat_.resWindow_.DrawSeb(g, x + 3, y + 4, AppData.RESWINDOW_SEB_RANK_STAR, 1);
        g.SetColor(prize.isGet_ == Lib.YES ? AppData.COLOR_FONT_GRAY : AppData.COLOR_FONT_BLACK);
        g.DrawString(TextFormat.Create(PRIZE_ROW_FORMAT), prize.GetName(), x + 22, y + 7, Graphics.ANCHOR_LEFT);
        if (stamped) apdat_.resWindow_.DrawSeb(g, x + 168, y, AppData.RESWINDOW_SEB_CLEAR);
        g.PopClip();
        // Drawn after the row's clip is popped, so the effect may spread over neighbouring rows,
        // though the list's own clip still bounds it.
        if (!settled && phase == PRIZE_ROW_STAMPING) AppData.DrawEffect(g, 199, y + 12, AppData.RESEFFECT_SEB_GET_EFFECT, row[1]);
        return true;
    }

    /// <summary>The focused prize's reward in a box under the list.</summary>
    static void DrawPrizeReward(Graphics g, Prize prize)
    {
        string reward = prize.GetPrizeName(prize.isGet_ == Lib.YES);
        if (!Jp())
        {
            DrawMiniBox(g, 8, 177, 214, reward, AppData.COLOR_FONT_BLACK);
            return;
        }
        DrawMiniBox(g, 8, 177, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(reward, 114, 180, Graphics.ANCHOR_CENTER);
    }
}
