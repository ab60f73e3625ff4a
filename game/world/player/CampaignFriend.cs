/// <summary>One friend's campaign data, as the friends' blob carries it.</summary>
public class CampaignFriend
{
    public int netRank_;
    public string friendName_;
    public int loginTime_;
    /// <summary>Pairs {campaign id, count}, or null.</summary>
    public int[][] campaignInfo_;

    /// <summary>Writes a friend record, parsing the friend's own campaign blob <paramref name="data"/> into pairs.</summary>
    public static void Pack(OutputStream os, int netRank, byte[] data, string name, int loginTime) => throw new NotImplementedException();

    public static CampaignFriend UnPack(InputStream @in) => throw new NotImplementedException();
}
