/*
 * Checks how SetLanguagePack changes the language: to a built-in one, to a pack from the packaged
 * archive, or to a custom pack given as bytes or read from its stored copy. The tests follow the
 * choice through the static state of Language, the preferences, the files folder and the queue of
 * page views, and check that a failed choice leaves the earlier language in place. The number
 * given to PackFixture is the language of the build, 0 for Japanese and 1 for English. The last
 * tests read only pack headers, through GetLanguagePackInfo.
 */
using System.Text;
using orvel.lumo.analytics;
using Tidewake.Engine.Storage;
using Xunit;

namespace Tidewake.Tests.Framework.Localisation;

public class PackSelectionTests
{
    /// <summary>
    /// In the fixture's templates record 1 is 剣 and record 12 is 閉じる. The default 25 matches the
    /// fixture's application number; another number makes a pack that exists but is refused.
    /// </summary>
    static byte[] Pack(string code, string translation, int appli = 25) => PackFixture.Pack(
        "\"@title\",\"Mine\"", "\"@language\",\"" + code + "\"", "\"@author\",\"Ana\"", "\"@appli\",\"" + appli + "\"",
        "#1," + translation, "#12,Fechar");

    static void PackageArchive(PackFixture fixture, params (string Name, byte[] Data)[] entries)
    {
        var archive = new ArchiveWriter();
        foreach (var (name, data) in entries) archive.Add(name, data);
        fixture.Files.Add(Language.LANGUAGE_ARCHIVE, archive.Build());
    }

    [Fact]
    public void AnEnglishBuildSwitchesToJapaneseAndBack()
    {
        using var fixture = new PackFixture(1);
        Language.SetTextTable([["剣", "Sword"]]);
        Assert.True(Language.SetLanguagePack(Language.ORVEL_JAPANESE, null, true));
        // This is an override of the build's language: 0 asks for Japanese and 1 for English,
        // while -1, as after the switch back, leaves the build's own language in force.
        Assert.Equal(0, Language.priorityLanguage_);
        Assert.True(Language.Japanese());
        Assert.Null(Language.textTable_);
        Assert.Equal(("ja-JP", "日本語", "Orvelworks", -1), (Language.langPackCode_, Language.langPackTitle_, Language.langPackAuthor_, Language.langPackScale_));
        Assert.Equal(Language.ORVEL_JAPANESE, Language.GetLanguagePackFile());
        Assert.Equal(Language.ORVEL_JAPANESE, Preferences.GetString(Language.PREF_LANG_PACK));

        // The last argument decides whether the choice is remembered. With false the language
        // changes, but the preference still names Japanese below.
        Assert.True(Language.SetLanguagePack(Language.ORVEL_ENGLISH, null, false));
        Assert.Equal(-1, Language.priorityLanguage_);
        // The table was null a moment ago, so the switch back must have loaded it again.
        Assert.Equal("Sword", Language.TranslateText("剣", true));
        Assert.Equal(Language.ORVEL_JAPANESE, Preferences.GetString(Language.PREF_LANG_PACK));
    }

    [Fact]
    public void AJapaneseBuildShowsPacksOverEnglish()
    {
        using var fixture = new PackFixture(0);
        int reloads = 0;
        // Counts the calls to the game's own table method; the switch must make exactly one.
        Language.translateTableMethod_ = () => reloads++;
        Assert.True(Language.SetLanguagePack(Language.ORVEL_ENGLISH, null, false));
        Assert.Equal((1, 1), (Language.priorityLanguage_, reloads));

        PackageArchive(fixture, ("pack.csv", Pack("pt-BR", "Espada")));
        Assert.True(Language.SetLanguagePack("pack.csv", null, false));
        // A pack shown by a Japanese build lies over English, so the override is 1, as for the
        // built-in English.
        Assert.Equal(1, Language.priorityLanguage_);
        // The header names Ana, but a packaged pack is credited to Orvelworks. A custom pack keeps
        // its own author.
        Assert.Equal(("pt-BR", "Mine", "Orvelworks"), (Language.langPackCode_, Language.langPackTitle_, Language.langPackAuthor_));
        Assert.Equal("Espada", Language.TranslateText("剣", true));

        // An empty name returns to the build's own language: the override and the records go, and
        // 剣 is no longer translated.
        Assert.True(Language.SetLanguagePack("", null, false));
        Assert.Equal(-1, Language.priorityLanguage_);
        Assert.Null(Language.langPackRecords_);
        Assert.Equal("剣", Language.TranslateText("剣", true));
    }

