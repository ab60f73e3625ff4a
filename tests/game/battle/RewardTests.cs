/*
 * Checks the rewards computed from a beaten fighter. TestFighter's first argument is the side:
 * with 1 the fighter yields captures and drops, with 0 it yields neither. Random results are made
 * repeatable by seeding Lib.random, so FirstRoll must run directly before each drop call whose
 * roll it predicts.
 */
using Tidewake.Tests.Game.World.Crew;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>What a defeated fighter is worth: stamina experience, capture chance, drops and the element level.</summary>
public sealed class RewardTests : BattleFixture
{
    /// <summary>
    /// The level counts 0.6 each and the racial level, plus two, 0.3 each; the fraction is cut off,
    /// so 4.6 gives 4. The cap is the larger of 5000 and 400 × rank: rank 5 gives 2000 and leaves
    /// 5000, rank 20 gives 8000.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 0, 1, 4)] // 10 × 0.6 × 0.6 + 1 = 4.6
    [InlineData(10, 5, 2, 1, 37)] // 10 × 3 × ((2 + 2) × 0.3) + 1
    [InlineData(100000, 99, 3, 5, 5000)] // capped at 5000 while 400 × rank is smaller
    [InlineData(100000, 99, 3, 20, 8000)]
    public void StaminaExperienceGrowsWithLevelAndRacialLevelUpToTheCap(int exp, int lv, int racial, int rank, int expected)
    {
        Monster m = Beast(0);
        m.GetModel().getExp_ = exp;
        m.lv_ = lv;
        m.racialLv_ = racial;
        player_.stamina_[global::Player.STAMINA_RANK] = rank;
        var f = new TestFighter(1, m);
        Assert.Equal(expected, f.GetStaminaExp());
        // This is the model's plain figure, without level, racial level or cap.
        Assert.Equal(exp, f.GetDefExp());
    }

    [Fact]
    public void OnlyTheFirstCrewThatCanPayTheCaptureSkillPaysAndAddsTwenty()
    {
        state_.skillList_ = [CrewRows.MakeSkill(0, Skill.TYPE_CAPTURE, useSP: 10)];
        Character poor = Person(), first = Person(), second = Person();
        foreach (Character c in new[] { poor, first, second }) c.skill_.AddElement(new[] { 0 });
        int cost = state_.skillList_[0].GetUseSP(first);
        // One point short of the cost, so this member is passed over and keeps the SP.
        poor.battleSP_ = cost - 1;
        var crews = new Vector();
        crews.AddElement(poor);
        crews.AddElement(first);
        crews.AddElement(second);
        int firstSp = first.battleSP_, secondSp = second.battleSP_;
        state_.charList_[0].captureRatio_ = 7;
        var enemy = new TestFighter(1, Person());
        // The person's own 7 plus 20 for the skill. Asking for the ratio spends the SP, so each
        // call has a cost.
        Assert.Equal(27, FighterBase.GetCaptureRatio(crews, enemy));
        Assert.Equal((cost - 1, firstSp - cost, secondSp), (poor.battleSP_, first.battleSP_, second.battleSP_));

        var monster = new TestFighter(1, Beast());
        Assert.Equal(20, FighterBase.GetCaptureRatio(crews, monster));
        Assert.Equal(0, FighterBase.GetCaptureRatio(new Vector(), monster));
        monster.isLeader_ = 0;
        // With isLeader_ at 0 the ratio is 120 even though no crew is there to use the skill.
        Assert.Equal(120, FighterBase.GetCaptureRatio(new Vector(), monster));
        Assert.Equal(0, FighterBase.GetCaptureRatio(crews, new TestFighter(0, Beast())));
    }

    [Fact]
    public void DropRowsAreTriedInOrderAndAFishermanRaisesEveryChance()
    {
        Monster m = Beast(0);
        m.GetModel().dropItem_ = [[30, 11], [100, 22]];
        var enemy = new TestFighter(1, m);
        for (int seed = 0; seed < 200; seed++)
        {
            int roll = FirstRoll(seed);
            Assert.Equal(roll <= 30 ? 11 : 22, enemy.GetDropItemID(1));
            // Seeds again so that the second call meets the same roll; the argument 0 doubles the
            // first row's chance from 30 to 60.
            FirstRoll(seed);
            Assert.Equal(roll <= 60 ? 11 : 22, enemy.GetDropItemID(0));
        }
        m.GetModel().dropItem_ = [[0, 5]];
        // The comparison includes its limit, so a chance of 0 still hits on a roll of 0. When no
        // row hits, the result is -1.
        Assert.Equal(FirstRoll(3) == 0 ? 5 : -1, enemy.GetDropItemID(1));
        m.GetModel().dropItem_ = [];
        Assert.Equal(-1, enemy.GetDropItemID(1));
        Assert.Equal(-1, new TestFighter(0, Beast()).GetDropItemID(0));
    }

    [Fact]
    public void TheElementLevelFollowsTheRankOfTheLevelWithinTheElementsLevels()
    {
        int lv = 1;
        while (CourseData.GetRank(lv) != 23) lv++;
        var f = new TestFighter(1, Beast());
        var seen = new HashSet<int>();
        // Sixty seeds are enough to show all three levels of the random spread.
        for (int seed = 0; seed < 60; seed++)
        {
            Lib.random.SetSeed(seed);
            f.SetDropAnalyzeItemLv(lv);
            seen.Add(f.dropAnalyzeItemLv_);
        }
        Assert.Equal([4, 5, 6], seen.Order());
        // With three levels left the result stops at the last index, 2, where it was 4 to 6
        // before.
        state_.itemElementList_[0].items_ = new int[3][][];
        f.SetDropAnalyzeItemLv(lv);
        Assert.Equal(2, f.dropAnalyzeItemLv_);
        f.SetDropAnalyzeItemLv(1);
        Assert.InRange(f.dropAnalyzeItemLv_, 0, 1);
    }
}
