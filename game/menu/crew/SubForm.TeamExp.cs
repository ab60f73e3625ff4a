/// <summary>The experience screen of a team: the same experience for every member, from a quest or from items, shown
/// page by page as filling gauges, level-ups and the parameters that rose; mastered jobs and evolutions follow.</summary>
public partial class SubForm
{
    /// <summary>
    /// A page holds two columns of TEAM_EXP_COLUMN_ROWS rows, so this has to stay twice that value;
    /// an eleventh row would start a third column at x 172.
    /// </summary>
    const int TEAM_EXP_PAGE_ROWS = 10;
    const int TEAM_EXP_COLUMN_ROWS = 5;
    const int TEAM_EXP_FILL_FRAMES = 20;
    const int TEAM_EXP_WINDOW_FRAMES = 6;
    /// <summary>Frames of a member window before the next key goes on.</summary>
    const int TEAM_EXP_WINDOW_KEY = 20;
    /// <summary>
    /// The portrait slides from TEAM_EXP_SLIDE_FROM to 0 over these frames. The gauge in
    /// DrawTeamExpRow eases with the same frame count, which keeps the two together.
    /// </summary>
    const int TEAM_EXP_SLIDE_FRAMES = 8;
    const int TEAM_EXP_SLIDE_FROM = -60;
    /// <summary>The birth-job extra skill that doubles quest experience.</summary>
    const int EX_DOUBLE_QUEST_EXP = 18;

    // A row's state: position, slide, level-up, animation, experience and what rose.
    const int TX_X = 0;
    const int TX_Y = 1;
    /// <summary>
    /// Horizontal offset added to the portrait while it slides in; 0 means the row is in place,
    /// which StepTeamExpSlideIn tests for.
    /// </summary>
    const int TX_SLIDE = 2;
    const int TX_DELAY = 3;
    const int TX_SLIDE_FRAME = 4;
    /// <summary>
    /// Set to 1 at the first level gained and kept, to choose the jumping sprite; TX_LEVELS holds
    /// how many levels were gained.
    /// </summary>
    const int TX_LEVELLED = 5;
    const int TX_ANIMATION = 6;
    const int TX_EXP = 7;
    const int TX_LEVELS = 8;
    const int TX_NOTHING_ROSE = 9;
    /// <summary>
    /// 0 when this member's experience was doubled, which turns the digits yellow; otherwise 1.
    /// </summary>
    const int TX_PLAIN_EXP = 10;
    /// <summary>
    /// Has to stay above the highest TX_ index, because it sizes each row's state array.
    /// </summary>
    const int TX_STATE_SIZE = 11;

    // The experience screen's scratch fields.
    int TeamExpFrame { get => value1_; set => value1_ = value; }

    /// <summary>Whether the rows' page waits for "next" under its blinking sign.</summary>
    internal bool TeamExpWaitsForNext => blink_ && processStep_ is TEAM_GET_EXP_APPEAR_CHAR or TEAM_GET_EXP_ADD_EXP or TEAM_GET_EXP_LOOK_LV;
    /// <summary>
    /// The amount in the title, before any doubling for a single member.
    /// </summary>
    int TeamExpShown { get => value2_; set => value2_ = value; }
    int ItemsPerMember { get => value3_; set => value3_ = value; }
    /// <summary>Rows of every page that gained a level, for the evolutions at the end.</summary>
    Vector LevelledRows { get => ary3_; set => ary3_ = value; }

    /// <summary>
    /// The experience travels in value1_, the same field that TeamExpFrame uses, so it is only
    /// readable until InitTeamGetExp sets that counter to 0.
    /// </summary>
    public static SubForm CreateTeamGetQuestExp(Vector v, int exp) => new(TYPE_TEAM_GET_EXP) { ary1_ = v, value1_ = exp, mode_ = TEAM_GET_EXP_MODE_QUEST };

