/*
 * Pins down the byte-order conversions of EncodeUtil and the flag and half-word arithmetic of
 * BitUtil with worked values. In EncodeUtil the last argument chooses the order, true meaning most
 * significant byte first. Some calls have side effects that callers must respect, such as changing
 * the array passed in or reusing the one handed out.
 */
using Xunit;

namespace Tidewake.Tests.Foundation;

public class BitHelperTests
{
    [Fact]
    public void NumbersTurnIntoBytesInEitherOrder()
    {
        Assert.Equal(new byte[] { 0, 0, 0, 1 }, EncodeUtil.IntToByteAry(1, true));
        Assert.Equal(new byte[] { 1, 0, 0, 0 }, EncodeUtil.IntToByteAry(1, false));
        Assert.Equal(new byte[] { 0x3F, 0x80, 0, 0 }, EncodeUtil.FloatToByteAry(1f, true));
        Assert.Equal(new byte[] { 0xFF, 0xFE }, EncodeUtil.ShortToByteAry((short)-2, true));
        Assert.Equal(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFF, 0xFE }, EncodeUtil.LongToByteAry(-2L, true));
        // 255 * 256 + 254 = 65534; read as signed, the same two bytes give 65534 - 65536 = -2.
        Assert.Equal(65534, EncodeUtil.ByteAryToUShort([255, 254], true));
        Assert.Equal(-2, EncodeUtil.ByteAryToShort([255, 254], true));
        Assert.Equal(4294967295u, EncodeUtil.ByteAryToUInt([255, 255, 255, 255], true));
        Assert.Equal(1.5, EncodeUtil.ByteAryToDouble(EncodeUtil.DoubleToByteAry(1.5, true), true));
        Assert.Equal(ulong.MaxValue - 1, EncodeUtil.ByteAryToULong(EncodeUtil.LongToByteAry(ulong.MaxValue - 1, false), false));
    }

    [Fact]
    public void BigEndianReadsReverseOnlyAnExactArray()
    {
        // Only the first eight of the twenty bytes are read, and the array keeps its order.
        byte[] longer = [.. Enumerable.Range(1, 20).Select(i => (byte)i)];
        Assert.Equal(0x0102030405060708L, EncodeUtil.ByteAryToLong(longer, true));
        Assert.Equal(Enumerable.Range(1, 20).Select(i => (byte)i), longer);

        // An array of exactly eight bytes is reversed in place by the read, so a caller that needs
        // the bytes afterwards must keep a copy.
        byte[] exact = [1, 2, 3, 4, 5, 6, 7, 8];
        Assert.Equal(0x0102030405060708L, EncodeUtil.ByteAryToLong(exact, true));
        Assert.Equal(new byte[] { 8, 7, 6, 5, 4, 3, 2, 1 }, exact);
    }

    [Fact]
    public void ShortDataIsAnArgumentError()
    {
        Assert.ThrowsAny<ArgumentException>(() => EncodeUtil.ByteAryToInt([1, 2, 3], true));
        Assert.ThrowsAny<ArgumentException>(() => EncodeUtil.ByteAryToInt([1, 2, 3], false));
        // The size asked for, 3, is more than the two bytes present.
        Assert.ThrowsAny<ArgumentException>(() => EncodeUtil.ConvertEndian([1, 2], 3));
    }

    [Fact]
    public void FlagsAndHalves()
    {
        // 6 is binary 110, so the flag 4 is set and the flag 1 is not.
        Assert.True(BitUtil.Check(6, 4));
        Assert.False(BitUtil.Check(6, 1));
        Assert.Equal(5, BitUtil.Off(7, 2));
        Assert.Equal(8, BitUtil.On(0, 8));
        // The first argument is the upper half: 1 * 65536 + 65535 = 131071. The sign of the second
        // must not spill into the upper half.
        Assert.Equal(131071, BitUtil.Join((short)1, (short)-1));
        Assert.Equal(new short[] { 1, -1 }, BitUtil.Split(131071));
        Assert.Equal(new short[] { -1, -1 }, BitUtil.Split(-1));
        Assert.Equal(unchecked((long)0xFFFFFFFF00000000UL), BitUtil.Join(-1, 0));
        Assert.Equal(0x1234567800000001L, BitUtil.Join(0x12345678, 1));
        Assert.Equal(new[] { 0x12345678, -1 }, BitUtil.Split(0x12345678FFFFFFFFL));
    }

    [Fact]
    public void SplitHandsOutOneSharedArray()
    {
        // This holds 1 and 2 only until the next Split of an int, which overwrites the same array
        // with 3 and 4. Read or copy a result before splitting again.
        short[] first = BitUtil.Split(0x00010002);
        short[] second = BitUtil.Split(0x00030004);
        Assert.Same(first, second);
        Assert.Equal(new short[] { 3, 4 }, first);
    }
}
