using System.Globalization;

/// <summary>Translation for the online and shop screens: the language tables first, then, outside Japanese, a small
/// table of the texts those screens need before any pack is loaded.</summary>
public static class OrvelText
{
    const string LineBreak = "\n";
    const string LineBreakMark = "<br>";

    /// <summary>Rows of {Japanese, English}.</summary>
    public static string[][] TRANSLATE_TABLE =
    [
        ["しばらくお待ちください", "Please wait..."],
        ["潮風航路記", "Tidewake Isle"],
    ];

    static volatile bool convertTranslateTable_;
    static readonly object convertLock_ = new();

    public static string LT(string text)
    {
        string translated = Language.TranslateText(text, false);
        if (!string.Equals(translated, text, StringComparison.Ordinal)) return translated;
        if (Language.Japanese()) return text;
        ConvertTableOnce();
        string key = text.Replace(LineBreak, LineBreakMark, StringComparison.Ordinal);
        foreach (string[] row in TRANSLATE_TABLE)
        {
            if (row.Length >= 2 && string.Equals(row[0], key, StringComparison.Ordinal)) return row[1];
        }
        return text;
    }

    /// <summary>The translation with "&lt;0&gt;", "&lt;1&gt;", … replaced by the tab-separated parts of
    /// <paramref name="arg"/>, each translated.</summary>
    public static string LT(string text, string arg) => StringUtil.Replace(LT(text), arg);

    public static string LT(string text, int arg) => LT(text, arg.ToString(CultureInfo.InvariantCulture));

    /// <summary>Line breaks of the table are compared in their marked form, as the lookup key is.</summary>
    static void ConvertTableOnce()
    {
        if (convertTranslateTable_) return;
        lock (convertLock_)
        {
            if (convertTranslateTable_) return;
            foreach (string[] row in TRANSLATE_TABLE)
            {
                for (int i = 0; i < row.Length; i++) row[i] = row[i].Replace(LineBreak, LineBreakMark, StringComparison.Ordinal);
            }
            convertTranslateTable_ = true;
        }
    }
}
