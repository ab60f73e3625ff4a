using Microsoft.Data.Sqlite;

namespace Tidewake.Server;

/// <summary>Tells a database that some server of this game made, of any age, from one that another program made.</summary>
/// <remarks>The tables have only ever been added to: a later server adds tables and the columns of
/// <see cref="StoreSchema.AddedColumns"/>, and never drops or renames one. So a table of ours in a database of ours has
/// every column it had from its first form; what a later server added beside (a table, a column) does not make the file
/// foreign, so that an earlier game can still open it.</remarks>
public static class StoreLayout
{
    /// <summary>The most characters of a foreign name that a message repeats.</summary>
    private const int NameChars = 60;

    /// <summary>Today's layout: what a new database holds once its tables are made.</summary>
    private static readonly Lazy<Dictionary<string, Entry>> Ours = new(MakeOurs);

    /// <summary>What in the open database shows that another program made it, in words, or null: an entry of one of our
    /// names but of another kind, one of our tables without a column that it always had, or entries none of which is a
    /// table of ours.</summary>
    public static string? NotOurs(StoreTransaction db)
    {
        Dictionary<string, Entry> ours = Ours.Value;
        Dictionary<string, Entry> found = Read(db);
        foreach ((string name, Entry entry) in found)
        {
            if (!ours.TryGetValue(name, out Entry? own)) continue;
            if (own.Kind != entry.Kind) return $"a {entry.Kind} named \"{name}\", where the game's server keeps a {own.Kind}";
            string? lacking = own.Columns.FirstOrDefault(c => !entry.Columns.Contains(c) && !IsAdded(name, c));
            if (lacking != null) return $"a table \"{name}\" without the column \"{lacking}\" that the game's server keeps in it";
        }
        bool anyOfOurs = found.Any(e => e.Value.Kind == "table" && ours.ContainsKey(e.Key));
        if (found.Count > 0 && !anyOfOurs) return $"the {found.First().Value.Kind} \"{Clip(found.First().Key)}\" and none of the game's server's tables";
        return null;
    }

    /// <summary>A table, index, view or trigger, and the columns of a table (none for the others).</summary>
    private sealed record Entry(string Kind, HashSet<string> Columns);

    private static Dictionary<string, Entry> Read(StoreTransaction db)
    {
        // The database engine's own entries (its automatic indexes, its statistics) are named "sqlite_" and are no program's.
        var entries = new Dictionary<string, Entry>(StringComparer.OrdinalIgnoreCase);
        foreach (object?[] row in db.Rows("SELECT type, name FROM sqlite_schema WHERE name NOT LIKE 'sqlite\\_%' ESCAPE '\\'"))
        {
            string kind = (string)row[0]!, name = (string)row[1]!;
            HashSet<string> columns = kind == "table"
                ? db.Rows("SELECT name FROM pragma_table_info($0)", name).Select(c => (string)c[0]!).ToHashSet(StringComparer.OrdinalIgnoreCase)
                : [];
            entries[name] = new Entry(kind, columns);
        }
        return entries;
    }

    private static Dictionary<string, Entry> MakeOurs()
    {
        using var memory = new SqliteConnection("Data Source=:memory:");
        memory.Open();
        using SqliteTransaction transaction = memory.BeginTransaction();
        var db = new StoreTransaction(memory, transaction);
        foreach (string table in StoreSchema.Tables) db.Execute(table);
        return Read(db);
    }

    private static bool IsAdded(string table, string column) =>
        StoreSchema.AddedColumns.Any(a => string.Equals(a.Table, table, StringComparison.OrdinalIgnoreCase) && string.Equals(a.Column, column, StringComparison.OrdinalIgnoreCase));

    private static string Clip(string name) => name.Length <= NameChars ? name : name[..NameChars] + "...";
}
