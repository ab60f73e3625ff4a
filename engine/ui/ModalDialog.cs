using System.Globalization;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Input;
using Tidewake.Engine.Window;

namespace Tidewake.Engine.UI;

/// <summary>Message boxes and choice lists drawn inside the window over the last picture; they block their caller in a
/// nested event loop until answered by mouse or keyboard.</summary>
/// <remarks>Keys: Left/Right or Tab move between buttons, Up/Down between list items, Return or Space chooses, Escape
/// gives the cancel answer. Called on the engine's main thread. The next entry of <see cref="ScriptedAnswers"/>, when
/// there is one, answers instead of the player: a button's label or index, a list item's label or index, the text of a
/// text entry, or <see cref="CancelAnswer"/>. A driven engine with no scripted answer reports a fault and cancels a
/// blocking dialog, as nobody is there to answer it; a text entry started alongside the frames waits for typed input.</remarks>
public static class ModalDialog
{
    /// <summary>The scripted answer that cancels.</summary>
    public const string CancelAnswer = "\u0018cancel";

    private static readonly Queue<string> scripted = new();

    /// <summary>Shows a message with buttons and returns the index of the button chosen, or cancelIndex for Escape and the
    /// window's close button. The first button is lit unless <paramref name="lit"/> names another.</summary>
    public static int Show(string title, string message, IReadOnlyList<string> buttons, int cancelIndex, int lit = 0)
    {
        int chosen = Math.Clamp(lit, 0, Math.Max(0, buttons.Count - 1));
        LastLit = chosen;
        if (TakeScripted(title + ": " + message) is { } answer) return Pick(answer, buttons, cancelIndex);
        RectF[] areas = [];
        IsOpen = true;
        try
        {
            return OverlayKit.Loop<int>(events => Answer(events, buttons.Count, ref chosen, areas, cancelIndex, horizontal: true), (w, h) =>
            {
                areas = DrawMessage(title, message, buttons, chosen, w, h);
            }, cancelIndex);
        }
        finally
        {
            IsOpen = false;
        }
    }

    /// <summary>Shows a list of items and returns the index chosen, or -1 for Escape.</summary>
    public static int Choose(string title, IReadOnlyList<string> items, int selected)
    {
        if (TakeScripted(title) is { } answer) return Pick(answer, items, -1);
        int chosen = Math.Clamp(selected, 0, Math.Max(0, items.Count - 1));
        RectF[] areas = [];
        IsOpen = true;
        try
        {
            return OverlayKit.Loop<int>(events => Answer(events, items.Count, ref chosen, areas, -1, horizontal: false), (w, h) =>
            {
                areas = DrawList(title, items, chosen, w, h);
            }, -1);
        }
        finally
        {
            IsOpen = false;
        }
    }

    /// <summary>Draws a message box over the running frames, as <see cref="Show"/> draws it, without waiting for an answer
    /// or taking any input, until <see cref="EndPreview"/>; for tools that take pictures of it.</summary>
    public static void Preview(string title, string message, IReadOnlyList<string> buttons, int lit = 0)
    {
        preview = (w, h) => DrawMessage(title, message, buttons, lit, w, h);
        Overlays.Add(DrawPreview);
    }

    /// <summary>Stops drawing the previewed message box.</summary>
    public static void EndPreview() => preview = null;

    static Action<int, int>? preview;

    static void DrawPreview(int w, int h) => preview?.Invoke(w, h);

    /// <summary>True while a dialog, a list or a blocking text entry is open.</summary>
    public static bool IsOpen
    {
        get => isOpen_;
        internal set
        {
            if (value) Interlocked.Increment(ref opened_);
            isOpen_ = value;
        }
    }

    /// <summary>How many dialogs, lists and blocking text entries have opened in this process.</summary>
    internal static int Opened => Volatile.Read(ref opened_);

    static volatile bool isOpen_;
    static int opened_;

    /// <summary>Answers for the next dialogs, lists and text entries, taken in order, for tests and tools.</summary>
    public static Queue<string> ScriptedAnswers => scripted;

    /// <summary>What the last dialog, list or blocking text entry showed: its title and message; for tests and tools.</summary>
    public static string? LastShown { get; private set; }

    /// <summary>The button that the last message lit as it opened; for tests and tools.</summary>
    public static int LastLit { get; private set; }

    /// <summary>Answers, from what is shown, a dialog, list or blocking text entry for which no scripted answer waits; for
    /// tests and tools that answer whatever comes.</summary>
    public static Func<string, string>? Answerer { get; set; }

    /// <summary>The next scripted answer, or the answerer's; in a driven engine without either, a fault and the cancel
    /// answer.</summary>
    internal static string? TakeScripted(string what)
    {
        LastShown = what;
        if (TryTakeScripted() is { } answer) return answer;
        if (Answerer?.Invoke(what) is { } chosen) return chosen;
        if (OverlayKit.Session.Options.Driven)
        {
            Faults.Report(new InvalidOperationException("A dialog was shown with no scripted answer: " + what));
            return CancelAnswer;
        }
        return null;
    }

