/*
 * Checks how the game view registers touch areas and turns touch events into form values and key
 * presses. The first two classes share a fixture that gives a 240 × 280 unit view, a form that
 * records values and a surface that records keys; they open registration in the constructor, since
 * areas are refused outside it. Registration tests read back the boxes the view worked out, and
 * dispatch tests send events on components and look at the form and the keys. The last class
 * builds its own setup around a form that takes touches before the view does.
 */
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Ui;

[Collection(RuntimeCollection.Name)]
public sealed class GameViewRegistrationTests : IDisposable
{
    readonly GameViewFixture f_ = new();

    /// <summary>
    /// Opens the registration window for each test; without it Add returns null and the box checks
    /// would have no component to read.
    /// </summary>
    public GameViewRegistrationTests() => f_.Open();

    public void Dispose() => f_.Dispose();

    /// <summary>
    /// Reads the box from the live component, so a later registration that reshapes an earlier area
    /// shows up in it.
    /// </summary>
    static (int, int, int, int) Box(TouchComponent c) => (c.x, c.y, c.width, c.height);

    [Fact]
    public void The_view_measures_itself_in_game_units_and_checks_touching_rectangles()
    {
        // The fixture's 480 × 560 pixels at 200 percent give 240 × 280 units; 360 pixels at 150
        // percent give the same width.
        Assert.Equal((240, 280), (f_.View.GetGameWidth(), f_.View.GetGameHeight()));
        f_.View.SetSize(360, 420);
        f_.View.SetScaleRatio(150);
        Assert.Equal(240, f_.View.GetGameWidth());
        // Rectangles that share just the corner at (10, 10) count as a hit; a gap of one unit does
        // not.
        Assert.True(GameView.CheckHitRect(0, 0, 10, 10, 10, 10, 5, 5));
        Assert.False(GameView.CheckHitRect(0, 0, 10, 10, 11, 0, 5, 5));
    }

    /// <summary>
    /// The areas span 10 to 50 and 43 to 83. The shared 43 to 50 is cut at 47, which leaves widths
    /// of 37 and 36; adding the second area also shrinks the first one, already registered.
    /// </summary>
    [Fact]
    public void Two_dialog_commands_side_by_side_share_their_overlap()
    {
        TouchComponent left = f_.Add(GameView.ID_DLGCMD, 10, 50, 40, 20, 0, GameViewFixture.NoMargin());
        TouchComponent right = f_.Add(GameView.ID_DLGCMD, 43, 50, 40, 20, 1, GameViewFixture.NoMargin());
        Assert.Equal((10, 50, 37, 20), Box(left));
        Assert.Equal((47, 50, 36, 20), Box(right));
        // The option passed in set neither flag, so they come from the component's kind.
        Assert.Equal(TouchOption.FLAG_SAME_ID | TouchOption.FLAG_TOUCH_LIGHT, left.option!.flag);
    }

    /// <summary>
    /// The areas span 0 to 20 and 10 to 30 downwards, so the cut falls at 15. C# takes the shift
    /// count of an int modulo 32, so kinds 32 and 0 land on one mask bit and split against each
    /// other as if they were one kind.
    /// </summary>
    [Fact]
    public void Areas_of_one_column_split_one_above_the_other_and_kinds_32_and_0_share_a_bit()
    {
        TouchComponent ext = f_.Add(GameView.ID_EXT_BUTTON, 0, 0, 40, 20, 5, GameViewFixture.NoMargin());
        TouchComponent title = f_.Add(GameView.ID_TITLEMENU, 0, 10, 40, 20, 0, GameViewFixture.NoMargin());
        Assert.Equal((0, 0, 40, 15), Box(ext));
        Assert.Equal((0, 15, 40, 15), Box(title));

        // A kind outside collision splitting keeps its area.
        TouchComponent key = f_.Add(GameView.ID_KEYCLICK, 0, 0, 40, 30, 3, GameViewFixture.NoMargin());
        Assert.Equal((0, 0, 40, 30), Box(key));
        Assert.Equal((0, 15, 40, 15), Box(title));
    }

