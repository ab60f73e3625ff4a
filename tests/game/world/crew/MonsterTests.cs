/*
 * Tests how a monster's values, prices, costs and evolutions follow from its level, model and
 * flags, and how its record loads from an older save. Monsters come from MakeMonster or the
 * constructor and read their model from App.enemyModelList_, so a test that needs another model
 * puts it there before making the monster. Limits are drawn at random around the model's value, so
 * those checks use ranges. The save test also changes a shared setting in App.save_, which decides
 * how much of the record Load reads.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.Crew;

public class MonsterTests : CrewTables
{
    // (figure's top, box's top, size offset, offset used)
    [Theory]
    [InlineData(20, 16, 12, 0)]
    [InlineData(16, 16, 24, 0)]
    [InlineData(10, 16, 12, 6)]
    [InlineData(-5, 16, 12, 12)]
    [InlineData(-5, 16, 24, 21)]
    [InlineData(-30, 16, 24, 24)]
    [InlineData(-30, 16, 0, 0)]
    public void AFigureIsLoweredInItsBoxOnlyAsFarAsItStandsAboveTheBox(int figureTop, int boxTop, int sizeOff, int used)
    {
        // The offset is the box's top minus the figure's top, held between 0 and the size offset.
        // A figure at -5 in a box at 16 needs 21, which fits under 24 but is cut to 12 by the
        // smaller offset; a figure at or below the box's top needs 0.
        Assert.Equal(used, data.EnemyModel.FitOffset(figureTop, boxTop, sizeOff));
    }

    [Theory]
    [InlineData(1, 109)]
    [InlineData(25, 327)]
    [InlineData(50, 554)]
    [InlineData(99, 1000)]
    [InlineData(100, 1300)]
    [InlineData(300, 1900)]
    [InlineData(800, 3402)]
    [InlineData(1200, 4603)]
    public void ValuesClimbToTheLimitAtNinetyNineAndBeyond(int lv, int value)
    {
        // The limit is 1000. Up to level 99 the value runs from a tenth of it: 100 + 900 × 25 / 99
        // = 327. From level 100 it is 1000 + 3000 × level / 999, so level 300 gives 1900; the jump
        // from 1000 to 1300 between 99 and 100 is expected.
        Monster m = MakeMonster();
        m.AdjustParam(lv, true);
        Assert.Equal(value, m.param_[0][Monster.PARAM_MAX]);
    }

    [Fact]
    public void ConstructionDrawsLimitsAroundTheModelWithTheLeaderBonus()
    {
        for (int i = 0; i < 50; i++)
        {
            // Level 0 is raised to 1. Leader level 2 adds 24 percent to the first parameter's
            // limit, giving 992 to 1488, while parameter 4 stays within the plain 800 to 1200.
            var m = new Monster(App.enemyModelList_[0], 0, 2);
            Assert.Equal((1, 2), (m.lv_, m.racialLv_));
            Assert.InRange(m.param_[0][Monster.PARAM_LIMIT], 800 * 124 / 100, 1200 * 124 / 100);
            Assert.InRange(m.param_[4][Monster.PARAM_LIMIT], 800, 1200);
            Assert.Equal(m.GetParam(0), m.battleHP_);
            Assert.Equal("beast0", m.name_);
        }
    }

    [Fact]
    public void ANightmareMonsterHitsHarderButKeepsItsSP()
    {
        Monster m = MakeMonster();
        m.param_[0][0] = 400;
        m.param_[1][0] = 77;
        m.param_[2][0] = 150;
        m.SetNightmareState();
        // The first value grows fivefold and the third doubles, while the second stays at 77. The
        // battle HP must follow the new first value, or the monster would enter with its old 400.
        Assert.Equal([2000, 77, 300], new[] { m.param_[0][0], m.param_[1][0], m.param_[2][0] });
        Assert.Equal(2000, m.battleHP_);
        Assert.Equal(27, m.GetAttackSebHead(3));
        m.nightmareFlag_ = 0;
        Assert.Equal(19, m.GetAttackSebHead(3));
    }

    [Fact]
    public void SalePriceAndWorthSumTheParameters()
    {
        Monster m = MakeMonster();
        int[] values = [19, 20, 40, 400, 3, 8];
        for (int k = 0; k < 6; k++) m.param_[k][0] = values[k];
        Assert.Equal(130, m.GetSalePrice());
        // The six values add up to 490, and the worth lies 5 above that sum.
        Assert.Equal(5 + 490, m.GoodByePow());
    }

    [Theory]
    [InlineData(EnemyModel.SIZE_M, EnemyModel.EVO_RANK_HARD, 1, 30)]
    [InlineData(EnemyModel.SIZE_L, EnemyModel.EVO_RANK_NORMAL, 1, 20)]
    [InlineData(EnemyModel.SIZE_S, EnemyModel.EVO_RANK_NORMAL, 1, 0)]
    [InlineData(EnemyModel.SIZE_S, EnemyModel.EVO_RANK_LIMIT, 1, 70)]
    [InlineData(EnemyModel.SIZE_L, EnemyModel.EVO_RANK_HARD, 0, 85)]
    public void SortieCostsByRankSizeAndFinalEvolution(int size, int rank, int finalEvoFlag, int cost)
    {
        // The model is replaced before MakeMonster runs, so the monster is built on the size and
        // rank under test.
        App.enemyModelList_[0] = MakeMonsterModel(0, size);
        App.enemyModelList_[0].evoRank_ = rank;
        Monster m = MakeMonster();
        m.finalEvoFlag_ = (sbyte)finalEvoFlag;
        Assert.Equal(cost, m.GetSortieCost());
    }

    [Fact]
    public void EvolutionsComeAtTwentyFiveAndFifty()
    {
        App.enemyModelList_ = [MakeMonsterModel(0, EnemyModel.SIZE_S), MakeMonsterModel(1, EnemyModel.SIZE_S, 500, 5000)];
        App.enemyModelList_[0].evolution_ = 1;
        Monster m = MakeMonster(49);
        // One evolution is already done, so level 50 is the threshold and 49 is not enough. With
        // the count back at 0 the threshold is 25, which level 60 passes.
        m.evolutionCount_ = 1;
        Assert.False(m.CheckEvolutionLv());
        m.lv_ = 50;
        Assert.True(m.CheckEvolutionLv());
        m.lv_ = 60;
        m.evolutionCount_ = 0;
        Assert.True(m.CheckEvolutionLv());
        m.name_ = "Spot";
        // Evolving moves to model 1 and raises the count, but keeps the given name and the level.
        // The limits are drawn anew around the new model's 5000, hence 4000 to 6000.
        m.Evolution();
        Assert.Equal((1, 1, "Spot", 60), (m.modelID_, m.evolutionCount_, m.name_, m.lv_));
        Assert.InRange(m.param_[0][Monster.PARAM_LIMIT], 4000, 6000);
        m.evolutionCount_ = 2;
        Assert.Equal(-1, m.GetEvolutionID());
        m.finalEvoFlag_ = 0;
        m.evolutionCount_ = 0;
        Assert.False(m.CheckEvolutionLv());
    }

    [Fact]
    public void ASaveWithoutFlagBytesLeavesBothFlagsAndEndsAfterTheEvolutions()
    {
        Monster m = MakeMonster(5);
        // Both flags are saved as 0, so a 1 after loading can only mean that Load left the new
        // monster's own value alone.
        m.finalEvoFlag_ = 0;
        m.nightmareFlag_ = 0;
        m.evolutionCount_ = 1;
        var os = new ByteArrayOutputStream();
        m.Save(os);
        byte[] full = os.ToByteArray();
        App.save_.ints![AppData.SAVEI_ADD_SAVE_DATA] = 1;
        // The flags are the last two bytes of the record; cutting them off gives the older form.
        // Nothing may remain in the stream afterwards, since whatever follows a monster in a save
        // would otherwise be read from the wrong place.
        var old = new ByteArrayInputStream(full[..^2]);
        var loaded = new Monster();
        loaded.Load(old, null!);
        Assert.Equal(((sbyte)1, (sbyte)1, 1, 0), (loaded.finalEvoFlag_, loaded.nightmareFlag_, loaded.evolutionCount_, old.Available()));
        // With the setting back at 0 the same monster reads the full record, and its flags change
        // from 1 to 0.
        App.save_.ints![AppData.SAVEI_ADD_SAVE_DATA] = 0;
        loaded.Load(new ByteArrayInputStream(full), null!);
        Assert.Equal(((sbyte)0, (sbyte)0), (loaded.finalEvoFlag_, loaded.nightmareFlag_));
        Assert.Equal(m.param_, loaded.param_);
    }
}
