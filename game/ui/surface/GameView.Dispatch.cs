/// <summary>The view's touch dispatch: key presses for key-driven forms, touch values, the marker and the list scrolling.</summary>
public partial class GameView
{
    /// <summary>
    /// A touch value packs its type into the high 16 bits and a signed 16-bit value into the low
    /// ones, so these constants can be combined with a value by OR: VALUE_SCROLL with 3 is 0x40003.
    /// Type numbers start at 1 because a high half of 0 means that the component carries a plain
    /// key id instead.
    /// </summary>
    public const int VALUE_KEY = 1 << 16;
    public const int VALUE_SELECT = 2 << 16;
    public const int VALUE_SELMENU = 3 << 16;
    public const int VALUE_SCROLL = 4 << 16;
    public const int VALUE_BUILDCATEGORY = 5 << 16;
    public const int VALUE_QUALITY = 6 << 16;
    public const int VALUE_GAMESPEED = 7 << 16;
    public const int VALUE_BGM_VOLUME = 8 << 16;
    public const int VALUE_SE_VOLUME = 9 << 16;
    public const int VALUE_CURRENCY = 10 << 16;
    public const int VALUE_ORIENTATION = 11 << 16;
    public const int VALUE_SELECT_X = 12 << 16;
    public const int VALUE_SELECT_Y = 13 << 16;
    public const int VALUE_1 = 14 << 16;
    public const int VALUE_2 = 15 << 16;
    public const int VALUE_3 = 16 << 16;
    public const int VALUE_4 = 17 << 16;
    public const int VALUE_5 = 18 << 16;
    public const int VALUE_6 = 19 << 16;
    public const int VALUE_7 = 20 << 16;
    public const int VALUE_RESLUT = 21 << 16;
    public const int VALUE_FOCUS = 22 << 16;
    public const int VALUE_MODE = 23 << 16;
    public const int VALUE_TAB = 24 << 16;
    public const int VALUE_PAGE = 25 << 16;
    public const int VALUE_WHARF_DEST_SELECT = 26 << 16;
    public const int VALUE_EDIT_FORCE = 27 << 16;
    public const int VALUE_SHIP_STOREY = 28 << 16;
    public const int VALUE_SUGOROKU_ITEM = 29 << 16;
    public const int VALUE_POWERUP = 30 << 16;
    public const int VALUE_SHORTCUT = 31 << 16;
    public const int VALUE_8 = 32 << 16;
    public const int VALUE_SAVE_SLOT = 33 << 16;
    public const int VALUE_WEEKLY_BONUS = 34 << 16;
    public const int VALUE_VIEW_MODE = 35 << 16;
    public const int VALUE_HIGH_SPEED = 36 << 16;
    public const int VALUE_CHECK_BOX = 37 << 16;
    public const int VALUE_EDIT_EQUIP = 38 << 16;
    public const int VALUE_MOVIE = 39 << 16;

    /// <summary>The default confirmation key of the handlers.</summary>
    const int SelectMask = 1 << Canvas.KEYID_SELECT;

