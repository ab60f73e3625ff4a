/// <summary>The figure's work for the ship: supplies from the wharf, pick-ups from the deck, analysis and in-ship activity,
/// with its building job and the things it carries.</summary>
public partial class Human
{
    public bool CheckWork(int flag) => CheckWork(flag, true);

    /// <summary>
    /// The common work setting replaces the figure's own flags only when all is true and
    /// allWorkEnable_ is 0. One shared bit between the setting and flag is enough.
    /// </summary>
    public bool CheckWork(int flag, bool all)
    {
        int value = all && Pl.allWorkEnable_ == 0 ? Pl.allWorkFlag_ : crewWorkType_;
        return (value & flag) != 0;
    }

    /// <summary>
    /// Flips the given bits, so a second call undoes the first: 3 with flag 2 becomes 1, then 3
    /// again.
    /// </summary>
    public void ChangeWorkFlag(int flag) => crewWorkType_ ^= flag;

    /// <summary>
    /// Claims the first item on deck that is free and wanted, then queues the walk, the pick-up and
    /// the warehouse state in that order. The force argument skips only the random roll, not the
    /// check of the stores in WantsPickUp.
    /// </summary>
    public bool WorkCollectDeckItem(bool force)
    {
        int w = Lib.GetRatio(Pl.GetWarehouseItemNum(), Pl.warehouseMax_);
        int q = Lib.GetRatio(Pl.GetPrisonCrewNum(), Pl.prizonCrewMax_);
        Vector drops = Pl.dropItems_;
        if (drops.Size() == 0) return false;
        if (!(Lib.Random(100) < 81 || force)) return false;
        for (int i = 0; i < drops.Size(); i++)
        {
            var d = (DeckFighter)drops.ElementAt(i);
            if (d.itemCatchHumanID_ != -1)
            {
                // A claim counts only while its holder is still in the crew list; otherwise it is
                // released here and the item can be taken in this same pass.
                if (FindCrewFigure(d.itemCatchHumanID_) != null) continue;
                d.itemCatchHumanID_ = -1;
            }
            if (!WantsPickUp(d.itemType_, w, q)) continue;
            // Claimed before the walk begins, so that other figures skip the item while this one
            // is on its way.
            d.itemCatchHumanID_ = id_;
            DeckMap deck = CurrentShip().deck_;
            int[] cell = deck.GetCellLocation(d.x_, d.y_);
            AddCommandChangeMapRoute(deck, cell[0], cell[1], 1);
            AddCommandCatchItem();
            AddCommandState(STATE_SEARCH_WAREHOUSE);
            return true;
        }
        return false;
    }

    // With the stores full, a pick-up meant for them is fetched only now and then.
    static bool WantsPickUp(int type, int warehouse, int prison) => type switch
    {
        DeckFighter.ITEM_TYPE_CAPTURE => prison < 100 || Lib.Random(100) > 79,
        DeckFighter.ITEM_TYPE_ANALYZE => warehouse < 100 || Lib.Random(100) > 79,
        _ => Lib.Random(100) > 19,
    };

