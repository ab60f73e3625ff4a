/*
 * Feeds hand-made clock readings to the player and checks how far each timed thing moves:
 * treasures, wharf building, eggs, stamina, city merchants, friend waits and the upper-deck
 * budget. CountRealTime takes milliseconds and turns the gap since the last reading into whole
 * seconds, UpdateRealTimeData takes seconds directly, and RefreshServerInfo takes a new server
 * time and catches up by the difference. The tests place their objects in state_ and player_,
 * inherited from PlayerState, before the first call. A first CountRealTime only sets the
 * reference, so a second one is needed before anything is counted.
 */
using data;
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

public class RealTimeTests : PlayerState
{
    /// <summary>
    /// Must not be 0, because a realTime_ of 0 means that no reference reading is held.
    /// </summary>
    const long START_MS = 1_000_000;

    int PlayTime => state_.save_.ints![AppData.SAVEI_PLAY_TIME];

    /// <summary>A treasure levelling up: its timer runs while its start byte is not 1.</summary>
    static Treasure Levelling(int seconds, sbyte start = 0) => new() { lvupStart_ = start, lvupTime_ = seconds };

    [Fact]
    public void OnlyWholeSecondsAreCountedAndTheRestIsDropped()
    {
        var treasure = Levelling(100);
        state_.treasureList_ = [treasure];
        player_.appliUnixTime_ = 1_800_000_000;

        // The first reading counts nothing. The second is 999 ms later, under a second, and must
        // leave the reference at START_MS.
        player_.CountRealTime(START_MS);
        player_.CountRealTime(START_MS + 999);
        Assert.Equal((100, 0, 1_800_000_000L), (treasure.lvupTime_, PlayTime, player_.GetTime()));

        // Measured from START_MS, 2500 ms give 2 whole seconds, so 100 becomes 98. The reference
        // then moves to the reading itself, not to START_MS + 2000, which loses the odd 500 ms.
        player_.CountRealTime(START_MS + 2500);
        Assert.Equal((98, 2, 1_800_000_002L, 2L), (treasure.lvupTime_, PlayTime, player_.GetTime(), player_.refreshUnixTime_));
        Assert.Equal(START_MS + 2500, player_.realTime_);

        // Only 900 ms have passed since the last reference. Had the 500 ms been carried over, 1400
        // ms would have taken the timer to 97.
        player_.CountRealTime(START_MS + 3400);
        Assert.Equal(98, treasure.lvupTime_);
    }

    [Fact]
    public void BeforeTheFirstServerTimeTheWaitsRunButTheClockDoesNot()
    {
        player_.UseStamina(1);
        Assert.Equal(120, player_.GetStaminaTime());
        // No server time has been set, so GetTime and refreshUnixTime_ stay at 0, while the same 5
        // seconds still take the stamina wait from 120 to 115 and add 5 to the play time.
        player_.CountRealTime(START_MS);
        player_.CountRealTime(START_MS + 5000);
        Assert.Equal(0, player_.GetTime());
        Assert.Equal(0, player_.refreshUnixTime_);
        Assert.Equal(115, player_.GetStaminaTime());
        Assert.Equal(5, PlayTime);
    }

    [Fact]
    public void ASuspensionPausesThePulseAndDropsItsReference()
    {
        var treasure = Levelling(100);
        state_.treasureList_ = [treasure];
        player_.CountRealTime(START_MS);
        // A pulse during the suspension sets realTime_ to 0, so the first reading afterwards
        // becomes a new reference. Without that, the whole gap would be counted at once; here only
        // the second from 20,000 to 21,000 ms counts, and 100 becomes 99.
        player_.suspend_ = true;
        player_.CountRealTime(START_MS + 10_000);
        Assert.Equal(0, player_.realTime_);
        player_.suspend_ = false;
        player_.CountRealTime(START_MS + 20_000);
        player_.CountRealTime(START_MS + 21_000);
        Assert.Equal(99, treasure.lvupTime_);
    }

    [Fact]
    public void HighSpeedOutsideTheMainScreenRunsTheWaitsAtNormalSpeed()
    {
        var treasure = Levelling(100);
        state_.treasureList_ = [treasure];
        // High speed is switched on with 600 seconds left, but no main screen is opened here, so 3
        // seconds take just 3 from the timer.
        player_.highSpeedTime_ = 600;
        player_.highSpeedEnable_ = Lib.YES;
        player_.CountRealTime(START_MS);
        player_.CountRealTime(START_MS + 3000);
        Assert.Equal(97, treasure.lvupTime_);
    }

