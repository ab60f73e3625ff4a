using System.Buffers.Binary;
using orvel.common.cfg;

namespace orvel.lumo.util;

/// <summary>Packs bytes into a text that travels to or from the maker's other applications, and back.</summary>
/// <remarks>From the inside out: the compressed bytes, their checksum in front as 8 big-endian bytes, the whole scrambled
/// with the send key (byte i with key byte i mod 44), then Base64. The other applications read and write the same form.</remarks>
public static class IntentUtil
{
    public static string PackSendData(byte[] sendData) => EncodeSendData(AddCrcTo(Compressor.Compress(sendData)!));

    /// <summary>The bytes that a packed text stands for; fails when the text is not Base64, is too short to hold the
    /// checksum, fails the checksum, or does not expand.</summary>
    public static byte[]? UnpackReceivedData(string receivedData) =>
        Compressor.Expand(RemoveCrcFrom(DecodeReceivedData(receivedData)));

    /// <summary>A new array: the checksum of <paramref name="sendData"/> as 8 big-endian bytes, then the data.</summary>
    public static byte[] AddCrcTo(byte[] sendData) =>
        [.. EncodeUtil.LongToByteAry(CRC64.GetValue(sendData), true), .. sendData];

    /// <summary>Scrambles <paramref name="sendData"/> in place with the send key and gives its Base64 text.</summary>
    public static string EncodeSendData(byte[] sendData)
    {
        Encrypter.Encode(sendData, BuildKey(Settings.Current.IntentSendKey));
        return Base64.Encode(sendData);
    }

    public static byte[] DecodeReceivedData(string receivedData)
    {
        byte[] data = Base64.Decode(receivedData) ?? throw new FormatException("the received text is not Base64");
        Encrypter.Decode(data, BuildKey(Settings.Current.IntentReceiveKey));
        return data;
    }

    /// <summary>The data after its 8-byte checksum, when the checksum matches it in all 64 bits.</summary>
    public static byte[] RemoveCrcFrom(byte[] receivedData)
    {
        long checksum = EncodeUtil.ByteAryToLong(receivedData, true);
        byte[] data = receivedData[8..];
        if (CRC64.GetValue(data) != checksum) throw new InvalidDataException();
        return data;
    }

    // Each number gives its four bytes, least significant first.
    static byte[] BuildKey(int[] numbers)
    {
        if (numbers.Length == 0) throw new InvalidOperationException("the exchange key setting is empty");
        var key = new byte[numbers.Length * 4];
        for (int i = 0; i < numbers.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(key.AsSpan(i * 4), numbers[i]);
        return key;
    }
}
