using Tidewake.Engine.Graphics;
using Tidewake.Engine.Input;
using Tidewake.Engine.Text;
using Tidewake.Engine.Window;

namespace Tidewake.Engine.UI;

/// <summary>The look of the in-window dialogs, panels and toasts, drawn in window pixels, and the plumbing they share.</summary>
internal static class OverlayKit
{
    public static readonly Rgba Dim = new(0, 0, 0, 0.55f);
    // The game's own window colours, all of its palette: sea glass inside a teal and a sky rim, a blue title plate, a
    // cream box for the words, brass corners, and buttons of parchment (gold when chosen) rimmed in dark wood.
    static readonly Rgba TealRim = Hex(0x135656);
    static readonly Rgba SkyRim = Hex(0x74ccf2);
    /// <summary>Behind selected text in an entry field: the sky rim over the cream box, under the dark ink.</summary>
    public static readonly Rgba Selection = Hex(0x74ccf2);
    static readonly Rgba GlassLight = Hex(0xa2f2d2);
    static readonly Rgba Glass = Hex(0x3cc6a6);
    static readonly Rgba GlassDeep = Hex(0x1e8c80);
    static readonly Rgba PlateRim = Hex(0x142e62);
    static readonly Rgba PlateDark = Hex(0x1f5aa4);
    static readonly Rgba PlateLight = Hex(0x3290d6);
    static readonly Rgba PlateShine = Hex(0x74ccf2);
    static readonly Rgba BoxRim = Hex(0xc9a070);
    static readonly Rgba BoxInner = Hex(0xefd8a0);
    static readonly Rgba BoxFill = Hex(0xf6f4e4);
    static readonly Rgba WoodRim = Hex(0x3f2318);
    static readonly Rgba[] Parchment = [Hex(0x9c7446), Hex(0xcaa366), Hex(0xe9d198), Hex(0xfcf2cc)];
    static readonly Rgba[] Brass = [Hex(0x6b4716), Hex(0xb27a1e), Hex(0xe8b63a), Hex(0xfff294)];

    /// <summary>Dark ink, as the game writes in its cream boxes and on its buttons.</summary>
    public static readonly Rgba Ink = Hex(0x1b1a2a);

    /// <summary>The light letters of the title plates.</summary>
    public static readonly Rgba PlateInk = Hex(0xfcf2cc);

    /// <summary>Every colour that the overlays draw with, the dimming aside.</summary>
    public static IEnumerable<Rgba> Colours =>
        [TealRim, SkyRim, GlassLight, Glass, GlassDeep, PlateRim, PlateDark, PlateLight, PlateShine, BoxRim, BoxInner, BoxFill,
            WoodRim, .. Parchment, .. Brass, Ink, PlateInk];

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

    /// <summary>A length in window pixels cut down to whole art pixels.</summary>
    public static float Snap(float length) => MathF.Floor(length / Dot) * Dot;

    /// <summary>The height of a title plate that holds so many lines: the game's plate, 26 points, or more for more lines.</summary>
    public static float PlateHeight(int lines, float lineHeight) =>
        lines == 0 ? 0 : MathF.Max(26 * Dot, MathF.Ceiling((lines * lineHeight + 10 * Dot) / Dot) * Dot);

    /// <summary>How far a title plate stands above its window's top edge, as on the game's windows.</summary>
    public static float PlateRise => 8 * Dot;

    /// <summary>Where a window's parts stand: the window, its title plate, the room for its content and the row of its
    /// buttons.</summary>
    public readonly record struct Layout(RectF Window, RectF Plate, RectF Content, RectF ButtonRow);

    /// <summary>The width of a window in a w-pixel-wide window: at most <paramref name="most"/> default-window pixels,
    /// in whole art pixels.</summary>
    public static float WindowWidth(int w, float most) => Snap(MathF.Min(w - 16 * Dot, most * Scale));

