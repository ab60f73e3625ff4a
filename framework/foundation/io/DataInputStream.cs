namespace java.io;

/// <summary>Reads signed bytes and big-endian shorts from another input stream.</summary>
public class DataInputStream : InputStream
{
    protected BinaryReader? br_;

    public DataInputStream(InputStream stream) => throw new NotImplementedException();

    public sbyte ReadByte() => throw new NotImplementedException();

    public short ReadShort() => throw new NotImplementedException();

    public override void Close() => throw new NotImplementedException();
}
