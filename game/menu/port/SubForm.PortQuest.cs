/// <summary>A port quest building's two screens: the list of the courses found there, from which a quest team sets out
/// after the checks of cost, rank and team, and the list of newly found courses sliding in one after another.</summary>
public partial class SubForm
{
    const int QUEST_LIST_SHOWN = 3;
    const int QUEST_ROW_STEP = 54;
    /// <summary>Frames between two found courses starting to slide in, and the frames of one slide.</summary>
    const int OPEN_QUEST_DELAY = 8;
    const int OPEN_QUEST_SLIDE_FRAMES = 10;
    /// <summary>Positions in a found course's timing record.</summary>
    const int OPEN_QUEST_WAIT = 0;
    const int OPEN_QUEST_SLIDE = 1;
    const int ENDLESS_COURSE = 1;
    /// <summary>The attribute of the day makes its monsters this much stronger; the banner says so.</summary>
    internal const string ATTRIBUTE_DAY_TEXT = "属性の強さ25%UP";
    /// <summary>The height of the banner of the day.</summary>
    const int ATTRIBUTE_BAND_H = 18;

    public static SubForm CreateWharfQuest(WharfArea area) => new(TYPE_WHARF_QUEST) { wharfArea_ = area };

    public static SubForm CreateOpenQuestList(WharfArea area, Vector v) => new(TYPE_OPEN_QUEST) { wharfArea_ = area, ary2_ = v };

    public void InitWharfQuest()
    {
        select_ = 0;
        value1_ = 0;
        var open = new List<CourseData>();
        var cleared = new List<CourseData>();
        var endless = new List<CourseData>();
        foreach (int id in wharfArea_.course_)
        {
            CourseData course = apdat_.courseDataList_[id];
            if (course.hide_ == 0) continue;
            if (course.clearNum_ < 1) open.Add(course);
            else if (course.infinity_ == 0) cleared.Add(course);
            else if (course.infinity_ == ENDLESS_COURSE) endless.Add(course);
            else open.Add(course);
        }
        Lib.Sort(true, cleared, c => ((CourseData)c).lv_);
        ary1_ = new Vector();
        foreach (CourseData course in open.Concat(cleared).Concat(endless)) ary1_.AddElement(course);
        SetEvent(EVENT_QUEST);
    }

    public bool ProWharfQuest()
    {
        if (ary1_.Size() == 0)
        {
            Push(MakeDialog(LT("クエストが<br>発見されていません")));
            return Pop();
        }
        if (dialog_ != null)
        {
            int decided = dialog_.result_;
            dialog_ = null;
            if (decided == 0 && Lib.CheckLength(ary1_, select_)) return SetOut((CourseData)ary1_.ElementAt(select_));
        }
        SlipScrollControl(ary1_.Size(), QUEST_LIST_SHOWN, QUEST_ROW_STEP);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && Lib.CheckLength(ary1_, select_)) return ChooseCourse((CourseData)ary1_.ElementAt(select_));
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    /// <summary>The checks before the formation screen, each of which answers with its own screen or event.</summary>
    bool ChooseCourse(CourseData course)
    {
        if (course.infinity_ == ENDLESS_COURSE && course.clearNum_ > 0) return true;
        Player player = apdat_.player_;
        SubForm busy = player.CheckChangeEventArea();
        if (busy != null) return Push(busy);
        if (course.IsRankLock())
        {
            apdat_.eventList_[FixEvent.EV_NO_RANK].ExeEvent();
            return true;
        }
        SubForm shortage = QuestCostShortage(course);
        if (shortage != null) return Push(shortage);
        FixEvent teamHint = apdat_.eventList_[FixEvent.EV_TEAM_ADD_FIRST_QUEST];
        if (player.GetForce().Size() > 1 && player.GetBattleForceLineNum() > 1 && teamHint.exeNum_ < 1) teamHint.ExeEvent();
        dialog_ = CreateEditQuestForce(course.name_, LT("出発"), true, true);
        return Push(dialog_);
    }

