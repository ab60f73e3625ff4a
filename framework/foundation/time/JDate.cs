namespace java.util;

/// <summary>A point in time, kept as a UTC date-time and read as milliseconds since 1970-01-01 00:00:00 UTC.</summary>
public class JDate
{
    public static readonly DateTime UNIX_TIME = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    internal DateTime date_;

    /// <summary>The current time of the system clock, which repeatable runs set from outside.</summary>
    public JDate()
    {
        SetTime(JSystem.CurrentTimeMillis());
    }

    public JDate(long date)
    {
        SetTime(date);
    }

    /// <summary>The instant <paramref name="time"/> milliseconds after 1970 (before it when negative). A time outside the
    /// years 1 to 9999 is an argument-out-of-range error and leaves the date at 1970.</summary>
    public void SetTime(long time)
    {
        date_ = UNIX_TIME;
        date_ = UNIX_TIME.AddMilliseconds(time);
    }

    /// <summary>Milliseconds since 1970, the fraction of a millisecond dropped toward zero.</summary>
    public long GetTime() => (date_ - UNIX_TIME).Ticks / TimeSpan.TicksPerMillisecond;

    public DateTime GetDateTime() => date_;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
