namespace orvel.common.cfg;

public sealed partial class Settings
{
    /// <summary>The web address of the iOS store, into which the iOS build turns Android store links.</summary>
    public string IosStoreHost { get; set; } = "https://itunes.apple.com";
}
