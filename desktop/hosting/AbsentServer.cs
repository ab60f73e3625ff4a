namespace Tidewake.Desktop;

/// <summary>Stands in for the in-process server when its database cannot be opened: every request fails at once, as one
/// to a server that refuses the connection does, so that the game plays offline and its online features say so.</summary>
public sealed class AbsentServer : HttpMessageHandler
{
    /// <summary>What each request fails with.</summary>
    public const string Failure = "the game's server is not available: its database could not be opened";

    /// <inheritdoc/>
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromException<HttpResponseMessage>(new HttpRequestException(Failure));

    /// <inheritdoc/>
    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) =>
        throw new HttpRequestException(Failure);
}
