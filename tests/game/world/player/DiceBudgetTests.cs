/*
 * Follows the budget through RefreshSugorokuSetNum, which fills it, StartSugoroku, which takes one
 * game and hands out throws, and ThrowSugoroku, which uses them up. Refreshing compares the clock
 * with sugorokuLastTime_, the time of the last started game, so each test sets appliUnixTime_
 * before it calls anything.
 */
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>The dice board's daily budget of games follows the game day, which turns at 4:00.</summary>
public sealed class DiceBudgetTests : PlayerState
{
    [Fact]
    public void TheFirstVisitFillsTheDayAndAGameSpendsOneOfItWithAFullSetOfThrows()
    {
        player_.appliUnixTime_ = LocalTime(2026, 5, 2, 10, 0, 0);
        player_.RefreshSugorokuSetNum();
        Assert.Equal(GamePlayer.SUGOROKU_SET_NUM, player_.sugorokuSetNum_);

        Assert.True(player_.StartSugoroku());

        Assert.Equal(player_.appliUnixTime_, player_.sugorokuLastTime_);
        Assert.Equal(GamePlayer.SUGOROKU_PLAY_NUM, player_.sugorokuPlayNum_);
        Assert.Equal(GamePlayer.SUGOROKU_SET_NUM - 1, player_.sugorokuSetNum_);
        // Two throws more than a game grants show that the count stops at 0 and does not go
        // negative.
        for (int i = 0; i < GamePlayer.SUGOROKU_PLAY_NUM + 2; i++) player_.ThrowSugoroku();
        Assert.Equal(0, player_.sugorokuPlayNum_);
    }

    /// <summary>
    /// Five of seven games are gone, which leaves 2 until 4:00 on 3 May. The June case has the same
    /// day of the month and hour as the start, so comparing those alone would miss the refill.
    /// </summary>
    [Theory]
    [InlineData(2026, 5, 3, 3, 59, 2)]
    [InlineData(2026, 5, 3, 4, 0, 7)]
    [InlineData(2026, 6, 2, 10, 0, 7)]
    public void EnteringAgainRefillsTheGamesOnlyOnceTheNextFourOClockHasPassed(int year, int month, int day, int hour, int minute, int left)
    {
        player_.appliUnixTime_ = LocalTime(2026, 5, 2, 10, 0, 0);
        player_.RefreshSugorokuSetNum();
        for (int i = 0; i < 5; i++) player_.StartSugoroku();

        player_.appliUnixTime_ = LocalTime(year, month, day, hour, minute, 0);
        player_.RefreshSugorokuSetNum();

        Assert.Equal(left, player_.sugorokuSetNum_);
    }

    [Fact]
    public void NoGameStartsWhenTheDayIsSpent()
    {
        player_.appliUnixTime_ = LocalTime(2026, 5, 2, 10, 0, 0);
        player_.RefreshSugorokuSetNum();
        for (int i = 0; i < GamePlayer.SUGOROKU_SET_NUM; i++) Assert.True(player_.StartSugoroku());
        // A remaining throw and a later clock make a refused start visible: it must neither hand
        // out new throws nor move the last game's time.
        player_.sugorokuPlayNum_ = 1;
        player_.appliUnixTime_ += 60;

        Assert.False(player_.IsSugorokuStart());
        Assert.False(player_.StartSugoroku());
        Assert.Equal(0, player_.sugorokuSetNum_);
        Assert.Equal(1, player_.sugorokuPlayNum_);
        Assert.Equal(player_.appliUnixTime_ - 60, player_.sugorokuLastTime_);
    }
}
