using System.Globalization;
using System.Text;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Input;

namespace Tidewake.Engine.UI;

/// <summary>One open text-entry panel: its text, the button in focus, and how it answers keys, text and clicks.</summary>
internal sealed class EntryPanel(string title, string text, TextEntryMode mode, string okLabel, string cancelLabel, int maxLength)
{
    private readonly StringBuilder text = new(Fit(text ?? "", mode, maxLength));
    private RectF[] buttons = [];
    private int chosen;
    private bool buttonsFocused;
    private int caret = -1;
    private bool allSelected;
    private bool controlHeld;

    /// <summary>Where typing goes in, in UTF-16 units; it starts at the end of the text.</summary>
    private int Caret
    {
        get => caret < 0 || caret > text.Length ? text.Length : caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    /// <summary>Takes events; true with the answer when the panel is done (null text for a cancel).</summary>
    public bool Handle(List<RawEvent> events, out string? answer)
    {
        answer = null;
        foreach (RawEvent e in events)
        {
            switch (e.Kind)
            {
                case RawEventKind.Text when e.Text != null:
                    Append(e.Text);
                    break;
                case RawEventKind.KeyDown or RawEventKind.KeyUp when e.Key is Key.LeftControl or Key.RightControl:
                    controlHeld = e.Kind == RawEventKind.KeyDown;
                    break;
                case RawEventKind.KeyDown when e.Key == Key.Escape:
                    return true;
                case RawEventKind.KeyDown when e.Key is Key.Backspace or Key.Delete:
                    Erase(e.Key == Key.Delete);
                    break;
                case RawEventKind.KeyDown when e.Key is Key.Return or Key.KeypadEnter:
                    if (mode == TextEntryMode.MultiLine && chosen == 0 && !buttonsFocused)
                    {
                        Append("\n");
                        break;
                    }
                    if (chosen == 1) return true;
                    answer = text.ToString();
                    return true;
                case RawEventKind.KeyDown when e.Key == Key.A && controlHeld:
                    allSelected = text.Length > 0;
                    break;
                case RawEventKind.KeyDown when e.Key is Key.Home or Key.End:
                    MoveCaret(e.Key == Key.Home ? -text.Length : text.Length);
                    break;
                case RawEventKind.KeyDown when e.Key is Key.LeftArrow or Key.RightArrow && !buttonsFocused:
                    MoveCaret(e.Key == Key.LeftArrow ? -1 : 1);
                    break;
                case RawEventKind.KeyDown when e.Key is Key.Tab or Key.LeftArrow or Key.RightArrow:
                    buttonsFocused = true;
                    chosen = 1 - chosen;
                    break;
                case RawEventKind.MouseUp when e.Button == 0:
                    int hit = Array.FindIndex(buttons, b => OverlayKit.Contains(b, OverlayKit.InWindow(e)));
                    if (hit == 1) return true;
                    if (hit == 0)
                    {
                        answer = text.ToString();
                        return true;
                    }
                    break;
            }
        }
        return false;
    }

    /// <summary>Moves the caret by whole characters, a surrogate pair as one; ends the selection.</summary>
    private void MoveCaret(int by)
    {
        allSelected = false;
        int at = Caret;
        for (; by < 0 && at > 0; by++) at -= at >= 2 && char.IsLowSurrogate(text[at - 1]) ? 2 : 1;
        for (; by > 0 && at < text.Length; by--) at += at + 1 < text.Length && char.IsHighSurrogate(text[at]) ? 2 : 1;
        Caret = at;
    }

    /// <summary>Backspace takes the character before the caret, Delete the one after it; either takes a selection whole.</summary>
    private void Erase(bool forward)
    {
        if (TakeSelection()) return;
        int at = Caret;
        if (forward && at < text.Length) text.Remove(at, at + 1 < text.Length && char.IsHighSurrogate(text[at]) ? 2 : 1);
        if (!forward && at > 0)
        {
            int cut = at >= 2 && char.IsLowSurrogate(text[at - 1]) ? 2 : 1;
            text.Remove(at - cut, cut);
            Caret = at - cut;
        }
    }

    /// <summary>Removes the selected text, if any: true when there was some.</summary>
    private bool TakeSelection()
    {
        if (!allSelected) return false;
        allSelected = false;
        text.Clear();
        Caret = 0;
        return true;
    }

    /// <summary>Draws the panel over the window: the game's window with the title on its plate, the field as its cream
    /// box, and the two buttons.</summary>
    public void Draw(int w, int h)
    {
        float s = OverlayKit.Scale, d = OverlayKit.Dot, pad = 6 * d;
        float width = OverlayKit.WindowWidth(w, 440);
        GuiStyle titleStyle = OverlayKit.Style(18, colour: OverlayKit.PlateInk), textStyle = OverlayKit.Style(18);
        float lineHeight = textStyle.CalcSize("Ag").Y;
        string shown = mode == TextEntryMode.Password ? new string('•', text.Length) : text.ToString();
        // The caret stands where typing goes in; a selection shows as a light ground behind the text instead.
        if (!allSelected) shown = shown.Insert(Caret, "|");
        List<string> lines = OverlayKit.Wrap(shown, textStyle, width - 12 * d - 2 * pad);
        int rows = Math.Min(Math.Max(1, lines.Count), 6);
        // A title may run to several lines ("\n" or wrapping); the plate grows to hold them.
        List<string> titleLines = string.IsNullOrEmpty(title) ? [] : OverlayKit.Wrap(title, titleStyle, width - 32 * d);

        Gui.Fill(new RectF(0, 0, w, h), OverlayKit.Dim);
        OverlayKit.Layout frame = OverlayKit.Frame(w, h, width, titleLines, titleStyle, rows * lineHeight + 2 * pad,
            OverlayKit.Snap(40 * s), place: 1 / 3f);
        RectF field = frame.Content;
        OverlayKit.Box(field);
        Gui.BeginGroup(new RectF(field.X + pad, field.Y + pad, MathF.Max(0, field.Width - 2 * pad), MathF.Max(0, field.Height - 2 * pad)));
        int first = Math.Max(0, lines.Count - rows);
        for (int i = first; i < lines.Count; i++)
        {
            float y = (i - first) * lineHeight;
            if (allSelected) Gui.Fill(new RectF(0, y, textStyle.CalcSize(lines[i]).X, lineHeight), OverlayKit.Selection);
            Gui.Label(new RectF(0, y, field.Width, lineHeight), lines[i], textStyle);
        }
        Gui.EndGroup();
        buttons = OverlayKit.Buttons(frame.ButtonRow, [okLabel, cancelLabel], buttonsFocused ? chosen : 0);
    }

    private void Append(string typed)
    {
        foreach (Rune character in typed.EnumerateRunes())
        {
            if (character.Value == '\n' && mode != TextEntryMode.MultiLine) continue;
            if (character.Value < 0x20 && character.Value != '\n') continue;
            if (mode == TextEntryMode.Number && !Rune.IsDigit(character)) continue;
            TakeSelection();
            if (maxLength > 0 && text.Length + character.Utf16SequenceLength > maxLength) return;
            int at = Caret;
            text.Insert(at, character.ToString());
            Caret = at + character.Utf16SequenceLength;
        }
    }

    private static string Fit(string start, TextEntryMode mode, int maxLength)
    {
        var kept = new StringBuilder();
        foreach (Rune character in start.EnumerateRunes())
        {
            if (mode == TextEntryMode.Number && !Rune.IsDigit(character)) continue;
            if (maxLength > 0 && kept.Length + character.Utf16SequenceLength > maxLength) break;
            kept.Append(character.ToString());
        }
        return kept.ToString();
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{title}: {text}");
}
