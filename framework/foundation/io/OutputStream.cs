namespace java.io;

/// <summary>The base of every byte writer: a framework stream over a platform stream.</summary>
public class OutputStream : IDisposable
{
    /// <summary>The platform stream that receives the data, or none.</summary>
    public Stream? Wrapped;

    public virtual void Dispose() => throw new NotImplementedException();

    public virtual void Close() => throw new NotImplementedException();

    public virtual void Flush() => throw new NotImplementedException();

    public virtual void Write(int b) => throw new NotImplementedException();

    public virtual void Write(byte[] b) => throw new NotImplementedException();

    public virtual void Write(byte[] b, int offset, int len) => throw new NotImplementedException();
}
