/*
 * Pins down how the player's clock, the Unix seconds in appliUnixTime_, yields day and week
 * boundaries and how server answers and debug time change it. The tests set fields on the
 * inherited player_, make a call and read back fields or the save tree. An answer of 0 counts as a
 * failed contact, and RefreshServerInfo and EndServerTimeFetch treat it differently: the first may
 * store a failure time, the second leaves it alone.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.Player;

public class ClockTests : PlayerState
{
    /// <summary>
    /// Reads and writes the slot inside the save tree itself, so a test sees what would go into the
    /// record. 0 means that no failure is noted.
    /// </summary>
    long FailureTime
    {
        get => state_.save_.lngs![AppData.SAVEL_FAILURE_TIME];
        set => state_.save_.lngs![AppData.SAVEL_FAILURE_TIME] = value;
    }

    /// <summary>
    /// The calendar counts milliseconds while LocalTime and the player's clock count seconds.
    /// </summary>
    long SecondsOf(JCalendar calendar) => calendar.GetTimeInMillis() / 1000;

    /// <summary>
    /// The boundary lies strictly after the given time: 3:59:59 still leads to 4:00 of the same
    /// day, but 4:00:00 already leads to the following day.
    /// </summary>
    [Theory]
    [InlineData(3, 59, 59, 2026, 3, 10)]
    [InlineData(4, 0, 0, 2026, 3, 11)]
    [InlineData(23, 30, 0, 2026, 3, 11)]
    public void TheNextDayBeginsAtTheFirstFourOClockAfterTheTime(int hour, int minute, int second, int year, int month, int day)
    {
        long time = LocalTime(2026, 3, 10, hour, minute, second);
        Assert.Equal(LocalTime(year, month, day, 4, 0, 0), SecondsOf(player_.GetNextDay4Hour(time)));
    }

    [Fact]
    public void TheNextDayOfAMonthsLastDayIsTheFirstOfTheNextMonth()
    {
        // 2026 is not a leap year, so 28 February is followed by 1 March.
        Assert.Equal(LocalTime(2026, 3, 1, 4, 0, 0), SecondsOf(player_.GetNextDay4Hour(LocalTime(2026, 2, 28, 10, 0, 0))));
        Assert.Equal(LocalTime(2027, 1, 1, 4, 0, 0), SecondsOf(player_.GetNextDay4Hour(LocalTime(2026, 12, 31, 4, 0, 0))));
        player_.appliUnixTime_ = LocalTime(2026, 12, 31, 12, 0, 0);
        // The wait is counted from the clock, not from the argument: from 12:00 to 4:00 is 16
        // hours, where counting from the argument would give 24.
        Assert.Equal(16 * 3600, player_.GetNextDay4HourSec(LocalTime(2026, 12, 31, 4, 0, 0)));
    }

    [Theory]
    [InlineData(27, 28)]
    [InlineData(28, 4 + 31)]
    [InlineData(31, 4 + 31)]
    [InlineData(26, 28)]
    public void TheNextMondayIsAlwaysAfterTheClocksDay(int decemberDay, int mondayDay)
    {
        // 2026-12-27 is a Sunday and 2026-12-28 a Monday.
        player_.appliUnixTime_ = LocalTime(2026, 12, decemberDay, 15, 30, 0);
        // A day above 31 stands for January 2027, so 4 + 31 = 35 becomes 4 January. The expected
        // moment is midnight, not the 4:00 of the game day, and a Monday leads to the Monday a
        // week later.
        long expected = mondayDay > 31 ? LocalTime(2027, 1, mondayDay - 31, 0, 0, 0) : LocalTime(2026, 12, mondayDay, 0, 0, 0);
        Assert.Equal(expected, player_.GetNextWeekMondaySec());
    }

    [Fact]
    public void TheFirstServerTimeSetsTheClockAndStartsTheLoginCount()
    {
        // Leftovers that the first contact must overwrite: eight login days fall back to 1, the
        // pause ends and the refresh counter returns to 0.
        player_.loginDays_ = 8;
        player_.suspend_ = true;
        player_.refreshUnixTime_ = 1700;
        Assert.True(player_.RefreshServerInfo(1_800_000_000));
        Assert.Equal((1_800_000_000L, 1_800_000_000L, 1), (player_.GetTime(), player_.loginTime_, player_.loginDays_));
        Assert.Equal((0L, false), (player_.refreshUnixTime_, player_.suspend_));
    }

    [Fact]
    public void AFailedCorrectionRecordsTheClockOnceAndOnlyAfterAFirstContact()
    {
        // The clock is still 0 here, so there is no moment worth recording.
        Assert.False(player_.RefreshServerInfo(0));
        Assert.Equal(0, FailureTime);

        player_.appliUnixTime_ = 1_800_000_000;
        Assert.False(player_.RefreshServerInfo(0));
        Assert.Equal(1_800_000_000, FailureTime);
        // The clock moves on before the second failure, so an overwritten record would show as
        // 1_800_000_050.
        player_.appliUnixTime_ += 50;
        player_.RefreshServerInfo(0);
        Assert.Equal(1_800_000_000, FailureTime);
    }

    [Fact]
    public void AFailedFetchEndsThePauseAndRestartsTheWaitForTheNextCorrection()
    {
        player_.appliUnixTime_ = 1_800_000_000;
        player_.refreshUnixTime_ = 1800;
        player_.suspend_ = true;
        player_.realTime_ = 12345;

        Assert.False(player_.EndServerTimeFetch(0));

        Assert.False(player_.suspend_);
        Assert.False(player_.getServerTime_);
        Assert.Equal(0, player_.refreshUnixTime_);
        Assert.Equal(0, player_.realTime_);
        Assert.Equal(1_800_000_000, player_.GetTime());
        // Play goes on being counted by the pulse, so the failure is not a point to catch up from.
        Assert.Equal(0, FailureTime);
    }

    [Fact]
    public void ASuccessfulFetchIsRecordedAndApplied()
    {
        player_.suspend_ = true;
        Assert.True(player_.EndServerTimeFetch(1_800_000_000));
        Assert.True(player_.getServerTime_);
        Assert.False(player_.suspend_);
        Assert.Equal(1_800_000_000, player_.GetTime());
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 1, false)]
    public void HighSpeedRunsWhileTimeIsLeftAndItIsNotStopped(int time, int stop, bool running)
    {
        player_.highSpeedTime_ = time;
        // The field works against its name: 0 lets high speed run and 1 stops it, whatever time is
        // left.
        player_.highSpeedEnable_ = (sbyte)stop;
        Assert.Equal(running, player_.IsHighSpeedMode());
    }

    [Fact]
    public void TheDebugTimeMovesTheClockOnlyInDebugBuilds()
    {
        bool debug = Config.DEBUG;
        // Config.DEBUG is shared by the whole process, so it must be put back even when an assert
        // throws, or later tests would run with the wrong setting.
        try
        {
            Config.DEBUG = false;
            player_.AddDebugTime(60);
            Assert.Equal(0, player_.GetTime());
            Config.DEBUG = true;
            player_.AddDebugTime(60);
            Assert.Equal(60, player_.GetTime());
        }
        finally
        {
            Config.DEBUG = debug;
        }
        Assert.False(player_.OneHourProcess(3));
    }
}
