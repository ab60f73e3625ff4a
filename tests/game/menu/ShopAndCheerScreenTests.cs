/*
 * Drives two screens by calling their step methods, ProCheerCmdChange and ProSelectCannon, once
 * per key press on a BattleScreens fixture. The tests write the focus fields directly instead of
 * moving there by keys, then send the select key and check the player, ship and cannon. Tables,
 * ship, money and items must be in place before a screen is opened. The cannon shop moves between
 * steps held in processStep_: the list, then the purchase for a cannon not yet owned or the
 * command box for an owned one.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Menu;

/// <summary>The cheer-command change screen and the cannon shop: what they change of the carried commands, the ship's
/// cannon, its levels and the player's money.</summary>
public sealed class ShopAndCheerScreenTests : IDisposable
{
    readonly BattleScreens screens_ = new();

    public void Dispose() => screens_.Dispose();

    /// <summary>Six commands, the first four carried from the start.</summary>
    Cheer[] CheerTable()
    {
        var table = new Cheer[6];
        for (int i = 0; i < table.Length; i++) table[i] = new Cheer { id_ = i, firstEquip_ = (sbyte)(i < 4 ? Lib.YES : Lib.NO), name_ = "c" + i };
        screens_.State.cheerList_ = table;
        return table;
    }

    /// <summary>
    /// Ids in slot order, so a swap shows as a change of order and a replacement as a new id.
    /// </summary>
    int[] Carried() => [.. screens_.Player.GetCheerCommand().Cast<Cheer>().Select(c => c.id_)];

    /// <summary>
    /// Sets the slot to fill and the table row to take, then presses select for one frame. The
    /// result is the step's own answer, true while the screen goes on.
    /// </summary>
    bool Choose(SubForm change, int slot, int row)
    {
        change.value1_ = slot;
        change.select_ = row;
        return screens_.Step(change.ProCheerCmdChange, Canvas.KEY_SELECT);
    }

    [Fact]
    public void ACarriedCommandSwapsSlotsAndAnotherReplacesTheFocusedSlot()
    {
        CheerTable();
        SubForm change = screens_.Open(new SubForm(SubForm.TYPE_CHEER_CMD_CHANGE));
        Assert.Equal([0, 1, 2, 3], Carried());

        // Command 3 is already carried in slot 3, so it trades places with command 0 and none is
        // lost or doubled.
        Assert.True(Choose(change, 0, 3));
        Assert.Equal([3, 1, 2, 0], Carried());
        // Command 5 is not carried, so it simply takes slot 1 and command 1 drops out.
        Choose(change, 1, 5);
        Assert.Equal([3, 5, 2, 0], Carried());
        // Slot 2 already holds command 2; a swap with itself must change nothing.
        Choose(change, 2, 2);
        Assert.Equal([3, 5, 2, 0], Carried());
        // A slot outside the carried list takes nothing.
        Choose(change, 4, 1);
        Assert.Equal([3, 5, 2, 0], Carried());
        Assert.False(BattleScreens.Closed(change));
    }

    [Fact]
    public void TheSlotFocusWrapsAndBackCloses()
    {
        CheerTable();
        SubForm change = screens_.Open(new SubForm(SubForm.TYPE_CHEER_CMD_CHANGE));
        // Left from slot 0 goes to slot 3, the last of the four carried, and not to the end of the
        // six-row table.
        screens_.Step(change.ProCheerCmdChange, Canvas.KEY_LEFT);
        Assert.Equal(3, change.value1_);
        screens_.Step(change.ProCheerCmdChange, Canvas.KEY_RIGHT);
        Assert.Equal(0, change.value1_);
        screens_.Step(change.ProCheerCmdChange, screens_.SoftKey(AppData.SOFT_MODORU));
        Assert.True(BattleScreens.Closed(change));
    }

    /// <summary>The no-cannon row and one cannon for sale whose firing interval goes from 3 to 5 at 1000 a level.</summary>
    Cannon[] CannonTable()
    {
        // Each state_ row holds the starting level, the highest level and the price factor, so the
        // gun's first row allows two raises.
        Cannon[] table =
        [
            new Cannon { id_ = 0, name_ = "none", state_ = [[0, 0, 0], [0, 0, 0], [0, 0, 0]] },
            new Cannon { id_ = 1, name_ = "gun", price_ = 500, effect_ = Cannon.EFFECT_NORMAL, state_ = [[3, 5, 1000], [1, 9, 10], [1, 3, 10]] },
        ];
        screens_.State.cannonList_ = table;
        screens_.QuietEvent(20, spent: true);
        return table;
    }

    SubForm OpenShop()
    {
        SubForm shop = screens_.Open(new SubForm(SubForm.TYPE_SELECT_CANNON));
        // The test calls the shop's set-up itself, after the push and before the first step. What
        // the shop offers depends on the state at this moment, so ships, money and items come
        // first.
        shop.InitSelectCannon();
        return shop;
    }

    [Fact]
    public void BuyingWithJustTheMoneyFitsTheCannonAndTheNoCannonRowTakesItOff()
    {
        Cannon[] cannons = CannonTable();
        Ship ship = screens_.GiveShip(0);
        // Exactly the price, to fix the limit: 500 is enough here, while 499 is refused in the
        // next test.
        screens_.Player.money_ = 500;
        SubForm shop = OpenShop();

        shop.select_ = 1;
        screens_.Step(shop.ProSelectCannon, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.SELECT_CANNON_PRO_BUY, shop.processStep_);
        // The first press only moved to the purchase step; money, ship and buy_ change on this
        // second one. A buy_ of 0 means owned, 1 still for sale.
        screens_.Step(shop.ProSelectCannon, Canvas.KEY_SELECT);
        Assert.Equal((0L, 1, (sbyte)0), (screens_.Player.money_, ship.cannonID_, cannons[1].buy_));
        Assert.Equal(MyFormBase.LT("まいどー"), shop.text_);
        Assert.Equal(SubForm.SELECT_CANNON_PRO_SELECT, shop.processStep_);

        shop.select_ = 0;
        // Taking the cannon off needs one press and no further step, and the cannon stays owned.
        screens_.Step(shop.ProSelectCannon, Canvas.KEY_SELECT);
        Assert.Equal(0, ship.cannonID_);
        Assert.Equal(SubForm.SELECT_CANNON_PRO_SELECT, shop.processStep_);

        // An owned cannon goes to the command box and is fitted again without paying.
        shop.select_ = 1;
        screens_.Step(shop.ProSelectCannon, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.SELECT_CANNON_PRO_COMMAND, shop.processStep_);
        screens_.Step(shop.ProSelectCannon, Canvas.KEY_SELECT);
        Assert.Equal((1, 0L), (ship.cannonID_, screens_.Player.money_));
    }

    [Fact]
    public void TooLittleMoneyBuysNothingAndGetsTheShopkeepersReply()
    {
        Cannon[] cannons = CannonTable();
        Ship ship = screens_.GiveShip(0);
        screens_.Player.money_ = 499;
        SubForm shop = OpenShop();
        shop.select_ = 1;
        screens_.Step(shop.ProSelectCannon, Canvas.KEY_SELECT);
        screens_.Step(shop.ProSelectCannon, Canvas.KEY_SELECT);
        Assert.Equal((499L, 0, (sbyte)1), (screens_.Player.money_, ship.cannonID_, cannons[1].buy_));
        Assert.Equal(MyFormBase.LT("お金がたりないよ"), shop.text_);
        // The refusal leaves the shop in the purchase step, so the player has to back out or try
        // again.
        Assert.Equal(SubForm.SELECT_CANNON_PRO_BUY, shop.processStep_);
    }

    /// <summary>Asks to strengthen the focused quality and answers the confirmation with yes.</summary>
    void Strengthen(SubForm shop)
    {
        // Needs the shop in its command box with value3_ on a quality. The dialog is never run;
        // its answer is written in, and the second step gets no key so that only this answer can
        // act.
        screens_.Step(shop.ProSelectCannon, Canvas.KEY_SELECT);
        Assert.NotNull(shop.dialog_);
        shop.dialog_.result_ = 0;
        screens_.Step(shop.ProSelectCannon);
    }

    [Fact]
    public void StrengtheningCostsMoreEachLevelAndStopsSilentlyAtTheMaximum()
    {
        Cannon[] cannons = CannonTable();
        screens_.GiveShip(1);
        screens_.Player.money_ = 5000;
        SubForm shop = OpenShop();
        // The ship was given with cannon 1, and by now that cannon counts as owned without a
        // purchase. The next press therefore opens the command box.
        Assert.Equal(0, cannons[1].buy_);
        shop.select_ = 1;
        screens_.Step(shop.ProSelectCannon, Canvas.KEY_SELECT);
        // Left untouched, as in the buying test, the key would fit the cannon; row 1 strengthens
        // the firing interval.
        shop.value3_ = 1;

        Strengthen(shop);
        // The price is 1000 times the number of the raise: 5000 - 1000 = 4000 for level 4, then
        // 4000 - 2000 = 2000 for level 5.
        Assert.Equal((4000L, 4), (screens_.Player.money_, cannons[1].GetState(Cannon.STATE_TYPE_INTERVAL, true)));
        var notice = Assert.IsType<SubForm>(screens_.Top());
        // The notice carries the quality's index and the level before the raise, 3, not the new
        // one.
        Assert.Equal((SubForm.TYPE_CHEER_CMD_LVUP, 0, 3), (notice.type_, notice.value1_, notice.value2_));
        Assert.Same(cannons[1], notice.lvupCannon_);

        // The notice still lies on top, but the shop's step is called directly and goes on.
        Strengthen(shop);
        Assert.Equal((2000L, 5), (screens_.Player.money_, cannons[1].GetState(Cannon.STATE_TYPE_INTERVAL, true)));
        Assert.True(cannons[1].IsStateMax(Cannon.STATE_TYPE_INTERVAL));

        // At level 5 of 5 no question is asked, so nothing can be paid.
        screens_.Step(shop.ProSelectCannon, Canvas.KEY_SELECT);
        Assert.Null(shop.dialog_);
        Assert.Equal(2000L, screens_.Player.money_);
        Assert.Equal(SubForm.SELECT_CANNON_PRO_COMMAND, shop.processStep_);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void TheLoadCommandNeedsTheCheerBattleItem(bool cheer, int commands)
    {
        CannonTable();
        screens_.GiveShip(0);
        // Must come before OpenShop, as the command texts are read straight after opening and not
        // built again.
        screens_.Own(MedalItem.TYPE_CHEER_BATTLE, cheer);
        Assert.Equal(commands, OpenShop().textAry_.Length);
    }
}
