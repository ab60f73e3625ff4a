using System.Text;

namespace orvel.common.service;

public abstract partial class OrvelBase
{
    /// <summary>The server's game-data table; the client judges every column as one of it.</summary>
    public const string GAMEDATA_TABLE = "t_gamedata";

    const string UserTable = "t_user";
    const string GameDataScript = "gamedata.php?";
    const string CurrentTimestamp = "CURRENT_TIMESTAMP()";

    public const int COLUMN_NONE = -1;
    public const int COLUMN_PLAIN = 0;
    public const int COLUMN_TEXT = 1;
    public const int COLUMN_DATA = 2;

    const byte DataRaw = 0;
    const byte DataCompressed = 1;

    /// <summary>The ranking's extra column: the rank of the row.</summary>
    const string RankColumn = "_rank";

    static readonly string[] TextColumns = ["country", "ins_date", "login", "upload"];

    /// <summary>Condition operators, tried in this order.</summary>
    static readonly string[] WhereOperators = ["<=>", "<>", "!=", "="];

    /// <summary>A column's kind: -1 unknown, 0 plain, 1 text, 2 data.</summary>
    public static int GetColumnType(string? table, string? column)
    {
        if (string.IsNullOrEmpty(table) || column == null) return COLUMN_NONE;
        column = Trimmed(column);
        if (table == UserTable) return column == "name" ? COLUMN_TEXT : COLUMN_NONE;
        if (table != GAMEDATA_TABLE) return COLUMN_NONE;
        if (Array.IndexOf(TextColumns, column) >= 0) return COLUMN_TEXT;
        int underscore = column.IndexOf('_', StringComparison.Ordinal);
        string head = underscore < 0 ? column : column[..underscore];
        if (IsKindHead(head, "s", "str")) return COLUMN_TEXT;
        if (IsKindHead(head, "d", "dat")) return COLUMN_DATA;
        return COLUMN_PLAIN;
    }

    /// <summary>"s", "str" or "s" and a decimal integer (likewise for data).</summary>
    static bool IsKindHead(string head, string letter, string word)
    {
        if (head == letter || head == word) return true;
        return head.StartsWith(letter, StringComparison.Ordinal) && head.Length > 1 && HttpObject.TryParseInt(head[1..], out _);
    }

    /// <summary>A value as the server takes it: data compressed when that is shorter, texts quoted.</summary>
    public static byte[]? ToDBValue(string? table, string name, byte[]? value)
    {
        if (value == null) return null;
        switch (GetColumnType(table, name))
        {
            case COLUMN_DATA:
                return EncodeData(value);
            case COLUMN_TEXT:
                string text = Encoding.UTF8.GetString(value);
                string trimmed = Trimmed(text);
                if (trimmed == CurrentTimestamp) return Encoding.UTF8.GetBytes(text);
                return Encoding.UTF8.GetBytes("'" + trimmed.Replace("'", "''", StringComparison.Ordinal) + "'");
            default:
                return value;
        }
    }

    static byte[] EncodeData(byte[] value)
    {
        byte[]? packed = null;
        try
        {
            packed = Compressor.Compress(value);
        }
        catch (Exception e)
        {
            // The value still goes, uncompressed.
            Log.Info(e);
            Faults.Report(e);
        }
        bool shorter = packed != null && packed.Length < value.Length;
        byte[] body = shorter ? packed! : value;
        var encoded = new byte[body.Length + 1];
        encoded[0] = shorter ? DataCompressed : DataRaw;
        body.CopyTo(encoded, 1);
        return encoded;
    }

    /// <summary>A value as the server answered it, back to what was stored.</summary>
    public static byte[]? FromDBValue(string? table, string name, byte[]? value)
    {
        if (value == null) return null;
        switch (GetColumnType(table, name))
        {
            case COLUMN_DATA:
                if (value.Length == 0) return value;
                byte[] rest = value[1..];
                return value[0] == DataCompressed ? Compressor.Expand(rest) : rest;
            case COLUMN_TEXT:
                return Encoding.UTF8.GetBytes(Encoding.UTF8.GetString(value));
            default:
                return value;
        }
    }

    public GameDataRecord ConnectGameData(GameDataRecord row) => ConnectGameData(null, [row])[0];

    public GameDataRecord ConnectGameData(string? tbname, GameDataRecord row) => ConnectGameData(tbname, [row])[0];

    public GameDataRecord[] ConnectGameData(GameDataRecord[] rows) => ConnectGameData(null, rows);

