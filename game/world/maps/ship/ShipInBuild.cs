/// <summary>A facility built on a storey inside the ship: its block of cells, construction, resident and visitors,
/// stored items, held crews, shop goods and harvest, and the values it gives the crew.</summary>
public partial class ShipInBuild
{
    public const int WAREHOUSE_ITEM_TYPE_ANALYZE = 0;
    public const int WAREHOUSE_ITEM_TYPE_EGG = 1;
    public const int GUEST_QUEUE_MAX = 1;
    public const int GUEST_MERCHANT_MAX = 5;
    public const int SHOP_GOODS_MAX = 5;

    const int BUILD_TIME_PER_CELL = 1000;
    const int WAREHOUSE_STOCK = 2;
    const int HUGE_WAREHOUSE_STOCK = 12;
    const int PRISON_CAPACITY = 4;

    public static int[] getKnowValue_tmp = new int[3];
    public static int[] getHarvestValue_tmp = new int[3];
    public static int[] getAreaEffect_tmp = new int[2];

    public ShipInChip parentChip_;
    public ShipInChip[][] areaChips_;
    public int modelID_;
    public int humanHouseID_ = -1;
    public sbyte build_ = 1;
    public int buildTime_;
    public sbyte buildWorker_ = 1;
    public int paramAdd_;
    public int harvestWorkTime_;
    public sbyte reBuild_ = 1;
    public Human[] visitHuman_;
    public Vector warehouseItem_ = new();
    public int[] exAddParam_ = new int[ShipInChipModel.EX_EFF_END];
    public Vector captureCrew_ = new();
    public Vector shopGoods_ = new();
    public Human getHouseHumanTmp_;

    public ShipInBuild() { }

    /// <summary>A detached, finished facility of the model, for showing the model's data.</summary>
    public ShipInBuild(int modelID)
    {
        modelID_ = modelID;
        build_ = 1;
    }

    public ShipInBuild(ShipInMap map, ShipInChip chip, int modelID, sbyte isBuild)
    {
        parentChip_ = chip;
        modelID_ = modelID;
        build_ = isBuild;
        ShipInChipModel m = GetModel();
        SetAreaChips(map, m.sizeW_, m.sizeH_);
        int points = m.visitPoint_?.Length ?? 0;
        visitHuman_ = new Human[Math.Max(1, points)];
    }

    static AppData Apdat => AppData.GetInstance();

    public ShipInChipModel GetModel() => modelID_ < 0 ? null : Apdat.shipInChipModel_[modelID_];

    public void SetAreaChips(ShipInMap map) => SetAreaChips(map, GetModel().sizeW_, GetModel().sizeH_);

    /// <summary>Links the h rows of w cells that end at the parent cell to this facility.</summary>
    public void SetAreaChips(ShipInMap map, int w, int h)
    {
        int ax = parentChip_.GetAX();
        int ay = parentChip_.GetAY();
        areaChips_ = new ShipInChip[h][];
        for (int i = 0; i < h; i++)
        {
            areaChips_[i] = new ShipInChip[w];
            for (int j = 0; j < w; j++)
            {
                ShipInChip c = map.GetAryChip(ax - w + 1 + j, ay - h + 1 + i);
                areaChips_[i][j] = c;
                if (c != null) c.building_ = this;
            }
        }
    }

    /// <summary>The storey of the player's current ship that holds the parent cell, or null.</summary>
    public ShipInMap GetMap()
    {
        if (parentChip_ == null) return null;
        ShipInMap[] storeys = Apdat.player_?.currentShip_?.GetShip()?.inMap_;
        int level = parentChip_.level_;
        return storeys != null && level >= 0 && level < storeys.Length ? storeys[level] : null;
    }

    /// <summary>Frees the visitors and turns the whole block into bare floor.</summary>
    public void Dispose()
    {
        if (visitHuman_ != null)
        {
            for (int i = 0; i < visitHuman_.Length; i++)
            {
                visitHuman_[i]?.ClearVisitQueue();
                visitHuman_[i] = null;
            }
        }
        if (areaChips_ != null)
        {
            foreach (ShipInChip[] row in areaChips_)
            {
                for (int j = 0; j < row.Length; j++)
                {
                    ShipInChip c = row[j];
                    if (c != null)
                    {
                        c.building_ = null;
                        c.modelID_ = 0;
                        c.frame_ = 0;
                    }
                    row[j] = null;
                }
            }
        }
        if (parentChip_ != null) parentChip_.building_ = null;
        modelID_ = -1;
    }

    public bool IsBuild() => build_ == 0;

    public int GetBuildTimeMax() => GetModel().sizeW_ * GetModel().sizeH_ * BUILD_TIME_PER_CELL;

    /// <summary>The scaffold's frame: 2 past three quarters of the work, 1 past two fifths, else 0.</summary>
    public int GetBuildFrame()
    {
        int max = GetBuildTimeMax();
        int p = max <= 0 ? 0 : (int)((long)buildTime_ * 100 / max);
        if (p > 74) return 2;
        return p > 39 ? 1 : 0;
    }

    bool IsHouseType()
    {
        int type = GetModel()?.type_ ?? -1;
        return type == ShipInChipModel.TYPE_HOUSE || type == ShipInChipModel.TYPE_MONSTER_HOUSE;
    }

    /// <summary>The crew figure living here (houses and monster houses), or null.</summary>
    public Human GetHouseHuman()
    {
        if (!IsHouseType()) return null;
        if (humanHouseID_ == -1)
        {
            getHouseHumanTmp_ = null;
            return null;
        }
        if (getHouseHumanTmp_ != null && getHouseHumanTmp_.id_ == humanHouseID_) return getHouseHumanTmp_;
        // A cached figure of another id is no answer: without a figure of the resident's id the house has no resident.
        getHouseHumanTmp_ = null;
        Vector crew = Apdat.humans_?[0];
        if (crew == null) return null;
        for (int i = 0; i < crew.Size(); i++)
        {
            var h = (Human)crew.ElementAt(i);
            if (h.id_ != humanHouseID_) continue;
            getHouseHumanTmp_ = h;
            return h;
        }
        return null;
    }

    public bool IsEmptyHouse() => IsHouseType() && humanHouseID_ == -1;

    public int GetVisitEmptyNum()
    {
        int n = 0;
        if (visitHuman_ == null) return 0;
        foreach (Human h in visitHuman_)
        {
            if (h == null) n++;
        }
        return n;
    }
}
