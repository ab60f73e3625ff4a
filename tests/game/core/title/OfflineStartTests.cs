using Tidewake.Desktop.Driving;
using Tidewake.Engine.UI;
using Xunit;

namespace Tidewake.Tests.Game.Core;

/// <summary>The real game started against a server that refuses the connection: the title says that the game plays
/// offline, and says it over the title itself.</summary>
public sealed class OfflineStartTests
{
    const int FrameLimit = 1200;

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
        Assert.IsType<TitleForm>(FormManager.GetInstance()?.GetCurrentForm());
        var shown = new List<string>();
        for (int i = 0; i < 10; i++)
        {
            Assert.True(driver.Step());
            if (Toasts.Current is { } toast) shown.Add(toast);
        }
        Assert.Contains(BootForm.OfflineWord(), shown);
    }
}
