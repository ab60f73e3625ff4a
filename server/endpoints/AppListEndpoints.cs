namespace Tidewake.Server;

/// <summary>"appli.php" on the common server: the maker's app list, sent only when it is newer than the game's.</summary>
public static class AppListEndpoints
{
    /// <summary>Adds the script.</summary>
    public static void Map(ScriptTable scripts) => scripts.Common("appli.php", AppList);

    /// <summary>Stores the app list that newer games receive: its date stamp and the whole app-list data (date and text).</summary>
    public static void Publish(ServerStore store, int date, byte[] data) =>
        store.Run(db => db.Execute("INSERT INTO app_list (id, date, data) VALUES (1, $0, $1) ON CONFLICT (id) DO UPDATE SET date = excluded.date, data = excluded.data", date, data));

    private static Reply AppList(ServerContext context)
    {
        GameRequest request = context.Request;
        if (request.Require("mode") != "update") throw Refusal.Bad("appli.php: unknown mode.");
        long known = request.GetLong("date") ?? 0;
        byte[]? newer = context.Store.Run(db => db.Row("SELECT date, data FROM app_list WHERE id = 1") is { } row && (long)row[0]! > known ? (byte[])row[1]! : null);
        return Reply.Ok(newer ?? []);
    }
}
