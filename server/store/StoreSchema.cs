namespace Tidewake.Server;

/// <summary>The tables of the server's database.</summary>
public static class StoreSchema
{
    /// <summary>The statements that make each table when it is missing.</summary>
    public static readonly string[] Tables =
    [
        // user_id is the id the game sends; uid is the number that game-data records carry for their owner.
        """
        CREATE TABLE IF NOT EXISTS users (
            user_id TEXT PRIMARY KEY, uid INTEGER NOT NULL UNIQUE, friend_id INTEGER NOT NULL UNIQUE,
            name TEXT, country TEXT, pkg TEXT, gcm_id TEXT, created INTEGER NOT NULL, last_login INTEGER NOT NULL)
        """,
        """
        CREATE TABLE IF NOT EXISTS gamedata (
            friend_id INTEGER NOT NULL, number INTEGER NOT NULL, user_id TEXT NOT NULL,
            pid INTEGER NOT NULL DEFAULT 0, pkgid INTEGER NOT NULL DEFAULT 0,
            is_alive INTEGER NOT NULL DEFAULT 0, reg_friend INTEGER NOT NULL DEFAULT 1,
            v0 INTEGER NOT NULL DEFAULT 0, v1 INTEGER NOT NULL DEFAULT 0, v2 INTEGER NOT NULL DEFAULT 0, v3 INTEGER NOT NULL DEFAULT 0,
            v4 INTEGER NOT NULL DEFAULT 0, v5 INTEGER NOT NULL DEFAULT 0, v6 INTEGER NOT NULL DEFAULT 0, v7 INTEGER NOT NULL DEFAULT 0,
            v8 INTEGER NOT NULL DEFAULT 0, v9 INTEGER NOT NULL DEFAULT 0,
            s0 TEXT, s1 TEXT, s2 TEXT, s3 TEXT, country TEXT, ins_date TEXT, login TEXT, upload TEXT,
            d0 BLOB, d1 BLOB, d2 BLOB, d3 BLOB,
            PRIMARY KEY (friend_id, number))
        """,
        // kind 0: access counters, owner = the package name; kind 1: user counters, owner = the user id.
        "CREATE TABLE IF NOT EXISTS counters (kind INTEGER NOT NULL, owner TEXT NOT NULL, name TEXT NOT NULL, total INTEGER NOT NULL, PRIMARY KEY (kind, owner, name))",
        "CREATE TABLE IF NOT EXISTS gifts (code TEXT PRIMARY KEY, lines TEXT NOT NULL)",
        "CREATE TABLE IF NOT EXISTS gift_claims (code TEXT NOT NULL, user_id TEXT NOT NULL, claimed INTEGER NOT NULL, PRIMARY KEY (code, user_id))",
        // state: 0 waiting for the other device, 1 received, -1 cancelled.
        "CREATE TABLE IF NOT EXISTS transfers (code TEXT PRIMARY KEY, user_id TEXT NOT NULL, data BLOB NOT NULL, state INTEGER NOT NULL, created INTEGER NOT NULL)",
        "CREATE TABLE IF NOT EXISTS app_list (id INTEGER PRIMARY KEY CHECK (id = 1), date INTEGER NOT NULL, data BLOB NOT NULL)",
        "CREATE TABLE IF NOT EXISTS lineup_list (id INTEGER PRIMARY KEY CHECK (id = 1), stamp TEXT NOT NULL, data BLOB NOT NULL)",
        "CREATE TABLE IF NOT EXISTS lineup_images (file TEXT PRIMARY KEY, data BLOB NOT NULL)",
        "CREATE TABLE IF NOT EXISTS langpacks (file TEXT NOT NULL, ver INTEGER NOT NULL, hash INTEGER NOT NULL, user_id TEXT NOT NULL, text TEXT NOT NULL, created INTEGER NOT NULL, PRIMARY KEY (file, ver, hash))",
        // Friends: a player's play minutes and the time they were last told; links are applications (accepted 0) or
        // friendships (accepted 1), one row for each pair of players.
        "CREATE TABLE IF NOT EXISTS friend_profiles (user_id TEXT PRIMARY KEY, minute INTEGER NOT NULL, updated INTEGER NOT NULL)",
        "CREATE TABLE IF NOT EXISTS friend_links (applicant TEXT NOT NULL, target TEXT NOT NULL, accepted INTEGER NOT NULL, created INTEGER NOT NULL, PRIMARY KEY (applicant, target))",
        "CREATE INDEX IF NOT EXISTS friend_links_target ON friend_links (target)",
        // Scores: every registration of a board, for the recent week, and each player's best for all time.
        "CREATE TABLE IF NOT EXISTS score_entries (user_id TEXT NOT NULL, board INTEGER NOT NULL, score INTEGER NOT NULL, at INTEGER NOT NULL)",
        "CREATE INDEX IF NOT EXISTS score_entries_board ON score_entries (board, at)",
        "CREATE TABLE IF NOT EXISTS best_scores (user_id TEXT NOT NULL, board INTEGER NOT NULL, score INTEGER NOT NULL, at INTEGER NOT NULL, PRIMARY KEY (user_id, board))",
        // Support uploads: the report and the save package of one send, kept under a code that the host tells the player;
        // replaced is 1 once the same player began a new send under the same time stamp, after which it takes no parts, and 2
        // once another player reported under its stamp from the same address before it was whole, after which the stamp takes
        // no parts or uploads from that address; peer is the address the report came from (null in uploads kept before it was).
        "CREATE TABLE IF NOT EXISTS support_uploads (code TEXT PRIMARY KEY, stamp TEXT NOT NULL, report TEXT NOT NULL, data BLOB NOT NULL, parts INTEGER NOT NULL, created INTEGER NOT NULL, replaced INTEGER NOT NULL DEFAULT 0, peer TEXT)",
        "CREATE TABLE IF NOT EXISTS langpack_library (lang TEXT PRIMARY KEY, texts BLOB NOT NULL, translations BLOB NOT NULL)",
        // Battles under way: a player fetched the force of another player's row and may send one result against it.
        "CREATE TABLE IF NOT EXISTS pending_battles (user_id TEXT NOT NULL, friend_id INTEGER NOT NULL, number INTEGER NOT NULL, PRIMARY KEY (user_id, friend_id, number))",
    ];

    /// <summary>Columns added to a table after its first form: a database made before them gets them, with their default, when
    /// it is opened.</summary>
    public static readonly (string Table, string Column, string Definition)[] AddedColumns =
    [
        ("support_uploads", "replaced", "INTEGER NOT NULL DEFAULT 0"),
        ("support_uploads", "peer", "TEXT"),
    ];

    /// <summary>The number columns of a game-data row.</summary>
    private static readonly string[] GameNumbers = ["pid", "pkgid", "is_alive", "reg_friend", .. Enumerable.Range(0, 10).Select(i => "v" + i.ToString(CultureInfo.InvariantCulture))];

    /// <summary>The statements that set right, at every opening, what a database written by an earlier server may hold.</summary>
    /// <remarks>An earlier server let an addition carry a number past the 64-bit range, which SQLite then keeps as a real
    /// number that no reader of a whole number takes; each such value becomes the limit it passed, since a cast to integer
    /// stops there.</remarks>
    public static readonly string[] Repairs =
    [
        $"UPDATE gamedata SET {string.Join(", ", GameNumbers.Select(c => $"{c} = CAST({c} AS INTEGER)"))} WHERE {string.Join(" OR ", GameNumbers.Select(c => $"typeof({c}) <> 'integer'"))}",
    ];
}
