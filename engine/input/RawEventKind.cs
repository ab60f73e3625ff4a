namespace Tidewake.Engine.Input;

/// <summary>What a <see cref="RawEvent"/> reports.</summary>
internal enum RawEventKind
{
    KeyDown,
    KeyUp,
    MouseDown,
    MouseUp,
    MouseMove,
    Wheel,
    Text,
}
