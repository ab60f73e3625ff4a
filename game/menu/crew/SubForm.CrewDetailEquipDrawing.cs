/// <summary>The equipment sheet of the crew detail screen and, while a slot's list is open, the equipment chooser: a
/// preview of the member wearing the focused item, the job's weight limits, the weapon-type tabs and the candidates.</summary>
public partial class SubForm
{
    /// <summary>
    /// Frame numbers within RESCOM_SEB_COMPATI, shared by the job's weight limits in the portrait
    /// and the affinity mark in the candidate rows.
    /// </summary>
    const int MARK_GOOD = 1;
    const int MARK_BAD = 3;
    /// <summary>
    /// The touch scrolling, the scroll bar and the drawing loop of DrawChooserList all take their
    /// row count from here, so they agree on what is visible.
    /// </summary>
    const int EQUIP_CHOOSER_ROWS = 8;
    /// <summary>The room for a slot's name between the sheet's edge and the item's icon.</summary>
    const int EQUIP_LABEL_ROOM = 25;
    /// <summary>Top of the shortcut row under the equipment sheet, in window points.</summary>
    const int EQUIP_SHORTCUT_Y = 207;
    /// <summary>Shortcut icons of the equipment mode, left to right: job-change items, job change, skills, strength.</summary>
    static readonly int[] EQUIP_SHORTCUT_ICONS =
        [AppData.SHORTCUT_POWERUP, AppData.SHORTCUT_JOB_CHANGE, AppData.SHORTCUT_SKILL, AppData.SHORTCUT_STATE];

    /// <summary>
    /// Outlines the candidate the member already wears and frames the open weapon tab.
    /// </summary>
    static readonly int COLOR_CURRENT_ITEM = Graphics.GetColorOfRGB(32, 224, 32);

    /// <summary>The first skill of the table that lets a person carry a shield.</summary>
    Skill ShieldSkill()
    {
        // The table may hold null entries, hence the test before type_ is read.
        foreach (Skill s in apdat_.skillList_)
        {
            if (s != null && s.type_ == Skill.TYPE_EQUIP_SHIELD) return s;
        }
        // Null means the table has no such skill; DrawShieldLocked then puts an empty name in its
        // message.
        return null;
    }

    /// <summary>
    /// yOff moves the slot rows, the lock bar and the level mark together, while the monster
    /// message and the parameter box stay at fixed heights. What follows the rows depends on
    /// processStep_: step 0 adds touch areas and shortcuts, step 1 lays the chooser over the sheet.
    /// </summary>
    void DrawEquipSheet(Graphics g, Human m, Crew c, bool raised, int yOff)
    {
        if ((mode_ == FRIEND_PARAM_DETAIL_MODE_PARAM && processStep_ == 1) || mode_ == FRIEND_PARAM_DETAIL_MODE_PURSUIT)
            DrawScroll(g, 216, 22, 130, 2, 1);
        // Monsters must leave here, because the cast to Character below would throw for them.
        if (c.type_ == Crew.TYPE_MONSTER)
        {
            g.SetColor(AppData.COLOR_FONT_RED);
            g.DrawString("装備できません", 137, 81, Graphics.ANCHOR_CENTER);
            return;
        }
        var person = (Character)c;
        Job job = person.GetJob();
        bool choosing = mode_ == FRIEND_PARAM_DETAIL_MODE_EQUIP;
        for (int l = 0; l < EQUIP_SLOTS; l++)
        {
            int y = yOff + 78 + 22 * l;
            // Rows take touches while a slot is being picked; the slot number is or-ed into the
            // touch value, so it has to fit the bits below VALUE_2.
            if (choosing && processStep_ == 0)
                FillCommandArea(g, l == EquipSlot, 67, y + 1, 139, 15, true, Drug(GameView.VALUE_2 | l));
            // Without the shield skill set, the lock bar takes the whole row and whatever the
            // shield slot holds is not drawn.
            if (l == EquipData.CLASS_SHIELD && person.GetSetSkill(Skill.TYPE_EQUIP_SHIELD) == null)
            {
                DrawShieldLocked(g, yOff);
                continue;
            }
            DrawEquipSlot(g, person, job, l, y);
        }
        apdat_.resCom_.DrawSeb(g, 186, yOff + 74, AppData.RESCOM_SEB_NUM_MINI, MINI_DIGIT_LEVEL_MARK);
        // Outside the equipment mode the sheet is a plain display and ends with the rows.
        if (!choosing) return;

        DrawEquipParamBox(g, person.GetEquip(EquipSlot), job, c, 7, processStep_ == 0 ? 174 : 182, EquipSlot == EquipData.CLASS_SHIELD);
        if (processStep_ == 0) DrawEquipShortcuts(g);
        else if (processStep_ == 1) DrawEquipChooser(g, m, person, job);
    }

