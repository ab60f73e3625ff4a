/// <summary>The install bonus exchanged with the maker's companion app: the request and saved records, the exchange and
/// the booking of what it granted.</summary>
public partial class InstallManager
{
    public const int REQUEST_CODE = 11000;

    public const int LAYOUT_PIRATE_TASTE = 0;
    public const int LAYOUT_SOCIAL_TASTE_FOR_CARD_CHANGE = 1;
    public const int LAYOUT_SOCIAL_TASTE_FOR_SOCIAL = 2;
    public const int LAYOUT_CARD_CHANGE_TASTE = 3;
    public const int LAYOUT_SOCIAL_TASTE_DAY_OF_WEEK = 4;
    public const int LAYOUT_ORVEL_POINT_TASTE = 5;

    public const int STATE_NONE = -1;
    public const int STATE_RECEIVE = 0;
    public const int STATE_PROVISION = 1;

    /// <summary>Values of the received-today byte.</summary>
    public const sbyte YES = 0;
    public const sbyte NO = 1;

    public const int INSTALLSAVEP_END = 0;
    public const int INSTALLSAVEI_FALG = 0;
    public const int INSTALLSAVEI_END = 1;
    public const int INSTALLSAVEL_END = 0;
    public const int INSTALLSAVES_END = 0;
    public const int INSTALLSAVEB_INSTALL_BONUS = 0;
    public const int INSTALLSAVEB_GAME_APPLI_STATE_LIST = 1;
    public const int INSTALLSAVEB_END = 2;

    /// <summary>The service flag telling that the service's own block holds this record.</summary>
    const int SystemSaveFlag = 1;

    /// <summary>The service flag of this manager's (empty) game block.</summary>
    const int GameSaveFlag = 0x200000;

    protected static InstallManager instance_;

    /// <summary>The layout of the companion app's bonus screen asked for.</summary>
    public static int LAYOUT_ID = 0;

    /// <summary>The currency name the companion app shows.</summary>
    public static string BONUS_NAME = "ﾎﾞｰﾅｽ";

    /// <summary>The largest bonus asked for.</summary>
    public static int BONUS_MAX = 100;

    public static Property[] defInstallSaveP_ = [];
    public static int[] defInstallSaveI_ = [0];
    public static long[] defInstallSaveL_ = [];
    public static string[] defInstallSaveS_ = [];
    public static byte[][] defInstallSaveB_ = [[], []];

    public static IApplication app_;
    public static FormManagerBase fm_;
    public static AppData apdat_;

    /// <summary>Closes the companion club app's screen; true when that was done.</summary>
    internal static Func<bool> finishClubActivity_ = OrvelClub.FinishActivity;

    protected Property installSave_ = NewSaveTree();
    protected sbyte hasReceivedToday_ = NO;
    protected long lastReceivedTimeMillis_;
    protected IbHelper helper_;
    protected IbResult ibResult_;
    protected BonusItem ibBonus_;
    protected int state_ = STATE_NONE;
    protected List<InstallDataInfo> installList_ = [];
    protected List<GameAppliState> gameAppliStateList_ = [];

    /// <summary>The manager, or none before <see cref="MyInstall.GetInstance"/> made it.</summary>
    public static InstallManager GetInstance() => instance_;

    static Property NewSaveTree() =>
        new(defInstallSaveP_, defInstallSaveI_, defInstallSaveL_, defInstallSaveS_, defInstallSaveB_);

    /// <summary>Forgets everything received: no result, no bonus, no state and empty lists.</summary>
    public virtual void Init()
    {
        app_ = IApplication.GetCurrentApp();
        fm_ = app_?.GetFormManager();
        apdat_ = AppData.GetInstance();
        hasReceivedToday_ = NO;
        lastReceivedTimeMillis_ = 0;
        ibResult_ = null;
        ibBonus_ = null;
        state_ = STATE_NONE;
        installList_ = [];
        gameAppliStateList_ = [];
    }

    /// <summary>The rate table handed to the companion app as it is, or none.</summary>
    public virtual int[][] GetBonusItemRateTable() =>
        LAYOUT_ID == LAYOUT_ORVEL_POINT_TASTE ? [[100]] : [[0, 100], [100, 300]];

    public IbHelper GetIbHelper()
    {
        if (helper_ == null)
        {
            helper_ = new IbHelper { debugLog_ = Config.PRINT };
            ibResult_ = null;
        }
        return helper_;
    }

    public InstallDataInfo SearchInstallDataInfo(int gid) => installList_.FirstOrDefault(info => info.gid_ == gid);

    public int GetState() => state_;

    public sbyte GetHasReceivedToday() => hasReceivedToday_;

    public long GetLastReceivedTimeMillis() => lastReceivedTimeMillis_;

    public List<InstallDataInfo> GetInstallList() => installList_;

    public List<GameAppliState> GetGameAppliStateList() => gameAppliStateList_;

    public void NewGame(bool take) { }

    public void LoadGame(byte[] data) { }

    public void LogDebug(string msg)
    {
        if (Config.PRINT) Log.Println("InstallManager: " + msg);
    }

    public void LogError(string msg)
    {
        if (Config.PRINT) Log.Println("InstallManager error: " + msg);
    }
}
