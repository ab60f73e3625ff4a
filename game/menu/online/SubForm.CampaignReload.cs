/// <summary>The campaign screen's network job: uploads the player's own counts, fetches every friend's, caches them in the
/// system save and adds the friends' counts to the campaigns.</summary>
public partial class SubForm
{
    /// <summary>Runs on the menu form's network thread. Without <paramref name="froce"/> a filled cache is only read again;
    /// a failed exchange keeps whatever the cache holds.</summary>
    public void ReloadFriendData(bool froce)
    {
        // Without the server's time there is nothing to exchange yet.
        if ((CampaignCache.Length == 0 || froce) && apdat_.player_.GetTime() != 0)
        {
            try
            {
                ExchangeCampaignCounts();
            }
            catch (Exception e)
            {
                Lib.Survived(e);
            }
        }
        try
        {
            ReadCampaignCache();
        }
        catch (Exception e)
        {
            if (Config.DEBUG) Log.Info(e);
            Faults.Report(e);
            campaignFriend_ = new Vector();
        }
    }

    /// <summary>The service of the campaign exchange; the game's service object unless a test says other.</summary>
    internal static Func<OrvelBase> campaignService_ = OrvelService.GetInstance;

    static int CampaignFriendId(string id) => int.Parse(id, System.Globalization.CultureInfo.InvariantCulture);

    byte[] CampaignCache => apdat_.sysSave_.bins[AppData.SYSSAVEB_FRIEND] ?? [];

    void ExchangeCampaignCounts()
    {
        OrvelBase service = campaignService_();
        if (!service.IsLogin()) service.ConnectLogin(true, false);
        var mine = new GameDataRecord(CampaignFriendId(service.GetFriendId()), 0, true);
        mine.Add("d1", OwnCampaignCounts(ActiveCampaigns));
        service.ConnectGameData(mine);

        FriendData friends = FriendData.GetInstance();
        friends.RefreshFriendList();
        List<Friend> list = friends.friendList_;
        var rows = new GameDataRecord[list.Count];
        for (int i = 0; i < rows.Length; i++)
        {
            rows[i] = new GameDataRecord(CampaignFriendId(list[i].friendId_), 0, true);
            rows[i].Add("v0");
            rows[i].Add("d1");
        }
        GameDataRecord[] answers = rows.Length == 0 ? [] : service.ConnectGameData(rows);
        apdat_.sysSave_.bins[AppData.SYSSAVEB_FRIEND] = PackFriendCounts(list, answers);
        apdat_.sysSave_.ints[AppData.SYSSAVEI_FRIEND_WAIT] = CAMPAIGN_FRIEND_WAIT;
        apdat_.SaveSystem();
    }

    /// <summary>The player's own counts as the server keeps them: the number of campaigns, then {id, own count} each.</summary>
    internal static byte[] OwnCampaignCounts(Vector active)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, active.Size());
        foreach (Campaign campaign in active)
        {
            StreamUtil.WriteInt(os, campaign.id_);
            StreamUtil.WriteInt(os, campaign.num_);
        }
        return os.ToByteArray();
    }

    /// <summary>The friends' cache: the friends whose record came with a rank, counts and name, each packed.</summary>
    static byte[] PackFriendCounts(List<Friend> list, GameDataRecord[] answers)
    {
        var kept = new List<(string Name, byte[] Blob, int Rank, int Login)>();
        for (int i = 0; i < answers.Length && i < list.Count; i++)
        {
            Friend friend = list[i];
            int rank = -1, login = -1;
            string name = null;
            byte[] blob = null;
            try
            {
                rank = (int)answers[i].GetValue("v0");
                blob = answers[i].GetData("d1");
                name = Lib.ConvBlockWord(friend.name_);
                login = friend.updated_;
            }
            catch (Exception e)
            {
                Lib.Survived(e);
                rank = login = -1;
                name = null;
                blob = null;
            }
            if (login != -1 && name != null && blob != null && rank != -1) kept.Add((name, blob, rank, login));
            else if (Config.DEBUG) Lib.Log("i=" + i + "cancel name=" + friend.name_ + " userID=" + friend.friendId_);
        }
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, kept.Count);
        foreach ((string name, byte[] blob, int rank, int login) in kept) CampaignFriend.Pack(os, rank, blob, name, login);
        return os.ToByteArray();
    }

    /// <summary>Reads the friends back from the cache and adds their counts to the campaigns of the table.</summary>
    void ReadCampaignCache()
    {
        campaignFriend_ = new Vector();
        byte[] cache = CampaignCache;
        if (cache.Length == 0) return;
        var stream = new ByteArrayInputStream(cache);
        int count = StreamUtil.ReadInt(stream);
        var entries = new Vector();
        for (int i = 0; i < count; i++) entries.AddElement(CampaignFriend.UnPack(stream));
        campaignFriend_ = entries;
        Campaign[] table = apdat_.campaignList_;
        foreach (Campaign campaign in table)
        {
            if (campaign != null) campaign.addNum_ = 0;
        }
        foreach (CampaignFriend friend in entries)
        {
            foreach (int[] pair in friend.campaignInfo_ ?? [])
            {
                if (pair == null || pair.Length < 2) continue;
                int id = pair[0], num = pair[1];
                if (num >= 0 && id >= 0 && id < table.Length && table[id] != null) table[id].addNum_ += num;
            }
        }
    }
}