    [Fact]
    public void APackagedPackOfTwoFilesReadsItsCopyPartFirst()
    {
        using var fixture = new PackFixture(1);
        PackageArchive(fixture,
            ("pack_01.csv", Pack("zh-TW", "劍")),
            ("pack_01(cpy).csv", PackFixture.Pack("#1,Copy", "#5,弓")));
        // The choice lists two files separated by a comma, and their capitals still find the
        // lower-case archive entries. The copy part gives way where both have a record, so record
        // 1 is "劍" and not "Copy", while record 5 comes from the copy part alone. The preference
        // keeps the list as it was written.
        Assert.True(Language.SetLanguagePack("Pack_01.csv,Pack_01(cpy).csv", null, true));
        Assert.Equal("中文(繁體)", Language.langPackTitle_);
        Assert.Equal(["劍"], Language.langPackRecords_![1]!.To);
        Assert.Equal(["弓"], Language.langPackRecords_![5]!.To);
        Assert.Equal("Pack_01.csv,Pack_01(cpy).csv", Preferences.GetString(Language.PREF_LANG_PACK));
    }

    /// <summary>
    /// A missing file, alone or as one of two, fails without an exception in the log. The file
    /// other.csv exists but names application 26, so its load throws and is reported once.
    /// </summary>
    [Theory]
    [InlineData("missing.csv", 0)]
    [InlineData("pack.csv,missing(cpy).csv", 0)]
    [InlineData("other.csv", 1)]
    public void AFailedChoiceKeepsTheEarlierLanguage(string file, int errors)
    {
        using var fixture = new PackFixture(0);
        PackageArchive(fixture, ("pack.csv", Pack("pt-BR", "Espada")), ("other.csv", Pack("fr", "Épée", appli: 26)));
        Language.SetTextTable([["剣", "Sword"]]);
        // The choice is not stored, so the preference key can only appear if the failing call
        // writes it.
        Assert.True(Language.SetLanguagePack(Language.ORVEL_JAPANESE, null, false));
        string[][][]? texts = Language.textTable_;

        var caught = new List<Fault>();
        void Collect(Fault fault)
        {
            if (fault.Kind == FaultKind.Exception) caught.Add(fault);
        }
        // The event is static, so the handler must come off in the finally block; otherwise faults
        // of later tests would still reach this list.
        Faults.Reported += Collect;
        try
        {
            Assert.False(Language.SetLanguagePack(file, null, true));
        }
        finally
        {
            Faults.Reported -= Collect;
        }
        // The game carries on in the earlier language; a pack that fails its checks also reaches the error log, whether
        // or not the developer prints.
        Assert.Equal(errors, caught.Count);
        Assert.Equal(-1, Language.priorityLanguage_);
        Assert.True(Language.Japanese());
        Assert.Same(texts, Language.textTable_);
        Assert.Equal(("ja-JP", Language.ORVEL_JAPANESE), (Language.langPackCode_, Language.GetLanguagePackFile()));
        Assert.False(Preferences.HasKey(Language.PREF_LANG_PACK));
    }

    [Fact]
    public void ACustomPackIsStoredAndReadBackFromTheFilesFolder()
    {
        using var fixture = new PackFixture(1);
        using var app = new FilesApp();
        const string address = "https://packs.example/mine.csv";
        // No bytes are given and no copy is stored yet, so there is nothing to load.
        Assert.False(Language.SetLanguagePack(address, null, false));

        byte[] pack = Pack("pt-BR", "Espada");
        Preferences.SetString(Language.PREF_LANG_PACK_LOCATION, address);
        Assert.True(Language.SetLanguagePack(address, pack, true));
        Assert.Equal(("Mine", "Ana"), (Language.langPackTitle_, Language.langPackAuthor_));
        // The copy holds the bytes exactly as they came in, which lets a later choice read the
        // pack again.
        Assert.Equal(pack, File.ReadAllBytes(Path.Combine(app.FilesFolder, Language.CUSTOM_LANG_PACK_FILE)));
        Assert.Equal(address, Language.GetCustomLanguagePackLocation());

        Assert.True(Language.SetLanguagePack(Language.ORVEL_ENGLISH, null, false));
        // The same call failed at the start of the test. Now it finds the stored copy and needs no
        // bytes.
        Assert.True(Language.SetLanguagePack(address, null, false));
        Assert.Equal("Espada", Language.TranslateText("剣", true));
        // "pack.CSV" does not look like a packaged name, so it is a custom pack too.
        Assert.True(Language.SetLanguagePack("pack.CSV", null, false));
        Assert.Equal("pt-BR", Language.langPackCode_);
    }

