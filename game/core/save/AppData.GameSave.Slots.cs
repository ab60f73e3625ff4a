/// <summary>The slots of the game save and their defaults.</summary>
public partial class AppData
{
    /// <summary>
    /// Slot numbers are positions in the save tree's arrays, so renumbering one makes saves already
    /// on disk read into the wrong slot.
    /// </summary>
    public const int SAVEP_EVENT_NUM = 0;
    public const int SAVEP_END = 1;

    public const int SAVEI_INIT = 0;
    public const int SAVEI_YEAR = 1;
    public const int SAVEI_MONTH = 2;
    public const int SAVEI_SEC = 3;
    public const int SAVEI_CURSOR_X = 4;
    public const int SAVEI_CURSOR_Y = 5;
    public const int SAVEI_QUALITY = 6;
    public const int SAVEI_GAME_SPEED = 7;
    public const int SAVEI_ENDING = 8;
    public const int SAVEI_HUMAN_COUNT = 9;
    /// <summary>
    /// StampVersion sets this before the bins are written, because table rows choose their layout
    /// by the tree's format flags when read back.
    /// </summary>
    public const int SAVEI_SAVEDATA_VERSION = 10;
    public const int SAVEI_TIMEZONE_EFFECT = 11;
    public const int SAVEI_FIRSTNAME_SEED = 12;
    public const int SAVEI_LASTNAME_SEED = 13;
    public const int SAVEI_BUILD_ASSIST = 14;
    public const int SAVEI_QUEST_EXP = 16;
    /// <summary>
    /// Copied into the system save as the slot's summary; AdoptStoredGame leaves the summary alone
    /// when this is negative.
    /// </summary>
    public const int SAVEI_PLAY_TIME = 17;
    public const int SAVEI_LOGIN_FOLLOW = 18;
    /// <summary>
    /// Starts at 1 by default but StampVersion sets it to 0, as it does SAVEI_CHEER_ADD_LOAD, so
    /// the value tells a default tree from a stamped one.
    /// </summary>
    public const int SAVEI_ADD_SAVE_DATA = 19;
    public const int SAVEI_CHEER_BATTLE = 23;
    public const int SAVEI_QUEST_START_COUNT = 24;
    public const int SAVEI_CHEER_ADD_LOAD = 26;
    /// <summary>
    /// Must equal the length of defSaveI, whose rows hold 10 + 10 + 7 = 27 values.
    /// </summary>
    public const int SAVEI_END = 27;

    public const int SAVEL_MONEY = 0;
    public const int SAVEL_FAILURE_TIME = 1;
    public const int SAVEL_END = 2;

    public const int SAVES_NAME = 0;
    public const int SAVES_NOTIFY_BONUS = 1;
    public const int SAVES_END = 2;

    public const int SAVEB_PLAYER = 0;
    /// <summary>
    /// Holds the number of figure groups, then for each group its own count followed by its
    /// figures.
    /// </summary>
    public const int SAVEB_HUMAN = 1;
    public const int SAVEB_EQUIP = 2;
    public const int SAVEB_JOB = 3;
    public const int SAVEB_ITEM = 4;
    public const int SAVEB_SHIP_IN_CHIP = 5;
    public const int SAVEB_EVENT = 6;
    public const int SAVEB_WAHRF_AREA = 7;
    public const int SAVEB_SEARCH_EVENT = 8;
    public const int SAVEB_SEARCH_COURCE = 9;
    public const int SAVEB_WHARF_HIDE = 10;
    public const int SAVEB_LAND_AREA = 11;
    public const int SAVEB_CITY = 12;
    public const int SAVEB_PRIZE = 13;
    public const int SAVEB_ENEMY = 14;
    public const int SAVEB_TREASURE = 15;
    public const int SAVEB_WHARF_BLOCK = 16;
    public const int SAVEB_ORVEL_SERVICE = 17;
    public const int SAVEB_MERCHANT = 18;
    public const int SAVEB_SUGOROKU_ITEM = 19;
    /// <summary>
    /// Holds the number of entries in GetDataList, not a size in bytes. LoadTables reads only that
    /// many from the front: a save that states 20 of the 23 tables leaves the last three as reset.
    /// </summary>
    public const int SAVEB_DATA_SIZE = 20;
    public const int SAVEB_INSTALL = 21;
    public const int SAVEB_SHIP = 22;
    public const int SAVEB_MEDAL_ITEM = 23;
    public const int SAVEB_NET_BATTLE = 24;
    public const int SAVEB_CAMPAINGN = 25;
    public const int SAVEB_LAND = 26;
    public const int SAVEB_EDIT_FORCE_DATA = 27;
    /// <summary>
    /// Read into the same Player straight after SAVEB_PLAYER, as are the cheer command and lottery
    /// bins.
    /// </summary>
    public const int SAVEB_OLD_CREW = 28;
    public const int SAVEB_CHEER = 29;
    public const int SAVEB_CHEER_COMMAND = 30;
    public const int SAVEB_CANNON = 31;
    public const int SAVEB_LOTTERY_LIST = 32;
    public const int SAVEB_END = 33;

    /// <summary>The sub-tree of the game save: one empty tree, kept for the format's sake.</summary>
    public static readonly Property[] defSaveP = [new Property([], [], [], [], [])];

    // Slots 15, 20, 21 and 22 have no name; 25 is reserved and starts at 0.
    public static readonly int[] defSaveI =
    [
        1, 1, 4, 25200, 30, 150, 1, 0, 0, 0,
        1, 1, -1, -1, 1, 0, 0, 0, 15, 1,
        -1, 50, 2, 0, 0, 0, 1,
    ];

    /// <summary>
    /// Sized by SAVEL_END, so a new slot starts at 0 without an edit here, while defSaveI and
    /// defSaveS must grow by hand.
    /// </summary>
    public static readonly long[] defSaveL = new long[SAVEL_END];

    public static readonly string[] defSaveS = ["", ""];

    public static readonly byte[][] defSaveB = EmptyBins(SAVEB_END);

    /// <summary>A game save tree of the defaults; the defaults themselves stay as they are.</summary>
    public static Property NewGameSaveTree() => new(defSaveP, defSaveI, defSaveL, defSaveS, defSaveB);
}
