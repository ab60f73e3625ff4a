namespace Tidewake.Server;

/// <summary>One request as it arrived, before any of it is trusted: the method, the path and query as sent (still
/// escaped), and the body or null.</summary>
public sealed record ServerCall(string Method, string RawPath, string RawQuery, byte[]? Body);
