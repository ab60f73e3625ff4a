/*
 * Checks the player's date-driven rewards: the login streak, the weekly bonuses and the list of
 * running campaigns. The tests set the player's clock, appliUnixTime_, by hand and then call the
 * method under test. Logins and campaigns also require getServerTime_, which says that the clock
 * came from the server. Dates are built with LocalTime.
 */
using data;
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

public class BonusTests : PlayerState
{
    /// <summary>
    /// Credits that pay for missed login days. They live in the save data, not in the player, and
    /// stand at 15 until one is spent.
    /// </summary>
    int Follow
    {
        get => state_.save_.ints![AppData.SAVEI_LOGIN_FOLLOW];
        set => state_.save_.ints![AppData.SAVEI_LOGIN_FOLLOW] = value;
    }

    /// <summary>
    /// Sets the previous login and the present clock, and marks the clock as fetched, without which
    /// LoginBonus counts nothing.
    /// </summary>
    void CountedAt(long loginTime, long now)
    {
        player_.getServerTime_ = true;
        player_.loginTime_ = loginTime;
        player_.appliUnixTime_ = now;
    }

    [Fact]
    public void TheLoginDayTurnsAtFourInTheMorning()
    {
        // With the day turning at 04:00, 23:00 on the 1st and 03:59:59 on the 2nd fall in the same
        // login day.
        CountedAt(LocalTime(2026, 3, 1, 23, 0, 0), LocalTime(2026, 3, 2, 3, 59, 59));
        Assert.False(player_.LoginBonus());
        player_.appliUnixTime_ = LocalTime(2026, 3, 2, 4, 0, 0);
        Assert.True(player_.LoginBonus());
        Assert.Equal(2, player_.loginDays_);
        Assert.Equal(player_.appliUnixTime_, player_.loginTime_);

        // 03:00 on the 5th still belongs to the 4th, so one hour later is the next login day and
        // costs no credit.
        CountedAt(LocalTime(2026, 3, 5, 3, 0, 0), LocalTime(2026, 3, 5, 4, 0, 0));
        Assert.True(player_.LoginBonus());
        Assert.Equal(15, Follow);
    }

    [Fact]
    public void AMissedDayCostsAFollowCreditAndWithoutOneTheStreakRestarts()
    {
        // Only the 2nd is missed: one credit goes, 15 to 14, and the streak grows from 6 to 7.
        CountedAt(LocalTime(2026, 3, 1, 10, 0, 0), LocalTime(2026, 3, 3, 5, 0, 0));
        player_.loginDays_ = 6;
        Assert.True(player_.LoginBonus());
        Assert.Equal((7, 14), (player_.loginDays_, Follow));

        Follow = 1;
        // Five days are missed, the 4th to the 8th, against one credit. The credits end at -1, the
        // streak restarts at 1, and the login time still moves to now.
        CountedAt(LocalTime(2026, 3, 3, 10, 0, 0), LocalTime(2026, 3, 9, 5, 0, 0));
        Assert.False(player_.LoginBonus());
        Assert.Equal((1, -1), (player_.loginDays_, Follow));
        Assert.Equal(LocalTime(2026, 3, 9, 5, 0, 0), player_.loginTime_);
    }

    [Fact]
    public void NoLoginIsCountedWithoutTheServerTimeAndTheFirstOnlyStartsTheStreak()
    {
        player_.appliUnixTime_ = LocalTime(2026, 3, 1, 10, 0, 0);
        Assert.False(player_.LoginBonus());
        player_.getServerTime_ = true;
        // The old streak of 4 is dropped because no earlier login time stands behind it.
        player_.loginDays_ = 4;
        Assert.False(player_.LoginBonus());
        Assert.Equal((1, player_.appliUnixTime_), (player_.loginDays_, player_.loginTime_));
    }

    [Fact]
    public void WeeklyBonusesFollowTheWholeDateOfTheClock()
    {
        var january = new WeeklyBonus { type_ = WeeklyBonus.TYPE_EGG_GROWUP, script_ = [[WeeklyBonus.SCR_MONTH, 1]] };
        state_.weeklyBonusList_ = [january];

        player_.RefreshWeeklyBonus();
        Assert.False(player_.CheckWeeklyBonus(WeeklyBonus.TYPE_EGG_GROWUP));

        player_.appliUnixTime_ = LocalTime(2027, 1, 5, 12, 0, 0);
        player_.RefreshWeeklyBonus();
        Assert.True(player_.CheckWeeklyBonus(WeeklyBonus.TYPE_EGG_GROWUP));
        Assert.False(player_.CheckWeeklyBonus(WeeklyBonus.TYPE_BAR_SALE));

        // The same day of the next month is another day.
        player_.appliUnixTime_ = LocalTime(2027, 2, 5, 12, 0, 0);
        player_.RefreshWeeklyBonus();
        Assert.False(player_.CheckWeeklyBonus(WeeklyBonus.TYPE_EGG_GROWUP));

        player_.appliUnixTime_ = 0;
        player_.RefreshWeeklyBonus();
        Assert.Equal(0, player_.weeklyBonusList_.Size());
    }

    /// <summary>
    /// The -1 values leave year, month and day open, so only the sort number tells these campaigns
    /// apart.
    /// </summary>
    static Campaign AnyDay(int id, int sortID) =>
        new() { id_ = id, sortID_ = sortID, startYear_ = -1, startMonth_ = -1, startDay_ = [-1], periodOfTime_ = 1 };

    [Fact]
    public void ActiveCampaignsComeHighestSortFirstAndKeepTableOrderOnTies()
    {
        state_.campaignList_ = [AnyDay(1, 5), AnyDay(2, 9), AnyDay(3, 5), AnyDay(4, 1)];
        player_.getServerTime_ = true;
        player_.appliUnixTime_ = LocalTime(2027, 1, 5, 12, 0, 0);
        Vector active = player_.GetActiveCampaign();
        Assert.Equal([2, 1, 3, 4], active.List.Select(c => ((Campaign)c!).id_));
        // With the clock unchanged the same Vector comes back, so callers share one list instance.
        Assert.Same(active, player_.GetActiveCampaign());
    }

    [Fact]
    public void CampaignsComeBackAsSoonAsAFetchSucceedsAgain()
    {
        var januaryFifth = new Campaign { id_ = 7, startYear_ = -1, startMonth_ = 1, startDay_ = [Campaign.TIME_DAY, 5], periodOfTime_ = 1 };
        state_.campaignList_ = [januaryFifth];
        player_.appliUnixTime_ = LocalTime(2027, 1, 5, 12, 0, 0);

        Assert.Equal(0, player_.GetActiveCampaign().Size());
        player_.getServerTime_ = true;
        Assert.Equal(1, player_.GetActiveCampaign().Size());
        player_.getServerTime_ = false;
        Assert.Equal(0, player_.GetActiveCampaign().Size());
        // Losing the server time also forgets the remembered day. Otherwise the next successful
        // fetch on that day would return the emptied list.
        Assert.Equal(-1, player_.getActiveCampaignOldDay_);
        player_.getServerTime_ = true;
        Assert.Equal(1, player_.GetActiveCampaign().Size());

        // The day of the month is again 5, so a list remembered by that number alone would wrongly
        // be kept.
        player_.appliUnixTime_ = LocalTime(2027, 2, 5, 12, 0, 0);
        Assert.Equal(0, player_.GetActiveCampaign().Size());
    }
}
