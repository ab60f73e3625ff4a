namespace orvel.lumo.ui;

public partial class Canvas
{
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

    int keyStateWork_;
    int keyEventState_;
    int keyState_;
    int keyPulse_;
    int keyPulseInvalid_;
    readonly int[] keyBuffer_;
    int keyBufIndex_;
    int defaultKeyRepeatInterval_;
    int defaultKeyDoubleInterval_;

    /// <summary>Samples the keys, the mouse and the key events into this frame's key state, on the UI thread.</summary>
    public void DecideKeyState()
    {
        IApplication.GetCurrentApp().RunOnUiThread(decideKeyStateTask_ ??= DecideKeyStateNow, true);
    }

    public bool CheckKeyState(int key) => (keyState_ & key) != 0;

    /// <summary>Whether any of the keys was newly pressed this frame; consumes those bits.</summary>
    public bool CheckKeyPulse(int key)
    {
        bool pulse = (keyPulse_ & key) != 0;
        keyPulse_ &= ~key;
        return pulse;
    }

    public bool CheckKeyRepeat(int key) => CheckKeyRepeat(key, defaultKeyRepeatInterval_);

    /// <summary>Whether the keys were pressed in the latest decision or have been held alone for <paramref name="interval"/> frames.</summary>
    public bool CheckKeyRepeat(int key, int interval)
    {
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
        if (keyCode == EngineKey.Escape && !IApplication.GetCurrentApp().IsTermination()) PressBackKey();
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

    public void KeyDown(int key, bool pulse)
    {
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
        keyStateWork_ &= ~key;
        surfaceManager_?.OnKeyUp(key);
    }

    public void KeyClick(int key)
    {
        if (key == -1) return;
        keyEventState_ |= key;
        surfaceManager_?.OnKeyDown(key);
        surfaceManager_?.OnKeyUp(key);
    }

    public static int GetKeyID(Key keyCode)
    {
        return keyCode switch
        {
            EngineKey.Return or EngineKey.Space or EngineKey.KeypadEnter or EngineKey.Z => KEYID_SELECT,
            EngineKey.Asterisk or EngineKey.KeypadMultiply => KEYID_ASTERISK,
            EngineKey.Hash or EngineKey.KeypadDivide => KEYID_POUND,
            EngineKey.A => KEYID_SOFT1,
            EngineKey.S or EngineKey.X => KEYID_SOFT2,
            >= EngineKey.Keypad0 and <= EngineKey.Keypad9 => keyCode - EngineKey.Keypad0,
            >= EngineKey.Alpha0 and <= EngineKey.Alpha9 => keyCode - EngineKey.Alpha0,
            EngineKey.UpArrow => KEYID_UP,
            EngineKey.RightArrow => KEYID_RIGHT,
            EngineKey.DownArrow => KEYID_DOWN,
            EngineKey.LeftArrow => KEYID_LEFT,
            EngineKey.LeftShift => Config.DEBUG ? KEYID_6 : KEYID_SOFT1,
            EngineKey.RightShift => Config.DEBUG ? KEYID_6 : KEYID_SOFT2,
            EngineKey.LeftControl or EngineKey.RightControl => Config.DEBUG ? KEYID_4 : -1,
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

    static void BuildValidKeys()
    {
        bool debug = Config.DEBUG;
        var groups = new List<EngineKey[]>();
        for (int digit = 0; digit <= 9; digit++)
        {
            // The number row doubles as the keypad.
            var keys = new List<EngineKey> { EngineKey.Keypad0 + digit, EngineKey.Alpha0 + digit };
            if (debug && digit == KEYID_4) keys.AddRange([EngineKey.LeftControl, EngineKey.RightControl]);
            if (debug && digit == KEYID_6) keys.AddRange([EngineKey.LeftShift, EngineKey.RightShift]);
            groups.Add([.. keys]);
        }
        groups.Add([EngineKey.Asterisk]);
        groups.Add([EngineKey.Hash]);
        groups.Add([EngineKey.KeypadMultiply]);
        groups.Add([EngineKey.KeypadDivide]);
        groups.Add([EngineKey.UpArrow]);
        groups.Add([EngineKey.RightArrow]);
        groups.Add([EngineKey.DownArrow]);
        groups.Add([EngineKey.LeftArrow]);
        groups.Add([EngineKey.KeypadEnter, EngineKey.Space, EngineKey.Z, EngineKey.Return]);
        groups.Add(debug ? [EngineKey.A] : [EngineKey.A, EngineKey.LeftShift]);
        groups.Add(debug ? [EngineKey.S, EngineKey.X] : [EngineKey.S, EngineKey.X, EngineKey.RightShift]);
        groups.Add([EngineKey.Escape]);
        groups.Add([EngineKey.Home]);
        VALID_KEYS = [.. groups];
        onValidKeys_ = new bool[VALID_KEYS.Length];
    }

    Action? decideKeyStateTask_;
    Action? clearKeyBufferTask_;

    void DecideKeyStateNow()
    {
        if (invalidTouch_ && EngineInput.TouchCount == 0) invalidTouch_ = false;
        PollKeyGroups();
        if (IsMousePlatform()) PollMouse();

        int s = keyStateWork_ | keyEventState_;
        keyPulse_ = s & ~keyState_ & ~keyPulseInvalid_;
        keyState_ = s;
        keyEventState_ = 0;
        keyPulseInvalid_ = 0;
        // The two soft keys are released by themselves after one decision.
        keyStateWork_ &= ~(KEY_SOFT1 | KEY_SOFT2);
        keyBuffer_[keyBufIndex_] = s;
        keyBufIndex_ = (keyBufIndex_ + 1) % KEYBUFFER_SIZE;
    }

    void PollKeyGroups()
    {
        for (int i = 0; i < VALID_KEYS.Length; i++)
        {
            EngineKey[] group = VALID_KEYS[i];
            bool held = false;
            foreach (EngineKey key in group)
            {
                if (!EngineInput.GetKey(key)) continue;
                held = true;
                break;
            }
            if (held && !onValidKeys_[i])
            {
                onValidKeys_[i] = true;
                OnKeyDown(group[0], new KeyEvent(0, group[0]));
            }
            else if (!held && onValidKeys_[i])
            {
                onValidKeys_[i] = false;
                OnKeyUp(group[0], new KeyEvent(1, group[0]));
            }
        }
    }

    /// <summary>The mouse is polled on desktop platforms; in debug builds not while Shift measures with the overlay.</summary>
    static bool IsMousePlatform()
    {
        if (!EngineDisplay.IsDesktop) return false;
        return !Config.DEBUG || !(EngineInput.GetKey(EngineKey.LeftShift) || EngineInput.GetKey(EngineKey.RightShift));
    }

    /// <summary>The back key presses the soft key that shows a "back" label, or else goes to the form stack.</summary>
    void PressBackKey()
    {
        string?[] shown = new string?[showSoftLabel_.Length];
        for (int i = 0; i < shown.Length; i++) shown[i] = showSoftLabel_[i]?.ToLower(System.Globalization.CultureInfo.CurrentCulture);

        int[] softKeys = [KEY_SOFT1, KEY_SOFT2, KEY_SOFT3, KEY_SOFT4];
        foreach (string back in backSoftLabels_)
        {
            for (int i = 0; i < shown.Length; i++)
            {
                if (!string.Equals(shown[i], back, StringComparison.Ordinal)) continue;
                KeyDown(softKeys[i], true);
                return;
            }
        }
        IApplication.GetCurrentApp().GetFormManager()?.ProcessBackKey();
    }

    void ClearKeyBufferNow()
    {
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
