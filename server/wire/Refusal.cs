namespace Tidewake.Server;

/// <summary>Ends the handling of a request with an "NG" reply.</summary>
public sealed class Refusal(int code, string message) : Exception(message)
{
    /// <summary>Server trouble that may pass: the game keeps a deferred request for later.</summary>
    public const int SERVER_FAULT = 1;

    /// <summary>A request that can never succeed (malformed, oversized, unknown, not allowed): the game drops a deferred request
    /// that draws it.</summary>
    public const int BAD_REQUEST = 2;

    /// <summary>The request names a user id that never logged in here.</summary>
    public const int UNKNOWN_USER = 3;

    /// <summary>The data-transfer code is unknown, used up or expired.</summary>
    public const int UNKNOWN_CODE = 4;

    /// <summary>The error code sent.</summary>
    public int Code { get; } = code;

    /// <summary>A refusal for a request that can never succeed.</summary>
    public static Refusal Bad(string message) => new(BAD_REQUEST, message);
}
