using Xunit;
using static Tidewake.Tests.Framework.Foundation.StreamUtilTests;

namespace Tidewake.Tests.Framework.Foundation;

public class StreamUtilArrayTests
{
    [Theory]
    [InlineData(4, "00000002 00000001 00000002")]
    [InlineData(1, "02 00000001 00000002")]
    [InlineData(2, "0002 00000001 00000002")]
    [InlineData(8, "0000000000000002 00000001 00000002")]
    [InlineData(3, "00000002 00000001 00000002")]
    public void AnIntArrayIsACountOfTheChosenWidthAndItsElements(int width, string hex)
    {
        byte[] bytes = Written(new[] { 1, 2 }, width);
        Assert.Equal(Hex(hex), bytes);
        Assert.Equal(new[] { 1, 2 }, StreamUtil.ReadArray<int[]>(new ByteArrayInputStream(bytes), width));
    }

    [Theory]
    [InlineData(1, "FF")]
    [InlineData(2, "FFFF")]
    [InlineData(4, "FFFFFFFF")]
    [InlineData(8, "FFFFFFFFFFFFFFFF")]
    public void AnAbsentArrayIsTheCountMinusOne(int width, string hex)
    {
        byte[] bytes = Written(null, width);
        Assert.Equal(Hex(hex), bytes);
        var dst = new[] { 5 };
        Assert.Null(StreamUtil.ReadArray(new ByteArrayInputStream(bytes), dst, typeof(int[]), width));
        Assert.Equal(5, dst[0]);
    }

    [Fact]
    public void ElementsOfEveryTypeRoundTrip()
    {
        AssertRoundTrip(new[] { true, false });
        AssertRoundTrip(new byte[] { 0, 255 });
        AssertRoundTrip(new sbyte[] { -128, 127 });
        AssertRoundTrip(new short[] { -2, 300 });
        AssertRoundTrip(new ushort[] { 65535 });
        AssertRoundTrip(new uint[] { 4000000000 });
        AssertRoundTrip(new long[] { long.MinValue });
        AssertRoundTrip(new ulong[] { ulong.MaxValue });
        AssertRoundTrip(new[] { 1.5f, -0f });
        AssertRoundTrip(new[] { double.Epsilon });
        AssertRoundTrip(new string?[] { "あ", "", null });
        AssertRoundTrip(new[] { new long[] { 1 }, [], null });
    }

    [Fact]
    public void StringsKeepTheirFourByteLengthWhateverTheCountWidth()
    {
        Assert.Equal(Hex("00000002 00000001 61 FFFFFFFF"), Written(new[] { "a", null }, 4));
        Assert.Equal(Hex("02 00000001 61 FFFFFFFF"), Written(new[] { "a", null }, 1));
    }

    [Fact]
    public void NestedArraysCarryTheirOwnCounts()
    {
        int[]?[] nested = [[1], null];
        byte[] bytes = Written(nested, 4);
        Assert.Equal(Hex("00000002 00000001 00000001 FFFFFFFF"), bytes);

        int[]?[] read = StreamUtil.ReadArray<int[]?[]>(new ByteArrayInputStream(bytes), 4)!;
        Assert.Equal(new[] { 1 }, read[0]);
        Assert.Null(read[1]);
    }

    [Fact]
    public void ASubArrayThatWouldStartAfterTheEndComesBackAbsent()
    {
        int[]?[] read = StreamUtil.ReadArray<int[]?[]>(new ByteArrayInputStream(Hex("00000002 00000001 00000009")), 4)!;
        Assert.Equal(2, read.Length);
        Assert.Equal(new[] { 9 }, read[0]);
        Assert.Null(read[1]);
    }

    [Fact]
    public void SerialisableElementsFollowAPresenceByte()
    {
        Marker?[] markers = [new Marker { Value = 0x0102 }, null];
        byte[] bytes = Written(markers, 4);
        Assert.Equal(Hex("00000002 01 0102 00"), bytes);

        Marker?[] read = StreamUtil.ReadArray<Marker?[]>(new ByteArrayInputStream(bytes), 4)!;
        Assert.Equal(0x0102, read[0]!.Value);
        Assert.Null(read[1]);
    }

    [Fact]
    public void BooleansReadTrueOnlyForTheByteOne()
    {
        var stream = new ByteArrayInputStream(Hex("00000003 01 02 00"));
        Assert.Equal(new[] { true, false, false }, StreamUtil.ReadArray<bool[]>(stream, 4));
    }

