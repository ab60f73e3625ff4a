/// <summary>One tile of the port map: its ground, height and stairway, the port area and building over it, and the
/// hidden area that may still cover it.</summary>
public partial class WharfChip : ChipBase
{
    /// <summary>
    /// Index into drawInfo_, as are the next three; INFO_MAX equals the length of the array the
    /// layout constructor builds.
    /// </summary>
    public const int HEIGHT = 0;
    public const int STAIRRWAY_DIR = 1;
    public const int SLOPE_FRAME = 2;
    public const int FRAME = 3;
    public const int INFO_MAX = 4;

    /// <summary>
    /// One bit per side, so a tile's edges combine in one number: right and down together are 2 | 4
    /// = 6.
    /// </summary>
    public const int SLOPE_DIR_UP = 1;
    public const int SLOPE_DIR_RIGHT = 2;
    public const int SLOPE_DIR_DOWN = 4;
    public const int SLOPE_DIR_LEFT = 8;

    /// <summary>
    /// Indexed by the same direction number k as AppData.DIRECT1, so entry k is the bit for the
    /// neighbour at DIRECT1[k].
    /// </summary>
    public static readonly int[] SLOPE_DIR_LIST = [SLOPE_DIR_UP, SLOPE_DIR_RIGHT, SLOPE_DIR_DOWN, SLOPE_DIR_LEFT];
    /// <summary>
    /// The order in which slope edges are inserted: up, left, right, down. Each entry also indexes
    /// SLOPE_DIR_LIST and SLOPE_DEPTH_LIST and serves as the picture's frame.
    /// </summary>
    public static readonly int[] SLOPE_FRM_LIST = [0, 3, 1, 2];
    /// <summary>
    /// Up and left edges sort just behind the tile's own ground, right and down edges just in front
    /// of it.
    /// </summary>
    public static readonly int[] SLOPE_DEPTH_LIST = [-1, 1, 1, -1];

    /// <summary>Pixel height of height classes 0 to 3.</summary>
    public static readonly int[] heightList = [0, 8, 36, 64];

    const int TILE_W = 60;
    const int TILE_H = 29;
    const int STEP_X = 30;
    const int STEP_Y = 15;

    /// <summary>
    /// Null when the layout gives a negative model, so readers must test it; a building can still
    /// give such a tile a model.
    /// </summary>
    public sbyte[] drawInfo_;
    public int modelID_ = -1;
    public int hideID_ = -1;
    /// <summary>
    /// 0 marks the tile that UpdataMapInfo lists for its hidden area.
    /// </summary>
    public sbyte hideParrent_ = 1;
    public WharfChip areaParent_;
    public int cityIndex_ = -1;
    public int areaIndex_ = -1;
    /// <summary>
    /// Packed position within the area's block, row in the high byte and column in the low byte; -1
    /// when no block covers the tile.
    /// </summary>
    public short buildID_ = -1;
    public WharfChip buildParentChips_;
    public bool forceHide_;

    public WharfChip(int ax, int ay) : base(TYPE_WHARF_CHIP, ax, ay) { }

    public WharfChip(StringArrayStream sa, int ix, int iy) : this(ix, iy)
    {
        modelID_ = sa.GetInt();
        sbyte height = sa.GetByte();
        sbyte stairway = sa.GetByte();
        if (modelID_ >= 0) drawInfo_ = [height, stairway, 0, 0];
        // The hidden area's two values follow in the record whether or not drawInfo_ was created,
        // so they are read unconditionally to keep the stream in step.
        hideID_ = sa.GetInt();
        hideParrent_ = sa.GetByte();
    }

    /// <summary>The building's tile at this position when an area's building places one, else the tile's own ground.</summary>
    public WharfChipModel GetModel()
    {
        int own = drawInfo_ != null ? modelID_ : -1;
        if (buildID_ != -1)
        {
            int[][] block = GetArea()?.GetBlockInfo()?.block_;
            // For example 258 (0x0102) unpacks to row 1, column 2. A cell outside the block, or
            // one holding -1, falls back to the tile's own ground.
            int row = buildID_ >> 8;
            int column = buildID_ & 0xFF;
            int id = block != null && row < block.Length && column < block[row].Length ? block[row][column] : -1;
            if (id != -1) return apdat_.wharfChipModelList_[id];
            if (drawInfo_ == null) return null;
        }
        return own == -1 ? null : apdat_.wharfChipModelList_[own];
    }

    public int GetModelID() => GetModel()?.id_ ?? -1;

    City.WharfInfo GetWharfInfo() => apdat_.cityList_[cityIndex_].GetWharfInfo();

    public WharfArea GetArea()
    {
        // areaIndex_ is a slot in the city's list, not an area id, so it means nothing without the
        // city.
        if (areaIndex_ == -1 || cityIndex_ == -1) return null;
        return apdat_.wharfAreaList_[GetWharfInfo().area_[areaIndex_]];
    }

    public WharfHide GetHideModel()
    {
        if (hideID_ == -1 || cityIndex_ == -1) return null;
        int[] hide = GetWharfInfo().hide_;
        if (hide == null || hideID_ < 0 || hideID_ >= hide.Length) return null;
        return apdat_.wharfHideList_[hide[hideID_]];
    }

    /// <summary>False while the tile lies in a hidden area not yet revealed.</summary>
    public bool IsOpenArea()
    {
        WharfHide hide = GetHideModel();
        return hide == null || hide.open_ == 0;
    }

    public int HeightClass() => drawInfo_ == null ? 0 : drawInfo_[HEIGHT];

    /// <summary>The pixel height of the tile's class, without the developer's flat view.</summary>
    public int PixelHeight() => drawInfo_ == null ? 0 : heightList[drawInfo_[HEIGHT]];

    /// <summary>
    /// Isometric projection: tile (3, 1) lies at x = 2 * 30 = 60 and y = 4 * 15 = 60.
    /// </summary>
    public override int GetDrawX() => (GetAX() - GetAY()) * STEP_X;

    public override int GetDrawY() => (GetAX() + GetAY()) * STEP_Y;

    public override int GetHeight() => DeckChip.IsDebugHeight() ? 0 : PixelHeight();

    public override bool IsNullModel() => GetModel() == null;

    public override bool IsShow() => IsOpenArea();

    public override void Draw(Graphics g, int ofx, int ofy) { }

    public override int[] GetBBox()
    {
        WharfChipModel m = GetModel();
        if (m == null) return SetBBox(GetDrawX(), GetDrawY(), TILE_W, TILE_H);
        int h = PixelHeight();
        int[] r = MapArt.Rect(apdat_.resWharfChip_, m.seb_);
        // The box grows upward by the height while its bottom stays put, so side walls count as
        // visible. With h = 36, a picture from -10 of height 40 becomes one from -46 of height 76;
        // both end at 30.
        return SetBBox(r[0] + GetDrawX(), r[1] + GetDrawY() - h, r[2], r[3] + h);
    }
}
