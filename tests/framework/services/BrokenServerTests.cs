/*
 * Runs the service's requests against a raw listener that refuses, hangs, or sends a wrong or
 * shortened reply. A worker makes the requests while the test's thread runs frames, on which they
 * progress, and measures the longest one. The test puts one deferred request and one counter in
 * place first, and checks at the end that both are still waiting. A shifted clock stands in for
 * the transport's timeout, so a hung server costs no real minute.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Framework.Services;

/// <summary>The service's own requests against servers that misbehave on loopback: each gives the transport's failure while
/// frames go on, and neither the deferred requests nor the pending counts are lost.</summary>
public class BrokenServerTests
{
    public enum Fault { Refuses, Hangs, Garbage, HalfReply }

    /// <summary>A raw HTTP listener that answers every request with the same fault, or refuses by listening nowhere.</summary>
    sealed class FaultyServer : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system choose a free port; the real number is known only after Start.
        /// </summary>
        readonly TcpListener listener_ = new(IPAddress.Loopback, 0);
        readonly CancellationTokenSource stop_ = new();
        /// <summary>
        /// Keeps hung connections open until Dispose. It is locked because the answers run on pool
        /// threads while Dispose runs on the test's.
        /// </summary>
        readonly List<TcpClient> held_ = [];
        readonly Fault fault_;

        public FaultyServer(Fault fault)
        {
            fault_ = fault;
            listener_.Start();
            int port = ((IPEndPoint)listener_.LocalEndpoint).Port;
            Url = "http://127.0.0.1:" + port + "/";
            // Nothing listens on the port any more, so a connection is refused there.
            if (fault == Fault.Refuses) listener_.Stop();
            else _ = Task.Run(Serve);
        }

        public string Url { get; }

        async Task Serve()
        {
            try
            {
                while (!stop_.IsCancellationRequested)
                {
                    TcpClient client = await listener_.AcceptTcpClientAsync(stop_.Token);
                    // Each client gets its own task, so one slow connection does not stop the next
                    // from being accepted.
                    _ = Task.Run(() => Answer(client));
                }
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }

        async Task Answer(TcpClient client)
        {
            NetworkStream stream = client.GetStream();
            // The request's head is read before the fault is played, so the client fails on the
            // reply and not while sending.
            await ReadHead(stream);
            if (fault_ == Fault.Hangs)
            {
                lock (held_) held_.Add(client);
                return;
            }
            using (client)
            {
                byte[] payload = fault_ == Fault.Garbage
                    ? [0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 0x1a, 10, 0, 0, 0, 13, (byte)'<', (byte)'x', (byte)'>']
                    : Encoding.ASCII.GetBytes("OK\n\0\0\0\u0040abcdef");
                // A half reply promises more than it sends, then closes.
                int length = fault_ == Fault.HalfReply ? payload.Length + 100 : payload.Length;
                // The normal payload has 13 bytes, so a half reply announces 113; the connection
                // then closes 100 bytes short.
                byte[] head = Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\nContent-Length: " + length + "\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(head);
                await stream.WriteAsync(payload);
                await stream.FlushAsync();
            }
        }

        static async Task ReadHead(NetworkStream stream)
        {
            var seen = new List<byte>();
            var one = new byte[1];
            // Reads until the blank line that ends the head, or until the client closes and the
            // read gives 0. Going byte by byte leaves anything after the head unread.
            while (await stream.ReadAsync(one) == 1)
            {
                seen.Add(one[0]);
                if (seen.Count >= 4 && seen[^4] == '\r' && seen[^3] == '\n' && seen[^2] == '\r' && seen[^1] == '\n') return;
            }
        }

        public void Dispose()
        {
            // Cancelling first ends the accept loop; only then are the listener and the held
            // connections closed.
            stop_.Cancel();
            listener_.Stop();
            lock (held_) held_.ForEach(c => c.Dispose());
            stop_.Dispose();
        }
    }

    sealed class ShiftedClock : TimeProvider
    {
        /// <summary>
        /// Volatile because the test's thread moves it while other threads may read the clock.
        /// </summary>
        public volatile int OffsetMillis;

        public override DateTimeOffset GetUtcNow() => System.GetUtcNow().AddMilliseconds(OffsetMillis);
    }

    /// <summary>
    /// The code is the same for each fault. A null message means that only the exception type and
    /// the code are checked.
    /// </summary>
    [Theory]
    [InlineData(Fault.Refuses, "refused", -98)]
    [InlineData(Fault.Hangs, "timeout", -98)]
    [InlineData(Fault.Garbage, null, -98)]
    [InlineData(Fault.HalfReply, null, -98)]
    public void AFaultyServerGivesTheTransportsFailureWhileFramesGoOnAndKeepsWhatWaits(Fault fault, string? message, int code)
    {
        using var fixture = new ServiceFixture();
        using var server = new FaultyServer(fault);
        TestService service = fixture.Service;
        (service.Host, service.UserId, service.LoggedIn) = (server.Url, "u7001", true);
        TestApp app = Bare.App([]);
        var clock = new ShiftedClock();
        TimeProvider before = JSystem.Clock;
        // The clock is shared by the whole process, so the finally block must restore it.
        JSystem.Clock = clock;
        try
        {
            OrvelBase.ConnectAsync("user_counter.php?" + OrvelBase.MakeQuery("values", "deferred+4"), null, -1, -1);
            service.AccessCounter(0, "opened", 3, false);
            // A snapshot from before the failures, compared at the end to show that no count was
            // lost or changed.
            string[] pending = [.. service.GetCounters(true).Select(c => c.ToString())];

            Exception? failure = null;
            int failedCode = 0;
            string? failedText = null;
            var worker = new Thread(() =>
            {
                // The error code and text are read right after this request, before the later ones
                // can replace them.
                failure = Record.Exception(() => OrvelBase.Connect("gift.php?" + OrvelBase.MakeQuery("pw", "x")));
                (failedCode, failedText) = (Http.GetErrorCode(), Http.GetErrorText());
                // This one is expected to fail too; its exception is caught so that the deferred
                // requests still get their try.
                Record.Exception(service.ConnectAccessCounter);
                service.ExecuteConnectTask();
            });
            worker.Start();

            // The requests start and are polled on the main thread, so they end only while its frames go on; a frame
            // that waited on the server would hold the loop. The bound is generous, for a busy machine.
            int frames = 0;
            long started = Environment.TickCount64, longestFrame = 0;
            while (worker.IsAlive && Environment.TickCount64 - started < 120_000)
            {
                long frameStart = Environment.TickCount64;
                app.ExecuteUIMethods();
                longestFrame = Math.Max(longestFrame, Environment.TickCount64 - frameStart);
                // The count also paces the clock: every twentieth frame moves it on by 61 seconds,
                // again and again, since each of the worker's requests has to time out in its
                // turn.
                frames++;
                // A hung server is given up on once the transport's minute has passed on its clock.
                if (fault == Fault.Hangs && frames % 20 == 0) clock.OffsetMillis += 61_000;
                Thread.Sleep(5);
            }

            Assert.False(worker.IsAlive, "the request never ended");
            Assert.True(longestFrame < 10_000, "a frame waited " + longestFrame + " ms on the server");
            Assert.NotNull(failure);
            Assert.IsAssignableFrom<IOException>(failure);
            if (message == "timeout") Assert.Equal(message, failure.Message);
            else if (message != null) Assert.Contains(message, failure.Message, StringComparison.OrdinalIgnoreCase);
            Assert.Equal(code, failedCode);
            // The garbage ends in "<x>", and the error text shows it with round brackets in place
            // of the angle ones.
            if (fault == Fault.Garbage) Assert.Contains("(x)", failedText);

            // The deferred request was tried and failed, and it must still be queued for another
            // attempt.
            Assert.Equal(1, service.GetAsyncConnectNum());
            Assert.Contains("opened+3", pending);
            Assert.Equal(pending, service.GetCounters(true).Select(c => c.ToString()));
        }
        finally
        {
            JSystem.Clock = before;
        }
    }
}
