/*
 * Checks the player's amounts and their limits: money with its turnover table and high score,
 * resources, maker points, the nightmare count, and what the crew does for sailing cost and speed.
 * The tests begin with the 500 money that the start state has already recorded as high score.
 * AddMoney changes the balance, the turnover table and, until the ending, the high score with its
 * team name. The sailing tests call Crew first, since the cost and speed depend on the jobs of the
 * crew figures it adds.
 */
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

public class MoneyTests : PlayerState
{
    /// <summary>
    /// Read from the system save and not from the game save, anew on each access, so it shows the
    /// value after the latest AddMoney.
    /// </summary>
    long HighScore => state_.sysSave_.lngs![AppData.SYSSAVEL_MONEY_HIGHSCORE];

    string HighScoreName => state_.sysSave_.strs![AppData.SYSSAVES_MONEY_HIGHSCORE_NAME];

    [Fact]
    public void TheStartMoneyBecomesTheHighScoreUnderTheDefaultTeamName()
    {
        Assert.Equal(500, player_.GetMoney());
        Assert.Equal(500, HighScore);
        Assert.Equal("すこやか王国", HighScoreName);

        // The name is stored together with a new record, not when it changes: adding 0 keeps 500
        // and the old name, adding 1 makes 501 and stores both.
        player_.saveName_ = "Gullwing";
        player_.AddMoney(GamePlayer.MONEY_TYPE_OTHER, 0);
        Assert.Equal("すこやか王国", HighScoreName);
        player_.AddMoney(GamePlayer.MONEY_TYPE_OTHER, 1);
        Assert.Equal(501, HighScore);
        Assert.Equal("Gullwing", HighScoreName);
    }

    [Fact]
    public void AfterTheEndingMoneyGrowsPastTheHighScoreWithoutRaisingIt()
    {
        // The flag cuts off the record alone; the money itself still rises to 10,500.
        player_.EventFlagOn(GamePlayer.FLAG_ENDING);
        player_.AddMoney(GamePlayer.MONEY_TYPE_OTHER, 10_000);
        Assert.Equal(10_500, player_.GetMoney());
        Assert.Equal(500, HighScore);
    }

    [Fact]
    public void TurnoverCountsAmountsByTypeAndDirectionInBothPeriods()
    {
        // The table is indexed by type, period and direction, with income at 0 and spending at 1.
        // Spending is stored as a positive amount, so -300 becomes [0, 300].
        player_.AddMoney(GamePlayer.MONEY_TYPE_OTHER, -300);
        player_.AddMoney(GamePlayer.MONEY_TYPE_GUEST, 120);
        // MONEY_TYPE_END still adds its 999 to the balance, although no row checked below shows
        // it.
        player_.AddMoney(GamePlayer.MONEY_TYPE_END, 999);
        long[][][] table = player_.moneyTable_;
        Assert.Equal([0L, 300L], table[GamePlayer.MONEY_TYPE_OTHER][0]);
        Assert.Equal([0L, 300L], table[GamePlayer.MONEY_TYPE_OTHER][1]);
        Assert.Equal([120L, 0L], table[GamePlayer.MONEY_TYPE_GUEST][1]);
        Assert.All(table[GamePlayer.MONEY_TYPE_RUNNING], period => Assert.Equal([0L, 0L], period));
        Assert.Equal(500 - 300 + 120 + 999, player_.GetMoney());
    }

    /// <summary>
    /// 95 + 20 = 115 is cut to 100, and 95 - 120 = -25 is raised to 0. The ratio equals the points
    /// because the maximum is 100.
    /// </summary>
    [Theory]
    [InlineData(95, 20, 100)]
    [InlineData(95, -120, 0)]
    [InlineData(50, 0, 50)]
    public void ResourcesStayWithinZeroAndTheirMaximum(int start, int add, int expected)
    {
        player_.researchPoint_[GamePlayer.POINT_RESOURCES] = start;
        player_.AddResearchPoint(GamePlayer.RESEARCH_ADD_GAME, GamePlayer.POINT_RESOURCES, add);
        Assert.Equal(expected, player_.GetResearchPoint(GamePlayer.POINT_RESOURCES));
        Assert.Equal(expected, player_.GetResearchPointRatio(GamePlayer.POINT_RESOURCES));
    }

    [Fact]
    public void ARaisedResourceMaximumHoldsMoreAndOtherKindsReadAsNothing()
    {
        // The addition lifts the maximum from 100 to 120, and the 50 points then fill it exactly
        // to that limit.
        player_.resourcesAdd_ = 20;
        player_.AddResearchPoint(GamePlayer.RESEARCH_ADD_GAME, GamePlayer.POINT_RESOURCES, 50);
        Assert.Equal(120, player_.GetResearchPoint(GamePlayer.POINT_RESOURCES));
        Assert.Equal(120, player_.GetResearchPointMax(GamePlayer.POINT_RESOURCES));
        // POINT_END holds no points, yet its maximum reads 100, without the 20 added for
        // resources.
        Assert.Equal(0, player_.GetResearchPoint(GamePlayer.POINT_END));
        Assert.Equal(100, player_.GetResearchPointMax(GamePlayer.POINT_END));
        Assert.Equal(GamePlayer.POINT_MEDAL_START, player_.GetTakeMedal());
    }

