/*
 * Checks the state a fighter keeps for itself, using a bare TestFighter with no battle around it:
 * enemy crew creation, per-frame countdowns, defeat counts and the shared save record. The record
 * tests go through the Save and Load helpers, which write and read only the base record. Loading
 * has two stages: LoadBase restores the fighter's own values, then LoadFinalBase binds a crew that
 * lives in the player's farm or among the figures aboard. Those lists must therefore be filled
 * before the second stage runs.
 */
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>A fighter's enemy crew, its frame timers, hit flash and action speed, the count of defeated enemies, and the
/// shared save record.</summary>
public sealed class FighterCoreTests : BattleFixture
{
    [Fact]
    public void AnEnemyCrewIsMadeAtAVariedLevelNeverBelowOne()
    {
        var levels = new HashSet<int>();
        for (int seed = 0; seed < 100; seed++)
        {
            // Reseeding the shared generator on each pass makes the levels repeatable.
            Lib.random.SetSeed(seed);
            var monster = new TestFighter(1, null!);
            monster.CreateEnemyCrew(1, 2, 1);
            Assert.IsType<Monster>(monster.crew_);
            Assert.Equal(2, monster.crew_.modelID_);
            levels.Add(monster.crew_.lv_);
            var person = new TestFighter(1, null!);
            person.CreateEnemyCrew(0, 0, 10);
            Assert.IsType<Character>(person.crew_);
            Assert.InRange(person.crew_.lv_, 8, 12);
        }
        // The set must match exactly, so the hundred seeds have to produce each level from 1 to 3
        // and nothing below 1. A requested level of 10 stays within two either way.
        Assert.Equal([1, 2, 3], levels.Order());
    }

    [Fact]
    public void TheShakeHalvesAndTheBalloonRunsOutAtTheStartOfEachFrame()
    {
        // Integer halving takes the shake from 13 to 6 to 3. The balloon, set for two frames,
        // survives the first update and is cleared to -1 by the second, while the overwriting
        // animation is already dropped by the first.
        var f = new TestFighter(0, Beast()) { damageShock_ = 13, overwriteSeb_ = 4 };
        f.SetFukidashi(3, 2);
        f.UpdateStart();
        Assert.Equal((6, -1, 3), (f.damageShock_, f.overwriteSeb_, f.fukidashiNo_));
        f.UpdateStart();
        Assert.Equal((3, -1), (f.damageShock_, f.fukidashiNo_));
    }

    [Fact]
    public void AFlashHidesTheFighterOnOddCountsAndCannotBeRestarted()
    {
        var f = new TestFighter(0, Beast());
        f.SetFlash(0);
        Assert.True(f.IsFlashDraw());
        f.UpdateStart();
        Assert.Equal(1, f.flashFlag_);

        f.SetFlash();
        Assert.False(f.IsFlashDraw());
        // A flash is still running, so this call is ignored and the count stays at 1 instead of
        // becoming 6.
        f.SetFlash(6);
        Assert.Equal(1, f.flashTime_);
        f.UpdateStart();
        Assert.True(f.IsFlashDraw());
        Assert.Equal(0, f.flashFlag_);
        // The count reached zero one update earlier, but the flag returns to 1 only in an update
        // that begins with the count at zero.
        f.UpdateStart();
        Assert.Equal((1, 0), (f.flashFlag_, f.flashTime_));
    }

    [Fact]
    public void AuraAndSpeedUpEachAddSeventyToTheActionSpeedWhileTheyLast()
    {
        var f = new TestFighter(0, Beast());
        int plain = f.crew_.GetActionSpeed();
        f.auraTime_ = 1;
        f.speedUpTime_ = 1;
        Assert.Equal(plain + 140, f.GetActionSpeed());
        Assert.True(f.IsSpeedUp());
        f.SubEffectTime();
        Assert.Equal((0, 0), (f.auraTime_, f.speedUpTime_));
        Assert.Equal(plain, f.GetActionSpeed());
        // A count below zero is brought back to zero, not lowered further.
        f.auraTime_ = -4;
        f.SubEffectTime();
        Assert.Equal(0, f.auraTime_);
    }

    [Fact]
    public void OnlyEnemiesCountAsDefeated()
    {
        Monster m = Beast(1);
        new TestFighter(0, m).DownCount();
        Assert.Equal((0, 0), (player_.enemyDownAllNum_, m.GetModel().downNum_));
        // The beaten monster raises both the player's total and its model's count; the beaten
        // person raises only the total, which gives 2 and 1.
        new TestFighter(1, m).DownCount();
        new TestFighter(1, Person()).DownCount();
        Assert.Equal((2, 1), (player_.enemyDownAllNum_, m.GetModel().downNum_));
    }

