/// <summary>Drawing of the job-change screen: the person now and as the focused job, the costs and requirements, the
/// parameter ranks of both jobs, the row of jobs and the line that says what is short.</summary>
public partial class SubForm
{
    const int JOB_FIGURE_SEB = AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT;
    const int JOB_ROW_FIGURE_SEB = AppData.RESBODY_SEB_WAIT_RIGHT;
    /// <summary>
    /// One cell's outline is 18 wide and so covers 19 points, which lets neighbouring cells touch
    /// without overlapping.
    /// </summary>
    const int JOB_ROW_PITCH = 19;
    /// <summary>
    /// Length of one blink phase in counts of loopCounter_: 0 to 11 is one phase, 12 to 23 the
    /// other, then it repeats.
    /// </summary>
    const int JOB_BLINK = 12;
    const int WINDOW_SEB_BETWEEN_ARROW = AppData.RESWINDOW_SEB_BIG_ARROW;
    const int COM_SEB_RANK_LETTER = AppData.RESCOM_SEB_GRADE;

    public void DrawJobChange(Graphics g)
    {
        // ProJobChange draws the forms before it tests for an empty list, so this can run with no
        // jobs. FocusedChangeJob would then read an element that is not there.
        if (ary1_ == null || ary1_.Size() == 0) return;
        Character c = jobChangeChar_;
        Job job = FocusedChangeJob();
        int n = ary1_.Size();
        // Asked once and handed to the right frame and the bottom line, so the darkening and the
        // explanation rest on the same answer.
        int check = c.CheckJobChange(job);
        int f = FrameIn(apdat_.resBody_, JOB_FIGURE_SEB, loopCounter_);
        string title = c.GetName() + LT("  職業 ") + Dec(page_ + 1) + "/" + Dec(n);
        DrawWindow(g, 229, 181, 0, -21, title, 0, 0, true, false, true);

        // The clip holds the backdrop to the strip behind the two frames; without resEvent_ the
        // strip is left as the window drew it.
        g.PushClip(2, 19, 227, 80);
        resEvent_?.DrawSeb(g, 2, 19, 0, 0);
        g.PopClip();
        // Two frames of 68 by 68, with the white outline one point outside the fill. The left one
        // shows the present job, the right one the focused job.
        foreach (int x0 in (int[])[18, 143])
        {
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawRect(x0 - 1, 23, 69, 69);
            Lib.FillGradationRectV(g, x0, 24, 68, 68, 0xE0FAFF, 0x9AC5FF, 2);
        }
        foreach (int ax in (int[])[100, 109, 118]) apdat_.resWindow_.DrawSeb(g, ax, 48, WINDOW_SEB_BETWEEN_ARROW);

        // The frames and arrows are already down, so the figures and numbers come out on top of
        // them.
        DrawJobNow(g, c, f);
        DrawJobFocused(g, c, job, check, f);
        DrawJobRequirements(g, c, job);
        DrawJobNameBar(g, c, c.GetJob(), 56, false);
        DrawJobNameBar(g, c, job, 172, true);
        DrawJobParamGrid(g, c.GetJob(), job);
        DrawJobRow(g, c);
        // Everything above uses the origin in force after DrawWindow. The bottom line and the
        // buttons are laid out for the centred origin, so moving a call across this line shifts
        // its picture.
        Lib.SetCenterOrigin(g);
        DrawJobBottomLine(g, c, job, check);
        DrawJobShortcuts(g);
    }

    /// <summary>A view no taller than this has no room for the two buttons under the window.</summary>
    const int JOB_SHORTCUTS_UNDER_MIN_HEIGHT = 280;
    /// <summary>How far from the middle a wide view puts the buttons beside the window.</summary>
    const int JOB_SHORTCUTS_BESIDE = 143;

