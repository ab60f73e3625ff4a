/*
 * Calls CannonDamage directly, with no ball in flight, and reads the outcome from the target's
 * effect rows, first script, stumble and HP. Gun and Gunner build the shooting side, and LastHit
 * decodes the newest damage row. An idle target is hit without fail, while one made Busy may
 * evade, so tests that need a hit on a busy target repeat the shot until one lands. Seeds are set
 * before the shot because the draws inside it depend on them.
 */
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A ship cannon's shot on a fighter: its damage from the target's HP, the through shots, the miss of a busy
/// target, the stun, the shields and the kill.</summary>
public sealed class CannonShotTests : BattleFixture
{
    /// <summary>
    /// Only the second row varies between tests; its first two entries are equal, so the ratio is
    /// fixed rather than drawn from a range.
    /// </summary>
    static Cannon Gun(int effect, int ratio) => new() { effect_ = effect, state_ = [[10, 10, 1], [ratio, ratio, 1], [3, 3, 1]] };

    TestFighter Gunner() => new TestFighter(0, Person()).With(1000, 0, 0, 100);

    /// <summary>The damage number and whether it looked critical, of the last hit on the target.</summary>
    static (int Damage, bool Critical) LastHit(TestFighter target)
    {
        // Takes the newest row because hits add up on a target; with no damage row at all, Last
        // throws.
        int[] number = target.effect_.List.Cast<int[]>().Last(r => r[0] == FighterBase.EFFECT_HIT_INFO_DAMAGE_NUM);
        return (number[1], number[4] is AppData.RESCOM_SEB_NUM_3_0 or AppData.RESCOM_SEB_NUM_3_1);
    }

    [Theory]
    [InlineData(Cannon.EFFECT_NORMAL, 0, 500, 0, 40)] // no ratio: raised to 40
    [InlineData(Cannon.EFFECT_NORMAL, 10, 1000, 0, 400)] // ratio 10: at least 400
    [InlineData(Cannon.EFFECT_NORMAL, 10, 30000, 0, 3000)]
    [InlineData(Cannon.EFFECT_THROUGH, 10, 30000, 2, 1000)] // a through shot on line 2 divides by 3 first
    [InlineData(Cannon.EFFECT_S_THROUGH, 10, 6000, 2, 400)] // … then the minimum of 40 per ratio point
    public void TheShotTakesAShareOfTheTargetsHp(int effect, int ratio, int hpMax, int line, int baseDamage)
    {
        for (int seed = 0; seed < 30; seed++)
        {
            Lib.random.SetSeed(seed);
            Monster m = Beast(0);
            m.param_[0][Monster.PARAM_MAX] = hpMax;
            Assert.Equal(hpMax, m.GetHPMax());
            // Current and maximum HP start equal, so the expected share is the same for both, and
            // the loss can be read off directly below.
            m.battleHP_ = hpMax;
            var target = new TestFighter(1, m);
            Gunner().CannonDamage(target, Gun(effect, ratio), line);
            (int damage, bool critical) = LastHit(target);
            // The hit scatters by 20 % either way and a critical adds half: a base of 400 gives
            // 320 to 480, or 480 to 720 when critical.
            int low = baseDamage * 80 / 100, high = baseDamage * 120 / 100;
            if (critical) (low, high) = (low * 150 / 100, high * 150 / 100);
            Assert.InRange(damage, low, high);
            Assert.Equal(hpMax - damage, m.battleHP_);
            // Shock and aura come out the same for each row and seed, so neither grows with the
            // damage.
            Assert.Equal(12, target.damageShock_);
            Assert.Equal(30, m.battleAura_);
        }
    }

    [Fact]
    public void AnIdleTargetIsAlwaysHitAndABusyOneSometimesEvades()
    {
        int misses = 0;
        for (int seed = 0; seed < 400; seed++)
        {
            Lib.random.SetSeed(seed);
            var idle = new TestFighter(1, Beast(0));
            var busy = new TestFighter(1, Beast(0)).Busy();
            Gunner().CannonDamage(idle, Gun(Cannon.EFFECT_NORMAL, 1), 0);
            Gunner().CannonDamage(busy, Gun(Cannon.EFFECT_NORMAL, 1), 0);
            Assert.Null(idle.Effect(FighterBase.EFFECT_HIT_INFO));
            if (busy.Effect(FighterBase.EFFECT_HIT_INFO) is { } label)
            {
                // A miss leaves only its label: no damage number may appear beside it.
                Assert.Equal(FighterBase.HIT_INFO_MISS, label[5]);
                Assert.Null(busy.Effect(FighterBase.EFFECT_HIT_INFO_DAMAGE_NUM));
                misses++;
            }
        }
        // 11 of 101 draws are above 89.
        Assert.InRange(misses, 20, 70);
    }

