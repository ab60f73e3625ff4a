using System.Buffers.Binary;

namespace Tidewake.Engine.Audio;

/// <summary>The facts of an Ogg Vorbis file that a clip needs before its samples are decoded, read straight from the
/// container: the channels and the rate from the identification header, the length from the last page's granule
/// position. Reading them so costs no decoder set-up, which a pack of forty sounds would otherwise pay on the main
/// thread.</summary>
/// <remarks>An Ogg page: "OggS", version 0, a flag byte, the granule position (64 bits, little-endian), the stream's serial
/// number, the page's sequence number, a checksum, the number of segments and their lengths, then the data. The first page
/// of a Vorbis stream holds the identification header alone: packet type 1, "vorbis", version 0, the channels (one
/// byte), the rate (32 bits), three bit rates, the block sizes and a framing bit.</remarks>
internal readonly record struct OggVorbisHeader(int Channels, int SampleRate, long Frames)
{
    private const int PageHeaderLength = 27;
    private const int IdentificationLength = 30;
    private static readonly byte[] Capture = "OggS"u8.ToArray();
    private static readonly byte[] VorbisMagic = "vorbis"u8.ToArray();

    /// <summary>Reads the facts; throws <see cref="InvalidDataException"/> when the bytes do not begin an Ogg Vorbis
    /// stream. <see cref="Frames"/> is 0 when no page states a length.</summary>
    public static OggVorbisHeader Read(ReadOnlySpan<byte> bytes)
    {
        if (!IsPage(bytes, 0, out int segments)) throw new InvalidDataException("the file does not begin with an Ogg page");
        uint serial = BinaryPrimitives.ReadUInt32LittleEndian(bytes[14..]);
        int body = PageHeaderLength + segments;
        ReadOnlySpan<byte> id = bytes.Length >= body + IdentificationLength ? bytes.Slice(body, IdentificationLength) : [];
        if (id.Length == 0 || id[0] != 1 || !id.Slice(1, 6).SequenceEqual(VorbisMagic))
        {
            throw new InvalidDataException("the first Ogg page holds no Vorbis identification header");
        }
        uint version = BinaryPrimitives.ReadUInt32LittleEndian(id[7..]);
        int channels = id[11];
        int rate = BinaryPrimitives.ReadInt32LittleEndian(id[12..]);
        if (version != 0 || channels == 0 || rate <= 0 || (id[29] & 1) == 0)
        {
            throw new InvalidDataException("the Vorbis identification header is malformed");
        }
        return new OggVorbisHeader(channels, rate, LastGranule(bytes, serial));
    }

    /// <summary>The granule position of the stream's last page that states one, found from the end; 0 when none does.</summary>
    private static long LastGranule(ReadOnlySpan<byte> bytes, uint serial)
    {
        for (int at = bytes.Length - PageHeaderLength; at > 0; at--)
        {
            if (bytes[at] != Capture[0] || !IsPage(bytes, at, out int segments)) continue;
            if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 14)..]) != serial || !ChecksumHolds(bytes, at, segments)) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(bytes[(at + 6)..]);
            // -1 marks a page on which no packet ends.
            if (granule >= 0) return granule;
        }
        return 0;
    }

    /// <summary>Whether the page's checksum matches its bytes, so that "OggS" met inside audio data is not taken for a
    /// page.</summary>
    private static bool ChecksumHolds(ReadOnlySpan<byte> bytes, int at, int segments)
    {
        int length = PageHeaderLength + segments;
        for (int i = 0; i < segments; i++) length += bytes[at + PageHeaderLength + i];
        if (bytes.Length - at < length) return false;
        ReadOnlySpan<byte> page = bytes.Slice(at, length);
        uint crc = 0;
        for (int i = 0; i < page.Length; i++)
        {
            // The checksum field itself counts as zeros.
            byte b = i is >= 22 and < 26 ? (byte)0 : page[i];
            crc = (crc << 8) ^ CrcTable[(int)((crc >> 24) ^ b)];
        }
        return crc == BinaryPrimitives.ReadUInt32LittleEndian(page[22..]);
    }

    /// <summary>The Ogg checksum's table: CRC-32 with the polynomial 0x04C11DB7, unreflected, starting from 0.</summary>
    private static readonly uint[] CrcTable = MakeCrcTable();

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < table.Length; i++)
        {
            uint r = i << 24;
            for (int bit = 0; bit < 8; bit++) r = (r & 0x80000000) != 0 ? (r << 1) ^ 0x04C11DB7 : r << 1;
            table[i] = r;
        }
        return table;
    }

    private static bool IsPage(ReadOnlySpan<byte> bytes, int at, out int segments)
    {
        segments = 0;
        if (bytes.Length - at < PageHeaderLength || !bytes.Slice(at, 4).SequenceEqual(Capture) || bytes[at + 4] != 0) return false;
        segments = bytes[at + 26];
        return bytes.Length - at >= PageHeaderLength + segments;
    }
}