    static Human FindCrewFigure(int id)
    {
        Vector list = apdat_.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < list.Size(); i++)
        {
            var h = (Human)list.ElementAt(i);
            if (h.id_ == id) return h;
        }
        return null;
    }

    /// <summary>
    /// The need a is the percentage by which resources fall short, and it serves both as the chance
    /// to go and as the measure for the shopper limit. With force the chance and the check for
    /// wharf facilities are skipped, but the limit still applies.
    /// </summary>
    public bool WorkWharfSupply(bool force)
    {
        int a = Math.Clamp(100 - Pl.GetResearchPointRatio(Player.POINT_RESOURCES), 0, 100);
        if (!((GetWharfVisitChips().Size() > 0 && Lib.Random(100) < a) || force)) return false;
        Vector list = apdat_.humans_[AppData.HUMAN_CREW];
        int n = list.Size();
        int shoppers = 0;
        for (int i = 0; i < n; i++)
        {
            if (((Human)list.ElementAt(i)).state_ == STATE_WHARF_SHOP) shoppers++;
        }
        // At least 5 shoppers are allowed. With 20 crew and a need of 60 the limit is 12; with 4
        // crew and a need of 50 the product is only 200, so it is 5.
        int limit = n * a >= 500 ? n * a / 100 : 5;
        return shoppers < limit && ChoiceWharfBlock();
    }

    public bool WorkAnalyze(bool force)
    {
        if (crew_ is Monster) return false;
        int k = Pl.GetWarehouseAnalyzeNum();
        int m = Pl.warehouseMax_;
        if (k <= 0 || m <= 0) return false;
        int r = Lib.GetRatio(k, m);
        // Without force a figure goes only when items to analyse reach 80 percent of the warehouse
        // and it is not assigned to a force.
        bool go = r < 50 ? force : force || (r >= 80 && !IsForce());
        if (!go) return false;
        Ship ship = CurrentShip();
        for (int s = 0; s < ship.inMap_.Length; s++)
        {
            Vector chips = ship.inMap_[s].visitChips_;
            for (int i = 0; i < chips.Size(); i++)
            {
                var c = (ShipInChip)chips.ElementAt(i);
                if (c.GetModel()?.type_ != ShipInChipModel.TYPE_LABO || !AllSlotsFree(c)) continue;
                if (ExtensionReservedInPort()) continue;
                SetVistQueue(s, c.GetAX(), c.GetAY());
                return true;
            }
        }
        return false;
    }

    // While the ship is to be enlarged in port, the lab stays unused.
    static bool ExtensionReservedInPort() => Pl.shipExtensionReserveNum_ > 0 && Pl.currentShip_ != null && Pl.currentShip_.state_ == 3;

    static bool HasSlots(ShipInChip c) => c.building_?.visitHuman_ != null && c.building_.visitHuman_.Length > 0;

    /// <summary>
    /// A facility without slots counts as not free, so callers can rely on there being a slot to
    /// take.
    /// </summary>
    static bool AllSlotsFree(ShipInChip c)
    {
        if (!HasSlots(c)) return false;
        foreach (Human h in c.building_.visitHuman_)
        {
            if (h != null) return false;
        }
        return true;
    }

    /// <summary>
    /// Below 21 percent resources the ways to gain some come first: wharf, deck, analysis, then a
    /// free harvest facility. Only when these all fail, or resources suffice, is a facility chosen
    /// storey by storey.
    /// </summary>
    public bool WorkShipInChip(bool force)
    {
        if (crew_ is Monster) return false;
        Ship ship = CurrentShip();
        int[] order = StoreyOrder(ship);
        if (Pl.GetResearchPointRatio(Player.POINT_RESOURCES) < 21)
        {
            if (GetWharfVisitChips().Size() > 0 && WorkWharfSupply(false)) return true;
            if (WorkCollectDeckItem(true)) return true;
            if (WorkAnalyze(false)) return true;
            foreach (int s in order)
            {
                Vector harvest = new();
                Vector chips = ship.inMap_[s].visitChips_;
                for (int i = 0; i < chips.Size(); i++)
                {
                    var c = (ShipInChip)chips.ElementAt(i);
                    if (c.GetModel() != null && c.GetModel().IsHarvestChip() && AllSlotsFree(c)) harvest.AddElement(c);
                }
                if (harvest.Size() == 0) continue;
                var pick = (ShipInChip)harvest.ElementAt(Lib.Random(harvest.Size()));
                SetVistQueue(s, pick.GetAX(), pick.GetAY());
                return true;
            }
        }
        foreach (int s in order)
        {
            if (ChooseOnStorey(ship.inMap_[s], s)) return true;
        }
        return false;
    }

    /// <summary>
    /// The home storey comes first and the rest follow in rising order: with four storeys and home
    /// 2 the order is 2, 0, 1, 3. An invalid home level leaves the plain order.
    /// </summary>
    int[] StoreyOrder(Ship ship)
    {
        int n = ship.inMap_.Length;
        var order = new List<int>(n);
        if (homeLevel_ >= 0 && homeLevel_ < n) order.Add(homeLevel_);
        for (int i = 0; i < n; i++)
        {
            if (i != homeLevel_) order.Add(i);
        }
        return [.. order];
    }

    bool ChooseOnStorey(ShipInMap storey, int s)
    {
        var cands = new List<ShipInChip>();
        var dist = new List<int>();
        Vector chips = storey.visitChips_;
        for (int i = 0; i < chips.Size(); i++)
        {
            var c = (ShipInChip)chips.ElementAt(i);
            if (!HasSlots(c)) continue;
            cands.Add(c);
            dist.Add(Math.Abs(c.GetAX() - homeX_) + Math.Abs(c.GetAY() - homeY_));
        }
        int n = cands.Count;
        // Sorts both lists by distance from home; they must be swapped together, as dist[i]
        // belongs to cands[i].
        for (int i = 0; i < n - 1; i++)
        {
            for (int k = n - 1; k > i; k--)
            {
                if (dist[k] >= dist[i]) continue;
                (cands[i], cands[k]) = (cands[k], cands[i]);
                (dist[i], dist[k]) = (dist[k], dist[i]);
            }
        }
        for (int i = 0; i < n; i++)
        {
            ShipInChip c = cands[i];
            // On the home storey the chance falls by 5 per cell from 50 to a floor of 5, so 3
            // cells away gives 35. Other storeys and the facility visited last get 5.
            int p = s == homeLevel_ ? Math.Clamp(50 - 5 * dist[i], 5, 100) : 5;
            if (s == oldVisitLevel_ && c.GetAX() == oldVisitAx_ && c.GetAY() == oldVisitAy_) p = 5;
            if (Lib.Random(101) > p) continue;
            if (!AllSlotsFree(c)) continue;
            if (c.GetModel().type_ == ShipInChipModel.TYPE_LABO)
            {
                if (Pl.GetWarehouseAnalyzeNum() <= 0 || ExtensionReservedInPort()) continue;
            }
            else
            {
                int[] k = c.building_.GetKnowValue();
                // When the crew member's knowledge of this kind is already at its maximum, the
                // facility is passed over in most cases, though not always.
                if (k != null && crew_.IsKnowLvMax(k[0]) && Lib.Random(100) < 81) continue;
            }
            SetVistQueue(s, c.GetAX(), c.GetAY());
            return true;
        }
        return false;
    }

    /// <summary>
    /// Gives the building site only while the job is valid: the fields are all set, the level
    /// exists, the cell still has the same model and build_ is not 1. Otherwise null.
    /// </summary>
    public ShipInChip GetWorkBuildChip()
    {
        if (workChipModelID_ == -1 || workX_ == -1 || workY_ == -1 || workLevel_ == -1) return null;
        Ship ship = CurrentShip();
        if (ship == null || workLevel_ >= ship.inMap_.Length) return null;
        ShipInChip chip = ship.inMap_[workLevel_].GetAryChip(workX_, workY_);
        ShipInBuild b = chip?.building_;
        if (b == null || chip.GetModelID() != workChipModelID_ || b.build_ == 1) return null;
        return chip;
    }

    public void ClearWork()
    {
        ShipInChip chip = GetWorkBuildChip();
        // The site is found through the work fields, so its worker mark has to be set before they
        // are reset below.
        if (chip != null) chip.building_.buildWorker_ = 1;
        workMode_ = WORK_MODE_NORMAL;
        workerSeb_ = -1;
        workerFrame_ = -1;
        workChipModelID_ = -1;
        workX_ = -1;
        workY_ = -1;
        workLevel_ = -1;
    }

    public bool IsWharfBuilder() => wharfBuildAreaID_ != -1;

    /// <summary>
    /// A figure that is not building on the wharf passes with true and no dialog. For a builder the
    /// result is that of pushing the notice.
    /// </summary>
    public bool PushWharfBuilderDialog(FormBase form)
    {
        if (!IsWharfBuilder()) return true;
        WharfArea area = apdat_.wharfAreaList_[wharfBuildAreaID_];
        string text = area.GetCity().GetName() + MyFormBase.LT("｢<0>｣建築中", area.GetBlock().name_);
        return form.Push(SubForm.MakeDialog(text));
    }

    /// <summary>
    /// Releases the claims this figure holds on deck items, so that others can fetch them.
    /// </summary>
    public void ClearCatchHumanID()
    {
        Vector drops = Pl.dropItems_;
        for (int i = 0; drops != null && i < drops.Size(); i++)
        {
            var d = (DeckFighter)drops.ElementAt(i);
            if (d.itemCatchHumanID_ == id_) d.itemCatchHumanID_ = -1;
        }
    }

    public void DisposeItem()
    {
        itemElementType_ = -1;
        itemElementID_ = -1;
        itemElementLv_ = -1;
        itemCapture_ = null;
    }
}
