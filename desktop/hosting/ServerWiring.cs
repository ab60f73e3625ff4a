using orvel.lumo.net;
using Tidewake.Engine.Net;
using Tidewake.Engine.Window;
using Tidewake.Server;

namespace Tidewake.Desktop;

/// <summary>Chooses the game server of a run: by default the stand-in inside the process, behind the engine's web requests,
/// with no port open and its database in the data folder; with "--server", the one named, for the game scripts and the
/// common scripts alike.</summary>
public static class ServerWiring
{
    /// <summary>Starts the in-process server and points the web requests at it, or, with a server named, points the
    /// settings' server addresses at that one and returns null. When the database cannot be opened yet, null, and the web
    /// requests go to an <see cref="AbsentServer"/>, which tries it again at each request and owns the server it opens.</summary>
    /// <remarks>Call after the data folder's settings are applied: the in-process server takes the game's query key and
    /// POST marker from them. The in-process server keeps <paramref name="clock"/>, the real clock when null.</remarks>
    public static GameServer? Connect(DesktopOptions options, Settings settings, TimeProvider? clock = null)
    {
        BuiltInServer.UnopenedDatabase = null;
        if (options.Server != null)
        {
            NameServer(settings, options.Server);
            return null;
        }
        ServerOptions serverOptions = OptionsFor(options.DataFolder, settings);
        Action<string> warn = WarnOnce(EngineLog.Warning);
        GameServer? server = Open(serverOptions, clock, warn, WITHOUT_SERVER);
        // The game tells the player where the database lies that kept its server away, and not to look to the network.
        if (server == null) BuiltInServer.UnopenedDatabase = serverOptions.DatabasePath;
        WebFetch.Transport = server == null ? new AbsentServer(() => OpenLate(serverOptions, clock, warn)) : new InProcessHandler(server);
        return server;
    }

    /// <summary>The server opened once the game runs; the developer's log flag, which a new server turns off for its own
    /// packing, stays as the run set it.</summary>
    private static GameServer? OpenLate(ServerOptions options, TimeProvider? clock, Action<string> warn)
    {
        bool print = orvel.common.cfg.Config.PRINT;
        try
        {
            GameServer? server = Open(options, clock, warn, WITHOUT_SERVER);
            if (server != null) BuiltInServer.UnopenedDatabase = null;
            return server;
        }
        finally
        {
            orvel.common.cfg.Config.PRINT = print;
        }
    }

    /// <summary>What the game does while its server cannot be opened.</summary>
    private const string WITHOUT_SERVER = "the game plays offline, without its online features";

    /// <summary>Passes a warning on unless it is the one passed on last, as a database tried again at every request gives.</summary>
    private static Action<string> WarnOnce(Action<string> warn)
    {
        string? last = null;
        return line =>
        {
            if (line == Interlocked.Exchange(ref last, line)) return;
            warn(line);
        };
    }

    /// <summary>A server on the folder's database, for the game's own process or a host. A damaged database is moved aside,
    /// never deleted, and a new one made; when no database can be opened (a full disk, a folder that cannot be written),
    /// null, and <paramref name="warn"/> is told why and then <paramref name="without"/>: what goes on without it. A database
    /// that a request finds damaged later is moved aside at once, and <paramref name="warn"/> is told that the rest of the run
    /// goes on without the server.</summary>
    public static GameServer? Open(ServerOptions options, TimeProvider? clock, Action<string> warn, string without)
    {
        try
        {
            if (ServerStore.LacksDatabaseHeader(options.DatabasePath)) throw new InvalidDataException("the file does not begin as a database does");
            return Watched(new GameServer(options, clock), warn, without);
        }
        catch (Exception damaged) when (damaged is InvalidDataException || ServerStore.IsDamaged(damaged))
        {
            try
            {
                string kept = ServerStore.KeepAside(options.DatabasePath);
                warn($"The game's server database {options.DatabasePath} is damaged or not the game's ({damaged.Message}); it is kept as {kept}, and a new one is made.");
            }
            catch (Exception unmoved) when (unmoved is IOException or UnauthorizedAccessException)
            {
                GoOffline(options, unmoved, warn, without);
                return null;
            }
        }
        catch (Exception unusable) when (CannotOpen(unusable))
        {
            GoOffline(options, unusable, warn, without);
            return null;
        }

        try
        {
            return Watched(new GameServer(options, clock), warn, without);
        }
        catch (Exception unusable) when (CannotOpen(unusable) || ServerStore.IsDamaged(unusable))
        {
            GoOffline(options, unusable, warn, without);
            return null;
        }
    }

    /// <summary>A server whose database, found damaged while it serves, is told of as the start's damage is.</summary>
    private static GameServer Watched(GameServer server, Action<string> warn, string without)
    {
        server.DatabaseDamaged += why => warn($"{why}; until then {without}.");
        return server;
    }

    private static bool CannotOpen(Exception error) => error is System.Data.Common.DbException or IOException or UnauthorizedAccessException;

    private static void GoOffline(ServerOptions options, Exception why, Action<string> warn, string without) =>
        warn($"The game's server database {options.DatabasePath} cannot be opened ({why.Message}); {without}.");

    /// <summary>Makes a server address, with a closing "/", the base of every server script the game calls.</summary>
    public static void NameServer(Settings settings, Uri address)
    {
        string root = address.AbsoluteUri.EndsWith('/') ? address.AbsoluteUri : address.AbsoluteUri + "/";
        settings.GameServerDevHost = root;
        settings.GameServerPubHost = root;
        settings.CommonServerDev = root;
        settings.CommonServerPub = root;
        // The support script and the web pages lie on the portal's path; the named server answers the support script.
        settings.PortalServer = root.TrimEnd('/');
    }

    /// <summary>The in-process server's options: the data folder, and the keys the game composes its requests with.</summary>
    public static ServerOptions OptionsFor(string dataFolder, Settings settings) =>
        new(dataFolder) { QueryKey = [.. settings.QueryKey], PostMark = settings.PostMark, NetBattleKey = [.. settings.NetBattleKey] };
}
