/// <summary>The screen types of the menu form and the configuration row of each.</summary>
public partial class SubForm
{
    /// <summary>
    /// The values double as row indexes of configData_, so a type's number and its row must move
    /// together: inserting a row, or renumbering one constant, would hand every later screen its
    /// neighbour's soft keys and menu flag. Zero is also what type_ holds after the parameterless
    /// constructor, so such a form reads this row.
    /// </summary>
    public const int TYPE_TALK = 0;
    public const int TYPE_DIALOG = 1;
    /// <summary>
    /// Row 2 is [7, 3, 0, 1]: left label 7, right label 3, no text offset, menu flag set. That last
    /// 1 is what makes IsMenu return true, which it does for types 2, 12, 18, 19 and 30.
    /// </summary>
    public const int TYPE_MAIN_MENU = 2;
    public const int TYPE_EVENT = 3;
    /// <summary>
    /// Row 4 carries 13 in its third column, the offset of the bottom bar's text. Types 6 and 7
    /// have the same value and the remaining rows have 0.
    /// </summary>
    public const int TYPE_CONFIG = 4;
    /// <summary>
    /// Number 5 has no constant, yet the table keeps an all-zero row for it, so that row 6 still
    /// belongs to this type. The same holds for 45, 75, 77 and 124; dropping such a row would shift
    /// the ones after it.
    /// </summary>
    public const int TYPE_SAVE = 6;
    public const int TYPE_NEWS = 7;
    public const int TYPE_WAIT = 8;
    public const int TYPE_CLEARPOINT = 9;
    public const int TYPE_ENDING = 10;
    public const int TYPE_NO_MYMENU = 11;
    /// <summary>
    /// Row 12 sets the menu flag but has left label 0, unlike the main menu with its label 7, so
    /// being a menu does not imply a particular left key.
    /// </summary>
    public const int TYPE_SAVE_MENU = 12;
    public const int TYPE_NEWGAME = 13;
    public const int TYPE_BUILD = 14;
    public const int TYPE_FRIEND_LIST = 15;
    public const int TYPE_FRIEND_PARAM_DETAIL = 16;
    public const int TYPE_EDIT_FORCE = 17;
    /// <summary>
    /// Rows 18 and 19 are identical, [0, 3, 0, 1], so this screen and TYPE_EDIT_FORCE_MENU both
    /// count as menus in IsMenu, while TYPE_EDIT_FORCE itself (row 17, flag 0) does not.
    /// </summary>
    public const int TYPE_SUB_MENU_FRIEND = 18;
    public const int TYPE_EDIT_FORCE_MENU = 19;
    public const int TYPE_CITY_INFO = 20;
    public const int TYPE_WHARH_DEST_SELECT = 21;
    public const int TYPE_GET_SERVER_TIME = 22;
    public const int TYPE_DEPARTURE_EVENT = 23;
    public const int TYPE_BAR_SELECT_NEW_CREW = 24;
    public const int TYPE_HIDE_AREA_OPEN = 25;
    public const int TYPE_SHIP_GET_EVENT = 26;
    public const int TYPE_LAND_SEARCH_AREA = 27;
    public const int TYPE_SAIL = 28;
    public const int TYPE_ITEM_LIST = 29;
    /// <summary>
    /// Row 30 repeats the main menu's [7, 3, 0, 1]. A change to the main menu's keys does not reach
    /// this screen unless both rows are edited.
    /// </summary>
    public const int TYPE_MAIN_SUB_MENU = 30;
    public const int TYPE_ROYAL_FAMILY = 31;
    public const int TYPE_TREASURE_PRIZE = 32;
    public const int TYPE_TREASURE_LIST = 33;
    /// <summary>
    /// Row 34 is [3, 3, 0, 0], so both soft keys get the same label.
    /// </summary>
    public const int TYPE_PRIZE_TERM_LIST = 34;
    public const int TYPE_TREASURE_LV_UP_DIALOG = 35;
    public const int TYPE_INFORMATION = 36;
    public const int TYPE_LOGIN_BONUS = 37;
    public const int TYPE_PRIZON_CREW_LIST = 38;
    public const int TYPE_DECIDE_NEW_FRIEND = 39;
    public const int TYPE_BUILD_INFO = 40;
    public const int TYPE_QUEST_CLEAR = 41;
    public const int TYPE_LOSE = 42;
    public const int TYPE_ADD_SHIP_SIZE = 43;
    public const int TYPE_VISIT_CITY_EVENT = 44;
    /// <summary>
    /// Follows 44 directly because 45 is unassigned; its row is 46, [0, 3, 0, 0].
    /// </summary>
    public const int TYPE_BUILD_WHARF_BLOCK = 46;
    public const int TYPE_WHARF_SHOP_SELECT = 47;
    public const int TYPE_WHARF_BUILD_END = 48;
    public const int TYPE_WHARF_BLOCK_LV_LIMIT = 49;
    public const int TYPE_WHARF_SHOP_BAR = 50;
    public const int TYPE_WHARF_QUEST = 51;
    public const int TYPE_WHARF_SHOP_ITEM = 52;
    public const int TYPE_WHARF_SMITH = 53;
    public const int TYPE_OPEN_QUEST = 54;
    public const int TYPE_OPEN_LAND_MAP = 55;
    public const int TYPE_GET_EVENT = 56;
    public const int TYPE_START_GAME = 57;
    public const int TYPE_CITY_SIZE_UP = 58;
    public const int TYPE_RANK_UP = 59;
    public const int TYPE_OPEN_LAND_AREA = 60;
    public const int TYPE_GOOD_BYE = 61;
    public const int TYPE_SET_SKILL = 62;
    public const int TYPE_JOB_CHANGE = 63;
    public const int TYPE_USE_DRUG_ITEM = 64;
    public const int TYPE_DEBUG = 65;
    public const int TYPE_LOW_COST_DIALOG = 66;
    public const int TYPE_INFO = 67;
    public const int TYPE_MOVE_CAMERA = 68;
    public const int TYPE_SUGOROKU = 69;
    public const int TYPE_SUGOROKU_ITEM = 70;
    public const int TYPE_WHARF_SHOP_EGG = 71;
    public const int TYPE_EGG_LIST = 72;
    /// <summary>
    /// Row 73 is [21, 8, 0, 0], the one row whose right label is neither 0 nor 3.
    /// </summary>
    public const int TYPE_LOG_PAGE = 73;
    public const int TYPE_EGG_IN_ITEM = 74;
    public const int TYPE_EGG_HATCHIN_EVENT = 76;
    public const int TYPE_INSTALL_BONUS = 78;
    public const int TYPE_TEAM_GET_EXP = 79;
    public const int TYPE_JOB_MASTER = 80;
    public const int TYPE_PIRATE_SHIP = 81;
    public const int TYPE_SURVEY_CLEAR = 82;
    public const int TYPE_WHARF_SMITH_2 = 83;
    public const int TYPE_RIRIKA_SHOP = 84;
    /// <summary>
    /// Pushed by ChooseBattleOption for the cannon entry, which GetBattleOption offers only while
    /// the player has a current ship.
    /// </summary>
    public const int TYPE_SELECT_CANNON = 85;
    public const int TYPE_ALL_SIGNAL = 86;
    public const int TYPE_NET_BATTLE_DATA = 87;
    public const int TYPE_NET_BATTLE_ENTRANCE = 88;
    public const int TYPE_NET_BATTLE_START = 89;
    public const int TYPE_EDIT_QUEST_FORCE = 90;
    public const int TYPE_NET_BATTLE = 91;
    public const int TYPE_NET_BATTLE_RESULT = 92;
    public const int TYPE_MEDAL_BANK = 93;
    public const int TYPE_NET_RANK_UP = 94;
    public const int TYPE_AUTO_SAVE = 95;
    public const int TYPE_PICTURE_BOOK = 96;
    public const int TYPE_PICTURE_BOOK_DETAIL = 97;
    public const int TYPE_SUGOROKU_STAGE_SELECT = 98;
    public const int TYPE_WEB = 99;
    public const int TYPE_MEDAL_HISTORY = 100;
    public const int TYPE_CAMPAIGN = 101;
    public const int TYPE_CAMPAIGN_FRIEND = 102;
    /// <summary>
    /// Row 103 has left label 51, the highest label index in the table, so AppData.softLabels_
    /// needs at least 52 entries for SetSoftlabel to work here.
    /// </summary>
    public const int TYPE_EGG_IN_ITEM_LIST = 103;
    public const int TYPE_NET_BATTLE_BONUS = 104;
    public const int TYPE_NET_BATTLE_GET_CREW = 105;
    public const int TYPE_CHECK_VERSION = 106;
    public const int TYPE_CAMERA_MOVE_TO_EVENT = 107;
    public const int TYPE_NET_BATTLE_RANK = 108;
    public const int TYPE_FREE_EDIT_FORCE = 109;
    /// <summary>
    /// Set by CreateNetBattleItemList, which also hands over the battle. Row 110 has menu flag 0,
    /// so IsMenu is false for this list.
    /// </summary>
    public const int TYPE_NET_BATTLE_ITEM_LIST = 110;
    public const int TYPE_FINAL_EVO = 111;
    public const int TYPE_FINAL_EVO_EXE = 112;
    public const int TYPE_FINAL_EVO_LIST = 113;
    public const int TYPE_LOTTERY = 114;
    public const int TYPE_GET_OLD_CREW = 115;
    public const int TYPE_QUEST_BATTLE = 116;
    public const int TYPE_QUEST_BATTLE_LIST = 117;
    public const int TYPE_CHEER_CMD_LVUP = 118;
    /// <summary>
    /// Pushed by ChooseBattleOption through the plain type constructor, so the new form gets no
    /// quest flag from the option screen.
    /// </summary>
    public const int TYPE_CHEER_CMD_CHANGE = 119;
    /// <summary>
    /// Create it through CreateBattleOption instead of the bare constructor, because that factory
    /// also records the kind of battle and fills battleOption_. Without the list the screen shows
    /// no entries.
    /// </summary>
    public const int TYPE_BATTLE_OPTION = 120;
    public const int TYPE_UPDATE_INFO = 121;
    public const int TYPE_MONSTER_LOTTERY = 122;
    public const int TYPE_MEDAL_HISTORY_2 = 123;
    public const int TYPE_NEW_GAME_THREAD = 125;
    public const int TYPE_GET_TAP_JOY = 126;
    public const int TYPE_MIGRATION = 127;
    public const int TYPE_MOVIE_STAMINA = 128;
    public const int TYPE_DEBUG_CAMPAIGN_LOG = 129;
    /// <summary>
    /// The highest type. The table runs one row further, to index 131, so a new type 131 would
    /// already find an all-zero row. Type 132 would need a row of its own: until then SetSoftlabel
    /// falls back to label 0 on both keys and IsMenu returns false.
    /// </summary>
    public const int TYPE_MIGRATION_STATE = 130;

    /// <summary>Rows per screen type: left soft label, right soft label, text offset of the bottom bar, menu flag.</summary>
    public static readonly int[][] configData_ =
    [
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [7, 3, 0, 1],
        [0, 0, 0, 0],
        [0, 3, 13, 0],
        [0, 0, 0, 0],
        [0, 0, 13, 0],
        [0, 0, 13, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 1],
        [0, 3, 0, 0],
        [14, 3, 0, 0],
        [19, 3, 0, 0],
        [0, 3, 0, 0],
        [15, 3, 0, 0],
        [0, 3, 0, 1],
        [0, 3, 0, 1],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [7, 3, 0, 1],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [3, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [15, 3, 0, 0],
        [19, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [34, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [21, 8, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [19, 3, 0, 0],
        [0, 3, 0, 0],
        [19, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [51, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [19, 3, 0, 0],
        [0, 3, 0, 0],
        [19, 3, 0, 0],
        [0, 3, 0, 0],
        [19, 3, 0, 0],
        [0, 0, 0, 0],
        [19, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 3, 0, 0],
        [0, 0, 0, 0],
        [0, 0, 0, 0],
    ];
}
