/*
 * Checks what one call of ColDamage does to the victim and to the attacker. Each test builds
 * fighters, seeds the random generators, strikes, and reads HP, SP, gauges, effect_ entries and
 * script_ commands of either side. LowRolls prepares the shared generator so that a busy victim is
 * hit, and NoCritical prepares the second one so that the critical check fails. Both reach only as
 * far as the next draws, so they are called again where a later blow depends on them.
 */
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>One blow on one victim: the order of miss, counter, reflect and guard, the hit, the attacker's extra skills,
/// defeat and stun.</summary>
public sealed class BlowTests : BattleFixture
{
    // Every test starts from the same draws, whichever tests ran before it.
    public BlowTests() => LowRolls();

    /// <summary>
    /// Every fighter gets the same fixed values, which is why a power of 500 comes out as 300
    /// damage in the tests below. Only the speed varies, and it feeds the chance to miss.
    /// </summary>
    TestFighter Fighter(int group, Crew crew, int speed = 100) => new TestFighter(group, crew).With(1000, 500, 0, speed);

    /// <summary>A shield that always guards, with an effect of the given kind and value.</summary>
    void SureShield(int effectType, int value)
    {
        // This changes the entry in the equipment table, and a person holds only its id, so the
        // values reach every holder in the test. Equal minimum and maximum leave a single possible
        // value.
        EquipData shield = state_.equipList_[EQUIP_SHIELD];
        shield.shieldCutMin_ = shield.shieldCutMax_ = 200;
        shield.shieldEffectType_ = effectType;
        shield.shieldEffectMin_ = shield.shieldEffectMax_ = value;
    }

    // A busy victim can be missed by the hit roll: seed the shared generator so that its next draws are low, and
    // the blow lands whatever the tests before it drew.
    static void LowRolls()
    {
        // The search uses up draws itself, so the seed found is set again before returning;
        // otherwise the low draws would already be gone. Only the next two draws are sure to be 10
        // or less. Critical rolls come from the other generator, so LowRolls and NoCritical do not
        // disturb each other.
        for (int seed = 1; ; seed++)
        {
            Lib.random.SetSeed(seed);
            if (Lib.Random(101) > 10 || Lib.Random(101) > 10) continue;
            Lib.random.SetSeed(seed);
            return;
        }
    }

    static int[] Commands(FighterBase f) => Enumerable.Range(0, f.script_.Size()).Select(i => f.script_.ElementAt(i)[0]).ToArray();

    [Fact]
    public void ABusyTargetCanBeMissedButAnIdleOrStunnedOneIsAlwaysStruck()
    {
        int misses = 0;
        for (int seed = 0; seed < 200; seed++)
        {
            // This replaces the low draws of the constructor so that the hit roll varies, while
            // the fixed seeds keep it repeatable. About 100 of the 200 blows at the busy target
            // should miss.
            Lib.random.SetSeed(seed);
            var attacker = Fighter(0, Person(), speed: 1);
            var busy = Fighter(1, Beast(), speed: 1000).Busy();
            var idle = Fighter(1, Beast(), speed: 1000);
            var stunned = Fighter(1, Beast(), speed: 1000);
            stunned.InsertCommandStan(10);
            foreach (TestFighter target in new[] { busy, idle, stunned })
            {
                int hp = target.crew_.battleHP_;
                attacker.ColDamage(target, 500, AppData.RESEFFECT_SEB_HIT, 1, false, -1, -1, -1);
                // Slot 5 of the label holds its kind. The fighters are new in each round, so a
                // label from an earlier blow cannot be mistaken for this one.
                bool missed = target.Effect(FighterBase.EFFECT_HIT_INFO) is { } label && label[5] == FighterBase.HIT_INFO_MISS;
                Assert.Equal(missed, target.crew_.battleHP_ == hp);
                if (target != busy) Assert.False(missed);
                else if (missed) misses++;
            }
        }
        // The chance against a target a thousand times faster is clamped to 50.
        Assert.InRange(misses, 70, 130);
    }

