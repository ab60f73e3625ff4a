/// <summary>The crew boxes: the square box of one member, the list row around it with its five display modes, the
/// skill-slot gauge, the empty skill and equipment frames and the special-skill line.</summary>
public partial class SubForm
{
    /// <summary>
    /// DrawRect covers one point more than the size it is given, so the 41 by 38 frame in
    /// DrawCharBox fills exactly these 42 by 39 points.
    /// </summary>
    const int CHAR_BOX_W = 42;
    const int CHAR_BOX_H = 39;
    /// <summary>Alpha of the shade over a member who is down or away building.</summary>
    const int CHAR_BOX_SHADE = 128;
    /// <summary>Alpha of the shade under a quest or deck-battle mark.</summary>
    const int CHAR_BOX_STATE_SHADE = 64;
    /// <summary>
    /// Second index into charBoxColor: row 0 colours a box with a member, this row a box without
    /// one.
    /// </summary>
    const int CHAR_BOX_EMPTY_ROW = 1;
    /// <summary>Frame of the mini digit sprite that stands in front of a level.</summary>
    const int MINI_DIGIT_LEVEL_MARK = 12;
    /// <summary>The list row has five display modes; a monster row only the first two.</summary>
    const int LONG_BOX_MODES = 5;
    const int LONG_BOX_MONSTER_MODES = 2;
    const int SKILL_SLOT_PITCH = 18;

    static readonly int COLOR_LONG_BOX_LINE = Graphics.GetColorOfRGB(174, 205, 232);
    static readonly int COLOR_LONG_BOX_SUB = Graphics.GetColorOfRGB(107, 153, 164);
    static readonly int COLOR_GAUGE_BACK = Graphics.GetColorOfRGB(44, 53, 42);
    static readonly int COLOR_GAUGE_HP = Graphics.GetColorOfRGB(255, 96, 167);
    static readonly int COLOR_SKILL_BOX_LINE = Graphics.GetColorOfRGB(124, 174, 193);
    static readonly int COLOR_SKILL_BOX_TOP = 0x0D242E;
    static readonly int COLOR_SKILL_BOX_BOTTOM = 0x8BB8C8;

    public void DrawCharBox(Graphics g, Human human, int colorType, int x, int y, int frame) =>
        DrawCharBox(g, human, colorType, x, y, frame, true, true);

    /// <summary>
    /// Paint order matters: the frame and the shade for a downed or building member lie under the
    /// figure and level, while the quest or battle shade goes over them, and the mark comes last of
    /// all.
    /// </summary>
    public void DrawCharBox(Graphics g, Human human, int colorType, int x, int y, int frame, bool isDeckBattle, bool isSearch)
    {
        // A null human is allowed and gives just the coloured frame, since the method returns
        // before it reads any member data.
        int[] colors = charBoxColor[colorType][human == null ? CHAR_BOX_EMPTY_ROW : 0];
        g.SetColor(colors[0]);
        g.DrawRect(x, y, 41, 38);
        g.SetColor(colors[1]);
        g.DrawRect(x + 1, y + 1, 39, 36);
        g.SetColor(colors[2]);
        g.FillRect(x + 2, y + 2, 38, 14);
        g.SetColor(colors[3]);
        g.FillRect(x + 2, y + 16, 38, 21);
        if (human == null) return;

        Crew crew = human.crew_;
        if (crew.IsDead() || human.IsWharfBuilder()) Lib.FillAlpha(g, 0, x, y, CHAR_BOX_W, CHAR_BOX_H, CHAR_BOX_SHADE);
        DrawCharBoxFigure(g, crew, x, y, frame);
        DrawCharBoxLevel(g, crew, x, y);

        // Drawing changes state here: a member whose new_ is 0 gets newDelete_ set to 0 as the
        // badge is drawn. The badge takes the place of the experience gauge, so only one of them
        // appears.
        if (human.new_ == 0)
        {
            human.newDelete_ = 0;
            apdat_.resCom_.DrawSeb(g, x + 10, y + 13, AppData.RESCOM_SEB_NEW);
        }
        else
        {
            Lib.DrawMater(g, apdat_.resWindow_, AppData.RESWINDOW_SEB_EXP_GAUGE_S, x + 10, y + 13, crew.GetNextExpRatio(), null);
        }
        if (crew is Character heavy && heavy.IsHeavyEquip()) Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_OMOI, x + 20, y + 36, -5, -4);
        if (crew.IsDead()) apdat_.resWindow_.DrawSeb(g, x + 21, y + 19, AppData.RESWINDOW_SEB_KEGA);

