/// <summary>The recall of former crew: the members carried over from an earlier game, sorted and paged through, and
/// brought back for medals through the new-member screen.</summary>
public partial class SubForm
{
    const int OLD_CREW_SORT_START = 2;
    /// <summary>
    /// Matches the four cases in DrawGetOldCrewLongBox. The page key wraps modulo this number, so a
    /// new page needs both a higher count and its own case, or its rows show nothing beside the
    /// portrait box.
    /// </summary>
    const int OLD_CREW_PAGES = 4;
    const int OLD_CREW_SHOWN = 4;
    /// <summary>
    /// One more than the four rows that fill the 160 pixel list at 40 pixels each, so that a row
    /// half scrolled into view is drawn as well.
    /// </summary>
    const int OLD_CREW_DRAWN = 5;
    const int OLD_CREW_ROW = 40;
    const int OLD_CREW_SALE_BONUS = 19;
    /// <summary>The job line's room on a former crewmate's row, from its start to just before the medal price.</summary>
    const int OLD_CREW_JOB_ROOM = 105;
    /// <summary>
    /// The confirmation has two choices, 0 to recall and 1 to go back. The up and down keys flip
    /// between them with 1 - choice, which works only while the values stay 0 and 1.
    /// </summary>
    const int OLD_CREW_CHOICE_BACK = 1;

    // The recall screen's scratch fields.
    int OldCrewSort { get => value7_; set => value7_ = value; }
    int OldCrewPage { get => value3_; set => value3_ = value; }
    /// <summary>
    /// Backed by value1_, which PrisonChoice uses too, so one form must not rely on both names.
    /// </summary>
    int OldCrewChoice { get => value1_; set => value1_ = value; }

    public static SubForm CreateGetOldCrew() => new(TYPE_GET_OLD_CREW);

    Vector OldCrews() => apdat_.player_.takeCrews_;

    public void InitGetOldCrew()
    {
        OldCrewSort = OLD_CREW_SORT_START;
        SortCrewList2(OldCrews(), OldCrewSort);
    }

