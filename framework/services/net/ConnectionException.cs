namespace orvel.lumo.net;

/// <summary>The framework's connection failure; reports append its status to their text.</summary>
public class ConnectionException : Exception
{
    public ConnectionException() { }

    public ConnectionException(string? message) : base(message) { }

    public ConnectionException(string? message, Exception? inner) : base(message, inner) { }

    /// <summary>The failure's status; always -1.</summary>
    public int GetStatus() => -1;
}
