/// <summary>Drawing of the experience screen: the page of members with their gains and gauges, and the window of one
/// member's parameter rises or level change.</summary>
public partial class SubForm
{
    /// <summary>
    /// Blinking signs show for 8 frames and hide for 8, since the code tests whether the counter
    /// divided by this is even.
    /// </summary>
    const int TEAM_EXP_BLINK = 8;
    const int WINDOW_SEB_LVUP_GAUGE = AppData.RESWINDOW_SEB_LVUP_GAUGE;
    /// <summary>
    /// Frame drawn from the same digit sprite as the number, just before it.
    /// </summary>
    const int COM_DIGIT_PLUS = 14;
    const int COM_ARROW_FRAME = 3;

    /// <summary>
    /// The page count is added only when there is more than one page; page_ counts from 0, so the
    /// second of three reads 2/3.
    /// </summary>
    string TeamExpTitle()
    {
        string title = LT("経験値<0>ゲット!", AppData.CommaSeparate(TeamExpShown));
        if (qary1_.Length > 1) title += " " + Dec(page_ + 1) + "/" + Dec(qary1_.Length);
        return title;
    }

    /// <summary>
    /// Draws the page of rows and, over it, the window of one member when the step calls for it.
    /// During the evolutions it draws nothing and registers no touch area.
    /// </summary>
    public void DrawTeamGetExp(Graphics g)
    {
        if (processStep_ == TEAM_GET_EXP_EVOLUTION) return;
        AddTouch(g, 0, 0, GameView.GetInstance().GetGameWidth(), GameView.GetInstance().GetGameHeight(), Click());
        if (processStep_ == TEAM_GET_EXP_WINDOW_OPEN)
        {
            DrawMoveWindow(g, TeamExpTitle(), 0, 190, 187, frame_, TEAM_EXP_WINDOW_FRAMES, false);
            return;
        }
        int[] inside = DrawMoveWindow(g, TeamExpTitle(), 0, 190, 187, false);
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        // The first two values from DrawMoveWindow are the offset of the window's inside, so the
        // rows can be drawn from 0, 0.
        g.SetOrigin(ox + inside[0], oy + inside[1]);
        // Records how far the drawing got, for the log line in the catch block.
        string stage = "rows";
        try
        {
            foreach (object row in CurrentRows()) DrawTeamExpRow(g, row);
            stage = "cursor";
            if (TeamExpWaitsForNext && TeamExpFrame / TEAM_EXP_BLINK % 2 == 0)
            {
                apdat_.resCom_.DrawSeb(g, 178, 178, AppData.RESCOM_SEB_MINI_ARW, COM_ARROW_FRAME);
            }
            stage = "window";
            // Back to the outer origin first, because the member window adds its own inside offset
            // and would otherwise be shifted twice.
            g.SetOrigin(ox, oy);
            // The comparison relies on the four window steps having consecutive values, with the
            // item gains before the level-ups.
            if (processStep_ >= TEAM_GET_EXP_ADD_PARAM_UP_WINDOW_OPEN && processStep_ <= TEAM_GET_EXP_LVUP_CHECK) DrawTeamExpMemberWindow(g);
        }
        catch (Exception e)
        {
            // The exception is logged and reported but not thrown on, so a failing row ends this
            // screen's drawing and not its caller's.
            Lib.Log("----- err=" + stage + "  -----");
            Lib.Log(e);
            Faults.Report(e);
        }
        finally
        {
            // A row that fails halfway leaves its clip and the moved origin behind; both are reset
            // here on every way out.
            g.ClearClip();
            g.SetOrigin(ox, oy);
        }
    }

