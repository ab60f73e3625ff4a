using System.Diagnostics;
using Tidewake.Desktop.Driving;

namespace Tidewake.Tools.Bench;

/// <summary>Steps a driven game at the engine's own pace: one frame each twentieth of a second, sleeping in between while
/// the idle hook drains the UI-thread tasks, as a player's window does.</summary>
internal sealed class FramePacer(GameDriver driver)
{
    static readonly TimeSpan IdleStep = TimeSpan.FromMilliseconds(2);
    readonly Stopwatch pace = Stopwatch.StartNew();
    double next;

    /// <summary>Runs one frame and waits for the next one's turn; false once the game has quit.</summary>
    public bool Step()
    {
        if (!driver.Step()) return false;
        next += 1.0 / Math.Max(1, Tidewake.Engine.Window.Engine.TargetFrameRate);
        if (pace.Elapsed.TotalSeconds > next + 0.25) next = pace.Elapsed.TotalSeconds;
        while (pace.Elapsed.TotalSeconds < next)
        {
            driver.Session.Idle();
            Thread.Sleep(IdleStep);
        }
        return true;
    }
}
