/*
 * Turns polled keys and key calls from other code into one key state per frame, which the Check
 * methods then query. DecideKeyState starts the cycle: it polls the key groups, and changes pass
 * through OnKeyDown and OnKeyUp into keyStateWork_. KeyDown, KeyUp and KeyClick feed the same
 * state from outside. The decision then merges held keys and short presses into keyState_, derives
 * the new presses in keyPulse_ and stores the result in the history ring. Queries therefore see
 * the latest decision, except GetKeypadState, which reads the keys held at this moment.
 */
using Tidewake.Engine.Input;
using Tidewake.Engine.Window;

namespace orvel.lumo.ui;

public partial class Canvas
{
    /// <summary>
    /// The KEYID numbers are bit positions, while the KEY constants below are the masks made from
    /// them. Because a mask is an int, a new number must stay within its 32 bits.
    /// </summary>
    public const int KEYID_0 = 0;
    public const int KEYID_1 = 1;
    public const int KEYID_2 = 2;
    public const int KEYID_3 = 3;
    public const int KEYID_4 = 4;
    public const int KEYID_5 = 5;
    public const int KEYID_6 = 6;
    public const int KEYID_7 = 7;
    public const int KEYID_8 = 8;
    public const int KEYID_9 = 9;
    public const int KEYID_ASTERISK = 10;
    public const int KEYID_POUND = 11;
    public const int KEYID_LEFT = 16;
    public const int KEYID_UP = 17;
    public const int KEYID_RIGHT = 18;
    public const int KEYID_DOWN = 19;
    public const int KEYID_SELECT = 20;
    public const int KEYID_SOFT1 = 21;
    public const int KEYID_SOFT2 = 22;
    public const int KEYID_SOFT3 = 23;
    public const int KEYID_SOFT4 = 24;
    public const int KEYID_USER1 = 25;
    public const int KEYID_USER2 = 26;
    public const int KEYID_USER3 = 27;
    public const int KEYID_USER4 = 28;
    public const int KEYID_USER5 = 29;
    public const int KEYID_USER6 = 30;

    public const int KEY_0 = 1 << KEYID_0;
    public const int KEY_1 = 1 << KEYID_1;
    public const int KEY_2 = 1 << KEYID_2;
    public const int KEY_3 = 1 << KEYID_3;
    public const int KEY_4 = 1 << KEYID_4;
    public const int KEY_5 = 1 << KEYID_5;
    public const int KEY_6 = 1 << KEYID_6;
    public const int KEY_7 = 1 << KEYID_7;
    public const int KEY_8 = 1 << KEYID_8;
    public const int KEY_9 = 1 << KEYID_9;
    public const int KEY_ASTERISK = 1 << KEYID_ASTERISK;
    public const int KEY_POUND = 1 << KEYID_POUND;
    public const int KEY_LEFT = 1 << KEYID_LEFT;
    public const int KEY_UP = 1 << KEYID_UP;
    public const int KEY_RIGHT = 1 << KEYID_RIGHT;
    public const int KEY_DOWN = 1 << KEYID_DOWN;
    public const int KEY_SELECT = 1 << KEYID_SELECT;
    public const int KEY_SOFT1 = 1 << KEYID_SOFT1;
    public const int KEY_SOFT2 = 1 << KEYID_SOFT2;
    public const int KEY_SOFT3 = 1 << KEYID_SOFT3;
    public const int KEY_SOFT4 = 1 << KEYID_SOFT4;
    public const int KEY_USER1 = 1 << KEYID_USER1;
    public const int KEY_USER2 = 1 << KEYID_USER2;
    public const int KEY_USER3 = 1 << KEYID_USER3;
    public const int KEY_USER4 = 1 << KEYID_USER4;
    public const int KEY_USER5 = 1 << KEYID_USER5;
    public const int KEY_USER6 = 1 << KEYID_USER6;

    /// <summary>Decisions kept in the key history ring.</summary>
    public const int KEYBUFFER_SIZE = 60;

    /// <summary>The polled engine keys, one group per keypad key; a group is reported by its first key.</summary>
    static Key[][] VALID_KEYS = [];
    /// <summary>Whether each group was held at the last poll.</summary>
    static bool[] onValidKeys_ = [];

