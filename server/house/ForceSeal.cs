using System.Buffers.Binary;

namespace Tidewake.Server;

/// <summary>The online-battle force as it travels: the plain layout compressed, an 8-byte check value in front, the whole
/// scrambled with the shared six-byte key; stored in a data column behind one byte that says whether it was packed again.</summary>
public static class ForceSeal
{
    /// <summary>Format version of the plain layout that this server writes and reads.</summary>
    public const int VERSION = 101;

    /// <summary>The last version without the line order.</summary>
    public const int VERSION_WITHOUT_LINE_ORDER = 100;

    private const int CHECK_LENGTH = 8;

    /// <summary>The data-column value of a plain layout, as the game sends it: byte 0, then the sealed blob.</summary>
    public static byte[] Column(byte[] plain, int[] key) => [0, .. Seal(plain, key)];

    /// <summary>Compresses, prefixes the check value (big-endian) and scrambles.</summary>
    public static byte[] Seal(byte[] plain, int[] key)
    {
        byte[] packed = Compressor.Compress(plain) ?? [];
        var blob = new byte[CHECK_LENGTH + packed.Length];
        BinaryPrimitives.WriteInt64BigEndian(blob, CRC64.GetValue(packed));
        packed.CopyTo(blob, CHECK_LENGTH);
        Scramble(blob, key);
        return blob;
    }

    /// <summary>The plain layout inside a data-column value, or null when it is not one: the column byte, the check value in
    /// either byte order and the compression must all hold.</summary>
    public static byte[]? Open(byte[] column, int[] key)
    {
        if (column.Length < 1) return null;
        byte[]? blob = column[0] switch
        {
            0 => column[1..],
            1 => TryExpand(column[1..]),
            _ => null,
        };
        if (blob == null || blob.Length <= CHECK_LENGTH) return null;
        var copy = (byte[])blob.Clone();
        Scramble(copy, key);
        byte[] payload = copy[CHECK_LENGTH..];
        long computed = CRC64.GetValue(payload);
        if (computed != BinaryPrimitives.ReadInt64BigEndian(copy) && computed != BinaryPrimitives.ReadInt64LittleEndian(copy)) return null;
        return TryExpand(payload);
    }

    private static byte[]? TryExpand(byte[] packed)
    {
        try
        {
            return Compressor.Expand(packed);
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or IndexOutOfRangeException or ArgumentException or OverflowException)
        {
            return null;
        }
    }

    private static void Scramble(byte[] bytes, int[] key)
    {
        for (int i = 0; i < bytes.Length; i++) bytes[i] ^= (byte)key[i % key.Length];
    }
}