    /// <summary>Decide and items under the window; a short, wide view puts them beside it, halfway down.</summary>
    void DrawJobShortcuts(Graphics g)
    {
        int w = view_.GetGameWidth();
        int h = view_.GetGameHeight();
        // Two ways lead under the window: enough height, or too little width to stand beside it. A
        // view that is both short and narrow therefore still gets them underneath.
        if (h >= JOB_SHORTCUTS_UNDER_MIN_HEIGHT || w / 2 - JOB_SHORTCUTS_BESIDE < SHORTCUT_BESIDE_ROOM)
        {
            AddTouchShortcut(g, GameView.ID_EXT_BUTTON, AppData.SHORTCUT_DECIDE, 57, 222, Canvas.KEYID_SELECT);
            AddTouchShortcut(g, GameView.ID_EXT_BUTTON, AppData.SHORTCUT_ITEM, 171, 222, Canvas.KEYID_0);
            return;
        }
        // The places beside the window are counted from the view's corner, so the origin is zeroed
        // for them and restored after.
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        g.SetOrigin(0, 0);
        AddTouchShortcut(g, GameView.ID_EXT_BUTTON, AppData.SHORTCUT_DECIDE, w / 2 - JOB_SHORTCUTS_BESIDE, h / 2, Canvas.KEYID_SELECT);
        AddTouchShortcut(g, GameView.ID_EXT_BUTTON, AppData.SHORTCUT_ITEM, w / 2 + JOB_SHORTCUTS_BESIDE, h / 2, Canvas.KEYID_0);
        g.SetOrigin(ox, oy);
    }

