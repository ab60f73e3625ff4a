/*
 * Checks how the language settings text is parsed, how a lookup by language code falls back to
 * defaults, and how names split into a stem and a tail. Most tests parse a short text through Load
 * and compare the resulting fields. Results depend on static state such as Config.LANGUAGE, so a
 * test that relies on it first opens a LanguageState, whose disposal at the end of the test puts
 * the earlier values back.
 */
using System.Text;
using Xunit;
using Flag = orvel.lumo.util.LanguageConfig.Flag;

namespace Tidewake.Tests.Framework.Localisation;

public class LanguageConfigTests
{
    /// <summary>
    /// Sets enable_ because the defaults of a later lookup depend on it. A parse error passes
    /// through to the caller.
    /// </summary>
    static LanguageConfig Load(string text, bool archive = true)
    {
        var config = new LanguageConfig { enable_ = archive };
        config.Load(Encoding.UTF8.GetBytes(text));
        return config;
    }

    /// <summary>
    /// Starting from 99 shows that the value is overwritten in every case: blank text succeeds with
    /// -1, while unreadable text fails and leaves 0.
    /// </summary>
    [Theory]
    [InlineData("", true, -1)]
    [InlineData("   ", true, -1)]
    [InlineData(" 12 ", true, 12)]
    [InlineData("-7", true, -7)]
    [InlineData("1x", false, 0)]
    public void IntegersReadWithEmptyAsMinusOne(string value, bool read, int expected)
    {
        int v = 99;
        Assert.Equal(read, LanguageConfig.TryReadInt(value, ref v));
        Assert.Equal(expected, v);
    }

    /// <summary>
    /// Words match in any case and empty parts between bars are skipped. An unknown word fails but
    /// keeps the bits read before it, so "disable|bogus" leaves Disable. The starting Switch would
    /// show up in that result if old bits were not cleared.
    /// </summary>
    [Theory]
    [InlineData("Switch | CREATE", true, Flag.Switch | Flag.Create)]
    [InlineData("|", true, (Flag)0)]
    [InlineData("switch||create", true, Flag.Switch | Flag.Create)]
    [InlineData("disable|bogus", false, Flag.Disable)]
    [InlineData(" ", false, (Flag)0)]
    [InlineData("", true, Flag.Empty)]
    public void FlagsReadAsBits(string value, bool read, Flag expected)
    {
        Flag v = Flag.Switch;
        Assert.Equal(read, LanguageConfig.TryReadFlag(value, ref v));
        Assert.Equal(expected, v);
    }

    [Fact]
    public void SettingsAndCheckShareBits()
    {
        var settings = new LanguageConfig.Settings(" EN-us ", 3, Flag.Switch | Flag.Disable);
        // The constructor trims the code and lowers its case, which lets lookups ignore both.
        Assert.Equal("en-us", settings.code_);
        var copy = new LanguageConfig.Settings(settings);
        Assert.Equal((3, Flag.Switch | Flag.Disable), (copy.priority_, copy.flag_));
        Assert.True(copy.Check(Flag.Disable));
        Assert.False(copy.Check(Flag.Create));
    }

    [Fact]
    public void TheExampleFileReadsInAnEnglishBuild()
    {
        using var state = new LanguageState(1);
        LanguageConfig config = Load(string.Join("\r\n",
            "; language settings of the archive", "[config]", "version = 2", "[global settings]", "flag = switch",
            "[global settings.en]", "flag = switch | create", "[language settings]", "code = en-US", "priority = 3",
            "code = !ko", ""));
        Assert.Equal(2, config.version_);
        // The section for the English build decides, not the plain one before it.
        Assert.Equal(Flag.Switch | Flag.Create, config.flag_);
        Assert.Equal(["en-us", "ko"], config.settings_.Select(s => s.code_));
        // A written priority p gives 100 * p + n - i for entry i of n, here 300 + 2 - 0. Without
        // one the entry gets n - 1 - i, here 2 - 1 - 1 = 0.
        Assert.Equal([302, 0], config.settings_.Select(s => s.priority_));
        // The "!" before "ko" is dropped from the code and becomes Disable.
        Assert.Equal([Flag.Empty, Flag.Disable], config.settings_.Select(s => s.flag_));
    }

