/*
 * Keeps the state of the one running application and answers questions about its screen, scale,
 * battery and device. A subclass must supply updating, drawing and the form manager, and may
 * override the empty life-cycle hooks. Init has to store the instance before GetCurrentApp is
 * used, since the save recorder and the canvas reach the UI thread through it. Host questions go
 * on to OrvelPlugin or HostPlatform, and the tablet and bar-height answers are then kept in static
 * fields. Sizes come in two forms: GetWidth and GetHeight as the plugin reports them, GetWidth2
 * and GetHeight2 with the resolution percentage undone.
 */
using Tidewake.Engine.Window;

namespace orvel.lumo.ui;

/// <summary>The one application object that the engine drives: its state, its life-cycle hooks and the host queries.</summary>
public abstract partial class IApplication : EngineBehaviour
{
    protected bool termination_;
    protected bool visible_;
    protected DisplayMetrics? metrics_;
    protected ScreenTurn defaultOrientation_;
    protected bool isFocus_;
    protected bool isPause_;
    protected readonly Handler handler_;
    protected readonly List<MethodTask> uiMethodTasks_;
    protected readonly List<MethodTask> updateMethodTasks_;
    protected JThread? uiThread_;
    protected int totalFrames_;
    protected int viewportWidth_;
    protected int viewportHeight_;
    protected readonly object lockUITask_;
    protected string lastPermitPermissionName_;
    protected string lastNotPermitPermissionName_;
    protected string dataPath_ = "";
    protected bool rendering_;
    protected bool update_;
    /// <summary>
    /// NaN means that no fixed ratio is set, and GetScaleRatio then asks the plugin. Test it with
    /// float.IsNaN, because NaN is unequal even to itself.
    /// </summary>
    protected float fixedScaleRatio_;
    protected long renderBeginTime_;
    protected long renderTime_;
    protected long updateTime_;
    protected long lastUpdateDisplayMetrics_;
    protected bool created_;
    /// <summary>
    /// A percentage, 100 for full resolution. AtFullResolution divides by it, so it must stay above
    /// zero.
    /// </summary>
    protected float resolutionScaleRatio_;
    protected bool changeResolution_;
    protected int changeResolutionWidth_;
    protected int changeResolutionHeight_;
    protected float changeResolutionScaleRatio_;
    protected int resolutionChangedWait_;
    protected int delayQuitFrames_;
    protected ResourceManager? resource_;
    protected bool isWaiting_;
    protected JThread? ExecuteAsyncConnectThread_;

    internal static IApplication? instance_;
    internal static string? platform_;
    /// <summary>
    /// -1 until the plugin has been asked, then 1 for a tablet and 0 for any other device.
    /// </summary>
    internal static int isTabletResult_ = -1;
    internal static int getSystemBarHeightResult_ = -1;
    /// <summary>
    /// The next GetViewport call overwrites these two numbers, so a caller that needs them for
    /// longer must copy them.
    /// </summary>
    static readonly int[] GetViewport_result = new int[2];

    protected IApplication()
    {
        handler_ = new Handler();
        uiMethodTasks_ = [];
        updateMethodTasks_ = [];
        viewportWidth_ = 240;
        viewportHeight_ = 240;
        lockUITask_ = new object();
        lastPermitPermissionName_ = "";
        lastNotPermitPermissionName_ = "";
        fixedScaleRatio_ = float.NaN;
        resolutionScaleRatio_ = 100;
    }

    public virtual void OnCreate() { }

    public virtual void OnStart() { }

    public virtual void OnRestart() { }

    public virtual void OnStop() { }

    public virtual void OnResume() { }

    public virtual void OnSuspend() { }

    public abstract void OnUpdate();

    public abstract void OnDraw();

    public virtual void OnRender() { }

    public virtual void OnDestroy() { }

    public abstract FormManagerBase? GetFormManager();

    /// <summary>
    /// The null check is suppressed, so before Init this hands out null in spite of its return
    /// type.
    /// </summary>
    public static IApplication GetCurrentApp() => instance_!;

    public static void Init(IApplication app) => instance_ = app;

    public bool IsTermination() => termination_;

    /// <summary>Whether the application is visible (so spelled).</summary>
    public bool Visibe() => visible_;

    public bool Focus() => visible_ && isFocus_;

    public bool HasWindowFocus() => isFocus_;

    public int GetTotalFrames() => totalFrames_;

    public long GetRenderTime() => renderTime_;

    public long GetUpdateTime() => updateTime_;

    /// <summary>
    /// Also true while an offscreen picture is being rendered, outside the frame's own drawing.
    /// </summary>
    public bool IsRendering() => rendering_ || Offscreen.IsRendering();

    public string GetDataPath() => dataPath_;

    public ResourceManager? GetResource() => resource_;

    public void SetViewport(int width, int height)
    {
        viewportWidth_ = width;
        viewportHeight_ = height;
    }

    /// <summary>The viewport as {width, height}, in one array shared by every call.</summary>
    public int[] GetViewport()
    {
        GetViewport_result[0] = viewportWidth_;
        GetViewport_result[1] = viewportHeight_;
        return GetViewport_result;
    }

    public void SetScaleRatio(float scaleRatio) => fixedScaleRatio_ = scaleRatio;

