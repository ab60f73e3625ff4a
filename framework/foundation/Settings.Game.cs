namespace orvel.common.cfg;

/// <summary>The game's own keys, and whether this is a developer run.</summary>
public sealed partial class Settings
{
    /// <summary>The key with which the record store scrambles the saves: eleven numbers, each giving four bytes, least
    /// significant first. Saves written under one key read only under the same key.</summary>
    public int[] RecordKey { get; set; } =
    [
        0x2D7E4A19, 0x5B10C3E8, 0x1F96A25D, 0x7C3B0E64, 0x4A85F1D2, 0x0E2C7B39,
        0x63D1945A, 0x38A7E06F, 0x17F2C8B4, 0x5E4903AD, 0x29B6D17C,
    ];

    /// <summary>The six bytes (each 0 to 255) with which transfer codes are scrambled.</summary>
    public int[] TransferKey { get; set; } = [0x4B, 0xD2, 0x17, 0x8E, 0x63, 0xA9];

    /// <summary>The game's tracking id for page views. Empty: the game records no page views.</summary>
    public string GameTrackingId { get; set; } = "";

    /// <summary>A developer run: developer commands, logging and the debug overlays are on.</summary>
    public bool DeveloperRun { get; set; }
}
