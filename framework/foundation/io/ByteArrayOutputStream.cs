namespace java.io;

/// <summary>Collects written bytes in memory; it stays usable after <see cref="Close"/>.</summary>
public class ByteArrayOutputStream : OutputStream
{
    public ByteArrayOutputStream() => throw new NotImplementedException();

    public byte[] ToByteArray() => throw new NotImplementedException();

    public override void Close() => throw new NotImplementedException();

    public override string ToString() => throw new NotImplementedException();

    public void Reset() => throw new NotImplementedException();
}