    void DrawTeamExpRow(Graphics g, object row)
    {
        int[] state = RowState(row);
        Crew crew = RowCrew(row);
        int x = state[TX_X];
        int y = state[TX_Y];
        int s = state[TX_SLIDE];
        // The clip stays in place while the box and the figure move by the slide. At -60 the
        // 30-wide box lies wholly left of it, so the member seems to enter from the edge.
        g.SetClip(x + 10, y + 20, 30, 30);
        g.SetColor(153, 172, 237);
        g.FillRect(x + s + 10, y + 20, 30, 30);
        int sprite = TeamExpRowSprite(crew, state);
        crew.Draw(g, x + s + 25, y + 48 + crew.GetBoxHeightOff(sprite, y + 48, y + 20), 0, sprite, state[TX_ANIMATION]);
        g.ClearClip();

        bool gained = state[TX_LEVELS] > 0;
        // At the page's end the level replaces the gauge and the numbers, in yellow for a member
        // who gained one.
        if (processStep_ == TEAM_GET_EXP_LOOK_LV)
        {
            apdat_.resWindow_.DrawSeb(g, x + 42, y + 30, AppData.RESWINDOW_SEB_LV);
            apdat_.DrawNumImage(g, gained ? AppData.RESCOM_SEB_NUM_YELLOW_2 : AppData.RESCOM_SEB_NUM_BLUE, crew.GetLv(), x + 58, y + 29, 0, Graphics.ANCHOR_LEFT);
            return;
        }
        // The gauge and numbers start 50 to the left, the width of their clip, and follow the same
        // slide frame as the portrait.
        int f = Graph.Easing(-50, 0, TEAM_EXP_SLIDE_FRAMES, state[TX_SLIDE_FRAME], 80);
        g.SetClip(x + 41, y + 28, 50, 20);
        if (crew.IsLvMax())
        {
            apdat_.resCom_.DrawSeb(g, x + f + 53, y + 30, AppData.RESCOM_SEB_MAX);
        }
        else if (processStep_ == TEAM_GET_EXP_APPEAR_CHAR)
        {
            int digits = state[TX_PLAIN_EXP] == 0 ? AppData.RESCOM_SEB_NUM_YELLOW_2 : AppData.RESCOM_SEB_NUM_BLUE;
            // The plus sign moves 8 to the left for each digit: with three digits it stands at x +
            // f + 57, in front of the number that ends at x + f + 91.
            apdat_.resCom_.DrawSeb(g, x + f + 81 - 8 * Digits(state[TX_EXP]), y + 31, digits, COM_DIGIT_PLUS);
            apdat_.DrawNumImage(g, digits, state[TX_EXP], x + f + 91, y + 30, 0, Graphics.ANCHOR_RIGHT);
        }
        else
        {
            // Once the filling has started, this shows what the crew object reports at that
            // moment, so it changes as GiveExpStep adds experience.
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, crew.GetNextExp(), x + f + 91, y + 30, 0, Graphics.ANCHOR_RIGHT);
        }
        Lib.DrawMater(g, apdat_.resWindow_, WINDOW_SEB_LVUP_GAUGE, x + f + 41, y + 40, crew.GetNextExpRatio(), null);
        g.ClearClip();
        if (processStep_ == TEAM_GET_EXP_ADD_EXP && TeamExpFrame / TEAM_EXP_BLINK % 2 == 0 && gained)
        {
            apdat_.resWindow_.DrawSeb(g, x + 42, y + 20, AppData.RESWINDOW_SEB_LV_UP);
        }
    }

    /// <summary>
    /// Has to choose the same sprites as AnimateTeamExpRow, whose frame count limits the frame
    /// drawn.
    /// </summary>
    static int TeamExpRowSprite(Crew crew, int[] state)
    {
        bool levelled = state[TX_LEVELLED] != 0;
        if (crew is Monster) return levelled ? AppData.RESENEMY_SEB_JOY_JUMP_RIGHT : AppData.RESENEMY_SEB_WALK_RIGHT;
        return levelled ? AppData.RESBODY_SEB_JOY_JUMP_RIGHT : AppData.RESBODY_SEB_EQUIP_WALK_RIGHT;
    }

    /// <summary>The window of the member at the cursor: what rose from the item, or the level change and its rises.</summary>
    void DrawTeamExpMemberWindow(Graphics g)
    {
        // Being at or past the level-up opening is enough to tell the two lists apart, because the
        // caller admits only the four window steps.
        bool levelUps = processStep_ >= TEAM_GET_EXP_LVUP_WINDOW_OPEN;
        Vector rows = levelUps ? ary2_ : ary1_;
        if (!Lib.CheckLength(rows, focus_)) return;
        object row = rows.ElementAt(focus_);
        Crew crew = RowCrew(row);
        int color = levelUps ? 0 : 1;
        bool opening = processStep_ == TEAM_GET_EXP_ADD_PARAM_UP_WINDOW_OPEN || processStep_ == TEAM_GET_EXP_LVUP_WINDOW_OPEN;
        // While the window opens, only its frame and the name are drawn; the contents wait for the
        // check step.
        if (opening)
        {
            DrawMoveWindow(g, crew.GetName(), 0, 190, 109, frame_, TEAM_EXP_WINDOW_FRAMES, false, color);
            return;
        }
        int[] inside = DrawMoveWindow(g, crew.GetName(), 0, 190, 109, false, color);
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        g.SetOrigin(ox + inside[0], oy + inside[1]);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (levelUps)
        {
            int levels = RowState(row)[TX_LEVELS];
            // The experience is already in, so the old level is the current one minus the levels
            // gained: level 12 after 2 gains reads 10 → 12. The tab separates the two values for
            // the placeholders.
            g.DrawString(StringUtil.Replace(LT("LV <0> → <1>になった"), Dec(crew.GetLv() - levels) + "\t" + Dec(crew.GetLv())), 95, 19, Graphics.ANCHOR_CENTER);
        }
        else
        {
            g.DrawString("パラメータがアップした", 95, 19, Graphics.ANCHOR_CENTER);
        }
        var rises = new int[PARAM_KINDS];
        int[] before = RowBefore(row);
        int[] gains = RowGains(row);
        // Level-ups compare the current parameters with the copy made in TeamExpRow; item windows
        // use the gains as GiveItemParams limited them.
        for (int i = 0; i < PARAM_KINDS; i++) rises[i] = levelUps ? crew.GetParamPlane(i) - before[i] : gains[i];
        DrawParamRises(g, rises, frame_);
        if (blink_ && TeamExpFrame / TEAM_EXP_BLINK % 2 == 0) apdat_.resCom_.DrawSeb(g, 179, 100, COM_SEB_NEXT_CURSOR);
        g.SetOrigin(ox, oy);
    }
}
