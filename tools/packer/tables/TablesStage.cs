using System.Globalization;
using System.Text;

namespace Tidewake.Packer.Tables;

/// <summary>Flattens the table sources content/tables/NN-name.tsv into the table archive "xls" with its list "scr.inf".</summary>
public sealed class TablesStage : IPackStage
{
    /// <summary>The number of table files the boot reads, whatever "scr.inf" holds.</summary>
    public const int TABLE_COUNT = 47;

    /// <summary>The table archive: record 0 of the resource store.</summary>
    public const string RECORD = "xls";

    /// <summary>The list of the table files, one entry name a line, in table order.</summary>
    public const string LIST = "scr.inf";

    public string Name => "tables";

    public int Order => 10;

    public void Run(PackContext context)
    {
        var tables = ReadSources(context);
        context.Tables = tables.Values.ToDictionary(table => table.Name, StringComparer.Ordinal);
        var flattener = new TableFlattener(context.Tables);
        var archive = context.Record(RECORD);
        var list = new StringBuilder();
        var missing = new List<int>();
        for (int index = 0; index < TABLE_COUNT; index++)
        {
            string entry = tables.TryGetValue(index, out var table) ? table.EntryName : MissingName(index, missing);
            list.Append(entry).Append('\n');
            archive.Add(entry, table == null ? [] : Flatten(table, flattener, context));
        }
        archive.Add(LIST, Encoding.UTF8.GetBytes(list.ToString()));
        if (missing.Count > 0)
            context.Note($"{missing.Count} tables have no source yet and are packed empty: {string.Join(", ", missing.Select(i => i.ToString("00", CultureInfo.InvariantCulture)))}");
    }

    /// <summary>A table without a source yet still takes its place with an empty file, so that the boot reads past it.</summary>
    static string MissingName(int index, List<int> missing)
    {
        missing.Add(index);
        return "table" + index.ToString("00", CultureInfo.InvariantCulture) + ".txt";
    }

    static SortedDictionary<int, TableSource> ReadSources(PackContext context)
    {
        var tables = new SortedDictionary<int, TableSource>();
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string file in context.SourceFiles("tables", "*.tsv"))
        {
            try
            {
                var table = TableSource.Parse(file, context.ReadLines(file), context);
                if (table.Index >= TABLE_COUNT) context.Fail(file, 1, $"table numbers run from 00 to {TABLE_COUNT - 1}");
                if (tables.TryGetValue(table.Index, out var other)) context.Fail(file, 1, $"table {table.Index:00} is already {other.File}");
                if (names.TryGetValue(table.Name, out string? same)) context.Fail(file, 1, $"the table name \"{table.Name}\" is already {same}");
                tables[table.Index] = table;
                names[table.Name] = file;
            }
            catch (PackException error)
            {
                context.Report(error);
            }
        }
        return tables;
    }

    static byte[] Flatten(TableSource table, TableFlattener flattener, PackContext context)
    {
        string packed = $"{RECORD}.dat/{table.EntryName}";
        context.MapSource(packed, table.File, 1);
        var text = new StringBuilder();
        for (int position = 0; position < table.Rows.Count; position++)
        {
            var row = table.Rows[position];
            context.MapSource($"{packed}#{position}", table.File, row.Line);
            try
            {
                string line = string.Join('\t', flattener.FlattenRow(table, row));
                // The reader drops empty lines, which would move every later row up by one.
                if (line.Length == 0) context.Fail(table.File, row.Line, "the row has no fields, and the reader would skip it");
                text.Append(line).Append('\n');
            }
            catch (PackException error)
            {
                context.Report(error);
                text.Append("0\n");
            }
        }
        return Encoding.UTF8.GetBytes(text.ToString());
    }
}
