/// <summary>Drawing of the smithy: the smith at his forge, the list of equipment to strengthen, the material slots and
/// lists, and the absorption of the materials with the experience each gives.</summary>
public partial class SubForm
{
    const int SMITH_BALLOON = 30;
    const int SMITH_JOB = 38;
    const int SMITH_CATEGORY_PITCH = 24;
    const int SMITH_ABSORB_EFFECT = 24;
    /// <summary>
    /// Shared by the main list and the material list: the scroll area, the scroll bar and the row
    /// loop of each must get the same count, or the bar and the drawn rows disagree.
    /// </summary>
    const int SMITH_LIST_ROWS_DRAWN = 7;
    /// <summary>
    /// Frame of the yellow digit sheet that DrawEquipRow puts after the number of wearers, in
    /// Japanese only.
    /// </summary>
    const int DIGIT_FRAME_WORN = 21;
    const int COMPATIBLE_FRAME = 1;
    const int INCOMPATIBLE_FRAME = 3;
    const int KEY_ID_SELECT = 20;
    const int KEY_ID_SOFT_LEFT = 21;

    /// <summary>
    /// Draws the screen that processStep_ names and changes no step itself. Each screen is laid out
    /// in coordinates relative to an origin that is centred first and then raised, so the helpers
    /// below work only after both moves.
    /// </summary>
    public void DrawWharfSmith(Graphics g)
    {
        // Leaves before the origin is touched, so there is nothing to restore.
        if (processStep_ == WHARF_SMITH_ERR) return;
        AppData ad = AppData.GetInstance();
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        try
        {
            Lib.SetCenterOrigin(g);
            // Height by which the whole screen is raised. The band of DrawSmithBand starts at y
            // 65, so on the material screen it lands at 65 - 38 = 27 below the centred origin, and
            // at the entrance it stays at 65.
            int up = processStep_ switch
            {
                WHARF_SMITH_MAIN_SELECT => 36,
                WHARF_SMITH_SELECT_EQUIP => 38,
                WHARF_SMITH_EFFECT => 20,
                _ => 0,
            };
            // Must follow SetCenterOrigin, because the shift is taken from the origin which that
            // call has just set.
            g.SetOrigin(g.GetOriginX(), g.GetOriginY() - up);
            switch (processStep_)
            {
                case WHARF_SMITH_ENTRANCE: DrawSmithEntrance(g, ad); break;
                case WHARF_SMITH_MAIN_SELECT: DrawSmithMainList(g, ad); break;
                case WHARF_SMITH_SELECT_EQUIP: DrawSmithMaterials(g, ad); break;
                case WHARF_SMITH_EFFECT: DrawSmithEffect(g, ad); break;
            }
        }
        finally
        {
            // Runs even when a screen throws between ClipRect and PopClip, so neither a leftover
            // clip nor the moved origin reaches what is drawn next.
            g.ClearClip();
            g.SetOrigin(ox, oy);
        }
    }

    /// <summary>
    /// Upper part shared by the entrance and the effect screen: title, band and the framed window
    /// with the forge. Both callers draw it first, since the smith and the icons go on top of it.
    /// </summary>
    void DrawSmithTop(Graphics g, AppData ad)
    {
        ad.DrawSubBox(g, 14, 32, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("鍛冶屋"), 120, 39, Graphics.ANCHOR_CENTER);
        DrawSmithBand(g);
        g.SetColor(137, 66, 19);
        // The two fills overlap as a cross, 94 by 64 and 96 by 62, which leaves out the four
        // corner points and makes the panel look rounded.
        g.FillRect(72, 69, 94, 64);
        g.FillRect(71, 70, 96, 62);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawRect(72, 70, 93, 61);
        // Starts one point inside the white outline, so the event picture cannot paint over the
        // frame.
        g.ClipRect(73, 71, 92, 60, true);
        resEvent_?.DrawSeb(g, 0, 57, 0);
        g.PopClip();
    }

