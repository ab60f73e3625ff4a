/*
 * Checks the level, price, experience and save rules of EquipData, the price, knowledge and recipe
 * rules of ItemData, and the drops of ItemElement, on small rows built by hand. Sword() gives most
 * equipment tests their starting piece, and each test then changes fields on its own copy, so the
 * tests need no order among themselves. Expected values are worked out in whole numbers, with the
 * divisions rounding down. Two tests touch shared state: the recipe check puts its own item list
 * into AppData and restores it, and the drop test seeds Lib.random.
 */
using Xunit;

namespace Tidewake.Tests.Game.Data;

public class GoodsTableTests : BareGlobalState
{
    /// <summary>
    /// Parameter 2 alone is non-zero, running from 10 at level 1 to 50 at the maximum of 5. The
    /// price of 300 and the rate of 100 enter the price and smithing sums below, so a changed
    /// default moves their expected numbers.
    /// </summary>
    static EquipData Sword(int smithLvMax = 5, int rate = 100) => new()
    {
        class_ = EquipData.CLASS_WEAPON,
        type_ = EquipData.TYPE_SWORD,
        weight_ = 1,
        smithLvMax_ = smithLvMax,
        smithExpRate_ = rate,
        param_ = [[0, 0], [0, 0], [10, 50], [0, 0], [0, 0], [0, 0]],
        shopPrice_ = 300,
    };

    /// <summary>
    /// The array is looked up by weapon type, with the sword in the first slot and the wand in the
    /// second. The other slots hold 1 and play no part in these tests.
    /// </summary>
    static Job AffinityJob(sbyte swordAffinity, sbyte wandAffinity = Job.NONE) =>
        new() { weaponAffinity_ = [swordAffinity, wandAffinity, 1, 1, 1, 1, 1] };

    [Fact]
    public void SmithLevelsRaiseParametersAndAPassedMaximumDoublesTheSpan()
    {
        EquipData sword = Sword();
        // Each level adds (50 - 10) / 4 = 10. The level is passed in, so the sword's own lv_ does
        // not matter here.
        Assert.Equal([10, 20, 30, 40, 50], Enumerable.Range(1, 5).Select(lv => sword.GetParam(2, null!, null!, lv)));
        // Past the normal maximum (hard mode reaches 10) the span is 2 × 50 - 10 over 9 levels.
        Assert.Equal(60, sword.GetParam(2, null!, null!, 6));
        // Level 10 takes the whole span, 10 + 90 = 100, where level 6 took five of its nine steps,
        // 10 + 50 = 60.
        Assert.Equal(100, sword.GetParam(2, null!, null!, 10));
        Assert.Equal(0, sword.GetParam(0, null!, null!, 3));
        // A maximum of 1 leaves no steps between the two ends, so a division by smithLvMax_ - 1
        // would be by zero. The lower value has to come back instead.
        Assert.Equal(10, new EquipData { smithLvMax_ = 1, param_ = [[10, 50]] }.GetParam(0, null!, null!, 1));
    }

    [Fact]
    public void WeaponAffinityScalesPositiveValuesButNeverBelowOne()
    {
        EquipData sword = Sword();
        sword.param_ = [[7, 7], [3, 3], [0, 0], [-4, -4], [10, 10], [10, 10]];
        Job bad = AffinityJob(Job.BAD);
        // Bad affinity cuts 7 and 3 down to 1, the least that a positive value may become. Zero
        // and negative values pass unchanged, so an absent bonus does not turn into 1 and a
        // penalty of -4 stays as it is.
        Assert.Equal(1, sword.GetParam(0, bad, null!, 1));
        Assert.Equal(1, sword.GetParam(1, bad, null!, 1));
        Assert.Equal(0, sword.GetParam(2, bad, null!, 1));
        Assert.Equal(-4, sword.GetParam(3, bad, null!, 1));
        Assert.Equal(12, sword.GetParam(4, AffinityJob(Job.GOOD), null!, 1));
        Assert.Equal(10, sword.GetParam(4, AffinityJob(Job.NONE), null!, 1));

        var wand = new EquipData { class_ = 0, type_ = EquipData.TYPE_WAND, smithLvMax_ = 5, param_ = [[10, 10], [0, 0], [0, 0], [0, 0], [0, 0], [10, 10]] };
        Job wandBad = AffinityJob(Job.NONE, Job.BAD);
        // The cut depends on the parameter too: the same bad affinity leaves 2 of 10 at index 0
        // but 8 of 10 at index 5. Without a job, the sum in the last line takes both tens whole.
        Assert.Equal(2, wand.GetParam(0, wandBad, null!, 1));
        Assert.Equal(8, wand.GetParam(5, wandBad, null!, 1));
        Assert.Equal(20, wand.GetAllAddParam(null!, null!));
    }

