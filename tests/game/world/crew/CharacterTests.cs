/*
 * Checks the rules of a single crew member: parameters, job changes and masteries, skills,
 * equipment, attack motions and prices. Each test first puts small rows into the App tables and
 * then builds a Character, which refers to jobs, skills and equipment by row number; a row must
 * therefore exist before a method looks it up. CrewTables supplies the default tables and restores
 * the global ones afterwards. Expected numbers follow from the rows in CrewRows and the overrides
 * at the top of each test.
 */
using Tidewake.Tests.Framework.Runtime;
using Xunit;

namespace Tidewake.Tests.Game.World.Crew;

public class CharacterTests : CrewTables
{
    [Fact]
    public void ParametersAddTheJobCurveSkillsAndABoostThatLeavesEquipmentOut()
    {
        App.skillList_ = [MakeSkill(0, Skill.TYPE_HP_BOOST, value: 50)];
        App.equipList_ = [MakeEquip(0, EquipData.CLASS_BODY, [7, 0, 0, 0, 0, 0])];
        // Equal ends make the job curve add 1 at any level, so the base of 100 becomes 101.
        App.jobList_[0].param_[0] = [1, 1];
        Character c = MakeCharacter(1, 100, 0, 0, 0, 0, 0);
        Assert.Equal(101, c.GetParam(0));
        c.skill_.AddElement(new[] { 0 });
        // Half of 101 is 50.5, rounded down: 101 + 50 = 151.
        Assert.Equal(151, c.GetParam(0));
        c.equip_[EquipData.CLASS_BODY] = 0;
        // Equipment is added after the boost: 151 + 7 = 158. Boosting it too would give 162.
        Assert.Equal(158, c.GetParam(0));
        // GetParam(0) is not a pure read: it also lowers battleHP_ to the maximum it has just
        // worked out. Asking for another parameter leaves HP alone.
        c.battleHP_ = 500;
        c.GetParam(2);
        Assert.Equal(500, c.battleHP_);
        c.GetParam(0);
        Assert.Equal(158, c.battleHP_);
    }

    [Fact]
    public void JobChangeChecksMasteriesThenKnowledgeInOrder()
    {
        Character c = MakeCharacter();
        Job target = App.jobList_[1];
        target.masterNum_ = 1;
        // Each pair is a knowledge type and the level it needs.
        target.jobChange_ = [[2, 3], [5, 1]];
        // The answer is -2 while masteries are short, then the type of the first knowledge still
        // too low, and -1 when nothing is missing.
        Assert.Equal(-2, c.CheckJobChange(target));
        c.masterJob_.AddElement(new[] { 0 });
        Assert.Equal(2, c.CheckJobChange(target));
        c.knowLv_[2] = 3;
        Assert.Equal(5, c.CheckJobChange(target));
        c.knowLv_[5] = 1;
        Assert.Equal(-1, c.CheckJobChange(target));
        Assert.Equal(2, c.GetJobChangeNum());
        Assert.Equal(0, new Monster().GetJobChangeNum());
    }

    [Fact]
    public void MasteringAJobCountsOnceAndKeepsLearnedSkillsSorted()
    {
        // Ten rows, so that the skill ids 3 and 7 used below exist.
        App.skillList_ = [.. Enumerable.Range(0, 10).Select(i => MakeSkill(i, Skill.TYPE_DASH))];
        App.jobList_[0].skill_ = 7;
        App.jobList_[1].skill_ = 3;
        Character c = MakeCharacter();
        c.AddJobMasterBonus(App.jobList_[0]);
        c.AddJobMasterBonus(App.jobList_[1]);
        // The repeated call must change nothing; the totals below are twice masterBonus_, not
        // three times.
        c.AddJobMasterBonus(App.jobList_[1]);
        Assert.Equal(2, c.jobMasterAllCount_);
        Assert.Equal([2, 4, 6, 8, 10, 12], c.addParam_);
        // Skill 7 was learned first, yet 3 stands before it.
        Assert.Equal([3, 7], Ids(c.learnSkill_));
        Assert.Equal([0, 1], Ids(c.masterJob_));
        Assert.True(c.IsAllMasterJob());
        // A mastery whose skill is already learned still counts and pays its bonus.
        App.jobList_ = [.. App.jobList_, MakeJob(2, 50)];
        App.jobList_[2].skill_ = 3;
        c.AddJobMasterBonus(App.jobList_[2]);
        Assert.Equal([3, 7], Ids(c.learnSkill_));
        Assert.Equal(3, c.jobMasterAllCount_);
    }