    [Fact]
    public void AHitShowsItselfDealsTheDamageAndFillsBothGauges()
    {
        var attacker = Fighter(0, Person([EQUIP_SWORD]));
        var target = Fighter(1, Beast(0));
        int hp = target.crew_.battleHP_;
        NoCritical();
        attacker.ColDamage(target, 500, AppData.RESEFFECT_SEB_HIT, 2, false, -1, -1, -1);
        Assert.Equal(hp - 300, target.crew_.battleHP_);
        // The shock grows with the strength argument: 18 for 2 here, 12 for 1 in the guard test
        // below.
        Assert.Equal(18, target.damageShock_);
        Assert.Equal(0, target.flashFlag_);
        Assert.Equal(1, target.flashTime_);
        Assert.Equal([FighterBase.EFFECT_DAMAGE, FighterBase.EFFECT_HIT_INFO_DAMAGE_NUM], target.effect_.List.Cast<int[]>().Select(r => r[0]));
        int[] spark = target.Effect(FighterBase.EFFECT_DAMAGE)!;
        Assert.Equal(AppData.RESEFFECT_SEB_HIT, spark[3]);
        Assert.Equal(EquipData.TYPE_SWORD, spark[8]);
        Assert.Equal([FighterBase.EFFECT_HIT_INFO_DAMAGE_NUM, 300, 0, 3, AppData.RESCOM_SEB_NUM_BLUE, 0], target.Effect(FighterBase.EFFECT_HIT_INFO_DAMAGE_NUM)!);
        Assert.Equal(15, target.crew_.battleAura_);
        Assert.Equal(5, attacker.crew_.battleAura_);
    }

    [Fact]
    public void AGuardStillShakesTheTargetAndAGladiatorCountersWithTheCriticalLook()
    {
        SureShield(-1, 0);
        var attacker = Fighter(1, Beast(0));
        Character gladiator = Person([EQUIP_SHIELD], Job.EX_GALDIATOR);
        // 25 SP pay for one counter at 20 and leave 5.
        gladiator.battleSP_ = 25;
        var target = Fighter(0, gladiator).Busy();
        int hp = gladiator.battleHP_;
        int attackerHp = attacker.crew_.battleHP_;
        NoCritical();
        attacker.ColDamage(target, 500, AppData.RESEFFECT_SEB_HIT, 1, false, -1, -1, -1);
        Assert.Equal(hp, gladiator.battleHP_);
        Assert.Equal(12, target.damageShock_);
        Assert.Equal(TestFighter.SCR_GUARD, target.GetFirstScriptID());
        Assert.Equal(FighterBase.HIT_INFO_GUARD, target.Effect(FighterBase.EFFECT_HIT_INFO)![5]);
        Assert.Equal(5, gladiator.battleSP_);
        Assert.True(attacker.crew_.battleHP_ < attackerHp);
        Assert.Equal(12, attacker.damageShock_);
        int[] counter = attacker.Effect(FighterBase.EFFECT_HIT_INFO_DAMAGE_NUM)!;
        Assert.Equal(attackerHp - attacker.crew_.battleHP_, counter[1]);
        // The critical check was seeded to fail, so these digits come from the counter and not
        // from a lucky roll.
        Assert.Equal(AppData.RESCOM_SEB_NUM_3_0, counter[4]);
    }

    [Fact]
    public void AReflectingShieldSendsAShareBackAsAnOrdinaryHit()
    {
        SureShield(EquipData.SHIELD_TYPE_REFLECT, 50);
        var attacker = Fighter(1, Beast(0));
        var target = Fighter(0, Person([EQUIP_SHIELD]));
        int attackerHp = attacker.crew_.battleHP_;
        NoCritical();
        attacker.ColDamage(target, 500, AppData.RESEFFECT_SEB_HIT, 1, false, -1, -1, -1);
        // 300 × 50 = 15000, so 150 come back, with no defence or shield on the way.
        Assert.Equal(attackerHp - 150, attacker.crew_.battleHP_);
        // The share is taken from the 300 the blow would have dealt, not from its power of 500.
        // The guard still takes place, so the target gets both the label and the guard command.
        Assert.Equal(AppData.RESCOM_SEB_NUM_RED, attacker.Effect(FighterBase.EFFECT_HIT_INFO_DAMAGE_NUM)![4]);
        Assert.Equal(FighterBase.HIT_INFO_REFLECT, target.Effect(FighterBase.EFFECT_HIT_INFO)![5]);
        Assert.Equal(TestFighter.SCR_GUARD, target.GetFirstScriptID());
    }

