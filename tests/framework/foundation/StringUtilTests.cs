/*
 * Fixes the text helpers of StringUtil through input and output pairs: plain and placeholder
 * replacement, splitting, escapes and padding. The cases concentrate on the edges, such as empty
 * or null text, overlapping matches, unknown escapes and characters of several bytes.
 */
using Xunit;

namespace Tidewake.Tests.Foundation;

public class StringUtilTests
{
    [Theory]
    [InlineData("a,,,b", ",,", ",0,", "a,0,0,b")]
    [InlineData("x&&&&&y", "&&", "&", "x&y")]
    [InlineData("Hi <0>!", "<0>", "Kai<0>", "Hi Kai<0>!")]
    [InlineData("<0><0>", "<0>", "[<0>]", "[<0>][<0>]")]
    [InlineData("abc", "", "x", "abc")]
    [InlineData("abc", "z", "x", "abc")]
    [InlineData("aaa", "a", "", "")]
    public void ReplaceRescansYetAlwaysEnds(string value, string oldStr, string newStr, string expected)
    {
        // Text produced by a replacement can take part in the next match. "a,,,b" becomes
        // "a,0,,b", whose new comma pairs with the one behind it to give "a,0,0,b". A replacement
        // that contains the searched text, as "Kai<0>" does, is still not expanded forever, and an
        // empty search text changes nothing.
        Assert.Equal(expected, StringUtil.Replace(value, oldStr, newStr));
    }

    [Fact]
    public void PlaceholdersTakeTheTabSeparatedParts()
    {
        // Part n fills the placeholder numbered n from zero; <2> has no third part and stays as
        // written.
        Assert.Equal("Kai has 3 <2>", StringUtil.Replace("<0> has <1> <2>", "Kai\t3"));
        Assert.Equal("<0> left", StringUtil.Replace("<0> left", ""));
        Assert.Equal("<0> left", StringUtil.Replace("<0> left", null));
        // A name that holds a placeholder is inserted once and not expanded again.
        Assert.Equal("<1>: <1>", StringUtil.Replace("<0>: <1>", "<1>"));
        // A possessive is never "s's".
        Assert.Equal("Salt Dogs' King, Kai's ship", StringUtil.Replace("<0>'s King, <1>'s ship", "Salt Dogs\tKai"));
    }

    /// <summary>
    /// The columns are text, separator, trim, skip empty parts, resolve escapes, and the expected
    /// parts. Escapes shield a separator, so a\,b stays one part. Trimming also removes a tab that
    /// came from an escape, and an unknown escape such as \x loses both its characters.
    /// </summary>
    public static TheoryData<string?, string, bool, bool, bool, string[]> SplitCases => new()
    {
        { "", ",", true, false, false, [] },
        { null, ",", true, false, false, [] },
        { "abc", ",", true, false, false, ["abc"] },
        { "a,,b", ",", true, false, false, ["a", "", "b"] },
        { "a,,b", ",", true, true, false, ["a", "b"] },
        { "a, \t ,b", ",", true, false, false, ["a", "", "b"] },
        { " a ,b,", ",", false, false, false, [" a ", "b", ""] },
        { "a\\,b,c", ",", false, false, true, ["a,b", "c"] },
        { "a\\\\,b", ",", false, false, true, ["a\\", "b"] },
        { "\\ta\\t,b", ",", true, false, true, ["a", "b"] },
        { "a\\xb", ",", false, false, true, ["ab"] },
        { "ab", "", false, false, false, ["ab"] },
        { "a::b::", "::", false, true, false, ["a", "b"] },
    };

    [Theory]
    [MemberData(nameof(SplitCases))]
    public void SplitCutsTrimsSkipsAndEscapes(string? text, string sep, bool trim, bool skip, bool escape, string[] expected)
    {
        Assert.Equal(expected, StringUtil.Split(text, sep, trim, skip, escape));
    }

    [Fact]
    public void TheShortSplitsTrim()
    {
        // These overloads trim, and their third argument decides whether empty parts are skipped.
        Assert.Equal(["a", "", "b"], StringUtil.Split(" a ,, b", ","));
        Assert.Equal(["a", "b"], StringUtil.Split(" a ,, b", ",", true));
        Assert.Equal(["a", "", "b"], StringUtil.Split(" a ,, b", ",", false));
    }

    [Fact]
    public void EscapeResolvesOnlyTabLineFeedAndBackslash()
    {
        Assert.Equal("a\tb\nc\\d", StringUtil.Escape("a\\tb\\nc\\\\d"));
        Assert.Equal("ac", StringUtil.Escape("a\\qc"));
        // A lone backslash at the end has nothing to escape and is dropped.
        Assert.Equal("a", StringUtil.Escape("a\\"));
    }

    [Fact]
    public void FormatStringCountsUtf8Bytes()
    {
        Assert.Equal(" 7", StringUtil.FormatString("7", 2));
        Assert.Equal("7 ", StringUtil.FormatString("7", 2, ' ', true));
        Assert.Equal("08", StringUtil.FormatString("8", 2, '0'));
        Assert.Equal("123", StringUtil.FormatString("123", 2, '0'));
        // The character takes three bytes in UTF-8, so a width of five leaves room for two spaces.
        Assert.Equal("  \u3042", StringUtil.FormatString("\u3042", 5));
        // Padding is added until the width is reached and may pass it: one byte plus three is 4,
        // still short of 5, so a second character brings the text to 7 bytes.
        Assert.Equal("\u3042\u3042a", StringUtil.FormatString("a", 5, '\u3042'));
        Assert.Throws<ArgumentNullException>(() => StringUtil.FormatString(null!, 3));
    }

    [Fact]
    public void SplitAndReplaceRefuseAMissingSeparator()
    {
        Assert.Throws<ArgumentNullException>(() => StringUtil.Split("a", null!, false, false, false));
        Assert.Throws<ArgumentNullException>(() => StringUtil.Replace("a", null!, "b"));
    }
}
