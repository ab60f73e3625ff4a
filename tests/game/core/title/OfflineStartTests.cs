using Tidewake.Desktop.Driving;
using Tidewake.Engine.UI;
using Xunit;

namespace Tidewake.Tests.Game.Core;

/// <summary>The real game started against a server that refuses the connection: the title says that the game plays
/// offline, once its menu is up and long enough to read.</summary>
public sealed class OfflineStartTests
{
    const int FrameLimit = 1200;
    static readonly TimeSpan ReadingTime = TimeSpan.FromSeconds(6);

    [OwnProcessFact]
    public void AStartWithoutItsServerSaysOnTheTitleThatTheGamePlaysOffline()
    {
        // Nothing listens on the discard port of this machine: the connection is refused at once.
        using var driver = GameDriver.StartGame(new DriverOptions { Server = new Uri("http://127.0.0.1:9/"), FailOnFaults = false });
        int frames = 0;
        while (frames < FrameLimit && FormManager.GetInstance()?.GetCurrentForm() is not TitleForm)
        {
            Assert.True(driver.Step());
            frames++;
        }
        TitleForm title = Assert.IsType<TitleForm>(FormManager.GetInstance()?.GetCurrentForm());
        // The intro runs some seconds before the logo and the menu show; the word must not be spent on it.
        while (frames < FrameLimit && title.processStep_ == 0)
        {
            Assert.True(driver.Step());
            // The window's own pace, twenty frames a second.
            Thread.Sleep(50);
            frames++;
        }
        Assert.NotEqual(0, title.processStep_);
        var up = System.Diagnostics.Stopwatch.StartNew();
        Assert.True(driver.Step());
        Assert.Equal(BootForm.OfflineWord(), Toasts.Current);
        // It stays over the title the player now uses for as long as it takes to read.
        while (up.Elapsed < ReadingTime)
        {
            Assert.True(driver.Step());
            Thread.Sleep(20);
        }
        Assert.Equal(BootForm.OfflineWord(), Toasts.Current);
    }
}
