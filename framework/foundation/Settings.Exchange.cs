namespace orvel.common.cfg;

public sealed partial class Settings
{
    /// <summary>The key of texts packed for the maker's other applications: eleven numbers, each giving four bytes, least
    /// significant first.</summary>
    public int[] IntentSendKey { get; set; } =
    [
        0x5E1D7A93, 0x2C64B0F1, 0x7A0E39C5, 0x13F8D26B, 0x6B5290AE, 0x48C7E31D,
        0x0F9A64B7, 0x31D5AC08, 0x76E2184F, 0x2AB06DC3, 0x59147EA2,
    ];

    /// <summary>The key of texts received from the maker's other applications: eleven numbers, each giving four bytes,
    /// least significant first.</summary>
    public int[] IntentReceiveKey { get; set; } =
    [
        0x3B86E1D4, 0x64A2057F, 0x1DC95B30, 0x7F31A8E6, 0x0A6D4C92, 0x52E7B619,
        0x2891F3AD, 0x6C0B5E74, 0x15D42987, 0x47F86A1B, 0x3E5C90D2,
    ];
}
