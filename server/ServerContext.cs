namespace Tidewake.Server;

/// <summary>One request being answered, with the server that answers it.</summary>
public sealed class ServerContext(GameServer server, GameRequest request)
{
    /// <summary>The server.</summary>
    public GameServer Server { get; } = server;

    /// <summary>The request.</summary>
    public GameRequest Request { get; } = request;

    /// <summary>The database.</summary>
    public ServerStore Store => Server.Store;

    /// <summary>The server's time in milliseconds since 1970 UTC.</summary>
    public long NowMs => Server.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The player who sent the request, read inside a transaction.</summary>
    /// <exception cref="Refusal">The request names no user id, or one that never logged in here.</exception>
    public ServerUser RequireUser(StoreTransaction db)
    {
        string id = Request.Get("userid") ?? throw new Refusal(Refusal.UNKNOWN_USER, "Log in first.");
        // The house forces are this server's own: no request speaks for one.
        if (!ServerUser.IsValidId(id)) throw new Refusal(Refusal.UNKNOWN_USER, "Unknown user; log in first.");
        return ServerUser.Find(db, id) ?? throw new Refusal(Refusal.UNKNOWN_USER, "Unknown user; log in first.");
    }
}
