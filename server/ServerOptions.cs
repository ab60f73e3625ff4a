namespace Tidewake.Server;

/// <summary>What one game server needs to know: where its database lives, the keys it shares with the game, and the
/// answers that are its own to choose.</summary>
/// <remarks><see cref="QueryKey"/> and <see cref="PostMark"/> carry the names and defaults of the game's own settings, so a
/// "settings.json" that overrides them for the game overrides them for the server too.</remarks>
public sealed class ServerOptions(string dataFolder)
{
    /// <summary>The database's file name inside the data folder.</summary>
    public const string DatabaseFileName = "server.db";

    /// <summary>The folder that holds the database; made when missing. Fixed at construction, so no settings file moves it.</summary>
    public string DataFolder { get; } = dataFolder;

    /// <summary>The three bytes XORed over every query (each 0 to 255).</summary>
    public int[] QueryKey { get; set; } = [0x5A, 0xC3, 0x17];

    /// <summary>The 32-bit marker that ends every POST body of the game, big-endian.</summary>
    public int PostMark { get; set; } = 0x54574B31;

    /// <summary>The six bytes (each 0 to 255) with which online-battle forces are scrambled; the game's setting of the same
    /// name, with the same default.</summary>
    public int[] NetBattleKey { get; set; } = [0x6A, 0x1D, 0xC4, 0x37, 0x9B, 0xE2];

    /// <summary>The game's product number, which its searches name as "pid" and which the house forces carry.</summary>
    public int ProductId { get; set; } = 100;

    /// <summary>The latest version of the game, told at login and by "version.php"; 0 says nothing newer exists.</summary>
    public int LatestVersion { get; set; }

    /// <summary>The package id told at login; stored with every game-data row a player writes.</summary>
    public int PackageId { get; set; } = 1;

    /// <summary>The server arguments told at login: comma-separated, empty for none.</summary>
    public string ServerArguments { get; set; } = "";

    /// <summary>The longest request address accepted, path and query together, in characters.</summary>
    public int MaxAddressLength { get; set; } = 16 * 1024;

    /// <summary>The largest request body accepted, in bytes, the marker included.</summary>
    public int MaxBodyBytes { get; set; } = 8 * 1024 * 1024;

    /// <summary>How many days an issued data-transfer code stays valid.</summary>
    public int TransferDays { get; set; } = 7;

    /// <summary>Whether the server keeps its house forces published as opponents (see <see cref="Tidewake.Server.HouseForces"/>); when off they
    /// stay in the database but no search finds them.</summary>
    public bool PublishHouseForces { get; set; } = true;

    /// <summary>The most friends a player may have, whatever a game asks for.</summary>
    public int MaxFriends { get; set; } = 10;

    /// <summary>The largest support upload kept, in bytes, all its parts together.</summary>
    public int MaxSupportBytes { get; set; } = 16 * 1024 * 1024;

    /// <summary>A bound on addresses below which no request of the game gets through; the shortest the game sends, a
    /// friend list's, runs to some 760 characters.</summary>
    const int ShortestAddress = 512;

    /// <summary>The first bound that no request could get past, named as its setting is, or null when every bound can
    /// serve: a longest address or a largest body below what the smallest request carries, no friend at all, no support
    /// upload, or a transfer code that is out of date when it is issued.</summary>
    public string? UnservableBound()
    {
        (string Name, int Value, int Least, string Why)[] bounds =
        [
            (nameof(MaxAddressLength), MaxAddressLength, ShortestAddress, "no request of the game has a shorter address: its query goes in scrambled, escaped and once more in hex"),
            (nameof(MaxBodyBytes), MaxBodyBytes, sizeof(int), "a posted body carries at least its four-byte end mark"),
            (nameof(MaxFriends), MaxFriends, 1, "a player must be able to have a friend"),
            (nameof(MaxSupportBytes), MaxSupportBytes, 1, "a support upload has at least one byte"),
            (nameof(TransferDays), TransferDays, 1, "a transfer code must stay valid for a day at least"),
        ];
        foreach ((string name, int value, int least, string why) in bounds)
        {
            if (value < least) return $"\"{name}\" is {value}; it takes at least {least}, since {why}.";
        }
        return null;
    }

    /// <summary>The database's full path.</summary>
    public string DatabasePath => Path.Combine(DataFolder, DatabaseFileName);
}
