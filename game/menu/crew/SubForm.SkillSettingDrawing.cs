/// <summary>Drawing of the skill screen: the member's name bar and box, the slot list, and over it the slot gauge and
/// the list of learned skills to choose from.</summary>
public partial class SubForm
{
    /// <summary>
    /// The text of slot row i stands at 85 + 18 * i, so the third row is at 121. The fifth row's
    /// bar ends at 171, inside the box that ends at 174.
    /// </summary>
    const int SKILL_SLOT_Y = 85;
    const int WINDOW_SEB_BASE_SKILL_MARK = 90;
    const int WINDOW_SEB_SET_MARK = 83;
    /// <summary>
    /// One row more than the seven that fit the clip: while the list stands between two rows, the
    /// top row is cut and an eighth shows at the bottom.
    /// </summary>
    const int SKILL_PANEL_ROWS = 8;
    /// <summary>The top and the height of the list's clip in the list panel.</summary>
    const int SKILL_LIST_TOP = 4;
    /// <summary>
    /// Seven rows of SKILL_LIST_ROW, 7 * 18 = 126; a change to the row height or to the rows shown
    /// must change this too.
    /// </summary>
    const int SKILL_LIST_HEIGHT = 126;
    /// <summary>
    /// Frames per half blink: the icons show for loopCounter_ 0 to 7, are gone for 8 to 15, and so
    /// on.
    /// </summary>
    const int SKILL_BLINK = 8;

    /// <summary>
    /// Needs a person at page_ in ary1_, since the lookup here is not range-checked. A monster
    /// leaves c null, and the helpers then draw only what a Crew offers. The learned-skill panel
    /// comes last because it dims and covers the rest.
    /// </summary>
    public void DrawSetSkill(Graphics g)
    {
        int n = ary1_.Size();
        string title = mode_ == SET_SKILL_MODE_LOOK ? "スキルを見る" : "スキルの設定";
        DrawWindow(g, 229, 181, 0, WINDOW_OFFSET_Y, LT(title), page_, n, true, true, true);
        var human = (Human)ary1_.ElementAt(page_);
        Crew crew = human.crew_;
        var c = crew as Character;

        DrawSkillNameBar(g, crew, c);
        DrawSkillMemberBox(g, human, crew, c);
        DrawSkillSlotList(g, c);
        bool choosing = processStep_ == SET_SKILL_PRO_SKILL_SELECT && c != null;
        // The list of learned skills brings its own hint plate, which would stand on this one's words.
        if (mode_ == SET_SKILL_MODE_SET && !choosing)
        {
            DrawMiniBox(g, 8, 177, 214);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString("ﾀｯﾁでスキルを設定", 114, 181, Graphics.ANCHOR_CENTER);
        }
        if (choosing) DrawLearnedSkillPanel(g, c);
    }

    void DrawSkillNameBar(Graphics g, Crew crew, Character c)
    {
        g.SetColor(193, 226, 255);
        g.DrawRect(8, 19, 213, 17);
        g.SetColor(12, 78, 230);
        g.FillRect(9, 20, 212, 16);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        bool clip = !Jp();
        // The clip ends at x = 86, just before the star at 88, so a long name is cut instead of
        // running into it. The finally keeps the clip from staying on for later drawing.
        if (clip) g.PushClip(12, 22, 74, 14);
        try
        {
            g.DrawString(LF("10,-1,+1"), crew.GetName(), 13, 22);
        }
        finally
        {
            if (clip) g.PopClip();
        }
        crew.DrawReaderStar(g, 88, 20);
        // Only a Character has learned skills to count; a monster's bar ends with its star.
        if (c == null) return;
        g.SetColor(AppData.COLOR_FONT_WHITE);
        string learned = LT("習得:") + Dec(c.learnSkill_.Size());
        if (Jp()) g.DrawString(learned, 176, 22);
        else g.DrawString(LF("10,,+1"), learned, 218, 22, Graphics.ANCHOR_RIGHT);
    }

