/*
 * Checks what Language.Init leaves behind: the offered and disabled pack lists, the configuration,
 * the installed pack, and the preferences for the choice, its match flag and the last locale. Each
 * test creates a PackFixture, puts or removes the language archive and the format table among its
 * files, sets the locale and any stored preferences, and only then calls Init, which works from
 * them. Results are read from static fields of Language and from Preferences, so the fixture must
 * live until the last assertion. Each test carries a Skip reason and does not run while it stands.
 */
using Tidewake.Engine.Storage;
using Xunit;

namespace Tidewake.Tests.Framework.Localisation;

public class StartupTests
{
    /// <summary>
    /// Builds one pack from four quoted header rows and a single text row. The values go between
    /// the quotes as they are, so they must contain none themselves. Calls with the same title,
    /// code and author give identical packs, which the priority test relies on.
    /// </summary>
    static byte[] Pack(string title, string code, string author = "Ana") => PackFixture.Pack(
        "\"@title\",\"" + title + "\"", "\"@language\",\"" + code + "\"", "\"@author\",\"" + author + "\"", "\"@appli\",\"25\"", "#1,x");

    /// <summary>
    /// Writes the configuration entry, then the packs in the order given, and stores the result as
    /// the fixture's language archive. Call it before Language.Init, or start-up will not see it.
    /// </summary>
    static void Archive(PackFixture fixture, string config, params (string Name, byte[] Data)[] packs)
    {
        var archive = new ArchiveWriter().Add(Language.LANGUAGE_CONFIG_FILE, config);
        foreach (var (name, data) in packs) archive.Add(name, data);
        fixture.Files.Add(Language.LANGUAGE_ARCHIVE, archive.Build());
    }

    /// <summary>
    /// Takes the second cell of each offered row, as in "fr.csv" from ["French", "fr.csv", "fr"].
    /// Built-in languages have a name with a star there instead of a file. The list is
    /// null-forgiven, so Init must have filled it first.
    /// </summary>
    static string[] Offered() => Language.systemLangPackFiles_!.Select(t => t[1]).ToArray();

    [Fact(Skip = Waiting.Foundation)]
    public void WithoutAnArchiveAnEnglishBuildOffersEnglishOnly()
    {
        using var fixture = new PackFixture(1);
        fixture.Files.Remove(Language.LANGUAGE_ARCHIVE);
        fixture.Files.Remove(Language.LANG_PACK_FORMAT_FILE);
        PackagedFiles.SetLocale("ja", "JP");
        // This stored choice names a pack that is not offered, so Init has to replace it with
        // English rather than keep it.
        Preferences.SetString(Language.PREF_LANG_PACK, "pack.csv");
        Language.Init();

        Assert.Equal([["English", "*English", "en-US"]], Language.systemLangPackFiles_!);
        // Japanese moves to the disabled list, so the ja-JP device finds no match: English is
        // stored with match 0, while the device's locale is still recorded as ja-JP.
        Assert.Equal([["日本語", "*Japanese", "ja-JP"]], Language.disableLangPackFiles_!);
        Assert.False(Language.langConfig_!.switchable_);
        Assert.False(Language.IsLanguageSwitch());
        Assert.Equal(Language.ORVEL_ENGLISH, Preferences.GetString(Language.PREF_LANG_PACK));
        // The default of -1 keeps a missing key from passing as a stored 0.
        Assert.Equal(0, Preferences.GetInt(Language.PREF_LANG_PACK_MATCH, -1));
        Assert.Equal("ja-JP", Preferences.GetString(Language.PREF_LANG_PACK_LOCALE));
    }

