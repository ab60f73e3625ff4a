/*
 * Checks the bestiary rules of EnemyModel (ranks, costs, attributes, evolution chains, partners
 * and saving), then the leader of an EnemyGroup and the lines of a DropItem. Evolution and partner
 * lookups go through the monster list in the shared AppData, so those tests run inside
 * WithMonsters, which swaps in a small table. The partner tests cover two stores on the model: the
 * drawn ids, which are saved, and a cached list of models built from them, which must be dropped
 * whenever the ids change.
 */
using Xunit;

namespace Tidewake.Tests.Game.Data;

public class MonsterTableTests : BareGlobalState
{
    /// <summary>
    /// One row that is not zero is enough for IsBirth to hold, and a table of zeros makes it false.
    /// </summary>
    static readonly int[][] Hatchable = [[0, 0], [10, 60], [0, 0], [0, 0], [0, 0], [0, 0]];
    static readonly int[][] NeverHatches = [[0, 0], [0, 0], [0, 0], [0, 0], [0, 0], [0, 0]];

    /// <summary>
    /// Evolution targets and partners are given as ids, and each table keeps a monster's id equal
    /// to its position. sortID is the book number, which decides who counts as lower and may differ
    /// from the id.
    /// </summary>
    static EnemyModel Monster(int id, int sortID, int size = EnemyModel.SIZE_S, int evolution = -1, int evoRank = 0, bool hatch = true) =>
        new() { id_ = id, sortID_ = sortID, size_ = size, evolution_ = evolution, evoRank_ = evoRank, egg_ = hatch ? Hatchable : NeverHatches };

    static int[] Ids(Vector<EnemyModel> list) => Enumerable.Range(0, list.Size()).Select(i => list.ElementAt(i).id_).ToArray();

    /// <summary>Runs a test over a monster table and puts the previous one back.</summary>
    static void WithMonsters(EnemyModel[] table, Action test)
    {
        AppData app = AppData.GetInstance();
        EnemyModel[] saved = app.enemyModelList_;
        app.enemyModelList_ = table;
        // The list is shared, so it goes back even when an assertion inside the test throws.
        try
        {
            test();
        }
        finally
        {
            app.enemyModelList_ = saved;
        }
    }

    [Fact]
    public void BookRanksCostsAndDefeats()
    {
        var m = new EnemyModel { param_ = [[39, 0], [0, 0], [185, 0], [0, 0], [0, 0], [14, 0]] };
        // Ranks have their own scale for each parameter: 14 at index 5 earns rank 3 while 39 at
        // index 0 earns rank 0.
        Assert.Equal(0, m.GetParamRank(0));
        Assert.Equal(6, m.GetParamRank(2));
        Assert.Equal(3, m.GetParamRank(5));
        // The costs fit a fifth of getExp_ held between 5 and 100: 24 / 5 = 4 is raised to 5, 130
        // / 5 = 26 stands, and 1000 / 5 = 200 is held at 100.
        Assert.Equal(5, new EnemyModel { getExp_ = 24 }.GetBookOpenCost());
        Assert.Equal(26, new EnemyModel { getExp_ = 130 }.GetBookOpenCost());
        Assert.Equal(100, new EnemyModel { getExp_ = 1000 }.GetBookOpenCost());
        m.downNum_ = 3;
        // 3 - 5 would be -2, but the count stops at 0.
        m.AddDownNum(-5);
        Assert.Equal(0, m.GetDownNum());
        Assert.True(Monster(0, 0).IsBirth());
        Assert.False(Monster(0, 0, hatch: false).IsBirth());
    }

    /// <summary>
    /// The question runs one way, from this model's attribute to the target's: water beats flame,
    /// while flame against water is false. A model with no attribute has no advantage over flame.
    /// </summary>
    [Theory]
    [InlineData(EnemyModel.ATTRIBUTE_FLAME, EnemyModel.ATTRIBUTE_GREEN, true)]
    [InlineData(EnemyModel.ATTRIBUTE_FLAME, EnemyModel.ATTRIBUTE_DARK, true)]
    [InlineData(EnemyModel.ATTRIBUTE_FLAME, EnemyModel.ATTRIBUTE_WATER, false)]
    [InlineData(EnemyModel.ATTRIBUTE_WATER, EnemyModel.ATTRIBUTE_FLAME, true)]
    [InlineData(EnemyModel.ATTRIBUTE_GREEN, EnemyModel.ATTRIBUTE_THUNDER, true)]
    [InlineData(EnemyModel.ATTRIBUTE_THUNDER, EnemyModel.ATTRIBUTE_DARK, true)]
    [InlineData(EnemyModel.ATTRIBUTE_DARK, EnemyModel.ATTRIBUTE_GREEN, true)]
    [InlineData(EnemyModel.ATTRIBUTE_DARK, EnemyModel.ATTRIBUTE_DARK, false)]
    [InlineData(EnemyModel.ATTRIBUTE_NONE, EnemyModel.ATTRIBUTE_FLAME, false)]
    public void AttributesBeatTheirWeakTargets(int attribute, int target, bool weak) =>
        Assert.Equal(weak, new EnemyModel { attribute_ = attribute }.IsWeek(target));