    /// <summary>The left frame: the person as now, with its bedroom, its monsters, masteries and level.</summary>
    void DrawJobNow(Graphics g, Character c, int f)
    {
        // The room goes first so that the figure stands in front of it; a person without a room
        // gets just the gradient.
        c.GetBedRoomModel()?.Draw(g, 21, 60);
        c.Draw(g, 51, 80, 0, JOB_FIGURE_SEB, f);
        if (c.IsMonsterMaster()) DrawMasterMonsters(g, 31, 71);
        if (c.masterJob_.Size() > 0)
        {
            apdat_.resWindow_.DrawSeb(g, 37, 26, AppData.RESWINDOW_SEB_MASTER_STAR);
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, c.masterJob_.Size(), 60, 26, 0, Graphics.ANCHOR_CENTER);
        }
        // A mastered job shows the maximum mark instead of a level number, and the Lv label moves
        // 6 points left to make room for it.
        if (!c.IsMastedJob())
        {
            apdat_.resWindow_.DrawSeb(g, 38, 80, AppData.RESWINDOW_SEB_LV);
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, c.lv_, 69, 79, 0, Graphics.ANCHOR_RIGHT);
        }
        else
        {
            apdat_.resWindow_.DrawSeb(g, 32, 80, AppData.RESWINDOW_SEB_LV);
            apdat_.resCom_.DrawSeb(g, 50, 79, AppData.RESCOM_SEB_MAX);
        }
    }

    void DrawMasterMonsters(Graphics g, int left, int right)
    {
        // Uses the first two entries of enemyModelList_. A shorter list or a null entry leaves
        // that monster out, so the order of the list decides who appears here.
        EnemyModel[] monsters = apdat_.enemyModelList_;
        int frame = FrameIn(apdat_.resEnemy_, AppData.RESENEMY_SEB_WALK_RIGHT, loopCounter_);
        if (Lib.CheckLength(monsters, 0)) monsters[0]?.Draw(g, left, 80, 0, AppData.RESENEMY_SEB_WALK_RIGHT, frame);
        if (Lib.CheckLength(monsters, 1)) monsters[1]?.Draw(g, right, 80, 0, AppData.RESENEMY_SEB_WALK_RIGHT, frame);
    }

    /// <summary>The right frame: the person as the focused job, darkened when the change is not possible, with its costs.</summary>
    void DrawJobFocused(Graphics g, Character c, Job job, int check, int f)
    {
        g.SetColor(169, 211, 230);
        g.DrawRect(152, 33, 49, 49);
        g.SetColor(250, 240, 155);
        g.FillRect(153, 34, 48, 48);
        ShipInChipModel own = c.GetBedRoomModel();
        // The person's own room is kept when its type is 1 to 4. With another type, say 5, or with
        // no room, the focused job's room is shown, and nothing if that is null too.
        ShipInChipModel room = own != null && own.bedRoomType_ >= 1 && own.bedRoomType_ <= 4 ? own : job.GetBedRoomModel();
        room?.Draw(g, 146, 60);
        // The person's present weapon and shield are drawn on the new job's figure; -1 stands for
        // an empty hand.
        int weapon = c.GetEquip(EquipData.CLASS_WEAPON)?.id_ ?? -1;
        int shield = c.GetEquip(EquipData.CLASS_SHIELD)?.id_ ?? -1;
        CharModel.Draw(g, 176, 80, JOB_FIGURE_SEB, f, c.gender_, weapon, shield, job, -1);
        if (job.IsMonsterMaster()) DrawMasterMonsters(g, 156, 196);
        // The shade covers the 70 by 70 frame with its outline. It comes after the figure and
        // before the star and medals, so the costs stay bright and readable.
        if (check != JOB_CHANGE_OK) Lib.FillAlpha(g, 0, 142, 23, 70, 70, 128);
        if (job.masterNum_ >= 1)
        {
            apdat_.resWindow_.DrawSeb(g, 166, 27, AppData.RESWINDOW_SEB_MASTER_STAR);
            // Red when the person has mastered fewer jobs than needed, blue when the number is
            // reached. Jobs that need none skip the star altogether.
            int digits = c.masterJob_.Size() < job.masterNum_ ? AppData.RESCOM_SEB_NUM_RED : AppData.RESCOM_SEB_NUM_BLUE;
            apdat_.DrawNumImage(g, digits, job.masterNum_, 184, 27, 0, Graphics.ANCHOR_CENTER);
        }
        if (job.medalNum_ >= 1)
        {
            // Medals are compared with the player's stock, not with anything the person holds.
            bool short_ = apdat_.player_.GetResearchPoint(Player.POINT_MEDAL) < job.medalNum_;
            apdat_.player_.DrawAnalyzeItem(g, [0, Player.POINT_MEDAL, job.medalNum_], 177, 40, Graphics.ANCHOR_CENTER, false,
                short_ ? AppData.RESCOM_SEB_NUM_RED : AppData.RESCOM_SEB_NUM_YELLOW_2);
        }
    }

    void DrawJobRequirements(Graphics g, Character c, Job job)
    {
        int[][] needs = job.jobChange_ ?? [];
        // Centres the entries around x 182 at a pitch of 26: one stands at 182, two at 169 and
        // 195, three at 156, 182 and 208. A job without requirements draws nothing.
        int x = 182 - 13 * (needs.Length - 1);
        foreach (int[] need in needs)
        {
            AppData.DrawKnowIcon(g, need[0], x - 11, 82);
            // Compares the level alone, as RequiredLevel's caller does in the knowledge line, so
            // both places turn red together.
            int digits = c.knowLv_[need[0]] < need[1] ? AppData.RESCOM_SEB_NUM_RED : AppData.RESCOM_SEB_NUM_BLUE;
            apdat_.DrawNumImage(g, digits, need[1], x, 91, 0, Graphics.ANCHOR_LEFT);
            x += 26;
        }
    }

    void DrawJobNameBar(Graphics g, Character c, Job job, int x, bool focused)
    {
        g.SetColor(25, 58, 132);
        g.DrawRect(x - 52, 101, 104, 19);
        g.SetColor(0, 104, 250);
        g.FillRect(x - 51, 102, 103, 18);
        // Page 0 shows the job's name. The other pages show its skill, with a prefix telling
        // whether this person has mastered the job.
        string text = JobInfoPage == 0
            ? job.name_
            : (c.CheckJobMaster(job) ? LT("済") : LT("ｽｷﾙ")) + (Jp() ? ":" : ": ") + job.GetSkillName();
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LF("10,,+1"), text, x, 105, Graphics.ANCHOR_CENTER);
        // The marks below have fixed places on the right bar, so the left bar has to stop here.
        if (!focused) return;
        if (job.new_ == 0) apdat_.resCom_.DrawSeb(g, 117, 95, AppData.RESCOM_SEB_NEW);
        if (c.CheckJobMaster(job)) apdat_.resWindow_.DrawSeb(g, Jp() ? 123 : 115, 104, AppData.RESWINDOW_SEB_MASTER_STAR);
    }

    /// <summary>Each parameter's rank letter for the current job and the focused one, with an arrow that turns when it falls.</summary>
    void DrawJobParamGrid(Graphics g, Job now, Job focused)
    {
        for (int i = 0; i < AppData.PARAM_LIST.Length; i++)
        {
            // Parameters fill columns of two from the top: index 3 gives x 73 and row 1, so its
            // box starts at 78, 141.
            int x = 73 * (i / 2);
            int r = i % 2;
            g.SetColor(225, 243, 248);
            g.DrawRect(x + 5, 125 + 16 * r, 72, 15);
            g.SetColor(150, 233, 255);
            g.FillRect(x + 6, 126 + 16 * r, 71, 14);
            apdat_.resWindow_.DrawSeb(g, x + 8, 127 + 16 * r, AppData.RESWINDOW_SEB_PARAM_STR_SHORT_BOLD, i);
            // Both ranks come from entry [1] of the parameter's values and the same scale i, which
            // makes the two numbers comparable.
            int rankNow = AppData.GetParamRank(i, now.param_[i][1]);
            int rankThen = AppData.GetParamRank(i, focused.param_[i][1]);
            apdat_.resCom_.DrawSeb(g, x + 29, 128 + 16 * r, COM_SEB_RANK_LETTER, rankNow);
            apdat_.resCom_.DrawSeb(g, x + 58, 128 + 16 * r, COM_SEB_RANK_LETTER, rankThen);
            // Frame 1 is used when the new rank number is lower. An equal rank keeps frame 0, the
            // same as a rise.
            apdat_.resWindow_.DrawSeb(g, x + 43, 129 + 16 * r, AppData.RESWINDOW_SEB_PARAM_ARROW, rankThen < rankNow ? 1 : 0);
        }
    }

    /// <summary>Up to ten jobs in a row, each as a small figure; the focused one walks inside a blinking frame.</summary>
    void DrawJobRow(Graphics g, Character c)
    {
        int n = ary1_.Size();
        // Centres the row on x 114 by the number of cells shown: 4 jobs start at 114 - 38 = 76,
        // and 10 or more at 114 - 95 = 19.
        int left = 114 - JOB_ROW_PITCH * Math.Min(n, JOB_ROW_SHOWN) / 2;
        int focusX = -1;
        for (int k = 0; k < JOB_ROW_SHOWN && scrollValue_ + k < n; k++)
        {
            int i = scrollValue_ + k;
            var job = (Job)ary1_.ElementAt(i);
            int x = left + JOB_ROW_PITCH * k;
            bool focused = i == page_;
            // Remembered so that the blinking frame can be drawn after the loop, over the
            // neighbouring cells. It stays -1 when the focused job is scrolled out of the row.
            if (focused) focusX = x;
            g.SetColor(focused ? Graphics.GetColorOfRGB(255, 184, 24) : Graphics.GetColorOfRGB(175, 205, 217));
            g.DrawRect(x, 158, 18, 20);
            g.SetColor(focused ? Graphics.GetColorOfRGB(251, 242, 141) : Graphics.GetColorOfRGB(228, 232, 236));
            g.FillRect(x + 1, 159, 17, 19);
            // The figure's base lies at 180 or 184, below the cell's bottom edge at 178, so the
            // clip cuts the legs off there. The finally block removes it even if drawing throws.
            g.PushClip(x, 158, 19, 20);
            try
            {
                int frame = focused ? FrameIn(apdat_.resBody_, JOB_FIGURE_SEB, loopCounter_) : 0;
                // The row shows each job with its own sample weapon and no shield, on a body of
                // this person's gender.
                CharModel.Draw(g, x + 10, focused ? 180 : 184, JOB_ROW_FIGURE_SEB, frame, c.gender_, job.sampleWeapon_, -1, job, -1);
            }
            finally
            {
                g.PopClip();
            }
            // Shaded before the star is drawn, so a mastered job that cannot be chosen now keeps a
            // bright star.
            if (c.CheckJobChange(job) != JOB_CHANGE_OK) Lib.FillAlpha(g, 0, x, 158, 19, 21, 128);
            if (c.CheckJobMaster(job)) apdat_.resWindow_.DrawSeb(g, x, 158, AppData.RESWINDOW_SEB_MASTER_STAR);
            // Drawing changes the job here: newDelete_ is cleared for the jobs shown in the row,
            // and those scrolled out keep theirs.
            job.newDelete_ = 0;
            if (job.new_ == 0) apdat_.resCom_.DrawSeb(g, x, 172, AppData.RESCOM_SEB_NEW);
            AddJobPictureTouch(g, x, i);
        }
        if (focusX >= 0)
        {
            // In the second phase both outlines shrink by one point on every side: the outer one
            // goes from 20 by 22 at focusX - 1 to 18 by 20 at focusX.
            int s = loopCounter_ / JOB_BLINK % 2 == 1 ? 1 : 0;
            g.SetColor(58, 255, 63);
            g.DrawRect(focusX - 1 + s, 157 + s, 20 - 2 * s, 22 - 2 * s);
            g.DrawRect(focusX + s, 158 + s, 18 - 2 * s, 20 - 2 * s);
        }
        DrawLRTouchMaxArrow(g, 11, 169, 206);
    }

    /// <summary>A click on a job's picture focuses it and a second click offers it; the picture goes before the row's
    /// arrows, whose wide reach would otherwise take the click as one step. Under the question nothing is taken.</summary>
    void AddJobPictureTouch(Graphics g, int x, int index)
    {
        if (!apdat_.IsTopForm(this)) return;
        TouchOption option = TouchOption.Create().Flag(TouchOption.FLAG_MARKER | TouchOption.FLAG_MAX_PRIORITY);
        // The value carries the index in ary1_, the same numbering as page_, and not the cell's
        // place in the scrolled row.
        GameView.AddTouch(g, GameView.ID_DLGSEL, x, 158, JOB_ROW_PITCH, 21, GameView.VALUE_PAGE | index, option);
    }

    void DrawJobBottomLine(Graphics g, Character c, Job job, int check)
    {
        // Page 1 replaces the text with the knowledge gauges. Page 2 shows the skill explanation,
        // and page 0 says whether the change is possible.
        if (JobInfoPage == 1)
        {
            DrawMiniBox(g, 5, 189, 229);
            DrawJobKnowledgeLine(g, c, job);
            return;
        }
        string text = JobInfoPage == 2 ? LT("特殊技能:") + c.GetJobExplain() : JobShortfallText(c, job, check);
        if (Jp())
        {
            DrawMiniBox(g, 5, 189, 229);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString2(text, 120, 192, Graphics.ANCHOR_CENTER);
        }
        else
        {
            DrawMiniBox(g, 5, 189, 229, text, AppData.COLOR_FONT_BLACK);
        }
    }

    internal static string JobShortfallText(Character c, Job job, int check)
    {
        // Tested before the answer is looked at, just as OfferJob turns down the present job
        // before checking it.
        if (job.id_ == c.jobID_) return LT("現在の職業です");
        // An answer without its own case is taken as an index into KNOW_STR_LIST. A further
        // negative code in CheckJobChange therefore needs a case here, or the lookup throws.
        return check switch
        {
            JOB_CHANGE_MEDALS => LT("<co=255,25,25><0></co>が不足しています", Player.GetPointName(Player.POINT_MEDAL)),
            JOB_CHANGE_MASTERS => LT("<co=255,25,25>ジョブマスター数</co>が不足しています"),
            JOB_CHANGE_OK => LT("知識を消費して転職できます"),
            _ => LT("知識｢<co=255,25,25><0></co>｣が不足しています", LT(AppData.KNOW_STR_LIST[check])),
        };
    }

    /// <summary>Every kind of knowledge with its level and gauge; the kinds the job needs blink.</summary>
    void DrawJobKnowledgeLine(Graphics g, Character c, Job job)
    {
        for (int i = 0; i < AppData.KNOW_STR_LIST.Length; i++)
        {
            int x = 32 * i + 9;
            int need = RequiredLevel(job, i);
            // Just the icon blinks; the level and the gauge stay visible in both phases.
            // RequiredLevel gives -1 for kinds the job does not ask for, so those icons stand
            // still.
            bool hidden = need >= 0 && loopCounter_ / JOB_BLINK % 2 == 1;
            if (!hidden) AppData.DrawKnowIcon(g, i, x, 191);
            // Level 0 shows no number, even when the job needs this kind; the blinking icon is
            // then the sign that it is required.
            if (c.knowLv_[i] >= 1)
            {
                int digits = need >= 0 && c.knowLv_[i] < need ? AppData.RESCOM_SEB_NUM_RED : AppData.RESCOM_SEB_NUM_BLUE;
                apdat_.DrawNumImage(g, digits, c.knowLv_[i], x + 24, 191, 0, Graphics.ANCHOR_CENTER);
            }
            // At the highest level the gauge is simply full, and the experience is not consulted.
            int ratio = c.IsKnowLvMax(i) ? 100 : Lib.GetRatio(c.knowExp_[i], c.GetKnowLvExp(i));
            g.SetColor(44, 53, 42);
            g.FillRect(32 * i + 25, 207, 15, 2);
            g.SetColor(AppData.KNOW_COLOR[0]);
            // Whole-number arithmetic rounds the bar down: a ratio of 50 gives 15 * 50 / 100 = 7
            // points, and anything under 7 gives none.
            g.FillRect(32 * i + 25, 203, 15 * ratio / 100, 2);
        }
    }

    /// <summary>The level of the kind that the job needs, or -1 when it needs none.</summary>
    static int RequiredLevel(Job job, int kind)
    {
        // The first entry for the kind wins if there are several, and a job with null requirements
        // counts as needing nothing.
        foreach (int[] need in job.jobChange_ ?? [])
        {
            if (need[0] == kind) return need[1];
        }
        return -1;
    }
}
