/*
 * Steps a TestFighter through its attack with HitScript and checks the blows it records in
 * spreads_: their kind, damage, weights and division. The script array holds the frame in its
 * third slot, and HitScript advances it in place, so a test either follows one array through the
 * animation or starts directly on the hit frame, 2. BattleFixture supplies the game state, the
 * player and the makers of persons and monsters. Hit sparks and sounds are asked for directly,
 * through GetConvertAttackSeb and PlayAttackSe, without running an attack.
 */
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>One frame of an attack: the animation, the gun smoke, the blow on the hit frame, its reach and its spread;
/// the hit sparks by weapon and facing, and the hit sounds.</summary>
public sealed class AttackFrameTests : BattleFixture
{
    /// <summary>
    /// Group 0 is the player's side and 1 the enemy's. The second figure, 200, is the attack that
    /// the expected damage is built on.
    /// </summary>
    TestFighter Fighter(int group, Crew crew, int line = 0) => new TestFighter(group, crew) { line_ = line }.With(1000, 200, 0, 100);

    /// <summary>
    /// Makes a new array per call, because HitScript writes the next frame into it.
    /// </summary>
    static int[] Attack(int frame) => [2, ATTACK, frame];

    [Fact]
    public void TheAnimationRunsOnAndOnlyTheHitFrameStrikes()
    {
        var f = Fighter(0, Person([EQUIP_SWORD]));
        int[] scr = Attack(0);
        // Four calls act on frames 0, 1, 2 and 3. Each acts on the frame it finds and then
        // advances it, so after the second call the slot reads 2 but no blow has fallen yet.
        f.HitScript(null!, scr, 1, 2, null!);
        Assert.Equal(1, scr[2]);
        Assert.Equal(1, f.frame_);
        Assert.Equal(ATTACK, f.overwriteSeb_);
        f.HitScript(null!, scr, 1, 2, null!);
        Assert.Empty(f.spreads_);
        f.HitScript(null!, scr, 1, 2, null!);
        var blow = Assert.Single(f.spreads_);
        Assert.Equal("normal", blow.Kind);
        // The attack of 200 varies by a fifth either way: 160 to 240.
        Assert.InRange(blow.Damage, 160, 240);
        Assert.Equal(EquipData.WEIGHT_NORMAL, blow.Weight);
        // -1 means that the blow has no gun or bow reach.
        Assert.Equal((-1, -1), (blow.GunWeight, blow.BowWeight));
        Assert.Equal(3, scr[2]);
        f.HitScript(null!, scr, 1, 2, null!);
        // After frame 3 the counter returns to 0, and that last frame adds no second blow.
        Assert.Equal(0, scr[2]);
        Assert.Single(f.spreads_);
    }

    [Fact]
    public void AGunSmokesAtItsMuzzleLayerAndShootsAtTheBackLine()
    {
        state_.equipList_[EQUIP_GUN].weaponImg_ = 0;
        state_.resWeapon_ = new ResourceManager(null, null, null, null, null, null, null);
        var f = Fighter(0, Person([EQUIP_GUN]));
        f.dir_ = 1;
        // The type comes from the equipment table and decides where the smoke appears, so the test
        // accepts 1 or 2 and picks the matching expectation.
        int gun = state_.equipList_[EQUIP_GUN].GetGunType();
        Assert.InRange(gun, 1, 2);
        // Starts one frame early: the smoke comes on frame 1 and the shot on frame 2.
        int[] scr = Attack(1);
        f.HitScript(null!, scr, 1, 2, null!);
        int[] smoke = f.Effect(FighterBase.EFFECT_GUN_SMOKE)!;
        Assert.Equal(gun == 1 ? [2, 5, -7, 1, 0, 1] : [2, 6, -8, 1, 0, 1], smoke);
        f.HitScript(null!, scr, 1, 2, null!);
        // Still one: the hit frame must not add smoke again.
        Assert.Equal(1, f.GetEffectNum(FighterBase.EFFECT_GUN_SMOKE));
        Assert.Equal(("normal", EquipData.WEIGHT_NORMAL, -1), (f.spreads_[0].Kind, f.spreads_[0].GunWeight, f.spreads_[0].BowWeight));
    }

