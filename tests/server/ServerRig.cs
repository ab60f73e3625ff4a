using System.Globalization;
using System.Buffers.Binary;
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Tidewake.Server;
using Xunit;
using Md5 = System.Security.Cryptography.MD5;

namespace Tidewake.Tests.Server;

/// <summary>A server on a temporary data folder, reached in process or over HTTP on loopback, and a client that composes
/// requests as the game does: the scrambled query, its check, the body digest and the marker.</summary>
public sealed class ServerRig : IDisposable
{
    public const string HTTP = "http";
    public const string IN_PROCESS = "in-process";
    public const string PACKAGE = "com.tidewake.isle";

    private readonly string transport;
    private readonly TimeProvider? clock;
    private GameServer server;
    private WebApplication? web;
    private HttpClient client;
    private string root;
    private int port;
    private bool stopped;

    public ServerRig(string transport, Action<ServerOptions>? configure = null, TimeProvider? clock = null)
    {
        this.transport = transport;
        this.clock = clock;
        Folder = Path.Combine(Path.GetTempPath(), "tidewake-server-" + Guid.NewGuid().ToString("N"));
        Configure = configure;
        (server, web, client, root) = Open();
    }

    public string Folder { get; }

    public Action<ServerOptions>? Configure { get; }

    public ServerOptions Options => server.Options;

    public GameServer Server => server;

    /// <summary>The user id sent with every request; null sends none.</summary>
    public string? UserId { get; set; }

    public static TheoryData<string> Transports => new() { HTTP, IN_PROCESS };

    /// <summary>Stops the server and opens a new one on the same folder (and, over HTTP, the same port).</summary>
    public void Restart()
    {
        Stop();
        Start();
    }

    /// <summary>Stops the server: over HTTP its port then refuses connections.</summary>
    public void Stop()
    {
        Close();
        stopped = true;
    }

    /// <summary>Opens the server again after <see cref="Stop"/>.</summary>
    public void Start()
    {
        (server, web, client, root) = Open();
        stopped = false;
    }

    /// <summary>The root address the server answers, ending in "/".</summary>
    public string Root => root;

