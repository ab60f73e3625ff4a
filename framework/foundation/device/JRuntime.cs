namespace java.lang;

/// <summary>The process runtime: the free memory as the device reports it, and a collection of the youngest generation.</summary>
public class JRuntime
{
    static JRuntime? instance;

    public static JRuntime GetRuntime() => instance ??= new JRuntime();

    public long FreeMemory() => java.native.JavaPlugin.FreeMemory();

    public void Gc() => JSystem.Gc();
}
