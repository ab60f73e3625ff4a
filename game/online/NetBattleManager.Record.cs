/// <summary>The online-battle block that ends the player's record.</summary>
public partial class NetBattleManager
{
    /// <summary>
    /// Zero stands for present, the reverse of a boolean. The loaders take any other byte as
    /// absent.
    /// </summary>
    const sbyte PRESENT = 0;
    const sbyte ABSENT = 1;

    /// <summary>
    /// The record carries no field names or version, so the order and width of these writes are the
    /// format. Load must read the same sequence; a field added, dropped or moved on one side alone
    /// shifts everything after it.
    /// </summary>
    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, netBattleRank_);
        StreamUtil.WriteInt(os, netBattleExp_);
        StreamUtil.WriteInt(os, netBattleWin_);
        StreamUtil.WriteInt(os, netBattleLose_);
        StreamUtil.WriteInt(os, localBattleWin_);
        StreamUtil.WriteInt(os, localBattleLose_);
        StreamUtil.WriteInt(os, netBattleSendInfo_.Size());
        foreach (object e in netBattleSendInfo_) Lib.WriteIntArray(os, (int[])e);
        StreamUtil.WriteInt(os, netBattleShipX_);
        StreamUtil.WriteInt(os, netBattleShipY_);
        StreamUtil.WriteInt(os, netBattleState_);
        StreamUtil.WriteInt(os, netBattleStep_);
        StreamUtil.WriteLong(os, nextWeekMonday_);
        SaveBonus(os);
        StreamUtil.WriteInt(os, friendBattleStep_);
        StreamUtil.WriteInt(os, friendBattleState_);
        SaveFriend(os);
        StreamUtil.WriteInt(os, friendBattleBonus_);
    }

    void SaveBonus(OutputStream os)
    {
        if (netBattleBonus_ == null)
        {
            StreamUtil.WriteByte(os, ABSENT);
            return;
        }
        StreamUtil.WriteByte(os, PRESENT);
        // Only the first entry of the row array is kept, and LoadBonus rebuilds it as a
        // one-element array.
        StreamUtil.WriteInt(os, ((int[])netBattleBonus_[0])[0]);
        // This second marker gives the payload's kind, not its presence: PRESENT means an Egg
        // follows, ABSENT an int array. Row 7 with an int array is written as 0, 7, 1, then the
        // array.
        if (netBattleBonus_[1] is Egg egg)
        {
            StreamUtil.WriteByte(os, PRESENT);
            egg.Save(os);
        }
        else
        {
            StreamUtil.WriteByte(os, ABSENT);
            Lib.WriteIntArray(os, netBattleBonus_[1] as int[]);
        }
    }

    void SaveFriend(OutputStream os)
    {
        if (friendData_ == null)
        {
            StreamUtil.WriteByte(os, ABSENT);
            return;
        }
        byte[] data = friendData_.PackData();
        StreamUtil.WriteByte(os, PRESENT);
        // The length goes first so that LoadFriend can check it and knows how many bytes to take.
        StreamUtil.WriteInt(os, data.Length);
        StreamUtil.Write(os, data);
    }

    /// <summary>
    /// Fields are assigned as they are read, so an exception midway leaves the manager partly
    /// loaded.
    /// </summary>
    public void Load(InputStream @in)
    {
        netBattleRank_ = StreamUtil.ReadInt(@in);
        netBattleExp_ = StreamUtil.ReadInt(@in);
        netBattleWin_ = StreamUtil.ReadInt(@in);
        netBattleLose_ = StreamUtil.ReadInt(@in);
        localBattleWin_ = StreamUtil.ReadInt(@in);
        localBattleLose_ = StreamUtil.ReadInt(@in);
        netBattleSendInfo_ = new Vector();
        int n = StreamUtil.ReadInt(@in);
        // Checked before the loop so that a damaged count fails at once: with 40 bytes available,
        // -1 or 41 throws.
        if (n < 0 || n > @in.Available()) throw new System.IO.IOException("send info count " + n);
        for (int i = 0; i < n; i++) netBattleSendInfo_.AddElement(Lib.ReadIntArray(@in));
        netBattleShipX_ = StreamUtil.ReadInt(@in);
        netBattleShipY_ = StreamUtil.ReadInt(@in);
        netBattleState_ = StreamUtil.ReadInt(@in);
        netBattleStep_ = StreamUtil.ReadInt(@in);
        nextWeekMonday_ = StreamUtil.ReadLong(@in);
        netBattleBonus_ = LoadBonus(@in);
        friendBattleStep_ = StreamUtil.ReadInt(@in);
        friendBattleState_ = StreamUtil.ReadInt(@in);
        friendData_ = LoadFriend(@in);
        friendBattleBonus_ = StreamUtil.ReadInt(@in);
        // These three are not in the record, so values from before the load are dropped. A
        // leftover dialog_ would matter most: the step machines take a non-null one as a screen
        // that has just closed and would skip ahead.
        netBattleTmpWin_ = 0;
        netBattleTmpLose_ = 0;
        dialog_ = null;
    }

    static object[] LoadBonus(InputStream @in)
    {
        // Absent gives null and reads nothing more, matching the early return in SaveBonus.
        if (StreamUtil.ReadByte(@in) != PRESENT) return null;
        int row = StreamUtil.ReadInt(@in);
        object payload;
        if (StreamUtil.ReadByte(@in) == PRESENT)
        {
            var egg = new Egg();
            egg.Load(@in);
            payload = egg;
        }
        else payload = Lib.ReadIntArray(@in);
        return [new[] { row }, payload];
    }

    static NetBattleData LoadFriend(InputStream @in)
    {
        if (StreamUtil.ReadByte(@in) != PRESENT) return null;
        int length = StreamUtil.ReadInt(@in);
        // Rejects a length the stream cannot supply before that many bytes are requested.
        if (length < 0 || length > @in.Available()) throw new System.IO.IOException("friend data length " + length);
        var friend = new NetBattleData();
        friend.UnPackData(StreamUtil.Read(@in, length));
        return friend;
    }
}
