using System.Net.Sockets;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Tidewake.Server;

namespace Tidewake.Tools.Soak;

/// <summary>A stand-in server of its own on loopback, fed the game's recorded requests bent: in the clear query (scrambled
/// again, with a fresh check), in the body (with a fresh digest), or on the wire as they stand. Each must get an answer in
/// the protocol's frame, or the web host's refusal of a malformed request, and the server must go on answering.</summary>
internal sealed class MutationRequests : IDisposable
{
    static readonly TimeSpan ReplyLimit = TimeSpan.FromSeconds(5);

    readonly string folder = Path.Combine(Path.GetTempPath(), "tidewake-mutations-" + Guid.NewGuid().ToString("N"));
    readonly GameServer server;
    readonly WebApplication web;
    readonly int port;
    readonly byte[] queryKey;
    readonly int postMark;

    public MutationRequests()
    {
        Directory.CreateDirectory(folder);
        Settings settings = Settings.Current;
        queryKey = [.. settings.QueryKey.Select(k => (byte)k)];
        postMark = settings.PostMark;
        server = new GameServer(new ServerOptions(folder) { QueryKey = [.. settings.QueryKey], PostMark = postMark, NetBattleKey = [.. settings.NetBattleKey] });
        web = ServerHost.Build(server, "http://127.0.0.1:0");
        web.StartAsync().GetAwaiter().GetResult();
        port = new Uri(ServerHost.Addresses(web).First()).Port;
    }

    /// <summary>The recorded requests in turn, each bent in one of its three parts by turns.</summary>
    public MutationTarget Target(IReadOnlyList<MutationReplies.Sent> requests)
    {
        List<MutationReplies.Sent> sound = [.. requests.Where(r => r.Address.Query.Contains("_1=", StringComparison.Ordinal))];
        if (sound.Count == 0) throw new InvalidOperationException("the game made no requests to bend");
        // The server first hears each request sound, so that the player and its rows exist for the bent ones.
        foreach (MutationReplies.Sent request in sound)
        {
            string answer = Send(request.Method.Method, request.Address.PathAndQuery, request.Body);
            if (!answer.StartsWith("200 ", StringComparison.Ordinal)) throw new InvalidOperationException("a sound request was answered " + answer);
        }
        return new MutationTarget("a request to the server", index => Part(sound, index) switch
        {
            RequestPart.Query => PlainQuery(Request(sound, index)),
            RequestPart.Body => Request(sound, index).Body![..^4],
            _ => Encoding.Latin1.GetBytes(Request(sound, index).Address.PathAndQuery),
        }, (index, bytes) => Feed(Request(sound, index), Part(sound, index), bytes));
    }

    enum RequestPart
    {
        Query,
        Body,
        Wire,
    }

    static MutationReplies.Sent Request(List<MutationReplies.Sent> sound, int index) => sound[index % sound.Count];

    static RequestPart Part(List<MutationReplies.Sent> sound, int index)
    {
        var part = (RequestPart)(index / sound.Count % 3);
        return part == RequestPart.Body && Request(sound, index).Body is not { Length: >= 4 } ? RequestPart.Query : part;
    }

    /// <summary>The clear text of the scrambled query.</summary>
    byte[] PlainQuery(MutationReplies.Sent request)
    {
        Dictionary<string, string> pairs = RequestReader.ClearPairs(request.Address.Query.TrimStart('?'));
        byte[] scrambled = Convert.FromBase64String(Uri.UnescapeDataString(pairs["_1"]));
        for (int i = 0; i < scrambled.Length; i++) scrambled[i] ^= queryKey[i % queryKey.Length];
        return scrambled;
    }

    MutationOutcome Feed(MutationReplies.Sent request, RequestPart part, byte[] bytes)
    {
        string target = request.Address.PathAndQuery;
        byte[]? body = request.Body;
        switch (part)
        {
            case RequestPart.Query:
                target = WithPair(WithPair(target, "_1", Uri.EscapeDataString(Scramble(bytes))), "_2", RequestReader.Md5Hex(Encoding.UTF8.GetBytes(Scramble(bytes))));
                break;
            case RequestPart.Body:
                target = WithPair(target, "_3", RequestReader.Md5Hex(bytes));
                body = [.. bytes, .. Mark()];
                break;
            default:
                target = RequestLine(bytes);
                break;
        }
        string answer = Send(request.Method.Method, target, body);
        if (answer.StartsWith("200 OK", StringComparison.Ordinal)) return MutationOutcome.Loaded;
        if (answer.StartsWith("200 NG", StringComparison.Ordinal) || answer.StartsWith("4", StringComparison.Ordinal)) return MutationOutcome.Refused;
        throw new InvalidDataException("the server answered " + answer);
    }

    /// <summary>A bent address as one request target: blanks, controls and bytes past ASCII percent-encoded.</summary>
    static string RequestLine(byte[] bytes)
    {
        var target = new StringBuilder(bytes.Length + 1);
        if (bytes.Length == 0 || bytes[0] != '/') target.Append('/');
        foreach (byte b in bytes) target.Append(b is > 0x20 and < 0x7F ? ((char)b).ToString() : "%" + b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        return target.ToString();
    }

    string Scramble(byte[] plain)
    {
        var bytes = (byte[])plain.Clone();
        for (int i = 0; i < bytes.Length; i++) bytes[i] ^= queryKey[i % queryKey.Length];
        return Convert.ToBase64String(bytes);
    }

    byte[] Mark()
    {
        var mark = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(mark, postMark);
        return mark;
    }

    static string WithPair(string target, string name, string value)
    {
        int start = target.IndexOf("&" + name + "=", StringComparison.Ordinal);
        if (start < 0) start = target.IndexOf("?" + name + "=", StringComparison.Ordinal);
        if (start < 0) return target;
        start += name.Length + 2;
        int end = target.IndexOf('&', start);
        return target[..start] + value + (end < 0 ? "" : target[end..]);
    }

    /// <summary>Sends one request on a connection of its own and answers "status first-two-bytes-of-body", such as
    /// "200 NG"; a connection that ends without an answer or a reply that is late fails.</summary>
    string Send(string method, string target, byte[]? body)
    {
        using var client = new TcpClient();
        client.Connect(System.Net.IPAddress.Loopback, port);
        client.ReceiveTimeout = client.SendTimeout = (int)ReplyLimit.TotalMilliseconds;
        using NetworkStream stream = client.GetStream();
        var head = new StringBuilder();
        head.Append(method).Append(' ').Append(target).Append(" HTTP/1.0\r\nHost: 127.0.0.1:").Append(port).Append("\r\n");
        if (body != null) head.Append("Content-Type: application/octet-stream\r\nContent-Length: ").Append(body.Length).Append("\r\n");
        head.Append("\r\n");
        stream.Write(Encoding.Latin1.GetBytes(head.ToString()));
        if (body != null) stream.Write(body);
        var reply = new MemoryStream();
        try
        {
            stream.CopyTo(reply);
        }
        catch (IOException) when (reply.Length > 0)
        {
            // The host may reset the connection once it has answered a request that it refused unread.
        }
        byte[] bytes = reply.ToArray();
        string text = Encoding.Latin1.GetString(bytes);
        int blank = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
        string[] status = text.Split(' ', 3);
        if (blank < 0 || status.Length < 2) throw new IOException("no answer from the server (" + bytes.Length + " bytes)");
        string payload = text[(blank + 4)..];
        return status[1] + " " + payload[..Math.Min(2, payload.Length)];
    }

    public void Dispose()
    {
        web.StopAsync().GetAwaiter().GetResult();
        ((IDisposable)web).Dispose();
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
