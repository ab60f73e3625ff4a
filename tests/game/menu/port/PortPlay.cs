using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.Port;

/// <summary>What the play tests of the port and voyage screens do with the running game: keys, taps on the touch areas
/// that the last drawing registered, the screen on top, a clock that can be moved on, and screenshots when asked.</summary>
/// <remarks><c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a screenshot of each named step.</remarks>
sealed class PortPlay(GameDriver driver, ITestOutputHelper output, string prefix)
{
    int shot_;
    readonly System.Diagnostics.Stopwatch watch_ = System.Diagnostics.Stopwatch.StartNew();

    public GameDriver Driver { get; } = driver;

    /// <summary>Plays the steps on a new game, with the device clock in the test's hands from the start; the clock is given
    /// back after.</summary>
    public static void Run(ITestOutputHelper output, string prefix, Action<PortPlay> steps)
    {
        TimeProvider clock = JSystem.Clock;
        PortPlay play = null!;
        try
        {
            NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false }, (_, _) => steps(play), started: driver =>
            {
                play = new PortPlay(driver, output, prefix);
                JSystem.Clock = play.Clock;
            });
        }
        finally
        {
            JSystem.Clock = clock;
        }
    }

    public ScreenDesk Desk { get; } = new(driver);

    public static AppData App => AppData.GetInstance();

    public static Player Pl => App.player_;

    public static FormBase? Top => FormManager.GetInstance().GetTopForm();

    /// <summary>The device clock, which the test moves on in jumps.</summary>
    public ShiftedClock Clock { get; } = new();

    public void Frames(int n = 1) => Assert.True(Driver.Step(n), "the game ended");

    public void Press(Key key, int frames = 3)
    {
        Driver.PressKey(key);
        Frames(frames);
    }

    /// <summary>Taps the middle of the first touch area that the last drawing registered with this value, and lets the
    /// frames pass in which a screen that moved to a new step drops keys.</summary>
    public void Tap(int value, int frames = 6) => TapKind(-1, value, frames);

    /// <summary>Taps the middle of the first touch area of this kind and value; kind -1 takes any kind.</summary>
    public void TapKind(int id, int value, int frames = 6)
    {
        GameView view = GameView.GetInstance();
        TouchComponent? area = null;
        for (int i = view.GetComponentLength() - 1; i >= 0 && area == null; i--)
        {
            TouchComponent c = view.GetComponent(i);
            if (c.id >= 0 && (id < 0 || c.id == id) && c.value == value) area = c;
        }
        if (area == null) throw new Xunit.Sdk.XunitException($"no touch area of value {value:x} on {Top}");
        float ratio = Driver.ScreenSize.Width / (float)view.GetGameWidth();
        Driver.Tap((area.x + area.width / 2f) * ratio, (area.y + area.height / 2f) * ratio);
        Frames(frames);
    }

    /// <summary>Taps the middle of the view, which a whole-view click area takes as the select key.</summary>
    public void TapAnywhere(int frames = 6)
    {
        (int w, int h) = Driver.ScreenSize;
        Driver.Tap(w / 2f, h / 2f);
        Frames(frames);
    }

    public SubForm Open(SubForm screen, int frames = 10)
    {
        ScreenDesk.Push(screen);
        Frames(frames);
        Assert.Same(screen, Top);
        return screen;
    }

    public SubForm TopScreen(int type)
    {
        var screen = Assert.IsType<SubForm>(Top);
        Assert.Equal(type, screen.type_);
        return screen;
    }

    /// <summary>Runs until the condition holds, pressing the key now and then; fails with what is on top when it never does.</summary>
    public void RunUntil(Func<bool> done, Key? nudge = null) => Assert.True(Desk.RunUntil(done, nudge), $"still on {Describe(Top)}");

    /// <summary>Answers the screens above the game form with the select key until it is on top again.</summary>
    public void BackToGame() => RunUntil(() => Top == ScreenDesk.Game, Key.Return);

    public static string Describe(FormBase? form) => form is SubForm s ? $"screen {s.type_} step {s.processStep_}" : $"{form}";

    public void Shot(string name)
    {
        output.WriteLine($"{watch_.Elapsed.TotalSeconds:0.0} s {name}: {Describe(Top)}");
        NewGamePlay.Shot(Driver, prefix, ref shot_, name);
    }

    /// <summary>The system's clock moved on by whatever the test has added.</summary>
    public sealed class ShiftedClock : TimeProvider
    {
        DateTimeOffset? held_;

        public TimeSpan Offset { get; set; }

        /// <summary>Stops the clock where it stands, so that a wait the test measures does not shrink by however long a
        /// loaded machine takes over the frames; only <see cref="Offset"/> moves it until <see cref="Release"/>.</summary>
        public void Hold() => held_ = System.GetUtcNow();

        /// <summary>Lets the clock run again; it goes on from the real time, which only moves it forward.</summary>
        public void Release() => held_ = null;

        public override DateTimeOffset GetUtcNow() => (held_ ?? System.GetUtcNow()) + Offset;
    }
}
