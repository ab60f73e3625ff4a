/*
 * Pins the byte layout in which Lib and AppData store arrays, and how their readers treat null,
 * empty, short, oversized and negative input. Lib's arrays start with a null marker, followed by a
 * count and the elements; AppData's packed arrays have the count and elements alone. The streams
 * carry no type or name, so fields must be read in the order they were written and a reader must
 * consume exactly its own bytes. Written and Stream turn a writing action into bytes or into an
 * input stream for the tests.
 */
using Xunit;

namespace Tidewake.Tests.Game.Util;

public class ArrayStreamTests
{
    static byte[] Written(Action<OutputStream> write)
    {
        var os = new ByteArrayOutputStream();
        write(os);
        return os.ToByteArray();
    }

    /// <summary>
    /// Spaces are dropped before parsing, so the literals can be grouped into marker, count and
    /// elements.
    /// </summary>
    static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", ""));

    [Fact]
    public void ArraysHaveTheirFixedLayout()
    {
        // The marker 01 means null and nothing follows it. The marker 00 is followed by a
        // four-byte count, highest byte first, so an empty array is stored as 00 with a count of 0
        // and stays distinct from null.
        Assert.Equal(Hex("01"), Written(os => Lib.WriteIntArray(os, null!)));
        Assert.Equal(Hex("00 00000000"), Written(os => Lib.WriteIntArray(os, [])));
        Assert.Equal(Hex("00 00000002 00000001 FFFFFFFE"), Written(os => Lib.WriteIntArray(os, [1, -2])));
        Assert.Equal(Hex("00 00000001 0000000000000001"), Written(os => Lib.WriteLongArray(os, [1])));
        Assert.Equal(Hex("00 00000001 FFFF"), Written(os => Lib.WriteShortArray(os, [-1])));
        Assert.Equal(Hex("00 00000001 C8"), Written(os => Lib.WriteByteArray(os, [200])));
        Assert.Equal(Hex("00 00000001 C8"), Written(os => Lib.WriteSByteArray(os, [-56])));
        // Inner arrays have the full layout of their own: marker 00, count 1 and the value 7 for
        // the first, then the lone marker 01 for the null one.
        Assert.Equal(Hex("00 00000002 00 00000001 00000007 01"), Written(os => Lib.WriteIntDoubleArray(os, [[7], null!])));
        // The differently named writers must produce the same bytes, since data from one may be
        // read by the partner of another.
        Assert.Equal(Written(os => Lib.WriteIntArray(os, [3, 4])), Written(os => Lib.WriteIntArrayLength(os, [3, 4])));
        Assert.Equal(Written(os => Lib.WriteLongArray(os, [3])), Written(os => Lib.WriteExLongArray(os, [3])));
    }

    [Fact]
    public void EveryPairReadsBackWhatItWrote()
    {
        var os = new ByteArrayOutputStream();
        Lib.WriteIntArray(os, [1, int.MinValue]);
        Lib.WriteExIntArray(os, []);
        Lib.WriteLongArray(os, [long.MaxValue]);
        Lib.WriteShortArray(os, null!);
        Lib.WriteSByteArray(os, [-128, 127]);
        Lib.WriteByteArray(os, [255]);
        Lib.WriteLongDoubleArray(os, [[1, 2], null!, []]);
        Lib.WriteSByteDoubleArray(os, [[-1]]);
        Lib.WriteIntDoubleArray(os, null!);
        var input = new ByteArrayInputStream(os.ToByteArray());

        Assert.Equal(new[] { 1, int.MinValue }, Lib.ReadExIntArray(input));
        // Written by the Ex writer and read by the plain reader, as the array before it was the
        // other way round.
        Assert.Empty(Lib.ReadIntArray(input));
        Assert.Equal(new[] { long.MaxValue }, Lib.ReadExLongArray(input));
        Assert.Null(Lib.ReadShortArray(input));
        Assert.Equal(new sbyte[] { -128, 127 }, Lib.ReadSByteArray(input));
        Assert.Equal(new byte[] { 255 }, Lib.ReadByteArray(input));
        long[][] longs = Lib.ReadLongDoubleArray(input);
        Assert.Equal(new long[] { 1, 2 }, longs[0]);
        Assert.Null(longs[1]);
        Assert.Empty(longs[2]);
        Assert.Equal(new sbyte[] { -1 }, Lib.ReadSByteDoubleArray(input)[0]);
        Assert.Null(Lib.ReadIntDoubleArray(input));
        // Nothing may be left over; a reader that took too few bytes would show up here.
        Assert.Equal(0, input.Available());
    }

    [Fact]
    public void ByteAndSignedByteReadersShareOneByte()
    {
        byte[] bytes = Written(os => Lib.WriteByteArray(os, [200]));
        // The stored byte C8 is 200 unsigned and 200 - 256 = -56 signed.
        Assert.Equal(new sbyte[] { -56 }, Lib.ReadSByteArray(new ByteArrayInputStream(bytes)));
        Assert.Equal(new byte[] { 200 }, Lib.ReadByteArray(new ByteArrayInputStream(bytes)));
    }

