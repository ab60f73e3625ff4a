/*
 * Checks how the player object calls boarders onto the ship's deck, and its log of battle events.
 * The constructor gives the fixture's player an area, two enemy groups and a ship; each test then
 * calls CallUpperDeckEnemy directly or drives it through the per-tick UpperDeckEnemy. Boarders are
 * integer arrays in the player's general effect list, so the tests read them back by filtering
 * that list. UpperDeckEnemy also needs the map under the ship, so its tests call PutShipOnArea
 * first.
 */
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>Boarding parties called onto the deck, the records they start as, and the battle log.</summary>
public sealed class BoardingTests : WorldFixture
{
    const int ENEMY_LIST = 3;

    readonly LandArea area_;

    public BoardingTests()
    {
        area_ = new LandArea { id_ = 0, enemyListID_ = ENEMY_LIST, enemyAppearNum_ = [1, 2], enemyLv_ = 10 };
        // Only group 0 carries the area's list number, so a boarder called for this area has
        // leader [1, 7]; group 1 is there to be passed over.
        state_.enemyGroupList_ =
        [
            new EnemyGroup { id_ = 0, upperID_ = ENEMY_LIST, upperRatio_ = 100, campaign_ = -1, upperType_ = EnemyGroup.UPPER_TYPE_SEA, groupLeader_ = [1, 7] },
            new EnemyGroup { id_ = 1, upperID_ = ENEMY_LIST + 1, upperRatio_ = 100, campaign_ = -1, groupLeader_ = [0, 2] },
        ];
        SetCurrentShip(Storey(3, 3, 0));
    }

    /// <summary>
    /// The first number of an effect record is its kind. The cast requires the whole effect list to
    /// hold int arrays.
    /// </summary>
    int[][] Boarders() => player_.effect_.Cast<int[]>().Where(e => e[0] == GamePlayer.EFFECT_UPPER_ENEMY).ToArray();

    /// <summary>
    /// The area's own range is 1 to 2. Level 60 or hard mode moves both ends up by one, to 2 to 3.
    /// </summary>
    [Theory]
    [InlineData(10, false, 1, 2)]
    [InlineData(60, false, 2, 3)]
    [InlineData(10, true, 2, 3)]
    public void APartyOfThreeForceLinesCallsTheAreasRangeAndMoreOnStrongAreasOrInHardMode(int level, bool hard, int min, int max)
    {
        area_.enemyLv_ = level;
        if (hard) SetFlag(GamePlayer.FLAG_HARD_MODE);
        var seen = new HashSet<int>();
        // The party size is random. If both sizes are equally likely, the chance that 60 calls
        // miss one of them is about 2 to the power of -59.
        for (int call = 0; call < 60; call++)
        {
            // Without this the boarders of earlier calls would be counted again.
            player_.effect_.RemoveAllElements();
            player_.CallUpperDeckEnemy(area_);
            seen.Add(Boarders().Length);
        }
        // Range takes a start and a count, so 2 to 3 is Range(2, 2). The set is sorted because a
        // HashSet promises no order.
        Assert.Equal(Enumerable.Range(min, max - min + 1), seen.Order());
    }

    [Fact]
    public void ABoarderStartsBeyondTheDecksEdgeInItsRowAndHeadsForTheCentreOfAnEmptyCell()
    {
        DeckMap deck = player_.currentShip_.ship_.deck_;
        player_.CallUpperDeckEnemy(area_);

        int[] e = Boarders()[0];
        Assert.Equal(18, e.Length);
        // The target point is turned into a cell and back into that cell's centre; only an exact
        // centre survives the round trip.
        int[] cell = deck.GetCellLocation(e[4], e[5]);
        Assert.Equal(deck.GetCellCenter(cell[0], cell[1], 0, 0), new[] { e[4], e[5] });
        // The start shares the target's row and lies at column width + 1, past the last deck
        // column.
        Assert.Equal(deck.GetCellCenter(deck.GetWidthNum() + 1, cell[1], 0, 0), new[] { e[2], e[3] });
        Assert.Equal([e[2], e[3]], [e[11], e[12]]);
        // Elements 9 and 10 are the group's leader pair [1, 7], and element 16 is the area's
        // level, 10.
        Assert.Equal([EnemyGroup.UPPER_TYPE_SEA, 1, 7, 1, 10, 0], [e[1], e[9], e[10], e[15], e[16], e[17]]);
        Assert.Equal([0, 0, 0, 0, 0], [e[6], e[7], e[8], e[13], e[14]]);
    }