    /// <summary>The shortage screen when the course's stamina or resource cost cannot be paid now, else null.</summary>
    static SubForm QuestCostShortage(CourseData course)
    {
        Player player = apdat_.player_;
        int cost = course.GetCost();
        if (course.costType_ == CourseData.COST_TYPE_STAMINA)
            return player.GetStamina() < cost ? Player.CreateLowCostDialog(Player.LOW_COST_STAMINA, cost) : null;
        return player.GetResearchPoint(Player.POINT_RESOURCES) < cost ? Player.CreateLowCostDialog(Player.LOW_COST_RESOURCES, cost) : null;
    }

    /// <summary>After the formation: the checks again, then the cost is paid and the quest team leaves.</summary>
    bool SetOut(CourseData course)
    {
        SubForm shortage = QuestCostShortage(course);
        if (shortage != null) return Push(shortage);
        Player player = apdat_.player_;
        Vector party = player.GetSearceForce(false);
        if (party == null || party.Size() == 0) return Push(LT("クエストメンバーがいません"));
        if (player.CheckEventFlag(Player.FLAG_GET_SHIP) && BadlyHurt(party) == party.Size()) return Push(LT("メンバー全員が大ケガで\n出発できません"));

        DissolveQuestTeamGroups(player);
        int cost = course.GetCost();
        if (course.costType_ == CourseData.COST_TYPE_STAMINA) player.UseStamina(cost);
        else player.AddResearchPoint(0, Player.POINT_RESOURCES, -cost);
        player.GoSearchArea(course);
        // A hand shown down on the team screen still goes, and the quest heals its team as the course begins.
        if (BadlyHurt(party) > 0) apdat_.AddPopup(LT("倒れた仲間はクエストの出発で手当てされます"));
        Pop();
        return Push(CreateDepartureEvent(course.name_));
    }

    /// <summary>How many of the party are down (battle HP below one).</summary>
    static int BadlyHurt(Vector party)
    {
        int down = 0;
        for (int i = 0; i < party.Size(); i++)
        {
            if (((Human)party.ElementAt(i)).crew_.IsDead()) down++;
        }
        return down;
    }

    /// <summary>The lines that go on the quest leave the deck battle they may be holding.</summary>
    static void DissolveQuestTeamGroups(Player player)
    {
        Vector lines = player.GetForce();
        for (int i = 0; i < player.searchForceIndex_.Size(); i++)
        {
            int line = ((int[])player.searchForceIndex_.ElementAt(i))[0];
            if (Lib.CheckLength(lines, line)) player.RemoveBattleGroup((Vector)lines.ElementAt(line));
        }
    }

    public void DrawWharfQuest(Graphics g)
    {
        int drop = AttributeBandDrop(out int top);
        int offset = WINDOW_OFFSET_Y;
        WINDOW_OFFSET_Y = offset + drop;
        try
        {
            DrawWharfDestSelectListWindow(g, wharfArea_, ary1_, processStep_ == WHARF_QUEST_SELECT_COURSE);
        }
        finally
        {
            WINDOW_OFFSET_Y = offset;
        }
        Lib.SetCenterOrigin(g);
        g.SetColor(207, 159, 83);
        g.FillRect(0, top, 240, 18);
        g.SetColor(255, 251, 214);
        g.FillRect(0, top + 1, 240, 16);
        g.SetColor(255, 246, 159);
        g.FillRect(0, top + 2, 240, 14);
        DrawAttributeOfTheDay(g, top);
    }

    /// <summary>The banner of the day stands whole between what is over the view's top (the top bar, and the point counters
    /// when the banner reaches under them) and the list window's title plate, which the banner would otherwise cover:
    /// how far the window drops for that, and the banner's top in the centred 240-point area.</summary>
    static int AttributeBandDrop(out int top)
    {
        GameView view = GameView.GetInstance();
        int width = view.GetGameWidth(), height = view.GetGameHeight();
        int areaTop = (height - 240) / 2, areaLeft = (width - 240) / 2;
        int plate = WINDOW_OFFSET_Y - 21 + (AppData.ViewHeight() - LIST_WINDOW_H) / 2 - AppData.PLATE_DOWN;
        int band = plate - ATTRIBUTE_BAND_H;
        // A fitted drawing already starts below the top bar.
        int room = 0;
        if (!view.IsFitting())
        {
            (int left, int bottom) = GameForm.PointCountersPlate(width);
            room = areaLeft + 240 > left ? bottom : GameForm.VIEW_Y;
        }
        int drop = Math.Max(0, room - band);
        top = band + drop - areaTop;
        return drop;
    }

