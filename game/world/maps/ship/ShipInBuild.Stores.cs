/// <summary>What a facility holds: warehouse items, prison crews, shop goods and harvest work.</summary>
public partial class ShipInBuild
{
    /// <summary>
    /// Any other type, or a facility with no model, gets 0. IsWarehouseModel and IsWarehouseEmpty
    /// are then both false, so the add methods store nothing there.
    /// </summary>
    public int GetWareHouseStockMax() => GetModel()?.type_ switch
    {
        ShipInChipModel.TYPE_WAREHOUSE => WAREHOUSE_STOCK,
        ShipInChipModel.TYPE_HUGE_WAREHOUSE => HUGE_WAREHOUSE_STOCK,
        _ => 0,
    };

    public bool IsWarehouseModel() => GetWareHouseStockMax() > 0;

    /// <summary>True while there is room for another item.</summary>
    public bool IsWarehouseEmpty() => warehouseItem_.Size() < GetWareHouseStockMax();

    /// <summary>
    /// A full warehouse drops the item without telling the caller. Check IsWarehouseEmpty first
    /// where the loss matters.
    /// </summary>
    public void AddWarehouseAnalyze(int id, int lv)
    {
        if (IsWarehouseEmpty()) warehouseItem_.AddElement(new object[] { WAREHOUSE_ITEM_TYPE_ANALYZE, new[] { id, lv } });
    }

    public void AddWarehouseEgg(Egg egg)
    {
        if (IsWarehouseEmpty()) warehouseItem_.AddElement(new object[] { WAREHOUSE_ITEM_TYPE_EGG, egg });
    }

    public Vector GetWarehouseItem() => warehouseItem_;

    /// <summary>
    /// Takes over the given list itself and does not check its size against the stock limit.
    /// </summary>
    public void SetWarehouseItem(Vector list) => warehouseItem_ = list;

    public int GetWarehouseItemSize() => warehouseItem_.Size();

    /// <summary>
    /// Gives the position of the first analyze item, skipping eggs, or -1 when there is none.
    /// </summary>
    public int GetWarehouseInAnalyzeIndex()
    {
        for (int i = 0; i < warehouseItem_.Size(); i++)
        {
            if ((int)((object[])warehouseItem_.ElementAt(i))[0] == WAREHOUSE_ITEM_TYPE_ANALYZE) return i;
        }
        return -1;
    }

    public int GetPrizonCrewMax() => GetModel()?.type_ == ShipInChipModel.TYPE_PRISON ? PRISON_CAPACITY : 0;

    public bool IsPrizonModel() => GetPrizonCrewMax() > 0;

    public bool IsPrizonEmpty() => captureCrew_.Size() < GetPrizonCrewMax();

    public bool IsShopGoodsEmpty() => shopGoods_.Size() < SHOP_GOODS_MAX;

    public void AddShopGoods(int lv)
    {
        if (IsShopGoodsEmpty()) shopGoods_.AddElement(new[] { lv });
    }

    /// <summary>
    /// The sum is made in long so that a large value cannot overflow before the cap applies. With a
    /// harvest time of 100, 90 stored plus 20 gives 100, and the surplus is lost.
    /// </summary>
    public void AddHarvest(int value)
    {
        ShipInChipModel m = GetModel();
        if (m == null || !m.IsHarvestChip()) return;
        harvestWorkTime_ = (int)Math.Min((long)harvestWorkTime_ + value, m.harvestTime_);
    }

    /// <summary>
    /// Needs a model, unlike AddHarvest, which tolerates a missing one.
    /// </summary>
    public bool IsHarvestMax() => harvestWorkTime_ >= GetModel().harvestTime_;

    public void ResetHarvest() => harvestWorkTime_ = 0;

    public int GetHarvestFrame()
    {
        int r = Lib.GetRatio(harvestWorkTime_, GetModel().harvestTime_);
        // Tested from the highest step down: a ratio of 80 gives frame 3, 60 gives 2, 40 gives 1
        // and 39 gives 0.
        if (r > 79) return 3;
        if (r > 59) return 2;
        return r > 39 ? 1 : 0;
    }

    /// <summary>{low count, high count, extra count} of a harvest, in a shared result; null for other facilities.</summary>
    public int[] GetHarvestValue()
    {
        ShipInChipModel m = GetModel();
        if (m == null || !m.IsHarvestChip()) return null;
        int lv = m.GetLv();
        // Integer division raises both counts by one per ten full levels, so level 25 adds 2. The
        // neighbours' bonus stays apart in the third entry and is not added in here.
        getHarvestValue_tmp[0] = m.harvestNum_[0] + lv / 10;
        getHarvestValue_tmp[1] = m.harvestNum_[1] + lv / 10;
        getHarvestValue_tmp[2] = exAddParam_[ShipInChipModel.EX_EFF_TYPE_RESOURCES];
        return getHarvestValue_tmp;
    }
}