    [Theory]
    [InlineData(1, 126, true)]
    [InlineData(1, 127, false)]
    [InlineData(2, 32766, true)]
    [InlineData(2, 32767, false)]
    public void ACountMustStayBelowTheLargestValueOfItsWidth(int width, int count, bool allowed)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, 9);
        void Write() => StreamUtil.WriteArray(os, new byte[count], width);
        if (allowed)
        {
            Write();
            return;
        }
        var error = Assert.Throws<ArgumentException>(Write);
        Assert.Equal("StreamUtil.WriteArray : out of range " + count + " >= " + count, error.Message);
        Assert.Equal(4, os.ToByteArray().Length);
    }

    [Fact]
    public void UnsupportedElementTypesFailAfterTheCount()
    {
        var os = new ByteArrayOutputStream();
        var write = Assert.Throws<ArgumentException>(() => StreamUtil.WriteArray(os, new decimal[1], 4));
        Assert.Equal("StreamUtil.WriteArray : unsupported by System.Decimal", write.Message);
        Assert.Equal(4, os.ToByteArray().Length);

        var read = Assert.Throws<ArgumentException>(
            () => StreamUtil.ReadArray<object[]>(new ByteArrayInputStream(Hex("00000001 00")), 4));
        Assert.Equal("StreamUtil.ReadArray : unsupported by System.Object", read.Message);
    }

    [Fact]
    public void AStreamWithNothingLeftLeavesTheDestinationAsItWas()
    {
        var dst = new[] { 1, 2 };
        Assert.Same(dst, StreamUtil.ReadArray(new ByteArrayInputStream([]), dst, typeof(int[]), 4));
        Assert.Null(StreamUtil.ReadArray<int[]>(new ByteArrayInputStream([]), 4));
        Assert.Same(dst, StreamUtil.ReadArray(new ByteArrayInputStream(Written(Array.Empty<int>(), 4)), dst, typeof(int[]), 4));
        Assert.Equal(new[] { 1, 2 }, dst);
    }

    [Fact]
    public void ADestinationKeepsItsLengthWhateverTheRecordHolds()
    {
        var longer = new[] { 9, 9, 9, 9, 9 };
        StreamUtil.ReadArray(new ByteArrayInputStream(Written(new[] { 1, 2, 3 }, 4)), longer, typeof(int[]), 4);
        Assert.Equal(new[] { 1, 2, 3, 9, 9 }, longer);

        var stream = new ByteArrayInputStream([.. Written(new[] { 1, 2, 3, 4, 5 }, 4), 0x77]);
        var shorter = new int[3];
        StreamUtil.ReadArray(stream, shorter, typeof(int[]), 4);
        Assert.Equal(new[] { 1, 2, 3 }, shorter);
        Assert.Equal(0x77, stream.Read());
    }

    [Theory]
    [InlineData(typeof(int[]), "7FFFFFFF 00000001")]
    [InlineData(typeof(bool[]), "7FFFFFFF 01")]
    [InlineData(typeof(long[][]), "7FFFFFFF 00000000")]
    [InlineData(typeof(string[]), "00100000 00000000")]
    public void ACountLargerThanTheDataFailsAtTheEndWithoutAllocatingIt(Type type, string hex)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Throws<EOFException>(() => StreamUtil.ReadArray(new ByteArrayInputStream(Hex(hex)), null, type, 4));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
    }

    [Fact]
    public void AnEightByteCountBeyondTheDataNamesTheBytesItWouldNeed()
    {
        var eof = Assert.Throws<EOFException>(
            () => StreamUtil.ReadArray<long[]>(new ByteArrayInputStream(Hex("7FFFFFFFFFFFFFFF 00000000")), 8));
        Assert.Equal("request[" + long.MaxValue + "] read[4]", eof.Message);
        eof = Assert.Throws<EOFException>(() => StreamUtil.ReadArray<int[]>(new ByteArrayInputStream(Hex("0003 00000001")), 2));
        Assert.Equal("request[12] read[4]", eof.Message);
    }

    [Fact]
    public void ANegativeCountOtherThanMinusOneIsAnArgumentError()
    {
        Assert.ThrowsAny<ArgumentException>(
            () => StreamUtil.ReadArray<int[]>(new ByteArrayInputStream(Hex("FFFFFFFE 00000000")), 4));
    }

    private static byte[] Written(Array? array, int width)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteArray(os, array, width);
        return os.ToByteArray();
    }

    private static void AssertRoundTrip(Array array)
    {
        foreach (int width in new[] { 1, 4 })
        {
            Array? read = StreamUtil.ReadArray(new ByteArrayInputStream(Written(array, width)), null, array.GetType(), width);
            Assert.Equal(array, read);
        }
    }

    public sealed class Marker : ISerializable
    {
        public short Value;

        public void Serialize(OutputStream stream) => StreamUtil.WriteShort(stream, Value);

        public void Deserialize(InputStream stream) => Value = StreamUtil.ReadShort(stream);
    }
}
