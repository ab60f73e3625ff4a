/*
 * Runs the client's login, game data, clock and queued requests against a GameServer, once over
 * loopback HTTP and once inside the process through WebFetch.Transport. Each test points the
 * settings and Init at the server, logs in, stores a GameDataRecord, then reads it back with a
 * second record that names the same keys. Served owns the server, its web host and its data
 * folder; the folder outlives Close, so a server can go away and return with its data.
 */
using Microsoft.AspNetCore.Builder;
using Tidewake.Engine.Net;
using Tidewake.Server;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

/// <summary>The real client against the stand-in server over HTTP on loopback.</summary>
public class StandInServerTests
{
    /// <summary>
    /// Holds one server that can be opened and closed repeatedly on the same folder; Dispose closes
    /// it and removes the folder.
    /// </summary>
    sealed class Served : IDisposable
    {
        /// <summary>
        /// The fresh GUID keeps runs at the same time out of each other's data.
        /// </summary>
        public readonly string Folder = Path.Combine(Path.GetTempPath(), "tidewake-client-" + Guid.NewGuid().ToString("N"));
        GameServer? server_;
        WebApplication? web_;
        /// <summary>
        /// Empty until Open; afterwards it ends in exactly one slash, as script names are joined to
        /// it directly.
        /// </summary>
        public string Url = "";

        public void Open(string listen)
        {
            server_ = new GameServer(new ServerOptions(Folder) { LatestVersion = 209 });
            web_ = ServerHost.Build(server_, listen);
            // The host must be running before its address is read: with port 0 the real port is
            // known only once it listens.
            web_.StartAsync().GetAwaiter().GetResult();
            Url = ServerHost.Addresses(web_).First().TrimEnd('/') + "/";
        }

        public void Close()
        {
            // Requests stop before the game server they use is disposed. Clearing the fields makes
            // a second Close, such as the one from Dispose, do nothing.
            web_?.StopAsync().GetAwaiter().GetResult();
            (web_ as IDisposable)?.Dispose();
            server_?.Dispose();
            web_ = null;
            server_ = null;
        }

        public void Dispose()
        {
            Close();
            // Deleting a missing folder throws, so a Served that never got one is let through.
            if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
        }
    }

    [Fact]
    public void LogsInSetsTheClockKeepsARecordAndDeliversADeferredRequest()
    {
        using var served = new Served();
        Directory.CreateDirectory(served.Folder);
        served.Open("http://127.0.0.1:0");
        using var fixture = new ServiceFixture(init: false);
        Settings.Current.CommonServerDev = served.Url;
        Settings.Current.CommonServerPub = served.Url;
        TestService service = fixture.Service;
        service.Init(208, served.Url, served.Url, null, 0);

        Assert.True(service.ConnectLogin(true, false));
        Assert.True(service.CheckUserId());
        // The number is the server's LatestVersion from Open, not the 208 the client gave to Init.
        Assert.Equal(209, service.GetLatestVersion());
        Assert.InRange(ClockTime.GetTime() - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), -5000, 5000);
        // Init had queued the start counters; after the login none may be left waiting.
        Assert.Empty(service.GetCounters(true));

        // The first 1500 bytes are random and the rest zero, so the record mixes data that packs
        // badly with data that packs well; the fixed seed repeats the same bytes in each run.
        byte[] blob = new byte[3000];
        new Random(5).NextBytes(blob.AsSpan(0, 1500));
        var mine = new GameDataRecord(1, true);
        // d1: any data; d0 holds only online-battle forces.
        mine.Add("d1", blob);
        mine.Add("v0", 42);
        mine.Add("s1", "Captain O'Hara");
        service.ConnectGameData(mine);

        // Keys added without values ask for them, and the reply is the record that carries the
        // answers.
        var ask = new GameDataRecord(mine.GetFriendId(), 1, true);
        ask.Add("d1");
        ask.Add("v0");
        ask.Add("s1");
        GameDataRecord got = service.ConnectGameData(ask);
        Assert.True(got.Exist());
        Assert.Equal(blob, got.GetData("d1"));
        Assert.Equal(42, got.GetValue("v0"));
        Assert.Equal("Captain O'Hara", got.GetString("s1"));

        // The port was picked by the system, so the address is kept: the queued request can only
        // be delivered if the server returns to the same port.
        string listen = served.Url.TrimEnd('/');
        served.Close();
        var later = new GameDataRecord(mine.GetFriendId(), 2, true);
        later.Add("v1", 7);
        // ConnectAsync takes raw bytes, so the body is packed by hand: the integer 1, then the one
        // record.
        var body = new ByteArrayOutputStream();
        StreamUtil.WriteInt(body, 1);
        later.Pack(body);
        OrvelBase.ConnectAsync("gamedata.php?mode=set", body.ToByteArray(), -1, -1);
        // With the server closed the request fails but stays queued, so the count is still 1 and
        // an error code is left.
        service.ExecuteConnectTask();
        Assert.Equal(1, service.GetAsyncConnectNum());
        Assert.NotEqual(0, Http.GetErrorCode());

        served.Open(listen);
        service.ExecuteConnectTask();
        Assert.Equal(0, service.GetAsyncConnectNum());
        // An empty queue alone would not show that the value arrived, so it is read back from the
        // server.
        var check = new GameDataRecord(mine.GetFriendId(), 2, true);
        check.Add("v1");
        Assert.Equal(7, service.ConnectGameData(check).GetValue("v1"));
    }

    [Fact]
    public void TheServerInsideTheProcessAnswersTheDefaultAddresses()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-client-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The transport is static and shared, so it is kept here and put back at the end.
        HttpMessageHandler before = WebFetch.Transport;
        var server = new GameServer(new ServerOptions(folder));
        try
        {
            WebFetch.Transport = new InProcessHandler(server);
            using var fixture = new ServiceFixture(init: false);
            // Replaces the settings the fixture left with fresh ones, so that the default
            // addresses are the ones under test.
            Settings.Current = new Settings();
            string host = Settings.Current.GameServerDevHost;
            fixture.Service.Init(208, host, host, null, 0);

            Assert.True(fixture.Service.ConnectLogin(true, false));
            var mine = new GameDataRecord(3, true);
            mine.Add("d1", [1, 2, 3]);
            fixture.Service.ConnectGameData(mine);
            var ask = new GameDataRecord(mine.GetFriendId(), 3, true);
            ask.Add("d1");
            Assert.Equal(new byte[] { 1, 2, 3 }, fixture.Service.ConnectGameData(ask).GetData("d1"));
            fixture.Service.ConnectTime();
            Assert.InRange(ClockTime.GetTime() - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), -5000, 5000);
        }
        finally
        {
            // Put back before the server is disposed, so no later request can reach a closed
            // server through it.
            WebFetch.Transport = before;
            server.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }
}
