/*
 * Sends raw mouse events through InputTracker and checks the motion events, keys and touch events
 * that the canvas makes of them. Send queues an event and Frame runs one engine frame, in which
 * DecideKeyState polls the mouse and passes motions to the current surface. Most tests read them
 * from MotionSurface; those about touch areas install a RecordingSurface and must register its
 * areas and call DoEvents after each frame. A click or wheel pinch can last several frames, so
 * tests run extra frames to let it finish.
 */
using Tidewake.Engine.Input;
using Xunit;
using static orvel.lumo.surface.MotionEvent;

namespace Tidewake.Tests.Framework.Runtime;

/// <summary>The mouse as the engine reports it, turned into motion events, keys and touch events by the canvas.</summary>
[Collection(RuntimeCollection.Name)]
public sealed class CanvasPointerTests : IDisposable
{
    readonly Canvas canvas;
    readonly MotionSurface surface = new();
    readonly List<RawEvent> frameEvents = [];
    readonly TestApplication.Scope app;

    /// <summary>
    /// The recording surface is installed before the first Frame, so anything left over from an
    /// earlier test comes out there, and the list is then emptied. Each test thus begins with no
    /// motions recorded.
    /// </summary>
    public CanvasPointerTests()
    {
        app = TestApplication.Enter();
        InputTracker.Reset();
        canvas = Canvas.GetInstance();
        canvas.SetSurfaceManager(new TestSurfaceManager(surface));
        Frame();
        surface.Motions.Clear();
    }

    /// <summary>
    /// The frame after the reset lets the canvas notice that the buttons are up while it still has
    /// a surface; only then are the surface and the application scope given up.
    /// </summary>
    public void Dispose()
    {
        InputTracker.Reset();
        Frame();
        canvas.SetSurfaceManager(null);
        app.Dispose();
    }

    /// <summary>One engine frame of input followed by the frame's key decision, which polls the mouse.</summary>
    void Frame()
    {
        InputTracker.BeginFrame(frameEvents);
        canvas.DecideKeyState();
    }

    /// <summary>
    /// Only the values that matter need naming: button 0 is the left one, and a wheel event carries
    /// no position, so the pointer is placed by a mouse move before it.
    /// </summary>
    static void Send(RawEventKind kind, int button = 0, float x = 0, float y = 0, float wheel = 0)
        => InputTracker.Enqueue(new RawEvent(kind, Button: button, X: x, Y: y, Wheel: wheel));

    [Fact]
    public void An_instant_left_click_is_a_down_then_an_up_of_pointer_zero_without_motion_data()
    {
        Send(RawEventKind.MouseDown, x: 30, y: 40);
        Send(RawEventKind.MouseUp, x: 30, y: 40);
        Frame();
        // Both events are queued before the first frame, and the further frames give the release
        // time to come out after the press.
        Frame();
        Frame();

        Assert.Equal([ACTION_DOWN, ACTION_UP], surface.Motions.Select(m => m.Action));
        Assert.All(surface.Motions, m =>
        {
            Assert.Equal([0], m.Ids);
            // The motions are marked as coming from a mouse and have no pointerDelta.
            Assert.Equal((30f, 40f, true, false), (m.X, m.Y, m.Mouse, m.HasDelta));
        });
    }

    [Fact]
    public void A_drag_moves_only_once_the_mouse_has_moved_a_whole_pixel()
    {
        Send(RawEventKind.MouseDown, x: 30, y: 40);
        Frame();
        // Half a pixel from the press at 30 is too little and gives no motion; the next move, to
        // (35, 48), does. The release at that same spot adds just the up.
        Send(RawEventKind.MouseMove, x: 30.5f, y: 40);
        Frame();
        Send(RawEventKind.MouseMove, x: 35, y: 48);
        Frame();
        Send(RawEventKind.MouseUp, x: 35, y: 48);
        Frame();

        Assert.Equal([ACTION_DOWN, ACTION_MOVE, ACTION_UP], surface.Motions.Select(m => m.Action));
        Assert.Equal((35f, 48f), (surface.Motions[1].X, surface.Motions[1].Y));
    }

    /// <summary>A whole drag queued while the game was busy: the press is seen where it began, the move before the release,
    /// so that the drag does not reach the surfaces as a click at its end.</summary>
    [Fact]
    public void A_drag_queued_in_one_frame_presses_where_it_began_and_moves_before_it_is_released()
    {
        Send(RawEventKind.MouseMove, x: 30, y: 40);
        Send(RawEventKind.MouseDown, x: 30, y: 40);
        // The twenty moves run from y 42 to 80. They come out as a single move at 80, the last
        // position, while the press keeps its own y of 40.
        for (int i = 1; i <= 20; i++) Send(RawEventKind.MouseMove, x: 30, y: 40 + 2 * i);
        Send(RawEventKind.MouseUp, x: 30, y: 80);
        for (int i = 0; i < 4; i++) Frame();

        Assert.Equal([ACTION_DOWN, ACTION_MOVE, ACTION_UP], surface.Motions.Select(m => m.Action));
        Assert.Equal([(30f, 40f), (30f, 80f), (30f, 80f)], surface.Motions.Select(m => (m.X, m.Y)));
    }

