using Tidewake.Engine.Bridge;
using AppConfig = orvel.common.cfg.Config;

namespace orvel.lumo.native;

/// <summary>The bridge to the plug-in's banner view and full-screen advert classes.</summary>
public static class AdMobPlugin
{
    /// <summary>The plug-in's banner class.</summary>
    public const string ADMOB_VIEW_CLASS = "orvel.android.plugin.ad.AdMobView";

    /// <summary>The plug-in's full-screen advert class.</summary>
    public const string INTERSTITIAL_CLASS = "orvel.android.plugin.ad.Interstitial";

    static IApplication? app_;
    static NativeClass? AdMobView;
    static NativeClass? Interstitial;

    /// <summary>Keeps the application and, on the device, binds the two advert classes.</summary>
    public static void Init()
    {
        app_ = OrvelPlugin.App;
        if (!OrvelPlugin.IsDevice()) return;
        AdMobView = OrvelPlugin.FindClass(ADMOB_VIEW_CLASS);
        Interstitial = OrvelPlugin.FindClass(INTERSTITIAL_CLASS);
    }

    /// <summary>Makes a banner view, or null where there are no adverts.</summary>
    public static NativeObject? CreateAdMobView(int adSize, string adUnitId)
    {
        if (AppConfig.PRINT) Log.Println("AdMobPlugin CreateAdMobView(" + adUnitId + ")");
        return OrvelPlugin.AskAndWait(() =>
            OnDevice(AdMobView) ? AdMobView!.CallStatic<NativeObject?>("createAdMobView", adSize, adUnitId, AppConfig.FULLSCREEN) : null);
    }

    /// <summary>Removes the banner view and releases its handle.</summary>
    public static void RemoveAdMobView(NativeObject? view) => OrvelPlugin.RunAndWait(() =>
    {
        if (!OnDevice(AdMobView)) return;
        AdMobView!.CallStatic("removeAdMobView");
        view?.Dispose();
    });

    /// <summary>Starts the banner.</summary>
    public static void Start(NativeObject? view) => OrvelPlugin.RunAndWait(() =>
    {
        if (OnDevice(AdMobView) && view != null) view.Call("start");
    });

    /// <summary>True once the banner has started.</summary>
    public static bool IsStart(NativeObject? view) =>
        OrvelPlugin.AskWhereCalled(() => OnDevice(AdMobView) && view != null && view.Call<bool>("isStart"));

    /// <summary>True once the banner has loaded.</summary>
    public static bool IsLoad(NativeObject? view) =>
        OrvelPlugin.AskWhereCalled(() => OnDevice(AdMobView) && view != null && view.Call<bool>("isLoad"));

    /// <summary>Requests a full-screen advert; null off the device or when the request fails.</summary>
    public static NativeObject? LoadInterstitialAd(string adUnitId)
    {
        if (!OnDevice(Interstitial)) return null;
        return OrvelPlugin.AskAndWait(() =>
        {
            try
            {
                return Interstitial!.CallStatic<NativeObject?>("startInterstitialAd", adUnitId);
            }
            catch (Exception e)
            {
                if (AppConfig.PRINT) Log.Println("AdMobPlugin LoadInterstitialAd: " + e);
                return null;
            }
        });
    }

    /// <summary>The full-screen advert's state as the plug-in answers it; -1 off the device.</summary>
    public static int GetInterstitialAdState(NativeObject? ad)
    {
        if (!OnDevice(Interstitial) || ad == null) return -1;
        return OrvelPlugin.AskAndWait(() => ad.Call<int>("getState"));
    }

    /// <summary>Shows the full-screen advert.</summary>
    public static void ShowInterstitialAd(NativeObject? ad)
    {
        if (!OnDevice(Interstitial) || ad == null) return;
        OrvelPlugin.RunAndWait(() => ad.Call("show"));
    }

    /// <summary>The application kept at start.</summary>
    internal static IApplication? App => app_;

    static bool OnDevice(NativeClass? handle) => OrvelPlugin.IsDevice() && handle != null;
}
