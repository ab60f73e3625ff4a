using System.Text.RegularExpressions;

namespace orvel.lumo.util;

public static partial class Language
{
    const char Backspace = '\b';
    const string Yen = "¥";

    static readonly Regex UpperHexColourTag = new("<co=[0-9A-Z]+>", RegexOptions.CultureInvariant);
    static readonly Regex TrailingClosingTag = new("</[a-z]+>$", RegexOptions.CultureInvariant);
    static readonly HashSet<string> reportedUntranslated_ = new(StringComparer.Ordinal);

    /// <summary>The text in the current language; the text itself, normalised, when no table knows it.</summary>
    public static string TranslateText(string text, bool tabCheck)
    {
        text = text.Replace("\\", Yen, StringComparison.Ordinal);
        if (text.Contains(Backspace, StringComparison.Ordinal))
            return text.Replace("\b", "", StringComparison.Ordinal);
        if (text.Contains('<', StringComparison.Ordinal))
            text = UpperHexColourTag.Replace(text, m => m.Value.ToLowerInvariant());
        return text.Contains('\t', StringComparison.Ordinal) ? TranslateTabbed(text, tabCheck) : TranslateWhole(text);
    }

    /// <summary>Translates the text, then fills "&lt;0&gt;", "&lt;1&gt;" ... from the tab-separated cells of <paramref name="arg"/>.</summary>
    public static string LT(string text, string? arg)
    {
        string translated = TranslateText(text, true);
        if (string.IsNullOrEmpty(arg)) return translated;
        return StringUtil.Replace(translated, arg);
    }

    /// <summary>The soft-key label in the current language; null stays null.</summary>
    public static string? TranslateSoftLabel(string? softlabel)
    {
        if (string.IsNullOrEmpty(softlabel)) return softlabel;
        string[][]? game = softlabelTable_;
        if (game != null)
        {
            foreach (string[] row in game)
            {
                if (row.Length < 2) continue;
                if (row[0].Length == softlabel.Length && string.Equals(row[0], softlabel, StringComparison.Ordinal)) return row[1];
            }
        }
        int language = Get();
        if (language == 0) return softlabel;
        try
        {
            foreach (string[] row in BUILTIN_SOFTLABEL_TABLE)
            {
                if (string.Equals(row[0], softlabel, StringComparison.Ordinal)) return row[BuiltInColumn(language, row.Length)];
            }
        }
        catch (Exception e)
        {
            // A damaged built-in row only means that the label is not translated.
            Faults.Report(e);
        }
        return softlabel;
    }

    static string TranslateTabbed(string text, bool tabCheck)
    {
        string escaped = text.Replace("\t", Yen + "t", StringComparison.Ordinal);
        string found = _translateText(escaped);
        if (!string.Equals(found, escaped, StringComparison.Ordinal)) return Unescape(found);

        string broken = escaped.Replace("\n", "<br>", StringComparison.Ordinal);
        found = _translateText(broken);
        if (!string.Equals(found, broken, StringComparison.Ordinal)) return Unescape(found);

        if (!tabCheck) return ReportUntranslated(text);
        string[] cells = text.Split('\t');
        for (int i = 0; i < cells.Length; i++)
        {
            string cell = StringUtil.TrimControls(cells[i]);
            string translated = _translateText(cell);
            cells[i] = string.Equals(translated, cell, StringComparison.Ordinal) ? ReportUntranslated(cell) : translated;
        }
        return string.Join('\t', cells);
    }

    static string TranslateWhole(string text)
    {
        string found = _translateText(text);
        if (!string.Equals(found, text, StringComparison.Ordinal)) return found;

        string broken = text.Replace("\r\n", "<br>", StringComparison.Ordinal).Replace("\n", "<br>", StringComparison.Ordinal);
        found = _translateText(broken);
        return string.Equals(found, broken, StringComparison.Ordinal) ? ReportUntranslated(text) : found;
    }

