/*
 * Checks how a server time fetched on a worker thread reaches the player, and how the pause held
 * in suspend_ comes to an end. FetchOnWorker runs FetchServerTime on a second thread while the
 * test thread plays the main thread and executes the queued UI methods. The last two tests need no
 * worker: they push or look up the server-time screen in FormManager and drive CountRealTime with
 * millisecond readings, since the pulse watches that screen.
 */
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>The server-time fetch: the worker only reads the clock; the main thread applies it.</summary>
public sealed class ServerTimeFetchTests : PlayerState
{
    /// <summary>
    /// A field initializer runs before the base constructor, so the application scope is already
    /// entered when PlayerState sets itself up.
    /// </summary>
    readonly TestApplication.Scope app_ = TestApplication.Enter();

    public override void Dispose()
    {
        app_.Dispose();
        base.Dispose();
    }

    /// <summary>Runs the fetch on a worker and the UI tasks on this thread, as the frame loop does, until the worker ends.</summary>
    bool FetchOnWorker(Func<long> fetch, Action whileWaiting)
    {
        bool result = false;
        Exception? failure = null;
        var worker = new System.Threading.Thread(() =>
        {
            try
            {
                result = player_.FetchServerTime(fetch);
            }
            catch (Exception e)
            {
                // Kept for the assert on the test thread; an exception that escaped a worker
                // thread would end the whole process.
                failure = e;
            }
        })
        { IsBackground = true };
        worker.Start();
        // Gives the worker time to fetch and queue its result. No UI method has run yet, so
        // whileWaiting sees the player before the time is applied.
        Thread.Sleep(100);
        whileWaiting();
        // Waiting with Join instead would hang, because the worker itself waits for a method that
        // only this loop executes.
        while (worker.IsAlive)
        {
            app_.App.ExecuteUIMethods();
            Thread.Sleep(1);
        }
        Assert.Null(failure);
        return result;
    }

    [Fact]
    public void TheWorkerWaitsForTheMainThreadToApplyTheTime()
    {
        player_.suspend_ = true;
        // The fetched time must stay unapplied, and the pause in force, until the UI methods run.
        // As the first server time it also becomes loginTime_.
        bool applied = FetchOnWorker(() => 1_800_000_100, () =>
        {
            Assert.Equal(0, player_.GetTime());
            Assert.True(player_.suspend_);
        });
        Assert.True(applied);
        Assert.True(player_.getServerTime_);
        Assert.False(player_.suspend_);
        Assert.Equal((1_800_000_100L, 1_800_000_100L), (player_.GetTime(), player_.loginTime_));
    }

    [Fact]
    public void AFetchThatFailsEndsThePauseAndRestartsTheWait()
    {
        player_.appliUnixTime_ = 1_800_000_000;
        player_.refreshUnixTime_ = 1800;
        player_.suspend_ = true;
        player_.getServerTime_ = true;
        // FetchServerTime has to turn the exception into a false result; if it let it through, the
        // helper's assert would fail. refreshUnixTime_ goes back to 0, so a full wait passes
        // before the next attempt.
        bool applied = FetchOnWorker(() => throw new IOException("no route"), () => { });
        Assert.False(applied);
        Assert.False(player_.getServerTime_);
        Assert.False(player_.suspend_);
        Assert.Equal(0, player_.refreshUnixTime_);
    }

    [Fact]
    public void TheCatchUpOfAReturnFromTheBackgroundRunsOnTheMainThread()
    {
        var treasure = new data.Treasure { lvupStart_ = 0, lvupTime_ = 500 };
        state_.treasureList_ = [treasure];
        player_.appliUnixTime_ = 1_800_000_000;
        player_.suspend_ = true;
        // The timer must still read 500 while the worker waits. Applying the time then takes off
        // the 120 seconds passed, leaving 380.
        bool applied = FetchOnWorker(() => 1_800_000_120, () => Assert.Equal(500, treasure.lvupTime_));
        Assert.True(applied);
        Assert.Equal(380, treasure.lvupTime_);
        Assert.Equal((1_800_000_120L, false), (player_.GetTime(), player_.suspend_));
    }

    /// <summary>
    /// The stack is not public, so it is reached by its field name; renaming the field breaks this
    /// at run time, not when compiling.
    /// </summary>
    static Vector<FormBase> FormStack(FormManager forms) =>
        (Vector<FormBase>)typeof(FormManagerBase).GetField("formStack_", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(forms)!;

    /// <summary>
    /// Built without its constructor; the type is set by hand, as the pulse recognises the screen
    /// by it.
    /// </summary>
    static SubForm ServerTimeScreen()
    {
        var form = (SubForm)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(SubForm));
        form.type_ = SubForm.TYPE_GET_SERVER_TIME;
        return form;
    }

    [Fact]
    public void ThePauseOfAReturnFromTheBackgroundEndsWhenTheServerTimeScreenCloses()
    {
        var treasure = new data.Treasure { lvupStart_ = 0, lvupTime_ = 500 };
        state_.treasureList_ = [treasure];
        FormManager forms = FormManager.GetInstance();
        player_.suspend_ = true;
        // No server-time screen has been shown yet, so its absence must not end the pause.
        player_.CountRealTime(1_000_000);
        player_.CountRealTime(1_005_000);
        Assert.Equal(500, treasure.lvupTime_);

        SubForm screen = ServerTimeScreen();
        forms.Push(screen);
        player_.CountRealTime(1_010_000);
        Assert.True(player_.suspend_);
        Assert.Equal(0, player_.realTime_);

        // The screen leaves the stack without a time, as after a failed fetch.
        FormStack(forms).RemoveElement(screen);
        // The screen was seen by an earlier pulse and is now gone, so this reading ends the pause
        // and becomes the new reference. The next one, 3 seconds later, takes 500 to 497.
        player_.CountRealTime(1_020_000);
        Assert.False(player_.suspend_);
        player_.CountRealTime(1_023_000);
        Assert.Equal(497, treasure.lvupTime_);
    }

    [Fact]
    public void APeriodicCorrectionOpensOneServerTimeScreenAndRestartsItsWait()
    {
        player_.appliUnixTime_ = 1_800_000_000;
        // One second short of 1800, so the single second counted below completes the wait and
        // opens the screen.
        player_.refreshUnixTime_ = 1799;
        player_.CountRealTime(1_000_000);
        player_.CountRealTime(1_000_000 + 1000);

        FormManager forms = FormManager.GetInstance();
        Assert.Equal(1, forms.GetFormsNum());
        Assert.Equal(SubForm.TYPE_GET_SERVER_TIME, ((SubForm)forms.GetForm(0)).type_);
        // The wait restarts with the screen, so a fetch that fails and closes it without touching the player does
        // not bring it back a second later; while it is shown, the pulse stands still.
        Assert.Equal(0, player_.refreshUnixTime_);
        player_.CountRealTime(1_000_000 + 5000);
        Assert.Equal((1, 0L, 1_800_000_001L), (forms.GetFormsNum(), player_.refreshUnixTime_, player_.GetTime()));
    }
}