    [Fact]
    public void SmithExperienceFollowsItsCubicCurve()
    {
        EquipData sword = Sword();
        // GetLvExp gives the total experience at which a level begins, not the step from the level
        // before. A total of 16 is therefore level 2 and 15 is still level 1.
        Assert.Equal([0L, 16, 48, 128, 240], Enumerable.Range(1, 5).Select(sword.GetLvExp));
        sword.exp_ = 16;
        Assert.Equal(2, sword.GetExpLv());
        sword.exp_ = 15;
        Assert.Equal(1, sword.GetExpLv());
        sword.lv_ = 1;
        Assert.Equal(1, sword.GetNextExp());
        // 15 of the 16 points needed is 15 × 100 / 16 = 93, rounded down.
        Assert.Equal(93, sword.GetNextExpRatio());
        // The maximum level has no next threshold, so the ratio reads 100 although exp_ is still
        // 15.
        sword.lv_ = 5;
        Assert.Equal(100, sword.GetNextExpRatio());
    }

    // The mended rule: a gain never carries the level or the experience past the maximum, and reports what was gained.
    [Fact]
    public void ExperienceStopsAtTheSmithLevelMaximum()
    {
        EquipData sword = Sword();
        // AddExp returns the number of levels gained, not points: 20 lies between the thresholds
        // 16 and 48, so one level.
        Assert.Equal(1, sword.AddExp(20));
        Assert.Equal((2, 20L), (sword.lv_, sword.exp_));
        // From level 2 only three levels remain, and the total is cut to 240, the threshold of
        // level 5.
        Assert.Equal(3, sword.AddExp(1_000_000));
        Assert.Equal((5, 240L), (sword.lv_, sword.exp_));
        Assert.True(sword.IsLvMax());
        Assert.Equal(0, sword.AddExp(500));
        Assert.Equal((5, 240L), (sword.lv_, sword.exp_));

        // Level 9 is past this sword's maximum. After one more gain the level must read 5, with no
        // level reported as gained.
        sword.SetLv(9);
        Assert.Equal(0, sword.AddExp(1));
        Assert.Equal(5, sword.GetLv());
    }

    [Fact]
    public void PricesFollowTheLevelWithTheirFloors()
    {
        EquipData sword = Sword();
        Assert.Equal(300, sword._getBuyPrice());
        Assert.Equal(300, sword.GetBuyPrice());
        Assert.Equal(10, sword.GetSalePrice());
        Assert.Equal(150, sword.GetSmithCost());
        sword.lv_ = 5;
        // Level 5 adds 80 per cent to the price: 300 + 240 = 540.
        Assert.Equal(300 + 300 * 80 / 100, sword._getBuyPrice());

        var cheap = new EquipData { shopPrice_ = 29, smithLvMax_ = 5 };
        Assert.Equal(1, cheap.GetSalePrice());
        Assert.Equal(29, cheap.GetBuyPrice());
        // The smithing cost is half the price, rounded down: 29 gives 14. For a price of 3 the
        // half would be 1, and both the cost and the buying price are held at 5.
        Assert.Equal(14, cheap.GetSmithCost());
        cheap.shopPrice_ = 3;
        Assert.Equal(5, cheap.GetBuyPrice());
        Assert.Equal(5, cheap.GetSmithCost());
    }