    /// <summary>Sends a Japanese text that no table translates to the fault sink, once per text, outside Japanese.</summary>
    static string ReportUntranslated(string text)
    {
        if (!HoldsJapanese(text) || Get() == 0) return text;
        lock (reportedUntranslated_)
        {
            if (!reportedUntranslated_.Add(text)) return text;
        }
        Faults.MissingTranslation(text);
        return text;
    }

    // Kana, half-width kana and the common ideographs: the script of the source texts, which no other language shows.
    static bool HoldsJapanese(string text)
    {
        foreach (char c in text)
        {
            if ((c >= '\u3040' && c <= '\u30FF') || (c >= '\u4E00' && c <= '\u9FFF') || (c >= '\uFF66' && c <= '\uFF9F')) return true;
        }
        return false;
    }

    static string Unescape(string text) => text.Replace(Yen + "t", "\t", StringComparison.Ordinal);

    /// <summary>One lookup, retried with the closing tags at the end peeled off one by one.</summary>
    static string _translateText(string text)
    {
        string found = _translateText2(text);
        if (!string.Equals(found, text, StringComparison.Ordinal)) return found;

        string rest = text;
        string suffix = "";
        Match tag;
        while ((tag = TrailingClosingTag.Match(rest)).Success)
        {
            suffix = tag.Value + suffix;
            rest = rest[..tag.Index];
            found = _translateText2(rest);
            if (!string.Equals(found, rest, StringComparison.Ordinal)) return found + suffix;
        }
        return text;
    }

    /// <summary>One exact lookup through the game table, the built-in table and the soft-key tables.</summary>
    static string _translateText2(string text)
    {
        string prefix = "";
        if (text.StartsWith("<po=", StringComparison.Ordinal))
        {
            int close = text.IndexOf('>', StringComparison.Ordinal);
            if (close >= 0)
            {
                prefix = text[..(close + 1)];
                text = text[(close + 1)..];
            }
        }
        string? found = LookUp(textTable_, text, -1);
        if (found == null)
        {
            int language = Get();
            if (language != 0) found = LookUpBuiltIn(text, language);
        }
        return prefix + (found ?? TranslateSoftLabel(text));
    }

    static string? LookUpBuiltIn(string text, int language)
    {
        try
        {
            return LookUp(GetBuiltInTextTable(), text, language);
        }
        catch (Exception e)
        {
            // A failure in the built-in table only means that the text is not found there.
            Faults.Report(e);
            return null;
        }
    }

    /// <summary>Scans the bucket of the text's length; a language of -1 reads cell 1, else the built-in column rule.</summary>
    static string? LookUp(string[][][]? table, string text, int language)
    {
        if (table == null || text.Length >= table.Length) return null;
        string[][]? bucket = table[text.Length];
        if (bucket == null) return null;
        foreach (string[] row in bucket)
        {
            if (row.Length < 2 || !string.Equals(row[0], text, StringComparison.Ordinal)) continue;
            return row[language < 0 ? 1 : BuiltInColumn(language, row.Length)];
        }
        return null;
    }

    /// <summary>The cell of a built-in row for a language: the pack's cell while a pack is loaded and the row has one.</summary>
    static int BuiltInColumn(int language, int cells)
    {
        if (langPackRecords_ != null && cells >= 3) return 2;
        return language < cells ? language : 1;
    }

    /// <summary>The bucketed built-in text table, built on first use with "&lt;br&gt;" for line feeds.</summary>
    static string[][][] GetBuiltInTextTable()
    {
        string[][][]? table = builtInTextTable_;
        if (table != null) return table;
        foreach (string[] row in BUILTIN_TRANSLATE_TABLE)
        {
            for (int i = 0; i < row.Length; i++) row[i] = row[i].Replace("\n", "<br>", StringComparison.Ordinal);
        }
        table = MakeTextTable(BUILTIN_TRANSLATE_TABLE);
        builtInTextTable_ = table;
        return table;
    }
}
