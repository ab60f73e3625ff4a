/// <summary>The first form of the game: loads the system save, starts the service and the boot thread, and draws the
/// loading scene until the thread hands over to the title.</summary>
/// <remarks>The boot thread writes the state, the progress and the error fields; the main thread only reads them, each a
/// single word, so they are volatile and unlocked.</remarks>
public partial class BootForm : MyFormBase, JRunnable
{
    public const int STATE_BOOT = 0;
    public const int STATE_LOAD = 1;
    public const int STATE_ERROR = 3;
    public const int STATE_FINISH = 4;
    public const int STATE_VERSIONUP = 5;

    public const int RESLOAD_COMPANY = 0;
    public const int RESLOAD_GAUGE = 1;
    public const int RESLOAD_LAYOUT = 2;
    public const int RESLOAD_SEA_GULL = 3;
    public const int RESLOAD_SEA_ORVEL = 4;
    public const int RESLOAD_BACK = 5;

    public const int TYPE_STOP_CLOUD = 0;
    public const int TYPE_MOVE_CLOUD = 1;
    public const int TYPE_SHIP = 2;
    public const int TYPE_SEA_GULL = 3;
    public const int TYPE_WAVE_1 = 4;
    public const int TYPE_WAVE_2 = 5;
    public const int TYPE_WAVE_3 = 6;
    public const int TYPE_CASKET = 7;
    public const int TYPE_SEA_ORVEL = 8;

    // Slots of a scenery element's state record.
    public const int TYPE = 0;
    public const int OFF_X = 1;
    public const int OFF_Y = 2;
    public const int FRAME = 3;
    public const int END = 4;

    /// <summary>One pair of soft-label indexes per state; all empty, so the boot shows no soft keys.</summary>
    static readonly int[][] softLabels_ = [[0, 0], [0, 0], [0, 0], [0, 0], [0, 0], [0, 0]];

    internal int frame_;
    internal volatile int bowWait_;
    internal volatile int loadMax_;
    internal volatile int loadCnt_;
    internal volatile string error_;
    internal volatile JThread th_;
    internal volatile Exception e_;
    /// <summary>The request error code of the thread on which the boot failed: the request layer keeps one per thread, so
    /// the main thread, which shows the error, cannot read the boot thread's.</summary>
    internal volatile int errorCode_;
    internal ResourceManager resLoad_;
    internal volatile int state_;
    /// <summary>Set by the data-migration screen before it reboots the game: the boot then loads nothing.</summary>
    public volatile bool migrationReboot_;

    /// <summary>Whether the start went on without its server: the login failed, or a request of the start timed out.</summary>
    internal volatile bool startedOffline_;
    internal Vector layout_;

    const int NETWORK_LEVEL = 0;
    const int STORAGE_ASSETS = 3;
    const int M3D_VER = 3;
    const int KEY_REPEAT_FRAMES = 10;
    const int KEY_DOUBLE_FRAMES = 4;
    const int FRAME_CYCLE = 16;
    const int UPDATE_SLEEP = 50;
    const int BOX_SIZE = 240;
    const int FIRST_RECORD_SIZE = 5120;
    const int ERRCODE_NETWORK = -1;
    const int DIALOG_PLAIN = 0;
    const int DIALOG_SITE = 3;
    const int ANSWER_SITE = 4;
    const string ERROR_TITLE = "ｴﾗｰ";
    const string LOADING_TEXT = "ｱﾌﾟﾘ起動中";
    const string LOAD_FAILED_TEXT = "読み込みに失敗しました。";
    const int DIALOG_CONFIRM = 3;
    const int ANSWER_YES = 4;
    const string NO_STORE_TEXT = "セーブデータを作れません。直してから「もう一度」を選んでください。「このまま遊ぶ」では何も保存されません。";
    const string TRY_AGAIN_LABEL = "もう一度";
    const string OFFLINE_TEXT = "サーバーにつながらないため、オフラインで遊びます。";
    const string NO_DATABASE_TEXT = "内蔵サーバーのデータベースを開けないため、オフラインで遊びます。セーブデータはそのままです。\n<0>";
    internal const int TOAST_LONG = 1;
    const string PLAY_ON_LABEL = "このまま遊ぶ";
    internal const string SYSTEM_SAVE_LOST_TEXT = "システムデータが壊れていて、控えからも戻せませんでした。設定とプレイヤー登録は初めからになります。";

