namespace orvel.common.cfg;

public sealed partial class Settings
{
    /// <summary>The analytics identifier under which language choices are counted; empty counts nothing.</summary>
    public string LanguagePackTrackingId { get; set; } = "";
}
