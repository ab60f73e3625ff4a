using Xunit;

namespace Tidewake.Tests.Game.World.Crew;

public class ExperienceTests : CrewTables
{
    [Fact]
    public void ModelConstructionClampsTheLevelForCrewButNotForEnemies()
    {
        Assert.Equal(1, MakeCharacter(0).lv_);
        Character crew = MakeCharacter(200);
        Assert.Equal((50, App.jobList_[0].GetLvExp(50)), (crew.lv_, crew.exp_));
        Assert.Equal(200, new Character(App.charList_[0], 200, true).lv_);
    }

    [Fact]
    public void ExperienceRaisesTheLevelAndReportsTheLevelsGained()
    {
        Character c = MakeCharacter();
        int need = App.jobList_[0].GetLvExp(10) - c.exp_;
        Assert.Equal(9, c.AddExp(need));
        Assert.Equal(10, c.lv_);
        Assert.Equal(0, c.AddExp(1));
        Assert.Equal(App.jobList_[0].GetLvExp(11) - c.exp_, c.GetNextExp());
    }

    [Fact]
    public void OneHugeGainStopsAtTheMaximumInTheSameCall()
    {
        Character c = MakeCharacter(45);
        Assert.Equal(5, c.AddExp(int.MaxValue));
        Assert.Equal((50, App.jobList_[0].GetLvExp(50)), (c.lv_, c.exp_));
        Assert.Equal(100, c.GetNextExpRatio());
        Assert.Equal(0, c.GetNextExp());
        // At the maximum nothing is added, and a level above it is brought back.
        c.lv_ = 70;
        Assert.Equal(0, c.AddExp(5000));
        Assert.Equal((50, App.jobList_[0].GetLvExp(50)), (c.lv_, c.exp_));
    }

    [Fact]
    public void TheLevelSearchEndsWhereTheCurveStopsRising()
    {
        // A job whose curve reaches the cap long before its master level: the search must not run on for ever.
        App.jobList_[0] = MakeJob(0, 100000);
        Character c = MakeCharacter(1);
        c.exp_ = 2147483646;
        int lv = c.GetExpLv();
        Assert.InRange(lv, 2, 100000);
        Assert.True(App.jobList_[0].GetLvExp(lv) <= c.exp_);
        // The sum saturates instead of wrapping to a negative experience, and the level lands on the maximum.
        c.exp_ = int.MaxValue - 10;
        Assert.True(c.AddExp(int.MaxValue) > 0);
        Assert.Equal((100000, 2147483646), (c.lv_, c.exp_));
    }

    [Fact]
    public void AMonsterLevelledPastItsMaximumKeepsTheMaximumAndItsValues()
    {
        Monster m = MakeMonster(290);
        Assert.Equal(10, m.AddExp(int.MaxValue));
        Assert.Equal((300, m.GetLvExp(300)), (m.lv_, m.exp_));
        // The values follow the new level: limit + 3 × limit × level / 999.
        Assert.Equal(1000 + 3000L * 300 / 999, m.param_[0][Monster.PARAM_MAX]);
    }

    [Theory]
    [InlineData(EnemyModel.SIZE_S, 0, false, 2, 200)]
    [InlineData(EnemyModel.SIZE_M, 0, false, 2, 300)]
    [InlineData(EnemyModel.SIZE_L, 0, false, 2, 400)]
    [InlineData(EnemyModel.SIZE_L, 200, false, 2, 600)]
    [InlineData(EnemyModel.SIZE_S, 100, true, 2, 500)]
    [InlineData(EnemyModel.SIZE_S, 0, false, 25, 31250)]
    [InlineData(EnemyModel.SIZE_S, 0, false, 300, 4500000)]
    [InlineData(EnemyModel.SIZE_S, 0, true, 2, 400)]
    [InlineData(EnemyModel.SIZE_L, 400, true, 10000, 2147483646)]
    public void MonsterCurvesFollowSizeModelAndFinalEvolution(int size, int id, bool finalEvo, int lv, int exp) =>
        Assert.Equal(exp, Monster.GetLvExp(lv, MakeMonsterModel(id, size), finalEvo));

    [Fact]
    public void AnOldMonsterSaveKeepsItsProgressWithinTheLevel()
    {
        App.enemyModelList_ = [.. Enumerable.Range(0, 201).Select(i => MakeMonsterModel(i, EnemyModel.SIZE_S))];
        Monster m = MakeMonster(10, 200);
        m.exp_ = 5525;
        Monster loaded = RoundTrip(m);
        Assert.Equal(8287, loaded.exp_);
        // A level at or beyond the maximum comes back as the maximum with its start experience.
        m.lv_ = 400;
        m.exp_ = 0;
        loaded = RoundTrip(m);
        Assert.Equal((300, loaded.GetLvExp(300)), (loaded.lv_, loaded.exp_));
    }

    static Monster RoundTrip(Monster m)
    {
        var os = new ByteArrayOutputStream();
        m.Save(os);
        var loaded = new Monster();
        loaded.Load(new ByteArrayInputStream(os.ToByteArray()), null!);
        return loaded;
    }
}
