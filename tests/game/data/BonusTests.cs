/*
 * Pins down how weekday and date rules switch bonuses on, how campaigns find their running period,
 * and what an online bonus hands out. Bonus tests give a script of rules to the static or the
 * instance `Check`; the instance form also leaves its verdict and its explanation on the object,
 * so those are read after the call. Campaign tests build a row with `CampaignOf`, ask `Runs` about
 * calendar dates and compare `PeriodEnd` with `Midnight`. Months are 1-12 in rules, rows and
 * helpers, but 0-11 where a campaign method takes or returns one.
 */
using data;
using Tidewake.Tests.Framework.Localisation;
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.Data;

public class BonusTests : BareGlobalState
{
    AppData app => AppData.GetInstance();

    // Weekdays as the date rules take them: 1 Sunday to 7 Saturday.
    const int SUNDAY = 1, MONDAY = 2, WEDNESDAY = 4, FRIDAY = 6, SATURDAY = 7;

    /// <summary>
    /// Year and month are fixed at December 2026, and day and weekday are passed separately, so a
    /// case may pair a day with a weekday that the calendar does not.
    /// </summary>
    static bool Holds(int[][] script, int day, int week) => WeeklyBonus.Check(2026, 12, day, week, script, null!);

    [Fact]
    public void AWeekdayRuleSwitchesTheBonusOnWithItsExplanation()
    {
        // The script counts weekdays from 0 and the argument counts from 1, so a rule value of 0
        // matches SUNDAY, which is 1.
        var bonus = new WeeklyBonus { script_ = [[WeeklyBonus.SCR_WEEK, 0]] };
        TestLanguage.Use(TestLanguage.Japanese, () =>
        {
            Assert.True(bonus.Check(2026, 12, 27, SUNDAY));
            Assert.True(bonus.IsEnable());
            Assert.Equal("<bold>日</bold>曜日ﾎﾞｰﾅｽ", bonus.explain_);

            // A failed check must also wipe what the earlier success left: the flag goes off and
            // the explanation becomes an empty string, not the old Sunday text.
            Assert.False(bonus.Check(2026, 12, 28, MONDAY));
            Assert.False(bonus.IsEnable());
            Assert.Equal("", bonus.explain_);
        });
    }

    /// <summary>
    /// The rule compares the day's last digit: 15 gives 5 and holds, 6 does not, and 30 gives 0.
    /// The weekdays are arbitrary and must not affect the result.
    /// </summary>
    [Theory]
    [InlineData(5, 5, MONDAY, true)]
    [InlineData(5, 15, SATURDAY, true)]
    [InlineData(5, 25, SUNDAY, true)]
    [InlineData(5, 6, MONDAY, false)]
    [InlineData(0, 30, MONDAY, true)]
    public void AnEndDigitRuleTakesTheLastDigitOfTheDay(int digit, int day, int week, bool holds) =>
        Assert.Equal(holds, Holds([[WeeklyBonus.SCR_END_DAY, digit]], day, week));

    [Fact]
    public void WeekRulesCoverWorkdaysWeekendsAndLists()
    {
        int[][] workdays = [[WeeklyBonus.SCR_EVERYDAY]];
        int[][] weekend = [[WeeklyBonus.SCR_HOLIDAY]];
        // Values after the rule type are alternatives, again counted from 0: 1 and 3 match MONDAY
        // (2) and WEDNESDAY (4).
        int[][] mondayOrWednesday = [[WeeklyBonus.SCR_WEEKS, 1, 3]];
        for (int week = SUNDAY; week <= SATURDAY; week++)
        {
            bool isWeekend = week == SUNDAY || week == SATURDAY;
            Assert.Equal(!isWeekend, Holds(workdays, 1, week));
            Assert.Equal(isWeekend, Holds(weekend, 1, week));
            Assert.Equal(week == MONDAY || week == WEDNESDAY, Holds(mondayOrWednesday, 1, week));
        }
        // With a list, the explanation names only the weekday that matched, here Wednesday, and
        // not the whole list.
        var bonus = new WeeklyBonus { script_ = mondayOrWednesday };
        TestLanguage.Use(TestLanguage.Japanese, () => bonus.Check(2026, 12, 30, WEDNESDAY));
        Assert.Equal("<bold>水</bold>曜日ﾎﾞｰﾅｽ", bonus.explain_);
    }

