/// <summary>The egg-feeding screen's drawing: tabs, the slots of the chosen items, the item panel, the egg with its box,
/// the flights into the egg and the grow menu.</summary>
public partial class SubForm
{
    const int EGG_ITEM_TAB_W = 56;
    const int EGG_ITEM_PANEL_ROWS = 6;
    /// <summary>The plain balloon over the egg is widened by this much.</summary>
    const int EGG_BALLOON_STYLE = -50;
    /// <summary>The grow menu is drawn with the window offset set to this.</summary>
    const int EGG_GROW_MENU_OFFSET = -32;

    /// <summary>
    /// Draws nothing while FedEgg is null. Otherwise it draws the window, the tabs and the item
    /// panel, then what the current step adds, so later calls paint over earlier ones.
    /// </summary>
    public void DrawEggInItemList(Graphics g)
    {
        Egg egg = FedEgg;
        if (egg == null) return;
        int offset = WINDOW_OFFSET_Y;
        // The window offset is borrowed by the grow menu, and the finally block puts the old value
        // back even when a draw call throws. Without it, forms drawn afterwards would be shifted
        // too.
        try
        {
            if (processStep_ == IN_EGG_USE_ITEM_GROW) WINDOW_OFFSET_Y = EGG_GROW_MENU_OFFSET;
            // The origin moves to the window's top left corner: 116 is half of the 232 width,
            // which centres it across. The coordinates in the helper methods count from this
            // corner.
            g.SetOrigin(MyConfig.SCREEN_WIDTH / 2 - 116, WINDOW_OFFSET_Y + MyConfig.SCREEN_HEIGHT / 2 - 115);
            apdat_.DrawWindowBack(g, 0, 0, 232, 172);
            DrawEggItemTabs(g);
            DrawEggItemPanel(g);
            DrawEggItemStep(g, egg);
        }
        finally
        {
            WINDOW_OFFSET_Y = offset;
        }
    }

    void DrawEggItemTabs(Graphics g)
    {
        // Touch areas and arrows are registered in the choosing step alone, so tabs stay visible
        // but cannot be tapped while items fly or the egg grows.
        bool choosing = processStep_ == IN_EGG_USE_ITEM_SELECT;
        for (int t = 0; t < EGG_ITEM_TABS; t++)
        {
            // A missing label array, or one shorter than the tab count, gives an empty label, so
            // the tab itself is still drawn.
            string label = itemListTab_ != null && t < itemListTab_.Length ? itemListTab_[t] : "";
            DrawTab(g, LT(label), EGG_ITEM_TAB_W * t, -17, t == tab_, false);
            if (choosing)
            {
                // The tab index is packed into the touch value with VALUE_TAB, so one number
                // carries both the kind of touch and the tab it hit.
                GameView.AddTouch(g, GameView.ID_ENTER, EGG_ITEM_TAB_W * t, -17, EGG_ITEM_TAB_W, 33, GameView.VALUE_TAB | t, TouchOption.Create().Margin(0, 0, 10, 0));
            }
        }
        _drawExItemButton(g, 168, -17, false);
        if (choosing) DrawLRArrow(g, EGG_ITEM_TAB_W * tab_, 0, EGG_ITEM_TAB_W);
    }

    void DrawEggItemPanel(Graphics g)
    {
        g.SetColor(254, 252, 245);
        g.DrawRect(79, 18, 147, 119);
        g.SetColor(221, 201, 137);
        g.DrawRect(80, 19, 145, 117);
        g.SetColor(146, 115, 45);
        g.DrawRect(81, 20, 143, 115);
        // The gradient covers x 82 to 182 and the flat fill takes over there for 42 more, so the
        // two widths must change together to fill the 142 inside the frame.
        Lib.FillGradationRectU(g, 82, 21, 100, 114, Rgb(180, 146, 50), Rgb(162, 125, 14), 1);
        g.SetColor(190, 151, 4);
        g.FillRect(182, 21, 42, 114);

        bool choosing = processStep_ == IN_EGG_USE_ITEM_SELECT;
        int rows = ary1_?.Size() ?? 0;
        if (choosing)
        {
            AddTouchSlipScroll(g, 79, 22, 148, 114, EGG_ITEM_ROW_H, rows, EGG_ITEM_PANEL_ROWS, 1);
            DrawSlipScroll(g, 218, 23, 110, rows, EGG_ITEM_PANEL_ROWS, select_, scrollValue_, 1);
        }
        g.SetClip(79, 22, 148, 114);
        // Starts at the first scrolled row and stops after six rows or at the end of the list.
        // With 8 rows and scrollValue_ 5, rows 5, 6 and 7 are drawn.
        for (int r = scrollValue_; r < scrollValue_ + EGG_ITEM_PANEL_ROWS && r < rows; r++)
        {
            if (ary1_.ElementAt(r) is object[] { Length: > 1 } row && row[1] is BaseDataExt item) DrawEggItemRow(g, item, r, EggItemRowY(r), choosing);
        }
        // The new badges stand out of the panel's left edge, so only the panel's top and bottom cut them.
        g.SetClip(0, 22, 232, 114);
        // A second pass over the same rows, because the badges at x 70 lie outside the first clip,
        // which starts at 79. It also puts them on top of the row bars and icons.
        for (int r = scrollValue_; r < scrollValue_ + EGG_ITEM_PANEL_ROWS && r < rows; r++)
        {
            if (ary1_.ElementAt(r) is not object[] { Length: > 1 } row || row[1] is not BaseDataExt { new_: 0 } item) continue;
            apdat_.resCom_.DrawSeb(g, 70, EggItemRowY(r) - 3, AppData.RESCOM_SEB_NEW);
            // Drawing changes the item here: its newDelete_ is cleared once the badge has been
            // drawn, so items not yet scrolled into the panel keep their value.
            item.newDelete_ = 0;
        }
        g.ClearClip();
    }

