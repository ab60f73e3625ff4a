/*
 * Checks the rules behind a blow one by one: HitCheck, CriticalCheck, GetDamage and
 * GetShieldGuartRatio, each called on fighters built by Fighter with only the values that matter.
 * Each call uses up random draws, so the generator is set again before it, by a seed or by
 * NoCritical and Critical, and a call must follow its own setup directly. Damage starts as 60 % of
 * the attack less half the defence; line, aura, skill and element then change it, and a random
 * minimum holds it up from below.
 */
using Xunit;
using Tidewake.Tests.Game.World.Crew;

namespace Tidewake.Tests.Game.Battle;

public sealed class CombatRuleTests : BattleFixture
{
    TestFighter Fighter(int group, Crew crew, int attack = 0, int defence = 0, int speed = 100, int wise = 0) =>
        new TestFighter(group, crew).With(1000, attack, defence, speed, wise);

    /// <summary>The hit chance against the shared generator: for each seed the blow lands exactly when the first draw is
    /// at most the chance.</summary>
    static void AssertHitChance(FighterBase attacker, FighterBase target, int chance)
    {
        int hits = 0;
        for (int seed = 0; seed < 300; seed++)
        {
            // The roll is known beforehand, so each seed has one right answer; a roll equal to the
            // chance still hits.
            bool expected = FirstRoll(seed) <= chance;
            Assert.Equal(expected, attacker.HitCheck(target));
            if (expected) hits++;
        }
        // Both outcomes must occur, or the comparison would prove little: a chance of 95 leaves
        // about 15 misses in 300.
        Assert.InRange(hits, 1, 299);
    }

    /// <summary>
    /// The chance is the attacker's speed as a percentage of the target's, kept between a floor
    /// that rises with size and a ceiling of 95. In the aura row the target's 10 counts as 15, and
    /// 14 × 100 / 15 gives 93; without aura, 140 is cut to 95.
    /// </summary>
    [Theory]
    [InlineData(100, 100, EnemyModel.SIZE_L, false, 95)] // equal speeds: 96 of 101 whatever the size
    [InlineData(1, 1000, EnemyModel.SIZE_S, false, 50)] // clamped up to 50
    [InlineData(1, 1000, EnemyModel.SIZE_M, false, 55)]
    [InlineData(1, 1000, EnemyModel.SIZE_L, false, 60)]
    [InlineData(14, 10, EnemyModel.SIZE_S, true, 93)] // a target in aura counts 15 against 14
    [InlineData(14, 10, EnemyModel.SIZE_S, false, 95)]
    public void HitChanceFollowsTheSpeedsTheAuraAndTheSize(int attackerSpeed, int targetSpeed, int size, bool aura, int chance)
    {
        var attacker = Fighter(0, Person(), speed: attackerSpeed);
        var target = Fighter(1, Beast(size), speed: targetSpeed);
        if (aura) target.auraTime_ = 5;
        AssertHitChance(attacker, target, chance);
    }

    [Fact]
    public void CriticalChanceAddsTheItemsAndTheAxe()
    {
        state_.equipList_[EQUIP_AXE].critical_ = 7;
        state_.equipList_[EQUIP_HELMET].critical_ = 3;
        var axeman = Fighter(0, Person([EQUIP_AXE, EQUIP_HELMET]));
        var plain = Fighter(0, Person());
        int crits = 0;
        for (int seed = 0; seed < 300; seed++)
        {
            AppData.Randomize(seed);
            int r = AppData.Random(101);
            // Seeding again makes CriticalCheck draw the very number just read into r. The
            // axeman's limit of 70 is the base 10, the axe's 7, the helmet's 3 and 50 for wielding
            // an axe.
            AppData.Randomize(seed);
            Assert.Equal(r <= 10 + 7 + 3 + 50, axeman.CriticalCheck());
            AppData.Randomize(seed);
            Assert.Equal(r <= 10, plain.CriticalCheck());
            plain.auraTime_ = 1;
            AppData.Randomize(seed);
            Assert.Equal(r <= 30, plain.CriticalCheck());
            // The same fighter serves the next seed, whose first check expects no aura.
            plain.auraTime_ = 0;
            if (r <= 70) crits++;
        }
        Assert.InRange(crits, 100, 299);
    }

