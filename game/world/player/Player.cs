/// <summary>The state of the game being played: names, country, currencies, clocks, bonuses, flags, ships, crew forces,
/// searches, rewards, the farm and the dice board.</summary>
public partial class Player
{
    public const int PLAY_MODE_NORMAL = 0;
    public const int PLAY_MODE_HARD = 1;
    public const int PLAY_MODE_NIGHTMARE = 2;

    public const int GAME_END_YEAR = 5;

    public const int CREW_STATE_NONE = 0;
    public const int CREW_STATE_BATTLE = 1;

    public const int SEARCH_STATE_NONE = 0;
    public const int SEARCH_STATE_GO = 1;
    public const int SEARCH_STATE_SEARCH = 2;

    public const int UPPER_ENEMY_TIME_MAX = 900;

    public const int LOG_MAX = 50;

    public const int LOGIN_BONUS_MAX = 10;

    public const int HIGH_SPEED_TIME = 600;
    public const int WHISTLE_TIME = 180;

    public const int SAILING_BOTTOM_STATE_OPEN = 0;
    public const int SAILING_BOTTOM_STATE_CLOSE = 1;

    public const int SUGOROKU_PLAY_NUM = 3;
    public const int SUGOROKU_SET_NUM = 7;

    public const int FARM_TYPE_EGG = 0;
    public const int FARM_TYPE_MONSTER = 1;
    public const int FARM_MAX_SIZE_UP_COST = 300000;
    const int FARM_MAX_SIZE = 240;
    public const int FARM_STATE_TYPE = 0;
    public const int FARM_STATE_ARY_ID = 1;

    public const int LOW_COST_MONEY = 0;
    public const int LOW_COST_RESOURCES = 1;
    public const int LOW_COST_MEDAL = 2;
    public const int LOW_COST_STAMINA = 3;

    public const int RESERVE_CASKET_NORMAL = 0;
    public const int RESERVE_CASKET_BATTLE = 1;
    public const int RESERVE_CASKET_EGG = 2;

    public const int FORCE_STATE_NONE = 0;
    public const int FORCE_STATE_MEETING = 1;
    public const int FORCE_STATE_SEARCH = 2;
    public const int FORCE_STATE_EVENT_BATTLE = 3;
    public const int FORCE_STATE_DECK_BATTLE = 4;

    public const int STOREY_LAND_MAP = 0;
    public const int STOREY_DECK_MAP = 1;
    public const int STOREY_IN_UP_MAP = 2;
    public const int STOREY_IN_DOWN_MAP = 3;

    public const int MAP_TYPE_SHIP = 0;
    public const int MAP_TYPE_WHARF = 1;

    public const int EFFECT_NORMAL_EFFECT = 0;
    public const int EFFECT_FLYING_SLOPE = 1;
    public const int EFFECT_UPPER_ENEMY = 2;
    public const int EFFECT_THROW_AWAY_ITEM = 3;
    public const int EFFECT_THROW_AWAY_CREW = 4;

    public const int BATTLE_LOG_DOWN = 0;
    public const int BATTLE_LOG_ESCAPE = 1;
    public const int BATTLE_LOG_DROP_ITEM = 2;

    /// <summary>The play modes as the new-game set-up lists them; the set-up screen translates them as it shows them.</summary>
    public static readonly string[] PLAY_MODE_LIST = ["ノーマル", "<co=255,80,0>ハード</co>", "<co=64,0,128>ナイトメア</co>"];

    /// <summary>The play modes in half-width letters, for the title's save-slot line.</summary>
    public static readonly string[] PLAY_MODE_HALF_LIST = ["ﾉｰﾏﾙ", "<co=255,80,0>ﾊｰﾄﾞ</co>", "<co=64,0,128>ﾅｲﾄﾒｱ</co>"];

    /// <summary>The play modes as the access counter and the support transfer name them.</summary>
    public static readonly string[] SEND_PLAY_MODE = ["normal", "hard", "nightmare"];

    public static readonly string defTeamName = "すこやか王国";

    public static readonly string[] defLeaderName = ["船山のりお", "海原ふねみ"];

