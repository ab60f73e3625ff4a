/*
 * Checks the aura gauge, the aura time and the overlay effects by calling fighters directly. The
 * aura tests set the gauge, call AddAuraValue or a start method, and read the gauge and the
 * remaining time back. The effect tests queue entries in effect_, step them with UpdataEffect or
 * draw them with DrawEffect, and read the raw int arrays, so they depend on slot positions. Sprite
 * heights and animation lengths come from the packs that BattleFixture builds.
 */
using Tidewake.Tests.Framework.Rendering;
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The aura gauge and time, the extra skills that share or lengthen it, and the overlay effects of a fighter.</summary>
public sealed class AuraAndEffectTests : BattleFixture
{
    [Fact]
    public void AFullGaugeStartsTheAuraAtOnceAndAFighterInAuraGainsNothing()
    {
        var f = new TestFighter(0, Person());
        f.crew_.battleAura_ = 95;
        f.AddAuraValue(FighterBase.ADD_AURA_TYPE_DAMAGE, 0);
        Assert.Equal(0, f.crew_.battleAura_);
        Assert.Equal(FighterBase.AURA_TIME, f.auraTime_);
        f.AddAuraValue(FighterBase.ADD_AURA_TYPE_DAMAGE, 2);
        Assert.Equal(0, f.crew_.battleAura_);
        f.AddAuraValue(FighterBase.ADD_AURA_TYPE_ATTACK, -1);
        // Ending the aura lets the gauge fill again: a blow of strength 2 gives 15, an attack 5,
        // and type 7 nothing. At 20 the gauge is not full, so StartAuraTime refuses.
        f.auraTime_ = 0;
        f.AddAuraValue(FighterBase.ADD_AURA_TYPE_DAMAGE, 2);
        f.AddAuraValue(FighterBase.ADD_AURA_TYPE_ATTACK, -1);
        f.AddAuraValue(7, 2);
        Assert.Equal(15 + 5, f.crew_.battleAura_);
        Assert.False(f.StartAuraTime());
    }

    [Fact]
    public void AnAxeRowdyGainsDoubleAndAKingOnTheSideDoublesTheTime()
    {
        var rowdy = new TestFighter(0, Person([EQUIP_AXE], Job.EX_ROWDY));
        rowdy.AddAuraValue(FighterBase.ADD_AURA_TYPE_DAMAGE, 1);
        Assert.Equal(20, rowdy.crew_.battleAura_);

        var king = new TestFighter(0, Person(null, Job.EX_KING));
        var soldier = new TestFighter(0, Person()) { side_ = [king] };
        soldier.crew_.battleAura_ = 100;
        Assert.True(soldier.StartAuraTime());
        Assert.Equal(400, soldier.auraTime_);
        // A king without HP does not count. The time is also set, not added: 400 was still
        // running, yet 200 remains.
        king.crew_.battleHP_ = 0;
        soldier.crew_.battleAura_ = 100;
        Assert.True(soldier.StartAuraTime());
        Assert.Equal(200, soldier.auraTime_);
        // A forced aura never lengthens.
        king.crew_.battleHP_ = 10;
        soldier.crew_.battleAura_ = 30;
        soldier.ForceStartAuraTime();
        Assert.Equal((200, 0), (soldier.auraTime_, soldier.crew_.battleAura_));
    }

    [Fact]
    public void AKingdomSoldierSharesItsGainWithTheFrontLineEvenInAura()
    {
        var back = new TestFighter(0, Person()) { line_ = 1 };
        var front = new TestFighter(0, Person());
        var inAura = new TestFighter(0, Person()) { auraTime_ = 50 };
        var king = new TestFighter(0, Person(null, Job.EX_KING));
        var soldier = new TestFighter(0, Person(null, Job.EX_KINGDOM_SOLDIER)) { auraTime_ = 10 };
        soldier.side_ = [soldier, back, front, inAura, king];
        front.crew_.battleAura_ = 90;
        king.crew_.battleAura_ = 5;
        soldier.AddAuraValue(FighterBase.ADD_AURA_TYPE_DAMAGE, 1);
        Assert.Equal(0, soldier.crew_.battleAura_);
        Assert.Equal(0, back.crew_.battleAura_);
        Assert.Equal(0, inAura.crew_.battleAura_);
        Assert.Equal(15, king.crew_.battleAura_);
        // The front fighter's gauge filled: its aura is the plain one, for no king stands on its own (empty) side.
        Assert.Equal((0, 200), (front.crew_.battleAura_, front.auraTime_));
    }