    /// <summary>
    /// Three fills, each inset by 3 points at the top and bottom, leave a yellow and a white edge
    /// above and below the gradient: 65 to 196, then 68 to 193, then 71 to 190. The order matters,
    /// as each one covers the middle of the last.
    /// </summary>
    static void DrawSmithBand(Graphics g)
    {
        g.SetColor(247, 239, 115);
        g.FillRect(0, 65, 240, 132);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.FillRect(0, 68, 240, 126);
        Lib.FillGradationRectV(g, 0, 71, 240, 120, Graphics.GetColorOfRGB(248, 241, 204), Graphics.GetColorOfRGB(238, 217, 91), 2);
    }

    void DrawSmithEntrance(Graphics g, AppData ad)
    {
        DrawSmithTop(g, ad);
        DrawJobSample(g, ad, SMITH_JOB, AppData.RESBODY_SEB_WAIT_RIGHT, 103, 124);
        Balloon.DrawFukidashi(g, SMITH_BALLOON, 102, 98);
        bool special = ad.player_.IsExtSmith();
        // The second command exists only while IsExtSmith holds, so a row index of 1 can come only
        // from such a player.
        string[] commands = special ? [LT("合成をはじめる"), LT("特殊強化をする")] : [LT("合成をはじめる")];
        // Keeps the block centred on y 156 for either length: one command sits at 156, two sit at
        // 143 and 169.
        int top = 169 - 13 * commands.Length;
        for (int i = 0; i < commands.Length; i++)
        {
            int y = top + 26 * i;
            // The row index is merged into the tap value, which lets the input side tell which
            // command was touched.
            FillCommandArea(g, i == SmithCommand, 71, y - 2, 95, 15, true, Drug(GameView.VALUE_4 | i));
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(LFs("11,,"), commands[i], 118, y, Graphics.ANCHOR_CENTER);
        }
        // The hint about the ticket is for a player who owns such an item but has no special
        // smithing yet; everyone else is done here.
        if (special || !OwnsSmithItem(ad)) return;
        string notice = LT("鍛冶ﾁｹｯﾄは鍛冶を多くこなすと利用可");
        if (Jp())
        {
            DrawMiniBox(g, 13, 201, 214);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(notice, 19, 205);
        }
        else DrawMiniBox(g, 4, 201, 232, notice, AppData.COLOR_FONT_BLACK);
    }

    /// <summary>
    /// True as soon as one smith item with a count above zero is found; entries whose find_ is 1
    /// are passed over, whatever their count.
    /// </summary>
    static bool OwnsSmithItem(AppData ad)
    {
        foreach (ItemData item in ad.itemList_)
        {
            if (item.IsSmithItem() && item.find_ != 1 && item.GetNum() > 0) return true;
        }
        return false;
    }

    /// <summary>A category icon, drawn half dark when its list is empty.</summary>
    static void DrawCategoryIcon(Graphics g, AppData ad, int c, int x, int y, bool empty)
    {
        if (empty) Lib.SetHalfDarkAlpha(g);
        ad.DrawSebScale(g, x, y, ad.resCom_.seb[AppData.RESCOM_SEB_WEAPON_CLASS_ICON], c, 18, 18);
        if (empty) Lib.ClearAlpha(g);
    }

    /// <summary>Two green squares round the chosen icon, one point larger every other eight frames.</summary>
    void DrawIconFocus(Graphics g, int x0)
    {
        // Gives 0 for frames 0 to 7, 1 for 8 to 15, then 0 again. The corner moves out by b while
        // the side grows by 2b, so the squares swell round a fixed centre: with x0 at 3 the outer
        // one goes from x 3, side 18, to x 2, side 20.
        int b = loopCounter_ / 8 % 2;
        g.SetColor(22, 232, 22);
        g.DrawRect(x0 - b, 40 - b, 18 + 2 * b, 18 + 2 * b);
        g.DrawRect(x0 + 1 - b, 41 - b, 16 + 2 * b, 16 + 2 * b);
    }

