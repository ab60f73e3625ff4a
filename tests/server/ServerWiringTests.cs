/*
 * Checks how ServerWiring connects the game to its server: built in on a data folder, named by
 * address, or absent because the database cannot be opened. Tests plant a file, link, folder or
 * pipe where the database belongs, call Connect or Open, then judge the result by the returned
 * server, the files left in the folder and real WebFetch requests. Connect writes the hosts into
 * the given Settings and may replace the static WebFetch.Transport, so requests must come after it
 * and the transport is put back after each test. Open takes a callback that collects what the
 * player would be told.
 */
using System.Globalization;
using System.Text;
using Tidewake.Desktop;
using Tidewake.Engine.Net;
using Tidewake.Server;
using Xunit;

namespace Tidewake.Tests.Server;

public sealed class ServerWiringTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case, theory rows
    /// included, gets a folder of its own and finds no database left by another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewake-wiring-" + Guid.NewGuid().ToString("N"));

    public ServerWiringTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // The transport is static and outlives the test. Without a fresh handler here, later
        // requests in the process would still go to the handler this test installed, whose server
        // is gone.
        WebFetch.Transport = new SocketsHttpHandler { AllowAutoRedirect = true };
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void TheGameReachesTheInProcessServerWithItsOwnKeys()
    {
        // Explicit key and mark values, so that the equalities below show that OptionsFor takes
        // them from the settings it is given.
        var settings = new Settings { QueryKey = [1, 2, 3], PostMark = 7 };
        ServerOptions options = ServerWiring.OptionsFor(folder, settings);
        Assert.Equal([1, 2, 3], options.QueryKey);
        Assert.Equal((7, folder), (options.PostMark, options.DataFolder));

        using GameServer? server = ServerWiring.Connect(new DesktopOptions(folder, null, null, false), settings);
        Assert.NotNull(server);
        Assert.Equal("http://game.tidewake.local/", settings.GameServerPubHost);
        Assert.True(File.Exists(Path.Combine(folder, ServerOptions.DatabaseFileName)));
        using WebFetch fetch = WebFetch.Get(settings.GameServerPubHost + "android/gm100/cgi/get_time.php?_ts=20261228120000");
        // The fetch finishes in the background, so the test polls it every 5 ms and gives up after
        // 5 seconds.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!fetch.IsDone && waited.ElapsedMilliseconds < 5000) Thread.Sleep(5);
        // An empty Error is how a successful fetch shows itself; the body is parsed only after
        // that.
        Assert.Equal("", fetch.Error);
        long seconds = long.Parse(Encoding.UTF8.GetString(fetch.Body), CultureInfo.InvariantCulture);
        // Both bounds are taken after the reply, so the server's second normally lies at or just
        // below now. The 60 seconds below leave room for a slow run.
        Assert.InRange(seconds, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 60, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 1);
    }

    [Fact]
    public void ANamedServerTakesEveryScriptAndNothingRunsInProcess()
    {
        var settings = new Settings();
        HttpMessageHandler before = WebFetch.Transport;
        Assert.Null(ServerWiring.Connect(new DesktopOptions(folder, null, new Uri("http://127.0.0.1:8480"), false), settings));
        // The same handler instance as before shows that requests still go out over the network.
        Assert.Same(before, WebFetch.Transport);
        Assert.False(File.Exists(Path.Combine(folder, ServerOptions.DatabaseFileName)));
        string[] bases = [settings.GameServerDevHost, settings.GameServerPubHost, settings.CommonServerDev, settings.CommonServerPub];
        Assert.All(bases, address => Assert.Equal("http://127.0.0.1:8480/", address));
        // The support script lies on the portal's path.
        Assert.Equal("http://127.0.0.1:8480", settings.PortalServer);

        ServerWiring.NameServer(settings, new Uri("https://isle.example/shared"));
        // An address with a path keeps the path and gains a final slash, since script paths are
        // appended directly to the base.
        Assert.Equal("https://isle.example/shared/", settings.CommonServerPub);
    }

    [Fact]
    public void ADamagedDatabaseIsKeptAsideAndANewOneServes()
    {
        string database = Path.Combine(folder, ServerOptions.DatabaseFileName);
        // 22 bytes of text and 4000 zeros. An SQLite file begins with "SQLite format 3", so this
        // one already fails at its header.
        byte[] damaged = [.. Encoding.ASCII.GetBytes("not a database at all "), .. new byte[4000]];
        File.WriteAllBytes(database, damaged);
        // A journal belongs to its database by name. It has to move along with the damaged file,
        // or it would lie beside the new database and be taken for its journal.
        File.WriteAllBytes(database + "-wal", [1, 2, 3]);

        var settings = new Settings();
        using GameServer? server = ServerWiring.Connect(new DesktopOptions(folder, null, null, false), settings);

        Assert.NotNull(server);
        string kept = Assert.Single(Directory.GetFiles(folder, "server.damaged-*.db"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(kept + "-wal"));
        Assert.Equal("", Fetch(settings.GameServerPubHost + "android/gm100/cgi/get_time.php?_ts=20261228120000").Error);
    }

    [Fact]
    public void ADatabaseDamagedInItsMiddleIsKeptAsideAndANewOneServes()
    {
        string database = Path.Combine(folder, ServerOptions.DatabaseFileName);
        // The block disposes this server before the file is folded, read and overwritten below.
        using (GameServer? made = ServerWiring.Open(new ServerOptions(folder), null, _ => { }, "offline"))
        {
            Assert.NotNull(made);
            made.Store.Run(db =>
            {
                // Adds p0 to p399 with uid 1 to 400, enough rows to make the file longer than the
                // range cleared below.
                for (int i = 0; i < 400; i++)
                    db.Execute("INSERT INTO users (user_id, uid, friend_id, name, created, last_login) VALUES ($0, $1, $1, 'Wren', 1, 2)", "p" + i, i + 1);
                return 0;
            });
        }
        // Folds the journal into the file, so that the file alone holds the database, as after a clean shutdown.
        MakeDatabase(database, "PRAGMA wal_checkpoint(TRUNCATE);");
        byte[] damaged = File.ReadAllBytes(database);
        // The cleared range ends at 12288 + 8192 = 20480, so a shorter file would make Array.Clear
        // throw; this check fails first and tells the size.
        Assert.True(damaged.Length > 20480, $"the database is {damaged.Length} bytes");
        // Zeroes bytes 12288 to 20479 and leaves the header whole, so looking at the start of the
        // file is not enough to find this damage.
        Array.Clear(damaged, 12288, 8192);
        File.WriteAllBytes(database, damaged);

        var told = new List<string>();
        using GameServer? server = ServerWiring.Open(new ServerOptions(folder), null, told.Add, "offline");

        Assert.NotNull(server);
        string kept = Assert.Single(Directory.GetFiles(folder, "server.damaged-*.db"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Contains(told, line => line.Contains("damaged", StringComparison.Ordinal) && line.Contains(kept, StringComparison.Ordinal));
        // p399 was the last row added. Its absence shows a new, empty database and not a repaired
        // copy of the old one.
        Assert.Null(server.Store.Run(db => db.Scalar("SELECT name FROM users WHERE user_id = 'p399'")));
        Assert.Equal("ok", server.Store.Run(db => db.Scalar("PRAGMA quick_check")));
    }

    /// <summary>Sound databases that another program made: none of our tables, one of our tables' names with other
    /// columns, and one of them as an index.</summary>
    public static TheoryData<string> ForeignDatabases => new()
    {
        "CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT); INSERT INTO notes VALUES (1, 'kept'); CREATE VIEW recent AS SELECT * FROM notes;",
        "CREATE TABLE gamedata (x); INSERT INTO gamedata VALUES (1);",
        "CREATE TABLE log (t TEXT); CREATE INDEX users ON log (t);",
    };

    [Theory]
    [MemberData(nameof(ForeignDatabases))]
    public void ADatabaseOfAnotherProgramIsKeptAsideUnchangedAndANewOneServes(string made)
    {
        string database = Path.Combine(folder, ServerOptions.DatabaseFileName);
        MakeDatabase(database, made);
        // Read after MakeDatabase has closed its connection, so these are the final bytes to
        // compare the kept file with.
        byte[] foreign = File.ReadAllBytes(database);

        var told = new List<string>();
        using GameServer? server = ServerWiring.Open(new ServerOptions(folder), null, told.Add, "offline");

        Assert.NotNull(server);
        string kept = Assert.Single(Directory.GetFiles(folder, "server.damaged-*.db"));
        Assert.Equal(foreign, File.ReadAllBytes(kept));
        // The kept file has the same "server.damaged-" name as a damaged one; only the message
        // tells the player that it came from another program.
        Assert.Contains(told, line => line.Contains("another program", StringComparison.Ordinal) && line.Contains(kept, StringComparison.Ordinal));
        Assert.Null(server.Store.Run(StoreLayout.NotOurs));
    }

    /// <summary>Databases of our own servers: an earlier one's first tables, before the support uploads' added columns and
    /// the tables that came later; and one of a later server, with a table and a column this one does not know.</summary>
    public static TheoryData<string> OwnDatabases => new()
    {
        "CREATE TABLE support_uploads (code TEXT PRIMARY KEY, stamp TEXT NOT NULL, report TEXT NOT NULL, data BLOB NOT NULL, parts INTEGER NOT NULL, created INTEGER NOT NULL);",
        string.Join(";\n", StoreSchema.Tables) + "; CREATE TABLE tides (at INTEGER); ALTER TABLE users ADD COLUMN title TEXT;",
    };

    [Theory]
    [MemberData(nameof(OwnDatabases))]
    public void ADatabaseOfAnEarlierOrLaterServerIsOpenedInPlaceWithItsRows(string made)
    {
        string database = Path.Combine(folder, ServerOptions.DatabaseFileName);
        // The first schema statement has to be the one that creates users, as the insert follows
        // it directly. The second case then runs that statement again, which works only because it
        // accepts a table that already exists.
        MakeDatabase(database, StoreSchema.Tables[0] + "; INSERT INTO users (user_id, uid, friend_id, name, created, last_login) VALUES ('p1', 1, 601, 'Wren', 1, 2);" + made);

        var told = new List<string>();
        using GameServer? server = ServerWiring.Open(new ServerOptions(folder), null, told.Add, "offline");

        Assert.NotNull(server);
        Assert.Empty(told);
        // The pattern has no ".db" ending, so a journal set aside would be found too.
        Assert.Empty(Directory.GetFiles(folder, "server.damaged-*"));
        Assert.Equal("Wren", server.Store.Run(db => db.Scalar("SELECT name FROM users WHERE user_id = 'p1'")));
        // The first case creates support_uploads without a peer column, so a count of 1 there
        // means that opening added it. SQLite integers arrive as long, hence 1L.
        Assert.Equal(1L, server.Store.Run(db => db.Scalar("SELECT count(*) FROM pragma_table_info('support_uploads') WHERE name = 'peer'")));
    }

    private static void MakeDatabase(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file. A pooled one would
        // keep it open while the tests read, overwrite or move it.
        using var made = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False");
        made.Open();
        using Microsoft.Data.Sqlite.SqliteCommand command = made.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    [Fact]
    public void ADatabaseOnAFullDiskLeavesTheGameOfflineWithEveryRequestFailingAtOnce()
    {
        // Where the system has no such device, the test ends here and passes without checking
        // anything.
        if (!File.Exists("/dev/full")) return;
        // Every file of the database leads to the system's always-full device: each write fails as on a full disk.
        string database = Path.Combine(folder, ServerOptions.DatabaseFileName);
        foreach (string suffix in new[] { "", "-wal", "-shm", "-journal" }) File.CreateSymbolicLink(database + suffix, "/dev/full");

        var settings = new Settings();
        using GameServer? server = ServerWiring.Connect(new DesktopOptions(folder, null, null, false), settings);

        Assert.Null(server);
        // Still just the four links: nothing was set aside and no new file was made.
        Assert.Equal(4, Directory.GetFileSystemEntries(folder).Length);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        WebFetch refused = Fetch(settings.GameServerPubHost + "android/gm100/cgi/login.php");
        Assert.Contains("not available", refused.Error, StringComparison.Ordinal);
        // The limit tells a request refused at once from one that waits for a timeout.
        Assert.True(waited.ElapsedMilliseconds < 2000);
    }

    /// <summary>A folder or a named pipe where the database should be: the game plays offline, every request failing at
    /// once, and is told where the database lies that kept the built-in server away; what stands there is left as it is,
    /// and once it is moved away the next request opens a new database.</summary>
    [Theory]
    [InlineData("folder")]
    [InlineData("pipe")]
    public void ADatabaseThatIsAFolderOrAPipeLeavesTheGameOfflineAndSaysWhereItLies(string what)
    {
        string database = Path.Combine(folder, ServerOptions.DatabaseFileName);
        // The inner folder makes the database folder non-empty, so the check below would notice if
        // it had been emptied or replaced.
        if (what == "folder") Directory.CreateDirectory(Path.Combine(database, "inside"));
        else Assert.Equal(0, MakePipe(database, Convert.ToUInt32("600", 8)));

        var settings = new Settings();
        // Started before Connect, so the 5 seconds cover the opening too: a plain open of a pipe
        // for reading blocks until a writer comes.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        using GameServer? server = ServerWiring.Connect(new DesktopOptions(folder, null, null, false), settings);

        Assert.Null(server);
        Assert.Equal(database, orvel.lumo.net.BuiltInServer.UnopenedDatabase);
        AbsentServer late = Assert.IsType<AbsentServer>(WebFetch.Transport);
        string time = settings.GameServerPubHost + "android/gm100/cgi/get_time.php?_ts=20261228120000";
        Assert.Contains("not available", Fetch(time).Error, StringComparison.Ordinal);
        Assert.True(waited.ElapsedMilliseconds < 5000);
        // For the pipe both sides are false, as nothing can lie inside it.
        Assert.Equal(what == "folder", Directory.Exists(Path.Combine(database, "inside")));
        Assert.Equal([ServerOptions.DatabaseFileName], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));

        if (what == "folder") Directory.Delete(database, recursive: true);
        else File.Delete(database);
        Assert.Equal("", Fetch(time).Error);
        Assert.NotNull(late.Opened);
        // The successful late opening also clears the reported path, so the player is no longer
        // told of an obstacle that is gone.
        Assert.Null(orvel.lumo.net.BuiltInServer.UnopenedDatabase);
        // The server variable is null, so its using releases nothing; the handler that opened the
        // database late is disposed by hand, before the folder is deleted.
        late.Dispose();
    }

    /// <summary>
    /// .NET has no call of its own to make a named pipe. The mode is a number, so the caller
    /// converts octal 600 (384), read and write for the owner; 0 means success.
    /// </summary>
    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakePipe(string path, uint mode);

    [Fact]
    public void ADatabaseThatCouldNotBeOpenedAtTheStartIsOpenedByTheFirstRequestAfterRoomIsMade()
    {
        if (!File.Exists("/dev/full")) return;
        string database = Path.Combine(folder, ServerOptions.DatabaseFileName);
        File.CreateSymbolicLink(database, "/dev/full");
        var settings = new Settings();
        using GameServer? server = ServerWiring.Connect(new DesktopOptions(folder, null, null, false), settings);
        Assert.Null(server);
        AbsentServer late = Assert.IsType<AbsentServer>(WebFetch.Transport);
        string time = settings.GameServerPubHost + "android/gm100/cgi/get_time.php?_ts=20261228120000";
        Assert.Contains("not available", Fetch(time).Error, StringComparison.Ordinal);

        // The player makes room, as a first start's "Try again" asks; the next request finds the server.
        File.Delete(database);
        // Deleting the link removed only the link, not the device, and left the path free. This
        // request, with no new Connect, makes the handler try again.
        Assert.Equal("", Fetch(time).Error);
        Assert.NotNull(late.Opened);
        Assert.False(ServerStore.LacksDatabaseHeader(database));
        // A second request shows that the opened server goes on answering after the one that
        // opened it.
        Assert.Equal("", Fetch(time).Error);
        late.Dispose();
    }

    private static WebFetch Fetch(string url)
    {
        WebFetch fetch = WebFetch.Get(url);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!fetch.IsDone && waited.ElapsedMilliseconds < 5000) Thread.Sleep(5);
        // Fails on a fetch that is still running after 5 seconds, so callers read Error only from
        // a finished one.
        Assert.True(fetch.IsDone);
        return fetch;
    }
}
