using System.Globalization;

namespace java.lang;

/// <summary>A boxed 32-bit integer and the integer parsers.</summary>
public class JInteger
{
    readonly int value_;

    public JInteger(int value)
    {
        value_ = value;
    }

    public int IntValue() => value_;

    public static implicit operator int(JInteger value) => value.value_;

    /// <summary>A decimal integer: white space around it, one optional sign, then digits.</summary>
    public static int ParseInt(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>With radix 16 hexadecimal digits alone, read as an unsigned 32-bit number and taken as two's complement;
    /// every other radix is read as decimal.</summary>
    public static int ParseInt(string s, int radix)
    {
        if (radix != 16) return ParseInt(s);
        ArgumentNullException.ThrowIfNull(s);
        return unchecked((int)uint.Parse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture));
    }

    public static JInteger ValueOf(string s) => new(ParseInt(s));

    public static string ToHexString(int i) => unchecked((uint)i).ToString("x", CultureInfo.InvariantCulture);

    public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);

    public override bool Equals(object? obj) => obj is JInteger other && other.value_ == value_;

    public override int GetHashCode() => value_;
}
