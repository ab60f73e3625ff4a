namespace orvel.lumo.ui;

/// <summary>The one application object that the engine drives: its state, its life-cycle hooks and the host queries.</summary>
public abstract partial class IApplication
{
    protected bool termination_;
    protected bool visible_;
    protected DisplayMetrics? metrics_;
    protected int defaultOrientation_;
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
    protected float fixedScaleRatio_;
    protected long renderBeginTime_;
    protected long renderTime_;
    protected long updateTime_;
    protected long lastUpdateDisplayMetrics_;
    protected bool created_;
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
    internal static int isTabletResult_ = -1;
    internal static int getSystemBarHeightResult_ = -1;
    static readonly int[] GetViewport_result = new int[2];

    protected IApplication()
    {
        throw new NotImplementedException();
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

    public static IApplication GetCurrentApp() => throw new NotImplementedException();

    public static void Init(IApplication app) => throw new NotImplementedException();

    public bool IsTermination() => throw new NotImplementedException();

    /// <summary>Whether the application is visible (so spelled).</summary>
    public bool Visibe() => throw new NotImplementedException();

    public bool Focus() => throw new NotImplementedException();

    public bool HasWindowFocus() => throw new NotImplementedException();

    public int GetTotalFrames() => throw new NotImplementedException();

    public long GetRenderTime() => throw new NotImplementedException();

    public long GetUpdateTime() => throw new NotImplementedException();

    public bool IsRendering() => throw new NotImplementedException();

    public string GetDataPath() => throw new NotImplementedException();

    public ResourceManager? GetResource() => throw new NotImplementedException();

    public void SetViewport(int width, int height) => throw new NotImplementedException();

    public int[] GetViewport() => throw new NotImplementedException();

    public void SetScaleRatio(float scaleRatio) => throw new NotImplementedException();

    public float GetScaleRatio(bool forceAuto) => throw new NotImplementedException();

    public float GetResolutionScaleRatio() => throw new NotImplementedException();

    public float GetHalfResolutionScaleRatio() => throw new NotImplementedException();

    public int GetWidth() => throw new NotImplementedException();

    public int GetHeight() => throw new NotImplementedException();

    public int GetWidth2() => throw new NotImplementedException();

    public int GetHeight2() => throw new NotImplementedException();

    public int GetOrientation() => throw new NotImplementedException();

    public void SetOrientation(int orientation) => throw new NotImplementedException();

    public void ResetOrientation() => throw new NotImplementedException();

    public bool IsAutoOrientation() => throw new NotImplementedException();

    public bool IsSide() => throw new NotImplementedException();

    public int GetBattery() => throw new NotImplementedException();

    public bool IsBatteryCharging() => throw new NotImplementedException();

    public bool IsTablet() => throw new NotImplementedException();

    public int GetSystemBarHeight() => throw new NotImplementedException();

    public string? GetPackageName() => throw new NotImplementedException();

    public static string? GetProperty(string key) => throw new NotImplementedException();

    public string? GetSourceURL() => throw new NotImplementedException();

    public bool GetRotateCheck() => throw new NotImplementedException();

    public void SetRotateCheck(bool check) => throw new NotImplementedException();

    public Handler GetHandler() => throw new NotImplementedException();

    public string GetLastPermitPermissionName() => throw new NotImplementedException();

    public string GetLastNotPermitPermissionName() => throw new NotImplementedException();
}
