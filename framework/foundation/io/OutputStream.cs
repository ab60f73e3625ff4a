namespace java.io;

/// <summary>The base of every byte writer: a framework stream over a platform stream.</summary>
public class OutputStream : IDisposable
{
    /// <summary>The platform stream that receives the data, or none.</summary>
    public Stream? Wrapped;

    public virtual void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
    }

    public virtual void Close() => Wrapped?.Close();

    public virtual void Flush() => Wrapped?.Flush();

    /// <summary>Writes the low 8 bits of <paramref name="b"/>.</summary>
    public virtual void Write(int b)
    {
        if (Wrapped == null) throw new NotSupportedException("This stream wraps no platform stream and does not write single bytes by itself.");
        Wrapped.WriteByte(unchecked((byte)b));
    }

    public virtual void Write(byte[] b) => Write(b, 0, b.Length);

    public virtual void Write(byte[] b, int offset, int len)
    {
        if (Wrapped != null)
        {
            Wrapped.Write(b, offset, len);
            return;
        }
        for (int i = 0; i < len; i++) Write(b[offset + i]);
    }
}
