using Tidewake.Engine.Net;
using Tidewake.Tests.Game.Core;
using Tidewake.Desktop.Driving;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Menu.Online;

/// <summary>The online battles' data screen on the real game, driven frame by frame: its network thread is waited out
/// within the frame that starts it, so a slow server costs the play no frames, and the frames the upload takes are the
/// same on a loaded machine as on a quiet one.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game.</remarks>
public sealed class NetWorkerPlayTests(ITestOutputHelper output)
{
    /// <summary>Every request held back by the delay before it goes on to the server, as a busy machine or network holds it.</summary>
    sealed class SlowTransport(HttpMessageHandler server, TimeSpan delay) : DelegatingHandler(server)
    {
        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            await Task.Delay(delay, cancel);
            return await base.SendAsync(request, cancel);
        }
    }

    [OwnProcessFact]
    public void TheUploadOfTheForceTakesTheSameFramesWhateverTheServersDelay()
    {
        NewGamePlay.Run(output, new DriverOptions { FailOnFaults = false, SkipDrawing = true }, (driver, desk) =>
        {
            HttpMessageHandler server = WebFetch.Transport;
            int Upload(TimeSpan delay)
            {
                WebFetch.Transport = new SlowTransport(server, delay);
                try
                {
                    SubForm screen = SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_SEND);
                    ScreenDesk.Push(screen);
                    int frames = 0;
                    for (; frames < 2000 && FormManager.GetInstance().GetFormIndex(screen) >= 0; frames++) driver.Step();
                    Assert.Equal(SubForm.THSTATE_SUCCESS, screen.threadState_);
                    Assert.Same(AppData.GetInstance().frmGame_, FormManager.GetInstance().GetTopForm());
                    return frames;
                }
                finally
                {
                    WebFetch.Transport = server;
                }
            }

            int quick = Upload(TimeSpan.Zero);
            int slow = Upload(TimeSpan.FromMilliseconds(400));
            output.WriteLine($"the upload took {quick} frames, and {slow} with every request held 400 ms");
            Assert.Equal(quick, slow);
        }, seed: 1);
    }
}
