/*
 * Pins the bridge's fixed answers for a run without platform classes, and the value types around
 * it. Time zone offsets come from a built-in table in milliseconds, checked by sample zones and
 * then by the number of names at each offset. The remaining tests cover the fixed Japanese locale
 * and time zone, locale equality, and the parsing of locale names as the environment writes them.
 * They only read shared state, so the class needs no collection of its own.
 */
using Xunit;

namespace Tidewake.Tests.Foundation;

/// <summary>The bridge as it answers where the device's platform classes are not there (the configuration's defaults).</summary>
public class DeviceBridgeTests
{
    /// <summary>
    /// Offsets are hours times 3,600,000 without daylight saving, so New York is -5 h = -18000000.
    /// Etc names carry the opposite sign: Etc/GMT+12 is -12 h. Short names have one fixed meaning,
    /// such as BST at +6 h. Look-up is case-sensitive, and an unknown name gives 0, the same answer
    /// as UTC, so a caller can't tell the two apart.
    /// </summary>
    [Theory]
    [InlineData("Asia/Tokyo", 32400000)]
    [InlineData("JST", 32400000)]
    [InlineData("Japan", 32400000)]
    [InlineData("America/New_York", -18000000)]
    [InlineData("Etc/GMT+12", -43200000)]
    [InlineData("Etc/GMT-14", 50400000)]
    [InlineData("Pacific/Kiritimati", 50400000)]
    [InlineData("America/Los_Angeles", -28800000)]
    [InlineData("PST", -28800000)]
    [InlineData("America/Caracas", -16200000)]
    [InlineData("America/Santiago", -10800000)]
    [InlineData("Europe/London", 0)]
    [InlineData("Europe/Dublin", 0)]
    [InlineData("UTC", 0)]
    [InlineData("Africa/Windhoek", 3600000)]
    [InlineData("Europe/Moscow", 10800000)]
    [InlineData("Asia/Riyadh87", 11220000)]
    [InlineData("Asia/Kathmandu", 20700000)]
    [InlineData("IST", 19800000)]
    [InlineData("BST", 21600000)]
    [InlineData("Asia/Chita", 28800000)]
    [InlineData("CTT", 28800000)]
    [InlineData("Asia/Pyongyang", 32400000)]
    [InlineData("Australia/Eucla", 31500000)]
    [InlineData("Antarctica/Macquarie", 39600000)]
    [InlineData("Pacific/Norfolk", 41400000)]
    [InlineData("Pacific/Chatham", 45900000)]
    [InlineData("AST", -32400000)]
    [InlineData("asia/tokyo", 0)]
    [InlineData("Nowhere/Special", 0)]
    public void TheBuiltInTableGivesStandardOffsets(string zone, int expected)
    {
        Assert.Equal(expected, JavaPlugin.GetUtcOffset(zone));
    }

    [Fact]
    public void TheTableHasItsCountsPerOffset()
    {
        // The private field is read by its name, so renaming it breaks this test at run time and
        // not at compile time.
        var table = (Dictionary<string, int>)typeof(JavaPlugin)
            .GetField("utcOffsetTable_", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .GetValue(null)!;
        // The reference is taken before this call, so the names must end up in that same
        // dictionary and not in a replacement.
        JavaPlugin.GetUtcOffset("UTC");
        Assert.Equal(623, table.Count);
        (double Hours, int Count)[] expected =
        [
            (-12, 1), (-11, 6), (-10, 11), (-9.5, 1), (-9, 11), (-8, 19), (-7, 25), (-6, 37), (-5, 49), (-4.5, 1), (-4, 45),
            (-3.5, 3), (-3, 41), (-2, 4), (-1, 4), (0, 53), (1, 53), (2, 46), (3, 27), (3 + 7 / 60.0, 6), (3.5, 2), (4, 11),
            (4.5, 1), (5, 15), (5.5, 4), (5.75, 2), (6, 15), (6.5, 2), (7, 14), (8, 28), (8.75, 1), (9, 12), (9.5, 7),
            (10, 25), (10.5, 2), (11, 11), (11.5, 1), (12, 17), (12.75, 2), (13, 6), (14, 2),
        ];
        var counts = table.Values.GroupBy(v => v).ToDictionary(g => g.Key, g => g.Count());
        // Rounding matters for fractions such as 3 + 7/60 h, which must become exactly 11220000.
        // An offset that is missing from the table counts as 0 and fails the comparison.
        foreach ((double hours, int count) in expected) Assert.Equal(count, counts.GetValueOrDefault((int)Math.Round(hours * 3600000)));
        // The loop can't notice an offset that is not listed, so the number of distinct offsets is
        // compared too.
        Assert.Equal(expected.Length, counts.Count);
    }

    [Fact]
    public void FixedAnswersOffTheDevice()
    {
        Assert.Equal(new[] { "ja", "JP" }, JavaPlugin.GetDefaultLocale());
        Assert.Equal("Asia/Tokyo", JavaPlugin.GetDefaultTimeZone());
        Assert.Equal("Asia/Tokyo", JTimeZone.GetDefault().GetID());
        Assert.Throws<ArgumentNullException>(() => JavaPlugin.GetUtcOffset(null!));
        Assert.True(JavaPlugin.FreeMemory() >= 0);
        Assert.Same(JRuntime.GetRuntime(), JRuntime.GetRuntime());
        Assert.True(JRuntime.GetRuntime().FreeMemory() >= 0);
    }

    [Fact]
    public void LocalesCompareByValue()
    {
        Assert.Equal("ja-JP", JLocale.JAPAN.ToString());
        Assert.Equal("ja", JLocale.JAPANESE.ToString());
        Assert.Equal("", JLocale.ROOT.ToString());
        // Two separate objects with equal content, which shows that == and Equals look at the
        // values.
        Assert.NotSame(JLocale.PRC, JLocale.SIMPLIFIED_CHINESE);
        Assert.True(JLocale.PRC == JLocale.CHINA);
        Assert.Equal(JLocale.SIMPLIFIED_CHINESE, JLocale.PRC);
        // Case counts: "jp" is not "JP", and the constructor does not correct it.
        Assert.False(new JLocale("ja", "jp") == JLocale.JAPAN);
        Assert.True(new JLocale(null, null) == new JLocale(null, null));
        Assert.True((JLocale?)null == null);
        Assert.False(JLocale.JAPAN == null);
        Assert.False(JLocale.JAPAN.Equals("ja-JP"));
        Assert.Equal("en", new JLocale("en", null).ToString());
    }

    /// <summary>
    /// An encoding after the dot or a modifier after the @ is dropped, underscore and hyphen both
    /// separate, and the country is raised to upper case: pt-br gives pt and BR.
    /// </summary>
    [Theory]
    [InlineData("en_US.UTF-8", "en", "US")]
    [InlineData("de_DE@euro", "de", "DE")]
    [InlineData("ja", "ja", "")]
    [InlineData("pt-br", "pt", "BR")]
    public void TheEnvironmentNamesTheSystemLocale(string value, string language, string country)
    {
        Assert.Equal((language, country), StandardPlatformClasses.ParseLocale(value));
    }

    /// <summary>
    /// C and POSIX name no language, with or without an encoding, so the result is null, as it is
    /// for missing text.
    /// </summary>
    [Theory]
    [InlineData("C")]
    [InlineData("POSIX")]
    [InlineData("C.UTF-8")]
    [InlineData("")]
    [InlineData(null)]
    public void AnEnvironmentWithoutALanguageNamesNone(string? value)
    {
        Assert.Null(StandardPlatformClasses.ParseLocale(value));
    }
}
