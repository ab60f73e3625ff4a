/*
 * Provides the HTTP server the service tests talk to. A background thread accepts connections and
 * hands them to the thread pool, where the request is decoded into a SeenRequest, recorded, and
 * answered with the bytes the test's Handler returns. Ok, Ng and Chunks build replies in the
 * framing the client reads. Decoding uses the query key in Settings.Current when the request
 * arrives, so the test's settings must still be in place then.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tidewake.Tests.Framework.Services;

/// <summary>One request as the loopback server saw it, with the scrambled query read back.</summary>
sealed class SeenRequest
{
    public required string Method;
    public required string Path;
    public required string RawQuery;
    public required byte[] RawBody;
    /// <summary>
    /// Pairs as they stand in the URL; those carried inside _1 are in Query, which is empty when _1
    /// is missing.
    /// </summary>
    public required Dictionary<string, string> Clear;
    public required Dictionary<string, string> Query;
    /// <summary>
    /// The text of _1 with the scramble undone but its percent escapes kept, so tests can compare
    /// pair order and exact escaping.
    /// </summary>
    public required string ScrambledText;

    /// <summary>The body without the trailing marker.</summary>
    public byte[] Body => RawBody.Length >= 4 ? RawBody[..^4] : RawBody;

    public string Script => Path[(Path.LastIndexOf('/') + 1)..];
}

/// <summary>A small HTTP server on loopback that answers with what the test's handler gives and records every request.</summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener_ = new();
    readonly Thread thread_;
    public readonly ConcurrentQueue<SeenRequest> Seen = new();
    /// <summary>
    /// Runs on pool threads, possibly several at once. A test may replace it between requests.
    /// </summary>
    public Func<SeenRequest, byte[]> Handler = _ => Ok("");
    public readonly string Url;

    public LoopbackServer()
    {
        int port = FreePort();
        Url = "http://127.0.0.1:" + port + "/";
        listener_.Prefixes.Add(Url);
        listener_.Start();
        thread_ = new Thread(Serve) { IsBackground = true };
        thread_.Start();
    }

    public SeenRequest[] Requests => [.. Seen];

    public SeenRequest[] RequestsTo(string script) => [.. Seen.Where(r => r.Script == script)];

    static int FreePort()
    {
        // Port 0 lets the system pick a free port. The probe must be stopped before the listener
        // can take that port.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    void Serve()
    {
        while (listener_.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = listener_.GetContext();
            }
            catch (Exception)
            {
                // Stopping the listener makes the waiting GetContext throw, which is how this
                // thread ends.
                return;
            }
            // A handler that sleeps must not keep the loop from accepting further requests.
            ThreadPool.QueueUserWorkItem(_ => Answer(context));
        }
    }

    void Answer(HttpListenerContext context)
    {
        try
        {
            using var body = new MemoryStream();
            context.Request.InputStream.CopyTo(body);
            string raw = context.Request.RawUrl ?? "";
            int q = raw.IndexOf('?');
            var seen = Decode(context.Request.HttpMethod, q < 0 ? raw : raw[..q], q < 0 ? "" : raw[(q + 1)..], body.ToArray());
            // Recorded before the handler runs, so a handler that counts Requests includes the
            // current one, and a client holding its reply finds its request here.
            Seen.Enqueue(seen);
            byte[] reply = Handler(seen);
            // Arrays compare by reference: only the NotFound instance itself gives 404, not
            // another array with the same bytes.
            context.Response.StatusCode = reply == NotFound ? 404 : 200;
            context.Response.OutputStream.Write(reply);
            context.Response.Close();
        }
        catch (Exception)
        {
            // A query that can't be decoded or a handler that throws drops the connection, so the
            // client sees a transport failure instead of waiting.
            context.Response.Abort();
        }
    }

    static SeenRequest Decode(string method, string path, string rawQuery, byte[] body)
    {
        var clear = Pairs(rawQuery);
        string scrambled = clear.TryGetValue("_1", out string? one) ? one : "";
        var query = new Dictionary<string, string>(StringComparer.Ordinal);
        string text = "";
        if (scrambled.Length > 0)
        {
            byte[] bytes = Convert.FromBase64String(scrambled);
            int[] key = Settings.Current.QueryKey;
            // XOR with the same key undoes the scramble. The three key values repeat, so byte 3
            // uses key[0] again.
            for (int i = 0; i < bytes.Length; i++) bytes[i] ^= (byte)key[i % 3];
            text = Encoding.UTF8.GetString(bytes);
            query = Pairs(text);
        }
        return new SeenRequest
        {
            Method = method,
            Path = path,
            RawQuery = rawQuery,
            RawBody = body,
            Clear = clear,
            Query = query,
            ScrambledText = text,
        };
    }

    static Dictionary<string, string> Pairs(string text)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string pair in text.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            int eq = pair.IndexOf('=');
            string name = eq < 0 ? pair : pair[..eq];
            // A name without = gets an empty value, and a repeated name keeps its last one.
            // Decoding also turns + into a space, so %61+%62 reads "a b".
            pairs[name] = eq < 0 ? "" : WebUtility.UrlDecode(pair[(eq + 1)..]);
        }
        return pairs;
    }

    /// <summary>The marker reply for which the server answers 404.</summary>
    public static readonly byte[] NotFound = Encoding.UTF8.GetBytes("not found");

    public static byte[] Ok(string payload) => Ok(Encoding.UTF8.GetBytes(payload));

    public static byte[] Ok(byte[] payload) => [.. "OK\n"u8, .. payload];

    public static byte[] Chunks(params byte[][] chunks)
    {
        var reply = new List<byte>("OK\n"u8.ToArray());
        foreach (byte[] chunk in chunks)
        {
            // The length goes first, high byte first: a chunk of 300 bytes starts with 0, 0, 1,
            // 44.
            reply.AddRange([(byte)(chunk.Length >> 24), (byte)(chunk.Length >> 16), (byte)(chunk.Length >> 8), (byte)chunk.Length]);
            reply.AddRange(chunk);
        }
        return [.. reply];
    }

    public static byte[] Ng(int code, string message) => Encoding.UTF8.GetBytes("NG\n" + code + "\n" + message);

    public void Dispose()
    {
        listener_.Stop();
        listener_.Close();
        // Waits at most two seconds for the accept loop to end.
        thread_.Join(2000);
    }
}
