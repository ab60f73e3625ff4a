namespace orvel.lumo.util;

public partial class LanguageConfig
{
    /// <summary>What the player may do with a language; bits that combine, with 255 for "not given".</summary>
    [Flags]
    public enum Flag
    {
        Switch = 1,
        Create = 2,
        Disable = 4,
        Empty = 255,
    }
}
