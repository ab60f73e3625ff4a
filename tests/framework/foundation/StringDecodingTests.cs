/*
 * Pins how StringUtil picks an encoding for raw bytes and how StreamUtil.ReadString and
 * Property.Load behave on such text. Well-formed UTF-8 wins, other bytes are tried as Shift_JIS,
 * and bytes that fit neither fall back to UTF-8 with U+FFFD in place of the broken part.
 */
using Xunit;
using static Tidewake.Tests.Framework.Foundation.StreamUtilTests;

namespace Tidewake.Tests.Framework.Foundation;

public class StringDecodingTests
{
    [Theory]
    [InlineData("", "")]
    [InlineData("6162", "ab")]
    [InlineData("E38182", "あ")]
    [InlineData("EFBFBD", "\uFFFD")]
    [InlineData("61EFBFBD62", "a\uFFFDb")]
    public void WellFormedUtf8IsReadAsUtf8EvenWhenItHoldsTheReplacementCharacter(string hex, string expected)
    {
        byte[] bytes = Hex(hex);
        // EFBFBD is the valid encoding of U+FFFD itself, so finding that character in decoded text
        // does not prove that the bytes were broken.
        Assert.Equal("UTF-8", StringUtil.GetCode(bytes));
        Assert.Equal(expected, StringUtil.GetString(bytes));
    }

    [Theory]
    [InlineData("82A0", "あ")]
    [InlineData("B1", "\uFF71")]
    public void TextThatIsNotUtf8IsReadAsShiftJis(string hex, string expected)
    {
        byte[] bytes = Hex(hex);
        Assert.Equal("Shift_JIS", StringUtil.GetCode(bytes));
        Assert.Equal(expected, StringUtil.GetString(bytes));
    }

    [Fact]
    public void ARecordWithAReplacementCharacterReadsBackWhole()
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteString(os, "名前\uFFFD");
        StreamUtil.WriteInt(os, 7);
        Assert.Equal(Hex("00000009 E5908D E5898D EFBFBD 00000007"), os.ToByteArray());

        var stream = new ByteArrayInputStream(os.ToByteArray());
        Assert.Equal("名前\uFFFD", StreamUtil.ReadString(stream));
        // The int sits directly behind the nine string bytes, so it reads as 7 only if the string
        // consumed its exact length.
        Assert.Equal(7, StreamUtil.ReadInt(stream));

        var node = new Property { strs = ["\uFFFD"], ints = [1] };
        var loaded = new Property();
        loaded.Load(node.ToByteArray());
        Assert.Equal(new[] { "\uFFFD" }, loaded.strs);
    }

    [Fact]
    public void ALeadByteWithoutItsTrailFallsBackToUtf8()
    {
        // 82 opens a two-byte character in Shift_JIS and cannot start one in UTF-8, so alone it
        // fits neither.
        Assert.Equal("UTF-8", StringUtil.GetCode([0x82]));
        Assert.Equal("\uFFFD", StringUtil.GetString([0x82]));
        Assert.Equal("a\uFFFD", StreamUtil.ReadString(new ByteArrayInputStream(Hex("00000002 6182"))));
    }
}