    /// <summary>The frame of the equipment lists of the smithy and the synthesis screen.</summary>
    static void DrawEquipListFrame(Graphics g)
    {
        g.SetColor(244, 235, 199);
        g.DrawRect(39, 70, 162, 145);
        g.SetColor(221, 201, 137);
        g.DrawRect(40, 71, 160, 143);
        g.SetColor(155, 117, 0);
        g.DrawRect(41, 72, 158, 141);
        // Name column and value column: 42 to 157 gets the gradient and 158 to 198 the flat
        // colour, which together fill the innermost outline exactly. Moving the split means
        // changing both fills.
        Lib.FillGradationRectU(g, 42, 73, 116, 140, Graphics.GetColorOfRGB(180, 146, 49), Graphics.GetColorOfRGB(164, 127, 17), 2);
        g.SetColor(189, 149, 0);
        g.FillRect(158, 73, 41, 140);
    }

    /// <summary>
    /// Category icons, the scrolled equipment list of the current page_, and the parameters of the
    /// selected piece. It reads ary1_, select_, scrollValue_ and camY_ but only registers touch
    /// areas; the input code moves the selection.
    /// </summary>
    void DrawSmithMainList(Graphics g, AppData ad)
    {
        for (int c = 0; c < SMITH_CATEGORIES; c++)
        {
            int x = 3 + SMITH_CATEGORY_PITCH * c;
            // list1_ holds a count for each category; while it is null the icons are all drawn
            // dark.
            DrawCategoryIcon(g, ad, c, x, 40, list1_ == null || list1_[c] == 0);
            GameView.AddTouch(g, GameView.ID_ENTER, x, 40, 19, 19, GameView.VALUE_PAGE | c);
        }
        DrawIconFocus(g, 3 + SMITH_CATEGORY_PITCH * page_);
        DrawEquipListFrame(g);
        // A list not yet built counts as empty, so the loop below never reaches ary1_ while it is
        // null.
        int size = ary1_?.Size() ?? 0;
        AddTouchSlipScroll(g, 39, 74, 163, 138, SMITH_MAIN_ROW_H, size, SMITH_LIST_ROWS_DRAWN, 1);
        DrawSlipScroll(g, 195, 76, 131, size, SMITH_LIST_ROWS_DRAWN, select_, scrollValue_, 1);
        g.ClipRect(39, 74, 163, 138, true);
        // scrollValue_ is clamped for the start only. At -1 the loop draws rows 0 to 5, and near
        // the end size stops it.
        for (int i = Math.Max(scrollValue_, 0); i < scrollValue_ + SMITH_LIST_ROWS_DRAWN && i < size; i++)
        {
            // scrollValue_ decides which rows are drawn, camY_ where they stand: the position
            // comes from the full index, less the scrolled distance cut to whole points.
            int y = 78 + SMITH_MAIN_ROW_H * i - (int)camY_;
            DrawEquipRow(g, ad, (EquipData)ary1_.ElementAt(i), i, y - 4, i == select_, true);
        }
        g.PopClip();
        // The selection may lie outside the list, for instance when the category is empty, and
        // then no parameter box is drawn.
        if (Lib.CheckLength(ary1_, select_)) DrawEquipParamBox(g, (EquipData)ary1_.ElementAt(select_), null, null, 12, 221, false);
        DrawExButton(g, LT("装備を選択"), AppData.COLOR_FONT_WHITE, 120, 243, Graphics.ANCHOR_CENTER, true, KEY_ID_SELECT);
        DrawLRArrow(g, 37, 256, 163, true);
    }

