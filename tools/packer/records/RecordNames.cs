namespace Tidewake.Packer.Records;

/// <summary>The names of the archives the game reads: the resource records of record store 1 by number, and the others.</summary>
public static class RecordNames
{
    /// <summary>Record n of record store 1 is the file RESOURCE[n] + ".dat".</summary>
    public static readonly string[] RESOURCE =
    [
        "xls", "com", "sound", "event", "game", "title", "deck_map", "ship_in_map", "ship_in_chip", "deck_base", "deck_obj",
        "body", "head", "enemy", "window", "bullet", "effect", "item_element", "land_chip", "land_map", "world_chip",
        "world_map", "wharf_chip", "wharf_map", "search_back", "weapon", "meal", "arm", "merchant", "egg", "lineup",
        "ex_event", "net_battle",
    ];

    /// <summary>The surface manager's pictures of the view and the pad.</summary>
    public const string SYSTEM = "system";

    /// <summary>The framework's own pack, read before anything else and always plain.</summary>
    public const string LIBRARY = "orvellib";

    /// <summary>The boot screen's pack.</summary>
    public const string BOOT = "load";

    /// <summary>The sound pack, read from the loose files of its folder.</summary>
    public const string SOUND = "sound";

    /// <summary>The loose sound list that the sound pack is read from.</summary>
    public const string SOUND_LIST = "sound/snd.txt";
}