    /// <summary>
    /// Keys held right now, changed between decisions by presses and releases.
    /// </summary>
    int keyStateWork_;
    /// <summary>
    /// Keys pressed since the last decision. A release does not clear them, so a press that ends
    /// before the next decision is still seen once.
    /// </summary>
    int keyEventState_;
    int keyState_;
    int keyPulse_;
    /// <summary>
    /// Keys pressed with pulse off. The next decision keeps them out of keyPulse_ and then empties
    /// this mask.
    /// </summary>
    int keyPulseInvalid_;
    /// <summary>
    /// The decided states as a ring. Indexes run up to KEYBUFFER_SIZE - 1, so it needs at least
    /// that many entries.
    /// </summary>
    readonly int[] keyBuffer_;
    /// <summary>
    /// The slot that the next decision writes; the latest state lies one before it.
    /// </summary>
    int keyBufIndex_;
    int defaultKeyRepeatInterval_;
    int defaultKeyDoubleInterval_;

    /// <summary>Samples the keys, the mouse and the key events into this frame's key state, on the UI thread.</summary>
    public void DecideKeyState()
    {
        IApplication.GetCurrentApp().RunOnUiThread(decideKeyStateTask_ ??= DecideKeyStateNow, true);
    }

    /// <summary>
    /// True if at least one key of the mask is down, so a mask of several keys does not ask for all
    /// of them.
    /// </summary>
    public bool CheckKeyState(int key) => (keyState_ & key) != 0;

    /// <summary>Whether any of the keys was newly pressed this frame; consumes those bits.</summary>
    public bool CheckKeyPulse(int key)
    {
        bool pulse = (keyPulse_ & key) != 0;
        // The bits go even if the caller ignores the answer, so a second check for the same key in
        // this frame returns false.
        keyPulse_ &= ~key;
        return pulse;
    }

    public bool CheckKeyRepeat(int key) => CheckKeyRepeat(key, defaultKeyRepeatInterval_);

    /// <summary>Whether the keys were pressed in the latest decision or have been held alone for <paramref name="interval"/> frames.</summary>
    public bool CheckKeyRepeat(int key, int interval)
    {
        // With an interval of 3, a held key answers true in its first decision, false in the
        // second and third, and true in each one from the fourth on. Older states must hold
        // nothing but the asked keys; the latest two may also hold others. The ring has 60 states,
        // so an interval above 59 only reads the same slots again and asks for no longer hold.
        if ((KeyHistory(1) & key) == 0) return false;
        if ((KeyHistory(2) & key) == 0) return true;
        if (interval <= 1) return true;
        for (int k = 3; k <= interval + 1; k++)
        {
            int held = KeyHistory(k);
            if (held == 0 || (held & ~key) != 0) return false;
        }
        return true;
    }

    /// <summary>
    /// Not the decided state: it can change between two decisions, and it lacks keys that were only
    /// clicked.
    /// </summary>
    public int GetKeypadState() => keyStateWork_;

    /// <summary>Forgets all key state, on the UI thread, and makes touches deaf until every finger is up.</summary>
    public void ClearKeyBuffer()
    {
        IApplication.GetCurrentApp().RunOnUiThread(clearKeyBufferTask_ ??= ClearKeyBufferNow, true);
    }

    public void SetKeyRepeatInterval(int frame)
    {
        defaultKeyRepeatInterval_ = frame;
    }

    public void SetKeyDoubleInterval(int frame)
    {
        defaultKeyDoubleInterval_ = frame;
    }

    /// <summary>
    /// The surface manager first gets the engine's code, even for keys without a key number, and
    /// then the number if there is one.
    /// </summary>
    public bool OnKeyDown(Key keyCode, KeyEvent evt)
    {
        surfaceManager_?.OnKeyDown((int)keyCode, evt);
        if (evt.GetRepeatCount() != 0) return true;

        int n = GetKeyID(keyCode);
        if (n != -1)
        {
            keyStateWork_ |= 1 << n;
            surfaceManager_?.OnKeyDown(n);
        }
        // Escape has no key number and so sets no bit of its own; it acts as the back key until
        // the application terminates.
        if (keyCode == Key.Escape && !IApplication.GetCurrentApp().IsTermination()) PressBackKey();
        return true;
    }

    public bool OnKeyUp(Key keyCode, KeyEvent evt)
    {
        if (evt.GetRepeatCount() != 0) return true;
        int n = GetKeyID(keyCode);
        if (n != -1)
        {
            keyStateWork_ &= ~(1 << n);
            surfaceManager_?.OnKeyUp(n);
        }
        return true;
    }