    [Fact]
    public void AFighterWithNothingButAWeaponIsAlwaysInAura()
    {
        var f = new TestFighter(0, Person([EQUIP_SWORD, EQUIP_HELMET], Job.EX_FIGHTER));
        // The helmet blocks the skill, the sword does not. Once the head slot is -1, IsAuraTime
        // does more than answer: auraTime_ stands at its full length though no start method was
        // called.
        Assert.False(f.IsAuraTime());
        ((Character)f.crew_).equip_[EquipData.CLASS_HEAD] = -1;
        Assert.True(f.IsAuraTime());
        Assert.Equal(FighterBase.AURA_TIME, f.auraTime_);
    }

    [Fact]
    public void NumbersAndLabelsLiveForTheirDelayAndProgress()
    {
        var f = new TestFighter(0, Beast());
        f.AddEffHitInfoDamageNum(0, 123, 1);
        f.AddEffHitInfoMiss();
        int updates = 0;
        while (f.GetEffectNum(FighterBase.EFFECT_HIT_INFO) > 0)
        {
            f.UpdataEffect();
            updates++;
        }
        // Two frames of delay, then progress past 8.
        Assert.Equal(11, updates);
        // The counter is not reset, so 15 runs from the moment both were added: 2 frames of delay
        // and 13 steps to pass 12. The label took 2 + 9.
        while (f.GetEffectNum(FighterBase.EFFECT_HIT_INFO_DAMAGE_NUM) > 0)
        {
            f.UpdataEffect();
            updates++;
        }
        // … past 4 × 3 digits for the number.
        Assert.Equal(15, updates);
    }

    [Fact]
    public void NumbersAndLabelsStackUpwardsInListOrder()
    {
        var f = new TestFighter(0, Beast());
        f.AddEffHitInfoMiss();
        f.AddEffectHitInfoGuard();
        f.AddEffHitInfoDamageNum(1, 7, 0);
        f.AddEffectAddMoney(20);
        f.AddEffectSubSP(4);
        f.UpdataEffect();
        // Each entry starts where the heights before it end: 0, 11, 23, 32 and 42, the money entry
        // taking 10. Labels keep this offset in slot 3, numbers in slot 5.
        int[][] r = f.effect_.List.Cast<int[]>().ToArray();
        Assert.Equal(0, r[0][3]);
        Assert.Equal(MISS_HEIGHT, r[1][3]);
        Assert.Equal(MISS_HEIGHT + GUARD_HEIGHT, r[2][5]);
        Assert.Equal(MISS_HEIGHT + GUARD_HEIGHT + NUMBER_HEIGHT, r[3][3]);
        Assert.Equal(MISS_HEIGHT + GUARD_HEIGHT + NUMBER_HEIGHT + 10, r[4][3]);
        Assert.Equal(AppData.RESCOM_SEB_NUM_3_1, r[2][4]);
    }

    [Fact]
    public void WithoutTheLabelArtTheLabelsTakeNoRoomAndTheNumbersStay()
    {
        // Missing label art once threw while stacking, which dropped every number of the fighter.
        state_.resGame_.seb[AppData.RESGAME_SEB_SKILL_FONT] = null!;
        var f = new TestFighter(0, Beast());
        f.AddEffHitInfoMiss();
        f.AddEffHitInfoDamageNum(1, 7, 0);
        f.UpdataEffect();
        int[][] r = f.effect_.List.Cast<int[]>().ToArray();
        Assert.Equal(2, r.Length);
        Assert.Equal(0, r[1][5]);
    }