    /// <summary>
    /// Here num is the number of items for each member, not for the team; InitTeamGetExp takes num
    /// times the member count from the item.
    /// </summary>
    public static SubForm CreateTeamAddExp(Vector v, ItemData item, int num) =>
        new(TYPE_TEAM_GET_EXP) { ary1_ = v, object_ = item, value3_ = num, mode_ = TEAM_GET_EXP_MODE_ITEM };

    /// <summary>
    /// A row is an object array in the order state, crew, parameters before, gains, as TeamExpRow
    /// builds it; these four accessors depend on that order.
    /// </summary>
    static int[] RowState(object row) => (int[])((object[])row)[0];

    static Crew RowCrew(object row) => (Crew)((object[])row)[1];

    static int[] RowBefore(object row) => (int[])((object[])row)[2];

    static int[] RowGains(object row) => (int[])((object[])row)[3];

    /// <summary>
    /// Needs page_ to be a valid index, since ProTeamGetExp calls this in every step, the
    /// evolutions included.
    /// </summary>
    Vector CurrentRows() => qary1_[page_];

    /// <summary>
    /// Builds the rows of all pages at once. In item mode the parameters are given and the items
    /// taken here, before anything is shown; the experience itself goes in later, page by page, in
    /// GiveExpStep.
    /// </summary>
    public void InitTeamGetExp()
    {
        int n = ary1_.Size();
        qary1_ = new Vector[Lib.GetPageMax(n, TEAM_EXP_PAGE_ROWS)];
        for (int p = 0; p < qary1_.Length; p++) qary1_[p] = new Vector();
        var item = object_ as ItemData;
        // Read first, because the same field becomes the frame counter at the end of this method.
        int exp = TeamExpFrame;
        if (mode_ == TEAM_GET_EXP_MODE_ITEM)
        {
            exp = 0;
            for (int k = 0; k < ItemsPerMember; k++) exp += item.GetAddExp();
        }
        TeamExpShown = exp;
        for (int i = 0; i < n; i++)
        {
            Crew crew = ((Human)ary1_.ElementAt(i)).crew_;
            qary1_[i / TEAM_EXP_PAGE_ROWS].AddElement(TeamExpRow(crew, i, exp, item));
        }
        // Four members with 3 items each take 12 from the stock. This follows the loop, so the
        // rows have already used the item's data.
        if (mode_ == TEAM_GET_EXP_MODE_ITEM) item.Add(-n * ItemsPerMember);
        LevelledRows = new Vector();
        TeamExpFrame = 0;
    }

    /// <summary>
    /// Not a pure builder: in item mode it also raises the crew's parameters through
    /// GiveItemParams.
    /// </summary>
    object[] TeamExpRow(Crew crew, int i, int exp, ItemData item)
    {
        int r = i % TEAM_EXP_PAGE_ROWS;
        var state = new int[TX_STATE_SIZE];
        // Row 7 of a page lands in the second column, third place: x 86, y 64. Its delay of 14
        // makes it slide in after the rows above it.
        state[TX_X] = 86 * (r / TEAM_EXP_COLUMN_ROWS);
        state[TX_Y] = 32 * (r % TEAM_EXP_COLUMN_ROWS);
        state[TX_SLIDE] = TEAM_EXP_SLIDE_FROM;
        state[TX_DELAY] = 2 * r;
        state[TX_NOTHING_ROSE] = 1;
        state[TX_EXP] = exp;
        state[TX_PLAIN_EXP] = 1;
        var before = new int[PARAM_KINDS];
        // Copied before the item's points and the experience go in, because the level-up window
        // shows the current values minus these.
        for (int j = 0; j < PARAM_KINDS; j++) before[j] = crew.GetParamPlane(j);
        var gains = new int[PARAM_KINDS];
        if (mode_ == TEAM_GET_EXP_MODE_ITEM && GiveItemParams(crew, item, gains)) state[TX_NOTHING_ROSE] = 0;
        // Only a Character in quest mode can double: 150 becomes 300 for that member, while the
        // title still says 150.
        if (mode_ == TEAM_GET_EXP_MODE_QUEST && crew is Character c && c.CheckExSkill(EX_DOUBLE_QUEST_EXP))
        {
            state[TX_EXP] = 2 * exp;
            state[TX_PLAIN_EXP] = 0;
        }
        return [state, crew, before, gains];
    }