    /// <summary>
    /// Takes a mask, not a key number. With pulse false the key counts as held, but CheckKeyPulse
    /// does not report it as newly pressed.
    /// </summary>
    public void KeyDown(int key, bool pulse)
    {
        // -1 stands for "no key". As a mask it would have every bit set and press all keys at
        // once.
        if (key == -1) return;
        keyEventState_ |= key;
        keyStateWork_ |= key;
        if (pulse) keyPulseInvalid_ &= ~key;
        else keyPulseInvalid_ |= key;
        surfaceManager_?.OnKeyDown(key);
    }

    public void KeyUp(int key)
    {
        if (key == -1) return;
        // keyEventState_ stays as it is, so that a quick press and release still reaches the next
        // decision.
        keyStateWork_ &= ~key;
        surfaceManager_?.OnKeyUp(key);
    }

    /// <summary>
    /// Sets only the event mask, so the key is on for one decision and needs no KeyUp.
    /// </summary>
    public void KeyClick(int key)
    {
        if (key == -1) return;
        keyEventState_ |= key;
        surfaceManager_?.OnKeyDown(key);
        surfaceManager_?.OnKeyUp(key);
    }

    /// <summary>
    /// Gives the key's bit position, or -1 for a key without one. The debug choices for Shift and
    /// Control must match the groups in BuildValidKeys, because polling passes on only the first
    /// key of a group.
    /// </summary>
    public static int GetKeyID(Key keyCode)
    {
        return keyCode switch
        {
            Key.Return or Key.Space or Key.KeypadEnter or Key.Z => KEYID_SELECT,
            Key.Asterisk or Key.KeypadMultiply => KEYID_ASTERISK,
            Key.Hash or Key.KeypadDivide => KEYID_POUND,
            Key.A => KEYID_SOFT1,
            Key.S or Key.X => KEYID_SOFT2,
            >= Key.Keypad0 and <= Key.Keypad9 => keyCode - Key.Keypad0,
            Key.UpArrow => KEYID_UP,
            Key.RightArrow => KEYID_RIGHT,
            Key.DownArrow => KEYID_DOWN,
            Key.LeftArrow => KEYID_LEFT,
            Key.LeftShift => Config.DEBUG ? KEYID_6 : KEYID_SOFT1,
            Key.RightShift => Config.DEBUG ? KEYID_6 : KEYID_SOFT2,
            Key.LeftControl or Key.RightControl => Config.DEBUG ? KEYID_4 : -1,
            _ => -1,
        };
    }

    public static void Vibrator(long ms)
    {
        OrvelPlugin.Vibrator([0, ms]);
    }

    public static void BackLight(bool on)
    {
    }

    /// <summary>
    /// Must run before polling has any effect, as the group list starts empty. The held flags are
    /// made anew with the groups, since both arrays share one index.
    /// </summary>
    static void BuildValidKeys()
    {
        bool debug = Config.DEBUG;
        var groups = new List<Key[]>();
        for (int digit = 0; digit <= 9; digit++)
        {
            // The engine reports the number row as the keypad.
            var keys = new List<Key> { Key.Keypad0 + digit };
            if (debug && digit == KEYID_4) keys.AddRange([Key.LeftControl, Key.RightControl]);
            if (debug && digit == KEYID_6) keys.AddRange([Key.LeftShift, Key.RightShift]);
            groups.Add([.. keys]);
        }
        groups.Add([Key.Asterisk]);
        groups.Add([Key.Hash]);
        groups.Add([Key.KeypadMultiply]);
        groups.Add([Key.KeypadDivide]);
        groups.Add([Key.UpArrow]);
        groups.Add([Key.RightArrow]);
        groups.Add([Key.DownArrow]);
        groups.Add([Key.LeftArrow]);
        // KeypadEnter stands for the whole group, so holding Space and then adding Z gives no
        // second press, and the release comes when all four are up.
        groups.Add([Key.KeypadEnter, Key.Space, Key.Z, Key.Return]);
        groups.Add(debug ? [Key.A] : [Key.A, Key.LeftShift]);
        groups.Add(debug ? [Key.S, Key.X] : [Key.S, Key.X, Key.RightShift]);
        // Escape and Home have no key number; they are polled so that OnKeyDown still sees them.
        groups.Add([Key.Escape]);
        groups.Add([Key.Home]);
        VALID_KEYS = [.. groups];
        onValidKeys_ = new bool[VALID_KEYS.Length];
    }