    /// <summary>
    /// Gives the middle line of row r. Unscrolled, row 0 is at 30 and its 16-high bar starts at 22,
    /// the top of the clip. Floor rounds a negative camY_ downwards, so -0.5 moves the rows by a
    /// full point, where a plain cast would give 0.
    /// </summary>
    int EggItemRowY(int r) => 30 + EGG_ITEM_ROW_H * r - (int)Math.Floor(camY_);

    void DrawEggItemRow(Graphics g, BaseDataExt item, int r, int y, bool choosing)
    {
        if (choosing) AddTouchSlipClick(g, 102, y - 8, 112, 16, GameView.VALUE_SELECT | r, false);
        if (r == select_)
        {
            g.SetColor(AppData.COLOR_COMMAND_BG);
            g.FillRect(102, y - 8, 116, 16);
            if (choosing) apdat_.resCom_.DrawSeb(g, 226, y, AppData.RESCOM_SEB_FINGER_L);
        }
        item.DrawIcon(g, 84, y - 8);
        int stock = item.GetNum();
        // An item that has run out stays in the list with a grey name, and the colour is set back
        // to white before the count is drawn.
        g.SetColor(stock == 0 ? Rgb(128, 128, 128) : AppData.COLOR_FONT_WHITE);
        g.DrawString(LFs("8,,+2"), item.GetName(), 103, y - 6);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        // At the maximum stock a mark replaces the number. It sits 2 points further left when the
        // language is not Japanese.
        if (item.IsMaxNum())
        {
            g.DrawString(LFs(",-2,"), "×", 187, y - 6);
            apdat_.resCom_.DrawSeb(g, Jp() ? 195 : 193, y - 6, AppData.RESCOM_SEB_MAX);
        }
        else g.DrawString(LFs(",-2,"), "×" + Dec(stock), 187, y - 6);
    }

    /// <summary>
    /// Adds the egg and its box for the current step. A step without a case here shows just the
    /// tabs and the panel. Within a case the order matters: flying items and the colour effect go
    /// over the egg, and the box comes last.
    /// </summary>
    void DrawEggItemStep(Graphics g, Egg egg)
    {
        switch (processStep_)
        {
            case IN_EGG_USE_ITEM_SELECT: DrawEggItemChoosing(g, egg); break;
            case IN_EGG_USE_ITEM_ADD_EFFECT:
                egg.Draw(g, 40, 139, value2_, AppData.RESEGG_SEB_EGG, 0);
                DrawFlyingItems(g);
                DrawEggItemBox(g, 17, 139, egg, null, null);
                break;
            case IN_EGG_USE_ITEM_CHANGE_COLOR:
                egg.Draw(g, 40, 139, value2_, AppData.RESEGG_SEB_EGG, 0);
                Lib.DrawScaleSeb(g, apdat_.resEffect_, 40, 139, EFFECT_EGG_COLOR, frame_, 1);
                DrawEggItemBox(g, 17, 139, egg, null, null);
                break;
            case IN_EGG_USE_ITEM_END:
                egg.Draw(g, 40, 139);
                DrawEggItemBox(g, 17, 139, egg, null, null);
                break;
            case IN_EGG_USE_ITEM_GROW: DrawEggGrowMenu(g, egg); break;
            case IN_EGG_USE_ITEM_GROW_EFFECT:
                egg.Draw(g, 40, 139);
                DrawEggItemBox(g, 17, 139, egg, null, list1_);
                break;
        }
    }

    /// <summary>
    /// Two nested frames of one colour make a border two points thick, which is why callers place
    /// the icon 2 points in from the slot's corner.
    /// </summary>
    static void DrawItemSlot(Graphics g, int x, int y)
    {
        g.SetColor(75, 192, 120);
        g.DrawRect(x, y, 19, 19);
        g.SetColor(197, 244, 255);
        g.FillRect(x + 1, y + 1, 18, 18);
        g.SetColor(75, 192, 120);
        g.DrawRect(x + 1, y + 1, 17, 17);
    }

