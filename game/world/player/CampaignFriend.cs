/// <summary>One friend's campaign data, as the friends' blob carries it.</summary>
public class CampaignFriend
{
    public int netRank_;
    public string friendName_;
    public int loginTime_;
    /// <summary>Pairs {campaign id, count}, or null.</summary>
    public int[][] campaignInfo_;

    /// <summary>Writes a friend record, parsing the friend's own campaign blob <paramref name="data"/> into pairs.</summary>
    public static void Pack(OutputStream os, int netRank, byte[] data, string name, int loginTime)
    {
        StreamUtil.WriteInt(os, netRank);
        StreamUtil.WriteString(os, name);
        StreamUtil.WriteInt(os, loginTime);
        Lib.WriteIntDoubleArray(os, ParsePairs(data));
    }

    /// <summary>The pairs of a friend's own campaign blob, or null for no blob or one whose count does not fit its
    /// length: a friend's upload is not trusted to size what it makes us allocate.</summary>
    static int[][] ParsePairs(byte[] data)
    {
        if (data == null || data.Length < 4) return null;
        var @in = new ByteArrayInputStream(data);
        int count = StreamUtil.ReadInt(@in);
        if (count < 0 || count > (data.Length - 4) / 8) return null;
        var pairs = new int[count][];
        for (int i = 0; i < count; i++) pairs[i] = [StreamUtil.ReadInt(@in), StreamUtil.ReadInt(@in)];
        return pairs;
    }

    public static CampaignFriend UnPack(InputStream @in) => new()
    {
        netRank_ = StreamUtil.ReadInt(@in),
        friendName_ = StreamUtil.ReadString(@in),
        loginTime_ = StreamUtil.ReadInt(@in),
        campaignInfo_ = Lib.ReadIntDoubleArray(@in),
    };
}