    /// <summary>"Today the ... attribute is 25% stronger", with the attribute in its colour and its icon, centred on the
    /// band whose top is <paramref name="top"/>.</summary>
    static void DrawAttributeOfTheDay(Graphics g, int top)
    {
        int attribute = EnemyModel.GetActiveAttribute();
        int[] rgb = EnemyModel.ATTRIBUTE_STR_COLOR_LIST[attribute];
        string name = LT(EnemyModel.ATTRIBUTE_STR_LIST[attribute]).Trim();
        string lead = LT("今日は");
        string rest = "<co=" + rgb[0] + "," + rgb[1] + "," + rgb[2] + ">" + name + "</co>" + LT(ATTRIBUTE_DAY_TEXT);
        int leadWidth = g.StringWidth(lead);
        int x0 = (224 - leadWidth - Lib.TagStringWidth(g, rest, "")) / 2;
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(lead, x0, top + 3);
        EnemyModel.DrawIcon(g, x0 + leadWidth + 2, top + 3, attribute);
        Lib.DrawTagString(g, rest, x0 + leadWidth + 16, top + 3, AppData.COLOR_FONT_BLACK, Graphics.ANCHOR_LEFT);
    }

    public void InitOpenQuest()
    {
        ary1_ = new Vector();
        for (int i = 0; i < ary2_.Size(); i++)
        {
            var course = (CourseData)ary2_.ElementAt(i);
            course.hide_ = 1;
            ary1_.AddElement(new object[] { course, new int[] { OPEN_QUEST_DELAY * i, 0 } });
        }
    }

    public bool ProOpenQuest()
    {
        if (processStep_ == OPEN_QUEST_EFFECT)
        {
            if (SlideFoundCourses())
            {
                value1_ = 0;
                processStep_ = OPEN_QUEST_CHECK;
            }
            return true;
        }
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    /// <summary>One frame of the rows sliding in; the focus follows the newest row. True once every row had finished.</summary>
    bool SlideFoundCourses()
    {
        bool finished = true;
        for (int i = 0; i < ary1_.Size(); i++)
        {
            int[] timing = FoundCourseTiming(i);
            bool active = timing[OPEN_QUEST_WAIT] <= 1;
            timing[OPEN_QUEST_WAIT]--;
            if (!active)
            {
                finished = false;
                continue;
            }
            if (timing[OPEN_QUEST_SLIDE] < OPEN_QUEST_SLIDE_FRAMES) finished = false;
            if (i >= select_)
            {
                select_ = i;
                ScrollUpdate(ary1_.Size(), QUEST_LIST_SHOWN, select_);
            }
            timing[OPEN_QUEST_SLIDE] = Math.Min(timing[OPEN_QUEST_SLIDE] + 1, OPEN_QUEST_SLIDE_FRAMES);
        }
        return finished;
    }

    int[] FoundCourseTiming(int row) => (int[])((object[])ary1_.ElementAt(row))[1];

    public void DrawOpenQuest(Graphics g)
    {
        GameView.AddTouch(GameView.ID_KEYCLICK);
        DrawWindow(g, 229, 182, 0, WINDOW_OFFSET_Y, LT("新しいクエストを発見!!"), 0, 0, true, true);
        DrawScroll(g, 220, 19, 161, ary1_.Size(), QUEST_LIST_SHOWN);
        g.SetClip(0, 0, 229, 182);
        WharfBlock block = wharfArea_.GetBlock();
        int y = 19;
        int end = Math.Min(ary1_.Size(), scrollValue_ + QUEST_LIST_SHOWN);
        for (int i = scrollValue_; i < end; i++)
        {
            int[] timing = FoundCourseTiming(i);
            if (timing[OPEN_QUEST_WAIT] > 0) continue;
            int x = 6 + Graph.Easing(240, 0, OPEN_QUEST_SLIDE_FRAMES, timing[OPEN_QUEST_SLIDE], 100);
            DrawWharfListSelectBox(g, x, y, block.type_, block.shopType_, ((object[])ary1_.ElementAt(i))[0]);
            y += QUEST_ROW_STEP;
        }
        g.ClearClip();
    }
}
