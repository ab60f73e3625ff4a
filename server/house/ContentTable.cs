using System.Reflection;
using System.Text;

namespace Tidewake.Server;

/// <summary>One of the game's own content tables, built into the server: its rows by key, with their positions, which are
/// the row ids that travel between players.</summary>
/// <remarks>The source form: "#" comment lines, one header line of column names, then one tab-separated row per line with
/// its key first.</remarks>
public sealed class ContentTable
{
    private readonly Dictionary<string, int> columns = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> positions = new(StringComparer.Ordinal);
    private readonly List<string[]> rows = [];

    private ContentTable(string name, string text)
    {
        Name = name;
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string[] cells = line.Split('\t');
            if (columns.Count == 0)
            {
                for (int i = 0; i < cells.Length; i++) columns[cells[i]] = i;
                continue;
            }
            positions[cells[0]] = rows.Count;
            rows.Add(cells);
        }
    }

    /// <summary>The table's name, such as "job".</summary>
    public string Name { get; }

    /// <summary>How many rows the game's table has.</summary>
    public int Count => rows.Count;

    /// <summary>The game's tables that the server reads: crew models, jobs, equipment, skills and monster kinds.</summary>
    public static ContentTable Models { get; } = Load("charmodel");

    /// <summary>The jobs.</summary>
    public static ContentTable Jobs { get; } = Load("job");

    /// <summary>Weapons and armour.</summary>
    public static ContentTable Equipment { get; } = Load("equipdata");

    /// <summary>The skills.</summary>
    public static ContentTable Skills { get; } = Load("skill");

    /// <summary>The monster kinds.</summary>
    public static ContentTable Monsters { get; } = Load("enemymodel");

    /// <summary>The row id of a key.</summary>
    /// <exception cref="InvalidDataException">The table has no such row.</exception>
    public int Id(string key) =>
        positions.TryGetValue(key, out int at) ? at : throw new InvalidDataException($"The {Name} table has no row \"{key}\".");

    /// <summary>The key of a row id.</summary>
    public string Key(int id) => rows[id][0];

    /// <summary>The cell of a row in a column, as written.</summary>
    public string Cell(string key, string column) =>
        columns.TryGetValue(column, out int at) && rows[Id(key)].Length > at ? rows[Id(key)][at] : throw new InvalidDataException($"The {Name} table has no column \"{column}\".");

    /// <summary>The row id named by a cell that refers to another table ("equipdata:rusty_cutlass").</summary>
    public static int Refer(ContentTable table, string cell)
    {
        string prefix = table.Name + ":";
        string text = cell.Trim();
        if (!text.StartsWith(prefix, StringComparison.Ordinal)) throw new InvalidDataException($"\"{text}\" names no row of the {table.Name} table.");
        return table.Id(text[prefix.Length..]);
    }

    /// <summary>True when a row id is a row of this table.</summary>
    public bool Holds(int id) => id >= 0 && id < rows.Count;

    private static ContentTable Load(string name)
    {
        Assembly assembly = typeof(ContentTable).Assembly;
        string resource = "content." + name + ".tsv";
        using Stream stream = assembly.GetManifestResourceStream(resource) ?? throw new InvalidDataException($"The server is built without {resource}.");
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return new ContentTable(name, reader.ReadToEnd());
    }
}
