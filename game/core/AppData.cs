/// <summary>The game's single global state: the resource packs, the data tables, the standing forms, the saves and the
/// objects of the current game.</summary>
/// <remarks>The boot thread and the loading pool fill the packs and tables without locks; the rest of the game uses them
/// only once the boot form is done.</remarks>
public partial class AppData : SaveRecorder
{
    public static AppData apdat_;
    public static Canvas canvas_;
    public static int currentSaveSlot_;

    public BootForm frmBoot_;
    public TitleForm frmTitle_;
    public GameForm frmGame_;

    public Property sysSave_;
    public Property save_;
    public object SaveSystemLockObj_;
    public int saveLine_;
    public int saveErrLine_;

    public Player player_;
    public Vector[] humans_;
    /// <summary>Every walking figure of the current game, whatever its kind.</summary>
    public Vector allHumans_;
    public Vector merchants_;
    public List<CampaignLog> campaignLog_;
    public NetBattleData netBattleData_;

    public Vector eventFormStock_;

    public string platform_;

    public int[][] crossPoint2Tmp_;
    public int[] getContainRect_tmp;
    public int[] compositeRect_;
    public short[] compositeRectShort_;
    public int[] getWindowOrigin_tmp;
    public int[] windowBarPos_;
    public int[] drawSeb_tmp;
    public int[] getBRectSeb_tmp;
    public int[] getNearNeighborNode_list;
    public int[] getVisitOrderPosition_tmp;
    public static int[] commandArea_ = new int[4];
    public static int[] shortcutArea_ = new int[4];
    public static int[] getImageRect_tmp = new int[4];
    public static int drawHorizontallScrollTmp_;
    public static int drawSlipScrollTmp_;

    public AppData() : base(false)
    {
        throw new NotImplementedException();
    }

    /// <summary>The global state, made and set up by the first call.</summary>
    public static new AppData GetInstance() => throw new NotImplementedException();

    /// <summary>The one-time set-up: record stores, storage, the scrambling key, the surfaces and the standing forms.</summary>
    public void Init() => throw new NotImplementedException();

    /// <summary>How many of the rank thresholds of a crew parameter a value reaches.</summary>
    public static int GetParamRank(int type, int value) => throw new NotImplementedException();
}
