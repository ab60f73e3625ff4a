using Tidewake.Packer;
using Tidewake.Packer.Maps;
using Tidewake.Packer.Tables;
using PackedTable = Tidewake.Packer.Tables.TableSource;

namespace Tidewake.Tests.Game.Data;

/// <summary>A table source read and flattened by the packer's own table reader, so that rows reach the game's row reader
/// exactly as packed.</summary>
sealed class EventTableSource
{
    static readonly Lazy<(PackContext Context, Dictionary<string, PackedTable> Tables)> all = new(ReadAll);

    readonly PackedTable table_;

    EventTableSource(PackedTable table) => table_ = table;

    public static EventTableSource Named(string name) => new(all.Value.Tables[name]);

    public string FileName => table_.File;

    public string[] Columns => table_.Columns;

    public IReadOnlyList<TableRow> Rows => table_.Rows;

    public bool PlacedById => table_.ById;

    /// <summary>The row's fields as the game's reader sees them.</summary>
    public string Line(int row) => string.Join("\t", new TableFlattener(all.Value.Tables).FlattenRow(table_, table_.Rows[row]));

    /// <summary>Sea map <paramref name="index"/> as the packer reads it, with its references to table rows resolved.</summary>
    public static MapSource SeaMap(int index)
    {
        var (context, _) = all.Value;
        string folder = Path.Combine(context.ContentRoot, "maps", "sea");
        string prefix = index.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "-";
        string path = Directory.GetFiles(folder, prefix + "*.map").Single();
        string file = Path.GetRelativePath(context.ContentRoot, path).Replace('\\', '/');
        return MapSource.Parse(file, context.ReadLines(file), SEA_CELL_FIELDS, context);
    }

    /// <summary>A sea cell's fields: model, height, city, area, survey-parent flag.</summary>
    const int SEA_CELL_FIELDS = 5;

    static (PackContext, Dictionary<string, PackedTable>) ReadAll()
    {
        string content = ContentFolder();
        var context = new PackContext { ContentRoot = content, OutputRoot = Path.Combine(Path.GetTempPath(), "tidewake-table-tests") };
        var tables = new Dictionary<string, PackedTable>(StringComparer.Ordinal);
        foreach (string path in Directory.GetFiles(Path.Combine(content, "tables"), "*.tsv"))
        {
            string file = Path.GetRelativePath(content, path).Replace('\\', '/');
            PackedTable table = PackedTable.Parse(file, context.ReadLines(file), context);
            tables[table.Name] = table;
        }
        context.Tables = tables;
        return (context, tables);
    }

    static string ContentFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tidewake.slnx"))) return Path.Combine(dir.FullName, "content");
        }
        throw new DirectoryNotFoundException("content");
    }
}
