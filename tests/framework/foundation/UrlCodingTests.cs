/*
 * Pins URLEncoder and URLDecoder, which work on UTF-8 bytes written as percent escapes. Encoding
 * is stricter than usual: letters and digits are escaped too, and a space becomes a plus sign.
 */
using Xunit;

namespace Tidewake.Tests.Foundation;

public class UrlCodingTests
{
    [Theory]
    [InlineData("a b", "%61+%62")]
    [InlineData("A-Z_0.9", "%41-%5A_%30.%39")]
    [InlineData("~*", "%7E*")]
    [InlineData("\u3042", "%E3%81%82")]
    [InlineData("", "")]
    public void EncodeKeepsOnlyFiveCharacters(string text, string expected)
    {
        Assert.Equal(expected, URLEncoder.Encode(text));
    }

    [Theory]
    [InlineData("%E3%81%82", "\u3042")]
    [InlineData("a+b", "a b")]
    [InlineData("%41%62c", "Abc")]
    [InlineData("% A", "\n")]
    [InlineData("", "")]
    [InlineData("%FF", "\uFFFD")]
    public void DecodeReadsPercentBytes(string text, string expected)
    {
        // The two characters after a percent sign are parsed as a hex number that may start with a
        // space, so "% A" is byte 10, a line feed. FF is not valid UTF-8 and decodes to the
        // replacement character.
        Assert.Equal(expected, URLDecoder.Decode(text));
    }

    [Fact]
    public void DecodeRefusesBrokenEscapes()
    {
        // Too few characters after the percent sign and characters that are not hex digits fail
        // with different exceptions.
        Assert.Throws<ArgumentOutOfRangeException>(() => URLDecoder.Decode("%4"));
        Assert.Throws<ArgumentOutOfRangeException>(() => URLDecoder.Decode("ab%"));
        Assert.Throws<FormatException>(() => URLDecoder.Decode("%zz"));
    }

    [Fact]
    public void EncodedTextDecodesBack()
    {
        const string text = "name=Kai & crew *ship* 船長";
        Assert.Equal(text, URLDecoder.Decode(URLEncoder.Encode(text)));
    }

    [Fact]
    public void SurrogatesAreEncodedUnitByUnit()
    {
        // Each half of a pair is encoded alone, so each becomes the replacement character.
        Assert.Equal("%EF%BF%BD%EF%BF%BD", URLEncoder.Encode("\U0001F30A"));
        Assert.Equal("%EF%BF%BD", URLEncoder.Encode("\uD83D"));
    }
}
