namespace Tidewake.Server;

/// <summary>Which handler answers which script, on the game's path and on the common server's path.</summary>
public sealed class ScriptTable
{
    private readonly Dictionary<string, Func<ServerContext, Reply>> game = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<ServerContext, Reply>> common = new(StringComparer.Ordinal);

    /// <summary>Adds a script under ".../gm&lt;product&gt;/cgi/".</summary>
    public void Game(string script, Func<ServerContext, Reply> handler) => game.Add(script, handler);

    /// <summary>Adds a script under ".../com/cgi/".</summary>
    public void Common(string script, Func<ServerContext, Reply> handler) => common.Add(script, handler);

    /// <summary>The handler of a script, or null.</summary>
    public Func<ServerContext, Reply>? Find(string script, bool onCommon) =>
        (onCommon ? common : game).GetValueOrDefault(script);
}