    public override void OnTouchEvent(TouchEvent e)
    {
        // Asked before the release is noted below, and the release is noted even when the event is
        // not heard, so the early return must stay after both calls.
        bool heard = formMan_.HearsScreenPress(PressBegins, e.x, e.y);
        if (e.type == TouchEvent.TYPE_UP) formMan_.NoteRelease(e.component, e.x, e.y);
        if (!heard) return;
        // The top form sees the event before the view does, and by answering false it keeps every
        // handler below from running.
        if (formMan_.GetTopForm() is MyFormBase top && !top.OnTouchEvent(e)) return;
        TouchComponent c = e.component;
        int v = c.value;
        // The component's id picks the handler, and v is either a packed touch value or a key id.
        // An id without a case here is ignored.
        switch (c.id)
        {
            case ID_TITLEMENU: OnTouchTitleMenu(e.type, v, e); break;
            case ID_DLGPAGE:
            case ID_ARROW: OnTouchDlgPage(e.type, v, e); break;
            case ID_DLGCMD: OnTouchDlgCmd(e.type, v, e); break;
            case ID_SUBMENU: OnTouchSubMenu(e.type, v, e); break;
            case ID_DLGSEL: OnTouchDlgSel(e.type, v, e); break;
            case ID_LIST: OnTouchList(e.type, v, e); break;
            case ID_SLIST: OnTouchScrollList(e.type, v, e); break;
            case ID_KEYCLICK:
            case ID_PLUS:
            case ID_MINUS: OnTouchKeyClick(e.type, v, e); break;
            case ID_KEYPRESS: OnTouchKeyPress(e.type, v, e); break;
            case ID_KEYDOWN: OnTouchKeyDown(e.type, v, e); break;
            case ID_KEYUP: OnTouchKeyUp(e.type, v, e); break;
            case ID_MAINMENU: OnTouchMainMenu(e.type, v, e); break;
            case ID_VSCROLLBAR:
            case ID_VSCROLLBAR2:
            case ID_VSCROLLBAR3: OnTouchVScrollBar(e.type, v, e); break;
            case ID_VSCROLLBTN: OnTouchVScrollButton(e.type, v, e); break;
            case ID_UNMARKER: OnTouchUnMarker(e.type, v, e); break;
            case ID_CAMERA: OnTouchCamera(e.type, v, e); break;
            case ID_TRACKBAR: OnTouchTrackBar(e.type, v, e); break;
            case ID_OVER: OnTouchOver(e.type, v, e); break;
            case ID_ARROWPRESS:
            case ID_ARROWPRESS_L:
            case ID_ARROWPRESS_R: OnTouchArrowPress(e.type, v, e); break;
            case ID_ARROW_UD: OnTouchUpDownArrow(e.type, v, e, false); break;
            case ID_ARROW_UD_PRESS: OnTouchUpDownArrow(e.type, v, e, true); break;
            case ID_SIDE_KEY: OnTouchSideKeyPadPress(e.type, v, e); break;
            case ID_SIDE_PAD_OPEN: OnTouchSidePadOpen(e.type, v, e); break;
            case ID_ENTER: OnTouchEnter(e.type, v, e); break;
            case ID_EXT_BUTTON: OnTouchExtButton(e.type, v, e); break;
            case ID_DRUG_CLICK: OnTouchDrugClick(e.type, v, e); break;
            case ID_UP: OnTouchUp(e.type, v, e); break;
            case ID_DRUG_SEL: OnTouchDrugSel(e.type, v, e); break;
        }
    }

    /// <summary>Whether a finger or the mouse button went down since the last event pass.</summary>
    bool PressBegins => !start_.IsEmpty() && start_.action == MotionEvent.ACTION_DOWN;

    /// <summary>Whether one of the areas laid out now takes a tap anywhere on the view, as a talk or a prize card does.</summary>
    public bool HasTapAnywhereArea()
    {
        for (int i = 0; i < GetComponentLength(); i++)
        {
            if (FormManager.TakesATapAnywhere(GetComponent(i))) return true;
        }
        return false;
    }

    /// <summary>
    /// A component that was given no value stands for the select key. The result is a key id or a
    /// packed value, not yet a key mask.
    /// </summary>
    static int OrSelect(int v) => v == 0 ? Canvas.KEYID_SELECT : v;

    /// <summary>
    /// Tells a packed touch value from a plain key id by its high half; the handlers use it to
    /// choose between writing to the form and sending a key.
    /// </summary>
    static bool IsValueTouch(int v) => (v & ~0xffff) != 0;

    /// <summary>
    /// Press, Release and Click take a mask such as 1 &lt;&lt; key id, so callers shift a plain id
    /// first. A key named in a component's options replaces the mask as it stands, without a shift.
    /// </summary>
    void Press(int key) => canvas_.KeyDown(key, true);

    void Release(int key) => canvas_.KeyUp(key);

    void Click(int key) => canvas_.KeyClick(key);

    public void OnTouchTitleMenu(int type, int v, TouchEvent e)
    {
        // The lift sends just the key, because the choice was already written when the finger
        // entered the item.
        if (type == TouchEvent.TYPE_UP) Click(GetKey(e.component, SelectMask));
        else if (type == TouchEvent.TYPE_ENTER) Set(VALUE_SELMENU, v, e.component);
    }

