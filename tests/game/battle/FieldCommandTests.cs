using Tidewake.Tests.Game.World.Crew;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The field fighter's commands as they run tick by tick: the queue order, waits, stuns, the attack's steps,
/// casts and their cancel, heals, the defeat with its capture, the cannon's volleys and the battle-command reaction.</summary>
public sealed class FieldCommandTests : FieldFixture
{
    /// <summary>Ticks the fighter in a running fight against the other force until <paramref name="until"/> holds; the
    /// ticks it took.</summary>
    static int TickUntil(SearchBattle field, SearchFighter f, Func<bool> until, int max = 2000)
    {
        Vector other = field.force_[1 - f.groupType_];
        for (int t = 1; t <= max; t++)
        {
            f.Update(0, other, field.force_[f.groupType_], true);
            if (until()) return t;
        }
        return -1;
    }

    static Character WithHP(Character c, int hp)
    {
        c.GetJob().param_[0] = [hp, hp];
        c.battleHP_ = hp;
        return c;
    }

    [Fact]
    public void CommandsQueuedWhileOneRunsFollowItInOrderAndAHeadCommandGoesFirst()
    {
        SearchBattle field = Field();
        SearchFighter f = Join(field, 0, Person([EQUIP_SWORD]));
        Join(field, 1, Person([EQUIP_SWORD]));
        f.AddCommand([SearchFighter.SCR_ACTION, -1, -1]);
        f.AddCommandNoActWait();

        f.Update(0, field.force_[1], field.force_[0], true);

        // The action's wait ran out; the attack it queued stands right behind it, before the wait queued earlier.
        Assert.Equal([SearchFighter.SCR_ATTACK, SearchFighter.SCR_NO_ACT_WAIT], f.script_.ToVector().Cast<int[]>().Select(c => c[0]));
        f.InsertCommandGuard();
        Assert.Equal(SearchFighter.SCR_GUARD, f.GetFirstScriptID());
    }

    [Theory]
    [InlineData(150, 20)]
    [InlineData(650, 60)]
    [InlineData(1199, 100)]
    [InlineData(5000, 100)]
    public void AStunLastsByTheHPMaximumAndOneTickMoreThanItsCount(int hpMax, int wait)
    {
        SearchBattle field = Field();
        SearchFighter f = Join(field, 0, WithHP(Person([EQUIP_SWORD]), hpMax));
        f.InsertCommandStan();
        Assert.Equal([SearchFighter.SCR_STAN, wait], f.GetFirstScript());
        f.Update(0, field.force_[1], field.force_[0], true);
        Assert.Equal(AppData.RESBODY_SEB_EQUIP_SHOCK_RIGHT, f.overwriteSeb_);
        Assert.Equal(wait, TickUntil(field, f, () => f.GetFirstScriptID() != SearchFighter.SCR_STAN));
    }

    [Fact]
    public void AnActionStrikesOnceItsWaitFallsBelowZero()
    {
        SearchBattle field = Field();
        SearchFighter f = Join(field, 0, Person([EQUIP_SWORD]));
        Join(field, 1, Person([EQUIP_SWORD]));
        int speed = f.GetActionSpeed();
        f.AddCommand([SearchFighter.SCR_ACTION, speed, -1]);
        f.Update(0, field.force_[1], field.force_[0], true);
        Assert.Equal([SearchFighter.SCR_ACTION, 0, -1], f.GetFirstScript());
        f.Update(0, field.force_[1], field.force_[0], true);
        Assert.Equal(SearchFighter.SCR_ATTACK, f.GetFirstScriptID());

        // A paused fight freezes the wait.
        f.ClearScript();
        f.AddCommand([SearchFighter.SCR_ACTION, 1, -1]);
        f.Update(0, field.force_[1], field.force_[0], false);
        Assert.Equal([SearchFighter.SCR_ACTION, 1, -1], f.GetFirstScript());
    }

    /// <summary>The attack's x offsets tick by tick until it ends, and the tick its blow fell on.</summary>
    static (List<int> Offsets, int BlowTick) Attack(SearchBattle field, SearchFighter f, SearchFighter target)
    {
        var offsets = new List<int>();
        int blow = -1;
        int hp = target.crew_.battleHP_;
        f.ClearScript();
        f.AddCommandAttack(0);
        for (int t = 1; f.GetFirstScriptID() == SearchFighter.SCR_ATTACK && t < 100; t++)
        {
            f.Update(0, field.force_[1], field.force_[0], true);
            offsets.Add(f.GetFirstScriptID() == SearchFighter.SCR_ATTACK ? f.GetFirstScript()![4] : 0);
            if (blow == -1 && (target.crew_.battleHP_ != hp || target.effect_.Size() > 0)) blow = t;
        }
        return (offsets, blow);
    }

