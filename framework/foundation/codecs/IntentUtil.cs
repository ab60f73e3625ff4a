using orvel.common.cfg;

namespace orvel.lumo.util;

/// <summary>Packs bytes into a text that travels to or from the maker's other applications, and back.</summary>
/// <remarks>Compressed, an 8-byte big-endian checksum in front, scrambled with the send or receive key, Base64.</remarks>
public static class IntentUtil
{
    public static string PackSendData(byte[] sendData) => throw new NotImplementedException();

    public static byte[]? UnpackReceivedData(string receivedData) => throw new NotImplementedException();

    public static byte[] AddCrcTo(byte[] sendData) => throw new NotImplementedException();

    public static string EncodeSendData(byte[] sendData) => throw new NotImplementedException();

    public static byte[] DecodeReceivedData(string receivedData) => throw new NotImplementedException();

    public static byte[] RemoveCrcFrom(byte[] receivedData) => throw new NotImplementedException();
}