    [Fact]
    public void The_right_button_is_keypad_key_four()
    {
        Send(RawEventKind.MouseDown, button: 1);
        Frame();
        // The button is turned into a key press, which the state shows after these two frames at
        // the latest; the release below gets two frames as well.
        Frame();
        Assert.True(canvas.CheckKeyState(Canvas.KEY_4));
        Send(RawEventKind.MouseUp, button: 1);
        Frame();
        Frame();
        Assert.False(canvas.CheckKeyState(Canvas.KEY_4));
        // The right button acts as a key alone and sends nothing to the surface.
        Assert.Empty(surface.Motions);
    }

    [Fact]
    public void An_instant_click_reaches_the_touch_area_under_it()
    {
        RecordingSurface view = new(width: 480, height: 720);
        TestSurfaceManager manager = new(view);
        canvas.SetSurfaceManager(manager);
        // Stands for one game frame of drawing: the touch area is registered anew, then DoEvents
        // passes the waiting touches to it.
        void DrawAndPass()
        {
            manager.Register(() => view.AddTouchComponent(9, 10, 10, 50, 50, 1, null));
            manager.DoEvents();
        }

        // The area must be known before the press arrives. It starts at (10, 10) and is 50 wide
        // and high, so the click at (20, 20) falls inside it.
        DrawAndPass();
        Send(RawEventKind.MouseDown, x: 20, y: 20);
        Send(RawEventKind.MouseUp, x: 20, y: 20);
        for (int frame = 0; frame < 3; frame++)
        {
            Frame();
            DrawAndPass();
        }
        Assert.Contains(view.Received, s => s.Type == TouchEvent.TYPE_CLICK && s.Id == 9);
    }

    [Fact]
    public void A_wheel_step_pinches_with_a_second_finger_on_the_surface_under_the_pointer()
    {
        // The wheel acts where the pointer last was, so the mouse is moved there first.
        Send(RawEventKind.MouseMove, x: 100, y: 300);
        Send(RawEventKind.Wheel, wheel: 1);
        Frame();

        // One wheel step produces the whole start of a pinch within a single frame: first finger,
        // second finger, then the move that spreads them.
        Assert.Equal([ACTION_DOWN, ACTION_POINTER_2_DOWN, ACTION_MOVE], surface.Motions.Select(m => m.Action));
        Motion down = surface.Motions[1], move = surface.Motions[2];
        Assert.Equal([0, 1], down.Ids);
        Assert.Equal((100f, 300f), (down.X, down.Y));
        // The second finger starts inside the surface (0 to 479 here), on the side with more room.
        Assert.InRange(down.X1, 101f, 479f);
        // Each wheel step moves the second finger by 200 pixels while the first stays under the
        // pointer; the step back below returns it to where it started.
        Assert.Equal(down.X1 + 200, move.X1);
        Assert.All(surface.Motions, m => Assert.True(m.Mouse && !m.HasDelta));

        Send(RawEventKind.Wheel, wheel: -1);
        Frame();
        Assert.Equal(down.X1, surface.Motions[^1].X1);

        surface.Motions.Clear();
        // With no wheel event for 520 milliseconds the pinch ends by itself, and the next frame
        // lifts the second finger.
        Thread.Sleep(520);
        Frame();
        Motion up = Assert.Single(surface.Motions);
        Assert.Equal(ACTION_POINTER_2_UP, up.Action);
    }