    [Fact]
    public void ADropFromAboveStartsOnItsTarget()
    {
        // The group's type alone decides the start point here; the area and deck are the same as
        // for a boarder from the sea.
        state_.enemyGroupList_[0].upperType_ = EnemyGroup.UPPER_TYPE_SMOKE;
        player_.CallUpperDeckEnemy(area_);
        int[] e = Boarders()[0];
        Assert.Equal([e[4], e[5]], [e[2], e[3]]);
    }

    [Fact]
    public void NobodyBoardsADeckWithoutAnEmptyCellOrAnAreaWithoutEnemyGroups()
    {
        player_.CallUpperDeckEnemy(null!);
        // List 99 matches neither group (3 and 4), so even the larger party of a level 60 area
        // stays empty.
        var noGroups = new LandArea { enemyListID_ = 99, enemyAppearNum_ = [1, 2], enemyLv_ = 60 };
        player_.CallUpperDeckEnemy(noGroups);
        Assert.Empty(Boarders());

        // With model -1 on the whole deck no cell counts as empty. The area itself is able to send
        // boarders, so an empty result comes from the deck.
        foreach (DeckChip[] row in player_.currentShip_.ship_.deck_.mapchips_)
        {
            foreach (DeckChip c in row) c.modelID_ = -1;
        }
        player_.CallUpperDeckEnemy(area_);
        Assert.Empty(Boarders());
    }

    [Fact]
    public void RemovingBoardersLeavesTheOtherEffects()
    {
        // One effect goes in before the boarders and one after, so the removal has to skip over
        // both and keep their order.
        player_.AddEffect(3, 0, 0);
        player_.CallUpperDeckEnemy(area_);
        player_.AddEffect(4, 0, 0);

        player_.RemoveUpperEnemyEffect();

        Assert.Equal([3, 4], player_.effect_.Cast<int[]>().Select(e => e[1]));
    }

    [Fact]
    public void EnemyGroupsOfATargetAreChosenByTheirRatioAndAllRefusingEndsOnARandomPick()
    {
        state_.enemyGroupList_ =
        [
            new EnemyGroup { id_ = 0, upperID_ = 5, upperRatio_ = -1, campaign_ = -1 },
            new EnemyGroup { id_ = 1, upperID_ = 5, upperRatio_ = 100, campaign_ = -1 },
            new EnemyGroup { id_ = 2, upperID_ = 6, upperRatio_ = 100, campaign_ = -1 },
        ];
        // A ratio of -1 refuses and 100 accepts, so group 1 wins all 30 draws although group 0
        // comes first.
        for (int i = 0; i < 30; i++) Assert.Equal(1, player_.GetChoiceEnemyGroup(5).id_);
        state_.enemyGroupList_[1].upperRatio_ = -1;
        // When both groups of target 5 refuse, one of them is still returned; null is the answer
        // only where no group has the target, as with 7.
        Assert.Contains(player_.GetChoiceEnemyGroup(5).id_, new[] { 0, 1 });
        Assert.Null(player_.GetChoiceEnemyGroup(7));
    }

    [Fact]
    public void TheBattleLogKeepsTheFiftyNewestEntriesNewestFirst()
    {
        player_.appliUnixTime_ = 1234;
        // These 51 entries and the one below make 52, so the two oldest, c0 and c1, fall out and
        // c2 ends at index 49.
        for (int i = 0; i < 51; i++) player_.AddBattleLog(new Character { name_ = "c" + i }, GamePlayer.BATTLE_LOG_DROP_ITEM, i, 2);
        player_.AddBattleLog(new Character { name_ = "last" }, GamePlayer.BATTLE_LOG_DOWN);

        Assert.Equal(50, player_.logBattleInfo_.Size());
        var newest = (object[])player_.logBattleInfo_.ElementAt(0);
        // The two numbers left out of the call are stored as -1.
        Assert.Equal([GamePlayer.BATTLE_LOG_DOWN, -1, -1], (int[])newest[1]);
        Assert.Equal(1234L, newest[2]);
        var oldest = (object[])player_.logBattleInfo_.ElementAt(49);
        Assert.Equal([GamePlayer.BATTLE_LOG_DROP_ITEM, 2, 2], (int[])oldest[1]);
    }

