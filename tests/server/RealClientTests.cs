/*
 * Drives the engine's service client through login, clock, game data, friends, scores and deferred
 * requests, and checks what it parses from the replies. Each test calls Open first, which builds a
 * server rig and points process-wide state (settings, config, web transport, the OrvelBase
 * instance) at it; Dispose undoes this. Static calls such as OrvelBase.ConnectAsync therefore
 * share a queue with the installed service, whose count the tests read. Some tests also send
 * requests through the rig itself, to play a second player beside the service's own.
 */
using Tidewake.Engine.Net;
using Tidewake.Server;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Server;

/// <summary>The game's own service client against the stand-in server, over HTTP on loopback.</summary>
public sealed class RealClientTests : IDisposable
{
    private readonly ClientService service = new();
    /// <summary>
    /// Captured by the field initialisers when the test object is built, so before Open overwrites
    /// them; Dispose puts these values back.
    /// </summary>
    private readonly IApplication? app = IApplication.GetCurrentApp();
    private readonly Settings settings = Settings.Current;
    private readonly (int Pid, int Type) config = (Config.PID, Config.APPLI_TYPE);

    /// <summary>
    /// Stays null until Open has built it, hence the null-conditional call in Dispose.
    /// </summary>
    private ServerRig rig = null!;

    private void Open(string transport)
    {
        // The rig comes first because the settings and the service's Init below take its root
        // address.
        rig = new ServerRig(transport);
        // In process, the engine's web requests reach the server as the desktop wires them.
        if (transport == ServerRig.IN_PROCESS) WebFetch.Transport = new InProcessHandler(rig.Server);
        IApplication.Init(null!);
        Settings.Current = new Settings { CommonServerDev = rig.Root, CommonServerPub = rig.Root };
        (Config.PID, Config.APPLI_TYPE) = (100, 2);
        Http.Reset();
        ClockTime.Reset();
        OrvelBase.ResetInstance();
        OrvelBase.SetInstance(service);
        service.Init(208, rig.Root, rig.Root, null, 0);
    }

    /// <summary>
    /// The transport is replaced whichever one the test used, and before the rig goes, so that no
    /// later request reaches a disposed server through the in-process handler.
    /// </summary>
    public void Dispose()
    {
        ClockTime.Reset();
        OrvelBase.ResetInstance();
        Http.Reset();
        Settings.Current = settings;
        (Config.PID, Config.APPLI_TYPE) = config;
        IApplication.Init(app!);
        WebFetch.Transport = new SocketsHttpHandler { AllowAutoRedirect = true };
        rig?.Dispose();
    }

    [Theory]
    [MemberData(nameof(ServerRig.Transports), MemberType = typeof(ServerRig))]
    public void TheClientLogsInSetsItsClockAndKeepsARecord(string transport)
    {
        Open(transport);
        Assert.True(service.ConnectLogin(true, false));
        Assert.True(service.IsLogin());
        Assert.NotEqual("", service.GetUserId());
        Assert.InRange(ClockTime.GetTime() - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), -5000, 5000);
        service.ConnectTime();
        Assert.Equal(208, service.GetLatestVersion());

        // Sealed with the server's own key and taken from a house force, because the server
        // refuses a d0 that does not open or fails its layout check.
        byte[] force = ForceSeal.Seal(HouseForces.All().First().Plain, rig!.Options.NetBattleKey);
        var mine = new GameDataRecord(0, true);
        mine.Add("v0", 42L);
        mine.Add("d0", force);
        // The outer spaces are lost on the round trip and the apostrophe survives, as the fetch
        // below expects.
        mine.Add("s0", " Cap'n ");
        service.ConnectGameData(mine);

