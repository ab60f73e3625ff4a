using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>The share of the money that shopping leaves in the purse, for voyages and building.</summary>
    const int ShoppingReserve = 4;

    /// <summary>The slots that a fighting crew member is outfitted in, the weapon first.</summary>
    static readonly int[] OutfitSlots = [EquipData.CLASS_WEAPON, EquipData.CLASS_BODY, EquipData.CLASS_HEAD, EquipData.CLASS_SHIELD];

    static IEnumerable<Character> Fighters() =>
        App.humans_[AppData.HUMAN_CREW].Cast<Human>().Where(h => h.IsForce()).Select(h => h.crew_).OfType<Character>();

    static bool SellsEquipment(WharfArea lot) =>
        lot.GetBlock() is { type_: WharfBlock.TYPE_SHOP, shopType_: >= WharfBlock.SHOP_TYPE_WEAPON_SWORD and <= WharfBlock.SHOP_TYPE_GUARD } && lot.isBuild_ == 1;

    /// <summary>How the game's own recommendation weighs a piece for a fighter: the weapon by its attack, a shield by its
    /// defence, a hat or a coat by its defence and speed.</summary>
    static int Worth(EquipData? piece, int slot, Character who)
    {
        if (piece == null) return 0;
        Job job = who.GetJob();
        return slot switch
        {
            EquipData.CLASS_WEAPON => piece.GetParam(2, job, who),
            EquipData.CLASS_SHIELD => piece.GetParam(3, job, who),
            _ => piece.GetParam(3, job, who) + piece.GetParam(4, job, who),
        };
    }

    /// <summary>Whether the fighter can wear the piece in the slot and fights well with it.</summary>
    static bool Suits(EquipData piece, int slot, Character who)
    {
        if (piece.class_ != slot || !who.GetJob().CheckWeight(piece, who)) return false;
        if (slot == EquipData.CLASS_SHIELD && who.GetSetSkill(Skill.TYPE_EQUIP_SHIELD) == null) return false;
        return slot != EquipData.CLASS_WEAPON || who.GetJob().weaponAffinity_[piece.type_] != 0;
    }

    /// <summary>What is better than what the fighters wear or keep in stock, among the goods, one piece for each fighter
    /// and slot, the weapons first, while the purse holds more than its reserve.</summary>
    static List<EquipData> Wanted(IReadOnlyList<EquipData> goods, long purse)
    {
        var bought = new List<EquipData>();
        long reserve = purse / ShoppingReserve;
        foreach (int slot in OutfitSlots)
        {
            foreach (Character who in Fighters())
            {
                int best = Math.Max(Worth(who.GetEquip(slot), slot, who),
                    App.equipList_.Where(e => e != null && e.GetNum() - bought.Count(b => b == e) > 0 && Suits(e, slot, who)).Select(e => Worth(e, slot, who)).DefaultIfEmpty(0).Max());
                EquipData? pick = goods.Where(e => Suits(e, slot, who) && Worth(e, slot, who) > best && e.GetBuyPrice() <= purse - reserve)
                    .OrderByDescending(e => Worth(e, slot, who)).FirstOrDefault();
                if (pick == null) continue;
                bought.Add(pick);
                purse -= pick.GetBuyPrice();
            }
        }
        return bought;
    }

    /// <summary>The goods a shop lot sells at the shop levels reached, as its counter lists them.</summary>
    static List<EquipData> Goods(WharfArea lot)
    {
        Pl.UpdateWharfShopLv();
        int type = lot.GetBlock().shopType_;
        return [.. App.equipList_.Where(e => e != null && e.shopType_ == type && e.shopLv_ != -1 && e.shopLv_ <= Pl.wharfShopLv_[type])];
    }

    /// <summary>The port's weapon and armour shops visited for what beats the fighters' gear, bought by keys at each
    /// counter, and the crew's equipment sheet's recommendation put on every member.</summary>
    bool Outfit()
    {
        if (Pl.currentShip_?.state_ != WorldVehicle.SHIP_STATE_VISIT_CITY) return false;
        List<WharfArea> shops = [.. PortLotsOfAnyKind().Where(SellsEquipment).Where(l => Wanted(Goods(l), Pl.GetMoney()).Count > 0)];
        if (shops.Count == 0) return false;
        ToTheDeck($"shopping at {Here().name_}");
        var names = new List<string>();
        long before = Pl.GetMoney();
        foreach (WharfArea lot in shops) names.AddRange(BuyAt(lot));
        if (names.Count == 0) return false;
        WearTheBest();
        Console.WriteLine($"{Clock(),-20} bought {string.Join(", ", names)} for {before - Pl.GetMoney()} and put on the best ({GearLine()})");
        return true;
    }

    static string GearLine() => string.Join("; ", Fighters().Select(c => string.Join(" ", c.equip_.Where(id => id >= 0).Select(id => App.equipList_[id].name_))));

    /// <summary>At one counter, each wanted piece: the buy list's row reached by the arrows, one chosen, the deal
    /// confirmed; then the back key leaves.</summary>
    List<string> BuyAt(WharfArea lot)
    {
        string shop = lot.GetBlock().name_;
        Destination(a => a == lot, shop);
        Until(() => Top is SubForm { type_: SubForm.TYPE_WHARF_SHOP_SELECT or SubForm.TYPE_WHARF_SHOP_ITEM }, $"{shop} did not open", Key.Return);
        if (Top is SubForm { type_: SubForm.TYPE_WHARF_SHOP_SELECT } menu)
        {
            Frames(3);
            for (int i = 0; i < 3 && menu.select_ != 0; i++) Press(Key.UpArrow);
            Press(Key.Return, 5);
        }
        SubForm counter = Reach(SubForm.TYPE_WHARF_SHOP_ITEM, $"{shop}'s counter");
        if (counter.processStep_ != SubForm.WHARF_SHOP_ITEM_MODE_SELECT || counter.mode_ != SubForm.WHARF_SHOP_MODE_BUY) throw new DeadEndException($"{shop}: the counter did not open on buying");
        Press(Key.Return, 5);
        if (counter.processStep_ != SubForm.WHARF_SHOP_ITEM_BUY) throw new DeadEndException($"{shop}: the buy list did not open");
        var bought = new List<string>();
        List<EquipData> rows = [.. counter.ary1_.Cast<object[]>().Select(r => (EquipData)r[1])];
        // The list is made before buying: a piece bought for one fighter waits in stock until the sheet puts it on.
        foreach (EquipData piece in Wanted(rows, Pl.GetMoney()))
        {
            int row = rows.IndexOf(piece);
            for (int i = 0; i < rows.Count && counter.select_ != row; i++) Press(counter.select_ < row ? Key.DownArrow : Key.UpArrow);
            if (counter.select_ != row) throw new DeadEndException($"{shop}: the arrows do not reach {piece.name_}");
            long money = Pl.GetMoney();
            int owned = piece.GetNum();
            Press(Key.Return, 3);
            if (counter.processStep_ != SubForm.WHARF_SHOP_ITEM_BUY_SELECT) throw new DeadEndException($"{shop}: {piece.name_} opened no deal ({counter.text_})");
            Press(Key.Return, 3);
            Press(Key.Return, 5);
            if (piece.GetNum() != owned + 1 || Pl.GetMoney() != money - piece.GetBuyPrice())
            {
                throw new DeadEndException($"{shop}: buying {piece.name_} for {piece.GetBuyPrice()} left {piece.GetNum()} owned and {Pl.GetMoney()} money");
            }
            bought.Add(piece.name_);
        }
        for (int i = 0; i < 6 && Top != App.frmGame_; i++) Press(Key.Escape, 6);
        Settle($"after {shop}");
        return bought;
    }

    /// <summary>The crew's equipment sheet from the menu bar: its recommendation key for each member in turn.</summary>
    void WearTheBest()
    {
        MenuEntry(SubForm.SUB_MENU_EQUIP, "the equipment sheet");
        SubForm sheet = Reach(SubForm.TYPE_FRIEND_PARAM_DETAIL, "the equipment sheet");
        Frames(5);
        int members = App.humans_[AppData.HUMAN_CREW].Cast<Human>().Count(h => h.crew_ != null);
        for (int i = 0; i < members; i++)
        {
            Press(Key.A, 4);
            Press(Key.RightArrow, 4);
        }
        for (int i = 0; i < 6 && Top != App.frmGame_; i++) Press(Key.Escape, 6);
        Settle("after the equipment sheet");
    }
}
