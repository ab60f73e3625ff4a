namespace orvel.lumo.util;

/// <summary>Big-endian reads and writes of numbers, booleans, byte blocks and strings: the record format of every save.</summary>
public static partial class StreamUtil
{
    public static sbyte ReadByte(InputStream stream) => throw new NotImplementedException();

    public static byte ReadUnsignedByte(InputStream stream) => throw new NotImplementedException();

    public static short ReadShort(InputStream stream) => throw new NotImplementedException();

    public static ushort ReadUnsignedShort(InputStream stream) => throw new NotImplementedException();

    public static int ReadInt(InputStream stream) => throw new NotImplementedException();

    public static uint ReadUnsignedInt(InputStream stream) => throw new NotImplementedException();

    public static long ReadLong(InputStream stream) => throw new NotImplementedException();

    public static ulong ReadUnsignedLong(InputStream stream) => throw new NotImplementedException();

    public static float ReadFloat(InputStream stream) => throw new NotImplementedException();

    public static double ReadDouble(InputStream stream) => throw new NotImplementedException();

    public static bool ReadBoolean(InputStream stream) => throw new NotImplementedException();

    public static string? ReadString(InputStream stream) => throw new NotImplementedException();

    public static byte[]? Read(InputStream stream, int size) => throw new NotImplementedException();

    public static byte[]? Read(InputStream stream, bool size) => throw new NotImplementedException();

    public static byte[] Read(InputStream stream) => throw new NotImplementedException();

    public static void WriteByte(OutputStream os, sbyte value) => throw new NotImplementedException();

    public static void WriteByte(OutputStream os, byte value) => throw new NotImplementedException();

    public static void WriteShort(OutputStream os, short value) => throw new NotImplementedException();

    public static void WriteShort(OutputStream os, ushort value) => throw new NotImplementedException();

    public static void WriteInt(OutputStream os, int value) => throw new NotImplementedException();

    public static void WriteInt(OutputStream os, uint value) => throw new NotImplementedException();

    public static void WriteLong(OutputStream os, long value) => throw new NotImplementedException();

    public static void WriteLong(OutputStream os, ulong value) => throw new NotImplementedException();

    public static void WriteFloat(OutputStream os, float value) => throw new NotImplementedException();

    public static void WriteDouble(OutputStream os, double value) => throw new NotImplementedException();

    public static void WriteBoolean(OutputStream os, bool value) => throw new NotImplementedException();

    public static void WriteString(OutputStream os, string? value) => throw new NotImplementedException();

    public static void Write(OutputStream os, byte[]? bytes, bool size) => throw new NotImplementedException();

    public static void Write(OutputStream os, byte[] bytes) => throw new NotImplementedException();
}