    [Fact]
    public void AnAttackWindsUpHopsForwardStrikesAndStepsBackUnlessAttacksAreHurried()
    {
        state_.skillList_ = [CrewRows.MakeSkill(0, data.Skill.TYPE_DOUBLE_ATTACK, useSP: 20)];
        SearchBattle field = Field();
        SearchFighter f = Join(field, 0, Person([EQUIP_SWORD]));
        SearchFighter target = Join(field, 1, Person([EQUIP_SWORD]));
        int sp = f.crew_.battleSP_;

        (List<int> offsets, int blow) = Attack(field, f, target);

        // Start, five ticks of wind-up, a two-tick hop of 6 points, the strike pose, the four ticks of the four-frame
        // attack (the blow on its third frame), five ticks of recovery and a hop back.
        Assert.Equal([0, 0, 0, 0, 0, 0, 3, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 6, 3, 0, 0], offsets);
        Assert.Equal(12, blow);
        Assert.Equal(sp - 20, f.crew_.battleSP_);

        CheerCommands(field, (Cheer.TYPE_ATTACK_NUM_UP, 0));
        target.effect_.RemoveAllElements();
        sp = f.crew_.battleSP_;
        (offsets, blow) = Attack(field, f, target);
        // Paid on the first tick, the strike pose on the second, the blow from the third, no step forward or back.
        Assert.Equal(sp - 20, f.crew_.battleSP_);
        Assert.All(offsets, x => Assert.Equal(0, x));
        Assert.Equal(5, blow);
        Assert.Equal(6, offsets.Count);
    }

    [Fact]
    public void AnEnemyCounterMageCancelsACastForFiftySPAndStunsTheCaster()
    {
        state_.skillList_ = [CrewRows.MakeSkill(0, data.Skill.TYPE_HEAL, useSP: 30)];
        SearchBattle field = Field();
        SearchFighter caster = Join(field, 0, Person([EQUIP_WAND]));
        SearchFighter hurt = Join(field, 0, Person([EQUIP_SWORD]));
        hurt.crew_.battleHP_ = 100;
        SearchFighter mage = Join(field, 1, Person([EQUIP_WAND], 41));
        int casterSP = caster.crew_.battleSP_;
        int mageSP = mage.crew_.battleSP_;
        caster.AddCommandMagic(0);

        Assert.Equal(11, TickUntil(field, caster, () => caster.GetFirstScriptID() != SearchFighter.SCR_MAGIC));

        Assert.Equal(casterSP - 30, caster.crew_.battleSP_);
        Assert.Equal(mageSP - 50, mage.crew_.battleSP_);
        Assert.Equal(100, hurt.crew_.battleHP_);
        // The cast is gone; the stun of 5 already counts its first tick and lasts 6 in all.
        Assert.Equal([SearchFighter.SCR_STAN, 4], caster.GetFirstScript());
        Assert.Equal(1, caster.script_.Size());
        Assert.Contains(caster.effect_.Cast<int[]>(), e => e[0] == FighterBase.EFFECT_HIT_INFO && e[5] == FighterBase.HIT_INFO_CANCEL);
        Assert.Equal(5, TickUntil(field, caster, () => caster.script_.Size() == 0 || caster.GetFirstScriptID() != SearchFighter.SCR_STAN));
    }

    [Theory]
    [InlineData(10, 5)]
    [InlineData(300, 90)]
    [InlineData(400000, 50000)]
    public void AHealGivesThirtyPerCentOfTheMaximumButAtLeastFiveAndAtMostFiftyThousand(int hpMax, int healed)
    {
        state_.skillList_ = [CrewRows.MakeSkill(0, data.Skill.TYPE_HEAL, useSP: 5)];
        SearchBattle field = Field();
        SearchFighter caster = Join(field, 0, Person([EQUIP_WAND]));
        SearchFighter hurt = Join(field, 0, WithHP(Person([EQUIP_SWORD]), hpMax));
        hurt.crew_.battleHP_ = 1;
        SearchFighter down = Join(field, 0, Person([EQUIP_SWORD]));
        down.crew_.battleHP_ = 0;
        caster.AddCommandMagic(0);

        TickUntil(field, caster, () => caster.script_.Size() == 0);

        Assert.Equal(1 + healed, hurt.crew_.battleHP_);
        Assert.Equal(0, down.crew_.battleHP_);
        Assert.Contains(hurt.effect_.Cast<int[]>(), e => e[0] == FighterBase.EFFECT_NORMAL && e[1] == AppData.RESEFFECT_SEB_HEAL);
    }