    /// <summary>Labels of the point sources, by source value.</summary>
    public static readonly string[] RESEARCH_ADD_LIST;

    /// <summary>Storey names, by storey value.</summary>
    public static readonly string[] STOREY_LIST;

    /// <summary>Which damage figures the fighters' damage effects use.</summary>
    public static int[] damageTable = [1, 1, 0, 0];

    /// <summary>The global state; set by the first default construction.</summary>
    public static AppData apdat_;

    public string saveName_ = defTeamName;
    public string humanName_ = defLeaderName[0];
    public int countryIndex_ = -1;
    public Vector cheerCommand_;
    public int[] lotteryList_ = new int[5];
    public int lotteryStep_;
    public int lotteryIndex_;

    public int[] paramAdd_;
    public int shipAddSpeed_;
    public int shipExtensionReserveNum_;
    public int baseSizeUpReserveNum_;
    public sbyte allWorkEnable_ = 1;
    public int allWorkFlag_;
    public int playTime_;
    public NetBattleManager netManager_;
    public Vector takeCrews_ = new();
    public Vector loadFinalCrew_;

    const long START_MONEY = 500;
    const int WHARF_SHOP_TYPES = 14;

    // The translated texts wait for the first use of the class, after the language is chosen.
    static Player()
    {
        RESEARCH_ADD_LIST = BuildResearchAddList();
        STOREY_LIST = [Language.TranslateText("世界地図", true), Language.TranslateText("甲板", true), Language.TranslateText("上階", true), Language.TranslateText("下階", true)];
    }

    /// <summary>The start state of a game; a continued game then reads its record over it.</summary>
    public Player()
    {
        apdat_ = AppData.GetInstance();
        InitStartState();
        netManager_ = new NetBattleManager();
    }

    /// <summary>Field defaults only; the boot makes one to prepare the class. <paramref name="init"/> is not read.</summary>
    public Player(bool init)
    {
    }

    /// <summary>Everything the default constructor sets up but the online-battle state.</summary>
    internal void InitStartState()
    {
        eventFlag_ = new sbyte[FLAG_END];
        Array.Fill(eventFlag_, Lib.NO);
        if (apdat_.sysSave_.ints[AppData.SYSSAVEI_OPEN_HIGHSPEED] == 1) eventFlag_[FLAG_HIGH_SPEED] = Lib.YES;
        appliUnixTime_ = 0;
        money_ = START_MONEY;
        moneyTable_ = NewMoneyTable();
        // Raises the money high score to the start money under the default team name.
        AddMoney(MONEY_TYPE_OTHER, 0);
        researchPoint_ = [POINT_MAX_RESOURCES, POINT_MEDAL_START];
        stamina_ = new long[STAMINA_END];
        stamina_[STAMINA_RANK] = 1;
        stamina_[STAMINA_NOW] = GetStaminaMax();
        ships_ = new Vector();
        currentShip_ = null;
        battleGroup_ = [new Vector(), new Vector()];
        enemyDownAllNum_ = 0;
        shipAddSpeed_ = 0;
        paramAdd_ = new int[6];
        resourcesAdd_ = 0;
        shipExtensionNum_ = 0;
        wharfShopLv_ = new int[WHARF_SHOP_TYPES];
        searchForceIndex_ = new Vector();
        searchForceIndex_.AddElement(new int[] { 0 });
    }

    static string[] BuildResearchAddList()
    {
        bool japanese = Language.Japanese();
        return
        [
            Language.TranslateText("ｹﾞｰﾑ中", true),
            Language.TranslateText("起動ﾎﾞｰﾅｽ", true),
            Language.TranslateText("ﾒﾀﾞﾙｼｮｯﾌﾟ", true),
            Language.TranslateText("通信関連", true),
            "",
            Language.TranslateText("引継", true),
            japanese ? "ｲﾝｽﾄｰﾙﾎﾞｰﾅｽ" : "bonus",
            japanese ? "ﾘﾜｰﾄﾞ" : "reward",
        ];
    }

    static long[][][] NewMoneyTable()
    {
        var table = new long[MONEY_TYPE_END][][];
        for (int type = 0; type < table.Length; type++) table[type] = [new long[2], new long[2]];
        return table;
    }
}
