using System.Text;
using Xunit;

namespace Tidewake.Tests.Foundation;

public class CompressorTests
{
    [Theory]
    [InlineData("aab", "00000017862946")]
    [InlineData("aaaa", "00000018861906")]
    [InlineData("abc", "000000241473CCB008")]
    public void TheFormatIsMetBitForBit(string text, string expectedHex)
    {
        byte[] packed = Compressor.Compress(Encoding.ASCII.GetBytes(text))!;
        Assert.Equal(expectedHex, Convert.ToHexString(packed));
        Assert.Equal(text, Encoding.ASCII.GetString(Compressor.Expand(packed)!));
    }

    [Fact]
    public void EmptyAndAbsentPassThrough()
    {
        byte[] empty = [];
        Assert.Same(empty, Compressor.Compress(empty));
        Assert.Same(empty, Compressor.Expand(empty));
        Assert.Null(Compressor.Compress(null));
        Assert.Null(Compressor.Expand(null));
    }

    [Fact]
    public void ARepeatedByteTakesOneBitEach()
    {
        byte[] packed = Compressor.Compress(new byte[100])!;
        Assert.Equal(20 + 100, EncodeUtil.ByteAryToInt(packed, true));
    }

    [Fact]
    public void EveryInputComesBack()
    {
        var rnd = new Random(11);
        byte[] allValues = [.. Enumerable.Range(0, 256).Select(i => (byte)i)];
        // Fibonacci weights give the deepest tree that this many values can make.
        var skewed = new List<byte>();
        int a = 1, b = 1;
        for (int v = 0; v < 20; v++, (a, b) = (b, a + b)) skewed.AddRange(Enumerable.Repeat((byte)v, a));
        foreach (byte[] data in new[] { allValues, [.. skewed], RandomBytes(rnd, 5000), RandomBytes(rnd, 1), [7, 7, 8] })
        {
            Assert.Equal(data, Compressor.Expand(Compressor.Compress(data)));
        }

        // With all 256 values present: a tree of 256 leaves and 255 inner nodes, each written as 1 or 2 bits.
        byte[] packed = Compressor.Compress(allValues)!;
        int treeBits = 256 * 9 + 255 * 2;
        Assert.Equal(treeBits + 256 * 8, EncodeUtil.ByteAryToInt(packed, true));
    }

    [Fact]
    public void CallsFromManyThreadsDoNotMix()
    {
        var rnd = new Random(3);
        byte[][] inputs = [.. Enumerable.Range(0, 16).Select(i => RandomBytes(rnd, 2000 + i * 10))];
        Parallel.For(0, 64, i =>
        {
            byte[] data = inputs[i % inputs.Length];
            Assert.Equal(data, Compressor.Expand(Compressor.Compress(data)));
        });
    }

    public static TheoryData<string> Malformed => new()
    {
        "00000017",             // the tree is cut off
        "0000FFFF862946",       // the codes run out before the count
        "00000009FF01",         // a leaf for a root
        "000000",               // no room for the count
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void MalformedDataFails(string hex)
    {
        Assert.ThrowsAny<Exception>(() => Compressor.Expand(Convert.FromHexString(hex)));
    }

    [Fact]
    public void ATreeDeeperThanAnyInputFails()
    {
        // 300 inner nodes down the left side, each without a right child: bits 0 per level.
        byte[] data = new byte[4 + 300 / 8 + 4];
        EncodeUtil.IntToByteAry(1000, true).CopyTo(data, 0);
        Assert.ThrowsAny<InvalidDataException>(() => Compressor.Expand(data));
    }

    [Fact]
    public void AMissingRightChildFails()
    {
        // Root: inner (0), left leaf 'a' (1 + 8 bits), then 1 for no right child; then the code 1 for the missing child.
        var bits = new List<int> { 0, 1 };
        for (int i = 0; i < 8; i++) bits.Add(('a' >> i) & 1);
        bits.Add(1);
        bits.Add(1);
        byte[] data = new byte[4 + 2];
        EncodeUtil.IntToByteAry(bits.Count, true).CopyTo(data, 0);
        for (int p = 0; p < bits.Count; p++) data[4 + p / 8] |= (byte)(bits[p] << (p % 8));
        Assert.Throws<InvalidDataException>(() => Compressor.Expand(data));
    }

    [Fact]
    public void ANonPositiveCountGivesNothingAfterTheTree()
    {
        byte[] packed = Compressor.Compress(Encoding.ASCII.GetBytes("aab"))!;
        EncodeUtil.IntToByteAry(-5, true).CopyTo(packed, 0);
        Assert.Empty(Compressor.Expand(packed)!);
    }

    static byte[] RandomBytes(Random rnd, int length)
    {
        var data = new byte[length];
        rnd.NextBytes(data);
        return data;
    }
}
