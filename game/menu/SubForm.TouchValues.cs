/// <summary>The touch values of a menu screen and its screen-level touch routing.</summary>
public partial class SubForm
{
    /// <summary>
    /// A touch value packs a kind in the upper 16 bits and an index or row in the lower 16. This
    /// mask isolates the kind and LOW_MASK the index.
    /// </summary>
    const int KIND_MASK = ~0xFFFF;
    const int LOW_MASK = 0xFFFF;
    /// <summary>The crew list page whose entries may also be empty slots.</summary>
    const int FRIEND_LIST_MIXED_PAGE = 2;
    /// <summary>The pirate-ship order is row 1 of the edited force's order table.</summary>
    const int PIRATE_ORDER_ROW = 1;
    const int BUILD_EFFECT_ARROW = 0;
    const int BUILD_EFFECT_TAB = 1;
    const int ARROW_EFFECT_SPEED = 10;

    /// <summary>
    /// Reads the field that belongs to the kind; the low bits are masked off first, so a value with
    /// a row number in it finds the same field. Kinds not listed go to the base form.
    /// </summary>
    public override int GetTouchValue(int type, int index)
    {
        switch (type & KIND_MASK)
        {
            case 0: return 0;
            case GameView.VALUE_SELECT: return select_;
            case GameView.VALUE_SCROLL: return scrollValue_;
            case GameView.VALUE_BUILDCATEGORY: return buildCategory_;
            case GameView.VALUE_SELECT_X: return selectX_;
            case GameView.VALUE_SELECT_Y: return selectY_;
            case GameView.VALUE_1: return value1_;
            case GameView.VALUE_2: return value2_;
            case GameView.VALUE_3: return value3_;
            case GameView.VALUE_4: return value4_;
            case GameView.VALUE_5: return value5_;
            case GameView.VALUE_6: return value6_;
            case GameView.VALUE_7: return value7_;
            case GameView.VALUE_8: return value8_;
            case GameView.VALUE_RESLUT: return result_;
            case GameView.VALUE_FOCUS: return focus_;
            case GameView.VALUE_MODE: return mode_;
            case GameView.VALUE_TAB: return tab_;
            case GameView.VALUE_PAGE: return page_;
            case GameView.VALUE_WEEKLY_BONUS: return weeklyBonusFocus_;
            // These kinds trigger an action or carry a packed pair when set and have no single
            // field behind them, so reading them gives 0.
            case GameView.VALUE_SUGOROKU_ITEM:
            case GameView.VALUE_CHECK_BOX:
            case GameView.VALUE_EDIT_EQUIP:
                return 0;
            default: return base.GetTouchValue(type, index);
        }
    }

    /// <summary>
    /// Most kinds simply store the value, with no range check at this point, so code that uses the
    /// fields as indices has to check them. The kinds that call a method also reset, reload or open
    /// something.
    /// </summary>
    public override void SetTouchValue(int type, int value)
    {
        switch (type & KIND_MASK)
        {
            case 0: return;
            case GameView.VALUE_SELECT: select_ = value; return;
            case GameView.VALUE_SCROLL: scrollValue_ = value; return;
            case GameView.VALUE_BUILDCATEGORY: SetBuildCategory(value); return;
            case GameView.VALUE_SELECT_X: selectX_ = value; return;
            case GameView.VALUE_SELECT_Y: selectY_ = value; return;
            case GameView.VALUE_1: value1_ = value; return;
            case GameView.VALUE_2: value2_ = value; return;
            case GameView.VALUE_3: value3_ = value; return;
            case GameView.VALUE_4: value4_ = value; return;
            case GameView.VALUE_5: value5_ = value; return;
            case GameView.VALUE_6: value6_ = value; return;
            case GameView.VALUE_7: value7_ = value; return;
            case GameView.VALUE_8: value8_ = value; return;
            case GameView.VALUE_RESLUT: result_ = value; return;
            case GameView.VALUE_FOCUS: focus_ = value; return;
            case GameView.VALUE_MODE: mode_ = value; return;
            case GameView.VALUE_TAB: SetTab(value); return;
            case GameView.VALUE_PAGE: SetPage(value); return;
            // Packs two numbers as row * 100 + column: 203 sets selectY_ to 2 and selectX_ to 3.
            // The column must stay below 100 or it spills into the row.
            case GameView.VALUE_WHARF_DEST_SELECT:
                selectX_ = value % 100;
                selectY_ = value / 100;
                return;
            // Packed the same way, with the team in the hundreds and the member in the rest: 203
            // is team 2, member 3. PowerUpFromForce later reads the pair from select_ and value1_.
            case GameView.VALUE_EDIT_FORCE:
                select_ = value / 100;
                value1_ = value % 100;
                return;
            case GameView.VALUE_SUGOROKU_ITEM:
                select_ = value / 100;
                focus_ = value % 100;
                return;
            case GameView.VALUE_POWERUP: PowerUpShortcut(value); return;
            case GameView.VALUE_SHORTCUT: MainMenuShortcut(value); return;
            case GameView.VALUE_WEEKLY_BONUS: PageWeeklyBonus(value); return;
            case GameView.VALUE_CHECK_BOX: ToggleCheckBox(value); return;
            case GameView.VALUE_EDIT_EQUIP: ShowFighterEquip(value); return;
            default: base.SetTouchValue(type, value); return;
        }
    }

