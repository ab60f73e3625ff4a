using System.Security.Cryptography;

namespace Tidewake.Server;

/// <summary>A player known to the server: the user id the game keeps, the number that game-data records carry, the friend
/// id players show each other, and the player's name.</summary>
public sealed record ServerUser(string UserId, int Uid, int FriendId, string? Name)
{
    /// <summary>The characters of an issued user id.</summary>
    private const string IdAlphabet = "abcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>The length of an issued user id (about 103 random bits).</summary>
    public const int ISSUED_ID_LENGTH = 20;

    /// <summary>The longest user id accepted from a game.</summary>
    public const int MAX_ID_LENGTH = 64;

    /// <summary>The smallest friend id; with the largest it keeps friend ids at nine digits.</summary>
    public const int FRIEND_ID_MIN = 100_000_000;

    /// <summary>The largest friend id.</summary>
    public const int FRIEND_ID_MAX = 999_999_999;

    /// <summary>The user of an id, or null.</summary>
    public static ServerUser? Find(StoreTransaction db, string userId)
    {
        object?[]? row = db.Row("SELECT user_id, uid, friend_id, name FROM users WHERE user_id = $0", userId);
        return row == null ? null : FromRow(row);
    }

    /// <summary>The user of a friend id, or null.</summary>
    public static ServerUser? FindByFriend(StoreTransaction db, long friendId)
    {
        object?[]? row = db.Row("SELECT user_id, uid, friend_id, name FROM users WHERE friend_id = $0", friendId);
        return row == null ? null : FromRow(row);
    }

    /// <summary>True when a user id has a form this server accepts: 1 to 64 letters, digits, "-" or "_".</summary>
    public static bool IsValidId(string id) =>
        id.Length is > 0 and <= MAX_ID_LENGTH && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>Registers a user under a given id, or under a fresh random one when none is given, with fresh random numbers.</summary>
    public static ServerUser Register(StoreTransaction db, string? userId, long now)
    {
        string id = userId ?? FreshId(db);
        int uid = FreshUid(db);
        int friendId = Fresh(db, "SELECT 1 FROM users WHERE friend_id = $0", () => RandomNumberGenerator.GetInt32(FRIEND_ID_MIN, FRIEND_ID_MAX + 1));
        db.Execute("INSERT INTO users (user_id, uid, friend_id, created, last_login) VALUES ($0, $1, $2, $3, $3)", id, uid, friendId, now);
        return new ServerUser(id, uid, friendId, null);
    }

    /// <summary>A random owner number that no user has yet.</summary>
    public static int FreshUid(StoreTransaction db) => Fresh(db, "SELECT 1 FROM users WHERE uid = $0", () => RandomNumberGenerator.GetInt32(1, int.MaxValue));

    private static string FreshId(StoreTransaction db)
    {
        while (true)
        {
            string id = RandomNumberGenerator.GetString(IdAlphabet, ISSUED_ID_LENGTH);
            if (db.Scalar("SELECT 1 FROM users WHERE user_id = $0", id) == null) return id;
        }
    }

    private static int Fresh(StoreTransaction db, string taken, Func<int> draw)
    {
        while (true)
        {
            int value = draw();
            if (db.Scalar(taken, value) == null) return value;
        }
    }

    private static ServerUser FromRow(object?[] row) =>
        new((string)row[0]!, (int)(long)row[1]!, (int)(long)row[2]!, (string?)row[3]);
}