    public void OnTouchDlgPage(int type, int v, TouchEvent e)
    {
        // Here v is shifted as it stands, so 0 is not turned into the select key as it is in most
        // other handlers.
        int key = 1 << v;
        if (type == TouchEvent.TYPE_DOWN)
        {
            // The key is held from the touch down until the touch is lost or cancelled; the
            // release resolves the same mask through GetKey, so the two match.
            Press(GetKey(e.component, key));
            AddHorizontalArrowEffect(e.component, e.component.paintFrame == 3, v == Canvas.KEYID_LEFT);
        }
        else if (type is TouchEvent.TYPE_LOST or TouchEvent.TYPE_CANCEL)
        {
            Release(GetKey(e.component, key));
        }
    }

    public void OnTouchDlgCmd(int type, int v, TouchEvent e) => SetThenClick(type, v, e);

    public void OnTouchSubMenu(int type, int v, TouchEvent e) => SetThenClick(type, v, e);

    void SetThenClick(int type, int v, TouchEvent e)
    {
        if (type is not (TouchEvent.TYPE_UP or TouchEvent.TYPE_ENTER)) return;
        // Entering an item already writes its value, so the choice follows a sliding finger. On a
        // lift the value is written before the click, so that it is in place when the key is
        // handled. A plain key id writes no value, but the component's extend values are still
        // applied.
        Set(OrSelect(v), e.component);
        if (type == TouchEvent.TYPE_UP) Click(GetKey(e.component, SelectMask));
    }

    public void OnTouchDlgSel(int type, int v, TouchEvent e) => SetThenMarkOrClick(type, v, e);

    public void OnTouchList(int type, int v, TouchEvent e) => SetThenMarkOrClick(type, v, e);

    public void OnTouchScrollList(int type, int v, TouchEvent e) => SetThenMarkOrClick(type, v, e);

    void SetThenMarkOrClick(int type, int v, TouchEvent e)
    {
        // Completes what the enter event prepared: a finger that comes down on the item that was
        // already chosen marks it at once, so its lift passes the marker rule and clicks on the
        // first tap.
        if (type == TouchEvent.TYPE_DOWN && chosenOnEnter_ == e.component.GetKey()) markComponentKey_ = chosenOnEnter_;
        if (type is not (TouchEvent.TYPE_UP or TouchEvent.TYPE_ENTER)) return;
        // Must run before the Set below, which writes this very value into the form; afterwards
        // every marker item carrying a value would look already chosen.
        if (type == TouchEvent.TYPE_ENTER) chosenOnEnter_ = IsAlreadyChosen(e.component) ? e.component.GetKey() : -1;
        Set(OrSelect(v), e.component);
        // PassesMarker also moves the mark, so it is asked on the lift alone. The first lift on an
        // unmarked item marks it and sends no key; the next one clicks.
        if (type == TouchEvent.TYPE_UP && PassesMarker(e.component)) Click(GetKey(e.component, SelectMask));
    }

    /// <summary>A marker item that is already the screen's current choice shows its frame before any tap, so a finger that
    /// comes down on it finds it marked: the first tap is there to show what is chosen, and on the framed item that is
    /// shown already. A finger only sliding over it changes nothing.</summary>
    bool IsAlreadyChosen(TouchComponent c) =>
        c.Check(TouchOption.FLAG_MARKER) && IsValueTouch(c.value) && Get(c.value) == (short)(c.value & 0xffff);

    /// <summary>The marker rule: a first tap on a marker item only marks it; a tap on the marked item goes through.</summary>
    bool PassesMarker(TouchComponent c)
    {
        // Items without the marker flag pass straight through and leave the current mark as it is.
        if (!c.Check(TouchOption.FLAG_MARKER) || markComponentKey_ == c.GetKey()) return true;
        markComponentKey_ = c.GetKey();
        return false;
    }

    public void OnTouchKeyClick(int type, int v, TouchEvent e)
    {
        if (type != TouchEvent.TYPE_CLICK) return;
        int key = OrSelect(v);
        // A packed value is stored in the form and sends no key; a plain id becomes a mask and is
        // clicked.
        if (IsValueTouch(key)) Set(key, e.component);
        else Click(GetKey(e.component, 1 << key));
    }

