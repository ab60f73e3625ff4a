using System.Globalization;
using System.Text.RegularExpressions;

namespace orvel.lumo.util;

public static partial class Language
{
    public const string TEXT_TABLE_FILE = "text.txt";
    public const string SOFTLABEL_TABLE_FILE = "softkey.txt";
    const string StoredTableArchive = "xls.dat";

    // The game's tables, replaced as whole references so that a lookup on another thread sees the old or the new one.
    internal static string[][][]? textTable_;
    internal static string[][]? softlabelTable_;
    internal static string[][][]? builtInTextTable_;

    /// <summary>Set by a game that loads its tables its own way; nothing in the framework sets it.</summary>
    public static Action? translateTableMethod_;

    static readonly Regex UpperHexColour = new("<co=([0-9A-F]+)>", RegexOptions.CultureInvariant);
    static readonly Regex DecimalColour = new(@"<co=([0-9\s]+),([0-9\s]+),([0-9\s]+)>", RegexOptions.CultureInvariant);
    static readonly Regex HexColour = new("<co=([0-9a-f]+)>", RegexOptions.CultureInvariant);
    static readonly string[] TrackedTags = ["<co=", "<si=", "<st="];

    /// <summary>Installs the game's text table (rows of source and translation), rebuilt into buckets; null removes it.</summary>
    public static void SetTextTable(string[][]? textTable)
    {
        textTable_ = null;
        if (textTable != null) textTable_ = MakeTextTable(textTable);
    }

    /// <summary>Installs the game's soft-key label rows; backslashes of their first two cells are shown as "¥".</summary>
    public static void SetSoftLabelTable(string[][]? softlabelTable)
    {
        softlabelTable_ = softlabelTable;
        if (softlabelTable == null) return;
        foreach (string[] row in softlabelTable)
        {
            for (int i = 0; i < row.Length && i < 2; i++) row[i] = row[i].Replace("\\", Yen, StringComparison.Ordinal);
        }
    }

    internal static void ClearTextTable() => textTable_ = null;

    internal static void ClearSoftLabelTable() => softlabelTable_ = null;

    /// <summary>Reloads both game tables from the stored table archive, or through the game's own hook when it has one.</summary>
    public static void LoadTranslateTable()
    {
        Action? method = translateTableMethod_;
        if (method != null)
        {
            method();
            return;
        }
        Storage? storage = null;
        JarInflater? jar = null;
        try
        {
            storage = Storage.Open(Storage.MEDIA_ASSETS, false);
            if (storage != null && storage.Exists(StoredTableArchive))
            {
                byte[]? data = storage.Read(StoredTableArchive);
                if (data != null) jar = new JarInflater(data);
            }
            if (jar != null) LoadTranslateTable(jar);
        }
        catch (Exception e)
        {
            Log.Info("LoadTranslateTable", e);
            Faults.Report(e);
        }
        finally
        {
            jar?.Close();
            storage?.Close();
        }
    }

    /// <summary>Reads "softkey.txt" and then "text.txt" from an archive and installs each one that the archive holds.</summary>
    public static void LoadTranslateTable(JarInflater jar)
    {
        string[][]? softlabels = ReadTableFile(jar, SOFTLABEL_TABLE_FILE, false);
        if (softlabels != null) SetSoftLabelTable(softlabels);
        string[][]? texts = ReadTableFile(jar, TEXT_TABLE_FILE, true);
        if (texts != null) SetTextTable(texts);
    }

