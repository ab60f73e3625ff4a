/// <summary>Drawing of the prisoner list: the rows with their check boxes, the column of bounty, masteries or job, the
/// hint below and the stage of the focused prisoner's menu.</summary>
public partial class SubForm
{
    const int PRISON_LIST_TOP = 52;
    /// <summary>
    /// Number of loopCounter_ steps for which each of the two alternating hints stays up.
    /// </summary>
    const int PRISON_HINT_FLIP = 30;
    static readonly int COLOR_PRISON_COMMAND = Graphics.GetColorOfRGB(128, 128, 255);
    static readonly int COLOR_PRISON_NONE = Graphics.GetColorOfRGB(255, 128, 128);
    static readonly int COLOR_PRISON_GREY = Graphics.GetColorOfRGB(128, 128, 128);
    static readonly int COLOR_COLUMN_HEADING_EDGE = Graphics.GetColorOfRGB(35, 96, 101);
    /// <summary>Room kept between a prisoner's title and the column after it.</summary>
    const int PRISON_TITLE_GAP = 6;
    /// <summary>
    /// Indexed by PrisonColumn, so the order must follow the cases in DrawPrisonerColumn and the
    /// length must cover PRISON_COLUMNS.
    /// </summary>
    static readonly string[] PRISON_COLUMN_TITLES = ["賞金額", "ｼﾞｮﾌﾞﾏｽﾀｰ", "職業"];

