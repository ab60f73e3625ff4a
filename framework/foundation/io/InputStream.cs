namespace java.io;

/// <summary>The base of every byte reader: a framework stream over a platform stream.</summary>
/// <remarks><see cref="Read()"/> gives a byte as 0 to 255 and -1 at the end.</remarks>
public class InputStream : IDisposable
{
    /// <summary>The position saved by <see cref="Mark"/>.</summary>
    public long mark;

    /// <summary>The platform stream that holds the data, or none.</summary>
    public Stream? Wrapped;

    /// <summary>A second platform stream, consulted only by <see cref="Mark"/>.</summary>
    public Stream? BaseStream;

    public virtual void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
    }

    public virtual int Available() => Wrapped is WrappedSystemStream adapter ? adapter.InputStream?.Available() ?? 0 : 0;

    public virtual void Close() => Wrapped?.Close();

    public virtual void Mark(int readlimit)
    {
        if (Wrapped is WrappedSystemStream adapter)
        {
            adapter.InputStream?.Mark(readlimit);
            return;
        }
        if (BaseStream is WrappedSystemStream baseAdapter) baseAdapter.OnMark(readlimit);
        if (Wrapped != null) mark = Wrapped.Position;
    }

    public virtual int Read()
    {
        if (Wrapped == null) throw new NotSupportedException("This stream wraps no platform stream and does not read single bytes by itself.");
        return Wrapped.ReadByte();
    }

    public virtual int Read(byte[] buf) => Read(buf, 0, buf.Length);

    /// <summary>The number of bytes stored, or -1 at the end; a request for 0 bytes of a platform stream also answers -1.</summary>
    public virtual int Read(byte[] b, int off, int len)
    {
        if (Wrapped is WrappedSystemStream adapter) return adapter.InputStream!.Read(b, off, len);
        if (Wrapped != null)
        {
            int n = Wrapped.Read(b, off, len);
            return n >= 1 ? n : -1;
        }
        for (int i = 0; i < len; i++)
        {
            int c = Read();
            if (c == -1) return -1;
            b[off + i] = (byte)c;
        }
        return len < 1 ? 0 : len;
    }

    public virtual void Reset()
    {
        if (Wrapped == null) throw new IOException(null);
        if (Wrapped is WrappedSystemStream adapter)
        {
            adapter.InputStream?.Reset();
            return;
        }
        Wrapped.Position = mark;
    }

    public virtual long Skip(long n)
    {
        if (Wrapped is WrappedSystemStream adapter) return adapter.InputStream!.Skip(n);
        long skipped = 0;
        while (skipped < n && Read() != -1) skipped++;
        return skipped;
    }

    public WrappedSystemStream GetWrappedStream() => new(this);

    public bool CanSeek() => Wrapped != null && Wrapped.CanSeek;

    public long Position
    {
        get => Wrapped?.Position ?? throw new NotSupportedException();
        set
        {
            if (Wrapped == null) throw new NotSupportedException();
            Wrapped.Position = value;
        }
    }

    public static implicit operator Stream(InputStream stream) => stream.GetWrappedStream();
}