    /// <summary>
    /// Both delegates are created at first use and kept, which spares a new object for each frame's
    /// call.
    /// </summary>
    ThreadStart? decideKeyStateTask_;
    ThreadStart? clearKeyBufferTask_;

    void DecideKeyStateNow()
    {
        // Touches that were made deaf count again only once no finger is left on the screen.
        if (invalidTouch_ && InputState.TouchCount == 0) invalidTouch_ = false;
        // Polling comes before the merge, so that a key pressed now belongs to this frame's state.
        PollKeyGroups();
        if (IsMousePlatform()) PollMouse();

        int s = keyStateWork_ | keyEventState_;
        // New presses are keys that are on now but were off in the last decision, so this must run
        // before keyState_ is replaced. For key 5, s is 32: the first decision gives a pulse of
        // 32, and the next one, with the key still held, gives 0.
        keyPulse_ = s & ~keyState_ & ~keyPulseInvalid_;
        keyState_ = s;
        keyEventState_ = 0;
        keyPulseInvalid_ = 0;
        // The two soft keys are released by themselves after one decision.
        keyStateWork_ &= ~(KEY_SOFT1 | KEY_SOFT2);
        // s was taken before the soft keys were dropped, so the history still records them for
        // this decision.
        keyBuffer_[keyBufIndex_] = s;
        keyBufIndex_ = (keyBufIndex_ + 1) % KEYBUFFER_SIZE;
    }

    void PollKeyGroups()
    {
        for (int i = 0; i < VALID_KEYS.Length; i++)
        {
            Key[] group = VALID_KEYS[i];
            bool held = false;
            foreach (Key key in group)
            {
                if (!InputState.IsKeyHeld(key)) continue;
                held = true;
                break;
            }
            // Only a change of the group is passed on; a key that stays down causes no further
            // calls.
            if (held && !onValidKeys_[i])
            {
                onValidKeys_[i] = true;
                OnKeyDown(group[0], new KeyEvent(0, (int)group[0]));
            }
            else if (!held && onValidKeys_[i])
            {
                onValidKeys_[i] = false;
                OnKeyUp(group[0], new KeyEvent(1, (int)group[0]));
            }
        }
    }

    /// <summary>The mouse is polled on every platform of this engine, all desktops; in debug builds not while Shift
    /// measures with the overlay.</summary>
    static bool IsMousePlatform()
        => !Config.DEBUG || !(InputState.IsKeyHeld(Key.LeftShift) || InputState.IsKeyHeld(Key.RightShift));

    /// <summary>The back key presses the soft key that shows a "back" label, or else goes to the form stack.</summary>
    void PressBackKey()
    {
        // Labels are put in lower case, but the comparison is exact, so the words in
        // backSoftLabels_ match only if they are in lower case too.
        string?[] shown = new string?[showSoftLabel_.Length];
        for (int i = 0; i < shown.Length; i++) shown[i] = showSoftLabel_[i]?.ToLower(System.Globalization.CultureInfo.CurrentCulture);

        int[] softKeys = [KEY_SOFT1, KEY_SOFT2, KEY_SOFT3, KEY_SOFT4];
        // The words form the outer loop, so an earlier word wins even when a later one stands on a
        // lower soft key.
        foreach (string back in backSoftLabels_)
        {
            for (int i = 0; i < shown.Length; i++)
            {
                if (!string.Equals(shown[i], back, StringComparison.Ordinal)) continue;
                // During polling this happens before the merge, so the soft key takes effect in
                // the same decision as Escape.
                KeyDown(softKeys[i], true);
                return;
            }
        }
        // Reached only when no soft key shows a back word; without a form manager nothing happens.
        IApplication.GetCurrentApp().GetFormManager()?.ProcessBackKey();
    }

    void ClearKeyBufferNow()
    {
        // onValidKeys_ is left alone, so a polled key that is still held gives no new press until
        // it has been let go.
        System.Array.Clear(keyBuffer_);
        keyBufIndex_ = 0;
        keyEventState_ = 0;
        keyState_ = 0;
        keyPulse_ = 0;
        keyStateWork_ = 0;
        CancelTouches();
    }

    /// <summary>The decided state <paramref name="back"/> decisions ago (1 the latest).</summary>
    int KeyHistory(int back) => keyBuffer_[((keyBufIndex_ - back) % KEYBUFFER_SIZE + KEYBUFFER_SIZE) % KEYBUFFER_SIZE];
}
