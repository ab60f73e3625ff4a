/*
 * Checks the text GetTakeDataTime gives for the carry-over data: empty when the data or its time
 * is missing, otherwise a padded date and time. Each test runs with a new AppData in the static
 * AppData.apdat_, and Dispose puts the previous one back.
 */
using Xunit;

namespace Tidewake.Tests.Game.Core.Save;

/// <summary>The time of the carry-over data as the title shows it, off the device (the game's calendar in its zone).</summary>
public sealed class TakeDataTimeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the old state before it is
    /// replaced.
    /// </summary>
    readonly AppData previous_ = AppData.apdat_;
    readonly AppData state_ = new();

    public TakeDataTimeTests()
    {
        state_.InitSystemSaveData();
        AppData.apdat_ = state_;
    }

    public void Dispose() => AppData.apdat_ = previous_;

    /// <summary>
    /// Each case lacks just one half: the first has data but time 0, the second a time but no job
    /// block.
    /// </summary>
    public static TheoryData<long, bool, string> TakeTimes => new()
    {
        { 0, true, "" },
        { 1_394_150_702_000L, false, "" },
    };

    [Theory]
    [MemberData(nameof(TakeTimes))]
    public void TheCarryOverTimeIsEmptyWithoutDataOrWithoutATime(long time, bool data, string expected)
    {
        state_.sysSave_.lngs![AppData.SYSSAVEL_TAKE_DATA_SAVE_TIME] = time;
        if (data) state_.sysSave_.bins![AppData.SYSSAVEB_JOB] = [0, 0, 0, 0];
        Assert.Equal(expected, state_.GetTakeDataTime());
    }

    [Fact]
    public void TheCarryOverTimeIsWrittenInTheGamesCalendarWithPaddedFields()
    {
        state_.sysSave_.bins![AppData.SYSSAVEB_JOB] = [0, 0, 0, 0];
        long time = 1_394_150_702_000L;
        state_.sysSave_.lngs![AppData.SYSSAVEL_TAKE_DATA_SAVE_TIME] = time;
        JCalendar calendar = AppData.GetCalendar(time);
        // The field numbers follow Java's Calendar, where months count from 0, hence the + 1.
        string expected = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1:00}/{2:00}/{3:00}:{4:00}:{5:00}",
            calendar.Get(1), calendar.Get(2) + 1, calendar.Get(5), calendar.Get(11), calendar.Get(12), calendar.Get(13));
        Assert.Equal(expected, state_.GetTakeDataTime());
        Assert.Matches(@"^\d{4}/\d\d/\d\d/\d\d:\d\d:\d\d$", state_.GetTakeDataTime());
    }
}