    [Fact]
    public void DateRulesMustAllHoldAndEmptyRulesAlwaysDo()
    {
        // Separate rows are joined by "and": November 24 fails on the month and December 25 on the
        // day. An empty script has nothing to fail, so it holds.
        int[][] christmasEve = [[WeeklyBonus.SCR_MONTH, 12], [WeeklyBonus.SCR_DAY, 24]];
        Assert.True(WeeklyBonus.Check(2026, 12, 24, 5, christmasEve, null!));
        Assert.False(WeeklyBonus.Check(2026, 11, 24, 3, christmasEve, null!));
        Assert.False(WeeklyBonus.Check(2026, 12, 25, FRIDAY, christmasEve, null!));
        Assert.True(WeeklyBonus.Check(2027, 1, 1, FRIDAY, [[WeeklyBonus.SCR_YEAR, 2027]], null!));
        Assert.True(WeeklyBonus.Check(2026, 12, 24, 5, [], null!));
        Assert.False(WeeklyBonus.Check(2026, 12, 24, 5, [[8, 1]], null!));
    }

    [Fact]
    public void DaysAreWordsInEnglishAndABadDayFailsQuietly()
    {
        var bonus = new WeeklyBonus { script_ = [[WeeklyBonus.SCR_DAY, 3]] };
        TestLanguage.Use(TestLanguage.English, () =>
        {
            Assert.True(bonus.Check(2026, 12, 3, 5));
            Assert.StartsWith("Third Day ", bonus.explain_);
            bonus.script_ = [[WeeklyBonus.SCR_DAY, 8]];
            Assert.True(bonus.Check(2026, 12, 8, 3));
            Assert.StartsWith("Eighth Day ", bonus.explain_);
            bonus.script_ = [[WeeklyBonus.SCR_DAY, 15]];
            Assert.True(bonus.Check(2026, 12, 15, 3));
            Assert.StartsWith("15 Day ", bonus.explain_);
            // Day 0 equals the rule's value, yet in English the check returns false without
            // throwing, because the outcome also depends on wording the day.
            bonus.script_ = [[WeeklyBonus.SCR_DAY, 0]];
            Assert.False(bonus.Check(2026, 12, 0, 3));
            Assert.False(bonus.IsEnable());
        });
        // The same object still carries the day 0 rule. Japanese writes the number as it is, so
        // here the check succeeds.
        TestLanguage.Use(TestLanguage.Japanese, () => Assert.True(bonus.Check(2026, 12, 0, 3)));
        Assert.Equal("0日ﾎﾞｰﾅｽ", bonus.explain_);
    }

    /// <summary>A count and a date rule as English puts them: the count before what it counts, and a rule that reads as
    /// one before the word "Bonus".</summary>
    [Fact]
    public void CountsAndDateRulesBuiltInCodeReadAsEnglish()
    {
        using var language = new LanguageState();
        Language.SetTextTable(GameTexts.TextTable);
        var sale = new WeeklyBonus { script_ = [[WeeklyBonus.SCR_END_DAY, 0]] };
        Assert.True(sale.Check(2026, 12, 30, 4));
        // The page's strip draws the bold part as the rule and the rest after it.
        Assert.Equal("<bold>Dates ending in 0</bold> Bonus", sale.explain_);

        var hunt = new Campaign { bonus_ = [Campaign.BONUS_MEDAL, 5, 0] };
        Assert.Equal("5 Medals", hunt.GetPrizeName());
    }

    /// <summary>
    /// A year or month of -1 means any. `startDay` holds the rule type and, where the type needs
    /// one, its value; `period` counts days including the first. The target of 10 is the ceiling
    /// that the progress test runs into.
    /// </summary>
    static Campaign CampaignOf(int year, int month, int[] startDay, int period) => new()
    {
        startYear_ = year,
        startMonth_ = month,
        startDay_ = startDay,
        periodOfTime_ = period,
        targetNum_ = 10,
    };

    static long Midnight(int year, int month, int day)
    {
        // The base offset leaves daylight saving out, so expected midnights stay at one fixed
        // distance from UTC all year.
        TimeSpan offset = AppData.GetTimeZone().GetTimeZoneInfo().BaseUtcOffset;
        return new DateTimeOffset(year, month, day, 0, 0, 0, offset).ToUnixTimeSeconds();
    }

    /// <summary>
    /// `DayOfWeek` starts at 0 for Sunday, so one is added to reach the 1-7 scale: Saturday 26
    /// December 2026 gives 6 + 1 = 7.
    /// </summary>
    static int Weekday(int year, int month, int day) => (int)new DateTime(year, month, day).DayOfWeek + 1;

