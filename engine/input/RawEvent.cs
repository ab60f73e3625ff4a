namespace Tidewake.Engine.Input;

/// <summary>One input event in screen terms: positions in screen pixels with y from the top.</summary>
internal readonly record struct RawEvent(RawEventKind Kind, Key Key = Key.None, int Button = 0, float X = 0, float Y = 0, float Wheel = 0, string? Text = null);
