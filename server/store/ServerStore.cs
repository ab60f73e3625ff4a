using Microsoft.Data.Sqlite;
using Tidewake.Engine.Storage;

namespace Tidewake.Server;

/// <summary>The server's one database: a SQLite file in the data folder. Every piece of work runs alone, in one transaction,
/// so that two requests never see each other half done.</summary>
/// <remarks>Values always travel as parameters; the only SQL text is this server's own.</remarks>
public sealed class ServerStore : IDisposable
{
    private readonly object gate = new();
    private readonly SqliteConnection connection;

    /// <summary>Opens (or makes) the database at a path and brings its tables up to date.</summary>
    public ServerStore(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false, Mode = SqliteOpenMode.ReadWriteCreate }.ToString());
        try
        {
            connection.Open();
            // The header and the first pages can be whole while pages further in are not: the engine's own quick check
            // reads every page once, so such a file counts as damaged here rather than failing every later request.
            string? fault = QuickCheck();
            if (fault != null) throw new InvalidDataException($"the database's own check finds it damaged: {fault}");
            // Checked before anything is written: another program's file is kept aside as it came, not changed into ours.
            string? foreign = Run(StoreLayout.NotOurs);
            if (foreign != null) throw new InvalidDataException($"the file is a database of another program: it holds {foreign}");
            Execute("PRAGMA journal_mode=WAL;");
            Execute("PRAGMA synchronous=FULL;");
            Execute("PRAGMA busy_timeout=5000;");
            Run(db =>
            {
                foreach (string table in StoreSchema.Tables) db.Execute(table);
                foreach ((string table, string column, string definition) in StoreSchema.AddedColumns)
                {
                    if (db.Scalar("SELECT 1 FROM pragma_table_info($0) WHERE name = $1", table, column) == null) db.Execute($"ALTER TABLE {table} ADD COLUMN {column} {definition}");
                }
                foreach (string repair in StoreSchema.Repairs) db.Execute(repair);
                return 0;
            });
        }
        catch
        {
            // A database that cannot be opened is let go of at once, so that it can be moved aside.
            connection.Dispose();
            throw;
        }
    }

    /// <summary>The first fault the database engine's quick check finds, or null when it finds the file sound.</summary>
    private string? QuickCheck()
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1);";
        string? first = command.ExecuteScalar() as string;
        if (first == "ok") return null;
        string fault = (first ?? "no answer").ReplaceLineEndings(" ");
        return fault.Length <= 200 ? fault : fault[..200] + "...";
    }

    /// <summary>Whether a failure to open says that the file is no database, or a damaged one, rather than that the disk
    /// or the folder refused a read or a write.</summary>
    public static bool IsDamaged(Exception error) => error is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    /// <summary>Whether the file at a path is there, holds bytes and does not begin as every database does: a damaged file,
    /// told before the database engine opens it and tidies away the journal files beside it.</summary>
    public static bool LacksDatabaseHeader(string path)
    {
        // Of a link, what it leads to counts; a pipe or a device, as the always-full one, has no length and is never read.
        if (StoredFile.Examine(path) is not { Kind: StoredEntryKind.File, Length: > 0 }) return false;
        Span<byte> start = stackalloc byte[DatabaseHeader.Length];
        int read = StoredFile.ReadStart(path, start);
        return read > 0 && (read < start.Length || !start.SequenceEqual(DatabaseHeader));
    }

    /// <summary>Moves a damaged database and its journal files to a name of their own beside it, never deleting any of them;
    /// the name it took.</summary>
    public static string KeepAside(string database)
    {
        string folder = Path.GetDirectoryName(database) ?? ".";
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string kept = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(database)}.damaged-{stamp}{Path.GetExtension(database)}");
        for (int n = 2; Path.Exists(kept); n++)
        {
            kept = Path.Combine(folder, $"{Path.GetFileNameWithoutExtension(database)}.damaged-{stamp}-{n}{Path.GetExtension(database)}");
        }
        foreach (string journal in JournalSuffixes)
        {
            if (Path.Exists(database + journal)) File.Move(database + journal, kept + journal);
        }
        return kept;
    }

    /// <summary>The database itself, then the files in which it keeps what it has not yet written into itself.</summary>
    private static readonly string[] JournalSuffixes = ["", "-wal", "-shm", "-journal"];

    /// <summary>The first bytes of every database file: "SQLite format 3" and a zero.</summary>
    private static ReadOnlySpan<byte> DatabaseHeader => "SQLite format 3\0"u8;

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>Runs one piece of work in its own transaction, committed when it returns and rolled back when it throws.</summary>
    public T Run<T>(Func<StoreTransaction, T> work)
    {
        lock (gate)
        {
            using SqliteTransaction transaction = connection.BeginTransaction();
            T result = work(new StoreTransaction(connection, transaction));
            transaction.Commit();
            return result;
        }
    }

    /// <summary>Closes the database.</summary>
    public void Dispose()
    {
        lock (gate) connection.Dispose();
    }

    private void Execute(string sql)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