    [Theory]
    // attack, defence, gunLine, attackLine, isDiv → damage (no critical; large enough that the random minimum stays under it)
    [InlineData(1000, 0, -1, 0, false, 600)]
    [InlineData(1000, 0, -1, 0, true, 300)]
    [InlineData(1000, 0, -1, 1, false, 150)]
    [InlineData(1000, 0, -1, 2, false, 75)]
    [InlineData(1000, 0, 0, 0, true, 600)]
    [InlineData(1000, 0, 1, 0, false, 150)]
    [InlineData(1000, 0, 2, 0, false, 75)]
    [InlineData(1000, 400, -1, 0, false, 480)]
    [InlineData(1009, 2000, -1, 0, false, 5)] // (9 × 60) / 100
    public void DamageSubtractsHalfTheDefenceAndDividesByLine(int attack, int defence, int gunLine, int attackLine, bool isDiv, int damage)
    {
        var attacker = Fighter(0, Person());
        var target = Fighter(1, Person(), defence: defence);
        for (int seed = 0; seed < 20; seed++)
        {
            Lib.random.SetSeed(seed);
            NoCritical();
            int[] info = attacker.GetDamage(target, attack, gunLine, attackLine, isDiv);
            // The random minimum runs from 2 to 6, so a computed 5 can come out as 5 or 6, while
            // the larger damages must match exactly.
            if (damage > 6) Assert.Equal(damage, info[0]);
            else Assert.InRange(info[0], damage, 6);
            Assert.Equal(1, info[1]);
        }
    }