    [Fact]
    public void RandomMasteriesStopWhenTheCandidatesRunOut()
    {
        Character c = MakeCharacter();
        // With -1 no mastery is given, whatever the range says.
        Character.ExJobMaster(c, -1, [5, 5]);
        Assert.Equal(0, c.masterJob_.Size());
        // [5, 5] is more than the two jobs in the table, so the draw has to end at two instead of
        // looping for a third.
        Character.ExJobMaster(c, 10, [5, 5]);
        Assert.Equal(2, c.masterJob_.Size());
    }

    [Fact]
    public void EnemyStrengthAboveTheCapIsCompressed()
    {
        // Up to 25000 a value is unchanged; above it only about a quarter of the excess is kept,
        // rounded down: 5000 over leaves 1249, and 6 over leaves 1.
        Assert.Equal(26249, Character.Compress(30000));
        Assert.Equal(25000, Character.Compress(25000));
        Assert.Equal(25001, Character.Compress(25006));
    }

    [Fact]
    public void ACaptureLosesFourFifthsOfItsBaseAndItsShield()
    {
        Character c = MakeCharacter(1, 101, 50, 33, 4, 9, 0);
        // The equipment table is empty here, so the slot must be cleared without needing a row for
        // id 3.
        c.equip_[EquipData.CLASS_SHIELD] = 3;
        c.DivParam();
        // Integer division by five: 101 gives 20, 33 gives 6, 4 gives 0.
        Assert.Equal([20, 10, 6, 0, 1, 0], c.param_);
        Assert.Equal(-1, c.equip_[EquipData.CLASS_SHIELD]);
    }

    [Fact]
    public void SkillCapacityFollowsTheLeaderLevel()
    {
        App.skillList_ = [MakeSkill(0, Skill.TYPE_DASH), MakeSkill(1, Skill.TYPE_GUARD_UP), MakeSkill(2, Skill.TYPE_DASH)];
        // Skill 2 is the job's base skill. It has the same type as skill 0, which can be set all
        // the same.
        App.jobList_[0].skill_ = 2;
        Character c = MakeCharacter();
        Assert.Equal(Character.SKILL_ERR_NO, c.CheckSkill(App.skillList_[0]));
        c.ChangeSkill(App.skillList_[0], 0);
        // One skill of cost 1 fills the capacity, so another is refused unless it takes the place
        // of slot 0.
        Assert.Equal(Character.SKILL_ERR_SLOT_OVER, c.CheckSkill(App.skillList_[1]));
        Assert.Equal(Character.SKILL_ERR_NO, c.CheckSkill(App.skillList_[1], 0));
        Assert.Equal(Character.SKILL_ERR_EQUALE, c.CheckSkill(App.skillList_[0], 0));
        // A duplicate is reported before a full capacity; otherwise this would be SLOT_OVER as
        // well.
        Assert.Equal(Character.SKILL_ERR_EQUALE, c.CheckSkill(App.skillList_[2]));
        // The job's base skill is found before a set skill of the same type.
        Assert.Same(App.skillList_[2], c.GetSetSkill(Skill.TYPE_DASH));
        Assert.Null(c.GetSkill(1));
    }

    [Fact]
    public void BattleSkillsNeedTheirSPAndSortIntoAttackAndMagic()
    {
        App.skillList_ = [MakeSkill(0, Skill.TYPE_DOUBLE_ATTACK, useSP: 10), MakeSkill(1, Skill.TYPE_HEAL, useSP: 20), MakeSkill(2, Skill.TYPE_DASH)];
        Character c = MakeCharacter();
        // Skill lists hold one-element int arrays, not bare ids.
        foreach (int id in new[] { 0, 1, 2 }) c.skill_.AddElement(new[] { id });
        // 4 SP pays for neither skill, while 20 is exactly the price of the dearer one. The dash
        // costs nothing but is not a battle skill, so it appears in neither list.
        c.battleSP_ = 4;
        Vector[] none = c.GetBattleSkill(true);
        Assert.Equal((0, 0), (none[0].Size(), none[1].Size()));
        c.battleSP_ = 20;
        Vector[] all = c.GetBattleSkill(true);
        Assert.Equal((1, 1), (all[0].Size(), all[1].Size()));
    }

