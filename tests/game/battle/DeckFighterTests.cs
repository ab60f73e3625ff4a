/*
 * Runs deck fighters tick by tick, without drawing them, and checks their commands, health, skill
 * points, effects and sort records. Crew and Monsters build the two squads with a known figure at
 * each place in the lines. A test then queues a command or strikes directly, advances the fighter
 * with Script or Update, and reads the first script's id, where -1 means that no command is left.
 * Crew leaves the squad's state alone, so a test that needs its crew in battle sets that itself.
 */
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>Deck fighters on the game's content: who can act from the back line, how blows spread over the target's
/// lines, what a kill teaches the squad, spells and their cancelling, and skill costs.</summary>
public sealed class DeckFighterTests : DeckBattleWorld
{
    readonly int sword_, spear_, gun_;
    readonly int smallMonster_, bigMonster_;

    /// <summary>
    /// The test runner builds the class anew for each test, so both random generators start again
    /// from 5 and no test depends on the draws of another. A weapon type or monster size missing
    /// from the content throws here.
    /// </summary>
    public DeckFighterTests()
    {
        EquipData Weapon(int type) => state_.equipList_.First(e => e.class_ == EquipData.CLASS_WEAPON && e.type_ == type);
        sword_ = Weapon(EquipData.TYPE_SWORD).id_;
        spear_ = Weapon(EquipData.TYPE_SPEAR).id_;
        gun_ = Weapon(EquipData.TYPE_GUN).id_;
        smallMonster_ = state_.enemyModelList_.First(m => m.size_ == 0).id_;
        bigMonster_ = state_.enemyModelList_.First(m => m.size_ == 2).id_;
        Lib.random.SetSeed(5);
        AppData.Randomize(5);
    }

    /// <summary>A person who knows no skills and whose job gives none that it could pay for.</summary>
    Human Plain(int weapon)
    {
        // Tests that cast a spell or use a skill raise battleSP_ again themselves, after this has
        // set it to zero.
        Human h = Person(0, weapon, 20);
        var c = (Character)h.crew_;
        c.skill_.RemoveAllElements();
        c.battleSP_ = 0;
        return h;
    }

    /// <summary>A crew squad of the given figures on cell (2, 2), the first <paramref name="front"/> in the front line.</summary>
    BattleGroup Crew(int front, params Human[] members)
    {
        SetLine(0, members);
        BattleGroup g = PlayerSquad(0, 2, 2);
        // The placement PlayerSquad made is thrown away, so that At can find members by the order
        // given: Crew(1, a, b, c) puts a first in the front line, and b and c first and second in
        // the back.
        foreach (Vector line in g.line_) line.RemoveAllElements();
        for (int i = 0; i < members.Length; i++)
        {
            DeckFighter f = g.GetDeckFighter(members[i]) ?? DeckFighter.CreatePlayer(g, members[i]);
            // The fighter's own line_ and the list it is added to must agree, so both follow the
            // same condition.
            f.line_ = i < front ? DeckFighter.LINE_FRONT : DeckFighter.LINE_BACK;
            g.line_[i < front ? 0 : 1].AddElement(f);
        }
        return g;
    }

    /// <summary>An enemy squad of monsters of one small model, in battle and standing still, on cell (3, 2).</summary>
    BattleGroup Monsters(int front, int back = 0)
    {
        // The id must equal the index the row gets when it is appended, and EnemySquad is then
        // asked for the row by that id.
        var row = new EnemyGroup { id_ = state_.enemyGroupList_.Length, groupLeader_ = [0, smallMonster_] };
        // A count of zero leaves the line without an entry instead of asking for no monsters.
        row.data_[0] = front > 0 ? [[EnemyGroup.SCR_MONSTER, smallMonster_, front, front]] : [];
        row.data_[1] = back > 0 ? [[EnemyGroup.SCR_MONSTER, smallMonster_, back, back]] : [];
        state_.enemyGroupList_ = [.. state_.enemyGroupList_, row];
        BattleGroup g = EnemySquad(row.id_, 3, 2, 20);
        g.state_ = BattleGroup.STATE_BATTLE;
        return g;
    }

    static DeckFighter At(BattleGroup g, int line, int i) => (DeckFighter)g.line_[line].ElementAt(i);

