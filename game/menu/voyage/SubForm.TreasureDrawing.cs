/// <summary>The drawing of the treasure screens: treasure cells, the list with its information box, the payment panel,
/// the crew effects and the level-up notice.</summary>
public partial class SubForm
{
    const int TREASURE_CELL_W = 56;
    const int TREASURE_CELL_H = 67;
    /// <summary>
    /// A row is the 67-point cell plus a gap of 2. Two rows make 138, the height of the list's
    /// clip, which therefore ends at 185, where the information box begins.
    /// </summary>
    const int TREASURE_ROW_H = 69;
    /// <summary>
    /// Left edge of the first cell before scrolling. The clip and the touch area in the list repeat
    /// this 4 and the 47 below as plain numbers, so they have to move together.
    /// </summary>
    const int TREASURE_LIST_X = 4;
    const int TREASURE_LIST_Y = 47;
    /// <summary>
    /// Frame of the small digit sprites drawn in front of the level number. The next two are
    /// likewise frames of digit sets: the separator between time parts, and the one between the
    /// paid and total amounts.
    /// </summary>
    const int TREASURE_NUM_LV = 12;
    const int TREASURE_TIME_COLON = 10;
    const int TREASURE_COST_SLASH = 16;
    const string TREASURE_SMALL_FORMAT = "8,,+2";

    static readonly int TreasureOuterColor = Graphics.GetColorOfRGB(236, 236, 236);
    static readonly int TreasureInnerColor = Graphics.GetColorOfRGB(125, 124, 121);
    static readonly int TreasureWorkColor = Graphics.GetColorOfRGB(0, 39, 144);
    static readonly int TreasureWorkTextColor = Graphics.GetColorOfRGB(14, 131, 240);
    static readonly int TreasureExplainColor = Graphics.GetColorOfRGB(144, 220, 255);
    static readonly int TreasureMaxColor = Graphics.GetColorOfRGB(240, 255, 0);

    /// <summary>A focused treasure cell with its casket and without its level.</summary>
    public void DrawTreasureBox(Graphics g, Treasure casket, int x, int y) => DrawTreasureBox(g, casket, x, y, true, false, true);

