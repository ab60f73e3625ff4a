namespace Tidewake.Engine.Window;

/// <summary>Figures of the managed heap, for the debug overlays.</summary>
public static class MemoryStats
{
    /// <summary>Bytes the managed heap holds from the system.</summary>
    public static long HeapSize => GC.GetGCMemoryInfo().TotalCommittedBytes;

    /// <summary>Bytes of the managed heap in use.</summary>
    public static long UsedSize => GC.GetTotalMemory(forceFullCollection: false);
}
