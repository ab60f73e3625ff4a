using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

public sealed class TaskQueueTests : IDisposable
{
    HostRun? run_;

    HostRun Run => run_ ??= new HostRun();

    List<string> log_ => Run.Log;

    // The application current before the test comes back after it: one left current would keep this thread as its UI
    // thread, and a later test on another thread would wait on it for ever.
    readonly IApplication? previous_ = IApplication.instance_;

    // Bound here, on the test's thread, which is then the UI thread.
    readonly TestApp bare_ = Bare.App([]);

    /// <summary>The started application for the tests that need frames, else one bound to this thread only.</summary>
    TestApp app_ => run_?.App ?? bare_;

    TestManager manager_ => Run.Manager;

    public void Dispose()
    {
        run_?.Dispose();
        IApplication.instance_ = previous_;
    }

    /// <summary>Runs <paramref name="work"/> on a worker while this thread, the UI thread, keeps draining its tasks.</summary>
    void OnWorkerWhileFramesRun(Action work)
    {
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        worker.Start();
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (worker.IsAlive && DateTime.UtcNow < deadline) app_.ExecuteUIMethods();
        Assert.False(worker.IsAlive, "the worker still waits");
        if (failure != null) throw new Xunit.Sdk.XunitException("worker failed: " + failure);
    }

    [Fact]
    public void AWorkerGetsTheResultOrTheExceptionOfItsTaskOnceTheUiThreadRanIt()
    {
        int uiThread = Environment.CurrentManagedThreadId;
        object? result = null;
        int ranOn = 0;
        InvalidOperationException? caught = null;
        OnWorkerWhileFramesRun(() =>
        {
            result = app_.RunOnUiThread(() =>
            {
                ranOn = Environment.CurrentManagedThreadId;
                return "done";
            }, true);
            caught = Assert.Throws<InvalidOperationException>(() => app_.RunOnUiThread(() => throw new InvalidOperationException("no"), true));
            Assert.Null(app_.RunOnUiThread(() => "ignored", false));
        });
        Assert.Equal("done", result);
        Assert.Equal(uiThread, ranOn);
        Assert.Equal("no", caught!.Message);
    }

    [Fact]
    public void OnTheUiThreadATaskRunsAtOnceAndOnlyAWaitingCallerSeesItsException()
    {
        bool ran = false;
        app_.RunOnUiThread(() => { ran = true; }, false);
        Assert.True(ran);
        app_.RunOnUiThread(() => throw new InvalidOperationException(), false);
        Assert.Null(app_.RunOnUiThread(() => throw new InvalidOperationException(), false));
        Assert.Throws<InvalidOperationException>(() => app_.RunOnUiThread(() => throw new InvalidOperationException(), true));
    }

    [Fact]
    public void ATaskQueuedWhileTheQueueDrainsRunsInTheSameDrain()
    {
        var order = new List<string>();
        void QueueFromWorker(ThreadStart task)
        {
            var worker = new Thread(() => app_.RunOnUiThread(task, false));
            worker.Start();
            worker.Join();
        }
        QueueFromWorker(() =>
        {
            order.Add("first");
            QueueFromWorker(() => order.Add("second"));
        });
        app_.ExecuteUIMethods();
        Assert.Equal(["first", "second"], order);
    }

    [Fact]
    public void ASleepOfTheUiThreadRunsTheTasksQueuedMeanwhileAtOnceAndStillLastsItsTime()
    {
        const int sleep = 400;
        int uiThread = Environment.CurrentManagedThreadId;
        var handOvers = new List<(int Thread, double Ms)>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // A loader that hands three steps over one after another, as a pack's slices are handed over.
        var worker = new Thread(() =>
        {
            for (int i = 0; i < 3; i++)
            {
                double asked = clock.Elapsed.TotalMilliseconds;
                app_.RunOnUiThread(() => handOvers.Add((Environment.CurrentManagedThreadId, clock.Elapsed.TotalMilliseconds - asked)), true);
            }
        });
        worker.Start();
        app_.SleepRunningUiTasks(sleep);
        double slept = clock.Elapsed.TotalMilliseconds;
        Assert.True(worker.Join(TimeSpan.FromSeconds(5)), "the worker still waits");

        Assert.Equal(3, handOvers.Count);
        Assert.All(handOvers, h => Assert.Equal(uiThread, h.Thread));
        // Each step ran long before the sleep ended, though nothing drained the queue but the sleep.
        Assert.All(handOvers, h => Assert.True(h.Ms < sleep / 2, $"a step waited {h.Ms:0} ms"));
        Assert.True(slept >= sleep - 1, $"the sleep ended after {slept:0} ms");

        // Off the UI thread it only sleeps: the task it queued waits for the UI thread.
        bool ran = false;
        var other = new Thread(() =>
        {
            app_.RunOnUiThread(() => { ran = true; }, false);
            app_.SleepRunningUiTasks(20);
        });
        other.Start();
        other.Join();
        Assert.False(ran);
        app_.ExecuteUIMethods();
        Assert.True(ran);
    }

    [HostFact]
    public void UpdateTasksRunBeforeTheGamesUpdateAndAFailingOneLeavesTheRestForTheNextFrame()
    {
        _ = Run;
        var form = new ProbeForm("A", log_);
        bool inUpdate = false;
        form.OnUpdate = () =>
        {
            inUpdate = app_.RunOnUpdate(() => log_.Add("now"));
            return true;
        };
        manager_.Push(form);
        app_.EngineUpdate();
        Assert.True(inUpdate);
        Assert.Equal(["A.Init", "A.Update", "now"], log_);

        // Outside the update phase the task waits for the next frame's update, ahead of the forms.
        log_.Clear();
        form.OnUpdate = () => true;
        Assert.False(app_.RunOnUpdate(() => log_.Add("queued")));
        app_.EngineGui(Gui.Repaint);
        app_.EngineUpdate();
        Assert.Equal(["queued", "A.Update"], log_);

        log_.Clear();
        app_.RunOnUpdate(() => throw new InvalidOperationException("first"));
        app_.RunOnUpdate(() => log_.Add("second"));
        Assert.Throws<InvalidOperationException>(app_.ExecuteUpdateMethods);
        Assert.Empty(log_);
        app_.ExecuteUpdateMethods();
        Assert.Equal(["second"], log_);
    }
}
