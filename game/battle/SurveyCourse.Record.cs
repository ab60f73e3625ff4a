/// <summary>The survey's save record, inside the player record.</summary>
public partial class SurveyCourse
{
    /// <summary>
    /// Zero means that a battle record follows, the reverse of a usual boolean flag.
    /// </summary>
    const sbyte PRESENT = 0;
    const sbyte ABSENT = 1;

    /// <summary>
    /// Load reads the same fields in the same order with no tags between them, so a field added or
    /// moved here must change there too.
    /// </summary>
    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, landAreaIndex_);
        StreamUtil.WriteInt(os, progress_);
        StreamUtil.WriteInt(os, processStep_);
        StreamUtil.WriteInt(os, openState_);
        StreamUtil.WriteInt(os, openFrame_);
        StreamUtil.WriteInt(os, openWidth_);
        StreamUtil.WriteInt(os, insertScriptIndex_);
        Lib.WriteIntArrayList(os, script_);
        // Advance removes each point it passes, so only those still ahead are stored: at 45 per
        // cent the 60, 80 and 100 points remain, and loading does not call the earlier boarders
        // again.
        Lib.WriteIntArrayList(os, event_);
        StreamUtil.WriteInt(os, continueCount_);
        StreamUtil.WriteByte(os, clearFlag_);
        StreamUtil.WriteByte(os, battle_ == null ? ABSENT : PRESENT);
        battle_?.Save(os);
    }

    public void Load(InputStream @in)
    {
        // Loaded first because the battle built at the end takes this resource; the sea image is
        // left to Draw.
        resBattle_ = CourseData.LoadResource(IMG_BATTLE);
        landAreaIndex_ = StreamUtil.ReadInt(@in);
        progress_ = StreamUtil.ReadInt(@in);
        processStep_ = StreamUtil.ReadInt(@in);
        openState_ = StreamUtil.ReadInt(@in);
        openFrame_ = StreamUtil.ReadInt(@in);
        openWidth_ = StreamUtil.ReadInt(@in);
        insertScriptIndex_ = StreamUtil.ReadInt(@in);
        script_ = Lib.ReadIntArrayList(@in);
        event_ = Lib.ReadIntArrayList(@in);
        continueCount_ = StreamUtil.ReadInt(@in);
        // Process runs Clear at the end only when this is 0; a new survey starts with 1.
        clearFlag_ = StreamUtil.ReadByte(@in);
        // Dropped before the flag is read, so a record without a battle leaves none behind.
        battle_ = null;
        if (StreamUtil.ReadByte(@in) != PRESENT) return;
        battle_ = new SearchBattle(resBattle_);
        battle_.Load(@in);
    }

    /// <summary>Binds the crews of a loaded boss battle once the whole game save has been read.</summary>
    public void LoadFinal() => battle_?.LoadFinal();
}
