/// <summary>The awakening screens' drawing: the candidate list with the partners it needs, the run with its merge and
/// result, the partner list, and the monster rows and picture boxes they share.</summary>
public partial class SubForm
{
    /// <summary>
    /// Used for a partner's book box and for its touch area alike, so the two stay the same height.
    /// </summary>
    const int FINAL_EVO_BOX_H = 41;
    /// <summary>
    /// End offsets of the slide that opens the merge, negative being up: the upper box, 66 high at
    /// y 4, ends at -72 and so lies wholly above y 0.
    /// </summary>
    const int FINAL_EVO_SLIDE_UP = -76;
    const int FINAL_EVO_SLIDE_DOWN = 100;
    /// <summary>
    /// The heading in the result window is centred at x 95, half of this width, so changing one
    /// means changing the other.
    /// </summary>
    const int FINAL_EVO_RESULT_W = 190;
    const int FINAL_EVO_RESULT_H = 109;
    /// <summary>Where the state mark sits in a partner's book box: its lower right corner.</summary>
    const int PARTNER_MARK_X = 27;
    const int PARTNER_MARK_Y = 28;
    /// <summary>
    /// Serves twice: as the frames a raised number takes to arrive and as the points of starting
    /// distance added per parameter.
    /// </summary>
    const int FINAL_EVO_RAISE_FRAMES = 20;
    const int ROW_SHADE_ALPHA = 128;

    /// <summary>
    /// Draws in step 0 alone; in other steps the method leaves the screen untouched. Rows come from
    /// ary1_, which holds farm entries, and the box below them describes the selected one.
    /// </summary>
    public void DrawFinalEvo(Graphics g)
    {
        if (processStep_ != 0) return;
        DrawWindow(g, 229, 141, 0, WINDOW_OFFSET_Y - 47, LT("覚醒するﾓﾝｽﾀｰの選択"), 0, 0, true, true, true);
        DrawWindowSubFrame(g, 4, 14, 216, 124);
        // A list not set yet counts as empty, so the frame is drawn without rows.
        int rows = ary1_?.Size() ?? 0;
        AddTouchSlipScroll(g, 2, 16, 219, 120, FINAL_EVO_ROW_H, rows, FINAL_EVO_CANDIDATES_SHOWN, 1);
        DrawSlipScroll(g, 223, 16, 120, rows, FINAL_EVO_CANDIDATES_SHOWN, select_, scrollValue_, 1);
        // Wide enough on the left for the pointer of the selected row, as in the partner list.
        g.ClipRect(-6, 16, 235, 120, true);
        // One row beyond the visible count is drawn, because a scroll stopped between two rows
        // shows part of both the first and the last; the clip cuts off what sticks out.
        for (int row = scrollValue_; row < scrollValue_ + FINAL_EVO_CANDIDATES_SHOWN + 1 && row < rows; row++)
        {
            // Rows are placed by their absolute index and then shifted by the scroll in points:
            // with camY_ at 12.5, row 0 sits at 16 - 12 = 4.
            int y = 16 + FINAL_EVO_ROW_H * row - (int)Math.Floor(camY_);
            Monster m = EntryMonster(ary1_.ElementAt(row));
            AddTouchSlipClick(g, 2, y, 219, FINAL_EVO_ROW_H, GameView.VALUE_SELECT | row, false);
            DrawFinalEvoMonsterLongBox(g, 2, y, m, MonsterRowView, row == select_, true);
            // A candidate that cannot be awakened now is darkened. The shade goes over the
            // finished row but under the cursor, so the pointer keeps its full brightness.
            if (StaminaRankShort(m) || GetFinalEvoCheckText(m).Length > 0)
            {
                // The two weights add up to 255: black counts 128 and the row beneath 127, which
                // leaves it at about half brightness.
                g.SetRenderMode(Graphics.OP_ADD, ROW_SHADE_ALPHA, 255 - ROW_SHADE_ALPHA);
                g.SetColor(0, 0, 0);
                g.FillRect(2, y, 219, FINAL_EVO_ROW_H);
                g.SetRenderMode();
            }
            if (row == select_) DrawRowCursor(g, y - 1, true, 8, AppData.RESCOM_SEB_FINGER_R);
        }
        // The box with the needs starts at y 142, below the clipped area that ends at 136, so the
        // clip has to go first.
        g.PopClip();
        DrawFinalEvoNeeds(g);
    }

