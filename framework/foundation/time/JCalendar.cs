namespace java.util;

/// <summary>A date seen through a time zone, read and changed field by field with the phone platform's field numbers.</summary>
/// <remarks>Fields: 1 year, 2 month from 0, 5 day of the month, 6 day of the year, 7 day of the week (Sunday 1), 9 before or
/// after noon, 10 hour of the half day, 11 hour of the day, 12 minute, 13 second, 14 millisecond. Setting a field adds the
/// difference to the date, so values beyond a field's range roll over into the next larger one.</remarks>
public class JCalendar
{
    JDate date_;
    JTimeZone? timezone_;

    /// <summary>The current time in the device's default zone.</summary>
    public JCalendar()
        : this(JTimeZone.GetDefault())
    {
    }

    /// <summary>The current time in the given zone.</summary>
    public JCalendar(JTimeZone zone)
    {
        date_ = new JDate();
        timezone_ = zone;
    }

    public static JCalendar GetInstance() => new();

    public static JCalendar GetInstance(JTimeZone zone) => new(zone);

    /// <summary>The field's value in the calendar's zone; an unknown field number is not supported.</summary>
    public int Get(int field)
    {
        DateTime local = LocalTime();
        return field switch
        {
            1 => local.Year,
            2 => local.Month - 1,
            5 => local.Day,
            6 => local.DayOfYear,
            7 => (int)local.DayOfWeek + 1,
            9 => local.Hour < 12 ? 0 : 1,
            10 => local.Hour % 12,
            11 => local.Hour,
            12 => local.Minute,
            13 => local.Second,
            14 => local.Millisecond,
            _ => throw new NotSupportedException("calendar field " + field),
        };
    }

    /// <summary>Moves the date by the difference between <paramref name="value"/> and the field's value, in the field's
    /// unit; months keep their day unless the target month is shorter.</summary>
    public void Set(int field, int value)
    {
        int delta = value - Get(field);
        DateTime local = LocalTime();
        DateTime moved = field switch
        {
            1 => local.AddMonths(checked(12 * delta)),
            2 => local.AddMonths(delta),
            5 or 6 or 7 => local.AddDays(delta),
            9 => local.AddHours(12.0 * delta),
            10 or 11 => local.AddHours(delta),
            12 => local.AddMinutes(delta),
            13 => local.AddSeconds(delta),
            _ => local.AddMilliseconds(delta),
        };
        DateTime utc = moved - Offset();
        date_.SetTime((utc - JDate.UNIX_TIME).Ticks / TimeSpan.TicksPerMillisecond);
    }

    /// <summary>Sets the year, month, day, hour of the day, minute and second in that order, each on the result of the
    /// one before; the millisecond stays.</summary>
    public void Set(int year, int month, int date, int hourOfDay, int minute, int second)
    {
        Set(1, year);
        Set(2, month);
        Set(5, date);
        Set(11, hourOfDay);
        Set(12, minute);
        Set(13, second);
    }

    /// <summary>Uses that very date object from now on: later changes of the calendar change it.</summary>
    public void SetTime(JDate date) => date_ = date;

    /// <summary>Replaces the zone; the instant stays, so the fields read differently.</summary>
    public void SetTimeZone(JTimeZone? value) => timezone_ = value;

    public void SetTimeInMillis(long millis) => date_.SetTime(millis);

    public long GetTimeInMillis() => date_.GetTime();

    /// <summary>The same instant; the zones are not compared.</summary>
    public override bool Equals(object? obj) => obj is JCalendar other && other.GetTimeInMillis() == GetTimeInMillis();

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    // The zone's standard offset, the same on every date.
    TimeSpan Offset() => timezone_!.GetTimeZoneInfo().BaseUtcOffset;

    DateTime LocalTime() => DateTime.SpecifyKind(date_.GetDateTime() + Offset(), DateTimeKind.Unspecified);
}
