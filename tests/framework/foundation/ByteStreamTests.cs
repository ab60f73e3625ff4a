/*
 * Exercises the Java-like byte streams on both sides: their own calls, where the end of data is
 * -1, and their use as a platform Stream. Input tests follow the read position through reads,
 * marks, skips and seeks, while output tests look at what is kept after close, reset and growth.
 * Two small subclasses at the end open up what the public calls hide: the fallback to single-byte
 * reads and the number of blocks allocated.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Foundation;

public class ByteStreamTests
{
    [Fact]
    public void ByteArrayInputStreamCountsDownAndAnswersMinusOneAtItsEnd()
    {
        var stream = new ByteArrayInputStream([1, 2, 3]);
        var buf = new byte[10];

        Assert.Equal(3, stream.Available());
        Assert.Equal(1, stream.Read());
        Assert.Equal(2, stream.Available());
        // Asking for ten bytes with two left gives a short count, not an error.
        Assert.Equal(2, stream.Read(buf, 0, 10));
        Assert.Equal(new byte[] { 2, 3 }, buf[..2]);
        Assert.Equal(-1, stream.Read(buf, 0, 10));
        Assert.Equal(-1, stream.Read());
        // A request for zero bytes gives -1 here even though one byte is still unread.
        Assert.Equal(-1, new ByteArrayInputStream([1]).Read(buf, 0, 0));
    }

    [Fact]
    public void MarkResetAndSkipMoveTheReadPosition()
    {
        var stream = new ByteArrayInputStream([1, 2, 3, 4, 5, 6, 7]);
        stream.Read();
        // The mark is at position 1. Four reads move on to 5, and Reset returns to 1, where the
        // value 2 lies.
        stream.Mark(4);
        for (int i = 0; i < 4; i++) stream.Read();
        stream.Reset();
        Assert.Equal(2, stream.Read());

        var fresh = new ByteArrayInputStream([9, 8]);
        fresh.Read();
        // With no mark set, Reset goes back to the start.
        fresh.Reset();
        Assert.Equal(9, fresh.Read());

        var skipping = new ByteArrayInputStream([1, 2, 3, 4]);
        skipping.Read();
        // A negative skip moves nothing, and a skip past the end reports only the three bytes that
        // were left.
        Assert.Equal(0, skipping.Skip(-1));
        Assert.Equal(3, skipping.Skip(5));
        Assert.Throws<IOException>(() => new InputStream().Reset());
    }

    [Fact]
    public void ByteArrayOutputStreamKeepsLowBitsSurvivesCloseAndEmptiesOnReset()
    {
        var os = new ByteArrayOutputStream();
        // Only the low eight bits are stored, so 0x1FF becomes 0xFF.
        os.Write(0x1FF);
        os.Write([0x61, 0x62], 0, 2);
        os.Close();
        Assert.Equal(new byte[] { 0xFF, 0x61, 0x62 }, os.ToByteArray());

        os.Reset();
        Assert.Empty(os.ToByteArray());
        // These three bytes are one character in UTF-8, which ToString decodes.
        os.Write([0xE3, 0x81, 0x82]);
        Assert.Equal("あ", os.ToString());
    }

    [Fact]
    public void DataInputStreamReadsSignedBytesAndBigEndianShorts()
    {
        var stream = new DataInputStream(new ByteArrayInputStream([0x01, 0xFF, 0xFF, 0xFE, 0x07]));
        Assert.Equal(1, stream.ReadByte());
        Assert.Equal(-1, stream.ReadByte());
        Assert.Equal(-2, stream.ReadShort());
        // The inherited reads share the value reader's position.
        Assert.Equal(1, stream.Available());
        Assert.Equal(7, stream.Read());
        // The value reader throws at the end, where the plain Read answers -1.
        Assert.Throws<EndOfStreamException>(() => stream.ReadByte());
    }

    [Fact]
    public void StreamsWithoutAPlatformStreamFallBackToSingleBytes()
    {
        var counting = new CountingInputStream(3);
        var buf = new byte[5];
        // Five bytes are asked for and three exist. The result is -1, yet the three bytes read
        // before the end are already in the buffer.
        Assert.Equal(-1, counting.Read(buf, 0, 5));
        Assert.Equal(new byte[] { 0, 1, 2, 0, 0 }, buf);
        Assert.Equal(0, new CountingInputStream(3).Read(buf, 0, 0));
        Assert.Equal(3, new CountingInputStream(3).Skip(10));
        Assert.Contains("does not read", Assert.Throws<NotSupportedException>(() => new InputStream().Read()).Message, StringComparison.Ordinal);
        Assert.Contains("does not write", Assert.Throws<NotSupportedException>(() => new OutputStream().Write(1)).Message, StringComparison.Ordinal);
        Assert.Throws<NotSupportedException>(() => new OutputStream().Write([1, 2], 0, 2));
        Assert.Throws<NotSupportedException>(() => new InputStream().Position);
    }

    [Fact]
    public void WrappedStreamPresentsAFrameworkStreamToPlatformReaders()
    {
        // The variable's type matters: through Stream, a block read at the end gives 0, whereas
        // the same call through ByteArrayInputStream gives -1.
        Stream wrapped = new ByteArrayInputStream([1, 2, 3]);
        var buf = new byte[4];
        Assert.Equal(3, wrapped.Read(buf, 0, 4));
        Assert.Equal(0, wrapped.Read(buf, 0, 4));
        Assert.Equal(-1, wrapped.ReadByte());
        Assert.False(wrapped.CanWrite);
        Assert.Throws<NotSupportedException>(() => wrapped.Length);
        // Seeking from the end would need a length, which the stream does not offer; seeking from
        // the beginning works.
        Assert.Throws<NotSupportedException>(() => wrapped.Seek(0, SeekOrigin.End));

        wrapped.Seek(1, SeekOrigin.Begin);
        Assert.Equal(2, wrapped.ReadByte());
    }

    [Fact]
    public void ByteListOutputStreamAddsABlockOnlyWhenTheNextByteArrives()
    {
        var os = new ProbedByteList();
        // 256 bytes fill the first block exactly, so a second one must not exist before the next
        // write.
        os.Write(Enumerable.Range(0, 256).Select(i => (byte)i).ToArray());
        Assert.Equal(256, os.Size());
        Assert.Equal(1, os.Blocks);

        os.Write(7);
        Assert.Equal(2, os.Blocks);
        // Six bytes come from the first block and the 7 from the second; the last three lie past
        // the size of 257 and read as zero.
        byte[] span = os.ToByteArray(250, 10);
        Assert.Equal(new byte[] { 250, 251, 252, 253, 254, 255, 7, 0, 0, 0 }, span);
    }

    [Fact]
    public void ByteListOutputStreamCopiesAreBoundedByItsBlocks()
    {
        var os = new ByteListOutputStream();
        byte[] data = Enumerable.Range(0, 300).Select(i => (byte)(i + 1)).ToArray();
        os.Write(data, 0, 100);
        // This write runs from 100 to 300 and so crosses the block border at 256.
        os.Write(data, 100, 200);
        os.Write(data, 0, 0);

        Assert.Equal(data.Concat(new byte[5]), os.ToByteArray(0, 305));
        // Two blocks hold 512 bytes. A request for 600 goes beyond them and is still answered,
        // with zeros after the 300 written.
        Assert.Equal(data.Concat(new byte[300]), os.ToByteArray(0, 600));

        // The nines show that the places after the last written byte are overwritten with zeros,
        // not left alone.
        var dst = new byte[4] { 9, 9, 9, 9 };
        Assert.Same(dst, os.ToByteArray(298, 4, dst));
        Assert.Equal(new byte[] { data[298], data[299], 0, 0 }, dst);

        os.Close();
        // Unlike ByteArrayOutputStream, closing drops the contents, and a later write fails.
        Assert.Equal(0, os.Size());
        Assert.Throws<NullReferenceException>(() => os.Write(1));
    }

    /// <summary>An input stream with no platform stream, giving 0, 1, 2 ... up to its length.</summary>
    private sealed class CountingInputStream(int length) : InputStream
    {
        /// <summary>
        /// Moves only when a byte is handed out, so reads after the end keep giving -1.
        /// </summary>
        private int next_;

        public override int Read() => next_ < length ? next_++ : -1;
    }

    private sealed class ProbedByteList : ByteListOutputStream
    {
        /// <summary>
        /// Counts the blocks allocated so far, which Size cannot show.
        /// </summary>
        public int Blocks => list_!.Length;
    }
}