    /// <summary>Whether the campaign runs on a date given with its month 1-12.</summary>
    static bool Runs(Campaign c, int year, int month, int day) => c.IsActive(year, month - 1, day, Weekday(year, month, day));

    [Fact]
    public void AWeekendCampaignRunsSaturdayAndSundayAndEndsAtMondayMidnight()
    {
        // Weekday 6 counted from 0 is Saturday, and two days cover Saturday 26 and Sunday 27. The
        // end is exclusive: midnight at the start of Monday 28.
        Campaign c = CampaignOf(-1, -1, [Campaign.TIME_WEEK, 6], 2);
        Assert.True(Runs(c, 2026, 12, 26));
        Assert.True(Runs(c, 2026, 12, 27));
        Assert.False(Runs(c, 2026, 12, 28));
        Assert.False(Runs(c, 2026, 12, 25));
        Assert.Equal(Midnight(2026, 12, 28), c.PeriodEnd(2026, 11, 27, SUNDAY));
    }

    [Fact]
    public void AFixedMonthIsNotMovedBackByTheWalk()
    {
        // Seven days from 28 March run to 3 April, ending at midnight on 4 April. March 1 must
        // fail: it would hold only if the start slipped back to 28 February.
        Campaign c = CampaignOf(-1, 3, [Campaign.TIME_DAY, 28], 7);
        Assert.False(Runs(c, 2027, 3, 1));
        Assert.False(Runs(c, 2027, 3, 27));
        Assert.True(Runs(c, 2027, 3, 28));
        Assert.True(Runs(c, 2027, 3, 31));
        Assert.True(Runs(c, 2027, 4, 3));
        Assert.False(Runs(c, 2027, 4, 4));
        Assert.Equal(Midnight(2027, 4, 4), c.PeriodEnd(2027, 3, 1, Weekday(2027, 4, 1)));

        // The fixed year belongs to the start, not to the date asked about: 2 January 2027 lies
        // within five days of 30 December 2026, while 31 December 2027 would need a start in 2027.
        Campaign fixedYear = CampaignOf(2026, 12, [Campaign.TIME_DAY, 30], 5);
        Assert.True(Runs(fixedYear, 2027, 1, 2));
        Assert.False(Runs(fixedYear, 2027, 12, 31));
    }

    [Fact]
    public void AnyYearAndMonthFollowTheWalkAcrossTheNewYear()
    {
        // For 2 January the start is found in the previous month and year: 30 December plus five
        // days covers 3 January and ends at midnight on the 4th.
        Campaign c = CampaignOf(-1, -1, [Campaign.TIME_DAY, 30], 5);
        Assert.True(Runs(c, 2027, 1, 2));
        Assert.True(Runs(c, 2027, 1, 3));
        Assert.False(Runs(c, 2027, 1, 4));
        Assert.Equal(Midnight(2027, 1, 4), c.PeriodEnd(2027, 0, 2, Weekday(2027, 1, 2)));

        Campaign endDigit = CampaignOf(-1, -1, [Campaign.TIME_END_DAY, 5], 1);
        Assert.True(Runs(endDigit, 2027, 1, 15));
        Assert.False(Runs(endDigit, 2027, 1, 16));
        Campaign everyDay = CampaignOf(-1, -1, [9], 1);
        Assert.True(Runs(everyDay, 2027, 2, 28));
    }

    [Fact]
    public void TheStartTimeMarksWhatTheRowFixes()
    {
        // The slots are year, month from 0, day, weekday from 1 and last digit, with -1 for what
        // the row leaves open. Year and month fall back to the date passed in. Weekday 6 in a row
        // comes back as 7, and type 5 copies the whole date, so day 13 gives last digit 3.
        Assert.Equal([2026, 11, 28, -1, -1], CampaignOf(-1, -1, [Campaign.TIME_DAY, 28], 1).GetStartTime(2026, 11, 3, 5));
        Assert.Equal([2025, 2, -1, -1, 7], CampaignOf(2025, 3, [Campaign.TIME_END_DAY, 7], 1).GetStartTime(2026, 11, 3, 5));
        Assert.Equal([2026, 11, -1, 7, -1], CampaignOf(-1, -1, [Campaign.TIME_WEEK, 6], 1).GetStartTime(2026, 11, 3, 5));
        Assert.Equal([2026, 11, 13, 5, 3], CampaignOf(-1, -1, [5], 1).GetStartTime(2026, 11, 13, 5));
    }

