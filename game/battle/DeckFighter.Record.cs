/// <summary>The deck fighter's save record, for squad members and for pick-ups alike.</summary>
public partial class DeckFighter
{
    /// <summary>
    /// The flag runs against habit: 0 says a captive's record follows, 1 says there is none.
    /// </summary>
    const sbyte CAPTURE_FOLLOWS = 0;
    const sbyte NO_CAPTURE = 1;

    /// <summary>
    /// Fields carry no tags, so order and width must match Load exactly; a field added here has to
    /// be added at the same place there.
    /// </summary>
    public void Save(OutputStream os)
    {
        SaveBase(os);
        StreamUtil.WriteByte(os, line_);
        StreamUtil.WriteInt(os, showSignalTime_);
        StreamUtil.WriteInt(os, itemType_);
        StreamUtil.WriteInt(os, itemID_);
        StreamUtil.WriteInt(os, itemLv_);
        StreamUtil.WriteInt(os, itemCatchHumanID_);
        StreamUtil.WriteInt(os, itemBreakTime_);
        StreamUtil.WriteByte(os, itemCapture_ == null ? NO_CAPTURE : CAPTURE_FOLLOWS);
        if (itemCapture_ != null)
        {
            // The type goes ahead of the captive's own record because Load must choose the class
            // before it can read the rest.
            StreamUtil.WriteInt(os, itemCapture_.type_);
            itemCapture_.Save(os);
        }
        StreamUtil.WriteByte(os, isItemObj_);
        StreamUtil.WriteInt(os, showRareTime_);
    }

    /// <summary>Reads the record and binds the fighter to <paramref name="group"/>, none for a pick-up.</summary>
    public void Load(BattleGroup group, InputStream @in)
    {
        LoadBase(@in);
        // The squad is not part of the record; the caller supplies it.
        group_ = group;
        line_ = StreamUtil.ReadByte(@in);
        showSignalTime_ = StreamUtil.ReadInt(@in);
        itemType_ = StreamUtil.ReadInt(@in);
        itemID_ = StreamUtil.ReadInt(@in);
        itemLv_ = StreamUtil.ReadInt(@in);
        itemCatchHumanID_ = StreamUtil.ReadInt(@in);
        itemBreakTime_ = StreamUtil.ReadInt(@in);
        if (StreamUtil.ReadByte(@in) == CAPTURE_FOLLOWS)
        {
            // Any type other than human is read as a monster.
            Crew captured = StreamUtil.ReadInt(@in) == Crew.TYPE_HUMAN ? new Character() : new Monster();
            captured.Load(@in, null);
            itemCapture_ = captured;
        }
        isItemObj_ = StreamUtil.ReadByte(@in);
        showRareTime_ = StreamUtil.ReadInt(@in);
    }

    public void LoadFinal()
    {
        // loadFinalTmp_ is released only after LoadFinalBase has run, so this step belongs after
        // Load.
        LoadFinalBase();
        loadFinalTmp_ = null;
    }
}