    [Fact]
    public void ASmallBlowDealsFourToSixBeforeTheDivisorAndTheMinimumAfterIt()
    {
        var attacker = Fighter(0, Person());
        var target = Fighter(1, Person(), defence: 2000);
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 200; seed++)
        {
            Lib.random.SetSeed(seed);
            NoCritical();
            // 1008 − 1000 = 8: 480 is below 500, so 4 to 6, and a back-row shot divides that to 1, under the minimum.
            int shot = attacker.GetDamage(target, 1008, 1, -1, false)[0];
            // Collected over the seeds to show that the minimum reaches both ends of its range,
            // not merely that it stays inside it.
            seen.Add(shot);
            Assert.InRange(shot, 2, 6);
            Assert.InRange(attacker.GetDamage(target, 1008, -1, -1, false)[0], 4, 6);
        }
        Assert.Equal([2, 3, 4, 5, 6], seen.Order());
    }

    [Fact]
    public void ACriticalHitDealsHalfAgainAndReportsZero()
    {
        var attacker = Fighter(0, Person());
        var target = Fighter(1, Person());
        Critical();
        int[] info = attacker.GetDamage(target, 1000, -1, -1, false);
        // The ordinary 600 becomes 900; the second entry is 0 for a critical and 1 otherwise.
        Assert.Equal([900, 0], info);
    }

    /// <summary>
    /// The defence changes before the 60 % is taken: 800 counts as 100, leaving 900 and so 540,
    /// while 100 counts as 200, leaving 800 and so 480. An attacker's aura works on the finished
    /// 600, giving 900 or 300.
    /// </summary>
    [Theory]
    [InlineData(Job.EX_ROBOT, true, 1000, 800, 540)] // the target in aura keeps only an eighth of its defence
    [InlineData(Job.EX_BOY, true, 1000, 100, 480)] // … or four times half of it
    [InlineData(Job.EX_ROBOT, false, 1000, 0, 900)] // the attacker in aura strikes half again
    [InlineData(Job.EX_BOY, false, 1000, 0, 300)] // … or half
    public void AuraExtraSkillsChangeDefenceOrDamage(int skill, bool targetInAura, int attack, int defence, int damage)
    {
        var attacker = Fighter(0, Person(null, targetInAura ? [] : [skill]));
        var target = Fighter(1, Person(null, targetInAura ? [skill] : []), defence: defence);
        if (targetInAura) target.auraTime_ = 10;
        else attacker.auraTime_ = 10;
        NoCritical();
        Assert.Equal(damage, attacker.GetDamage(target, attack, -1, -1, false)[0]);
    }

    [Fact]
    public void PersonsBreakMonstersByTheirSkills()
    {
        var hunter = Fighter(0, Person(null, Job.EX_ADMIRAL));
        var monster = Fighter(1, Beast());
        NoCritical(30);
        // The admiral skill adds a quarter to the ordinary 600.
        Assert.Equal(750, hunter.GetDamage(monster, 1000, -1, -1, false)[0]);

        Character warrior = Person([EQUIP_AXE], Job.EX_HELL_WARRIOR);
        var breaker = Fighter(0, warrior);
        int spMax = warrior.GetParam(1);
        // The break costs a tenth of the maximum SP, but 10 when that maximum is below 100. Giving
        // the warrior exactly this much pays for one doubled blow, and the next falls back to 600.
        int cost = spMax > 99 ? spMax / 10 : 10;
        warrior.battleSP_ = cost;
        NoCritical(80);
        Assert.Equal(1200, breaker.GetDamage(monster, 1000, -1, -1, false)[0]);
        Assert.Equal(0, warrior.battleSP_);
        NoCritical(80);
        Assert.Equal(600, breaker.GetDamage(monster, 1000, -1, -1, false)[0]);
        // Against a person the break does not apply.
        warrior.battleSP_ = cost;
        NoCritical(80);
        Assert.Equal(600, breaker.GetDamage(Fighter(1, Person()), 1000, -1, -1, false)[0]);
        // A blow that cannot break must not spend the SP either.
        Assert.Equal(cost, warrior.battleSP_);
    }

    [Fact]
    public void WeaknessDoublesAfterTheNightmareFloorAndResistanceHalves()
    {
        var fire = Fighter(1, Beast(0));
        var green = Fighter(1, Beast(1));
        var water = Fighter(1, Beast(2));
        NoCritical();
        Assert.Equal(1200, fire.GetDamage(green, 1000, -1, -1, false)[0]);
        NoCritical();
        Assert.Equal(300, fire.GetDamage(water, 1000, -1, -1, false)[0]);
        player_.EventFlagOn(global::Player.FLAG_NIGHTMARE_MODE);
        // With an attack of 0 the damage rests on the nightmare floor, which is 1000 for this wise
        // value. Doubling for weakness comes afterwards and gives 2000; in the other order the
        // floor would not be doubled.
        var wise = Fighter(1, Beast(0), wise: 4000);
        NoCritical();
        Assert.Equal(2000, wise.GetDamage(green, 0, -1, -1, false)[0]);
    }

    [Fact]
    public void AMonsterFasterThanItsTargetHitsHarderAtTheLeast()
    {
        // The attack is 0, so the result comes wholly from the minimum that the speed lead of 2000
        // raises.
        var fast = Fighter(1, Beast(0), speed: 2000);
        var slow = Fighter(0, Person(), speed: 0);
        for (int seed = 0; seed < 50; seed++)
        {
            Lib.random.SetSeed(seed);
            NoCritical();
            // A lead of 1000 or more counts 1498, over 3 × weight 0 + 3: 499, scaled by 80 to 120 %.
            Assert.InRange(fast.GetDamage(slow, 0, -1, -1, false)[0], 399, 598);
        }
    }

    [Fact]
    public void TheShieldGuardChanceAddsTheGuardUpSkill()
    {
        EquipData shield = state_.equipList_[EQUIP_SHIELD];
        shield.shieldCutMin_ = 15;
        shield.shieldCutMax_ = 40;
        state_.skillList_ = [CrewRows.MakeSkill(0, Skill.TYPE_GUARD_UP, value: 7)];
        var attacker = Fighter(0, Person());
        Character guard = Person([EQUIP_SHIELD]);
        // The chance comes from the lower cut value, 15, not from the upper one or a draw between
        // them.
        Assert.Equal(15, attacker.GetShieldGuartRatio(Fighter(1, guard)));
        // The entry refers to skill 0 in the list above, whose value 7 lifts the chance from 15 to
        // 22.
        guard.skill_.AddElement(new[] { 0 });
        Assert.Equal(22, attacker.GetShieldGuartRatio(Fighter(1, guard)));
        Assert.Equal(0, attacker.GetShieldGuartRatio(Fighter(1, Person())));
        // A monster carries no shield, so it gets 0 just as the unequipped person does.
        Assert.Equal(0, attacker.GetShieldGuartRatio(Fighter(1, Beast())));
    }
}
