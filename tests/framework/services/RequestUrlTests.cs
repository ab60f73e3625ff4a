/*
 * Checks the URLs that MakeUrl builds, mostly by comparing strings and partly by sending them to
 * the loopback server and reading the scrambled part back. The caller's pairs and the
 * identification travel scrambled in _1, followed by digests and clear pairs such as hl and log.
 * The fixture sets product 100 and version 208, which appear in the expected texts.
 */
using System.Text;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public class RequestUrlTests
{
    static string Md5(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));

    [Fact]
    public void TheTimeScriptGetsTheScrambledIdentificationAndTheClearPairs()
    {
        using var fixture = new ServiceFixture();
        Http.Connect(fixture.Service.MakeUrl("time.php"), null, true);

        SeenRequest seen = Assert.Single(fixture.Server.Requests);
        Assert.Equal("/android/gm100/cgi/time.php", seen.Path);
        Assert.Equal(["_1", "_2", "hl", "log", "pkg", "_ts"], seen.Clear.Keys);
        // Values are escaped character by character, digits included: 100 becomes %31%30%30. No
        // user id is set, so there is no userid pair.
        Assert.Equal("pid=%31%30%30&ver=%32%30%38", seen.ScrambledText);
        Assert.Equal("100", seen.Query["pid"]);
        // The digest covers the Base64 text of _1, not the query inside it.
        Assert.Equal(Md5(Encoding.UTF8.GetBytes(seen.Clear["_1"])), seen.Clear["_2"]);
        Assert.Equal(Language.Japanese() ? "ja" : "en", seen.Clear["hl"]);
        Assert.Equal("222", seen.Clear["log"]);
        Assert.Equal("", seen.Clear["pkg"]);
    }

    [Fact]
    public void CallerPairsComeFirstAndKeepTheirOwnVersion()
    {
        using var fixture = new ServiceFixture();
        fixture.Service.UserId = "u 1";

        // MakeQuery puts & in front of its pair, so this script starts with ?&; the extra & must
        // not show in the result.
        string withQuestion = fixture.Service.MakeUrl("gift.php?" + OrvelBase.MakeQuery("pw", "a b") + "&ver=5");
        string withAmpersand = fixture.Service.MakeUrl("gift.php&pw=%61+%62&ver=5");
        Http.Connect(withQuestion, null, true);

        Assert.Equal(withQuestion, withAmpersand);
        SeenRequest seen = Assert.Single(fixture.Server.Requests);
        // The caller's ver=5 takes the place of the service's 208, so ver appears once. A space is
        // written as + and not as %20.
        Assert.Equal("pw=%61+%62&ver=5&pid=%31%30%30&userid=%75+%31", seen.ScrambledText);
        Assert.Equal("a b", seen.Query["pw"]);
        Assert.Equal("5", seen.Query["ver"]);
    }

    [Fact]
    public void TheScrambleKeyIsASetting()
    {
        using var fixture = new ServiceFixture();
        string before = fixture.Service.MakeUrl("time.php");
        // The fixture's own Settings object is changed, so the key is gone after the test. The
        // server reads the same object and can still decode the request.
        Settings.Current.QueryKey = [1, 2, 3];

        Assert.NotEqual(before, fixture.Service.MakeUrl("time.php"));
        Http.Connect(fixture.Service.MakeUrl("time.php"), null, true);
        Assert.Equal("208", fixture.Server.Requests[0].Query["ver"]);
    }

    [Fact]
    public void ABodyChangesOnlyItsDigest()
    {
        using var fixture = new ServiceFixture();
        string plain = fixture.Service.MakeUrl("migration.php?mode=start");
        string posted = fixture.Service.MakeUrl("migration.php?mode=start", [9, 8, 7]);

        // The body adds _3, the MD5 of its bytes, just before hl, and leaves the rest of the URL
        // as it was.
        Assert.Equal(plain.Replace("&hl=", "&_3=" + Md5([9, 8, 7]) + "&hl="), posted);
    }

    [Fact]
    public void APrefixOnTheCommonServerStaysAndAnyOtherIsReplaced()
    {
        using var fixture = new ServiceFixture();
        string common = fixture.Service.MakeUrl(fixture.Server.Url + "com/cgi/appli.php?mode=update&date=3");
        // Host and directory are both replaced; only the script name and its query survive.
        string other = fixture.Service.MakeUrl("http://elsewhere.invalid/x/y.php?a=1");

        Assert.StartsWith(fixture.Server.Url + "com/cgi/appli.php?_1=", common);
        Assert.StartsWith(fixture.Server.Url + "android/gm100/cgi/y.php?_1=", other);
    }

    [Theory]
    [InlineData("x.cgi?a=1", "x")]
    [InlineData("sub/dir/y.php?a=1", "y")]
    [InlineData("plain", "plain")]
    public void TheLogLevelIsKeyedByTheScriptName(string cgi, string key)
    {
        using var fixture = new ServiceFixture();
        fixture.Service.SetLogLevel(key, 5);

        Assert.Contains("&log=5&", fixture.Service.MakeUrl(cgi));
    }

    [Fact]
    public void MakeQueryFormsOnePairOrNothing()
    {
        // \b is a single backspace character here, which is dropped from the value, as & and = are
        // from the name.
        Assert.Equal(OrvelBase.MakeQuery("pw", "x\by"), OrvelBase.MakeQuery("&pw=", "xy"));
        Assert.Equal("&pw=%78%79", OrvelBase.MakeQuery("pw", "xy"));
        Assert.Equal("", OrvelBase.MakeQuery("pw", ""));
        Assert.Equal("", OrvelBase.MakeQuery("pw", null));
        Assert.Equal("&n=%2D%33", OrvelBase.MakeQuery("n", -3));
    }

    [Fact]
    public void StartUpSyncAddsItsPair()
    {
        using var fixture = new ServiceFixture();
        // The pair in the caller's query also adds a clear sus=1 at the end of the URL.
        Assert.EndsWith("&sus=1", fixture.Service.MakeUrl("gamedata.php?startUpSync=1"));
        Assert.DoesNotContain("sus=", fixture.Service.MakeUrl("gamedata.php"));
    }

    [Fact]
    public void ANullScriptRunsOnlyTheAfterConnectWork()
    {
        using var fixture = new ServiceFixture();
        // Marked as logged in, so that no login.php request comes before the counts.
        fixture.Service.LoggedIn = true;

        Assert.Null(OrvelBase.Connect(null, null, false, true));
        // The pending "first_boot" and "boot" counts went out; nothing else did.
        Assert.Equal(["counter.php"], fixture.Server.Requests.Select(r => r.Script));
    }
}