        var fetch = new GameDataRecord(int.Parse(service.GetFriendId(), System.Globalization.CultureInfo.InvariantCulture), 0, true);
        fetch.Add("v0");
        fetch.Add("d0");
        fetch.Add("s0");
        // Never written by this player, so it must read as 0 rather than fail.
        fetch.Add("v7");
        GameDataRecord got = service.ConnectGameData(fetch);
        Assert.True(got.Exist());
        Assert.Equal(42L, got.GetValue("v0"));
        Assert.Equal(force, got.GetData("d0"));
        Assert.Equal("Cap'n", got.GetString("s0"));
        Assert.Equal(0L, got.GetValue("v7"));
    }

    [Fact]
    public void TheGamesFriendAndScoreCallsAreAnsweredAsTheyParseThem()
    {
        Open(ServerRig.IN_PROCESS);
        // Bo is played by the rig's raw requests and Ann by the service, which logs in as a
        // separate user.
        string bo = rig.Login()[3];
        rig.Ok(rig.Call("friend/regist_friend.php", ServerRig.Pair("name", "Bo Tide") + ServerRig.Pair("m", "75")));
        string boUser = rig.UserId!;
        Assert.True(service.ConnectLogin(true, false));

        var friends = new MyFriend();
        friends.CgiRegistFriend("Ann & Co\b", 30);
        friends.SetFriendName("Ann & Co\b");
        // Spaces around the number must not spoil the search. The name comes back with a trailing
        // backspace character that Bo never registered.
        Friend found = friends.CgiSearchFriend(" " + bo + " ");
        Assert.Equal((bo, "Bo Tide\b", 75), (found.friendId_, found.name_, found.minute_));
        Assert.Null(friends.CgiSearchFriend("999999999"));
        friends.CgiApplyFriend(bo);

        rig.UserId = boUser;
        rig.Ok(rig.Call("friend/friend_approve.php", ServerRig.Pair("friendid", service.GetFriendId()) + ServerRig.Pair("max", "10")));
        Friend friend = Assert.Single(friends.CgiGetFriendList());
        Assert.Equal((bo, Friend.STATE_FRIEND), (friend.friendId_, friend.state_));
        Assert.Empty(friends.applyList_);
        string[] annSeen = rig.OkText(rig.Call("friend/friend_get.php")).Split('|');
        // The other player sees the name without its backspace, and escaped so that the ampersand
        // survives.
        Assert.Equal("Ann & Co", Uri.UnescapeDataString(annSeen[1]));

        // The ranking screen sends its full score addresses; the service sends them to the game's scripts.
        string scores = "https://portal.tidewake.invalid/Qw3vRb8n/gm100/";
        // The first line gives place and number of players for the week, then for all time: a lone
        // player is 1 of 1 in both. The second line is the best score.
        string[] mine = System.Text.Encoding.UTF8.GetString(OrvelBase.Connect(scores + "regist_score.php?&pid=100&ver=208&m=0&s=4200&r=0")!).Split('\n');
        Assert.Equal(("1|1,1|1", "4200"), (mine[0], mine[1]));
        // Page -1 asks for the page that holds the player. The answer is page 0, with -1 because
        // no page follows.
        string[] page = System.Text.Encoding.UTF8.GetString(OrvelBase.Connect(scores + "ranking.php?&pid=100&ver=208&m=0&r=3&p=-1")!).Split('\n');
        Assert.Equal("0,-1", page[0]);
        Assert.StartsWith("1|4200|", page[1], StringComparison.Ordinal);
    }

    [Fact]
    public void ARequestDeferredWhileTheServerIsDownArrivesLater()
    {
        Open(ServerRig.HTTP);
        Assert.True(service.ConnectLogin(true, false));

        rig.Stop();
        // With the server down the attempt fails and the request must stay queued, so the count is
        // 1 and not 0.
        OrvelBase.ConnectAsync("user_counter.php?" + OrvelBase.MakeQuery("values", "deferred+4"), null, -1, -1);
        service.RunDeferred();
        Assert.Equal(1, service.GetAsyncConnectNum());

        rig.Start();
        service.RunDeferred();
        Assert.Equal(0, service.GetAsyncConnectNum());
        // Exactly 4 shows that the failed attempt added nothing and the later one was counted
        // once.
        Assert.Equal(4L, rig.Server.Store.Run(db => db.Scalar("SELECT total FROM counters WHERE kind = 1 AND owner = $0 AND name = 'deferred'", service.GetUserId())));
    }

    [Fact]
    public void ADeferredRequestOutlivesARestartAndArrivesOnceTheServerIsBack()
    {
        Open(ServerRig.HTTP);
        Assert.True(service.ConnectLogin(true, false));
        string userId = service.GetUserId();

        rig.Stop();
        OrvelBase.ConnectAsync("user_counter.php?" + OrvelBase.MakeQuery("values", "kept+2"), null, -1, -1);
        service.RunDeferred();
        // Taken while the request still waits, so the stored state carries both the queue and the
        // user id.
        byte[] state = service.Write();

        // The game starts again on its stored state; the login's after-work sends what waited.
        var next = new ClientService();
        OrvelBase.ResetInstance();
        OrvelBase.SetInstance(next);
        next.Init(208, rig.Root, rig.Root, state, 0);
        Assert.Equal(1, next.GetAsyncConnectNum());
        rig.Start();
        TestApp app = Bare.App([]);
        // Nothing calls RunDeferred here: the login itself has to empty the queue.
        RunWhileFramesGoOn(app, () => Assert.True(next.ConnectLogin(true, false)));
        Assert.Equal(userId, next.GetUserId());
        Assert.Equal(0, next.GetAsyncConnectNum());
        Assert.Equal(2L, Counted(userId, "kept"));

        // Deferred while the server is away again, then sent by the application's background thread.
        rig.Stop();
        OrvelBase.ConnectAsync("user_counter.php?" + OrvelBase.MakeQuery("values", "later+5"), null, 3, -1);
        // This attempt fails against the stopped server and leaves the request for the background
        // thread.
        RunWhileFramesGoOn(app, next.RunDeferred);
        Assert.Equal(1, next.GetAsyncConnectNum());
        rig.Start();
        app.StartAsyncConnectThread();
        long started = Environment.TickCount64;
        // Frames go on until the queue is empty or ten seconds pass; the assertion after the loop
        // tells the two apart.
        while (next.GetAsyncConnectNum() > 0 && Environment.TickCount64 - started < 10000)
        {
            app.ExecuteUIMethods();
            Thread.Sleep(5);
        }
        Assert.Equal(0, next.GetAsyncConnectNum());
        Assert.Equal(5L, Counted(userId, "later"));
    }

    private object? Counted(string userId, string name) =>
        rig.Server.Store.Run(db => db.Scalar("SELECT total FROM counters WHERE kind = 1 AND owner = $0 AND name = $1", userId, name));

    /// <summary>Runs a request on a worker while this thread goes on drawing frames, as the game does.</summary>
    private static void RunWhileFramesGoOn(TestApp app, Action request)
    {
        Exception? failure = null;
        // The exception is recorded because one that escaped a plain thread would end the whole
        // test process.
        var worker = new Thread(() => failure = Record.Exception(request));
        worker.Start();
        int frames = 0;
        // 2000 frames of at least 5 ms allow about ten seconds, after which a hung request fails
        // the test instead of blocking it.
        while (worker.IsAlive && frames < 2000)
        {
            app.ExecuteUIMethods();
            frames++;
            Thread.Sleep(5);
        }
        Assert.False(worker.IsAlive);
        Assert.Null(failure);
    }

    /// <summary>
    /// Saving does nothing, so state passes between clients only through Write and Init.
    /// RunDeferred works the queue on the caller's thread, at a moment the test picks.
    /// </summary>
    private sealed class ClientService : OrvelBase
    {
        public override void Save()
        {
        }

        public override void SaveAll()
        {
        }

        public void RunDeferred() => ExecuteConnectTask();
    }
}
