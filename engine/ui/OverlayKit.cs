using Tidewake.Engine.Graphics;
using Tidewake.Engine.Input;
using Tidewake.Engine.Text;
using Tidewake.Engine.Window;

namespace Tidewake.Engine.UI;

/// <summary>The look of the in-window dialogs, panels and toasts, drawn in window pixels, and the plumbing they share.</summary>
internal static class OverlayKit
{
    public static readonly Rgba Dim = new(0, 0, 0, 0.55f);
    // The game's own window colours: parchment framed in wood with brass corners, dark ink on the parchment and light
    // letters on the wooden buttons.
    public static readonly Rgba Panel = Hex(0xfcf2cc);
    public static readonly Rgba Field = Hex(0xe9d198);
    public static readonly Rgba Button = Hex(0x9c5a2c);
    public static readonly Rgba ButtonChosen = Hex(0xe8b63a);
    public static readonly Rgba Ink = Hex(0x3f2318);
    public static readonly Rgba ButtonInk = Hex(0xfcf2cc);
    static readonly Rgba Outline = Hex(0x3f2318);
    static readonly Rgba WoodLight = Hex(0xcb8744);
    static readonly Rgba Wood = Hex(0x9c5a2c);
    static readonly Rgba WoodDark = Hex(0x6d3c22);
    static readonly Rgba Rim = Hex(0x9c7446);
    static readonly Rgba BrassDark = Hex(0x6b4716);
    static readonly Rgba Brass = Hex(0xe8b63a);
    static readonly Rgba BrassLight = Hex(0xfff294);

    /// <summary>Every colour that the overlays draw with, the dimming aside.</summary>
    public static IEnumerable<Rgba> Colours =>
        [Panel, Field, Button, ButtonChosen, Ink, ButtonInk, Outline, WoodLight, Wood, WoodDark, Rim, BrassDark, Brass, BrassLight];

    static Rgba Hex(int rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f, 1);

    /// <summary>One art pixel in window pixels: the game draws a point as two pixels in its default window.</summary>
    public static float Dot => MathF.Max(1, MathF.Round(2 * Scale));

    /// <summary>The open session.</summary>
    public static EngineSession Session => EngineSession.Current ?? throw new InvalidOperationException("The engine is not running.");

    /// <summary>Window pixels per pixel of the overlays' own sizes, which are those of the default window.</summary>
    public static float Scale => ScaleFor(Session.ScreenFit.Width, Session.ScreenFit.Height, Session.WindowDensity);

    /// <summary>The game's picture holds 240 points across its short side, two window pixels each in the default portrait
    /// window of 480 × 720: the overlays grow with the picture as its own windows do, and are never drawn smaller than
    /// the display's density.</summary>
    internal static float ScaleFor(int fitWidth, int fitHeight, float density) =>
        MathF.Max(MathF.Max(1, density), Math.Min(fitWidth, fitHeight) / (float)DefaultShortSide);

    /// <summary>The short side of the default window, in window pixels.</summary>
    const int DefaultShortSide = 480;

    public static GuiStyle Style(float size, bool bold = false, Rgba? colour = null) => new()
    {
        FontSize = Math.Max(8, (int)MathF.Round(size * Scale)),
        FontStyle = bold ? FontStyle.Bold : FontStyle.Normal,
        TextColor = colour ?? Ink,
    };

    /// <summary>Draws a window in the game's pixel art: a dark outline, a wooden band lit from the top left, a
    /// parchment rim, the fill, and brass corners.</summary>
    public static void Box(RectF area, Rgba fill)
    {
        float d = Dot;
        Gui.Fill(area, Outline);
        RectF band = Inset(area, d);
        Gui.Fill(band, WoodDark);
        Gui.Fill(new RectF(band.X, band.Y, band.Width - d, band.Height - d), WoodLight);
        Gui.Fill(Inset(band, d), Wood);
        RectF rim = Inset(band, 2 * d);
        Gui.Fill(rim, Rim);
        Gui.Fill(Inset(rim, d), fill);
        if (area.Width < 10 * d || area.Height < 10 * d) return;
        foreach ((float x, float y) in new[] { (area.X, area.Y), (area.Right - 4 * d, area.Y), (area.X, area.Bottom - 4 * d), (area.Right - 4 * d, area.Bottom - 4 * d) })
        {
            Gui.Fill(new RectF(x, y, 4 * d, 4 * d), BrassDark);
            Gui.Fill(new RectF(x + d, y + d, 2 * d, 2 * d), Brass);
            Gui.Fill(new RectF(x + d, y + d, d, d), BrassLight);
        }
    }

    static RectF Inset(RectF r, float by) => new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));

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
        for (int i = 0; i < labels.Count; i++)
        {
            areas[i] = new RectF(row.X + i * (width + gap), row.Y, width, row.Height);
            Box(areas[i], i == chosen ? ButtonChosen : Button);
            GuiStyle style = Style(17, bold: true, i == chosen ? Ink : ButtonInk);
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