    [Fact]
    public void SectionsAreChosenByBuildSuffix()
    {
        using var state = new LanguageState(1);
        // A skipped section is not checked, however malformed its lines.
        Assert.Equal(Flag.Create, Load("[global settings.ja]\nflag = disable\nnonsense\n[global settings.en]\nflag = create\n[global settings]\nflag = switch").flag_);
        // With the section of another build skipped, the plain section applies.
        Assert.Equal(Flag.Switch, Load("[global settings.ja]\nflag = create\n[global settings]\nflag = switch").flag_);
        Assert.Equal(Flag.Disable, Load("[GLOBAL SETTINGS.EN]\nflag = disable").flag_);
        // Changing the build in mid-test is undone when state is disposed. Build -1 reads the
        // "_mu" section.
        Config.LANGUAGE = -1;
        Assert.Equal(Flag.Create, Load("[global settings_mu]\nflag = create").flag_);
        // A key before any section header is ignored rather than rejected.
        Assert.Equal(Flag.Empty, Load("xx = 1\n; only comments\n   \n").flag_);
    }

    [Fact]
    public void EntriesCombineFlagsAndBreakPriorityTiesByOrder()
    {
        using var state = new LanguageState(1);
        LanguageConfig config = Load("[language settings]\ncode = !zh-TW\nflag = switch\ncode = fr\nflag = create\nflag =\n"
            + "code = a\npriority = 1\ncode = b\ncode = c\npriority = 1");
        // The "!" and the flag line add up, so neither replaces the other.
        Assert.Equal(Flag.Disable | Flag.Switch, config.settings_[0].flag_);
        // An empty flag line after "create" resets the entry to Empty.
        Assert.Equal(Flag.Empty, config.settings_[1].flag_);
        // Earlier entries rank higher at equal priority: "a" gets 100 + 5 - 2 = 103 and "c" gets
        // 100 + 5 - 4 = 101.
        Assert.Equal([4, 3, 103, 1, 101], config.settings_.Select(s => s.priority_));
    }

    /// <summary>
    /// The number in the message does not count blank lines, so the flag line after two of them is
    /// still 2, and a tab in the quoted line appears as a space. An unknown section suffix is an
    /// error, unlike that of another known build.
    /// </summary>
    [Theory]
    [InlineData("[config]\nversion", "2:version")]
    [InlineData("[config]\nversion = two", "2:version = two")]
    [InlineData("[language settings]\ncode = en\npriority = 1x", "3:priority = 1x")]
    [InlineData("[global settings]\n\n\nflag = sw\titch", "2:flag = sw itch")]
    [InlineData("[global settings]\n[global settings.fr]", "2:[global settings.fr]")]
    public void MalformedLinesEndTheLoadWithTheirNumber(string text, string where)
    {
        using var state = new LanguageState(1);
        var config = new LanguageConfig();
        var error = Assert.ThrowsAny<Exception>(() => config.Load(Encoding.UTF8.GetBytes(text)));
        Assert.Equal("Failed to load language setting.\r\n" + where, error.Message);
    }

    /// <summary>
    /// Both keys change the entry opened by the latest code line, so without one there is nothing
    /// to change.
    /// </summary>
    [Fact]
    public void PriorityBeforeAnyCodeFails()
    {
        using var state = new LanguageState(1);
        Assert.ThrowsAny<Exception>(() => Load("[language settings]\npriority = 1"));
        Assert.ThrowsAny<Exception>(() => Load("[language settings]\nflag = switch"));
    }

    [Fact]
    public void LookupsPreferFullCodeThenLanguageThenDefaults()
    {
        using var state = new LanguageState(1);
        LanguageConfig config = Load("[language settings]\ncode = zh\ncode = zh-tw\nflag = switch\ncode = en-US\npriority = 5\ncode = en-US\npriority = 7");
        LanguageConfig.Settings hk = config.GetLanguageSettings("zh-HK");
        // "zh-HK" has no entry of its own and falls back to "zh". That entry has no flag, so the
        // defaults of an English build with an archive fill it in.
        Assert.Equal(("zh", Flag.Switch | Flag.Create), (hk.code_, hk.flag_));
        LanguageConfig.Settings en = config.GetLanguageSettings("EN-us ");
        // Of the two "en-US" entries the one with priority 7 is found: 700 + 4 - 3 = 701.
        Assert.Equal(701, en.priority_);
        // Each lookup returns a new object, so changing one result does not alter the next.
        Assert.NotSame(config.GetLanguageSettings("zh-tw"), config.GetLanguageSettings("zh-tw"));
    }

