namespace orvel.common.cfg;

/// <summary>The server endpoints from which the configuration builds its addresses.</summary>
public sealed partial class Settings
{
    /// <summary>The maker's web portal: scheme and host, no trailing slash.</summary>
    public string PortalServer { get; set; } = "https://portal.tidewake.invalid";

    /// <summary>The page that explains how players make and share language packs.</summary>
    public string LanguagePackGuide { get; set; } = "https://portal.tidewake.invalid/langpack/";

    /// <summary>The phone edition's server.</summary>
    public string PhoneServer { get; set; } = "https://phone.tidewake.invalid";

    /// <summary>The phone edition's test server.</summary>
    public string TestServer { get; set; } = "https://test.tidewake.invalid";

    /// <summary>The maker's software site.</summary>
    public string SoftwareSite { get; set; } = "https://soft.tidewake.invalid";

    /// <summary>The outside download site.</summary>
    public string DownloadSite { get; set; } = "https://download.tidewake.invalid";

    /// <summary>The publisher's download-page folder on the download site, with its slashes.</summary>
    public string DownloadFolder { get; set; } = "/publisher/tidewake/";

    /// <summary>Source-address prefix of the test-laboratory machine; it extends <see cref="DeveloperSourcePrefix"/>.</summary>
    public string TestLabSourcePrefix { get; set; } = "http://lab.tidewake.invalid/lab/";

    /// <summary>Source-address prefix of the developer machines.</summary>
    public string DeveloperSourcePrefix { get; set; } = "http://dev.tidewake.invalid/";
}