    /// <summary>The bottom box of the candidate list: the level the partners need, the partner kinds with their state marks
    /// and a line about the focused one.</summary>
    void DrawFinalEvoNeeds(Graphics g)
    {
        Monster c = SelectedCandidate;
        if (c == null) return;
        apdat_.DrawSubBox(g, 0, 142, 229, 82);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("Lv<0>以上の下記ﾓﾝｽﾀｰが必要です", c.GetModel().GetFinalEvoLv()), 114, 148, Graphics.ANCHOR_CENTER);
        Vector<EnemyModel> partners = PartnerModels(c);
        int n = partners?.Size() ?? 0;
        bool hint = true;
        // Moving to a candidate with fewer partners can leave the focus past the end. It is pulled
        // back to the last partner and the hint is left out for this frame: focus 3 with two
        // partners becomes 1.
        if (n > 0 && !Lib.CheckLength(partners, PartnerFocus))
        {
            PartnerFocus = n - 1;
            hint = false;
        }
        for (int i = 0; i < n; i++)
        {
            EnemyModel p = partners.ElementAt(i);
            // Boxes stand 44 points apart, at x 7, 51, 95 and so on; the touch areas below use the
            // same x.
            int x = 7 + 44 * i;
            DrawPictureBookBox(g, p, x, 162, BOOK_BOX_W, FINAL_EVO_BOX_H, i == PartnerFocus, -1);
            // The state picks the frame of the mark, so a new slot state also needs an entry in
            // SLOT_ICON_FRAME.
            int state = PartnerSlotState(c, p, out _);
            apdat_.resCom_.DrawSeb(g, x + PARTNER_MARK_X, 162 + PARTNER_MARK_Y, AppData.RESCOM_SEB_COMPATI, SLOT_ICON_FRAME[state]);
            TouchOption option = TouchOption.Create().Flag(TouchOption.FLAG_MARKER);
            option.keys = [Canvas.KEY_1];
            GameView.AddTouch(g, GameView.ID_DLGSEL, x, 162, BOOK_BOX_W, FINAL_EVO_BOX_H, GameView.VALUE_1 | i, option);
        }
        // Without partners there is no element to describe, and reading PartnerFocus from the
        // vector would fail.
        if (!hint || n == 0) return;
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString2(PartnerHint(c, partners.ElementAt(PartnerFocus)), 114, 208, Graphics.ANCHOR_CENTER);
    }

    /// <summary>
    /// Turns the slot state into advice for the player; states not listed give an empty line. For
    /// an undiscovered partner the medal cost and the book number, which is sortID_ plus one,
    /// travel as one tab-separated argument: cost 5 and sortID_ 41 give "5", a tab and "42".
    /// </summary>
    static string PartnerHint(Monster c, EnemyModel p) => PartnerSlotState(c, p, out Monster aboard) switch
    {
        SLOT_MISSING => LT("<0>は牧場にいません", p.name_),
        SLOT_LEVEL_SHORT => LT("<0>のレベルが足りません", p.name_),
        SLOT_ABOARD => LT("<0>を<br>牧場に戻してください", aboard.GetName()),
        SLOT_UNDISCOVERED => p.IsBirth()
            ? LT("メダル <0>枚でNo.<1>の情報を開きます", p.GetBookOpenCost() + "\t" + (p.sortID_ + 1))
            : LT("このモンスターはメダルで情報を開けません"),
        _ => "",
    };

    /// <summary>A 219-point row for a monster: name, leader stars and level, or its six parameters; with
    /// <paramref name="check"/> a lock shows the stamina rank the awakening needs.</summary>
    public void DrawFinalEvoMonsterLongBox(Graphics g, int x, int y, Monster monster, int mode, bool focus, bool check)
    {
        g.SetColor(174, 205, 232);
        g.FillRect(x + 2, y, 216, 1);
        DrawFinalEvoMonsterBox(g, x + 3, y + 1, monster, focus);
        // The parameters take the place of the name and level, so the mark for a monster aboard
        // and the lock do not appear in this mode.
        if (mode == 1)
        {
            DrawMonsterParams(g, x, y, monster);
            return;
        }
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(monster.GetName(), x + 50, y + 5);
        monster.DrawReaderStar(g, x + 146, y + 4);
        g.SetColor(107, 153, 164);
        g.DrawString(LT("モンスター Lv") + Dec(monster.GetLv()), x + 50, y + 24);
        // A monster with a walking figure is aboard ship. Its mark uses the same corner as the
        // lock, hence the return before the stamina check.
        if (monster.human_ != null)
        {
            g.SetColor(255, 0, 0);
            g.DrawString("船内", x + 178, y + 24, Graphics.ANCHOR_CENTER);
            return;
        }
        if (!check || !StaminaRankShort(monster)) return;
        int rank = monster.GetModel().GetFinalEvoUseStaminaRank();
        // The lock, the rank mark and the number move left together as the number widens, by 4
        // points per step: the lock starts at x + 157, x + 153 or x + 149.
        int s = Lib.GetNumWidth(rank) switch { 1 => 21, 2 => 25, _ => 29 };
        apdat_.resCom_.DrawSeb(g, x - s + 178, y + 22, AppData.RESCOM_SEB_LOCK);
        apdat_.resGame_.DrawSeb(g, x - s + 192, y + 27, AppData.RESGAME_SEB_RANK);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_RED, rank, x - s + 212, y + 26);
    }

    void DrawMonsterParams(Graphics g, int x, int y, Monster monster)
    {
        // Parameters fill three columns of two rows, top to bottom: number 3 has 3 / 2 = 1 and 3 %
        // 2 = 1, so it lands in the middle column at x + 116, lower row.
        for (int p = 0; p < PARAM_COUNT; p++)
        {
            int c = x + (p / 2) switch { 0 => 51, 1 => 116, _ => 169 };
            int row = p % 2 == 0 ? y + 6 : y + 23;
            apdat_.resWindow_.DrawSeb(g, c - 2, row, AppData.RESWINDOW_SEB_PARAM_STR_SHORT_BOLD, p);
            // The first column centres its values, while the other two align them on the right.
            if (p < 2) apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, monster.GetParam(p), c + 38, row + 1, 0, Graphics.ANCHOR_CENTER);
            else apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, monster.GetParam(p), c + 46, row + 1, 0, Graphics.ANCHOR_RIGHT);
        }
    }

    /// <summary>A 41 x 38 box with the monster, its level and its experience; <paramref name="focus"/> animates it.</summary>
    public void DrawFinalEvoMonsterBox(Graphics g, int x, int y, Monster monster, bool focus)
    {
        DrawGreenBox(g, x, y);
        g.ClipRect(x + 2, y + 16, 38, 21, true);
        // Every kind's sheet has the same layout with the feet on one line, so the size's height offset, which would push
        // the larger kinds out of the box, is not added.
        monster.Draw(g, x + 20, y + 39, 0, AppData.RESENEMY_SEB_WALK_RIGHT, EnemyMotionFrame(AppData.RESENEMY_SEB_WALK_RIGHT, focus));
        g.PopClip();
        apdat_.resCom_.DrawSeb(g, x + 9, y + 4, AppData.RESCOM_SEB_NUM_MINI, 12);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, monster.GetLv(), x + 34, y + 4, 0, Graphics.ANCHOR_RIGHT);
        Lib.DrawMater(g, apdat_.resWindow_, AppData.RESWINDOW_SEB_EXP_GAUGE_S, x + 10, y + 13, monster.GetNextExpRatio(), null);
    }

    /// <summary>
    /// The choosing step and the slide share one drawing method, so the slide starts from exactly
    /// the picture the player was looking at.
    /// </summary>
    public void DrawFinalEvoExe(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        switch (processStep_)
        {
            case FINAL_EVO_EXE_STEP_SELECT:
            case FINAL_EVO_EXE_STEP_EFFECT:
                DrawFinalEvoSetUp(g, processStep_ == FINAL_EVO_EXE_STEP_EFFECT);
                break;
            case FINAL_EVO_EXE_STEP_EFFECT_1:
            case FINAL_EVO_EXE_STEP_EFFECT_2:
                DrawFinalEvoStage(g);
                // The veil whitens as partners are used up: ary1_ holds all of them and ary2_
                // those still to merge. With one of four gone the ratio is 25 and the alpha 25 *
                // 255 / 100 = 63. It is drawn before the boxes and sparkles, which stay clear
                // above it.
                if (processStep_ == FINAL_EVO_EXE_STEP_EFFECT_2) DrawWhiteVeil(g, Lib.GetRatio(ary1_.Size() - ary2_.Size(), ary1_.Size()) * 255 / 100);
                for (int i = 0; i < ary2_.Size(); i++)
                {
                    var p = (MergingPartner)ary2_.ElementAt(i);
                    DrawFinalEvoMonsterBox(g, p.X, p.Y, EntryMonster(p.Entry), false);
                }
                DrawSparkles(g);
                break;
            case FINAL_EVO_EXE_STEP_WINDOW_OPEN:
            case FINAL_EVO_EXE_STEP_ADD_PARAM:
                DrawFinalEvoResult(g);
                break;
        }
    }

    /// <summary>
    /// The backdrop is left out while resEvent_ is null; the egg place and the monster are drawn
    /// regardless.
    /// </summary>
    void DrawFinalEvoStage(Graphics g)
    {
        resEvent_?.DrawSeb(g, 0, 72, 0);
        apdat_.resEgg_.DrawSeb(g, 120, 146, AppData.RESEGG_SEB_EGG_PLACE, 1);
        evoMonster_.Draw(g, 120, 140, 0, AppData.RESENEMY_SEB_WALK_DOWN, EnemyMotionFrame(AppData.RESENEMY_SEB_WALK_DOWN, true));
    }

    void DrawFinalEvoSetUp(Graphics g, bool sliding)
    {
        // Both offsets stay 0 while choosing. During the slide t runs from 0 to -76 for the upper
        // box and b from 0 to 100 for the parameters and the button.
        int t = sliding ? Graph.Easing(0, FINAL_EVO_SLIDE_UP, FINAL_EVO_SLIDE_FRAMES, frame_, EASE_SMOOTH) : 0;
        int b = sliding ? Graph.Easing(0, FINAL_EVO_SLIDE_DOWN, FINAL_EVO_SLIDE_FRAMES, frame_, EASE_SMOOTH) : 0;
        apdat_.DrawSubBox(g, 5, t + 4, 230, 66);
        if (!sliding)
        {
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString("合成するﾓﾝｽﾀｰを変更できます", 120, t + 10, Graphics.ANCHOR_CENTER);
        }
        for (int i = 0; i < ary1_.Size(); i++)
        {
            // The monster boxes keep y 24 and close in on the merge centre sideways; the second
            // one, for instance, starts from 11 + 44 = 55.
            int x = sliding ? Graph.Easing(11 + 44 * i, MERGE_CENTRE_X, FINAL_EVO_SLIDE_FRAMES, frame_, EASE_SMOOTH) : 11 + 44 * i;
            DrawFinalEvoMonsterBox(g, x, 24, EntryMonster(ary1_.ElementAt(i)), !sliding && i == select_);
            // No arrow and no touch area during the slide, so the partners cannot be changed by
            // touch once the merge has begun.
            if (sliding) continue;
            if (i == select_) DrawLRArrow(g, x + 9, 45, 24, false);
            AddTouch(g, x, 24, 40, 41, Drug(GameView.VALUE_SELECT | i));
        }
        DrawFinalEvoStage(g);
        DrawParamBox(g, evoMonster_, 21, b + 154, null, 0, false);
        // The button still slides out visibly, but with -1 in place of its key.
        DrawExButton(g, LT("合成開始"), AppData.COLOR_FONT_WHITE, 120, b + 208, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, true, sliding ? -1 : Canvas.KEYID_1);
    }

    /// <summary>White over the whole game view, at alpha 0 to 255.</summary>
    void DrawWhiteVeil(Graphics g, int alpha)
    {
        // The fill needs the origin at 0, 0, so the caller's origin is saved and put back.
        // Blending is used below 255 only, with weights that add up to 255: alpha 63 keeps 192
        // parts of the picture.
        if (alpha <= 0) return;
        int originX = g.GetOriginX();
        int originY = g.GetOriginY();
        g.SetOrigin(0, 0);
        if (alpha < 255) g.SetRenderMode(Graphics.OP_ADD, alpha, 255 - alpha);
        g.SetColor(255, 255, 255);
        view_.FillWholeView(g);
        g.SetRenderMode();
        g.SetOrigin(originX, originY);
    }

    void DrawSparkles(Graphics g)
    {
        for (int i = 0; i < (ary3_?.Size() ?? 0); i++)
        {
            var s = (Sparkle)ary3_.ElementAt(i);
            int frames = AppData.GetEffectMaxFrame(s.Effect);
            // The phase shifts sparkles of the same effect against each other: counter 25 and
            // phase 3 with 10 frames show frame 8. An effect without frames would divide by zero,
            // so it shows frame 0.
            AppData.DrawEffect(g, s.X, s.Y, s.Effect, frames > 0 ? (loopCounter_ + s.Phase) % frames : 0);
        }
    }

    void DrawFinalEvoResult(Graphics g)
    {
        // Full white carries on from the merge, whose veil reaches alpha 255 once ary2_ is empty.
        DrawWhiteVeil(g, 255);
        int originX = g.GetOriginX();
        int originY = g.GetOriginY();
        g.SetOrigin(0, 0);
        bool open = processStep_ == FINAL_EVO_EXE_STEP_ADD_PARAM;
        // While opening, frame_ drives the window; afterwards it drives the raised numbers, so the
        // window is held at its last frame. The clone gives this method a position array of its
        // own.
        int[] pos = (int[])DrawMoveWindow(g, evoMonster_.GetName(), 0, FINAL_EVO_RESULT_W, FINAL_EVO_RESULT_H,
            open ? FINAL_EVO_WINDOW_FRAMES : frame_, FINAL_EVO_WINDOW_FRAMES, false, 0).Clone();
        if (open) DrawFinalEvoRaises(g, pos[0], pos[1]);
        g.SetOrigin(originX, originY);
    }

    /// <summary>
    /// Coordinates are relative to the window's corner. The origin is changed here and not
    /// restored; the caller does that.
    /// </summary>
    void DrawFinalEvoRaises(Graphics g, int left, int top)
    {
        g.SetOrigin(left, top);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString("能力の最大値が大幅アップ", 95, 19, Graphics.ANCHOR_CENTER);
        int[] raises = evoMonster_.GetModel().finalEvoParam_ ?? [];
        for (int p = 0; p < PARAM_COUNT; p++)
        {
            int col = 84 * (p % 2);
            int row = 17 * (p / 2);
            apdat_.resWindow_.DrawSeb(g, 23 + col, 34 + row, AppData.RESWINDOW_SEB_PARAM_STR_SHORT_BOLD, p);
            // A parameter without a raise keeps its label and gets no number; this also covers a
            // raise table that is missing or too short.
            if (p >= raises.Length || raises[p] <= 0) continue;
            // Numbers rise from 20 * (p + 1) points below, 20 for the first and 120 for the sixth,
            // and come to rest together at frame 20. The clip hides them until they are near, so
            // they come into sight one after another.
            int e = Graph.Easing(FINAL_EVO_RAISE_FRAMES * (p + 1), 0, FINAL_EVO_RAISE_FRAMES, frame_, EASE_SMOOTH);
            g.ClipRect(51 + col, 30 + row, 53, 20, true);
            Lib.DrawCommaNum(g, raises[p], 53 + col, 36 + row + e, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, 0, 1);
            g.PopClip();
        }
        // Until blink_ is set there is neither a prompt nor a touch area to go on with.
        if (!blink_) return;
        // Shown for 8 counts and hidden for the next 8.
        if (loopCounter_ / 8 % 2 == 0) apdat_.resCom_.DrawSeb(g, 179, 100, AppData.RESCOM_SEB_PUSH_BLINK);
        // The touch area covers the whole game view, so it must not be measured from the window's
        // corner.
        g.SetOrigin(0, 0);
        AddTouch(g, 0, 0, view_.GetGameWidth(), view_.GetGameHeight(), Click());
    }

    public void DrawFinalEvoList(Graphics g)
    {
        DrawWindow(g, 229, 181, 0, WINDOW_OFFSET_Y - 7, LT("合成するﾓﾝｽﾀｰの選択"), 0, 0, true, true, true);
        DrawWindowSubFrame(g, 4, 14, 216, 164);
        int rows = ary1_?.Size() ?? 0;
        AddTouchSlipScroll(g, -6, 16, 235, 160, FINAL_EVO_ROW_H, rows, FINAL_EVO_PARTNERS_SHOWN, 1);
        DrawSlipScroll(g, 223, 16, 160, rows, 5, select_, scrollValue_, 1);
        g.ClipRect(-6, 16, 235, 160, true);
        for (int row = scrollValue_; row < scrollValue_ + FINAL_EVO_PARTNERS_SHOWN + 1 && row < rows; row++)
        {
            int y = 16 + FINAL_EVO_ROW_H * row - (int)Math.Floor(camY_);
            object entry = ary1_.ElementAt(row);
            AddTouchSlipClick(g, 2, y, 219, FINAL_EVO_ROW_H, GameView.VALUE_SELECT | row, false);
            // The last argument is false here, so no lock is shown for a short stamina rank.
            DrawFinalEvoMonsterLongBox(g, 2, y, EntryMonster(entry), MonsterRowView, row == select_, false);
            if (row == select_) DrawRowCursor(g, y - 1, true, 219, AppData.RESCOM_SEB_FINGER_L);
            // The tick compares references: the marked row is the very entry held in object_, not
            // one that merely equals it.
            apdat_.resWindow_.DrawSeb(g, -4, y + 12, AppData.RESWINDOW_SEB_CHECK_BOX, entry == object_ ? 1 : 0);
        }
        g.PopClip();
    }
}
