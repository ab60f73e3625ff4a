namespace Tidewake.Engine.UI;

/// <summary>A text-entry panel drawn inside the window: a title, an edit field and two buttons; typed with the keyboard
/// (system text input, so any script works), confirmed with Return or the first button, cancelled with Escape.</summary>
/// <remarks>Blocking with <see cref="Show"/> (a nested event loop), or alongside the running frames with
/// <see cref="Start"/>, <see cref="IsFinished"/> and <see cref="Result"/>. Called on the engine's main thread.</remarks>
public static class TextEntry
{
    /// <summary>Shows the panel and waits: the text entered, or null when cancelled. maxLength 0 means no limit, counted in
    /// UTF-16 units.</summary>
    public static string? Show(string title, string text, TextEntryMode mode, string okLabel, string cancelLabel, int maxLength)
        => throw new NotImplementedException();

    /// <summary>Opens the panel over the running game; input goes to it until it ends.</summary>
    public static void Start(string title, string text, TextEntryMode mode, string okLabel, string cancelLabel, int maxLength)
        => throw new NotImplementedException();

    /// <summary>True when no started panel is open any more.</summary>
    public static bool IsFinished => throw new NotImplementedException();

    /// <summary>The started panel's answer: the text, or null when cancelled or not finished.</summary>
    public static string? Result => throw new NotImplementedException();
}
