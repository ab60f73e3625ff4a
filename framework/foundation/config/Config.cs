using System.Reflection;

namespace orvel.common.cfg;

/// <summary>The framework's build settings, overwritten at start-up by the game's own configuration class.</summary>
public class Config
{
    public static int APPLI_TYPE = 2;
    public static int BUILD_TYPE = 0;
    public static bool DEBUG = true;
    public static bool PTW = false;
    public static bool POST_MARK = true;
    public static bool TRACE_URL = false;
    public static bool USE_HEAP_STORAGE = true;
    public static bool COUNT_ENABLE = DEBUG;
    public static bool PRINT = DEBUG;
    public static bool USE_UNUSE_CHECK = DEBUG && !PTW;
    public static int LANGUAGE = -1;
    public static bool LUMO_EDITOR = true;
    public static bool FULLSCREEN = false;
    public static int AD_SIZE = 0;
    public static string AD_UNIT_ID = "";
    public static bool ADMOB_ENABLE = false;
    public static bool ICLOUD = false;
    public static bool LOCALIZE_FONT_SCALE = false;
    public static bool LOWDEPTH_TEST = false;
    public static bool LANDSCAPE_GAME = false;
    public static bool DEBUG_CMD = DEBUG;
    public static bool DEBUG_CMD_DEV = DEBUG;
    public static bool SHOW_DEBUG = DEBUG && !PTW;
    public static bool SHOW_FPS = DEBUG && !PTW;
    public static bool SHOW_MEM = false;
    public static bool MUTE_SE = DEBUG && !PTW;
    public static bool FPS_UNLIMITED = false;
    public static bool DEBUG_SLOW = DEBUG && !PTW;
    public static bool DEBUG_FAST = DEBUG;

    // Drawing statistics since the last frame, kept while COUNT_ENABLE is set.
    public static int drawImageCount_ = 0;
    public static int drawStringCount_ = 0;
    public static int drawShapeCount_ = 0;
    public static int drawImageArea_ = 0;
    public static int drawSourceImageArea_ = 0;
    public static int createImageArea_ = 0;
    public static int checkCount_ = 0;

    public static int PID = 25;
    public static string? PID_NAME = "cGlk";
#pragma warning disable CS0649 // Nothing sets the common query: it adds nothing to the script addresses.
    private static string? CGI_COMMON_QUERY;
#pragma warning restore CS0649
    public static string? APPLI_NAME = "qv_android_ja";
    public static string? OUTPUT_CSV_NAME = "output";
    public static string? URL_RANKING;
    public static string? URL_REGIST_SCORE;
    public static string? URL_GET_SCORE;
    public static string? URL_DATA;
    public static string? URL_SITE;
    public static string? URL_VERSIONUP;
    public static string? URL_SP;
    public static string? URL_PACKAGE;
    public static string? URL_PHP;
    private static string? platform_;

    public Config()
    {
    }

    public static void Create(Type? config)
    {
        if (config == null) return;
        CopySettings(config);
        if (LUMO_EDITOR) ApplyEmulatedLanguage(Preferences.GetString("BUILD_EMULATION", ""));
    }

