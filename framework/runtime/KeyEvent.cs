namespace orvel.lumo.ui;

/// <summary>One change of an engine key, as the display's key input reports it.</summary>
public class KeyEvent
{
    /// <summary>0 with presses, 1 with releases.</summary>
    public int action_;
    /// <summary>The engine's key code.</summary>
    public int keyCode_;

    public KeyEvent(int action, int keyCode)
    {
        action_ = action;
        keyCode_ = keyCode;
    }

    public int GetRepeatCount() => 0;
}
