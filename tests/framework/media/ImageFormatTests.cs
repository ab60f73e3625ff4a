/*
 * Checks the parts of Image that work on bytes alone: recognising formats, reading sizes and
 * palettes from headers, naming option files, and decoding the block maps and sprite entries that
 * LoadOptimize reads. No engine session is needed, because no texture is made. Gif and BlockMap
 * build the smallest inputs that reach each branch, so the offsets and counts expected in the
 * tests follow from the bytes they write.
 */
using System.Buffers.Binary;
using Xunit;

namespace Tidewake.Tests.Framework.Media;

public class ImageFormatTests
{
    /// <summary>
    /// Two bytes are enough for a JPEG, while a GIF needs three. Data that is too short, or empty,
    /// gives null and does not throw.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xFF, 0xD8 }, "jpg")]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, "png")]
    [InlineData(new byte[] { (byte)'G', (byte)'I', (byte)'F' }, "gif")]
    [InlineData(new byte[] { (byte)'G', (byte)'I' }, null)]
    [InlineData(new byte[0], null)]
    public void FormatsAreKnownByTheirFirstBytes(byte[] data, string? format) => Assert.Equal(format, Image.GetFileFormat(data));

    [Fact]
    public void SizesComeFromTheHeaders()
    {
        Assert.Equal(new[] { 7, 3 }, Image.GetAreaSize(PngWriter.Encode(7, 3, (_, _) => 0xFF000000)));
        byte[] gif = Gif(globalTable: true);
        Assert.Equal(new[] { 300, 2 }, Image.GetAreaSize(gif));
        // The JPEG reader has to step over the first segment (FF E0, length 4) to reach the FF C0
        // frame header. That stores height before width, both big-endian: 0x012C is 300 and 0x0050
        // is 80. The result is width first.
        byte[] jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 0x00, 0x04, 0x00, 0x00, 0xFF, 0xC0, 0x00, 0x0B, 0x08, 0x01, 0x2C, 0x00, 0x50, 0x01];
        Assert.Equal(new[] { 80, 300 }, Image.GetAreaSize(jpeg));
        // A FF C2 frame header is not read for a size, so the answer is 0 × 0.
        byte[] progressive = [0xFF, 0xD8, 0xFF, 0xC2, 0x00, 0x04, 0x00, 0x00];
        Assert.Equal(new[] { 0, 0 }, Image.GetAreaSize(progressive));
    }

    /// <summary>A GIF header of 300 × 2 with a 256-colour table, global or local after a graphic-control extension.</summary>
    static byte[] Gif(bool globalTable)
    {
        // GIF sizes are little-endian, so 0x2C, 0x01 is 300. In the flag byte 0x87 the top bit
        // says a table follows and the low three bits give 2^(7+1) = 256 colours, or 768 bytes.
        var bytes = new List<byte> { (byte)'G', (byte)'I', (byte)'F', (byte)'8', (byte)'9', (byte)'a', 0x2C, 0x01, 0x02, 0x00 };
        bytes.AddRange([(byte)(globalTable ? 0x87 : 0x00), 0, 0]);
        if (globalTable) bytes.AddRange(new byte[768]);
        else
        {
            bytes.AddRange([0x21, 0xF9, 0x04, 0, 0, 0, 0, 0x00]);
            bytes.AddRange([0x2C, 0, 0, 0, 0, 0x2C, 0x01, 0x02, 0x00, 0x87]);
            bytes.AddRange(new byte[768]);
        }
        return [.. bytes];
    }

    [Fact]
    public void PaletteFilesReplaceAsManyColoursAsBothHold()
    {
        // The local table starts after the 13-byte header, the 8-byte extension and the 10-byte
        // image descriptor: 13 + 8 + 10 = 31.
        Assert.Equal(new[] { 31, 256 }, Image.GetPaletteInfo(Gif(globalTable: false)));
        // 300 bytes hold 100 colours and replace only those. 900 bytes hold 300, which is cut to
        // the 256 in the file.
        foreach ((int paletteBytes, int replaced) in new[] { (300, 100), (900, 256) })
        {
            byte[] gif = Gif(globalTable: true);
            byte[] palette = Enumerable.Repeat((byte)0xAB, paletteBytes).ToArray();
            Image.OverwritePaletteData(gif, palette);
            // The table starts out as zeros, so each 0xAB in it is a byte that was overwritten.
            // The array is changed in place.
            int changed = gif.Skip(13).Take(768).Count(b => b == 0xAB);
            Assert.Equal(replaced * 3, changed);
        }
        byte[] png = PngWriter.Encode(1, 1, (_, _) => 0);
        // Data that is not a GIF comes back unchanged. A copy is passed in, so a change made in
        // place would show up against the original.
        Assert.Equal(png, Image.OverwritePaletteData([.. png], [1, 2, 3]));
    }

    /// <summary>
    /// The part after the comma is dropped, and only the last extension is replaced.
    /// </summary>
    [Theory]
    [InlineData("a/b.gif,bin", "a/b.opt")]
    [InlineData("x.y.png", "x.y.opt")]
    public void OptionFilesAreNamedAfterTheImage(string file, string option) => Assert.Equal(option, Image.GetOptionFile(file));

    /// <summary>A block map of rows of blocks, each with one piece; the last piece may point at the image itself.</summary>
    static byte[] BlockMap(int blocks, bool lastIsSelf, int rows = 1)
    {
        var s = new MemoryStream();
        // The header is block width, block height, columns and rows, one byte each, so blocks must
        // divide evenly by rows and give at most 255 columns.
        s.Write([8, 8, (byte)(blocks / rows), (byte)rows]);
        for (int i = 0; i < blocks; i++)
        {
            s.WriteByte(1);
            short reference = (short)(lastIsSelf && i == blocks - 1 ? -1 : 0);
            // A piece is seven big-endian shorts led by its reference. The fourth value varies
            // with the block, so a lookup that lands on the wrong block is noticed.
            foreach (short v in new[] { reference, (short)0, (short)0, (short)(i % 200), (short)1, (short)8, (short)8 }) Short(s, v);
        }
        return s.ToArray();
    }

    static void Short(Stream s, short v)
    {
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteInt16BigEndian(b, v);
        s.Write(b);
    }

    /// <summary>
    /// The switch lies between 127 and 128 pieces; exactly one of the two access tables is filled.
    /// </summary>
    [Theory]
    [InlineData(127, 1, true)]
    [InlineData(128, 2, false)]
    public void NarrowAccessCodesOnlyWhileEveryIndexFitsSevenBits(int blocks, int rows, bool narrow)
    {
        var image = new Image();
        image.LoadOptimize(BlockMap(blocks, lastIsSelf: false, rows), null);
        Assert.Equal(narrow, image.optimizeAccess_ != null);
        Assert.Equal(!narrow, image.optimizeAccessL_ != null);
        // The last block has the highest index. For 128 blocks in 2 rows that is column 63, row 1,
        // whose fourth value is 127.
        int[] piece = image.GetOptimize(blocks / rows - 1, rows - 1, 0)!;
        Assert.Equal(new[] { 0, 0, 0, (blocks - 1) % 200, 1, 8, 8 }, piece);
        Assert.Equal(1, image.optimizePass_);
    }

    [Fact]
    public void PiecesOfTheImageItselfGoToTheWideTable()
    {
        var image = new Image();
        image.LoadOptimize(BlockMap(3, lastIsSelf: true), null);
        // Only the piece with reference -1 goes to the wide table, so its length is one piece of
        // seven values.
        Assert.Equal(7, image.optimizeEx_!.Length);
        Assert.Equal(-1, image.GetOptimize(2, 0, 0)![Image.OPT_REF]);
        Assert.Equal(0, image.GetOptimize(1, 0, 0)![Image.OPT_REF]);
    }

    [Fact]
    public void SpriteEntriesWithAnEscapedURoundTrip()
    {
        var s = new MemoryStream();
        // A leading 0xFF takes the place of a block width and marks sprite entries. It is read as
        // signed, hence the -1 checked at the end.
        s.Write([0xFF, 2]);
        s.Write([0, 255, 9, 10, 11]);
        s.Write([1, 4, 5, 6, 7]);
        foreach (short v in new short[] { 0, 1, 2, 3, 4, 5, 6 }) Short(s, v);
        var image = new Image();
        image.LoadOptimize(s.ToArray(), null);
        // The last four bytes of each entry come back, and 255 has to stay positive.
        Assert.Equal(new[] { 255, 9, 10, 11 }, image.GetOptimizeSeb(0));
        Assert.Equal(new[] { 4, 5, 6, 7 }, image.GetOptimizeSeb(1));
        Assert.Equal((short)-1, image.optimizeBlockWidth_);
    }

    [Fact]
    public void ATruncatedBlockMapIsRefused()
    {
        var image = new Image();
        // Four blocks take 4 + 4 × 15 = 64 bytes, so cutting 5 ends the data inside the last
        // piece.
        Assert.ThrowsAny<Exception>(() => image.LoadOptimize(BlockMap(4, false)[..^5], null));
    }

    /// <summary>
    /// Zero stays 0, exact powers are kept, and anything between is rounded up.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(257, 512)]
    public void PowersOfTwo(int value, int expected) => Assert.Equal(expected, Image.GetPowerOf2Value(value));
}