    /// <summary>Lays out and draws a window over an area of w × h pixels: the title's lines on its plate, content as
    /// tall as asked where there is room, and a row of buttons (none when buttonHeight is 0), at the given fraction of
    /// the room left above and below it. The caller draws the content and the buttons into the places answered.</summary>
    public static Layout Frame(int w, int h, float width, IReadOnlyList<string> titleLines, GuiStyle titleStyle, float contentHeight,
        float buttonHeight, float place = 0.5f)
    {
        float d = Dot, gap = 6 * d, foot = 8 * d;
        float plateHeight = PlateHeight(titleLines.Count, titleStyle.CalcSize("Ag").Y);
        float above = plateHeight > 0 ? PlateRise : 0;
        float head = plateHeight > 0 ? plateHeight - PlateRise + gap : gap;
        float buttons = buttonHeight > 0 ? gap + buttonHeight : 0;
        float room = h - 2 * d - above - head - buttons - foot;
        float content = MathF.Max(0, MathF.Min(contentHeight, room));
        float height = head + content + buttons + foot;
        float x = MathF.Round((w - width) / 2);
        float y = MathF.Round(above + d + MathF.Max(0, h - 2 * d - above - height) * place);
        var window = new RectF(x, y, width, height);
        var inside = new RectF(x + gap, y + head, width - 2 * gap, content);
        var row = new RectF(x + gap, inside.Bottom + gap, width - 2 * gap, buttonHeight);
        Window(window, buttonHeight > 0 ? inside.Bottom + gap / 2 : window.Bottom);
        var plate = new RectF(x + 8 * d, y - above, width - 16 * d, plateHeight);
        if (plateHeight > 0) Plate(plate, titleLines, titleStyle);
        return new Layout(window, plate, inside, row);
    }

    /// <summary>Draws a window as the game draws its own: sea glass inside a dark teal and a sky rim, light at the top and
    /// deep from <paramref name="deepFrom"/> down, where the buttons stand.</summary>
    public static void Window(RectF area, float deepFrom)
    {
        float d = Dot;
        Gui.Fill(area, TealRim);
        RectF sky = Inset(area, d);
        Gui.Fill(sky, SkyRim);
        RectF glass = Inset(sky, d);
        float deep = Math.Clamp(deepFrom, glass.Y, glass.Bottom);
        float light = MathF.Min(glass.Y + 17 * d, deep);
        Gui.Fill(new RectF(glass.X, glass.Y, glass.Width, light - glass.Y), GlassLight);
        Gui.Fill(new RectF(glass.X, light, glass.Width, deep - light), Glass);
        Gui.Fill(new RectF(glass.X, deep, glass.Width, glass.Bottom - deep), GlassDeep);
    }

    /// <summary>Draws a blue title plate with brass corners and its lines centred in light letters.</summary>
    public static void Plate(RectF area, IReadOnlyList<string> lines, GuiStyle style)
    {
        float d = Dot;
        Rounded(area, PlateRim);
        RectF face = Inset(area, d);
        Gui.Fill(face, PlateDark);
        // The light band stays above the letters, which stand at least five art pixels below the plate's top.
        Gui.Fill(new RectF(face.X, face.Y, face.Width, Snap(MathF.Min(face.Height * 0.3f, 4 * d))), PlateLight);
        Gui.Fill(new RectF(face.X + d, face.Y, face.Width - 2 * d, d), PlateShine);
        Corners(area, 6);
        float lineHeight = style.CalcSize("Ag").Y, top = area.Y + (area.Height - lines.Count * lineHeight) / 2;
        for (int i = 0; i < lines.Count; i++) Centred(new RectF(area.X, top + i * lineHeight, area.Width, lineHeight), lines[i], style);
    }

    /// <summary>Draws the game's cream box for words, framed in tan with brass corners.</summary>
    public static void Box(RectF area)
    {
        float d = Dot;
        Gui.Fill(area, BoxRim);
        Gui.Fill(Inset(area, d), BoxInner);
        Gui.Fill(Inset(area, 2 * d), BoxFill);
        Corners(area, 5);
    }

    /// <summary>Draws a line centred across an area.</summary>
    public static void Centred(RectF area, string text, GuiStyle style)
    {
        float width = style.CalcSize(text).X;
        Gui.Label(new RectF(MathF.Round(area.X + (area.Width - width) / 2), MathF.Round(area.Y), MathF.Max(area.Width, width), area.Height), text, style);
    }

    /// <summary>A rectangle with its four corner pixels cut, as the game's plates are.</summary>
    static void Rounded(RectF area, Rgba colour)
    {
        float d = Dot;
        Gui.Fill(new RectF(area.X + d, area.Y, area.Width - 2 * d, area.Height), colour);
        Gui.Fill(new RectF(area.X, area.Y + d, area.Width, area.Height - 2 * d), colour);
    }

