using Tidewake.Engine.Net;
using Tidewake.Server;

namespace Tidewake.Desktop;

/// <summary>Chooses the game server of a run: by default the stand-in inside the process, behind the engine's web requests,
/// with no port open and its database in the data folder; with "--server", the one named.</summary>
public static class ServerWiring
{
    /// <summary>Starts the in-process server and points the web requests at it; with a server named, does neither and
    /// returns null.</summary>
    /// <remarks>Call after the data folder's settings are applied, so that the server shares the game's keys.</remarks>
    public static GameServer? Connect(DesktopOptions options)
    {
        if (options.Server != null) return null;
        var server = new GameServer(OptionsFor(options.DataFolder));
        WebFetch.Transport = new InProcessHandler(server);
        return server;
    }

    /// <summary>The server's options for a data folder: the same "settings.json" that the game reads, whose key and marker
    /// settings carry the same names.</summary>
    public static ServerOptions OptionsFor(string dataFolder)
    {
        var options = new ServerOptions { DataFolder = dataFolder };
        // The game's own settings in the file are no server settings; the game reports those it does not know itself.
        SettingsFile.Apply(dataFolder, options);
        return options;
    }
}
