/*
 * Checks how the changing state of crew members moves: battle values, leader level, knowledge and
 * motions, for characters and monsters alike. The tests set fields directly to a value near a
 * limit, call one method and read the field back. Maxima come from GetParam and so from the job
 * table that CrewTables installs.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.Crew;

public class CrewStateTests : CrewTables
{
    [Fact]
    public void AnEmptyMemberStartsAtLevelOneWithNothing()
    {
        var c = new Character();
        Assert.Equal((1, 0, ""), (c.lv_, c.exp_, c.name_));
        Assert.All(c.knowLv_, v => Assert.Equal(0, v));
        Assert.Equal(7, c.knowExp_.Length);
        Assert.Null(c.human_);
        Assert.Equal(1, c.isNetBattler_);
        Assert.Equal(-1, c.assistSkillID_);
        var m = new Monster();
        // Both flags start at 1, the value that means off.
        Assert.Equal((global::Crew.TYPE_MONSTER, (sbyte)1, (sbyte)1), (m.type_, m.finalEvoFlag_, m.nightmareFlag_));
    }

    [Fact]
    public void BattleValuesStayBetweenZeroAndTheirMaxima()
    {
        Character c = MakeCharacter();
        int hpMax = c.GetParam(0), spMax = c.GetParam(1);
        c.battleHP_ = 10;
        c.AddBattleHP(-50);
        Assert.Equal(0, c.battleHP_);
        c.AddBattleHP(100000);
        Assert.Equal(hpMax, c.battleHP_);
        c.battleHP_ = 5;
        // Negative damage heals, but not above the maximum.
        c.AddDamage(-100000);
        Assert.Equal(hpMax, c.battleHP_);
        c.AddBattleSP(100000);
        Assert.Equal(spMax, c.battleSP_);
        // Unlike AddBattleSP, a negative use is not capped here and goes 1000 over the maximum.
        c.UseBattleSP(-1000);
        Assert.Equal(spMax + 1000, c.battleSP_);
        c.workPow_ = 0;
        // Work power, in contrast, stops at its maximum.
        c.UseWorkPow(-1000);
        Assert.Equal(c.GetWorkPowMax(), c.workPow_);
        c.AddParam(2, -5);
        Assert.Equal(0, c.GetAddParam(2));
    }

    [Fact]
    public void DyingAndRecoveryFollowTheRatios()
    {
        Character c = MakeCharacter();
        int max = c.GetParam(0);
        c.battleHP_ = max * 20 / 100;
        Assert.True(c.IsDying());
        // 20 percent still counts as dying; the extra 1 makes up for the rounding down, so this
        // lies surely above it.
        c.battleHP_ = max * 21 / 100 + 1;
        Assert.False(c.IsDying());
        // With a maximum of 0 the ratio is 0: dying, not full, asking for recovery.
        c.param_ = [-100, 0, 0, 0, 0, 0];
        App.jobList_[0].param_[0] = [-1000, -1000];
        c.battleHP_ = 0;
        // A sum below zero is raised to 1, while a sum of exactly zero stays 0 below.
        Assert.Equal(1, c.GetParam(0));
        App.jobList_[0].param_[0] = [0, 0];
        c.param_ = [0, 0, 0, 0, 0, 0];
        Assert.Equal(0, c.GetParam(0));
        Assert.True(c.IsDying());
        Assert.False(c.IsHPMax());
        Assert.True(c.IsRequestRecovery());
    }

    [Fact]
    public void TheLeaderRollKeepsToTheWeightsOfItsRow()
    {
        var low = new HashSet<int>();
        var high = new HashSet<int>();
        // Rows 0 to 8 may give only levels 0 and 1, rows 90 to 99 only 2 to 4. The count checks
        // need enough rolls for each level to turn up.
        for (int i = 0; i < 3000; i++)
        {
            low.Add(global::Crew.GetRacialLv(i % 9));
            high.Add(global::Crew.GetRacialLv(90 + i % 10));
        }
        Assert.Subset(new HashSet<int> { 0, 1 }, low);
        Assert.Equal(2, low.Count);
        Assert.Subset(new HashSet<int> { 2, 3, 4 }, high);
        Assert.Equal(3, high.Count);
    }

    [Fact]
    public void ANewStarRaisesAMonstersLimitsOnlyBelowTheTop()
    {
        Monster m = MakeMonster();
        m.racialLv_ = 3;
        m.AddReaderLv();
        Assert.Equal(4, m.racialLv_);
        // Going from 3 to 4 raises the first four limits by 12 percent, 1000 to 1120, and leaves
        // the last two.
        Assert.Equal([1120, 1120, 1120, 1120, 1000, 1000], Array.ConvertAll(m.param_, p => p[Monster.PARAM_LIMIT]));
        m.AddReaderLv();
        Assert.Equal(4, m.racialLv_);
        Assert.Equal(1120, m.param_[0][Monster.PARAM_LIMIT]);
        Assert.True(m.IsReaderLvMax());
    }

    [Fact]
    public void KnowledgeCarriesPointsOverAndStopsAtTwenty()
    {
        Character c = MakeCharacter();
        c.AddKnowExp(0, 1000);
        Assert.Equal((1, 0), (c.knowLv_[0], c.knowExp_[0]));
        c.AddKnowExp(1, 2500);
        // The first level takes 1000 points; the 1500 left over are not enough for the second and
        // are kept.
        Assert.Equal((1, 1500), (c.knowLv_[1], c.knowExp_[1]));
        c.knowLv_[2] = 19;
        c.knowExp_[2] = 19999;
        // Level 20 costs 20,000 points, which this last one completes. From then on points are
        // dropped.
        c.AddKnowExp(2, 1);
        Assert.Equal((20, 0), (c.knowLv_[2], c.knowExp_[2]));
        c.AddKnowExp(2, 500);
        Assert.Equal((20, 0), (c.knowLv_[2], c.knowExp_[2]));
        // For all types together, a single type at 20 is not enough.
        Assert.False(c.IsKnowLvMax(ItemData.ALL_KNOW_TYPE));
        Array.Fill(c.knowLv_, 20);
        Assert.True(c.IsKnowLvMax(ItemData.ALL_KNOW_TYPE));
    }

    /// <summary>
    /// The same motion has its own animation number for each kind; a motion without one gives -1.
    /// </summary>
    [Theory]
    [InlineData(global::Crew.MOTION_WALK, 5, 2)]
    [InlineData(global::Crew.MOTION_CASKET_OPEN, 20, 9)]
    [InlineData(global::Crew.MOTION_FLAG_ON, 28, 11)]
    [InlineData(global::Crew.MOTION_JOY_JUMP, 26, 12)]
    [InlineData(4, -1, -1)]
    public void MotionsMapToEachKindsAnimations(int motion, int human, int monster)
    {
        Assert.Equal(human, new Character().GetMotionToSeb(motion));
        Assert.Equal(monster, new Monster().GetMotionToSeb(motion));
    }
}
