namespace Tidewake.Engine;

/// <summary>The one sink for errors that the program survives: a log file for a player, a failure in tests and tools.</summary>
public static class Faults
{
    /// <summary>Raised for every report, on the reporting thread.</summary>
    public static event Action<Fault>? Reported;

    /// <summary>Reports an exception that was caught so that the caller can carry on.</summary>
    public static void Report(Exception error) => Reported?.Invoke(new Fault(FaultKind.Exception, error.ToString()));

    /// <summary>Reports a picture, animation or sound that was asked for and is not there.</summary>
    public static void MissingAsset(string what) => Reported?.Invoke(new Fault(FaultKind.MissingAsset, what));

    /// <summary>Reports a text that reached the player without a translation.</summary>
    public static void MissingTranslation(string text) => Reported?.Invoke(new Fault(FaultKind.MissingTranslation, text));
}
