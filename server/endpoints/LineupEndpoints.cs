namespace Tidewake.Server;

/// <summary>"lineup.php": the promoted-app list with its time stamp (mode "list") and banner images by file name (mode
/// "img"). Images are rows of the database, looked up by name; a name never reaches the file system.</summary>
public static class LineupEndpoints
{
    private const int MAX_FILE_LENGTH = 128;

    /// <summary>Adds the script.</summary>
    public static void Map(ScriptTable scripts) => scripts.Game("lineup.php", Lineup);

    /// <summary>Stores the list that games receive when their time stamp differs: compressed list data and its stamp.</summary>
    public static void Publish(ServerStore store, string stamp, byte[] list) =>
        store.Run(db => db.Execute("INSERT INTO lineup_list (id, stamp, data) VALUES (1, $0, $1) ON CONFLICT (id) DO UPDATE SET stamp = excluded.stamp, data = excluded.data", stamp, list));

    /// <summary>Stores one banner image under its file name.</summary>
    public static void PublishImage(ServerStore store, string file, byte[] image) =>
        store.Run(db => db.Execute("INSERT INTO lineup_images (file, data) VALUES ($0, $1) ON CONFLICT (file) DO UPDATE SET data = excluded.data", file, image));

    private static Reply Lineup(ServerContext context)
    {
        GameRequest request = context.Request;
        return request.Require("mode") switch
        {
            "list" => List(context, request.Get("time") ?? ""),
            "img" => Image(context, request.Require("files")),
            _ => throw Refusal.Bad("lineup.php: unknown mode."),
        };
    }

    /// <summary>Two chunks (the list, then its stamp) when the game's stamp is not the current one; none otherwise.</summary>
    private static Reply List(ServerContext context, string stamp)
    {
        object?[]? row = context.Store.Run(db => db.Row("SELECT stamp, data FROM lineup_list WHERE id = 1"));
        if (row == null || (string)row[0]! == stamp) return Reply.Chunks([]);
        return Reply.Chunks([(byte[])row[1]!, System.Text.Encoding.UTF8.GetBytes((string)row[0]!)]);
    }

    private static Reply Image(ServerContext context, string file)
    {
        if (file.Length > MAX_FILE_LENGTH) throw Refusal.Bad("lineup.php: the file name is too long.");
        byte[]? image = context.Store.Run(db => db.Scalar("SELECT data FROM lineup_images WHERE file = $0", file) as byte[]);
        return Reply.Chunks(image == null ? [] : [image]);
    }
}
