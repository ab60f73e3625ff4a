using System.Net;
using System.Net.Http.Headers;

namespace Tidewake.Tools.Soak;

/// <summary>The web transport during the mutation soak: it passes requests to the game's own server and keeps each request
/// and each reply; while a reply is bent, the script under test gets that reply in place of the server's.</summary>
internal sealed class MutationReplies(HttpMessageHandler server) : HttpMessageHandler
{
    /// <summary>A request as it went out: method, address and body on the wire.</summary>
    public sealed record Sent(HttpMethod Method, Uri Address, byte[]? Body);

    readonly HttpMessageInvoker inner = new(server, disposeHandler: false);
    readonly object gate = new();
    readonly List<Sent> requests = [];
    readonly Dictionary<string, byte[]> replies = new(StringComparer.Ordinal);
    volatile bool recording = true;
    volatile string? bentScript;
    volatile byte[]? bentReply;

    /// <summary>Every request made while recording, in order.</summary>
    public IReadOnlyList<Sent> Requests
    {
        get
        {
            lock (gate) return [.. requests];
        }
    }

    /// <summary>The last reply of the server to a script, by its name (such as "gamedata.php").</summary>
    public byte[] ReplyOf(string script)
    {
        lock (gate) return replies.TryGetValue(script, out byte[]? reply) ? reply : throw new InvalidOperationException("no reply of " + script + " was seen");
    }

    /// <summary>Stops keeping requests and replies.</summary>
    public void StopRecording() => recording = false;

    /// <summary>Answers the next requests to <paramref name="script"/> with <paramref name="reply"/>; null goes back to the server.</summary>
    public void Bend(string? script, byte[]? reply)
    {
        bentReply = reply;
        bentScript = script;
    }

    public static string ScriptOf(Uri address)
    {
        string path = address.AbsolutePath;
        return path[(path.LastIndexOf('/') + 1)..];
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string script = ScriptOf(request.RequestUri!);
        byte[]? bent = bentReply;
        if (bent != null && script == bentScript)
        {
            var reply = new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(bent) };
            reply.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            return reply;
        }
        byte[]? body = request.Content == null ? null : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        if (recording)
        {
            lock (gate) requests.Add(new Sent(request.Method, request.RequestUri!, body));
        }
        HttpResponseMessage answer = await inner.SendAsync(request, cancellationToken).ConfigureAwait(false);
        if (!recording) return answer;
        byte[] payload = await answer.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        lock (gate) replies[script] = payload;
        var copy = new HttpResponseMessage(answer.StatusCode) { Content = new ByteArrayContent(payload) };
        answer.Dispose();
        return copy;
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing) inner.Dispose();
        base.Dispose(disposing);
    }
}
