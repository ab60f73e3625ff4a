using System.Text;

namespace Tidewake.Server;

/// <summary>"login.php", which registers a player on first sight, and "notification.php", which keeps a player's push id.</summary>
public static class LoginEndpoints
{
    /// <summary>Adds the scripts.</summary>
    public static void Map(ScriptTable scripts)
    {
        scripts.Game("login.php", Login);
        scripts.Game("notification.php", Notification);
    }

    /// <summary>Lines: the latest version, the server time in ms, the user id, the friend id, the package id, an unused line
    /// and, when there are any, the server arguments.</summary>
    private static Reply Login(ServerContext context)
    {
        GameRequest request = context.Request;
        string? userId = request.Get("userid");
        if (userId != null && !ServerUser.IsValidId(userId)) throw Refusal.Bad("login.php: the user id has no valid form.");
        string? country = Limit(request.Get("c"), 8);
        string? package = Limit(request.Get("pkg"), 200);

        long now = context.NowMs;
        ServerUser user = context.Store.Run(db =>
        {
            // A user id from another server is taken over, so that a save can move between servers.
            ServerUser found = (userId == null ? null : ServerUser.Find(db, userId)) ?? ServerUser.Register(db, userId, now);
            db.Execute("UPDATE users SET country = COALESCE($1, country), pkg = COALESCE($2, pkg), last_login = $3 WHERE user_id = $0", found.UserId, country, package, now);
            return found;
        });

        ServerOptions options = context.Server.Options;
        var lines = new StringBuilder()
            .Append(options.LatestVersion.ToString(CultureInfo.InvariantCulture)).Append('\n')
            .Append(now.ToString(CultureInfo.InvariantCulture)).Append('\n')
            .Append(user.UserId).Append('\n')
            .Append(user.FriendId.ToString(CultureInfo.InvariantCulture)).Append('\n')
            .Append(options.PackageId.ToString(CultureInfo.InvariantCulture));
        if (options.ServerArguments.Length > 0) lines.Append("\n\n").Append(options.ServerArguments);
        return Reply.Ok(lines.ToString());
    }

    private static Reply Notification(ServerContext context)
    {
        GameRequest request = context.Request;
        if (request.Require("mode") != "regist") throw Refusal.Bad("notification.php: unknown mode.");
        int friendId = request.RequireInt("friendid");
        string gcmId = Limit(request.Require("gcmid"), 4096) ?? "";
        context.Store.Run(db =>
        {
            ServerUser user = context.RequireUser(db);
            if (user.FriendId != friendId) throw Refusal.Bad("notification.php: that friend id is not yours.");
            return db.Execute("UPDATE users SET gcm_id = $1 WHERE user_id = $0", user.UserId, gcmId);
        });
        return Reply.Ok();
    }

    private static string? Limit(string? text, int max) =>
        text == null || text.Length <= max ? text : throw Refusal.Bad("A query value is too long.");
}
