/// <summary>A visitor from one of the port's shop blocks who boards the docked ship, buys at a shop inside it and leaves.</summary>
public partial class Merchant : Walker
{
    public const int STATE_NORMAL = 0;

    /// <summary>The rise in points of the paid amount per tick of the payment; its length also times the payment.</summary>
    public static readonly int[] jumpTable_ = [2, 3, 4, 5, 6, 6, 6, 5, 4, 3, 2, 1, 0, 0, 0, 0, 0, 0];

    /// <summary>
    /// Used both as an index into wharfAreaList_ and as the id_ that BlockChip looks for, so the
    /// two must agree.
    /// </summary>
    public int areaID_;
    public int modelID_;
    /// <summary>
    /// One {level, ax, ay} for each shop the visitor has set out for. It keeps a shop from being
    /// chosen twice, and its size limits the number of trips.
    /// </summary>
    public Vector visitLog_ = new();
    /// <summary>
    /// 1 while the visitor may still shop, 0 once ReturnVisitQueue has sent it home.
    /// </summary>
    public sbyte modeReturn_ = 1;

    public Merchant()
    {
    }

    /// <summary>
    /// Leaves map_ unset; the first Update with commands in the queue puts the visitor on the
    /// wharf. The caller must queue something before that, since Update ends a visitor whose queue
    /// is empty.
    /// </summary>
    public Merchant(int areaID)
    {
        areaID_ = areaID;
        modelID_ = apdat_.wharfAreaList_[areaID].GetBlock().merchant_;
        dir_ = 2;
        script_ = new CacheArray<int[]>();
        ChangeState(STATE_NORMAL);
        _setup();
    }

    static bool EnemiesAboard() => Pl.battleGroup_ != null && Pl.battleGroup_[1].Size() > 0;

    /// <summary>
    /// One tick: counters, commands, animation, facing, then movement. Returns false when the queue
    /// is empty or a remove command has run, which means the visitor is finished. Commands come
    /// before facing and ApplyVelocity because they set the speed that both use.
    /// </summary>
    public override bool Update(int index)
    {
        if (script_.Size() == 0) return false;
        // This tick only places the visitor. Without a wharf map_ stays null, and the next tick
        // tries again.
        if (map_ == null)
        {
            map_ = Pl.wharf_?.wharfMap_;
            return true;
        }
        StepCounters();
        // Enemies on deck break off the current trip. The modeReturn_ test leaves a visitor
        // already going home alone, so its walk is not planned anew each tick.
        if (modeReturn_ == 1 && map_ is DeckMap && EnemiesAboard())
        {
            ReturnVisitQueue();
            SetFukidashi(55 + Lib.Random(3), 20);
        }
        if (!Script(index)) return false;
        if (overwriteSeb_ == -1) Animate();
        dir_ = GetDir(dir_, vx_, vy_, GetMoveSpeed(), map_);
        ApplyVelocity();
        return true;
    }

    void Animate()
    {
        if (vx_ == 0 && vy_ == 0)
        {
            frame_ = 0;
            return;
        }
        int n = Human.SebFrames(apdat_.resMerchant_, dir_);
        // The frame wraps at the number of pictures for this facing; a count of 0 gives frame 0
        // and avoids a division by zero.
        frame_ = n > 0 ? (frame_ + 1) % n : 0;
    }

    public override void Control(int index)
    {
        // A visitor's behaviour is all in its commands, run from Update.
    }

    /// <summary>
    /// Twice the base speed on the wharf and the base speed on deck; on a storey AdjustForStorey
    /// may change the factor or refuse, which leaves the base speed.
    /// </summary>
    public override float GetMoveSpeed()
    {
        if (map_ == null) return BASE_SPEED;
        float factor = map_ is WharfMap ? 2.0f : 1.0f;
        if (map_ is ShipInMap && !AdjustForStorey(ref factor)) return BASE_SPEED;
        return factor * BASE_SPEED;
    }

    public bool Check(int bit) => (flag_ & bit) != 0;

    /// <summary>
    /// Checks the target again on each call: the cell must still hold the model noted when the trip
    /// began, and its building must not have a build_ of 0. Null tells the callers that the shop is
    /// gone. A chip without a building passes.
    /// </summary>
    public ShipInChip GetVisitChip()
    {
        if (visitLevel_ < 0) return null;
        ShipInChip chip = Pl.GetShipInChip(visitLevel_, visitChipAx_, visitChipAy_);
        if (chip == null || chip.GetModelID() != visitModelID_) return null;
        return chip.building_ != null && chip.building_.build_ == 0 ? null : chip;
    }

