/// <summary>The game server's base address and script calls, the terms page, page views, the debug log, the error dialog
/// and housekeeping hooks.</summary>
public static partial class Lib
{
    /// <summary>The game server's base address, "http://" + host + "/"; null until the boot form sets it.</summary>
    public static string host_;

    /// <summary>The global state object; set once at start-up.</summary>
    public static AppData apdat_;

    const string HTTP_SCHEME = "http://";
    const string DIALOG_TITLE = "ｴﾗｰ";
    const int DIALOG_TYPE_ERROR = 0;
    const int GC_PAUSE_MS = 100;

    public static void Setup(AppData apdat) => apdat_ = apdat;

    public static void SetHost(string host)
    {
        // The settings name the server by its whole address; a bare host name gets the scheme.
        bool hasScheme = host.StartsWith(HTTP_SCHEME, StringComparison.OrdinalIgnoreCase) || host.StartsWith("https://", StringComparison.OrdinalIgnoreCase);
        string address = hasScheme ? host : HTTP_SCHEME + host;
        if (!address.EndsWith('/')) address += "/";
        host_ = address;
    }

    /// <summary>Calls one of the game's server scripts with a plain GET and waits for the reply bytes, unchecked.</summary>
    public static byte[] ConnectPHP(string cgi) => Http.Connect(GetScriptUrl(cgi), null, false);

    /// <summary>The address of a script: host, platform folder, "/gm" and the product id, "/cgi/" and the script.</summary>
    internal static string GetScriptUrl(string cgi) =>
        host_ + PlatformFolder(Config.APPLI_TYPE) + "/gm" + Decimal(Config.PID) + "/cgi/" + cgi;

    public static string GetPlatform() => "android";

    public static string GetNotesUrl()
    {
        string portal = Settings.Current.PortalServer;
        if (!portal.EndsWith('/')) portal += "/";
        return portal + GetPlatform() + (Language.Japanese() ? "/policy/app_gm" : "/en/policy/app_gm")
            + Decimal(Config.PID) + "_kiyaku.html";
    }

    public static void OpenNotesPage(FormBase form) => OpenPage(form, GetNotesUrl());

    /// <summary>Said when the outside browser or mail program could not be asked to open a page.</summary>
    public const string OPEN_FAILED = "通信に失敗しました";

    /// <summary>Opens a page in the outside browser; when it cannot, a message over <paramref name="form"/> says so.</summary>
    /// <returns>Whether the page was opened.</returns>
    public static bool OpenPage(FormBase form, string url)
    {
        if (Canvas.OpenBrowser(url)) return true;
        form?.Push(OpenFailedDialog());
        return false;
    }

    /// <summary>The message dialog that says a page could not be opened.</summary>
    public static SubForm OpenFailedDialog() => SubForm.MakeDialog(OrvelText.LT(OPEN_FAILED));

    public static void AccessCounter(string title) => AccessCounter("count", title);

    /// <summary>A failed server exchange that the game goes on without: logged, and reported to the error log unless the
    /// network or the server failed it (refused, timed out, an error reply, a malformed answer), which the player is told
    /// of where it matters.</summary>
    public static void Survived(Exception e)
    {
        orvel.lumo.util.Log.Info(e);
        if (e is IOException or FormatException or OverflowException or ConnectionException or NotPermitException) return;
        Faults.Report(e);
    }

    /// <summary>Records one page view under a directory; a failure never reaches the caller.</summary>
    public static void AccessCounter(string directory, string title)
    {
        try
        {
            analytics.AnalyticsTracker.TrackPageView(true, GetAccessPath(directory, title));
        }
        catch (Exception e)
        {
            orvel.lumo.util.Log.Info("AccessCounter", e);
            Faults.Report(e);
        }
    }

    internal static string GetAccessPath(string directory, string title)
    {
        string path = (Language.English() ? "en" : "ja") + "/" + directory + "/" + title;
        return Config.DEBUG ? "debug/" + path : path;
    }

    public static void Log(string str)
    {
        if (Config.DEBUG) orvel.lumo.util.Log.DebugLog(str);
    }

    public static void Log(object obj) => Log(obj?.ToString() ?? "null");

    public static void Log(long val) => Log(Decimal(val));

    public static void Log() => Log("");

    public static void ShowDialog(string str)
    {
        var dialog = new Dialog(DIALOG_TYPE_ERROR, DIALOG_TITLE);
        dialog.SetText(str);
        dialog.Show();
    }

    /// <summary>Collects garbage and pauses about 100 ms, so that a large release settles before heavy work.</summary>
    public static void Gc()
    {
        JSystem.Gc();
        JThread.Yield();
        try
        {
            JThread.Sleep(GC_PAUSE_MS);
        }
        catch (ThreadInterruptedException)
        {
            // An interrupted pause only ends early.
        }
    }

    public static void BeginSample(string tag)
    {
    }

    public static void EndSample()
    {
    }

    public static void AddLifeImage(ResourceManager res)
    {
    }

    public static void AllUnuseImage()
    {
    }

    public static void LifeImgSubLife()
    {
    }

    static string PlatformFolder(int appliType) => appliType switch
    {
        0 => "docomo",
        1 => "softbank",
        2 or 3 => "android",
        _ => "",
    };
}