    public BootForm() : base(AppData.FORMID_BOOT)
    {
    }

    public override bool Init()
    {
        base.Init();
        StartupTrace.Mark("boot form: init");
        LoadSystem();
        StartupTrace.Mark("boot form: system save loaded");
        StartService();
        StartupTrace.Mark("boot form: service initialised");
        Graphics.SetOutlineWidth(0.5f);
        canvas_ = Canvas.GetInstance();
        formMan_ = FormManager.GetInstance();
        canvas_.DecideKeyState();
        canvas_.SetKeyRepeatInterval(KEY_REPEAT_FRAMES);
        canvas_.SetKeyDoubleInterval(KEY_DOUBLE_FRAMES);
        resLoad_ = new ResourceManager(null, null, null, null, null, null, null);
        resLoad_.Load(Storage.Read(STORAGE_ASSETS, false, "load.dat"), M3D_VER);
        Graphics.SetAutoTextLayout(true);
        bowWait_ = 0;
        ChangeState(STATE_BOOT);
        error_ = null;
        errorCode_ = 0;
        th_ = new JThread(this);
        StartupTrace.Mark("boot form: boot pack loaded");
        th_.Start();
        layout_ = BuildLayout();
        StartupTrace.Mark("boot form: thread started");
        return true;
    }

    public override bool Update()
    {
        base.Update();
        if (canvas_.CheckKeyPulse(Canvas.KEY_1)) Config.SHOW_DEBUG = !Config.SHOW_DEBUG;
        frame_ = (frame_ + 1) % FRAME_CYCLE;
        switch (state_)
        {
            case STATE_FINISH:
                StartupTrace.Mark("boot form: finished, to the title");
                Lib.AccessCounter("boot");
                // Said once the title is up (its intro can take seconds), so that it stands over the title the player uses.
                apdat_.frmTitle_.offlineWordDue_ = startedOffline_;
                formMan_.ChangeCurrentForm(apdat_.frmTitle_, false);
                GiveWay();
                return true;
            case STATE_ERROR:
                return ShowError();
            default:
                GiveWay();
                return true;
        }
    }

    /// <summary>The frame's pause that gives the boot thread the processor. The thread hands its packs' slices, its saves
    /// and its requests' steps to this thread many times over, so the pause runs them as they come rather than leaving each
    /// to wait for the next frame.</summary>
    void GiveWay() => app_.SleepRunningUiTasks(UPDATE_SLEEP);

    public override void Draw(Graphics g)
    {
        JThread.Yield();
        base.Draw(g);
        GameView view = GameView.GetInstance();
        int w = view.GetGameWidth(), h = view.GetGameHeight();
        g.SetColor(24, 175, 193);
        g.FillRect(0, 0, w, h / 2);
        g.SetColor(28, 198, 201);
        g.FillRect(0, h / 2, w, h / 2);
        g.SetOrigin((w - BOX_SIZE) / 2, h - BOX_SIZE);
        if (state_ == STATE_BOOT) return;
        if (state_ == STATE_LOAD) LoadBox(g, LoadingText(), loadCnt_, loadMax_);
        else LoadBox(g, "", 0, 0);
    }

    public override bool Resume()
    {
        base.Resume();
        return true;
    }

    public override bool Finish()
    {
        resLoad_?.Dispose();
        resLoad_ = null;
        return true;
    }

    public override string ToString() => "BootForm:" + state_.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override bool Equals(object obj) => ReferenceEquals(this, obj);

