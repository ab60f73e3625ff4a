/// <summary>The quest run's save record, inside the player record: commands, events, window, leader, effects,
/// battle, eggs and the carried battle-command state.</summary>
public partial class SearchCourse
{
    /// <summary>
    /// Zero stands for yes here, as it does in courseClear_ and active_; the cheer marker is a
    /// plain boolean instead.
    /// </summary>
    const sbyte PRESENT = 0;
    const sbyte ABSENT = 1;

    /// <summary>
    /// The record carries no field names, so its order and widths are the format: a field added,
    /// dropped or moved here needs the same change in Load, or every later value is read from the
    /// wrong bytes.
    /// </summary>
    public void Save(OutputStream os)
    {
        // Only the id is kept; Load uses it as an index into courseDataList_ to find the course
        // again.
        StreamUtil.WriteInt(os, course_.id_);
        StreamUtil.WriteByte(os, active_);
        StreamUtil.WriteInt(os, insertScriptIndex_);
        // Each command keeps its progress in its own array, so a run resumes in mid-command. A
        // drawn battle saved at its defeat step has scr[1] = 5; dialog_ is not saved, so
        // AfterDefeat finds null in a fresh run and pushes the defeat screen again.
        Lib.WriteIntArrayList(os, script_);
        StreamUtil.WriteInt(os, event_.Size());
        foreach (object[] entry in Events())
        {
            StreamUtil.WriteInt(os, EventIndex(entry));
            Lib.WriteIntDoubleArray(os, EventObjects(entry));
        }
        StreamUtil.WriteInt(os, processStep_);
        StreamUtil.WriteInt(os, openState_);
        StreamUtil.WriteInt(os, openFrame_);
        StreamUtil.WriteInt(os, openWidth_);
        StreamUtil.WriteFloat(os, playerPosX_);
        StreamUtil.WriteFloat(os, playerPosY_);
        StreamUtil.WriteInt(os, playerMotion_);
        StreamUtil.WriteInt(os, playerFrame_);
        StreamUtil.WriteInt(os, playerOverwriteMotion_);
        Lib.WriteIntArrayList(os, effect_);
        Lib.WriteIntArray(os, casketInfo_);
        StreamUtil.WriteByte(os, forceEnd_);
        // The marker goes before the battle so that Load knows whether battle bytes follow.
        StreamUtil.WriteByte(os, battle_ == null ? ABSENT : PRESENT);
        battle_?.Save(os);
        StreamUtil.WriteByte(os, perfect_);
        StreamUtil.WriteByte(os, courseClear_);
        StreamUtil.WriteByte(os, clearFlag_);
        StreamUtil.WriteInt(os, continueCount_);
        SaveEggs(os);
        SaveCheer(os);
    }

    public void Load(InputStream @in)
    {
        int course = StreamUtil.ReadInt(@in);
        // An id outside the table becomes null and fails on the next line, before any course
        // resource is asked for.
        course_ = Lib.CheckLength(apdat_.courseDataList_, course) ? apdat_.courseDataList_[course] : null;
        if (course_ == null) throw new IOException("quest course " + course + " is not in its table");
        // This must come before the battle is read, because the SearchBattle built below takes
        // res_.
        res_ = course_.LoadResource();
        active_ = StreamUtil.ReadByte(@in);
        insertScriptIndex_ = StreamUtil.ReadInt(@in);
        script_ = Lib.ReadIntArrayList(@in);
        event_ = new Vector();
        int events = StreamUtil.ReadInt(@in);
        for (int i = 0; i < events; i++)
        {
            int index = StreamUtil.ReadInt(@in);
            // The entry must hold a boxed int and then an int[][], the shape that EventIndex and
            // EventObjects cast to.
            event_.AddElement(new object[] { index, Lib.ReadIntDoubleArray(@in) });
        }
        processStep_ = StreamUtil.ReadInt(@in);
        openState_ = StreamUtil.ReadInt(@in);
        openFrame_ = StreamUtil.ReadInt(@in);
        openWidth_ = StreamUtil.ReadInt(@in);
        playerPosX_ = StreamUtil.ReadFloat(@in);
        playerPosY_ = StreamUtil.ReadFloat(@in);
        playerMotion_ = StreamUtil.ReadInt(@in);
        playerFrame_ = StreamUtil.ReadInt(@in);
        playerOverwriteMotion_ = StreamUtil.ReadInt(@in);
        effect_ = Lib.ReadIntArrayList(@in);
        casketInfo_ = Lib.ReadIntArray(@in);
        forceEnd_ = StreamUtil.ReadByte(@in);
        battle_ = null;
        if (StreamUtil.ReadByte(@in) == PRESENT)
        {
            // The battle is filled from the stream only; its crews are bound later by LoadFinal.
            battle_ = new SearchBattle(res_);
            battle_.Load(@in);
        }
        perfect_ = StreamUtil.ReadByte(@in);
        courseClear_ = StreamUtil.ReadByte(@in);
        clearFlag_ = StreamUtil.ReadByte(@in);
        continueCount_ = StreamUtil.ReadInt(@in);
        LoadEggs(@in);
        LoadCheer(@in);
    }

