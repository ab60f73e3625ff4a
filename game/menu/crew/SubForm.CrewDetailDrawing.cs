/// <summary>Drawing of the crew detail screen: the window and title of each mode, the parameter sheet with picture,
/// level, experience, job, skills and equipment icons, the knowledge sheet, the gain animations of an item use, the
/// bottom boxes and the commands of the new-crew and pursuit variants.</summary>
public partial class SubForm
{
    const int DETAIL_W = 229;
    const int DETAIL_H = 181;
    /// <summary>
    /// Shift in pixels of the inner frames on a raised sheet; negative moves them up.
    /// </summary>
    const int DETAIL_RAISED_OFF = -9;
    /// <summary>Frame of the plus sign in the yellow digits.</summary>
    const int DIGIT_PLUS = 14;
    /// <summary>The experience-up balloon's centre: in the picture's upper right corner, pointing at the table. Our
    /// balloon is taller than the room over the EXP label, and at the laid-out x 75 it covered the job's label.</summary>
    const int EXP_UP_MARK_X = 56;
    const int EXP_UP_MARK_Y = 96;

    static readonly int COLOR_PICTURE_FRAME = Graphics.GetColorOfRGB(167, 94, 66);
    static readonly int COLOR_DETAIL_LABEL = Graphics.GetColorOfRGB(163, 176, 182);

    /// <summary>Where the gain overlay of a table row draws its parts.</summary>
    readonly struct GainLayout(int[] clip, int plusX, int numberX, int markX, int markY, int effectX, int effectY, int lvPlusX, int lvNumberX, int lvY)
    {
        /// <summary>
        /// Holds x, y, width and height, in the order DrawGainOverlay passes them to PushClip.
        /// </summary>
        public readonly int[] Clip = clip;
        public readonly int PlusX = plusX, NumberX = numberX, MarkX = markX, MarkY = markY, EffectX = effectX, EffectY = effectY;
        /// <summary>
        /// The place of the levels gained, drawn after the clip is lifted and so free to lie
        /// outside the row.
        /// </summary>
        public readonly int LvPlusX = lvPlusX, LvNumberX = lvNumberX, LvY = lvY;
    }

    /// <summary>
    /// Paints from back to front: window, parameter box, picture, then the table or equipment
    /// sheet, the bottom line and last the pursuit menus, which must lie over the rest.
    /// </summary>
    public void DrawFriendParamDetail(Graphics g)
    {
        Human m = DetailMember();
        if (m == null) return;
        Crew c = m.crew_;
        if ((mode_ == FRIEND_PARAM_DETAIL_MODE_USE_ITEM || mode_ == FRIEND_PARAM_DETAIL_MODE_PURSUIT) && processStep_ == 0)
            GameView.AddTouch(GameView.ID_KEYCLICK);

        bool hint = false;
        bool raised = false;
        bool front = false;
        int dy = 0;
        // DetailTitle sets the flags as well as the title; those it does not touch keep the values
        // given above.
        string title = DetailTitle(c, ref hint, ref raised, ref front, ref dy);
        DrawWindow(g, DETAIL_W, DETAIL_H, 0, WINDOW_OFFSET_Y + dy, title, DetailIndex, DetailMembers.Size(), true, raised, front);
        int yOff = raised ? DETAIL_RAISED_OFF : 0;
        // The raised box stands 9 pixels higher, 22 - 9 = 13, in step with DETAIL_RAISED_OFF.
        int boxY = raised ? 13 : 22;

        // The equip mode is left out because there select_ is the cursor of the equipment list,
        // and row 1 would otherwise bring up the knowledge sheet.
        if (select_ == 1 && mode_ != FRIEND_PARAM_DETAIL_MODE_EQUIP)
        {
            DrawKnowledgeSheet(g, c, front);
            if (mode_ == FRIEND_PARAM_DETAIL_MODE_PURSUIT) DrawPursuitMenus(g, m);
            return;
        }

        // Only the pause step of an item use passes the gains to the parameter box; at other times
        // it gets null and frame 0.
        bool gains = mode_ == FRIEND_PARAM_DETAIL_MODE_USE_ITEM && processStep_ == USE_ITEM_PAUSE;
        DrawParamBox(g, c, 15, boxY, gains ? list1_ : null, gains ? AnimFrame : 0, false);
        DrawDetailPicture(g, m, c, raised, yOff, front);

        // These are the same cases in which DetailTitle raises the sheet, so picture, frame and
        // contents agree. Change both together.
        bool equipSheet = (mode_ == FRIEND_PARAM_DETAIL_MODE_PARAM && processStep_ == 1) || mode_ == FRIEND_PARAM_DETAIL_MODE_EQUIP
            || (mode_ == FRIEND_PARAM_DETAIL_MODE_PURSUIT && page_ == 1);
        if (equipSheet)
        {
            DrawEquipSheet(g, m, c, raised, yOff);
            // A crew of monster type has no bottom line under the equipment sheet.
            if (c.type_ == Crew.TYPE_MONSTER) return;
        }
        else
        {
            if (c is Character && front) DrawScroll(g, 216, 22, 130, 2, 1);
            // Whatever is not a Monster is cast to Character, so the table relies on there being
            // no third kind of crew.
            if (c is Monster) DrawMonsterTable(g, c);
            else DrawHumanTable(g, (Character)c);
            DrawAfterTable(g, c);
        }
        DrawDetailBottom(g, m, c, raised, hint);
        if (mode_ == FRIEND_PARAM_DETAIL_MODE_PURSUIT) DrawPursuitMenus(g, m);
    }