    /// <summary>
    /// These are the rectangles of the side-by-side test; the least-priority flag on one is the
    /// only difference, and it alone stops the split.
    /// </summary>
    [Fact]
    public void Areas_of_different_priority_overlap_without_splitting()
    {
        TouchComponent low = f_.Add(GameView.ID_DLGCMD, 10, 50, 40, 20, 0, GameViewFixture.NoMargin().Flag(TouchOption.FLAG_MIN_PRIORITY));
        TouchComponent plain = f_.Add(GameView.ID_DLGCMD, 43, 50, 40, 20, 1, GameViewFixture.NoMargin());
        Assert.Equal((10, 50, 40, 20), Box(low));
        Assert.Equal((43, 50, 40, 20), Box(plain));
    }

    [Fact]
    public void The_kinds_margins_widen_an_area_within_the_view_unless_the_option_lifts_the_limit()
    {
        // The list kind adds 240 units on each side and 10 above and below; the view's edges cut
        // -220 to 360 down to 0 to 240, and the top edge cuts -10 to 0.
        Assert.Equal((0, 0, 240, 30), Box(f_.Add(GameView.ID_LIST, 20, 0, 100, 20, 1)));
        // The dialog command's margins are 31 sideways and 18 up and down: 35 - 31 = 4, 70 + 62 =
        // 132 and 20 + 36 = 56. All of it lies within the view, so nothing is cut.
        Assert.Equal((4, 42, 132, 56), Box(f_.Add(GameView.ID_DLGCMD, 35, 60, 70, 20, 2)));
        // Drops the first list area so that it cannot affect the box of the next one.
        f_.View.ClearTouchComponent();
        var free = TouchOption.Create(TouchOption.FLAG_CANCEL_SCREEN_LIMIT);
        Assert.Equal((-220, -10, 580, 40), Box(f_.Add(GameView.ID_LIST, 20, 0, 100, 20, 3, free)));
    }

    [Fact]
    public void Nothing_registers_for_a_cancelled_option_or_outside_the_registration_window()
    {
        Assert.Null(f_.Add(GameView.ID_KEYCLICK, 0, 0, 10, 10, 0, TouchOption.Create(TouchOption.FLAG_CANCEL_COMPONENT)));
        f_.View.EndTouchRegist(null!);
        Assert.Null(f_.Add(GameView.ID_KEYCLICK, 0, 0, 10, 10));
        // Neither refused call left a component behind, and closing the window added none of its
        // own.
        Assert.Equal(0, f_.View.GetComponentLength());
    }

    [Fact]
    public void Without_the_developer_log_a_negative_value_registers_like_any_other()
    {
        // The switch is static and outlives the test, so its old value is put back in the finally
        // block.
        bool print = Config.PRINT;
        Config.PRINT = false;
        try
        {
            Assert.NotNull(f_.Add(GameView.ID_KEYCLICK, 0, 0, 10, 10, -1));
        }
        finally
        {
            Config.PRINT = print;
        }
    }

    [Fact]
    public void A_sub_menu_beside_the_main_menu_loses_its_left_margin()
    {
        TouchComponent alone = f_.Add(GameView.ID_SUBMENU, 100, 100, 50, 20, 1);
        // Alone, the sub menu reaches 40 units to the left of its drawn edge at 100; with a main
        // menu registered, it starts exactly there.
        Assert.Equal(60, alone.x);
        f_.View.ClearTouchComponent();
        f_.Add(GameView.ID_MAINMENU, 0, 0, 50, 20, 0);
        Assert.Equal(100, f_.Add(GameView.ID_SUBMENU, 100, 100, 50, 20, 1).x);
    }

