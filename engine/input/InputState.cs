using System.Numerics;

namespace Tidewake.Engine.Input;

/// <summary>What is held this frame: keys, mouse buttons, the mouse position and wheel, and touches.</summary>
/// <remarks>The state changes once per frame, from the events queued since the last one. A press and a release of the
/// same key or button within one frame are kept apart: this frame sees the press, the next the release. The number row
/// counts as the keypad: <see cref="IsKeyHeld"/> of <see cref="Key.Keypad5"/> is true while either 5 is held.</remarks>
public static class InputState
{
    private static bool multiTouch = true;

    /// <summary>True while the key is held in this frame.</summary>
    public static bool IsKeyHeld(Key key)
    {
        if (InputTracker.IsHeld(key)) return true;
        return key is >= Key.Keypad0 and <= Key.Keypad9 && InputTracker.IsHeld(Key.Alpha0 + (key - Key.Keypad0));
    }

    /// <summary>True while a mouse button (0 left, 1 right, 2 middle) is held in this frame.</summary>
    public static bool IsMouseButtonHeld(int button) => InputTracker.IsButtonHeld(button);

    /// <summary>The mouse position in screen pixels, y from the bottom.</summary>
    public static Vector2 MousePosition
    {
        get
        {
            Vector2 topDown = InputTracker.MouseTopDown;
            return new Vector2(topDown.X, Window.Screen.Height - topDown.Y);
        }
    }

    /// <summary>Wheel notches turned during the last frame, positive away from the player.</summary>
    public static float MouseWheel => InputTracker.Wheel;

    /// <summary>Whether several fingers are reported; stored only, as a desktop reports none.</summary>
    public static bool MultiTouch
    {
        get => multiTouch;
        set => multiTouch = value;
    }

    /// <summary>Fingers on a touch screen this frame; 0 on a desktop.</summary>
    public static int TouchCount => 0;

    /// <summary>The finger at an index below <see cref="TouchCount"/>.</summary>
    public static Touch GetTouch(int index) =>
        throw new ArgumentOutOfRangeException(nameof(index), "A desktop reports no touches.");
}
