/*
 * Checks the upgrade rules of the Cannon and Cheer tables: how a level changes a value, where the
 * value stops, what the next level costs and what survives Save and Load. The two factory methods
 * give each test fresh objects with small numbers, and the tests set level fields directly to
 * reach the limits. Drawing level-up items also needs the global item list and random generator,
 * so that test swaps the list and restores it.
 */
using Xunit;

namespace Tidewake.Tests.Game.Data;

public class ArmsTableTests : BareGlobalState
{
    /// <summary>
    /// In a row, the first number is the value at level 0 and the second its ceiling; the third
    /// goes into the upgrade price.
    /// </summary>
    static Cannon MakeCannon() => new() { state_ = [[10, 20, 300], [3, 8, 500], [1, 4, 900]] };

    /// <summary>
    /// The cost and speed maxima lie below their starting values, so these two fall as their levels
    /// rise, while the effect climbs from 10 towards 30.
    /// </summary>
    static Cheer MakeCheer() => new()
    {
        costDef_ = 5,
        costMax_ = 2,
        costMul_ = 4,
        speedDef_ = 10,
        speedMax_ = 4,
        speedMul_ = 2,
        effectDef_ = 10,
        effectMax_ = 30,
        effectMul_ = 1,
        lvUpTypes_ = 3,
        nameColor_ = 1,
        name_ = "Heave",
        effectName_ = "Ho!",
    };

    [Fact]
    public void CannonStatesCountUpgradesOnlyForThePlayer()
    {
        Cannon c = MakeCannon();
        c.NewGame();
        Assert.Equal((1, 0), (c.buy_, c.new_));
        // The ratio row starts at 3, so level 2 gives 5. Passing false, an enemy or a null fighter
        // leaves the level out and gives 3.
        c.stateLv_[Cannon.STATE_TYPE_RATIO] = 2;
        Assert.Equal(5, c.GetState(Cannon.STATE_TYPE_RATIO));
        Assert.Equal(3, c.GetState(Cannon.STATE_TYPE_RATIO, false));
        Assert.Equal(3, c.GetState(Cannon.STATE_TYPE_RATIO, new DeckFighter(FighterBase.GROUP_TYPE_ENEMY)));
        Assert.Equal(5, c.GetState(Cannon.STATE_TYPE_RATIO, new DeckFighter(FighterBase.GROUP_TYPE_PLAYER)));
        // The cast picks the overload that takes a fighter; null counts as not being the player.
        Assert.Equal(3, c.GetState(Cannon.STATE_TYPE_RATIO, (FighterBase)null!));
        // 3 + 7 would be 10, but the row's ceiling holds it at 8. The price of 4000 is 8 times the
        // row's 500.
        c.stateLv_[Cannon.STATE_TYPE_RATIO] = 7;
        Assert.Equal(8, c.GetState(Cannon.STATE_TYPE_RATIO));
        Assert.True(c.IsStateMax(Cannon.STATE_TYPE_RATIO));
        Assert.Equal(4000, c.GetLvUpPrice(Cannon.STATE_TYPE_RATIO));
        Assert.Equal(28, c.GetActionSpeed(true));
        // The interval level lifts the speed from 28 to 42 only when the argument is true.
        c.stateLv_[Cannon.STATE_TYPE_INTERVAL] = 5;
        Assert.Equal(42, c.GetActionSpeed(true));
        Assert.Equal(28, c.GetActionSpeed(false));
    }

    [Fact]
    public void CannonStateRoundTrips()
    {
        Cannon c = MakeCannon();
        // Both values are the reverse of what NewGame sets, so a Load that merely fell back to
        // new-game values would be noticed.
        c.buy_ = 0;
        c.new_ = 1;
        c.stateLv_ = [1, 2, 3];
        var os = new ByteArrayOutputStream();
        c.Save(os);
        Cannon back = MakeCannon();
        back.Load(new ByteArrayInputStream(os.ToByteArray()));
        Assert.Equal((0, 1), (back.buy_, back.new_));
        Assert.Equal([1, 2, 3], back.stateLv_);
    }

    [Fact]
    public void CheerCostAndEffectLevels()
    {
        Cheer c = MakeCheer();
        // Each level takes 1 off the cost: 5 - 3 = 2 equals costMax_, so the level counts as full.
        c.costLv_ = 3;
        Assert.Equal(2, c.GetCost());
        Assert.True(c.IsCostLvMax());
        // 5 - 6 would be -1; the cost stops at 1, which is below costMax_.
        c.costLv_ = 6;
        Assert.Equal(1, c.GetCost());
        c.costLv_ = 2;
        Assert.False(c.IsLvMax(Cheer.STATE_COST));
        c.Lvup(Cheer.STATE_EFFECT);
        c.Lvup(Cheer.STATE_EFFECT);
        // 7 is no known state: the call changes nothing, and the getters below answer 0 or false
        // for it. The two valid calls raise the effect from 10 to 12.
        c.Lvup(7);
        Assert.Equal(12, c.GetShowParam(Cheer.STATE_EFFECT));
        Assert.Equal(2, c.GetLv(Cheer.STATE_EFFECT));
        Assert.Equal(0, c.GetLv(7));
        Assert.Equal(0, c.GetShowParam(7));
        Assert.False(c.IsLvMax(7));
        Assert.False(c.IsEffectRatioMax());
        // 10 + 20 reaches effectMax_, 30.
        c.effectLv_ = 20;
        Assert.True(c.IsEffectRatioMax());
        Assert.True(c.IsShowCost() && c.IsShowSpeed() && c.IsShowEffectRatio());
        // A value that cannot change, its start being equal to its maximum, is not shown. An
        // effect starting at 0 is hidden too, even with room to grow.
        Assert.False(new Cheer { costDef_ = 1, costMax_ = 1 }.IsShowCost());
        Assert.False(new Cheer { speedDef_ = 1, speedMax_ = 1 }.IsShowSpeed());
        Assert.False(new Cheer { effectDef_ = 0, effectMax_ = 5 }.IsShowEffectRatio());
    }

