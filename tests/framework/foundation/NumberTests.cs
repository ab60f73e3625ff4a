using Xunit;

namespace Tidewake.Tests.Foundation;

public class NumberTests
{
    [Theory]
    [InlineData(" -42 ", 10, -42)]
    [InlineData("\t+7\n", 10, 7)]
    [InlineData("ff", 16, 255)]
    [InlineData("FFFFFFFF", 16, -1)]
    [InlineData("12", 8, 12)]
    public void ParseIntReadsDecimalOrHex(string text, int radix, int expected)
    {
        Assert.Equal(expected, JInteger.ParseInt(text, radix));
    }

    [Theory]
    [InlineData("", 10)]
    [InlineData("1 2", 10)]
    [InlineData("0x1F", 16)]
    [InlineData("-1", 16)]
    [InlineData(" f", 16)]
    public void ParseIntRefusesMalformedText(string text, int radix)
    {
        Assert.Throws<FormatException>(() => JInteger.ParseInt(text, radix));
    }

    [Fact]
    public void ValuesBeyondTheWidthOverflow()
    {
        Assert.Throws<OverflowException>(() => JShort.ParseShort("32768"));
        Assert.Throws<OverflowException>(() => JInteger.ParseInt("100000000", 16));
        Assert.Throws<OverflowException>(() => JLong.ParseLong("9223372036854775808"));
        Assert.Throws<ArgumentNullException>(() => JInteger.ParseInt(null!));
        Assert.Equal(-9223372036854775808L, JLong.ParseLong("-9223372036854775808"));
    }

    [Fact]
    public void HexTextHasNoLeadingZeros()
    {
        Assert.Equal("ff", JInteger.ToHexString(255));
        Assert.Equal("0", JInteger.ToHexString(0));
        Assert.Equal("ffffffff", JInteger.ToHexString(-1));
    }

    [Fact]
    public void BoxesEqualOnlyTheirOwnKind()
    {
        Assert.Equal(new JInteger(5), new JInteger(5));
        Assert.False(new JInteger(5).Equals(new JShort(5)));
        Assert.False(new JInteger(5).Equals(5));
        Assert.Equal(new JInteger(5).GetHashCode(), new JInteger(5).GetHashCode());
        Assert.Equal(new JLong(5).GetHashCode(), new JLong(5).GetHashCode());
        Assert.False(new JFloat(float.NaN).Equals(new JFloat(float.NaN)));
        int unboxed = new JInteger(9);
        Assert.Equal(9, unboxed);
        Assert.Throws<NullReferenceException>(() => { int x = (JInteger)null!; return x; });
        Assert.Equal("-3", new JShort(-3).ToString());
        Assert.Equal(1.5e3f, JFloat.ParseFloat("1.5e3"));
    }
}