    /// <summary>The item's random parameter points for every use, kept under the item's limit of bonus points; true when
    /// any parameter rose.</summary>
    bool GiveItemParams(Crew crew, ItemData item, int[] gains)
    {
        // An item without parameter ranges gives 0 kinds, so nothing is rolled and the method
        // returns false.
        int kinds = Math.Min(PARAM_KINDS, item.addParam_?.Length ?? 0);
        for (int k = 0; k < ItemsPerMember; k++)
        {
            // The rolls of all uses are summed first and limited once afterwards.
            for (int j = 0; j < kinds; j++) gains[j] += Lib.GetRand(item.addParam_[j][0], item.addParam_[j][1]);
        }
        bool rose = false;
        int limit = item.GetEffectLimitParam();
        for (int j = 0; j < kinds; j++)
        {
            int held = crew.GetAddParam(j);
            // With a limit of 50, a member holding 47 who rolls 5 gets 3, and one holding 50 or
            // more gets 0. A negative sum also becomes 0, so an item cannot lower a parameter
            // here. The trimmed gains are what the window shows later.
            if (held >= limit) gains[j] = 0;
            else if (held + gains[j] >= limit) gains[j] = limit - held;
            if (gains[j] < 0) gains[j] = 0;
            crew.AddParam(j, gains[j]);
            if (gains[j] >= 1) rose = true;
        }
        return rose;
    }