    public void OnTouchKeyPress(int type, int v, TouchEvent e)
    {
        int key = OrSelect(v);
        if (type == TouchEvent.TYPE_DOWN)
        {
            // A packed value is written once, on the touch down, and has nothing to release later;
            // a plain key stays down until the touch is lost or cancelled.
            if (IsValueTouch(key)) Set(key, e.component);
            else Press(1 << key);
        }
        else if (type is TouchEvent.TYPE_LOST or TouchEvent.TYPE_CANCEL && !IsValueTouch(key))
        {
            Release(GetKey(e.component, 1 << key));
        }
    }

    public void OnTouchArrowPress(int type, int v, TouchEvent e)
    {
        TouchComponent c = e.component;
        int key = OrSelect(v);
        const int right = 1 << Canvas.KEYID_RIGHT, left = 1 << Canvas.KEYID_LEFT;
        if (type == TouchEvent.TYPE_DOWN)
        {
            // A plain key id is just held. A packed value is written, and the left and right
            // variants hold their arrow key as well.
            if (!IsValueTouch(key))
            {
                Press(GetKey(c, 1 << key));
                return;
            }
            Set(key, c);
            if (c.id == ID_ARROWPRESS_R) Press(GetKey(c, right));
            else if (c.id == ID_ARROWPRESS_L) Press(GetKey(c, left));
        }
        else if (type is TouchEvent.TYPE_LOST or TouchEvent.TYPE_CANCEL)
        {
            // Mirrors the branches of the touch down, so that the key released is the one that was
            // pressed.
            if (!IsValueTouch(key)) Release(GetKey(c, 1 << key));
            else if (c.id == ID_ARROWPRESS_R) Release(GetKey(c, right));
            else if (c.id == ID_ARROWPRESS_L) Release(GetKey(c, left));
        }
        else if (type == TouchEvent.TYPE_CLICK)
        {
            // The texture follows the frame the arrow was painted with, while the direction of the
            // effect follows the key or the component's id.
            AddHorizontalArrowEffect(c, c.paintFrame is 0 or 3, key == Canvas.KEYID_LEFT || c.id == ID_ARROWPRESS_L);
        }
    }

    public void OnTouchKeyDown(int type, int v, TouchEvent e) => SetOrPressOn(TouchEvent.TYPE_DOWN, type, v, e);

    /// <summary>The key goes down when the finger lifts.</summary>
    public void OnTouchKeyUp(int type, int v, TouchEvent e) => SetOrPressOn(TouchEvent.TYPE_UP, type, v, e);

    void SetOrPressOn(int wanted, int type, int v, TouchEvent e)
    {
        // Acts on the one event type its caller names, which is all that separates OnTouchKeyDown
        // from OnTouchKeyUp.
        if (type != wanted) return;
        int key = OrSelect(v);
        if (IsValueTouch(key)) Set(key, e.component);
        else Press(GetKey(e.component, 1 << key));
    }

    /// <summary>A main-menu item: selected on the menu bar; with a sub menu open, another item closes it first.</summary>
    public void OnTouchMainMenu(int type, int v, TouchEvent e)
    {
        if (type is not (TouchEvent.TYPE_UP or TouchEvent.TYPE_ENTER)) return;
        // With no sub menu laid out this is an ordinary choice: the value is written on entering
        // and on lifting, and the lift clicks select, without looking at the component's own keys.
        if (GetComponentId(ID_SUBMENU) == null)
        {
            Set(OrSelect(v), e.component);
            if (type == TouchEvent.TYPE_UP) Click(SelectMask);
            return;
        }
        SubForm mainMenu = FindMainMenuForm();
        // The item whose sub menu is already open equals the main menu's stored value, so touching
        // it again changes nothing.
        if (mainMenu == null || Get(mainMenu, v) == (short)v) return;
        formMan_.Pop(formMan_.GetTopForm());
        // Written to the main menu form found above rather than through the top form, which the
        // Pop has just changed.
        Set(mainMenu, v, e.component);
    }

    SubForm FindMainMenuForm()
    {
        // Searches from the bottom of the form stack and returns the first main menu, or null,
        // which makes the caller do nothing.
        for (int i = 0; i < formMan_.GetFormsNum(); i++)
        {
            if (formMan_.GetForm(i) is SubForm form && form.GetId() == AppData.FORMID_SUB && form.type_ == SubForm.TYPE_MAIN_MENU)
            {
                return form;
            }
        }
        return null;
    }

