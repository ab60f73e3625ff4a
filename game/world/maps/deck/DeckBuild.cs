/// <summary>An object on the deck (cannon, door, stairway, steering gear …): it covers a rectangle of cells and is owned
/// by the bottom-right one.</summary>
public partial class DeckBuild
{
    public const int SAIL_CALL_TIME = 20;

    const int DOOR_OPEN_TIME = 30;
    // A layer whose texture number is this marks a cannon's muzzle.
    const int MUZZLE_TEXTURE = -9;

    public static AppData apdat_;

    public DeckChip parentChip_;
    public DeckChip[][] areaChips_;
    public int modelID_;
    public int frame_;
    public sbyte isFire_ = 1;
    public int workFrame_;

    public DeckBuild()
    {
        apdat_ = AppData.GetInstance();
    }

    public DeckBuild(DeckMap map, DeckChip chip, int modelID) : this()
    {
        parentChip_ = chip;
        modelID_ = modelID;
        SetAreaChips(map);
    }

    public DeckObjModel GetModel() => modelID_ < 0 ? null : apdat_.deckObjModel_[modelID_];

    public void SetAreaChips(DeckMap map)
    {
        DeckObjModel m = GetModel();
        SetAreaChips(map, m?.sizeW_ ?? 1, m?.sizeH_ ?? 1);
    }

    /// <summary>Links the h rows of w cells that end at the anchor cell to this object.</summary>
    public void SetAreaChips(DeckMap map, int w, int h)
    {
        int ax = parentChip_.GetAX();
        int ay = parentChip_.GetAY();
        areaChips_ = new DeckChip[h][];
        for (int i = 0; i < h; i++)
        {
            areaChips_[i] = new DeckChip[w];
            for (int j = 0; j < w; j++)
            {
                DeckChip c = map.GetAryChip(ax - w + 1 + j, ay - h + 1 + i);
                areaChips_[i][j] = c;
                if (c != null) c.building_ = this;
            }
        }
    }

    /// <summary>The cell's place in the object's area (row × width + column), or −1.</summary>
    public int AreaIndexOf(DeckChip chip)
    {
        if (areaChips_ == null) return -1;
        for (int i = 0; i < areaChips_.Length; i++)
        {
            for (int j = 0; j < areaChips_[i].Length; j++)
            {
                if (areaChips_[i][j] == chip) return i * areaChips_[i].Length + j;
            }
        }
        return -1;
    }

    /// <summary>Plays a cannon's shot once and counts a door's opening down.</summary>
    public void Updata()
    {
        DeckObjModel m = GetModel();
        if (m == null) return;
        if (m.IsCannnon() && isFire_ == 0)
        {
            frame_ = (frame_ + 1) % MapArt.Frames(apdat_.resDeckObj_, m.seb_);
            if (frame_ == 0) isFire_ = 1;
        }
        else if (m.type_ == DeckObjModel.TYPE_DOOR && workFrame_ > 0)
        {
            workFrame_--;
        }
    }

    public void OpenDoor() => workFrame_ = DOOR_OPEN_TIME;

    public void SailCall() => workFrame_ = SAIL_CALL_TIME;

    /// <summary>The muzzle point of a cannon at its current frame, relative to its cell; null when there is none.</summary>
    public int[] GetCannonFirePos()
    {
        DeckObjModel m = GetModel();
        if (m == null || !m.IsCannnon()) return null;
        int[] sp = MapArt.Sprite(apdat_.resDeckObj_, m.seb_, frame_, 1);
        if (sp == null || sp[Seb.SP_TEX_ID] != MUZZLE_TEXTURE) return null;
        return [sp[Seb.SP_TRANS_X], sp[Seb.SP_TRANS_Y]];
    }

    public void Dispose()
    {
        if (areaChips_ != null)
        {
            foreach (DeckChip[] row in areaChips_)
            {
                for (int j = 0; j < row.Length; j++)
                {
                    if (row[j] != null && row[j].building_ == this) row[j].building_ = null;
                    row[j] = null;
                }
            }
        }
        if (parentChip_ != null && parentChip_.building_ == this) parentChip_.building_ = null;
        modelID_ = -1;
    }

    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, modelID_);
        StreamUtil.WriteInt(os, frame_);
        StreamUtil.WriteByte(os, isFire_);
        StreamUtil.WriteInt(os, workFrame_);
    }

    public static DeckBuild Load(InputStream @is) => new()
    {
        modelID_ = Lib.ReadTableId(@is, apdat_.deckObjModel_, true, "deck object model"),
        frame_ = StreamUtil.ReadInt(@is),
        isFire_ = StreamUtil.ReadByte(@is),
        workFrame_ = StreamUtil.ReadInt(@is),
    };
}
