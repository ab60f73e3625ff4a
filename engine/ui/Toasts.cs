using Tidewake.Engine.Graphics;
using Tidewake.Engine.Window;

namespace Tidewake.Engine.UI;

/// <summary>Short messages drawn at the bottom of the window over the game, each for a while, one after another.</summary>
/// <remarks>They are drawn in the window, never into the screen's picture, so they leave no trace in what the game
/// painted.</remarks>
public static class Toasts
{
    private static readonly Queue<(string Text, float Seconds)> waiting = new();
    private static string? current;
    private static double until;

    /// <summary>Queues a message; it shows for the given seconds once the ones before it have gone. Any thread.</summary>
    public static void Show(string text, float seconds)
    {
        lock (waiting) waiting.Enqueue((text, seconds > 0 ? seconds : 2));
        Overlays.Add(Draw);
    }

    /// <summary>The message showing now, or null.</summary>
    public static string? Current
    {
        get
        {
            Advance();
            return current;
        }
    }

    /// <summary>Forgets the messages waiting and the one showing.</summary>
    public static void Reset()
    {
        lock (waiting)
        {
            waiting.Clear();
            current = null;
        }
    }

    private static void Advance()
    {
        double now = Window.Engine.RealtimeSeconds;
        lock (waiting)
        {
            if (current != null && now < until) return;
            current = null;
            if (!waiting.TryDequeue(out (string Text, float Seconds) next)) return;
            current = next.Text;
            until = now + next.Seconds;
        }
    }

    private static void Draw(int w, int h)
    {
        if (Current is not { } text) return;
        float s = OverlayKit.Scale, d = OverlayKit.Dot;
        GuiStyle style = OverlayKit.Style(17, colour: OverlayKit.PlateInk);
        List<string> lines = OverlayKit.Wrap(text, style, w * 0.8f - 16 * d);
        float lineHeight = style.CalcSize("Ag").Y;
        float width = MathF.Ceiling((lines.Max(l => style.CalcSize(l).X) + 16 * d) / d) * d;
        float height = OverlayKit.PlateHeight(lines.Count, lineHeight);
        // One of the game's blue title plates, with its brass corners and light letters.
        OverlayKit.Plate(new RectF(MathF.Round((w - width) / 2), MathF.Round(h - height - 40 * s), width, height), lines, style);
    }
}