    [Fact]
    public void TimersEndAtZeroAndATreasureNotLevellingKeepsItsTimer()
    {
        // A timer that is already negative must come up to 0 instead of falling further, and the
        // one whose start byte is 1 must stay at 50.
        Treasure one = Levelling(1), negative = Levelling(-4), idle = Levelling(50, 1);
        state_.treasureList_ = [one, negative, idle];
        // Building counts upwards, unlike the treasure timers: 90 + 1 + 30 would be 121 and is
        // held at buildMax_, 100. The area with isBuild_ 1 does not advance.
        var area = new WharfArea { isBuild_ = 0, buildNow_ = 90, buildMax_ = 100 };
        var built = new WharfArea { isBuild_ = 1, buildNow_ = 0, buildMax_ = 100 };
        state_.wharfAreaList_ = [area, built];

        player_.UpdateRealTimeData(1, true);
        Assert.Equal((0, 0, 50), (one.lvupTime_, negative.lvupTime_, idle.lvupTime_));
        player_.UpdateRealTimeData(30, true);
        Assert.Equal((100, 0), (area.buildNow_, built.buildNow_));
    }

    [Fact]
    public void MerchantsRegainTimeElsewhereAndTheUpperDeckBudgetFillsOnlyInPlay()
    {
        var city = new City { merchantTime_ = 3500 };
        state_.cityList_ = [city];
        // The two steps add up to 3500 + 150 = 3650, which is capped at 3600.
        player_.UpdateRealTimeData(100, true);
        player_.UpdateRealTimeData(50, true);
        Assert.Equal(3600, city.merchantTime_);

        player_.UpdateRealTimeData(1000, true);
        Assert.Equal(GamePlayer.UPPER_ENEMY_TIME_MAX, player_.upperEnemyTime_);
        player_.UpdateRealTimeData(1000, false);
        Assert.Equal(GamePlayer.UPPER_ENEMY_TIME_MAX, player_.upperEnemyTime_);
    }

    [Fact]
    public void ACatchUpAdvancesTheWaitsAndLowersTheUpperDeckBudget()
    {
        var city = new City { merchantTime_ = 1000 };
        var treasure = Levelling(2000);
        state_.cityList_ = [city];
        state_.treasureList_ = [treasure];
        player_.appliUnixTime_ = 1_800_000_000;
        player_.upperEnemyTime_ = 900;

        // The clock moves on 600 seconds: the budget falls from 900 to 300 and the treasure from
        // 2000 to 1400, while the merchant gets 1000 + 2 * 600 = 2200.
        Assert.True(player_.RefreshServerInfo(1_800_000_600));

        Assert.Equal(1_800_000_600, player_.GetTime());
        Assert.Equal(300, player_.upperEnemyTime_);
        Assert.Equal(1400, treasure.lvupTime_);
        // A city away from the ship gains the caught-up time twice, each capped.
        Assert.Equal(2200, city.merchantTime_);
    }

    [Fact]
    public void AClockSetBackCatchesUpNothing()
    {
        var treasure = Levelling(2000);
        state_.treasureList_ = [treasure];
        player_.appliUnixTime_ = 1_800_000_000;
        // The new time is 1000 seconds earlier. The clock accepts it, but the negative difference
        // must not be added to the timer, which stays at 2000.
        Assert.True(player_.RefreshServerInfo(1_799_999_000));
        Assert.Equal((1_799_999_000L, 2000), (player_.GetTime(), treasure.lvupTime_));
    }

    [Fact]
    public void AClockSetBackLeavesTheWaitsAndACatchUpOfWeeksEndsThemAll()
    {
        const int Day = 86_400;
        var building = new WharfArea { isBuild_ = 0, buildNow_ = 10, buildMax_ = Day };
        state_.wharfAreaList_ = [building];
        // Creates the egg without running its constructor, so its fields hold zero or null until
        // set. The two set here are the start byte and the remaining seconds.
        var egg = (Egg)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(Egg));
        egg.hatchingStart_ = 0;
        egg.hatchingTime_ = 3 * Day;
        // A farm entry is a pair: an int array whose first value is the kind, then the object
        // itself.
        player_.farmMonsters_.AddElement(new object[] { new[] { GamePlayer.FARM_TYPE_EGG, 0 }, egg });
        player_.UseStamina(5);
        int stamina = player_.GetStamina();
        player_.appliUnixTime_ = 1_800_000_000;

        Assert.True(player_.RefreshServerInfo(1_800_000_000 - 3600));
        Assert.Equal((10, 3 * Day, stamina), (building.buildNow_, egg.hatchingTime_, player_.GetStamina()));

