namespace Tidewake.Server;

public static partial class GameDataEndpoints
{
    private const int DEFAULT_COUNT = 10;

    /// <summary>Fewer rows than this within the bounds of a nearest-rows search make it look past them.</summary>
    private const int MIN_NEAREST = 4;

    /// <summary>Finds rows that meet "where" and answers each with one chunk: friend id, row number and the "get" columns.</summary>
    /// <remarks>With a "value" column: "low" and "high" bound it; "logic" 0 takes rows in "order" (else at random), 1 the rows
    /// nearest the value first, 2 the nearest at or below it and the nearest above it, as many as the two numbers of
    /// "count" ("5,5"). "count" alone is the number of rows (10 when absent, at most 100). A nearest-rows search that finds
    /// fewer than <see cref="MIN_NEAREST"/> rows within its bounds drops them.</remarks>
    private static Reply Search(ServerContext context)
    {
        GameRequest request = context.Request;
        GameColumn[] get = Columns(request.Require("get"), out string[] names);
        List<string> order = GameFilter.Order(request.Get("order"));

        (GameColumn? column, long? value) = SearchValue(request.Get("value"));
        if (column != null && column.Kind != GameColumnKind.Plain) throw Refusal.Bad("gamedata.php: only number columns are searched by value.");
        long? low = request.GetLong("low");
        long? high = request.GetLong("high");
        value ??= low != null && high != null ? low + (high - low) / 2 : low;
        int logic = request.GetInt("logic", 0);
        (int below, int above) = Counts(request.Get("count"));
        bool nearest = column != null && value != null && logic is 1 or 2;

        GameFilter Filter(bool bounded)
        {
            var filter = new GameFilter();
            filter.AddWhere(request.Get("where"));
            if (bounded && column != null && low != null) filter.Require($"{column.Sql} >= {filter.Bind(low)}");
            if (bounded && column != null && high != null) filter.Require($"{column.Sql} <= {filter.Bind(high)}");
            return filter;
        }

        List<object?[]> Find(StoreTransaction db, GameFilter filter)
        {
            if (!nearest) return Select(db, filter, order, below + above);
            if (logic == 1) return Select(db, filter, [Nearest(filter, column!, value!.Value), .. order], below + above);
            return [.. Side(db, filter, column!, value!.Value, "<=", order, below), .. Side(db, filter, column!, value!.Value, ">", order, above)];
        }

        List<object?[]> found = context.Store.Run(db =>
        {
            List<object?[]> within = Find(db, Filter(bounded: true));
            // A search for the nearest rows that finds too few within its bounds looks past them, so that a player whose
            // rank lies beyond everyone else's still meets opponents (the house forces at least).
            bool widen = nearest && (low != null || high != null) && within.Count < MIN_NEAREST && within.Count < below + above;
            return widen ? Find(db, Filter(bounded: false)) : within;
        });

        return Reply.Chunks(found.Select(row =>
        {
            var chunk = new RecordWriter().Int((int)(long)row[GameColumn.All["friendid"].Index]!).Int((int)(long)row[GameColumn.All["number"].Index]!);
            foreach (GameColumn asked in get) chunk.Bytes(GameValue.Answer(asked, row));
            return chunk.ToArray();
        }));
    }

    private static List<object?[]> Side(StoreTransaction db, GameFilter shared, GameColumn column, long value, string comparison, List<string> order, int count)
    {
        if (count == 0) return [];
        var filter = new GameFilter();
        filter.Values.AddRange(shared.Values);
        string where = shared.WhereSql();
        string bound = filter.Bind(value);
        string side = $"{column.Sql} {comparison} {bound}";
        string sql = $"SELECT {GameColumn.SelectList}{FROM}{(where.Length == 0 ? " WHERE " : where + " AND ")}{side} ORDER BY {Distance(column, bound)}{string.Concat(order.Select(o => ", " + o))}, RANDOM() LIMIT {count.ToString(CultureInfo.InvariantCulture)}";
        return db.Rows(sql, [.. filter.Values]);
    }

    private static List<object?[]> Select(StoreTransaction db, GameFilter filter, List<string> order, int count)
    {
        string sql = $"SELECT {GameColumn.SelectList}{FROM}{filter.WhereSql()} ORDER BY {string.Concat(order.Select(o => o + ", "))}RANDOM() LIMIT {count.ToString(CultureInfo.InvariantCulture)}";
        return db.Rows(sql, [.. filter.Values]);
    }

    private static string Nearest(GameFilter filter, GameColumn column, long value) => Distance(column, filter.Bind(value));

    /// <summary>How far a column lies from a bound value. It never fails on a row at either end of the number range: the
    /// larger side is taken first, and a difference too large for an integer becomes a real number in SQLite, where the
    /// absolute value of the smallest integer would stop the whole search.</summary>
    private static string Distance(GameColumn column, string bound) =>
        $"CASE WHEN {column.Sql} >= {bound} THEN {column.Sql} - {bound} ELSE {bound} - {column.Sql} END";

    /// <summary>"column" or "column,value".</summary>
    private static (GameColumn? Column, long? Value) SearchValue(string? sent)
    {
        if (sent == null) return (null, null);
        int comma = sent.IndexOf(',', StringComparison.Ordinal);
        if (comma < 0) return (GameColumn.Named(sent), null);
        return (GameColumn.Named(sent[..comma]), GameValue.Number(sent[(comma + 1)..]));
    }

    /// <summary>"n" (n rows) or "a,b" (a at or below the value, b above it); each at most 100.</summary>
    private static (int Below, int Above) Counts(string? sent)
    {
        if (sent == null) return (DEFAULT_COUNT, 0);
        string[] parts = sent.Split(',');
        if (parts.Length > 2) throw Refusal.Bad("gamedata.php: count is one or two numbers.");
        int[] counts = [.. parts.Select(p => (int)Math.Clamp(GameValue.Number(p), 0, MAX_ROWS))];
        return counts.Length == 1 ? (counts[0], 0) : (counts[0], counts[1]);
    }

    /// <summary>The columns of a "get" list, with the names as the game wrote them (trimmed).</summary>
    private static GameColumn[] Columns(string get, out string[] names)
    {
        names = [.. get.Split(',').Select(n => n.Trim())];
        if (names.Length > MAX_COLUMNS) throw Refusal.Bad("gamedata.php: too many columns.");
        return [.. names.Select(GameColumn.Named)];
    }
}
