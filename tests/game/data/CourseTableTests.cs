/*
 * Builds course and treasure rows in code and checks how they read their columns, what they
 * compute and which progress survives a reload. The helpers fill the columns by position through
 * Row, so each value must stay in the place the row's reader expects. A test then starts a new
 * game where it needs progress, changes fields by hand and compares results. Nothing here depends
 * on the shipped tables, so a content change leaves these numbers alone.
 */
using data;
using Xunit;
using static Tidewake.Tests.Game.Data.WorldRows;

namespace Tidewake.Tests.Game.Data;

public class CourseTableTests : BareGlobalState
{
    /// <summary>
    /// Only the cost type and the casket vary between tests; the other columns are fixed, and the
    /// assertions on level 8, length 900 and cost 40 rest on them.
    /// </summary>
    static CourseData Course(int costType = 0, int[][]? casket = null) => Row<CourseData>(
        3, "Palm Path", "A short walk.", 0, 8, 0, 1, CourseData.IMG_GRASSLAND, 0, costType, 40, 900, 0,
        new[] { 2, 4 }, new[] { 1, 2 }, new[] { new[] { 100, 5 } }, new[] { new[] { 60, 1 }, new[] { 40, -1 } }, 1,
        casket ?? new[] { new[] { 50, CourseData.GET_EVENT_MONEY, 100, 200 } });

