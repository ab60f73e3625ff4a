/*
 * Checks how Http.Connect and HttpObject build a request, judge the reply, keep error records per
 * thread, and give up on a slow server. The fixture's loopback server answers through its Handler
 * and lists what arrived in Requests. A good reply begins with OK, a refusal with NG, and a
 * failure leaves a code, a text and a URL to be queried. The time-out tests swap JSystem.Clock for
 * a ShiftedClock and move its offset, so a minute passes at once; that clock is shared, so each
 * test restores it in a finally block.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public class TransportTests
{
    /// <summary>
    /// Reply, whether to split it, and the chunks expected. The one byte after OK is skipped,
    /// whatever it is. A split payload is a run of chunks, each a four-byte length, high byte
    /// first, and then its bytes: 0 0 0 3 "abc" 0 0 0 0 gives "abc" and "". A bare OK gives one
    /// empty chunk unsplit, but none when split.
    /// </summary>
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
        // Latin-1 turns each character into one byte, so the control characters in the rows become
        // the exact length bytes.
        fixture.Server.Handler = _ => Encoding.Latin1.GetBytes(reply);

        byte[][] got = Http.Connect(fixture.Server.Url + "x.php", null, true, split);

        Assert.Equal(chunks, got.Select(c => Encoding.Latin1.GetString(c)));
        Assert.Equal(0, Http.GetErrorCode());
        // After a success the URL is null, while a thread that finds no record at all gets "".
        Assert.Null(Http.GetErrorUrl());
    }

    /// <summary>
    /// Reply, exception message, code and text; a null message or text is not checked. A refusal's
    /// number becomes the code, but a missing number or 0 becomes -98. In the text a bar turns into
    /// a line break and angle brackets into round ones. The last row announces nine bytes and holds
    /// three, so reading it runs off the end.
    /// </summary>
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

        // "EOF" in a row stands for the exception type, not for a message to compare.
        if (message == "EOF") Assert.IsType<EOFException>(failure);
        else Assert.IsType<IOException>(failure);
        if (message != null && message != "EOF") Assert.Equal(message, failure.Message);
        Assert.Equal(code, http.GetErrorCode());
        if (text != null) Assert.Equal(text, http.GetErrorText());
        // The URL already has a query, so the time stamp joins it with an ampersand; only the
        // start is compared because the stamp varies.
        Assert.StartsWith(fixture.Server.Url + "x.php?a=1&_ts=", http.GetErrorUrl());
        // Only network failures are offered for retry: a framing failure comes back at once, with one request.
        Assert.Single(fixture.Server.Requests);
    }

    [Fact]
    public void AHugeReplyThatIsNoRefusalLeavesOnlyItsHeadInTheTextAndTheLog()
    {
        using var fixture = new ServiceFixture(init: false);
        // 8 << 20 is 8,388,608 letters O: neither OK nor NG, so the whole reply would count as
        // error text if it were not cut.
        byte[] huge = Encoding.ASCII.GetBytes(new string('O', 8 << 20));
        fixture.Server.Handler = _ => huge;
        var http = new HttpObject(false);
        TextWriter before = Console.Error;
        var said = new StringWriter();
        try
        {
            // Console.Error belongs to the whole process, so it is captured only for this call and
            // restored even when the assertion fails.
            Console.SetError(said);
            Assert.Throws<IOException>(() => http.Connect(fixture.Server.Url + "flood.php", null, true));
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Equal(-98, http.GetErrorCode());
        Assert.InRange(http.GetErrorText().Length, 100, 4096);
        // Other output may reach the same console, so only the line about this script is counted.
        string line = Assert.Single(said.ToString().Split('\n'), l => l.Contains("request flood.php failed", StringComparison.Ordinal));
        Assert.InRange(line.Length, 100, 400);
        // The shortened line must still tell how long the whole reply was.
        Assert.Contains("characters in all", line, StringComparison.Ordinal);
    }

    [Fact]
    public void ANetworkFailureCarriesTheEngineText()
    {
        using var fixture = new ServiceFixture(init: false);
        fixture.Server.Handler = _ => LoopbackServer.NotFound;

        var failure = Assert.Throws<IOException>(() => Http.Connect(fixture.Server.Url + "time.php", null, true));

        // The HTTP status is found only in the message; the code is the general -98, as for a
        // reply that fails the frame check.
        Assert.Contains("404", failure.Message);
        Assert.Equal(-98, Http.GetErrorCode());
    }

    [Fact]
    public void TheScoreScriptAnswersWithoutARequest()
    {
        using var fixture = new ServiceFixture(init: false);

        byte[] reply = Http.Connect(fixture.Server.Url + "get_score.php?pid=1", null, true);

        // The answer is made inside the client and keeps its OK head; the empty request list
        // proves that nothing was sent.
        Assert.Equal("OK\n0,0", Encoding.UTF8.GetString(reply));
        Assert.Empty(fixture.Server.Requests);
    }

    [Fact]
    public void TheQueryArrivesAsWrittenAndAPostCarriesTheMarker()
    {
        using var fixture = new ServiceFixture(init: false);

        // %41 is a plain "A", which URL handling may unescape on its own; the raw query must still
        // show the escape as written.
        Http.Connect(fixture.Server.Url + "x.php?_1=%41%2B%3D&b=c", [1, 2, 3], true);

        SeenRequest seen = Assert.Single(fixture.Server.Requests);
        Assert.Equal("POST", seen.Method);
        Assert.StartsWith("_1=%41%2B%3D&b=c&_ts=", seen.RawQuery);
        Assert.Matches("^[0-9]{14}$", seen.Clear["_ts"]);
        int mark = Settings.Current.PostMark;
        // The mark is appended to the posted bytes as four bytes, high byte first, so a body of
        // three arrives as seven.
        Assert.Equal(new byte[] { 1, 2, 3, (byte)(mark >> 24), (byte)(mark >> 16), (byte)(mark >> 8), (byte)mark }, seen.RawBody);
    }

    [Fact]
    public void TheTimeStampIsTheServerClockInTheCalendarsZone()
    {
        // Off the device the framework calendar's zone is Tokyo, nine hours ahead, whatever the system's zone.
        using var state = BridgeState.Editor();
        using var fixture = new ServiceFixture(init: false);
        // 22:08:09 UTC plus nine hours is 07:08:09 on the next day, so the expected stamp also
        // shows the date rolling over.
        ClockTime.SetTime(new DateTimeOffset(2014, 3, 4, 22, 8, 9, TimeSpan.Zero).ToUnixTimeMilliseconds(), 60000);

        Http.Connect(fixture.Server.Url + "x.php", null, true);

        Assert.Equal("20140305070809", Assert.Single(fixture.Server.Requests).Clear["_ts"]);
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
        // The join matters: a record is idle only when its request is over, and only an idle one
        // is shown to another thread.
        worker.Join();

        // This thread never made a request: it sees the worker's record, the one idle record.
        Assert.Equal(7, Http.GetErrorCode());
        Assert.Equal("seven", Http.PopErrorText());
        // Popping the text left the code in place; popping the code returns 7 and resets it to 0.
        Assert.Equal(7, Http.PopErrorCode());
        Assert.Equal(0, Http.GetErrorCode());

        fixture.Server.Handler = _ => LoopbackServer.Ok("");
        // Now this thread gets a record of its own, which hides the worker's from it.
        Http.Connect(fixture.Server.Url + "x.php", null, true);
        Assert.Equal(0, Http.GetErrorCode());
        Assert.Null(Http.GetErrorUrl());
    }

    [Fact]
    public void TheRecordListDropsTheLeastRecentlyUsedIdleRecordPastTwenty()
    {
        using var fixture = new ServiceFixture(init: false);
        // Each thread gets its own record, and joining it before the next starts leaves that
        // record idle. The 21st therefore pushes one out, and 20 remain.
        for (int i = 0; i < 21; i++)
        {
            var worker = new Thread(() => Http.Connect(fixture.Server.Url + "x.php", null, true));
            worker.Start();
            worker.Join();
        }

        Assert.Equal(20, Http.RecordCount());
    }

    [Fact]
    public void WhenTwentyThreadsAreConnectingANewcomersRecordStaysOutUntilItsRequestEnds()
    {
        using var fixture = new ServiceFixture(init: false);
        using var release = new ManualResetEventSlim();
        int arrived = 0;
        fixture.Server.Handler = _ =>
        {
            // Handlers run side by side here, so the count needs an atomic step.
            Interlocked.Increment(ref arrived);
            // The limit lets the threads end even if the test never releases them.
            release.Wait(10000);
            return LoopbackServer.Ok("");
        };
        var workers = Enumerable.Range(0, 21).Select(_ => new Thread(() => Http.Connect(fixture.Server.Url + "x.php", null, true))).ToArray();
        try
        {
            foreach (Thread worker in workers.Take(20)) worker.Start();
            // All twenty must be inside their requests before the newcomer starts, or an idle
            // record could be dropped to make room for it.
            SpinWait.SpinUntil(() => Volatile.Read(ref arrived) == 20, 5000);
            workers[20].Start();
            SpinWait.SpinUntil(() => Volatile.Read(ref arrived) == 21, 5000);

            // 21 requests are open but only 20 records are listed: none is idle, so none can give
            // way.
            Assert.Equal(20, Http.RecordCount());
        }
        finally
        {
            release.Set();
            foreach (Thread worker in workers) worker.Join(5000);
        }
        // The newcomer's record joins when its request ends, and the list then holds 21.
        Assert.Equal(21, Http.RecordCount());
    }

    /// <summary>
    /// Real time plus an offset the tests can move. Only the time of day is shifted; sleeps and
    /// thread waits still take real time.
    /// </summary>
    sealed class ShiftedClock : TimeProvider
    {
        /// <summary>
        /// Volatile because one thread moves it while the requesting thread reads it.
        /// </summary>
        public volatile int OffsetMillis;

        /// <summary>
        /// System is here the inherited TimeProvider.System, not the namespace.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow().AddMilliseconds(OffsetMillis);
    }

    [Fact]
    public void AServerThatHangsTimesOutAfterAMinute()
    {
        using var fixture = new ServiceFixture(init: false);
        var clock = new ShiftedClock();
        TimeProvider before = JSystem.Clock;
        using var arrived = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        fixture.Server.Handler = Hang(arrived, release);
        try
        {
            JSystem.Clock = clock;
            Exception? failure = null;
            var worker = new Thread(() => failure = Record.Exception(() => Http.Connect(fixture.Server.Url + "x.php", null, true)));
            worker.Start();
            // The clock may move only after the request has reached the server; otherwise the wait
            // could begin at the shifted time and never seem to last a minute.
            Assert.True(arrived.Wait(5000));
            clock.OffsetMillis = 59_000;
            // Gives the client real time to look at the clock, so that being alive at 59 seconds
            // means it chose to go on waiting.
            Thread.Sleep(100);
            Assert.True(worker.IsAlive);
            clock.OffsetMillis = 60_000;
            Assert.True(worker.Join(5000));

            Assert.Equal("timeout", Assert.IsType<IOException>(failure).Message);
            Assert.Equal(-98, Http.GetErrorCode());
        }
        finally
        {
            JSystem.Clock = before;
            // Frees the handler that is still blocked on the server's side.
            release.Set();
        }
    }

    [Fact]
    public void AStartThatHasWaitedOutOneTimeOutGoesOnOfflineAndLaterRequestsTryAgain()
    {
        using var fixture = new ServiceFixture();
        var clock = new ShiftedClock();
        TimeProvider before = JSystem.Clock;
        using var arrived = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        serverSilent = true;
        Func<SeenRequest, byte[]> hang = Hang(arrived, release);
        // The flag is read for each request, so the same handler can fall silent for the start and
        // answer later.
        fixture.Server.Handler = request => serverSilent ? hang(request) : LoopbackServer.Ok("answered");
        try
        {
            JSystem.Clock = clock;
            var failure = new StrongBox<Exception?>();
            Thread start = StartTheService(fixture, failure);
            Assert.True(arrived.Wait(5000));
            clock.OffsetMillis = 60_000;
            // The login ran into its time-out; the app list and the login it asks for again are not waited out.
            Assert.True(start.Join(5000), "the start waited out a second time-out");
            // The time-out stays inside Start: the game goes on offline instead of failing.
            Assert.Null(failure.Value);
            Assert.Equal(["login.php"], fixture.Server.Requests.Select(r => r.Script));
            // Offline holds only within the start's window, which closed with the thread, so the
            // request below reaches the server again.
            Assert.False(StartupRequests.Offline);

            serverSilent = false;
            Assert.Equal("answered", System.Text.Encoding.UTF8.GetString(Http.Connect(fixture.Server.Url + "x.php", null, true)));
        }
        finally
        {
            JSystem.Clock = before;
            release.Set();
        }
    }

    [Fact]
    public void AStartWhoseServerAnswersLateGoesOnOfflineOnceItsRequestsHaveWaitedAMinuteInAll()
    {
        using var fixture = new ServiceFixture();
        var clock = new ShiftedClock();
        TimeProvider before = JSystem.Clock;
        // Each answer is right, but comes 50 seconds late: within one request's time-out.
        fixture.Server.Handler = request =>
        {
            // The first answer moves the clock to 50 s and the second to 100 s. No single request
            // waits 60 s, but the second crosses the limit of 60 s for the start as a whole.
            clock.OffsetMillis += 50_000;
            // A real pause before the answer, so the waiting client sees the moved clock first.
            Thread.Sleep(300);
            return request.Script == "login.php" ? ServiceFixture.LoginReply() : LoopbackServer.Ok("");
        };
        try
        {
            JSystem.Clock = clock;
            var failure = new StrongBox<Exception?>();
            Thread start = StartTheService(fixture, failure);
            Assert.True(start.Join(10000), "the start kept waiting");
            Assert.Null(failure.Value);
            // The login was answered at 50 s; the counter was abandoned when the start's minute was up, and no more were sent.
            Assert.Equal(["login.php", "counter.php"], fixture.Server.Requests.Select(r => r.Script));
            Assert.False(StartupRequests.Offline);

            // The window is over, so its used-up minute must not hold back this request.
            fixture.Server.Handler = _ => LoopbackServer.Ok("answered");
            Assert.Equal("answered", System.Text.Encoding.UTF8.GetString(Http.Connect(fixture.Server.Url + "x.php", null, true)));
        }
        finally
        {
            JSystem.Clock = before;
        }
    }

    [Fact]
    public void TimeTheStartSpendsBetweenItsRequestsIsNotCountedAgainstItsMinute()
    {
        using var fixture = new ServiceFixture();
        var clock = new ShiftedClock();
        TimeProvider before = JSystem.Clock;
        fixture.Server.Handler = _ => LoopbackServer.Ok("answered");
        try
        {
            JSystem.Clock = clock;
            // Opened on the test's own thread, so the test can move the clock between two requests
            // of one window.
            using (StartupRequests.Begin())
            {
                Assert.Equal("answered", System.Text.Encoding.UTF8.GetString(Http.Connect(fixture.Server.Url + "a.php", null, true)));
                // The player reads the first start's terms and picks a nickname for two minutes: no request waits meanwhile.
                clock.OffsetMillis += 120_000;
                // Two minutes have gone by, twice the limit, yet no request was waiting, so
                // nothing is charged to the window.
                Assert.False(StartupRequests.Offline);
                Assert.Equal("answered", System.Text.Encoding.UTF8.GetString(Http.Connect(fixture.Server.Url + "b.php", null, true)));
            }
            Assert.Equal(["a.php", "b.php"], fixture.Server.Requests.Select(r => r.Script));
        }
        finally
        {
            JSystem.Clock = before;
        }
    }

    /// <summary>The service's start on a thread of its own, inside the start's window of requests.</summary>
    static Thread StartTheService(ServiceFixture fixture, StrongBox<Exception?> failure)
    {
        // An exception that escaped from a thread would end the process, so it is caught into the
        // box; read the box only after joining the thread.
        var start = new Thread(() => failure.Value = Record.Exception(() =>
        {
            // The using block closes the window even when Start throws.
            using (StartupRequests.Begin()) fixture.Service.Start();
        }));
        start.Start();
        return start;
    }

    /// <summary>
    /// Written by the test and read on the server's threads, hence volatile. It is static, so a
    /// test must set it before installing a handler that reads it.
    /// </summary>
    static volatile bool serverSilent;

    /// <summary>A handler that answers only once released, too late, and tells when a request has arrived.</summary>
    static Func<SeenRequest, byte[]> Hang(ManualResetEventSlim arrived, ManualResetEventSlim release) => _ =>
    {
        // The arrival is signalled before blocking, as the test waits for it before it moves the
        // clock.
        arrived.Set();
        release.Wait(10000);
        return LoopbackServer.Ok("too late");
    };
}