    /// <summary>
    /// Step 0 is the list and step 1 the confirmation for the member at select_. A closing path
    /// hands back what Pop returns; the others return true.
    /// </summary>
    public bool ProGetOldCrew()
    {
        Vector crews = OldCrews();
        // Tested ahead of both steps, so nothing below works on an empty list.
        if (crews.Size() == 0) return Pop();
        formMan_.DrawAllForms();
        if (processStep_ == 0)
        {
            SetSoftLabel(AppData.SOFT_KIRIKAE, AppData.SOFT_MODORU);
            int sorts = CREW_SORT_LIST.Length;
            int old = OldCrewSort;
            // The count is added before subtracting because % keeps a negative sign in C#. With 5
            // sorts, left from 0 gives (0 + 5 - 1) % 5 = 4, where -1 % 5 would stay -1 and fail as
            // an index into CREW_SORT_LIST.
            if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) OldCrewSort = (OldCrewSort + sorts - 1) % sorts;
            else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) OldCrewSort = (OldCrewSort + 1) % sorts;
            if (OldCrewSort != old) SortCrewList2(crews, OldCrewSort);
            SlipScrollControl(crews.Size(), OLD_CREW_SHOWN, OLD_CREW_ROW);
            if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                // Reset on each opening, so the confirmation starts on the recall choice whatever
                // was picked the time before.
                OldCrewChoice = 0;
                processStep_ = 1;
            }
            else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
            {
                return Pop();
            }
            else if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE))
            {
                OldCrewPage = (OldCrewPage + 1) % OLD_CREW_PAGES;
            }
            return true;
        }

        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) OldCrewChoice = 1 - OldCrewChoice;
        bool select = canvas_.CheckKeyPulse(Canvas.KEY_SELECT);
        if (select && OldCrewChoice == 0) return RecallOldCrew();
        // Leaving the confirmation only resets the step. The form stays open, and the sort and
        // page are kept for the list.
        if ((select && OldCrewChoice == OLD_CREW_CHOICE_BACK) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = 0;
        return true;
    }

    /// <summary>Without the medals the shortage screen opens over the confirmation; with them the new-member screen takes over.</summary>
    bool RecallOldCrew()
    {
        if (!Lib.CheckLength(OldCrews(), select_)) return true;
        var member = (Character)OldCrews().ElementAt(select_);
        int price = member.GetOldCrewCost();
        // Holding exactly the price is enough: with a price of 5, 5 medals pass and 4 open the
        // shortage dialog.
        if (apdat_.player_.GetResearchPoint(Player.POINT_MEDAL) < price)
        {
            Push(Player.CreateLowCostDialog(Player.LOW_COST_MEDAL, price));
            return true;
        }
        // This form is popped before the next is pushed, so the new-member screen replaces the
        // list instead of lying over it. Neither the medals nor the list of former crew is changed
        // here; the member is only handed on.
        Pop();
        Push(CreateDecideGetOldFriend(member));
        return true;
    }

    public void DrawGetOldCrew(Graphics g)
    {
        Vector crews = OldCrews();
        int count = crews.Size();
        if (count == 0) return;
        // The same drawing serves as the backdrop of the confirmation, where the scroll bar, touch
        // areas, arrows and finger are left out so that the rows don't react behind it.
        bool listing = processStep_ == 0;
        DrawWindow(g, 229, 181, 0, WINDOW_OFFSET_Y - 13, LT("過去の仲間達"), 0, 0, true, true, listing);
        if (apdat_.player_.CheckWeeklyBonus(OLD_CREW_SALE_BONUS)) apdat_.resGame_.DrawSeb(g, 114, -23, AppData.RESGAME_SEB_WEEKLY_BONUS_SALE);
        DrawWindowSubFrame(g, 4, 14, 216, 164);
        if (listing)
        {
            AddTouchSlipScroll(g, 2, 16, 219, 160, OLD_CREW_ROW, count, OLD_CREW_DRAWN, 1);
            DrawSlipScroll(g, 223, 16, 162, count, OLD_CREW_DRAWN, select_, scrollValue_, 1);
        }

        int frameRow = 0;
        g.PushClip(2, 16, 219, 160);
        try
        {
            for (int i = scrollValue_; i < scrollValue_ + OLD_CREW_DRAWN && i < count; i++)
            {
                // Rows are placed by their index in the whole list and then shifted by the camera:
                // row 3 with camY_ at 40 lands at 16 + 120 - 40 = 96.
                int y = 16 + OLD_CREW_ROW * i - (int)camY_;
                DrawGetOldCrewLongBox(g, (Character)crews.ElementAt(i), 2, y, OldCrewPage, i == select_);
                if (listing) AddTouchSlipClick(g, 2, y, 219, OLD_CREW_ROW, GameView.VALUE_SELECT | i);
                if (i == select_) frameRow = i;
            }
            // One pixel above the top of the selected row. The frame is drawn after the loop
            // because it reaches over the row's edges, where the next row would otherwise paint on
            // it.
            int c = OLD_CREW_ROW * frameRow - (int)camY_ + 15;
            g.SetColor(236, 130, 61);
            g.DrawRect(2, c, 218, 42);
            g.DrawRect(4, c + 2, 214, 38);
            g.SetColor(255, 211, 117);
            g.DrawRect(3, c + 1, 216, 40);
            if (listing) DrawRowFinger(g, 8, c + 24, AppData.RESCOM_SEB_FINGER_R);
        }
        finally
        {
            // Done in finally so that an exception while drawing a row doesn't leave the list's
            // clip in force for later drawing.
            g.PopClip();
        }

        apdat_.DrawSubBox(g, 8, 183, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(CREW_SORT_LIST[OldCrewSort], 114, 190, Graphics.ANCHOR_CENTER);
        if (listing) DrawLRArrow(g, 54, 195, 120, true);
        if (!listing && Lib.CheckLength(crews, select_)) DrawOldCrewConfirm(g, (Character)crews.ElementAt(select_));
    }

    void DrawOldCrewConfirm(Graphics g, Character member)
    {
        DrawRecruitStage(g, member, false, LT("戻る"));
        int price = member.GetOldCrewCost();
        string tail = LT("で「仲間」にします");
        int digits = Digits(price);
        // Centres icon, number and sentence as one line on x = 120, allowing 20 pixels plus 8 per
        // digit ahead of the sentence. For a price of 12 and a sentence 84 wide, the line is 84 +
        // 16 + 20 = 120 wide, so x0 is 60, the number starts at 78 and the sentence at 96.
        int x0 = 120 - (g.StringWidth(tail) + 8 * digits + 20) / 2;
        DrawMedalPrice(g, price, x0, 174, x0 + 18, 177);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(tail, x0 + 8 * digits + 20, 176);
    }

    /// <summary>
    /// The separator line and portrait box are the same on each page; only the part to the right
    /// changes with mode, which is OldCrewPage.
    /// </summary>
    public void DrawGetOldCrewLongBox(Graphics g, Character crew, int x, int y, int mode, bool focus)
    {
        g.SetColor(COLOR_LONG_BOX_LINE);
        g.FillRect(x + 2, y, 216, 1);
        DrawGetOldCrewBox(g, crew, x + 3, y + 1, focus);
        switch (mode)
        {
            case 0: DrawOldCrewProfile(g, crew, x, y); break;
            case 1: DrawLongBoxParams(g, crew, x, y); break;
            case 2: DrawLongBoxKnowledge(g, crew, x, y, loopCounter_, null); break;
            case 3: DrawLongBoxSpecial(g, crew, x, y); break;
        }
    }

    void DrawOldCrewProfile(Graphics g, Character crew, int x, int y)
    {
        g.SetColor(crew.IsDead() ? AppData.COLOR_FONT_RED : AppData.COLOR_FONT_BLACK);
        // A long name stops short of the leader stars.
        g.ClipRect(x + 50, y + 5, 94, 14, true);
        DrawNameInRoom(g, crew.GetName(), x + 50, y + 5, LONG_BOX_NAME_ROOM);
        g.PopClip();
        crew.DrawReaderStar(g, x + 146, y + 4);
        g.SetColor(COLOR_LONG_BOX_SUB);
        // A long job line is written smaller to end before the medal price: "Powder Monkey Master" ran under it.
        string job = JobLine(crew);
        g.DrawString(g.StringWidth(job) > OLD_CREW_JOB_ROOM ? LF(null, g, job, OLD_CREW_JOB_ROOM) : null, job, x + 50, y + 24);
        DrawMedalPrice(g, crew.GetOldCrewCost(), x + 158, y + 22, x + 174, y + 25);
    }

    public void DrawGetOldCrewBox(Graphics g, Character crew, int x, int y, bool focus)
    {
        int[] colors = charBoxColor[CHAR_BOX_GREEN][0];
        g.SetColor(colors[0]);
        g.DrawRect(x, y, 41, 38);
        g.SetColor(colors[1]);
        g.DrawRect(x + 1, y + 1, 39, 36);
        g.SetColor(colors[2]);
        g.FillRect(x + 2, y + 2, 38, 14);
        g.SetColor(colors[3]);
        g.FillRect(x + 2, y + 16, 38, 21);
        g.ClipRect(x + 2, y + 16, 38, 21, true);
        try
        {
            // Only the focused member walks; the others stand on frame 0.
            int frame = focus ? FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, loopCounter_) : 0;
            crew.Draw(g, x + 20, y + 39, 0, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, frame);
        }
        finally
        {
            g.PopClip();
        }
        // The level and the experience gauge come after the clip is lifted, since the gauge lies
        // in the upper band that the figure's clip shuts out.
        DrawCharBoxLevel(g, crew, x, y);
        Lib.DrawMater(g, apdat_.resWindow_, AppData.RESWINDOW_SEB_EXP_GAUGE_S, x + 10, y + 13, crew.GetNextExpRatio(), null);
    }
}
