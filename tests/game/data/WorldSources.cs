/*
 * Reads the tab-separated table sources and turns a row's cells into the flat field text that its
 * loader takes. The constructor parses each source into Tables with the cells left as written.
 * References are resolved only in Flatten, so the order in which the files are read does not
 * matter. Flatten sends lists through FlattenList and ReadList and other cells through Scalar,
 * which looks up row positions in Tables and notes a missing table in Absent.
 */
using System.Text.RegularExpressions;

namespace Tidewake.Tests.Game.Data;

/// <summary>A small reading of the table sources under content/tables, enough to load their rows here: comments, the
/// header, keys, continued lines, lists and references to the rows of the sources that exist.</summary>
sealed partial class WorldSources
{
    [GeneratedRegex(@"^[a-z][a-z0-9]*:[a-z0-9_]+$")]
    private static partial Regex Reference();

    /// <summary>
    /// Cells leaves out the key, so a full row has one cell fewer than Header; Line counts from
    /// one.
    /// </summary>
    public sealed record Source(string Name, string[] Header, List<(string Key, string[] Cells, int Line)> Rows);

    public readonly Dictionary<string, Source> Tables = new(StringComparer.Ordinal);

    /// <summary>Tables that references named but whose sources are not in this tree yet.</summary>
    public readonly SortedSet<string> Absent = new(StringComparer.Ordinal);

    public static readonly string Folder = Path.Combine(RepositoryRoot(), "content", "tables");

    public WorldSources()
    {
        foreach (string file in Directory.GetFiles(Folder, "*.tsv"))
        {
            // Drops a three-character prefix: 38-balloon becomes balloon, the name a reference
            // uses.
            string name = Path.GetFileNameWithoutExtension(file)[3..];
            Tables[name] = Parse(name, File.ReadAllLines(file));
        }
    }

    /// <summary>
    /// Climbs from the folder of the running tests to the first one that holds Tidewake.slnx.
    /// </summary>
    static string RepositoryRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tidewake.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no repository above " + AppContext.BaseDirectory);
    }

    static Source Parse(string name, string[] lines)
    {
        string[]? header = null;
        var rows = new List<(string, string[], int)>();
        for (int i = 0; i < lines.Length; i++)
        {
            // Taken before continued lines move i on, so messages point to the line where the row
            // starts.
            int first = i + 1;
            string text = lines[i];
            if (text.StartsWith('#') || string.IsNullOrWhiteSpace(text)) continue;
            while (text.EndsWith(" \\", StringComparison.Ordinal)) text = text[..^2] + "\t" + lines[++i];
            string[] cells = text.Split('\t');
            if (header == null) header = cells;
            else rows.Add((cells[0], cells[1..], first));
        }
        return new Source(name, header ?? throw new InvalidDataException(name + " has no header"), rows);
    }

    /// <summary>The row's fields as the packer writes them: lists flattened, references resolved. A reference to a table
    /// whose source is not here yet stands for row 0, so that the row still loads.</summary>
    public string Flatten(string[] cells)
    {
        var fields = new List<string>();
        foreach (string cell in cells)
        {
            if (cell.StartsWith('[')) FlattenList(cell, fields);
            else fields.Add(Scalar(cell));
        }
        return string.Join("\t", fields);
    }

    string Scalar(string text)
    {
        // A leading backslash keeps the rest literal: \city:home gives city:home without a lookup,
        // and \[ opens no list.
        if (text.StartsWith('\\')) return text[1..];
        if (!Reference().IsMatch(text)) return text;
        string table = text[..text.IndexOf(':')];
        if (!Tables.TryGetValue(table, out var target))
        {
            Absent.Add(table);
            return "0";
        }
        // The reference becomes the zero-based position of the first row with that key.
        int position = target.Rows.FindIndex(r => r.Key == text[(table.Length + 1)..]);
        if (position < 0) throw new KeyNotFoundException($"{text} names no row");
        return position.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void FlattenList(string text, List<string> fields)
    {
        int at = 0;
        ReadList(text, ref at, fields);
        if (at != text.Length) throw new FormatException("text after the list: " + text);
    }

    /// <summary>
    /// A list's count stands before its items but is known only after them, so a slot is reserved
    /// and filled last. [4, [5, 6]] gives 2, 4, 2, 5, 6, and [] gives just 0.
    /// </summary>
    void ReadList(string text, ref int at, List<string> fields)
    {
        at++;
        int countAt = fields.Count;
        fields.Add("0");
        int count = 0;
        while (at < text.Length && text[at] == ' ') at++;
        if (text[at] == ']')
        {
            at++;
            return;
        }
        while (true)
        {
            while (text[at] == ' ') at++;
            if (text[at] == '[') ReadList(text, ref at, fields);
            else
            {
                int start = at;
                while (text[at] is not (',' or ']')) at++;
                fields.Add(Scalar(text[start..at].Trim()));
            }
            count++;
            while (text[at] == ' ') at++;
            // Steps past the comma or the closing bracket alike, so at ends just behind the list,
            // where the caller reads on.
            if (text[at++] == ']') break;
        }
        fields[countAt] = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
