/*
 * Checks that the online service's state survives being written to bytes and read back. Most tests
 * change the service of a ServiceFixture, take its bytes with Write or WriteGame, and hand them to
 * a fresh TestService through Init or LoadGame. The flag word is split between the two records:
 * the low 16 bits go with the service's own state, the high 16 bits with the game save. The rest
 * covers a start against the loopback server, and a service or static instance that was not
 * initialised.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public class ServiceStateTests
{
    [Fact]
    public void TheStateRecordReadsBackAndLosesOnlyTheGameFlags()
    {
        using var fixture = new ServiceFixture();
        fixture.Service.UserId = "u1";
        // One flag from each half of the word: 0x0004 belongs to the system half and must come
        // back, 0x10000 to the game half and must not.
        fixture.Service.On(0x0004 | 0x10000);
        fixture.Service.AccessCounter(1, "x", -2, false);
        // A static call, yet the request lands in this fixture's service: the bytes written next
        // carry it, with 3 and -1 as its count and day limits.
        OrvelBase.ConnectAsync("gift.php?pw=a", [5], 3, -1);
        byte[] state = fixture.Service.Write();

        var again = new TestService();
        // Init both restores the record and counts a start, so the fixture's own Init is the first
        // and this one makes the count 2.
        again.Init(208, fixture.Server.Url, fixture.Server.Url, state, 0);

        Assert.Equal("u1", again.GetUserId());
        Assert.Equal(-1, again.AccountType);
        Assert.Equal(2, again.GetStartCount());
        Assert.True(again.Check(0x0004));
        Assert.False(again.Check(0x10000));
        // A counter prints as its name and signed amount, so "x" with -2 reads "x-2".
        Assert.Equal("x-2", string.Join(",", again.GetCounters(false).Select(c => c.ToString())));
        // The second start counts only "boot".
        Assert.Equal("first_boot+1,boot+2", string.Join(",", again.GetCounters(true).Select(c => c.ToString())));
        OrvelBase.ConnectTask task = Assert.Single(again.GetConnectTasks());
        Assert.Equal([5], task.send_!);
        Assert.Equal((3, -1), (task.countMax_, task.dayMax_));
    }

    [Fact]
    public void NothingIsWrittenBeforeInitAndNothingReadFromEmptyData()
    {
        var service = new TestService();
        // Without Init the record is empty, and Load must take empty and null alike, leaving the
        // user ID "" and the package ID -1.
        Assert.Empty(service.Write());
        service.Load([]);
        service.Load(null);
        Assert.Equal(("", -1), (service.GetUserId(), service.GetPackageId()));
    }

    [Fact]
    public void GameFlagsTravelWithTheGameSave()
    {
        using var fixture = new ServiceFixture();
        fixture.Service.On(0x10000 | 0x0001);
        // Only the high half is written here: of 0x10001 the other service gets 0x10000.
        byte[] game = fixture.Service.WriteGame();

        var other = new TestService();
        other.LoadGame(game);
        Assert.True(other.Check(0x10000));
        Assert.False(other.Check(0x0001));

        // A new game clears the game half alone, so 0x0001 stays set.
        fixture.Service.NewGame(false);
        Assert.False(fixture.Service.Check(0x10000));
        Assert.True(fixture.Service.Check(0x0001));
    }

    [Fact]
    public void SystemBitsInADamagedGameRecordLeaveTheSystemStateAsItWas()
    {
        using var fixture = new ServiceFixture();
        fixture.Service.On(0x0001);
        // Taken before the damaged load, to compare the whole system record byte for byte
        // afterwards.
        byte[] system = fixture.Service.Write();
        byte[] game = fixture.Service.WriteGame();
        // One flipped bit in the game record's flag word, in the system half.
        game[3] ^= 0x40;

        fixture.Service.LoadGame(game);
        Assert.False(fixture.Service.Check(0x0040));
        Assert.True(fixture.Service.Check(0x0001));
        Assert.Equal(system, fixture.Service.Write());
        // The game half of the same word still loads.
        fixture.Service.LoadGame([0, 2, 0, 0]);
        // Read high byte first, the bytes 0, 2, 0, 0 make 0x00020000, a bit of the game half.
        Assert.True(fixture.Service.Check(0x20000));
    }

    [Fact]
    public void AnAccountOfTheDevelopmentServerKeepsTheDevelopmentServers()
    {
        using var fixture = new ServiceFixture();
        // The public address is made different from the fixture's, so the last assertion can tell
        // which of the two was chosen.
        Settings.Current.CommonServerPub = "https://common.invalid/";
        fixture.Service.AccountType = 0;
        byte[] state = fixture.Service.Write();

        var again = new TestService();
        // The account type 0 comes from the state, not from a setter, and selects the first host;
        // Init adds the scheme and the closing slash to it.
        again.Init(208, "dev.invalid:8080", "pub.invalid", state, 0);

        Assert.Equal("http://dev.invalid:8080/", again.Host);
        Assert.Equal(0, again.AccountType);
        Assert.Equal(fixture.Server.Url, again.GetCommonServer());
    }

    [Fact]
    public void StartLogsInTakesTheNewAppListOnceARun()
    {
        using var fixture = new ServiceFixture();
        var list = new ByteArrayOutputStream();
        StreamUtil.WriteInt(list, 40);
        StreamUtil.WriteString(list, "0,2\n7,Seventh Isle");
        fixture.Server.Handler = r => r.Script switch
        {
            "login.php" => ServiceFixture.LoginReply(),
            "appli.php" => LoopbackServer.Ok(list.ToByteArray()),
            _ => LoopbackServer.Ok(""),
        };

        // The second call must find the login and the list already done, which the single request
        // to each script proves.
        fixture.Service.Start();
        fixture.Service.Start();

        Assert.True(fixture.Service.IsLogin());
        Assert.Equal([100, 100], fixture.Service.GetSystemStartProgress());
        Assert.Equal("Seventh Isle", Assert.Single(fixture.Service.GetAppList(false, false)).Name);
        Assert.Single(fixture.Server.RequestsTo("login.php"));
        Assert.Single(fixture.Server.RequestsTo("appli.php"));
    }

    [Fact]
    public void ReservationsAndProgressOnlyRise()
    {
        var service = new TestService();
        // True raises the reservation to 2, and the later false must not lower it; likewise
        // progress 150 is capped at 100 and the later 20 is ignored.
        service.SetReserveSave(true);
        service.SetReserveSave(false);
        service.SetSystemStartProgress(150);
        service.SetSystemStartProgress(20);

        Assert.Equal(2, service.reserveSave);
        Assert.Equal(100, service.GetSystemStartProgress()[0]);
    }

    [Fact]
    public void StartBeforeInitFailsAndTheDummyIsOneAndSavesNothing()
    {
        var service = new TestService();
        Assert.Equal("OrvelServiceが初期化されていません", Assert.Throws<InvalidOperationException>(service.Start).Message);

        using var fixture = new ServiceFixture(init: false);
        // With no instance set, GetInstance makes the dummy and keeps it, so a second call returns
        // the same object; its saves need only return without throwing.
        OrvelBase.ResetInstance();
        OrvelBase dummy = OrvelBase.GetInstance();
        Assert.IsType<OrvelDummy>(dummy);
        Assert.Same(dummy, OrvelBase.GetInstance());
        dummy.Save();
        dummy.SaveAll();
    }
}
