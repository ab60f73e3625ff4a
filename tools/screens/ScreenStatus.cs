namespace Tidewake.Tools.Screens;

/// <summary>The outcome of drawing one screen.</summary>
internal enum ScreenStatus
{
    Drawn,
    /// <summary>A method it needs is still unwritten: not a failure.</summary>
    NotBuiltYet,
    Failed,
}
