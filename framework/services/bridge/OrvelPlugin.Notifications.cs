using ListText = orvel.lumo.native.util.StringUtil;
using Tidewake.Engine.Bridge;

namespace orvel.lumo.native;

public static partial class OrvelPlugin
{
    /// <summary>The platform's intent class.</summary>
    public const string INTENT_CLASS = "android.content.Intent";

    /// <summary>The support library's intent helper that names the clear-task flag.</summary>
    public const string INTENT_COMPAT_CLASS = "android.support.v4.content.IntentCompat";

    /// <summary>The engine's class whose static field "currentActivity" is the running activity.</summary>
    public const string ACTIVITY_HOLDER_CLASS = "orvel.lumo.engine.Activity";

    /// <summary>The companion club's intent actions for chat and rankings.</summary>
    public const string LOBI_CHAT_ACTION = "net.orvelworks.android.LOBI_CHAT";

    public const string LOBI_RANKING_ACTION = "net.orvelworks.android.LOBI_RANKING";

    /// <summary>The intent extras: the record's format version and the record.</summary>
    public const string LOBI_DATA_VERSION_EXTRA = "net.orvelworks.android.LobiDataVersion";

    public const string LOBI_DATA_EXTRA = "net.orvelworks.android.LobiData";

    /// <summary>The format version of the record handed to the companion club.</summary>
    public const int LOBI_DATA_VERSION = 100;

    /// <summary>The device's push registration id, or null.</summary>
    public static string? GetGCMRegistrationId() => AskAndWait(() => OnDevice() ? Utility!.CallStatic<string?>("getGCMRegistrationId") : null);

    /// <summary>The values that arrived with notifications.</summary>
    public static string[] GetNotificationData() =>
        AskAndWait(() => OnDevice() ? Utility!.CallStatic<string[]?>("getNotificationData") ?? [] : []);

    /// <summary>Makes the device forget the notification values it delivered.</summary>
    public static void RemoveNotificationData() => RunAndWait(() =>
    {
        if (OnDevice()) Utility!.CallStatic("removeNotificationData");
    });

    /// <summary>The device's notification filter level.</summary>
    public static int GetNotificationFilter() => AskAndWait(() => OnDevice() ? Utility!.CallStatic<int>("getNotificationFilter") : 0);

    /// <summary>Tells the device whether the application is in the background.</summary>
    public static void SetNotificationBackground(bool background) => RunAndWait(() =>
    {
        if (OnDevice()) Utility!.CallStatic("setNotificationBackground", background);
    });

    /// <summary>Cancels the shown notifications, the scheduled alarms, or both; nothing when both flags are false.</summary>
    public static void CancelNotifications(bool notify, bool ararm)
    {
        if (!notify && !ararm) return;
        RunAndWait(() =>
        {
            if (OnDevice()) Utility!.CallStatic("cancelNotifications", notify, ararm);
        });
    }

    /// <summary>The install referrer whole for a null key, else the value of that key, or null.</summary>
    public static string? GetInstallReferrer(string? key)
    {
        string? referrer = AskAndWait(() => OnDevice() ? Utility!.CallStatic<string?>("getInstallReferrer") : null);
        return referrer == null || key == null ? referrer : ReferrerValue(referrer, key);
    }

    /// <summary>Runs the companion app's bonus flow and answers its code, message and bonus record.</summary>
    public static string?[]? LaunchBonusFlow(string data, int requestCode) => AskAndWait(() =>
    {
        if (!OnDevice()) return new string?[] { "-2", "", null };
        return ListText.GetStrArray(AsyncThread.CallStatic(Utility!, "launchBonusFlowAsync", data, requestCode));
    });

    /// <summary>The intent that opens the companion club's chat (type 0), ranking (type 1) or main screen, or null off
    /// the phone build.</summary>
    public static NativeObject? CreateLobiIntent(string data, int type, long number) =>
        AskAndWait(() => OnDevice() ? BuildLobiIntent(data, type) : null);

    /// <summary>Opens the companion club's social screen, or its web page when the club app is missing.</summary>
    public static void LaunchLobi(string data, int type, long number) => RunAndWait(() =>
    {
        if (!OnDevice())
        {
            Canvas.OpenBrowser(OrvelClub.SITE_URL);
            return;
        }
        using NativeObject? intent = CreateLobiIntent(data, type, number);
        using NativeObject? activity = FindClass(ACTIVITY_HOLDER_CLASS)?.GetStatic<NativeObject?>("currentActivity");
        if (intent == null || activity == null || !HasActivityFor(activity, intent))
        {
            Canvas.OpenBrowser(OrvelClub.SITE_URL);
            return;
        }
        activity.Call("startActivity", intent);
    });

    /// <summary>Closes the companion club's screen opened from the game.</summary>
    public static bool CloseOrvelClub() => AskAndWait(() =>
    {
        if (IsEditor()) return true;
        return OnDevice() && Utility!.CallStatic<bool>("closeOrvelClub");
    });

    /// <summary>The value of the first "name=value" pair whose trimmed name is the key, pairs joined by "&amp;".</summary>
    internal static string? ReferrerValue(string referrer, string key)
    {
        int p = 0;
        while (p < referrer.Length)
        {
            int equals = referrer.IndexOf('=', p);
            if (equals < 0) break;
            string name = referrer[p..equals].Trim();
            int end = referrer.IndexOf('&', equals + 1);
            if (end < 0) end = referrer.Length;
            if (string.Equals(name, key, StringComparison.Ordinal)) return referrer[(equals + 1)..end];
            p = end + 1;
        }
        return null;
    }

    static NativeObject? BuildLobiIntent(string data, int type)
    {
        NativeClass? intentClass = FindClass(INTENT_CLASS);
        if (intentClass == null) return null;
        string action = type switch
        {
            0 => LOBI_CHAT_ACTION,
            1 => LOBI_RANKING_ACTION,
            _ => intentClass.GetStatic<string>("ACTION_MAIN"),
        };
        int clearTask = FindClass(INTENT_COMPAT_CLASS)?.GetStatic<int>("FLAG_ACTIVITY_CLEAR_TASK") ?? 0;
        NativeObject intent = intentClass.New(action);
        intent.Call("setClassName", OrvelClub.PACKAGE_NAME, OrvelClub.LOBI_CLASS_NAME);
        intent.Call("setFlags", intentClass.GetStatic<int>("FLAG_ACTIVITY_NEW_TASK") | clearTask);
        intent.Call("putExtra", LOBI_DATA_VERSION_EXTRA, LOBI_DATA_VERSION);
        intent.Call("putExtra", LOBI_DATA_EXTRA, data);
        return intent;
    }

    static bool HasActivityFor(NativeObject activity, NativeObject intent)
    {
        using NativeObject? manager = activity.Call<NativeObject?>("getPackageManager");
        if (manager == null) return false;
        using NativeObject? found = manager.Call<NativeObject?>("queryIntentActivities", intent, 0);
        return found != null && !found.Call<bool>("isEmpty");
    }
}
