/*
 * Checks how touch areas are registered on a surface, how a press is matched to one of them, and
 * how options and motion records are pooled and copied. The touch tests follow one cycle: register
 * areas, let the manager process events, send pointer events, then register and process again
 * before reading what the surface received. Registering anew stands for a new frame, in which
 * areas and options are handed out again. The remaining tests check single value types such as
 * keys, priorities and events without that cycle.
 */
using Xunit;
using static orvel.lumo.surface.MotionEvent;

namespace Tidewake.Tests.Framework.Runtime;

// The option pool and the receiving scratch record are process-wide, as on the one UI thread: no parallel runs.
[Collection(RuntimeCollection.Name)]
public class SurfaceTests
{
    [Fact]
    public void Components_register_only_inside_the_window_and_duplicates_are_found_first()
    {
        RecordingSurface surface = new();
        // No registration window is open yet, so the area is turned down with null and not stored.
        Assert.Null(surface.AddTouchComponent(1, 0, 0, 10, 10, 2, null));
        Assert.Equal(0, surface.GetComponentLength());

        surface.BeginTouchRegist(null!);
        TouchComponent first = surface.AddTouchComponent(1, 0, 0, 10, 10, 2, null)!;
        TouchComponent second = surface.AddTouchComponent(1, 5, 5, 10, 10, 2, null)!;
        surface.EndTouchRegist(null!);

        Assert.Equal(2, surface.GetComponentLength());
        // Both areas have id 1 and value 2, so this shows that the lookup stops at the earlier
        // one.
        Assert.Same(first, surface.GetComponent(1, 2));
        Assert.Same(first, surface.GetComponentId(1));
        Assert.Null(surface.GetComponent(1, 3));
        // A copy is passed, so a match must come from the content and not from the reference.
        Assert.True(surface.ExistTouchComponent(new TouchComponent(second)));
        // Ending the registration closes the window again, even for an area that was accepted
        // before.
        Assert.Null(surface.AddTouchComponent(1, 0, 0, 10, 10, 2, null));
    }

