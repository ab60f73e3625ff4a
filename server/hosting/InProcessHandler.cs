using System.Net;
using System.Net.Http.Headers;

namespace Tidewake.Server;

/// <summary>Answers the game's web requests from a server inside the process: no socket, no port. Whatever host a request
/// names, the server answers it by its path.</summary>
public sealed class InProcessHandler(GameServer server) : HttpMessageHandler
{
    /// <summary>The server it hands requests to.</summary>
    public GameServer Server { get; } = server;

    /// <inheritdoc/>
    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Answer(request, ReadBody(request, cancellationToken));

    /// <inheritdoc/>
    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        byte[]? body = request.Content == null ? null : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        // The database work is short and synchronous; run it off the caller's thread all the same, as a socket would.
        return await Task.Run(() => Answer(request, body), cancellationToken).ConfigureAwait(false);
    }

    /// <summary>The path and query of an address as the client wrote it, still escaped.</summary>
    public static (string Path, string Query) Split(Uri address)
    {
        string text = address.IsAbsoluteUri ? address.OriginalString : address.ToString();
        int scheme = text.IndexOf("://", StringComparison.Ordinal);
        if (scheme >= 0)
        {
            int slash = text.IndexOf('/', scheme + 3);
            text = slash < 0 ? "/" : text[slash..];
        }
        int fragment = text.IndexOf('#', StringComparison.Ordinal);
        if (fragment >= 0) text = text[..fragment];
        int question = text.IndexOf('?', StringComparison.Ordinal);
        return question < 0 ? (text, "") : (text[..question], text[(question + 1)..]);
    }

    private HttpResponseMessage Answer(HttpRequestMessage request, byte[]? body)
    {
        (string path, string query) = request.RequestUri == null ? ("", "") : Split(request.RequestUri);
        Reply reply = Server.Handle(new ServerCall(request.Method.Method, path, query, body));
        // A server whose database was found damaged is away for the rest of the run, as one that cannot be reached is.
        if (Server.OutOfService is { } away) throw new HttpRequestException(away);
        var content = new ByteArrayContent(reply.Body);
        content.Headers.ContentType = MediaTypeHeaderValue.Parse(reply.ContentType);
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = content, RequestMessage = request };
    }

    private static byte[]? ReadBody(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.Content == null) return null;
        using var copy = new MemoryStream();
        request.Content.CopyTo(copy, null, cancellationToken);
        return copy.ToArray();
    }
}
