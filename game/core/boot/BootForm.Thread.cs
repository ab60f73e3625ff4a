/// <summary>The boot thread: preloads the large classes, loads the packs on the pool and the tables, starts the service
/// and refreshes a pending device transfer.</summary>
public partial class BootForm
{
    const int REBOOT_STEPS = 30;
    const int REBOOT_STEP_SLEEP = 10;
    const int BOW_STEPS = 5;
    const int BOW_STEP_SLEEP = 50;
    const int LOAD_MAX = 32;
    const int GC_SLEEP = 100;
    const int NO_ATLAS = -1;
    const int SOUND_SE = 1;
    const int SOUND_BGM = 0;
    const int LOOP_ENDLESS = -1;

    /// <summary>One object of each large game class, made once so that their one-time set-up runs during the boot.</summary>
    internal static Vector classLoad_;
    internal static ThreadLoadResource.GetResourceManager getResFunc_;
    internal static ThreadLoadResource.SetResourceManager setResFunc_;
    internal static ThreadLoadResource.LoadSound loadSoundFunc_;

    /// <summary>Each pack of the game with the global field that holds it, in loading order.</summary>
    static readonly (int RsId, Func<AppData, ResourceManager> Get, Action<AppData, ResourceManager> Set)[] BOOT_PACKS =
    [
        (AppData.RSRES_COM, a => a.resCom_, (a, r) => a.resCom_ = r),
        (AppData.RSRES_GAME, a => a.resGame_, (a, r) => a.resGame_ = r),
        (AppData.RSRES_DECK_BASE, a => a.resDeckBase_, (a, r) => a.resDeckBase_ = r),
        (AppData.RSRES_DECK_OBJ, a => a.resDeckObj_, (a, r) => a.resDeckObj_ = r),
        (AppData.RSRES_SHIP_IN_CHIP, a => a.resShipInChip_, (a, r) => a.resShipInChip_ = r),
        (AppData.RSRES_HEAD, a => a.resHead_, (a, r) => a.resHead_ = r),
        (AppData.RSRES_BODY, a => a.resBody_, (a, r) => a.resBody_ = r),
        (AppData.RSRES_ARM, a => a.resArm_, (a, r) => a.resArm_ = r),
        (AppData.RSRES_WEAPON, a => a.resWeapon_, (a, r) => a.resWeapon_ = r),
        (AppData.RSRES_MEAL, a => a.resMeal_, (a, r) => a.resMeal_ = r),
        (AppData.RSRES_ENEMY, a => a.resEnemy_, (a, r) => a.resEnemy_ = r),
        (AppData.RSRES_WINDOW, a => a.resWindow_, (a, r) => a.resWindow_ = r),
        (AppData.RSRES_BULLET, a => a.resBullet_, (a, r) => a.resBullet_ = r),
        (AppData.RSRES_EFFECT, a => a.resEffect_, (a, r) => a.resEffect_ = r),
        (AppData.RSRES_ITEM_ELEMENT, a => a.resItemElement_, (a, r) => a.resItemElement_ = r),
        (AppData.RSRES_LAND_CHIP, a => a.resLandMap_, (a, r) => a.resLandMap_ = r),
        (AppData.RSRES_WHARF_CHIP, a => a.resWharfChip_, (a, r) => a.resWharfChip_ = r),
        (AppData.RSRES_MERCHANT, a => a.resMerchant_, (a, r) => a.resMerchant_ = r),
        (AppData.RSRES_EGG, a => a.resEgg_, (a, r) => a.resEgg_ = r),
        (AppData.RSRES_SOUND, a => a.resSound_, (a, r) => a.resSound_ = r),
    ];

    /// <summary>The packs of the game, {resource id, atlas size}, in loading order; none goes into an atlas.</summary>
    static int[][] BootResourceList()
    {
        var list = new int[BOOT_PACKS.Length][];
        for (int i = 0; i < list.Length; i++) list[i] = [BOOT_PACKS[i].RsId, NO_ATLAS];
        return list;
    }

    /// <summary>The global state, also where the form was never started.</summary>
    static AppData Global => AppData.GetInstance();

    /// <summary>The boot thread's body.</summary>
    /// <remarks>Whatever escapes the steps ends the boot in the error state: an exception left to the thread would end
    /// the process, or leave the scene waiting for a thread that is gone.</remarks>
    public void Run()
    {
        try
        {
            loadMax_ = 0;
            loadCnt_ = 0;
            StartupTrace.Mark("boot thread: start");
            ClassLoad();
            StartupTrace.Mark("boot thread: classes made");
            RunSteps();
        }
        catch (Exception e)
        {
            Fail(e, Language.TranslateText(LOAD_FAILED_TEXT, true));
        }
        finally
        {
            th_ = null;
        }
    }

