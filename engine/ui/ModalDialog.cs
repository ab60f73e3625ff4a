namespace Tidewake.Engine.UI;

/// <summary>Message boxes and choice lists drawn inside the window over the last picture; they block their caller in a
/// nested event loop until answered by mouse or keyboard.</summary>
/// <remarks>Keys: Left/Right or Tab move between buttons, Up/Down between list items, Return or Space chooses, Escape
/// gives the cancel answer. Called on the engine's main thread. A driven engine answers from <see cref="ScriptedAnswers"/>
/// instead of waiting when it holds an answer.</remarks>
public static class ModalDialog
{
    /// <summary>Shows a message with buttons and returns the index of the button chosen, or cancelIndex for Escape and the
    /// window's close button.</summary>
    public static int Show(string title, string message, IReadOnlyList<string> buttons, int cancelIndex) => throw new NotImplementedException();

    /// <summary>Shows a list of items and returns the index chosen, or -1 for Escape.</summary>
    public static int Choose(string title, IReadOnlyList<string> items, int selected) => throw new NotImplementedException();

    /// <summary>True while a dialog, a list or a blocking text entry is open.</summary>
    public static bool IsOpen => throw new NotImplementedException();

    /// <summary>Answers for the next dialogs, lists and text entries, taken in order, for tests and tools.</summary>
    public static Queue<string> ScriptedAnswers => throw new NotImplementedException();
}