    /// <summary>
    /// Runs one frame of the screen: the rows are animated first, then the current step is handled.
    /// It returns true while the screen stays open, and the result of Pop when it ends.
    /// </summary>
    public bool ProTeamGetExp()
    {
        formMan_.DrawAllForms();
        // The addition is done in long so that it cannot overflow before the remainder brings the
        // counter back to 0.
        TeamExpFrame = (int)((TeamExpFrame + 1L) % int.MaxValue);
        foreach (object row in CurrentRows()) AnimateTeamExpRow(row);
        bool next = canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU);
        switch (processStep_)
        {
            case TEAM_GET_EXP_WINDOW_OPEN:
                frame_++;
                if (next || frame_ > TEAM_EXP_WINDOW_FRAMES)
                {
                    frame_ = 0;
                    processStep_ = TEAM_GET_EXP_APPEAR_CHAR;
                }
                break;
            case TEAM_GET_EXP_APPEAR_CHAR: StepTeamExpSlideIn(next); break;
            case TEAM_GET_EXP_ADD_EXP: StepTeamExpFill(next); break;
            case TEAM_GET_EXP_ADD_PARAM_UP_WINDOW_OPEN:
            case TEAM_GET_EXP_LVUP_WINDOW_OPEN: StepTeamExpWindowOpen(next); break;
            case TEAM_GET_EXP_ADD_PARAM_UP_CHECK:
            case TEAM_GET_EXP_LVUP_CHECK: StepTeamExpWindow(next); break;
            case TEAM_GET_EXP_LOOK_LV: return StepTeamExpPageEnd(next);
            case TEAM_GET_EXP_EVOLUTION: return StepTeamExpEvolution();
        }
        return true;
    }

    void AnimateTeamExpRow(object row)
    {
        int[] state = RowState(row);
        Crew crew = RowCrew(row);
        // The sprites have to match those of TeamExpRowSprite, because the frame counted here is
        // the one drawn there. An unknown kind of crew stays at frame 0.
        int frames = crew switch
        {
            Character => FrameCount(apdat_.resBody_, state[TX_LEVELLED] != 0 ? AppData.RESBODY_SEB_JOY_JUMP_RIGHT : AppData.RESBODY_SEB_EQUIP_WALK_RIGHT),
            Monster => FrameCount(apdat_.resEnemy_, state[TX_LEVELLED] != 0 ? AppData.RESENEMY_SEB_JOY_JUMP_RIGHT : AppData.RESENEMY_SEB_WALK_RIGHT),
            _ => 1,
        };
        // At least 1, since a sprite without frames would otherwise make the remainder divide by
        // zero.
        state[TX_ANIMATION] = (state[TX_ANIMATION] + 1) % Math.Max(1, frames);
    }

    /// <summary>
    /// A press puts every row in place at once, so it also passes the check below and starts the
    /// filling in the same call. Without a press the screen waits, even when all rows are in.
    /// </summary>
    void StepTeamExpSlideIn(bool next)
    {
        bool allIn = true;
        foreach (object row in CurrentRows())
        {
            int[] state = RowState(row);
            if (next)
            {
                state[TX_SLIDE] = 0;
                state[TX_SLIDE_FRAME] = TEAM_EXP_SLIDE_FRAMES;
            }
            else
            {
                // The delay is two frames per row: row 0 moves on the first call, row 3 on the
                // seventh.
                state[TX_DELAY]--;
                if (state[TX_DELAY] < 0)
                {
                    state[TX_SLIDE] = Graph.Easing(TEAM_EXP_SLIDE_FROM, 0, TEAM_EXP_SLIDE_FRAMES, state[TX_SLIDE_FRAME], 80);
                    state[TX_SLIDE_FRAME]++;
                }
            }
            if (state[TX_SLIDE] != 0) allIn = false;
        }
        // Slid in, the rows wait for "next" before their experience goes in: the sign says so.
        blink_ = allIn && !next;
        if (!next || !allIn) return;
        frame_ = 0;
        processStep_ = TEAM_GET_EXP_ADD_EXP;
    }

    /// <summary>The experience goes in over twenty frames; "next" gives the rest at once.</summary>
    void StepTeamExpFill(bool next)
    {
        // Frame 0 gives nothing and frames 1 to 20 give one step each. A press at frame 5 runs
        // fifteen passes, which give steps 5 to 19 and leave frame_ at 20, so step 20 comes with a
        // later call.
        if (frame_ <= TEAM_EXP_FILL_FRAMES)
        {
            int passes = next ? TEAM_EXP_FILL_FRAMES - frame_ : 1;
            for (int p = 0; p < passes && frame_ <= TEAM_EXP_FILL_FRAMES; p++)
            {
                if (frame_ > 0)
                {
                    foreach (object row in CurrentRows()) GiveExpStep(row);
                }
                frame_++;
            }
            return;
        }
        blink_ = true;
        if (!next) return;
        blink_ = false;
        // The member list in ary1_ is no longer needed once the rows exist, so the field is
        // reused: ary1_ takes this page's rows with item gains, ary2_ those with new levels. A row
        // can be in both.
        ary1_ = new Vector();
        ary2_ = new Vector();
        foreach (object row in CurrentRows())
        {
            if (RowState(row)[TX_NOTHING_ROSE] == 0) ary1_.AddElement(row);
            if (RowState(row)[TX_LEVELS] > 0)
            {
                ary2_.AddElement(row);
                LevelledRows.AddElement(row);
            }
        }
        frame_ = 0;
        focus_ = 0;
        // Item gains are shown before level-ups, and a page with neither goes straight to its end.
        processStep_ = ary1_.Size() > 0 ? TEAM_GET_EXP_ADD_PARAM_UP_WINDOW_OPEN
            : ary2_.Size() > 0 ? TEAM_GET_EXP_LVUP_WINDOW_OPEN : TEAM_GET_EXP_LOOK_LV;
    }

    void GiveExpStep(object row)
    {
        int[] state = RowState(row);
        // The step is the eased total at this frame minus the total at the frame before: totals of
        // 7 and then 10 give 3. Taking differences of totals keeps rounding errors from adding up
        // over the frames.
        int d = Graph.Easing(0, state[TX_EXP], TEAM_EXP_FILL_FRAMES, frame_, 0) - Graph.Easing(0, state[TX_EXP], TEAM_EXP_FILL_FRAMES, frame_ - 1, 0);
        if (d < 0) return;
        int levels = RowCrew(row).AddExp(d);
        if (levels == 0) return;
        state[TX_LEVELS] += levels;
        // The animation restarts only at the first level, when the sprite changes; a frame number
        // of the walking sprite need not exist in the jumping one.
        if (state[TX_LEVELLED] != 0) return;
        state[TX_LEVELLED] = 1;
        state[TX_ANIMATION] = 0;
    }

    /// <summary>
    /// Serves both kinds of window. It runs once per list, so the level-up sound plays once for a
    /// page and not for each member.
    /// </summary>
    void StepTeamExpWindowOpen(bool next)
    {
        frame_++;
        if (!next && frame_ <= TEAM_EXP_WINDOW_FRAMES) return;
        frame_ = 0;
        if (processStep_ == TEAM_GET_EXP_ADD_PARAM_UP_WINDOW_OPEN)
        {
            processStep_ = TEAM_GET_EXP_ADD_PARAM_UP_CHECK;
            return;
        }
        apdat_.PlaySe(AppData.RESSND_SE_LVUP);
        processStep_ = TEAM_GET_EXP_LVUP_CHECK;
    }

    /// <summary>One member window after the other; a member at the master level of its job is celebrated first.</summary>
    void StepTeamExpWindow(bool next)
    {
        frame_ = (int)((frame_ + 1L) % int.MaxValue);
        blink_ = frame_ > TEAM_EXP_WINDOW_KEY;
        if (!next) return;
        // An early press does not move on but jumps to frame 20. The next call then counts 21,
        // shows the sign and accepts a press.
        if (frame_ <= TEAM_EXP_WINDOW_KEY)
        {
            frame_ = TEAM_EXP_WINDOW_KEY;
            return;
        }
        bool levelUps = processStep_ == TEAM_GET_EXP_LVUP_CHECK;
        // Checked as the member's window is left. focus_ still moves on in the same call, so this
        // member is not checked again when the screen resumes.
        if (levelUps && RowCrew(ary2_.ElementAt(focus_)) is Character c && c.IsJobLvMax())
        {
            if (!c.IsMastedJob()) Push(CreateJobMaster(c));
            else if (c.masterJob_.Size() >= apdat_.jobList_.Length) Push(CreateAllJobMaster(c));
        }
        focus_++;
        frame_ = 0;
        Vector rows = levelUps ? ary2_ : ary1_;
        if (focus_ < rows.Size()) return;
        focus_ = 0;
        // Only the list of item gains can lead on to the level-ups; after the level-ups the page
        // ends.
        processStep_ = !levelUps && ary2_.Size() > 0 ? TEAM_GET_EXP_LVUP_WINDOW_OPEN : TEAM_GET_EXP_LOOK_LV;
    }

    bool StepTeamExpPageEnd(bool next)
    {
        blink_ = true;
        if (!next) return true;
        page_++;
        if (page_ < qary1_.Length)
        {
            processStep_ = TEAM_GET_EXP_APPEAR_CHAR;
            return true;
        }
        // Every page's levelled monsters may evolve, not only the last page's.
        if (LevelledRows.Size() == 0) return Pop();
        // page_ has just run past the last page. It has to be valid again, because ProTeamGetExp
        // reads CurrentRows before each step.
        page_ = qary1_.Length - 1;
        processStep_ = TEAM_GET_EXP_EVOLUTION;
        return true;
    }

    /// <summary>
    /// Pushes one evolution per call and scans again from the first row the next time, so the
    /// screen closes only when no levelled monster passes the checks. An evolution ID outside the
    /// model list is skipped.
    /// </summary>
    bool StepTeamExpEvolution()
    {
        EnemyModel[] models = apdat_.enemyModelList_;
        foreach (object row in LevelledRows)
        {
            if (RowCrew(row) is not Monster m || !m.CheckEvolutionLv() || !Lib.CheckLength(models, m.GetEvolutionID())) continue;
            Push(CreateEvolution(m));
            return true;
        }
        return Pop();
    }
}