    /// <summary>Writes and reads rows in one request; clones of the given rows, in their order, with what the server answered.</summary>
    public GameDataRecord[] ConnectGameData(string? tbname, GameDataRecord[] rows)
    {
        if (rows.Length == 0) return rows;
        GameDataRecord[] ordered = SortForSending(rows);
        var groups = new (string Name, List<GameDataRecord> Rows)[]
        {
            ("set", [.. ordered.Where(r => r.isInsert_).Select(r => r.Copy(true)).Where(HasColumns)]),
            ("upd", [.. ordered.Where(r => !r.isInsert_).Select(r => r.Copy(true)).Where(HasColumns)]),
            ("get", [.. ordered.Select(r => r.Copy(false)).Where(HasColumns)]),
        };
        var sent = groups.Where(g => g.Rows.Count > 0).ToArray();
        if (sent.Length == 0) return rows;

        var body = new ByteArrayOutputStream();
        foreach (var group in sent)
        {
            StreamUtil.WriteInt(body, group.Rows.Count);
            foreach (GameDataRecord row in group.Rows) row.Pack(body);
        }
        string cgi = GameDataScript + MakeQuery("mode", string.Join(",", sent.Select(g => g.Name))) + MakeQuery("tbname", tbname);
        byte[][]? chunks = Connect(cgi, body.ToByteArray(), true, true);
        if (chunks == null) return rows;

        GameDataRecord[] result = [.. rows.Select(r => r.Clone())];
        foreach (GameDataRecord row in result) row.exist_ = false;
        foreach (byte[] chunk in chunks)
        {
            if (chunk.Length > 0) ReadAnsweredRow(chunk, result);
        }
        return result;
    }

    static bool HasColumns(GameDataRecord row) => row.dataSet_.Count > 0;

    /// <summary>Orders rows by friend id × 1000 + number, keeping the given order of equal keys.</summary>
    static GameDataRecord[] SortForSending(GameDataRecord[] rows)
    {
        GameDataRecord[] ordered = [.. rows];
        static long Key(GameDataRecord r) => (long)r.friendId_ * 1000 + r.number_;
        for (int i = 0; i < ordered.Length; i++)
        {
            for (int j = ordered.Length - 1; j > i; j--)
            {
                if (Key(ordered[j - 1]) > Key(ordered[j])) (ordered[j - 1], ordered[j]) = (ordered[j], ordered[j - 1]);
            }
        }
        return ordered;
    }

    static void ReadAnsweredRow(byte[] chunk, GameDataRecord[] result)
    {
        var stream = new ByteArrayInputStream(chunk);
        int userId = StreamUtil.ReadInt(stream);
        int friendId = StreamUtil.ReadInt(stream);
        int number = StreamUtil.ReadInt(stream);
        GameDataRecord row = Array.Find(result, r => r.number_ == number && (r.userId_ == userId || r.friendId_ == friendId))
            ?? throw new IOException("gamedata: no row for friend " + friendId + " number " + number);
        row.exist_ = true;
        int columns = StreamUtil.ReadInt(stream);
        for (int i = 0; i < columns; i++)
        {
            string name = StreamUtil.ReadString(stream) ?? "";
            byte[]? value = StreamUtil.Read(stream, StreamUtil.ReadInt(stream));
            row.Acquire(name, FromDBValue(GAMEDATA_TABLE, name, value));
        }
    }

    public GameDataRecord[] ConnectGameDataSearch(string? get, string? where, string? order, string? column, long value,
        long low, long high, string? count, int logic) =>
        ConnectGameDataSearch(null, get, where, order, column, value, low, high, count, logic);

    /// <summary>Rows found by a search; their listed columns as the server sent them.</summary>
    /// <remarks><paramref name="count"/> is the number of rows, or two numbers "below,above" for a search by value.</remarks>
    public GameDataRecord[] ConnectGameDataSearch(string? tbname, string? get, string? where, string? order, string? column,
        long value, long low, long high, string? count, int logic)
    {
        where ??= "pid=" + Config.PID + ",is_alive=1,reg_friend=1";
        get ??= "friendid,number,v0";
        get = CorrectGetGameData(get);
        where = CorrectWhereGameData(where);
        if (value == GameDataRecord.NO_VALUE && column != null && (logic == 1 || logic == 2) && high > low) value = low + (high - low) / 2;

        string? valuePair = null, lowPair = null, highPair = null;
        if (column != null)
        {
            valuePair = value == GameDataRecord.NO_VALUE ? column : column + "," + Decimal(value);
            lowPair = Decimal(low);
            highPair = Decimal(high);
        }
        string cgi = GameDataScript + MakeQuery("tbname", tbname) + MakeQuery("mode", "search") + MakeQuery("get", get)
            + MakeQuery("where", where) + MakeQuery("order", order) + MakeQuery("value", valuePair) + MakeQuery("low", lowPair)
            + MakeQuery("high", highPair) + MakeQuery("count", count) + MakeQuery("logic", logic < 0 ? 0 : logic);
        string[] names = get.Split(',');
        byte[][] chunks = Connect(cgi, null, true, true) ?? [];
        return [.. chunks.Select(chunk => ReadFoundRow(new ByteArrayInputStream(chunk), names, false))];
    }