    void RunSteps()
    {
        if (state_ == STATE_BOOT && !StampVersion()) return;
        StartupTrace.Mark("boot thread: version stamped; " + StartupTrace.TakeWaits());
        if (state_ == STATE_LOAD && !LoadOrFail()) return;
        StartupTrace.Mark("boot thread: loaded; " + StartupTrace.TakeWaits());
        if (migrationReboot_)
        {
            ChangeState(STATE_LOAD);
            loadMax_ = REBOOT_STEPS;
            loadCnt_ = 0;
        }
        if (!StartServerWork()) return;
        if (migrationReboot_) RunRebootGauge();
        Bow();
        StartupTrace.Mark("boot thread: bowed");
        migrationReboot_ = false;
        ChangeState(STATE_FINISH);
    }

    bool StampVersion()
    {
        try
        {
            Property sys = Global.sysSave_;
            if (sys.ints[AppData.SYSSAVEI_VER] < AppData.APPLI_VERSION)
            {
                sys.ints[AppData.SYSSAVEI_VER] = AppData.APPLI_VERSION;
                AppData.SaveOrGoOn(Global.SaveSystem);
            }
            if (!migrationReboot_) ChangeState(STATE_LOAD);
            return true;
        }
        catch (Exception e)
        {
            Fail(e, Language.TranslateText(LOAD_FAILED_TEXT, true));
            return false;
        }
    }

    bool LoadOrFail()
    {
        try
        {
            Load();
            return true;
        }
        catch (Exception e)
        {
            Lib.Log(e.ToString());
            try
            {
                Global.ResourceReDownload();
            }
            catch (Exception again)
            {
                Log.Info(again);
                Faults.Report(again);
            }
            Fail(e, Language.TranslateText(LOAD_FAILED_TEXT, true));
            return false;
        }
    }

    /// <summary>The start's server work: the service's start, then the state of a pending device transfer. Once one of its
    /// requests has timed out, the rest fail at once and the boot goes on offline.</summary>
    /// <returns>False when the boot ends here: the start failed, or the application is closing.</returns>
    bool StartServerWork()
    {
        using (StartupRequests.Begin())
        {
            if (!StartServiceOrFail()) return false;
            StartupTrace.Mark("boot thread: service started; " + StartupTrace.TakeWaits());
            if (formMan_.GetFormsNum() == 0) return false;
            RefreshMigrationState();
            startedOffline_ |= StartupRequests.Offline;
        }
        return true;
    }

    /// <summary>Starts the service; a failure ends the boot only in Japanese, where the game needs the server.</summary>
    bool StartServiceOrFail()
    {
        try
        {
            OrvelService service = OrvelService.GetInstance();
            service.Start();
            startedOffline_ = !service.IsLogin();
            return true;
        }
        catch (Exception e)
        {
            startedOffline_ = true;
            if (!Jp())
            {
                Log.Info(e);
                Faults.Report(e);
                return true;
            }
            // The request layer's own text when it has one, else the advice to check the connection: never a blank dialog.
            Fail(e, Global.GetHttpErrorText());
            return false;
        }
    }

    /// <summary>How the boot asks the server for the state of a device transfer; the service's query unless a test says other.</summary>
    internal static Func<string, int> migrationQuery_ = code => OrvelService.GetInstance().ConnectMigrationState(code);

    /// <summary>Asks the server whether a pending device transfer has completed.</summary>
    /// <remarks>A failed query keeps the stored state and goes on to the title: the title asks again from its menu.</remarks>
    internal static void RefreshMigrationState()
    {
        Property sys = Global.sysSave_;
        string code = sys.strs[AppData.SYSSAVES_MIGRATION_CODE];
        if (sys.ints[AppData.SYSSAVEI_MIGRATION_STATE] == -1 || string.IsNullOrEmpty(code)) return;
        try
        {
            sys.ints[AppData.SYSSAVEI_MIGRATION_STATE] = migrationQuery_(code);
            Global.SaveSystem();
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
        }
    }

    void RunRebootGauge()
    {
        while (loadCnt_ < loadMax_)
        {
            loadCnt_++;
            JThread.Sleep(REBOOT_STEP_SLEEP);
        }
    }

