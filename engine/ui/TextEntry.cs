using Tidewake.Engine.Input;
using Tidewake.Engine.Window;

namespace Tidewake.Engine.UI;

/// <summary>A text-entry panel drawn inside the window: a title, an edit field and two buttons; typed with the keyboard
/// (system text input, so any script works), confirmed with Return or the first button, cancelled with Escape.</summary>
/// <remarks>Blocking with <see cref="Show"/> (a nested event loop), or alongside the running frames with
/// <see cref="Start"/>, <see cref="IsFinished"/> and <see cref="Result"/>; while a started panel is open it takes the
/// input. Called on the engine's main thread. Scripted answers (<see cref="ModalDialog.ScriptedAnswers"/>) answer here
/// too: the text, or <see cref="ModalDialog.CancelAnswer"/>.</remarks>
public static class TextEntry
{
    private static EntryPanel? started;
    private static string? result;

    /// <summary>Shows the panel and waits: the text entered, or null when cancelled. maxLength 0 means no limit, counted in
    /// UTF-16 units.</summary>
    public static string? Show(string title, string text, TextEntryMode mode, string okLabel, string cancelLabel, int maxLength)
    {
        if (ModalDialog.TakeScripted(title) is { } scripted) return scripted == ModalDialog.CancelAnswer ? null : scripted;
        var panel = new EntryPanel(title, text, mode, okLabel, cancelLabel, maxLength);
        string? answer = null;
        ModalDialog.IsOpen = true;
        OverlayKit.Session.SetTextInput(true);
        try
        {
            OverlayKit.Loop<bool>(events => panel.Handle(events, out answer) ? true : null, panel.Draw, onClose: true);
            return answer;
        }
        finally
        {
            OverlayKit.Session.SetTextInput(false);
            ModalDialog.IsOpen = false;
        }
    }

    /// <summary>Opens the panel over the running game; input goes to it until it ends.</summary>
    public static void Start(string title, string text, TextEntryMode mode, string okLabel, string cancelLabel, int maxLength)
    {
        result = null;
        if (ModalDialog.TryTakeScripted() is { } scripted)
        {
            result = scripted == ModalDialog.CancelAnswer ? null : scripted;
            started = null;
            return;
        }
        var panel = new EntryPanel(title, text, mode, okLabel, cancelLabel, maxLength);
        started = panel;
        Overlays.Add(DrawStarted);
        OverlayKit.Session.SetTextInput(true);
        EngineSession.InputOwner = events =>
        {
            if (started != panel || !panel.Handle(events, out string? answer)) return;
            result = answer;
            Close();
        };
    }

    /// <summary>A started panel is open over the running game.</summary>
    internal static bool IsStartedOpen => started != null;

    /// <summary>True when no started panel is open any more.</summary>
    public static bool IsFinished => started == null;

    /// <summary>The started panel's answer: the text, or null when cancelled or not finished.</summary>
    public static string? Result => started == null ? result : null;

    private static void DrawStarted(int w, int h) => started?.Draw(w, h);

    /// <summary>Forgets a panel of an earlier run.</summary>
    internal static void Reset()
    {
        started = null;
        result = null;
        EngineSession.InputOwner = null;
    }

    private static void Close()
    {
        started = null;
        EngineSession.InputOwner = null;
        EngineSession.Current?.SetTextInput(false);
    }
}
