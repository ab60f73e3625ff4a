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

    public CampaignLog(long time, string timeZone, Vector vec, byte[] friend) => throw new NotImplementedException();

    /// <summary>The snapshot time in its own zone, as year, month, day, weekday and time.</summary>
    public string GetTime() => throw new NotImplementedException();

    /// <summary>The decimal value, at least two characters, padded with "0".</summary>
    public static string Format(long value) => throw new NotImplementedException();

    public void Save(OutputStream os) => throw new NotImplementedException();

    public void Load(InputStream @in) => throw new NotImplementedException();
}