    [Fact]
    public void EvolutionChainsReadAtMostThreeRows()
    {
        EnemyModel[] table = [Monster(0, 0, evolution: 1), Monster(1, 1, evolution: 2), Monster(2, 2, evolution: 3), Monster(3, 3), Monster(4, 4, evolution: 9)];
        WithMonsters(table, () =>
        {
            // The chain from 0 stops at 2 although 2 evolves into 3. Monster 4 points to 9, which
            // is outside the table, so its list holds only itself.
            Assert.Equal([0, 1, 2], Ids(table[0].GetEvolutionList()));
            Assert.Equal([4], Ids(table[4].GetEvolutionList()));
            // The way back has the same limit of three, counted from the monster asked about, so 0
            // is left out.
            Assert.Equal([3, 2, 1], Ids(table[3].GetGenealogy()));
            // Monster 2 counts as final although it evolves, because the chain from 0 ends there
            // at its third row. Monster 4, whose target does not exist, is not listed.
            Assert.Equal([2, 3], Ids(EnemyModel.GetFinalEvos()));
        });
    }

    [Fact]
    public void FinalEvolutionPartnersByRankAndSize()
    {
        // The small monster draws from hatchable monsters with a lower book number. The medium and
        // large ones draw from evolution targets with a lower book number, here 1 (from 0) and 4
        // (from 3). Monster 8 has book number 2, which leaves it only monster 1.
        EnemyModel[] table =
        [
            Monster(0, 0, evolution: 1, hatch: false), Monster(1, 1), Monster(2, 10), Monster(3, 3, evolution: 4), Monster(4, 4),
            Monster(5, 5, EnemyModel.SIZE_S, evoRank: EnemyModel.EVO_RANK_HARD),
            Monster(6, 6, EnemyModel.SIZE_M, evoRank: EnemyModel.EVO_RANK_HARD),
            Monster(7, 7, EnemyModel.SIZE_L, evoRank: EnemyModel.EVO_RANK_HARD),
            Monster(8, 2, EnemyModel.SIZE_M, evoRank: EnemyModel.EVO_RANK_HARD),
            Monster(9, 9, evoRank: EnemyModel.EVO_RANK_NORMAL),
        ];
        WithMonsters(table, () =>
        {
            Lib.random.SetSeed(3);
            int[] small = table[5].GetFinalEvoMonsters();
            Assert.Equal(2, small.Length);
            Assert.Equal(2, small.Distinct().Count());
            // Book numbers 0 (cannot hatch) and 10 (not below 5) are never asked for.
            Assert.All(small, id => Assert.Contains(id, new[] { 1, 3, 4 }));
            // The draw is made once and kept: a second call returns the same array, so the
            // partners do not change between looks.
            Assert.Same(small, table[5].GetFinalEvoMonsters());

            Assert.Equal([1, 4], table[6].GetFinalEvoMonsters().Order());
            Assert.Equal([1, 4], table[7].GetFinalEvoMonsters().Order());
            // A medium monster with a single lower evolution target gets a list of one.
            Assert.Equal([1], table[8].GetFinalEvoMonsters());
            Assert.Null(table[9].GetFinalEvoMonsters());

            Assert.Equal([1, 4], Ids(table[7].GetFinalEvoMonsterModels()).Order());
        });
    }

