/*
 * Plays the item shop screen key by key and checks its step, its message, the player's money and
 * the owned counts. The constructor fills a small catalogue and sets the shop levels; Shop then
 * pushes a screen of one shop type on the form stack. Buying goes from the mode menu to the list,
 * then to the quantity, and back to the list; selling takes the same path. Each press acts on the
 * cursor and step left by the one before, so the order of keys within a test matters.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.Port;

/// <summary>The port's item shop: what it offers, buying and selling by key, and the shopkeeper's refusals.</summary>
public sealed class ShopScreenTests : IDisposable
{
    readonly PortScreens port_ = new();

    public ShopScreenTests()
    {
        // At item level 1 only item0 (level 0) is on offer: item1 asks for level 2, and item2's -1
        // keeps it off the shelf, though the shop still buys it back.
        port_.State.itemList_ = [Item(0, 0, 100), Item(1, 2, 160), Item(2, -1, 79)];
        // At sword level 2 gear0 passes, gear2 needs level 3, and gear1 belongs to the guard shop
        // whatever its level.
        port_.State.equipList_ = [Equip(0, WharfBlock.SHOP_TYPE_WEAPON_SWORD, 0, 60), Equip(1, WharfBlock.SHOP_TYPE_GUARD, 0, 29), Equip(2, WharfBlock.SHOP_TYPE_WEAPON_SWORD, 3, 90)];
        port_.Player.wharfShopLv_[WharfBlock.SHOP_TYPE_ITEM] = 1;
        port_.Player.wharfShopLv_[WharfBlock.SHOP_TYPE_WEAPON_SWORD] = 2;
    }

    public void Dispose() => port_.Dispose();

    static ItemData Item(int id, int shopLv, int price) =>
        new() { id_ = id, name_ = "item" + id, shopLv_ = shopLv, shopPrice_ = price, smithType_ = -1, explain_ = "good for you", find_ = 0 };

    static EquipData Equip(int id, int shopType, int shopLv, int price) => new()
    {
        id_ = id,
        name_ = "gear" + id,
        shopType_ = shopType,
        shopLv_ = shopLv,
        shopPrice_ = price,
        smithLvMax_ = 10,
        smithExpRate_ = 100,
        param_ = [[1, 5], [0, 0], [0, 0], [0, 0], [0, 0], [0, 0]],
        find_ = 0,
    };

    /// <summary>The shop of a block of this type on its buy or sell menu, as its set-up leaves it with no crew to show.</summary>
    SubForm Shop(int shopType)
    {
        // The area refers to its block by index 0, so the list is cut down to this one block
        // before the screen is created from it.
        port_.State.wharfBlockList_ = [new WharfBlock { name_ = "Shop", type_ = WharfBlock.TYPE_SHOP, shopType_ = shopType }];
        SubForm shop = SubForm.CreateWharfItem(new WharfArea { blockIndex_ = 0 });
        shop.ary2_ = new Vector();
        shop.jingle_ = -1;
        port_.Forms.Push(shop);
        return shop;
    }

    static string[] Names(Vector rows) => [.. rows.Cast<object[]>().Select(row => ((BaseDataExt)row[1]).GetName())];

    [Fact]
    public void ShopsOfferTheirGoodsUpToTheirLevel_AndBuyBackAnythingOwned()
    {
        Assert.Equal(["item0"], Names(Shop(WharfBlock.SHOP_TYPE_ITEM).SetShopList(true)));
        Assert.Equal(["gear0"], Names(Shop(WharfBlock.SHOP_TYPE_WEAPON_SWORD).SetShopList(true)));
        Assert.Empty(Names(Shop(WharfBlock.SHOP_TYPE_DECO).SetShopList(true)));

        // Buying back ignores the shop's type and level: a sword shop takes guard gear and items.
        // Equipment comes before items, and item1 is left out because none is owned.
        port_.State.itemList_[2].Add(1);
        port_.State.equipList_[1].Add(2);
        port_.State.itemList_[0].Add(3);
        Assert.Equal(["gear1", "item0", "item2"], Names(Shop(WharfBlock.SHOP_TYPE_WEAPON_SWORD).SetShopList(false)));
    }

    [Fact]
    public void MoneyForOneBuysOne_ThenTheShopkeeperSaysItIsNotEnough()
    {
        SubForm shop = Shop(WharfBlock.SHOP_TYPE_ITEM);
        port_.Player.money_ = 100;
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_BUY, shop.processStep_);
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_BUY_SELECT, shop.processStep_);
        // 100 covers a single item0 at 100, so raising the quantity leaves it at 1.
        port_.Frame(shop, Canvas.KEY_RIGHT);
        Assert.Equal(1, shop.value2_);
        port_.Frame(shop, Canvas.KEY_SELECT);
        port_.Frame(shop, Canvas.KEY_SELECT);
        ItemData item = port_.State.itemList_[0];
        Assert.Equal((0L, 1), (port_.Player.GetMoney(), item.GetNum()));
        // value5_ is the number just traded: 1 here, 3 after the sale of three in the selling
        // test.
        Assert.Equal((SubForm.WHARF_SHOP_ITEM_BUY, 20, 1, 0), (shop.processStep_, shop.value4_, shop.value5_, shop.value6_));

        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal((SubForm.WHARF_SHOP_ITEM_BUY, MyFormBase.LT("お金が足りないよ")), (shop.processStep_, shop.text_));
        // The refusal lasts through 20 further frames and is cleared by the 21st, without a key.
        port_.Frames(shop, 20);
        Assert.NotNull(shop.text_);
        port_.Frame(shop);
        Assert.Null(shop.text_);
    }

    [Fact]
    public void TheQuantityStopsAtTheStockLimit_AndAFullStockIsRefused()
    {
        SubForm shop = Shop(WharfBlock.SHOP_TYPE_ITEM);
        ItemData item = port_.State.itemList_[0];
        // Room for one more, with money for a hundred, leaves the stock limit as the only bound on
        // the quantity.
        item.num_ = item.GetMaxNum() - 1;
        port_.Player.money_ = 10_000;
        port_.Frame(shop, Canvas.KEY_SELECT);
        port_.Frame(shop, Canvas.KEY_SELECT);
        port_.Frame(shop, Canvas.KEY_RIGHT);
        Assert.Equal(1, shop.value2_);
        port_.Frame(shop, Canvas.KEY_DOWN);
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(item.GetMaxNum(), item.GetNum());
        Assert.Equal(10_000 - 100, port_.Player.GetMoney());

        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal((SubForm.WHARF_SHOP_ITEM_BUY, MyFormBase.LT("これ以上持てないよ")), (shop.processStep_, shop.text_));
        port_.Soft(shop, AppData.SOFT_MODORU);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_MODE_SELECT, shop.processStep_);
    }

    [Fact]
    public void SellingWrapsWithinTheOwnedCountAndPaysTheSalePrice_AndBackSellsNothing()
    {
        SubForm shop = Shop(WharfBlock.SHOP_TYPE_ITEM);
        ItemData item = port_.State.itemList_[1];
        item.Add(3);
        port_.Player.money_ = 0;
        port_.Frame(shop, Canvas.KEY_DOWN);
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_SALE, shop.processStep_);
        port_.Frame(shop, Canvas.KEY_SELECT);
        // The quantity starts at 1; left wraps to the 3 owned and right wraps back to 1.
        port_.Frame(shop, Canvas.KEY_LEFT);
        Assert.Equal(3, shop.value2_);
        port_.Frame(shop, Canvas.KEY_RIGHT);
        Assert.Equal(1, shop.value2_);
        port_.Soft(shop, AppData.SOFT_MODORU);
        Assert.Equal((SubForm.WHARF_SHOP_ITEM_SALE, 3, 0L), (shop.processStep_, item.GetNum(), port_.Player.GetMoney()));

        port_.Frame(shop, Canvas.KEY_SELECT);
        port_.Frame(shop, Canvas.KEY_LEFT);
        port_.Frame(shop, Canvas.KEY_SELECT);
        port_.Frame(shop, Canvas.KEY_SELECT);
        // 160 / 80 each.
        Assert.Equal((0, 6L), (item.GetNum(), port_.Player.GetMoney()));
        Assert.Equal((SubForm.WHARF_SHOP_ITEM_SALE, 3), (shop.processStep_, shop.value5_));
        // The sold-out item can still be chosen, and the answer is a message instead of a
        // quantity.
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(MyFormBase.LT("所持していないよ"), shop.text_);
    }

    [Fact]
    public void WithNothingToSellADialogSaysSo_AndAnEmptyShopOnlyLetsThePlayerLeave()
    {
        SubForm shop = Shop(WharfBlock.SHOP_TYPE_DECO);
        port_.Frame(shop, Canvas.KEY_DOWN);
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_MODE_SELECT, shop.processStep_);
        // The dialog is a form of its own above the shop, so it is popped before the shop gets its
        // next key.
        Assert.Equal(MyFormBase.LT("売るものがありません"), port_.DialogText());
        ((SubForm)port_.Top()!).Pop();

        port_.Frame(shop, Canvas.KEY_UP);
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_BUY, shop.processStep_);
        // An empty list can be entered, but neither down nor select leads anywhere from it.
        port_.Frame(shop, Canvas.KEY_DOWN);
        port_.Frame(shop, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.WHARF_SHOP_ITEM_BUY, shop.processStep_);
        // The first back returns to the mode menu and the second closes the shop.
        port_.Soft(shop, AppData.SOFT_MODORU);
        port_.Soft(shop, AppData.SOFT_MODORU);
        Assert.True(PortScreens.Closed(shop));
    }
}