    void SetBuildCategory(int value)
    {
        // Scroll, camera, cursor and drag state belong to the list of the old category, so they
        // are cleared on a real change only. Setting the same category again keeps the player's
        // place.
        if (value != buildCategory_)
        {
            scrollValue_ = 0;
            camY_ = 0;
            select_ = 0;
            ResetSlipCameraValue();
        }
        buildCategory_ = value;
    }

    void SetTab(int value)
    {
        // The old tab is kept for two uses: to tell whether anything changed, and as the place to
        // return to when the smithy finds no list with rows.
        int old = tab_;
        tab_ = value;
        if (tab_ != old)
        {
            ChangeParamDetailEquipTab(true);
            ChangeItemList(tab_ != old);
        }
        if (type_ == TYPE_WHARF_SMITH && processStep_ == 2 && tab_ != old)
        {
            // The focus goes back to the first row only after the tab has settled, since
            // SkipEmptySmithTab may move past the one that was asked for.
            SkipEmptySmithTab(old);
            focus_ = 0;
        }
    }

    /// <summary>Moves the smithy tab on to a list with rows, trying each list once; with none, the old tab stays.</summary>
    void SkipEmptySmithTab(int old)
    {
        if (qary1_ == null || qary1_.Length == 0) return;
        int n = qary1_.Length;
        // The search starts at the tab just chosen and goes round once. With three lists where
        // only the last has rows, choosing tab 1 moves on to tab 2. The bound of n tries ends the
        // loop when all are empty.
        for (int tries = 0; tries < n; tries++)
        {
            // A tab beyond the array counts as an empty list, and the modulo step then brings it
            // back into range.
            Vector list = Lib.CheckLength(qary1_, tab_) ? qary1_[tab_] : null;
            if (list != null && list.Size() > 0) return;
            tab_ = (tab_ + 1) % n;
        }
        tab_ = old;
    }

    void SetPage(int value)
    {
        int old = page_;
        page_ = value;
        // The two smithy screens differ: this one resets its cursor and scroll on every call, even
        // for the same page, while the other reloads its equipment list only when the page has
        // changed.
        if (type_ == TYPE_WHARF_SMITH_2 && processStep_ == 0)
        {
            select_ = 0;
            scrollValue_ = 0;
            // Comes after select_ and scrollValue_ are zeroed, so that the forced follow works
            // from the new position.
            ForceUpdateSlipScroll();
        }
        else if (type_ == TYPE_WHARF_SMITH && processStep_ == 1 && page_ != old)
        {
            ChangeSmithMainEquipList(value);
        }
    }

    void PowerUpShortcut(int value)
    {
        SubForm form = null;
        if (type_ == TYPE_EDIT_FORCE) form = PowerUpFromForce(value);
        else if (type_ == TYPE_FRIEND_LIST) form = PowerUpFromCrewList(value);
        // No form means that the selection names no valid target or that the screen has no such
        // shortcut. Leaving before processStep_ is reset keeps the current step undisturbed in
        // that case.
        if (form == null) return;
        processStep_ = 0;
        Push(form);
    }

