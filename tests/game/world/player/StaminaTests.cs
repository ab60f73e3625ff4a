/*
 * Checks the player's stamina: the experience curve, the maximum, the handling of gains, and the
 * dialog chosen when stamina, medals or money run short. Most tests write the inherited player_ or
 * its stamina_ slots directly, then read the result through the getters. The dialog factories are
 * static and take no player, so they follow player_ only through shared state.
 */
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

public class StaminaTests : PlayerState
{
    /// <summary>
    /// Even ranks from 6 up expect the cube times a factor, as 6 × 6 × 6 × 6 = 1,296; odd ones lose
    /// the rank first, as (343 − 7) × 6 = 2,016.
    /// </summary>
    [Theory]
    [InlineData(1, 500)]
    [InlineData(5, 900)]
    [InlineData(6, 1_296)]
    [InlineData(7, 2_016)]
    [InlineData(9, 6_480)]
    [InlineData(10, 9_000)]
    [InlineData(29, 657_720)]
    [InlineData(30, 1_620_000)]
    [InlineData(50, 12_500_000)]
    [InlineData(55, 16_632_000)]
    [InlineData(100, 100_000_000)]
    [InlineData(200, 800_000_000)]
    [InlineData(201, 812_040_000)]
    public void EachRankNeedsTheExperienceOfTheRankCurve(long rank, long experience) =>
        Assert.Equal(experience, GamePlayer.GetStaminaLvExp(rank));

    [Fact]
    public void ANewGameStartsFullAtRankOne()
    {
        Assert.Equal(1, player_.GetStaminaRank());
        Assert.Equal(10, player_.GetStamina());
        Assert.Equal(10, player_.GetStaminaMax());
        Assert.True(player_.IsStaminaMax());
        Assert.Equal(100, player_.GetStaminaRatio());
        Assert.Equal(0, player_.GetStaminaTime());
    }

    /// <summary>
    /// The rows fit 10 plus a third of the rank, rounded down, plus the extra: 200 gives 10 + 66 =
    /// 76.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 11)]
    [InlineData(200, 0, 76)]
    [InlineData(3, 4, 15)]
    public void TheMaximumGrowsWithTheRankAndTheExtra(long rank, long extra, int max)
    {
        player_.stamina_[GamePlayer.STAMINA_RANK] = rank;
        player_.stamina_[GamePlayer.STAMINA_EX_ADD] = extra;
        Assert.Equal(max, player_.GetStaminaMax());
    }

    [Fact]
    public void ExperienceShortOfTheNextRankIsKept()
    {
        // One point below the 600 that rank 2 needs; 599 of 600 rounds down to 99 percent.
        Assert.Equal(0, player_.AddStaminaExp(599));
        Assert.Equal(1, player_.GetStaminaRank());
        Assert.Equal(599, player_.stamina_[GamePlayer.STAMINA_EXP]);
        Assert.Equal(99, player_.GetStaminaNextExpRatio());
    }

    [Fact]
    public void AtTheTopRankAnyGainPinsTheExperience()
    {
        player_.stamina_[GamePlayer.STAMINA_RANK] = GamePlayer.STAMINA_LV_MAX;
        player_.AddStaminaExp(5);
        Assert.Equal(200, player_.GetStaminaRank());
        // The stored value becomes rank 200's own figure, not 5. Against rank 201's 812,040,000
        // that is 98 percent.
        Assert.Equal(800_000_000, player_.stamina_[GamePlayer.STAMINA_EXP]);
        Assert.Equal(98, player_.GetStaminaNextExpRatio());
    }

    [Fact]
    public void TheExtraMaximumNeverGoesBelowZero()
    {
        player_.AddStaminaExAdd(3);
        player_.AddStaminaExAdd(-5);
        Assert.Equal(0, player_.stamina_[GamePlayer.STAMINA_EX_ADD]);
    }

    [Fact]
    public void AMedalShortageWithMedalsInTheBankOpensTheBank()
    {
        player_.medalBank_ = 3;
        SubForm screen = GamePlayer.CreateLowMedalDialog();
        Assert.Equal(SubForm.TYPE_MEDAL_BANK, screen.type_);
    }

    [Fact]
    public void AStaminaShortageOffersTheShopOnlyForACostThatFullStaminaCouldMeet()
    {
        // A new game's maximum is 10, so a cost of 11 gets a plain dialog and a cost of 10 the
        // offer.
        SubForm beyond = GamePlayer.CreateLowCostDialog(GamePlayer.LOW_COST_STAMINA, player_.GetStaminaMax() + 1);
        Assert.Equal(SubForm.TYPE_DIALOG, beyond.type_);

        SubForm offer = GamePlayer.CreateLowCostDialog(GamePlayer.LOW_COST_STAMINA, player_.GetStaminaMax());
        Assert.Equal((SubForm.TYPE_LOW_COST_DIALOG, GamePlayer.LOW_COST_STAMINA), (offer.type_, offer.mode_));
        Assert.Equal(SubForm.TYPE_DIALOG, offer.dialog_.type_);

        // With the bank empty the same call falls through to the low-cost dialog.
        player_.medalBank_ = 0;
        SubForm medals = GamePlayer.CreateLowMedalDialog();
        Assert.Equal((SubForm.TYPE_LOW_COST_DIALOG, GamePlayer.LOW_COST_MEDAL), (medals.type_, medals.mode_));
        Assert.Equal(SubForm.TYPE_DIALOG, GamePlayer.CreateLowCostDialog(GamePlayer.LOW_COST_MONEY, 10).type_);
    }
}
