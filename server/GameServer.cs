using Microsoft.Data.Sqlite;

namespace Tidewake.Server;

/// <summary>The stand-in game server: reads each request, hands it to the script it names and answers. It never throws at
/// its caller: whatever goes wrong becomes an "NG" reply, and it keeps serving.</summary>
public sealed class GameServer : IDisposable
{
    private readonly ScriptTable scripts = new();
    private volatile bool stopped;
    private readonly object takingOut = new();
    private volatile string? outOfService;

    /// <summary>The answer to every request once the database was found damaged while serving.</summary>
    private const string DAMAGED = "The server's database is damaged; the server answers again once it is started anew.";

    /// <summary>Opens the server's database in the options' data folder.</summary>
    public GameServer(ServerOptions options, TimeProvider? clock = null)
    {
        if (options.QueryKey is not { Length: 3 } || options.QueryKey.Any(b => b is < 0 or > 255)) throw new ArgumentException("The query key needs three numbers from 0 to 255.", nameof(options));
        if (options.NetBattleKey is not { Length: 6 } || options.NetBattleKey.Any(b => b is < 0 or > 255)) throw new ArgumentException("The online-battle key needs six numbers from 0 to 255.", nameof(options));
        Options = options;
        Clock = clock ?? TimeProvider.System;
        // The server packs forces with the framework's codec, whose timing lines are for the game's developers. A game that
        // hosts the server in its process sets the flag again from its own configuration once it starts.
        orvel.common.cfg.Config.PRINT = false;
        Store = new ServerStore(options.DatabasePath);
        try
        {
            MapScripts();
            HouseForces.Publish(Store, options, Clock.GetUtcNow().ToUnixTimeMilliseconds());
        }
        catch
        {
            Store.Dispose();
            throw;
        }
    }

    private void MapScripts()
    {
        LoginEndpoints.Map(scripts);
        TimeEndpoints.Map(scripts);
        CounterEndpoints.Map(scripts);
        GameDataEndpoints.Map(scripts);
        AppListEndpoints.Map(scripts);
        LineupEndpoints.Map(scripts);
        GiftEndpoints.Map(scripts);
        TransferEndpoints.Map(scripts);
        LangPackEndpoints.Map(scripts);
        FriendEndpoints.Map(scripts);
        ScoreEndpoints.Map(scripts);
    }

    /// <summary>The options it serves with.</summary>
    public ServerOptions Options { get; }

    /// <summary>The database.</summary>
    public ServerStore Store { get; }

    /// <summary>The clock that stamps its answers and ages its transfer codes.</summary>
    public TimeProvider Clock { get; }

    /// <summary>Word for the server's host, such as the inquiry code of a support upload; "./dev server" prints it.</summary>
    public event Action<string>? Notice;

    /// <summary>Word that the database was found damaged while the server ran: the sentence says where the file is kept, so
    /// that the next start makes a new one.</summary>
    public event Action<string>? DatabaseDamaged;

    /// <summary>Why the server answers no request for the rest of its run (its database was found damaged while it served),
    /// or null while it serves.</summary>
    public string? OutOfService => outOfService;

    /// <summary>Tells the host something.</summary>
    public void Tell(string text) => Notice?.Invoke(text);

    /// <summary>Answers one request.</summary>
    public Reply Handle(ServerCall call)
    {
        // A game's worker may still ask while the process shuts the server down; it gets the answer of a server away.
        if (stopped) return Reply.Refuse(Refusal.SERVER_FAULT, "The server has stopped.");
        if (outOfService is { } away) return Reply.Refuse(Refusal.SERVER_FAULT, away);
        try
        {
            return Answer(call);
        }
        catch (Refusal refusal)
        {
            return Reply.Refuse(refusal.Code, refusal.Message);
        }
        catch (Exception) when (stopped)
        {
            return Reply.Refuse(Refusal.SERVER_FAULT, "The server has stopped.");
        }
        catch (SqliteException damage) when (ServerStore.IsDamaged(damage))
        {
            TakeOut(damage);
            return Reply.Refuse(Refusal.SERVER_FAULT, DAMAGED);
        }
        catch (Exception) when (outOfService != null)
        {
            return Reply.Refuse(Refusal.SERVER_FAULT, outOfService);
        }
        catch (SqliteException fault)
        {
            Faults.Report(fault);
            return Reply.Refuse(Refusal.SERVER_FAULT, "The server's database failed; try again later.");
        }
        catch (Exception fault) when (fault is not OutOfMemoryException)
        {
            Faults.Report(fault);
            return Reply.Refuse(Refusal.SERVER_FAULT, "The server failed on this request.");
        }
    }

    /// <summary>Closes the database.</summary>
    public void Dispose()
    {
        stopped = true;
        Store.Dispose();
    }

    /// <summary>Stops serving on a database that a request found damaged and moves the file aside with its journals, so that
    /// no later start opens it again (the open's own check can pass over damage that only a later statement meets); every
    /// later request is refused until a new server makes a new database.</summary>
    private void TakeOut(SqliteException damage)
    {
        string told;
        lock (takingOut)
        {
            if (outOfService != null) return;
            outOfService = DAMAGED;
            try
            {
                Store.Dispose();
            }
            catch (SqliteException)
            {
                // Closing may fold the journal into a file that no longer reads; the journal then stays beside it and is
                // kept aside with it.
            }
            string database = Options.DatabasePath;
            try
            {
                told = $"The game's server database {database} was found damaged while serving ({damage.Message}); it is kept as {ServerStore.KeepAside(database)}, and the next start makes a new one";
            }
            catch (Exception unmoved) when (unmoved is IOException or UnauthorizedAccessException)
            {
                told = $"The game's server database {database} was found damaged while serving ({damage.Message}) and cannot be moved aside ({unmoved.Message}); once it is moved away, the next start makes a new one";
            }
        }
        DatabaseDamaged?.Invoke(told);
    }

    private Reply Answer(ServerCall call)
    {
        if (call.RawPath.Length + call.RawQuery.Length > Options.MaxAddressLength) throw Refusal.Bad("The request's address is too long.");
        if (call.Body != null && call.Body.Length > Options.MaxBodyBytes) throw Refusal.Bad("The request's body is too large.");

        if (SupportEndpoints.IsSupportPath(call.RawPath)) return SupportEndpoints.Answer(this, call);
        (string script, bool common) = RequestReader.Route(call.RawPath);
        if (!common && script == RequestReader.BARE_TIME_SCRIPT) return TimeEndpoints.BareTime(this);
        if (common && script == LangPackEndpoints.SCRIPT && LangPackEndpoints.IsPageRequest(call)) return LangPackEndpoints.Page(this, call);

        Func<ServerContext, Reply> handler = scripts.Find(script, common) ?? throw Refusal.Bad("No such script.");
        GameRequest request = RequestReader.Read(call, script, common, Options);
        return handler(new ServerContext(this, request));
    }
}
