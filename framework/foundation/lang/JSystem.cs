namespace java.lang;

/// <summary>The system clock, array copies, collections and platform properties.</summary>
public static class JSystem
{
    /// <summary>The clock behind <see cref="CurrentTimeMillis"/>; repeatable runs set their own.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static long CurrentTimeMillis() => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public static void Arraycopy(object src, int src_position, object dst, int dst_position, int length) =>
        Array.Copy((Array)src, src_position, (Array)dst, dst_position, length);

    public static void Gc() => GC.Collect(0);

    public static string? GetProperty(string key) =>
        key is "microedition.platform" or "Platform" ? DeviceModel() : null;

    private static string DeviceModel() => HostPlatform.Current.DeviceModel;
}
