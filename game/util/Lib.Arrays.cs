/// <summary>The array layout inside every save record: a presence byte (1 = missing), a count, then big-endian elements.</summary>
public static partial class Lib
{
    const sbyte ARRAY_PRESENT = 0;
    const sbyte ARRAY_MISSING = 1;

    /// <summary>The most elements a reader allocates ahead of the data actually read, so that a forged count in another
    /// player's blob ends in the end-of-data error instead of exhausting memory.</summary>
    const int READ_AHEAD = 1024;

    public static void WriteIntArray(OutputStream os, int[] ary)
    {
        if (!WriteHeader(os, ary)) return;
        foreach (int v in ary) StreamUtil.WriteInt(os, v);
    }

    public static int[] ReadIntArray(InputStream @in) => ReadArray(@in, StreamUtil.ReadInt);

    public static void WriteExIntArray(OutputStream os, int[] ary) => WriteIntArray(os, ary);

    public static int[] ReadExIntArray(InputStream @in) => ReadIntArray(@in);

    public static void WriteLongArray(OutputStream @out, long[] ary)
    {
        if (!WriteHeader(@out, ary)) return;
        foreach (long v in ary) StreamUtil.WriteLong(@out, v);
    }

    public static long[] ReadLongArray(InputStream @in) => ReadArray(@in, StreamUtil.ReadLong);

    public static void WriteExLongArray(OutputStream @out, long[] ary) => WriteLongArray(@out, ary);

    public static long[] ReadExLongArray(InputStream @in) => ReadLongArray(@in);

    public static void WriteShortArray(OutputStream os, short[] ary)
    {
        if (!WriteHeader(os, ary)) return;
        foreach (short v in ary) StreamUtil.WriteShort(os, v);
    }

    public static short[] ReadShortArray(InputStream @in) => ReadArray(@in, StreamUtil.ReadShort);

    public static void WriteSByteArray(OutputStream os, sbyte[] ary)
    {
        if (!WriteHeader(os, ary)) return;
        foreach (sbyte v in ary) StreamUtil.WriteByte(os, v);
    }

    public static sbyte[] ReadSByteArray(InputStream @in) => ReadArray(@in, StreamUtil.ReadByte);

    public static void WriteByteArray(OutputStream os, byte[] ary)
    {
        if (!WriteHeader(os, ary)) return;
        foreach (byte v in ary) StreamUtil.WriteByte(os, v);
    }

    public static byte[] ReadByteArray(InputStream @in) => ReadArray(@in, StreamUtil.ReadUnsignedByte);

    public static void WriteIntArrayLength(OutputStream os, int[] ary) => WriteIntArray(os, ary);

    /// <summary>Reads an int array as long as <paramref name="def"/>: a shorter stored array is lengthened with the
    /// default's values, and stored ints beyond the default's length are read and dropped so the record's next field
    /// starts where it was written.</summary>
    public static int[] ReadIntArrayLength(InputStream @in, int[] def)
    {
        int length = def.Length;
        if (StreamUtil.ReadByte(@in) != ARRAY_PRESENT) return null;
        int stored = ReadCount(@in);
        var result = new int[length];
        for (int i = 0; i < length; i++) result[i] = i < stored ? StreamUtil.ReadInt(@in) : def[i];
        for (int i = length; i < stored; i++) StreamUtil.ReadInt(@in);
        return result;
    }

    /// <summary>A list of int arrays, such as a command queue: its count, then each array.</summary>
    public static void WriteIntArrayList(OutputStream os, Vector list)
    {
        StreamUtil.WriteInt(os, list.Size());
        for (int i = 0; i < list.Size(); i++) WriteIntArray(os, (int[])list.ElementAt(i));
    }

    public static Vector ReadIntArrayList(InputStream @in)
    {
        var list = new Vector();
        int n = StreamUtil.ReadInt(@in);
        for (int i = 0; i < n; i++) list.AddElement(ReadIntArray(@in));
        return list;
    }

    public static void WriteIntDoubleArray(OutputStream @out, int[][] array)
    {
        if (!WriteHeader(@out, array)) return;
        foreach (int[] row in array) WriteIntArray(@out, row);
    }

    public static int[][] ReadIntDoubleArray(InputStream @in) => ReadArray(@in, ReadIntArray);

    public static void WriteLongDoubleArray(OutputStream @out, long[][] ary)
    {
        if (!WriteHeader(@out, ary)) return;
        foreach (long[] row in ary) WriteLongArray(@out, row);
    }

    public static long[][] ReadLongDoubleArray(InputStream @in) => ReadArray(@in, ReadLongArray);

    public static void WriteSByteDoubleArray(OutputStream os, sbyte[][] ary)
    {
        if (!WriteHeader(os, ary)) return;
        foreach (sbyte[] row in ary) WriteSByteArray(os, row);
    }

    public static sbyte[][] ReadSByteDoubleArray(InputStream @in) => ReadArray(@in, ReadSByteArray);

    /// <summary>Writes the presence byte and, for a present array, its count; false when the array is missing.</summary>
    static bool WriteHeader(OutputStream os, Array ary)
    {
        if (ary == null)
        {
            StreamUtil.WriteByte(os, ARRAY_MISSING);
            return false;
        }
        StreamUtil.WriteByte(os, ARRAY_PRESENT);
        StreamUtil.WriteInt(os, ary.Length);
        return true;
    }

    static T[] ReadArray<T>(InputStream @in, Func<InputStream, T> readElement)
    {
        if (StreamUtil.ReadByte(@in) != ARRAY_PRESENT) return null;
        int count = ReadCount(@in);
        var result = new T[System.Math.Min(count, READ_AHEAD)];
        for (int i = 0; i < count; i++)
        {
            if (i == result.Length) Array.Resize(ref result, (int)System.Math.Min(count, 2L * result.Length));
            result[i] = readElement(@in);
        }
        return result;
    }

    static int ReadCount(InputStream @in)
    {
        int count = StreamUtil.ReadInt(@in);
        if (count < 0) throw new OverflowException("array count " + count);
        return count;
    }
}
