namespace java.io;

/// <summary>Reads a byte array, which it does not copy: the caller must not change it while reading.</summary>
public class ByteArrayInputStream : InputStream
{
    public ByteArrayInputStream(byte[] data) => Wrapped = new MemoryStream(data, false);

    public override int Available() => (int)(Wrapped!.Length - Wrapped.Position);
}
