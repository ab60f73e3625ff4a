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

    public static int ParseInt(string s) => throw new NotImplementedException();

    public static int ParseInt(string s, int radix) => throw new NotImplementedException();

    public static JInteger ValueOf(string s) => new(ParseInt(s));

    public static string ToHexString(int i) => throw new NotImplementedException();

    public override string ToString() => throw new NotImplementedException();

    public override bool Equals(object? obj) => throw new NotImplementedException();

    public override int GetHashCode() => value_;
}
