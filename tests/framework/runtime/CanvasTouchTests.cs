/*
 * Sends fingers to the canvas and checks the motion events that come out. The constructor enters a
 * test application and then gives the canvas a surface manager whose Listener records events in
 * the shared list sent. Report passes one frame of touches to SendTouches and returns the recorded
 * actions and pointer ids as text. The canvas remembers fingers from one report to the next, so
 * the order of the reports within a test matters.
 */
using System.Numerics;
using Tidewake.Engine.Input;
using Tidewake.Engine.Window;
using Xunit;
using static orvel.lumo.surface.MotionEvent;

namespace Tidewake.Tests.Framework.Runtime;

/// <summary>Fingers of a touch screen, as the engine would report them, turned into motion events.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class CanvasTouchTests : IDisposable
{
    readonly Canvas canvas;
    /// <summary>
    /// Delta is null for an event that carries no deltas.
    /// </summary>
    readonly List<(int Action, int[] Ids, float[] Pos, float[]? Delta)> sent = [];

    readonly TestApplication.Scope app;

    public CanvasTouchTests()
    {
        app = TestApplication.Enter();
        canvas = Canvas.GetInstance();
        canvas.SetSurfaceManager(new TestSurfaceManager(new Listener(sent)));
    }

    public void Dispose()
    {
        // The canvas is reached through GetInstance, so the recording manager is taken off it
        // before the application scope closes.
        canvas.SetSurfaceManager(null);
        app.Dispose();
    }

    static Touch Finger(int id, TouchPhase phase, float x, float y, float dx = 2, float dy = 2)
        => new(id, phase, new Vector2(x, y), new Vector2(dx, dy), 0.05f);

    string Report(params Touch[] touches)
    {
        sent.Clear();
        canvas.SendTouches(touches);
        return string.Join(" ", sent.Select(e => e.Action + ":" + string.Join(",", e.Ids)));
    }

    [Fact]
    public void Fingers_landing_moving_and_lifting_become_downs_moves_and_ups_in_the_platform_order()
    {
        Assert.Equal("0:0", Report(Finger(0, TouchPhase.Began, 10, 10)));
        Assert.Equal("2:0", Report(Finger(0, TouchPhase.Moved, 12, 10)));
        // A second finger while the first moves: only a pointer-down, then the move.
        Assert.Equal($"{ACTION_POINTER_DOWN | 512}:1 2:0",
            Report(Finger(0, TouchPhase.Moved, 14, 10), Finger(1, TouchPhase.Began, 50, 50)));
        // Both lifting with nothing moving: the second goes first, the first ends the gesture.
        Assert.Equal($"{ACTION_POINTER_UP | 512}:1 1:0",
            Report(Finger(0, TouchPhase.Ended, 14, 10), Finger(1, TouchPhase.Ended, 50, 50)));
        // The bit beside the action follows the finger's id, not its place: it is 1 << (8 + id),
        // which gives 512 for finger 1 and 1 << 12 for finger 4.
        Assert.Equal($"0:3 {ACTION_POINTER_DOWN | (1 << 12)}:4",
            Report(Finger(3, TouchPhase.Began, 1, 1), Finger(4, TouchPhase.Began, 2, 2)));
        // Cancelling reports both fingers in a single event, where lifting them takes one event
        // each.
        Assert.Equal("3:3,4", Report(Finger(3, TouchPhase.Canceled, 1, 1), Finger(4, TouchPhase.Canceled, 2, 2)));
    }

    [Fact]
    public void Positions_count_from_the_top_and_small_engine_deltas_are_rebuilt_from_the_positions()
    {
        Report(Finger(0, TouchPhase.Began, 10, 100, dx: 0.5f, dy: 0.5f));
        var down = sent[0];
        // A new finger's entry starts at zero, so its first delta is its own position times dt.
        Assert.Equal(10 * 0.05f, down.Delta![0], 4);
        // With a density of 1 this is Screen.Height - 75.
        Assert.Equal(Screen.Height - (int)(100 - 25 * DisplayMetrics.Density), down.Pos[1]);

        Report(Finger(0, TouchPhase.Moved, 30, 100, dx: 0.5f, dy: 0.5f));
        // From x 10 to x 30 is 20, times the 0.05 s of the touch: 1, not the engine's 0.5.
        Assert.Equal(20 * 0.05f, sent[0].Delta![0], 4);
        Report(Finger(0, TouchPhase.Moved, 40, 100, dx: 3, dy: -4));
        // These larger deltas pass unchanged; rebuilt from the positions, x would be 10 * 0.05 =
        // 0.5.
        Assert.Equal((3f, -4f), (sent[0].Delta![0], sent[0].Delta![1]));
        Report(Finger(0, TouchPhase.Ended, 40, 100));
    }

    sealed class Listener(List<(int, int[], float[], float[]?)> sent) : RecordingSurfaceBase
    {
        /// <summary>
        /// The arrays are copied, so a recorded event keeps its values whatever later happens to
        /// the event's own arrays.
        /// </summary>
        public override void OnReceiveTouchEvent(MotionEvent evt)
            => sent.Add((evt.GetAction(), [.. evt.pointerIds], [.. evt.pointerPos], evt.pointerDelta?.ToArray()));
    }
}