    /// <summary>
    /// Counts the damage numbers gathered on the fighter so far. Nothing here clears them, which is
    /// why a test makes new squads for a new count.
    /// </summary>
    static int Hits(DeckFighter f) => f.effect_.Cast<int[]>().Count(e => e[0] == FighterBase.EFFECT_HIT_INFO_DAMAGE_NUM);

    [Fact]
    public void OnlyFightersWithReachActFromTheBackLine()
    {
        Human swordBack = Plain(sword_), spearBack = Plain(spear_);
        BattleGroup g = Crew(1, Plain(sword_), swordBack, spearBack);
        BattleGroup target = Monsters(1);
        g.state_ = BattleGroup.STATE_BATTLE;

        // Each fighter is told its own line, so the two swords differ only in where they stand,
        // and the two in the back line only in their weapon.
        foreach (DeckFighter f in g.line_.SelectMany(l => l.Cast<DeckFighter>())) f.Update(0, true, target, f.IsFrontLine(), false);

        Assert.Equal(DeckFighter.SCR_ACTION, At(g, 0, 0).GetFirstScriptID());
        Assert.Equal(DeckFighter.SCR_NO_ACT_WAIT, g.GetDeckFighter(swordBack)!.GetFirstScriptID());
        Assert.Equal(DeckFighter.SCR_ACTION, g.GetDeckFighter(spearBack)!.GetFirstScriptID());

        // A small monster at the back never acts, even past the enemy level limit.
        BattleGroup beasts = Monsters(1, 1);
        DeckFighter back = At(beasts, 1, 0);
        back.crew_.lv_ = MyConfig.ENEMY_LV_LIMIT_BREAK;
        back.Update(0, true, g, false, false);
        Assert.Equal(DeckFighter.SCR_NO_ACT_WAIT, back.GetFirstScriptID());
        // Out of battle an action or a wait is dropped.
        Assert.True(back.Script(0, g, false, false));
        Assert.Equal(-1, back.GetFirstScriptID());
    }

    [Fact]
    public void ADoubleBlowWithoutAShotCanStrikeALoneFrontFighterTwiceAndAHeavyShotSkipsAnEmptyBackLine()
    {
        DeckFighter attacker = At(Crew(1, Plain(gun_)), 0, 0);
        BattleGroup target = Monsters(1);
        DeckFighter victim = At(target, 0, 0);
        // Starts from full health, so that the first blow is less likely to fell the victim before
        // the second.
        victim.crew_.battleHP_ = victim.crew_.GetParam(0);

        attacker.DamageDouble(victim.crew_.GetParam(3), -1, 0, target, false, EquipData.WEIGHT_LIGHT, -1);
        // With one fighter in front and nobody behind, both blows have only this target.
        Assert.Equal(2, Hits(victim));

        BattleGroup lines = Monsters(1, 1);
        // The back line still holds its monster, but a dead one: a line counts as empty when
        // nobody in it lives.
        At(lines, 1, 0).crew_.battleHP_ = 0;
        attacker.DamageNormal(1, -1, 0, lines, false, EquipData.WEIGHT_HEAVY, -1);
        Assert.Equal((1, 0), (Hits(At(lines, 0, 0)), Hits(At(lines, 1, 0))));

        BattleGroup both = Monsters(1, 1);
        attacker.DamageNormal(1, -1, 0, both, false, EquipData.WEIGHT_HEAVY, -1);
        Assert.Equal((1, 1), (Hits(At(both, 0, 0)), Hits(At(both, 1, 0))));
    }

    [Fact]
    public void AKillTeachesEachLivingPersonOfTheSquadByItsWeaponsReach()
    {
        Human sword = Plain(sword_), spear = Plain(spear_), gun = Plain(gun_), fallen = Plain(sword_);
        // Sword and spear stand in front, the others behind, so the gains checked below do not
        // hang on being in the front line.
        BattleGroup g = Crew(2, sword, spear, gun, fallen, Beast(smallMonster_, 5));
        fallen.crew_.battleHP_ = 0;
        // The arrays are cloned because the gain is a difference: a reference to an array updated
        // in place would make it zero.
        int[][] before = [.. new[] { sword, spear, gun, fallen }.Select(h => (int[])h.crew_.knowExp_.Clone())];

        g.GetDeckFighter(sword)!.AddKonwExp(5);

        // The index must follow the order in which the people were listed for the copy above.
        int[] Gain(Human h, int i) => [h.crew_.knowExp_[0] - before[i][0], h.crew_.knowExp_[1] - before[i][1]];
        Assert.Equal([5, 0], Gain(sword, 0));
        // The spear's five points are halved for its two kinds of reach, and the odd point is
        // lost: 5 / 2 gives 2 and 2.
        Assert.Equal([2, 2], Gain(spear, 1));
        Assert.Equal([0, 5], Gain(gun, 2));
        Assert.Equal([0, 0], Gain(fallen, 3));
    }

