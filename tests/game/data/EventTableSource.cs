using Tidewake.Packer;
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