    [Fact]
    public void MaterialExperienceRewardsAMatchingPiece()
    {
        EquipData sword = Sword();
        // A level-1 material of sum 4: t = 4 × 100 / 100 × 150 / 100 = 6, so u = 5, doubled.
        var small = new EquipData { type_ = 0, weight_ = 1, smithLvMax_ = 5, lv_ = 1, param_ = [[4, 10], [0, 0]] };
        Assert.Equal(10, sword.GetSmithExp(small));
        // A level-3 material of another type and weight: 10 + (20 - 10) / 4 × 2 = 15 counts, -3 + (3 + 3) / 4 × 2 = 0 and
        // -9 do not; t = 15 × 50 / 100 = 7, so u = 7 × 3 / 4 = 5.
        var other = new EquipData { type_ = 2, weight_ = 0, smithLvMax_ = 5, lv_ = 3, param_ = [[10, 20], [-3, 3], [-9, -9]] };
        Assert.Equal(2, sword.GetSmithCompatiRatio(other));
        Assert.Equal(5 * 2, sword.GetSmithExp(other));
        var match = new EquipData { type_ = 0, weight_ = 1, smithLvMax_ = 5, lv_ = 5, param_ = [[40, 40]] };
        // The values are 40 at both ends, so level 5 still counts 40: 40 × 150 / 100 = 60, then 60
        // × 3 / 4 = 45, doubled to 90.
        Assert.Equal(40 * 150 / 100 * 3 / 4 * 2, sword.GetSmithExp(match));
    }

    [Fact]
    public void ShieldValuesGrowOnlyForThePlayersCrew()
    {
        var shield = new EquipData
        {
            class_ = EquipData.CLASS_SHIELD,
            smithLvMax_ = 5,
            shieldCutMin_ = 10,
            shieldCutMax_ = 20,
            shieldEffectType_ = -1,
            shieldEffectMin_ = 3,
            shieldEffectMax_ = 9,
        };
        // With false the cut stays at its minimum whatever the level. With true, level 3 gives 10
        // + 10 × 2 / 4 = 15, and level 40 stops at the maximum of 20.
        Assert.Equal(10, shield.GetShieldDamageCutRatio(false, 5));
        Assert.Equal(15, shield.GetShieldDamageCutRatio(true, 3));
        Assert.Equal(20, shield.GetShieldDamageCutRatio(true, 40));
        // An effect type of -1 means no effect, so the value is 0 and the text empty even though
        // the minimum and maximum are set.
        Assert.Equal(0, shield.GetShieldEffectValue(true, 5));
        Assert.Equal("", shield.GetShieldExplain());
        shield.shieldEffectType_ = EquipData.SHIELD_TYPE_SP;
        // Level 3 is halfway from 3 to 9, hence 6.
        Assert.Equal(6, shield.GetShieldEffectValue(true, 3));
        Assert.Equal(0, Sword().GetShieldDamageCutRatio(true, 3));
    }

    [Theory]
    [InlineData(EquipData.TYPE_SWORD, 0, 0, false, false)]
    [InlineData(EquipData.TYPE_WAND, 0, 3, false, true)]
    [InlineData(EquipData.TYPE_SPEAR, 2, 2, true, true)]
    [InlineData(EquipData.TYPE_GUN, 4, 4, true, true)]
    [InlineData(EquipData.TYPE_BOW, 4, 4, true, true)]
    [InlineData(EquipData.TYPE_FIST, 0, 0, false, false)]
    public void AttackRangesByWeaponType(int type, int range, int sortRange, bool back, bool backWithWand)
    {
        var weapon = new EquipData { class_ = EquipData.CLASS_WEAPON, type_ = type };
        Assert.Equal(range, weapon.GetAttackRange());
        Assert.Equal(sortRange, weapon.GetAttackRange(true));
        Assert.Equal(back, weapon.IsBackAttackWeapon());
        Assert.Equal(backWithWand, weapon.IsBackAttackWeapon(true));
        // The same type number on a body piece must give no range and no back attack: the class is
        // checked as well as the type.
        var armour = new EquipData { class_ = EquipData.CLASS_BODY, type_ = type };
        Assert.Equal(0, armour.GetAttackRange(true));
        Assert.False(armour.IsBackAttackWeapon(true));
    }

