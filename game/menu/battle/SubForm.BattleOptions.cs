/// <summary>The battle options the player owns and their screen, and the battle item list that the item cheer
/// command opens during a battle.</summary>
public partial class SubForm
{
    /// <summary>
    /// Whole rows that fit the list area: 7 × 24 = 168 pixels, the clip height in
    /// DrawNetBattleItemList. Changing the row step or the area means changing this too.
    /// </summary>
    const int ITEM_LIST_ROWS_SCROLLED = 7;
    /// <summary>
    /// One more than fits, because between two row positions the top and bottom rows are both
    /// partly visible.
    /// </summary>
    const int ITEM_LIST_ROWS_SHOWN = 8;
    const int ITEM_LIST_ROW_STEP = 24;
    /// <summary>Below this many hundredths of the maximum a heal item still gives 5 points.</summary>
    const int MIN_HEAL_BASE = 500;
    const int MIN_HEAL = 5;
    const int SPEED_UP_TIME = 200;
    /// <summary>
    /// Left in result_ when no item was used; a used item puts its id_ there instead.
    /// </summary>
    const int NO_ITEM_USED = -1;

    // The battle-option screen's scratch field: 0 for a quest, 1 for an online battle.
    bool OptionForQuest { get => value1_ == 0; set => value1_ = value ? 0 : 1; }

    /// <summary>
    /// Builds the list once per form, so isQuest matters only on the first call. With everything
    /// available a quest gets four entries in this order: formation, cheer battle, cheer command,
    /// cannon. An online battle leaves out cheer battle.
    /// </summary>
    public Vector<int[]> GetBattleOption(bool isQuest)
    {
        if (battleOption_ != null) return battleOption_;
        battleOption_ = new Vector<int[]>();
        Player player = apdat_.player_;
        if (player.IsForceFreeEdit()) battleOption_.Add([BATTLE_OPT_FORCE_EDIT]);
        // Stops before the cannon as well, so a player without cheer battles sees the formation
        // entry at most, and possibly an empty list.
        if (!player.CheerBattleEnable()) return battleOption_;
        if (isQuest) battleOption_.Add([BATTLE_OPT_CHEER_BATTLE]);
        battleOption_.Add([BATTLE_OPT_CHEER_COMMAND]);
        if (player.currentShip_ != null) battleOption_.Add([BATTLE_OPT_CANNON]);
        return battleOption_;
    }

    /// <summary>
    /// Stores the kind of battle because it is needed after the list is built, both for the
    /// formation label and for CreateFreeEditForce.
    /// </summary>
    public static SubForm CreateBattleOption(bool isQuest)
    {
        var form = new SubForm(TYPE_BATTLE_OPTION) { OptionForQuest = isQuest };
        form.GetBattleOption(isQuest);
        return form;
    }

    /// <summary>
    /// Has nothing to prepare, since CreateBattleOption has already filled the list.
    /// </summary>
    public void InitBattleOption()
    {
    }

