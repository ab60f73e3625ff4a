using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidewake.Packer.Tables;

/// <summary>A parsed table source, content/tables/NN-name.tsv: its place in the table list, its name, its header and rows.</summary>
public sealed partial class TableSource
{
    /// <summary>The header column that makes references to this table give the row's first cell (its id).</summary>
    public const string BY_ID = "@byid";

    [GeneratedRegex(@"^(\d\d)-([a-z][a-z0-9]*)\.tsv$")]
    private static partial Regex FileName();

    [GeneratedRegex(@"^[a-z0-9_]+$")]
    private static partial Regex Key();

    public required string File { get; init; }

    public required int Index { get; init; }

    public required string Name { get; init; }

    /// <summary>The column names after the key, without the by-id marker.</summary>
    public required string[] Columns { get; init; }

    public required bool ById { get; init; }

    public required IReadOnlyList<TableRow> Rows { get; init; }

    public required IReadOnlyDictionary<string, int> Positions { get; init; }

    /// <summary>The entry of the table archive that holds this table.</summary>
    public string EntryName => Name + ".txt";

    /// <summary>Reads the place and name from a file name such as "09-job.tsv", or fails.</summary>
    public static (int Index, string Name) ParseFileName(string file, PackContext context)
    {
        var match = FileName().Match(Path.GetFileName(file));
        if (!match.Success) context.Fail(file, 1, "a table source is named NN-name.tsv, with a lower-case name of letters and digits");
        return (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture), match.Groups[2].Value);
    }

    /// <summary>Parses a source's lines: comments and empty lines skipped, rows continued over lines ending in " \",
    /// a header first, then rows with a unique key and one cell per column.</summary>
    public static TableSource Parse(string file, string[] lines, PackContext context)
    {
        var (index, name) = ParseFileName(file, context);
        string[]? header = null;
        var rows = new List<TableRow>();
        var positions = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (text, line) in LogicalLines(file, lines, context))
        {
            string[] cells = text.Split('\t');
            if (header == null)
            {
                header = ReadHeader(file, line, cells, context);
                continue;
            }
            var row = ReadRow(file, line, cells, header, context);
            if (!positions.TryAdd(row.Key, rows.Count))
                context.Fail(file, line, $"the key \"{row.Key}\" is already used on line {rows[positions[row.Key]].Line}");
            rows.Add(row);
        }
        if (header == null) context.Fail(file, 1, "a table source needs a header line");
        bool byId = header![^1] == BY_ID;
        return new TableSource
        {
            File = file,
            Index = index,
            Name = name,
            Columns = byId ? header[1..^1] : header[1..],
            ById = byId,
            Rows = rows,
            Positions = positions,
        };
    }

    static string[] ReadHeader(string file, int line, string[] cells, PackContext context)
    {
        if (cells[0] != "key") context.Fail(file, line, "the header's first column is \"key\"");
        for (int i = 1; i < cells.Length; i++)
        {
            if (cells[i].Length == 0) context.Fail(file, line, $"header column {i + 1} has no name");
            if (cells[i] == BY_ID && i != cells.Length - 1) context.Fail(file, line, $"\"{BY_ID}\" can only end the header");
        }
        return cells;
    }

    static TableRow ReadRow(string file, int line, string[] cells, string[] header, PackContext context)
    {
        int expected = header[^1] == BY_ID ? header.Length - 1 : header.Length;
        string key = cells[0];
        if (!Key().IsMatch(key)) context.Fail(file, line, $"the key \"{key}\" must be lower-case letters, digits and _");
        if (cells.Length != expected)
            context.Fail(file, line, $"the row has {cells.Length - 1} cells after its key where the header has {expected - 1} columns");
        return new TableRow(key, cells[1..], line);
    }

    /// <summary>Joins continued lines with a TAB and drops comments and empty lines; each result carries its first line.</summary>
    static IEnumerable<(string Text, int Line)> LogicalLines(string file, string[] lines, PackContext context)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            string text = lines[i];
            int first = i + 1;
            if (text.StartsWith('#') || string.IsNullOrWhiteSpace(text)) continue;
            while (text.EndsWith(" \\", StringComparison.Ordinal))
            {
                if (++i >= lines.Length) context.Fail(file, first, "the row's last line ends with \" \\\" but no line follows");
                text = text[..^2] + "\t" + lines[i];
            }
            yield return (text, first);
        }
    }
}