    [Fact]
    public void ACustomPackWhoseCopyCannotBeStoredLeavesTheEarlierPack()
    {
        using var fixture = new PackFixture(1);
        using var app = new FilesApp();
        // An earlier pack is chosen first, so the test can tell a return to it from a fall back to
        // the built-in language.
        PackageArchive(fixture, ("fr.csv", PackFixture.Pack("\"@language\",\"fr\"", "\"@appli\",\"25\"", "#1,Épée")));
        Assert.True(Language.SetLanguagePack("fr.csv", null, false));
        string[][][]? texts = Language.textTable_;
        // A plain file where the files folder should be: the pack loads, then writing its copy fails.
        File.WriteAllText(app.FilesFolder, "");
        const string address = "https://packs.example/mine.csv";
        Preferences.SetString(Language.PREF_LANG_PACK_LOCATION, address);

        // Stays null when the call throws, so that the check below can tell a refusal from an
        // exception.
        bool? chosen = null;
        // Without a window the error dialog cannot be shown either, and its own exception leaves the call.
        Exception? error = Record.Exception(() => chosen = Language.SetLanguagePack(address, Pack("pt-BR", "Espada"), true));
        // Either outcome is accepted, but in both of them the earlier pack must already be back,
        // as the next checks show.
        Assert.True(chosen == false || error is InvalidOperationException, error?.ToString());
        Assert.Equal(("fr", "fr.csv"), (Language.langPackCode_, Language.GetLanguagePackFile()));
        Assert.Same(texts, Language.textTable_);
        Assert.Equal("Épée", Language.TranslateText("剣", true));
    }

    [Fact]
    public void SwitchingPacksLeavesNothingOfTheEarlierOne()
    {
        using var fixture = new PackFixture(1);
        // The French pack has no record 12, so a "Fechar" left over from the first pack would show
        // in 閉じる.
        PackageArchive(fixture, ("pt.csv", Pack("pt-BR", "Espada")),
            ("fr.csv", PackFixture.Pack("\"@language\",\"fr\"", "\"@appli\",\"25\"", "#1,Épée")));
        Assert.True(Language.SetLanguagePack("pt.csv", null, false));
        Assert.Equal("Fechar", Language.TranslateText("閉じる", true));
        Assert.True(Language.SetLanguagePack("fr.csv", null, false));
        Assert.Equal("Épée", Language.TranslateText("剣", true));
        Assert.Equal("Close", Language.TranslateText("閉じる", true));
        Assert.True(Language.SetLanguagePack(Language.ORVEL_ENGLISH, null, false));
        Assert.Equal(("Sword", "Close", "en-US"), (Language.TranslateText("剣", true), Language.TranslateText("閉じる", true), Language.GetLanguageCode()));
    }

    [Fact]
    public void EveryChoiceIsCountedAsAPageViewAndASharedPackNamesItsAddress()
    {
        using var fixture = new PackFixture(1);
        using var app = new FilesApp();
        Settings earlier = Settings.Current;
        // A loopback address keeps the page views on this machine.
        Settings.Current = new Settings { AnalyticsServer = "http://127.0.0.1:9", LanguagePackTrackingId = "LANG-1" };
        AnalyticsTracker.Reset();
        Preferences.SetString(AnalyticsTracker.PREFERENCE_KEY, "v");
        AnalyticsTracker.Setup();
        try
        {
            const string address = "https://packs.example/my pack.csv";
            Assert.True(Language.SetLanguagePack(Language.ORVEL_JAPANESE, null, false));
            // With this preference at 1 the page view names the author and the address of the
            // pack. At 0 the same choice sends only the language code.
            Preferences.SetInt(Language.PREF_LANG_PACK_SEND, 1);
            Assert.True(Language.SetLanguagePack(address, Pack("pt-BR", "Espada"), false));
            Preferences.SetInt(Language.PREF_LANG_PACK_SEND, 0);
            Assert.True(Language.SetLanguagePack(address, Pack("pt-BR", "Espada"), false));

            // One round of unescaping undoes the encoding of the query. The pack's address was
            // encoded once more before that, so it is compared in its encoded form below.
            string[] paths = AnalyticsTracker.Queued().Select(d => Uri.UnescapeDataString(d.Url)).ToArray();
            Assert.Equal(3, paths.Length);
            Assert.All(paths, p => Assert.Contains("tid=LANG-1", p, StringComparison.Ordinal));
            Assert.EndsWith("/*Japanese", Dp(paths[0]), StringComparison.Ordinal);
            Assert.EndsWith("/pt-BR/Ana/" + URLEncoder.Encode(address), Dp(paths[1]), StringComparison.Ordinal);
            Assert.EndsWith("/pt-BR", Dp(paths[2]), StringComparison.Ordinal);
        }
        finally
        {
            AnalyticsTracker.Reset();
            Settings.Current = earlier;
        }
    }

