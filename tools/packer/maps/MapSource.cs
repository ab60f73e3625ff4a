using System.Globalization;
using System.Text.RegularExpressions;
using Tidewake.Packer.Tables;

namespace Tidewake.Packer.Maps;

/// <summary>A map source: a character grid, a legend that gives each character its cell fields and marks, and header lines.</summary>
/// <remarks>
/// <code>
/// # comment
/// country: 0                     header lines, "name: values"
/// grid:
/// ~~~##~~
/// ~~#Hp#~
/// legend:
/// ~ -1 0 -1 -1 1                 a character, then its cell fields (integers or table references such as landchip:reef)
/// H 4 1 0 -1 1 @base             marks name special cells: @name, or @name=value
/// </code>
/// The grid runs from the line after "grid:" to the next empty line or "legend:"; every row has the same width, one
/// character a cell. Legend lines run from "legend:" to the end or the next "grid:".
/// </remarks>
public sealed partial class MapSource
{
    public const int MAX_SIZE = 128;

    [GeneratedRegex(@"^@([a-z]+)(?:=(-?\d+))?$")]
    private static partial Regex Mark();

    [GeneratedRegex(@"^[a-z][a-z0-9]*:[a-z0-9_]+$")]
    private static partial Regex Reference();

    [GeneratedRegex(@"^([a-z]+):\s*(.*)$")]
    private static partial Regex Header();

    /// <summary>One legend character: its fields, its marks (name → value, -1 without one) and the line it is on.</summary>
    public sealed record Legend(char Symbol, string[] Fields, IReadOnlyDictionary<string, int> Marks, int Line);

    /// <summary>One marked cell.</summary>
    public sealed record Marked(int X, int Y, int Value, int Line);

    public required string File { get; init; }

    public required int Width { get; init; }

    public required int Height { get; init; }

    /// <summary>The grid's characters, rows top to bottom.</summary>
    public required string[] Rows { get; init; }

    /// <summary>The source line of each grid row.</summary>
    public required int[] RowLines { get; init; }

    public required IReadOnlyDictionary<char, Legend> Symbols { get; init; }

    public required IReadOnlyDictionary<string, (string[] Values, int Line)> Headers { get; init; }

    public Legend At(int x, int y) => Symbols[Rows[y][x]];

