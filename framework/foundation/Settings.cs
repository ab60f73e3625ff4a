namespace orvel.common.cfg;

/// <summary>Addresses, keys and ids with working defaults, which "settings.json" in the data folder can override.</summary>
public sealed class Settings
{
    /// <summary>The settings of this run. The host sets them before the application is created.</summary>
    public static Settings Current { get; set; } = new();
}