    void DrawSkillMemberBox(Graphics g, Human human, Crew crew, Character c)
    {
        g.SetColor(153, 177, 181);
        g.DrawRect(7, 38, 214, 38);
        g.SetColor(246, 247, 243);
        g.FillRect(8, 39, 213, 37);
        DrawCharBox(g, human, 0, 7, 38, loopCounter_, true, true);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT("職業:") + crew.GetJobName(), 54, 44);
        Skill baseSkill = crew.GetBaseSkill();
        // Without a base skill the label still stands, followed by an empty name.
        string baseName = baseSkill?.name_ ?? "";
        // The first label carries a colour tag, hence DrawString2; the plain label goes through
        // DrawString.
        if (c != null && c.CheckLearnSKill()) g.DrawString2(LT("<co=0,0,255>習得</co>:") + baseName, 54, 60);
        else g.DrawString(LT("固有:") + baseName, 54, 60);
        // A base skill that uses no SP shows neither cost nor SP here, while the slot list below
        // draws the cost for such skills too.
        if (baseSkill == null || baseSkill.useSP_ <= 0) return;
        baseSkill.DrawCost(g, 156, 58);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LF("10,,+1"), AppData.PARAM_LIST[1] + " " + Dec(baseSkill.GetUseSP()), 180, 60);
    }

    void DrawSkillSlotList(Graphics g, Character c)
    {
        g.SetColor(191, 172, 147);
        g.DrawRect(7, 79, 214, 96);
        g.SetColor(219, 208, 196);
        g.DrawRect(8, 80, 212, 94);
        g.SetColor(246, 247, 243);
        g.FillRect(9, 81, 211, 93);
        if (c == null)
        {
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString("変更できません", 114, 85, Graphics.ANCHOR_CENTER);
            return;
        }
        // Rows get their bar and touch area only while a slot is being chosen. Once the
        // learned-skill list is open, its own rows take the touches.
        bool touchable = mode_ == SET_SKILL_MODE_SET && processStep_ == SET_SKILL_PRO_CHAR_SELECT;
        int y = SKILL_SLOT_Y;
        for (int i = 0; i < c.skill_.Size(); i++, y += SKILL_LIST_ROW)
        {
            if (touchable) FillCommandArea(g, i == focus_, 16, y - 2, 196, 16, true, Drug(GameView.VALUE_FOCUS | i, 1));
            Skill skill = c.GetSkill(i);
            skill.DrawIcon(g, 20, y - 1);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(skill.name_, 39, y);
            skill.DrawCost(g, 155, y - 2);
            if (skill.useSP_ > 0) g.DrawString(LF("10,,+1"), "SP " + Dec(skill.GetUseSP()), 180, y);
        }
        // The same condition as in SkillRows, so the add row is drawn just when the cursor can
        // reach it. Its index is the number of set skills, and y already stands below the last
        // one: with two skills it is row 2 at y = 121.
        if (mode_ != SET_SKILL_MODE_SET || c.GetSkillEmptySlot() <= 0) return;
        int add = c.skill_.Size();
        if (touchable) FillCommandArea(g, focus_ == add, 16, y - 2, 196, 16, true, Drug(GameView.VALUE_FOCUS | add, 1));
        g.SetColor(0, 0, 255);
        g.DrawString("スキルを追加する", 114, y, Graphics.ANCHOR_CENTER);
    }

    void DrawLearnedSkillPanel(Graphics g, Character c)
    {
        // The parts below set the origin outright, each as an offset from this saved one, so it
        // has to be put back at the end, even after an exception.
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        FillFullAlpha(g);
        // A learned skill is an int array whose first element indexes skillList_. With select_ out
        // of range chosen is null, and the blinking icons, the slot-over tag and the explanation
        // are left out.
        Skill chosen = Lib.CheckLength(c.learnSkill_, select_) ? apdat_.skillList_[((int[])c.learnSkill_.ElementAt(select_))[0]] : null;
        try
        {
            g.SetOrigin(ox - 4, oy - 40);
            DrawSkillSlotPanel(g, c, chosen);
            g.SetOrigin(ox + 19, oy + 27);
            bool shown = DrawLearnedSkillRows(g, c);
            g.SetOrigin(ox - 4, oy - 41);
            DrawMiniBox(g, 12, 208, 214);
            // The explanation goes away while the chosen row is scrolled out of the drawn rows;
            // the empty plate stays.
            if (shown && chosen != null)
            {
                g.SetColor(AppData.COLOR_FONT_BLACK);
                g.DrawString(chosen.explain_, 120, 211, Graphics.ANCHOR_CENTER);
            }
        }
        finally
        {
            g.SetOrigin(ox, oy);
        }
    }

    /// <summary>The slot gauge with the chosen skill blinking in the free slots, or the slot-over tag.</summary>
    void DrawSkillSlotPanel(Graphics g, Character c, Skill chosen)
    {
        DrawMiniBox(g, 13, 44, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString("ｽｷﾙｽﾛｯﾄ", 59, 47);
        DrawSkillSlot(g, c, 122, 46, focus_);
        if (chosen == null) return;
        // The same check that StepChooseLearnedSkill makes on the select key, so the gauge
        // previews its answer for the focused slot.
        int check = c.CheckSkill(chosen, focus_);
        if (check == Character.SKILL_ERR_NO && loopCounter_ / SKILL_BLINK % 2 == 0)
        {
            // One icon per slot the skill costs, starting at the index GetSkillSlot gives: for
            // index 3 and cost 2, icons stand at positions 3 and 4.
            for (int k = 0; k < chosen.cost_; k++) chosen.DrawIcon(g, 122 + SKILL_SLOT_PITCH * (c.GetSkillSlot(focus_) + k), 46);
        }
        if (check != Character.SKILL_ERR_SLOT_OVER) return;
        string tag = LT("ｽﾛｯﾄｵｰﾊﾞｰ");
        int w = g.StringWidth(tag);
        // Centres the tag on x = 162 with six pixels either side of the text: a text 60 wide gives
        // a box 72 wide from x = 126.
        int m = 162 - (w + 12) / 2;
        g.SetColor(254, 170, 97);
        g.DrawRect(m, 45, w + 11, 16);
        g.SetColor(254, 249, 245);
        g.DrawRect(m + 1, 46, w + 9, 14);
        g.SetColor(255, 220, 110);
        g.FillRect(m + 2, 47, w + 8, 13);
        g.SetColor(255, 0, 0);
        g.DrawString(tag, m + 6, 48);
    }

    /// <summary>The learned skills, set ones ticked and the base skill marked; true when the chosen row was among them.</summary>
    bool DrawLearnedSkillRows(Graphics g, Character c)
    {
        g.SetColor(244, 236, 198);
        g.DrawRect(0, 0, 195, 131);
        g.SetColor(221, 201, 137);
        g.DrawRect(1, 1, 193, 129);
        g.SetColor(146, 115, 45);
        g.DrawRect(2, 2, 191, 127);
        Lib.FillGradationRectU(g, 3, 3, 117, 126, 0xB49232, 0xA27D0E, 2);
        Lib.FillGradationRectU(g, 120, 3, 73, 126, 0xC09A0C, 0xBD9500, 2);
        int count = c.learnSkill_.Size();
        AddTouchSlipScroll(g, -2, 4, 200, 126, SKILL_LIST_ROW, count, SKILL_PANEL_ROWS, 1);
        DrawSlipScroll(g, 188, 4, 124, count, SKILL_PANEL_ROWS, select_, scrollValue_, 1);

        bool shown = false;
        // Stays at this value when the chosen row is not drawn, which fails the range test after
        // the loop and leaves the hand out.
        int fingerY = int.MinValue;
        Skill baseSkill = c.GetBaseSkill();
        g.PushClip(-2, SKILL_LIST_TOP, 200, SKILL_LIST_HEIGHT);
        try
        {
            for (int k = scrollValue_; k < count && k < scrollValue_ + SKILL_PANEL_ROWS; k++)
            {
                // Rows follow the camera, not scrollValue_, so they can stand between two row
                // positions. With scrollValue_ 2 and camY_ 45, row 2 has y = -9 and row 9 has y =
                // 117; the clip from 4 to 130 cuts both bars.
                int y = SKILL_LIST_ROW * k - (int)camY_;
                bool focused = k == select_;
                shown |= focused;
                Skill skill = apdat_.skillList_[((int[])c.learnSkill_.ElementAt(k))[0]];
                FillCommandArea(g, focused, 4, y + 4, 183, 16, false, Camera(GameView.VALUE_SELECT | k));
                if (IndexOfSetSkill(c, skill.id_) >= 0)
                {
                    g.SetColor(0, 255, 0);
                    g.DrawRect(4, y + 4, 182, 15);
                    apdat_.resWindow_.DrawSeb(g, 4, y + 4, WINDOW_SEB_SET_MARK, 1);
                }
                // Drawn after the set mark on the same rectangle, so a skill that is both set and
                // the base skill ends with the blue frame.
                if (baseSkill != null && baseSkill.id_ == skill.id_)
                {
                    g.SetColor(0, 0, 255);
                    g.DrawRect(4, y + 4, 182, 15);
                    apdat_.resWindow_.DrawSeb(g, 0, y + 5, WINDOW_SEB_BASE_SKILL_MARK);
                }
                if (focused) fingerY = y + 12;
                skill.DrawIcon(g, 27, y + 5);
                g.SetColor(focused ? AppData.COLOR_FONT_BLACK : AppData.COLOR_FONT_WHITE);
                g.DrawString(LF("10,,+1"), skill.name_, 48, y + 7);
                skill.DrawCost(g, 132, y + 4);
                if (skill.useSP_ > 0) g.DrawString(LF("10,-2,+1"), "SP " + Dec(skill.GetUseSP()), 156, y + 7);
            }
        }
        finally
        {
            g.PopClip();
        }
        // The hand points from the list's right rim: drawn inside the list's clip it showed only its tip, so it is drawn
        // after it, while its row stands in the list.
        if (fingerY >= SKILL_LIST_TOP && fingerY < SKILL_LIST_TOP + SKILL_LIST_HEIGHT) apdat_.resCom_.DrawSeb(g, 190, fingerY, AppData.RESCOM_SEB_FINGER_L);
        return shown;
    }

    /// <summary>
    /// Gives the first slot holding the skill id, or -1 when it is not set. Slot 0 is a valid
    /// result, so callers must compare with &gt;= 0.
    /// </summary>
    static int IndexOfSetSkill(Character c, int id)
    {
        for (int i = 0; i < c.skill_.Size(); i++)
        {
            if (((int[])c.skill_.ElementAt(i))[0] == id) return i;
        }
        return -1;
    }
}