    [Fact]
    public void ALongRangeShieldCutsOnlyBlowsFromAfar()
    {
        EquipData shield = state_.equipList_[EQUIP_SHIELD];
        shield.shieldEffectType_ = EquipData.SHIELD_TYPE_CUT_LONG;
        shield.shieldEffectMin_ = shield.shieldEffectMax_ = 50;
        var target = Fighter(0, Person([EQUIP_SHIELD]));
        // Strikes once and returns the HP lost, then restores them so that each case starts alike.
        // The target is idle and cannot be missed, so no low rolls are needed.
        int Dealt(TestFighter attacker, int gunLine)
        {
            int hp = target.crew_.battleHP_;
            NoCritical();
            attacker.ColDamage(target, 500, -1, 0, false, gunLine, -1, -1);
            int d = hp - target.crew_.battleHP_;
            target.crew_.battleHP_ = hp;
            return d;
        }
        Assert.Equal(150, Dealt(Fighter(1, Person([EQUIP_GUN])), -1));
        Assert.Equal(300, Dealt(Fighter(1, Person([EQUIP_SWORD])), 0));
        Assert.Equal(300, Dealt(Fighter(1, Beast(0)), -1));
        // A monster at the front comes from afar only when its blow is a shot at a line.
        Assert.Equal(150, Dealt(Fighter(1, Beast(0)), 0));
        var backMonster = Fighter(1, Beast(0));
        backMonster.line_ = 1;
        Assert.Equal(150, Dealt(backMonster, -1));
    }

    [Theory]
    [InlineData(-1, -1, 5)]
    [InlineData(1, -1, 3)]
    [InlineData(-1, 2, 1)]
    [InlineData(-1, 3, 0)]
    public void ADancerDrainsLessSpFromFurtherLines(int gunLine, int allAttack, int drained)
    {
        var attacker = Fighter(0, Person(null, Job.EX_DANCER));
        attacker.crew_.battleSP_ = 0;
        var target = Fighter(1, Beast(0));
        int sp = target.crew_.battleSP_;
        NoCritical();
        attacker.ColDamage(target, 500, -1, 0, false, gunLine, -1, allAttack);
        Assert.Equal(sp - drained, target.crew_.battleSP_);
        Assert.Equal(drained, attacker.crew_.battleSP_);
    }

    [Fact]
    public void TheOtherAttackerSkillsDrainHpCutAuraAndBreakSp()
    {
        var target = Fighter(1, Beast(0));
        var viking = Fighter(0, Person(null, Job.EX_VIKINGS));
        // HP of 1 leave room for the healing, a twentieth of the damage: 300 / 20 = 15.
        viking.crew_.battleHP_ = 1;
        NoCritical();
        viking.ColDamage(target, 500, -1, 0, false, -1, -1, -1);
        Assert.Equal(1 + 300 / 20, viking.crew_.battleHP_);

        var spearman = Fighter(0, Person([EQUIP_HEAVY_SPEAR], Job.EX_SPEAR_MAN));
        // In aura the target gains nothing from being hit, so the gauge of 20 shows the cut alone.
        target.auraTime_ = 100;
        target.crew_.battleAura_ = 20;
        NoCritical();
        spearman.ColDamage(target, 500, -1, 0, false, -1, -1, -1);
        Assert.Equal(100 - 25, target.auraTime_);
        Assert.Equal(0, target.crew_.battleAura_);

        var scholar = Fighter(0, Person([EQUIP_HEAVY_SWORD], Job.EX_SCHOLAR));
        scholar.crew_.battleSP_ = 11;
        target.crew_.battleSP_ = 50;
        int spMax = target.GetParam(1);
        NoCritical();
        scholar.ColDamage(target, 500, -1, 0, false, -1, -1, -1);
        Assert.Equal(1, scholar.crew_.battleSP_);
        // The scholar pays 10 SP to break a tenth of the target's maximum, or 5 when that is below
        // 50. A maximum of 120 would lose 12 and leave 38 of the 50.
        int loss = spMax < 50 ? 5 : spMax / 10;
        Assert.Equal(Math.Max(0, 50 - loss), target.crew_.battleSP_);
        Assert.Equal(loss, target.Effect(FighterBase.EFFECT_SUB_SP)![4]);
    }

