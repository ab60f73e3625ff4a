/// <summary>The base save record that every scripted object writes before its own fields.</summary>
public abstract partial class ScriptObjectBase
{
    /// <summary>
    /// The record holds bare values without names or tags, so LoadBase must read the same fields in
    /// the same order and widths. A field added on one side alone shifts all that follows,
    /// including what a subclass writes after the base.
    /// </summary>
    public virtual void SaveBase(OutputStream os)
    {
        StreamUtil.WriteFloat(os, x_);
        StreamUtil.WriteFloat(os, y_);
        StreamUtil.WriteFloat(os, h_);
        StreamUtil.WriteFloat(os, vx_);
        StreamUtil.WriteFloat(os, vy_);
        // Only the low eight bits are kept and read back as signed: facing 3 returns as 3, but 200
        // would return as -56.
        StreamUtil.WriteByte(os, unchecked((sbyte)dir_));
        StreamUtil.WriteInt(os, frame_);
        StreamUtil.WriteByte(os, hide_);
        StreamUtil.WriteInt(os, overwriteSeb_);
        StreamUtil.WriteInt(os, seb_);
        StreamUtil.WriteInt(os, state_);
        StreamUtil.WriteInt(os, script_.Size());
        for (int i = 0; i < script_.Size(); i++) Lib.WriteIntArray(os, script_.ElementAt(i));
        StreamUtil.WriteInt(os, fukidashiTime_);
        StreamUtil.WriteInt(os, fukidashiTimeMax_);
        StreamUtil.WriteInt(os, fukidashiNo_);
    }

    public virtual void LoadBase(InputStream @is)
    {
        x_ = StreamUtil.ReadFloat(@is);
        y_ = StreamUtil.ReadFloat(@is);
        h_ = StreamUtil.ReadFloat(@is);
        vx_ = StreamUtil.ReadFloat(@is);
        vy_ = StreamUtil.ReadFloat(@is);
        dir_ = StreamUtil.ReadByte(@is);
        frame_ = StreamUtil.ReadInt(@is);
        hide_ = StreamUtil.ReadByte(@is);
        overwriteSeb_ = StreamUtil.ReadInt(@is);
        seb_ = StreamUtil.ReadInt(@is);
        state_ = StreamUtil.ReadInt(@is);
        int n = StreamUtil.ReadInt(@is);
        script_ = new CacheArray<int[]>();
        for (int i = 0; i < n; i++) script_.Add(Lib.ReadIntArray(@is));
        fukidashiTime_ = StreamUtil.ReadInt(@is);
        fukidashiTimeMax_ = StreamUtil.ReadInt(@is);
        fukidashiNo_ = StreamUtil.ReadInt(@is);
        // Must come after the reads, because it restarts the trail from x_ and y_. The first draw
        // position is then the loaded point, rounded, with no share of the point the constructor
        // recorded.
        _setup();
        positionIndex_ = 0;
        positionListNum_ = 0;
        RecordPosition();
    }
}
