using Tidewake.Packer;
using Tidewake.Packer.Tables;
using Xunit;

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

    /// <summary>Every row of a table, read by its own reader, which must take exactly the fields written.</summary>
    public T[] Load<T>(string table) where T : BaseData, new()
    {
        var rows = new List<T>();
        foreach (var (where, fields) in Rows(table))
        {
            var row = new T();
            var sa = new StringArrayStream(string.Join("\t", fields));
            try
            {
                row.DataLoad(sa);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException(where + ": " + e.Message, e);
            }
            Assert.True(sa.pos_ == fields.Length, where + ": the reader took " + sa.pos_ + " of " + fields.Length + " fields");
            Assert.True(row.id_ == rows.Count, where + ": id " + row.id_ + " at position " + rows.Count);
            rows.Add(row);
        }
        return rows.ToArray();
    }
}
