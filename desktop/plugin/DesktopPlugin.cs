using Tidewake.Engine.Bridge;

namespace Tidewake.Desktop.Plugin;

/// <summary>The desktop's answers to every native class the framework's bridge calls, registered with the engine's bridge.</summary>
/// <remarks>Dialogs, text entry, toasts and preferences are real; notifications, vibration, adverts, the offer wall,
/// social chat and the companion app answer at once as a device without them does; nothing waits for an outside party.</remarks>
public static class DesktopPlugin
{
    /// <summary>The release the desktop reports as its system's.</summary>
    public const string Release = "5.0";

    /// <summary>The value the graphics class gives its extensions query, and the extensions the desktop's GL has.</summary>
    public const int GlExtensions = 0x1F03;

    public const string Extensions = "GL_OES_depth24 GL_OES_packed_depth_stencil GL_OES_rgb8_rgba8";

    /// <summary>The platform's main intent action and the two intent flags.</summary>
    public const string ActionMain = "android.intent.action.MAIN";

    public const int FlagNewTask = 0x10000000;

    public const int FlagClearTask = 0x8000;

    /// <summary>The device of the current run, or null before <see cref="Register"/>.</summary>
    public static DesktopDevice? Device { get; private set; }

    /// <summary>Registers every class with the bridge, with preferences kept in the data folder.</summary>
    public static DesktopDevice Register(string dataFolder)
    {
        var device = new DesktopDevice(dataFolder);
        foreach (NativeClassTable table in Classes(device)) NativeBridge.Register(table.Name, table);
        Device = device;
        return device;
    }

    /// <summary>The class tables of a device.</summary>
    public static IReadOnlyList<NativeClassTable> Classes(DesktopDevice device) =>
    [
        new NativeClassTable(OrvelPlugin.CONFIG_CLASS).Action("init", _ => { }).Action("finish", _ => { }),
        Utility(device),
        new NativeClassTable(OrvelPlugin.VERSION_CLASS).Field("RELEASE", Release),
        new NativeClassTable(OrvelPlugin.GLES20_CLASS).Field("GL_EXTENSIONS", GlExtensions)
            .Method("glGetString", args => Args.Int(args, 0) == GlExtensions ? Extensions : null),
        // No adverts: no banner view is made and no full-screen advert loads.
        new NativeClassTable(AdMobPlugin.ADMOB_VIEW_CLASS).Method("createAdMobView", _ => null).Action("removeAdMobView", _ => { }),
        new NativeClassTable(AdMobPlugin.INTERSTITIAL_CLASS).Method("startInterstitialAd", _ => null),
        new NativeClassTable(OrvelPlugin.INTENT_CLASS).Field("ACTION_MAIN", ActionMain).Field("FLAG_ACTIVITY_NEW_TASK", FlagNewTask)
            .Constructor(args => new DesktopIntent(Args.TextOrNull(args, 0)).Build()),
        new NativeClassTable(OrvelPlugin.INTENT_COMPAT_CLASS).Field("FLAG_ACTIVITY_CLEAR_TASK", FlagClearTask),
        new NativeClassTable(OrvelPlugin.ACTIVITY_HOLDER_CLASS).Field("currentActivity", Activity()),
        // The game's own helpers: nothing to start or end, and mail goes to the system's mail program.
        new NativeClassTable(AppPlugin.CONFIG_CLASS).Action("init", _ => { }).Action("finish", _ => { }),
        new NativeClassTable(AppPlugin.UTILITY_CLASS).Action("launchMailer", a => LaunchMailer(Args.Text(a, 0), Args.Text(a, 1))),
    ];

    /// <summary>Opens a new mail with the subject and the text; both are escaped into the address, never run.</summary>
    /// <exception cref="IOException">The system's mail program did not start; the cause went to the fault sink.</exception>
    private static void LaunchMailer(string subject, string text)
    {
        string address = "mailto:?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(text);
        if (!Tidewake.Engine.Window.AppInfo.OpenUrl(address)) throw new IOException("The system's mail program did not start.");
    }