    /// <summary>Drags of a list's scroll bar move the scroll value, and a linked cursor with it.</summary>
    public void OnTouchVScrollBar(int type, int v, TouchEvent e)
    {
        TouchComponent c = e.component;
        int[] args = c.option.args;
        // The bar's arguments are the row count, the number of visible rows and, optionally, the
        // touch value type of a cursor to carry along; -1 stands for no cursor.
        int count = args[0], largeChange = args[1], link = args.Length >= 3 ? args[2] : -1;
        int target;
        // A grid drag is relative and adds dy to the present scroll value; a cell drag hands over
        // the target row itself.
        if (type == TouchEvent.TYPE_GRID_DRAG) target = Get(v) + e.dy;
        else if (type == TouchEvent.TYPE_CELL_DRAG) target = e.dy;
        else return;
        // Left out here, since the clamp below would turn it into a jump to the end of the list.
        if (target == int.MaxValue) return;

        TouchValueAccessor va = GetTouchValueAccessor();
        int old = Get(va, v);
        // With 20 rows and 5 visible, a target of 18 becomes 15. The lower bound is applied last,
        // so a list shorter than its window, 3 - 5 = -2, ends at 0.
        int now = Math.Max(Math.Min(target, count - largeChange), 0);
        if (now == old) return;
        Set(va, v, now, c);
        if (link == -1) return;
        int cur = Get(va, link);
        // The cursor moves as far as the scroll did and so keeps its place in the window: scroll 2
        // to 5 takes cursor 4 to 7, held within the list. On ID_VSCROLLBAR2 each scroll step
        // counts for two cursor steps, 4 to 10, and just the lower bound applies.
        int cursor = c.id == ID_VSCROLLBAR2
            ? Math.Max(cur + 2 * (now - old), 0)
            : Math.Min(Math.Max(cur + now - old, 0), count - 1);
        Set(va, link, cursor, c);
    }

    /// <summary>While the finger is above or below a list, its cursor steps one row a frame and the scroll follows it.</summary>
    public void OnTouchVScrollButton(int type, int v, TouchEvent e)
    {
        if (type != TouchEvent.TYPE_ON) return;
        TouchComponent c = e.component;
        int[] args = c.option?.args;
        // Without a linked cursor there is nothing to step, so the button does nothing.
        if (args == null || args.Length < 3 || args[2] == -1) return;
        int count = args[0], largeChange = args[1], link = args[2];
        TouchValueAccessor va = GetTouchValueAccessor();
        // The high half of v names the scroll value and the low half the direction: 1 steps down,
        // anything else up.
        int scrollType = v & ~0xffff;
        bool down = (v & 0xffff) == 1;

        int cursor = Get(va, link);
        // The increment is part of the call, so the local cursor matches the stored one when the
        // scroll is worked out below. At either end of the list the cursor stays put.
        if (down && cursor < count - 1) Set(va, link, ++cursor, c);
        else if (!down && cursor > 0) Set(va, link, --cursor, c);

        int scroll = Get(va, scrollType), before = scroll;
        // Scrolls just far enough to show the cursor. With 5 visible rows and scroll 3, rows 3 to
        // 7 show; a cursor stepping to 8 gives 8 - 5 + 1 = 4. The loop after it then pulls the
        // scroll back while the window reaches past the last row.
        if (cursor >= largeChange + scroll) scroll = cursor - largeChange + 1;
        else if (cursor < scroll) scroll = cursor;
        while (scroll > 0 && count < largeChange + scroll) scroll--;
        if (scroll != before) Set(va, scrollType, scroll, c);
    }

