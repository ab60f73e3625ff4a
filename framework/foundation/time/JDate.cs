namespace java.util;

/// <summary>A point in time, kept as a UTC date-time and read as milliseconds since 1970-01-01 00:00:00 UTC.</summary>
public class JDate
{
    public static readonly DateTime UNIX_TIME = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    internal DateTime date_;

    public JDate() => throw new NotImplementedException();

    public JDate(long date) => throw new NotImplementedException();

    public void SetTime(long time) => throw new NotImplementedException();

    public long GetTime() => throw new NotImplementedException();

    public DateTime GetDateTime() => date_;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