    [Fact]
    public void A_list_whose_rows_all_fit_gives_its_bar_the_least_priority_and_its_rows_more_room()
    {
        TouchComponent[] rows =
        [
            .. Enumerable.Range(0, 3).Select(i => f_.Add(GameView.ID_SLIST, 20, 40 + 20 * i, 150, 20, GameView.VALUE_SELECT | i, GameViewFixture.NoMargin())),
        ];
        // The option's values are the row count, the rows that fit, and the form value tied to the
        // cursor. With 3 rows and room for 4 there is nothing to scroll.
        TouchComponent bar = f_.View._addTouch(null!, GameView.ID_VSCROLLBAR, 200, 40, 5, 60, GameView.VALUE_SCROLL,
            TouchOption.Create([3, 4, GameView.VALUE_SELECT]).Margin(0, 0, 0, 0));
        f_.View.EndTouchRegist(null!);

        // The rows widen by 20 units into the space the bar gives up by moving from 200 to 220.
        // The first row also grows 10 upwards and the last 10 downwards, while the middle row
        // keeps its height.
        Assert.Equal((20, 30, 170, 30), Box(rows[0]));
        Assert.Equal((20, 60, 170, 20), Box(rows[1]));
        Assert.Equal((20, 80, 170, 30), Box(rows[2]));
        Assert.Equal(220, bar.x);
        Assert.Equal(0, bar.GetPriority());
        // No finger is on the list, so no scroll buttons; no marker item, so no unmarker area.
        Assert.Equal(4, f_.View.GetComponentLength());
    }

    [Fact]
    public void A_marker_item_brings_an_unmarker_area_over_the_whole_view()
    {
        f_.Add(GameView.ID_DLGSEL, 20, 40, 100, 20, GameView.VALUE_SELECT | 1, TouchOption.Create(TouchOption.FLAG_MARKER));
        // The extra area appears once registration is closed, so the test must end it before
        // looking the area up.
        f_.View.EndTouchRegist(null!);
        TouchComponent unmarker = f_.View.GetComponentId(GameView.ID_UNMARKER)!;
        Assert.Equal((0, 0, 240, 280), Box(unmarker));
        // With the pass-through flag this area can cover the whole view and leave the items
        // beneath it reachable.
        Assert.Equal(TouchOption.FLAG_THROUGH, unmarker.option!.flag);
    }

    [Fact]
    public void A_scroll_thumb_ends_at_the_bars_bottom_and_a_thumb_under_one_unit_draws_only_the_track()
    {
        var thumbs = new List<int[]?>();
        Tidewake.Tests.Framework.Media.MediaPainter.Paint(g =>
        {
            // Each result is copied before the next call, so the checks hold even if the view were
            // to reuse its array.
            thumbs.Add(f_.View.DrawVerticalScroll(g, 10, 10, 5, 100, 0, 9, 4, false, 0)?.ToArray());
            thumbs.Add(f_.View.DrawVerticalScroll(g, 10, 10, 5, 100, 8, 9, 4, true, 1)?.ToArray());
            thumbs.Add(f_.View.DrawVerticalScroll(g, 10, 10, 5, 100, 0, 999, 1, false, 0)?.ToArray());
        });
        // The numbers fit a step of 100 / (9 + 1) = 10 units: 4 visible rows make a thumb of 40.
        // From position 8 it starts at 10 + 80 = 90 and is cut to 20 to end at the bar's bottom,
        // 110. With 999 in place of 9, the thumb would be a tenth of a unit.
        Assert.Equal([10, 40], thumbs[0]!);
        Assert.Equal([90, 20], thumbs[1]!);
        Assert.Null(thumbs[2]);
    }

    [Fact]
    public void The_side_pad_button_box_is_the_empty_default_in_every_pad_mode()
    {
        foreach (int mode in new[] { GamePad.MODE_FULL, GamePad.MODE_PLAIN, GamePad.MODE_OVERLAP })
        {
            GamePad.GetInstance().mode_ = mode;
            int[] box = f_.View.GetSidePadOpenButtonBBox();
            // The box is in pixels, not game units: it sits at the right edge, 480, with its top
            // scaled by 200 percent and no width or height. The fixture restores the pad mode
            // changed by the loop.
            Assert.Equal([480, 200 * (GameForm.VIEW_Y + 15) / 100, 0, 0], box);
        }
        Assert.Equal(0, f_.View.GetSidePadX());
        Assert.False(f_.View.IsSidePadOpen());
    }
}