    /// <summary>
    /// A fixed ratio shrinks with the resolution: 3 at 50 percent gives 1.5. The plugin's automatic
    /// ratio for a 240 by 240 area is returned without that correction.
    /// </summary>
    public float GetScaleRatio(bool forceAuto)
    {
        if (forceAuto || float.IsNaN(fixedScaleRatio_)) return OrvelPlugin.GetScaleRatio(240, 240);
        return fixedScaleRatio_ * resolutionScaleRatio_ / 100;
    }

    public float GetResolutionScaleRatio() => resolutionScaleRatio_;

    /// <summary>The percentage at which the shorter side becomes a whole multiple of 240, at most 100.</summary>
    public float GetHalfResolutionScaleRatio()
    {
        int m = Math.Min(GetWidth2(), GetHeight2());
        // A size that is not positive would end in a division by zero or a negative percentage, so
        // it counts as full resolution.
        if (m <= 0) return 100;
        // Hundredths of 480, cut to a whole number, then rounded up to the next multiple. For m =
        // 1080, q is 225 and k is 3, so the result is 72000 / 1080, about 66.7 percent, or 720
        // pixels. The cut lets a few extra pixels pass: 484 still gives k = 1, while 485 gives k =
        // 2.
        int q = m * 100 / 480;
        int k = q / 100 + (q % 100 >= 1 ? 1 : 0);
        // Below 240 the quotient exceeds 100, as with m = 200, which gives 120; the cap prevents
        // enlarging.
        return Math.Min(100f, (float)(k * 240 * 100) / m);
    }

    public int GetWidth() => OrvelPlugin.GetAppWidth();

    public int GetHeight() => OrvelPlugin.GetAppHeight();

    public int GetWidth2() => AtFullResolution(GetWidth());

    public int GetHeight2() => AtFullResolution(GetHeight());

    /// <summary>
    /// Undoes the resolution percentage: 540 at 50 percent gives 1080. The added 0.01 keeps a
    /// quotient that rounding left just under a whole number from being cut to one pixel less.
    /// </summary>
    int AtFullResolution(int size) => (int)(size * 100.0 / resolutionScaleRatio_ + 0.01);

    /// <summary>The rotation in quarter turns: 0 portrait, 1 landscape right, 2 upside down, 3 landscape left.</summary>
    public int GetOrientation() => HostPlatform.Current.Orientation switch
    {
        ScreenTurn.LandscapeRight => 1,
        ScreenTurn.PortraitUpsideDown => 2,
        ScreenTurn.LandscapeLeft => 3,
        _ => 0,
    };

    /// <summary>Takes quarter turns or degrees; any other value lets the screen rotate by itself.</summary>
    public void SetOrientation(int orientation) => HostPlatform.Current.Orientation = orientation switch
    {
        0 => ScreenTurn.Portrait,
        1 or 90 => ScreenTurn.LandscapeRight,
        2 or 180 => ScreenTurn.PortraitUpsideDown,
        3 or 270 => ScreenTurn.LandscapeLeft,
        _ => ScreenTurn.Automatic,
    };

    /// <summary>
    /// Goes back to defaultOrientation_, which is Portrait, the enum's zero value, unless something
    /// has assigned it.
    /// </summary>
    public void ResetOrientation() => HostPlatform.Current.Orientation = defaultOrientation_;

    public bool IsAutoOrientation() => HostPlatform.Current.AutoRotateToPortrait;

    public bool IsSide() => GetOrientation() is 1 or 3;

    public int GetBattery() => OrvelPlugin.GetBatteryInfo()[1];

    /// <summary>
    /// Element 0 of the plugin's answer is the charging state, with 2 for charging; element 1 is
    /// what GetBattery returns.
    /// </summary>
    public bool IsBatteryCharging() => OrvelPlugin.GetBatteryInfo()[0] == 2;

    public bool IsTablet()
    {
        if (isTabletResult_ == -1) isTabletResult_ = OrvelPlugin.IsTablet() ? 1 : 0;
        return isTabletResult_ == 1;
    }

    public int GetSystemBarHeight()
    {
        // An answer of -1 looks the same as "not asked yet", so the plugin would be asked again at
        // the next call.
        if (getSystemBarHeightResult_ == -1) getSystemBarHeightResult_ = OrvelPlugin.GetSystemBarHeight();
        return getSystemBarHeightResult_;
    }

    public string? GetPackageName() => OrvelPlugin.GetPackageName();

    /// <summary>"Platform" (also asked as "microedition.platform") is the device model; other keys go to the system.</summary>
    public static string? GetProperty(string key)
    {
        // The longer key is turned into the short one first, so both reach platform_ and neither
        // reaches the system's properties.
        if (key == "microedition.platform") key = "Platform";
        return key == "Platform" ? platform_ : JSystem.GetProperty(key);
    }

    public string? GetSourceURL() => Config.URL_PACKAGE;

    public bool GetRotateCheck() => false;

    public void SetRotateCheck(bool check) { }

    public Handler GetHandler() => handler_;

    public string GetLastPermitPermissionName() => lastPermitPermissionName_;

    public string GetLastNotPermitPermissionName() => lastNotPermitPermissionName_;
}
