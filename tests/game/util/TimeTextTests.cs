/*
 * Checks the pure helpers of Lib and AppData that turn numbers into text, calendar fields and game
 * dates. Each test calls a helper directly and compares exact output, mostly at the edges:
 * negative input, wrapping windows, long.MinValue. Helpers whose answer depends on the language
 * run inside a LanguageState, and one test swaps the player and puts it back, because both are
 * global. Two helpers hand out shared objects, which the tests pin down.
 */
using Tidewake.Tests.Framework.Localisation;
using Xunit;

namespace Tidewake.Tests.Game.Util;

public class TimeTextTests : BareGlobalState
{
    /// <summary>
    /// Minutes and seconds are padded to two digits, hours are not, and hours never roll into days:
    /// 90061 = 25 * 3600 + 61 gives 25:01:01. Units above the highest non-zero one are dropped, and
    /// a negative duration reads as zero.
    /// </summary>
    [Theory]
    [InlineData(0, "00秒", "00")]
    [InlineData(65, "01分05秒", "01:05")]
    [InlineData(3605, "1時間00分05秒", "1:00:05")]
    [InlineData(90061, "25時間01分01秒", "25:01:01")]
    [InlineData(-5, "00秒", "00")]
    public void DurationsInBothLanguages(long seconds, string japanese, string other)
    {
        using (new LanguageState(0)) Assert.Equal(japanese, Lib.GetTimeStr(seconds));
        using (new LanguageState(1)) Assert.Equal(other, Lib.GetTimeStr(seconds));
    }

    [Fact]
    public void SplitsAndDirections()
    {
        Assert.Equal(new[] { 2, 2, 2 }, Lib.GetTimeSplit(7322));
        // A negative time returns the array held in getTimeSplit_ itself, set to zeros, so a
        // caller that writes into this result changes shared state.
        Assert.Same(Lib.getTimeSplit_, Lib.GetTimeSplit(-1));
        Assert.Equal(new[] { 0, 0, 0 }, Lib.getTimeSplit_);
        Assert.Equal("YES", Lib.GetYesNoStr(Lib.YES));
        Assert.Equal("NO", Lib.GetYesNoStr(2));
        // Only a step along one axis has a direction; a diagonal or no step at all gives ERR_NUM.
        Assert.Equal(3, Lib.GetDir(-1, 0));
        Assert.Equal(0, Lib.GetDir(0, -1));
        Assert.Equal(Lib.ERR_NUM, Lib.GetDir(1, 1));
        Assert.Equal(Lib.ERR_NUM, Lib.GetDir(0, 0));
        Assert.Equal("LEFT", Lib.GetDIRString(Lib.DIR_LEFT));
        Assert.Throws<IndexOutOfRangeException>(() => Lib.GetDIRString(4));
    }

    [Fact]
    public void RealTimesAreShownInTheDeviceZoneAndItIsRecorded()
    {
        string[] strs = AppData.GetInstance().sysSave_.strs!;
        // Emptying the slot first proves that the zone read back below was written by
        // GetRealTimeStr.
        strs[AppData.SYSSAVES_TIME_ZONE] = "";
        // Off the device the zone is Tokyo's, nine hours ahead of UTC.
        Assert.Equal("1970年1月1日9時0分0秒", Lib.GetRealTimeStr(0));
        Assert.Equal("Asia/Tokyo", strs[AppData.SYSSAVES_TIME_ZONE]);

        // The second call, one day (86,400,000 ms) later, moves the object returned by the first
        // to 2 January. GetCalendar reuses one calendar, so read its fields before calling again.
        JCalendar first = AppData.GetCalendar(0);
        AppData.GetCalendar(86_400_000L);
        Assert.Equal(2, first.Get(5));
    }

    [Fact]
    public void CalendarFieldsCountMonthsFromOneAndSundayAsZero()
    {
        // 2024-03-05 07:08:09.010 in Tokyo, a Tuesday.
        long ms = new DateTimeOffset(2024, 3, 5, 7, 8, 9, 10, TimeSpan.FromHours(9)).ToUnixTimeMilliseconds();
        // The order is year, month, day, weekday, hour, minute, second, millisecond.
        Assert.Equal(new[] { 2024, 3, 5, 2, 7, 8, 9, 10 }, AppData.GetCalendar2(ms, false));
        // The result is the epoch itself, 9:00 in Tokyo; an unclamped -5 ms would have shown
        // 8:59:59.995.
        Assert.Equal(new[] { 1970, 1, 1, 4, 9, 0, 0, 0 }, AppData.GetCalendar2(-5, true));
    }

