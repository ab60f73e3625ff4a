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
                case RawEventKind.KeyDown when e.Key == Key.Escape:
                    return true;
                case RawEventKind.KeyDown when e.Key == Key.Backspace && text.Length > 0:
                    int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : 1;
                    text.Remove(text.Length - cut, cut);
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

    /// <summary>Draws the panel over the window.</summary>
    public void Draw(int w, int h)
    {
        float s = OverlayKit.Scale, pad = 16 * s, buttonHeight = 40 * s;
        float width = MathF.Min(w - 2 * pad, 440 * s);
        GuiStyle titleStyle = OverlayKit.Style(19, bold: true), textStyle = OverlayKit.Style(18);
        float lineHeight = textStyle.CalcSize("Ag").Y;
        string shown = mode == TextEntryMode.Password ? new string('•', text.Length) : text.ToString();
        List<string> lines = OverlayKit.Wrap(shown + "|", textStyle, width - 4 * pad);
        float fieldHeight = Math.Min(Math.Max(1, lines.Count), 6) * lineHeight + 12 * s;
        // A title may run to several lines ("\n" or wrapping); the field starts below the last of them.
        List<string> titleLines = string.IsNullOrEmpty(title) ? [] : OverlayKit.Wrap(title, titleStyle, width - 2 * pad);
        float titleLineHeight = titleStyle.CalcSize("Ag").Y;
        float titleHeight = titleLines.Count == 0 ? 0 : titleLines.Count * titleLineHeight + 8 * s;
        float height = pad + titleHeight + fieldHeight + pad + buttonHeight + pad;
        var box = new RectF((w - width) / 2, MathF.Max(pad, (h - height) / 3), width, height);

        Gui.Fill(new RectF(0, 0, w, h), OverlayKit.Dim);
        OverlayKit.Box(box, OverlayKit.Panel);
        for (int i = 0; i < titleLines.Count; i++)
            Gui.Label(new RectF(box.X + pad, box.Y + pad + i * titleLineHeight, width - 2 * pad, titleLineHeight), titleLines[i], titleStyle);
        var field = new RectF(box.X + pad, box.Y + pad + titleHeight, width - 2 * pad, fieldHeight);
        OverlayKit.Box(field, OverlayKit.Field);
        Gui.BeginGroup(new RectF(field.X + pad, field.Y + 6 * s, field.Width - 2 * pad, field.Height - 12 * s));
        int first = Math.Max(0, lines.Count - 6);
        for (int i = first; i < lines.Count; i++) Gui.Label(new RectF(0, (i - first) * lineHeight, field.Width, lineHeight), lines[i], textStyle);
        Gui.EndGroup();
        buttons = OverlayKit.Buttons(new RectF(box.X + pad, box.Bottom - pad - buttonHeight, width - 2 * pad, buttonHeight),
            [okLabel, cancelLabel], buttonsFocused ? chosen : 0);
    }

    private void Append(string typed)
    {
        foreach (Rune character in typed.EnumerateRunes())
        {
            if (character.Value == '\n' && mode != TextEntryMode.MultiLine) continue;
            if (character.Value < 0x20 && character.Value != '\n') continue;
            if (mode == TextEntryMode.Number && !Rune.IsDigit(character)) continue;
            if (maxLength > 0 && text.Length + character.Utf16SequenceLength > maxLength) return;
            text.Append(character.ToString());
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