    public void DrawPrizonCrewList(Graphics g)
    {
        Player player = apdat_.player_;
        bool ship = player.currentShip_ != null;
        // In this state ProPrizonCrewList closes the form with a message, so there is no list to
        // show.
        if (mode_ == PRIZON_CREW_MODE_NORMAL && !ship) return;
        DrawWindow(g, 229, 181, 0, WINDOW_OFFSET_Y, PrisonTitle(player));

        DrawListColumnHeading(g, null, LT(PRISON_COLUMN_TITLES[PrisonColumn]));

        g.SetColor(191, 172, 147);
        g.DrawRect(10, 44, 208, 128);
        g.SetColor(219, 208, 196);
        g.DrawRect(11, 45, 206, 126);
        g.SetColor(246, 247, 243);
        g.FillRect(12, 46, 205, 125);
        bool listing = processStep_ == PRIZON_CREW_LIST_SELECT;
        if (listing)
        {
            // The list is 114 pixels high and a row 24, so fewer than five rows fit whole. One row
            // more than PRISON_ROWS_SHOWN is counted here and in the loop below, which covers rows
            // cut at both edges while scrolling.
            AddTouchSlipScroll(g, 0, PRISON_LIST_TOP, 228, 114, PRISON_ROW, ary1_.Size(), PRISON_ROWS_SHOWN + 1);
            DrawSlipScroll(g, 221, 44, 128, ary1_.Size(), PRISON_ROWS_SHOWN + 1, select_, scrollValue_, 1);
        }

        g.PushClip(0, PRISON_LIST_TOP, 228, 114);
        try
        {
            for (int i = scrollValue_; i <= scrollValue_ + PRISON_ROWS_SHOWN && i < ary1_.Size(); i++) DrawPrisonRow(g, i, listing);
        }
        finally
        {
            g.PopClip();
        }

        DrawMiniBox(g, 8, 177, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(PrisonHint(ship), 114, 181, Graphics.ANCHOR_CENTER);

        // The menu needs a filled row: the pattern turns away the null of a command row or an
        // empty slot before PrisonerOf unpacks it, and the index check covers a selection beyond
        // the list.
        if (processStep_ == PRIZON_CREW_LIST_FRIEND && Lib.CheckLength(ary1_, select_) && ary1_.ElementAt(select_) is object row
            && PrisonerOf(row) is Character c)
        {
            DrawPrisonerMenu(g, c);
        }
    }

    /// <summary>The heading over a prisoner list's right-hand column, white as the window's other words, with the window
    /// rim's dark teal round it: the band it stands on is the window's pale top.</summary>
    public static void DrawListColumnHeading(Graphics g, TextFormat lf, string heading)
    {
        g.SetColor(AppData.COLOR_FONT_WHITE);
        // Japanese headings start at a fixed x; translated ones vary more in length, so they end
        // at x = 217 and grow to the left.
        if (Jp()) g.DrawStringBold(lf, heading, 169, 27, COLOR_COLUMN_HEADING_EDGE);
        else g.DrawStringBold(lf, heading, 217, 27, COLOR_COLUMN_HEADING_EDGE, Graphics.ANCHOR_RIGHT);
    }

    string PrisonTitle(Player player) => mode_ switch
    {
        PRIZON_CREW_MODE_NORMAL => StringUtil.Replace(LT("牢屋内の確保者  <0>/<1>人"), Dec(player.GetPrisonCrewNum()) + "\t" + Dec(player.prizonCrewMax_)),
        PRIZON_CREW_MODE_SHOP => LT("引取出張所"),
        _ => LT("賞金首"),
    };

    string PrisonHint(bool ship)
    {
        // A single hint where prisoners are handed over for money. On a ship elsewhere two hints
        // take turns: loopCounter_ 0 to 29 gives the first, 30 to 59 the second, and 60 the first
        // again.
        if (isBase_ == 0 || !ship) return LT("仲間にするか引き渡すか決めて下さい");
        return LT(loopCounter_ / PRISON_HINT_FLIP % 2 == 0 ? "仲間にするか逃がすか決めてください" : "拠点に戻ると賞金が受け取れます");
    }

    void DrawPrisonRow(Graphics g, int i, bool listing)
    {
        int y = PRISON_LIST_TOP + PRISON_ROW * i - (int)camY_;
        object row = ary1_.ElementAt(i);
        if (listing) FillCommandArea(g, i == select_, 16, y - 1, 196, 15, true, Camera(GameView.VALUE_SELECT | i));
        // The command row is asked for first because its entry in ary1_ is null too, and it would
        // otherwise be drawn as an empty prison slot.
        if (IsCommandRow(i)) DrawPrisonCommandRow(g, y);
        else if (row != null) DrawPrisonerRow(g, i, row, y, listing);
        else DrawEmptyPrisonSlot(g, y);
        g.SetColor(241, 232, 216);
        g.FillRect(12, y + 16, 205, 1);
    }

    void DrawPrisonCommandRow(Graphics g, int y)
    {
        g.SetColor(AppData.COLOR_FONT_WHITE);
        bool ship = apdat_.player_.currentShip_ != null;
        // The same condition by which StepPrisonList asks about moving everyone to the ship, so
        // the label and the action agree. Change them together.
        if (isBase_ == 1 && ship)
        {
            g.DrawStringBold("まとめて船へ", 114, y + 1, COLOR_PRISON_COMMAND, Graphics.ANCHOR_CENTER);
            return;
        }
        long total = 0;
        int ticked = 0;
        // Added up anew on each draw, so the sum follows the ticks at once. Like HandOverTicked,
        // it counts a ticked prisoner who is not a Character but adds no bounty for him.
        foreach (object row in ary1_)
        {
            if (row == null || TickOf(row)[0] == Lib.NO) continue;
            ticked++;
            if (PrisonerOf(row) is Character c) total += c.GetPrizePrice();
        }
        string sum = AppData.CommaSeparate(total);
        // Without a ship there are no check boxes. Rows start out ticked, so the sum stands for
        // the whole list and no count of ticks is needed.
        if (!ship)
        {
            g.DrawStringBold(LT("<0>Ｇ清算する", sum), 114, y + 1, COLOR_PRISON_COMMAND, Graphics.ANCHOR_CENTER);
        }
        else if (ticked == 0)
        {
            // StepPrisonList ignores the select key on this row while nothing is ticked, and this
            // text tells the player why.
            g.DrawStringBold("チェックされていません", 114, y + 1, COLOR_PRISON_NONE, Graphics.ANCHOR_CENTER);
        }
        else
        {
            g.SetColor(COLOR_PRISON_GREY);
            g.DrawString("ﾁｪｯｸした敵を", 17, y + 1);
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawStringBold(LT("<0>G清算", sum), 213, y + 1, COLOR_PRISON_COMMAND, Graphics.ANCHOR_RIGHT);
        }
    }

    void DrawPrisonerRow(Graphics g, int i, object row, int y, bool listing)
    {
        Crew crew = PrisonerOf(row);
        bool focused = i == select_;
        // The figure is placed at y + 22, below the clip's lower edge at y + 15, so only the part
        // of it that fits the low row is seen.
        g.ClipRect(23, y - 2, 21, 17, true);
        try
        {
            int frame = focused ? FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, loopCounter_) : 0;
            crew.Draw(g, 35, y + 22, 0, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, frame);
        }
        finally
        {
            g.PopClip();
        }
        bool bounty = IsBountyMode();
        if (bounty)
        {
            apdat_.resWindow_.DrawSeb(g, 9, y - 2, AppData.RESWINDOW_SEB_CHECK_BOX, TickOf(row)[0] == Lib.YES ? 1 : 0);
            // Registered only while listing, so a box can't be ticked by touch behind the
            // prisoner's menu or a question.
            if (listing) GameView.AddTouch(g, GameView.ID_KEYCLICK, 5, y - 6, 24, 24, GameView.VALUE_CHECK_BOX | i);
        }
        // The rank, title and column come from Character; a prisoner of another Crew type shows
        // just the figure and, in bounty mode, the check box.
        if (crew is Character c)
        {
            apdat_.resWindow_.DrawSeb(g, 47, y, AppData.RESWINDOW_SEB_RANK_STAR, 1);
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, c.GetReaderLv(), 56, y + 8, 0, Graphics.ANCHOR_LEFT);
            // Drawn before the title, because its left edge decides how much room the title gets.
            int columnLeft = DrawPrisonerColumn(g, c, y);
            // A long title stops short of the column.
            int room = Math.Max(0, columnLeft - 64 - PRISON_TITLE_GAP);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.ClipRect(64, y - 2, room, 17, true);
            g.DrawString(NarrowRowFormat(g, c.GetAnotherName(), room), c.GetAnotherName(), 64, y + 2);
            g.PopClip();
        }
        // The arrows stand for the left and right keys, which flip the focused prisoner's tick in
        // StepPrisonList.
        if (bounty && focused) DrawLRArrow(g, 8, y + 6, 213, false);
    }

    /// <summary>Smaller sizes for a translated row text that is wider than its room, the first that fits; the clip still
    /// stops one that fits at none.</summary>
    static readonly string[] NARROW_ROW_FORMATS = ["10,,+1", "9,,+2"];

    /// <summary>
    /// Null means the normal format, used for Japanese and for a title that already fits. Otherwise
    /// the formats are tried in order, and the last is returned even if the title is still too
    /// wide.
    /// </summary>
    TextFormat NarrowRowFormat(Graphics g, string title, int room)
    {
        if (Jp() || g.StringWidth(title) <= room) return null;
        Font font = g.GetFont(null);
        foreach (string format in NARROW_ROW_FORMATS)
        {
            TextFormat lf = LF(format);
            if (font.StringWidth(lf, title) <= room) return lf;
        }
        return LF(NARROW_ROW_FORMATS[^1]);
    }

    /// <summary>The right-hand column of a prisoner's row; the left edge of what it drew.</summary>
    int DrawPrisonerColumn(Graphics g, Character c, int y)
    {
        switch (PrisonColumn)
        {
            case 0:
                return Lib.DrawMoney(g, c.GetPrizePrice(), 205, y + 2, Graphics.ANCHOR_RIGHT, Lib.NO)[0];
            case 1:
                // Nothing is drawn for a prisoner without masteries, so the column's right end is
                // returned and the title gets 205 - 64 - 6 = 135 pixels.
                if (c.masterJob_.Size() == 0) return 205;
                apdat_.resWindow_.DrawSeb(g, 171, y + 2, AppData.RESWINDOW_SEB_MASTER_STAR);
                apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, c.masterJob_.Size(), 189, y + 2, 0, Graphics.ANCHOR_CENTER);
                return 171;
            default:
                g.SetColor(AppData.COLOR_FONT_BLACK);
                g.DrawString(c.GetJobName(), 203, y + 2, Graphics.ANCHOR_RIGHT);
                // The name ends at 203, so its left edge is found from its translated width: a
                // name 40 wide begins at 163.
                return 203 - g.StringWidth(LT(c.GetJobName()));
        }
    }

    static void DrawEmptyPrisonSlot(Graphics g, int y)
    {
        g.SetColor(120, 120, 120);
        g.DrawRect(23, y - 1, 16, 14);
        g.SetColor(137, 137, 137);
        g.FillRect(24, y, 15, 13);
        // The Japanese word is a single character that fits inside the grey box; a translation is
        // longer and is written to the right of it.
        if (Jp())
        {
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString("空", 26, y + 1);
            return;
        }
        g.SetColor(120, 120, 120);
        g.DrawString("空", 42, y + 1);
    }

    /// <summary>The prisoner on the stage with the two choices and the price line: the bounty, or the recruit price in
    /// money and, when it costs any, in medals.</summary>
    void DrawPrisonerMenu(Graphics g, Character c)
    {
        // The second choice is named by the test on isBase_ that LetPrisonerGo uses to pay or
        // merely release, so the label must change along with that test.
        DrawRecruitStage(g, c, true, LT(isBase_ == 0 ? "清算する" : "逃がす"));
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (PrisonChoice == PRISON_CHOICE_LET_GO && isBase_ == 0)
        {
            g.DrawString2(LT("<0>Ｇで「<co=255,25,25>清算</co>」します", AppData.CommaSeparate(c.GetPrizePrice())), 120, 176, Graphics.ANCHOR_CENTER);
            return;
        }
        string money = AppData.CommaSeparate(c.GetPrizeFriendPrice());
        int medals = c.GetFriendMedalCost();
        // A recruit who costs no medals gets one plain sentence; the pieced line below is needed
        // only to set the medal icon and number between two texts.
        if (medals < 1)
        {
            g.DrawString2(LT("<0>Ｇで「仲間」にします", money), 120, 176, Graphics.ANCHOR_CENTER);
            return;
        }
        string head = LT("<0>Ｇと", money);
        string tail = LT("で「仲間」にします");
        int more = Digits(medals) - 1;
        // The 26 and 4 cover the gaps, the icon and the first digit, and each further digit adds
        // 8. For 12 medals, with a head 40 wide and a tail 90 wide, the width is 40 + 90 + 26 + 8
        // + 4 = 168 and x is 36. The icon then stands at 78, the number at 96 and the tail at 114,
        // ending at 204, which is 36 + 168.
        int width = g.StringWidth(head) + g.StringWidth(tail) + 26 + 8 * more + 4;
        int x = 120 - width / 2;
        g.DrawString(head, x, 176);
        int icon = x + g.StringWidth(head) + 2;
        apdat_.resCom_.DrawSeb(g, icon, 174, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, 1);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, medals, icon + 18, 177, 0, Graphics.ANCHOR_LEFT);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(tail, icon + 28 + 8 * more, 176);
    }
}
