namespace Tidewake.Server;

/// <summary>One request as it arrived, before any of it is trusted: the method, the path and query as sent (still
/// escaped), the body or null, and the peer it came from.</summary>
/// <param name="Peer">The address of the connection's far end as text ("203.0.113.7"); empty for a request from inside the
/// process, which has one game. Only an address the connection itself gives counts: nothing the request says about itself.</param>
public sealed record ServerCall(string Method, string RawPath, string RawQuery, byte[]? Body, string Peer = "");
