using Tidewake.Engine.Bridge;
using AppConfig = orvel.common.cfg.Config;
using EngineScreen = Tidewake.Engine.Window.Screen;
using EngineVersion = Tidewake.Engine.Window.Engine;

namespace orvel.lumo.native;

public static partial class OrvelPlugin
{
    /// <summary>The platform's graphics class asked for the GL extensions.</summary>
    public const string GLES20_CLASS = "android.opengl.GLES20";

    static string? release_;
    static int isTablet_ = -1;
    static int systemBarHeight_ = Unknown;
    static int statusBarHeight_;
    static int statusBarPosition_ = Unknown;
    static int lumoVersion_ = Unknown;
    static int lastCanvasWidth_;
    static int lastCanvasHeight_;
    static int appWidth_ = -1;
    static int appHeight_ = -1;
    /// <summary>The screen's size when the application size was last asked.</summary>
    static (int Width, int Height) appScreen_;
    static float scaleRatio_;
    static int scaleRatioReqWidth_;
    static int scaleRatioReqHeight_;
    static int scaleRatioAppWidth_;
    static int scaleRatioAppHeight_;
    static float scaleRatioBase_;
    static string? packageName_;

    /// <summary>The display scale in percent for a base screen of width × height points, cached while the application
    /// size stays.</summary>
    public static float GetScaleRatio(int width, int height)
    {
        int appWidth = GetAppWidth();
        int appHeight = GetAppHeight();
        if (width == scaleRatioReqWidth_ && height == scaleRatioReqHeight_ && appWidth == scaleRatioAppWidth_ && appHeight == scaleRatioAppHeight_)
        {
            return scaleRatio_;
        }
        if (FepPanel.Current != null && scaleRatioBase_ > 0) return width * 100 / scaleRatioBase_;
        scaleRatioReqWidth_ = width;
        scaleRatioReqHeight_ = height;
        scaleRatioAppWidth_ = appWidth;
        scaleRatioAppHeight_ = appHeight;
        scaleRatio_ = AskWhereCalled(() => OnDevice()
            ? Utility!.CallStatic<float>("getScaleRatio", width, height) * ResolutionRatio() / 100
            : Math.Min(appWidth * 100f / width, appHeight * 100f / height));
        scaleRatioBase_ = width * 100 / scaleRatio_;
        return scaleRatio_;
    }

    /// <summary>The engine's screen width in pixels; while a text-entry panel is open, the width from before it opened.</summary>
    public static int GetWidth() => AskWhereCalled(() =>
    {
        if (FepPanel.Current == null) lastCanvasWidth_ = HostPlatform.Current.ScreenWidth;
        return lastCanvasWidth_;
    });

    /// <summary>The engine's screen height in pixels; while a text-entry panel is open, the height from before it opened.</summary>
    public static int GetHeight() => AskWhereCalled(() =>
    {
        if (FepPanel.Current == null) lastCanvasHeight_ = HostPlatform.Current.ScreenHeight;
        return lastCanvasHeight_;
    });

    /// <summary>The application's usable width in pixels.</summary>
    public static int GetAppWidth()
    {
        if (appWidth_ == -1 || IsEditor())
        {
            appWidth_ = AskWhereCalled(() => OnDevice() ? Scale(Utility!.CallStatic<int>("getAppWidth")) : HostPlatform.Current.ScreenWidth);
            NoteScreenOfAppSize();
        }
        return appWidth_;
    }

    /// <summary>The application's usable height in pixels.</summary>
    public static int GetAppHeight()
    {
        if (appHeight_ == -1 || IsEditor())
        {
            appHeight_ = AskWhereCalled(() => OnDevice() ? Scale(Utility!.CallStatic<int>("getAppHeight")) : HostPlatform.Current.ScreenHeight);
            NoteScreenOfAppSize();
        }
        return appHeight_;
    }

    /// <summary>Follows a rotation: swaps the cached application size when its shape no longer matches the screen's. A
    /// screen that changed its size, not only its turn (a window the player resized), makes the size unknown, so that it
    /// is asked again.</summary>
    public static void UpdateAppSize()
    {
        if (appWidth_ == -1 && appHeight_ == -1) return;
        int w = HostPlatform.Current.ScreenWidth, h = HostPlatform.Current.ScreenHeight;
        if ((w, h) != appScreen_ && (h, w) != appScreen_)
        {
            appWidth_ = -1;
            appHeight_ = -1;
            return;
        }
        if (appWidth_ == -1 || appHeight_ == -1) return;
        if (w < h != appWidth_ < appHeight_) (appWidth_, appHeight_) = (appHeight_, appWidth_);
    }

    static void NoteScreenOfAppSize() => appScreen_ = (HostPlatform.Current.ScreenWidth, HostPlatform.Current.ScreenHeight);

    /// <summary>Forgets the application size and the status-bar height, so that they are asked again.</summary>
    public static void ResetResolution()
    {
        appWidth_ = -1;
        appHeight_ = -1;
        statusBarHeight_ = Unknown;
    }

