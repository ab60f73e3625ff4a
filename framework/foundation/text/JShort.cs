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

    public static short ParseShort(string s) => throw new NotImplementedException();

    public override string ToString() => throw new NotImplementedException();

    public override bool Equals(object? obj) => throw new NotImplementedException();

    public override int GetHashCode() => value_;
}
