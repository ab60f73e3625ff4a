namespace Tidewake.Engine.Window;

/// <summary>The debug console: lines go to standard error and, while the engine runs, to "log.txt" in the data folder.</summary>
/// <remarks>The log file is bounded: past <see cref="MaxBytes"/> it becomes "log.old.txt" and a new one starts. Lines quote
/// what came from outside (a server's reply, a file's text), so every control character but the line breaks and tabs of a
/// multi-line trace is written escaped, and a line is cut at <see cref="MaxLineChars"/>: the log stays text that a
/// terminal shows as it is and a search reads as text.</remarks>
public static class EngineLog
{
    /// <summary>The size at which the log file starts afresh.</summary>
    public const long MaxBytes = 1 << 20;

    /// <summary>The log file's name in the data folder.</summary>
    public const string FileName = "log.txt";

    /// <summary>The name the full log file moves to when a new one starts.</summary>
    public const string OldFileName = "log.old.txt";

    /// <summary>The most characters of one line; a longer one is cut and says how long it was.</summary>
    public const int MaxLineChars = 32 << 10;

    private static readonly object gate = new();

    /// <summary>Writes one informational line.</summary>
    public static void Info(string text) => Write("info", text);

    /// <summary>Writes one warning line.</summary>
    public static void Warning(string text) => Write("warning", text);

    /// <summary>Writes one error line.</summary>
    public static void Error(string text) => Write("error", text);

    private static void Write(string level, string text)
    {
        string line = Escaped(WellFormed(Bounded($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level}: {text}", MaxLineChars)), keepLineBreaks: true);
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

    /// <summary>Text from outside, to stand inside one line: every control character escaped, line breaks too, and no more
    /// than <paramref name="maxChars"/> characters of it.</summary>
    public static string Quoted(string outside, int maxChars) => Escaped(WellFormed(Bounded(outside, maxChars)), keepLineBreaks: false);

    /// <summary>The text's head, and how long it was when longer than <paramref name="maxChars"/>.</summary>
    private static string Bounded(string text, int maxChars) =>
        text.Length <= maxChars ? text : text[..maxChars] + $"... ({text.Length} characters in all)";

    /// <summary>The text with each control character written as an escape ("\n", "\x1B", "\u009B"). Kept line breaks are
    /// "\n", "\r\n" and the tab, as a trace lays itself out.</summary>
    private static string Escaped(string text, bool keepLineBreaks)
    {
        if (!text.Any(char.IsControl)) return text;
        var escaped = new System.Text.StringBuilder(text.Length + 16);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            bool lineBreak = c is '\n' or '\t' || (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n');
            if (!char.IsControl(c) || (keepLineBreaks && lineBreak)) escaped.Append(c);
            else escaped.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                < '\u0080' => $"\\x{(int)c:X2}",
                _ => $"\\u{(int)c:X4}",
            });
        }
        return escaped.ToString();
    }
}
