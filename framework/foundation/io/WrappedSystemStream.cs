namespace java.io;

/// <summary>Presents a framework input stream as a read-only platform stream.</summary>
public class WrappedSystemStream : Stream
{
    protected InputStream? ist;
    protected OutputStream? ost;
    protected int position;
    protected int markedPosition;

    public WrappedSystemStream(InputStream ist) => throw new NotImplementedException();

    public InputStream? InputStream => ist;

    public OutputStream? OutputStream => ost;

    public override bool CanRead => throw new NotImplementedException();

    public override bool CanSeek => throw new NotImplementedException();

    public override bool CanWrite => throw new NotImplementedException();

    public override long Length => throw new NotImplementedException();

    public override long Position
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public override void Close() => throw new NotImplementedException();

    public override void Flush() => throw new NotImplementedException();

    public override int Read(byte[] buffer, int offset, int count) => throw new NotImplementedException();

    public override int ReadByte() => throw new NotImplementedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotImplementedException();

    public override void SetLength(long value) => throw new NotImplementedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotImplementedException();

    public override void WriteByte(byte value) => throw new NotImplementedException();

    public void OnMark(int nb) => throw new NotImplementedException();
}