    [Fact]
    public void CheerSpeedMovesTowardItsMaximumAndIsShownFromTwenty()
    {
        Cheer c = MakeCheer();
        // 10 - 3 = 7, shown as 20 - 7 = 13, so that a faster cheer shows a larger number.
        c.speedLv_ = 3;
        Assert.Equal((7, 13, false), (c.GetSpeed(), c.GetShowSpeed(), c.IsSpeedLvMax()));
        c.speedLv_ = 6;
        Assert.Equal((4, 16, true), (c.GetSpeed(), c.GetShowSpeed(), c.IsSpeedLvMax()));
        // A maximum below 1 brings out the lower limit: level 12 would give -2, yet the speed
        // stays at 1 and is shown as 19.
        c.speedMax_ = -5;
        c.speedLv_ = 9;
        Assert.Equal((1, 19), (c.GetSpeed(), c.GetShowSpeed()));
        c.speedLv_ = 12;
        Assert.Equal((1, 19), (c.GetSpeed(), c.GetShowSpeed()));
        // With the maximum above the start, the same level count is added: 3 + 2 = 5.
        var rising = new Cheer { speedDef_ = 3, speedMax_ = 9, speedLv_ = 2 };
        Assert.Equal(5, rising.GetSpeed());
    }

    [Fact]
    public void LevelUpItemCountsShrinkByAQuarterPerPosition()
    {
        Cheer c = MakeCheer();
        // At level 0 the base count is costMul_, 4, and each position loses a quarter of it.
        Assert.Equal([4, 3, 2, 1], Enumerable.Range(0, 4).Select(k => c.GetLvUpCostNum(Cheer.STATE_COST, k)));
        c.costLv_ = 2;
        // The base grows with the level: 4 × (2 + 1) = 12. An unknown state or a multiplier of 0
        // still asks for one item.
        Assert.Equal(12, c.GetLvUpCostNum(Cheer.STATE_COST, 0));
        Assert.Equal(1, c.GetLvUpCostNum(9, 0));
        c.speedMul_ = 0;
        Assert.Equal(1, c.GetLvUpCostNum(Cheer.STATE_SPEED, 0));
    }

    [Fact]
    public void LevelUpItemsAreDrawnByDifficultyAndDifferAcrossStates()
    {
        AppData app = AppData.GetInstance();
        // The item list belongs to the shared AppData instance, so the finally block must put it
        // back even when an assert fails.
        ItemData[] saved = app.itemList_;
        try
        {
            var items = new List<ItemData> { new() { id_ = 0, difficulty_ = 0 } };
            // Integer division puts ids 1 to 4 at difficulty 1, 5 to 8 at 2 and 9 to 12 at 3. Four
            // items each are enough for three states to draw different ones.
            for (int id = 1; id <= 12; id++) items.Add(new ItemData { id_ = id, difficulty_ = (id - 1) / 4 + 1 });
            app.itemList_ = items.ToArray();
            Cheer c = MakeCheer();
            c.lvUpTypes_ = 4;
            // Empties the stored item lists, so the first GetLvUpCost for each state has to draw.
            c.NewGame();
            Lib.random.SetSeed(11);
            int[][] lists = Enumerable.Range(0, 3).Select(s => c.GetLvUpCost(s)).ToArray();
            foreach (int[] list in lists)
            {
                Assert.Equal(4, list.Length);
                Assert.InRange(list[0], 1, 4);
                Assert.InRange(list[1], 5, 8);
                Assert.InRange(list[2], 9, 12);
                // The fourth position finds no item of a matching difficulty in this list and
                // falls back to id 0.
                Assert.Equal(0, list[3]);
            }
            for (int position = 0; position < 3; position++)
                Assert.Equal(3, lists.Select(l => l[position]).Distinct().Count());
            // A drawn list is kept and handed out again as the same array; passing true forces a
            // new one.
            Assert.Same(lists[0], c.GetLvUpCost(0));
            Assert.NotSame(lists[0], c.GetLvUpCost(0, true));
        }
        finally
        {
            app.itemList_ = saved;
        }
    }

    [Fact]
    public void CheerStateAndNamesRoundTrip()
    {
        Cheer c = MakeCheer();
        // NewGame marks the cheer as new only when firstEquip_ is not -1, as the two calls show.
        c.firstEquip_ = -1;
        c.NewGame();
        Assert.Equal(0, c.new_);
        c.firstEquip_ = 0;
        c.NewGame();
        Assert.Equal(1, c.new_);
        Assert.All(c.lvUpItems_, l => Assert.Empty(l));
        c.costLv_ = 1;
        c.speedLv_ = 2;
        c.effectLv_ = 3;
        // The empty middle list checks that lengths are stored per state, so the third list does
        // not slip into second place.
        c.lvUpItems_ = [[4, 5], [], [6]];
        var os = new ByteArrayOutputStream();
        c.Save(os);
        Cheer back = MakeCheer();
        back.Load(new ByteArrayInputStream(os.ToByteArray()));
        Assert.Equal((1, 1, 2, 3), (back.new_, back.costLv_, back.speedLv_, back.effectLv_));
        Assert.Equal(c.lvUpItems_, back.lvUpItems_);
        // The effect name comes last, wrapped in the colour that nameColor_ 1 selects; the plain
        // name stays in front, outside the tag.
        Assert.EndsWith("<co=52,96,236>Ho!</co>", c.GetFullTagName());
        Assert.StartsWith("Heave", c.GetFullTagName());
    }
}
