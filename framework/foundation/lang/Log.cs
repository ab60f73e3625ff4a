namespace orvel.lumo.util;

/// <summary>The framework's one logging facade, with per-name draw-call statistics for the drawing layer.</summary>
public class Log
{
    protected Log()
    {
    }

    protected static LogListener? listener_;

    private static readonly Dictionary<string, int> drawCallLog_ = new(StringComparer.Ordinal);

    /// <summary>While set, the drawing layer reports every draw call; only <see cref="EndLogDrawCall"/> clears it.</summary>
    internal static bool IsLoggingDrawCall;

    public static void Println(string? text) => throw new NotImplementedException();

    public static void DebugLog(string? text) => throw new NotImplementedException();

    public static string Info(string? text, Exception? t) => throw new NotImplementedException();

    public static string Info(Exception? t) => throw new NotImplementedException();

    public static string Error(string? text, Exception? t) => throw new NotImplementedException();

    public static string GetThrowableName(Exception? t) => throw new NotImplementedException();

    public static string? GetThrowableLog(string? text, Exception? t) => throw new NotImplementedException();

    public static void AddLogDrawCall(string? name, int count) => throw new NotImplementedException();

    public static void AddLogDrawCall(Image? image, int count) => throw new NotImplementedException();

    public static void AddLogDrawCall(Material? material, int count) => throw new NotImplementedException();

    public static Dictionary<string, int> EndLogDrawCall() => throw new NotImplementedException();
}
