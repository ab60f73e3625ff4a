using System.Text;

namespace Tidewake.Server;

/// <summary>The friend scripts under "friend/": a nickname and play minutes for each player, applications between players
/// and friendships. Records answer as "friend id|nickname (URL-encoded)|state|minutes|updated (Unix seconds)", joined by ",",
/// the state seen from the asking player: 1 the other applied to me, 2 I applied, 3 friends, 0 neither.</summary>
/// <remarks>Refusals carry texts that the game shows: "&amp;" splits a message from its second line, "&lt;0&gt;" is the
/// other player's name and "&lt;friend_max&gt;" the most friends, both filled in by the game.</remarks>
public static partial class FriendEndpoints
{
    /// <summary>No player that can be a friend has that friend id.</summary>
    public const int NOT_FOUND = 201;

    /// <summary>The asking player's friend list is full.</summary>
    public const int OWN_LIST_FULL = 202;

    /// <summary>The friend id is the asking player's own.</summary>
    public const int SELF = 203;

    /// <summary>The two are friends already.</summary>
    public const int ALREADY_FRIENDS = 204;

    /// <summary>The other player's friend list is full (the game adds a hint of its own for this code).</summary>
    public const int OTHER_LIST_FULL = 205;

    /// <summary>No application from that player waits.</summary>
    public const int NO_APPLICATION = 206;

    /// <summary>The asking player has no nickname yet.</summary>
    public const int NO_NICKNAME = 207;

    /// <summary>Neither applied nor friends.</summary>
    public const int STATE_NONE = 0;

    /// <summary>The other player applied to me.</summary>
    public const int STATE_APPLY = 1;

    /// <summary>I applied to the other player.</summary>
    public const int STATE_APPLY_WAIT = 2;

    /// <summary>Friends.</summary>
    public const int STATE_FRIEND = 3;

    /// <summary>The longest nickname kept, in characters.</summary>
    public const int MAX_NAME_LENGTH = 24;

    /// <summary>Adds the scripts.</summary>
    public static void Map(ScriptTable scripts)
    {
        scripts.Game(Script("regist_friend.php"), Register);
        scripts.Game(Script("friend_get.php"), List);
        scripts.Game(Script("friend_search.php"), Search);
        scripts.Game(Script("friend_random.php"), Random);
        scripts.Game(Script("friend_apply.php"), Apply);
        scripts.Game(Script("friend_approve.php"), Approve);
        scripts.Game(Script("friend_refuse.php"), Refuse);
    }

    private static string Script(string name) => RequestReader.FRIEND_FOLDER + "/" + name;

    /// <summary>Sets the nickname ("name", when given) and the play minutes ("m", when given).</summary>
    private static Reply Register(ServerContext context)
    {
        GameRequest request = context.Request;
        string? name = request.Get("name") is { } sent ? Nickname(sent) : null;
        long? minute = request.GetLong("m");
        if (minute is < 0) throw Refusal.Bad("regist_friend.php: minutes are not negative.");
        long now = context.NowMs;
        context.Store.Run(db =>
        {
            ServerUser me = context.RequireUser(db);
            if (name != null) db.Execute("UPDATE users SET name = $1 WHERE user_id = $0", me.UserId, name);
            if (minute != null || name != null)
            {
                db.Execute("INSERT INTO friend_profiles (user_id, minute, updated) VALUES ($0, COALESCE($1, 0), $2) ON CONFLICT (user_id) DO UPDATE SET minute = COALESCE($1, minute), updated = $2",
                    me.UserId, minute, now / 1000);
            }
            return 0;
        });
        return Reply.Ok();
    }

    /// <summary>My friends, then the applications to me, then my own applications, each group oldest first.</summary>
    private static Reply List(ServerContext context)
    {
        string records = context.Store.Run(db =>
        {
            ServerUser me = context.RequireUser(db);
            List<object?[]> links = db.Rows(
                """
                SELECT CASE WHEN applicant = $0 THEN target ELSE applicant END,
                       CASE WHEN accepted = 1 THEN 0 WHEN target = $0 THEN 1 ELSE 2 END AS kind
                FROM friend_links WHERE applicant = $0 OR target = $0 ORDER BY kind, created
                """, me.UserId);
            return string.Join(",", links.Select(link => Record(db, me, (string)link[0]!)).Where(r => r != null));
        });
        return Reply.Ok(records);
    }

