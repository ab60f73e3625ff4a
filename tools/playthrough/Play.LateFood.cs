using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>The level to which a fighter who has started a new job is fed, while a master beside them carries the
    /// fights: below it the new job's fighter falls in every fight, and a fallen fighter earns nothing from a quest.</summary>
    const int FedLevel = 15;

    /// <summary>A fighter of the force in a job above the first rank, which a master changes to, more than a level
    /// below <see cref="FedLevel"/>: the one a job change has started again at level 1.</summary>
    static Character? Green() =>
        ForceCrew().OfType<Character>().Where(c => c.GetJob().rankGroup_ > 0 && c.lv_ < FedLevel - 1 && !c.IsJobLvMax()).OrderBy(c => c.lv_).FirstOrDefault();

    /// <summary>What the food still costs that a new job's fighter waits for, beside what the stores hold, or that a
    /// master's next job will ask: kept back from the arms shops and the treasures.</summary>
    static long FoodMoney()
    {
        if (Green() is Character green) return FoodCost(green.GetLvExp(FedLevel) - green.exp_ - StoredExp());
        return ForceCrew().OfType<Character>().Where(c => c.IsJobLvMax()).Select(NextJob).OfType<Job>().Select(j => FoodCost(j.GetLvExp(FedLevel))).DefaultIfEmpty(0).Max();
    }

    /// <summary>What the cheapest food on sale costs for this much experience; nothing where no store sells food.</summary>
    static long FoodCost(long exp) =>
        exp <= 0 || StorePort() == null || FoodOnSale(Pl.WharfShopLevels()[WharfBlock.SHOP_TYPE_ITEM]).FirstOrDefault() is not ItemData food
            ? 0
            : exp * food.GetBuyPrice() / (food.addExp_[0] + food.addExp_[1]);

    /// <summary>Whether the purse holds the food that a fighter starting the job at level 1 needs to reach
    /// <see cref="FedLevel"/>: a master's job is changed only then, since a fighter who falls in every fight earns nothing.</summary>
    static bool CanFeed(Job job) => Pl.GetMoney() - ReserveMoney >= FoodCost(job.GetLvExp(FedLevel));

    /// <summary>The power-up food that an item shop of this level sells, the cheapest experience first.</summary>
    static IEnumerable<ItemData> FoodOnSale(int shopLevel) =>
        App.itemList_.Where(i => i != null && i.type_ == ItemData.TYPE_POWER_UP && i.shopLv_ != -1 && i.shopLv_ <= shopLevel && i.addExp_[1] > 0)
            .OrderBy(i => i.GetBuyPrice() * 100 / (i.addExp_[0] + i.addExp_[1]));

    static bool IsGeneralStore(WharfArea a) => a.isBuild_ == 1 && a.GetBlock() is { type_: WharfBlock.TYPE_SHOP, shopType_: WharfBlock.SHOP_TYPE_ITEM };

    /// <summary>A visited port of the country, or home, whose general store stands; the port the ship lies in first.</summary>
    static City? StorePort() =>
        App.landList_[Pl.countryIndex_].citys_.Prepend(0).Select(c => App.cityList_[c]).Where(c => c.isArraive_ == Lib.YES)
            .OrderBy(c => c == Here() ? 0 : 1)
            .FirstOrDefault(c => c.GetWharfInfo().area_?.Select(a => App.wharfAreaList_[a]).Any(a => a != null && IsGeneralStore(a)) == true);

    /// <summary>Money above which the purse is spent on food for the force's lowest fighter, before the home call pays
    /// the treasures: levels win the later fights, and what stays covers the arms shops and the cheaper treasures.</summary>
    const long SpareMoney = 10000;

    /// <summary>The least that a trip to the general store with spare money spends.</summary>
    const long SpareFoodLeast = 3000;

    static int StoredExp() => PowerUps().Sum(i => i.GetNum() * (i.addExp_[0] + i.addExp_[1]));

    /// <summary>Who is fed next, the experience they still lack and the money for it: a new job's fighter up to
    /// <see cref="FedLevel"/> with everything beside the money kept back; else, while the purse holds more than
    /// <see cref="SpareMoney"/>, the force's lowest fighter toward the top of their job with what lies above it.</summary>
    static (Character Who, long Need, long Budget)? FoodPlan()
    {
        if (Green() is Character green) return (green, green.GetLvExp(FedLevel) - green.exp_ - StoredExp(), Pl.GetMoney() - ReserveMoney);
        long spare = Pl.GetMoney() - ReserveMoney - SpareMoney;
        if (spare < SpareFoodLeast || Weakest()?.crew_ is not Character low) return null;
        return (low, low.GetLvExp(low.GetLvMax()) - low.exp_ - StoredExp(), spare);
    }

    /// <summary>As a player does, the food that the general store sells is bought for the fighter that
    /// <see cref="FoodPlan"/> names, as much as their climb asks and its money allows, the ship sailing to the store's port
    /// when it lies elsewhere; the force's growth then feeds it to them. False when nothing was bought.</summary>
    bool BuyFood()
    {
        int shopLevel = Pl.WharfShopLevels()[WharfBlock.SHOP_TYPE_ITEM];
        if (FoodPlan() is not (Character green, long need, long budget) || need <= 0 || budget < FoodOnSale(shopLevel).Min(i => (long?)i.GetBuyPrice()) || StorePort() is not City port) return false;
        if (port != Here())
        {
            SailTo(port.name_);
            ToTheDeck($"at {port.name_} for its general store");
        }
        WharfArea lot = PortLotsOfAnyKind().First(IsGeneralStore);
        string shop = lot.GetBlock().name_;
        SubForm counter = GoodsList(lot);
        var sold = counter.ary1_.Cast<object[]>().Select(r => r[1]).OfType<ItemData>().ToHashSet();
        string[] bought = [];
        long spent = 0;
        foreach (ItemData food in FoodOnSale(shopLevel).Where(sold.Contains))
        {
            if (need <= 0) break;
            int each = food.addExp_[0] + food.addExp_[1];
            long affordable = budget / food.GetBuyPrice();
            int count = (int)Math.Min(Math.Min(affordable, food.GetMaxNum() - food.GetNum()), (need + each - 1) / each);
            if (count <= 0) continue;
            int row = Enumerable.Range(0, counter.ary1_.Size()).First(i => ((object[])counter.ary1_.ElementAt(i))[1] == food);
            for (int i = 0; i < 60 && counter.select_ != row; i++) Press(counter.select_ < row ? Key.DownArrow : Key.UpArrow);
            if (counter.select_ != row) throw new DeadEndException($"{shop}: the arrows do not reach {food.name_}");
            long money = Pl.GetMoney();
            int owned = food.GetNum();
            // The quantity box opens on one; the right arrow adds one a press, the select key moves to its buy button.
            Press(Key.Return, 5);
            // A press that the clock check took is made again.
            for (int tries = 0; tries < 2 && counter.processStep_ == SubForm.WHARF_SHOP_ITEM_BUY && Top == counter; tries++) Press(Key.Return, 5);
            if (counter.processStep_ != SubForm.WHARF_SHOP_ITEM_BUY_SELECT) throw new DeadEndException($"{shop}: no quantity box for {food.name_} ({Describe(Top)})");
            // The box's count is read before it is confirmed, as a player reads it: a press that a notice over the
            // counter took is made again, and where the box goes no higher its own count is bought.
            for (int i = 1; i < count; i++) Press(Key.RightArrow, 2);
            for (int i = 0; i < 40 && BoxCount(counter) < count; i++)
            {
                if (Top != counter) Until(() => Top == counter, $"{shop}: a talk over the quantity box did not end", Key.Return);
                Press(Key.RightArrow, 2);
            }
            if (BoxCount(counter) != count)
            {
                Console.WriteLine($"{Clock(),-20} {shop}: the quantity box stops at {BoxCount(counter)} {food.name_} of the {count} wanted");
                count = BoxCount(counter);
            }
            Press(Key.Return, 5);
            Press(Key.Return, 5);
            Until(() => counter.processStep_ == SubForm.WHARF_SHOP_ITEM_BUY, $"{shop}: the purchase of {food.name_} did not close");
            int got = food.GetNum() - owned;
            if (got != count || Pl.GetMoney() != money - (long)food.GetBuyPrice() * count)
            {
                throw new DeadEndException($"{shop}: buying {count} {food.name_} gave {got} for {money - Pl.GetMoney()}");
            }
            bought = [.. bought, $"{count} {food.name_}"];
            spent += money - Pl.GetMoney();
            budget -= money - Pl.GetMoney();
            need -= count * each;
        }
        Press(Key.X, 5);
        Until(() => Top == App.frmGame_, $"{shop} did not close", Key.X);
        Settle($"after {shop}");
        if (bought.Length == 0) return false;
        Console.WriteLine($"{Clock(),-20} bought {string.Join(", ", bought)} at {port.name_}'s {shop} for {spent}, for {green.name_} (lv {green.lv_} of {green.GetLvMax()})");
        return true;
    }

    /// <summary>The count that the shop's quantity box shows.</summary>
    static int BoxCount(SubForm counter) => counter.value2_;

    /// <summary>The shop of the lot opened from the island entry, its talks read, and its counter's buy row taken to the
    /// goods list.</summary>
    SubForm GoodsList(WharfArea lot)
    {
        string shop = lot.GetBlock().name_;
        ToTheDeck($"before {shop}");
        Destination(a => a == lot, shop);
        Until(() => Top is SubForm { type_: SubForm.TYPE_WHARF_SHOP_ITEM }, $"{shop} did not open", Key.Return);
        var counter = (SubForm)Top!;
        Until(() => Top == counter, $"a talk over {shop} did not end", Key.Return);
        Frames(3);
        // The counter's menu: buy is its first row; a press that the counter did not take is made again, once the
        // clock check that may stand over it has ended.
        for (int tries = 0; tries < 3 && counter.processStep_ == SubForm.WHARF_SHOP_ITEM_MODE_SELECT; tries++)
        {
            for (int i = 0; i < 2 && counter.mode_ != SubForm.WHARF_SHOP_MODE_BUY; i++) Press(Key.DownArrow);
            Press(Key.Return, 5);
        }
        AfterTheClockCheck();
        if (counter.processStep_ != SubForm.WHARF_SHOP_ITEM_BUY) throw new DeadEndException($"{shop}: the goods list did not open");
        return counter;
    }
}
