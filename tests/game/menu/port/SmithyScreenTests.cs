/*
 * Plays two smithy screens: the synthesis, where owned gear is fed to a main piece for money, and
 * the ticket screen, where an item raises a piece's level. Smithy and OnTheWands bring the first
 * to its entrance or its material list; Synthesis opens the second with a given ticket. In a
 * synthesis the player picks the main piece, then materials, then starts; money and materials are
 * taken only at the start, and the screen returns to its entrance once the effect has run.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.Port;

/// <summary>The smithy and the synthesis-result screen: what can be strengthened, what it costs and gives, and every way out.</summary>
public sealed class SmithyScreenTests : IDisposable
{
    /// <summary>
    /// Each number is both the id and the position in equipList_, which is how Gear finds a piece,
    /// so the constructor must keep this order. Messages name pieces by it too: gear2 is the wand,
    /// gear3 the hat.
    /// </summary>
    const int SWORD = 0;
    const int BLADE = 1;
    const int WAND = 2;
    const int HAT = 3;
    const int GUARD = 4;

    readonly PortScreens port_ = new();

    public SmithyScreenTests()
    {
        // The sort ids put the blade (1) before the sword (2), the reverse of their places here,
        // so a test can tell sorting from list order.
        port_.State.equipList_ =
        [
            Equip(SWORD, EquipData.CLASS_WEAPON, EquipData.TYPE_SWORD, 2, 24),
            Equip(BLADE, EquipData.CLASS_WEAPON, EquipData.TYPE_SWORD, 1, 9),
            Equip(WAND, EquipData.CLASS_WEAPON, EquipData.TYPE_WAND, 3, 12),
            Equip(HAT, EquipData.CLASS_HEAD, 0, 4, 11),
            Equip(GUARD, EquipData.CLASS_SHIELD, EquipData.TYPE_PROTECTOR, 5, 10),
        ];
        port_.State.itemList_ = [];
    }

    public void Dispose() => port_.Dispose();

    EquipData Gear(int id) => port_.State.equipList_[id];

    static EquipData Equip(int id, int equipClass, int type, int sortId, int price) => new()
    {
        id_ = id,
        name_ = "gear" + id,
        sortID_ = sortId,
        class_ = equipClass,
        type_ = type,
        weight_ = EquipData.WEIGHT_NORMAL,
        shopPrice_ = price,
        smithLvMax_ = 10,
        smithExpRate_ = 10,
        param_ = [[4, 40], [2, 20], [0, 0], [0, 0], [0, 0], [0, 0]],
        find_ = 0,
    };

    /// <summary>The smithy on its entrance, as its greeting leaves it.</summary>
    SubForm Smithy(int smithyLevel)
    {
        var smithy = new SubForm(SubForm.TYPE_WHARF_SMITH) { jingle_ = -1 };
        port_.Forms.Push(smithy);
        port_.Player.wharfShopLv_[WharfBlock.SHOP_TYPE_SMITH] = smithyLevel;
        return smithy;
    }

    /// <summary>
    /// Halving drops the remainder: level 1 gives 0 + 1 = 1, level 4 gives 3, level 16 reaches 9
    /// exactly, and level 40 would give 21 but is held at 9.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(4, 3)]
    [InlineData(16, 9)]
    [InlineData(40, 9)]
    public void ASynthesisTakesHalfTheSmithyLevelPlusOneMaterialsUpToNine(int level, int materials)
    {
        Assert.Equal(materials, Smithy(level).GetSmithMaxNum());
    }

    [Fact]
    public void TheMainListsSortByCategoryAndCountOwnedPiecesOnly()
    {
        Gear(SWORD).Add(1);
        Gear(BLADE).Add(2);
        Gear(HAT).Add(1);
        Gear(GUARD).Add(1);
        SubForm smithy = Smithy(0);
        // The return value counts pieces over the whole stock, 1 + 2 + 1 + 1 = 5, not just those
        // of list 0; ary1_ gets the kinds in the chosen list.
        Assert.Equal(5, smithy.SmithMainEquip(0));
        Assert.Equal([Gear(BLADE), Gear(SWORD)], smithy.ary1_.Cast<EquipData>());
        // Kinds per list, not pieces: the three swords are two kinds in list 0, and the hat and
        // the guard share list 7.
        Assert.Equal([2, 0, 0, 0, 0, 0, 0, 2, 0, 0], smithy.list1_);
        smithy.SmithMainEquip(7);
        Assert.Equal([Gear(HAT), Gear(GUARD)], smithy.ary1_.Cast<EquipData>());
    }

    [Fact]
    public void WithFewerThanTwoPiecesTheSmithyClosesWithAMessage()
    {
        // A single piece leaves nothing to use as material, so the screen closes instead of
        // opening its lists.
        Gear(WAND).Add(1);
        SubForm smithy = Smithy(0);
        port_.Frame(smithy, Canvas.KEY_SELECT);
        port_.Frame(smithy);
        Assert.True(PortScreens.Closed(smithy));
        Assert.Equal(MyFormBase.LT("合成のための\n武器が足りません"), port_.DialogText());
    }

    /// <summary>Two wands owned: the smithy opens on the wands, whose list is the first with rows.</summary>
    SubForm OnTheWands(int smithyLevel, long money)
    {
        Gear(WAND).Add(2);
        port_.Player.money_ = money;
        SubForm smithy = Smithy(smithyLevel);
        port_.Frame(smithy, Canvas.KEY_SELECT);
        Assert.Equal((SubForm.WHARF_SMITH_MAIN_SELECT, EquipData.TYPE_WAND), (smithy.processStep_, smithy.page_));
        port_.Frame(smithy, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SMITH_SELECT_EQUIP, smithy.processStep_);
        Assert.Same(Gear(WAND), smithy.mainEquip_);
        port_.Frame(smithy);
        return smithy;
    }

    [Fact]
    public void OnePieceOfTheMainEquipmentIsKept_AndBackGivesAChosenMaterialBack()
    {
        SubForm smithy = OnTheWands(0, 100);
        Assert.Equal(EquipData.TYPE_WAND, smithy.tab_);
        // The row's int array starts with the pieces still free to choose: 2 owned less the one
        // kept as the main piece.
        var row = (object[])smithy.qary1_[EquipData.TYPE_WAND].FirstElement();
        Assert.Equal(1, ((int[])row[1])[0]);

        // The first select moves the free piece into ary3_; the second finds none left and changes
        // nothing.
        port_.Frame(smithy, Canvas.KEY_SELECT);
        port_.Frame(smithy, Canvas.KEY_SELECT);
        Assert.Equal((1, 0), (smithy.ary3_.Size(), ((int[])row[1])[0]));
        // Back first undoes the choice of material, and only with none chosen does it leave the
        // step. The owned count is still 2 at the end, since choosing only reserves a piece.
        port_.Soft(smithy, AppData.SOFT_MODORU);
        Assert.Equal((0, 1), (smithy.ary3_.Size(), ((int[])row[1])[0]));
        port_.Soft(smithy, AppData.SOFT_MODORU);
        Assert.Equal(SubForm.WHARF_SMITH_ENTRANCE, smithy.processStep_);
        Assert.Equal(2, Gear(WAND).GetNum());
    }

    [Fact]
    public void WithoutMaterialsOrMoneyTheSynthesisDoesNotStartAndNothingIsSpent()
    {
        SubForm smithy = OnTheWands(0, 5);
        port_.Soft(smithy, AppData.SOFT_GOUSEI);
        Assert.Equal(MyFormBase.LT("合成素材を\n設定してください"), port_.DialogText());
        ((SubForm)port_.Top()!).Pop();

        port_.Frame(smithy, Canvas.KEY_SELECT);
        // The wand's price of 12 makes a cost of 6.
        port_.Soft(smithy, AppData.SOFT_GOUSEI);
        Assert.Equal((SubForm.WHARF_SMITH_SELECT_EQUIP, 5L, 2), (smithy.processStep_, port_.Player.GetMoney(), Gear(WAND).GetNum()));
        // Exactly the cost is enough. The material chosen before the refusal is still chosen, and
        // starting takes it and the money at once, before the effect has run.
        port_.Player.money_ = 6;
        port_.Soft(smithy, AppData.SOFT_GOUSEI);
        Assert.Equal((SubForm.WHARF_SMITH_EFFECT, 0L, 1), (smithy.processStep_, port_.Player.GetMoney(), Gear(WAND).GetNum()));
    }

    [Fact]
    public void EachMaterialGivesItsExperienceWithTheSmithyLevelInPercent_AndTheListComesBackOnTheMainEquipment()
    {
        EquipData wand = Gear(WAND);
        // Slow levels, so that the material's own level stays while it is absorbed.
        wand.smithExpRate_ = 1000;
        // Level 10 adds 10 percent with the fraction dropped: 25 experience would become 25 + 250
        // / 100 = 27.
        SubForm smithy = OnTheWands(10, 100);
        int exp = wand.GetSmithExp(wand);
        port_.Frame(smithy, Canvas.KEY_SELECT);
        port_.Soft(smithy, AppData.SOFT_GOUSEI);
        // The bound turns an effect that does not end into a failed check below instead of a
        // hanging test.
        for (int i = 0; i < 200 && smithy.processStep_ == SubForm.WHARF_SMITH_EFFECT; i++) port_.Frame(smithy);

        Assert.Equal((1, exp + exp * 10 / 100), (wand.GetLv(), wand.exp_));
        Assert.Equal(1, port_.Player.smithCountExp_);
        Assert.Equal(SubForm.WHARF_SMITH_ENTRANCE, smithy.processStep_);
        Assert.Equal(1, wand.GetNum());
    }

    [Fact]
    public void AMainEquipmentAtItsTopLevelIsRefusedWithItsName()
    {
        Gear(WAND).Add(2);
        Gear(WAND).SetLv(10);
        SubForm smithy = Smithy(0);
        port_.Frame(smithy, Canvas.KEY_SELECT);
        port_.Frame(smithy, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SMITH_MAIN_SELECT, smithy.processStep_);
        Assert.Equal(MyFormBase.LT("<0>の\nレベルは最大です", "gear2"), port_.DialogText());
    }

    static ItemData SmithItem(int smithType, int levels) =>
        new() { id_ = 0, name_ = "ticket", smithType_ = smithType, smithValue_ = levels, find_ = 0, explain_ = "" };

    /// <summary>
    /// InitWharfSmith2 fills the lists from what is owned at that moment, so a test adds its gear
    /// first and opens another screen after adding more.
    /// </summary>
    SubForm Synthesis(ItemData item, int owned)
    {
        port_.State.itemList_ = [item];
        item.Add(owned);
        var screen = SubForm.CreateWharfSmith2(item);
        screen.jingle_ = -1;
        port_.Forms.Push(screen);
        screen.InitWharfSmith2();
        return screen;
    }

    [Fact]
    public void AWeaponTicketListsWeaponsAndShieldsByTypeWithAnEighthListOnlyForProtectors()
    {
        Gear(SWORD).Add(1);
        Gear(HAT).Add(1);
        SubForm screen = Synthesis(SmithItem(ItemData.SMITH_TYPE_WEAPON, 1), 1);
        Assert.Equal(7, screen.qary1_.Length);
        Assert.Equal([Gear(SWORD)], screen.qary1_[0].Cast<EquipData>());

        Gear(GUARD).Add(1);
        screen = Synthesis(SmithItem(ItemData.SMITH_TYPE_WEAPON, 1), 1);
        Assert.Equal(8, screen.qary1_.Length);
        Assert.Equal([Gear(GUARD)], screen.qary1_[7].Cast<EquipData>());

        screen = Synthesis(SmithItem(ItemData.SMITH_TYPE_HEAD, 1), 1);
        Assert.Equal([Gear(HAT)], screen.qary1_.Single().Cast<EquipData>());
    }

    [Fact]
    public void TicketsRaiseTheirLevelsUpToTheMaximum_ThenTheResultClosesWhenNoneAreLeft()
    {
        EquipData hat = Gear(HAT);
        hat.Add(1);
        hat.SetLv(6);
        ItemData ticket = SmithItem(ItemData.SMITH_TYPE_HEAD, 2);
        SubForm screen = Synthesis(ticket, 3);
        port_.Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SMITH2_ITEM_NUM_SELECT, screen.processStep_);
        // The amount wraps between 1 and the 3 tickets owned: left goes to 3, right to 1, and left
        // to 3 again.
        port_.Frame(screen, Canvas.KEY_LEFT);
        Assert.Equal(3, screen.selectX_);
        port_.Frame(screen, Canvas.KEY_RIGHT);
        port_.Frame(screen, Canvas.KEY_LEFT);
        port_.Frame(screen, Canvas.KEY_SELECT);
        // Three tickets of 2 levels would lift 6 to 12; the level stops at 10 and all three are
        // used. value1_ keeps the level from before.
        Assert.Equal((10, 0, 6), (hat.GetLv(), ticket.GetNum(), screen.value1_));
        Assert.Equal(hat.GetParam(0, null!, null!, 10) - hat.GetParam(0, null!, null!, 6), screen.list1_[0]);
        // Equip gives the third parameter as [0, 0], so it gains nothing.
        Assert.Equal(0, screen.list1_[2]);

        port_.Frames(screen, 7);
        Assert.Equal(SubForm.WHARF_SMITH2_PARAM_OPEN, screen.processStep_);
        // A select this early does not close the result; 20 frames later it does, as no ticket is
        // left.
        port_.Frame(screen, Canvas.KEY_SELECT);
        Assert.False(PortScreens.Closed(screen));
        port_.Frames(screen, 20);
        port_.Frame(screen, Canvas.KEY_SELECT);
        Assert.True(PortScreens.Closed(screen));
    }

    [Fact]
    public void BackingOutOfTheAmountUsesNothing_AndTopLevelGearIsRefused()
    {
        EquipData hat = Gear(HAT);
        hat.Add(1);
        ItemData ticket = SmithItem(ItemData.SMITH_TYPE_HEAD, 1);
        SubForm screen = Synthesis(ticket, 2);
        port_.Frame(screen, Canvas.KEY_SELECT);
        port_.Soft(screen, AppData.SOFT_MODORU);
        Assert.Equal((SubForm.WHARF_SMITH2_SELECT, 2, 1), (screen.processStep_, ticket.GetNum(), hat.GetLv()));

        // The level is checked at the select, so one raised after the screen opened still counts.
        hat.SetLv(10);
        port_.Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(MyFormBase.LT("<0>に<br>効果はありません", "gear3"), port_.DialogText());
    }
}
