namespace orvel.lumo.util;

/// <summary>Receives every line that <see cref="Log.Error(string?, Exception?)"/> composes.</summary>
public interface LogListener
{
    void OnRecvLog(string? log);
}
