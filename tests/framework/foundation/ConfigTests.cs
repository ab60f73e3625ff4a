using Xunit;

namespace Tidewake.Tests.Framework.Foundation;

[Collection(GlobalState.NAME)]
public class ConfigTests
{
    [Fact]
    public void DefaultsFollowTheFrameworksOwnDebugSwitch()
    {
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
        using var saved = new ConfigState();
        Config.Create(typeof(GameConfig));

        Assert.Equal(2, Config.APPLI_TYPE);
        Assert.Equal(100, Config.PID);
        Assert.Equal("Marlin_en", Config.APPLI_NAME);
        Assert.False(Config.PRINT);
        Assert.True(Config.SHOW_MEM);
        Assert.Equal(1, Config.LANGUAGE);
        // A name that the configuration keeps private is not copied, so the script addresses gain nothing.
        Assert.Null(typeof(Config).GetField("CGI_COMMON_QUERY", System.Reflection.BindingFlags.Static |
            System.Reflection.BindingFlags.NonPublic)!.GetValue(null));
        Config.Create(null);
        Assert.Equal(100, Config.PID);
    }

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