    [Fact]
    public void AnimationsSkipTheirFirstFrameAndEndWhenTheyWrap()
    {
        var f = new TestFighter(0, Beast());
        f.AddEffectNormal(AppData.RESEFFECT_SEB_PARALYSIS);
        f.AddEffectGunSmoke(1, 2, 0);
        f.AddEffectDamage(AppData.RESEFFECT_SEB_HIT, 1, null!);
        var frames = new List<(int, int, int)>();
        // An animation of n frames is gone on update n + 1: the smoke on the third, the hit on the
        // fourth, the paralysis on the fifth, which empties the list and ends the loop.
        while (f.effect_.Size() > 0)
        {
            f.UpdataEffect();
            frames.Add((f.GetEffectNum(FighterBase.EFFECT_NORMAL), f.GetEffectNum(FighterBase.EFFECT_GUN_SMOKE), f.GetEffectNum(FighterBase.EFFECT_DAMAGE)));
        }
        // Four, two and three frames long: each is gone on the update after its last frame.
        Assert.Equal([(1, 1, 1), (1, 1, 1), (1, 0, 1), (1, 0, 0), (0, 0, 0)], frames);
    }

    [Fact]
    public void AHitSparkSoundsOnceForTheAttackersWeaponAndLabelsSoundTheirKind()
    {
        var sounds = new List<int>();
        PixelProbe.Paint(g =>
        {
            Image plain = PresentationPixelTests.Solid(PresentationPixelTests.Colour(1), 4, 4);
            foreach (ResourceManager pack in new[] { state_.resEffect_, state_.resGame_, state_.resCom_ }) pack.img = [plain];
            var f = new TestFighter(0, Beast());
            void Draw()
            {
                // A changed play count is the sign of a sound; -1 records a silent draw. No
                // UpdataEffect runs between draws, so drawing itself uses up the sound.
                int count = state_.playSeCount_;
                f.DrawEffect(g, 30, 30);
                sounds.Add(state_.playSeCount_ == count ? -1 : LastSound());
            }
            f.AddEffectDamage(AppData.RESEFFECT_SEB_HIT, 1, Person([EQUIP_SPEAR]));
            Draw();
            Draw();
            f.effect_.RemoveAllElements();
            // The spear does not matter for an explosion. From here the entries pile up, so the
            // final -1 also shows that the older ones stay silent.
            f.AddEffectDamage(AppData.RESEFFECT_SEB_EXPLOSION, 1, Person([EQUIP_SPEAR]));
            Draw();
            f.AddEffectHitInfoReflect();
            Draw();
            f.AddEffHitInfoMiss();
            Draw();
            f.AddEffectHitInfoCancel();
            Draw();
        });
        Assert.Equal([AppData.RESSND_SE_SLASH, -1, AppData.RESSND_SE_DESTRUCT, AppData.RESSND_SE_GUARD, AppData.RESSND_SE_MISS, -1], sounds);
    }

    [Fact]
    public void AWandFighterAtTheFrontSoundsItsMagic()
    {
        var f = new TestFighter(1, Beast());
        f.AddEffectDamage(AppData.RESEFFECT_SEB_HIT, 1, Person([EQUIP_WAND], Job.EX_WITCH));
        f.AddEffectDamage(AppData.RESEFFECT_SEB_HIT, 1, Person());
        f.AddEffectDamage(AppData.RESEFFECT_SEB_EXPLOSION, 1, Person([EQUIP_GUN]));
        // Slot 8 holds the sound kind, set when the spark is added. An attacker without a weapon
        // leaves -1, and so does an explosion, even from a gunner.
        Assert.Equal([FighterBase.SE_KIND_WITCH_FRONT, -1, -1], f.effect_.List.Cast<int[]>().Select(r => r[8]));
    }

    /// <summary>
    /// The newest sound is the one whose table entry equals the current play count. At count 0
    /// untouched entries would match too, so Draw first checks that the count moved.
    /// </summary>
    int LastSound() => Array.IndexOf(state_.playSeTable_, state_.playSeCount_);
}
