using Tidewake.Desktop.Driving;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Core;

/// <summary>The frame of a play test that boots the whole game: the real game started and taken from the title into a
/// prepared new game, the test's steps, and no exception or missing translation met in them. Every fault met is written
/// to the test's output at the end, whether the test passed or not.</summary>
/// <remarks><c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a screenshot of each step that a test names with <see cref="Shot"/>.</remarks>
static class NewGamePlay
{
    /// <summary>The folder for the screenshots of named steps, or null when none are kept.</summary>
    public static string? ShotFolder => Environment.GetEnvironmentVariable("TIDEWAKE_PLAY_SHOTS") is { Length: > 0 } dir ? dir : null;

    /// <summary>Runs the steps on a new game; <paramref name="alsoRefused"/> adds kinds of fault that the steps must not
    /// meet, <paramref name="started"/> runs as soon as the game has started, before the title, and with
    /// <paramref name="seed"/> the new game is made from that seed on a clock that moves with the frames, and the server,
    /// whose time the game's day follows, stands at midday unless the options give it a clock.</summary>
    public static void Run(ITestOutputHelper output, DriverOptions options, Action<GameDriver, ScreenDesk> steps,
        FaultKind[]? alsoRefused = null, Action<GameDriver>? started = null, int? seed = null)
    {
        // The game's day turns at four in the morning and pays the login bonus on the main screen: a run that met that
        // hour would find medals that its steps never earned.
        if (seed != null && options.ServerClock == null) options = options with { ServerClock = new MiddayClock() };
        using var driver = GameDriver.StartGame(options);
        var desk = new ScreenDesk(driver);
        try
        {
            started?.Invoke(driver);
            if (seed is int given) PreparedGame.FromTitle(desk, given);
            else PreparedGame.FromTitle(desk);
            int before = driver.Faults.Count;
            steps(driver, desk);
            Fault[] later = [.. driver.Faults.Skip(before)];
            Assert.DoesNotContain(later, f => f.Kind is FaultKind.Exception or FaultKind.MissingTranslation || (alsoRefused?.Contains(f.Kind) ?? false));
        }
        finally
        {
            foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
        }
    }

    /// <summary>Keeps the screen as <c>PREFIX-NN-NAME.png</c>, numbered in the order taken, when screenshots are kept.</summary>
    public static void Shot(GameDriver driver, string prefix, ref int taken, string name)
    {
        if (ShotFolder is not string dir) return;
        Directory.CreateDirectory(dir);
        driver.Screenshot(Path.Combine(dir, $"{prefix}-{taken++:00}-{name}.png"));
    }

    /// <summary>The real clock moved to midday of today in the machine's zone, hours from the game's day turn either way.</summary>
    internal sealed class MiddayClock : TimeProvider
    {
        readonly TimeSpan shift_;

        public MiddayClock()
        {
            DateTimeOffset now = System.GetLocalNow();
            var midday = new DateTimeOffset(now.Year, now.Month, now.Day, 12, 0, 0, now.Offset);
            shift_ = midday - now;
        }

        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + shift_;
    }
}
