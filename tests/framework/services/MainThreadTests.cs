/*
 * Starts a request on a worker thread while the test thread plays the main thread, calling
 * ExecuteUIMethods frame by frame until the worker ends.
 */
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public class MainThreadTests
{
    [Fact]
    public void AWorkerRequestRunsItsStepsOnTheMainThreadWhileFramesGoOn()
    {
        using var fixture = new ServiceFixture(init: false);
        TestApp app = Bare.App([]);
        fixture.Server.Handler = _ =>
        {
            Thread.Sleep(300);
            return LoopbackServer.Ok("late");
        };
        byte[]? reply = null;
        var worker = new Thread(() => reply = Http.Connect(fixture.Server.Url + "time.php", null, true));
        worker.Start();

        int frames = 0;
        while (worker.IsAlive)
        {
            app.ExecuteUIMethods();
            frames++;
            Thread.Sleep(5);
        }

        Assert.Equal("late", System.Text.Encoding.UTF8.GetString(reply!));
        // The reply takes 300 ms and a frame sleeps 5, so about 60 frames fit; a blocked main
        // thread would manage only a few.
        Assert.True(frames > 20, frames + " frames");
    }
}