        // A quest mark wins over a battle mark. When the caller switches quest marks off, a
        // questing member can still get the battle mark if he is in a deck battle as well; with
        // neither, mark stays -1 and the box is left unshaded.
        int mark = -1;
        if (human.IsSearch() && isSearch) mark = AppData.RESWINDOW_SEB_QUEST;
        else if (human.IsDeckBattle() && isDeckBattle) mark = AppData.RESWINDOW_SEB_BATTLE_NOW;
        if (mark < 0) return;
        Lib.FillAlpha(g, 0, x, y, CHAR_BOX_W, CHAR_BOX_H, CHAR_BOX_STATE_SHADE);
        // The mark stands on the box's lower rim: one drawn round its middle rises until its foot is inside the box, or
        // it would hang over the row below.
        int foot = Math.Max(0, SwingBox(apdat_.resWindow_.seb[mark])[3]);
        apdat_.resWindow_.DrawSeb(g, x + 21, y + CHAR_BOX_MARK_Y - foot, mark);
    }

    /// <summary>Where a state mark's foot stands in a crew box: on the inner line of its lower rim.</summary>
    const int CHAR_BOX_MARK_Y = 37;

    void DrawCharBoxFigure(Graphics g, Crew crew, int x, int y, int frame)
    {
        // The clip is the same rectangle as the lower colour panel, so the figure cannot run into
        // the level strip above. Its base line at y + 39 lies below the panel's end at y + 37,
        // which cuts off the lowest points.
        g.PushClip(x + 2, y + 16, 38, 21);
        try
        {
            if (crew is Monster)
            {
                crew.Draw(g, x + 20, y + 39 + crew.GetBoxHeightOff(AppData.RESENEMY_SEB_WALK_RIGHT, y + 39, y + 16), 0, AppData.RESENEMY_SEB_WALK_RIGHT, FrameIn(apdat_.resEnemy_, AppData.RESENEMY_SEB_WALK_RIGHT, frame));
            }
            else
            {
                // A heavily equipped character stands 8 points lower, and the clip hides what then
                // falls below the panel.
                int drop = crew is Character c && c.IsHeavyEquip() ? 8 : 0;
                crew.Draw(g, x + 20, y + 39 + drop, 0, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, frame));
            }
        }
        finally
        {
            g.PopClip();
        }
    }

    void DrawCharBoxLevel(Graphics g, Crew crew, int x, int y)
    {
        // e moves both the level mark and the number right by 3 to clear the mastery star. f
        // spreads them by 2 each way for a monster's four-digit level: at level 1200 the mark is
        // at x + 7 and the number ends at x + 36.
        int e = 0;
        if (crew is Character c && c.IsJobLvMax())
        {
            apdat_.resWindow_.DrawSeb(g, x + 2, y + 2, AppData.RESWINDOW_SEB_MASTER_STAR);
            e = 3;
        }
        int f = crew is Monster && crew.GetLv() >= 1000 ? 2 : 0;
        apdat_.resCom_.DrawSeb(g, x + e - f + 9, y + 4, AppData.RESCOM_SEB_NUM_MINI, MINI_DIGIT_LEVEL_MARK);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, crew.GetLv(), x + e + f + 34, y + 4, 0, Graphics.ANCHOR_RIGHT);
    }

    /// <summary>The frame of a looping animation for a running counter; 0 when the sprite is missing or empty.</summary>
    static int FrameIn(ResourceManager pack, int seb, int counter)
    {
        int n = FrameCount(pack, seb);
        // The unsigned cast keeps the frame in range after the counter has overflowed below zero:
        // with 4 frames, -1 becomes 4294967295 and gives frame 3, where a signed remainder would
        // give -1. The test on n also prevents a division by zero.
        return n > 0 ? (int)((uint)counter % (uint)n) : 0;
    }

    /// <summary>The frame count of an animation of the pack; 0 when it is missing.</summary>
    static int FrameCount(ResourceManager pack, int seb)
    {
        Seb[] sebs = pack?.seb;
        return sebs != null && seb >= 0 && seb < sebs.Length && sebs[seb] != null ? sebs[seb].GetMaxFrame() : 0;
    }

    /// <summary>
    /// Draws the divider and crew box, then one page of details chosen by mode. A null human ends
    /// after the empty box. For a character, a mode outside 0 to 4 leaves the details blank, so the
    /// caller has to wrap it.
    /// </summary>
    public void DrawCharLongBox(Graphics g, Human human, int x, int y, bool focus, int mode, int frame, ItemData item)
    {
        g.SetColor(COLOR_LONG_BOX_LINE);
        g.FillRect(x + 2, y, 216, 1);
        // Only the focused row walks; the others are held on frame 0. The knowledge page below
        // gets the running counter instead, so its blinking does not depend on focus.
        DrawCharBox(g, human, CHAR_BOX_GREEN, x + 3, y + 1, focus ? frame : 0, true, true);
        if (human == null) return;

        Crew crew = human.crew_;
        // In a mixed list, monster rows keep alternating between their two pages: modes 2 and 4
        // show the name page again, and mode 3 the parameters.
        if (crew is Monster) mode %= LONG_BOX_MONSTER_MODES;
        switch (mode)
        {
            case 0: DrawLongBoxName(g, human, crew, x, y); break;
            case 1: DrawLongBoxParams(g, crew, x, y); break;
            case 2: DrawLongBoxKnowledge(g, crew, x, y, frame, item); break;
            case 3: DrawLongBoxWork(g, human, x, y); break;
            case 4: DrawLongBoxSpecial(g, crew, x, y); break;
        }
    }

    /// <summary>The name's room on a crew row, from its start to just before the leader stars.</summary>
    const int LONG_BOX_NAME_ROOM = 94;

    /// <summary>A name wider than its room is written smaller to end before the leader stars, where the clip cut it.</summary>
    void DrawNameInRoom(Graphics g, string name, int x, int y, int room) =>
        g.DrawString(g.StringWidth(name) > room ? LF(null, g, name, room) : null, name, x, y);

    void DrawLongBoxName(Graphics g, Human human, Crew crew, int x, int y)
    {
        g.SetColor(crew.IsDead() ? AppData.COLOR_FONT_RED : AppData.COLOR_FONT_BLACK);
        bool clip = !Jp();
        if (clip) g.PushClip(x + 50, y + 5, 94, 14);
        try
        {
            if (crew is Monster monster)
            {
                monster.GetModel().DrawIcon(g, x + 49, y + 5);
                // The colour is set again because the name must not depend on whatever colour
                // DrawIcon leaves behind.
                g.SetColor(crew.IsDead() ? AppData.COLOR_FONT_RED : AppData.COLOR_FONT_BLACK);
                // The icon takes the first 12 points, so the name starts 12 later with 12 less
                // room and still ends at x + 144, as a character's name does.
                DrawNameInRoom(g, crew.GetName(), x + 62, y + 5, LONG_BOX_NAME_ROOM - 12);
            }
            else
            {
                DrawNameInRoom(g, crew.GetName(), x + 50, y + 5, LONG_BOX_NAME_ROOM);
            }
        }
        finally
        {
            if (clip) g.PopClip();
        }
        crew.DrawReaderStar(g, x + 146, y + 4);

        g.SetColor(COLOR_LONG_BOX_SUB);
        // A building character gets no job line, because DrawLongBoxBuilding writes the site's
        // city and block over the same band.
        if (crew is Monster) g.DrawString(LT("モンスター Lv") + Dec(crew.GetLv()), x + 50, y + 24);
        else if (!human.IsWharfBuilder()) g.DrawString(JobLine(crew), x + 50, y + 24);

        // Building comes before force membership. forceID_ counts from 0, so force 0 is shown as
        // 1; a monster in a force gets the sign without a number. Everyone else gets the sign's
        // other frame.
        if (human.IsWharfBuilder()) DrawLongBoxBuilding(g, human, x, y);
        else if (human.IsForce())
        {
            apdat_.resWindow_.DrawSeb(g, x + 160, y + 24, AppData.RESWINDOW_SEB_BATTLE_INSHIP, 0);
            if (crew is Character)
                apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, human.forceID_ + 1, x + 200, y + 25, 0, Graphics.ANCHOR_LEFT);
        }
        else
        {
            apdat_.resWindow_.DrawSeb(g, Jp() ? x + 180 : x + 176, y + 24, AppData.RESWINDOW_SEB_BATTLE_INSHIP, 1);
        }
    }

    /// <summary>"job Lv n", or "job master" once the job is mastered.</summary>
    static string JobLine(Crew crew)
    {
        if (crew is Character c && c.IsJobLvMax()) return LT("<0> マスター", crew.GetJobName());
        // Both values travel in one string with a tab between them, and Replace puts them into <0>
        // and <1> in that order, so the tab must stay.
        return StringUtil.Replace(LT("<0> Lv<1>"), crew.GetJobName() + "\t" + Dec(crew.lv_));
    }

    void DrawLongBoxBuilding(Graphics g, Human human, int x, int y)
    {
        // wharfBuildAreaID_ is used as a list index without a check, so call this only for a
        // member for whom IsWharfBuilder is true.
        WharfArea area = apdat_.wharfAreaList_[human.wharfBuildAreaID_];
        string text = area.GetCity().name_ + LT("<co=25,25,255><0></co>建築中", area.GetBlock().name_);
        g.PushFont(10);
        try
        {
            TextLayout.Draw(g, text, x + 46, y + 22, 170, 14, AppData.COLOR_FONT_BLACK, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        finally
        {
            g.PopFont();
        }
    }

    void DrawLongBoxParams(Graphics g, Crew crew, int x, int y)
    {
        for (int i = AppData.PARAM_HP; i <= AppData.PARAM_WISE; i++)
        {
            // The parameters fill columns of two, top to bottom: i / 2 is the column and i % 2 the
            // row. Columns after the first move 12 further right to clear the wider HP and SP
            // gauges, so i = 2 lands at x + 116.
            int bx = x + 51 + 53 * (i / 2) + (i >= 2 ? 12 : 0);
            int by = y + 6 + 17 * (i % 2);
            apdat_.resWindow_.DrawSeb(g, bx - 2, by, AppData.RESWINDOW_SEB_PARAM_STR_SHORT_BOLD, i);
            bool low = (i == AppData.PARAM_HP && crew.IsDying()) || (i == AppData.PARAM_SP && crew.IsFewMP());
            int digits = low ? AppData.RESCOM_SEB_NUM_RED : AppData.RESCOM_SEB_NUM_BLUE;
            int value = crew.GetParam(i);
            if (i <= AppData.PARAM_SP)
            {
                apdat_.DrawNumImage(g, digits, value, bx + 38, by + 1, 0, Graphics.ANCHOR_CENTER);
                int ratio = i == AppData.PARAM_HP ? crew.GetHPRatio() : crew.GetMPRatio();
                g.SetColor(COLOR_GAUGE_BACK);
                g.FillRect(bx + 16, by + 12, 43, 2);
                g.SetColor(COLOR_GAUGE_HP);
                // The ratio is a percentage scaled to 43 points and rounded down: 50 gives 21
                // points, while 2 or less gives none although the value may not be zero.
                g.FillRect(bx + 16, by + 12, ratio * 43 / 100, 2);
            }
            else if (i <= AppData.PARAM_DEF)
            {
                apdat_.DrawNumImage(g, digits, value, bx + 49, by + 2, Digits(value) >= 5 ? -1 : 0, Graphics.ANCHOR_RIGHT);
            }
            else
            {
                apdat_.DrawNumImage(g, digits, value, bx + 46, by + 2, 0, Graphics.ANCHOR_RIGHT);
            }
        }
    }

    /// <summary>
    /// The kinds fill columns of two, like the parameters. KNOW_COLOR and the crew's knowLv_ and
    /// knowExp_ are read by the same index, so each needs an entry for every name in KNOW_STR_LIST.
    /// </summary>
    void DrawLongBoxKnowledge(Graphics g, Crew crew, int x, int y, int frame, ItemData item)
    {
        for (int k = 0; k < AppData.KNOW_STR_LIST.Length; k++)
        {
            int kx = x + 48 + 42 * (k / 2);
            int ky = y + 6 + 17 * (k % 2);
            // Blinks the kinds that the held item would raise: shown for frames 0 to 11, hidden
            // for 12 to 23, and so on. The gauge below is drawn in both phases, and a null item
            // blinks nothing.
            bool hidden = IsKnowUpItemFor(item, k) && frame / 12 % 2 == 1;
            bool max = crew.IsKnowLvMax(k);
            if (!hidden)
            {
                AppData.DrawKnowIcon(g, k, kx, ky);
                // A kind still at level 0 shows its icon without a number.
                if (crew.knowLv_[k] >= 1)
                {
                    int digits = max ? AppData.RESCOM_SEB_NUM_3_0 : AppData.RESCOM_SEB_NUM_BLUE;
                    apdat_.DrawNumImage(g, digits, crew.knowLv_[k], kx + 28, max ? ky - 1 : ky, 0, Graphics.ANCHOR_CENTER);
                }
            }
            // At the top level the gauge is simply full, and no experience needed for a further
            // level is asked for.
            int ratio = max ? 100 : Lib.GetRatio(crew.knowExp_[k], crew.GetKnowLvExp(k));
            g.SetColor(COLOR_GAUGE_BACK);
            g.FillRect(kx + 16, ky + 12, 23, 2);
            g.SetColor(AppData.KNOW_COLOR[k]);
            g.FillRect(kx + 16, ky + 12, ratio * 23 / 100, 2);
        }
    }

    /// <summary>The item is a knowledge drug that raises this kind (or every kind).</summary>
    static bool IsKnowUpItemFor(ItemData item, int kind) =>
        item != null && item.type_ == ItemData.TYPE_DRUG && item.allType_ == ItemData.DRUG_KNOW_UP
        && (item.allValue_ == kind || item.allValue_ == ItemData.ALL_KNOW_TYPE);

    void DrawLongBoxWork(Graphics g, Human human, int x, int y)
    {
        g.SetColor(50, 142, 95);
        g.DrawRect(x + 49, y + 3, 40, 35);
        g.SetColor(197, 244, 255);
        g.DrawRect(x + 50, y + 4, 38, 33);
        g.DrawRect(x + 51, y + 5, 37, 32);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LF(AppData.isTH() ? "9,," : "10,,"), "寝室", x + 69, y + 7, Graphics.ANCHOR_CENTER);
        // homeLevel_ picks the sprite frame and is read only when the member has a house;
        // otherwise the bedroom panel says in red that there is none.
        if (human.GetHouseChip() != null)
        {
            apdat_.resWindow_.DrawSeb(g, x + 53, y + 23, AppData.RESWINDOW_SEB_UP_OR_DOWN, human.homeLevel_);
        }
        else
        {
            g.SetColor(AppData.COLOR_FONT_RED);
            g.DrawString("なし", x + 69, y + 25, Graphics.ANCHOR_CENTER);
        }
        for (int i = 0; i < Human.CREW_WORK_LIST.Length; i++)
        {
            // An entry holds the full role name at 0, its flag bit at 1 and a short label at 2.
            // This page uses the short label; the check-box menu uses the full name.
            object[] work = Human.CREW_WORK_LIST[i];
            // Unlike the parameter page, this one fills across before going down: entry 1 stands
            // to the right of entry 0, and entry 2 below it.
            int wx = x + 91 + 62 * (i % 2);
            int wy = y + 6 + 18 * (i / 2);
            apdat_.resWindow_.DrawSeb(g, wx + 6, wy - 2, AppData.RESWINDOW_SEB_CHECK_BOX, human.CheckWork((int)work[1]) ? 1 : 0);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(LF("9,-7,+2"), (string)work[2], wx + 31, wy);
        }
    }

    void DrawLongBoxSpecial(Graphics g, Crew crew, int x, int y)
    {
        g.SetColor(COLOR_LONG_BOX_SUB);
        g.DrawString("特殊技能", x + 50, y + 5);
        if (crew is Character c)
            TextLayout.Draw(g, c.GetJobExplain(), x + 47, y + 23, 167, 14, AppData.COLOR_FONT_BLACK, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    public void DrawSkillSlot(Graphics g, Character c, int x, int y) => DrawSkillSlot(g, c, x, y, -1);

    /// <summary>The set skills, each icon repeated for every slot it takes, then the free slots; the skill at
    /// changeIndex is left out and counted free.</summary>
    public void DrawSkillSlot(Graphics g, Character c, int x, int y, int changeIndex)
    {
        // a is the running offset shared by both loops, which is why the free boxes follow the
        // icons without a gap. Costs of 2 and 1 with one free slot give icons at 0, 18 and 36 and
        // an empty box at 54.
        int a = 0;
        for (int i = 0; i < c.skill_.Size(); i++)
        {
            if (i == changeIndex) continue;
            Skill skill = c.GetSkill(i);
            for (int k = 0; k < skill.cost_; k++)
            {
                skill.DrawIcon(g, x + a, y);
                a += SKILL_SLOT_PITCH;
            }
        }
        // The same changeIndex goes to the free-slot count, so the slots of the skipped skill come
        // back as empty boxes and the row keeps its length. The value -1 matches no skill.
        int empty = c.GetSkillEmptySlot(changeIndex);
        for (int k = 0; k < empty; k++)
        {
            DrawSkillBox(g, x + a, y);
            a += SKILL_SLOT_PITCH;
        }
    }

    public static void DrawSkillBox(Graphics g, int x, int y) => DrawEmptySlot(g, x, y, 13);

    public static void DrawEquipBox(Graphics g, int x, int y) => DrawEmptySlot(g, x, y, 15);

    static void DrawEmptySlot(Graphics g, int x, int y, int size)
    {
        g.SetColor(COLOR_SKILL_BOX_LINE);
        g.DrawRect(x, y, size, size);
        // The fill starts one point in and is one point smaller than size, which leaves the
        // outline visible on all four sides.
        Lib.FillGradationRectV(g, x + 1, y + 1, size - 1, size - 1, COLOR_SKILL_BOX_TOP, COLOR_SKILL_BOX_BOTTOM, 1);
    }

    /// <summary>
    /// The box starts at x - 9, so its middle is x - 9 + 232 / 2 = x + 107. The variant with a free
    /// width reaches the same point by (w - 18) / 2.
    /// </summary>
    public static void DrawJobExSkillBox(Graphics g, Character c, int x, int y) => DrawJobExSkillBox(g, c, x, y, 232, x + 107);

    public static void DrawJobExSkillBox2(Graphics g, Character c, int x, int y, int w) =>
        DrawJobExSkillBox(g, c, x, y, w, x + (w - 18) / 2);

    static void DrawJobExSkillBox(Graphics g, Character c, int x, int y, int w, int centre)
    {
        // The Japanese text is drawn here around centre; other languages hand the text to
        // DrawMiniBox to place, and centre is then not used.
        if (Jp())
        {
            DrawMiniBox(g, x - 9, y, w);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString2("特殊技能:" + c.GetJobExplain(), centre, y + 4, Graphics.ANCHOR_CENTER);
            return;
        }
        DrawMiniBox(g, x - 9, y, w, LT("特殊技能:") + c.GetJobExplain(), AppData.COLOR_FONT_BLACK);
    }
}
