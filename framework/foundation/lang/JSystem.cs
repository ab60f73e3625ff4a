namespace java.lang;

/// <summary>The system clock, array copies, collections and platform properties.</summary>
public static class JSystem
{
    public static long CurrentTimeMillis() => throw new NotImplementedException();

    public static void Arraycopy(object src, int src_position, object dst, int dst_position, int length) =>
        throw new NotImplementedException();

    public static void Gc() => throw new NotImplementedException();

    public static string? GetProperty(string key) => throw new NotImplementedException();
}