    /// <summary>The system bar's height in pixels.</summary>
    public static int GetSystemBarHeight()
    {
        if (systemBarHeight_ == Unknown)
        {
            systemBarHeight_ = AskWhereCalled(() => OnDevice() ? Scale(Utility!.CallStatic<int>("getSystemBarHeight")) : 0);
        }
        return systemBarHeight_;
    }

    /// <summary>The status bar's height in pixels, never below 0.</summary>
    public static int GetStatusBarHeight()
    {
        if (GetLumoVarsion() < 530)
        {
            statusBarHeight_ = 0;
            return 0;
        }
        statusBarHeight_ = AskWhereCalled(() => OnDevice() ? Math.Max(0, Scale(Utility!.CallStatic<int>("getStatusBarHeight"))) : 0);
        return statusBarHeight_;
    }

    /// <summary>The status bar's position as the device reports it (0 on top).</summary>
    public static int GetStatusBarPosition()
    {
        if (statusBarPosition_ == Unknown)
        {
            statusBarPosition_ = AskWhereCalled(() => OnDevice() ? Utility!.CallStatic<int>("getStatusBarPosition") : 0);
        }
        return statusBarPosition_;
    }

    /// <summary>True on a tablet.</summary>
    public static bool IsTablet()
    {
        if (isTablet_ == -1) isTablet_ = AskWhereCalled(() => OnDevice() && Utility!.CallStatic<bool>("isTablet")) ? 1 : 0;
        return isTablet_ == 1;
    }

    /// <summary>Switches full screen, unless the configuration locks it.</summary>
    public static void Fullscreen(bool enable)
    {
        if (AppConfig.FULLSCREEN) return;
        RunAndWait(() =>
        {
            EngineScreen.FullScreen = enable;
            if (OnDevice()) Utility!.CallStatic("fullscreen", enable);
        });
    }

    /// <summary>The engine's full-screen flag.</summary>
    public static bool IsFullscreen() => AskWhereCalled(() => EngineScreen.FullScreen);

    /// <summary>The OS release text.</summary>
    public static string GetRelease()
    {
        release_ ??= AskWhereCalled(() => OnDevice() && VERSION != null ? VERSION.GetStatic<string?>("RELEASE") : null) ?? "5.0";
        return release_;
    }

    /// <summary>The release reduced to its digits and dots; "7.0" when nothing is left.</summary>
    public static string GetReleaseNumber()
    {
        string digits = new([.. GetRelease().Where(c => c is >= '0' and <= '9' or '.')]);
        return digits.Length == 0 ? "7.0" : digits;
    }

    /// <summary>The engine's version as one number: its digits joined without the dots, up to the first other character.</summary>
    public static int GetLumoVarsion()
    {
        if (lumoVersion_ == Unknown) lumoVersion_ = VersionNumber(EngineVersion.Version);
        return lumoVersion_;
    }

    /// <summary>Whether the display can have a 24-bit depth buffer.</summary>
    public static bool SupportsDepth24() => AskAndWait(() =>
    {
        if (!OnDevice()) return true;
        NativeClass? gl = FindClass(GLES20_CLASS);
        if (gl == null) return true;
        string? extensions = gl.CallStatic<string?>("glGetString", gl.GetStatic<int>("GL_EXTENSIONS"));
        return extensions != null && extensions.Contains("GL_OES_depth24", StringComparison.OrdinalIgnoreCase);
    });

    /// <summary>The application's package name.</summary>
    public static string GetPackageName()
    {
        packageName_ ??= AskWhereCalled(() => OnDevice() ? Utility!.CallStatic<string?>("getPackageName") : null) ?? "";
        return packageName_;
    }

    /// <summary>The number of a version text: dots skipped, digits joined, ended by any other character.</summary>
    internal static int VersionNumber(string version)
    {
        var digits = new System.Text.StringBuilder();
        foreach (char c in version)
        {
            if (c == '.') continue;
            if (c is < '0' or > '9') break;
            digits.Append(c);
        }
        return int.Parse(digits.ToString(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A device pixel size at the application's rendering resolution.</summary>
    internal static int Scale(int raw) => (int)(raw * ResolutionRatio() / 100 + 0.01f);

    static float ResolutionRatio() => app_?.GetResolutionScaleRatio() ?? 100;

    static void ResetCaches()
    {
        release_ = null;
        packageName_ = null;
        isTablet_ = -1;
        systemBarHeight_ = statusBarPosition_ = lumoVersion_ = Unknown;
        statusBarHeight_ = 0;
        appWidth_ = appHeight_ = -1;
        scaleRatio_ = scaleRatioBase_ = 0;
        scaleRatioReqWidth_ = scaleRatioReqHeight_ = scaleRatioAppWidth_ = scaleRatioAppHeight_ = 0;
        lastCanvasWidth_ = lastCanvasHeight_ = 0;
    }
}