    /// <summary>One row of an equipment list whose top is <paramref name="top"/>: icon, weight, name and, by the
    /// display mode, the experience gauge, the number of wearers or the owned count. Only a list that takes input
    /// shows its cursor and takes taps.</summary>
    void DrawEquipRow(Graphics g, AppData ad, EquipData e, int i, int top, bool focus, bool listening)
    {
        // Drawn before the icon and the name, which would otherwise lie under the cursor bar.
        if (listening) FillCommandArea(g, focus, 60, top, 132, 16, true, Camera(GameView.VALUE_SELECT | i, 0));
        e.DrawIcon(g, 44, top, true);
        // Normal weight has no mark; light uses frame 1 and any other weight frame 0.
        if (e.weight_ != EquipData.WEIGHT_NORMAL) ad.resWindow_.DrawSeb(g, 62, top + 2, AppData.RESWINDOW_SEB_EQUIP_WEIGHT, e.weight_ == EquipData.WEIGHT_LIGHT ? 1 : 0);
        // Depends on focus alone, not on listening, so a focused row gets black text even in a
        // list that shows no cursor bar.
        g.SetColor(focus ? AppData.COLOR_FONT_BLACK : AppData.COLOR_FONT_WHITE);
        g.DrawString(LFs("10,,+1"), e.name_, 84, top + 3);
        int y = top + 4;
        switch (mode_)
        {
            case 0:
                Lib.DrawMater(g, ad.resWindow_, AppData.RESWINDOW_SEB_INVEST_GAUGE, 158, y - 1, e.GetNextExpRatio(), null);
                // Comes after the gauge, so that the mark for the highest level covers it.
                if (e.IsLvMax()) ad.resCom_.DrawSeb(g, 161, y, AppData.RESCOM_SEB_MAX);
                break;
            case 1:
                // A piece that nobody wears shows an empty column instead of a zero; the owned
                // count below follows the same rule.
                if (e.workEquipNum_ < 1) break;
                if (Jp()) ad.resCom_.DrawSeb(g, 178, y, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_WORN);
                // The number ends at x 176 however many digits it has, which leaves the place from
                // 178 on for the Japanese counter frame.
                ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, e.workEquipNum_, 176, y - 1, 0, Graphics.ANCHOR_RIGHT);
                break;
            default:
                if (e.GetNum() < 1) break;
                if (Jp()) ad.resCom_.DrawSeb(g, 178, y - 1, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_COUNTER);
                ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, e.GetNum(), 176, y - 1, 0, Graphics.ANCHOR_RIGHT);
                break;
        }
    }

    /// <summary>
    /// The screen where materials are chosen for mainEquip_. ary3_ holds those already put in,
    /// qary1_ the candidates by category, and tab_ the open category. The band has to come before
    /// the slots, plates and list that stand on it.
    /// </summary>
    void DrawSmithMaterials(Graphics g, AppData ad)
    {
        for (int c = 0; c < SMITH_CATEGORIES; c++)
        {
            int x = 3 + SMITH_CATEGORY_PITCH * c;
            DrawCategoryIcon(g, ad, c, x, 40, qary1_[c].Size() == 0);
            GameView.AddTouch(g, GameView.ID_ENTER, x, 36, 19, 19, GameView.VALUE_TAB | c);
        }
        // A negative tab_ means that no category is chosen, so no icon is framed.
        if (tab_ >= 0) DrawIconFocus(g, 3 + SMITH_CATEGORY_PITCH * tab_);
        DrawSmithBand(g);
        DrawMaterialSlots(g, ad);
        DrawMainPlates(g, ad);
        DrawMaterialList(g, ad);
        DrawMaterialInfo(g, ad);
        // Free slots. With a maximum of 6 and 4 pieces put in it is 2, and the button still adds;
        // at 0 the button becomes the start of the synthesis and carries the soft key's id instead
        // of the select key's.
        int left = GetSmithMaxNum() - ary3_.Size();
        DrawMiniBox(g, 13, 227, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString2(LT("あと <co=255,0,0><0>個</co> 投入できます", left), 120, 231, Graphics.ANCHOR_CENTER);
        bool full = left < 1;
        DrawExButton(g, full ? LT("合成開始") : LT("追加する"), AppData.COLOR_FONT_WHITE, 120, 249, Graphics.ANCHOR_CENTER, true, full ? KEY_ID_SOFT_LEFT : KEY_ID_SELECT);
        DrawLRArrow(g, 37, 262, 163, true);
    }

    /// <summary>
    /// Works in three layers: slots with icons, then the cursor frame, then level and compatibility
    /// marks. The marks need their own pass, or the cursor frame would cut through them.
    /// </summary>
    void DrawMaterialSlots(Graphics g, AppData ad)
    {
        int max = GetSmithMaxNum();
        for (int i = 0; i < max; i++)
        {
            // Slots run three to a row. Index 4 is column 1 of row 1, so x is 25, y is 20 and its
            // slot starts at 36, 89.
            int x = 25 * (i % 3);
            int y = 20 * (i / 3);
            g.SetColor(255, 190, 61);
            g.FillRect(11 + x, 69 + y, 22, 18);
            if (i < ary3_.Size()) ((EquipData)ary3_.ElementAt(i)).DrawIcon(g, 14 + x, 72 + y);
        }
        // The cursor stands on the next free slot. Once all are filled that index would lie past
        // the grid, so it stays on the last: with 6 of 6 filled, k is 5.
        int k = Math.Min(ary3_.Size(), max - 1);
        int cx = 25 * (k % 3);
        int cy = 20 * (k / 3);
        g.SetColor(118, 242, 121);
        g.DrawRect(10 + cx, 69 + cy, 23, 19);
        g.DrawRect(12 + cx, 71 + cy, 19, 15);
        g.SetColor(51, 205, 60);
        g.DrawRect(11 + cx, 70 + cy, 21, 17);
        for (int i = 0; i < ary3_.Size() && i < max; i++)
        {
            int x = 25 * (i % 3);
            int y = 20 * (i / 3);
            var material = (EquipData)ary3_.ElementAt(i);
            material.DrawLv(g, 14 + x, 72 + y);
            DrawCompatibility(g, ad, mainEquip_.GetSmithCompatiRatio(material), 16 + x, 67 + y);
        }
    }

    /// <summary>A circle for a material of the same weight and type, a cross for one that differs in both.</summary>
    static void DrawCompatibility(Graphics g, AppData ad, int ratio, int x, int y)
    {
        // A ratio of 1 matches neither branch and leaves the place blank; DrawMaterialInfo writes
        // a word for that case itself.
        if (ratio == 0) ad.resCom_.DrawSeb(g, x, y, AppData.RESCOM_SEB_COMPATI, COMPATIBLE_FRAME);
        else if (ratio == 2) ad.resCom_.DrawSeb(g, x, y, AppData.RESCOM_SEB_COMPATI, INCOMPATIBLE_FRAME);
    }

    void DrawMainPlates(Graphics g, AppData ad)
    {
        ad.resWindow_.DrawSeb(g, 38, 126, AppData.RESWINDOW_SEB_DOWN_ARROW);
        g.SetColor(61, 220, 255);
        g.FillRect(35, 141, 24, 24);
        mainEquip_.DrawIcon(g, 39, 145, true);
        g.SetColor(207, 148, 10);
        g.DrawRect(2, 166, 88, 16);
        g.SetColor(230, 164, 12);
        g.FillRect(3, 167, 87, 15);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(mainEquip_.name_, 46, 168, Graphics.ANCHOR_CENTER);
        g.SetColor(155, 112, 8);
        g.FillRect(2, 182, 89, 13);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LFs("10,,+1"), LT("価格"), 3, 183);
        // DrawSmithPrice passes a cost above the player's money on as a negative number: a cost of
        // 500 against 300 in hand goes out as -500, which is what turns the digits red.
        DrawSmithPrice(g, ad, SmithCost(), 88, 184);
    }

    /// <summary>A smithing price with the money mark, in red digits when the player cannot pay it.</summary>
    static void DrawSmithPrice(Graphics g, AppData ad, int cost, int x, int y) =>
        Lib.DrawCommaNum(g, ad.player_.GetMoney() < cost ? -cost : cost, x, y, Graphics.ANCHOR_RIGHT, 1, 0, 1);

    /// <summary>
    /// Scrolling list of the candidates. The rows are not plain equipment, so MaterialOf and
    /// MaterialCount take the piece and its count out of each one.
    /// </summary>
    void DrawMaterialList(Graphics g, AppData ad)
    {
        g.SetColor(221, 201, 137);
        g.DrawRect(94, 66, 145, 129);
        g.SetColor(146, 115, 45);
        g.DrawRect(95, 67, 143, 127);
        Lib.FillGradationRectU(g, 96, 68, 100, 126, Graphics.GetColorOfRGB(180, 146, 50), Graphics.GetColorOfRGB(162, 125, 14), 2);
        g.SetColor(191, 152, 8);
        g.FillRect(196, 68, 42, 126);
        Vector list = MaterialList;
        int size = MaterialListSize;
        AddTouchSlipScroll(g, 94, 68, 146, 126, SMITH_MATERIAL_ROW_H, size, SMITH_LIST_ROWS_DRAWN, 1);
        DrawSlipScroll(g, 232, 70, 121, size, SMITH_LIST_ROWS_DRAWN, focus_, scrollValue_, 1);
        g.ClipRect(94, 68, 146, 126, true);
        // Goes one row further than the main list does, up to eight rows, so that a row only
        // partly scrolled in at the bottom is drawn too; the clip trims what sticks out.
        for (int i = Math.Max(scrollValue_, 0); i <= scrollValue_ + SMITH_LIST_ROWS_DRAWN && i < size; i++)
        {
            object row = list.ElementAt(i);
            EquipData e = MaterialOf(row);
            int y = 71 + SMITH_MATERIAL_ROW_H * i - (int)camY_;
            bool focus = i == focus_;
            // Uses VALUE_FOCUS and a second Camera argument of 1, where the main list uses
            // VALUE_SELECT and 0, because this list moves focus_ and leaves select_ alone.
            FillCommandArea(g, focus, 99, y - 2, 126, 16, true, Camera(GameView.VALUE_FOCUS | i, 1));
            e.DrawIcon(g, 98, y - 3, true);
            g.SetColor(focus ? AppData.COLOR_FONT_BLACK : AppData.COLOR_FONT_WHITE);
            g.DrawString(LFs("10,,+1"), e.name_, 122, y);
            g.DrawString("×" + Dec(MaterialCount(row)[0]), 201, y);
        }
        g.PopClip();
    }

    /// <summary>
    /// Compatibility with mainEquip_ and price of the material under the cursor.
    /// </summary>
    void DrawMaterialInfo(Graphics g, AppData ad)
    {
        ad.DrawSubBox(g, 13, 200, 213, 26);
        Vector list = MaterialList;
        // The box is already drawn, so it stays in place, empty, when there is no material to
        // describe.
        if (!Lib.CheckLength(list, focus_)) return;
        EquipData e = MaterialOf(list.ElementAt(focus_));
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LFs("10,-6,+1"), LT("相性"), 28, 207);
        int ratio = mainEquip_.GetSmithCompatiRatio(e);
        if (ratio == 1) g.DrawString(LFs("10,+6,+1"), LT("なし"), 60, 207);
        else DrawCompatibility(g, ad, ratio, Jp() ? 60 : 66, 206);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LFs("10,+6,+1"), LT("価格"), 111, 207);
        // Price of this one piece, while the plate in DrawMainPlates shows SmithCost().
        DrawSmithPrice(g, ad, e.GetSmithCost(), 218, 208);
    }

    /// <summary>
    /// The absorption scene. SmithPhase picks how the materials in ary4_ are drawn: 0 shows them
    /// inside the forge window, any later phase shows them feeding the main equipment. The gauge is
    /// read anew on each draw, so it follows the experience as it is added.
    /// </summary>
    void DrawSmithEffect(Graphics g, AppData ad)
    {
        DrawSmithTop(g, ad);
        DrawJobSample(g, ad, SMITH_JOB, AppData.RESBODY_SEB_WAIT_RIGHT, 79, 129);
        g.SetColor(252, 243, 222);
        g.FillRect(21, 152, 198, 26);
        g.SetColor(255, 227, 169);
        g.FillRect(23, 154, 194, 22);
        mainEquip_.DrawIcon(g, 49, 156, true);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(mainEquip_.name_, 76, 161);
        if (ad.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_SMITH_EXP_UP)) ad.resGame_.DrawSeb(g, 184, 142, AppData.RESGAME_SEB_WEEKLY_BONUS_ADD);
        Lib.DrawMater(g, ad.resWindow_, AppData.RESWINDOW_SEB_INVEST_GAUGE, 166, 160, mainEquip_.GetNextExpRatio(), null);
        if (SmithPhase == 0) DrawGatheredMaterials(g);
        else DrawFedMaterials(g, ad);
        // The level-up banner needs both the feeding phase and a SmithBanner above zero.
        if (SmithPhase == 1 && SmithBanner > 0) ad.resWindow_.DrawSeb(g, 34, 142, AppData.RESWINDOW_SEB_LV_UP);
        DrawEquipParamBox(g, mainEquip_, null, null, 12, 199, false);
        DrawExButton(g, LT("早送り"), AppData.COLOR_FONT_WHITE, 120, 222, Graphics.ANCHOR_CENTER, true, -1);
        // Registered without a rectangle, unlike the other touch areas here, so the tap is not
        // tied to the button's own area.
        GameView.AddTouch(GameView.ID_KEYPRESS, 0);
    }

    /// <summary>
    /// Each entry of ary4_ pairs a piece of equipment with an int record, whose REC_ indexes give
    /// its position, phase and frame. Drawing only reads the record. The clip hides icons that are
    /// still outside the window.
    /// </summary>
    void DrawGatheredMaterials(Graphics g)
    {
        g.ClipRect(71, 71, 96, 68, true);
        for (int i = 0; i < ary4_.Size(); i++)
        {
            var entry = (object[])ary4_.ElementAt(i);
            int[] r = (int[])entry[1];
            ((EquipData)entry[0]).DrawIcon(g, r[REC_X], r[REC_Y], true);
        }
        g.PopClip();
    }

    void DrawFedMaterials(Graphics g, AppData ad)
    {
        for (int i = 0; i < ary4_.Size(); i++)
        {
            var entry = (object[])ary4_.ElementAt(i);
            var material = (EquipData)entry[0];
            int[] r = (int[])entry[1];
            // A material on its way shows only its icon; in any other phase the icon is gone and
            // the gained experience and the effect take its place.
            if (r[REC_PHASE] == PHASE_MOVING)
            {
                material.DrawIcon(g, r[REC_X], r[REC_Y], true);
                continue;
            }
            // One frame count drives both the sliding number and the effect, which keeps them in
            // step.
            int f = r[REC_FRAME];
            // Hides the number until it slides out from x 162. With lx at 166 the plus sign is at
            // 131 and the number at 140, both left of the edge; at 201 they stand at 166 and 175,
            // in view.
            g.ClipRect(162, 152, 143, 26, true);
            int lx = Graph.Easing(166, 201, 10, f, 100);
            ad.resCom_.DrawSeb(g, lx - 35, 160, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_PLUS);
            // The experience that this material really grants, smithy level included.
            ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, SmithGainedExp(material), lx - 26, 160, 0, Graphics.ANCHOR_LEFT);
            g.PopClip();
            // Drawn after PopClip, because the narrow strip for the number would cut the effect
            // off.
            AppData.DrawEffect(g, r[REC_X] + 8, r[REC_Y] + 8, SMITH_ABSORB_EFFECT, f);
        }
    }
}
