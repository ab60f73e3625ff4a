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

    public static long ParseLong(string s) => throw new NotImplementedException();

    public override string ToString() => throw new NotImplementedException();

    public override bool Equals(object? obj) => throw new NotImplementedException();

    public override int GetHashCode() => value_.GetHashCode();
}