    public bool ProBattleOption()
    {
        int n = battleOption_ == null ? 0 : battleOption_.Size();
        if (n > 0)
        {
            // Wraps at both ends. Adding n before the remainder keeps the index from going
            // negative: with n = 4, up from 0 gives (0 + 4 - 1) % 4 = 3. The n > 0 test prevents a
            // division by zero.
            if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) select_ = (select_ + n - 1) % n;
            else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = (select_ + 1) % n;
        }
        if (n > 0 && canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (Lib.CheckLength(battleOption_, select_)) ChooseBattleOption(battleOption_.ElementAt(select_)[0]);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            return Pop();
        }
        return true;
    }

    void ChooseBattleOption(int option)
    {
        switch (option)
        {
            case BATTLE_OPT_CHEER_BATTLE:
                int[] ints = apdat_.save_.ints;
                // Flips the saved setting, where 0 means on, as BattleOptionLabel shows. The
                // screen stays open and the next draw shows the new state.
                ints[AppData.SAVEI_CHEER_BATTLE] = ints[AppData.SAVEI_CHEER_BATTLE] == 0 ? 1 : 0;
                break;
            case BATTLE_OPT_FORCE_EDIT: Push(CreateFreeEditForce(OptionForQuest)); break;
            case BATTLE_OPT_CHEER_COMMAND: Push(new SubForm(TYPE_CHEER_CMD_CHANGE)); break;
            case BATTLE_OPT_CANNON: Push(new SubForm(TYPE_SELECT_CANNON)); break;
        }
    }

    public void DrawBattleOption(Graphics g)
    {
        int n = battleOption_ == null ? 0 : battleOption_.Size();
        var labels = new string[n];
        // Labels are built in the order of battleOption_, so select_ marks the same entry here as
        // in ProBattleOption.
        for (int i = 0; i < n; i++) labels[i] = BattleOptionLabel(battleOption_.ElementAt(i)[0], OptionForQuest);
        DrawSubCommandBox(g, LT("戦闘オプション"), labels, select_, GameView.VALUE_SELECT);
    }

    string BattleOptionLabel(int option, bool quest) => option switch
    {
        BATTLE_OPT_CHEER_BATTLE => LT("声援 ") + (Jp() ? "" : " ") + (apdat_.save_.ints[AppData.SAVEI_CHEER_BATTLE] == 0 ? "ON" : "OFF"),
        BATTLE_OPT_FORCE_EDIT => FormationLabel(quest),
        BATTLE_OPT_CHEER_COMMAND => RIRIKA_SHOP_MODE[2],
        BATTLE_OPT_CANNON => Language.TranslateText("大砲変更", true),
        _ => "",
    };

    /// <summary>The free-formation entry, which names the battle it arranges in Japanese.</summary>
    static string FormationLabel(bool quest) => Jp() ? (quest ? "ｸｴｽﾄ" : "Net") + " 隊列変更" : LT("隊列変更");

    /// <summary>
    /// The caller's battle is kept by reference, so an item's effect reaches the fighters of the
    /// running battle.
    /// </summary>
    public static SubForm CreateNetBattleItemList(FieldBase battle) => new(TYPE_NET_BATTLE_ITEM_LIST) { battleBase_ = battle };

    public void InitNetBattleItemList()
    {
        ary1_ = new Vector();
        foreach (ItemData item in apdat_.itemList_)
        {
            // The held count is not tested here: an item with none left stays listed, is drawn
            // grey and is refused by ProNetBattleItemList.
            if (IsBattleItem(item)) ary1_.AddElement(item);
        }
        SortBySortID(ary1_);
    }

    /// <summary>An owned-before drug whose effect works in battle: stars and knowledge are for the crew screens.</summary>
    static bool IsBattleItem(ItemData item) =>
        item != null && item.find_ != 1 && item.type_ == ItemData.TYPE_DRUG && item.allType_ != ItemData.DRUG_STAR_UP && !item.IsKnowUp();

    /// <summary>Sorts by sort id with this exact exchange pattern, which decides the order of equal ids.</summary>
    static void SortBySortID(Vector items)
    {
        int size = items.Size();
        for (int i = 0; i < size; i++)
        {
            for (int j = size - 1; j > i; j--)
            {
                // Read again on every pass, because an exchange may just have put another item at
                // i.
                var first = (ItemData)items.ElementAt(i);
                var other = (ItemData)items.ElementAt(j);
                // Equal ids are not exchanged with each other, yet their order can still change:
                // A(3), B(3), C(1) becomes C, B, A, because moving C to the front sends A to the
                // end.
                if (other.sortID_ >= first.sortID_) continue;
                items.SetElementAt(other, i);
                items.SetElementAt(first, j);
            }
        }
    }

    public bool ProNetBattleItemList()
    {
        SlipScrollControl(ary1_.Size(), ITEM_LIST_ROWS_SCROLLED, ITEM_LIST_ROW_STEP);
        // Reset on every step, so result_ holds an id only after the step that used an item.
        // Leaving by the back key therefore reports -1.
        result_ = NO_ITEM_USED;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && Lib.CheckLength(ary1_, select_))
        {
            var item = (ItemData)ary1_.ElementAt(select_);
            // With none left the key press does nothing and the list stays open.
            if (item.GetNum() < 1) return true;
            result_ = item.id_;
            // Spends one unit before the effect is applied and the form closes, so one visit to
            // the list uses at most one item.
            item.Add(-1);
            ApplyBattleItem(item);
            return Pop();
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    /// <summary>What a battle item does to the own side at once; the battle screen then plays its telop.</summary>
    void ApplyBattleItem(ItemData item)
    {
        // Healing goes to the crew in apdat_.humans_[0], while aura and speed act on the battle's
        // own fighters. A drug type without a case changes nothing here, though it is spent and
        // its id reported.
        switch (item.allType_)
        {
            case ItemData.DRUG_HP:
            case ItemData.DRUG_SP:
                HealCrew(item.allType_ == ItemData.DRUG_HP, item.allValue_);
                break;
            case ItemData.DRUG_AURA:
                foreach (FighterBase fighter in OwnFighters()) fighter.ForceStartAuraTime();
                break;
            case ItemData.DRUG_SPEED:
                foreach (FighterBase fighter in OwnFighters()) fighter.speedUpTime_ = SPEED_UP_TIME;
                break;
        }
    }

    /// <summary>Heals every crew member still standing by <paramref name="percent"/> of the maximum, at least 5.</summary>
    void HealCrew(bool hp, int percent)
    {
        Vector crew = apdat_.humans_[0];
        for (int i = 0; i < crew.Size(); i++)
        {
            Crew c = ((Human)crew.ElementAt(i)).crew_;
            // Empty places and fallen members are passed over, so a heal item never revives
            // anyone.
            if (c == null || c.IsDead()) continue;
            int max = c.GetParam(hp ? 0 : 1);
            // The comparison uses the undivided product: 30% of 16 is 480, below 500, so the heal
            // is 5 instead of 4. From 500 up the division rounds down, so 10% of 95 gives 9.
            int heal = percent * max < MIN_HEAL_BASE ? MIN_HEAL : percent * max / 100;
            // Capped at the maximum: 90 points plus a heal of 30 with a maximum of 100 ends at
            // 100.
            if (hp) c.battleHP_ = Math.Min(c.battleHP_ + heal, max);
            else c.battleSP_ = Math.Min(c.battleSP_ + heal, max);
        }
    }

    IEnumerable<FighterBase> OwnFighters()
    {
        // A missing battle, force array or player force ends the sequence empty, so the foreach
        // loops in ApplyBattleItem need no null tests.
        Vector own = battleBase_?.force_?[FieldBase.FORCE_PLAYER];
        if (own == null) yield break;
        for (int i = 0; i < own.Size(); i++) yield return (FighterBase)own.ElementAt(i);
    }

    public void DrawNetBattleItemList(Graphics g)
    {
        // Centres the 229-pixel-wide window; later coordinates in this method and its helpers
        // count from its top left corner.
        g.SetOrigin(view_.GetGameWidth() / 2 - 114, WINDOW_OFFSET_Y + view_.GetGameHeight() / 2 - 111);
        apdat_.DrawWindowBack(g, 0, 0, 229, 202);
        DrawTab(g, itemListTab_[1], 0, -17, false, true);
        _drawExItemButton(g, 165, -17, false);
        DrawItemListFrame(g);

        int n = ary1_.Size();
        AddTouchSlipScroll(g, 41, 22, 148, 168, ITEM_LIST_ROW_STEP, n, ITEM_LIST_ROWS_SHOWN);
        DrawSlipScroll(g, 180, 23, 164, n, ITEM_LIST_ROWS_SHOWN);
        g.SetClip(41, 22, 148, 168);
        ItemData focused = null;
        // Stays within both the list and the visible range: a scrollValue_ of -1 draws rows 0 to
        // 6. If the selected row is scrolled out of view, focused stays null and no explanation
        // appears.
        for (int i = Math.Max(scrollValue_, 0); i < n && i < scrollValue_ + ITEM_LIST_ROWS_SHOWN; i++)
        {
            var item = (ItemData)ary1_.ElementAt(i);
            if (i == select_) focused = item;
            // The y passed on is the row's middle: unscrolled, row 0 gets 30, so its 16-pixel bar
            // starts at 22, the top of the clip.
            DrawBattleItemRow(g, item, i, ITEM_LIST_ROW_STEP * i + 30 - (int)camY_);
        }
        // The explanation box starts at y 199, below the clipped list area, and would be cut off
        // without this.
        g.ClearClip();
        DrawBattleItemExplain(g, focused, n);
    }

    void DrawItemListFrame(Graphics g)
    {
        g.SetColor(254, 252, 245);
        g.DrawRect(41, 18, 147, 173);
        g.SetColor(221, 201, 137);
        g.DrawRect(42, 19, 145, 171);
        g.SetColor(146, 115, 45);
        g.DrawRect(43, 20, 143, 169);
        // The gradient covers x 44 to 143 and the flat fill below starts at 144, so the name and
        // count columns meet without a gap.
        Lib.FillGradationRectU(g, 44, 21, 100, 168, Graphics.GetColorOfRGB(180, 146, 50), Graphics.GetColorOfRGB(162, 125, 14), 4);
        g.SetColor(190, 151, 4);
        g.FillRect(144, 21, 42, 168);
    }

    void DrawBattleItemRow(Graphics g, ItemData item, int row, int y)
    {
        // Packs the row number into the touch value beside VALUE_SELECT, so a touch carries both
        // the action and the row.
        AddTouchSlipClick(g, 64, y - 8, 112, 16, GameView.VALUE_SELECT | row, true);
        if (row == select_)
        {
            g.SetColor(AppData.COLOR_COMMAND_BG);
            g.FillRect(64, y - 8, 116, 16);
            // The finger is drawn at x 188, at the right edge of the list's clip (41 + 148 = 189),
            // so clipping is lifted for it and then restored for the remaining rows.
            g.PushClip();
            g.ClearClip();
            apdat_.resCom_.DrawSeb(g, 188, y, AppData.RESCOM_SEB_FINGER_L);
            g.PopClip();
        }
        item.DrawIcon(g, 46, y - 8);
        int count = item.GetNum();
        if (count < 1) g.SetColor(128, 128, 128);
        else g.SetColor(WHITE);
        g.DrawString(LF("9,,+1"), item.name_, 65, y - 6);
        if (item.IsMaxNum())
        {
            g.DrawString("×", 149, y - 6);
            apdat_.resCom_.DrawSeb(g, 157, y - 6, AppData.RESCOM_SEB_MAX);
        }
        else
        {
            g.DrawString("×" + Dec(count), 149, y - 6);
        }
        // Shown once, the item stops being new when the menu closes.
        item.newDelete_ = 0;
        if (item.new_ == 0)
        {
            g.PushClip();
            // Widens the clip to the left, since the badge at x 32 lies outside the list's left
            // edge of 41. Top and height stay the same, so the badge of a half-scrolled row is
            // still cut with its row.
            g.SetClip(21, 22, 188, 168);
            apdat_.resCom_.DrawSeb(g, 32, y - 3, AppData.RESCOM_SEB_NEW);
            g.PopClip();
        }
    }

    void DrawBattleItemExplain(Graphics g, ItemData focused, int count)
    {
        // Three cases: the focused item's explanation, the notice for an empty list, or an empty
        // text when there are items but none is focused.
        string text = focused != null ? focused.explain_ : count == 0 ? NothingHeldText() : "";
        // An explanation in the font's black; the empty list's notice in black.
        int color = focused != null ? AppData.COLOR_FONT_BLACK : Graphics.GetColorOfRGB(0, 0, 0);
        if (Jp())
        {
            // In Japanese the box is drawn first and the text centred over it, so an empty text
            // can return early and still leave the box. The other languages hand text and colour
            // to DrawMiniBox.
            DrawMiniBox(g, 8, 199, 214);
            if (text.Length == 0) return;
            g.SetColor(color);
            g.DrawString(text, 114, 202, Graphics.ANCHOR_CENTER);
        }
        else
        {
            DrawMiniBox(g, 8, 199, 214, text, color);
        }
    }

    static string NothingHeldText() => Jp() ? "何も持ってません" : LT("何も持ってません");
}