    [Fact]
    public void TruncatedAndNegativeCountsFail()
    {
        // The marker is there but the count is missing. The next line has a count of 2 with one
        // element, and the last a count of -1, which fails with an overflow instead of an end of
        // data.
        Assert.Throws<EOFException>(() => Lib.ReadIntArray(new ByteArrayInputStream(Hex("00"))));
        Assert.Throws<EOFException>(() => Lib.ReadIntArray(new ByteArrayInputStream(Hex("00 00000002 00000001"))));
        Assert.Throws<OverflowException>(() => Lib.ReadIntArray(new ByteArrayInputStream(Hex("00 FFFFFFFF"))));
    }

    [Fact]
    public void AForgedCountEndsInTheEndOfDataErrorWithoutExhaustingMemory()
    {
        // Another player's blob claiming two thousand million elements, followed by a few bytes.
        byte[] forged = Hex("00 7FFFFFFF 00000001 00000002");
        // Counts what this thread allocates, so tests running on other threads do not disturb the
        // limit.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<EOFException>(() => Lib.ReadLongArray(new ByteArrayInputStream(forged)));
        // The two bytes 01 are two null inner arrays; the data ends when the third is read.
        Assert.Throws<EOFException>(() => Lib.ReadIntDoubleArray(new ByteArrayInputStream(Hex("00 7FFFFFFF 01 01"))));
        // The default has three elements but the surplus must be read as well, so the reader goes
        // on after 1 and 2 until the data ends.
        Assert.Throws<EOFException>(() => Lib.ReadIntArrayLength(new ByteArrayInputStream(forged), [9, 9, 9]));
        // Reserving the claimed number of longs up front would take about 17 thousand million
        // bytes, far above this limit of four million.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 4_000_000);
    }

    [Fact]
    public void ReadingAgainstADefaultKeepsTheFollowingFieldsInPlace()
    {
        int[] def = [1, 2, 3];
        // The result has the default's length: the stored 5 replaces the first element, and 2 and
        // 3 come from the default. A stored null stays null and is not replaced by the default.
        Assert.Equal(new[] { 5, 2, 3 }, Lib.ReadIntArrayLength(Stream(os => Lib.WriteIntArray(os, [5])), def));
        Assert.Equal(def, Lib.ReadIntArrayLength(Stream(os => Lib.WriteIntArray(os, [])), def));
        Assert.Null(Lib.ReadIntArrayLength(Stream(os => Lib.WriteIntArray(os, null!)), def));

        // A longer stored array: the surplus is read and dropped, so the next field reads as written.
        var input = Stream(os =>
        {
            Lib.WriteIntArray(os, [5, 6, 7, 8, 9]);
            StreamUtil.WriteInt(os, 4242);
        });
        Assert.Equal(new[] { 5, 6, 7 }, Lib.ReadIntArrayLength(input, def));
        // Reading 4242 proves that the dropped 8 and 9 were taken from the stream.
        Assert.Equal(4242, StreamUtil.ReadInt(input));
        Assert.Throws<NullReferenceException>(() => Lib.ReadIntArrayLength(Stream(os => Lib.WriteIntArray(os, [1])), null!));
    }

    [Fact]
    public void PackedArraysCarryOnlyACount()
    {
        Assert.Equal(Hex("00000002 01 00"), AppData.BooleanToByteArray([true, false]));
        // The second argument fixes the length of the result; places beyond the stored two become
        // false.
        Assert.Equal(new[] { true, false, false }, AppData.SbyteArrayToBoolean(Hex("00000002 01 00"), 3));
        Assert.Equal(new[] { true, false }, AppData.SbyteArrayToBoolean(Hex("00000002 01 00")));
        // Just the byte 1 means true, so 02 reads as false, and the length of 1 cuts off the
        // second entry.
        Assert.Equal(new[] { false }, AppData.SbyteArrayToBoolean(Hex("00000002 02 01"), 1));
        Assert.Equal(Hex("00000002 00000001 FFFFFFFF"), AppData.IntToByteArray([1, -1]));
        Assert.Equal(new[] { 1, -1 }, AppData.SbyteArrayToInt(AppData.IntToByteArray([1, -1])));
        Assert.Equal(new[] { 1 }, AppData.SbyteArrayToInt(AppData.IntToByteArray([1, -1]), 1));
        Assert.Throws<EOFException>(() => AppData.SbyteArrayToInt(Hex("7FFFFFFF 00000001")));
        // Without a null marker there is no way to store null, so it throws.
        Assert.Throws<NullReferenceException>(() => AppData.IntToByteArray(null!));
    }

    static ByteArrayInputStream Stream(Action<OutputStream> write) => new(Written(write));
}
