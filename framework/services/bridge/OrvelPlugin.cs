using Tidewake.Engine.Bridge;
using AppConfig = orvel.common.cfg.Config;

namespace orvel.lumo.native;

/// <summary>The static bridge from the game to the device's native layer: every call runs its native work on the main
/// thread, the caller waits for it, and off the device each call answers a fixed default.</summary>
public static partial class OrvelPlugin
{
    /// <summary>The plug-in's class of start, end and settings calls.</summary>
    public const string CONFIG_CLASS = "orvel.android.plugin.Config";

    /// <summary>The plug-in's class of device services.</summary>
    public const string UTILITY_CLASS = "orvel.android.plugin.Utility";

    /// <summary>The platform's class that names the OS release.</summary>
    public const string VERSION_CLASS = "android.os.Build$VERSION";

    /// <summary>The largest 32-bit value: a cached number that has not been asked yet.</summary>
    const int Unknown = int.MaxValue;

    static IApplication? app_;
    static NativeClass? Config;
    static NativeClass? Utility;
    static NativeClass? VERSION;

    /// <summary>Binds the bridge to the current application and starts the plug-in.</summary>
    public static void Init(int language, bool log)
    {
        app_ = IApplication.GetCurrentApp();
        if (IsDevice()) BindClasses();
        JavaPlugin.Init();
        AdMobPlugin.Init();
        RunAndWait(() =>
        {
            if (OnDevice()) Config!.CallStatic("init", language, log);
        });
    }

    /// <summary>Takes the handles of the plug-in's classes from the engine's bridge.</summary>
    internal static void BindClasses()
    {
        Config = FindClass(CONFIG_CLASS);
        Utility = FindClass(UTILITY_CLASS);
        VERSION = FindClass(VERSION_CLASS);
    }

    /// <summary>Ends the plug-in as the application quits.</summary>
    public static void Finish() => RunAndWait(() =>
    {
        if (OnDevice()) Config!.CallStatic("finish");
    });

    /// <summary>Always false: every device draws well enough.</summary>
    public static bool IsWeakDrawDevice() => false;

    /// <summary>Always false: the offer wall may be offered.</summary>
    public static bool IsTapjoyRestriction() => false;

    /// <summary>True when this is the phone build outside the engine's editor; tested whenever work runs.</summary>
    internal static bool IsDevice() => AppConfig.APPLI_TYPE == 2 && !AppConfig.LUMO_EDITOR;

    /// <summary>True inside the engine's editor.</summary>
    internal static bool IsEditor() => AppConfig.LUMO_EDITOR;

    /// <summary>True in the other phone build, outside the editor.</summary>
    internal static bool IsOtherBuild() => AppConfig.APPLI_TYPE == 3 && !AppConfig.LUMO_EDITOR;

    /// <summary>True when the device's plug-in answers: the phone build with its plug-in classes bound. A phone build
    /// whose plug-in never registered answers as a device without a plug-in, with the defaults.</summary>
    static bool OnDevice() => IsDevice() && Utility != null;

    /// <summary>The handle of a class, or null when nothing answers for it.</summary>
    internal static NativeClass? FindClass(string name) => NativeBridge.Has(name) ? NativeBridge.FindClass(name) : null;

    /// <summary>The application whose main thread runs the bridge's work.</summary>
    internal static IApplication? App => app_;

    /// <summary>Forgets the application and the class handles, as before the first start.</summary>
    internal static void Reset()
    {
        app_ = null;
        Config = Utility = VERSION = null;
        ResetCaches();
    }
}