    /// <summary>
    /// The bar's top, yOff + 101, is row 1 of the sheet's spacing (78 + 22 + 1), the same y + 1
    /// that DrawEquipSheet gives its touch area. Changing the row spacing there means changing the
    /// numbers here.
    /// </summary>
    void DrawShieldLocked(Graphics g, int yOff)
    {
        Lib.FillAlpha(g, Graphics.GetColorOfRGB(64, 64, 64), 67, yOff + 101, 139, 15, CHAR_BOX_SHADE);
        // The skill's name replaces the <0> that stands inside the colour tag, so the name alone
        // takes that colour.
        string text = StringUtil.Replace(LT("ｽｷﾙ｢<co=0,0,255><0></co>｣が必要"), "<0>", ShieldSkill()?.name_ ?? "");
        g.SetColor(AppData.COLOR_FONT_BLACK);
        if (Jp()) g.DrawString2(text, 137, yOff + 102, Graphics.ANCHOR_CENTER);
        else TextLayout.Draw(g, text, 65, yOff + 102, 145, 12, AppData.COLOR_FONT_BLACK, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    void DrawEquipSlot(Graphics g, Character person, Job job, int slot, int y)
    {
        g.SetColor(COLOR_DETAIL_LABEL);
        // A translated slot name set smaller where it would run under the item's icon.
        string label = EquipData.classList[slot];
        g.DrawString(LF("9,-1,+2", g, label, EQUIP_LABEL_ROOM), label, 70, y + 2);
        EquipData worn = person.GetEquip(slot);
        // An empty slot gets a bare box and a grey text in the places of the icon and the name, so
        // the columns stay aligned.
        if (worn == null)
        {
            DrawEquipBox(g, 96, y);
            g.SetColor(AppData.COLOR_FONT_GRAY);
            g.DrawString(LF("9,,+2"), LT("なし"), 113, y + 2);
            return;
        }
        worn.DrawIcon(g, 96, y, false);
        // Frame 0 is the mark the chooser uses for heavy items; here it is laid over the icon when
        // the job cannot bear the worn item, so it has to be drawn after the icon.
        if (!job.CheckWeight(worn, person)) apdat_.resWindow_.DrawSeb(g, 98, y + 1, AppData.RESWINDOW_SEB_EQUIP_WEIGHT, 0);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LF("9,,+2"), worn.name_, 113, y + 2);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, worn.GetLv(), 201, y + 5, 0, Graphics.ANCHOR_RIGHT);
    }

    /// <summary>The four shortcut buttons under the equipment sheet; each clicks a digit key.</summary>
    void DrawEquipShortcuts(Graphics g)
    {
        // A positive ratio squeezes the row towards the right edge of a 240-point width. With r =
        // 0.5 the buttons start at 120 and stand 30 apart (120, 150, 180, 210); without a ratio
        // they stand at 25, 85, 145 and 205.
        float r = GetSideViewRatio();
        int x = 25;
        int step = 60;
        if (r > 0)
        {
            x = (int)(240 - 240 * r);
            step = (int)(60 * r);
        }
        // The smaller y wins, so a low view lifts the row and a tall one leaves it at
        // EQUIP_SHORTCUT_Y.
        int y = Math.Min(EQUIP_SHORTCUT_Y, LowestShortcutY(g));
        for (int v = 0; v < EQUIP_SHORTCUT_ICONS.Length; v++) AddTouchShortcut(g, GameView.ID_EXT_BUTTON, EQUIP_SHORTCUT_ICONS[v], x + step * v, y, v);
    }