    /// <summary>
    /// The tens of a rank are its letter and the units its step within the letter: level 19 gives
    /// 3, level 20 opens the next letter at 10, and level 27 gives 11. Levels below 2 share rank 0,
    /// and 937 stays at the 63 that 936 has.
    /// </summary>
    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(19, 3)]
    [InlineData(20, 10)]
    [InlineData(27, 11)]
    [InlineData(168, 23)]
    [InlineData(936, 63)]
    [InlineData(937, 63)]
    public void LevelsMapOntoRankLettersAndSubRanks(int lv, int rank) => Assert.Equal(rank, CourseData.GetRank(lv));

    [Theory]
    [InlineData(27, 0)]
    [InlineData(100, 1)]
    [InlineData(500, 3)]
    [InlineData(937, 4)]
    public void EggRanksFollowTheRankLetter(int lv, int eggRank) => Assert.Equal(eggRank, CourseData.GetEggRank(lv));

    [Fact]
    public void ACourseReadsItsColumnsAndKeepsItsProgress()
    {
        CourseData course = Course();
        Assert.Equal((8, 900, 1), (course.lv_, course.GetLength(), course.battleGroupID_));
        Assert.Equal(new[] { 40, -1 }, course.randomEvent_[1]);
        Assert.Equal(1.625f, course.GetMoveSpeed());
        // A resources course costs its value whatever the stamina reductions.
        Assert.Equal(40, course.GetCost());
        Assert.False(course.IsRankLock());
        course.NewGame();
        Assert.Equal((1, 0, 0), (course.hide_, course.new_, course.clearNum_));
        course.clearNum_ = 3;
        course.questScore_ = 880;
        // The score of 880 appears in no column of the row, so the copy can have it only from the
        // stored progress.
        CourseData copy = Reloaded(course);
        Assert.True(copy.IsClear());
        Assert.Equal(880, copy.questScore_);
    }

    [Fact]
    public void CasketRewardsCarryTheirDrawnAmounts()
    {
        // The leading chance is dropped from the result: a row without a range comes back as its
        // type and id alone.
        Assert.Equal(new[] { CourseData.GET_EVENT_EQUIP, 12 }, CourseData.GetInfo(new[] { 50, CourseData.GET_EVENT_EQUIP, 12 }));
        Assert.Equal(new[] { CourseData.GET_EVENT_ITEM, 4 }, CourseData.GetInfo(new[] { 50, CourseData.GET_EVENT_ITEM, 4 }));
        Assert.Equal(new[] { CourseData.GET_EVENT_SHIP_IN_CHIP, 9 }, CourseData.GetInfo(new[] { 50, CourseData.GET_EVENT_SHIP_IN_CHIP, 9 }));
        Assert.Null(CourseData.GetInfo(new[] { 50, 5, 1 }));
        // Amounts are drawn at random, so one draw could hit the range by luck; fifty make a wrong
        // bound likely to show.
        for (int i = 0; i < 50; i++)
        {
            int[] item = CourseData.GetInfo(new[] { 50, CourseData.GET_EVENT_ITEM, 4, 2, 3 })!;
            Assert.InRange(item[2], 2, 3);
            int[] points = CourseData.GetInfo(new[] { 50, CourseData.GET_EVENT_POINT, 0, 10, 20 })!;
            Assert.Equal(0, points[1]);
            Assert.InRange(points[2], 10, 20);
        }

        // The equipment row can never pass, so all fifty rewards must be money. Money has no id
        // and carries its amount at index 1; a drawn equipment row would show its id 1 there and
        // fall outside 100 to 300.
        CourseData course = Course(casket: [[-1, CourseData.GET_EVENT_EQUIP, 1], [99, CourseData.GET_EVENT_MONEY, 100, 300]]);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.InRange(course.GetCasketInfo()![1], 100, 300));
        // A table in which no chance can ever pass gives no reward instead of hanging the end of the quest.
        Assert.Null(Course(casket: [[-1, CourseData.GET_EVENT_EQUIP, 1]]).GetCasketInfo());
        Assert.Null(Course(casket: []).GetCasketInfo());
    }

    /// <summary>
    /// A level takes six values, and their count is written ahead of them: twelve values make 2
    /// levels. The division drops a remainder, so pass complete sets of six.
    /// </summary>
    static Treasure Chest(params object[] levelFields)
    {
        var fields = new List<object> { 2, 20, "Captain's Compass", 1, 0, levelFields.Length / 6 };
        fields.AddRange(levelFields);
        return Row<Treasure>(fields.ToArray());
    }

    [Fact]
    public void ALevelUpStartsOnlyWhenItsCostIsPaid()
    {
        Treasure chest = Chest(
            new[] { Treasure.GET_TYPE_STAMINA, 5 }, new[] { new[] { Treasure.SCR_TALK, 9 } }, 10, 30, new[] { Treasure.COST_TYPE_MONEY, 500 }, "Level 1",
            new[] { Treasure.GET_TYPE_NONE }, Array.Empty<int[]>(), 20, 60, new[] { Treasure.COST_TYPE_FOOD, 7, 3 }, "Level 2");
        chest.NewGame();
        Assert.Equal(500L, chest.GetCostMax());
        chest.subCost_ = 499;
        Assert.False(chest.StartLvUp());
        chest.subCost_ = 500;
        Assert.True(chest.StartLvUp());
        // The 30 in the first level's fields comes out as a duration of 1800, sixty times as much.
        Assert.Equal((0, 1800), (chest.lvupStart_, chest.lvupTime_));
        chest.subCost_ = 900;
        Assert.True(chest.StartLvUp());
        Assert.Equal("5", chest.GetReplaceParam());

        chest.lv_ = 1;
        chest.subCost_ = 0;
        // The cost is the last number of the cost line: 500 for money, but 3 for food, whose line
        // has a 7 before it.
        Assert.Equal(3L, chest.GetCostMax());
        Assert.False(chest.IsLvMax());
        // A stored level beyond the last is repaired.
        chest.lv_ = 6;
        // GetInfo also writes the repaired level back, so it has to run before lv_ is read; the
        // reloaded copy below relies on that 1 as well.
        Assert.Same(chest.info_[1], chest.GetInfo());
        Assert.Equal(1, chest.lv_);
        chest.subCost_ = 42;
        Treasure copy = Reloaded(chest);
        Assert.Equal((1, 42, 0, 1800), (copy.lv_, copy.subCost_, copy.lvupStart_, copy.lvupTime_));
    }

    [Fact]
    public void ALevelWithoutAGainLineStillMarksTheTreasureObtained()
    {
        Treasure chest = Chest(new[] { Treasure.GET_TYPE_SHIP_SPEED }, Array.Empty<int[]>(), 10, 30, new[] { Treasure.COST_TYPE_MEDAL, 5 }, "Faster");
        chest.NewGame();
        // Fetching the gain comes before the checks on the flags and the top level, because the
        // test is about the state it leaves even when it yields no events.
        Assert.Equal(0, chest.GetGetEvent().Size());
        Assert.Equal((0, 0), (chest.find_, chest.isGet_));
        Assert.True(chest.IsLvMax());
        Assert.Equal("", chest.GetReplaceParam());
    }
}
