using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>The shop kinds that sell equipment: swords, guns and bows, spears and staves, armour, trinkets.</summary>
    const int FirstArmsShop = 2, LastArmsShop = 6;

    /// <summary>Arms shops of the port already looked through at the team's levels then, so that a port is shopped
    /// again only once the crew have grown.</summary>
    readonly Dictionary<int, int> shopped_ = [];

    /// <summary>The port's arms shops, each looked through as a player does: every piece that would serve a mate of the
    /// team better than what the mate wears, and that play can pay for beside the money kept back, is bought, the
    /// best first; then the shop's crew key opens the mates' equipment and each takes what the sheet recommends. False
    /// when nothing was bought.</summary>
    bool GearUp()
    {
        if (Here() == null) return false;
        bool bought = false;
        foreach (WharfArea lot in PortLotsOfAnyKind().Where(a => a.isBuild_ == 1 && a.GetBlock() is { type_: WharfBlock.TYPE_SHOP, shopType_: >= FirstArmsShop and <= LastArmsShop }).ToList())
        {
            if (shopped_.TryGetValue(lot.id_, out int levels) && LevelSum() < levels + DeferLevels) continue;
            shopped_[lot.id_] = LevelSum();
            bought |= ShopForGear(lot);
        }
        return bought;
    }

    bool ShopForGear(WharfArea lot)
    {
        string shop = lot.GetBlock().name_;
        SubForm counter = GoodsList(lot);
        var goods = counter.ary1_.Cast<object[]>().Select(r => r[1]).OfType<EquipData>().ToList();
        var team = Pl.GetSearceForce(false).Cast<Human>().Select(h => h.crew_).OfType<Character>().ToList();
        long budget = Pl.GetMoney() - ReserveMoney - FoodMoney();
        var wanted = new List<EquipData>();
        foreach (Character mate in team)
        {
            for (int slot = 0; slot < EquipData.CLASS_END; slot++)
            {
                EquipData? worn = mate.GetEquip(slot);
                int now = worn == null ? 0 : Worth(worn, slot, mate);
                EquipData? best = goods.Where(e => e.class_ == slot && e.GetBuyPrice() <= budget && mate.GetJob().CheckWeight(e, mate) && Worth(e, slot, mate) > now && !wanted.Contains(e))
                    .OrderByDescending(e => Worth(e, slot, mate)).FirstOrDefault();
                if (best == null || best.GetNum() > 0) continue;
                wanted.Add(best);
                budget -= best.GetBuyPrice();
            }
        }
        foreach (EquipData piece in wanted)
        {
            int row = Enumerable.Range(0, counter.ary1_.Size()).First(i => ((object[])counter.ary1_.ElementAt(i))[1] == piece);
            for (int i = 0; i < 60 && counter.select_ != row; i++) Press(counter.select_ < row ? Key.DownArrow : Key.UpArrow);
            if (counter.select_ != row) throw new DeadEndException($"{shop}: the arrows do not reach {piece.name_}");
            long money = Pl.GetMoney();
            // The quantity box opens on one; the select key moves to its buy button and presses it.
            Press(Key.Return, 5);
            Press(Key.Return, 5);
            Press(Key.Return, 5);
            Until(() => counter.processStep_ == SubForm.WHARF_SHOP_ITEM_BUY, $"{shop}: the purchase of {piece.name_} did not close");
            if (Pl.GetMoney() != money - piece.GetBuyPrice()) throw new DeadEndException($"{shop}: buying {piece.name_} cost {money - Pl.GetMoney()}, not {piece.GetBuyPrice()}");
        }
        if (wanted.Count > 0)
        {
            // The crew key: the mates' equipment sheets, each given the recommended pieces by the left soft key.
            Press(Key.A, 6);
            SubForm sheet = Reach(SubForm.TYPE_FRIEND_PARAM_DETAIL, $"{shop}: the crew's equipment");
            Until(() => Top == sheet, $"a talk over the equipment sheet did not end", Key.Return);
            for (int i = 0; i < sheet.ary1_.Size(); i++)
            {
                Press(Key.A, 5);
                Press(Key.RightArrow, 5);
            }
            Press(Key.X, 5);
            Until(() => Top == counter, $"{shop}: the equipment sheet did not close", Key.X);
        }
        Press(Key.X, 5);
        Until(() => Top == App.frmGame_, $"{shop} did not close", Key.X);
        Settle($"after {shop}");
        if (wanted.Count > 0) Console.WriteLine($"{Clock(),-20} bought {string.Join(", ", wanted.Select(e => e.name_))} at {shop}; the team wears {GearLine()}");
        return wanted.Count > 0;
    }

    /// <summary>What a piece is worth in its slot to the mate, by the stats the sheet shows: attack for a weapon, defence
    /// for a shield, defence and speed for the head and body, everything for a trinket.</summary>
    static int Worth(EquipData e, int slot, Character mate)
    {
        Job job = mate.GetJob();
        return slot switch
        {
            EquipData.CLASS_WEAPON => e.GetParam(2, job, mate),
            EquipData.CLASS_SHIELD => e.GetParam(3, job, mate),
            EquipData.CLASS_HEAD or EquipData.CLASS_BODY => e.GetParam(3, job, mate) + e.GetParam(4, job, mate),
            _ => e.GetAllAddParam(job, mate),
        };
    }

    static string GearLine() => string.Join("; ", Pl.GetSearceForce(false).Cast<Human>().Select(h => h.crew_).OfType<Character>()
        .Select(c => string.Join(", ", Enumerable.Range(0, EquipData.CLASS_END).Select(c.GetEquip).Where(e => e != null).Select(e => e!.name_))));
}
