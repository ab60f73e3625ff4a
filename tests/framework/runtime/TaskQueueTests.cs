using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

public sealed class TaskQueueTests : IDisposable
{
    HostRun? run_;

    HostRun Run => run_ ??= new HostRun();

    List<string> log_ => Run.Log;

    // Bound here, on the test's thread, which is then the UI thread.
    readonly TestApp bare_ = Bare.App([]);

    /// <summary>The started application for the tests that need frames, else one bound to this thread only.</summary>
    TestApp app_ => run_?.App ?? bare_;

    TestManager manager_ => Run.Manager;

    public void Dispose() => run_?.Dispose();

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

    [Fact(Skip = Bridge.Missing)]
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
