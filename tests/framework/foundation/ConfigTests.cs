/*
 * Tests the static configuration: its defaults, the values a game class may override, and the
 * addresses derived from them. Init reads the platform type, name, language and build when it is
 * called, so the tests set those first and look at the URL fields afterwards. Since these fields
 * are shared by the whole process, tests that change them hold a ConfigState, which restores them
 * on disposal, and the class belongs to the global state collection.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Foundation;

[Collection(GlobalState.NAME)]
public class ConfigTests
{
    [Fact]
    public void DefaultsFollowTheFrameworksOwnDebugSwitch()
    {
        // Reads the fields as they stand, so it holds only while other tests put back what they
        // change.
        Assert.Equal(2, Config.APPLI_TYPE);
        Assert.Equal(25, Config.PID);
        Assert.Equal("qv_android_ja", Config.APPLI_NAME);
        Assert.Equal("cGlk", Config.PID_NAME);
        Assert.True(Config.POST_MARK);
        Assert.Equal(-1, Config.LANGUAGE);
    }

    [Fact]
    public void CreateCopiesTheGamesPublicCounterpartsButNeverThePlatform()
    {
        // Must come before Create, because the values are captured at construction.
        using var saved = new ConfigState();
        Config.Create(typeof(GameConfig));

        // GameConfig asks for type 1, but the platform stays at 2 while its number and name are
        // taken over.
        Assert.Equal(2, Config.APPLI_TYPE);
        Assert.Equal(100, Config.PID);
        Assert.Equal("Marlin_en", Config.APPLI_NAME);
        Assert.False(Config.PRINT);
        Assert.True(Config.SHOW_MEM);
        Assert.Equal(1, Config.LANGUAGE);
        // A name that the configuration keeps private is not copied, so the script addresses gain nothing.
        Assert.Null(typeof(Config).GetField("CGI_COMMON_QUERY", System.Reflection.BindingFlags.Static |
            System.Reflection.BindingFlags.NonPublic)!.GetValue(null));
        // Without a game class nothing is copied and nothing is reset: the number stays 100 and
        // does not return to 25.
        Config.Create(null);
        Assert.Equal(100, Config.PID);
    }

    /// <summary>
    /// Types 1, 2 and 3 turn .gif or .mld into their own formats, wherever the extension occurs in
    /// the text and not just at its end. Type 0 changes nothing, and upper-case extensions are left
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(2, "a.gif", "a.png")]
    [InlineData(3, "x.mld/y.mld", "x.ogg/y.ogg")]
    [InlineData(1, "b.gif.mld", "b.png.spf")]
    [InlineData(0, "c.gif", "c.gif")]
    [InlineData(2, "GIF.GIF", "GIF.GIF")]
    public void ExtensionsFollowTheTargetPlatform(int type, string file, string expected)
    {
        using var saved = new ConfigState();
        Config.APPLI_TYPE = type;
        Assert.Equal(expected, Config.ConvertExtension(file));
    }

    [Fact]
    public void ThePhoneEditionsAddressesFollowTheSourcesServerKind()
    {
        using var saved = new ConfigState();
        Settings servers = Settings.Current;
        // Type 1 is the phone edition, whose servers depend on how the source address passed to
        // Init begins.
        Config.APPLI_TYPE = 1;

        // With no source, the addresses are built on the software site.
        Config.Init(null);
        string soft = servers.SoftwareSite + "/appli/qv/bin/";
        Assert.Equal(soft + "qv_android_ja.jar", Config.URL_PACKAGE);
        // The script paths climb out of the bin folder with "..", and the text is kept as it is,
        // not resolved.
        Assert.Equal(soft + "../../cgi/ranking.php?&pid=25", Config.URL_RANKING);
        Assert.Equal(soft + "../../cgi/regist_score.php?&pid=25", Config.URL_REGIST_SCORE);
        Assert.Equal(soft + "../../cgi/get_score.php?&pid=25", Config.URL_GET_SCORE);
        Assert.Equal(soft + "sb/", Config.URL_DATA);
        Assert.Equal(soft + "php/", Config.URL_PHP);
        Assert.Equal(soft + "SB/", Config.URL_SP);
        Assert.Equal(servers.DownloadSite + servers.DownloadFolder + "qv_android_ja.htm", Config.URL_SITE);
        Assert.Equal(Config.URL_SITE, Config.URL_VERSIONUP);

        // Only the prefix decides the server. The rest of the source is ignored: the package is
        // named after APPLI_NAME, not app.jar.
        Config.Init(servers.DeveloperSourcePrefix + "x/app.jar");
        Assert.Equal(servers.PhoneServer + "/SB/game/gm25/bin/qv_android_ja.jar", Config.URL_PACKAGE);
        Assert.Equal(servers.PhoneServer + "/SB/game/Xp6tLm2c/spout/gm25/", Config.URL_SP);
        Assert.Equal(servers.PhoneServer + "/?uid=1&sid=PL91&from=gm25", Config.URL_SITE);
        Assert.Equal(servers.PhoneServer + "/i/f/game.php?cmd=download&cGlk=25&v=1", Config.URL_VERSIONUP);

        // The test lab prefix gives the same paths on another server.
        Config.Init(servers.TestLabSourcePrefix + "app.jar");
        Assert.Equal(servers.TestServer + "/SB/game/gm25/bin/qv_android_ja.jar", Config.URL_PACKAGE);
        Assert.Equal(servers.TestServer + "/?uid=1&sid=PL91&from=gm25", Config.URL_SITE);
    }

    /// <summary>
    /// Language 1 adds "en/" to the site address, and build 1 puts its store folder in front of
    /// that. The other addresses are the same in all three rows.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "/android/?pid=25&from=on50")]
    [InlineData(1, 0, "/android/en/?pid=25&from=on50")]
    [InlineData(1, 1, "/android/amazon/en/?pid=25&from=on50")]
    public void TheAndroidAddressesLieInThePortalsGameFolder(int language, int build, string site)
    {
        using var saved = new ConfigState();
        // The language lives outside Config, so ConfigState does not cover it and it needs its own
        // guard.
        using var chosen = new ChosenLanguage(language);
        string portal = Settings.Current.PortalServer;
        Config.BUILD_TYPE = build;
        // The type is still the default 2 here, which selects the Android addresses.
        Config.Init("");

        string folder = portal + "/Qw3vRb8n/gm25/";
        Assert.Equal(folder + "qv_android_ja.jar", Config.URL_PACKAGE);
        Assert.Equal(folder + "ranking.php?&pid=25", Config.URL_RANKING);
        Assert.Equal(folder + "903/", Config.URL_DATA);
        Assert.Equal(folder + "save.php?&pid=25", Config.URL_SP);
        Assert.Equal(folder + "php/", Config.URL_PHP);
        Assert.Equal(portal + site, Config.URL_SITE);
        Assert.Null(Config.URL_VERSIONUP);

        Config.APPLI_TYPE = 3;
        Config.Init("");
        // Type 3 takes the language into account but not the build: the third row has build 1 and
        // still gets no store folder.
        Assert.Equal(portal + (language == 0 ? "/iphone/?pid=25" : "/iphone/en/?pid=25") + "&from=on50", Config.URL_SITE);
        Assert.Equal(folder + "../../cgi/ranking.php?&pid=25", Config.URL_RANKING);
    }

    [Fact]
    public void AnUnknownPlatformKeepsItsSourceAndTheSitesRoot()
    {
        using var saved = new ConfigState();
        Config.APPLI_TYPE = 0;
        // This name appears in none of the addresses below, since for type 0 the package is the
        // source itself.
        Config.APPLI_NAME = "solo";
        Config.Init("http://host.example/a/b/c.jar");
        Assert.Equal("http://host.example/a/b/c.jar", Config.URL_PACKAGE);
        // Data and save addresses replace the file name of the source, while the site address
        // keeps only its host.
        Assert.Equal("http://host.example/a/b/903/", Config.URL_DATA);
        Assert.Equal("http://host.example/?&from=gm25", Config.URL_SITE);
        Assert.Equal("http://host.example/a/b/save.php?&pid=25", Config.URL_SP);
        Assert.Null(Config.URL_VERSIONUP);

        // An absent source acts as an empty one, which leaves the site address without a host.
        Config.Init(null);
        Assert.Equal("", Config.URL_PACKAGE);
        Assert.Equal("/?&from=gm25", Config.URL_SITE);
    }

    [Fact]
    public void ThePlatformIsAskedOfTheHostOnceItAnswers()
    {
        using var saved = new ConfigState();
        // This field belongs to IApplication, so ConfigState does not restore it and the finally
        // block has to.
        string? hostPlatform = IApplication.platform_;
        try
        {
            // Clears the remembered answer, which is private, so that the next call has to ask the
            // host.
            typeof(Config).GetField("platform_", System.Reflection.BindingFlags.Static |
                System.Reflection.BindingFlags.NonPublic)!.SetValue(null, null);
            IApplication.platform_ = null;
            Assert.Null(Config.GetPlatform());
            IApplication.platform_ = "";
            // Null is not remembered, so the host is asked again. The empty text does count as an
            // answer and is kept, which is why "Model X" goes unnoticed below.
            Assert.Equal("", Config.GetPlatform());
            IApplication.platform_ = "Model X";
            Assert.Equal("", Config.GetPlatform());
        }
        finally
        {
            IApplication.platform_ = hostPlatform;
        }
    }

    /// <summary>
    /// The fields marked new hide those of Config but are separate storage, so setting them here
    /// changes nothing in Config until Create copies them.
    /// </summary>
    private sealed class GameConfig : Config
    {
        public static new int APPLI_TYPE = 1;
        public static new int PID = 100;
        public static new string APPLI_NAME = "Marlin_en";
        public static new bool PRINT = false;
        public static new bool LUMO_EDITOR = false;
        public static new int LANGUAGE = 1;
        private static new bool SHOW_MEM = true;
        private static string CGI_COMMON_QUERY = "leak=1";
        public static int PLAY_BONUS_MAX = 100;

        public static string Touch() => CGI_COMMON_QUERY + SHOW_MEM;
    }
}