    /// <summary>A 56 × 67 treasure cell: its frame and background, and, with a treasure, the casket, the treasure's icon
    /// (bobbing among sparkles when focused) and its level.</summary>
    public void DrawTreasureBox(Graphics g, Treasure casket, int x, int y, bool showCasket, bool showLv, bool isFocus)
    {
        g.SetColor(TreasureOuterColor);
        g.DrawRect(x, y, TREASURE_CELL_W, TREASURE_CELL_H);
        g.SetColor(TreasureInnerColor);
        g.DrawRect(x + 1, y + 1, TREASURE_CELL_W - 2, TREASURE_CELL_H - 2);
        // The background starts two points in and is 53 wide, so it ends at x + 54, just inside
        // the inner outline's right side at x + 55.
        DrawTreasureBack(g, x + 2, y + 2, TREASURE_CELL_W - 3, TREASURE_CELL_H - 3);
        // An empty cell of the list ends here with only its frame and background. Without the
        // casket the level is left out too, whatever showLv says.
        if (casket == null || !showCasket) return;

        apdat_.resWindow_.DrawSeb(g, x + 29, y + 64, AppData.RESWINDOW_SEB_BIG_CASKET, isFocus ? 1 : 0);
        if (isFocus)
        {
            DrawTreasureSparkles(g, x, y);
            // The table advances one entry per ten counts and wraps at its length: counts 0 to 9
            // use entry 0, 10 to 19 entry 1.
            int bob = up_downTable[loopCounter_ / 10 % up_downTable.Length];
            casket.Draw(g, x + 18, y + 5 + bob);
        }
        else
        {
            casket.Draw(g, x + 18, y + 15);
        }
        if (!showLv) return;
        apdat_.resCom_.DrawSeb(g, x + 3, y + 3, AppData.RESCOM_SEB_NUM_MINI, TREASURE_NUM_LV);
        // lv_ counts from 0, so a treasure with lv_ 0 is shown as level 1. At the last level a
        // mark takes the number's place.
        if (casket.IsLvMax()) apdat_.resCom_.DrawSeb(g, x + 13, y + 4, AppData.RESCOM_SEB_MINIMAX);
        else apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, casket.lv_ + 1, x + 13, y + 3);
    }

    /// <summary>
    /// Each star is {kind, x offset, y offset, phase}. The phase shifts its place in the animation
    /// so that stars with different phases do not twinkle in step: with phase 20, count 35 and 4
    /// frames, (20 + 35) / 10 is 5, which wraps to frame 1.
    /// </summary>
    void DrawTreasureSparkles(Graphics g, int x, int y)
    {
        foreach (int[] star in treasureBoxStars)
        {
            int seb = star[0] == 0 ? AppData.RESEFFECT_SEB_KIRAN_0 : AppData.RESEFFECT_SEB_KIRAN_1;
            // At least 1, because the frame is taken modulo this number and a zero would throw.
            int frames = Math.Max(1, AppData.GetEffectMaxFrame(seb));
            AppData.DrawEffect(g, x + star[1], y + star[2], seb, (star[3] + loopCounter_) / 10 % frames);
        }
    }

    /// <summary>The treasure background tiled over a rectangle, clipped to it.</summary>
    public void DrawTreasureBack(Graphics g, int x, int y, int w, int h)
    {
        Seb back = apdat_.resWindow_.seb[AppData.RESWINDOW_SEB_TRESURE_BACK];
        int[] piece = back.GetSprite(0, 0);
        int tw = piece[Seb.SP_W], th = piece[Seb.SP_H];
        // A piece without a size would divide by zero below. Leaving before ClipRect also keeps
        // the clip pushed and popped in pairs.
        if (tw <= 0 || th <= 0) return;
        g.ClipRect(x, y, w, h, true);
        // The inclusive bound adds a tile for the remainder: a height of 64 with tiles of 20 gives
        // rows 0 to 3, covering 80, and the clip cuts off the surplus.
        for (int row = 0; row <= h / th; row++)
        {
            for (int col = 0; col <= w / tw; col++) apdat_.resWindow_.DrawSeb(g, x + col * tw, y + row * th, AppData.RESWINDOW_SEB_TRESURE_BACK, 0);
        }
        g.PopClip();
    }

    /// <summary>
    /// Draws according to processStep_, which ProTreasureList moves: the effects window alone, or
    /// the list with its information box, and over that the payment panel. The panel comes last
    /// because it first darkens what is already drawn.
    /// </summary>
    public void DrawTreasureList(Graphics g)
    {
        if (processStep_ == TREASURE_LIST_PARAM)
        {
            DrawTreasureEffects(g);
            return;
        }
        Lib.SetCenterOrigin(g);
        bool selecting = processStep_ == TREASURE_LIST_SELECT;
        // This count includes the padding cells, while the heading counts only real treasures:
        // with 5 found, 8 cells are drawn, and with 9, 10 cells.
        int n = TreasureCellCount();
        apdat_.DrawSubBox(g, 13, 13, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("入手した秘宝 全<0>種", ary1_.Size()), 119, 21, Graphics.ANCHOR_CENTER);
        // Scrolling by touch and the scroll bar belong to the selection step only; while an amount
        // is being chosen the list is a still backdrop and select_ stays put.
        if (selecting)
        {
            AddTouchSlipScroll(g, 4, 47, 232, 138, TREASURE_COLUMN_W, n, TREASURE_CELLS_DRAWN, TREASURE_ROWS);
            DrawHorizontallScroll(g, 13, 41, 213, n, TREASURE_CELLS_DRAWN, select_, scrollValue_, TREASURE_ROWS);
        }
        DrawTreasureCells(g, n, selecting);
        if (selecting)
        {
            // Cells run down each column first. Cell 5 is column 2, row 1, so the finger is at x =
            // 116 - camX_ + 57 and y = 69 + 85 = 154. It is drawn after the cells' clip is popped,
            // so the list's edge does not cut it.
            int fx = select_ / TREASURE_ROWS * TREASURE_COLUMN_W - (int)camX_ + 57;
            apdat_.resCom_.DrawSeb(g, fx, select_ % TREASURE_ROWS * TREASURE_ROW_H + 85, AppData.RESCOM_SEB_FINGER_L);
        }
        DrawTreasureInfo(g, TreasureAt(select_));
        // The treasure is not null here: StepTreasureSelect enters this step only for a cell with
        // a treasure that is below its last level and not already improving.
        if (processStep_ == TREASURE_LIST_LV_UP) DrawTreasurePayment(g, TreasureAt(select_));
    }

    /// <summary>
    /// Draws ten cells from scrollValue_ on, though four columns of 58 already fill the clip's 232
    /// points: the fifth column fills the gap while the list slides by camX_.
    /// </summary>
    void DrawTreasureCells(Graphics g, int n, bool selecting)
    {
        g.ClipRect(4, 47, 232, 138, true);
        int last = Math.Min(n, scrollValue_ + TREASURE_CELLS_DRAWN);
        for (int i = Math.Max(0, scrollValue_); i < last; i++)
        {
            int x = i / TREASURE_ROWS * TREASURE_COLUMN_W - (int)camX_ + TREASURE_LIST_X;
            int y = i % TREASURE_ROWS * TREASURE_ROW_H + TREASURE_LIST_Y;
            Treasure t = TreasureAt(i);
            DrawTreasureBox(g, t, x, y, true, true, selecting && i == select_);
            // The cell's index is merged into the touch value, so it must not overlap the bits of
            // VALUE_SELECT. Empty cells are registered too, since this comes before the null
            // check.
            if (selecting) AddTouchSlipClick(g, x, y, TREASURE_CELL_W, TREASURE_CELL_H, GameView.VALUE_SELECT | i);
            if (t == null) continue;
            if (t.new_ == Lib.YES) apdat_.resCom_.DrawSeb(g, x + 37, y + 3, AppData.RESCOM_SEB_NEW);
            // Drawing has a side effect: it marks the treasure as having been on screen.
            // InitTreasureList clears the mark on each opening of the list.
            t.newDelete_ = Lib.YES;
            if (t.lvupStart_ == Lib.YES) DrawTreasureWork(g, t, x, y);
        }
        g.PopClip();
    }

    /// <summary>The running improvement of a cell: its label and the time left as hours, minutes and seconds.</summary>
    static void DrawTreasureWork(Graphics g, Treasure t, int x, int y)
    {
        g.SetColor(TreasureWorkColor);
        g.FillRect(x + 2, y + 42, 53, 24);
        g.SetColor(TreasureWorkTextColor);
        g.DrawString(TextFormat.Create(TREASURE_SMALL_FORMAT), LT("強化..."), x + 29, y + 43, Graphics.ANCHOR_CENTER);
        // Seconds left, held at 0 once the time has run out. 3725 splits into 1 hour, 2 minutes
        // and 5 seconds; hours do not wrap into days, so 90000 gives 25.
        int left = Math.Max(0, t.lvupTime_);
        int seb = AppData.RESCOM_SEB_NUM_MINI_TIME;
        AppData app = apdat_;
        app.DrawNumImage(g, seb, TwoDigits(left / 3600), x + 10, y + 56);
        app.resCom_.DrawSeb(g, x + 20, y + 56, seb, TREASURE_TIME_COLON);
        app.DrawNumImage(g, seb, TwoDigits(left / 60 % 60), x + 25, y + 56);
        app.resCom_.DrawSeb(g, x + 35, y + 56, seb, TREASURE_TIME_COLON);
        app.DrawNumImage(g, seb, TwoDigits(left % 60), x + 40, y + 56);
    }

    /// <summary>The focused treasure's effect, play points and payment so far, or that it is at its last level.</summary>
    void DrawTreasureInfo(Graphics g, Treasure t)
    {
        // The box is drawn before the null check, so that focusing an empty cell shows an empty
        // box.
        apdat_.DrawSubBox(g, 3, 185, 234, 53);
        if (t == null) return;
        Treasure.TreasureInfo info = t.GetInfo();
        g.SetColor(TreasureExplainColor);
        g.DrawString(StringUtil.Replace(info.explain_ ?? "", t.GetReplaceParam()), 120, 190, Graphics.ANCHOR_CENTER);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LTCount("<0>pt", info.clearPoint_, AppData.CommaSeparate(info.clearPoint_)), 228, 205, Graphics.ANCHOR_RIGHT);
        if (t.IsLvMax())
        {
            g.SetColor(TreasureMaxColor);
            g.DrawString(LT("レベルは最大に達しています"), 120, 220, Graphics.ANCHOR_CENTER);
            return;
        }
        DrawTreasureCostLine(g, info.costInfo_, t.subCost_);
    }

    /// <summary>"paid / total" at the right of the information box, with the kind's icon before the paid amount.</summary>
    void DrawTreasureCostLine(Graphics g, int[] cost, int paid)
    {
        const int y = 222;
        bool money = cost[0] == Treasure.COST_TYPE_MONEY;
        // The cost is {kind, amount}, but for food {kind, item, amount}: {COST_TYPE_FOOD, 7, 30}
        // means 30 of item 7.
        int total = cost[0] == Treasure.COST_TYPE_FOOD ? cost[2] : cost[1];
        // The line is built from right to left because the widths vary. If the total's left edge
        // is 205, the separator goes to 196 and the paid amount ends at 194.
        int totalLeft = DrawCostAmount(g, money, total, 225, y);
        apdat_.resCom_.DrawSeb(g, totalLeft - 9, y, AppData.RESCOM_SEB_NUM_YELLOW_2, TREASURE_COST_SLASH);
        int paidLeft = DrawCostAmount(g, money, paid, totalLeft - 11, y);
        if (money) return;
        if (cost[0] == Treasure.COST_TYPE_FOOD) apdat_.itemList_[cost[1]].DrawIcon(g, paidLeft - 18, y - 3);
        else apdat_.resCom_.DrawSeb(g, paidLeft - 18, y - 1, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, cost[0] == Treasure.COST_TYPE_RESOURCES ? 0 : 1);
    }

    /// <summary>An amount right-aligned at x: money digits or plain digits; answers its left edge.</summary>
    int DrawCostAmount(Graphics g, bool money, long amount, int x, int y)
    {
        if (money) return Lib.DrawMoney(g, amount, x, y, Graphics.ANCHOR_RIGHT, 1)[0];
        // DrawNumImage answers a width, whereas DrawMoney's first element is already the left
        // edge; the subtraction gives callers the same result for both.
        int w = apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, Dec(amount), x, y, 0, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
        return x - w;
    }

    /// <summary>The panel over the darkened list where the player chooses how much to pay toward the next level.</summary>
    void DrawTreasurePayment(Graphics g, Treasure t)
    {
        FillFullAlpha(g);
        int ox = g.GetOriginX(), oy = g.GetOriginY();
        // Everything up to the restoring SetOrigin is drawn 30 points higher than its numbers say:
        // the gold panel's 89 lands at 59. The button and the box below it use the normal origin.
        g.SetOrigin(ox, oy - 30);
        apdat_.DrawSubBox(g, 24, 59, 193, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(t.name_ + LT("  Lv") + Dec(t.lv_ + 1), 120, 67, Graphics.ANCHOR_CENTER);
        DrawGoldPanel(g);
        int[] cost = t.GetInfo().costInfo_;
        // Only food has an item index in cost[1]; for the other kinds that place holds the amount.
        int item = cost[0] == Treasure.COST_TYPE_FOOD ? cost[1] : 0;
        // DrawCost answers the left and right edges of what it drew, so the two labels stay 4
        // points clear of an amount of any width.
        int[] owned = Treasure.DrawCost(g, cost[0], item, TreasureOwned(cost), 120, 97, Graphics.ANCHOR_CENTER, false);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT("現在"), owned[0] - 4, 99, Graphics.ANCHOR_RIGHT);
        g.DrawString(LT("所持"), owned[1] + 4, 99, Graphics.ANCHOR_LEFT);
        DrawPaymentField(g, cost, item);
        g.SetOrigin(ox, oy);

        DrawExButton(g, LT("投入"), AppData.COLOR_FONT_WHITE, 120, 114, Graphics.ANCHOR_CENTER, true, Canvas.KEYID_SELECT);
        apdat_.DrawSubBox(g, 24, 144, 193, 74);
        DrawTreasureBox(g, t, 34, 147, true, true, true);
        t.DrawMyCost(g, 152, 158, Graphics.ANCHOR_CENTER);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("投入すると"), 124, 178, Graphics.ANCHOR_LEFT);
        g.DrawString(LT("改良を始めます"), 112, 195, Graphics.ANCHOR_LEFT);
    }

    /// <summary>
    /// The outlines lie around a 240-wide fill that starts at 0, so their sides fall outside the
    /// 240-point layout and only the top and bottom lines frame the panel.
    /// </summary>
    static void DrawGoldPanel(Graphics g)
    {
        g.SetColor(191, 145, 49);
        g.DrawRect(-2, 89, 243, 52);
        g.SetColor(237, 200, 105);
        g.DrawRect(-1, 90, 241, 50);
        g.SetColor(255, 246, 198);
        g.FillRect(0, 91, 240, 49);
    }

    /// <summary>The amount to pay between its arrows, in an input field.</summary>
    void DrawPaymentField(Graphics g, int[] cost, int item)
    {
        g.SetColor(56, 115, 227);
        g.DrawRect(40, 115, 163, 21);
        g.SetColor(129, 166, 237);
        g.DrawRect(41, 116, 161, 19);
        g.SetColor(225, 244, 254);
        g.FillRect(42, 117, 160, 18);
        g.SetColor(AppData.COLOR_COMMAND_BG);
        g.FillRect(44, 118, 156, 16);
        g.SetColor(9, 48, 96);
        // Other languages' words for it are longer: the small letters keep them clear of the left arrow.
        if (Jp()) g.DrawString(LT("投入"), 48, 120, Graphics.ANCHOR_LEFT);
        else g.DrawString(TextFormat.Create(TREASURE_SMALL_FORMAT), LT("投入"), 48, 121, Graphics.ANCHOR_LEFT);
        // Only shows the amount; ChangeTreasurePayment steps it, and StepTreasurePayment sets it
        // to the limit or pays it. It is centred at 136, midway along the arrows' span from 81 to
        // 191.
        Treasure.DrawCost(g, cost[0], item, TreasurePayment, 136, 119, Graphics.ANCHOR_CENTER, true);
        DrawLRArrow(g, 81, 126, 110, true);
    }

    /// <summary>What the treasures add to every crew member's parameters.</summary>
    void DrawTreasureEffects(Graphics g)
    {
        DrawWindowBase(g, 220, 200, 0, WINDOW_OFFSET_Y, LT("秘宝の船員への効果"), 8, true);
        // The last two arguments are the far corner, not a size: a box of 197 by 148 at (12, 27)
        // ends at (208, 174).
        apdat_.DrawBoxOrignal(g, 12, 27, 12 + 197 - 1, 27 + 148 - 1);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT("全ての仲間の能力に加算されます"), 110, 38, Graphics.ANCHOR_CENTER);
        // These sums are built up by ApplyTreasureGain. The index also picks the label's frame, so
        // the array's order must match the order of the label sprites.
        int[] added = apdat_.player_.paramAdd_;
        for (int i = 0; i < added.Length; i++)
        {
            int y = 62 + 18 * i;
            apdat_.resWindow_.DrawSeb(g, 81, y - 1, AppData.RESWINDOW_SEB_PARAM_STR_SHORT_BOLD, i);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString("+" + Dec(added[i]), 142, y, Graphics.ANCHOR_RIGHT);
        }
        g.SetColor(AppData.COLOR_COMMAND_BG);
        g.FillRect(59, 177, 109, 18);
        AddTouch(g, 59, 177, 109, 18, Click());
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("了解"), 110, 180, Graphics.ANCHOR_CENTER);
        apdat_.resCom_.DrawSeb(g, 170, 185, AppData.RESCOM_SEB_FINGER_L);
    }

    /// <summary>
    /// Shows treasure_, set by CreateTreasureLvUpDialog, while ProTreasureLvUpDialog slides the
    /// window in and then waits for the player's confirmation.
    /// </summary>
    public void DrawTreasureLvUpDialog(Graphics g)
    {
        FillFullAlpha(g);
        DrawWindowBase(g, 214, 109, 0, WINDOW_OFFSET_Y, LT("秘宝のレベルアップ"), 8, true);
        apdat_.DrawBoxOrignal(g, 8, 21, 8 + 198 - 1, 21 + 81 - 1);
        // The level is hidden: lv_ still holds the old one here, as ProTreasureLvUpDialog raises
        // it only after the confirmation.
        DrawTreasureBox(g, treasure_, 15, 28, true, false, true);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(treasure_.name_, 139, 34, Graphics.ANCHOR_CENTER);
        g.DrawString(LT("秘宝の改良が"), 139, 57, Graphics.ANCHOR_CENTER);
        g.DrawString(LT("完了しました"), 139, 75, Graphics.ANCHOR_CENTER);
        apdat_.resCom_.DrawSeb(g, 196, 92, AppData.RESCOM_SEB_PUSH_BLINK);
        GameView.AddTouch(GameView.ID_KEYCLICK);
    }
}
