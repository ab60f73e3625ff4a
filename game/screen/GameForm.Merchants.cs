/// <summary>Visitors arriving from the port's shop blocks while the ship lies docked.</summary>
public partial class GameForm
{
    /// <summary>
    /// Kinds 0 to 3 index a storey's shopChips_ and byKind. ANY_SHOP is the first value past them,
    /// so it must be tested before byKind is indexed.
    /// </summary>
    const int SHOP_KINDS = 4;
    const int ANY_SHOP = 4;
    const int VITALITY_EVENT = 18;
    const int GROUP_SPACING = 5;
    const string VITALITY_GONE = "停泊先の<co=255,0,0>活力</co>がなくなりました";

    /// <summary>
    /// In port, one call checks the vitality, sends new groups, runs Control for all visitors and
    /// then moves or removes them. Elsewhere it returns early and leaves the visitor list
    /// untouched.
    /// </summary>
    public void UpdateMerchant()
    {
        int step = 0;
        try
        {
            Player player = apdat_.player_;
            WorldVehicle ship = player.currentShip_;
            City city = ship?.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY ? ship.GetCity() : null;
            if (city != null) WatchVitality(city);
            step = 1;
            if (ship == null || ship.state_ != WorldVehicle.SHIP_STATE_VISIT_CITY) return;
            step = 2;
            // New groups come only while the port has merchant time left and battle group 1 is
            // empty; visitors already under way go on regardless.
            if (city != null && city.merchantTime_ >= 1 && player.battleGroup_[1].Size() == 0) SendVisitors(ship.GetShip());
            step = 3;
            Vector merchants = apdat_.merchants_;
            // Control finishes for the whole list before the first Update, so no visitor is
            // removed while others still await their Control.
            for (int i = 0; i < merchants.Size(); i++) ((Merchant)merchants.ElementAt(i)).Control(i);
            step = 4;
            // Runs backwards because removal shifts later elements: if visitor 2 of 0 to 3 goes,
            // only visitor 3 moves, and it has had its turn.
            for (int i = merchants.Size() - 1; i >= 0; i--)
            {
                var m = (Merchant)merchants.ElementAt(i);
                if (m.Update(i)) m.RecordPosition();
                else merchants.RemoveElement(m);
            }
        }
        catch (Exception e)
        {
            // step tells which phase failed: 0 vitality, 1 the port check, 2 sending, 3 Control, 4
            // Update. The exception is logged and passed on.
            Lib.Log("err=" + step);
            Log.Info(e);
            throw;
        }
    }

    /// <summary>The message about exhausted vitality shows once, when it runs out while the ship lies there.</summary>
    void WatchVitality(City city)
    {
        // vitalityDown_ is true while the message is still owed: set when time is left, cleared
        // when the popup is added.
        if (city.merchantTime_ > 0)
        {
            vitalityDown_ = true;
            return;
        }
        // Runs on each call while no time is left; only the popup below is held to once.
        apdat_.StartEvent(VITALITY_EVENT, city.GetName());
        if (!vitalityDown_) return;
        vitalityDown_ = false;
        apdat_.AddPopup(Language.TranslateText(VITALITY_GONE, true));
    }

    /// <summary>
    /// Gathers the shops that visitors can head for, both by kind and in one common list, then
    /// offers them to every shop block of the wharf.
    /// </summary>
    void SendVisitors(Ship ship)
    {
        var byKind = new List<ShipInChip>[SHOP_KINDS];
        for (int k = 0; k < SHOP_KINDS; k++) byKind[k] = [];
        var all = new List<ShipInChip>();
        foreach (ShipInMap storey in ship.inMap_)
        {
            if (storey == null) continue;
            for (int k = 0; k < SHOP_KINDS; k++)
            {
                Vector shops = storey.shopChips_[k];
                for (int i = 0; i < shops.Size(); i++)
                {
                    var chip = (ShipInChip)shops.ElementAt(i);
                    // A shop without a building, or whose building yields no house human, is no
                    // target.
                    if (chip.building_?.GetHouseHuman() == null) continue;
                    byKind[k].Add(chip);
                    all.Add(chip);
                }
            }
        }
        // SendGroup draws at random from these lists and falls back on all, so all must not be
        // empty.
        if (all.Count == 0) return;
        WharfMap wharf = apdat_.player_.wharf_.wharfMap_;
        Vector blocks = wharf.shopChips_;
        for (int i = 0; i < blocks.Size(); i++) SendGroup(wharf, (WharfChip)blocks.ElementAt(i), byKind, all);
    }

    /// <summary>A built shop block sends its level plus one visitors once its last group has all left.</summary>
    static void SendGroup(WharfMap wharf, WharfChip chip, List<ShipInChip>[] byKind, List<ShipInChip> all)
    {
        WharfArea area = chip.GetArea();
        int t = area.GetBlockMerchantType();
        if (t == -1 || area.isBuild_ == 0) return;
        // merchants_ grows as groups are sent, so a second block with the same area id sends
        // nobody in the same pass.
        if (HasVisitorsFrom(area.id_)) return;
        if (area.lv_ < 0) return;
        WharfBlock.BlockInfo info = area.GetBlockInfo();
        // Level 0 sends one visitor; level 2 sends three, with waits of 0, 5 and 10.
        for (int j = 0; j <= area.lv_; j++)
        {
            var m = new Merchant(area.id_);
            m.SetMap(wharf);
            int[] c = wharf.GetCellCenter(chip.GetAX() + info.arriveX_, chip.GetAY() + info.arriveY_);
            m.SetPosition(c[0], c[1] + 10, 2);
            // Falls back on every shop when the block has no fixed kind or the ship has no usable
            // shop of that kind. Each visitor draws its own target, so a group may split up.
            List<ShipInChip> pool = t == ANY_SHOP || byKind[t].Count == 0 ? all : byKind[t];
            ShipInChip target = pool[Lib.Random(pool.Count)];
            m.AddCommandWait(GROUP_SPACING * j);
            m.AddCommandVisitQueue(target.level_, target.GetAX(), target.GetAY());
            apdat_.merchants_.AddElement(m);
        }
    }

    static bool HasVisitorsFrom(int areaId)
    {
        Vector merchants = apdat_.merchants_;
        for (int i = 0; i < merchants.Size(); i++)
        {
            if (((Merchant)merchants.ElementAt(i)).areaID_ == areaId) return true;
        }
        return false;
    }
}