    [Fact]
    public void RemovingAnHPSkillLowersHPToTheNewMaximum()
    {
        App.skillList_ = [MakeSkill(0, Skill.TYPE_PARAM_HP, value: 500)];
        Character c = MakeCharacter();
        c.skill_.AddElement(new[] { 0 });
        // Start at the maximum that includes the skill's 500, so removing the skill has to pull HP
        // down.
        c.battleHP_ = c.GetParam(0);
        c.RemoveSkill(0);
        Assert.Equal(c.GetParam(0), c.battleHP_);
        // An index past the end is ignored.
        c.RemoveSkill(5);
        Assert.Equal(0, c.skill_.Size());
    }

    [Fact]
    public void EquippingMovesItemsBetweenSlotAndStock()
    {
        EquipData sword = MakeEquip(0, EquipData.CLASS_WEAPON, [0, 0, 9, 0, 0, 0]);
        EquipData shield = MakeEquip(1, EquipData.CLASS_SHIELD, [0, 0, 0, 3, 0, 0]);
        App.equipList_ = [sword, shield];
        sword.num_ = 2;
        Character c = MakeCharacter();
        c.Equip(EquipData.CLASS_WEAPON, sword);
        Assert.Equal((0, 1), (c.equip_[0], sword.GetNum()));
        // Putting on the item already worn returns it to stock before taking it again, so the
        // count stays at 1.
        c.Equip(EquipData.CLASS_WEAPON, sword);
        Assert.Equal(1, sword.GetNum());
        // Null empties the slot and gives the item back.
        c.Equip(EquipData.CLASS_WEAPON, null!);
        Assert.Equal((-1, 2), (c.equip_[0], sword.GetNum()));
        c.equip_[0] = 1;
        Assert.True(c.CheckEquip(shield));
    }

    [Fact]
    public void OverweightEquipmentPicksItsBalloon()
    {
        // Both items weigh 2, more than the 1 in the job's weight_.
        App.equipList_ = [MakeEquip(0, EquipData.CLASS_HEAD, [0, 0, 0, 0, 0, 0], weight: 2), MakeEquip(1, EquipData.CLASS_WEAPON, [0, 0, 0, 0, 0, 0], weight: 2)];
        Character c = MakeCharacter();
        Assert.Equal(-1, c.GetHeavyFukidashi());
        c.equip_[EquipData.CLASS_HEAD] = 0;
        Assert.Equal(51, c.GetHeavyFukidashi());
        c.equip_[EquipData.CLASS_WEAPON] = 1;
        // With both slots too heavy, the weapon's balloon wins over the head's.
        Assert.Equal(49, c.GetHeavyFukidashi());
        Assert.Equal(40, c.GetStumbleGuard());
        Assert.Equal(80, c.GetStumbleAttack());
    }

