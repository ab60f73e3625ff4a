using System.Globalization;
using System.Text;
using Tidewake.Desktop;
using Tidewake.Engine.Net;
using Tidewake.Server;
using Xunit;

namespace Tidewake.Tests.Server;

public sealed class ServerWiringTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewake-wiring-" + Guid.NewGuid().ToString("N"));

    public ServerWiringTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        WebFetch.Transport = new SocketsHttpHandler { AllowAutoRedirect = true };
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheGameReachesTheInProcessServerWithItsOwnKeys()
    {
        var settings = new Settings { QueryKey = [1, 2, 3], PostMark = 7 };
        ServerOptions options = ServerWiring.OptionsFor(folder, settings);
        Assert.Equal([1, 2, 3], options.QueryKey);
        Assert.Equal((7, folder), (options.PostMark, options.DataFolder));

        using GameServer? server = ServerWiring.Connect(new DesktopOptions(folder, null, null, false), settings);
        Assert.NotNull(server);
        Assert.Equal("http://game.tidewake.local/", settings.GameServerPubHost);
        Assert.True(File.Exists(Path.Combine(folder, ServerOptions.DatabaseFileName)));
        using WebFetch fetch = WebFetch.Get(settings.GameServerPubHost + "android/gm100/cgi/get_time.php?_ts=20261228120000");
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!fetch.IsDone && waited.ElapsedMilliseconds < 5000) Thread.Sleep(5);
        Assert.Equal("", fetch.Error);
        long seconds = long.Parse(Encoding.UTF8.GetString(fetch.Body), CultureInfo.InvariantCulture);
        Assert.InRange(seconds, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 60, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 1);
    }

    [Fact]
    public void ANamedServerTakesEveryScriptAndNothingRunsInProcess()
    {
        var settings = new Settings();
        HttpMessageHandler before = WebFetch.Transport;
        Assert.Null(ServerWiring.Connect(new DesktopOptions(folder, null, new Uri("http://127.0.0.1:8480"), false), settings));
        Assert.Same(before, WebFetch.Transport);
        Assert.False(File.Exists(Path.Combine(folder, ServerOptions.DatabaseFileName)));
        string[] bases = [settings.GameServerDevHost, settings.GameServerPubHost, settings.CommonServerDev, settings.CommonServerPub];
        Assert.All(bases, address => Assert.Equal("http://127.0.0.1:8480/", address));
        // The support script lies on the portal's path.
        Assert.Equal("http://127.0.0.1:8480", settings.PortalServer);

        ServerWiring.NameServer(settings, new Uri("https://isle.example/shared"));
        Assert.Equal("https://isle.example/shared/", settings.CommonServerPub);
    }
}
