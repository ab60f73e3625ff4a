using orvel.common.cfg;

namespace java.native;

/// <summary>The bridge to the device's own platform classes for the default locale, the default time zone, a zone's standard
/// offset and the free memory; off the device it answers from fixed values and a built-in zone table.</summary>
public static partial class JavaPlugin
{
    internal static object? Locale;
    internal static object? TimeZone;
    internal static object? Runtime;
    internal static bool init_;
    static readonly Dictionary<string, int> utcOffsetTable_ = [];

    public static void Init() => throw new NotImplementedException();

    public static string[] GetDefaultLocale() => throw new NotImplementedException();

    public static string GetDefaultTimeZone() => throw new NotImplementedException();

    public static int GetUtcOffset(string timezone) => throw new NotImplementedException();

    public static long FreeMemory() => throw new NotImplementedException();
}