    /// <summary>A touch anywhere but on the marked item drops the mark; scrolling the list keeps it.</summary>
    public void OnTouchUnMarker(int type, int v, TouchEvent e)
    {
        // The key of the marked component, or -1 when nothing is marked.
        long marked = markComponentKey_;
        switch (type)
        {
            case TouchEvent.TYPE_DOWN:
                markComponentFrame_ = 0;
                // A touch on one of the scroll bars returns early, which is what keeps the mark
                // while the list is scrolled.
                if (marked == -1 || HasScrollBarEvent(TouchEvent.TYPE_DOWN)) return;
                // No event of this type for the marked component means that the touch landed
                // elsewhere.
                if (GetTouchEventKey(marked, TouchEvent.TYPE_DOWN) == null) ClearMarker();
                break;
            case TouchEvent.TYPE_UP:
                if (marked == -1 || HasScrollBarEvent(TouchEvent.TYPE_UP)) return;
                if (GetTouchEventKey(marked, TouchEvent.TYPE_UP) == null) ClearMarker();
                break;
            case TouchEvent.TYPE_DRAG:
                if (marked == -1) return;
                if (GetTouchEventKey(marked, TouchEvent.TYPE_DRAG) == null) ClearMarker();
                break;
        }
    }

    bool HasScrollBarEvent(int type)
        => GetTouchEventId(ID_VSCROLLBAR, type) != null || GetTouchEventId(ID_VSCROLLBAR2, type) != null
            || GetTouchEventId(ID_VSCROLLBAR3, type) != null;

    /// <summary>Camera touches are taken by the forms themselves.</summary>
    public void OnTouchCamera(int type, int v, TouchEvent e)
    {
    }

    public void OnTouchTrackBar(int type, int v, TouchEvent e)
    {
        // Here dx is stored as the new value itself, not added to the old one. The type comes from
        // the high half of v.
        if (type == TouchEvent.TYPE_CELL_DRAG) Set(GetTouchValueAccessor(), v, e.dx, e.component);
    }

    public void OnTouchOver(int type, int v, TouchEvent e)
    {
        if (type == TouchEvent.TYPE_ON) Set(OrSelect(v), e.component);
    }

    public void OnTouchUpDownArrow(int type, int v, TouchEvent e, bool press)
    {
        TouchComponent c = e.component;
        if (!press)
        {
            if (type != TouchEvent.TYPE_CLICK) return;
            // Click mode shifts v directly, so 0 is not read as select here, unlike in press mode
            // below.
            Click(1 << v);
            AddVerticalArrowEffect(c, v == Canvas.KEYID_UP);
            return;
        }
        int key = OrSelect(v);
        if (type == TouchEvent.TYPE_DOWN)
        {
            if (IsValueTouch(key)) Set(key, c);
            else Press(1 << key);
        }
        else if (type is TouchEvent.TYPE_LOST or TouchEvent.TYPE_CANCEL)
        {
            if (!IsValueTouch(key)) Release(1 << key);
            // In press mode the effect starts when the touch ends, for packed values as well,
            // although those have no key to release.
            AddVerticalArrowEffect(c, key == Canvas.KEYID_UP);
        }
    }

    /// <summary>A key of the side key pad, which nothing draws; kept for the pad's frames.</summary>
    public void OnTouchSideKeyPadPress(int type, int v, TouchEvent e)
    {
        // Keys are ignored until the pad has finished opening, and a component without a value is
        // not taken for select here.
        if (v == 0 || sideOpenFrame_ < SIDE_PAD_OPEN_MAX) return;
        bool gameBelow = formMan_.GetFormsNum() > 0 && formMan_.GetForm(0).GetId() == AppData.FORMID_GAME;
        bool down, up;
        if (gameBelow && v != Canvas.KEYID_SELECT)
        {
            // With the game form at the bottom of the stack, keys other than select also go down
            // when a finger slides onto them and come up when it slides off, so a thumb can move
            // across the pad without lifting. In other cases a key needs its own touch down.
            down = type is TouchEvent.TYPE_DOWN or TouchEvent.TYPE_ENTER or TouchEvent.TYPE_ON;
            up = type is TouchEvent.TYPE_UP or TouchEvent.TYPE_LEAVE or TouchEvent.TYPE_LOST or TouchEvent.TYPE_CANCEL;
        }
        else
        {
            down = type == TouchEvent.TYPE_DOWN;
            up = type is TouchEvent.TYPE_LOST or TouchEvent.TYPE_CANCEL;
        }
        if (down)
        {
            Press(1 << v);
        }
        else if (up)
        {
            Release(1 << v);
            // keyUpList_ runs parallel to keyList_, so the released key is flagged at its own
            // index; a key not in the list is merely released.
            int slot = System.Array.IndexOf(keyList_, v);
            if (slot >= 0) keyUpList_[slot] = true;
        }
    }