    [Fact]
    public void AWandFighterAtTheFrontIsAWitch()
    {
        // Needs a person, a wand and the witch skill together; the first two refusals each lack
        // just one of these.
        Assert.True(new TestFighter(0, Person([EQUIP_WAND], Job.EX_WITCH)).IsWitchFront());
        Assert.False(new TestFighter(0, Person([EQUIP_SWORD], Job.EX_WITCH)).IsWitchFront());
        Assert.False(new TestFighter(0, Person([EQUIP_WAND])).IsWitchFront());
        Assert.False(new TestFighter(0, Beast()).IsWitchFront());
    }

    static byte[] Save(FighterBase f)
    {
        var os = new ByteArrayOutputStream();
        f.SaveBase(os);
        return os.ToByteArray();
    }

    static TestFighter Load(byte[] record)
    {
        // Starts with no side and no crew, so what the tests read back comes from the record.
        var f = new TestFighter(-1, null!);
        f.LoadBase(new ByteArrayInputStream(record));
        return f;
    }

    [Fact]
    public void AnEnemyIsSavedWithItsCrewAndItsEffectsAndReadsBackToTheSameBytes()
    {
        var f = new TestFighter(1, Beast(2)) { stumble_ = 40, auraTime_ = 17, speedUpTime_ = 9, isLeader_ = 0, dropAnalyzeItemLv_ = 3, damageShock_ = 12 };
        f.crew_.battleHP_ = 321;
        f.SetFlash(5);
        f.AddEffHitInfoDamageNum(0, 99, 1);
        f.AddEffectGunSmoke(3, 4, 1);
        f.AddCommand([7, 1, 2]);
        f.x_ = 12.5f;
        byte[] record = Save(f);
        TestFighter back = Load(record);
        // Equal bytes after a second save show that reading and writing agree on field order and
        // width.
        Assert.Equal(record, Save(back));
        Assert.IsType<Monster>(back.crew_);
        Assert.Equal((2, 321), (back.crew_.modelID_, back.crew_.battleHP_));
        Assert.Equal((1, 40, 17, 9, 0, 3), (back.groupType_, back.stumble_, back.auraTime_, back.speedUpTime_, back.isLeader_, back.dropAnalyzeItemLv_));
        Assert.Equal((0, 5), (back.flashFlag_, back.flashTime_));
        // The shake is not part of the record, so it restarts at zero, which the byte comparison
        // alone would not reveal.
        Assert.Equal(0, back.damageShock_);
        Assert.Equal([[0, 99, 0, 3, AppData.RESCOM_SEB_NUM_BLUE, 0], [2, 3, 4, 1, 0, 1]], back.effect_.List.Cast<int[]>());
        Assert.Equal([7, 1, 2], back.GetFirstScript());
    }

    [Fact]
    public void AFarmMonsterIsSavedByItsFarmIndexAndBoundAgainAfterLoading()
    {
        Monster farmed = Beast(1);
        // The egg takes index 0, so the monster has to be found at index 1, past an entry that is
        // no monster.
        player_.farmMonsters_.AddElement(new object[] { new[] { 1, 0 }, new Egg() });
        player_.farmMonsters_.AddElement(new object[] { new[] { 0, 1 }, farmed });
        var f = new TestFighter(1, farmed);
        byte[] record = Save(f);
        // A farmed monster is written as a reference, while the same kind of monster outside the
        // farm is written out in full.
        Assert.True(record.Length < Save(new TestFighter(1, Beast(1))).Length);
        TestFighter back = Load(record);
        Assert.Null(back.crew_);
        back.LoadFinalBase();
        Assert.Same(farmed, back.crew_);
        Assert.Equal(record, Save(back));
    }

    [Fact]
    public void APlayersFighterIsSavedByItsFigureAndBoundOnceTheFiguresAreLoaded()
    {
        Character first = Person(), second = Person();
        state_.humans_[0].AddElement(new Human(first));
        state_.humans_[0].AddElement(new Human(second));
        var f = new TestFighter(0, second);
        byte[] record = Save(f);
        TestFighter back = Load(record);
        Assert.Equal(1, back.loadFinalCrewIndex_);
        back.LoadFinalBase();
        Assert.Same(second, back.crew_);

        // The saved index 1 now points past the end of the list; binding must leave the crew null
        // instead of throwing.
        state_.humans_[0].RemoveElementAt(1);
        TestFighter orphan = Load(record);
        orphan.LoadFinalBase();
        Assert.Null(orphan.crew_);

        // A fighter of no side writes only the farm index.
        var none = new TestFighter(-1, Beast());
        Assert.Equal(Save(new TestFighter(-1, Beast())).Length, Save(none).Length);
        Assert.Equal(none.effect_.Size(), Load(Save(none)).effect_.Size());
    }
}