    private static NativeClassTable Utility(DesktopDevice device) => new NativeClassTable(OrvelPlugin.UTILITY_CLASS)
        .Method("showDialog", a => device.ShowDialog(Args.Int(a, 0), Args.Text(a, 1), Args.Text(a, 2), Args.TextOrNull(a, 3)))
        .Method("imeOnBlock", a => device.ImeOnBlock(Args.Text(a, 0)))
        .Method("showInputPanel", a => device.ShowInputPanel(Args.Text(a, 0), Args.Text(a, 1), Args.Int(a, 2), Args.Text(a, 3), Args.Text(a, 4), Args.Int(a, 5)))
        .Action("startInputPanel", a => device.StartInputPanel(Args.Text(a, 0), Args.Text(a, 1), Args.Int(a, 2), Args.Text(a, 3), Args.Text(a, 4), Args.Int(a, 5)))
        .Method("isInputPanelFinish", _ => DesktopDevice.IsInputPanelFinish())
        .Method("getInputPanelResult", _ => device.GetInputPanelResult())
        .Action("startLanguagePanel", a => device.StartLanguagePanel(Args.At<string[]?>(a, 0) ?? [], Args.Int(a, 1), Args.TextOrNull(a, 2), Args.Int(a, 3)))
        .Method("isLanguagePanelFinish", _ => true)
        .Method("getLanguagePanelResult", _ => device.GetLanguagePanelResult())
        .Action("showToast", a => DesktopDevice.ShowToast(Args.Text(a, 0), Args.Int(a, 1)))
        .Action("putPreference", a => device.PutPreference(Args.Text(a, 0), Args.Bytes(a, 1)))
        .Method("existPreference", a => device.ExistPreference(Args.Text(a, 0)))
        .Method("getPreference", a => device.GetPreference(Args.Text(a, 0)))
        .Action("removePreference", a => device.RemovePreference(Args.Text(a, 0)))
        .Method("getPreferenceKeys", _ => device.GetPreferenceKeys())
        .Action("vibrator", _ => { })
        .Action("setClockTime", a => device.SetClockTime(Args.Long(a, 0)))
        .Method("getClockTime", _ => device.GetClockTime())
        // A desktop runs on mains power: not charging, full.
        .Method("getBatteryInfo", _ => new[] { 0, 100 })
        .Method("saveToSd", a => device.SaveToSd(Args.Text(a, 0), Args.Bytes(a, 1)))
        .Method("isTablet", _ => false)
        .Method("getSystemBarHeight", _ => 0)
        .Method("getStatusBarHeight", _ => 0)
        .Method("getStatusBarPosition", _ => 0)
        .Action("fullscreen", _ => { })
        .Method("getAppWidth", _ => NativeSize(HostPlatform.Current.ScreenWidth))
        .Method("getAppHeight", _ => NativeSize(HostPlatform.Current.ScreenHeight))
        .Method("getScaleRatio", a => ScaleRatio(Args.Int(a, 0), Args.Int(a, 1)))
        .Method("getPackageName", _ => Settings.Current.PackageName)
        // No push service, store referrer or companion apps on a desktop; notification values come only from a script.
        .Method("getGCMRegistrationId", _ => null)
        .Method("getNotificationData", _ => device.GetNotificationData())
        .Action("removeNotificationData", _ => device.RemoveNotificationData())
        .Method("getNotificationFilter", _ => 0)
        .Action("setNotificationBackground", _ => { })
        .Action("cancelNotifications", _ => { })
        .Method("getInstallReferrer", _ => null)
        .Method("launchBonusFlowAsync", _ => FinishedTask(DesktopDevice.BonusFlowAnswer))
        .Method("closeOrvelClub", _ => false);

    /// <summary>The scale of a base screen on the window's own pixels, in percent: the smaller of the two ratios.</summary>
    private static float ScaleRatio(int width, int height) =>
        Math.Min(NativeSize(HostPlatform.Current.ScreenWidth) * 100f / width, NativeSize(HostPlatform.Current.ScreenHeight) * 100f / height);

    /// <summary>A size of the engine's screen in the window's own pixels: the screen is drawn at the application's
    /// resolution ratio, which the bridge applies again to every size the device reports.</summary>
    private static int NativeSize(int screenPixels)
    {
        float ratio = IApplication.GetCurrentApp()?.GetResolutionScaleRatio() ?? 100;
        return ratio > 0 ? (int)(screenPixels * 100 / ratio + 0.01f) : screenPixels;
    }

    /// <summary>A plug-in task that has already ended with its result.</summary>
    private static NativeObjectTable FinishedTask(string? result) =>
        new NativeObjectTable("task").Method("isRunning", _ => false).Method("getResult", _ => result);

    /// <summary>The running activity: its package manager finds no other app for any intent.</summary>
    private static NativeObjectTable Activity()
    {
        var none = new NativeObjectTable("list").Method("isEmpty", _ => true);
        var manager = new NativeObjectTable("packageManager").Method("queryIntentActivities", _ => none);
        return new NativeObjectTable("activity").Method("getPackageManager", _ => manager)
            .Method("startActivity", _ => throw new InvalidOperationException("No application on this desktop takes the intent."));
    }
}