    Skill SkillOfType(int type) => state_.skillList_.First(s => s.type_ == type);

    [Fact]
    public void AHealMendsThirtyPercentOfEachLivingMembersHealthAtLeastFive()
    {
        Human caster = Plain(sword_), hurt = Plain(sword_);
        BattleGroup g = Crew(2, caster, hurt);
        DeckFighter f = g.GetDeckFighter(caster)!;
        int max = hurt.crew_.GetParam(0);
        hurt.crew_.battleHP_ = 1;
        caster.crew_.battleSP_ = caster.crew_.GetParam(1);
        Skill heal = SkillOfType(Skill.TYPE_HEAL);
        // The cost is taken off in advance, while the caster's points are still full, to give the
        // balance expected after the spell.
        int sp = caster.crew_.battleSP_ - heal.GetUseSP(caster.crew_);

        f.AddCommandMagic(heal.id_);
        // The first ten ticks only wind up and must leave the health alone; the eleventh, below,
        // heals and ends the command. No target squad is passed, since the spell works on the
        // caster's own.
        for (int t = 0; t < 10; t++) Assert.True(f.Script(0, null!, false, true));
        Assert.Equal(1, hurt.crew_.battleHP_);
        f.Script(0, null!, false, true);
        // A maximum of 100 gives 1 + 30 = 31, while a maximum of 10 gives 3, raised to 5, and so
        // 6. The result is capped at the maximum.
        Assert.Equal(Math.Min(max, 1 + Math.Max(5, max * 30 / 100)), hurt.crew_.battleHP_);
        Assert.Equal(sp, caster.crew_.battleSP_);
        Assert.Equal(-1, f.GetFirstScriptID());
    }

    [Fact]
    public void ASpellFacingACancellerCostsBothTheirSpAndStunsTheCasterInstead()
    {
        Human caster = Plain(sword_);
        BattleGroup g = Crew(1, caster);
        DeckFighter f = g.GetDeckFighter(caster)!;
        caster.crew_.battleSP_ = caster.crew_.GetParam(1);
        Skill speed = SkillOfType(Skill.TYPE_SPEED_UP);
        int sp = caster.crew_.battleSP_ - speed.GetUseSP(caster.crew_);

        Human canceller = Plain(sword_);
        var c = (Character)canceller.crew_;
        Job job = state_.jobList_[c.birthJobID_];
        // Sets each of the job's flags to 1 except EX_SUMOU, which is 0. The array is made long
        // enough to hold that index even when the job had none or a shorter one.
        job.exFlag_ = [.. Enumerable.Range(0, Math.Max(job.exFlag_?.Length ?? 0, Job.EX_SUMOU + 1)).Select(i => (sbyte)(i == Job.EX_SUMOU ? 0 : 1))];
        c.battleSP_ = 60;
        var enemy = new BattleGroup { type_ = 1, map_ = deck_ };
        // This squad is put together by hand because its one member is a person on the enemy side,
        // which Monsters cannot give.
        enemy.line_[0].AddElement(new DeckFighter(1) { crew_ = c, group_ = enemy });

        f.AddCommandMagic(speed.id_);
        // Ten ticks of wind-up and the one in which the spell would work.
        for (int t = 0; t < 11; t++) f.Script(0, enemy, false, true);

        // The caster pays the full price of the cancelled spell, and the canceller drops from 60
        // to 10, a cost of 50.
        Assert.Equal((sp, 10), (caster.crew_.battleSP_, c.battleSP_));
        Assert.Equal(0, f.speedUpTime_);
        int[] stun = f.GetFirstScript();
        Assert.Equal(DeckFighter.SCR_STAN, stun[0]);
        // The stun of five ticks has begun in the same tick.
        Assert.Equal(4, stun[1]);
        Assert.Contains(f.effect_.Cast<int[]>(), e => e[0] == FighterBase.EFFECT_HIT_INFO && e[5] == FighterBase.HIT_INFO_CANCEL);
    }