    /// <summary>
    /// In plain int arithmetic int.MaxValue + 1 wraps to a negative number, which a lower limit
    /// would then turn into 0. The sum therefore has to be limited without wrapping.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(5, -10, 0)]
    [InlineData(5, 10, 15)]
    [InlineData(int.MaxValue - 1, int.MaxValue, int.MaxValue)]
    public void MakerPointsNeitherOverflowNorGoBelowZero(int start, int add, int expected)
    {
        player_.orvelPoint_ = start;
        player_.AddOrvelPoint(add);
        Assert.Equal(expected, player_.GetOrvelPoint());
    }

    [Fact]
    public void TheNightmareModeCountsOneExtraFrom199()
    {
        // Neither the plain game nor hard mode alone gives a count, however large the argument.
        Assert.Equal(0, player_.GetNightmareCount(1000));
        player_.EventFlagOn(GamePlayer.FLAG_HARD_MODE);
        Assert.True(player_.IsHardMode());
        Assert.Equal(0, player_.GetNightmareCount(1000));
        player_.EventFlagOn(GamePlayer.FLAG_NIGHTMARE_MODE);
        Assert.True(player_.IsNightmareMode());
        // The results match (n + 1) / 200 rounded down: 199 / 200 is 0, 200 / 200 is 1 and 400 /
        // 200 is 2.
        Assert.Equal(0, player_.GetNightmareCount(198));
        Assert.Equal(1, player_.GetNightmareCount(199));
        Assert.Equal(2, player_.GetNightmareCount(399));
    }

    /// <summary>
    /// These are positions in the jobList_ that Crew builds, so the two must keep the same order.
    /// </summary>
    const int PLAIN = 0, MATE = 1, SAILOR = 2;

    /// <summary>Jobs without an extra skill, with the mate's and with the sailor's; and crew figures born to one of them.</summary>
    void Crew(int job, int count)
    {
        // Sets all flags to Lib.NO and then at most one to Lib.YES; -1 stands for a job with no
        // extra skill.
        static sbyte[] Flags(int ex)
        {
            var flags = new sbyte[Job.EX_END];
            Array.Fill(flags, Lib.NO);
            if (ex >= 0) flags[ex] = Lib.YES;
            return flags;
        }
        // The same job table is set again on each call while the figures add up, so calls for
        // different jobs can follow one another.
        state_.jobList_ = [new Job { exFlag_ = Flags(-1) }, new Job { exFlag_ = Flags(Job.EX_MATE) }, new Job { exFlag_ = Flags(Job.EX_SAILOR) }];
        for (int i = 0; i < count; i++) state_.humans_[AppData.HUMAN_CREW].AddElement(new Human(new Character { birthJobID_ = job }));
    }

    /// <summary>
    /// Three mates take off 2 at most, so 5 becomes 3, and halving rounds down to 1. Halving first
    /// would give 2 and then 0, so the order matters. Mates do not push a cost of 1 down to 0, and
    /// a cost of 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0)]
    [InlineData(3, 0, true, 0)]
    [InlineData(0, 5, false, 5)]
    [InlineData(1, 5, false, 4)]
    [InlineData(3, 1, false, 1)]
    [InlineData(3, 5, false, 3)]
    [InlineData(3, 5, true, 1)]
    [InlineData(0, 7, true, 3)]
    public void MatesLowerTheSailingCostByUpToTwoAndTheWeeklyBonusHalvesWhatIsLeft(int mates, int cost, bool half, int expected)
    {
        Crew(MATE, mates);
        Crew(PLAIN, 2);
        if (half)
        {
            state_.weeklyBonusList_ = [new WeeklyBonus { type_ = WeeklyBonus.TYPE_SHIP_MOVE_STAMINA_HALF, script_ = [] }];
            player_.appliUnixTime_ = 1_800_000_000;
            player_.RefreshWeeklyBonus();
        }
        Assert.Equal(expected, player_.GetSubSailingStamina(cost));
    }

    /// <summary>
    /// Two sailors give 4; six would give 12 but stop at 10. The mate added below contributes
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 4)]
    [InlineData(6, 10)]
    public void SailorsSpeedTheShipByTwoEachUpToTen(int sailors, int speed)
    {
        Crew(SAILOR, sailors);
        Crew(MATE, 1);
        Assert.Equal(speed, player_.GetShipSailorSpeed());
    }
}
