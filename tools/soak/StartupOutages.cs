using System.Diagnostics;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Tidewake.Server;
using Tidewake.Tools.Screens;

namespace Tidewake.Tools.Soak;

/// <summary>The game's start under what used to stop it: a damaged server database, a full disk, a server that never
/// answers and one whose replies never end, and a database damaged while the game runs. Each time the game must reach its title in bounded time, keep the stored game
/// as it was, tell the player of what does not work and play on.</summary>
/// <remarks>Lines: "damaged …", "title after …", "kept …", "told …", "played on N frames", "stored game kept", "peak memory …",
/// "fault …" for a fault other than the outage's own, "failed …" for what went wrong.</remarks>
internal static class StartupOutages
{
    /// <summary>One request's time-out, which the start may wait out once.</summary>
    const int RequestTimeoutSeconds = 60;
    /// <summary>What the start to the title may take beyond that on a loaded machine.</summary>
    const int StartAllowanceSeconds = 45;
    /// <summary>Once at the title, the game's clock runs this much faster, so that the requests of play time out in a second.</summary>
    const double PlayClockRate = 60;
    /// <summary>Frames for the title to come when nothing waits on a server.</summary>
    const int TitleFrames = 3000;
    /// <summary>Frames a message is given to show.</summary>
    const int TellFrames = 400;

    /// <summary>The size of each reply of the endless server: over three times the bound on a reply.</summary>
    const long HugeReplyBytes = 200L << 20;
    /// <summary>The most memory the game may take at its peak while such replies come in; reading them whole took gigabytes.</summary>
    const long PeakMemoryBound = 1536L << 20;

    const string FullDevice = "/dev/full";
    static readonly string[] JournalSuffixes = ["-wal", "-shm", "-journal"];

    /// <summary>The ways a database is damaged: noise, zeros, noise behind a database's first bytes, a save record in its
    /// place, and a sound database of another program.</summary>
    public static readonly string[] Damages = ["noise", "zeros", "header", "save", "foreign"];

    /// <summary>A game begun and saved on the in-process server, so that the folder holds a database, a player known to
    /// the server and a stored game; the stored game's digest goes beside the folder.</summary>
    public static int Prepare(string folder)
    {
        using var driver = SoakGame.Start(folder).Driver;
        var desk = new ScreenDesk(driver);
        var seen = new Outages.Told(desk);
        if (!SoakGame.ReachTitleMenu(desk)) return Outages.Failed("no title menu to prepare the game on");
        PreparedGame.StartNewGame(desk, skipOpening: true);
        if (!Outages.SaveByTheScreen(desk, seen)) return Outages.Failed("the prepared game was not saved: " + seen);
        File.WriteAllText(DigestPath(folder), Digest(SoakGame.StoredGame()));
        SoakGame.Say("prepared a saved game");
        return Outages.Faultless(desk, null);
    }

