namespace orvel.lumo.util;

/// <summary>The standard Base64 text encoding of bytes; decoding answers null for anything that is not Base64.</summary>
public static class Base64
{
    public static string Encode(byte[] bytes) => throw new NotImplementedException();

    public static byte[]? Decode(string? text) => throw new NotImplementedException();
}