    [Fact]
    public void The_wheel_pinch_zooms_the_touch_area_under_the_pointer()
    {
        RecordingSurface view = new(width: 480, height: 720) { MultiTouch = true };
        TestSurfaceManager manager = new(view);
        canvas.SetSurfaceManager(manager);
        void DrawAndPass()
        {
            manager.Register(() =>
            {
                // Area 17 covers x from 100 to 300 and contains the pointer at (150, 300). Area 3
                // reaches down to y 40 only, so the pinch must not go to it.
                view.AddTouchComponent(17, 100, 0, 200, 720, 0, null);
                view.AddTouchComponent(3, 0, 0, 480, 40, 0, null);
            });
            manager.DoEvents();
        }
        DrawAndPass();

        Send(RawEventKind.MouseMove, x: 150, y: 300);
        Send(RawEventKind.Wheel, wheel: 1);
        Frame();
        DrawAndPass();

        Seen pinch = Assert.Single(view.Received, e => e.Type == TouchEvent.TYPE_PINCH);
        // The pinch value is the change in the distance between the fingers, 200 for one step.
        // Turning the wheel back gives -200.
        Assert.Equal((17, 200), (pinch.Id, pinch.Pinch));
        Assert.Contains(view.Received, e => e.Type == TouchEvent.TYPE_PINCH_START && e.Id == 17);

        view.Received.Clear();
        Send(RawEventKind.Wheel, wheel: -1);
        Frame();
        DrawAndPass();
        Assert.Equal(-200, Assert.Single(view.Received, e => e.Type == TouchEvent.TYPE_PINCH).Pinch);
        Send(RawEventKind.MouseDown, x: 150, y: 300);
        Send(RawEventKind.MouseUp, x: 150, y: 300);
        Frame();
        Frame();
    }

    /// <summary>
    /// Read as percent, a scale of 150 puts the left edge of 3 at 4.5. At 208.33 the area runs from
    /// about 10.4 to 322.9, so the pointers at 20 and 320 lie just inside its two ends.
    /// </summary>
    [Theory]
    [InlineData(150f, 3, 150f)]
    [InlineData(150f, 3, 10f)]
    [InlineData(208.33f, 5, 320f)]
    [InlineData(208.33f, 5, 20f)]
    public void The_wheel_pinch_lands_on_a_scaled_area_whose_edges_fall_between_pixels(float scale, int left, float mouseX)
    {
        RecordingSurface view = new(width: 480, height: 720, scale: scale) { MultiTouch = true };
        TestSurfaceManager manager = new(view);
        canvas.SetSurfaceManager(manager);
        void DrawAndPass()
        {
            manager.Register(() => view.AddTouchComponent(17, left, 0, 150, 300, 0, null));
            manager.DoEvents();
        }
        DrawAndPass();

        Send(RawEventKind.MouseMove, x: mouseX, y: 300);
        Send(RawEventKind.Wheel, wheel: 1);
        try
        {
            Frame();
            DrawAndPass();
            Assert.Contains(view.Received, e => e.Type == TouchEvent.TYPE_PINCH && e.Id == 17);
        }
        finally
        {
            // A click ends the pinch, so that the next test starts without one.
            Send(RawEventKind.MouseDown, x: mouseX, y: 300);
            Send(RawEventKind.MouseUp, x: mouseX, y: 300);
            Frame();
            Frame();
        }
    }

    [Fact]
    public void Narrowing_the_wheel_pinch_never_lets_the_fingers_cross()
    {
        // At 400 of 480 there is more room on the left, so the second finger starts there. Four
        // steps of 200 pixels would carry it past the first unless the canvas stopped it, and X1
        // must stay below X throughout.
        Send(RawEventKind.MouseMove, x: 400, y: 300);
        for (int step = 0; step < 4; step++)
        {
            Send(RawEventKind.Wheel, wheel: -1);
            Frame();
        }
        // Events with one finger have no second position, so they are left out of the comparison.
        Assert.All(surface.Motions.Where(m => m.Ids.Length == 2), m => Assert.True(m.X1 < m.X));
        Send(RawEventKind.MouseDown, x: 400, y: 300);
        Send(RawEventKind.MouseUp, x: 400, y: 300);
        Frame();
        Frame();
    }

    /// <summary>
    /// X1 is the x of the second finger, or NaN when there is one pointer. HasDelta tells whether
    /// the event carried a pointerDelta.
    /// </summary>
    readonly record struct Motion(int Action, int[] Ids, float X, float Y, float X1, bool Mouse, bool HasDelta);

    /// <summary>Keeps a copy of every motion event; the pinch events share one position array.</summary>
    sealed class MotionSurface : RecordingSurfaceBase
    {
        public readonly List<Motion> Motions = [];

        /// <summary>
        /// The size gives the canvas the bounds in which it places the second finger.
        /// </summary>
        public MotionSurface() => SetSize(480, 720);

        public override void OnReceiveTouchEvent(MotionEvent evt)
        {
            float x1 = evt.GetPointerCount() > 1 ? evt.GetX(1) : float.NaN;
            // The ids are copied into a new array and the positions read out now, because a later
            // event may overwrite what this one refers to.
            Motions.Add(new Motion(evt.GetAction(), [.. evt.pointerIds], evt.GetX(), evt.GetY(), x1, evt.IsMousePointer(), evt.pointerDelta != null));
            base.OnReceiveTouchEvent(evt);
        }
    }
}
