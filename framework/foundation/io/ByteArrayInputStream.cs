namespace java.io;

/// <summary>Reads a byte array, which it does not copy.</summary>
public class ByteArrayInputStream : InputStream
{
    public ByteArrayInputStream(byte[] data) => throw new NotImplementedException();

    public override int Available() => throw new NotImplementedException();
}