[Collection(RuntimeCollection.Name)]
public sealed class GameViewDispatchTests : IDisposable
{
    /// <summary>
    /// The recording surface stores keys as bit masks, while components carry key ids, so expected
    /// keys are shifted first.
    /// </summary>
    const int Select = 1 << Canvas.KEYID_SELECT;

    readonly GameViewFixture f_ = new();

    public GameViewDispatchTests() => f_.Open();

    public void Dispose() => f_.Dispose();

    [Fact]
    public void A_value_touch_on_a_key_kind_sets_the_value_and_sends_no_key()
    {
        // The value's upper half names a form value and its lower half holds the number, so the
        // click writes 2 under VALUE_TAB instead of being read as a key id.
        TouchComponent tab = f_.Add(GameView.ID_KEYCLICK, 0, 0, 20, 20, GameView.VALUE_TAB | 2);
        f_.Touch(tab, TouchEvent.TYPE_CLICK);
        Assert.Equal(2, f_.Form.Values[GameView.VALUE_TAB]);
        Assert.Empty(f_.Keys.Keys);
    }

    [Fact]
    public void Value_0_means_select_on_key_kinds_but_key_id_0_on_a_page_arrow()
    {
        f_.Touch(f_.Add(GameView.ID_KEYCLICK, 0, 0, 20, 20, 0), TouchEvent.TYPE_CLICK);
        // The press kind acts on the way down; the click kind and the extension button wait for
        // the click.
        f_.Touch(f_.Add(GameView.ID_KEYPRESS, 0, 40, 20, 20, Canvas.KEYID_4), TouchEvent.TYPE_DOWN);
        f_.Touch(f_.Add(GameView.ID_EXT_BUTTON, 0, 80, 20, 20, Canvas.KEYID_7), TouchEvent.TYPE_CLICK);
        Assert.Equal([Select, 1 << Canvas.KEYID_4, 1 << Canvas.KEYID_7], f_.Keys.Keys);
    }

    [Fact]
    public void A_marker_list_selects_and_marks_on_the_first_tap_and_confirms_on_the_second()
    {
        TouchComponent row = f_.Add(GameView.ID_DLGSEL, 20, 40, 100, 20, GameView.VALUE_SELECT | 1, TouchOption.Create(TouchOption.FLAG_MARKER));
        TouchComponent other = f_.Add(GameView.ID_DLGSEL, 20, 100, 100, 20, GameView.VALUE_SELECT | 2, TouchOption.Create(TouchOption.FLAG_MARKER));
        // The form's selection starts at 0, so this tap on row 1 changes the choice: it writes the
        // value and marks the row but sends no key.
        f_.Touch(row, TouchEvent.TYPE_UP);
        Assert.Equal(1, f_.Form.Values[GameView.VALUE_SELECT]);
        Assert.Empty(f_.Keys.Keys);
        Assert.True(GameView.CheckMarker(row.GetKey()));

        // Tapping another row moves the mark rather than confirming; the select key goes out only
        // when the marked row is tapped again.
        f_.Touch(other, TouchEvent.TYPE_UP);
        Assert.Empty(f_.Keys.Keys);
        Assert.True(GameView.CheckMarker(other.GetKey()));

        f_.Touch(other, TouchEvent.TYPE_UP);
        Assert.Equal([Select], f_.Keys.Keys);
    }