    /// <summary>The lowest y at which a shortcut button still ends inside the game view; a wide, low view has no room
    /// for the row under the sheet.</summary>
    int LowestShortcutY(Graphics g)
    {
        // The first sprite stands for the size of all the buttons. If the resource is not there,
        // the normal row height is returned and the Math.Min in DrawEquipShortcuts changes
        // nothing.
        int[] sp = apdat_.resCom_?.seb?[AppData.RESCOM_SEB_SHORTCUT_ICON]?.GetSprite(0, 0);
        if (sp == null) return EQUIP_SHORTCUT_Y;
        // The origin is subtracted because the button is drawn relative to it. With a screen
        // height of 240, an origin of 20, a sprite offset of 0 and a sprite height of 24, the
        // result is 196, which is 11 above the normal row.
        return MyConfig.SCREEN_HEIGHT - g.GetOriginY() - sp[Seb.SP_TRANS_Y] - sp[Seb.SP_H];
    }

    /// <summary>
    /// Draws back to front: the screen fill, the portrait in the sheet's coordinates, then heading,
    /// tabs, list and parameter box in screen coordinates. The helpers rely on the origin set just
    /// before their call, so the calls cannot be reordered freely.
    /// </summary>
    void DrawEquipChooser(Graphics g, Human m, Character person, Job job)
    {
        EquipData cur = person.GetEquip(EquipSlot);
        // Null when the cursor points outside the list, as with an empty one; the helpers below
        // accept that.
        EquipData sel = Lib.CheckLength(ary2_, select_) ? (EquipData)ary2_.ElementAt(select_) : null;
        int w = MyConfig.SCREEN_WIDTH;
        int h = MyConfig.SCREEN_HEIGHT;
        // Slots without weapon tabs need less room above the list. With h = 240, top is
        // WINDOW_OFFSET_Y + 70 for weapons and + 43 for the rest, and by is WINDOW_OFFSET_Y + 26
        // and + 29.
        int dy = EquipSlot == EquipData.CLASS_WEAPON ? 0 : -27;
        int top = WINDOW_OFFSET_Y + dy + h / 2 - 50;
        int by = top + (EquipSlot == EquipData.CLASS_WEAPON ? -44 : -14);
        bool v = EquipSlot != EquipData.CLASS_WEAPON;
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();

        g.SetOrigin(0, 0);
        FillFullAlpha(g);
        // The portrait's coordinates belong to the sheet, so the caller's origin comes back for
        // it.
        g.SetOrigin(ox, oy);
        DrawChooserPortrait(g, m, person, job, cur, sel, v);

        g.SetOrigin(0, 0);
        DrawChooserHeading(g, cur, v, w, by);
        if (!v) DrawWeaponTabs(g, w, by);

        // The weapon list is 18 points wider (182 against 164); moving it 9 further left keeps
        // both widths centred on the same x, w / 2 + 25.
        g.SetOrigin(w / 2 - 57 - (v ? 0 : 9), top);
        DrawChooserList(g, person, job, cur, sel, v);

        if (sel != null)
        {
            // The list frame ends 131 below top, which leaves a gap of 6 above the parameter box.
            g.SetOrigin(w / 2 - 108, top + 137);
            DrawEquipParamBox(g, sel, job, person, 0, 0, EquipSlot == EquipData.CLASS_SHIELD);
        }
        // The caller goes on drawing with its own origin, so it must be put back on the way out.
        g.SetOrigin(ox, oy);
    }

