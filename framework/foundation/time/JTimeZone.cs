namespace java.util;

/// <summary>A time zone known by its identifier and its standard offset from UTC; daylight saving is never applied.</summary>
public class JTimeZone
{
    internal readonly string id_;
    internal readonly TimeZoneInfo timezone_;

    /// <summary>The zone of that identifier, with the standard offset that the device (or the built-in table) gives it.</summary>
    public JTimeZone(string id)
    {
        id_ = id;
        TimeSpan offset = TimeSpan.FromMilliseconds(JavaPlugin.GetUtcOffset(id));
        timezone_ = TimeZoneInfo.CreateCustomTimeZone(id, offset, id, id);
    }

    /// <summary>A new zone for the device's default zone.</summary>
    public static JTimeZone GetDefault() => new(JavaPlugin.GetDefaultTimeZone());

    /// <summary>A new zone for <paramref name="ID"/>, or null when it cannot be made.</summary>
    public static JTimeZone? GetTimeZone(string? ID)
    {
        try
        {
            return new JTimeZone(ID!);
        }
        catch (Exception)
        {
            return null;
        }
    }

    public string GetID() => id_;

    public TimeZoneInfo GetTimeZoneInfo() => timezone_;
}