    /// <summary>A list opens with its cursor row framed; one tap there acts, as a second tap on any other row does. A finger
    /// that only slides onto it, and a row of another choice, still take the two taps.</summary>
    [Theory]
    [InlineData(GameView.ID_DLGSEL)]
    [InlineData(GameView.ID_LIST)]
    [InlineData(GameView.ID_SLIST)]
    [InlineData(GameView.ID_DRUG_SEL)]
    public void A_marker_row_that_is_already_the_choice_acts_on_the_first_tap(int kind)
    {
        // Value 0 equals the selection of a form that nothing has written to, which makes this the
        // framed row.
        TouchComponent framed = f_.Add(kind, 20, 40, 100, 20, GameView.VALUE_SELECT | 0, TouchOption.Create(TouchOption.FLAG_MARKER));
        TouchComponent other = f_.Add(kind, 20, 100, 100, 20, GameView.VALUE_SELECT | 2, TouchOption.Create(TouchOption.FLAG_MARKER));

        // There is no down event here: the finger slid onto the row, so lifting it does not act
        // although the row is already the choice.
        f_.Touch(framed, TouchEvent.TYPE_ENTER);
        f_.Touch(framed, TouchEvent.TYPE_UP);
        Assert.Empty(f_.Keys.Keys);

        f_.Touch(other, TouchEvent.TYPE_ENTER);
        f_.Touch(other, TouchEvent.TYPE_DOWN);
        f_.Touch(other, TouchEvent.TYPE_UP);
        Assert.Empty(f_.Keys.Keys);
        Assert.Equal(2, f_.Form.Values[GameView.VALUE_SELECT]);

        // The second full tap finds the row both chosen and marked, so this one sends the select
        // key.
        f_.Touch(other, TouchEvent.TYPE_ENTER);
        f_.Touch(other, TouchEvent.TYPE_DOWN);
        f_.Touch(other, TouchEvent.TYPE_UP);
        Assert.Equal([Select], f_.Keys.Keys);
    }

    [Fact]
    public void The_first_tap_on_the_framed_row_of_a_new_list_acts()
    {
        TouchComponent framed = f_.Add(GameView.ID_DLGSEL, 20, 40, 100, 20, GameView.VALUE_SELECT | 0, TouchOption.Create(TouchOption.FLAG_MARKER));
        f_.Touch(framed, TouchEvent.TYPE_ENTER);
        // Pressing down on the row that is already the choice is what lets the release act on the
        // first tap; compare the slide in the test above.
        f_.Touch(framed, TouchEvent.TYPE_DOWN);
        f_.Touch(framed, TouchEvent.TYPE_UP);
        Assert.Equal([Select], f_.Keys.Keys);

        TouchComponent card = f_.Add(GameView.ID_DRUG_CLICK, 20, 100, 100, 20, GameView.VALUE_SELECT | 0, TouchOption.Create(TouchOption.FLAG_MARKER));
        f_.Touch(card, TouchEvent.TYPE_DOWN);
        // This kind acts on the click instead of the up event, yet follows the same first-tap
        // rule, so a second select key joins the first.
        f_.Touch(card, TouchEvent.TYPE_CLICK);
        Assert.Equal([Select, Select], f_.Keys.Keys);
    }

    [Fact]
    public void A_touch_elsewhere_drops_the_mark()
    {
        TouchComponent row = f_.Add(GameView.ID_LIST, 20, 40, 100, 20, GameView.VALUE_SELECT | 1, TouchOption.Create(TouchOption.FLAG_MARKER));
        f_.Touch(row, TouchEvent.TYPE_UP);
        // Made by hand with nothing but its id, so the test need not close registration to get
        // one.
        TouchComponent unmarker = new() { id = GameView.ID_UNMARKER };
        // A finger moving over the area leaves the mark alone; only a press on it clears the mark.
        f_.Touch(unmarker, TouchEvent.TYPE_MOVE);
        Assert.True(GameView.CheckMarker(row.GetKey()));
        f_.Touch(unmarker, TouchEvent.TYPE_DOWN);
        Assert.False(GameView.CheckMarker(row.GetKey()));
    }