    /// <summary>
    /// With an archive, the build's own language gets 200 and, in the English build, Japanese gets
    /// 100. Without one these priorities are 0. A global flag replaces the default flag but leaves
    /// the priority alone, as the "ja-JP" rows show.
    /// </summary>
    [Theory]
    // build, archive, global flag, code, priority, flag
    [InlineData(1, true, "", "fr", 0, Flag.Switch | Flag.Create)]
    [InlineData(1, true, "", "ja-JP", 100, Flag.Disable)]
    [InlineData(1, true, "", "en-US", 200, Flag.Switch | Flag.Create)]
    [InlineData(1, true, "switch", "fr", 0, Flag.Switch)]
    [InlineData(1, true, "switch", "ja-JP", 100, Flag.Switch)]
    [InlineData(1, false, "", "en-US", 0, (Flag)0)]
    [InlineData(1, false, "", "ja-JP", 0, Flag.Disable)]
    [InlineData(0, true, "", "ja-JP", 200, (Flag)0)]
    [InlineData(0, false, "", "ja", 0, (Flag)0)]
    [InlineData(0, true, "", "en-US", 0, Flag.Disable)]
    [InlineData(2, true, "", "en-US", 0, (Flag)0)]
    public void DefaultsFollowTheBuildAndTheArchive(int build, bool archive, string flag, string code, int priority, Flag expected)
    {
        using var state = new LanguageState(build);
        LanguageConfig config = Load(flag.Length == 0 ? "" : "[global settings]\nflag = " + flag, archive);
        LanguageConfig.Settings settings = config.GetLanguageSettings(code);
        Assert.Equal((priority, expected), (settings.priority_, settings.flag_));
    }

    /// <summary>
    /// Build -1 takes its first language from Language.language_. Unlike a fixed build, it keeps
    /// priority 200 without the archive. The defaults are worked out at lookup, so switching
    /// enable_ on the same object takes effect at once.
    /// </summary>
    [Fact]
    public void AutomaticBuildRanksTheCurrentLanguageFirst()
    {
        using var state = new LanguageState(-1);
        Language.language_ = 1;
        var config = new LanguageConfig { enable_ = true };
        Assert.Equal(200, config.GetLanguageSettings("en").priority_);
        Assert.Equal(100, config.GetLanguageSettings("ja").priority_);
        Assert.Equal(Flag.Switch | Flag.Create, config.GetLanguageSettings("ja").flag_);
        config.enable_ = false;
        Assert.Equal((200, (Flag)0), (config.GetLanguageSettings("en").priority_, config.GetLanguageSettings("en").flag_));
        Assert.Equal(Flag.Disable, config.GetLanguageSettings("ja").flag_);
    }

    /// <summary>
    /// The tail is a closing run of digits or Roman numeral signs with an optional plus. A numeral
    /// followed by text stays in the stem, and so does a lone "Ⅻ", whereas "1234" alone is all
    /// tail.
    /// </summary>
    [Fact]
    public void NamesSplitIntoStemAndTail()
    {
        static (string, string) Split(string name)
        {
            var element = new Language.NameElement("1", name);
            Assert.Equal(name, element.ToString());
            return (element.Text, element.Footer);
        }
        Assert.Equal(("兵士", "12"), Split("兵士12"));
        Assert.Equal(("Ⅳ号", ""), Split("Ⅳ号"));
        Assert.Equal(("", "+3"), Split("+3"));
        Assert.Equal(("Sword", "+12"), Split("Sword+12"));
        Assert.Equal(("HP", "+10"), Split("HP+10"));
        Assert.Equal(("", "1234"), Split("1234"));
        Assert.Equal(("騎士", "Ⅱ"), Split("騎士Ⅱ"));
        Assert.Equal(("Ⅻ", ""), Split("Ⅻ"));
    }
}
