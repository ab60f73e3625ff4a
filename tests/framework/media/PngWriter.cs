/*
 * Builds the file in memory by collecting the rows uncompressed, deflating them in one go and
 * wrapping header, pixels and end marker in checksummed chunks.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tidewake.Tests.Framework.Media;

/// <summary>Encodes a small RGBA picture as PNG, so that tests need no image files.</summary>
internal static class PngWriter
{
    /// <param name="argb">pixels row by row from the top, as 0xAARRGGBB</param>
    public static byte[] Encode(int width, int height, Func<int, int, uint> argb)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < height; y++)
        {
            // PNG puts a filter type before every row; 0 leaves the row's bytes as they are.
            raw.WriteByte(0);
            for (int x = 0; x < width; x++)
            {
                uint c = argb(x, y);
                // PNG wants red, green, blue, alpha, so the top byte goes last: 0x80000003 becomes
                // 00 00 03 80.
                raw.Write([(byte)(c >> 16), (byte)(c >> 8), (byte)c, (byte)(c >> 24)]);
            }
        }
        var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits a channel, then colour type 6 for RGBA; the three bytes left zero mean
        // deflate, standard filtering and no interlace.
        header[8] = 8;
        header[9] = 6;
        WriteChunk(png, "IHDR", header);
        var compressed = new MemoryStream();
        // The zlib stream must be closed before compressed is read, since closing it writes the
        // last block and the checksum.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Fastest, true)) raw.WriteTo(zlib);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    static void WriteChunk(Stream png, string type, byte[] data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        png.Write(word);
        // The checksum covers type and data but not the length, so the two are joined first.
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. data];
        png.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(typed));
        png.Write(word);
    }

    static uint Crc(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
