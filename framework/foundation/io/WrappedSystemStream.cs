/*
 * Lets code that expects a platform stream read from a framework input stream. Reads go straight
 * to the source and add to a local byte count, which serves as the position when the source cannot
 * seek. To come back to a spot, a caller calls OnMark there and later assigns that same position,
 * which resets the source.
 */
namespace java.io;

/// <summary>Presents a framework input stream as a read-only platform stream.</summary>
public class WrappedSystemStream : Stream
{
    protected InputStream? ist;
    protected OutputStream? ost;
    protected int position;
    protected int markedPosition;

    public WrappedSystemStream(InputStream ist) => this.ist = ist;

    public InputStream? InputStream => ist;

    public OutputStream? OutputStream => ost;

    public override bool CanRead => ist != null;

    public override bool CanSeek => true;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => ist != null && ist.CanSeek() ? ist.Position : position;
        set
        {
            if (value == position) return;
            // Going back to the mark needs only Reset, so this test comes before the seek check
            // and is open to sources that cannot seek.
            if (value == markedPosition)
            {
                ist!.Reset();
                return;
            }
            if (ist == null || !ist.CanSeek()) throw new NotSupportedException();
            ist.Position = value;
        }
    }

    public override void Close()
    {
        ist?.Close();
        base.Close();
    }

    public override void Flush()
    {
    }

    /// <summary>The framework's end, -1, becomes the platform's end, 0.</summary>
    public override int Read(byte[] buffer, int offset, int count)
    {
        int n = ist!.Read(buffer, offset, count);
        if (n < 0) return 0;
        position += n;
        return n;
    }

    public override int ReadByte()
    {
        // Both sides mark the end with -1 here, so the value passes through unchanged and the
        // count stays put.
        int b = ist!.Read();
        if (b != -1) position++;
        return b;
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        // SeekOrigin.End falls to the last case and throws, because Length does.
        Position = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => Position + offset,
            _ => Length + offset,
        };
        return Position;
    }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override void WriteByte(byte value) => throw new NotSupportedException();

    public void OnMark(int nb)
    {
        markedPosition = position;
        ist!.Mark(nb);
    }
}
