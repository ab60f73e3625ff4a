using System.Text;

namespace java.io;

/// <summary>Collects written bytes in memory; it stays usable after <see cref="Close"/>.</summary>
public class ByteArrayOutputStream : OutputStream
{
    public ByteArrayOutputStream() => Wrapped = new MemoryStream();

    public byte[] ToByteArray() => ((MemoryStream)Wrapped!).ToArray();

    /// <summary>Does nothing: writers read the bytes after closing.</summary>
    public override void Close()
    {
    }

    public override string ToString() => Encoding.UTF8.GetString(ToByteArray());

    /// <summary>Forgets every byte written so far.</summary>
    public void Reset() => Wrapped = new MemoryStream();
}
