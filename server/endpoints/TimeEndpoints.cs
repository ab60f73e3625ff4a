namespace Tidewake.Server;

/// <summary>The server's clock and version: "time.php" (ms since 1970, framed), "get_time.php" (seconds since 1970, bare)
/// and "version.php".</summary>
public static class TimeEndpoints
{
    /// <summary>Adds the scripts; "get_time.php" is answered before any query is read (<see cref="BareTime"/>).</summary>
    public static void Map(ScriptTable scripts)
    {
        scripts.Game("time.php", context => Reply.Ok(context.NowMs.ToString(CultureInfo.InvariantCulture)));
        scripts.Game("version.php", context => Reply.Ok(context.Server.Options.LatestVersion.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>The game's own clock query: a plain GET read without the "OK" frame, answered with Unix seconds.</summary>
    public static Reply BareTime(GameServer server) =>
        Reply.Bare(server.Clock.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture));
}
