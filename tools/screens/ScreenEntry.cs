namespace Tidewake.Tools.Screens;

/// <summary>One screen of the screen table: the name of its pictures, the game it is drawn from and how to bring it up.</summary>
/// <param name="Name">File name of the pictures, without size or extension; says what they show.</param>
/// <param name="SetUp">Brings the screen up from the stage's resting state (the title menu, or the game form on the
/// main screen); the frames to let it settle come after.</param>
internal sealed record ScreenEntry(string Name, ScreenStage Stage, Action<ScreenDesk> SetUp)
{
    /// <summary>The menu-form screen type, for the screens of the menu form; -1 for the others.</summary>
    public int MenuType { get; init; } = -1;

    /// <summary>Methods of the menu form that the screen needs; a screen with one still unwritten is not built yet.</summary>
    public IReadOnlyList<string> Steps { get; init; } = [];

    /// <summary>Frames run after the set-up before the first picture, so that openings have played.</summary>
    public int Frames { get; init; } = 40;

    /// <summary>Pictured as the window shows it, with the engine's dialogs, text entry and toasts over the game's picture;
    /// whatever of theirs the screen opened is closed after the pictures.</summary>
    public bool Window { get; init; }

    /// <summary>Brought up again at each window size, in a window already of that size: for a screen that stands still or
    /// fades over the picture before it, which a resize under it would not redraw, so that each picture is what a player
    /// at that size sees.</summary>
    public bool EachSize { get; init; }

    /// <summary>Drawn as in a developer run, whose screens exist only there; the run goes back to a player's afterwards.</summary>
    public bool Developer { get; init; }
}
