/// <summary>The game's shared vocabulary: form ids, crew parameters, knowledge kinds, game time and small enumerations.</summary>
public partial class AppData
{
    public const int FORMID_BOOT = 0;
    public const int FORMID_TITLE = 1;
    /// <summary>
    /// ExeEvent compares its caller's form id with this one to decide whether events may start and
    /// count down.
    /// </summary>
    public const int FORMID_GAME = 2;
    public const int FORMID_RANK = 3;
    /// <summary>
    /// RemoveSubForms picks forms by this id and casts them to SubForm when only menus are to go,
    /// so a form of another class must not use it.
    /// </summary>
    public const int FORMID_SUB = 4;
    public const int FORMID_DEBUG = 5;
    public const int FORMID_PRINT = 6;
    public const int FORMID_SUGOROKU = 7;

    public const int PARAM_HP = 0;
    public const int PARAM_SP = 1;
    public const int PARAM_ATK = 2;
    public const int PARAM_DEF = 3;
    public const int PARAM_SPD = 4;
    public const int PARAM_WISE = 5;
    /// <summary>
    /// One past the last parameter: the length of an array indexed by the PARAM_ values. A new
    /// parameter goes before it and raises it.
    /// </summary>
    public const int PARAM_END = 6;

    public const int KNOW_NEAR = 0;
    public const int KNOW_DISTANCE = 1;
    public const int KNOW_SEAMAN = 2;
    public const int KNOW_INQUIRER = 3;
    public const int KNOW_WORKER = 4;
    public const int KNOW_BRAVERY = 5;
    public const int KNOW_SECRET = 6;

    // Game time, in game seconds.
    public const int TIME_MINUTE = 60;
    public const int TIME_HOUR = 3600;
    /// <summary>
    /// Despite its name this is 24 * TIME_HOUR, the seconds of a single day, and the longer units
    /// below are built on it.
    /// </summary>
    public const int TIME_WEEK = 86400;
    /// <summary>
    /// 4 * 86,400 = 345,600 game seconds.
    /// </summary>
    public const int TIME_MONTH = 4 * TIME_WEEK;
    /// <summary>
    /// 12 * 345,600 = 4,147,200 game seconds. An int holds 517 such years before it overflows.
    /// </summary>
    public const int TIME_YEAR = 12 * TIME_MONTH;
    public const int FRAME_TIME = 13;
    public const int DAY_SECOND = 320;
    public const int ONE_DAY_WEEK = 4;
    public const int ENDING_YEAR = 15;

    public const int TIMEZONE_MORNING = 0;
    public const int TIMEZONE_EVENING = 1;
    public const int TIMEZONE_NIGHT = 2;

    public const int SEASON_SPRING = 0;
    public const int SEASON_SUMMER = 1;
    public const int SEASON_AUTUMN = 2;
    public const int SEASON_WINTER = 3;
    /// <summary>
    /// The number of seasons, usable as the modulus when stepping from winter (3) round to spring
    /// (0).
    /// </summary>
    public const int SEASON_END = 4;

    public const int TIMING_NONE = 0;
    public const int TIMING_FRAME = 1;
    public const int TIMING_DAY = 2;
    public const int TIMING_WEEK = 3;
    public const int TIMING_MONTH = 4;
    public const int TIMING_3MONTH = 5;
    public const int TIMING_END = 6;

    /// <summary>The save-data version, written into the saves and sent with score requests.</summary>
    public const int APPLI_VERSION = 208;

    /// <summary>
    /// Yes is 0 and no is 1, the reverse of the usual flag, so test against these names and not for
    /// non-zero. A zeroed field reads as yes.
    /// </summary>
    public const sbyte YES = 0;
    public const sbyte NO = 1;

    /// <summary>
    /// Lower numbers mean higher quality. CheckQuality accepts 0 and 1 as asking for translucent
    /// drawing, while 2 turns it off.
    /// </summary>
    public const int QUALITY_HI = 0;
    public const int QUALITY_MIDDLE = 1;
    public const int QUALITY_LOW = 2;