    [Fact]
    public void A_scroll_bar_drag_clamps_the_scroll_and_pulls_the_linked_cursor()
    {
        // The cursor starts one row below the top of the list, and that distance is kept while the
        // bar is dragged.
        f_.Form.Values[GameView.VALUE_SELECT] = 1;
        var option = TouchOption.Create([10, 4, GameView.VALUE_SELECT]);
        option.extendValues = [GameView.VALUE_PAGE | 3];
        TouchComponent bar = new() { id = GameView.ID_VSCROLLBAR, value = GameView.VALUE_SCROLL, option = option };
        // A cell drag gives an absolute position: 8 is clamped to 10 - 4 = 6, and the cursor moves
        // along by the same 6, from 1 to 7. The extend value is written too.
        f_.Touch(bar, TouchEvent.TYPE_CELL_DRAG, 0, 8);
        Assert.Equal(6, f_.Form.Values[GameView.VALUE_SCROLL]);
        Assert.Equal(7, f_.Form.Values[GameView.VALUE_SELECT]);
        Assert.Equal(3, f_.Form.Values[GameView.VALUE_PAGE]);

        // Landing on the current position writes nothing, the extend values included.
        f_.Form.Writes.Clear();
        // A grid drag is relative: 6 + 1 = 7 is clamped back to 6, so the position does not change
        // and nothing is written.
        f_.Touch(bar, TouchEvent.TYPE_GRID_DRAG, 0, 1);
        Assert.Empty(f_.Form.Writes);
        f_.Touch(bar, TouchEvent.TYPE_CELL_DRAG, 0, 0);
        Assert.Equal(0, f_.Form.Values[GameView.VALUE_SCROLL]);
        Assert.Equal(1, f_.Form.Values[GameView.VALUE_SELECT]);
    }

    /// <summary>
    /// The scroll goes from 0 to 6 and the cursor moves by twice that, 5 + 12 = 17, beyond the 10
    /// rows named in the option.
    /// </summary>
    [Fact]
    public void The_cursor_of_a_double_row_bar_moves_twice_as_far_with_no_upper_bound()
    {
        f_.Form.Values[GameView.VALUE_SELECT] = 5;
        TouchComponent bar = new() { id = GameView.ID_VSCROLLBAR2, value = GameView.VALUE_SCROLL, option = TouchOption.Create([10, 4, GameView.VALUE_SELECT]) };
        f_.Touch(bar, TouchEvent.TYPE_CELL_DRAG, 0, 6);
        Assert.Equal(17, f_.Form.Values[GameView.VALUE_SELECT]);
    }

    [Fact]
    public void A_scroll_button_steps_the_cursor_once_per_frame_within_the_list_and_the_scroll_follows()
    {
        f_.Form.Values[GameView.VALUE_SELECT] = 3;
        var args = new[] { 5, 4, GameView.VALUE_SELECT };
        // The low half of the value gives the direction: 1 steps down and 0 steps up.
        TouchComponent down = new() { id = GameView.ID_VSCROLLBTN, value = GameView.VALUE_SCROLL | 1, option = TouchOption.Create(args) };
        TouchComponent up = new() { id = GameView.ID_VSCROLLBTN, value = GameView.VALUE_SCROLL, option = TouchOption.Create(args) };
        // The press by itself does not move the cursor; each held event after it moves one row.
        f_.Touch(down, TouchEvent.TYPE_DOWN);
        Assert.Equal(3, f_.Form.Values[GameView.VALUE_SELECT]);
        f_.Touch(down, TouchEvent.TYPE_ON);
        // With 4 rows showing, row 4 lies just below a scroll of 0, so the scroll goes to 1 to
        // keep it in view.
        Assert.Equal((4, 1), (f_.Form.Values[GameView.VALUE_SELECT], f_.Form.Values[GameView.VALUE_SCROLL]));
        // Row 4 is the last of 5, so another step down changes neither value.
        f_.Touch(down, TouchEvent.TYPE_ON);
        Assert.Equal((4, 1), (f_.Form.Values[GameView.VALUE_SELECT], f_.Form.Values[GameView.VALUE_SCROLL]));
        // Six steps up from row 4 are two more than needed, which shows that the cursor stops at 0
        // and the scroll returns there with it.
        for (int i = 0; i < 6; i++) f_.Touch(up, TouchEvent.TYPE_ON);
        Assert.Equal((0, 0), (f_.Form.Values[GameView.VALUE_SELECT], f_.Form.Values[GameView.VALUE_SCROLL]));
    }

