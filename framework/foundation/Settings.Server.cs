namespace orvel.common.cfg;

/// <summary>The game server and the maker's common server, and the keys that the client shares with them.</summary>
/// <remarks>The default addresses name no real host: the in-process server answers them. A shared server is named by
/// overriding both bases (they may be the same server, the scripts' paths differ).</remarks>
public sealed partial class Settings
{
    /// <summary>The game server of development builds: a URL ending in "/".</summary>
    public string GameServerDevHost { get; set; } = "http://game.tidewake.local/";

    /// <summary>The game server of release builds: a URL ending in "/".</summary>
    public string GameServerPubHost { get; set; } = "http://game.tidewake.local/";

    /// <summary>The maker's common server (app list, language packs) of development builds: a URL ending in "/".</summary>
    public string CommonServerDev { get; set; } = "http://game.tidewake.local/";

    /// <summary>The maker's common server of release builds: a URL ending in "/".</summary>
    public string CommonServerPub { get; set; } = "http://game.tidewake.local/";

    /// <summary>The three bytes XORed over the query before it is sent (each 0 to 255); the server holds the same key.</summary>
    public int[] QueryKey { get; set; } = [0x5A, 0xC3, 0x17];

    /// <summary>The 32-bit marker appended, big-endian, to every POST body, by which the server knows the game's bodies.</summary>
    public int PostMark { get; set; } = 0x54574B31;

    /// <summary>The rental-hosting domain whose host names are often blocked abroad; a debug build warns of a public host on it.</summary>
    public string RentalHostingDomain { get; set; } = "rental-hosting.invalid";
}
