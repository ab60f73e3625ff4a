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

    const int SOUND_STAMPS = RESSOUND_SND_END;
    const int DRAW_LISTS = 4;
    const int DRAW_LIST_LENGTH = 100;
    const int DRAW_RECORD_LENGTH = 11;
    const int STORAGE_ACCESS = 2;
    const int STORAGE_SHARE = 8;

    public AppData() : base(false)
    {
        playSeTable_ = new int[SOUND_STAMPS];
        playSeTime_ = new long[SOUND_STAMPS];
        campaignLog_ = [];
        netBattleData_ = new NetBattleData();
        SaveSystemLockObj_ = new object();
        crossPoint2Tmp_ = [new int[2], new int[2]];
        getContainRect_tmp = new int[4];
        compositeRect_ = new int[4];
        compositeRectShort_ = new short[4];
        getWindowOrigin_tmp = new int[2];
        windowBarPos_ = new int[3];
        drawSeb_tmp = new int[4];
        getBRectSeb_tmp = new int[4];
        getNearNeighborNode_list = new int[2];
        getVisitOrderPosition_tmp = new int[2];
        gameObjectSize_ = new int[DRAW_LISTS];
        gameObjects_ = NewDrawLists();
        gameOptObj_ = new object[DRAW_LISTS][];
        for (int i = 0; i < DRAW_LISTS; i++) gameOptObj_[i] = new object[DRAW_LIST_LENGTH];
        gameObjectDepth_ = [];
        effect_ = new Vector();
        popupBuff_ = new Vector();
        eventFormStock_ = new Vector();
    }

    /// <summary>The global state, made and set up by the first call.</summary>
    /// <remarks>The object is stored before it is set up, so that the forms that the set-up makes find it.</remarks>
    public static new AppData GetInstance()
    {
        if (apdat_ != null) return apdat_;
        apdat_ = new AppData();
        apdat_.Init();
        return apdat_;
    }

    /// <summary>The one-time set-up: record stores, storage, the scrambling key, the surfaces and the standing forms.</summary>
    public void Init()
    {
        canvas_ = Canvas.GetInstance();
        platform_ = Config.GetPlatform();
        Config.Init(IApplication.GetProperty("MIDlet-Jar-URL"));
        RecordStore.SetResourceFiles(RSFILENAMESS[RS_RESOURCE]);
        SetUpRecordStore();
        Storage.Setup(STORAGE_ACCESS, STORAGE_SHARE, "orvelworks/" + Config.APPLI_NAME);
        Encrypter.SetEncryptionKey(RecordKey());
        SurfaceManager.Setup();
        Lib.Setup(this);
        frmBoot_ = new BootForm();
        frmTitle_ = new TitleForm();
        frmGame_ = new GameForm();
        RecordStore.SetListener(new RecordStoreResume());
    }

    /// <summary>The record scrambling key: the setting's eleven numbers, each as four bytes, least significant first.</summary>
    public static byte[] RecordKey()
    {
        int[] words = Settings.Current.RecordKey;
        var key = new byte[words.Length * 4];
        for (int i = 0; i < key.Length; i++) key[i] = (byte)(words[i / 4] >> (8 * (i % 4)));
        return key;
    }

    /// <summary>How many of the rank thresholds of a crew parameter a value reaches.</summary>
    public static int GetParamRank(int type, int value)
    {
        int[] thresholds = PARAM_RANK[type];
        for (int i = 0; i < thresholds.Length; i++)
        {
            if (value < thresholds[i]) return i;
        }
        return thresholds.Length;
    }

    static void SetUpRecordStore()
    {
        try
        {
            RecordStore.SetPreferenceMode(true);
            if (!RecordStore.Setup()) RecordStore.CreateRecordStore();
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
        }
    }

    static int[][][] NewDrawLists()
    {
        var lists = new int[DRAW_LISTS][][];
        for (int i = 0; i < DRAW_LISTS; i++)
        {
            lists[i] = new int[DRAW_LIST_LENGTH][];
            for (int j = 0; j < DRAW_LIST_LENGTH; j++) lists[i][j] = new int[DRAW_RECORD_LENGTH];
        }
        return lists;
    }
}
