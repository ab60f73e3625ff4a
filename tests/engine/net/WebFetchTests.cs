/*
 * Exercises WebFetch against an HttpListener that runs inside the test process on a loopback port.
 * The constructor starts the listener and then the Serve loop, which answers small requests itself
 * and hands the two oversized paths to Spew on a task of their own. Tests start their fetches and
 * poll them through Wait. Spew and the oversized-reply test share a byte counter and an event, and
 * the counter is read only after the event is set. The allocation test leaves the server out and
 * calls WebFetch.ReadBounded directly.
 */
using System.Net;
using System.Text;
using Tidewake.Engine.Net;
using Xunit;

namespace Tidewake.Tests.Engine;

public sealed class WebFetchTests : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly string prefix;

    public WebFetchTests()
    {
        int port = FreePort();
        prefix = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(prefix);
        listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>
    /// Closing the listener makes the pending GetContextAsync throw, which Serve catches to end its
    /// loop.
    /// </summary>
    public void Dispose() => listener.Close();

    [Fact]
    public void GetsPostsAndReportsHttpAndTransportFailures()
    {
        using WebFetch get = WebFetch.Get(prefix + "hello");
        using WebFetch post = WebFetch.Post(prefix + "echo", Encoding.UTF8.GetBytes("body bytes"));
        using WebFetch missing = WebFetch.Get(prefix + "missing");
        using WebFetch refused = WebFetch.Get($"http://127.0.0.1:{FreePort()}/");

        Wait(get, post, missing, refused);

        Assert.Equal(("", 200, "OK hello"), (get.Error, get.StatusCode, Encoding.UTF8.GetString(get.Body)));
        Assert.Equal(("", "POST body bytes"), (post.Error, Encoding.UTF8.GetString(post.Body)));
        // An HTTP failure sets the error but keeps the status and the body; a refused connection,
        // below, has no status and leaves 0.
        Assert.Equal(("HTTP 404 Not Found", 404, "nothing here"), (missing.Error, missing.StatusCode, Encoding.UTF8.GetString(missing.Body)));
        Assert.NotEqual("", refused.Error);
        Assert.Equal(0, refused.StatusCode);
    }

    /// <summary>
    /// One path sends chunks without a length, the other declares its length up front, so the bound
    /// is tested both while counting bytes and with a size known beforehand.
    /// </summary>
    [Theory]
    [InlineData("/endless")]
    [InlineData("/announced")]
    public void AReplyBeyondTheBoundFailsAsAFailedConnectionWithoutBeingReadWhole(string path)
    {
        using WebFetch huge = WebFetch.Get(prefix + path.TrimStart('/'));

        Wait(huge);

        Assert.Contains("larger than", huge.Error, StringComparison.Ordinal);
        Assert.Empty(huge.Body);
        // The reader let go of the connection long before the server had sent all it meant to.
        Assert.True(SpewEnded.Wait(TimeSpan.FromSeconds(10)));
        Assert.True(spewed < SpewBytes, $"the whole reply of {spewed} bytes was taken");
    }

    /// <summary>
    /// The limit on allocation is one or two reply sizes plus 1 MiB (1 &lt;&lt; 20) of slack, so a
    /// buffer regrown by repeated copying would exceed it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AReplyNearTheBoundIsHeldOnceNotCopiedOverAndOver(bool told)
    {
        byte[] sent = new byte[WebFetch.MaxReplyBytes - 100];
        // A last byte other than zero tells a complete copy from an array whose tail was never
        // filled.
        sent[^1] = 7;
        using var content = new StreamContent(new MemoryStream(sent));
        // StreamContent would work out the length of a seekable stream by itself; assigning null
        // explicitly keeps it unknown.
        if (told) content.Headers.ContentLength = sent.Length;
        else content.Headers.ContentLength = null;

        (byte[] got, long taken) = ReadCounted(content);

        Assert.Equal(sent.Length, got.Length);
        Assert.Equal(7, got[^1]);
        // A told length is one array of the reply's size; an untold one its blocks and the one array they are joined in.
        Assert.InRange(taken, sent.Length, (told ? 1L : 2L) * sent.Length + (1 << 20));
    }

    /// <summary>The reply's body and the bytes allocated on this thread to read it; a reply from memory is read without a
    /// thread switch.</summary>
    private static (byte[] Body, long Allocated) ReadCounted(HttpContent content)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Task<byte[]> read = WebFetch.ReadBounded(content, CancellationToken.None);
        // The counter covers this thread only, so a read finished elsewhere would be undercounted.
        // It also means that Result below cannot block.
        Assert.True(read.IsCompleted);
        byte[] body = read.Result;
        return (body, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Four times the bound leaves the server much still to send when the client gives up.
    /// </summary>
    private const long SpewBytes = 4L * WebFetch.MaxReplyBytes;
    private readonly ManualResetEventSlim SpewEnded = new();
    private long spewed;

    /// <summary>
    /// Sends 64 KiB blocks until SpewBytes is reached or a write fails because the client has gone.
    /// </summary>
    private async Task Spew(HttpListenerResponse response, bool announce)
    {
        if (announce) response.ContentLength64 = SpewBytes;
        else response.SendChunked = true;
        byte[] block = new byte[64 << 10];
        try
        {
            while (spewed < SpewBytes)
            {
                await response.OutputStream.WriteAsync(block);
                // Counted after the write completes, so a block that failed is left out.
                spewed += block.Length;
            }
            response.Close();
        }
        catch (Exception error) when (error is HttpListenerException or IOException or ObjectDisposedException)
        {
            response.Abort();
        }
        finally
        {
            // Set on success and on failure alike, so the waiting test is released either way.
            SpewEnded.Set();
        }
    }

    private static void Wait(params WebFetch[] fetches)
    {
        // Running out of time does not throw here; the assertion after the loop then fails on the
        // unfinished fetch.
        DateTime until = DateTime.UtcNow.AddSeconds(30);
        while (fetches.Any(f => !f.IsDone) && DateTime.UtcNow < until) Thread.Sleep(5);
        Assert.All(fetches, f => Assert.True(f.IsDone));
    }

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            string path = context.Request.Url!.AbsolutePath;
            if (path is "/endless" or "/announced")
            {
                // Spew now owns the response and closes or aborts it, so the loop must skip its
                // own reply code and go on accepting.
                _ = Task.Run(() => Spew(context.Response, path == "/announced"));
                continue;
            }
            string reply = path switch
            {
                "/hello" => "OK hello",
                "/echo" => "POST " + new StreamReader(context.Request.InputStream).ReadToEnd(),
                _ => "nothing here",
            };
            // The status has to be set before the body is written, because the headers go out with
            // the first bytes.
            context.Response.StatusCode = path is "/hello" or "/echo" ? 200 : 404;
            byte[] bytes = Encoding.UTF8.GetBytes(reply);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    /// <summary>
    /// Port 0 lets the system choose a free port, which is read before Stop gives it up. The result
    /// serves both as the listener's port and as an address where nothing answers.
    /// </summary>
    private static int FreePort()
    {
        var probe = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
