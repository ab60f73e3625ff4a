namespace orvel.common.cfg;

/// <summary>The key of the online-battle force uploads.</summary>
public sealed partial class Settings
{
    /// <summary>The six bytes (each 0 to 255) with which uploaded forces are scrambled. Every player who fights another
    /// must use the same key, so it is one fixed value unless a group of players changes it together.</summary>
    public int[] NetBattleKey { get; set; } = [0x6A, 0x1D, 0xC4, 0x37, 0x9B, 0xE2];
}
