using Tidewake.Engine.Bridge;
using AppConfig = orvel.common.cfg.Config;

namespace orvel.lumo.native;

/// <summary>The one banner view of the process: every holder shares it, and making a holder replaces it.</summary>
public class AdMobView
{
    /// <summary>The size code whose height the banner itself reports.</summary>
    const int MeasuredSize = 4;

    /// <summary>The banner height of the other size codes, in density-independent pixels.</summary>
    const int BannerHeight = 50;

    static NativeObject? admob_;
    static int adHeight_ = -1;

    public AdMobView(NativeObject? view) => admob_ = view;

    public virtual void Start() => AdMobPlugin.Start(admob_);

    public virtual bool IsStart() => AdMobPlugin.IsStart(admob_);

    public virtual bool IsLoad() => AdMobPlugin.IsLoad(admob_);

    /// <summary>Removes the banner and forgets it.</summary>
    public void Dispose()
    {
        AdMobPlugin.RemoveAdMobView(admob_);
        admob_ = null;
    }

    /// <summary>The banner height in pixels at the current resolution.</summary>
    public static int GetAdHeight()
    {
        if (AppConfig.AD_SIZE == MeasuredSize) adHeight_ = admob_?.Call<int>("getAdHeight") ?? 0;
        else if (adHeight_ == -1) adHeight_ = (int)(DisplayMetrics.Density * BannerHeight);
        float ratio = IApplication.GetCurrentApp()?.GetResolutionScaleRatio() ?? 100;
        return (int)(adHeight_ * ratio / 100 + 0.01f);
    }

    /// <summary>Forgets the view and the measured height.</summary>
    internal static void Reset()
    {
        admob_ = null;
        adHeight_ = -1;
    }
}
