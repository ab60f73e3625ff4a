using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The analysis log dates an entry by its day of the month, which English writes with its ordinal ending.</summary>
public sealed class LogPageDateTests
{
    [Theory]
    [InlineData(1, "1st"), InlineData(2, "2nd"), InlineData(3, "3rd"), InlineData(4, "4th")]
    [InlineData(11, "11th"), InlineData(12, "12th"), InlineData(13, "13th")]
    [InlineData(21, "21st"), InlineData(22, "22nd"), InlineData(23, "23rd"), InlineData(30, "30th"), InlineData(31, "31st")]
    public void TheDayTakesItsOrdinalEnding(int day, string written) => Assert.Equal(written, SubForm.DayOfMonth(day));
}
