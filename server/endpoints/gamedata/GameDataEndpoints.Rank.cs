namespace Tidewake.Server;

public static partial class GameDataEndpoints
{
    /// <summary>Orders the rows that meet "where" by "column" ("order" DESC or ASC) and answers the first "top" of them (all,
    /// at most 100, for 0); with "self" 1 a second chunk holds the rows of "friendid". Each row carries its place: one more
    /// than the different values strictly ahead of it, so rows with equal values share a place and the next value takes the
    /// next place, as the game numbers the listed rows; a player's own line then names the place his row shows.</summary>
    private static Reply Rank(ServerContext context)
    {
        GameRequest request = context.Request;
        GameColumn[] get = Columns(request.Require("get"), out _);
        GameColumn column = GameColumn.Named(request.Require("column"));
        if (column.Kind != GameColumnKind.Plain) throw Refusal.Bad("gamedata.php: only number columns are ranked.");
        string direction = GameFilter.Direction(request.Get("order") ?? "DESC");
        int top = request.GetInt("top", 0);
        top = top is <= 0 or > MAX_ROWS ? MAX_ROWS : top;
        bool self = request.Get("self") == "1";
        int friendId = request.GetInt("friendid", -1);
        string where = request.Get("where") ?? "";

        return context.Store.Run(db =>
        {
            var filter = new GameFilter();
            filter.AddWhere(where);
            string sql = $"SELECT {GameColumn.SelectList}{FROM}{filter.WhereSql()} ORDER BY {column.Sql} {direction}, g.friend_id, g.number LIMIT {top.ToString(CultureInfo.InvariantCulture)}";
            List<object?[]> leaders = db.Rows(sql, [.. filter.Values]);
            var chunks = new List<byte[]> { RankChunk(db, where, column, direction, get, leaders) };
            if (self)
            {
                var own = new GameFilter();
                own.AddWhere(where);
                own.Require($"g.friend_id = {own.Bind(friendId)}");
                List<object?[]> mine = db.Rows($"SELECT {GameColumn.SelectList}{FROM}{own.WhereSql()} ORDER BY g.number", [.. own.Values]);
                chunks.Add(RankChunk(db, where, column, direction, get, mine));
            }
            return Reply.Chunks(chunks);
        });
    }

    private static byte[] RankChunk(StoreTransaction db, string where, GameColumn column, string direction, GameColumn[] get, List<object?[]> rows)
    {
        var chunk = new RecordWriter().Int(rows.Count);
        foreach (object?[] row in rows)
        {
            long value = (long?)row[column.Index] ?? 0;
            chunk.Int((int)(long)row[GameColumn.All["friendid"].Index]!).Int((int)(long)row[GameColumn.All["number"].Index]!).Int(RankOf(db, where, column, direction, value));
            foreach (GameColumn asked in get) chunk.Bytes(GameValue.Answer(asked, row));
        }
        return chunk.ToArray();
    }

    private static int RankOf(StoreTransaction db, string where, GameColumn column, string direction, long value)
    {
        var ahead = new GameFilter();
        ahead.AddWhere(where);
        ahead.Require($"{column.Sql} {(direction == "DESC" ? ">" : "<")} {ahead.Bind(value)}");
        return 1 + (int)(long)db.Scalar($"SELECT COUNT(DISTINCT {column.Sql}){FROM}{ahead.WhereSql()}", [.. ahead.Values])!;
    }
}
