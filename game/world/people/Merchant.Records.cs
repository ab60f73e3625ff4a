/// <summary>The visitor's save record, with its map link resolved after the whole save is read.</summary>
public partial class Merchant
{
    public void Save(OutputStream os)
    {
        SaveBase(os);
        StreamUtil.WriteInt(os, areaID_);
        StreamUtil.WriteInt(os, modelID_);
        StreamUtil.WriteInt(os, flag_);
        StreamUtil.WriteInt(os, hideCount_);
        StreamUtil.WriteInt(os, state_);
        StreamUtil.WriteInt(os, moveState_);
        StreamUtil.WriteInt(os, processStep_);
        Lib.WriteIntArray(os, (int[])Pl.MapIndexOf(map_).Clone());
        StreamUtil.WriteShort(os, visitModelID_);
        StreamUtil.WriteShort(os, visitChipAx_);
        StreamUtil.WriteShort(os, visitChipAy_);
        StreamUtil.WriteShort(os, visitLevel_);
        StreamUtil.WriteShort(os, visitQueueIndex_);
        StreamUtil.WriteByte(os, visitQueueDir_);
        StreamUtil.WriteShort(os, visitBuildIndex_);
        StreamUtil.WriteByte(os, modeReturn_);
        StreamUtil.WriteInt(os, visitLog_.Size());
        for (int i = 0; i < visitLog_.Size(); i++)
        {
            foreach (int v in (int[])visitLog_.ElementAt(i)) StreamUtil.WriteInt(os, v);
        }
    }

    public void Load(InputStream @is)
    {
        LoadBase(@is);
        areaID_ = StreamUtil.ReadInt(@is);
        modelID_ = StreamUtil.ReadInt(@is);
        flag_ = StreamUtil.ReadInt(@is);
        hideCount_ = StreamUtil.ReadInt(@is);
        state_ = StreamUtil.ReadInt(@is);
        moveState_ = StreamUtil.ReadInt(@is);
        processStep_ = StreamUtil.ReadInt(@is);
        loadFinalMapInfo_ = Lib.ReadIntArray(@is);
        visitModelID_ = StreamUtil.ReadShort(@is);
        visitChipAx_ = StreamUtil.ReadShort(@is);
        visitChipAy_ = StreamUtil.ReadShort(@is);
        visitLevel_ = StreamUtil.ReadShort(@is);
        visitQueueIndex_ = StreamUtil.ReadShort(@is);
        visitQueueDir_ = StreamUtil.ReadByte(@is);
        visitBuildIndex_ = StreamUtil.ReadShort(@is);
        modeReturn_ = StreamUtil.ReadByte(@is);
        int n = StreamUtil.ReadInt(@is);
        visitLog_ = new Vector();
        for (int i = 0; i < n; i++) visitLog_.AddElement(new[] { StreamUtil.ReadInt(@is), StreamUtil.ReadInt(@is), StreamUtil.ReadInt(@is) });
    }

    public void DeserializeFinal()
    {
        if (loadFinalMapInfo_ == null) return;
        map_ = loadFinalMapInfo_.Length >= 3 ? Pl.GetMap(loadFinalMapInfo_[0], loadFinalMapInfo_[1], loadFinalMapInfo_[2]) : null;
        loadFinalMapInfo_ = null;
    }
}