    public void OnTouchSidePadOpen(int type, int v, TouchEvent e)
    {
        if (type == TouchEvent.TYPE_CLICK) sidePadOpen_ = !sidePadOpen_;
    }

    public void OnTouchEnter(int type, int v, TouchEvent e)
    {
        // Writes the choice on entering and on lifting without sending a key or moving the mark.
        if (type is TouchEvent.TYPE_UP or TouchEvent.TYPE_ENTER) Set(OrSelect(v), e.component);
    }

    public void OnTouchExtButton(int type, int v, TouchEvent e)
    {
        if (type != TouchEvent.TYPE_CLICK) return;
        // Latched before the click, so that IsClickExtButton already answers true when the key is
        // handled.
        ClickExtButtonState(v);
        Click(1 << v);
    }

    public void OnTouchDrugClick(int type, int v, TouchEvent e)
    {
        if (type == TouchEvent.TYPE_DOWN)
        {
            // Checked before the Set, which would make the item look chosen. This handler takes no
            // enter event, so the touch down does the work that chosenOnEnter_ does for the lists.
            if (IsAlreadyChosen(e.component)) markComponentKey_ = e.component.GetKey();
            Set(OrSelect(v), e.component);
        }
        else if (type == TouchEvent.TYPE_CLICK)
        {
            Set(OrSelect(v), e.component);
            // The value is in place by now; the first click on an unmarked item just marks it, and
            // the next one sends select.
            if (PassesMarker(e.component)) Click(SelectMask);
        }
    }

    public void OnTouchUp(int type, int v, TouchEvent e)
    {
        if (type != TouchEvent.TYPE_UP) return;
        TouchComponent c = e.component;
        Set(OrSelect(v), c);
        if (!c.Check(TouchOption.FLAG_MARKER)) return;
        // The marker rule with another key: a lift on the marked item sends KEYID_1 instead of
        // select, and a lift on an unmarked one moves the mark there.
        if (markComponentKey_ == c.GetKey()) Click(1 << Canvas.KEYID_1);
        else markComponentKey_ = c.GetKey();
    }

    public void OnTouchDrugSel(int type, int v, TouchEvent e) => SetThenMarkOrClick(type, v, e);

    /// <summary>
    /// Looked up on each call, so after a form is pushed or popped the same call reaches a
    /// different form. Code that changes the stack midway has to hold on to its accessor.
    /// </summary>
    public TouchValueAccessor GetTouchValueAccessor() => formMan_.GetTopForm();

    /// <summary>
    /// Drops the low half, so a full packed value can be passed to ask for the current value of its
    /// type.
    /// </summary>
    public int Get(TouchValueAccessor va, int type) => va.GetTouchValue(type & ~0xffff, 0);

    public int Get(int type) => Get(GetTouchValueAccessor(), type);

    /// <summary>Writes a touch value into the form, its open sub-menu too, and then the component's extend values.</summary>
    public void Set(TouchValueAccessor va, int type, int value, TouchComponent c)
    {
        // A type without a high half, such as a plain key id, writes nothing, yet the extend
        // values below still apply. The unsigned comparison lets a type with the top bit set
        // through as well.
        if ((uint)type > 0xffff) SetBoth(va, type & ~0xffff, value);
        int[] extend = c?.option?.extendValues;
        if (extend == null) return;
        // Each extend value is packed like a touch value; the cast to short restores the sign, so
        // a low half of 0xffff is written as -1.
        foreach (int ev in extend) SetBoth(va, ev & ~0xffff, (short)ev);
    }

    static void SetBoth(TouchValueAccessor va, int type, int value)
    {
        va.SetTouchValue(type, value);
        // A form with a current sub menu passes the value on, so that both hold the same one
        // whichever of them is read.
        if (va is SubForm menu && menu.menuCurrent_ != null) menu.menuCurrent_.SetTouchValue(type, value);
    }

    /// <summary>
    /// Splits a packed value: 0x4FFFF becomes type VALUE_SCROLL and value -1.
    /// </summary>
    public void Set(TouchValueAccessor va, int value, TouchComponent c) => Set(va, value & ~0xffff, (short)value, c);

