/*
 * Runs figures and merchants through single ticks on the wharf, the deck and a ship storey.
 * Figures are driven by Script, merchants mostly by Update, whose false result means that the
 * visitor is gone. The tests share the player's current ship, wharf and battle groups, so each
 * sets the ones it relies on before the tick. Commands queue up in order, and several tests look
 * at what remains of the queue to tell a finished command from a dropped visit.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.People;

/// <summary>A figure shopping at the port when it stands on no block, and the visitors' tick, speed and flight from a
/// boarding fight.</summary>
public sealed class WharfAndVisitorTests : PeopleWorld
{
    const int AT_TOWN = 3;

    /// <summary>
    /// Also makes the vehicle the player's current ship, which is where the shopping command's
    /// outcome comes from; a test can change state_ afterwards to take the ship out of town.
    /// </summary>
    static WorldVehicle DockedVehicle()
    {
        var v = new WorldVehicle(true) { state_ = AT_TOWN };
        Pl.currentShip_ = v;
        return v;
    }

    [Fact]
    public void AWharfShopperStandingOnNoBlockGoesBackToNormalInsteadOfFailing()
    {
        DockedVehicle();
        var wharf = new WharfMap();
        Human h = Figure(wharf);
        h.ChangeState(Human.STATE_WHARF_SHOP);
        h.AddCommandWharfShop(0);
        // Queued behind the shopping command to show that the whole queue is dropped: hide_ stays
        // 0 and no command remains.
        h.AddCommandHide(0);
        Assert.True(h.Script(0));
        Assert.Equal(Human.STATE_NORMAL, h.state_);
        Assert.Equal(0, h.hide_);
        Assert.Equal(0, h.script_.Size());
    }

    [Fact]
    public void AWharfShopperEndsTheVisitWhenTheShipLeavesTown()
    {
        WorldVehicle v = DockedVehicle();
        // Any figure still shopping must stop once the current ship's state is no longer AT_TOWN,
        // even with its command unfinished.
        v.state_ = 1;
        Human h = Figure(new WharfMap());
        h.ChangeState(Human.STATE_WHARF_SHOP);
        h.AddCommandWharfShop(0);
        h.Script(0);
        Assert.Equal(Human.STATE_NORMAL, h.state_);
        Assert.Equal(0, h.script_.Size());
    }

    static Merchant Visitor(MapBase map, float x, float y)
    {
        var m = new Merchant();
        m.SetMap(map);
        m.SetPosition(x, y, 2);
        App.merchants_.AddElement(m);
        return m;
    }

    [Fact]
    public void AVisitorWithNothingQueuedLeavesAndOneWithoutAMapIsPutOnTheWharf()
    {
        var wharf = new WharfMap();
        Pl.wharf_ = new Wharf { wharfMap_ = wharf };
        Merchant idle = Visitor(wharf, 10, 10);
        // An empty queue ends the visit, even though the visitor stands on a valid map.
        Assert.False(idle.Update(0));

        Merchant lost = Visitor(null!, 10, 10);
        // The wait keeps the queue filled, so the tick is not cut short by the empty-queue rule
        // and the missing map is what gets tested.
        lost.AddCommandWait(5);
        Assert.True(lost.Update(0));
        Assert.Same(wharf, lost.map_);
        Assert.Equal(0, lost.loopFrame_);
    }

    [Fact]
    public void VisitorSpeedFollowsTheMapAndTheFloor()
    {
        // The deck speed 2.23 is the base: the wharf doubles it to 4.46, the fast floor gives 2.23
        // * 1.75 = 3.9025 and the built facility halves it to 1.115.
        Assert.Equal(4.46f, Visitor(new WharfMap(), 0, 0).GetMoveSpeed(), 3);
        Assert.Equal(2.23f, Visitor(new DeckMap(), 0, 0).GetMoveSpeed(), 3);
        ShipInMap storey = Storey(6, 6);
        int[] c = storey.GetCellCenter(2, 2);
        storey.mapchips_[2][2].modelID_ = FAST_FLOOR;
        Merchant m = Visitor(storey, c[0], c[1]);
        Assert.Equal(3.9025f, m.GetMoveSpeed(), 0.0001f);
        storey.mapchips_[2][2].Build(storey, FACILITY, 1);
        storey.mapchips_[2][3].Build(storey, FACILITY, 1);
        m.x_ += 5;
        Assert.Equal(1.115f, m.GetMoveSpeed(), 3);
    }

    [Fact]
    public void AVisitorOnTheDeckDuringABoardingFightTurnsHomeOnceAndHurries()
    {
        Pl.wharf_ = new Wharf { wharfMap_ = new WharfMap() };
        var deck = new DeckMap();
        Merchant m = Visitor(deck, 100, 100);
        m.AddCommandMove(300, 100);
        Assert.True(m.Update(0));
        Assert.Equal(2.23f, m.x_ - 100, 3);

        // One entry in this group is enough to count as a boarding fight; the object itself is not
        // used as a fighter here.
        Pl.battleGroup_[1].AddElement(new object());
        Merchant fleeing = Visitor(deck, 100, 100);
        fleeing.AddCommandMove(300, 100);
        // No shop is left to try and the block is not on the wharf, so the visitor is gone at once.
        Assert.False(fleeing.Update(0));
        Assert.Equal(0, fleeing.modeReturn_);
        Assert.InRange(fleeing.fukidashiNo_, 55, 57);

        Merchant homeward = Visitor(deck, 100, 100);
        // Already on the way home, so the tick neither turns the visitor again nor shows a
        // balloon; it keeps its move command and covers 4.46 instead of 2.23.
        homeward.modeReturn_ = 0;
        homeward.AddCommandMove(300, 100);
        Assert.True(homeward.Update(0));
        Assert.Equal(-1, homeward.fukidashiNo_);
        Assert.Equal(4.46f, homeward.x_ - 100, 3);
    }

    [Fact]
    public void AVisitorHalfTurnsThroughTheSideFacing()
    {
        Merchant m = Visitor(new WharfMap(), 0, 0);
        m.dir_ = 1;
        m.AddCommandRotate(3);
        m.AddCommandWait(9);
        var seen = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            m.Script(0);
            seen.Add(m.dir_);
        }
        // Turning from 1 to 3 passes through 2, which is held for two ticks; the third tick sets 3
        // and removes the command, leaving the wait in front.
        Assert.Equal([2, 2, 3], seen);
        Assert.Equal(Merchant.SCR_WAIT, m.GetFirstScriptID());
    }
}