    [Fact(Skip = Waiting.Foundation)]
    public void PacksOfTheArchiveAreListedByPriority()
    {
        using var fixture = new PackFixture(1);
        // The flag and priority lines belong to the code line above them: ko is disabled, fr gets
        // priority 5 and zh-TW has neither.
        Archive(fixture, "[language settings]\ncode = zh-TW\ncode = ko\nflag = disable\ncode = fr\npriority = 5",
            ("zh.csv", Pack("Chinese", "zh-TW")),
            ("ko.csv", Pack("Korean", "ko")),
            ("pack(cpy).csv", Pack("Mine", "pt-BR")),
            ("pack.csv", Pack("Mine", "pt-BR")),
            ("fr.csv", Pack("French", "fr")),
            ("extra/fr2.csv", Pack("French 2", "fr")),
            ("notes.txt", Pack("Notes", "de")));
        fixture.Files.Remove(Language.LANG_PACK_FORMAT_FILE);
        PackagedFiles.SetLocale("en", "US");
        Language.Init();

        // French leads through its priority of 5. The two identical pt-BR packs share one row,
        // with their file names joined by a comma. Neither extra/fr2.csv, a second French pack in
        // a folder, nor notes.txt reaches a list.
        Assert.Equal(["fr.csv", "*English", "zh.csv", "pack.csv,pack(cpy).csv"], Offered());
        Assert.Equal(["ko.csv", "*Japanese"], Language.disableLangPackFiles_!.Select(t => t[1]));
        Assert.Equal(["French", "fr.csv", "fr"], Language.systemLangPackFiles_![0]);
        // The zh-TW pack calls itself "Chinese" but is shown under its native name, while the
        // pt-BR pack keeps the title from its own header.
        Assert.Equal(["中文(繁體)", "Mine"], Language.systemLangPackFiles_![2..].Select(t => t[0]));
        Assert.True(Language.langConfig_!.switchable_ && Language.langConfig_.creatable_ && Language.langConfig_.enable_);
        Assert.Equal(Language.systemLangPackFiles_!.Length, Language.systemLangPackSettings_!.Length);
        Assert.Equal(Language.ORVEL_ENGLISH, Preferences.GetString(Language.PREF_LANG_PACK));
        Assert.Equal(1, Preferences.GetInt(Language.PREF_LANG_PACK_MATCH, -1));
    }

    /// <summary>
    /// Hong Kong and Chinese without a country lead to the zh-TW pack, Singapore to zh-CN.
    /// Brazilian Portuguese has no pack here, so English is stored with match 0.
    /// </summary>
    [Theory(Skip = Waiting.Foundation)]
    [InlineData("zh", "HK", "tw.csv", 1)]
    [InlineData("zh", "SG", "cn.csv", 1)]
    [InlineData("zh", "", "tw.csv", 1)]
    [InlineData("pt", "BR", "*English", 0)]
    public void TheFirstStartChoosesByLocale(string language, string country, string chosen, int match)
    {
        using var fixture = new PackFixture(1);
        Archive(fixture, "", ("cn.csv", Pack("Simplified", "zh-CN")), ("tw.csv", Pack("Traditional", "zh-TW")));
        fixture.Files.Remove(Language.LANG_PACK_FORMAT_FILE);
        PackagedFiles.SetLocale(language, country);
        Language.Init();
        Assert.Equal(chosen, Preferences.GetString(Language.PREF_LANG_PACK));
        Assert.Equal(match, Preferences.GetInt(Language.PREF_LANG_PACK_MATCH, -1));
    }

    /// <summary>
    /// With an unchanged locale tw.csv is kept, but a change from fr-FR makes start-up choose
    /// again, giving English. Japanese, flagged "switch", is kept with match 1 and dropped with
    /// match 0. An empty choice and the disabled ko.csv fall back to English, the latter despite
    /// its match of 1.
    /// </summary>
    [Theory(Skip = Waiting.Foundation)]
    [InlineData("tw.csv", 0, "en-US", "tw.csv")]
    [InlineData("tw.csv", 0, "fr-FR", "*English")]
    [InlineData("*Japanese", 1, "en-US", "*Japanese")]
    [InlineData("*Japanese", 0, "en-US", "*English")]
    [InlineData("", 0, "en-US", "*English")]
    [InlineData("ko.csv", 1, "en-US", "*English")]
    public void AStoredChoiceSurvivesWhileItStillHolds(string stored, int match, string lastLocale, string after)
    {
        using var fixture = new PackFixture(1);
        Archive(fixture, "[language settings]\ncode = ko\nflag = disable\ncode = ja\nflag = switch", ("tw.csv", Pack("Traditional", "zh-TW")), ("ko.csv", Pack("Korean", "ko")));
        fixture.Files.Remove(Language.LANG_PACK_FORMAT_FILE);
        PackagedFiles.SetLocale("en", "US");
        // The three preferences must be in place before Init, which reads them and then overwrites
        // the locale with the device's, as the last assertion shows.
        Preferences.SetString(Language.PREF_LANG_PACK, stored);
        Preferences.SetInt(Language.PREF_LANG_PACK_MATCH, match);
        Preferences.SetString(Language.PREF_LANG_PACK_LOCALE, lastLocale);
        Language.Init();
        Assert.Equal(after, Preferences.GetString(Language.PREF_LANG_PACK));
        Assert.Equal("en-US", Preferences.GetString(Language.PREF_LANG_PACK_LOCALE));
    }

