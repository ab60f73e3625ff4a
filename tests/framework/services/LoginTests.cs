/*
 * Checks logging in through ConnectLogin against a loopback server: what is sent, what is kept
 * from the reply, and how failures surface. A ServiceFixture installs a fresh service, the handler
 * scripts the replies, and the recorded requests show their order. A successful login takes the
 * ids and clock from the reply and then sends the pending counts to counter.php. The remaining
 * tests cover logins started by another request, by two threads, or again while logged in.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public class LoginTests
{
    [Fact]
    public void AFirstLoginStoresTheIdsSetsTheClockAndSendsTheCountsAfterwards()
    {
        using var fixture = new ServiceFixture();
        Config.DEBUG = false;
        // The reply's lines are version 210, server time, user id, friend id, package 3, an empty
        // line and the arguments.
        fixture.Server.Handler = r => r.Script == "login.php" ? ServiceFixture.LoginReply("12,0x1F,abc") : LoopbackServer.Ok("");
        int savesBefore = fixture.Service.Saves;

        Assert.True(fixture.Service.ConnectLogin(false, false));

        SeenRequest login = fixture.Server.Requests[0];
        // The service has no user id yet, so the parameter is left out rather than sent empty.
        Assert.False(login.Query.ContainsKey("userid"));
        Assert.Equal("0", login.Query["r"]);
        Assert.Equal(("u7001", "4242", 3, 210), (fixture.Service.GetUserId(), fixture.Service.GetFriendId(), fixture.Service.GetPackageId(), fixture.Service.GetLatestVersion()));
        Assert.Equal(["12", "0x1F", "abc"], fixture.Service.GetArguments());
        // 0x1F is 1 * 16 + 15 = 31, and abc, which is no number, reads as 0 instead of failing.
        Assert.Equal([12, 31, 0], fixture.Service.GetArgumentsInt());
        Assert.Equal(1, fixture.Service.AccountType);
        // The clock starts from the server time in the reply and runs on, so the check allows five
        // seconds for the rest of the login.
        Assert.InRange(ClockTime.GetTime() - 1_700_000_000_000L, 0, 5000);
        Assert.True(fixture.Service.Saves > savesBefore);
        Assert.True(fixture.Service.IsLogin());
        Assert.Equal(["login.php", "counter.php"], fixture.Server.Requests.Select(r => r.Script));
        Assert.Equal("first_boot+1,boot+1", fixture.Server.Requests[1].Query["values"]);
    }

    [Fact]
    public void AFiveLineReplyLeavesTheArgumentsEmpty()
    {
        using var fixture = new ServiceFixture();
        // The five lines are version, time, user id, friend id and package; the arguments may be
        // missing altogether.
        fixture.Server.Handler = _ => LoopbackServer.Ok("1\n2\nu\n3\n4");

        Assert.True(fixture.Service.ConnectLogin(true, false));
        Assert.Empty(fixture.Service.GetArguments());
    }

    [Theory]
    [InlineData("1\n2\nu\n3")]
    [InlineData("1\nnow\nu\n3\n4")]
    [InlineData("1\n2\nu 7&x=1\n3\n4")]
    [InlineData("1\n2\nu7\n3a\n4")]
    public void AShortOrMalformedReplyFailsWhateverTheLevel(string reply)
    {
        using var fixture = new ServiceFixture();
        fixture.Server.Handler = _ => LoopbackServer.Ok(reply);

        Assert.ThrowsAny<Exception>(() => fixture.Service.ConnectLogin(false, false));
        Assert.False(fixture.Service.IsLogin());
        // Nothing of the reply is kept: an id out of form would make the next start take the system save for damaged.
        Assert.Equal(("", ""), (fixture.Service.GetUserId(), fixture.Service.GetFriendId()));
    }

    [Fact]
    public void AFailedLoginIsToleratedAtLevelZeroUnlessEnforced()
    {
        using var fixture = new ServiceFixture();
        fixture.Server.Handler = _ => LoopbackServer.Ng(9, "closed");

        // A refusal by the server comes back as false here, unlike a malformed reply, which throws
        // even when the login isn't enforced. Passing true as the first argument makes the refusal
        // throw too.
        Assert.False(fixture.Service.ConnectLogin(false, false));
        Assert.False(fixture.Service.IsLogin());
        Assert.Throws<IOException>(() => fixture.Service.ConnectLogin(true, false));
    }

    [Fact]
    public void ARequestLogsInFirstWhenNeeded()
    {
        using var fixture = new ServiceFixture();
        fixture.Server.Handler = r => r.Script switch
        {
            "login.php" => ServiceFixture.LoginReply(),
            "gift.php" => LoopbackServer.Ok("medal 5\n\n  \nbonus\n"),
            _ => LoopbackServer.Ok(""),
        };

        // Blank lines and lines of spaces are dropped from the list.
        Assert.Equal(["medal 5", "bonus"], fixture.Service.ConnectGift("CODE"));
        Assert.Equal(["login.php", "counter.php", "gift.php"], fixture.Server.Requests.Select(r => r.Script));
        Assert.Equal("u7001", fixture.Server.RequestsTo("gift.php")[0].Query["userid"]);
    }

    [Fact]
    public void TwoThreadsThatFindNoLoginSendOneLogin()
    {
        using var fixture = new ServiceFixture();
        fixture.Server.Handler = r =>
        {
            if (r.Script != "login.php") return LoopbackServer.Ok("");
            // The pause keeps the first login running while the second thread calls in. Had it
            // already finished, the second call would count as a login asked for while logged in,
            // which sends another request.
            Thread.Sleep(200);
            return ServiceFixture.LoginReply();
        };

        var threads = Enumerable.Range(0, 2).Select(_ => new Thread(() => fixture.Service.ConnectLogin(false, false))).ToArray();
        foreach (var t in threads) t.Start();
        foreach (var t in threads) t.Join();

        Assert.Single(fixture.Server.RequestsTo("login.php"));
    }

    [Fact]
    public void ALoginAskedForWhileLoggedInLogsInAgainWithTheCurrentIds()
    {
        using var fixture = new ServiceFixture();
        fixture.Server.Handler = r => r.Script == "login.php" ? ServiceFixture.LoginReply() : LoopbackServer.Ok("");
        Assert.True(fixture.Service.ConnectLogin(false, false));
        // A data transfer brings another player's ids, and the start logs in with them.
        fixture.Service.UserId = "u9009";

        Assert.True(fixture.Service.ConnectLogin(false, false));

        SeenRequest[] logins = fixture.Server.RequestsTo("login.php");
        Assert.Equal(2, logins.Length);
        Assert.Equal("u9009", logins[1].Query["userid"]);
    }

    [Fact]
    public void TheRetrySwitchIsPutBack()
    {
        using var fixture = new ServiceFixture();
        fixture.Server.Handler = _ => LoopbackServer.Ng(3, "x");

        Assert.False(fixture.Service.ConnectLogin(false, false));
        // The switch is static, so a value left on by the failed login would carry over into later
        // requests.
        Assert.False(Http.IsRetryEnable);
    }

    [Theory]
    [InlineData("0x7FFFFFFF", int.MaxValue)]
    [InlineData("0x-10", -16)]
    [InlineData("0xFFFFFFFF", 0)]
    [InlineData("0x", 0)]
    public void AHexadecimalArgumentReadsOnlyWithinTheInt32Range(string piece, int value) =>
        Assert.Equal(value, OrvelBase.ArgumentValue(piece));
}