    public void Set(int value, TouchComponent c) => Set(GetTouchValueAccessor(), value, c);

    public void Set(int type, int value, TouchComponent c) => Set(GetTouchValueAccessor(), type, value, c);

    /// <summary>A touch value from a type, given as a <c>VALUE_</c> constant or as a type number, and a value.</summary>
    public static int Join(int type, int v)
    {
        // The VALUE_ constants start at 65536, beyond the range of a short, which is how they are
        // told from bare type numbers. Join(4, -1) and Join(VALUE_SCROLL, -1) both give 0x4FFFF;
        // the mask keeps a negative value from spilling into the type.
        int t = type < short.MinValue || type > short.MaxValue ? type >> 16 : type;
        return (t << 16) | (v & 0xffff);
    }

    /// <summary>The option's own key, when it names one, else the default.</summary>
    public int GetKey(TouchComponent c, int defaultKey)
        => c.option?.keys is { Length: > 0 } keys ? keys[0] : defaultKey;

    /// <summary>Starts a touch effect on the view; with a texture, its image region flashes from the texture's offset.</summary>
    public TouchEffect AddEffect(int id, int x, int y, int imgId, TouchComponent c)
    {
        // An image id of -1 means an effect without a texture, placed exactly at x and y.
        if (imgId == -1) return effMan_.AddEffect(this, id, x, y, c);
        int[] t = TEXTURES[imgId];
        Image img = images_[t[T_IMG]];
        // Texture coordinates are kept for an image of nominal width. k converts them to the
        // loaded one, for instance 2 when it is twice as wide, and serves both axes. Sizes and
        // offsets on the view use TextureScale instead.
        float k = (float)img.GetWidth() / IMAGE_WIDTH[t[T_IMG]];
        object[] arg =
        [
            img,
            new float[] { t[T_W] * TextureScale, t[T_H] * TextureScale, k * t[T_U], k * t[T_V], k * t[T_W], k * t[T_H] },
        ];
        return effMan_.AddEffect(this, id, x + t[T_X] * TextureScale, y + t[T_Y] * TextureScale, c, arg);
    }

    void AddHorizontalArrowEffect(TouchComponent c, bool leftImage, bool movesLeft)
    {
        // The image and the direction are separate arguments because the image depends on the
        // painted frame and the direction on the key.
        TouchEffect effect = AddEffect(TouchEffect.ID_BUTTON, c.paintX, c.paintY, leftImage ? TEX_LEFT_ARW_L : TEX_RIGHT_ARW_L, c);
        effect.vx_ = movesLeft ? -10 : 10;
    }

    void AddVerticalArrowEffect(TouchComponent c, bool up)
    {
        TouchEffect effect = AddEffect(TouchEffect.ID_BUTTON, c.paintX, c.paintY, c.paintFrame == 2 ? TEX_UP_ARW_L : TEX_DOWN_ARW_L, c);
        effect.vy_ = up ? -10 : 10;
    }

    public void ClickExtButtonState(int keyID)
    {
        // Each entry pairs a one-element key array with a one-element flag array, so the flag can
        // be changed in place. A key gets its entry on its first click, and later clicks set the
        // same flag again.
        for (int i = 0; i < extButtonState_.Size(); i++)
        {
            object[] entry = extButtonState_.ElementAt(i);
            if (((int[])entry[0])[0] != keyID) continue;
            ((bool[])entry[1])[0] = true;
            return;
        }
        extButtonState_.AddElement([new[] { keyID }, new[] { true }]);
    }

    /// <summary>Whether the extension button was clicked since the last question; the answer resets the latch.</summary>
    public bool IsClickExtButton(int keyID)
    {
        for (int i = 0; i < extButtonState_.Size(); i++)
        {
            object[] entry = extButtonState_.ElementAt(i);
            if (((int[])entry[0])[0] != keyID) continue;
            bool[] clicked = (bool[])entry[1];
            bool was = clicked[0];
            // Reading clears the flag, so several clicks between two questions count as one, and a
            // second asker gets false. A key that was not clicked yet has no entry and also gives
            // false.
            clicked[0] = false;
            return was;
        }
        return false;
    }
}
