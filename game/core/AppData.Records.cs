/// <summary>The record stores, the records of the saves and the packaged resource records.</summary>
public partial class AppData
{
    /// <summary>
    /// The store ids are also the row numbers of RSFILENAMESS: 0 for the save store, 1 for the
    /// packaged records.
    /// </summary>
    public const int RS_SYSTEM = 0;
    public const int RS_RESOURCE = 1;

    /// <summary>
    /// Records 0 to 2 match the names in row 0 of RSFILENAMESS in order. The backup and mirror ids,
    /// 3 to 6, have no name there and must not be used to index that row.
    /// </summary>
    public const int RSSYS_SYSSAVE = 0;
    public const int RSSYS_SAVE1 = 1;
    public const int RSSYS_SAVE2 = 2;
    public const int RSSYS_SYSSAVE_BACKUP = 3;
    public const int RSSYS_SAVE_BACKUP = 4;
    public const int RSSYS_SYSSAVE_MIRROR = 5;
    public const int RSSYS_SAVE_MIRROR = 6;

    // The resource records: RES_x and RSRES_x name the same record of the read-only store.
    public const int RES_XLS = 0;
    public const int RES_COM = 1;
    public const int RES_SOUND = 2;
    public const int RES_EVENT = 3;
    public const int RES_GAME = 4;
    public const int RES_TITLE = 5;
    public const int RES_DECK_MAP = 6;
    /// <summary>
    /// Here the map comes before the chip, while land, world and wharf below have the chip first.
    /// Use the names rather than adding or subtracting one.
    /// </summary>
    public const int RES_SHIP_IN_MAP = 7;
    public const int RES_SHIP_IN_CHIP = 8;
    public const int RES_DECK_BASE = 9;
    public const int RES_DECK_OBJ = 10;
    public const int RES_BODY = 11;
    public const int RES_HEAD = 12;
    public const int RES_ENEMY = 13;
    public const int RES_WINDOW = 14;
    public const int RES_BULLET = 15;
    public const int RES_EFFECT = 16;
    public const int RES_ITEM_ELEMENT = 17;
    public const int RES_LAND_CHIP = 18;
    public const int RES_LAND_MAP = 19;
    public const int RES_WORLD_CHIP = 20;
    public const int RES_WORLD_MAP = 21;
    public const int RES_WHARF_CHIP = 22;
    public const int RES_WHARF_MAP = 23;
    public const int RES_SEARCH_BACK = 24;
    public const int RES_WEAPON = 25;
    public const int RES_MEAL = 26;
    public const int RES_ARM = 27;
    public const int RES_MERCHANT = 28;
    public const int RES_EGG = 29;
    public const int RES_LINEUP = 30;
    public const int RES_EX_EVENT = 31;
    public const int RES_NET_BATTLE = 32;
    /// <summary>
    /// The number of resource records, equal to the 33 names in row 1 of RSFILENAMESS. A new record
    /// takes this number, moves it up by one and needs its name at the end of that row.
    /// </summary>
    public const int RES_END = 33;

    /// <summary>
    /// These repeat the RES_ numbers one for one, so a change to either list must be made in both.
    /// This list has no end mark of its own; RES_END serves for the two.
    /// </summary>
    public const int RSRES_XLS = 0;
    public const int RSRES_COM = 1;
    public const int RSRES_SOUND = 2;
    public const int RSRES_EVENT = 3;
    public const int RSRES_GAME = 4;
    public const int RSRES_TITLE = 5;
    public const int RSRES_DECK_MAP = 6;
    public const int RSRES_SHIP_IN_MAP = 7;
    public const int RSRES_SHIP_IN_CHIP = 8;
    public const int RSRES_DECK_BASE = 9;
    public const int RSRES_DECK_OBJ = 10;
    public const int RSRES_BODY = 11;
    public const int RSRES_HEAD = 12;
    public const int RSRES_ENEMY = 13;
    public const int RSRES_WINDOW = 14;
    public const int RSRES_BULLET = 15;
    public const int RSRES_EFFECT = 16;
    public const int RSRES_ITEM_ELEMENT = 17;
    public const int RSRES_LAND_CHIP = 18;
    public const int RSRES_LAND_MAP = 19;
    public const int RSRES_WORLD_CHIP = 20;
    public const int RSRES_WORLD_MAP = 21;
    public const int RSRES_WHARF_CHIP = 22;
    public const int RSRES_WHARF_MAP = 23;
    public const int RSRES_SEARCH_BACK = 24;
    /// <summary>
    /// For example, 25 leads to RSFILENAMESS[1][25], "weapon", and so to the file weapon.dat.
    /// </summary>
    public const int RSRES_WEAPON = 25;
    public const int RSRES_MEAL = 26;
    public const int RSRES_ARM = 27;
    public const int RSRES_MERCHANT = 28;
    public const int RSRES_EGG = 29;
    public const int RSRES_LINEUP = 30;
    public const int RSRES_EX_EVENT = 31;
    /// <summary>
    /// The last valid index of row 1, one below RES_END.
    /// </summary>
    public const int RSRES_NET_BATTLE = 32;

    /// <summary>Row 0 names the records of the save store; row 1 the packaged resource records, each read from the file of
    /// that name with ".dat" appended.</summary>
    public static readonly string[][] RSFILENAMESS =
    {
        new string[] { "system", "save1", "save2" },
        new string[] { "xls", "com", "sound", "event", "game", "title", "deck_map", "ship_in_map", "ship_in_chip", "deck_base", "deck_obj", "body", "head", "enemy", "window", "bullet", "effect", "item_element", "land_chip", "land_map", "world_chip", "world_map", "wharf_chip", "wharf_map", "search_back", "weapon", "meal", "arm", "merchant", "egg", "lineup", "ex_event", "net_battle" },
    };
}
