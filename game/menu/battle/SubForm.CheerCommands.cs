/// <summary>The cheer commands as the menu shows them: the command box and list, the level-up cost box, the level-up
/// notice of a command or a cannon, and the screen that chooses the commands carried into battle.</summary>
public partial class SubForm
{
    /// <summary>Frames before the level-up notice takes a key, and over which its message is uncovered.</summary>
    const int CHEER_LVUP_OPEN_FRAMES = 17;
    const int SE_CHEER_LVUP = AppData.RESSND_SE_FANFALE_S;
    const int CHEER_ROW_STEP = 22;
    /// <summary>
    /// Six rows are drawn though five of 22 points fill the 110-point window: at rest the sixth
    /// starts at 66 + 110 = 176, just under the clip, and it fills the gap while the camera is
    /// between two rows.
    /// </summary>
    const int CHEER_ROWS_SHOWN = 6;
    /// <summary>
    /// The page that key scrolling works with: the rows wholly visible at once, 110 / 22 = 5.
    /// </summary>
    const int CHEER_ROWS_SCROLLED = 5;
    const int CHEER_LIST_TOP = 66;
    /// <summary>
    /// Button boxes are 30 points wide, so a pitch of 38 leaves 8 between neighbours.
    /// </summary>
    const int CHEER_SLOT_PITCH = 38;
    /// <summary>The digit-sprite frame that shows a multiplication mark.</summary>
    const int NUM_TIMES_FRAME = 13;

    // The level-up notice's scratch fields.
    int LvUpState { get => value1_; set => value1_ = value; }
    /// <summary>
    /// Shown value from before the raise; the notice can't work it out later, so the creator of the
    /// form passes it in.
    /// </summary>
    int LvUpOldValue { get => value2_; set => value2_ = value; }

    // The change screen's focused carried slot.
    int CarriedSlot { get => value1_; set => value1_ = value; }

    /// <summary>
    /// Call it after the level has been raised: the notice reads the new value from the command
    /// itself, while the old one must come in as oldParam. The initialisers of value1_ and value2_
    /// feed LvUpState and LvUpOldValue.
    /// </summary>
    public static SubForm CreateCheerCmdLvUp(Cheer cheer, int state, int oldParam) =>
        new(TYPE_CHEER_CMD_LVUP) { lvupCheer_ = cheer, value1_ = state, value2_ = oldParam };

    /// <summary>
    /// Same form type as for a command; leaving lvupCheer_ null is what sends the notice down its
    /// cannon branches. Here state indexes Cannon.STATE_LIST, and oldParam should be on the scale
    /// of GetState(state, true), beside which it is printed.
    /// </summary>
    public static SubForm CreateCannonLvUp(Cannon cannon, int state, int oldParam) =>
        new(TYPE_CHEER_CMD_LVUP) { lvupCannon_ = cannon, value1_ = state, value2_ = oldParam };