    [Fact(Skip = Waiting.Foundation)]
    public void ABrokenConfigurationLeavesTheListEmptyButTheQueriesWorking()
    {
        using var fixture = new PackFixture(1);
        // Neither the section name nor the line without an equals sign is usable. Init must still
        // return, leaving an empty list rather than null and storing no choice.
        Archive(fixture, "[config]\nbroken line");
        fixture.Files.Remove(Language.LANG_PACK_FORMAT_FILE);
        PackagedFiles.SetLocale("en", "US");
        Language.Init();
        Assert.Empty(Language.systemLangPackFiles_!);
        Assert.False(Preferences.HasKey(Language.PREF_LANG_PACK));
        Assert.False(Language.IsLanguageSwitch());
        Assert.False(Language.IsLanguageCreate());
    }

    [Fact(Skip = Waiting.Foundation)]
    public void ADamagedArchiveStillLeavesAConfigurationToAsk()
    {
        using var fixture = new PackFixture(1);
        fixture.Files.Add(Language.LANGUAGE_ARCHIVE, [0, 0, 0, 0, 0x7f, 0, 0, 0, 0, 0, 0, 9]);
        fixture.Files.Remove(Language.LANG_PACK_FORMAT_FILE);
        PackagedFiles.SetLocale("en", "US");
        Preferences.SetString(Language.PREF_LANG_PACK, "pack.csv");
        Language.Init();
        Assert.NotNull(Language.langConfig_);
        Assert.False(Language.langConfig_!.enable_);
        Assert.False(Language.IsLanguageSwitch());
        // The stored choice is removed here, whereas a start with no archive at all replaces it
        // with English.
        Assert.False(Preferences.HasKey(Language.PREF_LANG_PACK));
    }

    [Fact(Skip = Waiting.Foundation)]
    public void TheFormatTableIsReadAndTheChoiceInstalled()
    {
        using var fixture = new PackFixture(1);
        Archive(fixture, "", ("tw.csv", PackFixture.Pack("\"@language\",\"zh-TW\"", "\"@appli\",\"25\"", "#1,劍")));
        // Each row gives a file name, the line code and the segment code as decimal character
        // codes: 10 is the line feed and 9 the tab. The blank line is skipped, both kinds of line
        // ending are accepted, and SoftKey.txt is stored under its lower-case name.
        fixture.Files.Add(Language.LANG_PACK_FORMAT_FILE, "text.txt,10,9\r\n\r\nSoftKey.txt,10,9\n");
        PackagedFiles.SetLocale("zh", "TW");
        Language.Init();
        Assert.Equal(["softkey.txt", "text.txt"], Language.langPackFormats_!.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(('\n', '\t'), (Language.langPackFormats_!["text.txt"].LineCode, Language.langPackFormats_["text.txt"].SegCode));
        Assert.Equal("tw.csv", Language.GetLanguagePackFile());
        Assert.Equal("zh-TW", Language.GetLanguageCode());
        Assert.True(Language.IsJapaneseStyleTextLayout());
    }

    [Fact(Skip = Waiting.Foundation)]
    public void AMalformedFormatTableEndsStartUp()
    {
        using var fixture = new PackFixture(1);
        fixture.Files.Remove(Language.LANGUAGE_ARCHIVE);
        // The row lacks its third field. Unlike a broken configuration or a damaged archive, this
        // error must leave Init; the kind of exception is left open.
        fixture.Files.Add(Language.LANG_PACK_FORMAT_FILE, "text.txt,10");
        PackagedFiles.SetLocale("en", "US");
        Assert.ThrowsAny<Exception>(Language.Init);
    }
}
