/// <summary>The slots of the system save and their defaults.</summary>
public partial class AppData
{
    /// <summary>
    /// The SYSSAVEI_ values index the tree's ints and so the default list below. They are positions
    /// in stored data, so renumbering one would make existing saves read under another meaning.
    /// </summary>
    public const int SYSSAVEI_VER = 0;
    public const int SYSSAVEI_FLAG = 1;
    public const int SYSSAVEI_DLCNT = 2;
    /// <summary>
    /// Starts at 3. ContentReads accepts 0 to 5 for both volume levels and otherwise has the whole
    /// save refused.
    /// </summary>
    public const int SYSSAVEI_BGM_LEVEL = 3;
    public const int SYSSAVEI_SE_LEVEL = 4;
    /// <summary>
    /// A play time in seconds; -1, the default, marks a slot without a game.
    /// </summary>
    public const int SYSSAVEI_SAVE1_DATE = 6;
    public const int SYSSAVEI_SAVE2_DATE = 7;
    public const int SYSSAVEI_CURRENT_SAVE = 8;
    public const int SYSSAVEI_OPEN_HIGHSPEED = 9;
    public const int SYSSAVEI_PADMODE = 10;
    public const int SYSSAVEI_SCREEN_ORIENTATION = 11;
    public const int SYSSAVEI_VIEW_MODE = 12;
    public const int SYSSAVEI_DOUBLE_BONUS = 13;
    public const int SYSSAVEI_FRIEND_WAIT = 14;
    /// <summary>
    /// Stays -1 until the first OnSaveSystem puts APPLI_VERSION here; later saves leave it alone.
    /// </summary>
    public const int SYSSAVEI_FIRST_VERSION = 15;
    public const int SYSSAVEI_FRIEND_BATTLE_WAIT = 16;
    public const int SYSSAVEI_OLD_SCREEN_ORIENTATION = 17;
    public const int SYSSAVEI_ADD_TAKE_SAVE_DATA = 18;
    public const int SYSSAVEI_UPDATE_INFO_VER = 19;
    public const int SYSSAVEI_UPDATE_INFO_NEW = 20;
    public const int SYSSAVEI_NEW_GAME_COUNT = 22;
    /// <summary>
    /// An index into Player.PLAY_MODE_HALF_LIST; a value outside that list makes the save fail to
    /// load.
    /// </summary>
    public const int SYSSAVEI_GAME_MODE = 23;
    public const int SYSSAVEI_TAPJOY_GET_MEDAL = 24;
    /// <summary>
    /// -1 means no transfer is under way. With another value SYSSAVES_MIGRATION_CODE must not be
    /// empty, or the save is refused.
    /// </summary>
    public const int SYSSAVEI_MIGRATION_STATE = 29;
    /// <summary>
    /// The number of int slots, 31. The defaults are written out by hand, so a new slot needs an
    /// entry there as well.
    /// </summary>
    public const int SYSSAVEI_END = 31;

    /// <summary>Bit of <see cref="SYSSAVEI_FLAG"/>.</summary>
    public const int SYSSAVE_FLAG_RES_DOWNLOADED = 1;

    public const int SYSSAVEL_HIGHSCORE = 0;
    public const int SYSSAVEL_NET_HIGHSCORE = 1;
    public const int SYSSAVEL_MONEY_HIGHSCORE = 2;
    public const int SYSSAVEL_MONEY_NET_HIGHSCORE = 3;
    public const int SYSSAVEL_TAKE_DATA_SAVE_TIME = 4;
    public const int SYSSAVEL_MOVIE_WAIT = 5;
    public const int SYSSAVEL_END = 6;

    public const int SYSSAVES_HIGHSCORE_NAME = 0;
    public const int SYSSAVES_MONEY_HIGHSCORE_NAME = 1;
    public const int SYSSAVES_SAVE1_NAME = 2;
    public const int SYSSAVES_SAVE2_NAME = 3;
    /// <summary>
    /// Money is kept as decimal text, "50" by default, and must parse as a whole number for the
    /// save to load.
    /// </summary>
    public const int SYSSAVES_SAVE1_MONEY = 4;
    public const int SYSSAVES_SAVE2_MONEY = 5;
    public const int SYSSAVES_ERROR = 6;
    public const int SYSSAVES_TIME_ZONE = 7;
    public const int SYSSAVES_MIGRATION_CODE = 8;
    public const int SYSSAVES_END = 9;

    /// <summary>
    /// Empty, or a four-byte count followed by at least that many bytes: a count of 10 needs a
    /// block of 14.
    /// </summary>
    public const int SYSSAVEB_FIND_JOB = 0;
    public const int SYSSAVEB_EQUIP = 1;
    public const int SYSSAVEB_ITEM = 2;
    public const int SYSSAVEB_CHIP = 3;
    public const int SYSSAVEB_JOB = 4;
    public const int SYSSAVEB_MONSTER_BOOK = 5;
    public const int SYSSAVEB_PLAYER = 6;
    /// <summary>
    /// Replaced on every save by the service's current state, unless that state is empty. It
    /// carries the user id that tells a damaged record from a new player's.
    /// </summary>
    public const int SYSSAVEB_ORVEL_SERVICE = 7;
    public const int SYSSAVEB_FRIEND = 8;
    public const int SYSSAVEB_SUGOROKU = 9;
    public const int SYSSAVEB_PRINCESS_SHOP = 10;
    public const int SYSSAVEB_PRIZE = 11;
    public const int SYSSAVEB_INSTALL = 12;
    public const int SYSSAVEB_OLD_CREW = 13;
    public const int SYSSAVEB_CHEER_COMMAND = 14;
    public const int SYSSAVEB_CHEER = 15;
    public const int SYSSAVEB_CANNON = 16;
    public const int SYSSAVEB_IMG_ATLAS = 17;
    /// <summary>
    /// Rebuilt from campaignLog_ on every save as a count and then the entries.
    /// </summary>
    public const int SYSSAVEB_CAMPAIGN_LOG = 18;
    public const int SYSSAVEB_COIN = 19;
    public const int SYSSAVEB_END = 20;

    /// <summary>The text of a high-score name before any score is recorded.</summary>
    const string NO_RECORD_TEXT = "記録がありません";

    public static readonly Property[] defSysSaveP = [];

    // Reserved slots (5, 21, 25 to 28, 30) start at 0 and are carried through load and save unchanged.
    public static readonly int[] defSysSaveI =
    [
        APPLI_VERSION, 0, 0, 3, 3, 0, -1, -1, 0, 0,
        1, 0, 1, 0, 0, -1, 0, 0, 1, 0,
        0, 0, 0, 0, 0, 0, 0, 0, 0, -1,
        0,
    ];

    public static readonly long[] defSysSaveL = new long[SYSSAVEL_END];

    /// <summary>The default strings; the two high-score names are translated when a tree is built from them.</summary>
    public static readonly string[] defSysSaveS = [NO_RECORD_TEXT, NO_RECORD_TEXT, "", "", "50", "50", "", "", ""];

    public static readonly byte[][] defSysSaveB = EmptyBins(SYSSAVEB_END);

    /// <summary>
    /// A new array of arrays holds nulls, so each block is set to an empty array, which lets an
    /// unset block be read by its length.
    /// </summary>
    static byte[][] EmptyBins(int count)
    {
        var bins = new byte[count][];
        for (int i = 0; i < count; i++) bins[i] = [];
        return bins;
    }
}
