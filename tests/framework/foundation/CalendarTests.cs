/*
 * Tests dates, calendars and time zones modelled on Java's, with the field numbers of Java's
 * Calendar: 1 year, 2 month counted from 0, 5 day, 9 half of the day, 11 hour, 12 minute. A JDate
 * holds an instant in milliseconds since 1970; a JCalendar reads and changes such an instant
 * through the standard offset of a JTimeZone, without daylight saving. Most tests build a calendar
 * from a local time with At, set fields and read them back.
 */
using Xunit;

namespace Tidewake.Tests.Foundation;

public class CalendarTests
{
    static readonly JTimeZone Tokyo = new("Asia/Tokyo");

    /// <summary>
    /// Builds a calendar from local time by subtracting the zone's standard offset: midnight on 10
    /// March in Tokyo becomes 15:00 UTC on 9 March. The month here counts from 1, while field 2
    /// counts from 0.
    /// </summary>
    static JCalendar At(JTimeZone zone, int year, int month, int day, int hour = 0, int minute = 0)
    {
        var calendar = JCalendar.GetInstance(zone);
        var utc = new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Utc) - zone.GetTimeZoneInfo().BaseUtcOffset;
        calendar.SetTimeInMillis((long)(utc - JDate.UNIX_TIME).TotalMilliseconds);
        return calendar;
    }

    [Fact]
    public void DatesCountMillisecondsFrom1970()
    {
        Assert.Equal(0, new JDate(0).GetTime());
        Assert.Equal(-1, new JDate(-1).GetTime());
        Assert.Equal(new DateTime(2015, 1, 1, 0, 0, 0, DateTimeKind.Utc), new JDate(1420070400000).GetDateTime());

        var date = new JDate(5);
        // The value lies beyond what DateTime can hold. The call throws, but the date has by then
        // lost its 5 and stands at 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => date.SetTime(long.MaxValue / 2));
        Assert.Equal(0, date.GetTime());
    }

    [Fact]
    public void TheCurrentDateComesFromTheSystemClock()
    {
        // The clock is static, so it must be put back even when an assertion fails.
        TimeProvider earlier = JSystem.Clock;
        JSystem.Clock = new Tidewake.Tests.Server.SetClock { Now = new DateTimeOffset(2027, 1, 6, 0, 0, 0, TimeSpan.Zero) };
        try
        {
            // A run whose clock is set from outside sees the same "now" in its dates as in its frame times.
            Assert.Equal(JSystem.CurrentTimeMillis(), new JDate().GetTime());
            Assert.Equal(2027, JCalendar.GetInstance(Tokyo).Get(1));
        }
        finally
        {
            JSystem.Clock = earlier;
        }
    }

    [Fact]
    public void FieldsReadInTheZonesStandardTime()
    {
        var calendar = JCalendar.GetInstance(Tokyo);
        calendar.SetTimeInMillis(1420070400000);
        // Midnight UTC is nine in the morning in Tokyo. January reads as 0, and Thursday as 5
        // because Sunday is 1.
        int[] fields = [1, 2, 5, 6, 7, 9, 10, 11, 12, 13, 14];
        int[] expected = [2015, 0, 1, 1, 5, 0, 9, 9, 0, 0, 0];
        Assert.Equal(expected, fields.Select(calendar.Get));

        // July in New York: no daylight saving, so noon UTC is seven in the morning.
        var newYork = JCalendar.GetInstance(new JTimeZone("America/New_York"));
        newYork.SetTimeInMillis((long)(new DateTime(2015, 7, 1, 12, 0, 0, DateTimeKind.Utc) - JDate.UNIX_TIME).TotalMilliseconds);
        Assert.Equal(7, newYork.Get(11));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(15)]
    public void OtherFieldsAreNotSupported(int field)
    {
        JCalendar calendar = At(Tokyo, 2015, 5, 10);
        long before = calendar.GetTimeInMillis();
        Assert.Throws<NotSupportedException>(() => calendar.Get(field));
        Assert.Throws<NotSupportedException>(() => calendar.Set(field, 1));
        // A refused Set must leave the instant untouched.
        Assert.Equal(before, calendar.GetTimeInMillis());
    }

    [Fact]
    public void SettingFieldsAddsTheDifference()
    {
        JCalendar march = At(Tokyo, 2015, 3, 31, 10, 20);
        march.SetTimeInMillis(march.GetTimeInMillis() + 123);
        // Month 1 is February, and 31 February 2015 runs three days over into 3 March. The 123
        // milliseconds survive because this overload does not set them.
        march.Set(2015, 1, 31, 0, 0, 0);
        Assert.Equal([2015, 2, 3, 0, 0, 0, 123], new[] { 1, 2, 5, 11, 12, 13, 14 }.Select(march.Get));

        JCalendar may = At(Tokyo, 2015, 5, 10);
        // From month 4 to 12 is eight months on, which ends in January of the next year.
        may.Set(2, 12);
        Assert.Equal((2016, 0, 10), (may.Get(1), may.Get(2), may.Get(5)));

        JCalendar tenth = At(Tokyo, 2015, 3, 10);
        // Day 0 is ten days before the 10th, the last day of February.
        tenth.Set(5, 0);
        Assert.Equal((1, 28), (tenth.Get(2), tenth.Get(5)));

        JCalendar morning = At(Tokyo, 2015, 3, 10, 9, 30);
        // Switching to the afternoon adds twelve hours: 9:30 becomes 21:30.
        morning.Set(9, 1);
        Assert.Equal((21, 30), (morning.Get(11), morning.Get(12)));

        JCalendar afternoon = At(Tokyo, 2015, 3, 10, 15);
        // Field 10 is the hour within the half day. 15:00 reads as 3, so setting 1 takes two hours
        // off.
        afternoon.Set(10, 1);
        Assert.Equal(13, afternoon.Get(11));

        JCalendar leap = At(Tokyo, 2016, 2, 29);
        // 2017 has no 29 February, so the day drops to the 28th instead of moving into March.
        leap.Set(1, 2017);
        Assert.Equal((1, 28), (leap.Get(2), leap.Get(5)));
    }

    [Fact]
    public void ZeroingTheClockFieldsGivesLocalMidnight()
    {
        JCalendar calendar = At(Tokyo, 2015, 8, 20, 23, 59);
        // Adds 45 seconds and 678 milliseconds, so that those two fields have something to clear.
        // Midnight in Tokyo is 15:00 UTC on the previous day, so the fields must be cleared in
        // local time.
        calendar.SetTimeInMillis(calendar.GetTimeInMillis() + 45_678);
        foreach (int field in new[] { 11, 12, 13, 14 }) calendar.Set(field, 0);
        Assert.Equal(At(Tokyo, 2015, 8, 20).GetTimeInMillis(), calendar.GetTimeInMillis());
    }

    [Fact]
    public void ACalendarChangesTheDateItWasGiven()
    {
        var date = new JDate(1420070400000);
        var calendar = JCalendar.GetInstance(Tokyo);
        // The calendar keeps this very object, so setting a field also changes the caller's date.
        calendar.SetTime(date);
        calendar.Set(1, 2000);
        Assert.Equal(2000, date.GetDateTime().Year);
    }

    [Fact]
    public void CalendarsCompareByInstantOnly()
    {
        var a = JCalendar.GetInstance(Tokyo);
        var b = JCalendar.GetInstance(new JTimeZone("Europe/London"));
        a.SetTimeInMillis(1000);
        b.SetTimeInMillis(1000);
        Assert.Equal(a, b);
        Assert.Equal(9, a.Get(11));
        Assert.Equal(0, b.Get(11));

        // Setting this zone raises nothing; the failure appears only when a field is read.
        a.SetTimeZone(JTimeZone.GetTimeZone(""));
        Assert.Throws<NullReferenceException>(() => a.Get(1));
    }

    [Fact]
    public void ZonesAreMadeFromTheirStandardOffset()
    {
        Assert.Equal(TimeSpan.FromHours(9), Tokyo.GetTimeZoneInfo().BaseUtcOffset);
        Assert.Equal("Asia/Tokyo", Tokyo.GetID());
        Assert.Null(JTimeZone.GetTimeZone(null));
        // An unknown name gives an offset of zero instead of an error.
        Assert.Equal(TimeSpan.Zero, new JTimeZone("Nowhere/Special").GetTimeZoneInfo().BaseUtcOffset);
        Assert.Equal(TimeSpan.FromMinutes(187), new JTimeZone("Asia/Riyadh87").GetTimeZoneInfo().BaseUtcOffset);
    }
}
