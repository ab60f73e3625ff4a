/// <summary>The monster farm's drawing: the top menu, the farm window with its grid, the panel of the selected cell, the
/// enlargement bar and the overlays of the menus and dialogs.</summary>
public partial class SubForm
{
    /// <summary>Cells drawn at once, from the first in view.</summary>
    const int FARM_CELLS_DRAWN = 12;
    const int FARM_GRID_X = 10;
    const int FARM_GRID_Y = 22;
    /// <summary>
    /// Rows are 56 points apart and a cell covers 52, which leaves a gap of 4; two rows take 56 +
    /// 52 = 108, the height used for the grid's clips and its scroll area.
    /// </summary>
    const int FARM_ROW_H = 56;
    /// <summary>
    /// Sizes as DrawRect takes them: the far edges lie at x + 39 and y + 51, so a cell covers 40 by
    /// 52 points, the size DrawFarmCells gives its touch area.
    /// </summary>
    const int FARM_CELL_W = 39;
    const int FARM_CELL_H = 51;
    /// <summary>Where the hand at the chosen pen points from: its tip inside the pen's right edge, so that at the far end
    /// of its two-point swing the hand still ends three points before the "Free" of a free pen beside it (the label,
    /// centred in that pen, begins about 8 points into it).</summary>
    const int FARM_FINGER_X = 31;
    /// <summary>The enlargement line rises by this much while the faster-hatching day runs, to make room for its notice.</summary>
    const int FARM_BONUS_LIFT = -6;
    /// <summary>
    /// Replaces the lift of a focused monster, it is not added to it; see DrawFarmCellMonster.
    /// </summary>
    const int ABOARD_LIFT = -12;

    /// <summary>
    /// The cursor's frames from the outside in, each one point further inside the cell; the number
    /// of colours is the cursor's thickness.
    /// </summary>
    static readonly int[] FARM_CURSOR_COLORS =
    [
        Graphics.GetColorOfRGB(126, 255, 3), Graphics.GetColorOfRGB(226, 255, 77), Graphics.GetColorOfRGB(226, 255, 77),
        Graphics.GetColorOfRGB(126, 255, 3), Graphics.GetColorOfRGB(126, 255, 3),
    ];

    static int White => AppData.COLOR_FONT_WHITE;

    /// <summary>
    /// The greeting draws nothing and the selection draws the top menu alone. Every other step
    /// draws the farm window first and then its own menu or dialog over it; a step without a case
    /// in the second switch shows just the window.
    /// </summary>
    public void DrawWharfShopEgg(Graphics g)
    {
        switch (processStep_)
        {
            case WHARF_SHOP_EGG_PRO_GREETING: return;
            case WHARF_SHOP_EGG_PRO_SELECT: DrawFarmTopMenu(g); return;
        }
        DrawFarmWindow(g);
        switch (processStep_)
        {
            case WHARF_SHOP_EGG_PRO_EGG_COMMAND: DrawFarmEggMenu(g); break;
            case WHARF_SHOP_EGG_PRO_SALE_DIALOG:
                // The occupant is checked by type at each dialog, so an empty cell or the other
                // kind of occupant leaves the window without one.
                if (FarmOccupant is Egg egg)
                {
                    // The choice of this dialog lives in value1_, while the other dialogs use
                    // focus_; the field and the VALUE_ constant passed with it must name the same
                    // one, or a touch would change a choice that is not shown.
                    _drawObjDialog(g, egg, [LT("売却する"), LT("戻る")], LT("<0>Ｇで売却します", AppData.CommaSeparate(egg.GetPrice())), value1_, GameView.VALUE_1);
                }
                break;
            case WHARF_SHOP_EGG_PRO_MONSTER_COMMAND: DrawFarmMonsterMenu(g); break;
            case WHARF_SHOP_EGG_PRO_GOOD_BYE_COMMAND:
                if (FarmOccupant is Monster partWith)
                {
                    _drawObjDialog(g, partWith, [LT("別れる"), LT("戻る")], LT("<0>Ｇで売却します", AppData.CommaSeparate(partWith.GetSalePrice())), focus_, GameView.VALUE_FOCUS);
                }
                break;
            case WHARF_SHOP_EGG_PRO_SHIP_TO_FARM:
                if (FarmOccupant is Monster aboard)
                {
                    _drawObjDialog(g, aboard, [LT("船内から牧場へ"), LT("戻る")], LT("船内のﾓﾝｽﾀｰを牧場に送ります"), focus_, GameView.VALUE_FOCUS);
                }
                break;
        }
    }

