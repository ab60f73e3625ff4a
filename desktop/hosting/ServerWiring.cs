using Tidewake.Engine.Net;
using Tidewake.Server;

namespace Tidewake.Desktop;

/// <summary>Chooses the game server of a run: by default the stand-in inside the process, behind the engine's web requests,
/// with no port open and its database in the data folder; with "--server", the one named, for the game scripts and the
/// common scripts alike.</summary>
public static class ServerWiring
{
    /// <summary>Starts the in-process server and points the web requests at it, or, with a server named, points the
    /// settings' server addresses at that one and returns null.</summary>
    /// <remarks>Call after the data folder's settings are applied: the in-process server takes the game's query key and
    /// POST marker from them. The in-process server keeps <paramref name="clock"/>, the real clock when null.</remarks>
    public static GameServer? Connect(DesktopOptions options, Settings settings, TimeProvider? clock = null)
    {
        if (options.Server != null)
        {
            NameServer(settings, options.Server);
            return null;
        }
        var server = new GameServer(OptionsFor(options.DataFolder, settings), clock);
        WebFetch.Transport = new InProcessHandler(server);
        return server;
    }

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
