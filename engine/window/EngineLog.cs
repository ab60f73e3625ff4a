namespace Tidewake.Engine.Window;

/// <summary>The debug console: lines go to standard error and, while the engine runs, to "log.txt" in the data folder.</summary>
/// <remarks>The log file is bounded: past <see cref="MaxBytes"/> it becomes "log.old.txt" and a new one starts.</remarks>
public static class EngineLog
{
    /// <summary>The size at which the log file starts afresh.</summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>The log file's name in the data folder.</summary>
    public const string FileName = "log.txt";

    /// <summary>The name the full log file moves to when a new one starts.</summary>
    public const string OldFileName = "log.old.txt";

    private static readonly object gate = new();

    /// <summary>Writes one informational line.</summary>
    public static void Info(string text) => Write("info", text);

    /// <summary>Writes one warning line.</summary>
    public static void Warning(string text) => Write("warning", text);

    /// <summary>Writes one error line.</summary>
    public static void Error(string text) => Write("error", text);

    private static void Write(string level, string text)
    {
        string line = WellFormed($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {text}");
        lock (gate)
        {
            Console.Error.WriteLine(line);
            if (EngineSession.Current?.Options.DataFolder is not { } folder) return;
            try
            {
                string path = Path.Combine(folder, FileName);
                var file = new FileInfo(path);
                if (file.Exists && file.Length > MaxBytes) File.Move(path, Path.Combine(folder, OldFileName), overwrite: true);
                File.AppendAllText(path, line + Environment.NewLine);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine("The log file could not be written: " + error.Message);
            }
        }
    }

    /// <summary>The text with every half of a surrogate pair that stands alone replaced by U+FFFD: a line may quote a
    /// reply's bytes, and an encoder that refuses such halves must not fail the write.</summary>
    public static string WellFormed(string text)
    {
        char[]? fixedText = null;
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
                continue;
            }
            if (!char.IsSurrogate(text[i])) continue;
            fixedText ??= text.ToCharArray();
            fixedText[i] = '\uFFFD';
        }
        return fixedText == null ? text : new string(fixedText);
    }
}
