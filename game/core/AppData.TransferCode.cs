/// <summary>Transfer codes: a block of bytes as printable, check-summed text and back.</summary>
/// <remarks>Before Base64 a code is the CRC64 of the compressed block (8 bytes, least significant first) followed by the
/// compressed block, all scrambled with the transfer key; the record store's own key is not touched.</remarks>
public partial class AppData
{
    const int TRANSFER_CHECKSUM_LENGTH = 8;

    /// <summary>The transfer code of a block: compressed, check-summed, scrambled with the transfer key, in Base64.</summary>
    public static string PasswordEncode(byte[] src)
    {
        byte[] compressed = Compressor.Compress(src);
        var buffer = new byte[TRANSFER_CHECKSUM_LENGTH + compressed.Length];
        EncodeUtil.LongToByteAry(CRC64.GetValue(compressed), false).CopyTo(buffer, 0);
        compressed.CopyTo(buffer, TRANSFER_CHECKSUM_LENGTH);
        Encrypter.Encode(buffer, TransferKey());
        return Base64.Encode(buffer);
    }

    /// <summary>The block of a transfer code, or null when its checksum does not match.</summary>
    /// <exception cref="FormatException">The text is no Base64.</exception>
    /// <exception cref="ArgumentException">The code is shorter than its checksum.</exception>
    public static byte[] PassworDecode(string src)
    {
        byte[] buffer = Base64.Decode(src) ?? throw new FormatException("no transfer code");
        if (buffer.Length < TRANSFER_CHECKSUM_LENGTH) throw new ArgumentException("a transfer code too short for its checksum", nameof(src));
        Encrypter.Decode(buffer, TransferKey());
        long stored = EncodeUtil.ByteAryToLong(buffer, false);
        byte[] payload = buffer[TRANSFER_CHECKSUM_LENGTH..];
        if (CRC64.GetValue(payload) != stored) return null;
        return Compressor.Expand(payload);
    }

    /// <summary>The transfer key of the settings, a fresh copy for each call.</summary>
    static byte[] TransferKey()
    {
        int[] values = Settings.Current.TransferKey;
        var key = new byte[values.Length];
        for (int i = 0; i < key.Length; i++) key[i] = (byte)values[i];
        return key;
    }
}
