/// <summary>One storey inside the player's ship: its cells from a layout, the stairways, the lists of facilities by
/// function, walled-in facilities, area bonuses and neighbourhood queries.</summary>
public partial class ShipInMap : MapBase
{
    public new const int CHIP_W = 60;
    public new const int CHIP_H = 29;
    public const int SIZE_W = 60;
    public const int SIZE_H = 29;
    public new const int STEP_X = 30;
    public new const int STEP_Y = 15;

    const int SHOP_TYPES = 4;
    const int BED_TYPES = 5;

    public ShipInChip[][] mapchips_;
    public short level_;
    public Vector analyzeChips_ = new();
    public Vector bedRoomChips_ = new();
    public Vector monsterBedRoomChips_ = new();
    public Vector visitChips_ = new();
    public Vector stairwayUpChips_ = new();
    public Vector stairwayDownChips_ = new();
    public Vector prisonChips_ = new();
    public Vector buildPos_ = new();
    public Vector buildAllPos_ = new();
    public Vector warehouseChips_ = new();
    /// <summary>
    /// One list exists per shop kind from the start, so filling code can index straight into the
    /// array without creating lists first.
    /// </summary>
    public Vector[] shopChips_ = NewLists(SHOP_TYPES);
    public Vector[] bedTypeChip_ = NewLists(BED_TYPES);
    public Vector noRoadChips_ = new();
    public Vector loadFinalScr_;

    public ShipInMap() : base(TYPE_IN_SHIP, CHIP_W, CHIP_H, STEP_X, STEP_Y) { }

    public ShipInMap(StringArrayStream sa, int level) : this()
    {
        level_ = (short)level;
        // The first record gives the width and then the height. The cell records follow row by
        // row, left to right, so the loops must consume h times w of them in exactly this order.
        StringArrayStream size = sa.GetStringArrayStream();
        int w = size.GetInt();
        int h = size.GetInt();
        var chips = new ShipInChip[h][];
        for (int ay = 0; ay < h; ay++)
        {
            chips[ay] = new ShipInChip[w];
            for (int ax = 0; ax < w; ax++) chips[ay][ax] = new ShipInChip(sa.GetStringArrayStream(), ax, ay, level);
        }
        // The field has to be set before BuildStairway runs, because that method walks mapchips_
        // and not the local array.
        mapchips_ = chips;
        BuildStairway(level);
    }

    /// <summary>Builds storey <paramref name="level"/> from layout <paramref name="modelID"/>; a read failure propagates.</summary>
    public static ShipInMap Create(int modelID, int level) =>
        new(new StringArrayStream(MapLayouts.ReadText(AppData.RSRES_SHIP_IN_MAP, modelID, false), "\n"), level);

    static Vector[] NewLists(int n)
    {
        var lists = new Vector[n];
        for (int i = 0; i < n; i++) lists[i] = new Vector();
        return lists;
    }

    public override ChipBase[][] GetMapChips() => mapchips_;

    public override int CheckRoute(ChipBase chip, int angle) => ROUTE_CHECK_OK;

    /// <summary>
    /// Cells outside the storey give null instead of an exception, which CheckBuild and GetChip
    /// rely on. The array is indexed row first.
    /// </summary>
    public ShipInChip GetAryChip(int ax, int ay) => CheckRange(ax, ay) ? mapchips_[ay][ax] : null;

    public ShipInChip GetChip(int x, int y)
    {
        int[] c = GetCellLocation(x, y);
        return GetAryChip(c[0], c[1]);
    }

    /// <summary>
    /// Null both when the point lies off the storey and when its cell has no building.
    /// </summary>
    public ShipInChip GetParentChip(int x, int y) => GetChip(x, y)?.building_?.parentChip_;

    /// <summary>Places the stairways on the corner cells: levels 0 and 1 only; every other free cell is rebuilt as it stands.</summary>
    public void BuildStairway(int level)
    {
        int h = mapchips_.Length;
        for (int ay = 0; ay < h; ay++)
        {
            int w = mapchips_[ay].Length;
            for (int ax = 0; ax < w; ax++)
            {
                ShipInChip c = mapchips_[ay][ax];
                // A cell that already carries a building is left alone, so a repeated call only
                // touches cells that are still free.
                if (c.building_ != null) continue;
                int d = StairwayDirection(level, ax, ay, w, h);
                if (d != -1)
                {
                    c.Build(this, ShipInChipModel.SP_CHIP_STAIRWAY, 1);
                    c.frame_ = d;
                    continue;
                }
                c.Build(this, c.modelID_, 1);
                // A stairway cell of the layout that is not on a chosen corner gets -1, the same
                // value StairwayDirection uses for no direction.
                if (c.modelID_ == ShipInChipModel.SP_CHIP_STAIRWAY) c.frame_ = -1;
            }
        }
    }

    static int StairwayDirection(int level, int ax, int ay, int w, int h)
    {
        // The column test here and the row tests below leave just the four corners. On a storey 10
        // wide and 8 high, level 0 gives FULL at (0,0) and (9,0) and DOWN at (0,7) and (9,7);
        // level 1 gives UP at all four, and other levels give -1.
        if (ax != 0 && ax != w - 1) return -1;
        if (level == 0)
        {
            if (ay == 0) return ShipInChipModel.STAIRWAY_FULL;
            if (ay == h - 1) return ShipInChipModel.STAIRWAY_DOWN;
        }
        else if (level == 1 && (ay == 0 || ay == h - 1))
        {
            return ShipInChipModel.STAIRWAY_UP;
        }
        return -1;
    }

    /// <summary>Whether <paramref name="model"/> fits with its parent cell at (pax, pay): every cell of its block must lie on
    /// the storey and be floor or road.</summary>
    public bool CheckBuild(ShipInChipModel model, int pax, int pay)
    {
        int w = model.sizeW_;
        int h = model.sizeH_;
        for (int i = 0; i < h; i++)
        {
            for (int j = 0; j < w; j++)
            {
                // The parent is the bottom right cell of the block: a model 2 wide and 3 high at
                // parent (5,5) covers columns 4 to 5 and rows 3 to 5. A cell off the storey yields
                // null and fails like a cell of the wrong type.
                ShipInChipModel m = GetAryChip(pax - w + 1 + j, pay - h + 1 + i)?.GetModel();
                if (m == null || m.type_ != ShipInChipModel.TYPE_FLOOR) return false;
            }
        }
        return true;
    }
}
