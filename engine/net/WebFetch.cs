namespace Tidewake.Engine.Net;

/// <summary>One web request running in the background: a GET, or a POST of a body; polled until done, then disposed.</summary>
/// <remarks>Made, polled and disposed on the engine's main thread. Redirects are followed; TLS is checked as the system
/// checks it. Requests go through <see cref="Transport"/>, which the host may point at the in-process server.</remarks>
public sealed class WebFetch : IDisposable
{
    private WebFetch() { }

    /// <summary>The handler every new request goes through; the system's HTTP stack unless the host sets another.</summary>
    public static HttpMessageHandler Transport
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Starts a GET.</summary>
    public static WebFetch Get(string url) => throw new NotImplementedException();

    /// <summary>Starts a POST of a body sent as "application/octet-stream".</summary>
    public static WebFetch Post(string url, byte[] body) => throw new NotImplementedException();

    /// <summary>True when the request has ended, well or not.</summary>
    public bool IsDone => throw new NotImplementedException();

    /// <summary>Empty while running and after success; otherwise what failed (a transport error, or "HTTP " and the status).</summary>
    public string Error => throw new NotImplementedException();

    /// <summary>The reply's body once done; empty when there was none.</summary>
    public byte[] Body => throw new NotImplementedException();

    /// <summary>The reply's status code once done; 0 when no reply came.</summary>
    public int StatusCode => throw new NotImplementedException();

    /// <summary>Abandons the request if it still runs and frees it.</summary>
    public void Dispose() => throw new NotImplementedException();
}
