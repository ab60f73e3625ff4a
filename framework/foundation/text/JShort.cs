/*
 * Wraps a fixed short compared by value, with parsing and printing that ignore the current
 * culture.
 */
using System.Globalization;

namespace java.lang;

/// <summary>A boxed 16-bit integer and its parser.</summary>
public class JShort
{
    readonly short value_;

    public JShort(short value)
    {
        value_ = value;
    }

    public short ShortValue() => value_;

    /// <summary>
    /// Text out of range throws instead of wrapping: "32768" raises OverflowException and does not
    /// become -32768.
    /// </summary>
    public static short ParseShort(string s) => short.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);

    public override bool Equals(object? obj) => obj is JShort other && other.value_ == value_;

    public override int GetHashCode() => value_;
}
