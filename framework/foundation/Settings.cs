namespace orvel.common.cfg;

/// <summary>Addresses, keys and ids with working defaults, which "settings.json" in the data folder can override.</summary>
/// <remarks>Each concern adds its own settings in a file of its own, <c>Settings.Concern.cs</c>; the host fills them from the
/// data folder's "settings.json" (one JSON property per settings property, same name) before the application is created.</remarks>
public sealed partial class Settings
{
    /// <summary>The settings of this run. The host sets them before the application is created.</summary>
    public static Settings Current { get; set; } = new();
}