    SubForm PowerUpFromForce(int value)
    {
        Vector force = AppData.GetInstance().player_.GetForce();
        // An index outside the force yields null, which ends in no form being opened.
        Vector team = Lib.CheckLength(force, select_) ? (Vector)force.ElementAt(select_) : null;
        if (team == null) return null;
        // Any value but 0 asks for the whole team; 0 asks for the one member that value1_ points
        // at, if the team has such a place.
        if (value != 0) return CreateTeamUseItem(team);
        return Lib.CheckLength(team, value1_) ? CreateDirectUseItem((Human)team.ElementAt(value1_)) : null;
    }

    SubForm PowerUpFromCrewList(int value)
    {
        Vector page = Lib.CheckLength(friendList_, page_) ? friendList_[page_] : null;
        if (!Lib.CheckLength(page, select_)) return null;
        if (value == 0) return CreateDirectUseItem((Human)page.ElementAt(select_));
        if (page_ == FRIEND_LIST_MIXED_PAGE)
        {
            // This page can hold entries that are not people, so a new list of the Human entries
            // alone is built and the page itself stays unchanged.
            Vector humans = new Vector();
            for (int i = 0; i < page.Size(); i++)
            {
                if (page.ElementAt(i) is Human h) humans.AddElement(h);
            }
            return CreateTeamUseItem(humans);
        }
        // Pages 0 and 1 are passed on whole. Any other page gives null, and PowerUpShortcut then
        // does nothing.
        return page_ == 0 || page_ == 1 ? CreateTeamUseItem(page) : null;
    }