    string DetailTitle(Crew c, ref bool hint, ref bool raised, ref bool front, ref int dy)
    {
        switch (mode_)
        {
            case FRIEND_PARAM_DETAIL_MODE_PARAM:
                raised = processStep_ == 1;
                front = true;
                dy = -8;
                return SheetTitle(c);
            case FRIEND_PARAM_DETAIL_MODE_EQUIP:
                raised = true;
                // While the list is open the sheet is not in front, which also stops the figure's
                // walk in DrawDetailPicture.
                front = processStep_ != 1;
                // The window moves up 27 pixels for the slot choice and for the lists without
                // tabs; the weapon list, which has tabs, keeps it at 0.
                dy = processStep_ == 0 || (processStep_ == 1 && EquipSlot != EquipData.CLASS_WEAPON) ? -27 : 0;
                return LT("装備変更");
            case FRIEND_PARAM_DETAIL_MODE_USE_ITEM:
                front = processStep_ == 0;
                // Pages count from 0 and are shown from 1. Without a page marker in value7_ the
                // title has no page, and without an item it names quest experience.
                if (value7_ != 0) return LT("アイテムを使う") + Dec(page_ + 1) + "/" + Dec(pagesNum_);
                if (object_ != null) return LT("アイテムを使う");
                return LT("クエスト経験値 ") + Dec(page_ + 1) + "/" + Dec(pagesNum_);
            case FRIEND_PARAM_DETAIL_MODE_PURSUIT:
                raised = page_ == 1;
                front = true;
                dy = -8;
                // On the first page the title tells the player to touch for commands, and the hint
                // flag makes DrawDetailBottom draw its line in this mode.
                if (select_ != 1 && page_ == 0)
                {
                    hint = true;
                    return LT("タッチでコマンド");
                }
                return SheetTitle(c);
        }
        return "";
    }

    string SheetTitle(Crew c)
    {
        if (select_ != 1) return LT("強さを見る");
        // The number of jobs is added to the title only when it is above 0.
        int n = c.GetJobChangeNum();
        return n > 0 ? LT("知識の状態") + LTCount(" ｼﾞｮﾌﾞ <0>種", n) : LT("知識の状態");
    }

