/*
 * Registers a native class that notes the thread it runs on, then calls it from the test's own
 * thread, which stands for the main thread, and from a worker. Work handed over by the worker is
 * run by the test's calls to ExecuteUIMethods, so the test decides when the worker may go on. The
 * class is registered before Bind, and the app is given to the bridge before any call.
 */
using Tidewake.Desktop.Plugin;
using Tidewake.Engine.Bridge;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

/// <summary>The bridge's native work runs on the main thread: a worker waits for it, the main thread does it at once.</summary>
public sealed class BridgeThreadTests : IDisposable
{
    private readonly BridgeState state = BridgeState.Device();
    private readonly TestApp app = Bare.App([]);
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private readonly List<int> ranOn = [];

    public BridgeThreadTests()
    {
        NativeBridge.Register(OrvelPlugin.UTILITY_CLASS, new NativeClassTable(OrvelPlugin.UTILITY_CLASS)
            .Method("getNotificationFilter", _ =>
            {
                ranOn.Add(Environment.CurrentManagedThreadId);
                return 3;
            })
            .Method("getGCMRegistrationId", _ => throw new InvalidOperationException("no push service")));
        state.Bind();
        OrvelPlugin.App = app;
    }

    public void Dispose()
    {
        state.Dispose();
        // Leaves no application set for the tests that follow.
        IApplication.Init(null!);
    }

    [Fact]
    public void OnTheMainThreadTheWorkIsDoneInsideTheCall()
    {
        Assert.Equal(3, OrvelPlugin.GetNotificationFilter());
        Assert.Equal([mainThread], ranOn);
        Assert.Throws<InvalidOperationException>(() => OrvelPlugin.GetGCMRegistrationId());
    }

    [Fact]
    public void AWorkerWaitsForTheMainThreadAndGetsItsAnswerOrItsError()
    {
        int answer = 0;
        Exception? error = null, lost = null;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        long tookMs = 0;
        // Nothing may escape the worker: on a loaded machine an unhandled error there would end the whole test run.
        var worker = new Thread(() => lost = Record.Exception(() =>
        {
            answer = OrvelPlugin.GetNotificationFilter();
            tookMs = waited.ElapsedMilliseconds;
            error = Record.Exception(() => OrvelPlugin.GetGCMRegistrationId());
        }))
        { IsBackground = true };
        worker.Start();
        Thread.Sleep(30);
        // No frame has run during the 30 ms, so the worker's call must still be waiting.
        Assert.Empty(ranOn);
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (worker.IsAlive && DateTime.UtcNow < deadline) app.ExecuteUIMethods();
        Assert.False(worker.IsAlive);
        Assert.Null(lost);

        Assert.Equal(3, answer);
        // Only the first handler notes its thread; the second throws at once, so one entry is
        // expected for two calls.
        Assert.Equal([mainThread], ranOn);
        // The stopwatch starts before the worker and the first frame comes after the sleep, so an
        // earlier answer would mean the worker did not wait.
        Assert.True(tookMs >= 30, $"the worker answered after {tookMs} ms, before the main thread ran its task");
        Assert.IsType<InvalidOperationException>(error);
    }
}
