namespace java.io;

/// <summary>The base of every byte reader: a framework stream over a platform stream.</summary>
public class InputStream : IDisposable
{
    /// <summary>The position saved by <see cref="Mark"/>.</summary>
    public long mark;

    /// <summary>The platform stream that holds the data, or none.</summary>
    public Stream? Wrapped;

    /// <summary>A second platform stream, consulted only by <see cref="Mark"/>.</summary>
    public Stream? BaseStream;

    public virtual void Dispose() => throw new NotImplementedException();

    public virtual int Available() => throw new NotImplementedException();

    public virtual void Close() => throw new NotImplementedException();

    public virtual void Mark(int readlimit) => throw new NotImplementedException();

    public virtual int Read() => throw new NotImplementedException();

    public virtual int Read(byte[] buf) => throw new NotImplementedException();

    public virtual int Read(byte[] b, int off, int len) => throw new NotImplementedException();

    public virtual void Reset() => throw new NotImplementedException();

    public virtual long Skip(long n) => throw new NotImplementedException();

    public WrappedSystemStream GetWrappedStream() => throw new NotImplementedException();

    public bool CanSeek() => throw new NotImplementedException();

    public long Position
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public static implicit operator Stream(InputStream stream) => throw new NotImplementedException();
}