    [Fact]
    public void TheBestStockItemWinsAndAWeaponExtraSkillComesFirst()
    {
        EquipData strong = MakeEquip(0, EquipData.CLASS_WEAPON, [0, 0, 50, 0, 0, 0], type: EquipData.TYPE_SWORD);
        EquipData wand = MakeEquip(1, EquipData.CLASS_WEAPON, [0, 0, 10, 0, 0, 0], type: EquipData.TYPE_WAND);
        // The strongest weapon is too heavy for the job, so it must lose to the sword.
        EquipData heavy = MakeEquip(2, EquipData.CLASS_WEAPON, [0, 0, 99, 0, 0, 0], weight: 2);
        App.equipList_ = [strong, wand, heavy];
        foreach (EquipData e in App.equipList_) e.num_ = 1;
        Character c = MakeCharacter();
        c.ChoiceGoodEquip(EquipData.CLASS_WEAPON);
        Assert.Equal(0, c.equip_[0]);
        // With this extra skill the wand wins despite 10 against the sword's 50.
        App.jobList_[0].exFlag_ = ExFlags(Job.EX_WITCH);
        c.ChoiceGoodEquip(EquipData.CLASS_WEAPON);
        Assert.Equal(1, c.equip_[0]);
        // A fighter by birth leaves the other classes empty.
        App.equipList_ = [.. App.equipList_, MakeEquip(3, EquipData.CLASS_HEAD, [0, 0, 0, 5, 5, 0])];
        // The helmet is in stock, so an empty slot can only come from the fighter rule.
        App.equipList_[3].num_ = 1;
        App.jobList_[0].exFlag_ = ExFlags(Job.EX_FIGHTER);
        c.ChoiceGoodEquip(EquipData.CLASS_HEAD);
        Assert.Equal(-1, c.equip_[EquipData.CLASS_HEAD]);
        // Without the equip-shield skill the shield slot stays empty.
        c.ChoiceGoodEquip(EquipData.CLASS_SHIELD);
        Assert.Equal(-1, c.equip_[EquipData.CLASS_SHIELD]);
    }

    [Theory]
    [InlineData(-1, 0, false, false, 100)]
    [InlineData(-1, 0, true, true, 113)]
    [InlineData(EquipData.TYPE_SWORD, 2, false, false, 108)]
    [InlineData(EquipData.TYPE_AX, 1, true, true, 117)]
    [InlineData(EquipData.TYPE_SPEAR, 0, true, false, 206)]
    [InlineData(EquipData.TYPE_SPEAR, 2, false, true, 144)]
    [InlineData(EquipData.TYPE_GUN, 1, true, true, 220)]
    [InlineData(EquipData.TYPE_BOW, 2, false, true, 156)]
    [InlineData(7, 0, false, false, -1)]
    public void AttackMotionsFollowWeaponTypeAndWeight(int type, int weight, bool side, bool doubleAttack, int seb)
    {
        App.equipList_ = [MakeEquip(0, EquipData.CLASS_WEAPON, [0, 0, 0, 0, 0, 0], weight, type)];
        Character c = MakeCharacter();
        // Type -1 means bare hands: the slot stays empty although a row exists.
        if (type != -1) c.equip_[0] = 0;
        // The arguments go in the opposite order to the data columns: double attack first, then
        // side.
        Assert.Equal(seb, c.GetMotionSebHead(doubleAttack, side));
    }

    [Fact]
    public void PricesAndCostsFollowTheirTables()
    {
        Character c = MakeCharacter(1, 10, 10, 10, 10, 10, 10);
        // The model's 1000 plus the six parameters, 6 * 10 = 60; the price below is half of that.
        Assert.Equal(1060, c.GetPrizeMoney());
        Assert.Equal(530, c.GetPrizePrice());
        c.isNetBattler_ = 0;
        c.racialLv_ = 1;
        Assert.Equal(1060 + 8 * 60, c.GetPrizeMoney());
        c.racialLv_ = 4;
        c.jobMasterAllCount_ = 10;
        Assert.Equal(30, c.GetFriendMedalCost());
        c.jobMasterAllCount_ = 5000;
        // The medal cost is capped at 999.
        Assert.Equal(999, c.GetFriendMedalCost());
        Assert.Equal(2, c.GoodByePow());
    }

    [Fact]
    public void OnlyAMemberWithAFigureShowsItsOwnName()
    {
        Character c = MakeCharacter();
        Assert.Equal("pirate", c.GetName());
        // 0 turns this flag on; a new member has 1.
        c.isNetBattler_ = 0;
        c.netBattleTeamName_ = "Gulls";
        Assert.Equal("Gulls", c.GetName());
        // The name list holds one first and one last name, so the random draw can only give this
        // pair. The character must be built inside the language switch.
        TestLanguage.Use(TestLanguage.English, () => Assert.Equal("Kai Reed", new Character(App.charList_[0], 1).name_));
    }

    /// <summary>
    /// Unwraps the ids from a list of one-element arrays, in list order.
    /// </summary>
    static int[] Ids(Vector list) => [.. Enumerable.Range(0, list.Size()).Select(i => ((int[])list.ElementAt(i))[0])];
}
