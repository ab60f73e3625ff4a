/*
 * Tests text decoding, value formatting and the Java-style string helpers. Shift_JIS is decoded
 * from the project's own table, so the tests pin both the decoded characters and the structure of
 * that table. Malformed input is treated differently by encoding: UTF-8 marks it with U+FFFD,
 * while Shift_JIS gives a zero character or, for a cut-off pair, throws.
 */
using System.Text;
using Xunit;

namespace Tidewake.Tests.Foundation;

public class JStringTests
{
    /// <summary>
    /// A byte that can't start a character gives \0 by itself, while an accepted lead byte takes
    /// its trail along even if the pair is unmapped: 81 7F gives one \0. ED is not accepted as a
    /// lead, so ED 40 gives \0 and then @, although the table has a row covering ED40.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x82, 0xA0 }, "\u3042")]
    [InlineData(new byte[] { 0x41 }, "A")]
    [InlineData(new byte[] { 0xB1 }, "\uFF71")]
    [InlineData(new byte[] { 0x5C, 0x7E }, "\\~")]
    [InlineData(new byte[] { 0x81, 0x60 }, "\uFF5E")]
    [InlineData(new byte[] { 0x87, 0x40 }, "\u2460")]
    [InlineData(new byte[] { 0xED, 0x40 }, "\0@")]
    [InlineData(new byte[] { 0x81, 0x7F }, "\0")]
    [InlineData(new byte[] { 0x81, 0x20 }, "\0")]
    [InlineData(new byte[] { 0x80, 0xA0, 0xFD, 0xFF, 0x00 }, "\0\0\0\0\0")]
    [InlineData(new byte[] { 0x81, 0x45 }, "\u30FB")]
    [InlineData(new byte[] { }, "")]
    public void ShiftJisDecodesByTheCodePageTable(byte[] bytes, string expected)
    {
        Assert.Equal(expected, JString.New(bytes, "shift_jis"));
    }

    [Fact]
    public void TheTableHoldsTheCodePageWithoutTheUserArea()
    {
        ushort[][] table = JString.SJIS_UNICODE;
        Assert.Equal(104, table.Length);
        Assert.Equal(7914, table.Sum(row => row[1] - row[0] + 1));
        // A row holds its first code, its last code and then one character per code, hence the
        // range's width plus two.
        Assert.All(table, row => Assert.Equal(row[1] - row[0] + 3, row.Length));
        // Rows ascend with at least one unused code between them, so neighbouring ranges must be
        // merged.
        for (int i = 1; i < table.Length; i++) Assert.True(table[i][0] > table[i - 1][1] + 1);
        Assert.DoesNotContain(table, row => row[0] <= 0xF9FC && row[1] >= 0xF040);
        // The NEC-selected IBM rows, which the code page only keeps for round trips, are in.
        Assert.Contains(table, row => row[0] <= 0xED40 && row[1] >= 0xED40);
    }

    [Fact]
    public void ALeadByteWithoutItsTrailFails()
    {
        Assert.ThrowsAny<Exception>(() => JString.New([0x82], "Shift_JIS"));
    }

    [Fact]
    public void Utf8MarksMalformedBytesAndShiftJisNeverDoes()
    {
        Assert.Contains('\uFFFD', JString.New([0xFF]));
        Assert.Equal("\u3042", JString.New([0xE3, 0x81, 0x82], "UTF-8"));
        var rnd = new Random(7);
        var bytes = new byte[4000];
        rnd.NextBytes(bytes);
        // A random lead byte at the very end would throw for want of a trail; 0x41 is valid alone
        // and can also serve as the trail.
        bytes[^1] = 0x41;
        Assert.DoesNotContain('\uFFFD', JString.New(bytes, "Shift_JIS"));
    }

    [Fact]
    public void ValueOfWritesDecimalAndNull()
    {
        Assert.Equal("-42", JString.ValueOf(-42));
        Assert.Equal("9000000000", JString.ValueOf(9000000000L));
        // The cast picks the object overload, which writes null as a word.
        Assert.Equal("null", JString.ValueOf((object?)null));
        Assert.Equal("x", JString.ValueOf('x'));
    }

    [Fact]
    public void UnknownEncodingIsAnArgumentError()
    {
        Assert.ThrowsAny<ArgumentException>(() => JString.New([0x41], "no-such-set"));
        Assert.Throws<ArgumentNullException>(() => JString.New([0x41], null!));
    }

    [Fact]
    public void StringExFollowsThePhonePlatform()
    {
        // The second number is an end position, not a length: 2 to 4 gives two characters.
        Assert.Equal("cd", StringEx.SubstringJ("abcdef", 2, 4));
        Assert.Equal("", StringEx.SubstringJ("abcdef", 6));
        Assert.ThrowsAny<ArgumentException>(() => StringEx.SubstringJ("abcdef", 4, 2));
        Assert.True(StringEx.StartsWith("abc", "", 9));
        Assert.True(StringEx.StartsWith("abcdef", "cd", 2));
        Assert.False(StringEx.StartsWith("abcdef", "cd", 5));
        Assert.True(StringEx.EqualsIgnoreCase("ABC", "abc"));
        Assert.False(StringEx.EqualsIgnoreCase("ABC", "ABCD"));
        // Just the low 16 bits of the character code count, so this still finds c.
        Assert.Equal(2, StringEx.IndexOf("abc", 'c' + 0x10000));
        Assert.Equal(Encoding.UTF8.GetBytes("\u3042a"), StringEx.GetBytes("\u3042a"));
        // Counts UTF-16 units, not the five UTF-8 bytes.
        Assert.Equal(3, StringEx.Length("a\u3042b"));
    }
}