    /// <summary>
    /// Cuts the value between "&amp;dp=" and "&amp;z=", and the 4 is the length of the first mark.
    /// Both marks must be present: without "&amp;z=" the end is -1 and the slice throws.
    /// </summary>
    static string Dp(string url)
    {
        int at = url.IndexOf("&dp=", StringComparison.Ordinal) + 4;
        int end = url.IndexOf("&z=", at, StringComparison.Ordinal);
        return url[at..end];
    }

    [Fact]
    public void PackHeadersDescribeThePack()
    {
        // The rows mix a byte order mark, three kinds of line end, quoted and bare values, and a
        // key with a capital and spaces around it. The version loses the text after its number.
        // The code zh-TW brings its own title and author in place of "My Pack" and "Bob".
        Language.LanguagePackInfo info = Language.GetLanguagePackInfo(Encoding.UTF8.GetBytes(
            "\uFEFF\"@title\",\"My Pack\"\r\n \"@Language\" ,\"zh-TW\"\r\"@version\",\"2.08 - Do not change\"\n@author,Bob\n"
            + "@appli,25\n@scale,auto\n#1,x\n@title,Late"));
        Assert.Equal(("中文(繁體)", "zh-TW", "2.08", "Orvelworks", "25", "auto"),
            (info.Title, info.Code, info.Version, info.Author, info.Appli, info.Scale));
        // The underscore is dropped and the case of the letters stays, so no region is split off.
        Assert.Equal("ptBR", Language.GetLanguagePackInfo(Encoding.UTF8.GetBytes("@language,pt_BR")).Code);
        // The title may follow the code, and for a code without a title of its own the pack's
        // title counts.
        Assert.Equal("Mine", Language.GetLanguagePackInfo(Encoding.UTF8.GetBytes("@language,fr\n@title,Mine")).Title);
        Assert.Equal("My \"Best\" Pack",
            Language.GetLanguagePackInfo(Encoding.UTF8.GetBytes("@language,fr\n@title,\"My \"\"Best\"\" Pack\"")).Title);
        // Null data gives an empty description, while data without a language row is an error.
        Assert.Null(Language.GetLanguagePackInfo(null).Code);
        Assert.ThrowsAny<ArgumentException>(() => Language.GetLanguagePackInfo(Encoding.UTF8.GetBytes("@title,No code")));
    }

    /// <summary>
    /// A null title means that the code has none of its own, so the pack's "Own" stays. Case does
    /// not matter. English covers "en" and "en-US" but not "en-gb", and a bare "zh" counts as
    /// traditional Chinese.
    /// </summary>
    [Theory]
    [InlineData("EN-US", "English")]
    [InlineData("en", "English")]
    [InlineData("en-gb", null)]
    [InlineData("zh-SG", "中文(简体)")]
    [InlineData("zh", "中文(繁體)")]
    [InlineData("zh-HK", "中文(繁體)")]
    [InlineData("ja", "日本語")]
    [InlineData("ko-KR", "한국어")]
    [InlineData("fr", null)]
    public void WellKnownCodesHaveTitles(string code, string? title) =>
        Assert.Equal(title ?? "Own", Language.GetLanguagePackInfo(Encoding.UTF8.GetBytes("@title,Own\n@language," + code)).Title);
}
