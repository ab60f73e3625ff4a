namespace Tidewake.Engine.Window;

/// <summary>What a <see cref="GuiEvent"/> reports.</summary>
public enum GuiEventType
{
    MouseDown,
    MouseUp,
    MouseDrag,
    KeyDown,
    KeyUp,
    ScrollWheel,
    Repaint,
}
