using Tidewake.Server;

namespace Tidewake.Desktop;

/// <summary>Stands in for the in-process server while its database cannot be opened. Each request first tries to open it
/// again, since room may have been made on the disk or the folder made writable since, and once it opens the requests go to
/// it; until then every request fails at once, as one to a server that refuses the connection does, so that the game
/// plays offline and its online features say so.</summary>
/// <remarks>A server opened this way is this stand-in's, and closed with it.</remarks>
public sealed class AbsentServer(Func<GameServer?> open) : HttpMessageHandler
{
    /// <summary>What each request fails with.</summary>
    public const string Failure = "the game's server is not available: its database could not be opened";

    private readonly object gate = new();
    private GameServer? opened;
    private HttpMessageInvoker? handler;
    private bool closed;

    /// <summary>The server opened after all, or null while there is none.</summary>
    public GameServer? Opened
    {
        get
        {
            lock (gate) return opened;
        }
    }

    /// <inheritdoc/>
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Reached() is { } server ? server.SendAsync(request, cancellationToken) : Task.FromException<HttpResponseMessage>(new HttpRequestException(Failure));

    /// <inheritdoc/>
    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Reached() is { } server ? server.Send(request, cancellationToken) : throw new HttpRequestException(Failure);

    /// <inheritdoc/>
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            lock (gate)
            {
                closed = true;
                handler?.Dispose();
                opened?.Dispose();
            }
        }
        base.Dispose(disposing);
    }

    /// <summary>The server, opened now if it can be; null while it cannot.</summary>
    private HttpMessageInvoker? Reached()
    {
        lock (gate)
        {
            if (handler != null || closed) return handler;
            opened = open();
            if (opened != null) handler = new HttpMessageInvoker(new InProcessHandler(opened), disposeHandler: true);
            return handler;
        }
    }
}
