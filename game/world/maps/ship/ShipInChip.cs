/// <summary>One cell of a storey inside the ship: floor, road or the parent cell of a facility, with the facility that covers it.</summary>
public partial class ShipInChip : ChipBase
{
    public const int NO_ROAD_SHOW_TIME = 100;

    const int CELL_W = 60;
    const int CELL_H = 29;
    const int STEP_X = 30;
    const int STEP_Y = 15;

    public int modelID_;
    public int frame_;
    public int level_;
    public sbyte noRoad_;
    public int noRoadTime_;
    public ShipInBuild building_;

    public ShipInChip(int ax, int ay, int level) : base(TYPE_SHIP_IN_CHIP, ax, ay)
    {
        noRoad_ = 1;
        level_ = level;
    }

    public ShipInChip(StringArrayStream sa, int ax, int ay, int level) : this(ax, ay, level)
    {
        modelID_ = sa.GetInt();
        frame_ = sa.GetInt();
    }

    /// <summary>The facility's model when one covers the cell, else the cell's own model, or null.</summary>
    public ShipInChipModel GetModel()
    {
        if (building_ != null) return building_.GetModel();
        ShipInChipModel[] table = apdat_.shipInChipModel_;
        return table != null && modelID_ >= 0 && modelID_ < table.Length ? table[modelID_] : null;
    }

    public int GetModelID() => GetModel()?.id_ ?? -1;

    public bool IsBuildParentChip()
    {
        ShipInChip[][] area = building_?.areaChips_;
        if (area == null || area.Length == 0) return false;
        ShipInChip[] last = area[^1];
        return last.Length > 0 && last[^1] == this;
    }

    /// <summary>For a parent cell, the block cells on its bottom row or right column, where walkers stop; else null.</summary>
    public Vector GetArriveChips()
    {
        if (!IsBuildParentChip()) return null;
        var list = new Vector();
        ShipInChip[][] area = building_.areaChips_;
        for (int i = 0; i < area.Length; i++)
        {
            for (int j = 0; j < area[i].Length; j++)
            {
                if (i == area.Length - 1 || j == area[i].Length - 1) list.AddElement(area[i][j]);
            }
        }
        return list;
    }

    /// <summary>Whether <paramref name="chip"/> may replace this single cell: the cell must be floor or road.</summary>
    public bool CheckBuild(ShipInChipModel chip)
    {
        ShipInChipModel m = GetModel();
        return chip != null && m != null && m.type_ == ShipInChipModel.TYPE_FLOOR;
    }

    /// <summary>Places model <paramref name="modelID"/> with this cell as its parent cell; isBuild 1 finished, 0 to be built.</summary>
    public void Build(ShipInMap map, int modelID, sbyte isBuild)
    {
        ShipInChipModel m = apdat_.shipInChipModel_[modelID];
        m.new_ = 1;
        if (building_ != null)
        {
            building_.Dispose();
            building_ = null;
        }
        modelID_ = modelID;
        if (m.type_ != ShipInChipModel.TYPE_FLOOR) building_ = new ShipInBuild(map, this, modelID, isBuild);
    }

    public bool IsDestruct() => GetModel()?.buildNone_ == 1;

    public bool IsSelectOk() => building_ != null && GetModel()?.selectNone_ == 1;

    /// <summary>Removes the facility: its whole block becomes bare floor.</summary>
    public void Destruct()
    {
        if (building_ != null)
        {
            building_.Dispose();
            building_ = null;
        }
        modelID_ = 0;
        frame_ = 0;
    }

    public override int GetDrawX() => (GetAX() - GetAY()) * STEP_X;

    public override int GetDrawY() => (GetAX() + GetAY()) * STEP_Y;

    public override int GetHeight() => 0;

    public override bool IsNullModel() => GetModel() == null;

    public override bool IsShow() => true;

    public override int[] GetBBox()
    {
        ShipInChipModel m = GetModel();
        if (m == null) return SetBBox(GetDrawX(), GetDrawY(), CELL_W, CELL_H);
        int[] r = MapArt.Rect(apdat_.resShipInChip_, m.seb_);
        return SetBBox(r[0] + GetDrawX(), r[1] + GetDrawY(), r[2], r[3]);
    }

    /// <summary>Draws the cell's own model (not the facility's).</summary>
    public override void Draw(Graphics g, int ofx, int ofy)
    {
        ShipInChipModel[] table = apdat_.shipInChipModel_;
        if (modelID_ < 0 || modelID_ >= table.Length) return;
        apdat_.resShipInChip_.DrawSeb(g, ofx + GetDrawX(), ofy + GetDrawY(), table[modelID_].seb_, frame_);
    }

    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, modelID_);
        StreamUtil.WriteInt(os, frame_);
        bool parent = IsBuildParentChip();
        StreamUtil.WriteByte(os, (sbyte)(parent ? 0 : 1));
        if (parent) building_.Save(os);
    }

    public static ShipInChip Load(InputStream @is, ShipInMap map, int ax, int ay, int level)
    {
        var chip = new ShipInChip(ax, ay, level) { modelID_ = StreamUtil.ReadInt(@is), frame_ = StreamUtil.ReadInt(@is) };
        if (StreamUtil.ReadByte(@is) == 0)
        {
            object[] read = ShipInBuild.Load(@is);
            var build = (ShipInBuild)read[0];
            chip.building_ = build;
            build.parentChip_ = chip;
            map.loadFinalScr_.AddElement(read);
        }
        chip.level_ = level;
        return chip;
    }
}
