namespace orvel.common.cfg;

public sealed partial class Settings
{
    /// <summary>The outside chat service's group page where players look for friends.</summary>
    public string ChatGroupPage { get; set; } = "https://chat.tidewake.invalid/group/tidewake";
}
