/*
 * Checks the port's plots and the buildings set on them: reading their rows, construction,
 * experience, demolition, shop visitors and quest counts. Block and Plot build the rows, and
 * SetBlocks puts three buildings into the shared AppData, where a plot finds its own by index. A
 * test therefore calls SetBlocks before it asks a plot for its building, and a change to a
 * building's fields shows through the plots that point at it. Reloaded copies show which values
 * survive a save.
 */
using data;
using Xunit;
using static Tidewake.Tests.Game.Data.WorldRows;

namespace Tidewake.Tests.Game.Data;

public class WharfTableTests : BareGlobalState
{
    /// <summary>A block row: the fixed columns, then per level {layout, arrive x, arrive y, needed experience, power}.</summary>
    static WharfBlock Block(int id, int type, int shopType, int unlockLv, int buildCost, params int[][] levels)
    {
        // The level count closes the fixed columns and must match the groups appended next. The
        // pair [10, 3] becomes a two-cell layout, arrival at 1, 0, then 10 experience and power 3.
        var fields = new List<object> { id, "Block", type, shopType, 0, 0, "Explain", 1, buildCost, 30, 100, unlockLv, 500, levels.Length };
        foreach (int[] lv in levels) fields.AddRange([new[] { new[] { 0, 0 }, new[] { 0, -1 } }, 1, 0, lv[0], lv[1]]);
        return Row<WharfBlock>(fields.ToArray());
    }

    /// <summary>
    /// The index points into the building list, where 0 is the empty plot. NewGame leaves the plot
    /// at level 0, so its first level's figures apply.
    /// </summary>
    static WharfArea Plot(int blockIndex)
    {
        WharfArea area = Row<WharfArea>(5, "Lot", WharfArea.TYPE_FREE, blockIndex, Array.Empty<int>());
        area.NewGame();
        return area;
    }

    /// <summary>Empty plot, a three-level shop capped at two levels, and a quest hall.</summary>
    static void SetBlocks()
    {
        // The shop's unlock level of 2 caps lv_ at 1, since lv_ counts from 0; its third level is
        // reachable only once the cap is lifted.
        AppData.GetInstance().wharfBlockList_ =
        [
            Block(0, WharfBlock.TYPE_EMPTY, 0, 1, 0, [0, 0]),
            Block(1, WharfBlock.TYPE_SHOP, WharfBlock.SHOP_TYPE_ITEM, 2, 15, [10, 3], [20, 4], [30, 5]),
            Block(2, WharfBlock.TYPE_SEARCH, 0, 1, 400, [0, 0]),
        ];
    }

    [Fact]
    public void BlockRowsReadEveryLevelAndStartWithTheirStock()
    {
        SetBlocks();
        WharfBlock shop = AppData.GetInstance().wharfBlockList_[1];
        Assert.Equal(3, shop.blockInfo_.Length);
        // The last level is read here because a slip in an earlier nested layout would shift its
        // fields.
        Assert.Equal(new[] { 0, -1 }, shop.blockInfo_[2].block_[1]);
        Assert.Equal((1, 0, 20, 4), (shop.blockInfo_[1].arriveX_, shop.blockInfo_[1].arriveY_, shop.blockInfo_[1].needExp_, shop.blockInfo_[1].power_));
        shop.NewGame();
        Assert.Equal((1, 0, 1), (shop.num_, shop.find_, shop.isUnLock_));
        Assert.True(shop.IsSaleShop());
        // Stock is not held at zero: 1 - 5 gives -4, and the sign must survive the reload.
        shop.Add(-5);
        Assert.Equal(-4, shop.GetNum());
        Assert.Equal(-4, Reloaded(shop).num_);
        // Without a weekly bonus the price stands, but never below 10.
        Assert.Equal(15, shop.GetBuildCost());
        Assert.Equal(10, AppData.GetInstance().wharfBlockList_[0].GetBuildCost());
    }

    [Fact]
    public void ConstructionTakesAtLeastAMinuteAndShowsItsProgress()
    {
        SetBlocks();
        WharfArea plot = Plot(0);
        // The end asked for, 1800, lies before the start at 3600, so it is moved to 3600 + 60 =
        // 3660.
        plot.Build(1, 3600, 1800);
        Assert.Equal((0, 1, 3600, 3660), (plot.isBuild_, plot.blockIndex_, plot.buildNow_, plot.buildMax_));
        // A building under construction adds no power; its level's 3 counts only after BuildEnd.
        Assert.Equal(0, plot.GetPower());
        plot.Build(1, 0, 1000);
        Assert.Equal(0, plot.GetBuildFrame());
        plot.buildNow_ = 400;
        Assert.Equal(1, plot.GetBuildFrame());
        plot.buildNow_ = 750;
        Assert.Equal(2, plot.GetBuildFrame());
        Assert.Equal(750, Reloaded(plot).buildNow_);
        plot.BuildEnd();
        Assert.Equal((1, 0, 0), (plot.isBuild_, plot.buildNow_, plot.buildMax_));
        Assert.Equal(3, plot.GetPower());
    }

