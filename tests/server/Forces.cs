using Tidewake.Server;

namespace Tidewake.Tests.Server;

/// <summary>Online-battle forces for the server's tests: a house crew's layout, sealed as a game sends it, and bent ones.</summary>
public static class Forces
{
    /// <summary>A force that reads: the first house crew.</summary>
    public static byte[] Plain => HouseForces.All().First().Plain;

    /// <summary>The data-column value of a layout, sealed with the server's key.</summary>
    public static byte[] Column(ServerOptions options, byte[]? plain = null) => ForceSeal.Column(plain ?? Plain, options.NetBattleKey);
}