    /// <summary>
    /// Previews the candidate without equipping it: its id goes straight to CharModel.Draw together
    /// with the id worn in the other hand. For other classes, or with no candidate, the member is
    /// drawn as he is.
    /// </summary>
    void DrawChooserPortrait(Graphics g, Human m, Character person, Job job, EquipData cur, EquipData sel, bool v)
    {
        g.SetColor(COLOR_PICTURE_FRAME);
        g.DrawRect(1, 57, 47, 76);
        if (resEvent_ != null) g.DrawImage(resEvent_.img[0], 2, 58, 81, 4, 46, 75);
        int f = FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT, loopCounter_);
        if (sel != null && sel.class_ < EquipData.CLASS_HEAD)
        {
            // With the weapon slot open the candidate supplies the weapon and the worn shield
            // stays; with the shield slot open it is the reverse. An empty other hand is passed as
            // -1.
            bool weaponSlot = EquipSlot == EquipData.CLASS_WEAPON;
            int weapon = weaponSlot ? sel.id_ : person.GetEquip(EquipData.CLASS_WEAPON)?.id_ ?? -1;
            int shield = weaponSlot ? person.GetEquip(EquipData.CLASS_SHIELD)?.id_ ?? -1 : sel.id_;
            CharModel.Draw(g, 25, 120, AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT, f, person.gender_, weapon, shield, job, -1, null, 0);
        }
        else
        {
            person.Draw(g, 25, 120, 0, AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT, f);
        }
        if (m.IsForce())
        {
            apdat_.resWindow_.DrawSeb(g, 2, 121, AppData.RESWINDOW_SEB_BATTLE_INSHIP, 0);
            // forceID_ counts from 0, so team 0 is shown as 1.
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, m.forceID_ + 1, 36, 122);
        }
        if (sel != null && !job.CheckWeight(sel, person)) Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_OMOI, 25, 100);

        // weight_[0] is the job's limit for weapons, weight_[1] the limit shared by the other
        // slots.
        int wl = job.weight_[v ? 1 : 0];
        // Both arrays are indexed by weight class, so the WEIGHT_ constants must stay within 0 to
        // 2. Light stands lowest at 63 and heavy on top at 37, and the frames match those in
        // DrawChooserRow.
        int[] rowY = [63, 50, 37];
        int[] frames = [1, 2, 0];
        for (int weight = EquipData.WEIGHT_LIGHT; weight <= EquipData.WEIGHT_HEAVY; weight++)
        {
            apdat_.resWindow_.DrawSeb(g, 11, rowY[weight], AppData.RESWINDOW_SEB_EQUIP_WEIGHT, frames[weight]);
            // A limit of 1 gives weights 0 and 1 the good mark and weight 2 the bad one.
            apdat_.resCom_.DrawSeb(g, 26, rowY[weight], AppData.RESCOM_SEB_COMPATI, weight <= wl ? MARK_GOOD : MARK_BAD);
        }
    }

    void DrawChooserHeading(Graphics g, EquipData cur, bool v, int w, int by)
    {
        DrawMiniBox(g, w / 2 - 107, by - 24, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        if (v)
        {
            g.DrawString(LT("現在:　") + (cur != null ? cur.name_ : LT("そうびなし")), w / 2, by - 21, Graphics.ANCHOR_CENTER);
            return;
        }
        string explain = EquipData.GetWeaponTypeExplain(tab_);
        TextFormat format = LF("10,,+1");
        // The text is centred 10 right of the middle to make room for the icon. With a text width
        // of 100 it spans -40 to +60 around the middle and the icon starts at -60, so the pair
        // looks centred.
        g.DrawString(format, explain, w / 2 + 10, by - 21, Graphics.ANCHOR_CENTER);
        int tw = g.GetFont(null).StringWidth(format, LT(explain));
        apdat_.resCom_.DrawSeb(g, w / 2 - tw / 2 - 10, by - 23, AppData.RESCOM_SEB_WEAPON_CLASS_ICON, tab_);
    }

    void DrawWeaponTabs(Graphics g, int w, int by)
    {
        for (int t = 0; t < WEAPON_TYPES; t++)
        {
            int x = w / 2 - 104 + 32 * t;
            // A 1 in list2_ dims the weapon type's tab. The tab keeps its touch area and can still
            // be the open one; a type beyond the end of list2_ is drawn normally.
            bool none = Lib.CheckLength(list2_, t) && list2_[t] == 1;
            if (none) Lib.SetHalfDarkAlpha(g);
            apdat_.resCom_.DrawSeb(g, x, by + 4, AppData.RESCOM_SEB_WEAPON_CLASS_ICON, t);
            // The darkening stays on the graphics until cleared, and would otherwise spill onto
            // the following tabs.
            if (none) Lib.ClearAlpha(g);
            GameView.AddTouch(g, GameView.ID_ENTER, x, by + 4, 16, 16, GameView.VALUE_TAB | t);
            if (t != tab_) continue;
            g.SetColor(COLOR_CURRENT_ITEM);
            // Two nested outlines, 15 and 13 wide, make a frame two points thick.
            for (int k = 0; k < 2; k++) g.DrawRect(x + k, by + 4 + k, 15 - 2 * k, 15 - 2 * k);
        }
        // Starts one point left of the open tab (32 * tab_ - 104) and is 18 wide, so it clears the
        // 16-point icon by one on both sides.
        DrawLRArrow(g, w / 2 + 32 * tab_ - 105, by + 13, 18, false);
    }

    void DrawChooserList(Graphics g, Character person, Job job, EquipData cur, EquipData sel, bool v)
    {
        int n = ary2_.Size();
        g.SetColor(244, 236, 198);
        // Three outlines, each one point further in, make the bevel. The weapon list's extra 18
        // points hold the affinity marks, which is why names start at 65 there and at 47
        // elsewhere.
        g.DrawRect(0, -14, v ? 164 : 182, 145);
        g.SetColor(221, 201, 137);
        g.DrawRect(1, -13, v ? 162 : 180, 143);
        g.SetColor(155, 117, 0);
        g.DrawRect(2, -12, v ? 160 : 178, 141);
        Lib.FillGradationRectU(g, 3, -11, v ? 118 : 136, 140, Graphics.GetColorOfRGB(180, 146, 50), Graphics.GetColorOfRGB(162, 125, 14), 4);
        g.SetColor(189, 149, 0);
        g.FillRect(v ? 121 : 139, -11, 41, 140);

        AddTouchSlipScroll(g, 3, -10, 180, 140, EQUIP_LIST_ROW_H, n, EQUIP_CHOOSER_ROWS, 1);
        DrawSlipScroll(g, v ? 157 : 175, -9, 136, n, EQUIP_CHOOSER_ROWS, select_, scrollValue_, 1);
        g.PushClip(3, -10, 180, 140);
        // The finally block takes the clip off even if a row throws; otherwise it would cut
        // whatever is drawn next.
        try
        {
            // With scrollValue_ at 3 this draws rows 3 to 10, or fewer when the list ends earlier.
            for (int i = scrollValue_; i < n && i <= scrollValue_ + EQUIP_CHOOSER_ROWS - 1; i++)
                DrawChooserRow(g, person, job, (EquipData)ary2_.ElementAt(i), i, cur, v);
        }
        finally
        {
            g.PopClip();
        }
        if (sel != null && sel.class_ == EquipData.CLASS_WEAPON) apdat_.resWindow_.DrawSeb(g, 49, -4, AppData.RESWINDOW_SEB_AISYO_BALLOON);
    }

    void DrawChooserRow(Graphics g, Character person, Job job, EquipData e, int i, EquipData cur, bool v)
    {
        // The row's middle line: the focus bar reaches from 8 above to 8 below it. camY_ is the
        // scroll position in points, so rows can glide between whole-row positions.
        int y = EQUIP_LIST_ROW_H * i - 1 - (int)camY_;
        int rowW = v ? 132 : 150;
        AddTouchSlipClick(g, 21, y - 8, rowW, 16, GameView.VALUE_SELECT | i, true);
        int text = Graphics.GetColorOfRGB(255, 255, 255);
        if (i == select_)
        {
            g.SetColor(AppData.COLOR_COMMAND_BG);
            g.FillRect(21, y - 8, rowW, 16);
            apdat_.resCom_.DrawSeb(g, v ? 157 : 175, y, AppData.RESCOM_SEB_FINGER_L);
            text = AppData.COLOR_FONT_BLACK;
        }
        // Drawn after the focus bar, so a worn item under the cursor shows both.
        if (e == cur)
        {
            g.SetColor(COLOR_CURRENT_ITEM);
            g.DrawRect(21, y - 8, rowW - 1, 15);
        }
        e.DrawIcon(g, 5, y - 9, true);
        // The order of the tests sets the priority: red for too heavy overrides grey for none in
        // stock, and both override the black of the focused row.
        if (e.GetNum() < 1) text = AppData.COLOR_FONT_GRAY;
        if (!job.CheckWeight(e, person)) text = AppData.COLOR_FONT_RED;
        // The weight class between light and heavy carries no mark.
        if (e.weight_ == EquipData.WEIGHT_LIGHT) apdat_.resWindow_.DrawSeb(g, 25, y - 7, AppData.RESWINDOW_SEB_EQUIP_WEIGHT, 1);
        else if (e.weight_ == EquipData.WEIGHT_HEAVY) apdat_.resWindow_.DrawSeb(g, 25, y - 7, AppData.RESWINDOW_SEB_EQUIP_WEIGHT, 0);
        int affinity = job.WeaponCompatibility(e, person);
        // Job.NONE draws nothing; a value other than GOOD counts as bad.
        if (affinity != Job.NONE) apdat_.resCom_.DrawSeb(g, 43, y - 7, AppData.RESCOM_SEB_COMPATI, affinity == Job.GOOD ? MARK_GOOD : MARK_BAD);
        g.SetColor(text);
        g.DrawString(LF("10,,+1"), e.name_, v ? 47 : 65, y - 6);
        g.DrawString(LF("10,,+1"), "×" + Dec(e.GetNum()), v ? 126 : 144, y - 6);
    }
}