    void MainMenuShortcut(int value)
    {
        SubForm form;
        switch (value)
        {
            case AppData.SHORTCUT_CHAT:
                // Only raises a flag; unlike the other shortcuts it leaves this menu open.
                callChat_ = true;
                return;
            case AppData.SHORTCUT_MAP:
                Pop();
                AppData.GetInstance().frmGame_.ChangeState(GameForm.STATE_MAP_SELECT);
                return;
            case AppData.SHORTCUT_EQUIP:
                form = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_EQUIP, HumanCrewFigures(), 0);
                break;
            case AppData.SHORTCUT_MEDAL:
                form = new SubForm(TYPE_MEDAL_BANK);
                break;
            case AppData.SHORTCUT_BONUS:
                form = new SubForm(TYPE_INSTALL_BONUS);
                break;
            // An unknown shortcut returns before the Pop below, so the menu stays as it was.
            default:
                return;
        }
        // The menu is taken off before the new screen goes on, so the screen replaces it and
        // closing that screen does not lead back here. The map shortcut pops as well but changes
        // the game state in place of pushing a form.
        Pop();
        Push(form);
    }

    /// <summary>The walking figures of the crew members who are people, not monsters, in crew order.</summary>
    static Vector HumanCrewFigures()
    {
        Vector list = new Vector();
        Vector[] humans = AppData.GetInstance().humans_;
        // Only the first list of humans_ is looked at. When it is missing the result is an empty
        // list and not null, so it can be handed on without a check.
        Vector crew = humans != null && humans.Length > 0 ? humans[0] : null;
        if (crew == null) return list;
        for (int i = 0; i < crew.Size(); i++)
        {
            if (crew.ElementAt(i) is Human h && h.crew_ is Character) list.AddElement(h);
        }
        return list;
    }

    void PageWeeklyBonus(int value)
    {
        Vector list = AppData.GetInstance().player_?.weeklyBonusList_;
        // Besides a missing player or list this also stops an empty one, for which the modulo
        // below would divide by zero.
        if (list == null || list.Size() < 1) return;
        int n = list.Size();
        int d = value != 0 ? 1 : -1;
        // Adding n first keeps the sum from going negative: with 5 pages, going back from 0 gives
        // (5 + 0 - 1) % 5 = 4.
        weeklyBonusFocus_ = (n + weeklyBonusFocus_ + d) % n;
    }

    void ToggleCheckBox(int value)
    {
        if (!Lib.CheckLength(ary1_, value)) return;
        // Checks the shape of the entry before using it: an object array with an sbyte array as
        // its third element. Anything else is ignored without an error.
        if (ary1_.ElementAt(value) is not object[] entry || entry.Length < 3 || entry[2] is not sbyte[] marks || marks.Length < 1) return;
        // The mark is flipped inside the array the entry holds, so other holders of that array see
        // the change. Any nonzero mark becomes 0.
        marks[0] = (sbyte)(marks[0] == 0 ? 1 : 0);
    }

    void ShowFighterEquip(int value)
    {
        // Works only in mode 1 and with a current ship; otherwise the tap has no effect.
        if (mode_ != 1 || AppData.GetInstance().player_?.currentShip_ == null) return;
        ForceEditData edit = ForceEditData.GetInstance();
        int[][] orders = edit.pirateForce_;
        int[] order = orders != null && orders.Length > PIRATE_ORDER_ROW ? orders[PIRATE_ORDER_ROW] : null;
        if (order == null || order.Length < 1 || value < 0 || value >= order.Length) return;
        Vector force = edit.GetForce();
        if (!Lib.CheckLength(force, order[value])) return;
        // Two lookups are chained: the tapped value is a place in the order row, and the number
        // stored there is the index in the force. With an order of {4, 2}, value 1 shows fighter
        // 2. Both indices are checked first.
        FighterBase fighter = (FighterBase)force.ElementAt(order[value]);
        Vector list = new Vector();
        list.AddElement(fighter.crew_.human_);
        // The form is kept in dialog_ as well as pushed, so that code testing dialog_ can tell
        // that one is open.
        dialog_ = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_EQUIP, list, 0);
        Push(dialog_);
    }

    /// <summary>
    /// Returns false when a branch here has claimed the touch and true when none has, including
    /// touches without a component.
    /// </summary>
    public override bool OnTouchEvent(TouchEvent e)
    {
        TouchComponent c = e.component;
        if (c == null) return true;
        // The camera area is tested before the screen type, so dragging a list works on the build
        // screen and the main menu too.
        if (c.id == GameView.ID_CAMERA)
        {
            OnTouchCamera(e.type, c.value, e);
            return false;
        }
        if (type_ == TYPE_BUILD) return OnBuildTouch(e, c);
        if (type_ == TYPE_MAIN_MENU && c.id == GameView.ID_DLGSEL && (c.value & KIND_MASK) == GameView.VALUE_FOCUS) return OnMainMenuTouch(e, c);
        return true;
    }

    bool OnBuildTouch(TouchEvent e, TouchComponent c)
    {
        GameView view = GameView.GetInstance();
        if (c.id == GameView.ID_ARROW)
        {
            // The arrows react to a completed click only; their other events are passed back with
            // true.
            if (e.type != TouchEvent.TYPE_CLICK) return true;
            bool left = c.value == Canvas.KEYID_LEFT;
            TouchEffect fx = view.AddEffect(BUILD_EFFECT_ARROW, c.paintX, c.paintY, left ? GameView.TEX_LEFT_ARW_L : GameView.TEX_RIGHT_ARW_L, c);
            // AddEffect can return null, so the speed is set only on a real effect; it sends the
            // arrow off in the direction it points.
            if (fx != null) fx.vx_ = left ? -ARROW_EFFECT_SPEED : ARROW_EFFECT_SPEED;
            // Adding 2 or 4 works as one step back or forward when BCATEGORY_END is 3: from 0,
            // left gives 2 and right gives 4 % 3 = 1. With another number of categories these
            // steps would have to change as well.
            ChangeBuildCategory((buildCategory_ + (left ? 2 : 4)) % BCATEGORY_END);
            return false;
        }
        if (c.id == GameView.ID_DLGSEL && (c.value & KIND_MASK) == GameView.VALUE_BUILDCATEGORY)
        {
            // A tab reacts when the finger is lifted or slides on to it. Other events are still
            // claimed, so they go no further.
            if (e.type != TouchEvent.TYPE_UP && e.type != TouchEvent.TYPE_ENTER) return false;
            int category = c.value & LOW_MASK;
            // Without this check, holding or releasing on the open tab would throw away the scroll
            // position, because ChangeBuildCategory resets it unconditionally.
            if (category == buildCategory_) return false;
            ChangeBuildCategory(category % BCATEGORY_END);
            return false;
        }
        return true;
    }

    void ChangeBuildCategory(int category)
    {
        buildCategory_ = category;
        scrollValue_ = 0;
        select_ = 0;
        camY_ = 0;
        ResetSlipCameraValue();
        GameView view = GameView.GetInstance();
        // The tab is looked up by the same packed value it was registered with; if it is not on
        // screen the effect is left out and the category changes all the same.
        TouchComponent tab = view.GetComponent(GameView.ID_DLGSEL, GameView.VALUE_BUILDCATEGORY | category);
        if (tab != null) view.AddEffect(BUILD_EFFECT_TAB, tab.paintX, tab.paintY, -1, tab);
    }

    bool OnMainMenuTouch(TouchEvent e, TouchComponent c)
    {
        // Sliding on to a button only moves the cursor, while lifting the finger also opens the
        // entry. Every path returns false, so the menu bar keeps its touches to itself.
        if (e.type != TouchEvent.TYPE_UP && e.type != TouchEvent.TYPE_ENTER) return false;
        int position = c.value & LOW_MASK;
        if (!Lib.CheckLength(ary1_, position)) return false;
        // The second element of each entry holds {target, kind, id, disabled}, laid out as in
        // MAIN_MENU_LIST.
        int[] entry = (int[])((object[])ary1_.ElementAt(position))[1];
        if (entry[3] != 0)
        {
            // The cursor stays where it is; a tap that lets go on a locked button says what opens it.
            if (e.type == TouchEvent.TYPE_UP && dialog_ == null) Push(dialog_ = MakeDialog(LockedButtonNote(entry[2])));
            return false;
        }
        // Runs only for unlocked buttons, after the lock check, and ends up in focus_.
        SetTouchValue(GameView.VALUE_FOCUS, position);
        if (e.type != TouchEvent.TYPE_UP) return false;
        // Kind 1 means that the target is a screen type and opens at once. Of the sub menu kinds
        // only the map change acts here; for the rest, moving the focus is all this method does.
        if (entry[1] == 1) OpenDirectEntry(entry[0]);
        else if (entry[0] == MAIN_SUB_MENU_MAP_CHANGE) OpenMapSelection();
        return false;
    }

    /// <summary>What opens a locked button of the main menu bar: the ship for building, a port for the island.</summary>
    static string LockedButtonNote(int button) => button == MAIN_MENU_BUILD
        ? LT("建築は船を手に入れると<br>使えるようになります")
        : LT("島内は船が港に<br>停泊しているときに使えます<br>地図から港へ向かいましょう");

    void OpenDirectEntry(int screen)
    {
        AppData ad = AppData.GetInstance();
        // The build screen needs a suitable storey in view, so the game form is told before this
        // menu gives way to it.
        if (screen == TYPE_BUILD) ad.frmGame_.ShowStoreyToBuildOn();
        Pop();
        Push(new SubForm(screen));
    }

    void OpenMapSelection()
    {
        GameForm game = AppData.GetInstance().frmGame_;
        // The state is changed first and the map fields are written afterwards, so that these
        // values stand even if the change sets the same fields.
        game.ChangeState(GameForm.STATE_MAP_SELECT);
        game.mapSelectFocusFrame_ = 4;
        game.mapSelectPosX_ = 85;
        game.mapSelectFrame_ = 0;
        game.mapSelectStep_ = 1;
        Pop();
    }

    public void SetCamera(float x, float y, int value)
    {
        // Keeps the limit for SlipList, which reaches this field as SlipCameraLimit.
        setCameraTmp_ = value;
        if (type_ == TYPE_SUGOROKU && processStep_ == SG_STEP_SEE_MAP)
        {
            // The board map has its own horizontal clamp and takes y as given, so value does not
            // bound the camera on this step.
            camX_ = ClampSugorokuCamera(x);
            camY_ = y;
        }
        else
        {
            // Both axes are held between 0 and the same limit: with 120, a position of 150 becomes
            // 120 and -5 becomes 0. The upper bound is applied last, so a negative limit would win
            // over the 0.
            camX_ = Math.Min(Math.Max(x, 0), value);
            camY_ = Math.Min(Math.Max(y, 0), value);
        }
        if (menuCurrent_ != null)
        {
            // The nested menu gets the clamped position and not the raw arguments, so both forms
            // show the same place; its own limit is left as it was.
            menuCurrent_.camX_ = camX_;
            menuCurrent_.camY_ = camY_;
        }
    }

    public void CameraClick(TouchComponent c, int x, int y) { }
}
