/*
 * Stores an array through WriteArray and restores it through ReadArray; both call themselves for
 * nested arrays and choose a branch by element type at the innermost level. Neither the type nor
 * the width of the count is stored, so writer and reader must agree on both. Before allocating,
 * the reader weighs the count against what the stream reports as available. A newly supported
 * element type needs matching branches in WriteElements, ReadElements and MinimumElementBytes.
 */
namespace orvel.lumo.util;

/// <summary>Whole typed arrays, nested to any depth, as a count and the elements; the reader names the writer's type.</summary>
/// <remarks>The count is 1, 2, 4 or 8 bytes as the caller chooses (any other width means 4), -1 for an absent array.</remarks>
public static partial class StreamUtil
{
    public static void WriteArray(OutputStream os, Array? array, int arrayLengthBytes)
    {
        long count = array?.Length ?? -1;
        long limit = CountLimit(arrayLengthBytes);
        // The limit itself is refused: a 1-byte count takes at most 126 elements, and 127 throws.
        // The check precedes the count, so a refused outer array writes nothing, while a refused
        // nested one leaves the earlier output in the stream.
        if (arrayLengthBytes != 8 && count >= 0 && count >= limit)
        {
            throw new ArgumentException("StreamUtil.WriteArray : out of range " + count + " >= " + limit);
        }
        WriteCount(os, count, arrayLengthBytes);
        if (array == null) return;

        Type element = array.GetType().GetElementType()!;
        if (element.IsArray)
        {
            // Each sub-array carries its own count, so jagged lengths and null sub-arrays survive
            // the round trip.
            foreach (object? sub in array) WriteArray(os, (Array?)sub, arrayLengthBytes);
            return;
        }
        WriteElements(os, array, element);
    }

    public static Array? ReadArray(InputStream stream, Array? dst, Type type, int arrayLengthBytes)
    {
        // With nothing available, the caller's array comes back untouched, whereas a stored -1
        // gives null even when dst was supplied.
        if (stream.Available() < 1) return dst;
        long count = ReadCount(stream, arrayLengthBytes);
        if (count == -1) return null;

        Type element = type.GetElementType() ?? throw new ArgumentException(type.FullName + " is not an array type");
        // Must come before the cast to int below: a count that passes for a supported type is no
        // larger than Available, which is an int. For an unsupported type ReadElements throws
        // before using the count.
        CheckCount(stream, count, MinimumElementBytes(element, arrayLengthBytes));
        Array read = element.IsArray
            ? ReadSubArrays(stream, element, (int)count, arrayLengthBytes)
            : ReadElements(stream, element, (int)count);
        if (dst == null) return read;
        // The record is consumed whole whatever the size of dst: five elements read into an array
        // of three store the first three, and in a longer array the tail keeps its old values.
        Array.Copy(read, dst, Math.Min(read.Length, dst.Length));
        return dst;
    }

    public static T? ReadArray<T>(InputStream stream, int arrayLengthBytes) where T : class =>
        (T?)(object?)ReadArray(stream, null, typeof(T), arrayLengthBytes);

    /// <summary>A count must stay below the largest value of its width.</summary>
    private static long CountLimit(int width) => width switch
    {
        1 => sbyte.MaxValue,
        2 => short.MaxValue,
        8 => long.MaxValue,
        _ => int.MaxValue,
    };

    /// <summary>
    /// The narrowing casts lose nothing, as WriteArray has already checked the range, and -1 stays
    /// -1 in each width.
    /// </summary>
    private static void WriteCount(OutputStream os, long count, int width)
    {
        switch (width)
        {
            case 1: WriteByte(os, (sbyte)count); break;
            case 2: WriteShort(os, (short)count); break;
            case 8: WriteLong(os, count); break;
            default: WriteInt(os, (int)count); break;
        }
    }

    /// <summary>
    /// The signed reads widen with their sign, so a single byte 0xFF becomes -1, the absent mark.
    /// </summary>
    private static long ReadCount(InputStream stream, int width) => width switch
    {
        1 => ReadByte(stream),
        2 => ReadShort(stream),
        8 => ReadLong(stream),
        _ => ReadInt(stream),
    };

    /// <summary>The count comes from the record: an array is made only when the stream still holds enough bytes for it.</summary>
    private static void CheckCount(InputStream stream, long count, int minimumElementBytes)
    {
        if (count < 0) throw new ArgumentOutOfRangeException(nameof(count), count, "negative array length");
        if (minimumElementBytes == 0) return;
        long available = stream.Available();
        // Dividing avoids the overflow that multiplying could cause. With 10 bytes left and 4-byte
        // elements, 10 / 4 allows 2; a count of 3 is refused and reported as a request for 12.
        if (count <= available / minimumElementBytes) return;
        // An 8-byte count can state more bytes than a long holds.
        long requested = count > long.MaxValue / minimumElementBytes ? long.MaxValue : count * minimumElementBytes;
        throw ShortRead(requested, available);
    }