    void DrawFarmTopMenu(Graphics g)
    {
        // The labels go into a new array because the lottery entry may be rewritten below;
        // EGG_SHOP_MODE itself must stay as it is.
        string[] entries = new string[EGG_SHOP_MODE.Length];
        for (int i = 0; i < entries.Length; i++) entries[i] = LT(EGG_SHOP_MODE[i]);
        // On the bonus day the discount wording alternates with the plain one: counter 0 to 11
        // shows it, 12 to 23 does not.
        if (apdat_.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_MONSTER_LOTTERY) && loopCounter_ / 12 % 2 == 0)
        {
            entries[EGG_SHOP_MODE_LOTTERY] = LT("<co=255,0,0>本日</co><0><co=255,0,0>割引</co>", entries[EGG_SHOP_MODE_LOTTERY]);
        }
        int offset = WINDOW_OFFSET_Y;
        int[] box;
        try
        {
            // The window offset is shared, so it is changed for this one call and put back in
            // finally; an exception while drawing cannot leave later windows shifted by 20.
            WINDOW_OFFSET_Y = offset - 20;
            box = (int[])DrawSubCommandBox(g, wharfArea_?.GetBlock()?.name_ ?? "", entries, mode_, GameView.VALUE_MODE).Clone();
        }
        finally
        {
            WINDOW_OFFSET_Y = offset;
        }
        int originX = g.GetOriginX();
        int originY = g.GetOriginY();
        // The box's numbers are used as absolute positions, so the origin is moved to zero for the
        // explanation strip and restored at the end for the caller.
        g.SetOrigin(0, 0);
        int bottom = box[1] + box[3];
        DrawMiniBox(g, box[0] - 31, bottom + 4, 196);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        // A mode outside the table shows the first explanation instead of failing on the index.
        int mode = Lib.CheckLength(EGG_SHOP_MODE_EXPLAIN, mode_) ? mode_ : 0;
        // The middle of a 240-point layout centred in the game's width: a width of 240 gives 120,
        // a width of 320 gives 40 + 120 = 160.
        g.DrawString(EGG_SHOP_MODE_EXPLAIN[mode], (view_.GetGameWidth() - 240) / 2 + 120, bottom + 8, Graphics.ANCHOR_CENTER);
        g.SetOrigin(originX, originY);
    }

    /// <summary>
    /// Cells are numbered down each column, then on to the next, so the quotient by FARM_ROWS is
    /// the column and the remainder, in FarmCellY, the row. The camera is floored, not truncated,
    /// so that scrolling steps evenly through zero: -0.5 becomes -1, where a cast would give 0.
    /// </summary>
    static int FarmCellX(int n, float camX) => n / FARM_ROWS * FARM_COLUMN_W - (int)Math.Floor(camX) + FARM_GRID_X;

    static int FarmCellY(int n) => n % FARM_ROWS * FARM_ROW_H + FARM_GRID_Y;

    void DrawFarmWindow(Graphics g)
    {
        Player player = apdat_.player_;
        bool swap = processStep_ == WHARF_SHOP_EGG_PRO_CHANGE;
        // The grid takes touches and shows its scroll bar and pointer in these two steps alone;
        // behind a menu or dialog the same window is drawn without them.
        bool interactive = swap || processStep_ == WHARF_SHOP_EGG_PRO_FARM;
        int capacity = player.GetFarmMax();
        // A SwapSource of -1 means that the first cell of the exchange is not chosen yet, so the
        // title asks for the source and afterwards for the destination.
        string title = swap ? LT(SwapSource == -1 ? "交換元を選択" : "交換先を選択") : LT("ﾓﾝｽﾀｰ牧場         ﾀﾏｺﾞ <0>個所持", player.GetWarehouseEggNum());
        DrawWindow(g, 229, 182, 0, WINDOW_OFFSET_Y - 20, title, 0, 0, true, true, true);
        if (processStep_ == WHARF_SHOP_EGG_PRO_FARM)
        {
            // The touch area over the title acts as the first soft key. Both variants end at x =
            // 210; the wording that is not Japanese starts 8 points further left.
            if (Jp()) AddTouch(g, 126, -9, 84, 16, Click(Canvas.KEYID_SOFT1));
            else AddTouch(g, 118, -9, 92, 16, Click(Canvas.KEYID_SOFT1));
        }
        if (interactive)
        {
            // The scroll area has the same rectangle as the clip in DrawFarmCells; change them
            // together, or touches and picture part.
            AddTouchSlipScroll(g, FARM_GRID_X, FARM_GRID_Y, 208, 108, FARM_COLUMN_W, capacity, FARM_CELLS_DRAWN, FARM_ROWS);
            DrawHorizontallScroll(g, FARM_GRID_X, 14, 208, capacity, FARM_CELLS_DRAWN, FarmCell, scrollValue_, FARM_ROWS);
        }
        // The order matters: the swap hand and the pointer go over the cells and would be covered
        // if they were drawn before them.
        DrawFarmCells(g, player, capacity, interactive);
        DrawFarmSwapMark(g, swap);
        if (interactive) DrawFarmPointer(g);
        DrawFarmPanel(g, player, swap);
        // During an exchange the bar is left out, and with it the touch area that enlarges the
        // farm.
        if (!swap) DrawFarmBottomBar(g, player, capacity);
    }

    void DrawFarmCells(Graphics g, Player player, int capacity, bool interactive)
    {
        // The list holds entries and not cells: DrawEggShopBox looks up each cell's entry by its
        // number, so free cells need no place in the list.
        Vector entries = player.GetFarmMonsters(scrollValue_, scrollValue_ + FARM_CELLS_DRAWN);
        g.SetClip(FARM_GRID_X, FARM_GRID_Y, 208, 108);
        // Ends at the farm's capacity or after twelve cells, whichever comes first: from a scroll
        // of 4 with room to spare it draws cells 4 to 15.
        for (int n = scrollValue_; n < capacity && n <= scrollValue_ + FARM_CELLS_DRAWN - 1; n++)
        {
            int x = FarmCellX(n, camX_);
            int y = FarmCellY(n);
            DrawEggShopBox(g, entries, n, x, y, n == FarmCell);
            // The cell number is put into the low bits of the touch value, so VALUE_SELECT must
            // leave those bits free.
            if (interactive) AddTouchSlipClick(g, x, y, 40, 52, GameView.VALUE_SELECT | n, true);
        }
        // The cursor is drawn after all the cells, so no neighbour covers it, but still under the
        // grid's clip, so it is cut off with a cell scrolled half out.
        int cx = FarmCellX(FarmCell, camX_);
        int cy = FarmCellY(FarmCell);
        for (int i = 0; i < FARM_CURSOR_COLORS.Length; i++)
        {
            g.SetColor(FARM_CURSOR_COLORS[i]);
            // Each frame moves in by i and loses 2 * i in size, which keeps it centred: the fifth
            // starts 4 points in and measures 31 by 43.
            g.DrawRect(cx + i, cy + i, FARM_CELL_W - 2 * i, FARM_CELL_H - 2 * i);
        }
        g.ClearClip();
    }

    /// <summary>
    /// Marks the cell picked first in an exchange; nothing is drawn until SwapSource is set.
    /// </summary>
    void DrawFarmSwapMark(Graphics g, bool swap)
    {
        if (!swap || SwapSource == -1) return;
        // The clip is wider than the grid and begins 20 points above it, so that the hand may
        // reach over the grid's edge.
        g.SetClip(0, 2, 228, 108);
        apdat_.resCom_.DrawSeb(g, FarmCellX(SwapSource, camX_) + 20, FarmCellY(SwapSource) + 10, AppData.RESCOM_SEB_HAND_CATCH);
        g.ClearClip();
    }

    /// <summary>The pointer beside the selected cell, and a glow at both edges of the grid that pulses with the frames.</summary>
    void DrawFarmPointer(Graphics g)
    {
        g.SetClip(0, FARM_GRID_Y, 228, 108);
        apdat_.resCom_.DrawSeb(g, FarmCellX(FarmCell, camX_) + FARM_FINGER_X, FarmCellY(FarmCell) + 26, AppData.RESCOM_SEB_FINGER_L);
        g.ClearClip();
        int s = (int)Math.Floor(Lib.Sin(12 * loopCounter_) * 100);
        // The sine, scaled to -100 to 100, becomes an opacity in hundredths: s = -100 gives 25500
        // and a weight of 255, s = 0 gives 12750 and 127, s = 100 gives 0. As a moves in steps of
        // 255, the test below skips the glow just when it would be zero.
        int a = (100 - s) / 2 * 255;
        if (a < 100) return;
        g.SetRenderMode(Graphics.OP_ADD, a / 100, 255 - a / 100);
        ResourceManager game = apdat_.resGame_;
        DrawStretched(g, game, AppData.RESGAME_SEB_TOUCH_SCR_BAR, 3, 0, FARM_GRID_Y, 10, 108);
        DrawStretched(g, game, AppData.RESGAME_SEB_TOUCH_SCR_BAR, 1, 229, FARM_GRID_Y, 10, 108);
        game.DrawSeb(g, 0, 76, AppData.RESGAME_SEB_TOUCH_SCR_ARW, 3);
        game.DrawSeb(g, 229, 76, AppData.RESGAME_SEB_TOUCH_SCR_ARW, 1);
        // Ends the additive mode; without this call whatever is drawn next would be added to the
        // picture too.
        g.SetRenderMode();
    }

    /// <summary>A sprite frame stretched to <paramref name="w"/> x <paramref name="h"/> points from (x, y).</summary>
    static void DrawStretched(Graphics g, ResourceManager res, int seb, int frame, int x, int y, int w, int h)
    {
        // The size comes from the first sprite of the frame. A missing or empty sprite is skipped,
        // which also keeps the divisions below from dividing by zero.
        int[] part = res.seb[seb].GetSprite(frame, 0);
        if (part == null || part[Seb.SP_W] < 1 || part[Seb.SP_H] < 1) return;
        // The cast to float keeps the fraction: 10 points from a sprite 4 wide give 2.5, not 2.
        Lib.DrawScaleSeb(g, res, x, y, seb, frame, (float)w / part[Seb.SP_W], (float)h / part[Seb.SP_H]);
    }

    void DrawFarmPanel(Graphics g, Player player, bool swap)
    {
        // A cell without an entry and an entry without an occupant both arrive as null. The hint
        // to place an egg is held back during an exchange, when the panel of an empty cell stays
        // blank.
        switch (player.GetFarmMonster(FarmCell)?[1])
        {
            case Monster monster: DrawParamBox(g, monster, 16, 133, null, 0, true); break;
            case Egg egg: DrawEggColorbox(g, egg, 16, 133); break;
            case null when !swap:
                apdat_.DrawSubBox(g, 8, 133, 213, 45);
                g.SetColor(White);
                g.DrawString("タッチでたまご配置", 114, 155, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                break;
        }
    }

    /// <summary>
    /// Two nested frames and a filling that starts inside them: for w = 57 the outer frame spans x
    /// to x + 57, the inner x + 1 to x + 56, and the filling takes the 54 points between, hence w -
    /// 3.
    /// </summary>
    static void DrawBarPanel(Graphics g, int x, int w)
    {
        g.SetColor(33, 97, 99);
        g.DrawRect(x, 183, w, 32);
        g.SetColor(115, 219, 231);
        g.DrawRect(x + 1, 184, w - 2, 30);
        g.SetColor(74, 142, 247);
        g.FillRect(x + 2, 185, w - 3, 29);
    }

    void DrawFarmBottomBar(Graphics g, Player player, int capacity)
    {
        DrawBarPanel(g, 0, 57);
        g.SetColor(White);
        g.DrawString(LFs("10,,+1"), "最大所持", 5, 187);
        g.DrawStringBold(LT("<0>体", capacity), 51, 200, Graphics.GetColorOfRGB(30, 30, 30), Graphics.ANCHOR_RIGHT);

        DrawBarPanel(g, 59, 169);
        bool faster = player.CheckWeeklyBonus(WeeklyBonus.TYPE_EGG_GROWUP);
        // The lift holds for the whole bonus day and not just while the notice is lit, so the
        // enlargement line does not jump as the notice blinks.
        int u = faster ? FARM_BONUS_LIFT : 0;
        g.SetColor(White);
        if (player.IsFarmSizeMax())
        {
            g.DrawString("これ以上拡張できません", 144, 199 + u, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        else
        {
            g.DrawString("+20体拡張", 67, 199 + u, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_MIDDLE);
            long cost = Player.FARM_MAX_SIZE_UP_COST;
            // The sign tells whether the player can pay: the price goes in negated when the money
            // is below it, and money equal to the price is enough.
            Lib.DrawCommaNum(g, player.GetMoney() < cost ? -cost : cost, 220, 195 + u, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, 1, 0, 1);
            // The touch area moves with the lifted text and stands for key 1. At the largest farm
            // size it is not registered at all.
            AddTouch(g, 64, 191 + u, 160, 17, Click(Canvas.KEYID_1));
        }
        // Lit for 20 counts and dark for the next 20.
        if (faster && loopCounter_ / 20 % 2 == 0)
        {
            g.SetColor(White);
            g.DrawString("本日孵化スピードアップ中", 144, 207, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
    }

    void DrawFarmEggMenu(Graphics g)
    {
        if (FarmOccupant is not Egg egg) return;
        // The title counts what is still missing: with a maximum of 10 and 3 given, it says 7.
        string title = LT("あと<0>個で孵化開始", egg.GetGrowItemMaxCount() - egg.growItemCount_);
        int[] box = (int[])DrawSubCommandBox(g, title, [LT("育成する"), LT("売却する")], focus_, GameView.VALUE_FOCUS).Clone();
        int originX = g.GetOriginX();
        int originY = g.GetOriginY();
        g.SetOrigin(0, 0);
        // The note hangs 107 points below the box's top, not from its measured height, so it does
        // not follow if the menu gets more entries.
        DrawMiniBox(g, box[0] - 31, box[1] + 107, 196);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString("ｱｲﾃﾑや装備でたまごが強化されます", box[0] - 28, box[1] + 111);
        g.SetOrigin(originX, originY);
    }

    void DrawFarmMonsterMenu(Graphics g)
    {
        if (FarmOccupant is not Monster monster) return;
        Player player = apdat_.player_;
        // The two numbers travel in one string parted by a tab and fill <0> and <1> in turn.
        string title = LT("船内 <0>/<1>体", player.GetKeepMonsterNum() + "\t" + player.GetKeepMonsterMax());
        int[] box = (int[])DrawSubCommandBox(g, title, [LT("連れていく"), LT("別れる")], focus_, GameView.VALUE_FOCUS).Clone();
        // The rank note below is for monsters that fail this check; for the others the menu is
        // complete here.
        if (monster.CheckSortie()) return;
        int originX = g.GetOriginX();
        int originY = g.GetOriginY();
        g.SetOrigin(box[0], box[1]);
        // Centres the 214-point note under the box, measured from the box's corner; a box narrower
        // than the note gives a negative left, such as (180 - 214) / 2 = -17.
        int left = (box[2] - 214) / 2;
        DrawMiniBox(g, left, box[3] + 2, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT("ランク<co=255,0,0><0></co>以上で戦闘に参加できます", monster.GetSortieCost()), left + 107, box[3] + 5, Graphics.ANCHOR_CENTER);
        g.SetOrigin(originX, originY);
    }

    /// <summary>One farm cell at (x, y): its background by occupant, the occupant, and a monster's level and experience.</summary>
    public void DrawEggShopBox(Graphics g, Vector list, int index, int x, int y, bool isFocus)
    {
        // The first entry whose cell number matches is taken; if none does, entry stays null and
        // the cell is drawn as free.
        object[] entry = null;
        for (int i = 0; i < list.Size(); i++)
        {
            var candidate = (object[])list.ElementAt(i);
            if (FarmCellOf(candidate) != index) continue;
            entry = candidate;
            break;
        }
        g.PushClip();
        // Also narrows the clip to the inside of the cell, which the occupant drawn next relies
        // on; PushClip and PopClip confine that to this cell.
        DrawFarmCellBackground(g, entry, x, y);
        switch (entry?[1])
        {
            case null:
                g.SetColor(White);
                g.DrawString("空き", x + 20, y + 26, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
                break;
            case Monster monster: DrawFarmCellMonster(g, monster, x, y, isFocus); break;
            case Egg egg: DrawFarmCellEgg(g, egg, x, y); break;
        }
        g.PopClip();
        // The level strip lies above the area a monster cell is clipped to, so it can be drawn
        // only after PopClip.
        if (entry?[1] is Monster m) DrawFarmCellLevel(g, m, x, y);
    }

    static void DrawFarmCellBackground(Graphics g, object[] entry, int x, int y)
    {
        // -2 stands for a cell without an entry and must differ from the FARM_TYPE_ values that
        // FarmKind returns.
        int kind = entry == null ? -2 : FarmKind(entry);
        switch (kind)
        {
            case -2:
                OutlineCell(g, x, y, Graphics.GetColorOfRGB(163, 163, 163), Graphics.GetColorOfRGB(131, 131, 131));
                g.SetColor(108, 108, 108);
                g.FillRect(x + 2, y + 2, 36, 48);
                break;
            case Player.FARM_TYPE_EGG:
                OutlineCell(g, x, y, Graphics.GetColorOfRGB(249, 252, 253), Graphics.GetColorOfRGB(149, 197, 255));
                g.SetColor(98, 225, 235);
                g.FillRect(x + 2, y + 2, 36, 48);
                break;
            case Player.FARM_TYPE_MONSTER:
                OutlineCell(g, x, y, Graphics.GetColorOfRGB(26, 61, 195), Graphics.GetColorOfRGB(222, 238, 255));
                g.SetColor(85, 165, 253);
                g.FillRect(x + 2, y + 2, 36, 14);
                g.SetColor(222, 238, 255);
                g.FillRect(x + 2, y + 16, 36, 35);
                // A monster is clipped below the 14-point level strip, so a tall one cannot run
                // into it. Both clips end at y + 50; the return keeps the common one below from
                // being applied as well.
                g.ClipRect(x + 2, y + 16, 36, 34, false);
                return;
        }
        g.ClipRect(x + 2, y + 2, 36, 48, false);
    }

    static void OutlineCell(Graphics g, int x, int y, int outer, int inner)
    {
        g.SetColor(outer);
        g.DrawRect(x, y, FARM_CELL_W, FARM_CELL_H);
        g.SetColor(inner);
        g.DrawRect(x + 1, y + 1, FARM_CELL_W - 2, FARM_CELL_H - 2);
    }

    void DrawFarmCellMonster(Graphics g, Monster monster, int x, int y, bool isFocus)
    {
        int frames = apdat_.resEnemy_.seb[AppData.RESENEMY_SEB_WALK_DOWN].GetMaxFrame();
        // Only the monster under the cursor walks; the others stand on frame 0. The test for
        // frames above zero protects the remainder from a division by zero.
        int frame = isFocus && frames > 0 ? loopCounter_ % frames : 0;
        int h = isFocus ? -4 : 0;
        bool aboard = monster.human_ != null;
        // An aboard monster stands above the band that says so. Every kind's sheet has the same layout, so one lift fits
        // all sizes; lifts by size would drop the large kinds behind the band.
        if (aboard) h = ABOARD_LIFT;
        monster.Draw(g, x + 20, y + 48, h, AppData.RESENEMY_SEB_WALK_DOWN, frame);
        if (!aboard) return;
        g.SetColor(200, 200, 200);
        // Drawn after the monster to cover its lower part. The cell's clip still holds, so the
        // band's outer points do not paint over the frame.
        g.FillRect(x, y + 36, 40, 16);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString("船内", x + 20, y + 38, Graphics.ANCHOR_CENTER);
    }

    void DrawFarmCellEgg(Graphics g, Egg egg, int x, int y)
    {
        egg.Draw(g, x + 20, y + 48, AppData.RESEGG_SEB_EGG_PLACE, 0);
        // A value of 1 shows how many items are still needed; any other value shows the hatching
        // clock instead.
        if (egg.hatchingStart_ == 1)
        {
            int needed = egg.GetGrowItemMaxCount() - egg.growItemCount_;
            if (Jp())
            {
                apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, needed, x + 19, y + 6, 0, Graphics.ANCHOR_RIGHT);
                apdat_.resCom_.DrawSeb(g, x + 21, y + 6, AppData.RESCOM_SEB_NUM_BLUE, 22);
            }
            else apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, needed, x + 19, y + 6, 0, Graphics.ANCHOR_CENTER);
            return;
        }
        // The hours end at x + 9, so the minutes end at x + 24 and the seconds at x + 39.
        DrawClock(g, AppData.RESCOM_SEB_NUM_MINI_TIME, egg.GetHatchingTime(), x + 9, y + 42);
        g.SetColor(4, 34, 121);
        g.DrawString(LFs("7,,+2"), "孵化中", x + 20, y + 5, Graphics.ANCHOR_CENTER);
    }

    /// <summary>Hours right-aligned at x, then a colon and two-digit minutes and seconds, each 15 points further.</summary>
    void DrawClock(Graphics g, int seb, int seconds, int x, int y)
    {
        // 3725 seconds give 1, 02 and 05. The hours are neither padded nor wrapped at a day: 90000
        // seconds show 25.
        apdat_.DrawNumImage(g, seb, seconds / 3600, x, y, 0, Graphics.ANCHOR_RIGHT);
        // The colons come from the fixed time sheet; the seb passed in changes the digits alone.
        apdat_.resCom_.DrawSeb(g, x, y, AppData.RESCOM_SEB_NUM_MINI_TIME, 10);
        apdat_.DrawNumImage(g, seb, Format(seconds % 3600 / 60, 2, '0'), x + 15, y, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, x + 15, y, AppData.RESCOM_SEB_NUM_MINI_TIME, 10);
        apdat_.DrawNumImage(g, seb, Format(seconds % 60, 2, '0'), x + 30, y, 0, Graphics.ANCHOR_RIGHT);
    }

    void DrawFarmCellLevel(Graphics g, Monster monster, int x, int y)
    {
        // A level wider than 3 gains 3 points of room: the label moves 2 to the left and the
        // number's right edge 1 to the right, while the icon gives way by 1.
        int wide = Lib.GetNumWidth(monster.GetLv()) > 3 ? 1 : 0;
        monster.GetModel().DrawIcon(g, wide == 1 ? x : x + 1, y + 2);
        apdat_.resCom_.DrawSeb(g, x + 12 - 2 * wide, y + 4, AppData.RESCOM_SEB_NUM_MINI, 12);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, monster.GetLv(), x + 37 + wide, y + 4, 0, Graphics.ANCHOR_RIGHT);
        Lib.DrawMater(g, apdat_.resWindow_, AppData.RESWINDOW_SEB_EXP_GAUGE_S, x + 9, y + 13, monster.GetNextExpRatio(), null);
    }
}
