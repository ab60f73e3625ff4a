using Tidewake.Tests.Game.World.Crew;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The field fighter's own rules: parameters under battle commands, reach by line, weapon and size, the skill
/// choice, the spreading of blows over the enemy lines and the knowledge it hands out.</summary>
public sealed class FieldFighterTests : FieldFixture
{
    [Fact]
    public void BattleCommandsRaiseThePlayersParametersAndLowerTheEnemies()
    {
        SearchBattle field = Field();
        SearchFighter crewman = Join(field, 0, Person([EQUIP_SWORD]));
        SearchFighter enemy = Join(field, 1, Person([EQUIP_SWORD]));
        int attack = crewman.crew_.GetParam(2);
        int enemyDefence = enemy.crew_.GetParam(3);
        Assert.Equal(attack, crewman.GetParam(2));

        CheerCommands(field, (Cheer.TYPE_ATTACK_UP, 20), (Cheer.TYPE_ATTACK_UP, 10), (Cheer.TYPE_DEFENCE_DOWN, 25), (Cheer.TYPE_HIT_UP, 15));
        // One after the other, each rounding down: 100 becomes 120, then 132.
        Assert.Equal(attack * 120 / 100 * 110 / 100, crewman.GetParam(2));
        Assert.Equal(enemyDefence * 75 / 100, enemy.GetParam(3));
        Assert.Equal(enemy.crew_.GetParam(2), enemy.GetParam(2));
        Assert.Equal(crewman.crew_.GetParam(4) * 115 / 100, crewman.GetParam(4));
        Assert.Equal(15, crewman.GetCheerHitRatio());
        Assert.Equal(-15, enemy.GetCheerHitRatio());

        // A command whose timer has run out does nothing.
        field.battleCommandEffect_ = [0, 0, 0, 0];
        Assert.Equal(attack, crewman.GetParam(2));
        Assert.Equal(0, crewman.GetCheerHitRatio());
    }