    // The mended rule: loading or starting a game drops the partner rows cached from the previous game.
    [Fact]
    public void LoadingOrANewGameForgetsTheCachedPartners()
    {
        EnemyModel[] table = [Monster(0, 0), Monster(1, 1), Monster(2, 2), Monster(3, 3, EnemyModel.SIZE_S, evoRank: EnemyModel.EVO_RANK_HARD)];
        WithMonsters(table, () =>
        {
            AppData app = AppData.GetInstance();
            Property savedSave = app.save_;
            // Load looks at a number in the save's ints to decide whether a partner list follows
            // the flags. With 0 in place the list is read, and with 1 it is not.
            app.save_ = new Property { ints = new int[32] };
            try
            {
                EnemyModel hard = table[3];
                hard.finalEvoMonsters_ = [0, 1];
                // This call also fills the cached models. Without it the check after Load could
                // not show that old partners were dropped.
                Assert.Equal([0, 1], Ids(hard.GetFinalEvoMonsterModels()));

                var other = new EnemyModel { downNum_ = 7, newFind_ = 1, new_ = 1, finalEvoMonsters_ = [2, 1] };
                var os = new ByteArrayOutputStream();
                other.Save(os);
                hard.Load(new ByteArrayInputStream(os.ToByteArray()));
                Assert.Equal((7, 1, 1), (hard.downNum_, hard.newFind_, hard.new_));
                Assert.Equal([2, 1], hard.finalEvoMonsters_);
                Assert.Equal([2, 1], Ids(hard.GetFinalEvoMonsterModels()));

                // An older save without the list: nothing is read after the flags, and the list is drawn afresh.
                app.save_.ints[AppData.SAVEI_ADD_SAVE_DATA] = 1;
                // The short layout is the defeat count as an int and two flag bytes, with nothing
                // after them to read.
                var old = new ByteArrayOutputStream();
                StreamUtil.WriteInt(old, 2);
                StreamUtil.WriteByte(old, (sbyte)0);
                StreamUtil.WriteByte(old, (sbyte)0);
                hard.Load(new ByteArrayInputStream(old.ToByteArray()));
                Assert.Null(hard.finalEvoMonsters_);
                Assert.Null(hard.finalEvoMonsters_tmp);

                hard.finalEvoMonsters_ = [0, 2];
                // The result is not needed: the call fills the cache again, so that NewGame has
                // something to clear.
                hard.GetFinalEvoMonsterModels();
                hard.NewGame();
                Assert.Equal((0, 0, 0), (hard.downNum_, hard.newFind_, hard.new_));
                Assert.Null(hard.finalEvoMonsters_);
                Assert.Null(hard.finalEvoMonsters_tmp);
            }
            finally
            {
                app.save_ = savedSave;
            }
        });
    }

    [Fact]
    public void AFailedDrawingStillClearsTheEnlargedFlagAndReachesTheCaller()
    {
        AppData app = AppData.GetInstance();
        ResourceManager saved = app.resEnemy_;
        try
        {
            // Without a resource manager the drawing throws. SCALE_DRAW is static, so if it stayed
            // set it would carry over into later drawings.
            app.resEnemy_ = null!;
            EnemyModel.SCALE_DRAW = true;
            Assert.ThrowsAny<Exception>(() => Monster(0, 0).Draw(null!, 0, 0, 0, 1, 0));
            Assert.False(EnemyModel.SCALE_DRAW);
        }
        finally
        {
            app.resEnemy_ = saved;
        }
    }

    [Fact]
    public void GroupsAndDropLines()
    {
        var group = new EnemyGroup { groupLeader_ = null! };
        // With groupLeader_ null the first row of data_[0] leads. A leader set explicitly takes
        // its place, as the later assertion shows.
        group.data_[0] = [[EnemyGroup.SCR_MONSTER, 4, 1, 2], [EnemyGroup.SCR_CHAR, 2]];
        group.data_[1] = [];
        Assert.Equal([EnemyGroup.SCR_MONSTER, 4, 1, 2], group.GetGroupLeader());
        Assert.False(group.IsGroupLeaderCapture(new DeckFighter(FighterBase.GROUP_TYPE_NONE)));
        group.groupLeader_ = [EnemyGroup.SCR_CHAR, 2];
        Assert.Equal([EnemyGroup.SCR_CHAR, 2], group.GetGroupLeader());

        var drops = new DropItem { script_ = [[50, DropItem.SCR_ITEM, 7, 9], [50, DropItem.SCR_MONEY, 10, 10], [50, DropItem.SCR_RESOURCES, 3, 3], [9, 5, 1, 1]] };
        // Get takes the row's index and returns a kind, an id and an amount. The item row gives id
        // 7 and amount 1, while money and supplies leave the id at 0 and carry their amount. Kind
        // 5 in the last row comes through unchanged.
        Assert.Equal([2, 7, 1], drops.Get(0));
        Assert.Equal([0, 0, 10], drops.Get(1));
        Assert.Equal([1, 0, 3], drops.Get(2));
        Assert.Equal([5, 0, 1], drops.Get(3));
    }
}
