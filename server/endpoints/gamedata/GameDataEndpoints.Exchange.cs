namespace Tidewake.Server;

public static partial class GameDataEndpoints
{
    /// <summary>Writes the "set" and "upd" rows, then answers each "get" row that exists with one chunk: the owner's number,
    /// the friend id, the row number and the asked columns.</summary>
    private static Reply Exchange(ServerContext context, string[] groups)
    {
        var reader = new RecordReader(context.Request.RequireBody());
        var body = groups.Select(group => (group, ReadRows(reader))).ToList();
        if (!reader.AtEnd) throw Refusal.Bad("gamedata.php: the body has bytes after its rows.");

        DateTimeOffset now = context.Server.Clock.GetUtcNow();
        int pid = context.Request.RequireInt("pid");
        List<byte[]> chunks = context.Store.Run(db =>
        {
            ServerUser user = context.RequireUser(db);
            var answers = new List<byte[]>();
            foreach ((string group, List<Row> rows) in body)
            {
                foreach (Row row in rows)
                {
                    if (group == "get") Fetch(db, user, row, answers);
                    else Store(db, context, user, row, group == "set", pid, now);
                }
            }
            return answers;
        });
        return Reply.Chunks(chunks);
    }

    private static void Store(StoreTransaction db, ServerContext context, ServerUser user, Row row, bool insert, int pid, DateTimeOffset now)
    {
        var writes = new Dictionary<string, GameValue.Write>(StringComparer.Ordinal);
        foreach ((string name, byte[]? value) in row.Columns)
        {
            GameColumn column = GameColumn.Named(name);
            writes[column.Name] = GameValue.Parse(column, value, now);
        }
        if (writes.Count == 0) return;
        if (writes.Values.Any(TooLarge)) throw Refusal.Bad("gamedata.php: a value is too large.");

        bool own = row.FriendId == user.FriendId;
        if (!own && writes.Values.Any(w => !IsBattleResult(w))) throw Refusal.Bad("gamedata.php: on another player's row only a battle result can be added.");
        if (!own && !EndBattle(db, user, row) && !IsHouseRow(db, row)) throw Refusal.Bad("gamedata.php: no battle of yours against that force waits for its result.");
        if (own && writes.TryGetValue(FORCE_COLUMN, out GameValue.Write? force)) CheckForce(context, force);
        bool exists = db.Scalar("SELECT 1 FROM gamedata WHERE friend_id = $0 AND number = $1", row.FriendId, row.Number) != null;
        if (exists) Update(db, row, writes.Values);
        else if (own && insert) Insert(db, context, user, row, writes.Values, pid, now);
    }

    /// <summary>Takes the battle that a result on another player's row reports: the sender fetched that row's force and has
    /// sent no result against it since. False when there is none.</summary>
    private static bool EndBattle(StoreTransaction db, ServerUser user, Row row) =>
        db.Execute("DELETE FROM pending_battles WHERE user_id = $0 AND friend_id = $1 AND number = $2", user.UserId, row.FriendId, row.Number) > 0;

    /// <summary>Whether a row is one of the server's own house crews. Their records are nobody's, and every server has the
    /// same ones, so a game that moved here from another server may report a battle against the house crew it met there.</summary>
    private static bool IsHouseRow(StoreTransaction db, Row row) =>
        db.Scalar("SELECT user_id FROM gamedata WHERE friend_id = $0 AND number = $1", row.FriendId, row.Number) is string owner && HouseForces.IsHouse(owner);

    /// <summary>What a game writes on an opponent's row after a battle: one more win or loss of the opponent's force, in all
    /// and since its last defence bonus.</summary>
    private static bool IsBattleResult(GameValue.Write write) =>
        write.Adds && write.Value is 1L && BattleResultColumns.Contains(write.Column.Name);

    /// <summary>A value beyond what any game row holds: data over <see cref="MAX_DATA_BYTES"/>, a text over
    /// <see cref="MAX_TEXT_LENGTH"/> characters.</summary>
    private static bool TooLarge(GameValue.Write write) => write.Value switch
    {
        byte[] data => data.Length > MAX_DATA_BYTES,
        string text => text.Length > MAX_TEXT_LENGTH,
        _ => false,
    };

