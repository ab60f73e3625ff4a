/// <summary>The game's service object: it gathers the online managers (friends, app lineup, medal wallet, notifications,
/// install bonus), keeps their blocks in the service record of the system save and of the game save, runs the start-up
/// checks and offers the save calls.</summary>
public partial class OrvelService : OrvelBase
{
    /// <summary>Flag bit: the system part of the service record holds the install block.</summary>
    public const int FLAG_INSTALL_BONUS_SYSTEM_SAVE_DATA = 1;

    /// <summary>The install manager's flag bit in the game part of the flag word.</summary>
    public const int FLAG_INSTALL_BONUS_GAME_SAVE_DATA = 2097152;

    public static AppData apdat_;
    public static MyFriend friend_;
    public static MyLineup lineup_;
    public static MyCoin coin_;
    public static MyNotify notify_;
    public static MyInstall install_;

    static readonly object instanceLock_ = new();

    protected OrvelService()
    {
        apdat_ = AppData.GetInstance();
        friend_ = MyFriend.GetInstance();
        lineup_ = MyLineup.GetInstance();
        coin_ = MyCoin.GetInstance();
        notify_ = MyNotify.GetInstance();
        install_ = MyInstall.GetInstance();
    }

    /// <summary>The service object, made on first use; the framework reaches the same one as its service.</summary>
    public static new OrvelService GetInstance()
    {
        lock (instanceLock_)
        {
            if (instance_ is OrvelService service) return service;
            service = new OrvelService();
            instance_ = service;
            return service;
        }
    }

    /// <summary>The system save, on the main thread; the caller waits for it.</summary>
    public override void Save() => SaveRecorder.GetInstance().SaveSystem();

    /// <summary>Everything: with a game loaded, the game save as an auto-save and as a manual save, then the system save.</summary>
    public override void SaveAll()
    {
        SaveRecorder recorder = SaveRecorder.GetInstance();
        if (AppData.GetInstance().save_ != null)
        {
            recorder.SaveGame(true, true);
            recorder.SaveGame(false, true);
        }
        recorder.SaveSystem();
    }

    /// <summary>Asks the server for the latest version; true when this one is older. Blocks the calling network thread.</summary>
    public bool CheckAppliVersion()
    {
        ConnectVersion();
        return appliVersion_ < GetLatestVersion();
    }
}