    [Fact]
    public void EquipmentStateRoundTripsAfterTheOwnedCount()
    {
        EquipData sword = Sword();
        sword.NewGame();
        Assert.Equal((1, 0L, 0), (sword.lv_, sword.exp_, sword.num_));
        sword.Add(3);
        sword.lv_ = 4;
        sword.exp_ = 130;
        var os = new ByteArrayOutputStream();
        sword.Save(os);
        byte[] bytes = os.ToByteArray();
        // Two single bytes, two ints and a long make 18 bytes. A field added to Save changes this
        // length and must be read at the same place in Load.
        Assert.Equal(1 + 1 + 4 + 4 + 8, bytes.Length);
        EquipData back = Sword();
        back.Load(new ByteArrayInputStream(bytes));
        Assert.Equal((0, 3, 4, 130L), (back.find_, back.num_, back.lv_, back.exp_));
    }

    [Fact]
    public void ItemRulesForPricesKnowledgeAndRecipes()
    {
        var drug = new ItemData { type_ = ItemData.TYPE_DRUG, allType_ = ItemData.DRUG_KNOW_UP, allValue_ = ItemData.ALL_KNOW_TYPE, shopPrice_ = 79 };
        Assert.True(drug.IsKnowUp());
        Assert.True(drug.IsAllKnowUp());
        Assert.Equal(1, drug.GetSalePrice());
        Assert.Equal(79, drug.GetBuyPrice());
        // For DRUG_KNOW_UP the value decides: 6 still counts as raising knowledge, 7 does not.
        drug.allValue_ = 7;
        Assert.False(drug.IsKnowUp());
        drug.allValue_ = 6;
        Assert.True(drug.IsKnowUp());
        Assert.False(drug.IsStarUp());
        Assert.Equal(5, new ItemData { shopPrice_ = 2 }.GetBuyPrice());
        Assert.Equal(30, new ItemData { effectLimit_ = 2 }.GetEffectLimitParam());
        Assert.False(new ItemData { smithType_ = -1 }.IsSmithItem());

        AppData app = AppData.GetInstance();
        ItemData[] saved = app.itemList_;
        try
        {
            // A recipe row is an item id and the count needed. Holding exactly 2 and 5 is enough,
            // one short fails, and a recipe with no rows cannot be made.
            app.itemList_ = [new ItemData { id_ = 0, num_ = 2 }, new ItemData { id_ = 1, num_ = 5 }];
            Assert.False(new ItemData { changeScript_ = [] }.CheckCreate());
            Assert.True(new ItemData { changeScript_ = [[0, 2], [1, 5]] }.CheckCreate());
            Assert.False(new ItemData { changeScript_ = [[0, 2], [1, 6]] }.CheckCreate());
        }
        finally
        {
            app.itemList_ = saved;
        }
    }

    [Fact]
    public void ElementDropsTakeWeightedRowsAndStillSucceedWithZeroWeights()
    {
        var element = new ItemElement();
        // A row starts with its weight. Both weights are 0 here, yet 40 drops asked for must still
        // give 40.
        for (int lv = 0; lv < 14; lv++) element.items_[lv] = [[0, ItemElement.TYPE_MONEY, 10, 10, 0], [0, ItemElement.TYPE_ITEM, 4, 2, 2]];
        element.items_[13] = [[100, ItemElement.TYPE_ITEM, 4, 2, 2]];
        Assert.Equal(14, element.GetLength());

        Lib.random.SetSeed(7);
        Vector<int[]> drops = element.GetChoice(0, 40);
        Assert.Equal(40, drops.Size());
        // Either row is accepted, so the check does not depend on the order in which the seed
        // draws them.
        foreach (int[] d in drops)
            Assert.True(d.SequenceEqual([ItemElement.TYPE_MONEY, 10]) || d.SequenceEqual([ItemElement.TYPE_ITEM, 4, 2]));

        // Levels beyond the last table use it; a sure row is taken once, then its penalty lets the others in.
        Assert.Equal([ItemElement.TYPE_ITEM, 4, 2], element.GetChoice(99, 1).ElementAt(0));
    }
}
