namespace orvel.common.cfg;

public sealed partial class Settings
{
    /// <summary>The analytics collection service: scheme and host, no trailing slash. Empty: no page view is recorded.</summary>
    public string AnalyticsServer { get; set; } = "";

    /// <summary>The framework's own analytics tracking id. Empty: the framework records no page views of its own.</summary>
    public string FrameworkTrackingId { get; set; } = "";

    /// <summary>The application's package name on the desktop, as the device would report it.</summary>
    public string PackageName { get; set; } = "net.tidewake.isle_en";
}
