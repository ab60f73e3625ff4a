using orvel.common.cfg;
using Tidewake.Engine.Bridge;
using Tidewake.Engine.Window;

namespace java.native;

/// <summary>The bridge to the device's own platform classes for the default locale, the default time zone, a zone's standard
/// offset and the free memory; off the device it answers from fixed values and a built-in zone table.</summary>
/// <remarks>Every question runs on the UI thread: a worker thread that asks waits for the UI thread's next frame.</remarks>
public static partial class JavaPlugin
{
    internal static NativeClass? Locale;
    internal static NativeClass? TimeZone;
    internal static NativeClass? Runtime;
    internal static bool init_;
    static readonly Dictionary<string, int> utcOffsetTable_ = [];

    /// <summary>The Android build outside the editor, where the platform classes answer.</summary>
    static bool OnDevice => Config.APPLI_TYPE == 2 && !Config.LUMO_EDITOR;

    /// <summary>Binds the platform classes on the device; elsewhere only marks the bridge as started. A class that the
    /// device's bridge does not answer is answered from the operating system.</summary>
    public static void Init()
    {
        if (OnDevice)
        {
            StandardPlatformClasses.RegisterMissing();
            Locale = NativeBridge.FindClass("java.util.Locale");
            TimeZone = NativeBridge.FindClass("java.util.TimeZone");
            Runtime = NativeBridge.FindClass("java.lang.Runtime");
        }
        init_ = true;
    }

    /// <summary>The language and country of the default locale; "ja" and "JP" off the device.</summary>
    public static string[] GetDefaultLocale()
    {
        if (!init_) Init();
        return UiThread.Call(() => OnDevice ? DeviceLocale() : ["ja", "JP"]);
    }

    /// <summary>The identifier of the default time zone; "Asia/Tokyo" off the device.</summary>
    public static string GetDefaultTimeZone()
    {
        if (!init_) Init();
        return UiThread.Call(() => OnDevice ? DeviceTimeZone() : "Asia/Tokyo");
    }

    /// <summary>The zone's standard offset from UTC in milliseconds, daylight saving aside; off the device from the
    /// built-in table, 0 for an identifier that it does not hold.</summary>
    public static int GetUtcOffset(string timezone)
    {
        if (!init_) Init();
        return UiThread.Call(() => OnDevice ? DeviceUtcOffset(timezone) : TableOffset(timezone));
    }

    /// <summary>The free memory in bytes; off the device the engine's managed heap less what is used of it.</summary>
    public static long FreeMemory() => UiThread.Call(() => OnDevice ? DeviceFreeMemory() : HeapFreeMemory());

    static string[] DeviceLocale()
    {
        using NativeObject locale = Locale!.CallStatic<NativeObject>("getDefault");
        return [locale.Call<string>("getLanguage"), locale.Call<string>("getCountry")];
    }

    static string DeviceTimeZone()
    {
        using NativeObject zone = TimeZone!.CallStatic<NativeObject>("getDefault");
        return zone.Call<string>("getID");
    }

    static int DeviceUtcOffset(string timezone)
    {
        using NativeObject zone = TimeZone!.CallStatic<NativeObject>("getTimeZone", timezone);
        return zone.Call<int>("getRawOffset");
    }

    static long DeviceFreeMemory()
    {
        using NativeObject runtime = Runtime!.CallStatic<NativeObject>("getRuntime");
        return runtime.Call<long>("freeMemory");
    }

    static int TableOffset(string timezone)
    {
        ArgumentNullException.ThrowIfNull(timezone);
        // The UI thread is the only caller in the game, but the content tools ask from several threads.
        lock (utcOffsetTable_)
        {
            if (utcOffsetTable_.Count == 0) CreateUtcOffsetTable();
            return utcOffsetTable_.GetValueOrDefault(timezone);
        }
    }

    // The heap grows between collections past what the last one left committed: then nothing counts as free.
    static long HeapFreeMemory() => Math.Max(0, MemoryStats.HeapSize - MemoryStats.UsedSize);
}