    public GameDataRecord[]?[] ConnectGameDataRanking(int friendId, string? get, string? where, string? column, string? top,
        bool self, string? order) =>
        ConnectGameDataRanking(null, friendId, get, where, column, top, self, order);

    /// <summary>The top rows by a column, and the player's own rows when <paramref name="self"/> is set.</summary>
    public GameDataRecord[]?[] ConnectGameDataRanking(string? tbname, int friendId, string? get, string? where, string? column,
        string? top, bool self, string? order)
    {
        where ??= "pid=" + Config.PID + ",is_alive=1";
        get ??= "friendid,number,v0";
        top ??= "0";
        order ??= "DESC";
        get = CorrectGetGameData(get);
        where = CorrectWhereGameData(where);
        string cgi = GameDataScript + MakeQuery("tbname", tbname) + MakeQuery("mode", "rank") + MakeQuery("friendid", friendId)
            + MakeQuery("get", get) + MakeQuery("where", where) + MakeQuery("column", column) + MakeQuery("top", top)
            + MakeQuery("self", self ? "1" : "0") + MakeQuery("order", order);
        string[] names = get.Split(',');
        byte[][] chunks = Connect(cgi, null, true, true) ?? [];
        if (chunks.Length > 2) throw new IOException("gamedata rank: " + chunks.Length + " lists");
        var lists = new GameDataRecord[]?[2];
        for (int k = 0; k < chunks.Length; k++)
        {
            var stream = new ByteArrayInputStream(chunks[k]);
            int n = StreamUtil.ReadInt(stream);
            // Each row holds at least its friend id, number and rank and a length per column: a count that the chunk
            // cannot hold is refused before the list is made for it.
            if ((long)n * (3 + names.Length) * sizeof(int) > stream.Available()) throw new IOException("gamedata rank: " + n + " rows");
            var list = new GameDataRecord[Math.Max(n, 0)];
            for (int i = 0; i < list.Length; i++) list[i] = ReadFoundRow(stream, names, true);
            lists[k] = list;
        }
        return lists;
    }

    /// <summary>A found row: friend id, number, the rank when ranked, and the listed columns' raw values.</summary>
    static GameDataRecord ReadFoundRow(InputStream stream, string[] names, bool ranked)
    {
        var row = new GameDataRecord(-1, 0, true)
        {
            friendId_ = StreamUtil.ReadInt(stream),
            number_ = StreamUtil.ReadInt(stream),
        };
        if (ranked) row.Add(RankColumn, StreamUtil.ReadInt(stream));
        foreach (string name in names) row.Add(Trimmed(name), StreamUtil.Read(stream, StreamUtil.ReadInt(stream)));
        return row;
    }

    /// <summary>A name or value without the blanks and control characters at either end; other white space, such as a
    /// full-width blank in a player's text, stays.</summary>
    static string Trimmed(string text) => orvel.lumo.util.StringUtil.TrimControls(text);

    /// <summary>The column list with each name trimmed.</summary>
    public static string CorrectGetGameData(string get) => string.Join(",", get.Split(',').Select(Trimmed));

    /// <summary>The conditions with each text column's value trimmed, its quotes doubled and wrapped in quotes.</summary>
    public static string? CorrectWhereGameData(string? where)
    {
        if (where == null) return null;
        return string.Join(",", where.Split(',').Select(c => CorrectCondition(Trimmed(c))));
    }

    static string CorrectCondition(string condition)
    {
        foreach (string op in WhereOperators)
        {
            int at = condition.IndexOf(op, StringComparison.Ordinal);
            if (at <= 0 || at == condition.Length - 1) continue;
            string column = condition[..at];
            if (GetColumnType(GAMEDATA_TABLE, column) != COLUMN_TEXT) continue;
            byte[] value = ToDBValue(GAMEDATA_TABLE, column, Encoding.UTF8.GetBytes(condition[(at + op.Length)..]))!;
            return column + op + Encoding.UTF8.GetString(value);
        }
        return condition;
    }
}