    void DrawDetailPicture(Graphics g, Human m, Crew c, bool raised, int yOff, bool front)
    {
        if (c is Monster)
        {
            DrawMonsterPicture(g, c);
            return;
        }
        g.SetColor(COLOR_PICTURE_FRAME);
        g.DrawRect(16, 76, 47, 76);
        if (resEvent_ != null) g.DrawImage(resEvent_.img[0], 17, 77, 81, 4, 46, 75);
        if (m.IsForce())
        {
            apdat_.resWindow_.DrawSeb(g, 17, 140, AppData.RESWINDOW_SEB_BATTLE_INSHIP, 0);
            // Force numbers count from 0 and are shown from 1, so forceID_ 0 reads 1.
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, m.forceID_ + 1, Jp() ? 61 : 64, 141, 0, Graphics.ANCHOR_RIGHT);
        }
        // Laid over the background before the figure is drawn, so a dead member's scene darkens
        // but the figure does not.
        if (c.IsDead()) Lib.FillAlpha(g, 0, 17, 77, 46, 75, CHAR_BOX_SHADE);
        g.SetColor(244, 240, 234);
        // The bars lie 19 pixels apart, like the rows of DrawHumanTable. Each is 3 high, and the
        // darker line below runs through its middle: 94 to 96 with the line at 95.
        foreach (int y in new[] { 94, 113, 132 }) g.FillRect(66, y, 141, 3);
        g.FillRect(95, 78, 2, 73);
        g.SetColor(241, 232, 216);
        foreach (int y in new[] { 95, 114, 133 }) g.FillRect(66, y, 141, 1);