    /// <summary>Plays a fighter's defeat from its death command to its end; the largest throw and the ticks it took.</summary>
    static (int Throw, int Ticks) Defeat(SearchBattle field, SearchFighter f, int capture)
    {
        f.crew_.battleHP_ = 0;
        f.AddCommandIsDead(capture, Lib.NO);
        Assert.False(f.Update(0, field.force_[1 - f.groupType_], field.force_[f.groupType_], true));
        field.force_[f.groupType_].RemoveElement(f);
        int farthest = 0;
        int t = 0;
        while (f.Update(0, null!, null!, false) && t < 100)
        {
            t++;
            int[] head = f.GetFirstScript()!;
            if (Math.Abs(head[3]) > Math.Abs(farthest)) farthest = head[3];
        }
        return (farthest, t);
    }

    [Fact]
    public void TheDefeatedAreThrownBackAndAnEnemyPersonSureToBeCapturedLeavesNoItem()
    {
        SearchBattle field = Field();
        SearchFighter crewman = Join(field, 0, Person([EQUIP_SWORD]));
        SearchFighter pirate = Join(field, 1, Person([EQUIP_SWORD]));

        (int thrown, int ticks) = Defeat(field, crewman, 0);
        Assert.InRange(thrown, -60, -50);
        // Twelve ticks of flight and one to land, then the smoke plays once.
        Assert.Equal(13 + SMOKE_FRAMES - 1, ticks);
        Assert.Empty(field.dropItem_);

        int log = player_.logBattleInfo_.Size();
        (thrown, _) = Defeat(field, pirate, 100);
        Assert.InRange(thrown, 50, 60);
        var drop = (object[])Assert.Single(field.dropItem_)!;
        Assert.Equal(FieldBase.ITEM_TYPE_CAPTURE, ((int[])drop[0]!)[0]);
        Assert.Same(pirate.crew_, drop[1]);
        Assert.Equal(log + 1, player_.logBattleInfo_.Size());
    }

    [Fact]
    public void ACannonOfSixRandomVolleysFiresSixShotsAtTheEnemyLines()
    {
        state_.cannonList_ = [new Cannon { id_ = 0, effect_ = Cannon.EFFECT_S_RANDOM, state_ = [[10, 10, 1], [2, 2, 1], [3, 3, 1]] }];
        SearchBattle field = Field();
        var gunner = new SearchFighter(Crewman(EQUIP_GUN), field, 0) { lineX_ = 0 };
        field.force_[0].AddElement(gunner);
        SearchFighter[] enemies = [.. Enumerable.Range(0, 4).Select(line => Join(field, 1, WithHP(Person([EQUIP_SWORD]), 100000), line))];
        gunner.AddCommandCannonFire();

        // Once the volleys are over the idle gunner charges again.
        int ticks = TickUntil(field, gunner, () => gunner.GetFirstScriptID() == SearchFighter.SCR_CANNON_WAIT);

        Assert.Equal(6 * (CANNON_FIRE_FRAMES + 1), ticks);
        Assert.Equal(6, enemies.Sum(e => e.effect_.Cast<int[]>().Count(x => x[0] is FighterBase.EFFECT_HIT_INFO_DAMAGE_NUM or FighterBase.EFFECT_HIT_INFO)));
    }

    [Fact]
    public void ABattleCommandReactionShowsItsFinishedMarkOnItsThirtyFirstTickAndStays()
    {
        SearchBattle field = Field();
        SearchFighter f = Join(field, 0, Person([EQUIP_SWORD]));
        f.InsertCommandCommandEffect(true, 0);

        Assert.Equal(31, TickUntil(field, f, () => f.GetFirstScript()![2] == 1));
        TickUntil(field, f, () => false, 50);
        Assert.Equal(SearchFighter.SCR_COMMAND_EFFECT, f.GetFirstScriptID());
    }
}
