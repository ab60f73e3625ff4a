/// <summary>One tile of a sea map: its model and height, the city, survey area and pirate on it, and its fog.</summary>
public partial class LandChip : ChipBase
{
    public const sbyte OPEN_STATE_OPEN = 0;
    public const sbyte OPEN_STATE_HALF = 1;
    public const sbyte OPEN_STATE_CLOSE = 2;

    /// <summary>Pixel lift per height level.</summary>
    public static readonly int[] heightList = [0, 2, 4, 6, 8, 10];

    const int TILE_W = 20;
    const int TILE_H = 9;
    const int STEP_X = 10;
    const int STEP_Y = 5;

    public int modelID_ = -1;
    public int height_;
    public int cityID_ = -1;
    public int searchID_ = -1;
    public sbyte searchParent_ = 1;
    public int pirateID_ = -1;
    public sbyte openState_;

    public LandChip(int ax, int ay) : base(TYPE_LAND_CHIP, ax, ay) { }

    public LandChip(StringArrayStream sa, int ix, int iy) : this(ix, iy)
    {
        modelID_ = sa.GetInt();
        height_ = sa.GetByte();
        cityID_ = sa.GetInt();
        searchID_ = sa.GetInt();
        searchParent_ = sa.GetByte();
    }

    /// <summary>The player's current country, whose lists the tile's local indexes point into.</summary>
    static Land Country() => apdat_.landList_[apdat_.player_.countryIndex_];

    public LandChipModel GetModel() => modelID_ == -1 ? null : apdat_.landChipModel_[modelID_];

    public City GetCity() => cityID_ == -1 ? null : apdat_.cityList_[Country().citys_[cityID_]];

    public LandArea GetArea() => searchID_ == -1 ? null : apdat_.landAreaList_[Country().area_[searchID_]];

    /// <summary>The pirate ship on the tile while it has not been destroyed, else null.</summary>
    public ShipData GetEnemyPirate()
    {
        if (pirateID_ == -1) return null;
        ShipData ship = apdat_.shipList_[Country().pirate_[pirateID_]];
        return ship.destroy_ != 0 ? ship : null;
    }

    public bool IsSearchParent() => searchID_ != -1 && searchParent_ == 0;

    public bool IsSelect(bool seaCheck)
    {
        if (GetCity() == null) return false;
        return !seaCheck || GetModel()?.sea_ != 0;
    }

    public void Save(OutputStream os) => StreamUtil.WriteByte(os, openState_);

    public void Load(InputStream @is) => openState_ = StreamUtil.ReadByte(@is);

    public override int GetDrawX() => (GetAX() - GetAY()) * STEP_X;

    public override int GetDrawY() => (GetAX() + GetAY()) * STEP_Y;

    public override int GetHeight() => heightList[height_];

    public override int GetDrawHeightY() => (GetAX() + GetAY()) * STEP_Y - heightList[height_];

    public override bool IsNullModel() => GetModel() == null;

    public override int[] GetBBox() => SetBBox(GetDrawX(), GetDrawY(), TILE_W, TILE_H);

    /// <summary>Land can be entered by no step; sea and tiles without a model by any.</summary>
    public override void UpdateNeighborRouteCost(MapBase map)
    {
        if (neighborRouteCost_ == null || neighborRouteCost_.Length == 0) return;
        var land = (LandMap)map;
        for (int i = 0; i < 4; i++)
        {
            SetRouteCost(i, -2, -2);
            int[] d = AppData.DIRECT1[i];
            LandChip n = land.GetAryChip(GetAX() + d[0], GetAY() + d[1]);
            if (n == null) continue;
            LandChipModel m = n.GetModel();
            if (m == null || m.sea_ != 1) SetRouteCost(i, map.ONE_STEP_COST, map.ONE_STEP_COST);
        }
    }

    /// <summary>Tiles of areas not yet shown stay out of the map's view.</summary>
    public override bool IsShow()
    {
        LandArea area = GetArea();
        return area == null || area.show_ == 0;
    }

    public override void Draw(Graphics g, int ofx, int ofy) => Draw(g, ofx, ofy, 0);

    /// <summary>The raised ground for a level above 0, then the model's animation, both lifted by the level.</summary>
    public void Draw(Graphics g, int x, int y, int frame)
    {
        LandChipModel m = GetModel();
        if (m == null) return;
        int lift = heightList[height_];
        if (height_ != 0) apdat_.resLandMap_.DrawSeb(g, x, y - lift, AppData.RESLANDMAP_SEB_HEIGHT, height_);
        apdat_.resLandMap_.DrawSeb(g, x, y - lift, m.seb_, frame);
    }
}