    public void Dispose()
    {
        if (!stopped) Close();
        if (Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    /// <summary>The address of a script on the game's path.</summary>
    public string GameAddress(string script) => root + "android/gm100/cgi/" + script;

    /// <summary>The address of a script on the common server's path.</summary>
    public string CommonAddress(string script) => root + "com/cgi/" + script;

    /// <summary>Sends a request as the game composes it; the reply's bytes.</summary>
    public byte[] Call(string script, string pairs = "", byte[]? body = null, bool common = false) =>
        Send(ComposeUrl(common ? CommonAddress(script) : GameAddress(script), pairs, body), body == null ? null : Mark(body));

    /// <summary>Sends a ready address and body as they are; the reply's bytes.</summary>
    public byte[] Send(string url, byte[]? body = null)
    {
        using var request = new HttpRequestMessage(body == null ? HttpMethod.Get : HttpMethod.Post, new Uri(url, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true }));
        if (body != null) request.Content = new ByteArrayContent(body);
        using HttpResponseMessage reply = client.Send(request);
        Assert.Equal(HttpStatusCode.OK, reply.StatusCode);
        return reply.Content.ReadAsByteArrayAsync().GetAwaiter().GetResult();
    }

    /// <summary>The payload of an "OK" reply, failing on anything else.</summary>
    public byte[] Ok(byte[] reply)
    {
        Assert.True(reply.Length >= 3 && reply[0] == 'O' && reply[1] == 'K' && reply[2] == '\n', "Not an OK reply: " + Encoding.UTF8.GetString(reply));
        return reply[3..];
    }

    /// <summary>The text payload of an "OK" reply.</summary>
    public string OkText(byte[] reply) => Encoding.UTF8.GetString(Ok(reply));

    /// <summary>The chunks of an "OK" reply.</summary>
    public List<byte[]> OkChunks(byte[] reply)
    {
        byte[] payload = Ok(reply);
        var chunks = new List<byte[]>();
        for (int at = 0; at < payload.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(payload.AsSpan(at));
            chunks.Add(payload.AsSpan(at + 4, length).ToArray());
            at += 4 + length;
        }
        return chunks;
    }

    /// <summary>The error code of an "NG" reply, failing on anything else.</summary>
    public static int NgCode(byte[] reply)
    {
        string text = Encoding.UTF8.GetString(reply);
        Assert.True(text.StartsWith("NG\n", StringComparison.Ordinal), "Not an NG reply: " + text);
        return int.Parse(text.Split('\n')[1], CultureInfo.InvariantCulture);
    }

    /// <summary>Logs in as the game does and keeps the user id; the reply's lines.</summary>
    public string[] Login(string? userId = null)
    {
        UserId = userId;
        string[] lines = OkText(Call("login.php", Pair("c", "GB") + Pair("pkg", PACKAGE) + Pair("r", "0"))).Split('\n');
        UserId = lines[2];
        return lines;
    }

    /// <summary>"&amp;name=value" with the value URL-encoded as the game encodes it; nothing for an empty value.</summary>
    public static string Pair(string name, string value) => value.Length == 0 ? "" : "&" + name + "=" + Encode(value);

    /// <summary>The full address as the game composes it for a script address, the caller's pairs and a body.</summary>
    public string ComposeUrl(string address, string pairs, byte[]? body) => ComposeUrl(address, pairs, body, UserId);

    private string ComposeUrl(string address, string pairs, byte[]? body, string? userId)
    {
        string query = pairs + Pair("pid", "100") + Pair("ver", "1") + Pair("userid", userId ?? "") + Pair("pkg", PACKAGE);
        byte[] plain = Encoding.UTF8.GetBytes(query.TrimStart('&'));
        for (int i = 0; i < plain.Length; i++) plain[i] ^= (byte)Options.QueryKey[i % 3];
        string base64 = Convert.ToBase64String(plain);
        string url = address + "?_1=" + Encode(base64) + "&_2=" + Hex(Encoding.UTF8.GetBytes(base64));
        if (body != null) url += "&_3=" + Hex(body);
        return url + "&hl=en&log=222&pkg=" + PACKAGE + "&_ts=20261228120000";
    }

    /// <summary>A body with the game's marker after it.</summary>
    public byte[] Mark(byte[] body)
    {
        var marked = new byte[body.Length + 4];
        body.CopyTo(marked, 0);
        BinaryPrimitives.WriteInt32BigEndian(marked.AsSpan(body.Length), Options.PostMark);
        return marked;
    }

    public static string Hex(byte[] bytes) => Convert.ToHexStringLower(Md5.HashData(bytes));

    /// <summary>URL encoding as the game does it: letters, digits, "*", "-", "." and "_" stay, a blank becomes "+", every
    /// other byte of the UTF-8 form becomes "%" and two upper-case hex digits.</summary>
    public static string Encode(string value)
    {
        var text = new StringBuilder();
        foreach (byte b in Encoding.UTF8.GetBytes(value))
        {
            if (char.IsAsciiLetterOrDigit((char)b) || b is (byte)'*' or (byte)'-' or (byte)'.' or (byte)'_') text.Append((char)b);
            else if (b == ' ') text.Append('+');
            else text.Append('%').Append(b.ToString("X2", CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>A player of its own on the rig's server, for calls from several threads at once.</summary>
    public sealed class Client(ServerRig rig)
    {
        public string? UserId { get; private set; }

        /// <summary>Logs in as a new player; its friend id.</summary>
        public int Login()
        {
            string[] lines = rig.OkText(Call("login.php", Pair("c", "GB") + Pair("pkg", PACKAGE))).Split('\n');
            UserId = lines[2];
            return int.Parse(lines[3], CultureInfo.InvariantCulture);
        }

        /// <summary>A call of a game script that must succeed; its payload.</summary>
        public byte[] Ok(string script, string pairs, byte[]? body = null) => rig.Ok(Call(script, pairs, body));

        private byte[] Call(string script, string pairs, byte[]? body = null) =>
            rig.Send(rig.ComposeUrl(rig.GameAddress(script), pairs, body, UserId), body == null ? null : rig.Mark(body));
    }

    private (GameServer, WebApplication?, HttpClient, string) Open()
    {
        var options = new ServerOptions(Folder);
        Configure?.Invoke(options);
        var opened = new GameServer(options, clock);
        if (transport == IN_PROCESS) return (opened, null, new HttpClient(new InProcessHandler(opened)), "http://game.tidewake.local/");

        WebApplication app = ServerHost.Build(opened, "http://127.0.0.1:" + port.ToString(CultureInfo.InvariantCulture));
        app.StartAsync().GetAwaiter().GetResult();
        string address = ServerHost.Addresses(app).Single();
        port = new Uri(address).Port;
        return (opened, app, new HttpClient(), address.TrimEnd('/') + "/");
    }

    private void Close()
    {
        client.Dispose();
        if (web != null)
        {
            web.StopAsync().GetAwaiter().GetResult();
            web.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
        server.Dispose();
    }
}