    [Fact]
    public void A_track_bar_takes_the_column_under_the_finger()
    {
        TouchComponent track = new() { id = GameView.ID_TRACKBAR, value = GameView.VALUE_SE_VOLUME };
        // The horizontal cell of the drag, 3, becomes the value as it is.
        f_.Touch(track, TouchEvent.TYPE_CELL_DRAG, 3, 0);
        Assert.Equal(3, f_.Form.Values[GameView.VALUE_SE_VOLUME]);
    }

    [Fact]
    public void An_extension_button_latch_answers_once_per_click()
    {
        Assert.False(f_.View.IsClickExtButton(9));
        TouchComponent button = f_.Add(GameView.ID_EXT_BUTTON, 0, 0, 20, 20, 9);
        f_.Touch(button, TouchEvent.TYPE_CLICK);
        Assert.True(f_.View.IsClickExtButton(9));
        // Asking clears the latch, so a caller that needs the answer twice must keep it.
        Assert.False(f_.View.IsClickExtButton(9));
    }

    /// <summary>
    /// A type may come as the plain number 24 or already shifted into the upper half. The value is
    /// cut to 16 bits, so -1 becomes 0xffff and its sign bits do not spill over the type.
    /// </summary>
    [Theory]
    [InlineData(GameView.VALUE_TAB, 3, GameView.VALUE_TAB | 3)]
    [InlineData(24, 3, GameView.VALUE_TAB | 3)]
    [InlineData(GameView.VALUE_SCROLL, -1, GameView.VALUE_SCROLL | 0xffff)]
    public void Join_packs_a_type_given_either_way_with_a_16_bit_value(int type, int value, int joined)
        => Assert.Equal(joined, GameView.Join(type, value));
}

/// <summary>
/// Sets up its own state because the fixture accepts only a ValueForm, and this case needs a form
/// with its own touch handler.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class GameViewFormFirstTests : IDisposable
{
    sealed class Swallower : MyFormBase
    {
        public int Seen;

        public Swallower() : base(AppData.FORMID_TITLE)
        {
        }

        /// <summary>
        /// Returning false tells the view that the touch has been taken; the count proves that the
        /// form was asked.
        /// </summary>
        public override bool OnTouchEvent(TouchEvent e)
        {
            Seen++;
            return false;
        }
    }

    [Fact]
    public void When_the_top_form_takes_the_touch_no_handler_runs_and_no_key_is_sent()
    {
        var form = new Swallower();
        var app = TestApplication.Enter();
        // Emptied after the application is entered and before the view is first fetched, so that
        // the new view binds to the form manager this form is pushed onto.
        GameView? previousView = GameViewSlot.Take();
        SurfaceManagerBase? surfaces = Canvas.GetInstance().GetSurfaceManager();
        var keys = new KeySurface();
        Canvas.GetInstance().SetSurfaceManager(new TestSurfaceManager(keys));
        FormManager.GetInstance().Push(form);
        try
        {
            // On a key kind, value 0 would send the select key, so an empty key list shows that
            // the view's own handler did not run.
            TouchComponent c = new() { id = GameView.ID_KEYCLICK, value = 0 };
            GameView.GetInstance().OnTouchEvent(new TouchEvent { type = TouchEvent.TYPE_CLICK, component = c });
            Assert.Equal(1, form.Seen);
            Assert.Empty(keys.Keys);
        }
        finally
        {
            // The form is popped while the test application is still current, since the push went
            // to that application's form manager; leaving the application comes last.
            FormManager.GetInstance().Pop(form);
            Canvas.GetInstance().SetSurfaceManager(surfaces);
            GameViewSlot.Put(previousView);
            app.Dispose();
        }
    }

    /// <summary>
    /// Nothing is left to release here, as the test undoes its setup in its own finally block.
    /// </summary>
    public void Dispose()
    {
    }
}