    /// <summary>The cells carrying a mark, row by row and left to right.</summary>
    public List<Marked> MarkedCells(string mark)
    {
        var cells = new List<Marked>();
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (At(x, y).Marks.TryGetValue(mark, out int value)) cells.Add(new Marked(x, y, value, RowLines[y]));
            }
        }
        return cells;
    }

    /// <summary>The one cell with a mark, or a failure when there is none or more than one.</summary>
    public Marked Single(string mark, PackContext context)
    {
        var cells = MarkedCells(mark);
        if (cells.Count != 1) context.Fail(File, cells.Count == 0 ? 1 : cells[1].Line, $"the map needs exactly one cell marked @{mark}, not {cells.Count}");
        return cells[0];
    }

    /// <summary>The integer values of a header line, or a failure when it is missing or has another count.</summary>
    public int[] HeaderInts(string name, int count, PackContext context)
    {
        if (!Headers.TryGetValue(name, out var header)) context.Fail(File, 1, $"the map needs a header line \"{name}:\" with {count} numbers");
        if (header.Values.Length != count) context.Fail(File, header.Line, $"\"{name}:\" takes {count} numbers");
        var values = new int[count];
        for (int i = 0; i < count; i++)
        {
            if (!int.TryParse(header.Values[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out values[i]))
                context.Fail(File, header.Line, $"\"{header.Values[i]}\" is not a number");
        }
        return values;
    }

    /// <summary>Parses a map source whose legend entries have <paramref name="fieldCount"/> fields each; references to table
    /// rows in the fields are resolved to row positions.</summary>
    public static MapSource Parse(string file, string[] lines, int fieldCount, PackContext context) =>
        Parse(file, lines, fieldCount, context, null);

    /// <summary>As <see cref="Parse(string, string[], int, PackContext)"/>; references to tables without a source yet are
    /// packed as 0 and collected in <paramref name="pending"/> (table → places), or warned of one by one without it.</summary>
    public static MapSource Parse(string file, string[] lines, int fieldCount, PackContext context, SortedDictionary<string, List<string>>? pending)
    {
        var rows = new List<string>();
        var rowLines = new List<int>();
        var symbols = new Dictionary<char, Legend>();
        var headers = new Dictionary<string, (string[], int)>(StringComparer.Ordinal);
        var flattener = new TableFlattener(context.Tables);
        string section = "";
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int number = i + 1;
            if (line.StartsWith('#')) continue;
            if (line is "grid:" or "legend:")
            {
                section = line;
                continue;
            }
            if (section == "grid:")
            {
                if (line.Length == 0) section = "";
                else
                {
                    rows.Add(line);
                    rowLines.Add(number);
                }
                continue;
            }
            if (line.Trim().Length == 0) continue;
            if (section == "legend:") ReadLegend(file, line, number, fieldCount, symbols, flattener, context, pending);
            else ReadHeader(file, line, number, headers, context);
        }
        return Check(file, rows, rowLines, symbols, headers, context);
    }

    static void ReadHeader(string file, string line, int number, Dictionary<string, (string[], int)> headers, PackContext context)
    {
        var match = Header().Match(line);
        if (!match.Success) context.Fail(file, number, "expected a header line \"name: values\", \"grid:\" or \"legend:\"");
        string[] values = match.Groups[2].Value.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        if (!headers.TryAdd(match.Groups[1].Value, (values, number))) context.Fail(file, number, $"\"{match.Groups[1].Value}:\" is given twice");
    }

    static void ReadLegend(string file, string line, int number, int fieldCount, Dictionary<char, Legend> symbols,
        TableFlattener flattener, PackContext context, SortedDictionary<string, List<string>>? pending)
    {
        char symbol = line[0];
        string[] parts = line[1..].Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        var fields = new List<string>();
        var marks = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (string part in parts)
        {
            if (part.StartsWith('@'))
            {
                var mark = Mark().Match(part);
                if (!mark.Success) context.Fail(file, number, $"\"{part}\" is not a mark; write @name or @name=number");
                marks[mark.Groups[1].Value] = mark.Groups[2].Success ? int.Parse(mark.Groups[2].Value, CultureInfo.InvariantCulture) : -1;
                continue;
            }
            if (PendingTable(part, context) is { } table)
            {
                // The map is written ahead of the table it names: it packs, and says so on every build until the table exists.
                string place = $"{context.Relative(file)}:{number}";
                if (pending == null) context.Warn($"{place}: \"{part}\" names the table {table}, which has no source yet; packed as 0");
                else
                {
                    if (!pending.TryGetValue(table, out var places)) pending[table] = places = [];
                    places.Add($"{part} ({place})");
                }
                fields.Add("0");
                continue;
            }
            var flat = new List<string>();
            flattener.FlattenCell(part, file, number, flat);
            if (flat.Count != 1 || !int.TryParse(flat[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
                context.Fail(file, number, $"\"{part}\" is neither a number nor a reference to a table row");
            fields.Add(flat[0]);
        }
        if (fields.Count != fieldCount) context.Fail(file, number, $"'{symbol}' has {fields.Count} fields where a cell of this map has {fieldCount}");
        if (!symbols.TryAdd(symbol, new Legend(symbol, [.. fields], marks, number)))
            context.Fail(file, number, $"'{symbol}' is already in the legend on line {symbols[symbol].Line}");
    }

    /// <summary>The table that a reference names when no such table has a source yet, else null.</summary>
    static string? PendingTable(string part, PackContext context)
    {
        int colon = part.IndexOf(':');
        if (colon <= 0 || !Reference().IsMatch(part)) return null;
        string table = part[..colon];
        return context.Tables.ContainsKey(table) ? null : table;
    }

    static MapSource Check(string file, List<string> rows, List<int> rowLines, Dictionary<char, Legend> symbols,
        Dictionary<string, (string[], int)> headers, PackContext context)
    {
        if (rows.Count == 0) context.Fail(file, 1, "the map has no \"grid:\"");
        int width = rows[0].Length;
        if (width > MAX_SIZE || rows.Count > MAX_SIZE) context.Fail(file, rowLines[0], $"a map has at most {MAX_SIZE} × {MAX_SIZE} cells");
        for (int y = 0; y < rows.Count; y++)
        {
            if (rows[y].Length != width) context.Fail(file, rowLines[y], $"the row is {rows[y].Length} cells wide where the first is {width}");
            int unknown = rows[y].IndexOfAny([.. rows[y].Where(c => !symbols.ContainsKey(c)).Distinct()]);
            if (unknown >= 0) context.Fail(file, rowLines[y], $"'{rows[y][unknown]}' (column {unknown}) is not in the legend");
        }
        return new MapSource
        {
            File = file,
            Width = width,
            Height = rows.Count,
            Rows = [.. rows],
            RowLines = [.. rowLines],
            Symbols = symbols,
            Headers = headers,
        };
    }
}
