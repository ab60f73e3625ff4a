using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidewake.Tests.Game.Data;

/// <summary>Reads table sources under content/tables the way the packer writes them: comments and the header dropped,
/// the key column left out, lists flattened to counts and elements, and references to loaded tables turned into row
/// positions. Only what the crew, goods, monster and arms tables use is supported.</summary>
internal sealed partial class TableSources
{
    [GeneratedRegex(@"^[a-z][a-z0-9]*:[a-z0-9_]+$")]
    private static partial Regex Reference();

    sealed record Source(string File, string[] Header, List<(int Line, string Key, string[] Cells)> Rows);

    readonly Dictionary<string, Source> tables_ = new(StringComparer.Ordinal);

    public static string Folder { get; } = FindFolder();

    static string FindFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tidewake.slnx"))) return Path.Combine(dir.FullName, "content", "tables");
        throw new DirectoryNotFoundException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    public TableSources(params string[] files)
    {
        foreach (string file in files) Read(file);
    }

    void Read(string file)
    {
        string name = Path.GetFileNameWithoutExtension(file)[3..];
        string[] header = null!;
        var rows = new List<(int, string, string[])>();
        string[] lines = File.ReadAllText(Path.Combine(Folder, file)).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int first = i + 1;
            string line = lines[i];
            while (line.EndsWith(" \\", StringComparison.Ordinal) && i + 1 < lines.Length) line = line[..^2] + "\t" + lines[++i];
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string[] cells = line.Split('\t');
            if (header == null) header = cells;
            else rows.Add((first, cells[0], cells[1..]));
        }
        tables_[name] = new Source(file, header, rows);
    }

    public int Count(string table) => tables_[table].Rows.Count;

    /// <summary>The flattened fields of every row of a table, with the file and line each came from.</summary>
    public IEnumerable<(string Where, string[] Fields)> Rows(string table)
    {
        Source source = tables_[table];
        foreach (var (line, _, cells) in source.Rows)
        {
            string where = source.File + ":" + line;
            if (cells.Length != source.Header.Length - 1)
                throw new FormatException(where + ": " + cells.Length + " cells under " + (source.Header.Length - 1) + " columns");
            var fields = new List<string>();
            foreach (string cell in cells) Flatten(cell, where, fields);
            yield return (where, fields.ToArray());
        }
    }

    void Flatten(string cell, string where, List<string> fields)
    {
        if (!cell.StartsWith('[')) fields.Add(Scalar(cell.Trim(), where));
        else
        {
            int at = 0;
            ReadList(cell, ref at, where, fields);
            if (cell[at..].Trim().Length != 0) throw new FormatException(where + ": text after the list " + cell);
        }
    }

    void ReadList(string text, ref int at, string where, List<string> fields)
    {
        at++;
        int countAt = fields.Count;
        fields.Add("0");
        int count = 0;
        while (true)
        {
            while (text[at] == ' ') at++;
            if (text[at] == ']' && count == 0)
            {
                at++;
                return;
            }
            if (text[at] == '[') ReadList(text, ref at, where, fields);
            else
            {
                int start = at;
                while (text[at] is not (',' or ']')) at++;
                fields.Add(Scalar(text[start..at].Trim(), where));
            }
            count++;
            fields[countAt] = count.ToString(CultureInfo.InvariantCulture);
            while (text[at] == ' ') at++;
            if (text[at++] == ']') return;
        }
    }

    string Scalar(string text, string where)
    {
        if (!Reference().IsMatch(text)) return text;
        int colon = text.IndexOf(':');
        if (!tables_.TryGetValue(text[..colon], out Source? target)) throw new FormatException(where + ": unknown table in " + text);
        int position = target.Rows.FindIndex(r => r.Key == text[(colon + 1)..]);
        if (position < 0) throw new FormatException(where + ": " + text + " names no row");
        return position.ToString(CultureInfo.InvariantCulture);
    }
}
