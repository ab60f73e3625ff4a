/*
 * Feeds hand-made pointer records to a surface and checks which touch events its areas get back. A
 * step usually runs in one order: Pointer.Send gives records to the surface, a Register call draws
 * the areas anew, and DoEvents delivers what is waiting. The surfaces log each event they handle,
 * and the tests compare type names, coordinates or deltas from that log. The log grows across
 * passes until TakeTypes or Clear empties it, so where a test empties it decides what the next
 * assertion covers. Two private surfaces at the end put a reaction or a failure inside the handler
 * itself.
 */
using Xunit;
using static orvel.lumo.surface.MotionEvent;

namespace Tidewake.Tests.Framework.Runtime;

// The option pool and the receiving scratch record are process-wide, as on the one UI thread: no parallel runs.
[Collection(RuntimeCollection.Name)]
public class TouchPassTests
{
    /// <summary>
    /// The id of the area in most tests. Frame registers it with value 3, the pair that CheckTouch
    /// is later asked about; tests that draw for themselves pass 0 as the value.
    /// </summary>
    const int Button = 7;

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, each InlineData row included,
    /// so the log and the surface start fresh. With the default location 0, 0 and scale 100, screen
    /// positions equal surface units.
    /// </summary>
    readonly RecordingSurface surface = new();
    readonly TestSurfaceManager manager;

    public TouchPassTests()
    {
        manager = new TestSurfaceManager(surface);
    }

    /// <summary>One frame: draw (register a button at 0..39 × 0..39 unless told otherwise), then the update's event pass.</summary>
    void Frame(bool drawButton = true, TouchOption? option = null)
    {
        // Registration starts from a cleared list, so the button has to be added again in each
        // frame. With drawButton false the frame has no area at all, which is how a test makes the
        // button vanish under a finger.
        manager.Register(() =>
        {
            if (drawButton) surface.AddTouchComponent(Button, 0, 0, 40, 40, 3, option);
        });
        // Delivery comes after the drawing, so records sent before the call to Frame meet the
        // areas of this frame.
        manager.DoEvents();
    }

