using System.Numerics;

namespace Tidewake.Engine.Input;

/// <summary>What is held this frame: keys, mouse buttons, the mouse position and wheel, and touches.</summary>
/// <remarks>The state changes once per frame, from the events queued since the last one. A press and a release of the
/// same key or button within one frame are kept apart: this frame sees the press, the next the release. The number row
/// counts as the keypad: <see cref="IsKeyHeld"/> of <see cref="Key.Keypad5"/> is true while either 5 is held.</remarks>
public static class InputState
{
    /// <summary>True while the key is held in this frame.</summary>
    public static bool IsKeyHeld(Key key) => throw new NotImplementedException();

    /// <summary>True while a mouse button (0 left, 1 right, 2 middle) is held in this frame.</summary>
    public static bool IsMouseButtonHeld(int button) => throw new NotImplementedException();

    /// <summary>The mouse position in screen pixels, y from the bottom.</summary>
    public static Vector2 MousePosition => throw new NotImplementedException();

    /// <summary>Wheel notches turned during the last frame, positive away from the player.</summary>
    public static float MouseWheel => throw new NotImplementedException();

    /// <summary>Whether several fingers are reported; stored only, as a desktop reports none.</summary>
    public static bool MultiTouch
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Fingers on a touch screen this frame; 0 on a desktop.</summary>
    public static int TouchCount => throw new NotImplementedException();

    /// <summary>The finger at an index below <see cref="TouchCount"/>.</summary>
    public static Touch GetTouch(int index) => throw new NotImplementedException();
}