    [Fact]
    public void TimeWindowsMayWrap()
    {
        // The start hour belongs to the window and the end hour does not. A start later than the
        // end wraps past midnight, and equal hours make an empty window.
        Assert.True(AppData.CheckTimeZone(23, 22, 5));
        Assert.True(AppData.CheckTimeZone(3, 22, 5));
        Assert.False(AppData.CheckTimeZone(10, 22, 5));
        Assert.False(AppData.CheckTimeZone(5, 1, 5));
        Assert.True(AppData.CheckTimeZone(1, 1, 5));
        Assert.False(AppData.CheckTimeZone(1, 1, 1));
    }

    [Fact]
    public void GameCalendarArithmetic()
    {
        // Months 2 to 4 give 0, 5 to 7 give 1 and 8 to 10 give 2; the rest, out-of-range months
        // included, fall to 3.
        Assert.Equal(new[] { 3, 0, 0, 0, 1, 1, 1, 2, 2, 2, 3, 3, 3, 3, 3 },
            new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 0, 13, -1 }.Select(AppData.GetSeason));
        // These results equal (month % 3) days plus the given seconds: 4 % 3 = 1, so 86,400 + 100.
        Assert.Equal(86_500, AppData.GetSeasonTime(4, 100));
        Assert.Equal(100, AppData.GetSeasonTime(12, 100));
        Assert.Equal(172_800, AppData.GetSeasonTime(2, 0));
        Assert.Equal(48, AppData.GetSeasonHour(5, 3599));
        // A month is four weeks (28 days, 2,419,200 s) and a year twelve such months (336 days,
        // 29,030,400 s).
        Assert.Equal(29_030_400 + 2 * 2_419_200 + 604_800 + 5, AppData.DateToTime(1, 2, 1, 5));
        Assert.Equal(336 + 56 + 21, AppData.DateToDays(1, 2, 3));
        Assert.Equal(1000, AppData.FrameToMilliSecond(20));
    }

    [Fact]
    public void NumberTexts()
    {
        Assert.Equal("1,234,567", AppData.CommaSeparate(1234567));
        Assert.Equal("-1,000", AppData.CommaSeparate(-1000));
        Assert.Equal("999", AppData.CommaSeparate(999));
        Assert.Equal("0", AppData.CommaSeparate(0));
        Assert.Equal("100,000", AppData.CommaSeparate(100000));
        // This value has no positive counterpart in a long, so plain negation before grouping
        // would fail here.
        Assert.Equal("-9,223,372,036,854,775,808", AppData.CommaSeparate(long.MinValue));
        Assert.Equal("007", AppData.Format(7, 3, '0'));
        Assert.Equal("1234", AppData.Format(1234, 2, '0'));
    }

    [Fact]
    public void PlaceholdersAreFilledOnceFromLeftToRight()
    {
        using var language = new LanguageState(1);
        AppData state = AppData.GetInstance();
        Player saved = state.player_;
        try
        {
            state.player_ = null!;
            // Arguments are split at tabs. A number may be used twice, and one without an argument
            // stays as written.
            Assert.Equal("a x b y c <2> x", AppData.Replace("a <0> b <1> c <2> <0>", "x\ty"));
            Assert.Equal("<team>!", AppData.Replace("<team>!", null!));
            state.player_ = new Player(true) { saveName_ = "<team>" };
            // The inserted name is itself a placeholder; it must not be scanned again, or the
            // replacement would never end.
            Assert.Equal("crew <team> and <team>", AppData.Replace("crew <team> and <team>", null!));
            state.player_.saveName_ = "Gull";
            Assert.Equal("Gull of 3", AppData.Replace("<team> of <0>", "3"));
            Assert.Throws<NullReferenceException>(() => AppData.Replace(null!, "x"));
        }
        finally
        {
            state.player_ = saved;
        }
    }

    [Fact]
    public void LanguageTests()
    {
        using (new LanguageState(1))
        {
            Assert.True(AppData.isEN());
            Assert.False(AppData.isThirdLanguage());
        }
        using (new LanguageState(0))
        {
            Assert.False(AppData.isEN());
            Assert.False(AppData.isKO());
            Assert.False(AppData.isTH());
            Assert.False(AppData.isThirdLanguage());
        }
        var codes = new (string code, Func<bool> test)[]
        {
            ("ko", AppData.isKO), ("zh-CN", AppData.isSC), ("zh", AppData.isTC), ("th", AppData.isTH),
        };
        // Each pack code must satisfy its own test, count as a third language and switch isEN off,
        // although the base state is the English one.
        foreach (var (code, test) in codes)
        {
            using var language = new LanguageState(1);
            Language.langPackCode_ = code;
            Assert.True(test());
            Assert.True(AppData.isThirdLanguage());
            Assert.False(AppData.isEN());
        }
        using (new LanguageState(1))
        {
            Language.langPackCode_ = Language.ORVEL_ENGLISH;
            Assert.False(AppData.isThirdLanguage());
        }
    }
}
