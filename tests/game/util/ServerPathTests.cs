using Tidewake.Tests.Framework.Localisation;
using Xunit;

namespace Tidewake.Tests.Game.Util;

public class ServerPathTests
{
    [Fact]
    public void TheHostEndsInOneSlash()
    {
        string saved = Lib.host_;
        try
        {
            Lib.SetHost("game.example");
            Assert.Equal("http://game.example/", Lib.host_);
            Lib.SetHost("game.example/");
            Assert.Equal("http://game.example/", Lib.host_);
            // A whole address, as the settings and the desktop's in-process server give it, keeps its scheme.
            Lib.SetHost("http://game.example/");
            Assert.Equal("http://game.example/", Lib.host_);
            Lib.SetHost("https://game.example:8443");
            Assert.Equal("https://game.example:8443/", Lib.host_);
        }
        finally
        {
            Lib.host_ = saved;
        }
    }

    [Theory]
    [InlineData(2, "http://h/android/gm100/cgi/get_time.php")]
    [InlineData(3, "http://h/android/gm100/cgi/get_time.php")]
    [InlineData(0, "http://h/docomo/gm100/cgi/get_time.php")]
    [InlineData(1, "http://h/softbank/gm100/cgi/get_time.php")]
    [InlineData(5, "http://h//gm100/cgi/get_time.php")]
    public void ScriptsLieUnderThePlatformFolder(int appliType, string expected)
    {
        using var state = new LanguageState();
        string saved = Lib.host_;
        try
        {
            Config.APPLI_TYPE = appliType;
            Config.PID = 100;
            Lib.SetHost("h");
            Assert.Equal(expected, Lib.GetScriptUrl("get_time.php"));
        }
        finally
        {
            Lib.host_ = saved;
        }
    }

    [Fact]
    public void PageViewPathsNameLanguageDirectoryAndTitle()
    {
        using (new LanguageState(0))
        {
            Config.DEBUG = true;
            Assert.Equal("debug/ja/count/boot", Lib.GetAccessPath("count", "boot"));
            Config.DEBUG = false;
            Assert.Equal("ja/shop/open", Lib.GetAccessPath("shop", "open"));
        }
        using (new LanguageState(1))
        {
            Config.DEBUG = false;
            Assert.Equal("en/count/boot", Lib.GetAccessPath("count", "boot"));
        }
    }

    [Fact]
    public void TheTermsPageFollowsTheLanguage()
    {
        using (new LanguageState(0))
        {
            Config.PID = 100;
            Assert.EndsWith("/android/policy/app_gm100_kiyaku.html", Lib.GetNotesUrl());
        }
        using (new LanguageState(1))
        {
            Config.PID = 100;
            string url = Lib.GetNotesUrl();
            Assert.StartsWith(Settings.Current.PortalServer.TrimEnd('/') + "/android/", url);
            Assert.EndsWith("/android/en/policy/app_gm100_kiyaku.html", url);
        }
    }

    [Fact]
    public void TheDebugLogWritesOnlyInDebugBuilds()
    {
        using var state = new LanguageState();
        TextWriter saved = Console.Error;
        var log = new StringWriter();
        try
        {
            Console.SetError(log);
            Config.DEBUG = false;
            Lib.Log("hidden");
            Config.DEBUG = true;
            Lib.Log("shown");
            Lib.Log(42L);
            Lib.Log();
        }
        finally
        {
            Console.SetError(saved);
        }
        Assert.Equal("shown\n42\n\n", log.ToString().Replace("\r\n", "\n"));
    }

    [Fact]
    public void TheCleanUpPausesAboutATenthOfASecond()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        Lib.Gc();
        Assert.InRange(watch.ElapsedMilliseconds, 90, 2000);
    }
}
