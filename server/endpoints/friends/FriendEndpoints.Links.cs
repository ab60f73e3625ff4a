/*
 * Changes the links between two players, keeping at most one friend_links row per pair: the
 * applicant, the target and whether it was accepted. Each handler reads its request values first,
 * then resolves both players, checks and writes inside a single Store.Run call, so the state it
 * judged is the state it changes. Applying and approving share the same player and room checks;
 * refusing skips them and only deletes.
 */
namespace Tidewake.Server;

public static partial class FriendEndpoints
{
    /// <summary>Applies to the player of "friendid"; when that player has applied to me already, we become friends.</summary>
    private static Reply Apply(ServerContext context)
    {
        long friendId = FriendId(context.Request);
        // Clamped to the server's limit: with a limit of 50, a sent 80 becomes 50 and a sent 0
        // becomes 1.
        int max = Max(context);
        long now = context.NowMs;
        context.Store.Run(db =>
        {
            (ServerUser me, ServerUser other) = Pair(context, db, friendId);
            switch (State(db, me.UserId, other.UserId))
            {
                case STATE_FRIEND:
                    throw new Refusal(ALREADY_FRIENDS, "You and <0> are friends already.");
                case STATE_APPLY_WAIT:
                    // A repeated application succeeds without a write, so it keeps its first time
                    // and its place in the lists.
                    return 0;
                case STATE_APPLY:
                    CheckRoom(db, me, other, max);
                    // The other player stays the applicant, hence $1 in that place. Overwriting
                    // created makes friends sort by when they were accepted.
                    return db.Execute("UPDATE friend_links SET accepted = 1, created = $2 WHERE applicant = $1 AND target = $0", me.UserId, other.UserId, now);
                default:
                    CheckRoom(db, me, other, max);
                    // Waiting applications take no room in either count, so the room is checked
                    // again on acceptance.
                    return db.Execute("INSERT INTO friend_links (applicant, target, accepted, created) VALUES ($0, $1, 0, $2)", me.UserId, other.UserId, now);
            }
        });
        return Reply.Ok();
    }

    /// <summary>Accepts the application of the player of "friendid".</summary>
    private static Reply Approve(ServerContext context)
    {
        long friendId = FriendId(context.Request);
        int max = Max(context);
        long now = context.NowMs;
        context.Store.Run(db =>
        {
            (ServerUser me, ServerUser other) = Pair(context, db, friendId);
            int state = State(db, me.UserId, other.UserId);
            if (state == STATE_FRIEND) return 0;
            // My own waiting application also ends here, so nobody can accept for the other side.
            if (state != STATE_APPLY) throw new Refusal(NO_APPLICATION, "<0> has no friend request waiting for you.");
            CheckRoom(db, me, other, max);
            return db.Execute("UPDATE friend_links SET accepted = 1, created = $2 WHERE applicant = $1 AND target = $0", me.UserId, other.UserId, now);
        });
        return Reply.Ok();
    }

    /// <summary>Ends whatever links me and the player of "friendid": an application either way, or a friendship.</summary>
    private static Reply Refuse(ServerContext context)
    {
        long friendId = FriendId(context.Request);
        context.Store.Run(db =>
        {
            ServerUser me = context.RequireUser(db);
            // Looked up without the nickname and house checks of Findable, so a link to a player
            // who fails them can still be removed.
            ServerUser? other = ServerUser.FindByFriend(db, friendId);
            if (other == null) return 0;
            return db.Execute("DELETE FROM friend_links WHERE (applicant = $0 AND target = $1) OR (applicant = $1 AND target = $0)", me.UserId, other.UserId);
        });
        return Reply.Ok();
    }

    /// <summary>Me, with a nickname, and another findable player.</summary>
    private static (ServerUser Me, ServerUser Other) Pair(ServerContext context, StoreTransaction db, long friendId)
    {
        ServerUser me = context.RequireUser(db);
        if (me.Name == null) throw new Refusal(NO_NICKNAME, "Please register a nickname first.");
        if (friendId == me.FriendId) throw new Refusal(SELF, "That is your own friend ID.");
        ServerUser other = Findable(db, friendId) ?? throw new Refusal(NOT_FOUND, "No player has that friend ID.");
        return (me, other);
    }

    /// <summary>Refuses when either list has no room for one more friend.</summary>
    private static void CheckRoom(StoreTransaction db, ServerUser me, ServerUser other, int max)
    {
        // One friend is about to be added, so with a max of 50, 49 passes and 50 is refused. The
        // asking player's max also measures the other's list.
        if (Friends(db, me.UserId) >= max) throw new Refusal(OWN_LIST_FULL, "Your friend list is full.&You can have up to <friend_max> friends.");
        if (Friends(db, other.UserId) >= max) throw new Refusal(OTHER_LIST_FULL, "No room for another friend.&<0> has as many friends as can be.");
    }

    /// <summary>
    /// A friendship is one row whoever applied, so both columns are matched.
    /// </summary>
    private static int Friends(StoreTransaction db, string userId) =>
        (int)(long)db.Scalar("SELECT COUNT(*) FROM friend_links WHERE accepted = 1 AND (applicant = $0 OR target = $0)", userId)!;

    /// <summary>The most friends: what the game asks ("max"), within this server's own limit.</summary>
    private static int Max(ServerContext context) =>
        Math.Clamp(context.Request.GetInt("max", context.Server.Options.MaxFriends), 1, context.Server.Options.MaxFriends);
}
