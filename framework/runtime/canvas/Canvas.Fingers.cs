using Tidewake.Engine.Input;

namespace orvel.lumo.ui;

/// <summary>The number of fingers on the screen, for handlers that ignore multi-finger drags.</summary>
public partial class Canvas
{
    public static int GetTouchCount() => InputState.TouchCount;
}
