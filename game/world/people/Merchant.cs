/// <summary>A visitor from one of the port's shop blocks who boards the docked ship, buys at a shop inside it and leaves.</summary>
public partial class Merchant : ScriptObjectBase
{
    public const int STATE_NORMAL = 0;
    public const float BASE_SPEED = 2.23f;
    public const float DEFAULT_SPEED = 2.23f;

    const int LOOP_WRAP = 2147483647;

    /// <summary>The rise in points of the paid amount per tick of the payment; its length also times the payment.</summary>
    public static readonly int[] jumpTable_ = [2, 3, 4, 5, 6, 6, 6, 5, 4, 3, 2, 1, 0, 0, 0, 0, 0, 0];

    public int loopFrame_;
    public int areaID_;
    public int modelID_;
    public int flag_;
    public int hideCount_;
    public MapBase map_;
    public int moveState_ = 1;
    public int processStep_;
    public short visitModelID_ = -1;
    public short visitChipAx_ = -1;
    public short visitChipAy_ = -1;
    public short visitLevel_ = -1;
    public short visitQueueIndex_ = -1;
    public sbyte visitQueueDir_;
    public short visitBuildIndex_ = -1;
    public Vector visitLog_ = new();
    public sbyte modeReturn_ = 1;
    /// <summary>The visitor's own state; the base class's state is written in the base record and not used here.</summary>
    public new int state_;
    public int depth_;
    public int[] loadFinalMapInfo_;

    readonly int[] drawPosTmp_ = new int[2];
    readonly int[] drawInfoTmp_ = new int[2];
    readonly int[] heightTmp_ = new int[2];
    readonly int[] moveStartTmp_ = new int[2];
    readonly int[] drawOfs_ = new int[2];

    public Merchant()
    {
    }

    public Merchant(int areaID)
    {
        areaID_ = areaID;
        modelID_ = apdat_.wharfAreaList_[areaID].GetBlock().merchant_;
        dir_ = 2;
        script_ = new CacheArray<int[]>();
        ChangeState(STATE_NORMAL);
        _setup();
    }

    static Player Pl => apdat_.player_;

    static Ship CurrentShip() => Pl.currentShip_?.ship_;

    static bool EnemiesAboard() => Pl.battleGroup_ != null && Pl.battleGroup_[1].Size() > 0;

    public void SetMap(MapBase map) => map_ = map;

    public void SetPosition(int[] pos, int dir) => SetPosition(pos[0], pos[1], dir);

    public override bool Update(int index)
    {
        if (script_.Size() == 0) return false;
        if (map_ == null)
        {
            map_ = Pl.wharf_?.wharfMap_;
            return true;
        }
        loopFrame_ = (int)((loopFrame_ + 1L) % LOOP_WRAP);
        if (hideCount_ > 0) hideCount_--;
        overwriteSeb_ = -1;
        if (fukidashiNo_ != -1)
        {
            fukidashiTime_++;
            if (fukidashiTime_ >= fukidashiTimeMax_) fukidashiNo_ = -1;
        }
        if (modeReturn_ == 1 && map_ is DeckMap && EnemiesAboard())
        {
            ReturnVisitQueue();
            SetFukidashi(55 + Lib.Random(3), 20);
        }
        if (!Script(index)) return false;
        if (overwriteSeb_ == -1) Animate();
        dir_ = GetDir(dir_, vx_, vy_, GetMoveSpeed(), map_);
        x_ += vx_;
        y_ += vy_;
        vx_ = 0;
        vy_ = 0;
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
        frame_ = n > 0 ? (frame_ + 1) % n : 0;
    }

    public override void Control(int index)
    {
        // A visitor's behaviour is all in its commands, run from Update.
    }

    public override void ChangeState(int state)
    {
        frame_ = 0;
        state_ = state;
        processStep_ = 0;
    }

    public override float GetMoveSpeed()
    {
        if (map_ == null) return BASE_SPEED;
        float factor = map_ is WharfMap ? 2.0f : 1.0f;
        if (map_ is not ShipInMap storey) return factor * BASE_SPEED;
        if (GetUnderChip() is not ShipInChip chip) return BASE_SPEED;
        if (chip.modelID_ == 58) factor += 0.75f;
        else if (chip.modelID_ == 3) factor += 0.25f;
        if (chip.building_ != null)
        {
            ShipInChip next = x_ > chip.GetDrawX() + 30 ? storey.GetAryChip(chip.GetAX() + 1, chip.GetAY()) : storey.GetAryChip(chip.GetAX(), chip.GetAY() + 1);
            if (next?.building_ != null) factor /= 2;
        }
        return factor * BASE_SPEED;
    }

    public bool Check(int bit) => (flag_ & bit) != 0;

    public int ConvMoveType() => moveState_;

    public int GetDirect(int x1, int y1, int x2, int y2) => 0;

    public bool IsShipInMap() => map_ != null && map_.baseType_ == MapBase.TYPE_IN_SHIP;

    public ShipInChip GetVisitChip()
    {
        if (visitLevel_ < 0) return null;
        ShipInChip chip = Pl.GetShipInChip(visitLevel_, visitChipAx_, visitChipAy_);
        if (chip == null || chip.GetModelID() != visitModelID_) return null;
        return chip.building_ != null && chip.building_.build_ == 0 ? null : chip;
    }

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

    public void SetVistQueue(int level, int ax, int ay)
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
            visitModelID_ = (short)chip.GetModelID();
            visitLevel_ = (short)level;
            visitChipAx_ = (short)ax;
            visitChipAy_ = (short)ay;
            visitQueueDir_ = 0;
            visitQueueIndex_ = -1;
            visitBuildIndex_ = -1;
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
            AddCommandChangeMapRoute(Pl.wharf_.wharfMap_, block.GetAX() + info.arriveX_, block.GetAY() + info.arriveY_, 1);
        }
        AddCommandRemove();
    }

    public void ClearVisitQueue()
    {
        ShipInChip chip = visitLevel_ < 0 ? null : Pl.GetShipInChip(visitLevel_, visitChipAx_, visitChipAy_);
        Human[] slots = chip?.building_?.visitHuman_;
        if (slots != null && visitBuildIndex_ >= 0 && visitBuildIndex_ < slots.Length) slots[visitBuildIndex_] = null;
        visitQueueIndex_ = -1;
        visitChipAx_ = -1;
        visitChipAy_ = -1;
        visitLevel_ = -1;
        visitModelID_ = -1;
        visitBuildIndex_ = -1;
        visitQueueDir_ = 0;
    }

    public bool ArriveVisitQueue(ShipInChip chip)
    {
        AddCommandVisitAction();
        return true;
    }

    public void Dispose()
    {
        script_?.RemoveAllElements();
        script_ = null;
        positionList_ = null;
    }
}
