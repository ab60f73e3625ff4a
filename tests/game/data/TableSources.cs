using Tidewake.Packer;
using Tidewake.Packer.Tables;

namespace Tidewake.Tests.Game.Data;

/// <summary>The table sources under content/tables, flattened by the packer's own reader into the fields each row's reader
/// takes.</summary>
internal sealed class TableSources
{
    readonly Dictionary<string, TableSource> tables_;
    readonly TableFlattener flattener_;

    public TableSources()
    {
        string content = FindContent();
        var context = new PackContext { ContentRoot = content, OutputRoot = Path.GetTempPath() };
        tables_ = context.SourceFiles("tables", "*.tsv")
            .Select(file => TableSource.Parse(file, context.ReadLines(file), context))
            .ToDictionary(t => t.Name, StringComparer.Ordinal);
        flattener_ = new TableFlattener(tables_);
    }

    static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tidewake.slnx"))) return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The flattened fields of every row of a table, with the file and line each came from.</summary>
    public IEnumerable<(string Where, string[] Fields)> Rows(string table)
    {
        TableSource source = tables_[table];
        foreach (TableRow row in source.Rows)
            yield return (Path.GetFileName(source.File) + ":" + row.Line, flattener_.FlattenRow(source, row).ToArray());
    }
}