    /// <summary>
    /// Draws a 30 by 30 button whose cost comes from the command alone, with no battle field to ask
    /// as the battle bar does. A null touch leaves the box as a picture that can't be tapped.
    /// </summary>
    public void DrawCheerCommandBox(Graphics g, int x, int y, Cheer c, int[] touch)
    {
        g.SetColor(120, 229, 255);
        g.DrawRect(x, y, 29, 29);
        int light = Graphics.GetColorOfRGB(193, 243, 255);
        if (OrvelPlugin.IsWeakDrawDevice())
        {
            g.SetColor(light);
            g.FillRect(x + 1, y + 1, 28, 28);
        }
        else
        {
            Lib.FillGradationRectV(g, x + 1, y + 1, 28, 28, light, Graphics.GetColorOfRGB(54, 215, 255), 2);
        }
        DrawCheerNameLines(g, c, x + 15, y);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI_GREEN, c.GetShowParam(Cheer.STATE_COST), x + 26, y + 24);
        if (touch != null) AddTouch(g, x, y, 30, 30, touch);
    }

    /// <summary>
    /// Draws the panel at px, py but the rows at the fixed CHEER_LIST_TOP, so the two line up for a
    /// py of 60, six points above the first row. With front false the cursor, touch areas and
    /// scroll bar are left out. Returns the selected command only if its row was among those drawn;
    /// null otherwise.
    /// </summary>
    public Cheer DrawCheerCmdList(Graphics g, int px, int py, bool front)
    {
        g.SetColor(252, 145, 229);
        g.FillRect(px, py, 240, 118);
        g.SetColor(255, 226, 214);
        g.FillRect(px, py + 3, 240, 112);
        Lib.FillGradationRectV(g, px, py + 3, 240, 106, Graphics.GetColorOfRGB(232, 125, 209), Graphics.GetColorOfRGB(255, 226, 214), 2);

        Cheer[] table = apdat_.cheerList_;
        int n = table.Length;
        if (front)
        {
            AddTouchSlipScroll(g, 4, CHEER_LIST_TOP, 260, 110, CHEER_ROW_STEP, n, CHEER_ROWS_SHOWN);
            DrawSlipScroll(g, 236, CHEER_LIST_TOP, 110, n, CHEER_ROWS_SHOWN);
        }
        Vector carried = apdat_.player_.GetCheerCommand();
        Cheer focused = null;
        g.SetClip(4, CHEER_LIST_TOP, 260, 110);
        // The lower bound is clamped so that a negative scroll value can't index before the table;
        // the upper one keeps the raw value.
        for (int i = Math.Max(scrollValue_, 0); i < n && i < scrollValue_ + CHEER_ROWS_SHOWN; i++)
        {
            Cheer c = table[i];
            if (c == null) continue;
            // Position comes from the table index, so an empty entry leaves a blank row instead of
            // pulling later rows up. With camY_ at 44, row 2 stands at 66 + 44 - 44 = 66, the top
            // of the window.
            int y = CHEER_LIST_TOP + CHEER_ROW_STEP * i - (int)camY_;
            if (front) FillCommandArea(g, i == select_, -4, y, 236, 17, true, Camera(GameView.VALUE_SELECT | i));
            DrawCheerRow(g, c, carried.IndexOf(c), y);
            if (i == select_) focused = c;
        }
        // The explanation box lies below the row window, so the clip must go before it is drawn.
        g.ClearClip();

        DrawMiniBox(g, 13, py + 122, 214);
        // Unlike the return value, the explanation doesn't depend on the selected row being in
        // view.
        if (Lib.CheckLength(table, select_) && table[select_] != null)
        {
            Cheer c = table[select_];
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(StringUtil.Replace(c.explain_, "<0>", Dec(c.GetShowParam(Cheer.STATE_EFFECT))), 120, py + 126, Graphics.ANCHOR_CENTER);
        }
        return focused;
    }

    /// <summary>One row of the command list: slot number when carried, tagged name, and each quality that the command
    /// shows with its value and limit mark.</summary>
    void DrawCheerRow(Graphics g, Cheer c, int slot, int y)
    {
        bool th = AppData.isTH();
        // IndexOf gives -1 for a command that isn't carried, which then gets no number; slots
        // count from 0 but show from 1.
        if (slot >= 0) apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, slot + 1, 8, y + 3);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        // The name carries colour tags: drawn as tagged text so that the small font holds and the name ends before
        // the CP mark.
        g.DrawString2(LF(th ? "9,-2,+2" : "8,-2,+2"), c.GetFullTagName(), 26, y + 3);
        if (c.IsShowCost())
        {
            apdat_.resWindow_.DrawSeb(g, 80, y + 5, AppData.RESWINDOW_SEB_CP);
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI_GREEN, c.GetShowParam(Cheer.STATE_COST), 96, y + 5);
            if (c.IsLvMax(Cheer.STATE_COST)) apdat_.resCom_.DrawSeb(g, 103, y + 5, AppData.RESCOM_SEB_MINIMAX);
        }
        if (c.IsShowSpeed()) DrawCheerQuality(g, c, Cheer.STATE_SPEED, 120, y);
        if (c.IsShowEffectRatio()) DrawCheerQuality(g, c, Cheer.STATE_EFFECT, 176, y);
    }

    void DrawCheerQuality(Graphics g, Cheer c, int state, int x, int y)
    {
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LF("8,,+2"), Cheer.NAME_LIST[state], x, y + 3);
        // Anchored on its right edge, so longer numbers grow to the left and leave the limit mark
        // at x + 37 clear.
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI_GREEN, c.GetShowParam(state), x + 35, y + 5, 0, Graphics.ANCHOR_RIGHT);
        if (c.IsLvMax(state)) apdat_.resCom_.DrawSeb(g, x + 37, y + 5, AppData.RESCOM_SEB_MINIMAX);
    }

    /// <summary>
    /// Draws one message line when the quality is at its limit, otherwise the materials in two
    /// columns.
    /// </summary>
    public void DrawCheerCommandLvUpCostBox(Graphics g, int x, int y, int type, Cheer cheer)
    {
        if (cheer.IsLvMax(type))
        {
            apdat_.DrawSubBox(g, x, y, 240, 26);
            g.SetColor(WHITE);
            g.DrawString(LT("これ以上強化できません"), 120, y + 7, Graphics.ANCHOR_CENTER);
            return;
        }
        int[] items = cheer.GetLvUpCost(type);
        // Counted in a pass of its own because the box has to be drawn, at its final height,
        // before the materials on top of it.
        int needed = 0;
        for (int i = 0; i < items.Length; i++)
        {
            if (cheer.GetLvUpCostNum(type, i) > 0) needed++;
        }
        // Half the count rounded up: three materials give 1 + 1 = 2 rows and a box 2 * 22 + 4 = 48
        // high.
        int rows = needed / 2 + needed % 2;
        apdat_.DrawSubBox(g, x, y, 240, needed == 0 ? 26 : rows * 22 + 4);
        for (int i = 0; i < items.Length; i++)
        {
            int count = cheer.GetLvUpCostNum(type, i);
            if (count <= 0 || !Lib.CheckLength(apdat_.itemList_, items[i])) continue;
            // The position, not the number of materials shown, picks the cell: a skipped one leaves a gap.
            DrawLvUpMaterial(g, apdat_.itemList_[items[i]], count, x + 2 + 117 * (i % 2), y + 4 + 22 * (i / 2));
        }
    }

    void DrawLvUpMaterial(Graphics g, ItemData item, int count, int x, int y)
    {
        if (item == null) return;
        item.DrawIcon(g, x + 3, y + 1);
        g.SetColor(WHITE);
        g.DrawString(LF("7,,+2"), item.name_, x + 21, y + 3);
        // Mark and count turn red when the player holds fewer than the step needs.
        int seb = item.GetNum() < count ? AppData.RESCOM_SEB_NUM_RED : AppData.RESCOM_SEB_NUM_YELLOW_2;
        apdat_.resCom_.DrawSeb(g, x + 89, y + 4, seb, NUM_TIMES_FRAME);
        apdat_.DrawNumImage(g, seb, count, x + 98, y + 4);
    }

    /// <summary>
    /// Builds both texts once, for the draw method to reuse each frame. Either lvupCheer_ or
    /// lvupCannon_ must be set, since without a command the cannon is used unchecked.
    /// </summary>
    public void InitCheerCmdLvUp()
    {
        Vector team = apdat_.player_.GetSearceForce(false);
        joys_ = new Crew[2];
        // Each pick is independent, so one crew member can fill both places; an empty team leaves
        // the entries null, and DrawJoy skips them.
        for (int i = 0; i < joys_.Length && team != null && team.Size() > 0; i++) joys_[i] = ((Human)team.ElementAt(Lib.Random(team.Size()))).crew_;
        apdat_.PlayBgm(-1);
        apdat_.PlaySe(SE_CHEER_LVUP);
        SetEvent(EVENT_FIELD);

        string name;
        string stateName;
        int newValue;
        if (lvupCheer_ != null)
        {
            name = lvupCheer_.GetFullTagName();
            stateName = Language.TranslateText(Cheer.NAME_LIST[LvUpState], true);
            newValue = lvupCheer_.GetShowParam(LvUpState);
        }
        else
        {
            name = lvupCannon_.name_;
            stateName = Language.TranslateText(Cannon.STATE_LIST[LvUpState], true);
            newValue = lvupCannon_.GetState(LvUpState, true);
        }
        text_ = name + " " + stateName + (Jp() ? "" : " ") + LT("レベルアップ");
        // The tab-separated values fill <0> to <3> in order: name, quality, old value, new value.
        eventText_ = LT("<0><br><1> <2> ⇒ <3>に<br>レベルアップ!!", name + "\t" + stateName + "\t" + Dec(LvUpOldValue) + "\t" + Dec(newValue));
    }

    public bool ProCheerCmdLvUp()
    {
        formMan_.DrawAllForms();
        frame_++;
        // The select key is ignored until the counter passes 17, by when the message is fully
        // uncovered, so an early press can't close the notice unread.
        if (frame_ > CHEER_LVUP_OPEN_FRAMES && canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return Pop();
        return true;
    }

    public void DrawCheerCmdLvUp(Graphics g)
    {
        // Registered before the origin moves to the centred screen, because the area is measured
        // from the corner of the whole view.
        AddFillTouch(g, 0, 0, view_.GetGameWidth(), view_.GetGameHeight());
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 13, 39, 213, 26);
        g.SetColor(WHITE);
        g.DrawString(text_, 119, 46, Graphics.ANCHOR_CENTER);
        resEvent_?.DrawSeb(g, 0, 82, 0);
        apdat_.resWindow_.DrawSeb(g, 81, 84, AppData.RESWINDOW_SEB_FOUNDATION);
        if (lvupCheer_ != null) DrawCheerCommandBox(g, 105, 107, lvupCheer_, null);
        else lvupCannon_.Draw(g, 124, 149, true, -1);
        AppData.DrawEffect(g, 123, 110, AppData.RESEFFECT_SEB_GET_EFFECT, loopCounter_);
        DrawJoy(g, 0, 37, AppData.RESBODY_SEB_JOY_JUMP_RIGHT);
        DrawJoy(g, 1, 210, AppData.RESBODY_SEB_JOY_JUMP_LEFT);

        apdat_.DrawSubBox(g, 13, 168, 213, 66);
        // Percentage of the message uncovered, held at 100 once open. At frame 8 it is 800 / 17 =
        // 47, which gives a clip 66 * 47 / 100 = 31 points high.
        int p = frame_ <= 0 ? 0 : Math.Min(frame_ * 100 / CHEER_LVUP_OPEN_FRAMES, 100);
        g.SetClip(13, 168, 213, 66 * p / 100);
        TextLayout.Draw(g, eventText_, 13, 168, 213, 66, WHITE, 4, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        // Drawn under the same clip near the bottom of the box, so the key prompt is among the
        // last things uncovered.
        apdat_.resCom_.DrawSeb(g, 215, 225, AppData.RESCOM_SEB_PUSHBLINK_2);
        g.ClearClip();
    }

    void DrawJoy(Graphics g, int index, int x, int seb)
    {
        Crew crew = joys_ != null && index < joys_.Length ? joys_[index] : null;
        if (crew == null) return;
        crew.Draw(g, x, 157, 0, seb, BodyFrame(seb, loopCounter_));
    }

    /// <summary>A looping frame of a crew-body animation.</summary>
    int BodyFrame(int seb, int counter)
    {
        Seb[] sebs = apdat_.resBody_?.seb;
        int frames = sebs != null && seb < sebs.Length && sebs[seb] != null ? sebs[seb].GetMaxFrame() : 0;
        // A missing animation counts as zero frames and yields frame 0, which also avoids a
        // division by zero. With 8 frames, counter 25 gives frame 1.
        return frames > 0 ? counter % frames : 0;
    }

    public void InitCheerCmdChange()
    {
    }

    public bool ProCheerCmdChange()
    {
        formMan_.DrawAllForms();
        Vector carried = apdat_.player_.GetCheerCommand();
        int n = carried.Size();
        Cheer[] table = apdat_.cheerList_;
        SlipScrollControl(table.Length, CHEER_ROWS_SCROLLED, CHEER_ROW_STEP);
        // The wrap-around divides by the slot count, so an empty set must skip it. With four
        // slots, left from slot 0 gives (0 + 3) % 4 = 3.
        if (n > 0)
        {
            if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) CarriedSlot = (CarriedSlot + n - 1) % n;
            else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) CarriedSlot = (CarriedSlot + 1) % n;
        }
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // Both indexes are checked because the carried set may be empty and the table may have
            // empty entries; the key then does nothing and the screen stays open.
            if (Lib.CheckLength(carried, CarriedSlot) && Lib.CheckLength(table, select_) && table[select_] != null) CarryCommand(carried, table[select_]);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            return Pop();
        }
        return true;
    }

    /// <summary>A command already carried swaps places with the focused slot; any other replaces that slot's command.</summary>
    void CarryCommand(Vector carried, Cheer c)
    {
        // Looked up before any slot is written, as the first write would make the search find the
        // new place. With A, B, C carried and slot 0 focused, choosing C gives C, B, A, while
        // choosing D gives D, B, C. The size stays the same and no command gets carried twice.
        int k = carried.IndexOf(c);
        if (k < 0)
        {
            carried.SetElementAt(c, CarriedSlot);
            return;
        }
        // Kept aside because the next write overwrites it. If the chosen command is already in the
        // focused slot, both writes put it back where it was.
        object current = carried.ElementAt(CarriedSlot);
        carried.SetElementAt(c, CarriedSlot);
        carried.SetElementAt(current, k);
    }

    public void DrawCheerCmdChange(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 13, 9, 213, 26);
        g.SetColor(WHITE);
        g.DrawString(RIRIKA_SHOP_MODE[2], 120, 17, Graphics.ANCHOR_CENTER);
        Vector carried = apdat_.player_.GetCheerCommand();
        for (int k = 0; k < carried.Size(); k++)
        {
            // The slot index is merged into the touch value, so each box reports its own slot.
            DrawCheerCommandBox(g, 10 + CHEER_SLOT_PITCH * k, 43, (Cheer)carried.ElementAt(k), Enter(GameView.VALUE_1 | k));
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, k + 1, 25 + CHEER_SLOT_PITCH * k, 37, 0, Graphics.ANCHOR_CENTER);
        }
        DrawLRArrow(g, 10 + CHEER_SLOT_PITCH * CarriedSlot, 58, 30, false);
        // Moves the list down only after the slots are drawn: its panel at 60 lands at 82, clear
        // of the boxes that end at 73. The shift also carries the rows, whose top is fixed, along
        // with the panel.
        g.SetOrigin(g.GetOriginX(), g.GetOriginY() + 22);
        DrawCheerCmdList(g, 0, 60, true);
    }
}
