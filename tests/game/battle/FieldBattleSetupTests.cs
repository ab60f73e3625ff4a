using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>How a quest or survey battle is built: extra enemy groups by level and mode, the nightmare monsters, the
/// group leader, the player's force from the party or the force lines with the monsters, the saved quest order, and a
/// continue after a defeat.</summary>
public sealed class FieldBattleSetupTests : FieldFixture
{
    const int GROUP_ONE = 3, GROUP_NO_EXTRAS = 4, GROUP_NEVER = 5, GROUP_REFUSING = 6;

    public FieldBattleSetupTests()
    {
        EnemyGroup one = Group(GROUP_ONE, [EnemyGroup.SCR_MONSTER, 0]);
        EnemyGroup lonely = Group(GROUP_NO_EXTRAS, [EnemyGroup.SCR_MONSTER, 0]);
        // It names no list of its own, and no course runs to name one.
        lonely.upperID_ = -1;
        EnemyGroup never = Group(GROUP_NEVER, [EnemyGroup.SCR_MONSTER, 0]);
        never.upperID_ = 78;
        EnemyGroup refusing = Group(GROUP_REFUSING, [EnemyGroup.SCR_MONSTER, 0]);
        refusing.upperID_ = 78;
        refusing.upperRatio_ = -1;
        never.upperRatio_ = -1;
        // Extra groups of one monster each, so that the monsters count the groups.
        state_.enemyGroupList_ = [Group(GROUP_BEASTS, [EnemyGroup.SCR_MONSTER, 1]), .. state_.enemyGroupList_[1..], one, lonely, never, refusing];
        state_.enemyGroupList_[GROUP_BEASTS].upperID_ = 50;
        state_.enemyGroupList_[GROUP_ONE].upperID_ = 50;
        Crewman(EQUIP_SWORD);
    }

    [Theory]
    [InlineData(19, false, 1)]
    [InlineData(20, false, 2)]
    [InlineData(60, false, 4)]
    [InlineData(200, false, 6)]
    [InlineData(5000, false, 25)]
    [InlineData(1, true, 4)]
    public void ExtraGroupsJoinByTheEffectiveLevelAndInHardMode(int lv, bool hard, int groups)
    {
        if (hard) player_.eventFlag_[global::Player.FLAG_HARD_MODE] = Lib.YES;
        Assert.Equal(groups, Quest(GROUP_ONE, lv).force_[FieldBase.FORCE_ENEMY].Size());
    }

    [Theory]
    [InlineData(GROUP_NO_EXTRAS)]
    [InlineData(GROUP_NEVER)]
    public void WithNoCandidateOrNoneThatCanBeTakenTheMainGroupFightsAlone(int group)
    {
        Assert.Single(Quest(group, 5000).force_[FieldBase.FORCE_ENEMY]);
    }

    [Fact]
    public void ANightmareBossBattleThinsTheGroupsAndAddsHiddenNightmareMonstersOfTheStrongestKind()
    {
        player_.eventFlag_[global::Player.FLAG_NIGHTMARE_MODE] = Lib.YES;
        // The main group never joins again as an extra one, so every extra group is one of the middle-sized beasts and the
        // strongest kind does not hang on the draw.
        state_.enemyGroupList_[GROUP_ONE].upperRatio_ = -1;

        // Level 1300 is 6500 in nightmare mode: 25 groups at most, less 5 for each of the six nightmare monsters, but 10 at least.
        SearchBattle boss = Quest(GROUP_ONE, 1300, true);

        Vector enemies = boss.force_[FieldBase.FORCE_ENEMY];
        Assert.Equal(6500, boss.enemyLv_);
        Assert.Equal(10 + 6, enemies.Size());
        for (int i = 0; i < 10; i++) Assert.Equal(Lib.NO, ((Monster)At(enemies, i).crew_).nightmareFlag_);
        for (int i = 10; i < 16; i++)
        {
            SearchFighter f = At(enemies, i);
            var m = (Monster)f.crew_;
            Assert.Equal(Lib.YES, m.nightmareFlag_);
            Assert.Equal(Lib.YES, f.hide_);
            // The largest kind among the enemies, the middle-sized beast of the extra groups.
            Assert.Equal(1, m.modelID_);
        }
        // The nightmare monsters stand last, behind everybody else.
        Assert.Equal(enemies.Cast<SearchFighter>().Max(f => f.lineX_), At(enemies, 15).lineX_);

        // Not in a battle that is no boss battle, nor on a survey.
        Assert.Equal(25, Quest(GROUP_ONE, 1300).force_[FieldBase.FORCE_ENEMY].Size());
        Assert.Equal(25, new SearchBattle(null!, GROUP_ONE, 1300, (sbyte)0).force_[FieldBase.FORCE_ENEMY].Size());
    }