    [Fact]
    public void AStunShotStunsABusyTargetOnlyAndAShieldCutsTheStun()
    {
        TestFighter busy;
        int seed = 0;
        // Tries seeds until the shot lands, with a fresh target each time so that an evaded shot
        // leaves nothing behind for the checks.
        do
        {
            Lib.random.SetSeed(seed++);
            busy = new TestFighter(1, Beast(0)).Busy();
            Gunner().CannonDamage(busy, Gun(Cannon.EFFECT_STAN, 1), 0);
        }
        while (busy.Effect(FighterBase.EFFECT_HIT_INFO) != null);
        Assert.Equal([TestFighter.SCR_STAN, 20], busy.GetFirstScript());
        // The stumble is back at zero once the stun script has been set.
        Assert.Equal(0, busy.stumble_);
        Assert.Equal(AppData.RESEFFECT_SEB_PARALYSIS, busy.Effect(FighterBase.EFFECT_NORMAL)![1]);
        var idle = new TestFighter(1, Beast(0));
        Gunner().CannonDamage(idle, Gun(Cannon.EFFECT_STAN, 1), 0);
        Assert.Equal(0, idle.stumble_);
        Assert.Equal(0, idle.script_.Size());

        EquipData shield = state_.equipList_[EQUIP_SHIELD];
        shield.shieldEffectType_ = EquipData.SHIELD_TYPE_STAN;
        shield.shieldEffectMin_ = shield.shieldEffectMax_ = 30;
        // The loop fires until the first damage number, since a busy target may evade. The shield
        // takes 30 off the stun's 100, so 70 remains as stumble instead of being cleared by a stun
        // as above.
        var guarded = new TestFighter(1, Person([EQUIP_SHIELD])).Busy();
        while (guarded.Effect(FighterBase.EFFECT_HIT_INFO_DAMAGE_NUM) == null) Gunner().CannonDamage(guarded, Gun(Cannon.EFFECT_STAN, 1), 0);
        Assert.Equal(70, guarded.stumble_);
    }

    [Fact]
    public void AKillByCannonGivesTheOrdinaryDropFlagAndNoKnowledge()
    {
        var gunner = Gunner();
        gunner.capture_ = 12;
        Monster m = Beast(0);
        // With 1 HP left, even the smallest shot kills, and an idle target cannot evade, so no
        // seed is needed.
        m.battleHP_ = 1;
        var target = new TestFighter(1, m);
        gunner.CannonDamage(target, Gun(Cannon.EFFECT_NORMAL, 1), 0);
        // The second entry is the gunner's capture_, handed on to the dying target's script.
        Assert.Equal([TestFighter.SCR_IS_DEAD, 12, 1], target.GetFirstScript());
        Assert.Equal(1, player_.enemyDownAllNum_);
        Assert.Empty(gunner.knowledge_);
    }

    [Fact]
    public void AGuardingShieldBlocksOrReflectsTheShot()
    {
        EquipData shield = state_.equipList_[EQUIP_SHIELD];
        // A cut of 200 makes the guard certain, so the outcome does not hang on a seed.
        shield.shieldCutMin_ = shield.shieldCutMax_ = 200;
        var guard = new TestFighter(0, Person([EQUIP_SHIELD]));
        int hp = guard.crew_.battleHP_;
        var enemyGunner = new TestFighter(1, Beast(0)).With(1000, 0, 0, 100);
        enemyGunner.CannonDamage(guard, Gun(Cannon.EFFECT_NORMAL, 10), 0);
        Assert.Equal(hp, guard.crew_.battleHP_);
        Assert.Equal(FighterBase.HIT_INFO_GUARD, guard.Effect(FighterBase.EFFECT_HIT_INFO)![5]);
        Assert.Equal(TestFighter.SCR_GUARD, guard.GetFirstScriptID());

        shield.shieldEffectType_ = EquipData.SHIELD_TYPE_REFLECT;
        shield.shieldEffectMin_ = shield.shieldEffectMax_ = 50;
        var reflector = new TestFighter(0, Person([EQUIP_SHIELD]));
        // Read again just before the shot, so that only the reflected damage can account for the
        // loss.
        int gunnerHp = enemyGunner.crew_.battleHP_;
        enemyGunner.CannonDamage(reflector, Gun(Cannon.EFFECT_NORMAL, 10), 0);
        Assert.Equal(FighterBase.HIT_INFO_REFLECT, reflector.Effect(FighterBase.EFFECT_HIT_INFO)![5]);
        Assert.True(enemyGunner.crew_.battleHP_ < gunnerHp);
    }
}
