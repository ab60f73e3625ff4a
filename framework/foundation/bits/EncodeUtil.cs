namespace orvel.lumo.util;

/// <summary>Turns numbers into byte arrays and back, in the platform's own byte order or in big-endian order.</summary>
public static class EncodeUtil
{
    public static byte[] ShortToByteAry(short data, bool endian) => Order(BitConverter.GetBytes(data), 2, endian);

    public static byte[] ShortToByteAry(ushort data, bool endian) => Order(BitConverter.GetBytes(data), 2, endian);

    public static byte[] IntToByteAry(int data, bool endian) => Order(BitConverter.GetBytes(data), 4, endian);

    public static byte[] IntToByteAry(uint data, bool endian) => Order(BitConverter.GetBytes(data), 4, endian);

    public static byte[] LongToByteAry(long data, bool endian) => Order(BitConverter.GetBytes(data), 8, endian);

    public static byte[] LongToByteAry(ulong data, bool endian) => Order(BitConverter.GetBytes(data), 8, endian);

    public static byte[] FloatToByteAry(float data, bool endian) => Order(BitConverter.GetBytes(data), 4, endian);

    public static byte[] DoubleToByteAry(double data, bool endian) => Order(BitConverter.GetBytes(data), 8, endian);

    public static short ByteAryToShort(byte[] data, bool endian) => BitConverter.ToInt16(Readable(data, 2, endian), 0);

    public static ushort ByteAryToUShort(byte[] data, bool endian) => BitConverter.ToUInt16(Readable(data, 2, endian), 0);

    public static int ByteAryToInt(byte[] data, bool endian) => BitConverter.ToInt32(Readable(data, 4, endian), 0);

    public static uint ByteAryToUInt(byte[] data, bool endian) => BitConverter.ToUInt32(Readable(data, 4, endian), 0);

    public static long ByteAryToLong(byte[] data, bool endian) => BitConverter.ToInt64(Readable(data, 8, endian), 0);

    public static ulong ByteAryToULong(byte[] data, bool endian) => BitConverter.ToUInt64(Readable(data, 8, endian), 0);

    public static float ByteAryToFloat(byte[] data, bool endian) => BitConverter.ToSingle(Readable(data, 4, endian), 0);

    public static double ByteAryToDouble(byte[] data, bool endian) => BitConverter.ToDouble(Readable(data, 8, endian), 0);

    /// <summary>Reorders the first <paramref name="length"/> bytes for big-endian use. An array of exactly that length is
    /// reversed in place and returned; a longer one is left alone and a reversed copy of its head comes back.</summary>
    public static byte[] ConvertEndian(byte[] data, int length)
    {
        if (!BitConverter.IsLittleEndian) return data;
        if (length > data.Length) throw new ArgumentException("length is beyond the data", nameof(length));
        if (data.Length != length) data = data[..length];
        Array.Reverse(data);
        return data;
    }

    static byte[] Order(byte[] bytes, int width, bool endian) => endian ? ConvertEndian(bytes, width) : bytes;

    static byte[] Readable(byte[] data, int width, bool endian)
    {
        if (data.Length < width) throw new ArgumentException("fewer bytes than the value needs", nameof(data));
        return endian ? ConvertEndian(data, width) : data;
    }
}
