/// <summary>The parts of the save record that crew figures and visitors write alike, and the map link resolved once the
/// whole save is read.</summary>
public abstract partial class Walker
{
    /// <summary>The flags, the hidden time, the state, the movement mode and the sub-step.</summary>
    protected void SaveCounters(OutputStream os)
    {
        StreamUtil.WriteInt(os, flag_);
        StreamUtil.WriteInt(os, hideCount_);
        StreamUtil.WriteInt(os, state_);
        StreamUtil.WriteInt(os, moveState_);
        StreamUtil.WriteInt(os, processStep_);
    }

    protected void LoadCounters(InputStream @is)
    {
        flag_ = StreamUtil.ReadInt(@is);
        hideCount_ = StreamUtil.ReadInt(@is);
        state_ = StreamUtil.ReadInt(@is);
        moveState_ = StreamUtil.ReadInt(@is);
        processStep_ = StreamUtil.ReadInt(@is);
    }

    /// <summary>The map as {kind, ship index, map index}.</summary>
    protected void SaveMapReference(OutputStream os) => Lib.WriteIntArray(os, (int[])Pl.MapIndexOf(map_).Clone());

    protected void LoadMapReference(InputStream @is) => loadFinalMapInfo_ = Lib.ReadIntArray(@is);

    /// <summary>The map read by the load, once every map is back; a reference that no longer resolves leaves no map.</summary>
    protected void ResolveMapReference()
    {
        if (loadFinalMapInfo_ == null) return;
        map_ = loadFinalMapInfo_.Length >= 3 ? Pl.GetMap(loadFinalMapInfo_[0], loadFinalMapInfo_[1], loadFinalMapInfo_[2]) : null;
        loadFinalMapInfo_ = null;
    }

    /// <summary>The facility queued for: its model, cell, storey and line place, the line's side and the slot.</summary>
    protected void SaveVisitFields(OutputStream os)
    {
        StreamUtil.WriteShort(os, visitModelID_);
        StreamUtil.WriteShort(os, visitChipAx_);
        StreamUtil.WriteShort(os, visitChipAy_);
        StreamUtil.WriteShort(os, visitLevel_);
        StreamUtil.WriteShort(os, visitQueueIndex_);
        StreamUtil.WriteByte(os, visitQueueDir_);
        StreamUtil.WriteShort(os, visitBuildIndex_);
    }

    protected void LoadVisitFields(InputStream @is)
    {
        visitModelID_ = StreamUtil.ReadShort(@is);
        visitChipAx_ = StreamUtil.ReadShort(@is);
        visitChipAy_ = StreamUtil.ReadShort(@is);
        visitLevel_ = StreamUtil.ReadShort(@is);
        visitQueueIndex_ = StreamUtil.ReadShort(@is);
        visitQueueDir_ = StreamUtil.ReadByte(@is);
        visitBuildIndex_ = StreamUtil.ReadShort(@is);
    }
}
