/// <summary>The port town's map at which the ship lies: tiles from a layout of the city's level, its building plots,
/// hidden areas and shops; placed in the world by its <see cref="Wharf"/>.</summary>
public partial class WharfMap : MapBase
{
    public new const int CHIP_W = 60;
    public new const int CHIP_H = 29;
    public const int SIZE_W = 60;
    public const int SIZE_H = 29;
    public new const int STEP_X = 30;
    public new const int STEP_Y = 15;

    /// <summary>
    /// Columns of one optInfo_ row; OPT_END is the row's length.
    /// </summary>
    public const int OPT_FRAME = 0;
    public const int OPT_H_RIGHT = 1;
    public const int OPT_H_DOWN = 2;
    public const int OPT_DRAW = 3;
    public const int OPT_END = 4;

    const int VIEW_ROOM_RIGHT = 120;
    /// <summary>
    /// The largest int, the starting value for a search of the minimum.
    /// </summary>
    const int NO_VIEW = 2147483647;

    public int beachFrame_;
    public WharfChip[][] mapchips_;
    public int[] portPoint_ = new int[2];
    /// <summary>
    /// Not set by the constructors. It must be assigned before drawing, GetDepth, GetChipPos or
    /// GetWharfOffsetCellLocation, which read the port's position from it.
    /// </summary>
    public Wharf parent_;
    /// <summary>
    /// This list and the next two are rebuilt by UpdataMapInfo and are stale until it runs again
    /// after a change to areas or buildings.
    /// </summary>
    public Vector parentChips_ = new();
    public Vector hideParentChip_ = new();
    public Vector shopChips_ = new();
    public int[] getChipPosTmp_;
    public bool[] angleHeight_;
    public int[][] optInfo_;

    public WharfMap() : base(TYPE_WHARF, CHIP_W, CHIP_H, STEP_X, STEP_Y)
    {
        getChipPosTmp_ = new int[2];
        angleHeight_ = new bool[4];
    }

    /// <summary>
    /// Reads the layout line by line in fixed order: city and level, size, port point, number of
    /// areas, one line per area, then one line per tile, row by row.
    /// </summary>
    public WharfMap(StringArrayStream sa) : this()
    {
        StringArrayStream line = sa.GetStringArrayStream();
        int city = line.GetInt();
        int level = line.GetInt();
        line = sa.GetStringArrayStream();
        int w = line.GetInt();
        int h = line.GetInt();
        line = sa.GetStringArrayStream();
        portPoint_[0] = line.GetInt();
        portPoint_[1] = line.GetInt();
        int n = sa.GetStringArrayStream().GetInt();
        var areas = new int[n][];
        for (int i = 0; i < n; i++)
        {
            line = sa.GetStringArrayStream();
            areas[i] = [line.GetInt(), line.GetInt(), line.GetInt()];
        }
        var chips = new WharfChip[h][];
        for (int ay = 0; ay < h; ay++)
        {
            chips[ay] = new WharfChip[w];
            // Each tile gets the city index because its area and hidden area are stored as slots
            // in that city's lists.
            for (int ax = 0; ax < w; ax++) chips[ay][ax] = new WharfChip(sa.GetStringArrayStream(), ax, ay) { cityIndex_ = city };
        }
        // Must be assigned before PlaceArea, which works on the field.
        mapchips_ = chips;
        foreach (int[] a in areas) PlaceArea(city, level, a[0], a[1], a[2]);
        // A second pass, since GetModel returns a building's tile only once the areas are placed,
        // and a neighbour must exist before it can be marked as covered.
        for (int ay = 0; ay < h; ay++)
        {
            for (int ax = 0; ax < w; ax++)
            {
                WharfChipModel m = chips[ay][ax].GetModel();
                if (m != null && (m.sizeW_ != 1 || m.sizeH_ != 1)) SetAreaChips(chips[ay][ax], ax, ay);
            }
        }
    }

    /// <summary>Lays the building of the area in slot <paramref name="slot"/> over the tiles from (x, y).</summary>
    void PlaceArea(int city, int level, int x, int y, int slot)
    {
        // Indexed directly, so the anchor has to lie on the grid. It keeps its slot even when the
        // area has no block, but then has no areaParent_ and stays out of parentChips_.
        WharfChip anchor = mapchips_[y][x];
        anchor.areaIndex_ = slot;
        WharfArea area = apdat_.wharfAreaList_[apdat_.cityList_[city].GetWharfInfo(level).area_[slot]];
        int[][] block = area.GetBlockInfo()?.block_;
        if (block == null) return;
        for (int i = 0; i < block.Length; i++)
        {
            for (int j = 0; j < block[i].Length; j++)
            {
                WharfChip t = GetAryChip(x + j, y + i);
                // The part of a block that reaches past the map is dropped.
                if (t == null) continue;
                t.areaIndex_ = slot;
                // Row 2, column 3 is stored as 515, which GetModel splits again. The low byte
                // limits columns to 0 to 255.
                t.buildID_ = (short)((i << 8) | (j & 0xFF));
                t.areaParent_ = anchor;
            }
        }
    }

    /// <summary>Reads layout <paramref name="modelID"/> of the port record and builds the map; a bad layout raises an error.</summary>
    public static WharfMap Create(int modelID)
    {
        Lib.AllUnuseImage();
        var map = new WharfMap(new StringArrayStream(MapLayouts.ReadText(AppData.RSRES_WHARF_MAP, modelID, true), "\n"));
        // Slope edges and the lists of parents and shops depend on finished tiles, so they are
        // worked out after construction.
        map.UpdataMapInfo();
        return map;
    }

