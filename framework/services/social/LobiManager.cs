using AppConfig = orvel.common.cfg.Config;

namespace orvel.common.service;

/// <summary>Opens the outside social service's chat and rankings through the companion club app, handing it a packed
/// record of the game's product id and the player's scores.</summary>
public abstract class LobiManager
{
    /// <summary>The country where the service may always be opened.</summary>
    const string HomeCountry = "JP";

    protected static LobiManager? instance_;
    protected string? country_;

    protected LobiManager()
    {
        country_ = JLocale.GetDefault().GetCountry();
    }

    /// <summary>The score lists to hand over.</summary>
    public abstract long[][] GetScoreList();

    /// <summary>True when the service may be opened in every country.</summary>
    public abstract bool IsGlobal();

    /// <summary>True when the service may be opened on this device.</summary>
    public bool IsEnabled() => IsGlobal() || string.Equals(country_, HomeCountry, StringComparison.Ordinal);

    /// <summary>Saves everything, then opens the service's chat (type 0) or rankings (type 1).</summary>
    public void Open(int type, long number)
    {
        if (!IsEnabled()) return;
        OrvelBase.GetInstance()!.SaveAll();
        string packed = IntentUtil.PackSendData(WriteSendData(type, number));
        try
        {
            OrvelPlugin.LaunchLobi(packed, type, number);
        }
        catch (Exception e)
        {
            if (AppConfig.PRINT) Log.Println("LobiManager: Open Lobi failed." + e);
        }
    }

    /// <summary>The launch record: product id, number, and for rankings the score lists, big-endian.</summary>
    public byte[] WriteSendData(int type, long number)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, AppConfig.PID);
        StreamUtil.WriteLong(os, number);
        if (type == 1)
        {
            long[][] lists = GetScoreList();
            StreamUtil.WriteInt(os, lists.Length);
            foreach (long[] list in lists)
            {
                StreamUtil.WriteInt(os, list.Length);
                foreach (long value in list) StreamUtil.WriteLong(os, value);
            }
        }
        byte[] record = os.ToByteArray();
        os.Close();
        return record;
    }
}
