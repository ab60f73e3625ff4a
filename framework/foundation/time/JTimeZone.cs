namespace java.util;

/// <summary>A time zone known by its identifier and its standard offset from UTC; daylight saving is never applied.</summary>
public class JTimeZone
{
    internal readonly string id_;
    internal readonly TimeZoneInfo timezone_;

    public JTimeZone(string id) => throw new NotImplementedException();

    public static JTimeZone GetDefault() => throw new NotImplementedException();

    public static JTimeZone? GetTimeZone(string? ID) => throw new NotImplementedException();

    public string GetID() => id_;

    public TimeZoneInfo GetTimeZoneInfo() => timezone_;
}
