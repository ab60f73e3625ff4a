using Tidewake.Engine.Bridge;

/// <summary>The bridge to the game's own native helper classes: start-up and end, and the mail composer.</summary>
/// <remarks>A class that the device does not offer is not bound, and its calls do nothing, as on a device without it.</remarks>
public static class AppPlugin
{
    public const string CONFIG_CLASS = "plugin.Config";
    public const string UTILITY_CLASS = "plugin.Utility";

    static readonly NativeClass Config = Bind(CONFIG_CLASS);
    static readonly NativeClass Utility = Bind(UTILITY_CLASS);
    static readonly ThreadStart finishTask_ = () => Config?.CallStatic("finish");

    public static void Init(int language, bool log) => Config?.CallStatic("init", language, log);

    public static void Finish() => IApplication.GetCurrentApp().RunOnUiThread(finishTask_, true);

    /// <summary>Opens the device's mail composer with a subject and a text, and returns when it has been asked.</summary>
    public static void LaunchMailer(string subject, string text) =>
        IApplication.GetCurrentApp().RunOnUiThread(() => Utility?.CallStatic("launchMailer", subject, text), true);

    /// <summary>The native class of that name, or null when the device has none.</summary>
    internal static NativeClass Bind(string name) => NativeBridge.Has(name) ? NativeBridge.FindClass(name) : null;
}
