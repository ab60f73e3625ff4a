/*
 * Runs a scripted GameDriver against a behaviour that logs its hooks, and checks how simulated
 * input shows up frame by frame. A test queues input on the driver, steps some frames and then
 * reads Recorder.Log, where the order of the lines is the order of the calls. Two views of one
 * input are compared: the state polled during the update, and the events handed to the GUI hook
 * later in the same frame.
 */
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Engine.Window;
using Xunit;

namespace Tidewake.Tests.Engine;

public sealed class InputTests
{
    /// <summary>Writes down, per frame, the hooks called and what the input state said during the update.</summary>
    private sealed class Recorder : EngineBehaviour
    {
        /// <summary>
        /// Shared by the four hooks, so the position of a line also tells which hook ran first.
        /// </summary>
        public List<string> Log { get; } = [];

        public override void EngineUpdate()
        {
            Log.Add($"update {Tidewake.Engine.Window.Engine.FrameCount}: left {InputState.IsMouseButtonHeld(0)}, keypad5 {InputState.IsKeyHeld(Key.Keypad5)}, " +
                    $"wheel {InputState.MouseWheel}, mouse {InputState.MousePosition.X},{InputState.MousePosition.Y}");
        }

        public override void EngineLateUpdate() => Log.Add("late");

        public override void EnginePreRender() => Log.Add("prerender");

        public override void EngineGui(GuiEvent e) => Log.Add(e.Type switch
        {
            GuiEventType.MouseDown or GuiEventType.MouseUp => $"gui {e.Type} {e.Button} at {e.MousePosition.X},{e.MousePosition.Y}",
            GuiEventType.KeyDown or GuiEventType.KeyUp => $"gui {e.Type} {e.Key}",
            _ => $"gui {e.Type}",
        });
    }

    [Fact]
    public void AnInstantClickIsAPressInOneFrameAndAReleaseInTheNextWithTheHooksInOrder()
    {
        var recorder = new Recorder();
        using var driver = GameDriver.Start(recorder);
        driver.Step();
        // Drops what the first frame logged, so the expected lines begin at frame 2.
        recorder.Log.Clear();

        driver.Tap(100, 200);
        driver.Step(3);

        // The tap's y of 200 stays 200 in the GUI event but polls as 520. The two add up to 720,
        // as the input state counts y from the opposite edge. The third frame shows that nothing
        // of the click lingers.
        Assert.Equal(
        [
            "update 2: left True, keypad5 False, wheel 0, mouse 100,520", "late", "prerender", "gui MouseDown 0 at 100,200", "gui Repaint",
            "update 3: left False, keypad5 False, wheel 0, mouse 100,520", "late", "prerender", "gui MouseUp 0 at 100,200", "gui Repaint",
            "update 4: left False, keypad5 False, wheel 0, mouse 100,520", "late", "prerender", "gui Repaint",
        ], recorder.Log);
    }

    [Fact]
    public void AKeyTappedOnTheNumberRowHoldsTheKeypadKeyForOneFrameAndTheWheelLastsOneFrame()
    {
        var recorder = new Recorder();
        using var driver = GameDriver.Start(recorder);
        driver.Step();
        recorder.Log.Clear();

        driver.Wheel(2);
        driver.PressKey(Key.Alpha5);
        driver.Step(2);

        string[] updates = [.. recorder.Log.Where(l => l.StartsWith("update", StringComparison.Ordinal))];
        // Alpha5 was pressed, yet the recorder polls only Keypad5, so True here proves the
        // mapping.
        Assert.StartsWith("update 2: left False, keypad5 True, wheel 2", updates[0], StringComparison.Ordinal);
        Assert.StartsWith("update 3: left False, keypad5 False, wheel 0", updates[1], StringComparison.Ordinal);
        Assert.Contains("gui KeyDown Alpha5", recorder.Log);
        Assert.Contains("gui ScrollWheel", recorder.Log);
        // IndexOf gives -1 for a missing line, so this also fails if the release was not logged.
        Assert.True(recorder.Log.IndexOf("gui KeyUp Alpha5") > recorder.Log.IndexOf(updates[1]));
    }

    [Fact]
    public void HeldKeysStayHeldUntilReleased()
    {
        var recorder = new Recorder();
        using var driver = GameDriver.Start(recorder);
        driver.KeyDown(Key.Keypad5);
        driver.Step(3);
        driver.KeyUp(Key.Keypad5);
        driver.Step();

        string[] updates = [.. recorder.Log.Where(l => l.StartsWith("update", StringComparison.Ordinal))];
        // Three frames with the key down and one after its release give four updates.
        Assert.Equal([true, true, true, false], updates.Select(u => u.Contains("keypad5 True", StringComparison.Ordinal)));
    }
}