    /// <summary>Shows the boot's error once, then ends the application by removing every form.</summary>
    /// <remarks>The game's dialog screen draws from both the common and the window pack, so it is used only when both
    /// are loaded; otherwise the native dialog, which always shows.</remarks>
    bool ShowError()
    {
        if (dialog_ == null && IsLoaded(apdat_.resCom_) && IsLoaded(apdat_.resWindow_))
        {
            dialog_ = NetworkFailed ? SubForm.MakeNoMymenu(error_) : SubForm.MakeDialog(error_);
            return formMan_.Push(dialog_);
        }
        if (dialog_ == null) return ShowNativeError();
        ReportError();
        return formMan_.RemoveAllForms();
    }

    /// <summary>Whether the boot failed on a request that could not reach the server.</summary>
    internal bool NetworkFailed => errorCode_ == ERRCODE_NETWORK;

    static bool IsLoaded(ResourceManager pack) => pack is { loaded_: true };

    bool ShowNativeError()
    {
        bool network = NetworkFailed;
        var dialog = new Dialog(network ? DIALOG_SITE : DIALOG_PLAIN, ERROR_TITLE);
        dialog.SetText(error_);
        int answer = dialog.Show();
        if (network)
        {
            if (answer == ANSWER_SITE && !Canvas.OpenBrowser(Config.URL_SITE)) ShowNativeMessage(Lib.OPEN_FAILED);
        }
        else
        {
            ReportError();
        }
        return formMan_.RemoveAllForms();
    }

    /// <summary>A plain native error box; its text goes through the language tables.</summary>
    static void ShowNativeMessage(string text)
    {
        var dialog = new Dialog(DIALOG_PLAIN, ERROR_TITLE);
        dialog.SetText(text);
        dialog.Show();
    }

    /// <summary>With the pound key held, uploads the save data with the cause.</summary>
    void ReportError()
    {
        if ((canvas_.GetKeypadState() & Canvas.KEY_POUND) == 0) return;
        Exception cause = e_;
        apdat_.SendSaveData("ERR[" + (cause?.ToString() ?? "") + "]", true, cause);
    }

    /// <summary>Replaces the stored high scores by the score server's.</summary>
    public void UpdateScoreFromNetwork()
    {
        string reply = JString.New(apdat_.CgiGetScore("0,1"));
        StoreScores(apdat_.sysSave_, reply.Split('\n')[1]);
        apdat_.SaveSystem();
    }

    /// <summary>Stores the high score and the money high score of a reply line "score,money,..." in the system save; an
    /// empty or zero field clears both of its scores and keeps the name.</summary>
    internal static void StoreScores(Property sys, string line)
    {
        if (line.StartsWith(',')) line = "0" + line;
        if (line.EndsWith(',')) line += "0";
        while (line.Contains(",,", StringComparison.Ordinal)) line = StringUtil.Replace(line, ",,", ",0,");
        string[] fields = StringUtil.Split(line, ",");
        StoreScore(sys, fields[0], AppData.SYSSAVEL_HIGHSCORE, AppData.SYSSAVEL_NET_HIGHSCORE, AppData.SYSSAVES_HIGHSCORE_NAME);
        StoreScore(sys, fields[1], AppData.SYSSAVEL_MONEY_HIGHSCORE, AppData.SYSSAVEL_MONEY_NET_HIGHSCORE, AppData.SYSSAVES_MONEY_HIGHSCORE_NAME);
    }

    static void StoreScore(Property sys, string field, int score, int netScore, int name)
    {
        long value = field.Length > 0 ? JLong.ParseLong(field) : 0;
        sys.lngs[score] = value;
        sys.lngs[netScore] = value;
        if (value != 0) sys.strs[name] = Language.TranslateText("[以前のスコア]", true);
    }

    /// <summary>Loads the system save; a damaged record is replaced from its copies, and the very first start makes the
    /// store. A store without records whose preference copy still reads is no first start: the copy is loaded. Then a
    /// stored game that the system save no longer knows of is shown on the title again.</summary>
    internal void LoadSystem()
    {
        try
        {
            if (!apdat_.LoadSystem(null) && !apdat_.RecoverSystemSaveCopy()) MakeStore();
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
            bool held = RecordHeld();
            // On a disk that takes no more files the recovery's own write fails as well: what it loaded or made stays in
            // memory, and the next save writes it or tells the player that it cannot.
            bool recovered = true;
            AppData.SaveOrGoOn(() => recovered = apdat_.RecoverSystemSave());
            if (!recovered && held) TellSystemSaveLost();
        }
        apdat_.AdoptStoredGame();
    }

