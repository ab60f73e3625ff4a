namespace Tidewake.Engine.Window;

/// <summary>Facts about the running application and its machine: folders, names, platform, reachability, the opener.</summary>
public static class AppInfo
{
    /// <summary>The per-user data folder given at start.</summary>
    public static string DataFolder => throw new NotImplementedException();

    /// <summary>A folder for files that may be lost: "cache" inside the data folder.</summary>
    public static string CacheFolder => throw new NotImplementedException();

    /// <summary>The folder that holds the packaged "Data/" folder.</summary>
    public static string AppFolder => throw new NotImplementedException();

    /// <summary>The product name given at start.</summary>
    public static string ProductName => throw new NotImplementedException();

    /// <summary>The device model, for example "Desktop (Linux x64)".</summary>
    public static string DeviceModel => throw new NotImplementedException();

    /// <summary>The kind of machine.</summary>
    public static PlatformKind Platform => throw new NotImplementedException();

    /// <summary>True when the machine has a network interface that is up, other than loopback.</summary>
    public static bool InternetReachable => throw new NotImplementedException();

    /// <summary>Hands an absolute http, https or mailto address to the system's opener, without a shell.</summary>
    /// <returns>False, opening nothing, for any other text or when the opener could not be started.</returns>
    public static bool OpenUrl(string url) => throw new NotImplementedException();
}
