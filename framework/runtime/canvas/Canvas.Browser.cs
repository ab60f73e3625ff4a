using System.Text.RegularExpressions;
using Tidewake.Engine.Window;

namespace orvel.lumo.ui;

public partial class Canvas
{
    /// <summary>The build target of the iOS store build, on which Android store links are rewritten.</summary>
    const int AppliTypeIos = 3;

    static readonly Regex AndroidStoreLink = new(@"market://details\?id=([\w.]+)", RegexOptions.CultureInvariant);

    /// <summary>The frame count at the last opening of the browser; -1 before the first.</summary>
    public static int lastOpenBrowserFrame_;

    /// <summary>Opens an absolute http, https or mailto address in the outside browser, with the language parameter added.</summary>
    /// <returns>Whether the browser was asked to open it; false for any other address and for any failure.</returns>
    public static bool OpenBrowser(string url)
    {
        string current = url;
        try
        {
            if (Config.APPLI_TYPE == AppliTypeIos)
            {
                string? rewritten = RewriteStoreLink(current);
                if (rewritten == null) return false;
                current = rewritten;
            }
            // Addresses come from the server and from dialog texts: only web and mail addresses reach the system's opener.
            if (!IsOpenableAddress(current))
            {
                LogFailure(current);
                return false;
            }
            string address = current;
            IApplication.GetCurrentApp().RunOnUiThread(() => OpenOnUiThread(address), true);
            return true;
        }
        catch (Exception)
        {
            LogFailure(current);
            return false;
        }
    }

    /// <summary>Whether <paramref name="url"/> is an absolute http or https address with a host, or a mailto address.</summary>
    internal static bool IsOpenableAddress(string? url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        foreach (char c in url)
        {
            if (char.IsControl(c)) return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) return uri.Host.Length > 0 && !IsReservedInvalidHost(uri.Host);
        return uri.Scheme == Uri.UriSchemeMailto && url.Length > "mailto:".Length;
    }

    /// <summary>Whether a host lies in the reserved top-level domain "invalid", which never resolves: the default of every
    /// web page that this system has not been given, which a browser could only show as an error.</summary>
    internal static bool IsReservedInvalidHost(string host)
    {
        string name = host.TrimEnd('.');
        return name.Equals("invalid", StringComparison.OrdinalIgnoreCase) || name.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The address with "_lh=" and the language code added to its query, before any fragment.</summary>
    internal static string AddLanguageParameter(string url)
    {
        string parameter = (url.Contains('?', StringComparison.Ordinal) ? "&" : "?") + "_lh=" + Language.GetLanguageCode();
        int hash = url.LastIndexOf('#');
        return hash == -1 ? url + parameter : url.Insert(hash, parameter);
    }

    static void OpenOnUiThread(string url)
    {
        FormManagerBase.ProcessEvent(AppEventType.Browser, [url]);
        lastOpenBrowserFrame_ = IApplication.GetCurrentApp().GetTotalFrames();
        string address = AddLanguageParameter(url);
        if (!AppInfo.OpenUrl(address)) throw new InvalidOperationException("The system's opener did not start for " + address);
    }

    /// <summary>An Android store link as the iOS store's web address of the same application; none when it fails in a debug build.</summary>
    static string? RewriteStoreLink(string url)
    {
        OrvelBase? service = OrvelBase.GetInstance();
        if (service == null) return url;
        Match match = AndroidStoreLink.Match(url);
        if (!match.Success) return url;

        string package = match.Groups[1].Value;
        GameAppli? chosen = ChooseStoreEntry(service.GetAppList(false, false), package);
        if (chosen == null && Config.DEBUG)
        {
            Dialog dialog = new(2, "OpenBrowser");
            dialog.SetText("ﾊﾟｯｹｰｼﾞ「" + package + "」からAppleIdへの変換に失敗しました。\n共有DBに登録されているか確認してください。");
            dialog.Show();
            return null;
        }
        string path = chosen?.Language == "ja" ? "/jp/app/id" : "/app/id";
        return Settings.Current.IosStoreHost + path + (chosen?.IOSId ?? "") + "?mt=8";
    }

    /// <summary>The first entry of the package with a store id, preferring the edition of the player's language.</summary>
    static GameAppli? ChooseStoreEntry(GameAppli[] apps, string package)
    {
        GameAppli? chosen = null;
        int best = 0;
        bool japanese = Language.Japanese();
        foreach (GameAppli app in apps)
        {
            if (string.IsNullOrEmpty(app.IOSId)) continue;
            bool named = app.AndPkg!.Equals(package, StringComparison.OrdinalIgnoreCase)
                || app.IOSPkg!.Equals(package, StringComparison.OrdinalIgnoreCase);
            if (!named) continue;
            int score = (app.Language == "ja") == japanese ? 2 : 1;
            if (score <= best) continue;
            best = score;
            chosen = app;
        }
        return chosen;
    }

    static void LogFailure(string url)
    {
        if (Config.PRINT) Log.Info("ブラウザの起動に失敗しました。" + url, null);
    }
}