    /// <summary>
    /// The expected knowledge fits a hundredth of the stamina worth with a floor of 50: 12000 gives
    /// 120, while 150 would give only 1 and is raised.
    /// </summary>
    [Theory]
    [InlineData(150, 50)]
    [InlineData(12000, 120)]
    public void AKillBeginsTheDeathCountsTheEnemyAndTeachesThePlayersSide(int staminaWorth, int knowledge)
    {
        var attacker = Fighter(0, Person(null, Job.EX_FISHERMAN));
        attacker.capture_ = 33;
        Monster m = Beast(0);
        var target = Fighter(1, m);
        // The stun is queued to show that death clears what was waiting: only the death command is
        // left.
        target.InsertCommandStan(5);
        // Worth e × (lv × 0.6) × (2 × 0.3) + 1 stamina experience at level 1 and racial level 0.
        m.GetModel().getExp_ = (int)((staminaWorth - 1) / 0.36f) + 1;
        player_.stamina_[global::Player.STAMINA_RANK] = 100;
        // Checks the setup, as solving for getExp_ rounds. For 150, 149 / 0.36 is cut to 413, plus
        // 1 is 414, and 414 × 0.36 + 1 is 150.04.
        Assert.InRange(new TestFighter(1, m).GetStaminaExp() - staminaWorth, 0, 1);
        m.battleHP_ = 1;
        NoCritical();
        attacker.ColDamage(target, 500, -1, 0, false, -1, -1, -1);
        Assert.Equal([TestFighter.SCR_IS_DEAD], Commands(target));
        // Slot 1 carries the fisherman's capture_ and slot 2 is 0; a plain killer leaves 0 and 1
        // there.
        Assert.Equal([TestFighter.SCR_IS_DEAD, 33, 0], target.GetFirstScript());
        Assert.Equal(1, player_.enemyDownAllNum_);
        Assert.Equal(1, m.GetModel().downNum_);
        Assert.Equal([knowledge], attacker.knowledge_);
    }

    [Fact]
    public void AFighterAlreadyBeatenTakesNoFurtherBlow()
    {
        var attacker = Fighter(0, Person());
        Monster m = Beast(0);
        var target = Fighter(1, m);
        m.battleHP_ = 1;
        NoCritical();
        attacker.ColDamage(target, 500, AppData.RESEFFECT_SEB_HIT, 0, false, -1, -1, -1);
        // Taken after the fatal blow. Further blows and cannon hits must add no effect, command,
        // kill or knowledge, or one defeat would count twice.
        int effects = target.effect_.Size();
        attacker.ColDamage(target, 500, AppData.RESEFFECT_SEB_HIT, 0, false, -1, -1, -1);
        attacker.CannonDamage(target, new Cannon { effect_ = Cannon.EFFECT_NORMAL, state_ = [[10, 10, 1], [0, 0, 1], [3, 3, 1]] }, 0);
        Assert.Equal(1, player_.enemyDownAllNum_);
        Assert.Equal(1, target.script_.Size());
        Assert.Equal(effects, target.effect_.Size());
        Assert.Single(attacker.knowledge_);
    }

    [Fact]
    public void AnEnemyKillTeachesNobodyAndAPlainKillerGivesTheOrdinaryDropFlag()
    {
        var attacker = Fighter(1, Beast(0));
        var target = Fighter(0, Person());
        target.crew_.battleHP_ = 1;
        NoCritical();
        attacker.ColDamage(target, 500, -1, 0, false, -1, -1, -1);
        Assert.Equal([TestFighter.SCR_IS_DEAD, 0, 1], target.GetFirstScript());
        Assert.Empty(attacker.knowledge_);
        Assert.Equal(0, player_.enemyDownAllNum_);
    }

