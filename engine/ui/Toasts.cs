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

    /// <summary>Forgets the messages of an earlier run.</summary>
    internal static void Reset()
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
        float s = OverlayKit.Scale, pad = 10 * s;
        GuiStyle style = OverlayKit.Style(16, colour: OverlayKit.ButtonInk);
        List<string> lines = OverlayKit.Wrap(text, style, w * 0.8f - 2 * pad);
        float lineHeight = style.CalcSize("Ag").Y;
        float width = lines.Max(l => style.CalcSize(l).X) + 2 * pad, height = lines.Count * lineHeight + 2 * pad;
        var box = new RectF((w - width) / 2, h - height - 40 * s, width, height);
        // A wooden plate with light letters, framed as the game's windows are.
        OverlayKit.Box(new RectF(box.X - 4 * OverlayKit.Dot, box.Y - 4 * OverlayKit.Dot, box.Width + 8 * OverlayKit.Dot, box.Height + 8 * OverlayKit.Dot), OverlayKit.Button);
        for (int i = 0; i < lines.Count; i++) Gui.Label(new RectF(box.X + pad, box.Y + pad + i * lineHeight, width, lineHeight), lines[i], style);
    }
}
