using System.Buffers.Binary;
using System.Text;

namespace orvel.lumo.util;

/// <summary>Big-endian reads and writes of numbers, booleans, byte blocks and strings: the record format of every save.</summary>
/// <remarks>A record is the plain concatenation of its values, with no tags; a block is a 4-byte length (-1 for none) and its
/// bytes, and a string is a block of UTF-8.</remarks>
public static partial class StreamUtil
{
    private const int ABSENT_LENGTH = -1;

    /// <summary>The most that an exact read allocates ahead of the data actually received.</summary>
    private const int READ_CHUNK = 8192;

    private const int READ_TO_END_CHUNK = 1024;

    /// <summary>A count of the entries that follow, each at least <paramref name="bytesEach"/> bytes long: a negative one,
    /// or one that the bytes left cannot hold, is refused before anything is allocated for it.</summary>
    public static int ReadCount(InputStream stream, int bytesEach, string what)
    {
        int count = ReadInt(stream);
        if (count < 0 || (long)count * Math.Max(bytesEach, 1) > stream.Available()) throw new IOException(what + " count " + count);
        return count;
    }

    public static sbyte ReadByte(InputStream stream) => unchecked((sbyte)ReadExactly(stream, 1)[0]);

    public static byte ReadUnsignedByte(InputStream stream) => ReadExactly(stream, 1)[0];

    public static short ReadShort(InputStream stream) => BinaryPrimitives.ReadInt16BigEndian(ReadExactly(stream, 2));

    public static ushort ReadUnsignedShort(InputStream stream) => BinaryPrimitives.ReadUInt16BigEndian(ReadExactly(stream, 2));

    public static int ReadInt(InputStream stream) => BinaryPrimitives.ReadInt32BigEndian(ReadExactly(stream, 4));

    public static uint ReadUnsignedInt(InputStream stream) => BinaryPrimitives.ReadUInt32BigEndian(ReadExactly(stream, 4));

    public static long ReadLong(InputStream stream) => BinaryPrimitives.ReadInt64BigEndian(ReadExactly(stream, 8));

    public static ulong ReadUnsignedLong(InputStream stream) => BinaryPrimitives.ReadUInt64BigEndian(ReadExactly(stream, 8));

    public static float ReadFloat(InputStream stream) => BinaryPrimitives.ReadSingleBigEndian(ReadExactly(stream, 4));

    public static double ReadDouble(InputStream stream) => BinaryPrimitives.ReadDoubleBigEndian(ReadExactly(stream, 8));

    /// <summary>Only the byte 1 is true.</summary>
    public static bool ReadBoolean(InputStream stream) => ReadByte(stream) == 1;

    public static string? ReadString(InputStream stream)
    {
        byte[]? block = Read(stream, true);
        return block == null ? null : StringUtil.GetString(block);
    }

    /// <summary>Exactly <paramref name="size"/> bytes, or null for -1; a stream that ends first raises <see cref="EOFException"/>.</summary>
    /// <remarks>The length comes from the record itself, so the buffer grows only as the data arrives: a damaged or hostile
    /// length cannot make it allocate more than the stream delivers.</remarks>
    public static byte[]? Read(InputStream stream, int size)
    {
        if (size == ABSENT_LENGTH) return null;
        if (size < ABSENT_LENGTH) throw new OverflowException("block length " + size);
        if (size == 0) return [];
        return size <= READ_CHUNK ? ReadSmall(stream, size) : ReadLarge(stream, size);
    }

    public static byte[]? Read(InputStream stream, bool size) => size ? Read(stream, ReadInt(stream)) : Read(stream);

    /// <summary>Every byte up to the end of the stream.</summary>
    public static byte[] Read(InputStream stream)
    {
        var buffer = new byte[READ_TO_END_CHUNK];
        var collected = new ByteArrayOutputStream();
        while (true)
        {
            int n = stream.Read(buffer, 0, READ_TO_END_CHUNK);
            if (n < 0) return collected.ToByteArray();
            if (n > 0) collected.Write(buffer, 0, n);
        }
    }

    public static void WriteByte(OutputStream os, sbyte value) => os.Write(value);

    public static void WriteByte(OutputStream os, byte value) => os.Write(value);

    public static void WriteShort(OutputStream os, short value)
    {
        Span<byte> bytes = stackalloc byte[2];
        BinaryPrimitives.WriteInt16BigEndian(bytes, value);
        WriteEach(os, bytes);
    }

    public static void WriteShort(OutputStream os, ushort value) => WriteShort(os, unchecked((short)value));

    public static void WriteInt(OutputStream os, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        WriteEach(os, bytes);
    }

    public static void WriteInt(OutputStream os, uint value) => WriteInt(os, unchecked((int)value));

    public static void WriteLong(OutputStream os, long value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteInt64BigEndian(bytes, value);
        WriteEach(os, bytes);
    }

    public static void WriteLong(OutputStream os, ulong value) => WriteLong(os, unchecked((long)value));

    public static void WriteFloat(OutputStream os, float value) => WriteInt(os, BitConverter.SingleToInt32Bits(value));

    public static void WriteDouble(OutputStream os, double value) => WriteLong(os, BitConverter.DoubleToInt64Bits(value));

    public static void WriteBoolean(OutputStream os, bool value) => os.Write(value ? 1 : 0);

    public static void WriteString(OutputStream os, string? value) =>
        Write(os, value == null ? null : Encoding.UTF8.GetBytes(value), true);

    public static void Write(OutputStream os, byte[]? bytes, bool size)
    {
        if (size)
        {
            WriteInt(os, bytes?.Length ?? ABSENT_LENGTH);
            if (bytes == null) return;
        }
        if (bytes!.Length > 0) os.Write(bytes);
    }

    public static void Write(OutputStream os, byte[] bytes) => Write(os, bytes, false);

    private static byte[] ReadExactly(InputStream stream, int size) => Read(stream, size)!;

    private static byte[] ReadSmall(InputStream stream, int size)
    {
        var bytes = new byte[size];
        int collected = 0;
        while (collected < size)
        {
            int n = stream.Read(bytes, collected, size - collected);
            if (n < 0) throw ShortRead(size, collected);
            collected += n;
        }
        return bytes;
    }

    private static byte[] ReadLarge(InputStream stream, int size)
    {
        var buffer = new byte[READ_CHUNK];
        var collector = new ByteArrayOutputStream();
        int collected = 0;
        while (collected < size)
        {
            int n = stream.Read(buffer, 0, Math.Min(size - collected, READ_CHUNK));
            if (n < 0) throw ShortRead(size, collected);
            collector.Write(buffer, 0, n);
            collected += n;
        }
        return collector.ToByteArray();
    }

    private static EOFException ShortRead(long requested, long received) =>
        new("request[" + requested + "] read[" + received + "]");

    private static void WriteEach(OutputStream os, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) os.Write(b);
    }
}