    [Fact]
    public void AnAttackSkillCostsItsSpButNeverMore()
    {
        Human h = Plain(sword_);
        BattleGroup g = Crew(1, h);
        BattleGroup target = Monsters(1);
        g.state_ = BattleGroup.STATE_BATTLE;
        Skill skill = SkillOfType(Skill.TYPE_DOUBLE_ATTACK);
        // One point short of the price: the attack still starts, and the balance stops at zero
        // instead of falling to -1.
        h.crew_.battleSP_ = skill.GetUseSP(h.crew_) - 1;
        DeckFighter f = g.GetDeckFighter(h)!;

        f.AddCommandAttack(skill.id_);
        Assert.True(f.Script(0, target, false, true));
        Assert.Equal(0, h.crew_.battleSP_);
        Assert.Equal(1, f.GetFirstScript()[1]);

        // The attack is dropped while the target squad still has commands to run.
        target.AddCommandWait(5);
        f.Script(0, target, false, true);
        Assert.Equal(-1, f.GetFirstScriptID());
    }

    [Fact]
    public void AFighterWindingUpASkillStandsInItsWalkingPoseAndStrikesInItsAttackPose()
    {
        Human h = Plain(sword_);
        BattleGroup g = Crew(1, h);
        BattleGroup target = Monsters(1);
        g.state_ = target.state_ = BattleGroup.STATE_BATTLE;
        Skill skill = SkillOfType(Skill.TYPE_DOUBLE_ATTACK);
        h.crew_.battleSP_ = skill.GetUseSP(h.crew_);
        DeckFighter f = g.GetDeckFighter(h)!;

        f.AddCommandAttack(skill.id_);
        var poses = new List<int>();
        // The loop also ends when the attack command is gone, so an attack that is too short gives
        // a shorter list and fails the comparison.
        for (int t = 0; t < 8 && f.GetFirstScriptID() == DeckFighter.SCR_ATTACK; t++)
        {
            f.Update(0, true, target, true, false);
            poses.Add(f.GetDrawInfo()[0]);
        }

        int walk = AppData.RESBODY_SEB_EQUIP_WALK_UP + f.dir_;
        int attack = poses[0];
        // The attack pose is read from the first tick, not from a constant, so it must be shown to
        // differ from walking or the sequence below would prove nothing.
        Assert.NotEqual(walk, attack);
        // The set-up tick takes the attack pose; the wind-up under the skill's icon lasts until its count passes five; then
        // the strike.
        Assert.Equal([attack, walk, walk, walk, walk, walk, walk, attack], poses);
    }

    [Fact]
    public void ABigMonsterIsRegisteredInSixPartsAndAFighterOffTheDeckStandsHigh()
    {
        var row = new EnemyGroup { id_ = state_.enemyGroupList_.Length, groupLeader_ = [0, bigMonster_] };
        row.data_[0] = [[EnemyGroup.SCR_MONSTER, bigMonster_]];
        row.data_[1] = [];
        state_.enemyGroupList_ = [.. state_.enemyGroupList_, row];
        BattleGroup g = EnemySquad(row.id_, 3, 3, 5);
        // Emptied first, so that the count of six covers this squad alone.
        state_.ClearZSortObjects();
        g.RegistZSort(0, 0);
        Assert.Equal(6, state_.gameObjectSize_[AppData.ZLIST_NORMAL]);
        int[][] parts = [.. state_.gameObjects_[AppData.ZLIST_NORMAL].Take(6)];
        Assert.All(parts, p => Assert.Equal(AppData.GOBJTYPE_DECK_FIGHTER_DIV, p[AppData.GOBJP_TYPE]));
        // The parts come as two runs of three, and each part of the first run lies 70 deeper than
        // its partner in the second.
        for (int j = 0; j < 3; j++) Assert.Equal(70, parts[j][AppData.GOBJP_DEPTH] - parts[3 + j][AppData.GOBJP_DEPTH]);

        DeckFighter f = At(Monsters(1), 0, 0);
        f.SetPosition(-500, -500, 2);
        // Cleared again so that this fighter's record is the one at index 0.
        state_.ClearZSortObjects();
        f.RegistZSort(0, 0);
        int[] r = state_.gameObjects_[AppData.ZLIST_NORMAL][0];
        // Off the deck the recorded height is the drawn one less the deck's base height, with the
        // wave height given back; a smaller value stands higher.
        Assert.Equal(f.GetDrawPos()[1] - (DeckChip.BASE_HEIGHT - deck_.waveHeight_), r[AppData.GOBJP_Y]);
    }
}