    [Fact]
    public void A_press_held_over_frames_then_released_enters_stays_on_and_clicks()
    {
        Frame();
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 10, 10));
        Frame();
        Assert.Equal("ENTER ON DOWN", surface.TakeTypes());
        Assert.True(surface.IsTouch());

        // No record was sent since the last pass: the held press alone yields ON.
        Frame();
        Assert.Equal("ON", surface.TakeTypes());

        // The release is 2 units right of and 1 below the press, under the limit of fifteen, so it
        // counts as a click and not as a drag.
        Pointer.Send(surface, Pointer.Mouse(ACTION_UP, 12, 11));
        Frame();
        Assert.Equal("CLICK UP LEAVE LOST", surface.TakeTypes());
        Assert.False(surface.IsTouch());

        Frame();
        Assert.Equal("", surface.TakeTypes());
    }

    /// <summary>
    /// Both records wait for the same pass. Compared with the held press, ENTER and ON are missing,
    /// but DOWN still comes first and LEAVE and LOST still close the touch.
    /// </summary>
    [Fact]
    public void A_press_and_release_between_two_passes_is_still_a_click()
    {
        Frame();
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 10, 10), Pointer.Mouse(ACTION_UP, 10, 10));
        Frame();
        Assert.Equal("DOWN CLICK UP LEAVE LOST", surface.TakeTypes());
    }

    /// <summary>
    /// The press is at x 5, so the rows release at x 19, 20 and 25, all on the button, which
    /// reaches to 39. Fourteen units are still a click, fifteen already a drag. The distance is
    /// tried along x only.
    /// </summary>
    [Theory]
    [InlineData(14, "CLICK UP LEAVE LOST")]
    [InlineData(15, "DRAG UP LEAVE LOST")]
    [InlineData(20, "DRAG UP LEAVE LOST")]
    public void A_release_is_a_click_only_closer_than_fifteen_units(int distance, string expected)
    {
        Frame();
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 5, 5));
        Frame();
        // Throws away the events of the press, so that the expected text covers the release alone.
        surface.TakeTypes();

        // Slide inside the button first so that the release is over it.
        Pointer.Send(surface, Pointer.Mouse(ACTION_UP, 5 + distance, 5));
        Frame();
        Assert.Equal(expected, surface.TakeTypes());
    }

    [Fact]
    public void Sliding_off_loses_the_button_and_a_later_release_gives_it_nothing()
    {
        Frame();
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 10, 10));
        Frame();
        surface.TakeTypes();

        // (100, 100) lies outside the button in both directions. LOST ends its claim on the touch,
        // which is why the release below reaches nobody.
        Pointer.Send(surface, Pointer.Mouse(ACTION_MOVE, 100, 100));
        Frame();
        Assert.Equal("LEAVE LOST", surface.TakeTypes());

        Pointer.Send(surface, Pointer.Mouse(ACTION_UP, 100, 100));
        Frame();
        Assert.Equal("", surface.TakeTypes());
    }

    [Fact]
    public void A_grid_drag_reports_whole_steps_and_moves_its_base()
    {
        // The option belongs to the registration, so it is passed again in every frame; a frame
        // without it would draw a plain button.
        Frame(option: TouchOption.Drag(10, 0));
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 5, 5));
        Frame(option: TouchOption.Drag(10, 0));
        surface.TakeTypes();

        // From 5 to 17 is 12 units: one whole step of 10, so Dx is 1, a count of steps and not of
        // units. The filter leaves out ON, which a held button gets too; Single then proves that
        // no plain DRAG came beside the grid event.
        Pointer.Send(surface, Pointer.Mouse(ACTION_MOVE, 17, 5));
        Frame(option: TouchOption.Drag(10, 0));
        Seen grid = Assert.Single(surface.Received, s => s.Type != TouchEvent.TYPE_ON);
        Assert.Equal((TouchEvent.TYPE_GRID_DRAG, 1, 0), (grid.Type, grid.Dx, grid.Dy));
        surface.Received.Clear();

        // x 24 is 19 units from the press. Counted from there another step would be due, so its
        // absence shows that the grid's base moved on with the first step. The plain DRAG still
        // measures from the press: 24 - 5 = 19.
        Pointer.Send(surface, Pointer.Mouse(ACTION_MOVE, 24, 5));
        Frame(option: TouchOption.Drag(10, 0));
        Seen drag = Assert.Single(surface.Received, s => s.Type != TouchEvent.TYPE_ON);
        Assert.Equal((TouchEvent.TYPE_DRAG, 19, 0), (drag.Type, drag.Dx, drag.Dy));
    }

    [Fact]
    public void A_cell_drag_reports_the_cell_with_merged_cells_counted_once_and_clamped()
    {
        // Eight columns of 10 units; cells 2 to 4 count as one.
        TouchOption Cells()
        {
            TouchOption option = TouchOption.Drag(0, 0, 80, 40, 8, 1);
            // Repeats the six arguments above and adds the two numbers for the merged cells. The
            // local function builds an option for each registration.
            option.dragCell = [0, 0, 80, 40, 8, 1, 2, 3];
            return option;
        }
        manager.Register(() => surface.AddTouchComponent(Button, 0, 0, 80, 40, 0, Cells()));
        manager.DoEvents();
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 1, 1));
        manager.Register(() => surface.AddTouchComponent(Button, 0, 0, 80, 40, 0, Cells()));
        manager.DoEvents();
        surface.Received.Clear();

        // Worked through: x 5 is column 0; 35 and 45 are columns 3 and 4, both inside the merged
        // cell 2; 55 is column 5, counted as 3; 79 is column 7, counted as 5. Columns after the
        // merged ones are thus numbered two lower.
        int[] expected = [0, 2, 2, 3, 5];
        int[] xs = [5, 35, 45, 55, 79];
        for (int i = 0; i < xs.Length; i++)
        {
            Pointer.Send(surface, Pointer.Mouse(ACTION_MOVE, xs[i], 1));
            manager.Register(() => surface.AddTouchComponent(Button, 0, 0, 80, 40, 0, Cells()));
            manager.DoEvents();
            // Each move gives one cell event even when the cell stays the same, as from 35 to 45.
            // Dx holds the cell's index here, not a distance.
            Seen cell = Assert.Single(surface.Received, s => s.Type == TouchEvent.TYPE_CELL_DRAG);
            Assert.Equal(expected[i], cell.Dx);
            surface.Received.Clear();
        }
    }

    [Fact]
    public void A_move_within_the_frame_of_the_press_drags_from_the_press_and_restarts_there()
    {
        Frame();
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 5, 5), Pointer.Mouse(ACTION_MOVE, 9, 12));
        Frame();
        // Read before TakeTypes, which empties the log. The deltas are 9 - 5 = 4 and 12 - 5 = 7.
        Seen drag = surface.Received[^1];
        Assert.Equal("ENTER ON DOWN DRAG", surface.TakeTypes());
        Assert.Equal((4, 7), (drag.Dx, drag.Dy));

        // The start point moved to the move's position, so a release there is a click.
        Pointer.Send(surface, Pointer.Mouse(ACTION_UP, 9, 12));
        Frame();
        Assert.Equal("CLICK UP LEAVE LOST", surface.TakeTypes());
    }

    [Fact]
    public void An_area_not_drawn_under_the_finger_is_cancelled_and_entered_again_without_a_new_down()
    {
        Frame();
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 10, 10));
        Frame();
        surface.TakeTypes();

        Frame(drawButton: false);
        // Assert.All also passes on an empty list; the count of two below is what proves that the
        // cancels came. They carry position 0, 0 instead of the pointer's.
        Assert.All(surface.Received, s => Assert.Equal((TouchEvent.TYPE_CANCEL, 0, 0), (s.Type, s.X, s.Y)));
        // The area was both under the pointer and the one pressed: each list cancels it.
        Assert.Equal("CANCEL CANCEL", surface.TakeTypes());
        // Drawing the button again is not enough: without a new record it does not even get ON.
        Frame();
        Assert.Equal("", surface.TakeTypes());

        // The finger was never lifted, so the area is entered without DOWN. The next move then
        // gives MOVE and not DRAG, as the cancel ended the press on this area.
        Pointer.Send(surface, Pointer.Mouse(ACTION_MOVE, 12, 12));
        Frame();
        Assert.Equal("ENTER ON", surface.TakeTypes());
        Pointer.Send(surface, Pointer.Mouse(ACTION_MOVE, 14, 12));
        Frame();
        Assert.Equal("MOVE ON", surface.TakeTypes());
    }

    [Fact]
    public void Events_carry_the_pointer_in_the_surface_units()
    {
        RecordingSurface scaled = new(x: 100, y: 50, scale: 200);
        TestSurfaceManager two = new(scaled);
        two.Register(() => scaled.AddTouchComponent(Button, 0, 0, 40, 40, 0, null));
        two.DoEvents();
        // Worked through: (131 - 100) / 2 = 15.5 and (71 - 50) / 2 = 10.5, which arrive as 15 and
        // 10, without their fractions. The area's own 40 by 40 is in surface units as well.
        Pointer.Send(scaled, Pointer.Mouse(ACTION_DOWN, 131, 71));
        two.Register(() => scaled.AddTouchComponent(Button, 0, 0, 40, 40, 0, null));
        two.DoEvents();
        Assert.All(scaled.Received, s => Assert.Equal((15, 10), (s.X, s.Y)));
        Assert.Equal(15, scaled.lastTouchX);
    }

    [Fact]
    public void A_record_arriving_during_delivery_waits_for_the_next_pass()
    {
        ForwardingSurface forwarding = new();
        TestSurfaceManager one = new(forwarding);
        one.Register(() => forwarding.AddTouchComponent(Button, 0, 0, 40, 40, 0, null));
        one.DoEvents();

        Pointer.Send(forwarding, Pointer.Mouse(ACTION_DOWN, 10, 10));
        one.Register(() => forwarding.AddTouchComponent(Button, 0, 0, 40, 40, 0, null));
        one.DoEvents();
        Assert.Equal("ENTER ON DOWN", forwarding.TakeTypes());

        // The test sends nothing here: the click comes from the release that the handler sent
        // during the pass before.
        one.Register(() => forwarding.AddTouchComponent(Button, 0, 0, 40, 40, 0, null));
        one.DoEvents();
        Assert.Equal("CLICK UP LEAVE LOST", forwarding.TakeTypes());
    }

    [Fact]
    public void A_failing_handler_leaves_the_pass_open_and_the_next_pass_repeats_it()
    {
        FailingSurface failing = new();
        TestSurfaceManager one = new(failing);
        one.Register(() => failing.AddTouchComponent(Button, 0, 0, 40, 40, 0, null));
        one.DoEvents();

        Pointer.Send(failing, Pointer.Mouse(ACTION_DOWN, 10, 10));
        one.Register(() => failing.AddTouchComponent(Button, 0, 0, 40, 40, 0, null));
        // Set just before the pass, so that the first event of the press is the one that throws.
        // The exception comes out of DoEvents, and Passing stays true.
        failing.FailNext = true;
        Assert.Throws<InvalidOperationException>(one.DoEvents);
        Assert.True(failing.Passing);

        Pointer.Send(failing, Pointer.Mouse(ACTION_UP, 10, 10));
        failing.Received.Clear();
        one.Register(() => failing.AddTouchComponent(Button, 0, 0, 40, 40, 0, null));
        one.DoEvents();
        Assert.False(failing.Passing);

        // The release that arrived while the pass hung open is replayed and reaches the button.
        one.Register(() => failing.AddTouchComponent(Button, 0, 0, 40, 40, 0, null));
        one.DoEvents();
        // The log was not emptied between the last two passes, so UP may come from either. Only
        // its presence is checked, not the order around it.
        Assert.Contains("UP", failing.TakeTypes().Split(' '));
    }

    [Fact]
    public void A_same_id_area_ignores_a_touch_that_went_down_elsewhere_until_the_id_is_erased()
    {
        void Draw()
        {
            surface.AddTouchComponent(5, 0, 0, 40, 40, 0, null);
            surface.AddTouchComponent(6, 40, 0, 40, 40, 0, TouchOption.Create(TouchOption.FLAG_SAME_ID));
        }
        manager.Register(Draw);
        manager.DoEvents();
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 10, 10));
        manager.Register(Draw);
        manager.DoEvents();
        // The touch began on area 5, which ends at x 39, and slides onto area 6, which starts at
        // 40.
        Pointer.Send(surface, Pointer.Mouse(ACTION_MOVE, 50, 10));
        manager.Register(Draw);
        manager.DoEvents();
        // The id only filters the returned text; the whole log is emptied, the events of area 5
        // included.
        Assert.Equal("", surface.TakeTypes(6));

        Pointer.Send(surface, Pointer.Mouse(ACTION_UP, 50, 10));
        manager.Register(Draw);
        manager.DoEvents();
        surface.Received.Clear();

        // A new down is never filtered.
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 50, 10));
        manager.Register(Draw);
        manager.DoEvents();
        Assert.Equal("ENTER ON DOWN", surface.TakeTypes(6));
    }

    [Fact]
    public void A_touch_that_went_down_on_no_area_gives_a_same_id_area_nothing_but_a_plain_area_its_release()
    {
        // The same-id area comes up only after the press, as a menu does once an opening has ended.
        bool menu = false;
        void Draw()
        {
            if (!menu) return;
            surface.AddTouchComponent(6, 40, 0, 40, 40, 0, TouchOption.Create(TouchOption.FLAG_SAME_ID));
            surface.AddTouchComponent(7, 40, 40, 40, 40, 0, null);
        }
        // Sends first and draws afterwards, so the record meets the areas as the menu flag has
        // them now. Draw reads the captured variable, so setting it takes effect with the next
        // Pass.
        void Pass(int action, int x, int y)
        {
            Pointer.Send(surface, Pointer.Mouse(action, x, y));
            manager.Register(Draw);
            manager.DoEvents();
        }
        manager.Register(Draw);
        manager.DoEvents();
        Pass(ACTION_DOWN, 10, 100);
        menu = true;
        Pass(ACTION_MOVE, 50, 10);
        Pass(ACTION_MOVE, 55, 12);
        Pass(ACTION_UP, 55, 12);
        Assert.Equal("", surface.TakeTypes(6));

        // The same gesture slid over an area without the flag: that area still gets its release.
        Pass(ACTION_DOWN, 10, 100);
        Pass(ACTION_MOVE, 50, 50);
        Pass(ACTION_UP, 50, 50);
        Assert.Contains("UP", surface.TakeTypes(7).Split(' '));
        surface.Received.Clear();

        // A press on the same-id area itself is a click there.
        Pass(ACTION_DOWN, 50, 10);
        Pass(ACTION_UP, 50, 10);
        Assert.Equal("ENTER ON DOWN CLICK UP LEAVE LOST", surface.TakeTypes(6));
    }

    [Fact]
    public void A_pointer_down_as_the_latest_record_ends_the_tracked_touch()
    {
        Frame();
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 10, 10));
        Frame();
        // Positions are x, y pairs, one for each finger: the first stays at (10, 10), the second
        // comes down at (30, 10). Unlike the pinch tests, this one leaves MultiTouch unset.
        Pointer.Send(surface, Pointer.Fingers(ACTION_POINTER_2_DOWN, [10, 10, 30, 10]));
        Frame();
        Assert.False(surface.IsTouch());
        Assert.False(surface.CheckTouch(Button, 3));
    }

    [Fact]
    public void A_pinch_that_begins_and_widens_before_a_pass_starts_and_reports_the_change()
    {
        RecordingSurface scaled = new(scale: 200) { MultiTouch = true };
        TestSurfaceManager one = new(scaled);
        void Draw() => scaled.AddTouchComponent(Button, 0, 0, 120, 140, 0, null);
        one.Register(Draw);
        one.DoEvents();

        Pointer.Send(scaled,
            Pointer.Mouse(ACTION_DOWN, 20, 20),
            Pointer.Fingers(ACTION_POINTER_2_DOWN, [20, 20, 120, 20]),
            Pointer.Fingers(ACTION_MOVE, [20, 20, 180, 20]));
        one.Register(Draw);
        one.DoEvents();
        // The gap between the fingers grows from 100 to 160 on the screen; at scale 200 these 60
        // are 30 surface units. This has to be checked before TakeTypes empties the log.
        Assert.Equal(30, Assert.Single(scaled.Received, s => s.Type == TouchEvent.TYPE_PINCH).Pinch);
        Assert.Equal("ENTER ON DOWN DRAG PINCH_START PINCH", scaled.TakeTypes());

        Pointer.Send(scaled, Pointer.Fingers(ACTION_MOVE, [20, 20, 200, 20]));
        one.Register(Draw);
        one.DoEvents();
        Seen pinch = Assert.Single(scaled.Received, s => s.Type == TouchEvent.TYPE_PINCH);
        // The gap goes from 160 to 180, so 20 on the screen or 10 units. The change counts from
        // the last report; from the start of the pinch it would be 40.
        Assert.Equal(10, pinch.Pinch);
        Assert.DoesNotContain(scaled.Received, s => s.Type == TouchEvent.TYPE_PINCH_START);
    }

    [Fact]
    public void A_pinch_whose_fingers_began_outside_every_area_reports_nothing()
    {
        RecordingSurface wide = new() { MultiTouch = true };
        TestSurfaceManager one = new(wide);
        void Draw() => wide.AddTouchComponent(Button, 0, 0, 40, 40, 0, null);
        one.Register(Draw);
        one.DoEvents();
        // The first finger goes down on the button, the second at x 120, well off it, and with
        // that no pinch begins. Other events may still come, as only the two pinch types are ruled
        // out.
        Pointer.Send(wide,
            Pointer.Mouse(ACTION_DOWN, 20, 20),
            Pointer.Fingers(ACTION_POINTER_2_DOWN, [20, 20, 120, 20]),
            Pointer.Fingers(ACTION_MOVE, [20, 20, 180, 20]));
        one.Register(Draw);
        one.DoEvents();
        Assert.DoesNotContain(wide.Received, s => s.Type is TouchEvent.TYPE_PINCH or TouchEvent.TYPE_PINCH_START);
    }

    /// <summary>Sends a release from inside its own handler, as a form might by reacting to a press.</summary>
    sealed class ForwardingSurface : SurfaceBase
    {
        /// <summary>
        /// Serves only as a log and belongs to no manager. Its handler copies the fields of each
        /// event, which is needed because events are pooled.
        /// </summary>
        readonly RecordingSurface log = new();
        bool sent;

        public override void OnTouchEvent(TouchEvent evt)
        {
            log.OnTouchEvent(evt);
            // Each event is logged before this check, so the log stays complete. The flag limits
            // the surface to one release, sent at the first DOWN while the pass is still
            // delivering.
            if (sent || evt.type != TouchEvent.TYPE_DOWN) return;
            sent = true;
            OnReceiveTouchEvent(Pointer.Mouse(ACTION_UP, 10, 10));
        }

        public string TakeTypes() => log.TakeTypes();

        public override void Draw(Graphics g)
        {
        }

        public override bool IsGameSurface() => false;

        public override void RotateClear()
        {
        }

        public ForwardingSurface() => SetSize(240, 280);
    }

    /// <summary>
    /// Throws from its handler once on request, to show what an interrupted pass leaves behind.
    /// </summary>
    sealed class FailingSurface : SurfaceBase
    {
        readonly RecordingSurface log = new();

        public bool FailNext { get; set; }

        /// <summary>
        /// Shows the inherited flag that is still set after a handler has thrown and is cleared
        /// once a later pass completes.
        /// </summary>
        public bool Passing => lock_;

        public List<Seen> Received => log.Received;

        public FailingSurface() => SetSize(240, 280);

        public override void OnTouchEvent(TouchEvent evt)
        {
            if (FailNext)
            {
                // Reset before the throw, so that the next pass can get through. The event that
                // fails is not logged, since the throw comes before the log call.
                FailNext = false;
                throw new InvalidOperationException("handler failed");
            }
            log.OnTouchEvent(evt);
        }

        public string TakeTypes() => log.TakeTypes();

        public override void Draw(Graphics g)
        {
        }

        public override bool IsGameSurface() => false;

        public override void RotateClear()
        {
        }
    }
}
