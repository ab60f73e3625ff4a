using System.Numerics;
using Tidewake.Engine.Input;

namespace Tidewake.Engine.Window;

/// <summary>One event handed to <see cref="EngineBehaviour.EngineGui"/>.</summary>
public sealed class GuiEvent
{
    /// <summary>What happened.</summary>
    public GuiEventType Type { get; init; }

    /// <summary>The mouse position in screen pixels, y from the top.</summary>
    public Vector2 MousePosition { get; init; }

    /// <summary>The mouse button of a mouse event: 0 left, 1 right, 2 middle.</summary>
    public int Button { get; init; }

    /// <summary>The key of a key event.</summary>
    public Key Key { get; init; }

    /// <summary>The wheel movement of a scroll event, in notches, positive away from the player.</summary>
    public float Wheel { get; init; }

    /// <summary>True for a pointer press, release or drag.</summary>
    public bool IsPointer => Type is GuiEventType.MouseDown or GuiEventType.MouseUp or GuiEventType.MouseDrag;
}
