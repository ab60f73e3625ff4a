/// <summary>The deck cell's save record, with the object record on its anchor cell.</summary>
public partial class DeckChip
{
    const sbyte OBJECT_FOLLOWS = 0;
    const sbyte NO_OBJECT = 1;

    /// <summary>
    /// Load reads the fields in this same order and width, so a change here needs the same change
    /// there and in RECORD_BYTES_MIN.
    /// </summary>
    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, modelID_);
        StreamUtil.WriteInt(os, floorFrame_);
        StreamUtil.WriteInt(os, slopeFrame_);
        StreamUtil.WriteInt(os, heightFrame_);
        StreamUtil.WriteByte(os, height_);
        StreamUtil.WriteInt(os, obj_);
        StreamUtil.WriteByte(os, showSlope_);
        // An object over 2 × 3 cells is written once, by its anchor; the other five cells write
        // NO_OBJECT and are linked again by SetAreaChips.
        bool anchor = building_ != null && IsBuildParentChip();
        StreamUtil.WriteByte(os, anchor ? OBJECT_FOLLOWS : NO_OBJECT);
        if (anchor) building_.Save(os);
    }

    /// <summary>The shortest cell record: five numbers, two flags and the object flag.</summary>
    internal const int RECORD_BYTES_MIN = 5 * 4 + 3;

    public static DeckChip Load(InputStream @is, int ax, int ay)
    {
        var chip = new DeckChip(ax, ay)
        {
            modelID_ = Lib.ReadTableId(@is, apdat_.deckChipModel_, true, "deck cell model"),
            floorFrame_ = StreamUtil.ReadInt(@is),
            slopeFrame_ = StreamUtil.ReadInt(@is),
            heightFrame_ = StreamUtil.ReadInt(@is),
            height_ = StreamUtil.ReadByte(@is),
            obj_ = StreamUtil.ReadInt(@is),
            showSlope_ = StreamUtil.ReadByte(@is),
            building_ = null,
        };
        if (StreamUtil.ReadByte(@is) == OBJECT_FOLLOWS)
        {
            DeckBuild build = DeckBuild.Load(@is);
            // Only the anchor is known here, as later cells are not read yet. Until
            // DeckMap.LoadFinal fills areaChips_, IsBuildParentChip is false, and a save would
            // leave the object out.
            build.parentChip_ = chip;
            chip.building_ = build;
        }
        return chip;
    }
}
