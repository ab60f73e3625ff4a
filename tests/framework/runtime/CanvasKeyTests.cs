/*
 * Checks how the canvas turns keys into keypad state, with DecideKeyState run once a frame. Input
 * comes either as raw events, which EngineFrame queues in InputTracker, or through direct calls
 * such as KeyDown, KeyClick and OnKeyDown; both show up in CheckKeyState, CheckKeyPulse and
 * CheckKeyRepeat after the next decision. The canvas is one shared instance, so the constructor
 * clears its labels and keys before each test. Soft key labels have a step of their own: what
 * SetSoftLabel stores counts only after UpdateSoftLabel.
 */
using Tidewake.Engine.Input;
using Xunit;
using static orvel.lumo.ui.Canvas;

namespace Tidewake.Tests.Framework.Runtime;

/// <summary>
/// Classes in one xUnit collection do not run side by side, which they must not do here, since they
/// share the canvas instance and static settings.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class CanvasKeyTests : IDisposable
{
    readonly Canvas canvas;

    /// <summary>
    /// BeginFrame needs a list for the frame's events; the tests do not read it, as the canvas
    /// learns of the input through InputTracker.
    /// </summary>
    readonly List<RawEvent> frameEvents = [];
    readonly TestApplication.Scope app;

    /// <summary>
    /// xUnit builds a new object for each test, so this runs before each one. The application scope
    /// is entered before the canvas is fetched. The empty labels are made current by
    /// UpdateSoftLabel, and the closing decision settles the cleared buffer, so no key of an
    /// earlier test is still held.
    /// </summary>
    public CanvasKeyTests()
    {
        app = TestApplication.Enter();
        InputTracker.Reset();
        canvas = Canvas.GetInstance();
        canvas.SetSurfaceManager(null);
        canvas.SetSoftLabel("", "", null, null);
        canvas.UpdateSoftLabel();
        canvas.ClearKeyBuffer();
        canvas.DecideKeyState();
    }

    /// <summary>
    /// Drops input still queued or held, then leaves the application scope.
    /// </summary>
    public void Dispose()
    {
        InputTracker.Reset();
        app.Dispose();
    }

    /// <summary>One engine frame of input followed by the frame's key decision.</summary>
    void EngineFrame(params RawEvent[] events)
    {
        foreach (RawEvent e in events) InputTracker.Enqueue(e);
        InputTracker.BeginFrame(frameEvents);
        canvas.DecideKeyState();
    }

    static RawEvent Press(Key key) => new(RawEventKind.KeyDown, key);

    static RawEvent Release(Key key) => new(RawEventKind.KeyUp, key);

    [Fact]
    public void A_key_tapped_on_the_keyboard_within_one_frame_is_pressed_then_released()
    {
        // Press and release arrive together, yet the press must not be lost: it shows in this
        // decision, and the release takes effect in the next one.
        EngineFrame(Press(Key.Keypad5), Release(Key.Keypad5));
        Assert.True(canvas.CheckKeyPulse(KEY_5));
        EngineFrame();
        Assert.False(canvas.CheckKeyState(KEY_5));
    }

    [Fact]
    public void The_number_row_and_the_arrows_are_keypad_keys()
    {
        EngineFrame(Press(Key.Alpha2), Press(Key.UpArrow));
        // The digit and the arrow are separate bits, so both are pulsed separately below; 2 on the
        // number row does not stand for "up".
        Assert.True(canvas.CheckKeyState(KEY_2 | KEY_UP));
        Assert.True(canvas.CheckKeyPulse(KEY_2) && canvas.CheckKeyPulse(KEY_UP));
        EngineFrame(Release(Key.Alpha2), Release(Key.UpArrow));
        Assert.False(canvas.CheckKeyState(KEY_2 | KEY_UP));
    }

    [Fact]
    public void Holding_the_left_soft_key_pulses_it_in_the_first_decision_only()
    {
        // The A key is the left soft key. It stays down through the next frame, yet the state
        // drops after one decision, and another pulse takes a release and a new press.
        EngineFrame(Press(Key.A));
        Assert.True(canvas.CheckKeyState(KEY_SOFT1));
        EngineFrame();
        Assert.False(canvas.CheckKeyState(KEY_SOFT1));
        EngineFrame(Release(Key.A));
        EngineFrame(Press(Key.A));
        Assert.True(canvas.CheckKeyPulse(KEY_SOFT1));
        EngineFrame(Release(Key.A));
    }

    [Fact]
    public void A_key_held_across_a_clearing_gives_no_press_until_it_is_pressed_again()
    {
        EngineFrame(Press(Key.Keypad5));
        // Key 5 is still physically down at this point. The clearing must make the canvas ignore
        // it until it has been released, or the old press would come back in the next frame.
        canvas.ClearKeyBuffer();
        EngineFrame();
        Assert.False(canvas.CheckKeyState(KEY_5));
        EngineFrame(Release(Key.Keypad5));
        EngineFrame(Press(Key.Keypad5));
        Assert.True(canvas.CheckKeyPulse(KEY_5));
        EngineFrame(Release(Key.Keypad5));
    }

    [Fact]
    public void Escape_without_a_back_label_goes_to_the_form_stack()
    {
        BackKeyForms forms = new();
        // The form stack has to be in place before Escape arrives, because with both labels empty
        // the canvas hands the key to it and presses no soft key.
        app.App.Forms = forms;
        EngineFrame(Press(Key.Escape), Release(Key.Escape));
        EngineFrame();
        Assert.True(forms.AsksToQuit);
        Assert.False(canvas.CheckKeyState(KEY_SOFT1 | KEY_SOFT2));
    }

    [Fact]
    public void A_click_is_held_and_pulsed_for_exactly_one_decision()
    {
        // A click needs no KeyUp: the key is held for one decision and lets go in the next.
        canvas.KeyClick(KEY_SELECT);
        canvas.DecideKeyState();
        Assert.True(canvas.CheckKeyState(KEY_SELECT));
        Assert.True(canvas.CheckKeyPulse(KEY_SELECT));
        // Asking for a pulse uses it up, so the second call in the same frame answers false while
        // the key still counts as held.
        Assert.False(canvas.CheckKeyPulse(KEY_SELECT));
        // The keypad state has already dropped the key, although CheckKeyState reports it until
        // the next decision.
        Assert.Equal(0, canvas.GetKeypadState() & KEY_SELECT);

        canvas.DecideKeyState();
        Assert.False(canvas.CheckKeyState(KEY_SELECT));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_pressed_by_code_is_held_until_released_and_pulsed_only_when_asked(bool pulse)
    {
        // The flag decides only whether the press also gives a pulse; the key is held either way,
        // until KeyUp and the decision after it.
        canvas.KeyDown(KEY_LEFT, pulse);
        canvas.DecideKeyState();
        Assert.True(canvas.CheckKeyState(KEY_LEFT));
        Assert.Equal(pulse, canvas.CheckKeyPulse(KEY_LEFT));

        canvas.DecideKeyState();
        Assert.True(canvas.CheckKeyState(KEY_LEFT));
        Assert.False(canvas.CheckKeyPulse(KEY_LEFT));

        canvas.KeyUp(KEY_LEFT);
        canvas.DecideKeyState();
        Assert.False(canvas.CheckKeyState(KEY_LEFT));
    }

    [Fact]
    public void The_soft_keys_release_themselves_after_one_decision()
    {
        // Key 5 goes down in the same call as a contrast: after the second decision the two soft
        // keys are up and it is still held.
        canvas.KeyDown(KEY_SOFT1 | KEY_SOFT2 | KEY_5, true);
        canvas.DecideKeyState();
        Assert.True(canvas.CheckKeyState(KEY_SOFT1) && canvas.CheckKeyState(KEY_SOFT2));
        canvas.DecideKeyState();
        Assert.False(canvas.CheckKeyState(KEY_SOFT1 | KEY_SOFT2));
        Assert.True(canvas.CheckKeyState(KEY_5));
        canvas.KeyUp(KEY_5);
    }

    /// <summary>
    /// The first frame counts as a press, frames 2 to 10 are a pause, and from frame 11 on each
    /// frame repeats. The query comes once after each decision, so the list has one entry per
    /// frame.
    /// </summary>
    [Fact]
    public void A_key_held_alone_repeats_on_its_first_frame_and_from_the_eleventh_on()
    {
        canvas.KeyDown(KEY_5, true);
        var repeats = new List<bool>();
        for (int frame = 1; frame <= 13; frame++)
        {
            canvas.DecideKeyState();
            repeats.Add(canvas.CheckKeyRepeat(KEY_5));
        }
        canvas.KeyUp(KEY_5);
        Assert.Equal([true, false, false, false, false, false, false, false, false, false, true, true, true], repeats);
    }

    [Fact]
    public void A_second_key_in_the_window_stops_the_repeat_unless_both_are_asked_for()
    {
        // In frame 1 the up key repeats although the right key is down too. From frame 2 on it
        // must stay silent by itself, while a query naming both keys repeats in frame 12, past the
        // same pause of ten frames.
        canvas.KeyDown(KEY_UP | KEY_RIGHT, true);
        bool up = false, both = false;
        for (int frame = 1; frame <= 12; frame++)
        {
            canvas.DecideKeyState();
            if (frame == 1) Assert.True(canvas.CheckKeyRepeat(KEY_UP));
            else up |= canvas.CheckKeyRepeat(KEY_UP);
            if (frame == 12) both = canvas.CheckKeyRepeat(KEY_UP | KEY_RIGHT);
        }
        canvas.KeyUp(KEY_UP | KEY_RIGHT);
        Assert.False(up);
        Assert.True(both);
        // KeyUp has been called by now, but no decision has followed, so the keys still count as
        // held for this query.
        Assert.True(canvas.CheckKeyRepeat(KEY_UP | KEY_RIGHT, 1));
    }

    [Fact]
    public void Clearing_forgets_every_held_key()
    {
        canvas.KeyDown(KEY_5 | KEY_DOWN, true);
        canvas.DecideKeyState();
        // Clearing works at once, without waiting for a decision: the next two lines already see
        // no key. The decision after them must not bring the keys back, although KeyUp was never
        // called.
        canvas.ClearKeyBuffer();
        Assert.False(canvas.CheckKeyState(KEY_5));
        Assert.Equal(0, canvas.GetKeypadState());
        canvas.DecideKeyState();
        Assert.False(canvas.CheckKeyState(KEY_5 | KEY_DOWN));
        Assert.False(canvas.CheckKeyRepeat(KEY_5));
    }

    /// <summary>
    /// English and Japanese back labels are recognised in any case. When both sides show one, as in
    /// the last row, the left soft key wins.
    /// </summary>
    [Theory]
    [InlineData("Back", "", KEY_SOFT1)]
    [InlineData("", "戻る", KEY_SOFT2)]
    [InlineData("BACK", "Back", KEY_SOFT1)]
    public void Escape_presses_the_soft_key_that_shows_a_back_label(string left, string right, int expected)
    {
        canvas.SetSoftLabel(left, right, null, null);
        canvas.UpdateSoftLabel();
        canvas.OnKeyDown(Key.Escape, new KeyEvent(0, (int)Key.Escape));
        canvas.DecideKeyState();
        Assert.True(canvas.CheckKeyPulse(expected));
        // Masking out the expected key leaves the other soft key, which must not be pressed as
        // well.
        Assert.False(canvas.CheckKeyState((KEY_SOFT1 | KEY_SOFT2) & ~expected));
    }

    [Fact]
    public void A_label_set_during_the_frame_counts_for_the_back_key_only_once_shown()
    {
        // Without UpdateSoftLabel the new label is stored but not shown, so the label read back is
        // still empty and Escape finds no back label to press.
        canvas.SetSoftLabel("Back", "", null, null);
        Assert.Equal("", canvas.GetSoftLabelL());
        canvas.OnKeyDown(Key.Escape, new KeyEvent(0, (int)Key.Escape));
        canvas.DecideKeyState();
        Assert.False(canvas.CheckKeyState(KEY_SOFT1));

        canvas.UpdateSoftLabel();
        Assert.Equal("Back", canvas.GetSoftLabelL());
    }

    /// <summary>
    /// -1 means that the key has no place on the keypad. Escape is among these because its meaning
    /// depends on the labels and is settled in OnKeyDown.
    /// </summary>
    [Theory]
    [InlineData(Key.Return, KEYID_SELECT)]
    [InlineData(Key.Space, KEYID_SELECT)]
    [InlineData(Key.KeypadEnter, KEYID_SELECT)]
    [InlineData(Key.Z, KEYID_SELECT)]
    [InlineData(Key.Asterisk, KEYID_ASTERISK)]
    [InlineData(Key.KeypadMultiply, KEYID_ASTERISK)]
    [InlineData(Key.Hash, KEYID_POUND)]
    [InlineData(Key.KeypadDivide, KEYID_POUND)]
    [InlineData(Key.A, KEYID_SOFT1)]
    [InlineData(Key.S, KEYID_SOFT2)]
    [InlineData(Key.X, KEYID_SOFT2)]
    [InlineData(Key.Keypad0, KEYID_0)]
    [InlineData(Key.Keypad9, KEYID_9)]
    [InlineData(Key.UpArrow, KEYID_UP)]
    [InlineData(Key.RightArrow, KEYID_RIGHT)]
    [InlineData(Key.DownArrow, KEYID_DOWN)]
    [InlineData(Key.LeftArrow, KEYID_LEFT)]
    [InlineData(Key.Escape, -1)]
    [InlineData(Key.Home, -1)]
    [InlineData(Key.Y, -1)]
    [InlineData(Key.KeypadPeriod, -1)]
    public void Engine_keys_map_to_keypad_keys(Key key, int expected)
    {
        Assert.Equal(expected, GetKeyID(key));
    }

    [Theory]
    [InlineData(false, Key.LeftShift, KEYID_SOFT1)]
    [InlineData(false, Key.RightShift, KEYID_SOFT2)]
    [InlineData(false, Key.LeftControl, -1)]
    [InlineData(true, Key.LeftShift, KEYID_6)]
    [InlineData(true, Key.RightShift, KEYID_6)]
    [InlineData(true, Key.LeftControl, KEYID_4)]
    [InlineData(true, Key.RightControl, KEYID_4)]
    public void Debug_builds_turn_shift_and_control_into_number_keys(bool debug, Key key, int expected)
    {
        // The debug flag is static and read at the time of the call, so it is put back even when
        // the assertion fails.
        bool saved = Config.DEBUG;
        Config.DEBUG = debug;
        try
        {
            Assert.Equal(expected, GetKeyID(key));
        }
        finally
        {
            Config.DEBUG = saved;
        }
    }

    [Fact]
    public void Back_labels_register_once_whatever_their_case()
    {
        // Registering a label that is already known in another case must cause no trouble. The new
        // one is registered as "Cast Off" and found as "cast off"; it stands in the fourth place,
        // so Escape presses KEY_SOFT4.
        canvas.RegistBackSoftLabel("BACK");
        canvas.RegistBackSoftLabel("Cast Off");
        canvas.SetSoftLabel("", "", "", "cast off");
        canvas.UpdateSoftLabel();
        canvas.OnKeyDown(Key.Escape, new KeyEvent(0, (int)Key.Escape));
        canvas.DecideKeyState();
        Assert.True(canvas.CheckKeyState(KEY_SOFT4));
        canvas.KeyUp(KEY_SOFT4);
    }

    /// <summary>An empty form stack, which answers the back key with the termination question.</summary>
    sealed class BackKeyForms : FormManagerBase
    {
        /// <summary>
        /// Makes the inherited flag readable for the test, which sees by it that the back key
        /// reached the form stack.
        /// </summary>
        public bool AsksToQuit => showTerminationDialog_;
    }
}
