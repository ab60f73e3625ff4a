namespace Tidewake.Server;

/// <summary>"gamedata.php": the game-data table, one row per player and row number. Mode "set,upd,get" (any of the three, in
/// that order) writes and reads rows given in the body; "search" finds rows; "rank" orders them by a column.</summary>
/// <remarks>A player writes any column of its own rows, and a force only when it reads; on other players' rows only one more
/// win or loss ("v3+1", "v4+1", "v6+1" or "v7+1"), which is how battle results reach an opponent, and only one result
/// for each fetch of that row's force: the battle that the result reports. Inserting stamps a row with the request's
/// product id, the package id and "reg_friend" 1.</remarks>
public static partial class GameDataEndpoints
{
    private const string TABLE = "t_gamedata";
    private const int MAX_ROWS = 100;
    private const int MAX_COLUMNS = 64;
    /// <summary>The data column that holds a player's online-battle force.</summary>
    private const string FORCE_COLUMN = "d0";

    /// <summary>The largest force accepted, as stored.</summary>
    private const int MAX_FORCE_BYTES = 64 * 1024;

    /// <summary>The largest value of any data column.</summary>
    private const int MAX_DATA_BYTES = 256 * 1024;

    /// <summary>The longest value of a text column, in characters.</summary>
    private const int MAX_TEXT_LENGTH = 4096;

    /// <summary>The columns a battle adds to on the opponent's row: its wins and losses, in all and since the last bonus.</summary>
    private static readonly string[] BattleResultColumns = ["v3", "v4", "v6", "v7"];

    private const string FROM = " FROM gamedata g JOIN users u ON u.user_id = g.user_id";

    /// <summary>Adds the script.</summary>
    public static void Map(ScriptTable scripts) => scripts.Game("gamedata.php", GameData);

    private static Reply GameData(ServerContext context)
    {
        GameRequest request = context.Request;
        string? table = request.Get("tbname");
        if (table != null && table != TABLE) throw Refusal.Bad("gamedata.php: there is no such table.");
        string mode = request.Require("mode");
        return mode switch
        {
            "search" => Search(context),
            "rank" => Rank(context),
            _ => Exchange(context, Groups(mode)),
        };
    }

    /// <summary>The groups a mode names: some of "set", "upd" and "get", each once, in that order.</summary>
    private static string[] Groups(string mode)
    {
        string[] groups = mode.Split(',');
        string[] order = ["set", "upd", "get"];
        int last = -1;
        foreach (string group in groups)
        {
            int at = Array.IndexOf(order, group);
            if (at <= last) throw Refusal.Bad("gamedata.php: unknown mode.");
            last = at;
        }
        return groups;
    }

    private static List<Row> ReadRows(RecordReader reader)
    {
        int count = reader.ReadInt();
        if (count is < 0 or > MAX_ROWS) throw Refusal.Bad("gamedata.php: too many rows.");
        var rows = new List<Row>(count);
        for (int i = 0; i < count; i++)
        {
            reader.ReadInt();
            int friendId = reader.ReadInt();
            int number = reader.ReadInt();
            int columns = reader.ReadInt();
            if (columns is < 0 or > MAX_COLUMNS) throw Refusal.Bad("gamedata.php: too many columns.");
            var values = new List<(string, byte[]?)>(columns);
            for (int c = 0; c < columns; c++) values.Add((reader.ReadText(), reader.ReadBytes()));
            rows.Add(new Row(friendId, number, values));
        }
        return rows;
    }

    /// <summary>One row of a request body: whose it is, its number, and its columns with the values sent.</summary>
    private sealed record Row(int FriendId, int Number, List<(string Name, byte[]? Value)> Columns);
}
