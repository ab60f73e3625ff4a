namespace orvel.lumo.util;

/// <summary>A repeating-key XOR scrambler with one process-wide key; decoding is the same operation.</summary>
/// <remarks>Until the game sets its key, the global key is a single zero byte and leaves data unchanged.</remarks>
public static class Encrypter
{
    private static byte[] key_ = [0];

    /// <summary>The global key becomes this very array, not a copy.</summary>
    public static void SetEncryptionKey(byte[] key) => key_ = key;

    public static void SetEncryptionKey(sbyte[] key) => key_ = Patterns(key);

    public static void Encode(byte[] src) => Encode(src, key_);

    public static void Decode(byte[] src) => Encode(src);

    public static void Encode(byte[] src, byte[] key)
    {
        for (int i = 0; i < src.Length; i++) src[i] ^= key[i % key.Length];
    }

    public static void Decode(byte[] src, byte[] key) => Encode(src, key);

    public static void Encode(byte[] src, sbyte[] key) => Encode(src, Patterns(key));

    public static void Decode(byte[] src, sbyte[] key) => Encode(src, key);

    private static byte[] Patterns(sbyte[] key) => (byte[])(Array)key.Clone();
}
