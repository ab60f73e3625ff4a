namespace Tidewake.Engine.Window;

/// <summary>The debug console: lines go to standard error and to the log file in the data folder.</summary>
public static class EngineLog
{
    /// <summary>Writes one informational line.</summary>
    public static void Info(string text) => throw new NotImplementedException();

    /// <summary>Writes one warning line.</summary>
    public static void Warning(string text) => throw new NotImplementedException();

    /// <summary>Writes one error line.</summary>
    public static void Error(string text) => throw new NotImplementedException();
}