    /// <summary>Whether the system save's record holds anything at all, readable or not: a record that is there and does
    /// not read is damage the player is told of, where a store without it is treated as the saves it still has.</summary>
    static bool RecordHeld()
    {
        try
        {
            return RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE) is { Length: > 0 };
        }
        catch (Exception e)
        {
            Log.Info(e);
            return true;
        }
    }

    /// <summary>Says that the system save was damaged past every copy, so that settings and the player's server identity
    /// starting afresh (the nickname question again, say) do not come as a silent surprise.</summary>
    static void TellSystemSaveLost()
    {
        var dialog = new Dialog(DIALOG_PLAIN, ERROR_TITLE);
        dialog.SetText(LT(SYSTEM_SAVE_LOST_TEXT));
        dialog.Show();
    }

    /// <summary>The word on the title after a start that went on without its server, with the advice that a failed
    /// connection gives; when the server built into the game could not open its database, that and where it lies.</summary>
    internal static string OfflineWord() => BuiltInServer.UnopenedDatabase is string database
        ? LT(NO_DATABASE_TEXT, database)
        : LT(OFFLINE_TEXT) + "\n" + HttpObject.ConnectionAdvice().Replace("<br>", "\n", StringComparison.Ordinal);

    /// <summary>The first start's store. On a disk that takes no more files, or a folder that may not be written, the player
    /// is told and may try again once there is room, so that the first start comes whole, its questions included; whatever
    /// the failed try wrote is removed first, so that nothing half made passes for a store at the next try or start.
    /// Playing on keeps the defaults in memory, and each later save says whether it could be kept.</summary>
    void MakeStore()
    {
        while (true)
        {
            HashSet<string> stock = RecordStore.TakeStock();
            try
            {
                InitApp();
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Info(e);
                Faults.Report(e);
                AppData.SaveOrGoOn(() => RecordStore.RemoveSince(stock));
                if (AskToTryAgain(e)) continue;
                apdat_.InitSystemSaveData();
                return;
            }
        }
    }

    /// <summary>Asks whether to try the first start's store again; false to play on without it.</summary>
    static bool AskToTryAgain(Exception failure)
    {
        var dialog = new Dialog(DIALOG_CONFIRM, ERROR_TITLE);
        dialog.SetText(SaveFailure.Reason(failure) + "\n" + LT(NO_STORE_TEXT));
        dialog.SetButtons([LT(TRY_AGAIN_LABEL), LT(PLAY_ON_LABEL)]);
        return dialog.Show() == ANSWER_YES;
    }

    void InitApp()
    {
        RecordStore.CreateRecordStore();
        RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
        try
        {
            store.AddRecord(FIRST_RECORD_SIZE);
            store.AddRecord(store.GetSizeAvailable() - store.GetRecordInfoSize());
        }
        finally
        {
            store.CloseRecordStore();
        }
        apdat_.InitSystemSaveData();
        apdat_.SaveSystem();
    }

    void StartService()
    {
        Settings settings = Settings.Current;
        byte[] state = apdat_.sysSave_.bins[AppData.SYSSAVEB_ORVEL_SERVICE];
        // The service saves the system save as the last step of its initialisation, which is whole by then.
        AppData.SaveOrGoOn(() => OrvelService.GetInstance().Init(AppData.APPLI_VERSION, settings.GameServerDevHost, settings.GameServerPubHost, state, NETWORK_LEVEL));
        Lib.SetHost(Config.DEBUG ? settings.GameServerDevHost : settings.GameServerPubHost);
    }

    void ChangeState(int state)
    {
        int[] labels = softLabels_[state];
        SetSoftLabel(AppData.softLabels_[labels[0]], AppData.softLabels_[labels[1]], null, null);
        state_ = state;
        frame_ = 0;
    }
}