    public static void Init(string? sourceUrl)
    {
        Settings servers = Settings.Current;
        string common = CGI_COMMON_QUERY ?? "";
        string name = APPLI_NAME ?? "";
        int underscore = name.IndexOf('_', StringComparison.Ordinal);
        string shortName = underscore < 0 ? name : name[..underscore];
        string src = sourceUrl ?? "";

        int kind = -1;
        if (APPLI_TYPE == 1)
        {
            kind = PhoneServerKind(src, servers);
            URL_PACKAGE = kind switch
            {
                0 => servers.TestServer + "/SB/game/gm" + PID + "/bin/" + name + ".jar",
                1 => servers.PhoneServer + "/SB/game/gm" + PID + "/bin/" + name + ".jar",
                _ => servers.SoftwareSite + "/appli/" + shortName + "/bin/" + name + ".jar",
            };
            src = URL_PACKAGE;
        }
        if (APPLI_TYPE == 2 || APPLI_TYPE == 3)
        {
            URL_PACKAGE = servers.PortalServer + "/Qw3vRb8n/gm" + PID + "/" + name + ".jar";
            src = URL_PACKAGE;
        }

        string dir = src[..(src.LastIndexOf('/') + 1)];
        int rootEnd = src.Length > 7 ? src.IndexOf('/', 7) : -1;
        string root = (rootEnd < 0 ? src : src[..rootEnd]) + "/";
        string scripts = APPLI_TYPE == 2 ? dir : dir + "../../cgi/";

        URL_RANKING = scripts + "ranking.php?" + common + "&pid=" + PID;
        URL_REGIST_SCORE = scripts + "regist_score.php?" + common + "&pid=" + PID;
        URL_GET_SCORE = scripts + "get_score.php?" + common + "&pid=" + PID;
        URL_DATA = dir + (kind == -1 ? "903/" : "sb/");
        URL_SITE = root + "?" + common + "&from=gm" + PID;
        URL_SP = dir + "save.php?" + common + "&pid=" + PID;
        URL_PACKAGE = src;
        URL_PHP = dir + "php/";

        if (APPLI_TYPE == 2) URL_SITE = AndroidSite(servers);
        if (APPLI_TYPE == 3)
        {
            URL_SITE = servers.PortalServer + (Language.Japanese() ? "/iphone/?pid=" : "/iphone/en/?pid=") + PID + "&from=on50";
        }
        if (APPLI_TYPE == 1) SetPhoneEditionAddresses(kind, shortName, name, servers);
    }

    public static string? GetPlatform()
    {
        platform_ ??= IApplication.GetProperty("microedition.platform");
        return platform_;
    }

    public static string ConvertExtension(string file)
    {
        return APPLI_TYPE switch
        {
            1 => file.Replace(".gif", ".png", StringComparison.Ordinal).Replace(".mld", ".spf", StringComparison.Ordinal),
            2 or 3 => file.Replace(".gif", ".png", StringComparison.Ordinal).Replace(".mld", ".ogg", StringComparison.Ordinal),
            _ => file,
        };
    }

    private static void CopySettings(Type config)
    {
        const BindingFlags gameFields = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (FieldInfo field in config.GetFields(gameFields))
        {
            if (field.Name == "APPLI_TYPE") continue;
            FieldInfo? own = typeof(Config).GetField(field.Name, BindingFlags.Static | BindingFlags.Public);
            own?.SetValue(null, field.GetValue(null));
        }
    }

    private static void ApplyEmulatedLanguage(string? emulation)
    {
        switch (emulation)
        {
            case "mu": LANGUAGE = -1; break;
            case "ja": LANGUAGE = 0; break;
            case "en": LANGUAGE = 1; break;
        }
    }

    /// <summary>0 the test laboratory, 1 the developer machines, 2 the public software site.</summary>
    private static int PhoneServerKind(string src, Settings servers)
    {
        if (src.StartsWith(servers.TestLabSourcePrefix, StringComparison.Ordinal)) return 0;
        if (src.StartsWith(servers.DeveloperSourcePrefix, StringComparison.Ordinal)) return 1;
        return 2;
    }

    private static string AndroidSite(Settings servers)
    {
        string site = servers.PortalServer + "/android/";
        if (BUILD_TYPE == 1) site += "amazon/";
        if (!Language.Japanese()) site += "en/";
        return site + "?pid=" + PID + "&from=on50";
    }

    private static void SetPhoneEditionAddresses(int kind, string shortName, string name, Settings servers)
    {
        if (kind == 2)
        {
            URL_SP = servers.SoftwareSite + "/appli/" + shortName + "/bin/SB/";
            URL_SITE = URL_VERSIONUP = servers.DownloadSite + servers.DownloadFolder + name + ".htm";
            return;
        }
        string server = kind == 0 ? servers.TestServer : servers.PhoneServer;
        URL_SP = server + "/SB/game/Xp6tLm2c/spout/gm" + PID + "/";
        URL_SITE = server + "/?uid=1&sid=PL91&from=gm" + PID;
        URL_VERSIONUP = server + "/i/f/game.php?cmd=download&" + PID_NAME + "=" + PID + "&v=1";
    }
}