    /// <summary>The heavy weight class. The table's own is read-only static: naming it here, where test discovery reads
    /// the cases, would set up the equipment class and its translated names before the game's language exists.</summary>
    const int HEAVY = 2;

    public static TheoryData<int[], int[], int, string, int, int, bool> Reaches => new()
    {
        // equipment, extra skills, line → spread, gun weight, bow weight, divided
        { [EQUIP_BOW], [], 0, "normal", -1, HEAVY, false },
        { [EQUIP_HEAVY_SWORD], [Job.EX_HEAVY_SWORD], 0, "normal", HEAVY, -1, false },
        { [EQUIP_HEAVY_SWORD], [Job.EX_BREAVE], 0, "front", -1, -1, false },
        { [EQUIP_LIGHT_SWORD], [Job.EX_SAMURAI], 0, "front", -1, -1, false },
        { [EQUIP_BOW], [Job.EX_ARCHER], 0, "normal", HEAVY, HEAVY, false },
        { [EQUIP_SPEAR], [], 1, "normal", -1, -1, true },
        { [EQUIP_SPEAR], [], 0, "normal", -1, -1, false },
        { [EQUIP_WAND], [Job.EX_WITCH], 1, "normal", -1, -1, true },
        { [EQUIP_SWORD], [], 1, "normal", -1, -1, false },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void APersonsWeaponAndSkillsSetTheReach(int[] equip, int[] skills, int line, string kind, int gunWeight, int bowWeight, bool isDiv)
    {
        var f = Fighter(0, Person(equip, skills), line);
        // Starting on frame 2 brings the blow with a single call.
        f.HitScript(null!, Attack(2), 1, 2, null!);
        var blow = Assert.Single(f.spreads_);
        // Ties the local constant to the table's value, so a change there fails here and not in a
        // puzzling row.
        Assert.Equal(HEAVY, EquipData.WEIGHT_HEAVY);
        Assert.Equal((kind, gunWeight, bowWeight, isDiv), (blow.Kind, blow.GunWeight, blow.BowWeight, blow.IsDiv));
    }

    [Theory]
    [InlineData(1, 1, false, 1, -1)] // not final-evolved: the front only
    [InlineData(0, 1, false, 1, 2)] // final-evolved: reaches by size
    [InlineData(1, 1, true, 1, 2)] // an enemy in nightmare mode reaches as if final-evolved
    [InlineData(1, 0, true, 1, -1)] // … but not the player's monster
    public void AMonsterReachesTheBackLinesByItsSize(int finalEvo, int group, bool nightmareMode, int model, int gunWeight)
    {
        // The global prefix makes sure that the class is meant, whatever else is called Player
        // nearer by.
        if (nightmareMode) player_.EventFlagOn(global::Player.FLAG_NIGHTMARE_MODE);
        Monster m = Beast(model);
        // 0 marks the final form and 1 does not. The model is the same in each row, so only form,
        // side and mode decide the reach.
        m.finalEvoFlag_ = (sbyte)finalEvo;
        var f = Fighter(group, m);
        f.HitScript(null!, Attack(2), 1, 2, null!);
        var blow = Assert.Single(f.spreads_);
        Assert.Equal(("normal", gunWeight, EquipData.WEIGHT_NORMAL), (blow.Kind, blow.GunWeight, blow.Weight));
    }

    [Fact]
    public void SkillsAndTheNightmareMonsterChooseTheSpread()
    {
        // Each call uses a new fighter, so exactly one blow is recorded and its kind is the
        // answer.
        string Spread(Crew crew, Skill? skill)
        {
            var f = Fighter(0, crew);
            f.HitScript(skill!, Attack(2), 1, 2, null!);
            return Assert.Single(f.spreads_).Kind;
        }
        Assert.Equal("all", Spread(Person([EQUIP_SWORD]), new Skill { type_ = Skill.TYPE_ALL_ATTACK }));
        Assert.Equal("front", Spread(Person([EQUIP_SWORD]), new Skill { type_ = Skill.TYPE_FRONT_ATTAK }));
        Assert.Equal("double", Spread(Person([EQUIP_BOW]), new Skill { type_ = Skill.TYPE_DOUBLE_ATTACK }));
        // The double attack needs the bow; with a sword the same skill falls back to a normal
        // blow.
        Assert.Equal("normal", Spread(Person([EQUIP_SWORD]), new Skill { type_ = Skill.TYPE_DOUBLE_ATTACK }));
        // This skill alone would strike the front, but the all-attack skill takes precedence.
        Assert.Equal("all", Spread(Person([EQUIP_HEAVY_SWORD], Job.EX_BREAVE), new Skill { type_ = Skill.TYPE_ALL_ATTACK }));
        Monster nightmare = Beast(2);
        // Here too 0 sets the mark, and without any skill the monster strikes the front.
        nightmare.nightmareFlag_ = 0;
        Assert.Equal("front", Spread(nightmare, null));
    }

    [Fact]
    public void PersonsAddTheirSpeedOrWisdomOrEarnMoneyPerBlow()
    {
        // With an attack of 0 the random part vanishes, and the damage is only what the extra
        // skill adds.
        int Damage(Character c, int group = 0)
        {
            var f = new TestFighter(group, c).With(1000, 0, 0, 300, 500);
            f.HitScript(null!, Attack(2), 1, 2, null!);
            return f.spreads_[0].Damage;
        }
        // Half of the 300 speed gives 150; below, half of the 500 wisdom gives 250.
        Assert.Equal(150, Damage(Person([EQUIP_SWORD], Job.EX_MARTIAL_ARTS)));
        Assert.Equal(250, Damage(Person([EQUIP_SWORD], Job.EX_PRIEST)));
        long money = player_.GetMoney();
        Character rich = Person([EQUIP_SWORD], Job.EX_NOBLE);
        // On the enemy's side the noble earns the player nothing; on the player's side each blow
        // pays the noble's level. The enemy goes first, while the money is still at its starting
        // value.
        Assert.Equal(0, Damage(rich, 1));
        Assert.Equal(money, player_.GetMoney());
        Assert.Equal(0, Damage(rich));
        Assert.Equal(money + rich.GetLv(), player_.GetMoney());
    }

    /// <summary>
    /// Frames 1 and 3 carry the two blows, and the second may show another spark than the first:
    /// the heavy sword facing 2 slashes left, then down. Frame 2 lies between them and gives -1, no
    /// spark.
    /// </summary>
    public static TheoryData<int, int, int, int> Sparks => new()
    {
        // weapon, facing, frame (of the two-blow animation) → spark
        { EQUIP_BOW, 2, 1, AppData.RESEFFECT_SEB_ARROW_STAB_DOWN },
        { EQUIP_SPEAR, 1, 1, AppData.RESEFFECT_SEB_SLASH_NORMAL_LEFT },
        { EQUIP_HEAVY_SPEAR, 3, 1, AppData.RESEFFECT_SEB_STAB_POW_RIGHT },
        { EQUIP_FIST, 0, 1, AppData.RESEFFECT_SEB_HIT },
        { EQUIP_GUN, 0, 1, AppData.RESEFFECT_SEB_GUN_HIT_SMOKE },
        { EQUIP_HEAVY_SWORD, 1, 1, AppData.RESEFFECT_SEB_POW_RIGHT_SLASH },
        { EQUIP_HEAVY_SWORD, 2, 1, AppData.RESEFFECT_SEB_POW_LEFT_SLASH },
        { EQUIP_HEAVY_SWORD, 2, 3, AppData.RESEFFECT_SEB_SLASH_POW_DOWN },
        { EQUIP_LIGHT_SWORD, 0, 1, AppData.RESEFFECT_SEB_SLASH_DOWN },
        { EQUIP_LIGHT_SWORD, 2, 3, AppData.RESEFFECT_SEB_SLASH_NORMAL_RIGHT },
        { EQUIP_SWORD, 2, 1, AppData.RESEFFECT_SEB_SLASH_DOWN },
        { EQUIP_AXE, 2, 3, AppData.RESEFFECT_SEB_SLASH_UP },
        { EQUIP_SWORD, 2, 2, -1 },
    };

    [Theory]
    [MemberData(nameof(Sparks))]
    public void APersonsHitSparkFollowsTheWeaponTheFacingAndTheBlowCount(int weapon, int dir, int frame, int spark)
    {
        var f = Fighter(0, Person([weapon]));
        // Set after construction, because the spark is looked up from the facing at the moment of
        // the call.
        f.dir_ = dir;
        Assert.Equal(spark, f.GetConvertAttackSeb(frame, DOUBLE_ATTACK));
    }

    [Fact]
    public void MonsterAndWandSparksFollowTheAttributeAndTheLine()
    {
        Assert.Equal(AppData.RESEFFECT_SEB_ATK_FIRE_SINGLE, Fighter(1, Beast(0)).GetConvertAttackSeb(1, DOUBLE_ATTACK));
        Assert.Equal(AppData.RESEFFECT_SEB_ATK_GREEN_SINGLE, Fighter(1, Beast(1)).GetConvertAttackSeb(1, DOUBLE_ATTACK));
        Monster plain = Beast(2);
        // The attribute belongs to the model, not to the monster, so it is cleared there; without
        // one the spark is the plain hit.
        plain.GetModel().attribute_ = EnemyModel.ATTRIBUTE_NONE;
        Assert.Equal(AppData.RESEFFECT_SEB_HIT, Fighter(1, plain).GetConvertAttackSeb(1, DOUBLE_ATTACK));
        Assert.Equal(AppData.RESEFFECT_SEB_HIT, Fighter(0, Person([EQUIP_WAND])).GetConvertAttackSeb(1, DOUBLE_ATTACK));
        Assert.Equal(AppData.RESEFFECT_SEB_ATK_WIND_SINGLE, Fighter(0, Person([EQUIP_WAND]), 1).GetConvertAttackSeb(1, DOUBLE_ATTACK));
        // An unarmed person has no spark at all.
        Assert.Equal(-1, Fighter(0, Person()).GetConvertAttackSeb(1, DOUBLE_ATTACK));
    }

    [Theory]
    [InlineData(EquipData.TYPE_GUN, AppData.RESSND_SE_GUN)]
    [InlineData(EquipData.TYPE_BOW, AppData.RESSND_SE_ARROW)]
    [InlineData(FighterBase.SE_KIND_WITCH_FRONT, AppData.RESSND_SE_MAGIC)]
    [InlineData(EquipData.TYPE_AX, AppData.RESSND_SE_SLASH)]
    [InlineData(EquipData.TYPE_SPEAR, AppData.RESSND_SE_SLASH)]
    [InlineData(EquipData.TYPE_FIST, AppData.RESSND_SE_DAMAGE)]
    [InlineData(-1, AppData.RESSND_SE_DAMAGE)]
    public void EachWeaponHasItsHitSound(int type, int se)
    {
        Fighter(0, Person()).PlayAttackSe(type);
        // The sound just played holds the highest entry in the table, so the position of the
        // maximum is its number.
        Assert.Equal(se, Array.IndexOf(state_.playSeTable_, state_.playSeTable_.Max()));
    }
}