    /// <summary>Binds the crews of a loaded battle once the whole game save has been read.</summary>
    public void LoadFinal() => battle_?.LoadFinal();

    void SaveEggs(OutputStream os)
    {
        StreamUtil.WriteInt(os, eggs_.Size());
        for (int i = 0; i < eggs_.Size(); i++)
        {
            var entry = (object[])eggs_.ElementAt(i);
            ((Egg)entry[0]).Save(os);
            // The number is saved with the egg because it is not its position: once egg 0 of 0, 1,
            // 2 is taken, egg 1 sits at position 0, and FindEgg still has to match it to its event
            // object.
            StreamUtil.WriteInt(os, (int)entry[1]);
        }
    }

    void LoadEggs(InputStream @in)
    {
        eggs_ = new Vector();
        int eggs = StreamUtil.ReadInt(@in);
        for (int i = 0; i < eggs; i++)
        {
            var egg = new Egg();
            egg.Load(@in);
            // Initializers run left to right after egg.Load, so the number is read behind its egg,
            // as SaveEggs wrote it.
            eggs_.AddElement(new object[] { egg, StreamUtil.ReadInt(@in) });
        }
    }

    void SaveCheer(OutputStream os)
    {
        // Without a cheer state this one boolean is the whole block.
        StreamUtil.WriteBoolean(os, cheer_ != null);
        if (cheer_ == null) return;
        StreamUtil.WriteInt(os, cheer_.cannonStock_);
        StreamUtil.WriteInt(os, cheer_.cannonStockWait_);
        StreamUtil.WriteInt(os, cheer_.useCannonID_);
        StreamUtil.WriteInt(os, cheer_.cheerUpNum_);
        StreamUtil.WriteInt(os, cheer_.commandPoint_);
        StreamUtil.WriteInt(os, cheer_.commandGauge_);
    }

    /// <summary>A game save written before runs kept their cheer state ends the record after the eggs.</summary>
    void LoadCheer(InputStream @in)
    {
        cheer_ = null;
        // A nonzero value means no cheer block was written, so even its leading boolean must stay
        // unread, or bytes belonging to what follows would be consumed.
        if (apdat_.save_.ints[AppData.SAVEI_CHEER_ADD_LOAD] != 0) return;
        if (!StreamUtil.ReadBoolean(@in)) return;
        // The assignments run in the order they are written, so reordering them would swap values
        // between fields; keep them in step with SaveCheer.
        cheer_ = new Cheer
        {
            cannonStock_ = StreamUtil.ReadInt(@in),
            cannonStockWait_ = StreamUtil.ReadInt(@in),
            useCannonID_ = StreamUtil.ReadInt(@in),
            cheerUpNum_ = StreamUtil.ReadInt(@in),
            commandPoint_ = StreamUtil.ReadInt(@in),
            commandGauge_ = StreamUtil.ReadInt(@in),
        };
    }
}
