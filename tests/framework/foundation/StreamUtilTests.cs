/*
 * Checks the binary format of StreamUtil by writing values to a ByteArrayOutputStream, comparing
 * the raw bytes with hex text, and reading them back through a ByteArrayInputStream. Numbers go
 * out high byte first, while strings and flagged blocks carry a four-byte length in which -1
 * stands for null. Further tests feed truncated input, impossible lengths and a TricklingStream,
 * which hands over a few bytes per call, to pin how reads fail or collect. Hex builds the byte
 * arrays and is also used by StringDecodingTests.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Foundation;

public class StreamUtilTests
{
    [Fact]
    public void NumbersAreBigEndianAndReadBack()
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, -2);
        StreamUtil.WriteShort(os, (short)0x1234);
        StreamUtil.WriteFloat(os, 1.0f);
        StreamUtil.WriteDouble(os, 1.0);
        StreamUtil.WriteLong(os, 1L);
        StreamUtil.WriteByte(os, (sbyte)-1);
        StreamUtil.WriteInt(os, uint.MaxValue);
        StreamUtil.WriteShort(os, (ushort)65534);
        StreamUtil.WriteLong(os, ulong.MaxValue);
        StreamUtil.WriteDouble(os, Math.PI);

        byte[] bytes = os.ToByteArray();
        // The ten writes give 49 bytes. The slice keeps the first 41 (4+2+4+8+8+1+4+2+8) and
        // leaves out the eight of Math.PI, which is checked only by reading it back.
        Assert.Equal(Hex("FFFFFFFE 1234 3F800000 3FF0000000000000 0000000000000001 FF FFFFFFFF FFFE FFFFFFFFFFFFFFFF"),
            bytes[..41]);

        var stream = new ByteArrayInputStream(bytes);
        // Reads must follow the order and widths of the writes, because the bytes carry no type
        // marks. The reading method decides the sign: the byte FF, written as -1, comes back as
        // 255.
        Assert.Equal(-2, StreamUtil.ReadInt(stream));
        Assert.Equal(0x1234, StreamUtil.ReadShort(stream));
        Assert.Equal(1.0f, StreamUtil.ReadFloat(stream));
        Assert.Equal(1.0, StreamUtil.ReadDouble(stream));
        Assert.Equal(1L, StreamUtil.ReadLong(stream));
        Assert.Equal(255, StreamUtil.ReadUnsignedByte(stream));
        Assert.Equal(4294967295u, StreamUtil.ReadUnsignedInt(stream));
        Assert.Equal(65534, StreamUtil.ReadUnsignedShort(stream));
        Assert.Equal(ulong.MaxValue, StreamUtil.ReadUnsignedLong(stream));
        Assert.Equal(Math.PI, StreamUtil.ReadDouble(stream));
    }

    [Fact]
    public void OnlyTheByteOneReadsAsTrue()
    {
        var stream = new ByteArrayInputStream([1, 0, 2, 0xFF]);
        Assert.Equal(new[] { true, false, false, false }, Enumerable.Range(0, 4).Select(_ => StreamUtil.ReadBoolean(stream)));

        var os = new ByteArrayOutputStream();
        StreamUtil.WriteBoolean(os, true);
        StreamUtil.WriteBoolean(os, false);
        Assert.Equal(new byte[] { 1, 0 }, os.ToByteArray());
    }

    [Theory]
    [InlineData("ab", "00000002 6162")]
    [InlineData("", "00000000")]
    [InlineData(null, "FFFFFFFF")]
    [InlineData("あ", "00000003 E38182")]
    public void StringsAreLengthPrefixedUtf8(string? text, string hex)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteString(os, text);
        Assert.Equal(Hex(hex), os.ToByteArray());
        Assert.Equal(text, StreamUtil.ReadString(new ByteArrayInputStream(os.ToByteArray())));
    }

    [Fact]
    public void BlocksCarryTheirLengthOrStandAlone()
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.Write(os, [], true);
        StreamUtil.Write(os, null, true);
        StreamUtil.Write(os, [7, 8]);
        // An empty block and a null one differ only in their length, 0 against -1. Without the
        // flag the two bytes stand bare, so the reader has to know where they end.
        Assert.Equal(Hex("00000000 FFFFFFFF 0708"), os.ToByteArray());
        Assert.Throws<NullReferenceException>(() => StreamUtil.Write(os, null, false));

        var stream = new ByteArrayInputStream(os.ToByteArray());
        Assert.Empty(StreamUtil.Read(stream, true)!);
        Assert.Null(StreamUtil.Read(stream, true));
        Assert.Equal(new byte[] { 7, 8 }, StreamUtil.Read(stream, false));
        // The stream is used up by now, and reading the rest gives an empty array instead of an
        // EOFException.
        Assert.Empty(StreamUtil.Read(stream));
    }

    [Fact]
    public void ExactReadsOfNothingTouchNoByte()
    {
        var stream = new ByteArrayInputStream([5]);
        Assert.Empty(StreamUtil.Read(stream, 0)!);
        Assert.Null(StreamUtil.Read(stream, -1));
        Assert.Equal(1, stream.Available());
    }

    [Fact]
    public void AShortReadNamesTheBytesAskedForAndReceived()
    {
        // The failed read reports the four bytes an int needs and the two it got, so the message
        // tells a truncated value from an empty stream.
        var eof = Assert.Throws<EOFException>(() => StreamUtil.ReadInt(new ByteArrayInputStream([1, 2])));
        Assert.Equal("request[4] read[2]", eof.Message);

        var empty = new ByteArrayInputStream([]);
        Assert.Equal("request[1] read[0]", Assert.Throws<EOFException>(() => StreamUtil.Read(empty, 1)).Message);
        Assert.Equal("request[4] read[0]", Assert.Throws<EOFException>(() => StreamUtil.ReadString(empty)).Message);
    }

    [Fact]
    public void ABlockLengthBelowMinusOneOverflows()
    {
        var stream = new ByteArrayInputStream(Hex("FFFFFFFE 0102"));
        Assert.Throws<OverflowException>(() => StreamUtil.Read(stream, true));
        // The four length bytes (-2) are consumed before the failure, and the two bytes after them
        // stay unread.
        Assert.Equal(2, stream.Available());
    }

    [Fact]
    public void BlocksThatArriveInPiecesAreCollectedWhole()
    {
        // The cast keeps the low eight bits, so the pattern repeats after 256 bytes and a piece
        // stored at a slightly wrong offset shows as a mismatch.
        byte[] data = Enumerable.Range(0, 20000).Select(i => (byte)(i * 7)).ToArray();
        Assert.Equal(data, StreamUtil.Read(new TricklingStream(data, 3), data.Length));
        // Ten is not a multiple of three, so the last piece has to be cut to the one byte still
        // wanted.
        Assert.Equal(data[..10], StreamUtil.Read(new TricklingStream(data, 3), 10));
        Assert.Equal(data, StreamUtil.Read(new TricklingStream(data, 1000)));
    }

    [Theory]
    [InlineData(int.MaxValue)]
    [InlineData(1 << 30)]
    public void AHugeStatedLengthFailsAtTheEndOfTheDataWithoutAllocatingIt(int stated)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, stated);
        os.Write(new byte[100]);

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        // The limit is 1 MiB, far below the 1 GiB or more that the length claims, so a buffer
        // sized from the length up front would fail here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var eof = Assert.Throws<EOFException>(() => StreamUtil.Read(new ByteArrayInputStream(os.ToByteArray()), true));
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("request[" + stated + "] read[100]", eof.Message);
        Assert.True(allocated < 1 << 20, allocated + " bytes allocated");
    }

    internal static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));

    /// <summary>Delivers its data a few bytes per call, as a network stream may.</summary>
    private sealed class TricklingStream(byte[] data, int piece) : InputStream
    {
        private int position_;

        public override int Read() => position_ < data.Length ? data[position_++] : -1;

        public override int Read(byte[] b, int off, int len)
        {
            // The end is reported as -1, and a piece is the smallest of the piece size, the
            // requested length and what is left. With 20000 bytes in pieces of 3, the last call
            // delivers 2.
            if (position_ >= data.Length) return -1;
            int n = Math.Min(Math.Min(piece, len), data.Length - position_);
            Array.Copy(data, position_, b, off, n);
            position_ += n;
            return n;
        }
    }
}