    [Fact]
    public void ABowStunsOutrightUnlessTheShieldResistsStunThenTheGaugeFills()
    {
        var archer = Fighter(0, Person([EQUIP_BOW]));
        var target = Fighter(1, Person()).Busy();
        NoCritical();
        // The target is busy and could be missed, so the low draws are set right before the blow,
        // after both fighters are built.
        LowRolls();
        archer.ColDamage(target, 100, -1, 2, false, -1, 2, -1);
        Assert.Equal([TestFighter.SCR_STAN, 60], target.GetFirstScript());
        Assert.NotNull(target.Effect(FighterBase.EFFECT_NORMAL));

        EquipData shield = state_.equipList_[EQUIP_SHIELD];
        shield.shieldEffectType_ = EquipData.SHIELD_TYPE_STAN;
        shield.shieldEffectMin_ = shield.shieldEffectMax_ = 50;
        var guarded = Fighter(1, Person([EQUIP_SHIELD])).Busy();
        var heavy = Fighter(0, Person([EQUIP_HEAVY_SWORD]));
        NoCritical();
        LowRolls();
        heavy.ColDamage(guarded, 100, -1, 2, false, -1, 2, -1);
        // A heavy weapon's stun attack is 80; the shield keeps half of it.
        Assert.Equal(40, guarded.stumble_);
        Assert.Equal(TestFighter.SCR_BUSY, guarded.GetFirstScriptID());
    }

    [Fact]
    public void TheStunGaugeFillsFasterInAuraAndStunsAtAHundred()
    {
        var attacker = Fighter(0, Person([EQUIP_HEAVY_SWORD]));
        var target = Fighter(1, Person()).Busy();
        NoCritical();
        attacker.ColDamage(target, 100, -1, 2, false, -1, -1, -1);
        Assert.Equal(80, target.stumble_);
        attacker.auraTime_ = 50;
        NoCritical();
        attacker.ColDamage(target, 100, -1, 2, false, -1, -1, -1);
        // The second blow takes the gauge from 80 past 100: the stun command is set and the gauge
        // returns to 0, keeping no excess.
        Assert.Equal(0, target.stumble_);
        Assert.Equal(TestFighter.SCR_STAN, target.GetFirstScriptID());
        // A stunned target is no longer busy: the next blow adds nothing.
        NoCritical();
        attacker.ColDamage(target, 100, -1, 2, false, -1, -1, -1);
        Assert.Equal(0, target.stumble_);
    }

    [Fact]
    public void ANightmareMonsterTakesTwoPerBlowAndAClownStunsTheAttackerBack()
    {
        Monster nightmare = Beast(2);
        nightmare.nightmareFlag_ = 0;
        var boss = Fighter(1, nightmare).Busy();
        var attacker = Fighter(0, Person([EQUIP_HEAVY_SWORD]));
        int landed = 0;
        // The busy boss can be missed, so only blows that cost HP are counted. At 2 a blow, the
        // 50th reaches 100 and stuns; the limit of 100 stops the loop if blows land but no stun
        // comes.
        while (boss.GetFirstScriptID() != TestFighter.SCR_STAN && landed < 100)
        {
            int hp = nightmare.battleHP_;
            NoCritical();
            attacker.ColDamage(boss, 100, -1, 2, false, -1, -1, -1);
            if (nightmare.battleHP_ < hp) landed++;
            if (boss.GetFirstScriptID() != TestFighter.SCR_STAN) Assert.Equal(2 * landed, boss.stumble_);
        }
        Assert.Equal(50, landed);
        Assert.Equal(0, boss.stumble_);

        Character clown = Person(null, Job.EX_PIERROT);
        var victim = Fighter(1, clown).Busy();
        int spMax = victim.GetParam(1);
        // The clown gets exactly the price of its trick, a quarter of its maximum SP or 5 when
        // that is below 20, so it ends at 0. A maximum of 200 would cost 50.
        int cost = spMax < 20 ? 5 : spMax / 4;
        clown.battleSP_ = cost;
        NoCritical();
        LowRolls();
        attacker.ColDamage(victim, 100, -1, 2, false, -1, -1, -1);
        Assert.Equal(0, clown.battleSP_);
        Assert.Equal([TestFighter.SCR_STAN, 30], attacker.GetFirstScript());
        Assert.Equal(0, victim.stumble_);
    }
}
