namespace java.lang;

/// <summary>A boxed 32-bit float and the float parser.</summary>
public class JFloat
{
    readonly float value_;

    public JFloat(float value)
    {
        value_ = value;
    }

    public static float ParseFloat(string s) => throw new NotImplementedException();

    public override string ToString() => throw new NotImplementedException();

    public override bool Equals(object? obj) => throw new NotImplementedException();

    public override int GetHashCode() => value_.GetHashCode();
}
