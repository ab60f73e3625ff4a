/// <summary>The player's state: stack limits, the smithy's experience, the warehouses and prisons of the ship and the
/// port's shop levels.</summary>
public partial class Player
{
    public int warehouseMax_;
    public int prizonCrewMax_;
    public int itemMaxAddNum_;
    public int smithCountExp_;
    /// <summary>Shop level by port shop type; 0 = no such shop.</summary>
    public int[] wharfShopLv_ = new int[14];

    const int BASE_STACK_SIZE = 20;
    /// <summary>Smithings after which the smithy offers its extra work.</summary>
    const int SMITH_LV_UP_COUNT = 99;

    public int GetItemMaxNum() => BASE_STACK_SIZE + itemMaxAddNum_;

    public int GetEquipMaxNum() => BASE_STACK_SIZE + itemMaxAddNum_;

    public void AddSmithCountExp() => smithCountExp_++;

    public int GetSmithCountLv() => smithCountExp_ > SMITH_LV_UP_COUNT ? 1 : 0;

    /// <summary>Whether the smithy offers its extra work: enough smithings and some found, owned smithing item.</summary>
    public bool IsExtSmith()
    {
        if (GetSmithCountLv() < 1) return false;
        foreach (ItemData item in apdat_.itemList_)
        {
            if (item != null && item.find_ != 1 && item.GetNum() >= 1 && item.IsSmithItem()) return true;
        }
        return false;
    }

    public int GetWarehouseItemNum()
    {
        int count = 0;
        foreach (ShipInBuild house in Facilities(WAREHOUSES)) count += house.warehouseItem_.Size();
        return count;
    }

    public int GetWarehouseEggNum() => CountWarehouseEntries(ShipInBuild.WAREHOUSE_ITEM_TYPE_EGG);

    /// <summary>Full when there is a capacity and the stock has reached it (a stock above it is full too).</summary>
    public bool IsWarehouseMax() => warehouseMax_ >= 1 && GetWarehouseItemNum() >= warehouseMax_;

    /// <summary>Stores the egg in the first warehouse with room; false when every one is full.</summary>
    public bool AddWarehouseEgg(Egg egg)
    {
        foreach (ShipInBuild house in Facilities(WAREHOUSES))
        {
            if (!house.IsWarehouseEmpty()) continue;
            house.AddWarehouseEgg(egg);
            return true;
        }
        return false;
    }

    public int GetPrisonCrewNum()
    {
        int count = 0;
        foreach (ShipInBuild prison in Facilities(PRISONS)) count += prison.captureCrew_.Size();
        return count;
    }

    /// <summary>Full when there is a capacity and the prisoners have reached it (more than it is full too).</summary>
    public bool IsPrisonMax() => prizonCrewMax_ >= 1 && GetPrisonCrewNum() >= prizonCrewMax_;

    /// <summary>Each shop type's level: the sum of level + 1 over its shop blocks, skipping islands not yet reached.</summary>
    public void UpdateWharfShopLv() => WharfShopLevels().CopyTo(wharfShopLv_, 0);

    /// <summary>The shop levels that the port's blocks make now, computed without storing them.</summary>
    public int[] WharfShopLevels()
    {
        int[] levels = new int[wharfShopLv_.Length];
        foreach (WharfArea area in apdat_.wharfAreaList_)
        {
            if (area == null) continue;
            City city = Lib.CheckLength(apdat_.cityList_, area.cityIndex_) ? area.GetCity() : null;
            if (city != null && city.isArraive_ == 1) continue;
            WharfBlock block = area.GetBlock();
            if (block.type_ != WharfBlock.TYPE_SHOP) continue;
            if (Lib.CheckLength(levels, block.shopType_)) levels[block.shopType_] += area.lv_ + 1;
        }
        return levels;
    }

    const bool WAREHOUSES = true;
    const bool PRISONS = false;

    /// <summary>The warehouse or prison facilities of the current ship, storey by storey in list order.</summary>
    IEnumerable<ShipInBuild> Facilities(bool warehouses)
    {
        ShipInMap[] storeys = currentShip_?.ship_?.inMap_;
        if (storeys == null) yield break;
        foreach (ShipInMap storey in storeys)
        {
            if (storey == null) continue;
            Vector cells = warehouses ? storey.warehouseChips_ : storey.prisonChips_;
            for (int i = 0; i < cells.Size(); i++)
            {
                ShipInBuild building = ((ShipInChip)cells.ElementAt(i)).building_;
                if (building != null) yield return building;
            }
        }
    }

    int CountWarehouseEntries(int kind)
    {
        int count = 0;
        foreach (ShipInBuild house in Facilities(WAREHOUSES))
        {
            Vector stock = house.warehouseItem_;
            for (int i = 0; i < stock.Size(); i++)
            {
                if ((int)((object[])stock.ElementAt(i))[0] == kind) count++;
            }
        }
        return count;
    }
}
