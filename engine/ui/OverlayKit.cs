using Tidewake.Engine.Graphics;
using Tidewake.Engine.Input;
using Tidewake.Engine.Text;
using Tidewake.Engine.Window;

namespace Tidewake.Engine.UI;

/// <summary>The look of the in-window dialogs, panels and toasts, drawn in window pixels, and the plumbing they share.</summary>
internal static class OverlayKit
{
    public static readonly Rgba Dim = new(0, 0, 0, 0.55f);
    public static readonly Rgba Panel = new(0.12f, 0.16f, 0.22f, 0.97f);
    public static readonly Rgba Frame = new(0.85f, 0.72f, 0.38f, 1);
    public static readonly Rgba Button = new(0.22f, 0.28f, 0.38f, 1);
    public static readonly Rgba ButtonChosen = new(0.78f, 0.58f, 0.2f, 1);
    public static readonly Rgba Ink = new(0.96f, 0.95f, 0.9f, 1);
    public static readonly Rgba Field = new(0.05f, 0.07f, 0.1f, 1);

    /// <summary>The open session.</summary>
    public static EngineSession Session => EngineSession.Current ?? throw new InvalidOperationException("The engine is not running.");

    /// <summary>Window pixels per logical pixel.</summary>
    public static float Scale => Math.Max(1, Session.WindowDensity);

    public static GuiStyle Style(float size, bool bold = false, Rgba? colour = null) => new()
    {
        FontSize = Math.Max(8, (int)MathF.Round(size * Scale)),
        FontStyle = bold ? FontStyle.Bold : FontStyle.Normal,
        TextColor = colour ?? Ink,
    };

    /// <summary>Draws a rectangle with a frame.</summary>
    public static void Box(RectF area, Rgba fill)
    {
        float edge = MathF.Max(1, MathF.Round(Scale));
        Gui.Fill(area, Frame);
        Gui.Fill(new RectF(area.X + edge, area.Y + edge, area.Width - 2 * edge, area.Height - 2 * edge), fill);
    }

    /// <summary>Splits a text into lines that fit a width, at spaces where it can and anywhere where it must.</summary>
    public static List<string> Wrap(string text, GuiStyle style, float width)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Replace("\r", "", StringComparison.Ordinal).Split('\n'))
        {
            string line = "";
            foreach (string piece in Pieces(paragraph))
            {
                string tried = line + piece;
                if (line.Length == 0 || style.CalcSize(tried.TrimEnd()).X <= width)
                {
                    line = tried;
                    continue;
                }
                lines.Add(line.TrimEnd());
                line = piece.TrimStart();
            }
            lines.Add(line.TrimEnd());
        }
        return lines;
    }

    /// <summary>A screen event's point in window pixels.</summary>
    public static (float X, float Y) InWindow(RawEvent e) => Session.ScreenToWindow(e.X, e.Y);

    public static bool Contains(RectF area, (float X, float Y) point) =>
        point.X >= area.X && point.X < area.Right && point.Y >= area.Y && point.Y < area.Bottom;

    /// <summary>Draws the buttons in a row across an area and answers their rectangles.</summary>
    public static RectF[] Buttons(RectF row, IReadOnlyList<string> labels, int chosen)
    {
        var areas = new RectF[labels.Count];
        if (labels.Count == 0) return areas;
        float gap = 8 * Scale, width = (row.Width - gap * (labels.Count - 1)) / labels.Count;
        GuiStyle style = Style(15, bold: true);
        for (int i = 0; i < labels.Count; i++)
        {
            areas[i] = new RectF(row.X + i * (width + gap), row.Y, width, row.Height);
            Box(areas[i], i == chosen ? ButtonChosen : Button);
            float textWidth = style.CalcSize(labels[i]).X, lineHeight = style.CalcSize("Ag").Y;
            Gui.Label(new RectF(areas[i].X + (width - textWidth) / 2, areas[i].Y + (row.Height - lineHeight) / 2, width, row.Height), labels[i], style);
        }
        return areas;
    }

    /// <summary>Runs a nested loop until the step answers; each pass takes the input, then shows the last picture and the
    /// overlay again. Answers the cancel value when the window is asked to close.</summary>
    public static T Loop<T>(Func<List<RawEvent>, T?> step, Action<int, int> draw, T onClose) where T : struct
    {
        EngineSession session = Session;
        var events = new List<RawEvent>();
        while (true)
        {
            events.Clear();
            session.TakeEventsNow(events);
            if (session.TakeCloseRequest()) return onClose;
            if (step(events) is { } answer) return answer;
            session.PresentNow(draw);
            Thread.Sleep(15);
        }
    }

    private static IEnumerable<string> Pieces(string paragraph)
    {
        int start = 0;
        for (int i = 0; i < paragraph.Length; i++)
        {
            bool wide = paragraph[i] > 0x2E7F;
            if (paragraph[i] == ' ' || wide)
            {
                yield return paragraph[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < paragraph.Length) yield return paragraph[start..];
    }
}