    /// <summary>
    /// Gathers the ship's shops that have a resident and were not yet visited, then picks one at
    /// random among those of the block's own type, or among all if there are none. Null means
    /// nowhere to go: no ship, no such shop, no block, a block type of -1 or a block not built.
    /// </summary>
    public ShipInChip ChoiceShopChip()
    {
        var byType = new Vector[4];
        for (int i = 0; i < byType.Length; i++) byType[i] = new Vector();
        var all = new Vector();
        Ship ship = CurrentShip();
        if (ship == null) return null;
        for (int s = 0; s < ship.inMap_.Length; s++)
        {
            Vector[] lists = ship.inMap_[s].shopChips_;
            for (int type = 0; type < lists.Length && type < byType.Length; type++)
            {
                for (int i = 0; i < lists[type].Size(); i++)
                {
                    var c = (ShipInChip)lists[type].ElementAt(i);
                    if (c.building_?.GetHouseHuman() == null || Visited(s, c.GetAX(), c.GetAY())) continue;
                    byType[type].AddElement(c);
                    all.AddElement(c);
                }
            }
        }
        if (all.Size() == 0) return null;
        WharfChip block = BlockChip();
        if (block == null) return null;
        WharfArea area = block.GetArea();
        int type2 = area.GetBlockMerchantType();
        if (type2 == -1 || area.isBuild_ == 0) return null;
        Vector pool = type2 >= 0 && type2 < byType.Length && byType[type2].Size() > 0 ? byType[type2] : all;
        return (ShipInChip)pool.ElementAt(Lib.Random(pool.Size()));
    }

    bool Visited(int level, int ax, int ay)
    {
        for (int i = 0; i < visitLog_.Size(); i++)
        {
            var e = (int[])visitLog_.ElementAt(i);
            if (e[0] == level && e[1] == ax && e[2] == ay) return true;
        }
        return false;
    }

    // The wharf chip of the visitor's own block.
    WharfChip BlockChip()
    {
        Vector shops = Pl.wharf_?.wharfMap_?.shopChips_;
        for (int i = 0; shops != null && i < shops.Size(); i++)
        {
            var c = (WharfChip)shops.ElementAt(i);
            if (c.GetArea()?.id_ == areaID_) return c;
        }
        return null;
    }

    /// <summary>
    /// Plans one trip: frees the old slot, notes the new target, then queues the route to a random
    /// arrival cell and the wait in line. The shop is logged only once an arrival cell is found.
    /// Every failure ends in GiveUp, so the visitor is not left without a command.
    /// </summary>
    public override void SetVistQueue(int level, int ax, int ay)
    {
        ClearVisitQueue();
        try
        {
            ShipInChip chip = Pl.GetShipInChip(level, ax, ay);
            if (chip == null)
            {
                GiveUp();
                return;
            }
            TakeVisitFields(chip, level, ax, ay);
            Vector arrive = chip.GetArriveChips();
            if (arrive == null || arrive.Size() == 0)
            {
                ClearVisitQueue();
                GiveUp();
                return;
            }
            var cell = (ShipInChip)arrive.ElementAt(Lib.Random(arrive.Size()));
            visitLog_.AddElement(new[] { level, ax, ay });
            AddCommandChangeMapRoute(CurrentShip().inMap_[level], cell.GetAX(), cell.GetAY(), 1);
            AddCommandVisitQueueWait();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Faults.Report(e);
            ClearVisitQueue();
            GiveUp();
        }
    }

    void GiveUp()
    {
        ClearScript();
        AddCommandRemove();
    }

    /// <summary>
    /// Drops everything planned and decides what comes next. With at most one shop in visitLog_ it
    /// tries another, so the usual limit is two trips; otherwise it queues the walk to its own
    /// block and its removal there. Callers must not touch their old command afterwards, since
    /// ClearScript has emptied the queue.
    /// </summary>
    public void ReturnVisitQueue()
    {
        ClearVisitQueue();
        ClearScript();
        if (visitLog_.Size() <= 1)
        {
            ShipInChip shop = ChoiceShopChip();
            if (shop != null)
            {
                AddCommandVisitQueue(shop.level_, shop.GetAX(), shop.GetAY());
                return;
            }
        }
        modeReturn_ = 0;
        WharfChip block = BlockChip();
        if (block != null)
        {
            WharfBlock.BlockInfo info = block.GetArea().GetBlockInfo();
            // The arrival offset counts from the block's own cell: a block at 10 with an arriveX_
            // of 2 gives column 12. Without a block the visitor is removed where it stands.
            AddCommandChangeMapRoute(Pl.wharf_.wharfMap_, block.GetAX() + info.arriveX_, block.GetAY() + info.arriveY_, 1);
        }
        AddCommandRemove();
    }

    /// <summary>
    /// The slot in the building is found through the visit fields, so it must be emptied before
    /// they are forgotten, or it would stay taken. With no trip noted only the fields are reset.
    /// </summary>
    public void ClearVisitQueue()
    {
        ShipInChip chip = visitLevel_ < 0 ? null : Pl.GetShipInChip(visitLevel_, visitChipAx_, visitChipAy_);
        Human[] slots = chip?.building_?.visitHuman_;
        if (slots != null && visitBuildIndex_ >= 0 && visitBuildIndex_ < slots.Length) slots[visitBuildIndex_] = null;
        ForgetVisitFields();
    }

    public bool ArriveVisitQueue(ShipInChip chip)
    {
        AddCommandVisitAction();
        return true;
    }
}
