/// <summary>One player's published online-battle record: owner, rank, battle counts and the force as a byte blob.</summary>
public partial class NetBattleData
{
    public int friendId_;
    public int recordNumber_;
    public string name_;
    public int localWin_;
    public int localLose_;
    public int netWin_;
    public int netLose_;
    public int rank_;
    /// <summary>The owner's force in the plain force layout, or null when there is none.</summary>
    public byte[] forceData_;

    public NetBattleData() => Clear();

    public void Clear()
    {
        friendId_ = 0;
        recordNumber_ = 0;
        name_ = "";
        localWin_ = 0;
        localLose_ = 0;
        netWin_ = 0;
        netLose_ = 0;
        rank_ = 1;
        forceData_ = null;
    }

    /// <summary>The server's own house crews have friend ids of eight digits, players nine.</summary>
    const int FIRST_PLAYER_FRIEND_ID = 100_000_000;

    /// <summary>Whether this is another player's crew, not one of the server's house crews.</summary>
    public bool IsPlayerCrew() => friendId_ >= FIRST_PLAYER_FRIEND_ID;

    public int GetTotalWin() => localWin_ + netWin_;

    public int GetTotalLose() => localLose_ + netLose_;

    public int GetTotalBattleNum() => localWin_ + localLose_ + netWin_ + netLose_;

    /// <summary>The owner's band name as the battle screens show it.</summary>
    public string GetName() => name_ + Language.TranslateText("海賊団", true);

    public bool IsEffectiveData() => forceData_ != null;

    /// <summary>The save form: the fields in order, the force in its plain layout.</summary>
    public byte[] PackData()
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, friendId_);
        StreamUtil.WriteInt(os, recordNumber_);
        StreamUtil.WriteString(os, name_ ?? "");
        StreamUtil.WriteInt(os, rank_);
        StreamUtil.WriteInt(os, localWin_);
        StreamUtil.WriteInt(os, localLose_);
        StreamUtil.WriteInt(os, netWin_);
        StreamUtil.WriteInt(os, netLose_);
        Lib.WriteByteArray(os, forceData_);
        return os.ToByteArray();
    }

    public void UnPackData(byte[] dat)
    {
        Clear();
        if (dat == null || dat.Length == 0) return;
        var @in = new ByteArrayInputStream(dat);
        friendId_ = StreamUtil.ReadInt(@in);
        recordNumber_ = StreamUtil.ReadInt(@in);
        name_ = StreamUtil.ReadString(@in) ?? "";
        rank_ = StreamUtil.ReadInt(@in);
        localWin_ = StreamUtil.ReadInt(@in);
        localLose_ = StreamUtil.ReadInt(@in);
        netWin_ = StreamUtil.ReadInt(@in);
        netLose_ = StreamUtil.ReadInt(@in);
        forceData_ = Lib.ReadByteArray(@in);
    }
}
