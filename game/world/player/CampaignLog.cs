/// <summary>One snapshot of the active campaigns: the player's own counts beside the sums of the friends' counts.</summary>
public class CampaignLog
{
    /// <summary>Unix seconds of the snapshot.</summary>
    public long time_;
    /// <summary>The device's time-zone identifier at the snapshot.</summary>
    public string timeZone_;
    /// <summary>Per campaign: {campaign id, own count, friends' count}.</summary>
    public Vector log_ = new();
    /// <summary>A private copy of the friends' campaign blob the snapshot was made from.</summary>
    public byte[] friend_;

    /// <summary>An empty snapshot, to be read with <see cref="Load"/>.</summary>
    public CampaignLog()
    {
    }

    public CampaignLog(long time, string timeZone, Vector vec, byte[] friend)
    {
        time_ = time;
        timeZone_ = timeZone;
        friend_ = friend == null ? null : (byte[])friend.Clone();
        if (vec == null) return;
        List<CampaignFriend> friends = ReadFriends(friend);
        foreach (object item in vec)
        {
            var campaign = (Campaign)item;
            log_.AddElement(new int[] { campaign.id_, campaign.GetNum(), FriendsCount(friends, campaign.id_) });
        }
    }

    /// <summary>The friend records of a friends' blob: a count, then that many records.</summary>
    static List<CampaignFriend> ReadFriends(byte[] blob)
    {
        var friends = new List<CampaignFriend>();
        if (blob == null || blob.Length == 0) return friends;
        var @in = new ByteArrayInputStream(blob);
        int count = StreamUtil.ReadInt(@in);
        for (int i = 0; i < count; i++) friends.Add(CampaignFriend.UnPack(@in));
        return friends;
    }

    /// <summary>The friends' counts for campaign <paramref name="id"/>; counts below 1 add nothing.</summary>
    static int FriendsCount(List<CampaignFriend> friends, int id)
    {
        int sum = 0;
        foreach (CampaignFriend friend in friends)
        {
            if (friend.campaignInfo_ == null) continue;
            foreach (int[] pair in friend.campaignInfo_)
            {
                if (pair != null && pair.Length >= 2 && pair[0] == id && pair[1] >= 1) sum += pair[1];
            }
        }
        return sum;
    }

    /// <summary>The snapshot time in its own zone, as year, month, day, weekday and time.</summary>
    public string GetTime()
    {
        JTimeZone zone = JTimeZone.GetTimeZone(timeZone_) ?? JTimeZone.GetDefault();
        var calendar = JCalendar.GetInstance(zone);
        calendar.SetTimeInMillis(time_ * 1000);
        return calendar.Get(1) + "年" + Format(calendar.Get(2) + 1) + "月" + Format(calendar.Get(5)) + "日("
            + WEEKDAYS[calendar.Get(7) - 1] + ") " + Format(calendar.Get(11)) + ":" + Format(calendar.Get(12)) + ":"
            + Format(calendar.Get(13));
    }

    static readonly string[] WEEKDAYS = ["日", "月", "火", "水", "木", "金", "土"];

    /// <summary>The decimal value, at least two characters, padded with "0".</summary>
    public static string Format(long value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(2, '0');

    public void Save(OutputStream os)
    {
        StreamUtil.WriteLong(os, time_);
        StreamUtil.WriteString(os, timeZone_);
        StreamUtil.Write(os, friend_, true);
        StreamUtil.WriteInt(os, log_.Size());
        foreach (object item in log_)
        {
            foreach (int value in (int[])item) StreamUtil.WriteInt(os, value);
        }
    }

    public void Load(InputStream @in)
    {
        time_ = StreamUtil.ReadLong(@in);
        timeZone_ = StreamUtil.ReadString(@in);
        friend_ = StreamUtil.Read(@in, true);
        log_ = new Vector();
        int count = StreamUtil.ReadInt(@in);
        for (int i = 0; i < count; i++) log_.AddElement(new int[] { StreamUtil.ReadInt(@in), StreamUtil.ReadInt(@in), StreamUtil.ReadInt(@in) });
    }
}