    /// <summary>The prepared folder's database damaged in one of the ways of <see cref="Damages"/>: the game must keep it
    /// aside as it was, make a new one, and take up the stored game.</summary>
    public static int DamagedDatabase(string folder, string damage, int seed)
    {
        string database = Path.Combine(folder, ServerOptions.DatabaseFileName);
        if (JournalSuffixes.Any(s => Path.Exists(database + s))) return Outages.Failed("the prepared database was not closed cleanly");
        byte[] bytes = Damage(folder, damage, new Random(seed));
        File.WriteAllBytes(database, bytes);
        SoakGame.Say($"damaged the database: {bytes.Length} bytes of {damage} (seed {seed})");

        using var driver = SoakGame.Start(folder).Driver;
        var desk = new ScreenDesk(driver);
        var seen = new Outages.Told(desk);
        if (!seen.RunUntil(AtTitleMenu, TitleFrames)) return Outages.Failed("no title menu; on " + SoakGame.Describe(ScreenDesk.Top));
        SoakGame.Say("title reached");
        string? kept = Directory.GetFiles(folder, "server.damaged-*.db").FirstOrDefault(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes));
        if (kept == null) return Outages.Failed("the damaged database was not kept aside as it was");
        SoakGame.Say("kept the damaged database as " + Path.GetFileName(kept));
        if (!File.Exists(database) || ServerStore.LacksDatabaseHeader(database)) return Outages.Failed("no new database was made");
        string player = OrvelService.GetInstance().GetUserId();
        if (!KnowsPlayer(database, player)) return Outages.Failed($"the new database does not know the player \"{player}\": the start's login did not reach it");
        SoakGame.Say("a new database serves: the start's login took the player over");
        return TakeUpAndPlayOn(folder, desk, seen, askOnline: false, diskFull: false);
    }

    /// <summary>The prepared folder's database damaged under the running game, where the open's check had read it whole:
    /// the first request that meets the damage must move it aside, the player must be told that the online features are
    /// unavailable, and play must go on with the stored game as it was.</summary>
    public static int DamagedWhilePlaying(string folder)
    {
        string database = Path.Combine(folder, ServerOptions.DatabaseFileName);
        using var driver = SoakGame.Start(folder).Driver;
        var desk = new ScreenDesk(driver);
        var seen = new Outages.Told(desk);
        if (!seen.RunUntil(AtTitleMenu, TitleFrames)) return Outages.Failed("no title menu; on " + SoakGame.Describe(ScreenDesk.Top));
        if (SoakGame.Continue(desk) is string stopped) return Outages.Failed("the stored game was not taken up: " + stopped);
        SoakGame.Say("stored game taken up");
        long page = DamageUnderTheServer(database, "users");
        SoakGame.Say($"damaged the database under the running game: page {page}, the first of the players' table, zeroed");
        int told = seen.Count;
        // The player asks for the online ranking, whose request reads the players' table.
        ScreenDesk.Push(SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_SEND));
        if (!seen.RunUntil(() => seen.Count > told, TellFrames)) return Outages.Failed("the player was not told that the server is unavailable; on " + SoakGame.Describe(ScreenDesk.Top));
        if (Directory.GetFiles(folder, "server.damaged-*.db").FirstOrDefault() is not { } kept) return Outages.Failed("the damaged database was not kept aside");
        if (File.Exists(database)) return Outages.Failed("the damaged database is still in use");
        SoakGame.Say("kept the damaged database as " + Path.GetFileName(kept) + "; the next start makes a new one");
        if (!Outages.PlayOn(desk, seen)) return 1;
        return Outages.Faultless(desk, null);
    }

    /// <summary>Zeroes the first page of a table in the file under the server that has it open, as a failing disk would,
    /// and has another writer touch the database, so that the server reads its pages from the file again; the page.</summary>
    static long DamageUnderTheServer(string database, string table)
    {
        using var other = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        other.Open();
        using SqliteCommand command = other.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
        command.ExecuteNonQuery();
        command.CommandText = "PRAGMA page_size;";
        long size = (long)command.ExecuteScalar()!;
        command.CommandText = "SELECT rootpage FROM sqlite_schema WHERE name = $table";
        command.Parameters.AddWithValue("$table", table);
        long page = (long)command.ExecuteScalar()!;
        using (var file = new FileStream(database, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            file.Position = (page - 1) * size;
            file.Write(new byte[size]);
            file.Flush(flushToDisk: true);
        }
        command.Parameters.Clear();
        command.CommandText = "INSERT OR REPLACE INTO gifts (code, lines) VALUES ('soak', '')";
        command.ExecuteNonQuery();
        return page;
    }

    /// <summary>The prepared folder on a full disk: the saves and the database's journals lead to the always-full device.
    /// The game must start, say that its online features are unavailable and play on without losing the stored game.</summary>
    public static int FullDisk(string folder)
    {
        if (!FullDiskSimulation.Available) return Outages.Failed("this system has no always-full device to fill the disk with");
        string database = Path.Combine(folder, ServerOptions.DatabaseFileName);
        if (JournalSuffixes.Any(s => Path.Exists(database + s))) return Outages.Failed("the prepared database was not closed cleanly");
        string saves = Path.Combine(folder, Tidewake.Desktop.Plugin.DesktopDevice.SavesFolder);
        string prefs = Path.Combine(folder, Tidewake.Engine.Storage.Preferences.FolderName);
        foreach (string suffix in JournalSuffixes) File.CreateSymbolicLink(database + suffix, FullDevice);
        try
        {
            using FullDiskSimulation full = FullDiskSimulation.Fill(saves, prefs);
            SoakGame.Say("filled the disk for the saves and the database");
            using var driver = SoakGame.Start(folder).Driver;
            var desk = new ScreenDesk(driver);
            var seen = new Outages.Told(desk) { EachFrame = full.Rearm };
            if (!seen.RunUntil(AtTitleMenu, TitleFrames)) return Outages.Failed("no title menu; on " + SoakGame.Describe(ScreenDesk.Top));
            SoakGame.Say("title reached");
            return TakeUpAndPlayOn(folder, desk, seen, askOnline: true, diskFull: true);
        }
        finally
        {
            foreach (string suffix in JournalSuffixes) File.Delete(database + suffix);
        }
    }

    /// <summary>The prepared folder, whose player the server knows, against a server that takes connections and never
    /// answers, as one stopped in a terminal does: the title must come within one request's time-out and an allowance.</summary>
    public static int Silent(string folder)
    {
        using var silent = new SilentServer();
        TimeSpan bound = TimeSpan.FromSeconds(RequestTimeoutSeconds + StartAllowanceSeconds);
        var clock = Stopwatch.StartNew();
        using var driver = SoakGame.Start(folder, silent.Address).Driver;
        var desk = new ScreenDesk(driver);
        var seen = new Outages.Told(desk);
        while (!AtTitleMenu() && clock.Elapsed < bound)
        {
            if (!seen.Step(1)) return Outages.Failed("the game ended during its start");
        }
        if (!AtTitleMenu()) return Outages.Failed($"no title menu after {clock.Elapsed.TotalSeconds:0} s against a silent server (bound {bound.TotalSeconds:0} s); on {SoakGame.Describe(ScreenDesk.Top)}");
        SoakGame.Say($"title after {clock.Elapsed.TotalSeconds:0} s against a silent server (a request times out after {RequestTimeoutSeconds} s; bound {bound.TotalSeconds:0} s)");
        if (!seen.Any) return Outages.Failed("the player was not told that the server did not answer");
        TimeProvider before = JSystem.Clock;
        JSystem.Clock = new FastClock(PlayClockRate);
        try
        {
            return TakeUpAndPlayOn(folder, desk, seen, askOnline: true, diskFull: false);
        }
        finally
        {
            JSystem.Clock = before;
        }
    }

    /// <summary>A server whose every reply is <see cref="HugeReplyBytes"/> long, its length told ("announced"), in chunks
    /// ("chunked") or ended by the close ("closed"): each request must fail as a failed connection does, without the game holding the reply.</summary>
    public static int HugeReply(string folder, string kind)
    {
        using var huge = new HugeReplyServer(HugeReplyBytes, kind);
        SoakGame.Say($"every reply {HugeReplyBytes >> 20} MB, {kind}");
        using var driver = SoakGame.Start(folder, huge.Address).Driver;
        var desk = new ScreenDesk(driver);
        var seen = new Outages.Told(desk);
        if (!seen.RunUntil(AtTitleMenu, TitleFrames)) return Outages.Failed("no title menu; on " + SoakGame.Describe(ScreenDesk.Top));
        SoakGame.Say($"title reached; {huge.Replies} replies begun, {huge.Sent >> 20} MB sent in all");
        PreparedGame.StartNewGame(desk, skipOpening: true);
        int told = seen.Count;
        ScreenDesk.Push(SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_SEND));
        if (!seen.RunUntil(() => seen.Count > told, TellFrames)) return Outages.Failed("the player was not told that the server failed; on " + SoakGame.Describe(ScreenDesk.Top));
        if (!Outages.PlayOn(desk, seen)) return 1;
        long peak = Process.GetCurrentProcess().PeakWorkingSet64;
        SoakGame.Say($"peak memory {peak >> 20} MB over {huge.Replies} replies (bound {PeakMemoryBound >> 20} MB)");
        if (peak > PeakMemoryBound) return Outages.Failed($"the game took {peak >> 20} MB at its peak");
        return Outages.Faultless(desk, null);
    }

    /// <summary>Checks the stored game, takes it up from the title, asks for an online feature when told to, and plays on;
    /// on a full disk, where no save goes through, the stored game must then still be the same.</summary>
    static int TakeUpAndPlayOn(string folder, ScreenDesk desk, Outages.Told seen, bool askOnline, bool diskFull)
    {
        string before = File.ReadAllText(DigestPath(folder));
        if (Digest(SoakGame.StoredGame()) != before) return Outages.Failed("the stored game changed during the start");
        if (SoakGame.Continue(desk) is string stopped) return Outages.Failed("the stored game was not taken up: " + stopped);
        SoakGame.Say("stored game taken up");
        if (askOnline)
        {
            int told = seen.Count;
            // The player asks for the online ranking, which needs the server.
            ScreenDesk.Push(SubForm.CreateNetBattleData(SubForm.NET_BATTLE_DATA_MODE_SEND));
            if (!seen.RunUntil(() => seen.Count > told, TellFrames)) return Outages.Failed("the player was not told that the server is unavailable; on " + SoakGame.Describe(ScreenDesk.Top));
        }
        if (!Outages.PlayOn(desk, seen)) return 1;
        if (!diskFull) return Outages.Faultless(desk, null);
        if (Digest(SoakGame.StoredGame()) != before) return Outages.Failed("the stored game changed on the full disk");
        SoakGame.Say("stored game kept");
        return Outages.Faultless(desk, "could not be saved");
    }

    /// <summary>Whether a database knows a player, read beside the server that has it open.</summary>
    static bool KnowsPlayer(string database, string userId)
    {
        var read = new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(read.ToString());
        connection.Open();
        using SqliteCommand find = connection.CreateCommand();
        find.CommandText = "SELECT COUNT(*) FROM users WHERE user_id = $id";
        find.Parameters.AddWithValue("$id", userId);
        return userId.Length > 0 && (long)(find.ExecuteScalar() ?? 0L) == 1;
    }

    static bool AtTitleMenu() => ScreenDesk.Top is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 };

    static byte[] Damage(string folder, string damage, Random random)
    {
        switch (damage)
        {
            case "noise":
                return Noise(random, random.Next(1 << 12, 1 << 16));
            case "zeros":
                return new byte[random.Next(1 << 12, 1 << 16)];
            case "header":
                byte[] bytes = Noise(random, random.Next(1 << 12, 1 << 16));
                "SQLite format 3\0"u8.CopyTo(bytes);
                return bytes;
            case "save":
                string saves = Path.Combine(folder, Tidewake.Desktop.Plugin.DesktopDevice.SavesFolder);
                return File.ReadAllBytes(Directory.GetFiles(saves).OrderByDescending(f => new FileInfo(f).Length).First());
            case "foreign":
                return ForeignDatabase(random);
            default:
                throw new ArgumentException("no damage called " + damage, nameof(damage));
        }
    }

    /// <summary>A sound database that another program made: a table of its own with rows, and one under a name of ours with
    /// other columns.</summary>
    static byte[] ForeignDatabase(Random random)
    {
        string path = Path.Combine(Path.GetTempPath(), $"soak-foreign-{Environment.ProcessId}-{random.Next()}.db");
        try
        {
            using (var made = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString()))
            {
                made.Open();
                using SqliteCommand command = made.CreateCommand();
                command.CommandText = "CREATE TABLE entries (id INTEGER PRIMARY KEY, note TEXT); CREATE TABLE gamedata (x);";
                int rows = random.Next(10, 200);
                for (int i = 0; i < rows; i++) command.CommandText += $" INSERT INTO entries (note) VALUES ('{random.Next()}');";
                command.ExecuteNonQuery();
            }
            return File.ReadAllBytes(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    static byte[] Noise(Random random, int length)
    {
        byte[] bytes = new byte[length];
        random.NextBytes(bytes);
        return bytes;
    }

    static string DigestPath(string folder) => Path.TrimEndingDirectorySeparator(folder) + ".stored";

    static string Digest(byte[]? record) => record == null ? "none" : Convert.ToHexString(SHA256.HashData(record));
}