    [Fact]
    public void ExperienceRaisesOneLevelAtATimeUpToTheCapUntilItIsLifted()
    {
        SetBlocks();
        WharfArea plot = Plot(1);
        Assert.False(plot.AddExp(9));
        // 9 + 500 passes the 10 needed, yet the plot gains one level and the surplus is dropped,
        // leaving 0.
        Assert.True(plot.AddExp(500));
        Assert.Equal((1, 0), (plot.lv_, plot.exp_));
        Assert.True(plot.IsLvMax());
        Assert.Equal(3 + 4, plot.GetPower());
        // At the cap the plot is pinned and gains nothing.
        Assert.False(plot.AddExp(1000));
        Assert.Equal((1, 0), (plot.lv_, plot.exp_));

        plot.GetBlock().isUnLock_ = 0;
        Assert.False(plot.IsLvMax());
        // Exactly 20 is enough from zero, which also shows that the 1000 refused at the cap was
        // not kept.
        Assert.True(plot.AddExp(19 + 1));
        Assert.Equal(2, plot.lv_);
        Assert.False(plot.AddExp(1000));
        Assert.Equal(3 + 4 + 5, plot.GetPower());
        // A level beyond the building's levels falls back to the last one.
        plot.lv_ = 9;
        Assert.Same(plot.GetBlock().blockInfo_[2], plot.GetBlockInfo());
    }

    [Fact]
    public void DemolishingReturnsTheBuildingToStockAndSendsItsVisitorsAway()
    {
        SetBlocks();
        AppData app = AppData.GetInstance();
        WharfArea plot = Plot(1);
        WharfBlock shop = app.wharfBlockList_[1];
        shop.NewGame();
        app.merchants_ = new Vector();
        var mine = new Merchant { areaID_ = plot.id_ };
        var other = new Merchant { areaID_ = plot.id_ + 1 };
        app.merchants_.AddElement(mine);
        app.merchants_.AddElement(other);
        // The same merchant stands on both sides of the other, so removal must clear both entries
        // and not stop at the first.
        app.merchants_.AddElement(mine);

        plot.Destruct();

        Assert.Equal(2, shop.num_);
        Assert.Equal(0, plot.blockIndex_);
        Assert.Equal(1, app.merchants_.Size());
        Assert.Same(other, app.merchants_.ElementAt(0));
    }

    [Theory]
    [InlineData(WharfBlock.SHOP_TYPE_BAR, 4, true)]
    [InlineData(WharfBlock.SHOP_TYPE_ITEM, 0, true)]
    [InlineData(WharfBlock.SHOP_TYPE_WEAPON_SWORD, 1, true)]
    [InlineData(WharfBlock.SHOP_TYPE_WEAPON_SP, 1, true)]
    [InlineData(WharfBlock.SHOP_TYPE_GUARD, 2, true)]
    [InlineData(WharfBlock.SHOP_TYPE_DECO, 3, true)]
    [InlineData(WharfBlock.SHOP_TYPE_EGG, 4, false)]
    [InlineData(WharfBlock.SHOP_TYPE_POINT, 4, true)]
    [InlineData(WharfBlock.SHOP_TYPE_CHANGE_ITEM, 4, false)]
    public void ShopsSendTheirVisitorsToTheirKindOfFacility(int shopType, int merchantType, bool hasSummary)
    {
        SetBlocks();
        // Visitor type and summary are separate answers: the bar and the egg shop both give 4, but
        // only the bar has a summary.
        AppData.GetInstance().wharfBlockList_[1].shopType_ = shopType;
        Assert.Equal(merchantType, Plot(1).GetBlockMerchantType());
        // The check alone draws nothing, so it needs no drawing context.
        Assert.Equal(hasSummary, Plot(1).DrawShopInfo(null!, 0, 0, false, true));
        Assert.Equal(-1, Plot(2).GetBlockMerchantType());
        Assert.False(Plot(2).DrawShopInfo(null!, 0, 0, false, true));
    }

    [Fact]
    public void OnlyQuestPlotsCountTheirListedCourses()
    {
        AppData app = AppData.GetInstance();
        app.courseDataList_ = [new CourseData { hide_ = 1, clearNum_ = 2 }, new CourseData { hide_ = 0, clearNum_ = 1 }, new CourseData { hide_ = 1 }];
        WharfArea quest = Row<WharfArea>(0, "Notice board", WharfArea.TYPE_SEARCH, 2, new[] { 0, 1, 2 });
        // Courses with hide_ at 1 are counted, here the first and third. The first counts once
        // although cleared twice, and the second is left out although cleared.
        Assert.Equal((1, 2), (quest.GetClearCourseNum(), quest.GetCourseMax()));
        quest.type_ = WharfArea.TYPE_FIX;
        Assert.Equal((0, 0), (quest.GetClearCourseNum(), quest.GetCourseMax()));

        var hide = new WharfHide();
        hide.DataLoad(new ext.util.StringArrayStream("4"));
        hide.NewGame();
        hide.open_ = 0;
        Assert.Equal((4, 0), (hide.id_, Reloaded(hide).open_));
    }
}
