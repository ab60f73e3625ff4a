/*
 * Tests eggs from creation to hatching: the colour budget, the caps on colour, rank and time, the
 * choice of a monster and the saved record. Tests build eggs through Make, which writes fields
 * directly and so can set up colours that normal growth would refuse. Random results are drawn
 * many times in a loop and checked against a range. The models and shared App tables come from
 * CrewTables, and a test that needs other models replaces App.enemyModelList_ before asking the
 * egg for candidates.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.Crew;

public class EggTests : CrewTables
{
    /// <summary>
    /// Colours are taken only when exactly six are given; with none, or another number, the egg
    /// gets six zeros. Make(1) is therefore a rank 1 egg without colour.
    /// </summary>
    static Egg Make(int rank, params int[] colors) => new() { rank_ = rank, color_ = colors.Length == 6 ? colors : new int[6] };

    static ItemData StarUp() => new() { type_ = ItemData.TYPE_DRUG, allType_ = ItemData.DRUG_STAR_UP };

    [Theory]
    [InlineData(0, 80, 100, 300)]
    [InlineData(4, 1440, 500, 1500)]
    public void ANewEggSpendsItsBudgetWithinTheColourCap(int rank, int high, int cap, int time)
    {
        for (int i = 0; i < 40; i++)
        {
            // The budget is drawn at random, hence the 40 rounds. With rank 4 the sum may reach
            // 1440 + 40 + 9 = 1489.
            Egg egg = Egg.CreateEgg(rank);
            // A step may overshoot the budget by less than one step, and points above a cap are lost.
            Assert.InRange(egg.color_.Sum(), 1, high + rank * 10 + 9);
            Assert.All(egg.color_, c => Assert.InRange(c, 0, cap));
            Assert.Equal((time, (sbyte)1, -1), (egg.hatchingTime_, egg.hatchingStart_, egg.decideMonsterIndex_));
        }
    }

    [Fact]
    public void ColoursTimeAndPriceStayInTheirBounds()
    {
        Egg egg = Make(1);
        egg.AddParam(0, -5);
        egg.AddParam(1, 999);
        // The rank 1 cap is 200, so 999 is cut to it, and -5 stops at zero.
        Assert.Equal((0, 200), (egg.color_[0], egg.color_[1]));
        egg.AddHatchingTime(-100000);
        // Shortening the time stops at 60, while ProgressTime below can bring it down to 0.
        Assert.Equal(60, egg.GetHatchingTime());
        egg.ProgressTime(1000);
        Assert.Equal(0, egg.GetHatchingTime());
        // Half of 300 gives the 150 below, but half of 150 would be 75, so the lower egg shows the
        // least price of 100.
        Assert.Equal(100, Make(0, 150, 0, 0, 0, 0, 0).GetPrice());
        Assert.Equal(150, Make(0, 300, 0, 0, 0, 0, 0).GetPrice());
    }

    [Fact]
    public void StarUpItemsRaiseTheRankAndTheGrowItemCount()
    {
        Egg egg = Make(2);
        Assert.Equal(7, egg.GetGrowItemMaxCount());
        var items = new Vector();
        for (int i = 0; i < 5; i++) items.AddElement(StarUp());
        // Each rank adds one to the base of five. Five star-ups lift rank 2 only to the top rank
        // 4, so 5 + 4 = 9, as for an egg already at rank 4.
        Assert.Equal(9, egg.GetGrowItemMaxCount(items));
        Assert.Equal(9, Make(4).GetGrowItemMaxCount(items));
        Assert.Equal(500, Make(4).GetMaxColor(items));
        Assert.Equal(100, Make(0).GetMaxColor(null!));
        egg.AddRank(StarUp(), 5);
        Assert.Equal(4, egg.rank_);
        egg.growItemCount_ = 3;
        // At rank 4 the maximum is 9, and 9 - 3 items already used leaves 6.
        Assert.Equal(6, egg.GetHatchingNeedNum());
    }

    [Theory]
    [InlineData(new[] { 100, 100, 100, 100, 100, 100 }, Egg.IMG_WHITE)]
    [InlineData(new[] { 450, 450, 450, 450, 450, 450 }, Egg.IMG_RAINBOW)]
    [InlineData(new[] { 120, 300, 300, 0, 0, 0 }, Egg.IMG_RED)]
    public void TheImageShowsTheStrongestColour(int[] colors, int image) => Assert.Equal(image, Make(4, colors).GetImgIndex());

    [Fact]
    public void HatchingCandidatesCompareCappedColoursAndPreferUnmetModels()
    {
        EnemyModel neverBorn = MakeMonsterModel(0, EnemyModel.SIZE_S);
        EnemyModel red = MakeMonsterModel(1, EnemyModel.SIZE_S);
        // The pair holds the lowest and highest red that suits the model, so 95 fits both 90 to
        // 100 and 1 to 500.
        red.egg_[1] = [90, 100];
        EnemyModel anyRed = MakeMonsterModel(2, EnemyModel.SIZE_S);
        anyRed.egg_[1] = [1, 500];
        App.enemyModelList_ = [neverBorn, red, anyRed];
        Egg egg = Make(0, 0, 95, 0, 0, 0, 0);
        Assert.Equal([1, 2], Models(egg.GetBornMonster(null!)));
        // Item colours push red to 195, which the rank-0 cap brings back to 100.
        var items = new Vector();
        items.AddElement(new ItemData { eggColor_ = [0, 100, 0, 0, 0, 0] });
        Assert.Equal([1, 2], Models(egg.GetBornMonster(items)));
        Assert.Equal([0], Models(Make(0).GetBornMonster(null!)));
        // Marking red as already found leaves model 2 as the only unmet candidate, so every one of
        // the 20 random draws must pick it.
        red.newFind_ = 1;
        for (int i = 0; i < 20; i++)
        {
            egg.DecideMonster();
            Assert.Equal(2, egg.decideMonsterIndex_);
        }
    }

    [Fact]
    public void AHatchedMonsterStartsAtLevelOneWithALeaderLevelByRank()
    {
        Egg egg = Make(0);
        egg.decideMonsterIndex_ = 9;
        for (int i = 0; i < 30; i++)
        {
            Monster m = egg.CreateMonster();
            Assert.Equal((0, 1, m.GetLvExp(1)), (m.modelID_, m.lv_, m.exp_));
            Assert.InRange(m.racialLv_, 0, 1);
        }
        egg.rank_ = 4;
        // A rank 4 egg never gives leader level 0, whereas rank 0 gives 0 or 1.
        for (int i = 0; i < 30; i++) Assert.InRange(egg.CreateMonster().racialLv_, 1, 4);
    }

    [Fact]
    public void TheRecordReadsBackEveryField()
    {
        // The values differ from one another, so two fields read in the wrong order would show.
        Egg egg = Make(3, 1, 2, 3, 4, 5, 6);
        egg.hatchingTime_ = 77;
        egg.hatchingStart_ = 0;
        egg.decideMonsterIndex_ = 4;
        egg.growItemCount_ = 2;
        var os = new ByteArrayOutputStream();
        egg.Save(os);
        var back = new Egg();
        back.Load(new ByteArrayInputStream(os.ToByteArray()));
        Assert.Equal((3, 77, (sbyte)0, 4, 2), (back.rank_, back.hatchingTime_, back.hatchingStart_, back.decideMonsterIndex_, back.growItemCount_));
        Assert.Equal(egg.color_, back.color_);
    }

    /// <summary>
    /// Keeps the vector's order, so the comparisons above check the order of candidates as well as
    /// their ids.
    /// </summary>
    static int[] Models(Vector v) => [.. Enumerable.Range(0, v.Size()).Select(i => ((EnemyModel)v.ElementAt(i)).id_)];
}
