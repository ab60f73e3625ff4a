/*
 * Compares the checksum, scrambling, digest and Base64 helpers with known results and round trips.
 * CRC64 gives a 32-bit value in a long, so a separate bitwise CRC-32 at the end of the class
 * serves as its reference. The scrambling calls change the array they are given, which is why the
 * tests check the same variable after each call.
 */
using System.Text;
using Xunit;

namespace Tidewake.Tests.Framework.Foundation;

public class CodecTests
{
    [Theory]
    [InlineData("abc", 0x359A67D0L)]
    [InlineData("123456789", 0xC6DD3518L)]
    [InlineData("", 0L)]
    public void TheChecksumIsTheStandardCrcOfTheComplementedBytes(string text, long expected)
    {
        byte[] bytes = Encoding.ASCII.GetBytes(text);
        Assert.Equal(expected, CRC64.GetValue(bytes));
    }

    [Fact]
    public void ChecksumsEqualABitwiseCrcOfTheComplementedBytesAndNeverSetTheUpperHalf()
    {
        // The fixed seed makes a failure repeatable.
        var random = new Random(5);
        for (int i = 0; i < 50; i++)
        {
            var bytes = new byte[random.Next(1, 64)];
            random.NextBytes(bytes);
            long value = CRC64.GetValue(bytes);
            Assert.Equal(StandardCrc32(bytes.Select(b => (byte)~b)), value);
            Assert.Equal(0, value >> 32);
        }
        // Update works on the raw running value: the caller supplies the starting ones and applies
        // the final XOR. The count of 2 leaves the third byte out.
        Assert.Equal(CRC64.GetValue([1, 2]), CRC64.Update(0xFFFFFFFFL, [1, 2, 3], 2) ^ 0xFFFFFFFFL);
        Assert.Throws<IndexOutOfRangeException>(() => CRC64.Update(0, [1], 2));
    }

    [Fact]
    public void ScramblingRepeatsTheKeyAndUndoesItself()
    {
        byte[] data = [1, 2, 3, 4, 5];
        // The key alternates by position: 1 ^ 0xF0 = 0xF1, 2 ^ 0x0F = 0x0D, 3 ^ 0xF0 = 0xF3.
        Encrypter.Encode(data, new byte[] { 0xF0, 0x0F });
        Assert.Equal(new byte[] { 0xF1, 0x0D, 0xF3, 0x0B, 0xF5 }, data);
        Encrypter.Decode(data, new byte[] { 0xF0, 0x0F });
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, data);

        byte[] signed = [1, 2, 3];
        // A signed -1 acts as the byte 0xFF, so 1 becomes 0xFE.
        Encrypter.Encode(signed, new sbyte[] { -1 });
        Assert.Equal(new byte[] { 0xFE, 0xFD, 0xFC }, signed);
        Encrypter.Decode(signed, new sbyte[] { -1 });
        Assert.Equal(new byte[] { 1, 2, 3 }, signed);
    }


    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    public void TheDigestIsLowerCaseHex(string text, string expected) =>
        Assert.Equal(expected, MD5.GetValue(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void Base64RoundTripsAndRefusesWhatIsNotBase64()
    {
        byte[] bytes = [0, 0xFB, 0xFF, 0x10];
        Assert.Equal("APv/EA==", Base64.Encode(bytes));
        Assert.Equal(bytes, Base64.Decode("APv/EA=="));
        // Whitespace is skipped, even inside a group of four.
        Assert.Equal(bytes, Base64.Decode(" AP v/\nEA==\t"));
        // Short padding and the URL-style underscore are answered with null, not with an
        // exception.
        Assert.Null(Base64.Decode("APv/EA="));
        Assert.Null(Base64.Decode("AP_/EA=="));
        Assert.Null(Base64.Decode(null));
        Assert.Empty(Base64.Decode("")!);
    }

    /// <summary>The zlib CRC-32, one bit at a time, independent of the table.</summary>
    private static long StandardCrc32(IEnumerable<byte> bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            // The lowest bit is handled first, so the byte enters at the low end and the value
            // shifts right.
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        // The complement is taken as an unsigned 32-bit number, so widening it to long leaves the
        // upper half zero.
        return ~crc;
    }
}