    /// <summary>A sea map of one cell of <paramref name="area"/> under the ship.</summary>
    void PutShipOnArea(LandArea area)
    {
        state_.landAreaList_ = [area, area];
        state_.landList_ = [new Land { id_ = 0, area_ = [0] }];
        player_.countryIndex_ = 0;
        player_.landMap_ = new LandMap { mapchips_ = [[new LandChip(0, 0) { searchID_ = 0 }]] };
    }

    /// <summary>
    /// The bounds are 1200, 900 and 6000 ticks, give or take a fifth: hard mode shortens the wait
    /// to three quarters, and this visit makes it five times as long.
    /// </summary>
    [Theory]
    [InlineData(false, false, 960, 1440)]
    [InlineData(true, false, 720, 1080)]
    [InlineData(false, true, 4800, 7200)]
    public void TheTicksToTheNextBoardingFollowTheAreasIntervalTheModeAndAVisit(bool hard, bool visiting, int min, int max)
    {
        PutShipOnArea(area_);
        if (hard) SetFlag(GamePlayer.FLAG_HARD_MODE);
        if (visiting)
        {
            state_.cityList_ = [new City { id_ = 0, merchantTime_ = 10 }];
            player_.currentShip_.arriveCityIndex_ = 0;
            player_.currentShip_.state_ = WorldVehicle.SHIP_STATE_VISIT_CITY;
        }
        // Starts above zero so that the reset during a visit shows; at sea the value is still 100
        // after the 200 calls.
        player_.upperEnemyTime_ = 100;
        var goals = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            // A goal of 0 makes the next call draw a new one. The draw also restarts the count,
            // which is why it reads 1 after each call instead of climbing to 200.
            player_.upperEnemyCountMax_ = 0;
            player_.UpperDeckEnemy();
            Assert.Equal(1, player_.upperEnemyCountNow_);
            goals.Add(player_.upperEnemyCountMax_);
        }
        Assert.InRange(goals.Min(), min, max);
        Assert.InRange(goals.Max(), min, max);
        // Rules out a fixed interval that merely lies within the bounds.
        Assert.True(goals.Count > 10);
        // Only a ship lying at sea uses up the anchorage's vitality.
        Assert.Equal(visiting ? 0 : 100, player_.upperEnemyTime_);
    }

    [Fact]
    public void TheCountReachingItsGoalCallsAPartyAndStartsOver()
    {
        PutShipOnArea(area_);
        // From 1 towards 3: the first call counts to 2 and calls nobody, the second reaches 3 and
        // calls the party.
        player_.upperEnemyCountMax_ = 3;
        player_.upperEnemyCountNow_ = 1;

        player_.UpperDeckEnemy();
        Assert.Empty(Boarders());
        player_.UpperDeckEnemy();

        Assert.NotEmpty(Boarders());
        // The goal returns to 0 along with the count, so the next tick draws a fresh interval.
        Assert.Equal((0, 0), (player_.upperEnemyCountNow_, player_.upperEnemyCountMax_));
        Assert.True(player_.vitalityDown_);
    }

    [Fact]
    public void AnExhaustedAnchorageCallsNobodyAndSaysSoOnce()
    {
        PutShipOnArea(area_);
        player_.upperEnemyTime_ = GamePlayer.UPPER_ENEMY_TIME_MAX;
        // A called party sets this flag. The first exhausted tick shows the popup and clears it,
        // which keeps the second tick silent.
        player_.vitalityDown_ = true;
        player_.upperEnemyCountMax_ = 1;

        player_.UpperDeckEnemy();
        player_.UpperDeckEnemy();

        Assert.Empty(Boarders());
        Assert.False(player_.vitalityDown_);
        Assert.Equal(1, state_.popupBuff_.Size());
        Assert.Equal(0, player_.upperEnemyCountNow_);
    }

    [Fact]
    public void TheWhistleCallsEveryTickUntilMoreThanFivePartiesAreComing()
    {
        PutShipOnArea(area_);
        player_.whistleTime_ = 10;
        player_.whistleEnable_ = Lib.YES;
        // A range of 1 to 1 makes one boarder per call, so the number of boarders equals the
        // number of parties.
        area_.enemyAppearNum_ = [1, 1];

        for (int tick = 0; tick < 10; tick++) player_.UpperDeckEnemy();

        // Ten ticks bring six boarders: with five on the way another is still called, with six no
        // more.
        Assert.Equal(6, Boarders().Length);
        Assert.Equal(0, player_.upperEnemyCountNow_);
    }
}