        // The 14 days count from the set-back clock. They exceed the day of building, the 3 days
        // of hatching and the 5 * 120 seconds of stamina, so each value must stop exactly at its
        // limit.
        Assert.True(player_.RefreshServerInfo(1_800_000_000 - 3600 + 14 * Day));
        Assert.Equal((Day, 0, player_.GetStaminaMax(), 0), (building.buildNow_, egg.hatchingTime_, player_.GetStamina(), player_.GetStaminaTime()));
    }

    [Fact]
    public void ACatchUpAfterARecordedFailureCountsFromTheFailure()
    {
        var treasure = Levelling(2000);
        state_.treasureList_ = [treasure];
        state_.save_.lngs![AppData.SAVEL_FAILURE_TIME] = 1_800_000_000;
        player_.appliUnixTime_ = 1_800_000_500;
        // The catch-up runs from the recorded failure, 1000 seconds back, and not from the clock,
        // which is only 500 behind. The record is then cleared to 0, so it serves one catch-up.
        player_.RefreshServerInfo(1_800_001_000);
        Assert.Equal(1000, treasure.lvupTime_);
        Assert.Equal(0, state_.save_.lngs![AppData.SAVEL_FAILURE_TIME]);
    }

    [Fact]
    public void EggsHatchFiveTimesFasterUnderTheirWeeklyBonus()
    {
        var egg = (Egg)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(Egg));
        egg.hatchingStart_ = 0;
        egg.hatchingTime_ = 100;
        player_.farmMonsters_.AddElement(new object[] { new[] { GamePlayer.FARM_TYPE_EGG, 0 }, egg });
        player_.UpdateRealTimeData(10, true);
        Assert.Equal(90, egg.hatchingTime_);

        // Putting the bonus in the list is followed by RefreshWeeklyBonus, with the clock set
        // first. The next 10 seconds then count as 50, and 90 becomes 40.
        state_.weeklyBonusList_ = [new WeeklyBonus { type_ = WeeklyBonus.TYPE_EGG_GROWUP, script_ = [] }];
        player_.appliUnixTime_ = 1_800_000_000;
        player_.RefreshWeeklyBonus();
        player_.UpdateRealTimeData(10, true);
        Assert.Equal(40, egg.hatchingTime_);
    }

    [Fact]
    public void TheFriendBattleWaitRunsOnlyUnderItsBonuses()
    {
        int[] ints = state_.sysSave_.ints!;
        ints[AppData.SYSSAVEI_FRIEND_BATTLE_WAIT] = 100;
        ints[AppData.SYSSAVEI_FRIEND_WAIT] = 30;
        state_.sysSave_.lngs![AppData.SYSSAVEL_MOVIE_WAIT] = 20;
        // Without a bonus the friend battle wait drops straight to 0, although 100 - 40 would
        // leave 60. The other two, 30 and 20, simply run out within the 40 seconds.
        player_.UpdateRealTimeData(40, true);
        Assert.Equal((0, 0, 0L), (ints[AppData.SYSSAVEI_FRIEND_BATTLE_WAIT], ints[AppData.SYSSAVEI_FRIEND_WAIT], state_.sysSave_.lngs![AppData.SYSSAVEL_MOVIE_WAIT]));

        ints[AppData.SYSSAVEI_FRIEND_BATTLE_WAIT] = 100;
        state_.weeklyBonusList_ = [new WeeklyBonus { type_ = WeeklyBonus.TYPE_FRIEND_BATTLE_ADD_MEDAL, script_ = [] }];
        player_.appliUnixTime_ = 1_800_000_000;
        player_.RefreshWeeklyBonus();
        // With the bonus active the wait runs normally: 100 - 40 = 60.
        player_.UpdateRealTimeData(40, true);
        Assert.Equal(60, ints[AppData.SYSSAVEI_FRIEND_BATTLE_WAIT]);
    }

    /// <summary>
    /// The rows cover both limits: 3 - 5 is raised to 0 and starts the 120-second countdown, 8 +
    /// 100 is cut to 10, and spending nothing at 10 starts no countdown.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, true)]
    [InlineData(8, -100, 10, false)]
    [InlineData(10, 0, 10, false)]
    public void SpendingClampsTheStaminaAndStartsTheCountdownOnlyWhenSomethingIsMissing(int start, int spend, int left, bool countdown)
    {
        player_.stamina_[GamePlayer.STAMINA_NOW] = start;
        player_.stamina_[GamePlayer.STAMINA_TIME] = 0;
        player_.UseStamina(spend);
        Assert.Equal(left, player_.GetStamina());
        Assert.Equal(countdown ? 120 : 0, player_.GetStaminaTime());
    }

    [Fact]
    public void StaminaRecoversAPointPerPeriodUntilFull()
    {
        player_.UseStamina(2);
        player_.UpdateRealTimeData(119, true);
        Assert.Equal((8, 1), (player_.GetStamina(), player_.GetStaminaTime()));
        // One second was left, so the first of these 2 gives the point. The second is not taken
        // from the new period, which starts at a full 120.
        player_.UpdateRealTimeData(2, true);
        Assert.Equal((9, 120), (player_.GetStamina(), player_.GetStaminaTime()));
        player_.UpdateRealTimeData(10_000, true);
        Assert.Equal((10, 0), (player_.GetStamina(), player_.GetStaminaTime()));
    }
}
