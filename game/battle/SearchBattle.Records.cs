/// <summary>The quest and survey battle's save record, read back into a battle built on the course's background.</summary>
public partial class SearchBattle
{
    /// <summary>
    /// The record holds bare values without names, so Load must read the same types in the same
    /// order; a change here needs its twin there.
    /// </summary>
    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, state_);
        StreamUtil.WriteInt(os, insertScriptIndex_);
        // The count goes first because ReadArrays uses it to know how many arrays follow; an empty
        // queue writes just 0.
        StreamUtil.WriteInt(os, script_.Size());
        for (int i = 0; i < script_.Size(); i++) Lib.WriteIntArray(os, (int[])script_.ElementAt(i));
        StreamUtil.WriteInt(os, openState_);
        StreamUtil.WriteInt(os, openFrame_);
        StreamUtil.WriteInt(os, openHeight_);
        SaveFighters(os, force_[FORCE_PLAYER]);
        SaveFighters(os, force_[FORCE_ENEMY]);
        Lib.WriteIntArray(os, hpMax_);
        StreamUtil.WriteInt(os, battleEndState_);
        SaveFighters(os, deadFighter_);
        StreamUtil.WriteInt(os, enemyGroupID_);
        StreamUtil.WriteInt(os, cameraX_);
        StreamUtil.WriteInt(os, effect_.Size());
        for (int i = 0; i < effect_.Size(); i++) Lib.WriteIntArray(os, (int[])effect_.ElementAt(i));
        SaveDrops(os);
        StreamUtil.WriteByte(os, isContinue_);
        StreamUtil.WriteByte(os, isBossBattle_);
        StreamUtil.WriteInt(os, enemyLv_);
        // From here on come the five values that Load leaves unread when SAVEI_ADD_SAVE_DATA is
        // nonzero.
        StreamUtil.WriteInt(os, cannonStock_);
        StreamUtil.WriteInt(os, cannonStockWait_);
        StreamUtil.WriteInt(os, useCannonID_);
        StreamUtil.WriteInt(os, cheerUpNum_);
        StreamUtil.WriteInt(os, commandPoint_);
    }

    public void Load(InputStream @in)
    {
        state_ = StreamUtil.ReadInt(@in);
        insertScriptIndex_ = StreamUtil.ReadInt(@in);
        script_ = ReadArrays(@in);
        openState_ = StreamUtil.ReadInt(@in);
        openFrame_ = StreamUtil.ReadInt(@in);
        openHeight_ = StreamUtil.ReadInt(@in);
        // Elements are evaluated left to right, so the first list read becomes the player's force,
        // matching the order in Save.
        force_ = [LoadFighters(@in), LoadFighters(@in)];
        hpMax_ = Lib.ReadIntArray(@in);
        battleEndState_ = StreamUtil.ReadInt(@in);
        deadFighter_ = LoadFighters(@in);
        enemyGroupID_ = StreamUtil.ReadInt(@in);
        cameraX_ = StreamUtil.ReadInt(@in);
        effect_ = ReadArrays(@in);
        dropItem_ = LoadDrops(@in);
        isContinue_ = StreamUtil.ReadByte(@in);
        isBossBattle_ = StreamUtil.ReadByte(@in);
        enemyLv_ = StreamUtil.ReadInt(@in);
        // Saves from before the cannon and the cheer commands end here.
        if (AppData.GetInstance().save_.ints[AppData.SAVEI_ADD_SAVE_DATA] != 0) return;
        // After the early return these five fields keep the values they had before loading.
        cannonStock_ = StreamUtil.ReadInt(@in);
        cannonStockWait_ = StreamUtil.ReadInt(@in);
        useCannonID_ = StreamUtil.ReadInt(@in);
        cheerUpNum_ = StreamUtil.ReadInt(@in);
        commandPoint_ = StreamUtil.ReadInt(@in);
    }

    static Vector ReadArrays(InputStream @in)
    {
        // A count of 0 gives an empty Vector, not null, so callers can ask script_ for its size
        // straight after loading.
        int n = StreamUtil.ReadInt(@in);
        var list = new Vector();
        for (int i = 0; i < n; i++) list.AddElement(Lib.ReadIntArray(@in));
        return list;
    }

    /// <summary>Binds every fighter of both forces and every dying one to its crew member once the whole save is read.</summary>
    public void LoadFinal()
    {
        // Load has to run first, as it fills the three lists walked here.
        foreach (Vector list in new[] { force_[FORCE_PLAYER], force_[FORCE_ENEMY], deadFighter_ })
        {
            for (int i = 0; i < list.Size(); i++) ((SearchFighter)list.ElementAt(i)).LoadFinal();
        }
    }

    /// <summary>Releases the battle window's render target.</summary>
    public void Dispose()
    {
        // The null check allows a call before anything was drawn, or a second call. Clearing the
        // field lets CreateOffScreen build a new target later, because it does so only when
        // offScreen_ is null.
        offScreen_?.Dispose();
        offScreen_ = null;
    }
}