    /// <summary>A short pause before the title, which the select key cuts short.</summary>
    void Bow()
    {
        bowWait_ = BOW_STEPS;
        while (bowWait_ > 0)
        {
            try
            {
                JThread.Sleep(BOW_STEP_SLEEP);
            }
            catch (ThreadInterruptedException)
            {
            }
            bowWait_--;
            if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) bowWait_ = 0;
        }
    }

    internal void Fail(Exception e, string text)
    {
        if (Config.PRINT) Log.Info(e);
        Faults.Report(e);
        e_ = e;
        errorCode_ = Http.GetErrorCode();
        error_ = text;
        ChangeState(STATE_ERROR);
    }

    void ClassLoad()
    {
        if (classLoad_ != null) return;
        var objects = new Vector();
        objects.AddElement(new SubForm());
        objects.AddElement(new BattleGroup());
        objects.AddElement(new Bullet());
        objects.AddElement(new Character());
        objects.AddElement(new DeckFighter(true));
        objects.AddElement(new DelayEvent());
        objects.AddElement(new Human());
        objects.AddElement(new Monster());
        objects.AddElement(new Player(true));
        objects.AddElement(new SearchBattle(true));
        objects.AddElement(new SearchCourse());
        objects.AddElement(new SearchFighter());
        objects.AddElement(new Ship(true));
        objects.AddElement(new SurveyCourse());
        objects.AddElement(new Wharf(true));
        objects.AddElement(new WorldVehicle(true));
        classLoad_ = objects;
    }

    /// <summary>Loads every pack on the pool, then every table; throws on the first failure.</summary>
    public void Load()
    {
        loadMax_ = LOAD_MAX;
        loadCnt_ = 0;
        long start = JSystem.CurrentTimeMillis();
        long freeMemory = JRuntime.GetRuntime().FreeMemory();
        JThread.Sleep(GC_SLEEP);
        JSystem.Gc();
        JThread.Sleep(GC_SLEEP);
        StartupTrace.Mark("boot thread: collected");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        LoadPacks();
        watch.Stop();
        StartupTrace.Mark("boot thread: packs loaded");
        Log.Info("load= " + watch.ElapsedMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture), null);
        if (Config.DEBUG) OrvelPlugin.ShowToast("load= " + watch.ElapsedMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        LoadTables(start, freeMemory);
    }

    void LoadPacks()
    {
        ThreadLoadResource.Init(BootResourceList(), null, null);
        getResFunc_ ??= GetBootResource;
        setResFunc_ ??= SetBootResource;
        loadSoundFunc_ ??= LoadBootSound;
        ThreadLoadResource.RegistGetFunc(getResFunc_);
        ThreadLoadResource.RegistSetFunc(setResFunc_);
        ThreadLoadResource.RegistLoadSound(AppData.RSRES_SOUND, loadSoundFunc_);
        Property sys = Global.sysSave_;
        // The pool advances the form's own counters, which the main thread draws as the gauge.
#pragma warning disable CS0420
        byte[] hints = ThreadLoadResource.Load(sys.bins[AppData.SYSSAVEB_IMG_ATLAS], ref loadCnt_, ref loadMax_);
#pragma warning restore CS0420
        sys.bins[AppData.SYSSAVEB_IMG_ATLAS] = hints;
        AppData.SaveOrGoOn(Global.SaveSystem);
    }

    internal static ResourceManager GetBootResource(int rsId)
    {
        AppData apdat = AppData.GetInstance();
        foreach ((int RsId, Func<AppData, ResourceManager> Get, Action<AppData, ResourceManager> Set) pack in BOOT_PACKS)
        {
            if (pack.RsId == rsId) return pack.Get(apdat);
        }
        return null;
    }

    internal static void SetBootResource(int rsId, ResourceManager res)
    {
        AppData apdat = AppData.GetInstance();
        foreach ((int RsId, Func<AppData, ResourceManager> Get, Action<AppData, ResourceManager> Set) pack in BOOT_PACKS)
        {
            if (pack.RsId != rsId) continue;
            pack.Set(apdat, res);
            return;
        }
        // The text alone, with no parameter note appended, is what the boot's error log shows.
        throw new ArgumentException("未対応のリソースID : " + rsId.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Loads the sound pack from its folder.</summary>
    static void LoadBootSound(ResourceManager res)
    {
        res.Load(AppData.RSFILENAMESS[AppData.RS_RESOURCE][AppData.RSRES_SOUND], M3D_VER);
        MarkSounds(res);
    }

    /// <summary>Marks each sound of the pack as music or effect; music loops endlessly but for the three jingles.</summary>
    internal static void MarkSounds(ResourceManager res)
    {
        for (int i = 0; i < res.sound.Length; i++)
        {
            SoundBase sound = res.sound[i];
            if (sound == null) continue;
            if (AppData.Search(AppData.BGM, i) == -1)
            {
                sound.SetSoundType(SOUND_SE);
                continue;
            }
            sound.SetSoundType(SOUND_BGM);
            // The intros play once and hand over to the music that follows them.
            if (i is not (AppData.RESSND_BGM_BATLLE_INTRO or AppData.RESSND_BGM_TITLE_MAE or AppData.RESSND_BGM_MAIN_INTRO)) sound.SetLoop(LOOP_ENDLESS);
        }
    }
}
