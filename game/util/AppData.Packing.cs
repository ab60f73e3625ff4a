/// <summary>Packs bool and int arrays into standalone byte arrays: a 4-byte count, then the elements, big-endian.</summary>
public partial class AppData
{
    const int PACKED_SIZE_STORED = -1;

    /// <summary>What a writer puts into a fresh stream.</summary>
    public static byte[] Packed(Action<OutputStream> write)
    {
        var os = new ByteArrayOutputStream();
        try
        {
            write(os);
            return os.ToByteArray();
        }
        finally
        {
            os.Close();
        }
    }

    public static byte[] BooleanToByteArray(bool[] bools)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, bools.Length);
        foreach (bool b in bools) StreamUtil.WriteBoolean(os, b);
        return os.ToByteArray();
    }

    public static bool[] SbyteArrayToBoolean(byte[] src) => SbyteArrayToBoolean(src, PACKED_SIZE_STORED);

    /// <summary>Unpacks to <paramref name="size"/> elements (-1: the stored count); missing ones stay false, surplus stored
    /// ones are ignored.</summary>
    public static bool[] SbyteArrayToBoolean(byte[] src, int size)
    {
        var stream = new ByteArrayInputStream(src);
        int stored = StreamUtil.ReadInt(stream);
        var result = new bool[PackedLength(stream, stored, size, 1)];
        for (int i = 0; i < System.Math.Min(stored, result.Length); i++) result[i] = StreamUtil.ReadBoolean(stream);
        return result;
    }

    public static byte[] IntToByteArray(int[] ints)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, ints.Length);
        foreach (int v in ints) StreamUtil.WriteInt(os, v);
        return os.ToByteArray();
    }

    public static int[] SbyteArrayToInt(byte[] src) => SbyteArrayToInt(src, PACKED_SIZE_STORED);

    public static int[] SbyteArrayToInt(byte[] src, int size)
    {
        var stream = new ByteArrayInputStream(src);
        int stored = StreamUtil.ReadInt(stream);
        var result = new int[PackedLength(stream, stored, size, 4)];
        for (int i = 0; i < System.Math.Min(stored, result.Length); i++) result[i] = StreamUtil.ReadInt(stream);
        return result;
    }

    /// <summary>The result's length. A stored count beyond the bytes present would fail while reading anyway: it fails
    /// before the array is made, so a forged count cannot exhaust memory.</summary>
    static int PackedLength(ByteArrayInputStream stream, int stored, int size, int width)
    {
        if (size != PACKED_SIZE_STORED) return size;
        long needed = (long)stored * width;
        if (needed > stream.Available())
            throw new EOFException("request[" + needed + "] read[" + stream.Available() + "]");
        return stored;
    }
}
