/*
 * Holds one unchanging long, so equality and hash stay stable, with parsing and printing that
 * ignore the current culture.
 */
using System.Globalization;

namespace java.lang;

/// <summary>A boxed 64-bit integer and its parser.</summary>
public class JLong
{
    readonly long value_;

    public JLong(long value)
    {
        value_ = value;
    }

    public long LongValue() => value_;

    public static long ParseLong(string s) => long.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);

    public override bool Equals(object? obj) => obj is JLong other && other.value_ == value_;

    /// <summary>
    /// Folds 64 bits into 32, so unequal values can share a hash.
    /// </summary>
    public override int GetHashCode() => value_.GetHashCode();
}
