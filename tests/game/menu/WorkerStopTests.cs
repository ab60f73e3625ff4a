using System.Diagnostics;
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>Stopping a screen's worker waits for it on the main thread, but only so long.</summary>
public sealed class WorkerStopTests : BareGlobalState
{
    [Fact]
    public void AWorkerThatNeverEndsIsWaitedForAboutOneSecond()
    {
        var form = new SubForm(SubForm.TYPE_CHECK_VERSION) { th_ = new JThread(() => { }) };
        var clock = Stopwatch.StartNew();
        form.ThreadInterrupt();
        clock.Stop();

        Assert.NotNull(form.th_);
        Assert.InRange(clock.ElapsedMilliseconds, 900, 3000);
    }

    [Fact]
    public void AWorkerThatEndsWhenInterruptedIsNoLongerWaitedFor()
    {
        var form = new SubForm(SubForm.TYPE_CHECK_VERSION);
        var started = new ManualResetEventSlim();
        var worker = new JThread(() =>
        {
            try
            {
                started.Set();
                JThread.Sleep(10_000);
            }
            catch (ThreadInterruptedException)
            {
                // The interruption is how the screen asks the worker to stop.
            }
            form.th_ = null!;
        });
        form.th_ = worker;
        worker.Start();
        started.Wait();
        var clock = Stopwatch.StartNew();
        form.ThreadInterrupt();
        clock.Stop();

        Assert.Null(form.th_);
        Assert.InRange(clock.ElapsedMilliseconds, 0, 500);
    }
}