    public override ChipBase[][] GetMapChips() => mapchips_;

    /// <summary>
    /// No step is refused on the port, whatever the tile or direction.
    /// </summary>
    public override int CheckRoute(ChipBase chip, int angle) => ROUTE_CHECK_OK;

    /// <summary>
    /// Null off the grid; the neighbour checks for edges and walls rely on this at the map's rim.
    /// </summary>
    public WharfChip GetAryChip(int ax, int ay) => CheckRange(ax, ay) ? mapchips_[ay][ax] : null;

    /// <summary>Marks the tiles above a multi-tile model's anchor row as covered by it.</summary>
    public void SetAreaChips(WharfChip chip, int ix, int iy)
    {
        WharfChipModel m = chip.GetModel();
        // The anchor is the model's lower left cell. A model 2 wide and 3 high at (4, 6) marks x 4
        // to 5 in rows 4 and 5; the anchor's own row is left out, so a model one cell high marks
        // nothing.
        for (int y = iy - m.sizeH_ + 1; y <= iy - 1; y++)
        {
            for (int x = ix; x <= ix + m.sizeW_ - 1; x++)
            {
                WharfChip t = GetAryChip(x, y);
                if (t != null) t.buildParentChips_ = chip;
            }
        }
    }

    public override void UpdataMapInfo()
    {
        base.UpdataMapInfo();
        if (mapchips_ == null) return;
        AdjustSlop();
        // Fresh lists keep repeated calls from adding a tile twice.
        parentChips_ = new Vector();
        hideParentChip_ = new Vector();
        shopChips_ = new Vector();
        foreach (WharfChip[] row in mapchips_)
        {
            foreach (WharfChip c in row)
            {
                // True only on the anchor of a placed block, so each area is entered once instead
                // of once per tile.
                bool ownParent = c.areaParent_ == c;
                WharfArea area = c.GetArea();
                // Tested before the model check below, so a built shop in an open area counts even
                // if its anchor cell has no model.
                if (c.IsOpenArea() && ownParent && area != null && area.GetBlock().type_ == WharfBlock.TYPE_SHOP && area.isBuild_ == 1)
                {
                    shopChips_.AddElement(c);
                }
                if (c.GetModel() == null) continue;
                if (ownParent) parentChips_.AddElement(c);
                if (c.hideID_ != -1 && c.hideParrent_ == 0) hideParentChip_.AddElement(c);
            }
        }
    }

    /// <summary>The view the camera keeps to: from the middle row's first tile down and right over every tile.</summary>
    public override void UpdateMapChipView()
    {
        int x = NO_VIEW, y = NO_VIEW, right = int.MinValue, bottom = int.MinValue;
        mapBBoxX_ = mapBBoxY_ = NO_VIEW;
        mapBBoxW_ = mapBBoxH_ = int.MinValue;
        if (mapchips_ == null || mapchips_.Length == 0) return;
        foreach (WharfChip[] row in mapchips_)
        {
            foreach (WharfChip c in row)
            {
                x = Math.Min(x, c.GetDrawX());
                y = Math.Min(y, c.GetDrawY() - CHIP_H);
                right = Math.Max(right, c.GetDrawX() + STEP_X);
                bottom = Math.Max(bottom, c.GetDrawY() + CHIP_H);
            }
        }
        // Ten rows give row 4; the lower bound of 0 covers maps of one row.
        WharfChip middle = mapchips_[Math.Max(0, mapchips_.Length / 2 - 1)][0];
        viewX_ = middle.GetDrawX();
        viewY_ = middle.GetDrawY();
        viewH_ = bottom - viewY_;
        // On a 10 by 10 map the view starts at (-120, 60); the tiles reach right to 300 and down
        // to 299, so it is 300 + 120 + 120 = 540 wide and 239 high.
        viewW_ = right - viewX_ + VIEW_ROOM_RIGHT;
        InitDrawArea();
    }

    /// <summary>
    /// Searches only the anchors listed by the last UpdataMapInfo, comparing the area object
    /// itself; null when none matches.
    /// </summary>
    public WharfChip GetAreaParentChip(WharfArea area)
    {
        for (int i = 0; i < parentChips_.Size(); i++)
        {
            var c = (WharfChip)parentChips_.ElementAt(i);
            if (c.GetArea() == area) return c;
        }
        return null;
    }

    public int[] GetWharfOffsetCellLocation(int x, int y) => GetCellLocation(x - (int)parent_.x_, y - (int)parent_.y_);

    /// <summary>The world pixel of a tile's top corner at its height (shared buffer), or null off the grid.</summary>
    public int[] GetChipPos(int ax, int ay)
    {
        WharfChip c = GetAryChip(ax, ay);
        if (c == null) return null;
        // The buffer belongs to the map and the next call overwrites it, so copy the values to
        // keep them.
        getChipPosTmp_[0] = c.GetDrawX() + (int)parent_.x_;
        getChipPosTmp_[1] = c.GetDrawY() - c.GetHeight() + (int)parent_.y_;
        return getChipPosTmp_;
    }

    public Vector GetHideAreaChips(int index)
    {
        var list = new Vector();
        foreach (WharfChip[] row in mapchips_)
        {
            foreach (WharfChip c in row)
            {
                // Compares the hidden area's own id, not the tile's hideID_ slot. Tiles without a
                // hidden area never match, as their id is null.
                if (c.GetModel() != null && c.GetHideModel()?.id_ == index) list.AddElement(c);
            }
        }
        return list;
    }
}
