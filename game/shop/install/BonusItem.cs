/// <summary>A bonus the companion app granted, as decoded from its packed bonus record.</summary>
public class BonusItem
{
    public int gid_;

    /// <summary>Medals granted.</summary>
    public int bonusValue_;

    /// <summary>Milliseconds since 1970 (UTC).</summary>
    public long receivedTimeMillis_;

    /// <summary>The companion app's exchange state.</summary>
    public int state_;

    /// <summary>The app id the bonus is booked under.</summary>
    public int installDataGid_;

    public List<InstallManager.GameAppliState> gameAppliStateList_ = [];

    public int GetGid() => gid_;

    public int GetBonusValue() => bonusValue_;

    public long GetReceivedTimeMillis() => receivedTimeMillis_;

    public int GetState() => state_;

    public int GetInstallDataGid() => installDataGid_;

    public void ClampBonusValue(int max)
    {
        if (bonusValue_ > max) bonusValue_ = max;
    }

    /// <summary>Reads the bonus record: gid, value, receipt time, state, the booked app id and the app states.</summary>
    public static BonusItem Read(InputStream stream)
    {
        var item = new BonusItem
        {
            gid_ = StreamUtil.ReadInt(stream),
            bonusValue_ = StreamUtil.ReadInt(stream),
            receivedTimeMillis_ = StreamUtil.ReadLong(stream),
            state_ = StreamUtil.ReadInt(stream),
            installDataGid_ = StreamUtil.ReadInt(stream),
        };
        int count = StreamUtil.ReadInt(stream);
        for (int i = 0; i < count; i++)
        {
            var state = new InstallManager.GameAppliState();
            state.Deserialize(stream);
            item.gameAppliStateList_.Add(state);
        }
        return item;
    }
}
