using System.Numerics;

namespace Tidewake.Engine.Input;

/// <summary>The queue of input events and the state that each frame takes from it.</summary>
/// <remarks>A frame takes events in order until one would change a key or button that already changed in that frame,
/// or would move the mouse after a button changed, or change a button after the mouse moved with one held; that event
/// and the ones after it wait for the next frame. So a press and a release sent together are seen as a press in one
/// frame and a release in the next, a drag queued while a frame ran long is seen pressed where it began, moved, then
/// released, never as a click where it ended, and every state a frame sees really happened.</remarks>
internal static class InputTracker
{
    private static readonly object gate = new();
    private static readonly Queue<RawEvent> pending = new();
    private static readonly HashSet<Key> held = [];
    private static readonly bool[] buttons = new bool[3];
    private static readonly HashSet<Key> changedKeys = [];
    private static readonly bool[] changedButtons = new bool[3];
    private static bool movedWhileHeld;

    public static Vector2 MouseTopDown { get; private set; }

    public static float Wheel { get; private set; }

    /// <summary>Adds an event at the end of the queue; any thread.</summary>
    public static void Enqueue(RawEvent e)
    {
        lock (gate) pending.Enqueue(e);
    }

    /// <summary>Starts a frame: takes this frame's events from the queue, applies them, and returns them in order.</summary>
    public static void BeginFrame(List<RawEvent> taken)
    {
        taken.Clear();
        Wheel = 0;
        changedKeys.Clear();
        Array.Clear(changedButtons);
        movedWhileHeld = false;
        lock (gate)
        {
            while (pending.TryPeek(out RawEvent e) && !ConflictsWithThisFrame(e))
            {
                pending.Dequeue();
                Apply(e);
                taken.Add(e);
            }
        }
    }

    /// <summary>Takes every queued event without applying it, for a nested loop that owns the input while it runs.</summary>
    public static void DrainAll(List<RawEvent> into)
    {
        lock (gate)
        {
            while (pending.TryDequeue(out RawEvent e)) into.Add(e);
        }
    }

    public static bool IsHeld(Key key) => held.Contains(key);

    public static bool IsButtonHeld(int button) => button >= 0 && button < buttons.Length && buttons[button];

    /// <summary>Forgets every held key and button and every queued event, as when the engine starts.</summary>
    public static void Reset()
    {
        lock (gate) pending.Clear();
        held.Clear();
        Array.Clear(buttons);
        Wheel = 0;
        MouseTopDown = Vector2.Zero;
    }

    private static bool ConflictsWithThisFrame(RawEvent e) => e.Kind switch
    {
        RawEventKind.KeyDown or RawEventKind.KeyUp => changedKeys.Contains(e.Key),
        RawEventKind.MouseDown or RawEventKind.MouseUp => movedWhileHeld || e.Button is >= 0 and < 3 && changedButtons[e.Button],
        RawEventKind.MouseMove => changedButtons.Contains(true),
        _ => false,
    };

    private static void Apply(RawEvent e)
    {
        switch (e.Kind)
        {
            case RawEventKind.KeyDown:
                if (held.Add(e.Key)) changedKeys.Add(e.Key);
                break;
            case RawEventKind.KeyUp:
                if (held.Remove(e.Key)) changedKeys.Add(e.Key);
                break;
            case RawEventKind.MouseDown or RawEventKind.MouseUp:
                MouseTopDown = new Vector2(e.X, e.Y);
                if (e.Button is >= 0 and < 3)
                {
                    bool down = e.Kind == RawEventKind.MouseDown;
                    if (buttons[e.Button] != down) changedButtons[e.Button] = true;
                    buttons[e.Button] = down;
                }
                break;
            case RawEventKind.MouseMove:
                if (buttons.Contains(true) && MouseTopDown != new Vector2(e.X, e.Y)) movedWhileHeld = true;
                MouseTopDown = new Vector2(e.X, e.Y);
                break;
            case RawEventKind.Wheel:
                Wheel += e.Wheel;
                break;
        }
    }
}