    /// <summary>The player of "friendid", or nothing when no such player has a nickname.</summary>
    private static Reply Search(ServerContext context)
    {
        long friendId = FriendId(context.Request);
        string record = context.Store.Run(db =>
        {
            ServerUser me = context.RequireUser(db);
            if (friendId == me.FriendId) throw new Refusal(SELF, "That is your own friend ID.");
            ServerUser? other = Findable(db, friendId);
            return other == null ? "" : Record(db, me, other.UserId) ?? "";
        });
        return Reply.Ok(record);
    }

    /// <summary>A player with a nickname who is neither me nor linked to me, the recently active first among a few drawn at
    /// random; nothing when there is none.</summary>
    private static Reply Random(ServerContext context)
    {
        string record = context.Store.Run(db =>
        {
            ServerUser me = context.RequireUser(db);
            object? other = db.Scalar(
                $"""
                SELECT user_id FROM (
                    SELECT u.user_id, u.last_login FROM users u
                    WHERE u.name IS NOT NULL AND u.user_id <> $0 AND u.user_id NOT LIKE '{HouseForces.USER_PREFIX}%'
                      AND NOT EXISTS (SELECT 1 FROM friend_links l WHERE (l.applicant = $0 AND l.target = u.user_id) OR (l.target = $0 AND l.applicant = u.user_id))
                    ORDER BY RANDOM() LIMIT 5)
                ORDER BY last_login DESC LIMIT 1
                """, me.UserId);
            return other is string id ? Record(db, me, id) ?? "" : "";
        });
        return Reply.Ok(record);
    }

    /// <summary>The record of another player as the asking player sees it; null when that player has no nickname.</summary>
    private static string? Record(StoreTransaction db, ServerUser me, string otherId)
    {
        object?[]? row = db.Row(
            """
            SELECT u.friend_id, u.name, COALESCE(p.minute, 0), MAX(COALESCE(p.updated, 0), u.last_login / 1000)
            FROM users u LEFT JOIN friend_profiles p ON p.user_id = u.user_id WHERE u.user_id = $0
            """, otherId);
        if (row == null || row[1] is not string name) return null;
        return new StringBuilder()
            .Append(((long)row[0]!).ToString(CultureInfo.InvariantCulture)).Append('|')
            .Append(Uri.EscapeDataString(name)).Append('|')
            .Append(State(db, me.UserId, otherId).ToString(CultureInfo.InvariantCulture)).Append('|')
            .Append(((long)row[2]!).ToString(CultureInfo.InvariantCulture)).Append('|')
            .Append(((long)row[3]!).ToString(CultureInfo.InvariantCulture))
            .ToString();
    }

    /// <summary>How another player stands to me.</summary>
    private static int State(StoreTransaction db, string me, string other)
    {
        object?[]? link = db.Row("SELECT applicant, accepted FROM friend_links WHERE (applicant = $0 AND target = $1) OR (applicant = $1 AND target = $0)", me, other);
        if (link == null) return STATE_NONE;
        if ((long)link[1]! == 1) return STATE_FRIEND;
        return (string)link[0]! == me ? STATE_APPLY_WAIT : STATE_APPLY;
    }

    /// <summary>A player that others can find by friend id: one with a nickname, not a house force.</summary>
    private static ServerUser? Findable(StoreTransaction db, long friendId)
    {
        ServerUser? other = ServerUser.FindByFriend(db, friendId);
        return other == null || other.Name == null || HouseForces.IsHouse(other.UserId) ? null : other;
    }

    /// <summary>The "friendid" of a request, trimmed; refuses what is not a friend id.</summary>
    private static long FriendId(GameRequest request)
    {
        string text = request.Require("friendid").Trim();
        return text.Length is > 0 and <= 10 && text.All(char.IsAsciiDigit) && long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long id)
            ? id
            : throw new Refusal(NOT_FOUND, "Friend IDs are made of digits only.");
    }

    /// <summary>A nickname as kept: trimmed, 1 to <see cref="MAX_NAME_LENGTH"/> characters, no control characters.</summary>
    private static string Nickname(string sent)
    {
        string name = sent.Trim();
        if (name.Length == 0) throw Refusal.Bad("Please enter a nickname that is not only blanks.");
        if (name.Length > MAX_NAME_LENGTH) throw Refusal.Bad($"A nickname has at most {MAX_NAME_LENGTH} characters.");
        if (name.Any(char.IsControl)) throw Refusal.Bad("The nickname holds characters that cannot be used.");
        return name;
    }
}
