// Until the bodies land, some fields are only declared.
#pragma warning disable CS0169, CS0414, CS0649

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
        throw new NotImplementedException();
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
        throw new NotImplementedException();
    }

    public int GetKeypadState() => keyStateWork_;

    /// <summary>Forgets all key state, on the UI thread, and makes touches deaf until every finger is up.</summary>
    public void ClearKeyBuffer()
    {
        throw new NotImplementedException();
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
        throw new NotImplementedException();
    }

    public bool OnKeyUp(Key keyCode, KeyEvent evt)
    {
        throw new NotImplementedException();
    }

    public void KeyDown(int key, bool pulse)
    {
        throw new NotImplementedException();
    }

    public void KeyUp(int key)
    {
        throw new NotImplementedException();
    }

    public void KeyClick(int key)
    {
        throw new NotImplementedException();
    }

    public static int GetKeyID(Key keyCode)
    {
        throw new NotImplementedException();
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
        throw new NotImplementedException();
    }
}