    void DrawEggItemChoosing(Graphics g, Egg egg)
    {
        Vector chosen = ChosenItems;
        // The number of slots is asked again on each draw because it depends on the items chosen
        // so far. Slots past the chosen items are drawn empty.
        int slots = egg.GetHatchingNeedNum(chosen);
        for (int h = 0; h < slots; h++)
        {
            int[] slot = SlotPosition(h);
            DrawItemSlot(g, slot[0], slot[1]);
            if (h < chosen.Size()) ((BaseDataExt)chosen.ElementAt(h)).DrawIcon(g, slot[0] + 2, slot[1] + 2);
        }

        egg.Draw(g, 40, 139);
        Vector candidates = egg.GetBornMonster(chosen);
        bool unmet = false;
        for (int i = 0; i < candidates.Size(); i++) unmet |= ((EnemyModel)candidates.ElementAt(i)).newFind_ == 0;
        // With an undiscovered candidate the two lines take turns, 20 counts each: counter 0 to 19
        // shows the new-species line, 20 to 39 the number of candidates.
        bool mayBeNew = unmet && loopCounter_ / 20 % 2 == 0;
        string line = mayBeNew ? LT("新種かも!?") : LTCount("該当 <0>種", candidates.Size());
        // A line longer than the plain balloon, as the translations are, widens it to hold the line.
        Balloon.DrawFukidashi(g, Math.Min(EGG_BALLOON_STYLE, -g.StringWidth(line)), 40, 109);
        g.SetColor(mayBeNew ? Rgb(255, 54, 0) : Rgb(8, 92, 196));
        g.DrawString(line, 40, 91, Graphics.ANCHOR_CENTER);
        DrawEggItemBox(g, 17, 139, egg, chosen, list1_);

        // One button does two jobs. While a slot is free it sends the select key and adds an item;
        // once the slots are full it sends the soft key that puts the items into the egg. The
        // label below follows the same flag.
        bool adding = chosen.Size() < slots;
        Seb button = apdat_.resWindow_.seb[AppData.RESWINDOW_SEB_SEARCH_START_BUTTON];
        int width = button.GetSprite(0, 0)?[Seb.SP_W] ?? 0;
        int left = (240 - width) / 2;
        apdat_.resWindow_.DrawSeb(g, left, 193, AppData.RESWINDOW_SEB_SEARCH_START_BUTTON);
        AddTouch(g, left, 193, width, button.GetSprite(0, 0)?[Seb.SP_H] ?? 16, Click(adding ? Canvas.KEYID_SELECT : Canvas.KEYID_SOFT1));
        g.SetColor(AppData.COLOR_FONT_WHITE);
        // Centred across, with its top at 201, as every label on this button: 8 points into the 27-point button.
        g.DrawString(adding ? "追加する" : "たまごに投入", 120, 201, Graphics.ANCHOR_CENTER);
        DrawLRArrow(g, 37, 206, 163, true);
    }

    void DrawFlyingItems(Graphics g)
    {
        // Items on their way are drawn as a slot with an icon. Those that have reached the egg
        // show the entering effect instead, played by their own counter.
        for (int i = 0; i < ary2_.Size(); i++)
        {
            if (ary2_.ElementAt(i) is not FlyingItem r) continue;
            if (r.State == FlyingItem.ENTERING)
            {
                AppData.DrawEffect(g, r.X + 8, r.Y + 8, EFFECT_EGG_ITEM_IN, r.Counter);
                continue;
            }
            DrawItemSlot(g, r.X, r.Y);
            r.Item.DrawIcon(g, r.X + 2, r.Y + 2);
        }
    }

    void DrawEggGrowMenu(Graphics g, Egg egg)
    {
        egg.Draw(g, 40, 139);
        DrawEggItemBox(g, 17, 139, egg, null, null);
        ItemData growth = GrowthItem;
        string use = LT("<0>を使う", growth?.GetName() ?? "");
        // The box's position and size are copied because they are read again after more drawing,
        // so reuse of the returned array could not disturb the layout.
        int[] box = (int[])DrawSubCommandBox(g, "", [use, LT("孵化開始")], selectY_, GameView.VALUE_SELECT_Y).Clone();
        int originX = g.GetOriginX();
        int originY = g.GetOriginY();
        // The explanation is placed relative to the command box, so the origin moves there and
        // must be put back at the end for whatever is drawn next.
        g.SetOrigin(box[0], box[1]);
        // Centres the 214-wide box under the menu. A menu 150 wide gives left = -32, so the box
        // sticks out equally on both sides.
        int left = (box[2] - 214) / 2;
        DrawMiniBox(g, left, box[3] + 2, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        // The tab character separates the values for <0> and <1>. Without a growth item the text
        // is empty and the count 0.
        string line = selectY_ == EGG_GROW_USE
            ? LT("<0> 残<1>", (growth?.explain_ ?? "") + "\t" + (growth?.GetNum() ?? 0))
            : LT("孵化を開始します");
        g.DrawString(line, left + 107, box[3] + 5, Graphics.ANCHOR_CENTER);
        g.SetOrigin(originX, originY);
    }
}
