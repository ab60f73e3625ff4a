namespace Tidewake.Packer.Art.Rig;

/// <summary>The cells of one table source by row key and column name, for art that must match the rows naming it
/// (a job's image numbers, a weapon's image, a monster's sheet).</summary>
public sealed class TableCells
{
    readonly Dictionary<string, string[]> rows_ = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> columns_ = new(StringComparer.Ordinal);

    public string File { get; }

    /// <summary>The row keys, in the table's order.</summary>
    public IEnumerable<string> Keys => rows_.Keys;

    TableCells(string file) => File = file;

    /// <summary>Reads content/tables/<paramref name="name"/>: a header line, then one row a line keyed by its first cell.</summary>
    public static TableCells Read(string contentRoot, string name)
    {
        string file = "tables/" + name;
        var table = new TableCells(file);
        string path = Path.Combine(contentRoot, "tables", name);
        if (!System.IO.File.Exists(path)) throw new PackException(file, 1, "the table source is missing");
        bool header = true;
        foreach (string line in System.IO.File.ReadAllLines(path))
        {
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string[] cells = line.Split('\t');
            if (header)
            {
                for (int i = 0; i < cells.Length; i++) table.columns_[cells[i].Trim()] = i;
                header = false;
            }
            else table.rows_[cells[0].Trim()] = cells;
        }
        return table;
    }

    /// <summary>The cell of a row and column; a missing row or column fails at the art source's line that asked for it.</summary>
    public string Cell(string key, string column, string file, int line)
    {
        if (!rows_.TryGetValue(key, out var row)) throw new PackException(file, line, $"{File} has no row \"{key}\"");
        if (!columns_.TryGetValue(column, out int i) || i >= row.Length) throw new PackException(file, line, $"{File} has no column {column} in row \"{key}\"");
        return row[i].Trim();
    }

    /// <summary>The whole numbers of a cell, in order, whatever lists they are nested in ("[[0, 0, 0], [1, 1, 1]]" gives six).</summary>
    public List<int> Numbers(string key, string column, string file, int line)
    {
        string text = Cell(key, column, file, line);
        var numbers = new List<int>();
        foreach (string part in text.Split(['[', ']', ','], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(part, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n))
                throw new PackException(file, line, $"{File} row \"{key}\" column {column} holds \"{text}\", not numbers");
            numbers.Add(n);
        }
        return numbers;
    }
}