    /// <summary>The fewest bytes that one element of a valid record occupies; 0 for an element type that is not supported.</summary>
    private static int MinimumElementBytes(Type element, int width)
    {
        // Even an absent or empty sub-array occupies its count, just as a null string below
        // occupies its 4-byte length and a null object its presence byte.
        if (element.IsArray) return width is 1 or 2 or 8 ? width : 4;
        if (element == typeof(bool) || element == typeof(byte) || element == typeof(sbyte)) return 1;
        if (element == typeof(short) || element == typeof(ushort)) return 2;
        if (element == typeof(int) || element == typeof(uint) || element == typeof(float)) return 4;
        if (element == typeof(long) || element == typeof(ulong) || element == typeof(double)) return 8;
        if (element == typeof(string)) return 4;
        if (typeof(ISerializable).IsAssignableFrom(element)) return 1;
        return 0;
    }

    private static Array ReadSubArrays(InputStream stream, Type element, int count, int width)
    {
        Array read = Array.CreateInstance(element, count);
        for (int i = 0; i < count; i++) read.SetValue(ReadArray(stream, null, element, width), i);
        return read;
    }

    /// <summary>
    /// Types are compared exactly, so an enum array is refused rather than written as its
    /// underlying integers. By then WriteArray has already written the count.
    /// </summary>
    private static void WriteElements(OutputStream os, Array array, Type element)
    {
        if (element == typeof(bool)) foreach (bool v in (bool[])array) WriteBoolean(os, v);
        else if (element == typeof(byte)) foreach (byte v in (byte[])array) WriteByte(os, v);
        else if (element == typeof(sbyte)) foreach (sbyte v in (sbyte[])array) WriteByte(os, v);
        else if (element == typeof(short)) foreach (short v in (short[])array) WriteShort(os, v);
        else if (element == typeof(ushort)) foreach (ushort v in (ushort[])array) WriteShort(os, v);
        else if (element == typeof(int)) foreach (int v in (int[])array) WriteInt(os, v);
        else if (element == typeof(uint)) foreach (uint v in (uint[])array) WriteInt(os, v);
        else if (element == typeof(long)) foreach (long v in (long[])array) WriteLong(os, v);
        else if (element == typeof(ulong)) foreach (ulong v in (ulong[])array) WriteLong(os, v);
        else if (element == typeof(float)) foreach (float v in (float[])array) WriteFloat(os, v);
        else if (element == typeof(double)) foreach (double v in (double[])array) WriteDouble(os, v);
        else if (element == typeof(string)) foreach (string? v in (string?[])array) WriteString(os, v);
        else if (typeof(ISerializable).IsAssignableFrom(element)) WriteSerializables(os, array);
        else throw new ArgumentException("StreamUtil.WriteArray : unsupported by " + element.FullName);
    }

    private static void WriteSerializables(OutputStream os, Array array)
    {
        foreach (object? v in array)
        {
            WriteBoolean(os, v != null);
            ((ISerializable?)v)?.Serialize(os);
        }
    }

    private static Array ReadElements(InputStream stream, Type element, int count)
    {
        if (element == typeof(bool)) return Fill(new bool[count], () => ReadBoolean(stream));
        if (element == typeof(byte)) return Fill(new byte[count], () => ReadUnsignedByte(stream));
        if (element == typeof(sbyte)) return Fill(new sbyte[count], () => ReadByte(stream));
        if (element == typeof(short)) return Fill(new short[count], () => ReadShort(stream));
        if (element == typeof(ushort)) return Fill(new ushort[count], () => ReadUnsignedShort(stream));
        if (element == typeof(int)) return Fill(new int[count], () => ReadInt(stream));
        if (element == typeof(uint)) return Fill(new uint[count], () => ReadUnsignedInt(stream));
        if (element == typeof(long)) return Fill(new long[count], () => ReadLong(stream));
        if (element == typeof(ulong)) return Fill(new ulong[count], () => ReadUnsignedLong(stream));
        if (element == typeof(float)) return Fill(new float[count], () => ReadFloat(stream));
        if (element == typeof(double)) return Fill(new double[count], () => ReadDouble(stream));
        if (element == typeof(string)) return Fill(new string?[count], () => ReadString(stream));
        if (typeof(ISerializable).IsAssignableFrom(element)) return ReadSerializables(stream, element, count);
        throw new ArgumentException("StreamUtil.ReadArray : unsupported by " + element.FullName);
    }

    /// <summary>
    /// Calls the reader once per slot in index order, which must be the order of writing because
    /// elements carry no index.
    /// </summary>
    private static T[] Fill<T>(T[] array, Func<T> read)
    {
        for (int i = 0; i < array.Length; i++) array[i] = read();
        return array;
    }

    /// <summary>Each element is a presence byte and, when present, what a new element made without arguments reads.</summary>
    private static Array ReadSerializables(InputStream stream, Type element, int count)
    {
        Array read = Array.CreateInstance(element, count);
        for (int i = 0; i < count; i++)
        {
            // A null element is left at the new array's default, and no further bytes are read for
            // it.
            if (!ReadBoolean(stream)) continue;
            // Makes the declared element type, not the class of the object that was written, so
            // that type must be concrete and have a public parameterless constructor.
            var made = (ISerializable)Activator.CreateInstance(element)!;
            // No length is stored per element: Deserialize must consume exactly what Serialize
            // wrote, or the following elements are read from the wrong position.
            made.Deserialize(stream);
            // Stored only after reading, since for a struct element SetValue copies the boxed
            // value and later changes would not reach the array.
            read.SetValue(made, i);
        }
        return read;
    }
}