    [Fact]
    public void A_followed_area_keeps_its_object_while_new_ones_are_handed_out()
    {
        RecordingSurface surface = new();
        TestSurfaceManager manager = new(surface);
        TouchComponent? pressed = null;
        manager.Register(() => surface.AddTouchComponent(1, 0, 0, 40, 40, 0, TouchOption.Drag(5, 5)));
        manager.DoEvents();
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 10, 10));
        // Registered again with the same id and value after the press, so this is the object the
        // surface is following from here on.
        manager.Register(() => pressed = surface.AddTouchComponent(1, 0, 0, 40, 40, 0, TouchOption.Drag(5, 5)));
        manager.DoEvents();

        TouchComponent? next = null;
        manager.Register(() =>
        {
            next = surface.AddTouchComponent(1, 0, 0, 50, 50, 0, null);
            // Writes to a pooled option; if the followed area still shared it, its grid width
            // would read 99 and not 5.
            TouchOption.Create().dragGridW = 99;
        });
        Assert.NotSame(pressed, next);
        Assert.Equal(40, pressed!.width);
        Assert.Equal(5f, pressed.option!.dragGridW);
        Assert.True(surface.CheckFirstTouch(1, 0));
        Assert.True(surface.CheckFirstTouch(1));
        Assert.True(surface.CheckTouch(1, 0));
    }

    /// <summary>
    /// With no flag, a free area ranks 1 and a held one -10. A priority flag outranks the hold
    /// count: the minimum flag gives 0 even with a count of 2. The top flag wins over the maximum
    /// flag, and letting touches through does not change the rank.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 2, -10)]
    [InlineData(TouchOption.FLAG_MIN_PRIORITY, 2, 0)]
    [InlineData(TouchOption.FLAG_MAX_PRIORITY, 0, 2)]
    [InlineData(TouchOption.FLAG_TOP_PRIORITY | TouchOption.FLAG_MAX_PRIORITY, 0, 3)]
    [InlineData(TouchOption.FLAG_THROUGH, 0, 1)]
    public void Priority_comes_from_the_flags_then_the_hold_count(int flag, int hasCount, int expected)
    {
        // A flag of 0 leaves the option null, so those rows also cover an area without options.
        TouchComponent component = new() { hasCount = hasCount, option = flag == 0 ? null : new TouchOption { flag = flag } };
        Assert.Equal(expected, component.GetPriority());
    }

    [Fact]
    public void A_key_joins_the_id_and_the_unsigned_value()
    {
        // The value fills the low 32 bits as unsigned. Sign extension of -1 would otherwise
        // overwrite the id 4 in the high half.
        Assert.Equal((4L << 32) | 0xFFFFFFFFL, TouchComponent.GetKey(4, -1));
        Assert.Equal(-3, TouchComponent.GetId(TouchComponent.GetKey(-3, 9)));
        Assert.NotEqual(TouchComponent.GetKey(1, 2), TouchComponent.GetKey(2, 1));
    }

    [Fact]
    public void The_option_pool_grows_to_the_largest_frame_and_is_reused()
    {
        RecordingSurface surface = new();
        TestSurfaceManager manager = new(surface);
        manager.Register(() => { });
        // The pool is process-wide and may already have grown in earlier tests, so its size is a
        // baseline and not expected to be zero.
        int before = TouchOption.buffer.Size();
        // Compares by reference, since the question is whether the same objects come back, not
        // equal ones.
        var first = new HashSet<TouchOption>(ReferenceEqualityComparer.Instance);
        manager.Register(() =>
        {
            for (int i = 0; i < 50; i++) first.Add(TouchOption.Create());
        });
        int grown = TouchOption.buffer.Size();
        // Growth is less than 50 when the pool already held spare options.
        Assert.True(grown - before <= 50);
        manager.Register(() =>
        {
            for (int i = 0; i < 50; i++) Assert.Contains(TouchOption.Create(), first);
        });
        Assert.Equal(grown, TouchOption.buffer.Size());
    }

    [Fact]
    public void Option_builders_chain_and_flag_replaces_the_bits()
    {
        TouchOption option = TouchOption.Drag(1, 2, 3, 4, 5, 6, TouchOption.FLAG_THROUGH).Flag(TouchOption.FLAG_SAME_ID).Margin(1, 2, 3, 4).ExtendValues(9);
        // The through flag given to Drag is gone: Flag sets the whole value and does not add bits.
        Assert.Equal(TouchOption.FLAG_SAME_ID, option.flag);
        Assert.Equal([1, 2, 3, 4, 5, 6], option.dragCell!);
        Assert.Equal([1, 2, 3, 4], option.margin!);
        Assert.Equal([9], option.extendValues!);

        TouchOption copy = new(option);
        // The copy has its own array, so a later change to the pooled original cannot reach it.
        Assert.NotSame(option.dragCell, copy.dragCell);
        Assert.Equal(option.dragCell, copy.dragCell);
        Assert.True(copy.Lock);
    }

    /// <summary>
    /// The scale is a percentage: 240 at 150 gives 240 / 1.5 = 160, and 280 at 200 gives 140.
    /// </summary>
    [Theory]
    [InlineData(240, 100, 240)]
    [InlineData(240, 150, 160)]
    [InlineData(280, 200, 140)]
    public void The_game_size_is_the_size_in_the_surface_units(int width, float scale, int expected)
    {
        RecordingSurface surface = new(width: width, scale: scale);
        Assert.Equal(expected, surface.GetGameWidth());
    }

    [Fact]
    public void The_topmost_area_takes_the_touch_unless_it_lets_it_through()
    {
        RecordingSurface a = new(), b = new(), c = new();
        TestSurfaceManager manager = new(a, b, c);
        // Lays one equal area on each of the three surfaces, clicks at the same point on them all
        // and returns the ids that got the click, in the order a, b, c.
        string Press(int cFlag, int aFlag)
        {
            void Draw()
            {
                a.AddTouchComponent(1, 0, 0, 40, 40, 0, aFlag == 0 ? null : TouchOption.Create(aFlag));
                b.AddTouchComponent(2, 0, 0, 40, 40, 0, null);
                c.AddTouchComponent(3, 0, 0, 40, 40, 0, cFlag == 0 ? null : TouchOption.Create(cFlag));
            }
            manager.Register(Draw);
            manager.DoEvents();
            foreach (RecordingSurface s in new[] { c, b, a }) Pointer.Send(s, Pointer.Mouse(ACTION_DOWN, 10, 10), Pointer.Mouse(ACTION_UP, 10, 10));
            // The second round is needed before reading: the pointer events were sent after the
            // first round had been processed.
            manager.Register(Draw);
            manager.DoEvents();
            string taken = string.Join(",", new[] { a, b, c }.Where(s => s.Received.Any(e => e.Type == TouchEvent.TYPE_CLICK)).Select(s => s.Received[0].Id));
            // Emptied so that the next press on the same surfaces does not count these events
            // again.
            foreach (RecordingSurface s in new[] { a, b, c }) s.Received.Clear();
            return taken;
        }

        // By default c, the last surface, takes the click alone. When c lets it through, b takes
        // it as well and stops it before a. The top flag lifts a above both.
        Assert.Equal("3", Press(0, 0));
        Assert.Equal("2,3", Press(TouchOption.FLAG_THROUGH, 0));
        Assert.Equal("1", Press(0, TouchOption.FLAG_TOP_PRIORITY));
    }

    [Fact]
    public void Among_equal_areas_of_one_surface_the_one_registered_last_takes_the_touch()
    {
        RecordingSurface surface = new();
        TestSurfaceManager manager = new(surface);
        // Both areas cover the same square with equal rank, so only the order of registration can
        // decide between them.
        void Draw()
        {
            surface.AddTouchComponent(1, 0, 0, 40, 40, 0, null);
            surface.AddTouchComponent(2, 0, 0, 40, 40, 0, null);
        }
        manager.Register(Draw);
        manager.DoEvents();
        Pointer.Send(surface, Pointer.Mouse(ACTION_DOWN, 10, 10));
        manager.Register(Draw);
        manager.DoEvents();
        Assert.All(surface.Received, e => Assert.Equal(2, e.Id));
    }

    [Fact]
    public void A_record_keeps_the_mouse_position_and_reuses_its_arrays_while_the_count_stays()
    {
        RecordingSurface surface = new();
        SurfaceBase.MotionEventRecord record = new();
        Assert.True(record.IsEmpty());

        record.Copy(surface, Pointer.Mouse(ACTION_DOWN, 3, 4));
        Assert.Equal((3f, 4f), (record.x, record.y));
        Assert.Equal((0f, 0f, 0f), (record.deltaX, record.deltaY, record.deltaTime));
        int[] ids = record.pointerIds!;

        // The count goes from one pointer to two, so the arrays must be replaced; the next copy
        // has two again and keeps them.
        record.Copy(surface, Pointer.Fingers(ACTION_MOVE, [1, 2, 5, 6]));
        Assert.NotSame(ids, record.pointerIds);
        ids = record.pointerIds!;
        record.Copy(surface, Pointer.Fingers(ACTION_MOVE, [7, 8, 9, 10]));
        Assert.Same(ids, record.pointerIds);
        // Positions lie in x, y pairs, so pointer 1 reads the third and fourth numbers.
        Assert.Equal((9f, 10f), (record.GetX(1), record.GetY(1)));

        record.Clear();
        Assert.True(record.IsEmpty());
        // Clearing marks the record empty but leaves the old numbers in its arrays, so check
        // IsEmpty before reading a position.
        Assert.Equal(7f, record.GetX(0));
    }

    [Fact]
    public void A_record_reads_missing_pointer_values_as_zero()
    {
        RecordingSurface surface = new();
        SurfaceBase.MotionEventRecord record = new();
        // Two ids but positions for one pointer only.
        record.Copy(surface, new MotionEvent(ACTION_MOVE, [0, 1], [3, 4], [1, 2, 0.5f], true));
        Assert.Equal((0f, 0f), (record.GetX(1), record.GetY(1)));
        // Deltas come in threes per pointer (x, y, time), so index 3 is the x delta of the second
        // pointer, which the event did not supply.
        Assert.Equal(0f, record.pointerDelta![3]);
        Assert.Equal(1f, record.deltaX);
    }

    [Fact]
    public void A_motion_event_without_motion_data_answers_zero_deltas()
    {
        MotionEvent evt = new(ACTION_POINTER_2_DOWN, [0, 1], [1, 2, 3, 4], null, false);
        // The delta array is null here, so the getters must answer without reading it.
        Assert.Equal(0f, evt.GetDeltaX(1) + evt.GetDeltaY() + evt.GetDeltaTime(1));
        Assert.Equal((3f, 4f, 2, 1), (evt.GetX(1), evt.GetY(1), evt.GetPointerCount(), evt.GetPointerId(1)));
    }

    [Fact]
    public void Positive_types_are_those_that_put_the_pointer_over_the_area()
    {
        int[] positive = [0, 2, 4, 7, 8, 9];
        // Runs past the listed types, so that unlisted numbers up to 20 are also checked to be not
        // positive.
        for (int type = 0; type <= 20; type++) Assert.Equal(positive.Contains(type), TouchEvent.IsPositive(type));
    }

    /// <summary>
    /// A type the printer has no name for appears as NONE with its number, as the pinch type does
    /// with 12.
    /// </summary>
    [Theory]
    [InlineData(TouchEvent.TYPE_CLICK, "TouchEvent:TYPE_CLICK (4,7)")]
    [InlineData(TouchEvent.TYPE_ON, "TouchEvent:TYPE_ON (4,7)")]
    [InlineData(TouchEvent.TYPE_PINCH, "TouchEvent:NONE[12] (4,7)")]
    public void A_touch_event_prints_its_type_and_area(int type, string expected)
    {
        TouchEvent evt = new() { type = type, component = new TouchComponent { id = 4, value = 7 } };
        Assert.Equal(expected, evt.ToString());
        // An event without a component must still print, with nothing after the last label.
        Assert.EndsWith(":component=", new TouchEvent().ToString(), StringComparison.Ordinal);
    }
}