    /// <summary>The game's brass corner brackets, <paramref name="size"/> art pixels square, at the four corners of an area.</summary>
    static void Corners(RectF area, int size)
    {
        float d = Dot;
        if (area.Width < 2 * size * d || area.Height < 2 * size * d) return;
        Bracket(area.X, area.Y, size, false, false);
        Bracket(area.Right - size * d, area.Y, size, true, false);
        Bracket(area.X, area.Bottom - size * d, size, false, true);
        Bracket(area.Right - size * d, area.Bottom - size * d, size, true, true);
    }

    /// <summary>An L-shaped bracket for the corner named by the flips, lit from the top left whichever corner it is in:
    /// arms a third of its size thick, a dark outline, a light edge inside the top and left, a dark one inside the
    /// bottom and right, and a rivet where the arms meet.</summary>
    static void Bracket(float left, float top, int size, bool flipX, bool flipY)
    {
        float d = Dot;
        int arm = Math.Max(3, size / 3 + 1);
        bool In(int x, int y)
        {
            if (x < 0 || y < 0 || x >= size || y >= size) return false;
            int lx = flipX ? size - 1 - x : x, ly = flipY ? size - 1 - y : y;
            return lx < arm || ly < arm;
        }
        bool Edge(int x, int y) => !In(x - 1, y) || !In(x + 1, y) || !In(x, y - 1) || !In(x, y + 1);
        int rivetX = flipX ? size - 1 - arm / 2 : arm / 2, rivetY = flipY ? size - 1 - arm / 2 : arm / 2;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                if (!In(x, y)) continue;
                Rgba shade;
                if (x == rivetX && y == rivetY) shade = Brass[3];
                else if (Edge(x, y)) shade = Brass[0];
                else
                {
                    bool lit = In(x - 1, y) && Edge(x - 1, y) || In(x, y - 1) && Edge(x, y - 1);
                    bool shaded = In(x + 1, y) && Edge(x + 1, y) || In(x, y + 1) && Edge(x, y + 1);
                    shade = lit && !shaded ? Brass[3] : shaded && !lit ? Brass[1] : Brass[2];
                }
                Gui.Fill(new RectF(left + x * d, top + y * d, d, d), shade);
            }
    }

    static RectF Inset(RectF r, float by) => new(r.X + by, r.Y + by, MathF.Max(0, r.Width - 2 * by), MathF.Max(0, r.Height - 2 * by));

    /// <summary>Splits a text into lines that fit a width, at spaces, after the separators of a path and between wide
    /// characters.</summary>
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
        float gap = Snap(8 * Scale), width = Snap((row.Width - gap * (labels.Count - 1)) / labels.Count);
        float left = row.X + MathF.Round((row.Width - width * labels.Count - gap * (labels.Count - 1)) / 2);
        for (int i = 0; i < labels.Count; i++)
        {
            areas[i] = new RectF(left + i * (width + gap), row.Y, width, row.Height);
            Button(areas[i], labels[i], i == chosen);
        }
        return areas;
    }

    /// <summary>Draws one of the game's buttons: a plate rimmed in dark wood and lit from the top left, parchment, or
    /// gold when it is the one chosen, with its label centred in dark ink.</summary>
    public static void Button(RectF area, string label, bool chosen)
    {
        float d = Dot;
        Rgba[] ramp = chosen ? Brass : Parchment;
        Rounded(area, WoodRim);
        RectF face = Inset(area, d);
        Gui.Fill(face, ramp[1]);
        Gui.Fill(new RectF(face.X, face.Y, face.Width - d, face.Height - d), ramp[3]);
        Gui.Fill(new RectF(face.X + d, face.Y + d, face.Width - 2 * d, face.Height - 2 * d), ramp[2]);
        GuiStyle style = Style(18);
        float lineHeight = style.CalcSize("Ag").Y;
        Centred(new RectF(area.X, area.Y + (area.Height - lineHeight) / 2, area.Width, lineHeight), label, style);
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
            // A path breaks after its separators, so that a long one keeps within the width.
            if (paragraph[i] is ' ' or '/' or '\\' || wide)
            {
                yield return paragraph[start..(i + 1)];
                start = i + 1;
            }
        }
        if (start < paragraph.Length) yield return paragraph[start..];
    }
}
