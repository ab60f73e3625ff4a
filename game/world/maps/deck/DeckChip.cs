/// <summary>One cell of a ship's deck: a tile that may be raised, and the deck object covering it.</summary>
public partial class DeckChip : ChipBase
{
    public const int BASE_HEIGHT = 64;

    // The deck's cell sprite and step, which every cell shares.
    const int CELL_W = 60;
    const int CELL_H = 29;
    const int STEP_X = 30;
    const int STEP_Y = 15;

    public int modelID_ = -1;
    public int floorFrame_;
    public int slopeFrame_;
    public int heightFrame_;
    public sbyte height_ = 1;
    public int obj_ = -1;
    public DeckBuild building_;
    public sbyte showSlope_;
    public sbyte workFlag_ = 1;

    public DeckChip(int ax, int ay) : base(TYPE_DECK_CHIP, ax, ay) { }

    public DeckChip(StringArrayStream sa, int ix, int iy) : base(TYPE_DECK_CHIP, ix, iy)
    {
        modelID_ = sa.GetInt();
        floorFrame_ = sa.GetInt();
        slopeFrame_ = sa.GetInt();
        heightFrame_ = sa.GetInt();
        height_ = sa.GetByte();
        obj_ = sa.GetInt();
    }

    /// <summary>True while the developer's flat-deck view is on: debug build and the height toggle.</summary>
    public static bool IsDebugHeight() => Config.DEBUG && MyConfig.mapHeight_;

    public DeckChipModel GetModel() => modelID_ < 0 ? null : apdat_.deckChipModel_[modelID_];

    public DeckObjModel GetObjModel() => building_?.GetModel();

    public override bool IsNullModel() => GetModel() == null;

    public bool IsRaised() => height_ == 0;

    public bool IsBuildParentChip()
    {
        if (building_ == null || building_.areaChips_ == null || building_.areaChips_.Length == 0) return false;
        DeckChip[] last = building_.areaChips_[^1];
        return last.Length > 0 && last[^1] == this;
    }

    /// <summary>Places deck object <paramref name="modelID"/> anchored at this cell, replacing the one that covered it.</summary>
    public void Build(DeckMap map, int modelID)
    {
        building_?.Dispose();
        building_ = new DeckBuild(map, this, modelID);
    }

    public override int GetDrawX() => (GetAX() - GetAY()) * STEP_X;

    public override int GetDrawY() => (GetAX() + GetAY()) * STEP_Y;

    public override bool IsShow() => true;

    public override int GetHeight()
    {
        DeckChipModel m = GetModel();
        if (IsDebugHeight() || m == null) return 0;
        return m.GetHeight(heightFrame_, IsRaised()) + BASE_HEIGHT;
    }

    public override int[] GetBBox()
    {
        int h = GetHeight();
        DeckObjModel om = IsBuildParentChip() ? GetObjModel() : null;
        if (om != null)
        {
            int[] r = MapArt.Rect(apdat_.resDeckObj_, om.seb_);
            return SetBBox(r[0] + GetDrawX(), r[1] + GetDrawY() - h, r[2], r[3] + h);
        }
        return SetBBox(GetDrawX(), GetDrawY() - h, CELL_W, h + CELL_H);
    }

    /// <summary>{slope animation, frame} while the cell still shows an unbroken slope, else null.</summary>
    public int[] GetSlopeInfo()
    {
        DeckChipModel m = GetModel();
        if (m == null || obj_ != -1 || m.slopeSeb_ == -1 || showSlope_ != 0) return null;
        return [m.slopeSeb_, slopeFrame_];
    }

    public override void Draw(Graphics g, int ofx, int ofy) => Draw(g, ofx, ofy, 0);

    public void Draw(Graphics g, int ofx, int ofy, int wave) =>
        GetModel()?.Draw(g, ofx + GetDrawX(), ofy + GetDrawY(), floorFrame_, slopeFrame_, heightFrame_, IsRaised(), obj_, wave);
}
