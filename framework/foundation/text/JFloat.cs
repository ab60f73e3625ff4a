using System.Globalization;

namespace java.lang;

/// <summary>A boxed 32-bit float and the float parser.</summary>
public class JFloat
{
    readonly float value_;

    public JFloat(float value)
    {
        value_ = value;
    }

    public static float ParseFloat(string s) => float.Parse(s, NumberStyles.Float, CultureInfo.InvariantCulture);

    public override string ToString() => value_.ToString(CultureInfo.InvariantCulture);

    // Numeric equality, so NaN equals nothing.
    public override bool Equals(object? obj) => obj is JFloat other && other.value_ == value_;

    public override int GetHashCode() => value_.GetHashCode();
}
