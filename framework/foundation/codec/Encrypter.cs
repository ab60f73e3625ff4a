namespace orvel.lumo.util;

/// <summary>A repeating-key XOR scrambler with one process-wide key; decoding is the same operation.</summary>
public static class Encrypter
{
    private static byte[] key_ = [0];

    public static void SetEncryptionKey(byte[] key) => throw new NotImplementedException();

    public static void SetEncryptionKey(sbyte[] key) => throw new NotImplementedException();

    public static void Encode(byte[] src) => throw new NotImplementedException();

    public static void Decode(byte[] src) => throw new NotImplementedException();

    public static void Encode(byte[] src, byte[] key) => throw new NotImplementedException();

    public static void Decode(byte[] src, byte[] key) => throw new NotImplementedException();

    public static void Encode(byte[] src, sbyte[] key) => throw new NotImplementedException();

    public static void Decode(byte[] src, sbyte[] key) => throw new NotImplementedException();
}
