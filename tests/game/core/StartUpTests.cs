/*
 * Covers table installation, error log trimming, point scaling and score address building. The
 * table tests pack a small archive in memory, pass it to Main.InstallTables and read the result
 * from static fields of Language. Those fields and the Config addresses are shared, so a test that
 * changes them holds a LanguageState or ConfigState until it ends.
 */
using Tidewake.Tests.Foundation;
using Tidewake.Tests.Framework.Foundation;
using Tidewake.Tests.Framework.Localisation;
using Xunit;

namespace Tidewake.Tests.Game.Core;

public sealed class StartUpTests
{
    static JarInflater Archive(params (string Name, string Text)[] entries)
    {
        var builder = new ArchiveBuilder();
        foreach ((string name, string text) in entries) builder.Add(name, text);
        return new JarInflater(builder.Build());
    }

    [Fact]
    public void TheTextTablesGetRealLineBreaksAndAMissingSoftKeyTableIsLeftAlone()
    {
        // The doubled backslash puts a literal \n in the file, and the lookup below uses a real
        // line break, so keys are converted as well as translations.
        using var language = new LanguageState(1);
        string[][] labels = [["戻る", "Back"]];
        Language.SetSoftLabelTable(labels);
        Main.InstallTables(Archive(("text.txt", "船長\\nこんにちは\tCaptain\\nhello\n港\tPort\n")));

        Assert.Same(labels, Language.softlabelTable_);
        Assert.Equal("Captain\nhello", Language.TranslateText("船長\nこんにちは", false));
        Assert.Equal("Port", Language.TranslateText("港", false));
    }

    [Fact]
    public void TheSoftKeyTableIsInstalledCellsUntrimmed()
    {
        using var language = new LanguageState(1);
        Main.InstallTables(Archive(("softkey.txt", "決定\t OK \n")));
        Assert.Equal(["決定", " OK "], Language.softlabelTable_![0]);
        Assert.Null(Language.textTable_);
    }

    [Theory]
    [InlineData(1000, 100)]
    [InlineData(1020, 10)]
    [InlineData(10, 10)]
    public void TheErrorLogKeepsItsLast1024Characters(int old, int added)
    {
        // 1000 + 100 drops the 76 oldest characters; 10 + 10 stays whole.
        string log = new string('a', old) + new string('b', added);
        string kept = Main.KeepLast(log, 1024);
        Assert.Equal(Math.Min(1024, old + added), kept.Length);
        Assert.EndsWith(new string('b', added), kept, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(10, 150f, 15)]
    [InlineData(7, 100f, 7)]
    [InlineData(3, 33.3333f, 1)]
    [InlineData(-10, 150f, -14)]
    public void WebBoxPointsBecomePixelsTruncated(int points, float scale, int pixels)
    {
        // The rows fit points * scale / 100 plus a half, cut toward zero: -10 at 150 gives -14.5,
        // hence -14.
        Assert.Equal(pixels, WebBox.ToPixels(points, scale));
    }

    [Fact]
    public void AddressesBuildTheirQueryLeavingOutWhatIsNotGiven()
    {
        // The AppData below is made without running its constructor, so the address methods must
        // not need its fields. Null drops a parameter, while "0" is kept.
        using var config = new ConfigState();
        Config.URL_REGIST_SCORE = "http://s/regist_score.php?&pid=100";
        Config.URL_RANKING = "http://s/ranking.php?&pid=100";
        Config.URL_GET_SCORE = "http://s/get_score.php?&pid=100";
        var state = (AppData)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(AppData));

        Assert.Equal("http://s/regist_score.php?&pid=100&ver=208&m=1&s=12345", state.CgiRegistScoreURL("1", "12345", null!));
        Assert.Equal("http://s/ranking.php?&pid=100&ver=208", state.CgiRankingURL(null!, null!, null!));
        Assert.Equal("http://s/ranking.php?&pid=100&ver=208&m=2&r=0&p=3", state.CgiRankingURL("2", "0", "3"));
        Assert.Equal("http://s/get_score.php?&pid=100&ver=208&m=0,1", state.CgiGetScoreURL("0,1"));
        Assert.Equal("", AppData.MakeQuery("&m=", null!));
    }
}
