/*
 * Parses a tab-separated table into keyed rows and turns a row back into the flat line a reader
 * takes. Named finds and caches a table, while Line flattens its cells one by one: literal text, a
 * bracketed list, or a plain value. A value shaped like table:key leads back through Named to
 * PositionOf in the other table, so references are looked up only when a line is asked for.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidewake.Tests.Game.Data;

/// <summary>Reads the table sources the way the packer flattens them: comments and the header dropped, the key cut off,
/// lists written count first, and references among these tables turned into row positions (fixed events: their ids).</summary>
sealed partial class TableSource
{
    public string FileName { get; }
    public string[] Header { get; }
    public List<(string Key, string[] Cells)> Rows { get; } = [];

    /// <summary>
    /// A table is stored once it has been read, and reading resolves no references, so tables that
    /// refer to each other load without endless recursion.
    /// </summary>
    static readonly Dictionary<string, TableSource> cache = new(StringComparer.Ordinal);

    [GeneratedRegex("^[a-z][a-z0-9]*:[a-z0-9_]+$")]
    private static partial Regex Reference();

    TableSource(string fileName)
    {
        FileName = fileName;
        string[] lines = File.ReadAllText(Path.Combine(Folder(), fileName)).Split('\n');
        string[]? header = null;
        foreach (string raw in lines)
        {
            // Dropped lines take no position, so a comment between two rows shifts no reference.
            if (raw.Length == 0 || raw.StartsWith('#')) continue;
            string[] cells = raw.Split('\t');
            if (header == null)
            {
                header = cells;
                continue;
            }
            Rows.Add((cells[0], cells[1..]));
        }
        Header = header ?? throw new InvalidDataException(fileName + ": no header");
    }

    /// <summary>The source of a table by its name, such as "talk" for 17-talk.tsv.</summary>
    public static TableSource Named(string name)
    {
        if (cache.TryGetValue(name, out TableSource? table)) return table;
        string file = Directory.GetFiles(Folder(), "*-" + name + ".tsv").Select(Path.GetFileName).Single()!;
        return cache[name] = new TableSource(file);
    }

    public bool PlacedById => Header[^1] == "@byid";

    public int CellCount => Header.Length - 1 - (PlacedById ? 1 : 0);

    public int PositionOf(string key)
    {
        int index = Rows.FindIndex(r => r.Key == key);
        if (index < 0) throw new KeyNotFoundException(FileName + ": no row " + key);
        return PlacedById ? int.Parse(Rows[index].Cells[0], CultureInfo.InvariantCulture) : index;
    }

    /// <summary>The row's fields as the game's reader sees them.</summary>
    public string Line(int row) => string.Join("\t", Rows[row].Cells.SelectMany(Flatten));

    static IEnumerable<string> Flatten(string cell)
    {
        // A leading backslash marks literal text: it is cut off and the rest is neither read as a
        // list nor resolved, so this check comes first.
        if (cell.StartsWith('\\')) return [cell[1..]];
        if (cell.StartsWith('[')) return FlattenList(cell);
        return [Resolve(cell)];
    }

    static string Resolve(string cell)
    {
        if (!Reference().IsMatch(cell)) return cell;
        string[] parts = cell.Split(':');
        return Named(parts[0]).PositionOf(parts[1]).ToString(CultureInfo.InvariantCulture);
    }

    static List<string> FlattenList(string cell)
    {
        int at = 0;
        var fields = new List<string>();
        ReadList(cell, ref at, fields);
        if (at != cell.Length) throw new FormatException("text after a list: " + cell);
        return fields;
    }

    /// <summary>
    /// Enters with at on the opening bracket and leaves it just past the closing one. Items are
    /// gathered apart because their count must be written before them, and a nested list counts as
    /// one item however many fields it adds: [1, [2, 3]] gives 2, 1, 2, 2, 3.
    /// </summary>
    static void ReadList(string text, ref int at, List<string> fields)
    {
        at++;
        var items = new List<string>();
        int count = 0;
        SkipBlanks(text, ref at);
        while (text[at] != ']')
        {
            if (text[at] == '[')
            {
                ReadList(text, ref at, items);
            }
            else
            {
                int start = at;
                while (text[at] != ',' && text[at] != ']') at++;
                items.Add(Resolve(text[start..at].Trim()));
            }
            count++;
            SkipBlanks(text, ref at);
            if (text[at] == ',')
            {
                at++;
                SkipBlanks(text, ref at);
            }
        }
        at++;
        fields.Add(count.ToString(CultureInfo.InvariantCulture));
        fields.AddRange(items);
    }

    static void SkipBlanks(string text, ref int at)
    {
        while (text[at] == ' ') at++;
    }

    static string Folder()
    {
        // Climbs from the folder the tests run in to the first one holding both the solution file
        // and content/tables.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "content", "tables");
            if (File.Exists(Path.Combine(dir.FullName, "Tidewake.slnx")) && Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("content/tables");
    }
}
