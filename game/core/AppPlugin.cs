using Tidewake.Engine.Bridge;

/// <summary>The bridge to the game's own native helper classes: start-up and end, and the mail composer.</summary>
public static class AppPlugin
{
    public const string CONFIG_CLASS = "plugin.Config";
    public const string UTILITY_CLASS = "plugin.Utility";

    public static void Init(int language, bool log) => throw new NotImplementedException();

    public static void Finish() => throw new NotImplementedException();

    /// <summary>Opens the device's mail composer with a subject and a text, and returns when it has been asked.</summary>
    public static void LaunchMailer(string subject, string text) => throw new NotImplementedException();
}