    /// <summary>The next scripted answer, or null when there is none.</summary>
    internal static string? TryTakeScripted()
    {
        lock (scripted) return scripted.TryDequeue(out string? answer) ? answer : null;
    }

    private static int Pick(string answer, IReadOnlyList<string> choices, int cancel)
    {
        if (answer == CancelAnswer) return cancel;
        for (int i = 0; i < choices.Count; i++)
        {
            if (string.Equals(choices[i], answer, StringComparison.Ordinal)) return i;
        }
        return int.TryParse(answer, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) && index >= 0 && index < choices.Count
            ? index
            : cancel;
    }

    private static int? Answer(List<RawEvent> events, int count, ref int chosen, RectF[] areas, int cancel, bool horizontal)
    {
        foreach (RawEvent e in events)
        {
            switch (e.Kind)
            {
                case RawEventKind.KeyDown when e.Key == Key.Escape:
                    return cancel;
                case RawEventKind.KeyDown when e.Key is Key.Return or Key.KeypadEnter or Key.Space:
                    if (count > 0) return chosen;
                    return cancel;
                case RawEventKind.KeyDown when e.Key == (horizontal ? Key.RightArrow : Key.DownArrow) || e.Key == Key.Tab:
                    if (count > 0) chosen = (chosen + 1) % count;
                    break;
                case RawEventKind.KeyDown when e.Key == (horizontal ? Key.LeftArrow : Key.UpArrow):
                    if (count > 0) chosen = (chosen + count - 1) % count;
                    break;
                case RawEventKind.MouseMove or RawEventKind.MouseDown:
                    int hit = Array.FindIndex(areas, a => OverlayKit.Contains(a, OverlayKit.InWindow(e)));
                    if (hit >= 0) chosen = hit;
                    break;
                case RawEventKind.MouseUp when e.Button == 0:
                    int released = Array.FindIndex(areas, a => OverlayKit.Contains(a, OverlayKit.InWindow(e)));
                    if (released >= 0) return released;
                    break;
            }
        }
        return null;
    }

    private static RectF[] DrawMessage(string title, string message, IReadOnlyList<string> buttons, int chosen, int w, int h)
    {
        float s = OverlayKit.Scale, d = OverlayKit.Dot, pad = 8 * d;
        float width = OverlayKit.WindowWidth(w, 440);
        GuiStyle titleStyle = OverlayKit.Style(18, colour: OverlayKit.PlateInk), textStyle = OverlayKit.Style(18);
        List<string> titleLines = string.IsNullOrEmpty(title) ? [] : OverlayKit.Wrap(title, titleStyle, width - 32 * d);
        List<string> lines = OverlayKit.Wrap(message, textStyle, width - 12 * d - 2 * pad);
        float lineHeight = textStyle.CalcSize("Ag").Y;

        Gui.Fill(new RectF(0, 0, w, h), OverlayKit.Dim);
        OverlayKit.Layout frame = OverlayKit.Frame(w, h, width, titleLines, titleStyle, lines.Count * lineHeight + 2 * pad,
            OverlayKit.Snap(40 * s));
        // The words stand centred in the game's cream box, as in its own message windows.
        OverlayKit.Box(frame.Content);
        RectF words = frame.Content;
        Gui.BeginGroup(new RectF(words.X, words.Y + pad, words.Width, MathF.Max(0, words.Height - 2 * pad)));
        for (int i = 0; i < lines.Count; i++) OverlayKit.Centred(new RectF(0, i * lineHeight, words.Width, lineHeight), lines[i], textStyle);
        Gui.EndGroup();
        return OverlayKit.Buttons(frame.ButtonRow, buttons, chosen);
    }

    private static RectF[] DrawList(string title, IReadOnlyList<string> items, int chosen, int w, int h)
    {
        float s = OverlayKit.Scale, d = OverlayKit.Dot, rowHeight = OverlayKit.Snap(36 * s), gap = 3 * d;
        float width = OverlayKit.WindowWidth(w, 360);
        GuiStyle titleStyle = OverlayKit.Style(18, colour: OverlayKit.PlateInk);
        List<string> titleLines = OverlayKit.Wrap(title, titleStyle, width - 32 * d);
        float roomForRows = h - 4 * d - OverlayKit.PlateHeight(titleLines.Count, titleStyle.CalcSize("Ag").Y) - 16 * d;
        int visible = Math.Max(1, Math.Min(items.Count, (int)((roomForRows + gap) / (rowHeight + gap))));
        int first = Math.Clamp(chosen - visible + 1, 0, Math.Max(0, items.Count - visible));

        Gui.Fill(new RectF(0, 0, w, h), OverlayKit.Dim);
        OverlayKit.Layout frame = OverlayKit.Frame(w, h, width, titleLines, titleStyle, visible * (rowHeight + gap) - gap, 0);
        var areas = new RectF[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            if (i < first || i >= first + visible)
            {
                areas[i] = new RectF(-1, -1, 0, 0);
                continue;
            }
            areas[i] = new RectF(frame.Content.X, frame.Content.Y + (i - first) * (rowHeight + gap), frame.Content.Width, rowHeight);
            OverlayKit.Button(areas[i], items[i], i == chosen);
        }
        return areas;
    }
}
