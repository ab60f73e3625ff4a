/*
 * Checks the queue of requests that are sent later: its order, the limits that drop a task, its
 * use from several threads and its stored form. ConnectAsync puts a task in the queue, and
 * ExecuteConnectTask, or ExecuteAsyncConnects on a dedicated connection, sends the queued tasks
 * once the service is logged in. The server handler decides how a request ends, with Ok for
 * success or Ng with a code for failure. What is left in the queue afterwards shows how the
 * outcome was judged.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Services;

public class DeferredRequestTests
{
    /// <summary>
    /// Gives the pw values in queue order, so a test can name its tasks by a letter and compare the
    /// order.
    /// </summary>
    static string[] Queue(TestService service) =>
        [.. service.GetConnectTasks().Select(t => new SeenUrl(t.url_!).Pw)];

    /// <summary>Reads the caller's "pw" pair back out of a finished URL.</summary>
    sealed class SeenUrl(string url)
    {
        public string Pw
        {
            get
            {
                string one = Uri.UnescapeDataString(url.Split("_1=")[1].Split('&')[0]);
                byte[] bytes = Convert.FromBase64String(one);
                int[] key = Settings.Current.QueryKey;
                // Undoes the scrambling: the Base64 bytes are XORed with the key, whose three
                // numbers repeat, so byte 4 uses key[1]. XOR with the same key restores the clear
                // text.
                for (int i = 0; i < bytes.Length; i++) bytes[i] ^= (byte)key[i % 3];
                string text = System.Text.Encoding.UTF8.GetString(bytes);
                return Uri.UnescapeDataString(text.Split("pw=")[1].Split('&')[0]);
            }
        }
    }

    [Fact]
    public void AFailedTaskStopsTheRunAndGoesToTheBack()
    {
        using var fixture = new ServiceFixture();
        fixture.Service.LoggedIn = true;
        fixture.Service.UserId = "u9";
        foreach (string pw in new[] { "a", "b", "c" }) OrvelBase.ConnectAsync("gift.php?" + OrvelBase.MakeQuery("pw", pw), null, -1, -1);
        fixture.Server.Handler = _ => LoopbackServer.Ng(5, "later");

        fixture.Service.ExecuteConnectTask();

        // Task a failed and moved behind the others, and the run ended there, so b and c were not
        // tried and only one request was seen.
        Assert.Equal(["b", "c", "a"], Queue(fixture.Service));
        SeenRequest sent = Assert.Single(fixture.Server.Requests);
        Assert.Equal("u9", sent.Clear["userid"]);
        Assert.Equal(1, fixture.Service.GetConnectTasks()[2].count_);

        fixture.Server.Handler = _ => LoopbackServer.Ok("");
        fixture.Service.ExecuteConnectTask();
        Assert.Equal(0, fixture.Service.GetAsyncConnectNum());
    }

    /// <summary>
    /// Columns are the allowed tries, the allowed days, the age in days, the answer code and the
    /// tasks left. One allowed try is used up by one failure, -1 sets no limit, and code 2 discards
    /// the task even without limits. With three days allowed, a task aged three days goes and one
    /// aged two stays.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 0, 5, 0)]
    [InlineData(-1, -1, 0, 5, 1)]
    [InlineData(-1, -1, 0, 2, 0)]
    [InlineData(-1, 3, 3, 5, 0)]
    [InlineData(-1, 3, 2, 5, 1)]
    public void AFailedTaskStaysWithinItsLimits(int count, int day, int ageDays, int code, int left)
    {
        using var fixture = new ServiceFixture();
        fixture.Service.LoggedIn = true;
        OrvelBase.ConnectAsync("gift.php?pw=x", null, count, day);
        // Moves the task's time back by whole days of 86,400,000 ms, so it looks old without
        // waiting.
        fixture.Service.GetConnectTasks()[0].time_ -= ageDays * 86400000L;
        fixture.Server.Handler = _ => LoopbackServer.Ng(code, "no");

        fixture.Service.ExecuteConnectTask();

        Assert.Equal(left, fixture.Service.GetAsyncConnectNum());
    }

    [Fact]
    public void NothingRunsBeforeTheLogin()
    {
        using var fixture = new ServiceFixture();
        OrvelBase.ConnectAsync("gift.php?pw=x", null, 1, 1);

        fixture.Service.ExecuteConnectTask();

        Assert.Equal(1, fixture.Service.GetAsyncConnectNum());
        Assert.Empty(fixture.Server.Requests);
    }

    [Fact]
    public void OnADedicatedConnectionTheTaskIsJudgedByThatConnectionsCode()
    {
        using var fixture = new ServiceFixture();
        fixture.Service.LoggedIn = true;
        OrvelBase.ConnectAsync("gift.php?pw=x", null, -1, -1);
        int left = -1;
        var worker = new Thread(() =>
        {
            // An earlier request of this thread through the shared records ended with the discard code.
            fixture.Server.Handler = _ => LoopbackServer.Ng(2, "gone");
            Assert.ThrowsAny<IOException>(() => Http.Connect(fixture.Server.Url + "other.php", null, true));
            fixture.Server.Handler = _ => LoopbackServer.Ng(5, "later");
            using (fixture.Service.ReadyConnection()) OrvelBase.ExecuteAsyncConnects();
            left = fixture.Service.GetAsyncConnectNum();
        });
        worker.Start();
        worker.Join();

        // Had the task been judged by the earlier code 2, it would have been discarded and this
        // would be 0. Code 5 keeps it.
        Assert.Equal(1, left);
    }

    [Fact]
    public void CountingTheQueueDoesNotWaitForARunningRequest()
    {
        using var fixture = new ServiceFixture();
        fixture.Service.LoggedIn = true;
        OrvelBase.ConnectAsync("gift.php?pw=x", null, -1, -1);
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        fixture.Server.Handler = _ =>
        {
            entered.Set();
            // Holds the request open while the main thread uses the queue. The time limit lets the
            // runner end even if an assertion stops the test before release is set.
            release.Wait(5000);
            return LoopbackServer.Ok("");
        };
        var runner = new Thread(fixture.Service.ExecuteConnectTask);
        runner.Start();
        Assert.True(entered.Wait(5000));

        var timer = System.Diagnostics.Stopwatch.StartNew();
        OrvelBase.ConnectAsync("gift.php?pw=y", null, -1, -1);
        int queued = fixture.Service.GetAsyncConnectNum();
        // A second run while one is going leaves the queue to it.
        fixture.Service.ExecuteConnectTask();
        long waited = timer.ElapsedMilliseconds;
        release.Set();
        runner.Join();

        // Only y is counted, because the running task x has already left the queue.
        Assert.Equal(1, queued);
        Assert.True(waited < 1000, "waited " + waited + " ms");
        // The runner also took y, which was added during its run, so nothing waits for another
        // call.
        Assert.Equal(0, fixture.Service.GetAsyncConnectNum());
    }

    [Fact]
    public void StoredTasksReadBackWhole()
    {
        // A count of 200 does not fit the signed byte it is stored in and reads back as 200 - 256
        // = -56, while 100 and -1 survive.
        var withBody = new OrvelBase.ConnectTask { url_ = "http://h/a?_1=x", send_ = [1, 2], time_ = 1234567890123, count_ = 200, dayMax_ = -1, countMax_ = 100 };
        var without = new OrvelBase.ConnectTask { url_ = "u", time_ = -5, count_ = 3, dayMax_ = 7, countMax_ = -1 };
        var os = new ByteArrayOutputStream();
        withBody.Serialize(os);
        // Both tasks share one stream, so a field written or read with the wrong length in the
        // first would spoil the second.
        without.Serialize(os);

        var stream = new ByteArrayInputStream(os.ToByteArray());
        OrvelBase.ConnectTask a = OrvelBase.ConnectTask.Deserialize(stream);
        OrvelBase.ConnectTask b = OrvelBase.ConnectTask.Deserialize(stream);

        Assert.Equal((withBody.url_, withBody.send_, withBody.time_, -56, -1, 100), (a.url_, a.send_, a.time_, a.count_, a.dayMax_, a.countMax_));
        // A task without a body must come back with null, not with an empty array.
        Assert.Equal((without.url_, (byte[]?)null, -5L, 3, 7, -1), (b.url_, b.send_, b.time_, b.count_, b.dayMax_, b.countMax_));
    }
}
