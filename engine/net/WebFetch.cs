namespace Tidewake.Engine.Net;

/// <summary>One web request running in the background: a GET, or a POST of a body; polled until done, then disposed.</summary>
/// <remarks>Made, polled and disposed on the engine's main thread. Redirects are followed; TLS is checked as the system
/// checks it. Requests go through <see cref="Transport"/>, which the host may point at the in-process server.</remarks>
public sealed class WebFetch : IDisposable
{
    /// <summary>The largest reply read, in bytes. The game's largest replies, a support upload fetched back or a language
    /// pack, stay far below; a longer one fails as a failed connection does, without being held in memory.</summary>
    public const int MaxReplyBytes = 64 << 20;

    private const int ReadBlockBytes = 64 << 10;

    private static readonly object gate = new();
    private static HttpMessageHandler transport = new SocketsHttpHandler { AllowAutoRedirect = true };
    private static HttpClient? client;

    private readonly CancellationTokenSource cancel = new();
    private readonly Task run;
    private volatile bool done;
    private string error = "";
    private byte[] body = [];
    private int status;

    private WebFetch(HttpRequestMessage request)
    {
        HttpClient through = Client;
        run = Task.Run(() => Send(through, request));
    }

    /// <summary>The handler every new request goes through; the system's HTTP stack unless the host sets another.</summary>
    public static HttpMessageHandler Transport
    {
        get
        {
            lock (gate) return transport;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            lock (gate)
            {
                transport = value;
                client = null;
            }
        }
    }

    /// <summary>Starts a GET.</summary>
    public static WebFetch Get(string url) => new(new HttpRequestMessage(HttpMethod.Get, Address(url)));

    /// <summary>Starts a POST of a body sent as "application/octet-stream".</summary>
    public static WebFetch Post(string url, byte[] body)
    {
        var content = new ByteArrayContent(body);
        content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/octet-stream");
        return new(new HttpRequestMessage(HttpMethod.Post, Address(url)) { Content = content });
    }

    /// <summary>The URL exactly as written: the server checks the scrambled query byte for byte, so escapes such as "%41"
    /// must not be rewritten.</summary>
    static Uri Address(string url) => new(url, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });

    /// <summary>True when the request has ended, well or not.</summary>
    public bool IsDone => done;

    /// <summary>Empty while running and after success; otherwise what failed (a transport error, or "HTTP " and the status).</summary>
    public string Error => done ? error : "";

    /// <summary>The reply's body once done; empty when there was none.</summary>
    public byte[] Body => done ? body : [];

    /// <summary>The reply's status code once done; 0 when no reply came.</summary>
    public int StatusCode => done ? status : 0;

    /// <summary>Abandons the request if it still runs and frees it.</summary>
    public void Dispose()
    {
        if (!done) cancel.Cancel();
        if (run.IsCompleted) cancel.Dispose();
    }

    private static HttpClient Client
    {
        get
        {
            lock (gate)
            {
                // The framework times requests out itself; the client's own limit only stops a request that would hang.
                return client ??= new HttpClient(transport, disposeHandler: false) { Timeout = TimeSpan.FromMinutes(5) };
            }
        }
    }

    private async Task Send(HttpClient through, HttpRequestMessage request)
    {
        try
        {
            using (request)
            using (HttpResponseMessage reply = await through.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false))
            {
                status = (int)reply.StatusCode;
                body = await ReadBounded(reply.Content, cancel.Token).ConfigureAwait(false);
                if (!reply.IsSuccessStatusCode) error = $"HTTP {status} {reply.ReasonPhrase}".TrimEnd();
            }
        }
        catch (ReplyTooLargeException tooLarge)
        {
            error = tooLarge.Message;
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            error = "cancelled";
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or IOException or InvalidOperationException)
        {
            error = failure.Message.Length > 0 ? failure.Message : failure.GetType().Name;
        }
        finally
        {
            done = true;
        }
    }

    /// <summary>The reply's body, read up to <see cref="MaxReplyBytes"/>. A reply that tells its length is read straight into
    /// one array of that length; a reply of unknown length is gathered in blocks and joined once.</summary>
    /// <exception cref="ReplyTooLargeException">The reply says or turns out to be longer.</exception>
    internal static async Task<byte[]> ReadBounded(HttpContent content, CancellationToken cancel)
    {
        long? told = content.Headers.ContentLength;
        if (told > MaxReplyBytes) throw new ReplyTooLargeException();
        using Stream reply = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        if (told is long length)
        {
            byte[] whole = new byte[length];
            int at = 0, got;
            while (at < whole.Length && (got = await reply.ReadAsync(whole.AsMemory(at), cancel).ConfigureAwait(false)) > 0) at += got;
            if (at < whole.Length) throw new IOException($"the reply ended after {at} of its {whole.Length} bytes");
            return whole;
        }
        // Blocks of the reply as they come, joined once at the end: no buffer is doubled and copied over and over.
        var blocks = new List<byte[]>();
        byte[] block = new byte[ReadBlockBytes];
        int filled = 0, read;
        long total = 0;
        while ((read = await reply.ReadAsync(block.AsMemory(filled), cancel).ConfigureAwait(false)) > 0)
        {
            total += read;
            if (total > MaxReplyBytes) throw new ReplyTooLargeException();
            filled += read;
            if (filled < block.Length) continue;
            blocks.Add(block);
            block = new byte[ReadBlockBytes];
            filled = 0;
        }
        byte[] joined = new byte[total];
        int to = 0;
        foreach (byte[] full in blocks)
        {
            full.CopyTo(joined, to);
            to += full.Length;
        }
        block.AsSpan(0, filled).CopyTo(joined.AsSpan(to));
        return joined;
    }

    /// <summary>A reply beyond <see cref="MaxReplyBytes"/>.</summary>
    private sealed class ReplyTooLargeException() : Exception($"the reply is larger than {MaxReplyBytes >> 20} MB");
}