    /// <summary>A force that the game on the other side could not read is refused before it is stored.</summary>
    private static void CheckForce(ServerContext context, GameValue.Write force)
    {
        if (force.Value is not byte[] column) return;
        if (column.Length > MAX_FORCE_BYTES) throw Refusal.Bad("gamedata.php: the force is too large.");
        byte[] plain = ForceSeal.Open(column, context.Server.Options.NetBattleKey) ?? throw Refusal.Bad("gamedata.php: the force does not match its check value.");
        string? bad = ForceLayout.Check(plain);
        if (bad != null) throw Refusal.Bad("gamedata.php: the force does not read: " + bad + ".");
    }

    private static void Update(StoreTransaction db, Row row, IEnumerable<GameValue.Write> writes)
    {
        foreach (GameValue.Write add in writes.Where(w => w.Adds)) RefusePastTheLimit(db, row, add);
        var values = new List<object?> { row.FriendId, row.Number };
        var sets = new List<string>();
        foreach (GameValue.Write write in writes)
        {
            values.Add(write.Value);
            string parameter = "$" + (values.Count - 1).ToString(CultureInfo.InvariantCulture);
            sets.Add(write.Adds ? $"{write.Column.Bare} = {write.Column.Bare} + {parameter}" : $"{write.Column.Bare} = {parameter}");
        }
        db.Execute($"UPDATE gamedata SET {string.Join(", ", sets)} WHERE friend_id = $0 AND number = $1", [.. values]);
    }

    /// <summary>An addition that would carry a number past the 64-bit range is refused; the refusal rolls the whole request
    /// back, so the row keeps every value it had.</summary>
    private static void RefusePastTheLimit(StoreTransaction db, Row row, GameValue.Write add)
    {
        long held = (long)db.Scalar($"SELECT {add.Column.Bare} FROM gamedata WHERE friend_id = $0 AND number = $1", row.FriendId, row.Number)!;
        long amount = (long)add.Value!;
        bool past = amount > 0 ? held > long.MaxValue - amount : held < long.MinValue - amount;
        if (past) throw Refusal.Bad($"gamedata.php: adding {amount.ToString(CultureInfo.InvariantCulture)} to \"{add.Column.Name}\" passes the {(amount > 0 ? "largest" : "smallest")} number a column holds.");
    }

    private static void Insert(StoreTransaction db, ServerContext context, ServerUser user, Row row, IEnumerable<GameValue.Write> writes, int pid, DateTimeOffset now)
    {
        var names = new List<string> { "friend_id", "number", "user_id", "pid", "pkgid", "ins_date" };
        var values = new List<object?> { row.FriendId, row.Number, user.UserId, pid, context.Server.Options.PackageId, now.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) };
        foreach (GameValue.Write write in writes)
        {
            int at = names.IndexOf(write.Column.Bare);
            // Adding to a number of a new row adds to 0.
            if (at >= 0) values[at] = write.Value;
            else
            {
                names.Add(write.Column.Bare);
                values.Add(write.Value);
            }
        }
        string parameters = string.Join(", ", values.Select((_, i) => "$" + i.ToString(CultureInfo.InvariantCulture)));
        db.Execute($"INSERT INTO gamedata ({string.Join(", ", names)}) VALUES ({parameters})", [.. values]);
    }

    /// <remarks>Fetching another player's force starts a battle against it, whose one result the sender may then add to
    /// that row.</remarks>
    private static void Fetch(StoreTransaction db, ServerUser user, Row row, List<byte[]> answers)
    {
        GameColumn[] asked = [.. row.Columns.Select(c => GameColumn.Named(c.Name))];
        object?[]? stored = db.Row($"SELECT {GameColumn.SelectList}{FROM} WHERE g.friend_id = $0 AND g.number = $1", row.FriendId, row.Number);
        if (stored == null) return;
        if (row.FriendId != user.FriendId && asked.Any(c => c.Name == FORCE_COLUMN))
            db.Execute("INSERT OR IGNORE INTO pending_battles (user_id, friend_id, number) VALUES ($0, $1, $2)", user.UserId, row.FriendId, row.Number);

        var chunk = new RecordWriter().Int(Uid(stored)).Int(row.FriendId).Int(row.Number).Int(asked.Length);
        for (int i = 0; i < asked.Length; i++)
        {
            chunk.Bytes(System.Text.Encoding.UTF8.GetBytes(row.Columns[i].Name)).Bytes(GameValue.Answer(asked[i], stored));
        }
        answers.Add(chunk.ToArray());
    }

    /// <summary>The owner's number, which game-data answers carry in place of the user id: never -1.</summary>
    private static int Uid(object?[] stored) => (int)(long)stored[GameColumn.Selected.Length]!;
}