    [Fact]
    public void OnlyTheFirstEnemyWhoIsTheGroupsLeaderInPersonIsSureToBeCaptured()
    {
        Vector enemies = Quest(GROUP_PIRATES).force_[FieldBase.FORCE_ENEMY];
        Assert.Equal([Lib.YES, Lib.NO], enemies.Cast<SearchFighter>().Select(f => f.isLeader_));
        Assert.All(Quest(GROUP_BEASTS).force_[FieldBase.FORCE_ENEMY].Cast<SearchFighter>(), f => Assert.Equal(Lib.NO, f.isLeader_));
    }

    [Fact]
    public void ThePartysLivingMembersFightAndTheMonstersJoinOnlyUnderAMasterOrWhenNobodyElseCan()
    {
        Human second = Crewman(EQUIP_SPEAR);
        Human monster = Aboard(Beast(1));
        monster.hide_ = Lib.NO;
        Human benched = Aboard(Beast(0));
        benched.isExtForce_ = Lib.NO;

        Vector force = Quest().force_[FieldBase.FORCE_PLAYER];
        Assert.Equal(2, force.Size());
        Assert.DoesNotContain(force.Cast<SearchFighter>(), f => f.crew_ is Monster);

        foreach (Human h in ((Vector)player_.force_.ElementAt(0)).Cast<Human>()) h.crew_.battleHP_ = 0;
        force = Quest().force_[FieldBase.FORCE_PLAYER];
        SearchFighter alone = Assert.Single(force.Cast<SearchFighter>());
        Assert.Same(monster.crew_, alone.crew_);
        // On a quest the monster's figure leaves the ship to fight.
        Assert.Equal(Lib.YES, monster.hide_);
        Assert.Equal(Human.STATE_SEARCH, monster.state_);
    }

    [Fact]
    public void ASurveyTakesTheFirstForceLineWithSomebodyStanding()
    {
        Human first = Crewman(EQUIP_SWORD);
        first.crew_.battleHP_ = 0;
        ((Vector)player_.force_.ElementAt(0)).RemoveAllElements();
        ((Vector)player_.force_.ElementAt(0)).AddElement(first);
        Human standing = Aboard(Person([EQUIP_GUN]), 1);

        Vector force = new SearchBattle(null!, GROUP_BEASTS, 10, (sbyte)0).force_[FieldBase.FORCE_PLAYER];

        Assert.Same(standing.crew_, Assert.Single(force.Cast<SearchFighter>()).crew_);
    }

    [Fact]
    public void WithFreeFormationThePartyStandsInTheSavedQuestOrder()
    {
        ForceEditData saved = ForceEditData.instance_;
        try
        {
            Human spear = Crewman(EQUIP_SPEAR);
            Human gun = Crewman(EQUIP_GUN);
            state_.medalList_ = [new MedalItem { type_ = MedalItem.TYPE_FREE_FORCE, buyCount_ = 1 }];
            ForceEditData.instance_ = null!;
            ForceEditData.GetInstance().questForce_ = [2, 0, 1];

            Vector force = Quest().force_[FieldBase.FORCE_PLAYER];

            Assert.Equal([gun.crew_, ((Human)state_.humans_[0].ElementAt(0)).crew_, spear.crew_], force.Cast<SearchFighter>().Select(f => f.crew_));
            Assert.Equal([0, 1, 2], force.Cast<SearchFighter>().Select(f => f.sortID_));
        }
        finally
        {
            ForceEditData.instance_ = saved;
        }
    }

    [Fact]
    public void AContinueBringsAFreshForceAgainstTheSameWoundedEnemies()
    {
        SearchBattle battle = Quest(GROUP_PIRATES, 10, true);
        int enemyTotal = battle.hpMax_[FieldBase.FORCE_ENEMY];
        SearchFighter boss = At(battle.force_[FieldBase.FORCE_ENEMY], 0);
        boss.crew_.battleHP_ /= 2;
        int wounded = boss.crew_.battleHP_;
        Assert.Equal(FieldBase.BATTLE_END_STATE_LOSE, Lose(battle));
        Human h = (Human)state_.humans_[0].ElementAt(0);
        h.crew_.battleHP_ = h.crew_.GetHPMax();

        battle.ContinueInit(1);

        Assert.Equal(Lib.YES, battle.isContinue_);
        Assert.Equal(SearchBattle.STATE_WINDOW_OPEN, battle.state_);
        Assert.Same(h.crew_, At(battle.force_[FieldBase.FORCE_PLAYER], 0).crew_);
        Assert.Equal(wounded, boss.crew_.battleHP_);
        Assert.Equal(Lib.YES, boss.hide_);
        Assert.Equal(enemyTotal, battle.hpMax_[FieldBase.FORCE_ENEMY]);
        Assert.Equal(h.crew_.GetHPMax(), battle.hpMax_[FieldBase.FORCE_PLAYER]);
    }

    /// <summary>Fells the player's side and runs the battle to its end.</summary>
    static int Lose(SearchBattle battle)
    {
        foreach (SearchFighter f in battle.force_[FieldBase.FORCE_PLAYER].Cast<SearchFighter>()) f.crew_.battleHP_ = 0;
        Assert.NotEqual(-1, RunToEnd(battle));
        return battle.battleEndState_;
    }
}
