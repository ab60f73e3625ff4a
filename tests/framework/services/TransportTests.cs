using System.Text;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public class TransportTests
{
    public static TheoryData<string, bool, string[]> GoodReplies => new()
    {
        { "OK", false, [""] },
        { "OK", true, [] },
        { "OKxpayload", false, ["payload"] },
        { "OK\n\0\0\0\u0003abc\0\0\0\0", true, ["abc", ""] },
    };

    [Theory]
    [MemberData(nameof(GoodReplies))]
    public void TheFrameIsCheckedAndThePayloadSplitIntoChunks(string reply, bool split, string[] chunks)
    {
        using var fixture = new ServiceFixture(init: false);
        fixture.Server.Handler = _ => Encoding.Latin1.GetBytes(reply);

        byte[][] got = Http.Connect(fixture.Server.Url + "x.php", null, true, split);

        Assert.Equal(chunks, got.Select(c => Encoding.Latin1.GetString(c)));
        Assert.Equal(0, Http.GetErrorCode());
        Assert.Null(Http.GetErrorUrl());
    }

    public static TheoryData<string, string?, int, string?> BadReplies => new()
    {
        { "O", "response 1 bytes", -98, null },
        { "NG\n3\nfirst|second", null, 3, "first\nsecond" },
        { "NG\nabc<d>", null, -98, "abc(d)" },
        { "NG\n0\nsorry", null, -98, "sorry" },
        { "OK\n\0\0\0\u0009abc", "EOF", -98, null },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void AFailedReplyLeavesItsCodeTextAndUrl(string reply, string? message, int code, string? text)
    {
        using var fixture = new ServiceFixture(init: false);
        fixture.Server.Handler = _ => Encoding.Latin1.GetBytes(reply);
        var http = new HttpObject(true);

        Exception failure = Assert.ThrowsAny<Exception>(() => http.Connect(fixture.Server.Url + "x.php?a=1", null, true, true));

        if (message == "EOF") Assert.IsType<EOFException>(failure);
        else Assert.IsType<IOException>(failure);
        if (message != null && message != "EOF") Assert.Equal(message, failure.Message);
        Assert.Equal(code, http.GetErrorCode());
        if (text != null) Assert.Equal(text, http.GetErrorText());
        Assert.StartsWith(fixture.Server.Url + "x.php?a=1&_ts=", http.GetErrorUrl());
        // Only network failures are offered for retry: a framing failure comes back at once, with one request.
        Assert.Single(fixture.Server.Requests);
    }

    [Fact]
    public void ANetworkFailureCarriesTheEngineText()
    {
        using var fixture = new ServiceFixture(init: false);
        fixture.Server.Handler = _ => LoopbackServer.NotFound;

        var failure = Assert.Throws<IOException>(() => Http.Connect(fixture.Server.Url + "time.php", null, true));

        Assert.Contains("404", failure.Message);
        Assert.Equal(-98, Http.GetErrorCode());
    }

    [Fact]
    public void TheScoreScriptAnswersWithoutARequest()
    {
        using var fixture = new ServiceFixture(init: false);

        byte[] reply = Http.Connect(fixture.Server.Url + "get_score.php?pid=1", null, true);

        Assert.Equal("OK\n0,0", Encoding.UTF8.GetString(reply));
        Assert.Empty(fixture.Server.Requests);
    }

    [Fact]
    public void TheQueryArrivesAsWrittenAndAPostCarriesTheMarker()
    {
        using var fixture = new ServiceFixture(init: false);

        Http.Connect(fixture.Server.Url + "x.php?_1=%41%2B%3D&b=c", [1, 2, 3], true);

        SeenRequest seen = Assert.Single(fixture.Server.Requests);
        Assert.Equal("POST", seen.Method);
        Assert.StartsWith("_1=%41%2B%3D&b=c&_ts=", seen.RawQuery);
        Assert.Matches("^[0-9]{14}$", seen.Clear["_ts"]);
        int mark = Settings.Current.PostMark;
        Assert.Equal(new byte[] { 1, 2, 3, (byte)(mark >> 24), (byte)(mark >> 16), (byte)(mark >> 8), (byte)mark }, seen.RawBody);
    }

    [Fact]
    public void ErrorQueriesFollowTheCallingThreadElseTheFirstIdleRecord()
    {
        using var fixture = new ServiceFixture(init: false);
        Assert.Equal(0, Http.GetErrorCode());
        Assert.Equal("", Http.GetErrorUrl());
        fixture.Server.Handler = _ => LoopbackServer.Ng(7, "seven");

        var worker = new Thread(() => Assert.ThrowsAny<IOException>(() => Http.Connect(fixture.Server.Url + "x.php", null, true)));
        worker.Start();
        worker.Join();

        // This thread never made a request: it sees the worker's record, the one idle record.
        Assert.Equal(7, Http.GetErrorCode());
        Assert.Equal("seven", Http.PopErrorText());
        Assert.Equal(7, Http.PopErrorCode());
        Assert.Equal(0, Http.GetErrorCode());

        fixture.Server.Handler = _ => LoopbackServer.Ok("");
        Http.Connect(fixture.Server.Url + "x.php", null, true);
        Assert.Equal(0, Http.GetErrorCode());
        Assert.Null(Http.GetErrorUrl());
    }

    [Fact]
    public void TheRecordListDropsTheLeastRecentlyUsedIdleRecordPastTwenty()
    {
        using var fixture = new ServiceFixture(init: false);
        for (int i = 0; i < 21; i++)
        {
            var worker = new Thread(() => Http.Connect(fixture.Server.Url + "x.php", null, true));
            worker.Start();
            worker.Join();
        }

        Assert.Equal(20, Http.RecordCount());
    }
}
