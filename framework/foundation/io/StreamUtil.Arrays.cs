namespace orvel.lumo.util;

/// <summary>Whole typed arrays, nested to any depth, as a count and the elements.</summary>
public static partial class StreamUtil
{
    public static void WriteArray(OutputStream os, Array? array, int arrayLengthBytes) => throw new NotImplementedException();

    public static Array? ReadArray(InputStream stream, Array? dst, Type type, int arrayLengthBytes) =>
        throw new NotImplementedException();

    public static T? ReadArray<T>(InputStream stream, int arrayLengthBytes) where T : class =>
        throw new NotImplementedException();
}