    [Fact]
    public void ProgressIsClampedAndResetOutsideThePeriod()
    {
        // Progress stays between 0 and the target: -5 gives 0 and 25 gives 10. The state reads 2
        // at the start, 1 once the target is reached and 0 after `get_` is set to 0.
        Campaign c = CampaignOf(-1, -1, [Campaign.TIME_WEEK, 6], 2);
        c.NewGame();
        Assert.Equal(2, c.IsGetState());
        c.AddNum(-5);
        Assert.Equal(0, c.GetNum());
        c.clearPopup_ = 0;
        c.AddNum(25);
        Assert.Equal(10, c.GetNum());
        Assert.Equal(1, c.IsGetState());
        c.get_ = 0;
        Assert.Equal(0, c.IsGetState());

        // Asking whether a campaign runs can change it. Inside the period the state is kept;
        // outside it `num_` returns to 0 and both flags to 1, which is why they were set to 0
        // beforehand.
        Assert.True(Runs(c, 2026, 12, 26));
        Assert.Equal((10, 0, 0), (c.num_, (int)c.get_, (int)c.clearPopup_));
        Assert.False(Runs(c, 2026, 12, 28));
        Assert.Equal((0, 1, 1), (c.num_, (int)c.get_, (int)c.clearPopup_));
    }

    [Fact]
    public void CampaignStateSavesInItsLayout()
    {
        Campaign c = CampaignOf(-1, -1, [9], 1);
        c.new_ = 1;
        // 258 is 0x0102, so its two low bytes differ and the byte order shows. The seven bytes are
        // `new_`, four for `num_` with the highest first, `get_` and `clearPopup_`; moving any of
        // them breaks existing saves.
        c.num_ = 258;
        c.get_ = 0;
        c.clearPopup_ = 1;
        var os = new ByteArrayOutputStream();
        c.Save(os);
        Assert.Equal(Convert.FromHexString("01000001020001"), os.ToByteArray());
        var back = CampaignOf(-1, -1, [9], 1);
        back.Load(new ByteArrayInputStream(os.ToByteArray()));
        Assert.Equal((1, 258, 0, 1), ((int)back.new_, back.num_, (int)back.get_, (int)back.clearPopup_));
    }

    [Fact]
    public void TargetsAreMatchedById()
    {
        app.enemyModelList_ = [new EnemyModel { id_ = 0 }, new EnemyModel { id_ = 1 }, new EnemyModel { id_ = 2 }];
        // Each result slot belongs to its own target field, so an id with no model, 40, leaves
        // null in place instead of shortening the array. `IsTargetModel` compares ids, so a
        // separate object with id 2 matches too.
        var c = new Campaign { target1_ = 2, target2_ = 40 };
        EnemyModel[] targets = c.GetTargetModel();
        Assert.Same(app.enemyModelList_[2], targets[0]);
        Assert.Null(targets[1]);
        Assert.True(c.IsTargetModel(new EnemyModel { id_ = 2 }));
        Assert.False(c.IsTargetModel(app.enemyModelList_[1]));
        Assert.False(c.IsTargetModel(null!));
    }

    [Fact]
    public void OnlineBonusesGiveTheirValues()
    {
        // The first element of the result holds the row's id and the second its values. Equal
        // limits of 100 and 100 leave one possible sum, so the assertion can be exact.
        var money = new NetBonus();
        money.DataLoad(new ext.util.StringArrayStream(TableLine.Of(4, "Purse", NetBonus.TYPE_MONEY, new[] { 100, 100 })));
        object[] bonus = money.CreateBonus();
        Assert.Equal([4], (int[])bonus[0]);
        Assert.Equal([100], (int[])bonus[1]);

        var item = new NetBonus { type_ = NetBonus.TYPE_ITEM, script_ = [3, 2] };
        Assert.Equal([3, 2], (int[])item.CreateBonus()[1]);
        var medals = new NetBonus { type_ = NetBonus.TYPE_MEDAL, script_ = [1, 3] };
        // A medal count may fall anywhere from 1 to 3, so the draw is repeated to give a value
        // outside the limits a chance to show.
        for (int i = 0; i < 20; i++) Assert.InRange(((int[])medals.CreateBonus()[1])[0], 1, 3);
        Assert.Null(new NetBonus { type_ = 9 }.CreateBonus()[1]);
    }
}