    /// <summary>
    /// Index into humans_ for the crew figures. The boss battle's refill reads the same list with a
    /// literal 0, so the two must change together.
    /// </summary>
    public const int HUMAN_CREW = 0;
    public const int HUMAN_END = 1;

    // The fields of one route-search node record.
    public const int NODE_COST = 0;
    public const int NODE_HCOST = 1;
    public const int NODE_X = 2;
    public const int NODE_Y = 3;
    public const int NODE_FROM_X = 4;
    public const int NODE_FROM_Y = 5;
    public const int NODE_FIX = 6;
    public const int NODE_QUEUE = 7;
    /// <summary>
    /// The length of one node record, fields 0 to 7. A field added to the record goes before it.
    /// </summary>
    public const int NODE_END = 8;

    public const int CURSOR_NORMAL = 0;
    public const int CURSOR_NO = 1;

    /// <summary>
    /// The rectangle is held as four edges, not as a corner with a width and height, so a width is
    /// right minus left.
    /// </summary>
    public const int RECT_LEFT = 0;
    public const int RECT_TOP = 1;
    public const int RECT_RIGHT = 2;
    public const int RECT_BOTTOM = 3;
    public const int RECT_END = 4;

    public const int WINDOW1_WIDTH = 194;
    public const int WINDOW1_HEIGHT = 148;

    public const int SENDSTATE_WAIT = 0;
    public const int SENDSTATE_CONNECTING = 1;

    /// <summary>A depth scale; the draw list's sort does not use it.</summary>
    public const int ZSCALE = 100;

    public const int EFF_TYPE_DESTRUCT = 0;

    public const int SKILL_EFF_DEAD_EFFECT = 0;
    /// <summary>
    /// The plain and elemental hits run from 1 to 6, but the big hit is 11, so a range test over 1
    /// to 6 misses it.
    /// </summary>
    public const int SKILL_EFF_HIT_NORMAL = 1;
    public const int SKILL_EFF_HIT_FLAME = 2;
    public const int SKILL_EFF_HIT_WATER = 3;
    public const int SKILL_EFF_HIT_WIND = 4;
    public const int SKILL_EFF_HIT_STONE = 5;
    public const int SKILL_EFF_HIT_THUNDER = 6;
    public const int SKILL_EFF_HP_HEAL = 7;
    public const int SKILL_EFF_MP_HEAL = 8;
    public const int SKILL_EFF_NAIL = 9;
    public const int SKILL_EFF_EDGE = 10;
    public const int SKILL_EFF_BIG_HIT = 11;

    public const int SHORTCUT_CHAT = 0;
    public const int SHORTCUT_EXTEND = 1;
    public const int SHORTCUT_MONSTER = 2;
    public const int SHORTCUT_MAP = 3;
    public const int SHORTCUT_ITEM = 4;
    public const int SHORTCUT_BACK = 5;
    public const int SHORTCUT_EQUIP = 6;
    public const int SHORTCUT_DECIDE = 7;
    public const int SHORTCUT_STATE = 8;
    public const int SHORTCUT_JOB_CHANGE = 9;
    public const int SHORTCUT_POWERUP = 10;
    public const int SHORTCUT_MEDAL = 11;
    /// <summary>
    /// The numbers are not grouped by subject: assist on is 12 and assist off is 15, so neither can
    /// be worked out from the other.
    /// </summary>
    public const int SHORTCUT_ASSIST_ON = 12;
    public const int SHORTCUT_TEAM_POWERUP = 13;
    public const int SHORTCUT_MEDAL_SHOP = 14;
    public const int SHORTCUT_ASSIST_OFF = 15;
    public const int SHORTCUT_SINGLE_POWERUP = 16;
    public const int SHORTCUT_SKILL = 17;
    public const int SHORTCUT_BONUS = 18;
}