        int balloon = -1;
        // Members of class Monster have left above; this serves a crew that only has the monster
        // type, and the rest must be a Character for the cast.
        if (c.type_ == Crew.TYPE_MONSTER)
        {
            c.Draw(g, 39, 140, 0, AppData.RESENEMY_SEB_WALK_DOWN, FrameIn(apdat_.resEnemy_, AppData.RESENEMY_SEB_WALK_DOWN, frame_));
        }
        else
        {
            // The figure walks only while the sheet is in front; otherwise it stands on frame 0.
            c.Draw(g, 39, 140, 0, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, front ? FrameIn(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, frame_) : 0);
            balloon = ((Character)c).GetHeavyFukidashi();
        }
        // The balloon of a dead member takes the place of the weight balloon, which the new-crew
        // sheet does not show.
        if (c.IsDead()) Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_OOKEGA, 39, 110);
        else if (balloon != -1 && !IsNewCrewSheet)
        {
            if (Jp()) Balloon.DrawFukidashi(g, balloon, 39, 110);
            else Balloon.DrawFukidashi(g, balloon, 34, 110, -9, -9);
        }

        // The raised sheet has no level or experience row, so both are drawn small under the
        // picture, and the frame is taller: it starts at 75 - 9 = 66 and is 111 high, against 76
        // and 77.
        if (raised)
        {
            apdat_.resCom_.DrawSeb(g, 27, 157, AppData.RESCOM_SEB_NUM_MINI, MINI_DIGIT_LEVEL_MARK);
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, c.GetLv(), 47, 157, 0, Graphics.ANCHOR_RIGHT);
            if (c is Character person && person.IsJobLvMax()) apdat_.resWindow_.DrawSeb(g, 48, 155, AppData.RESWINDOW_SEB_MASTER_STAR);
            Lib.DrawMater(g, apdat_.resWindow_, AppData.RESWINDOW_SEB_EXP_GAUGE_S, 28, 166, c.GetNextExpRatio(), null);
            DrawWindowSubFrame(g, 65, yOff + 75, 145, 111);
        }
        else
        {
            DrawWindowSubFrame(g, 65, yOff + 76, 145, 77);
        }
    }

    void DrawMonsterPicture(Graphics g, Crew c)
    {
        g.SetColor(COLOR_PICTURE_FRAME);
        g.DrawRect(16, 76, 193, 76);
        // Keeps the scene and a large figure inside the picture's border; the finally block lifts
        // the clip even if drawing throws, so later drawing is not cut.
        g.PushClip(17, 77, 192, 75);
        try
        {
            resEvent_?.DrawSeb(g, 17, 77, 0);
            if (c.IsDead()) Lib.FillAlpha(g, 0, 17, 77, 192, 75, CHAR_BOX_SHADE);
            c.Draw(g, 112, 146, 0, AppData.RESENEMY_SEB_WALK_DOWN, FrameIn(apdat_.resEnemy_, AppData.RESENEMY_SEB_WALK_DOWN, frame_));
        }
        finally
        {
            g.PopClip();
        }
        // From four digits on, the balloon grows by 8 and its contents spread by 4 to each side.
        // At level 1000 the call gets -36 instead of -28, the label moves from 95 to 91 and the
        // number from 133 to 137.
        int w = Digits(c.GetLv()) >= 4 ? 8 : 0;
        Balloon.DrawFukidashi(g, -(28 + w), 113, 117);
        apdat_.resWindow_.DrawSeb(g, 95 - w / 2, 100, AppData.RESWINDOW_SEB_LV);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, c.GetLv(), 133 + w / 2, 99, 0, Graphics.ANCHOR_RIGHT);
    }

    void DrawMonsterTable(Graphics g, Crew c)
    {
        g.SetColor(225, 243, 248);
        g.DrawRect(41, 78, 148, 16);
        g.SetColor(150, 233, 255);
        g.FillRect(42, 79, 147, 15);
        g.SetColor(128, 128, 128);
        g.DrawString("EXP", 57, 81);
        Lib.DrawMater(g, apdat_.resWindow_, AppData.RESWINDOW_SEB_EXP_GAUGE_L, 88, 82, c.GetNextExpRatio(), null);
        // At the highest level there is no next experience to show, so the maximum mark takes its
        // place.
        if (c.IsLvMax()) apdat_.resCom_.DrawSeb(g, 160, 81, AppData.RESCOM_SEB_MAX);
        else apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, c.GetNextExp(), 184, 81, 0, Graphics.ANCHOR_RIGHT);
        if (mode_ != FRIEND_PARAM_DETAIL_MODE_USE_ITEM) return;
        // Shifts the levels gained 8 pixels right, past the balloon that DrawMonsterPicture widens
        // under the same four-digit test.
        bool wide = Digits(c.GetLv()) >= 4;
        DrawGainOverlay(g, c, true, new GainLayout([42, 79, 147, 15], 102, 111, 89, 88, 124, 106, wide ? 141 : 133, wide ? 150 : 142, 100));
    }

    void DrawHumanTable(Graphics g, Character c)
    {
        string[] labels = ["職業", "EXP", "ｽｷﾙ", "装備"];
        g.SetColor(COLOR_DETAIL_LABEL);
        // Rows are 19 pixels apart, so the labels stand at 80, 99, 118 and 137.
        for (int k = 0; k < labels.Length; k++) g.DrawString(labels[k], 69, 80 + 19 * k);

        g.SetColor(122, 171, 194);
        g.DrawString(LF("10,,+1"), c.GetJobName(), 106, 81);
        apdat_.resWindow_.DrawSeb(g, 171, 82, AppData.RESWINDOW_SEB_LV);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, c.GetLv(), 202, 81, 0, Graphics.ANCHOR_RIGHT);

        Lib.DrawMater(g, apdat_.resWindow_, AppData.RESWINDOW_SEB_EXP_GAUGE_L, 105, 101, c.GetNextExpRatio(), null);
        if (c.IsLvMax()) apdat_.resCom_.DrawSeb(g, 177, 100, AppData.RESCOM_SEB_MAX);
        else apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, c.GetNextExp(), 201, 100, 0, Graphics.ANCHOR_RIGHT);
        if (mode_ == FRIEND_PARAM_DETAIL_MODE_USE_ITEM)
        {
            // The clip covers the experience row only, from 95 to 115, so the rising number does
            // not run over the job or skill rows.
            DrawGainOverlay(g, c, false, new GainLayout([66, 95, 143, 20], 119, 128, 163, 69, 193, 83, 206, 215, 82));
            apdat_.resGame_.DrawSeb(g, EXP_UP_MARK_X, EXP_UP_MARK_Y, AppData.RESGAME_SEB_WEEKLY_BONUS_ADD);
        }

        DrawSkillSlot(g, c, 107, 117, -1);
        Job job = c.GetJob();
        for (int l = 0; l < c.equip_.Length; l++)
        {
            // Slots are 20 pixels apart, from 109 for the first.
            int x = 109 + 20 * l;
            // A slot holds an index into the equipment list; one outside the list means an empty
            // slot, drawn as a blank box.
            if (Lib.CheckLength(apdat_.equipList_, c.equip_[l]))
            {
                EquipData e = apdat_.equipList_[c.equip_[l]];
                e.DrawIcon(g, x - 2, 136, false);
                // Drawn after the icon so that the mark lies on top of a piece too heavy for the
                // job.
                if (!job.CheckWeight(e, c)) apdat_.resWindow_.DrawSeb(g, x, 138, AppData.RESWINDOW_SEB_EQUIP_WEIGHT, 0);
            }
            else
            {
                DrawSkillBox(g, x - 2, 136);
            }
        }
    }

    /// <summary>The gain of an item use over a table row: the experience still to come rising into place, then the
    /// level-up mark and the levels gained.</summary>
    void DrawGainOverlay(Graphics g, Crew c, bool monster, GainLayout at)
    {
        // The number is drawn centred and widens to both sides, so the plus sign moves 4 pixels
        // left per digit: 12 for a three-digit gain.
        int e = Digits(ExpLeft);
        // In the pause step the number waits until frame 22, where a becomes 1. In the other steps
        // 5 stands for settled, which skips the movement.
        int a = processStep_ == USE_ITEM_PAUSE ? AnimFrame - 21 : 5;
        int baseY = monster ? 82 : 101;
        g.PushClip(at.Clip[0], at.Clip[1], at.Clip[2], at.Clip[3]);
        try
        {
            if (a >= 1 && ExpLeft > 0)
            {
                // From a = 1 to 4 the easing runs the offset from 20 down to 0, and from 5 on the
                // number rests at its place. The clip hides the part still below the row.
                int lift = a > 4 ? 0 : Graph.Easing(20, 0, 5, a, 80);
                apdat_.resCom_.DrawSeb(g, at.PlusX - 4 * e, lift + baseY, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_PLUS);
                apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, ExpLeft, at.NumberX, lift + baseY - 1, 0, Graphics.ANCHOR_CENTER);
            }
        }
        finally
        {
            g.PopClip();
        }
        // The level marks wait until the step after the parameter gains; up to there only the
        // experience is shown.
        if (processStep_ <= USE_ITEM_PARAM) return;
        if (LevelUpEffect > 0)
        {
            apdat_.resWindow_.DrawSeb(g, at.MarkX, at.MarkY, AppData.RESWINDOW_SEB_LV_UP);
            AppData.DrawEffect(g, at.EffectX, at.EffectY, EFFECT_LEVEL_UP, LevelUpEffect);
        }
        // Levels gained since the use began: from 3 to 5 shows +2, and with no gain nothing is
        // drawn.
        int u = c.GetLv() - LevelBefore;
        if (u <= 0) return;
        apdat_.resCom_.DrawSeb(g, at.LvPlusX, at.LvY, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_PLUS);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, u, at.LvNumberX, at.LvY - 1);
    }

    void DrawKnowledgeSheet(Graphics g, Crew c, bool front)
    {
        if (front) DrawScroll(g, 216, 22, 130, 2, 1);
        g.SetColor(191, 172, 147);
        g.DrawRect(16, 20, 193, 132);
        g.SetColor(241, 232, 216);
        g.DrawRect(17, 21, 191, 130);
        g.SetColor(246, 247, 243);
        g.FillRect(18, 22, 190, 129);

        // Stays null when the item-use mode only pays out experience, and the sheet is then drawn
        // as in the other modes.
        var item = mode_ == FRIEND_PARAM_DETAIL_MODE_USE_ITEM ? object_ as ItemData : null;
        bool itemMode = item != null;
        int r = 0;
        for (int k = 0; k < AppData.KNOW_STR_LIST.Length; k++)
        {
            // In normal view only knowledge with some experience or a level is listed. With an
            // item each kind is shown, as the item may raise one the member does not have yet.
            if (!itemMode && c.knowExp_[k] < 1 && c.knowLv_[k] < 1) continue;
            // Counts the rows drawn, not k, so skipped kinds leave no gap; the third one drawn
            // stands at 38.
            int y = 19 * r++;
            bool raising = itemMode && IsKnowUpItemFor(item, k);
            // Makes the icon of a kind the item raises blink: shown for counts 0 to 7, hidden for
            // 8 to 15, and so on.
            if (!(raising && loopCounter_ / 8 % 2 == 1)) AppData.DrawKnowIcon(g, k, 23, y + 23);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(AppData.KNOW_STR_LIST[k], 41, y + 24);
            // Level 0 shows no number, only the gauge drawn below.
            if (c.knowLv_[k] > 0)
            {
                if (c.IsKnowLvMax(k)) apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_3_0, c.knowLv_[k], 140, y + 24, 0, Graphics.ANCHOR_CENTER);
                else apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, c.knowLv_[k], 140, y + 25, 0, Graphics.ANCHOR_CENTER);
            }
            c.DrawKnowMater(g, k, 151, y + 24);
            if (raising && LevelUpEffect > 0) AppData.DrawEffect(g, 140, y + 29, EFFECT_LEVEL_UP, LevelUpEffect);
            g.SetColor(241, 232, 216);
            g.FillRect(18, y + 39, 190, 1);
        }
        if (r == 0)
        {
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString("取得知識はありません", 114, 43, Graphics.ANCHOR_CENTER);
        }
        // With an item, the count box takes the place of the explanation at the foot.
        if (itemMode)
        {
            DrawUseItemNumBox(g, 7, 157, item);
            return;
        }
        DrawMiniBox(g, 7, 157, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString2("知識ｱｯﾌﾟで<co=0,84,255>変更可能ｼﾞｮﾌﾞ</co>が増加", 114, 160, Graphics.ANCHOR_CENTER);
    }

    /// <summary>Under the parameter table: the item-use line, the count box and the monster's job line.</summary>
    void DrawAfterTable(Graphics g, Crew c)
    {
        var item = object_ as ItemData;
        if (mode_ == FRIEND_PARAM_DETAIL_MODE_USE_ITEM)
        {
            // The push mark appears only once the experience animation is over.
            if (processStep_ == USE_ITEM_EXP && AnimFrame > USE_ITEM_EXP_FRAMES) apdat_.resCom_.DrawSeb(g, 202, 155, AppData.RESCOM_SEB_PUSHBLINK_2);
            // This and the next test compare steps by range, so they rely on the order of the
            // USE_ITEM constants; a new step must be placed with that in mind.
            if (item != null && processStep_ >= USE_ITEM_APPLY && processStep_ <= USE_ITEM_CONFIRM) DrawUseItemNumBox(g, 7, 157, item);
            if (processStep_ >= USE_ITEM_PAUSE && processStep_ <= USE_ITEM_EXP) GameView.AddTouch(GameView.ID_KEYCLICK);
            if (c is Character person) DrawJobExSkillBox(g, person, 7, 179);
        }
        if (c is Monster)
        {
            DrawMiniBox(g, 7, 180, 214);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString2("職業:<co=255,0,0>魔物使い</co>とｸｴｽﾄに参加できる", 114, 183, Graphics.ANCHOR_CENTER);
        }
        // Drawn last, over the table and boxes, and only in the two steps where the item and its
        // count are chosen.
        if (mode_ == FRIEND_PARAM_DETAIL_MODE_USE_ITEM && item != null && (processStep_ == USE_ITEM_APPLY || processStep_ == USE_ITEM_COUNT))
            SelectBox(g, item.GetName(), item.GetNum(), "決定");
    }

    /// <summary>The special-skill or team line at the foot of the sheet, and the two commands of a new crew member.</summary>
    void DrawDetailBottom(Graphics g, Human m, Crew c, bool raised, bool hint)
    {
        // Under the roles' box, whose own hint plate would leave half of this line's words showing, the line is not drawn.
        bool underRoles = mode_ == FRIEND_PARAM_DETAIL_MODE_PURSUIT && processStep_ == 2;
        // The line belongs to the parameter mode and, through the hint flag, to the first pursuit
        // page. The new-crew sheet gives up the space to its commands until it is switched to the
        // equipment page.
        if ((!IsNewCrewSheet || processStep_ != 0) && (mode_ == FRIEND_PARAM_DETAIL_MODE_PARAM || hint) && !underRoles)
        {
            // Under a raised sheet the line moves down 19 pixels, from 157 to 176, because the
            // equipment frame reaches lower.
            int r = (raised ? 19 : 0) + (mode_ == FRIEND_PARAM_DETAIL_MODE_USE_ITEM ? 24 : 0);
            if (c is Character person)
            {
                // A Character shows the special skill of its job; other members get the battle
                // label only when they belong to the force, and otherwise nothing.
                DrawJobExSkillBox(g, person, 7, r + 157);
            }
            else if (m.IsForce())
            {
                DrawMiniBox(g, 7, r + 157, 214);
                apdat_.resWindow_.DrawSeb(g, 54, r + 152, AppData.RESWINDOW_SEB_CUTLASS, 0);
                apdat_.resWindow_.DrawSeb(g, 153, r + 152, AppData.RESWINDOW_SEB_CUTLASS, 1);
                // The mini box is pale parchment, on which pale lettering is lost: the label is written dark, as the
                // other texts on that box are.
                g.SetColor(AppData.COLOR_FONT_BLACK);
                g.DrawString(LT("戦闘メンバー"), 114, r + 160, Graphics.ANCHOR_CENTER);
            }
        }
        if (!IsNewCrewSheet || processStep_ != 0) return;
        // The command not chosen is white; the chosen one is written dark on its pale fill, as every focused command is.
        g.SetColor(255, 255, 255);
        // The 0 and 1 here and in the touch values must match what StepDetailParam tests: 0 opens
        // the force form, 1 only closes.
        DrawCommand(g, LT("戦闘に参加"), 74, 160, Graphics.ANCHOR_CENTER, NewCrewChoice == 0, 4, NewCrewChoice == 0, Drug(GameView.VALUE_SELECT_X | 0));
        DrawCommand(g, LT("閉じる"), 154, 160, Graphics.ANCHOR_CENTER, NewCrewChoice == 1, 4, NewCrewChoice == 1, Drug(GameView.VALUE_SELECT_X | 1));
        // Placed at 183 because the two commands occupy the usual place of this line.
        if (c is Character newcomer) DrawJobExSkillBox(g, newcomer, 7, 183);
    }

    /// <summary>
    /// Step 0 draws nothing here. The cursors are the ones the steps move, focus_ for the commands
    /// and RoleCursor for the roles; VALUE_8 goes with value8_, the field behind RoleCursor.
    /// </summary>
    void DrawPursuitMenus(Graphics g, Human m)
    {
        if (processStep_ == 1) DrawSubCommand(g, ary2_, GameView.VALUE_FOCUS, focus_, DetailMembers, 0, false);
        else if (processStep_ == 2) DrawSubCommandCheckBox(g, LT("行動選択"), m, m.crewWorkType_, RoleCursor, GameView.VALUE_8);
    }
}