    /// <summary>The rows of a table file: lines cut at line feeds, cells at tabs; in the text table "\n" is a line break.</summary>
    internal static string[][]? ReadTableFile(JarInflater jar, string name, bool lineBreakEscapes)
    {
        string[]? lines = StringUtil.LoadStringArray(jar, name);
        if (lines == null) return null;
        var rows = new string[lines.Length][];
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lineBreakEscapes ? lines[i].Replace("\\n", "\n", StringComparison.Ordinal) : lines[i];
            rows[i] = line.Split('\t');
        }
        return rows;
    }

    /// <summary>Buckets rows by source length, adding the decimal-colour, closed-tag and wave-dash forms of each source.</summary>
    static string[][][] MakeTextTable(string[][] textTable)
    {
        var list = new List<string[]>(textTable.Length * 2);
        foreach (string[] row in textTable)
        {
            // A line with a single cell, such as the empty one after a final line feed, has nothing to translate into.
            if (row.Length < 2) continue;
            row[0] = NormaliseColours(row[0]);
            AddWithVariants(list, row);
        }
        return Bucket(list);
    }

    static string NormaliseColours(string source)
    {
        source = UpperHexColour.Replace(source, m => "<co=" + m.Groups[1].Value.ToLowerInvariant() + ">");
        return DecimalColour.Replace(source, m => "<co=" + string.Format(CultureInfo.InvariantCulture, "{0:x2}{1:x2}{2:x2}",
            ParseColour(m.Groups[1].Value), ParseColour(m.Groups[2].Value), ParseColour(m.Groups[3].Value)) + ">");
    }

    static int ParseColour(string digits) => int.Parse(digits.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);

    static void AddWithVariants(List<string[]> list, string[] row)
    {
        for (int i = 0; i < row.Length; i++)
        {
            string cell = row[i];
            if (!cell.StartsWith("<po=", StringComparison.Ordinal)) continue;
            int close = cell.IndexOf('>', StringComparison.Ordinal);
            if (close < 0) continue;
            cell = cell[(close + 1)..];
            row[i] = i == 0 ? cell : AdjustMacroScope(cell);
        }
        list.Add(row);

        string closed = AdjustMacroScope(row[0]);
        // A hex colour tag of fewer than six digits has no decimal form; the row keeps its other forms.
        string decimalForm = ToDecimalColours(closed) ?? closed;
        if (!string.Equals(decimalForm, row[0], StringComparison.Ordinal)) list.Add(WithSource(row, decimalForm));
        string waveDash = decimalForm.Replace('～', '〜');
        if (!string.Equals(waveDash, decimalForm, StringComparison.Ordinal)) list.Add(WithSource(row, waveDash));
    }

    static string[] WithSource(string[] row, string source)
    {
        var copy = (string[])row.Clone();
        copy[0] = source;
        return copy;
    }

    /// <summary>Every hex colour tag in its decimal form; null when a tag has fewer than six digits.</summary>
    static string? ToDecimalColours(string source)
    {
        bool shortTag = false;
        string result = HexColour.Replace(source, m =>
        {
            string hex = m.Groups[1].Value;
            if (hex.Length < 6)
            {
                shortTag = true;
                return m.Value;
            }
            return "<co=" + HexPair(hex, 0) + "," + HexPair(hex, 2) + "," + HexPair(hex, 4) + ">";
        });
        return shortTag ? null : result;
    }

    static string HexPair(string hex, int at) =>
        int.Parse(hex.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);

    static string[][][] Bucket(List<string[]> rows)
    {
        int longest = 0;
        foreach (string[] row in rows) longest = Math.Max(longest, row[0].Length);
        var buckets = new List<string[]>?[longest + 1];
        bool japanese = Japanese();
        foreach (string[] row in rows)
        {
            (buckets[row[0].Length] ??= []).Add(row);
            if (japanese) continue;
            row[0] = row[0].Replace("\\", Yen, StringComparison.Ordinal);
            row[1] = row[1].Replace("\\", Yen, StringComparison.Ordinal);
        }
        var table = new string[longest + 1][][];
        for (int i = 0; i < buckets.Length; i++) table[i] = buckets[i]?.ToArray()!;
        return table;
    }

    /// <summary>The text followed by the closing tags of the colour, size and style tags that it leaves open.</summary>
    static string AdjustMacroScope(string src)
    {
        List<string>? open = null;
        for (int at = src.IndexOf('<', StringComparison.Ordinal); at >= 0; at = src.IndexOf('<', at + 1))
        {
            if (StartsWithAny(src, at, TrackedTags))
            {
                (open ??= []).Add("</" + src.Substring(at + 1, 2) + ">");
            }
            else if (open != null && at + 5 <= src.Length && src[at + 1] == '/' && src[at + 4] == '>'
                && StartsWithAny(src, at, ["</co>", "</si>", "</st>"]))
            {
                int last = open.LastIndexOf(src.Substring(at, 5));
                if (last >= 0) open.RemoveAt(last);
            }
        }
        return open == null || open.Count == 0 ? src : src + string.Concat(open);
    }

    static bool StartsWithAny(string text, int at, string[] prefixes)
    {
        foreach (string prefix in prefixes)
        {
            if (string.CompareOrdinal(text, at, prefix, 0, prefix.Length) == 0) return true;
        }
        return false;
    }
}