    public static TheoryData<string, int, int, int> Reaches => new()
    {
        // Who, line, range-up ratio (-1 none), the command an idle fighter queues (-1 nothing).
        { "sword", 1, -1, SearchFighter.SCR_NO_ACT_WAIT },
        { "sword", 1, 1, SearchFighter.SCR_ACTION },
        { "sword", 0, -1, SearchFighter.SCR_ACTION },
        { "spear", 1, -1, SearchFighter.SCR_ACTION },
        { "spear", 2, -1, SearchFighter.SCR_NO_ACT_WAIT },
        { "gun", 3, -1, SearchFighter.SCR_ACTION },
        { "gun", 4, -1, -1 },
        { "gun", 4, 1, SearchFighter.SCR_ACTION },
        { "bare", 1, -1, SearchFighter.SCR_NO_ACT_WAIT },
        { "bare", 0, -1, SearchFighter.SCR_ACTION },
        { "our large monster", 3, -1, SearchFighter.SCR_ACTION },
        { "our large monster", 4, -1, -1 },
        { "our small monster", 2, -1, SearchFighter.SCR_NO_ACT_WAIT },
        { "rank 30 large enemy", 2, -1, SearchFighter.SCR_NO_ACT_WAIT },
        { "rank 40 large enemy", 2, -1, SearchFighter.SCR_ACTION },
        { "rank 40 large enemy", 3, -1, SearchFighter.SCR_NO_ACT_WAIT },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void AnIdleFighterStrikesOnlyWhenItReachesTheEnemyFront(string who, int line, int rangeUp, int queued)
    {
        SearchBattle field = Field();
        (int side, global::Crew crew) = who switch
        {
            "sword" => (0, (global::Crew)Person([EQUIP_SWORD])),
            "spear" => (0, Person([EQUIP_SPEAR])),
            "gun" => (0, Person([EQUIP_GUN])),
            "bare" => (0, Person()),
            "our large monster" => (0, Beast(2)),
            "our small monster" => (0, Beast(0)),
            // Course rank 30 starts above level 168, rank 40 above level 552.
            "rank 30 large enemy" => (1, Beast(2, 200)),
            _ => (1, Beast(2, 600)),
        };
        SearchFighter f = Join(field, side, crew, line);
        Join(field, 1 - side, Person([EQUIP_SWORD]));
        if (rangeUp != -1) CheerCommands(field, (Cheer.TYPE_RANGE_UP, rangeUp));

        Assert.True(f.Update(0, field.force_[1 - side], field.force_[side], true));

        Assert.Equal(queued, f.GetFirstScriptID());
        // Nothing is decided while the fight is paused.
        SearchFighter paused = Join(field, side, Person([EQUIP_SWORD]));
        paused.Update(0, field.force_[1 - side], field.force_[side], false);
        Assert.Equal(-1, paused.GetFirstScriptID());
    }

    [Fact]
    public void ACastIsChosenOnlyWhenSomebodyOfTheOwnSideNeedsIt()
    {
        state_.skillList_ = [Sure(0, data.Skill.TYPE_HEAL), Sure(1, data.Skill.TYPE_SPEED_UP), Sure(2, data.Skill.TYPE_DOUBLE_ATTACK)];
        SearchBattle field = Field();
        var caster = Person([EQUIP_WAND]);
        caster.skill_.AddElement(new[] { 0 });
        caster.skill_.AddElement(new[] { 1 });
        SearchFighter f = Join(field, 0, caster, 1);
        SearchFighter friend = Join(field, 0, Person([EQUIP_SWORD]));

        // The heal passes its roll but nobody is hurt: no skill at all, though the speed-up would have served.
        Assert.Null(f.ThinkSkill());

        friend.crew_.battleHP_--;
        Assert.Equal(0, f.ThinkSkill()!.id_);
        // A heal already waiting to be cast keeps a second one back.
        friend.AddCommandAction(0);
        Assert.Null(f.ThinkSkill());

        // From the front line an attack skill comes first.
        var striker = Person([EQUIP_SWORD]);
        striker.skill_.AddElement(new[] { 2 });
        Assert.Equal(2, Join(field, 0, striker).ThinkSkill()!.id_);
    }

    static data.Skill Sure(int id, int type)
    {
        data.Skill s = CrewRows.MakeSkill(id, type, useSP: 10);
        s.moveRatio_ = 100;
        return s;
    }

    [Fact]
    public void KnowledgeGoesToTheLivingPeopleOfThePlayersSideByTheirWeaponsReach()
    {
        SearchBattle field = Field();
        SearchFighter spear = Join(field, 0, Person([EQUIP_SPEAR]));
        SearchFighter bow = Join(field, 0, Person([EQUIP_BOW]));
        SearchFighter wand = Join(field, 0, Person([EQUIP_WAND]));
        SearchFighter fallen = Join(field, 0, Person([EQUIP_SWORD]));
        fallen.crew_.battleHP_ = 0;
        SearchFighter enemy = Join(field, 1, Person([EQUIP_SWORD]));

        enemy.AddKonwExp(5);

        Assert.Equal([2, 2], spear.crew_.knowExp_[..2]);
        Assert.Equal([0, 5], bow.crew_.knowExp_[..2]);
        Assert.Equal([5, 0], wand.crew_.knowExp_[..2]);
        Assert.Equal([0, 0], fallen.crew_.knowExp_[..2]);
        Assert.Equal([0, 0], enemy.crew_.knowExp_[..2]);
    }

    /// <summary>The blows a fighter has taken: hit labels and damage numbers, one for each blow.</summary>
    static int Blows(SearchFighter f) =>
        f.effect_.Cast<int[]>().Count(e => e[0] is FighterBase.EFFECT_HIT_INFO_DAMAGE_NUM or FighterBase.EFFECT_HIT_INFO);

    [Fact]
    public void BlowsAreSpreadOverTheEnemyLines()
    {
        SearchBattle field = Field();
        SearchFighter attacker = Join(field, 0, Person([EQUIP_SWORD]));
        SearchFighter front = Join(field, 1, Person([EQUIP_SWORD]));
        SearchFighter second = Join(field, 1, Person([EQUIP_SWORD]), 1);
        SearchFighter fourth = Join(field, 1, Person([EQUIP_SWORD]), 3);
        SearchFighter fifth = Join(field, 1, Person([EQUIP_SWORD]), 4);
        Vector enemies = field.force_[1];

        // A double attack on a front of one strikes it twice.
        attacker.DamageDouble(10, 1, 0, enemies, false, -1, -1);
        Assert.Equal([2, 0, 0, 0], new[] { Blows(front), Blows(second), Blows(fourth), Blows(fifth) });

        // A shot of weight 1 hits the front and the second line, nobody further.
        attacker.DamageNormal(10, 1, 0, enemies, false, 1, -1);
        Assert.Equal([3, 1, 0, 0], new[] { Blows(front), Blows(second), Blows(fourth), Blows(fifth) });

        // An attack on everybody reaches lines 0 to 3.
        attacker.DamageAll(10, 1, 0, enemies, false, -1, -1);
        Assert.Equal([4, 2, 1, 0], new[] { Blows(front), Blows(second), Blows(fourth), Blows(fifth) });

        // A monster's attack on everybody shows its attribute's spark.
        SearchFighter beast = Join(field, 0, Beast(0));
        beast.DamageAll(10, 1, 0, enemies, false, -1, -1);
        int[] spark = front.effect_.Cast<int[]>().Last(e => e[0] == FighterBase.EFFECT_DAMAGE);
        Assert.Equal(AppData.RESEFFECT_SEB_ATK_FIRE_ALL, spark[3]);
    }

    [Fact]
    public void TheCaptureChanceComesFromThePlayersCrew()
    {
        SearchBattle field = Field();
        SearchFighter crewman = Join(field, 0, Person([EQUIP_SWORD]));
        SearchFighter enemy = Join(field, 1, Person([EQUIP_SWORD]));
        var crews = new Vector();
        crews.AddElement(crewman.crew_);
        Assert.Equal(FighterBase.GetCaptureRatio(crews, enemy), enemy.CaptureRatio(enemy));
    }
}
