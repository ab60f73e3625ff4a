using System.Globalization;

/// <summary>Makes the plug-in call of the companion app's bonus flow and decodes its reply into a result and a bonus.</summary>
public class IbHelper
{
    public const int RESPONSE_RESULT_OK = 0;
    public const int RESPONSE_RESULT_USER_CANCELED = 1;
    public const int RESPONSE_RESULT_ERROR = 2;
    public const int RESPONSE_RESULT_BONUS_ALREADY_RECEIVED = 3;
    public const int IBHELPER_BAD_RESPONSE = -1;
    public const int IBHELPER_ACTIVITY_NOT_FOUND_EXCEPTION = -2;
    public const int IBHELPER_USER_CANCELLED = -3;
    public const int IBHELPER_UNKNOWN_INSTALL_BONUS_RESPONSE = -4;
    public const int IBHELPER_UNKNOWN_ERROR = -5;

    public const string INTENT_ACTION_INSTALL_BONUS = "net.orvelworks.android.INSTALL_BONUS";
    public const string INTENT_EXTRA_RESPONSE_CODE = "net.orvelworks.android.Response";
    public const string INTENT_EXTRA_INSTALL_BONUS_DATA_VERSION = "net.orvelworks.android.InstallBonusDataVersion";
    public const string INTENT_EXTRA_INSTALL_BONUS_DATA = "net.orvelworks.android.InstallBonusData";

    const string ReadFailure = "Failed to read install bonus data.";

    /// <summary>Receives the result of one plug-in call and the bonus that came with it, or none.</summary>
    public delegate void OnIbBonusFinished(IbResult result, BonusItem bonus);

    /// <summary>The plug-in call: {result code in decimal, message, packed bonus record or none}.</summary>
    internal static Func<string, int, string[]> pluginCall_ = (data, requestCode) => OrvelPlugin.LaunchBonusFlow(data, requestCode);

    public bool debugLog_;
    public string debugTag_ = "IbHelper";
    public int requestCode_;
    public OnIbBonusFinished bonusListener_;

    /// <summary>Runs the companion app's bonus flow with the packed request and hands the decoded reply to the callback.</summary>
    /// <param name="extra">Not used.</param>
    public void LaunchBonusFlow(string text, int requestCode, OnIbBonusFinished callback, string extra = null)
    {
        requestCode_ = requestCode;
        bonusListener_ = callback;
        string[] reply = pluginCall_(text, requestCode);
        if (reply == null || reply.Length < 2) throw new IOException("the bonus flow gave no reply");
        var result = new IbResult(int.Parse(reply[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture), reply[1]);
        BonusItem bonus = null;
        string packed = reply.Length > 2 ? reply[2] : null;
        if (packed != null)
        {
            try
            {
                bonus = DecodeBonus(packed);
            }
            catch (Exception e)
            {
                Log.Info(ReadFailure, e);
                Faults.Report(e);
                result = new IbResult(IBHELPER_BAD_RESPONSE, ReadFailure);
                bonus = null;
            }
        }
        callback?.Invoke(result, bonus);
    }

    static BonusItem DecodeBonus(string packed)
    {
        byte[] record = IntentUtil.UnpackReceivedData(packed) ?? throw new IOException("the bonus record is empty");
        var stream = new ByteArrayInputStream(record);
        try
        {
            return BonusItem.Read(stream);
        }
        finally
        {
            stream.Close();
        }
    }

    public void EnableDebugLogging(bool enable, string tag)
    {
        debugLog_ = enable;
        debugTag_ = tag;
    }

    public void EnableDebugLogging(bool enable) => debugLog_ = enable;

    public void LogDebug(string msg)
    {
        if (debugLog_) Log.Println(debugTag_ + ": " + msg);
    }

    public void LogError(string msg)
    {
        if (debugLog_) Log.Println("Install bonus error: " + msg);
    }
}
