using Tidewake.Desktop.Driving;
using Tidewake.Engine.Net;
using Tidewake.Engine.UI;
using Tidewake.Server;
using Tidewake.Tools.Soak;
using Xunit;

namespace Tidewake.Tests.Game.Core;

/// <summary>The real game started without its server: the title says that the game plays offline, once its menu is up
/// and long enough to read, and why: a server that refuses the connection, or a built-in server that cannot open its
/// database, which is no fault of the network.</summary>
public sealed class OfflineStartTests
{
    const int FrameLimit = 1200;
    static readonly TimeSpan ReadingTime = TimeSpan.FromSeconds(6);

    [OwnProcessFact]
    public void AStartWithoutItsServerSaysOnTheTitleThatTheGamePlaysOffline()
    {
        // Nothing listens on the discard port of this machine: the connection is refused at once.
        using var driver = GameDriver.StartGame(new DriverOptions { Server = new Uri("http://127.0.0.1:9/"), FailOnFaults = false });
        string word = TheTitlesWord(driver);
        Assert.Equal(BootForm.OfflineWord(), word);
        Assert.Contains(MyFormBase.LT("サーバーにつながらないため、オフラインで遊びます。"), word, StringComparison.Ordinal);
    }

    [OwnProcessFact]
    public void AStartWhoseServerRepliesBeyondTheBoundSaysOnTheTitleThatTheGamePlaysOffline()
    {
        // Every reply runs past the bound on a reply's size, as an endless one would: each request of the start fails as a
        // failed connection does, and the player is told so, as for a refused connection.
        using var huge = new HugeReplyServer(WebFetch.MaxReplyBytes + (1L << 20), "chunked");
        using var driver = GameDriver.StartGame(new DriverOptions { Server = huge.Address, FailOnFaults = false });
        Assert.Equal(BootForm.OfflineWord(), TheTitlesWord(driver));
        Assert.True(huge.Replies > 0);
    }

    [OwnProcessFact]
    public void AStartWhoseBuiltInServerCannotOpenItsDatabaseSaysWhereItLiesAndThatTheSavesAreUntouched()
    {
        string folder = Directory.CreateTempSubdirectory("tidewake-no-database-").FullName;
        try
        {
            // A folder stands where the built-in server keeps its database.
            string database = Path.Combine(folder, ServerOptions.DatabaseFileName);
            Directory.CreateDirectory(database);
            using (var driver = GameDriver.StartGame(new DriverOptions { DataFolder = folder, FailOnFaults = false }))
            {
                string word = TheTitlesWord(driver);
                Assert.Equal("The game's built-in server cannot open its database, so the game plays offline for now. Your saves are untouched.\n" + database, word);
            }
            Assert.True(Directory.Exists(database));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Runs the start to the title's menu and answers the word shown over it, checking that it stays there as
    /// long as it takes to read.</summary>
    static string TheTitlesWord(GameDriver driver)
    {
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
        string word = Assert.IsType<string>(Toasts.Current);
        // It stays over the title the player now uses for as long as it takes to read.
        while (up.Elapsed < ReadingTime)
        {
            Assert.True(driver.Step());
            Thread.Sleep(20);
        }
        Assert.Equal(word, Toasts.Current);
        return word;
    }
}
