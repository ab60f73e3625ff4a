using Xunit;

namespace Tidewake.Tests.Game.World.People;

/// <summary>What a figure carries: opening a loot bag, and a store that refuses what the figure holds.</summary>
public sealed class CarryTests : PeopleWorld
{
    [Fact]
    public void ALootBagOfMoneyIsDoubledByTheWeeklyBonusAndPaidAfterTheOpening()
    {
        App.dropItemList_ = [new DropItem { script_ = [[0, DropItem.SCR_MONEY, 100, 100]] }];
        Pl.weeklyBonusList_.AddElement(new WeeklyBonus { type_ = 13 });
        Human h = Figure(Storey(4, 4));
        (h.itemElementType_, h.itemElementID_, h.itemElementLv_) = (1, 0, 0);
        h.AddCommandGetDropItem();
        int[] cmd = h.script_.ElementAt(0);
        // The box opens on the pose's second frame, in the first tick, and the count of 273 a tick starts at once.
        Assert.True(Tick(h));
        Assert.Equal((0, 273, SEB_OPEN_BOX), (cmd[3], cmd[4], h.overwriteSeb_));
        Assert.True(Tick(h, 14));
        Assert.Equal(0, cmd[1]);
        Assert.True(Tick(h));
        Assert.Equal((1, DropItem.SCR_MONEY, 200), (cmd[1], cmd[5], cmd[7]));
        Assert.True(Tick(h, 20));
        Assert.Equal(0L, Pl.GetMoney());
        Assert.True(Tick(h));
        Assert.Equal(200L, Pl.GetMoney());
        Assert.Equal((-1, -1, -1), (h.itemElementType_, h.itemElementID_, h.itemElementLv_));
        Assert.Equal(0, h.script_.Size());
    }

    [Fact]
    public void AWarehouseTakesNoLootBagAndTheFigureKeepsIt()
    {
        ShipInMap storey = Storey(4, 4);
        App.shipInChipModel_[12] = Model(12, 12);
        storey.mapchips_[1][1].Build(storey, 12, 1);
        Human h = Figure(storey);
        (h.itemElementType_, h.itemElementID_, h.itemElementLv_) = (1, 3, 0);
        h.ChangeState(Human.STATE_SEARCH_WAREHOUSE);
        h.AddCommandWarehouseAddItem(1, 1);
        Assert.True(h.Script(0));
        Assert.Equal(0, h.script_.Size());
        Assert.Equal((1, 3), (h.itemElementType_, h.itemElementID_));
        Assert.Equal(Human.STATE_SEARCH_WAREHOUSE, h.state_);
        Assert.Equal(0, storey.mapchips_[1][1].building_.warehouseItem_.Size());
    }
}
