namespace orvel.common.service;

/// <summary>The framework's client of the game server, one to an application: the player's server identity, the login,
/// usage counters, deferred requests, the maker's app list and a word of flag bits; the game derives its own service.</summary>
public abstract partial class OrvelBase
{
    /// <summary>The largest start count; counting stops there.</summary>
    const int MaxStartCount = int.MaxValue;

    /// <summary>The low 16 bits of <c>flag_</c> are system flags, kept with the system save; the high ones game flags.</summary>
    const int SystemFlagMask = 0xFFFF;

    public int reserveSave;
    public bool reserveSaveEnable;
    protected string host_ = "";
    protected string pubHost_ = "";
    protected int appliVersion_;
    protected volatile int latestVersion_;
    protected volatile string userId_;
    protected volatile string friendId_;
    protected volatile int pkgId_;
    protected int networkLevel_;
    protected volatile bool login_;
    protected int startCount_;
    protected volatile int flag_;
    protected bool init_;
    protected volatile bool start_;
    protected List<AccessCount> accessCounter_ = [];
    protected List<AccessCount> userCounter_ = [];
    protected volatile int accountType_;
    protected string[] arguments_;
    protected int[] argumentsInt_;
    protected volatile string? gcmId_;
    protected bool isPlaying_;
    protected readonly Dictionary<string, int> cgiLogLevel_;
    protected Vector<ConnectTask> connectTaskList_;
    protected readonly object ExecuteConnectTask_Lock;
    protected volatile GameAppli[] appList_;
    protected volatile int appListDate_;
    protected volatile string? COMMON_SERVER;
    protected readonly int[] prgStart_;
    protected readonly List<ConnectObject> connects_;
    protected readonly object connectsLock_;

    // One run of the deferred requests at a time; the queue's own lock is held only for short reads and changes.
    int executingConnectTask_;

    // Logins run one at a time, so that two threads that both find no login never each get a user id.
    readonly object loginLock_ = new();

    // Guards the two counter lists; never held during a request or a save.
    readonly object countersLock_ = new();

    /// <summary>The game's service, once it has made itself.</summary>
    protected static OrvelBase? instance_;

    static OrvelDummy? dummy_;
    static readonly object dummyLock_ = new();

    protected OrvelBase()
    {
        reserveSaveEnable = true;
        userId_ = "";
        friendId_ = "";
        pkgId_ = -1;
        flag_ = 0;
        arguments_ = [];
        argumentsInt_ = [];
        cgiLogLevel_ = new Dictionary<string, int>(StringComparer.Ordinal);
        connectTaskList_ = new Vector<ConnectTask>();
        ExecuteConnectTask_Lock = new object();
        appList_ = [];
        prgStart_ = [0, 0];
        connects_ = [];
        connectsLock_ = new object();
    }

    /// <summary>The game's service, or a do-nothing service until the game has made its own; never null.</summary>
    public static OrvelBase GetInstance()
    {
        OrvelBase? instance = instance_;
        if (instance != null) return instance;
        lock (dummyLock_)
        {
            if (dummy_ != null) return dummy_;
            var dummy = new OrvelDummy();
            dummy_ = dummy;
            dummy.LoadAppList();
            return dummy;
        }
    }

    public virtual void OnInit() { }

    public virtual void OnStart() { }

    public virtual void OnLoad(InputStream stream) { }

    /// <summary>Reads the game's part of a service state record without applying it, and says whether all of it is there;
    /// <paramref name="flag"/> is the record's flag word.</summary>
    public virtual bool OnCheckState(InputStream stream, int flag) => true;

    public virtual void OnWrite(OutputStream stream) { }

    public virtual void OnNewGame(bool take) { }

    public virtual void OnLoadGame(InputStream stream) { }

    public virtual void OnWriteGame(OutputStream stream) { }

    /// <summary>Ends the started state; the next <see cref="Start"/> logs in and refreshes again.</summary>
    public virtual void Finish() => start_ = false;

    /// <summary>The per-frame hook of the form stack; true when it changed the forms.</summary>
    public virtual bool Update() => false;

    /// <summary>Stores the service state: the game's service writes the system save.</summary>
    public abstract void Save();

    /// <summary>Stores everything: the game's service writes the game save and the system save.</summary>
    public abstract void SaveAll();

    public virtual void OnSaveGameBegin() { }

    public virtual void OnSaveGameEnd() { }

    public bool IsInit() => init_;

    public virtual bool IsLogin() => login_;

    public string GetFriendId() => friendId_;

    public int GetPackageId() => pkgId_;

    public int GetStartCount() => startCount_;

    public int GetLatestVersion() => latestVersion_ != 0 ? latestVersion_ : appliVersion_;

    /// <summary>The server arguments of the last login, as texts and as numbers.</summary>
    public string[] GetArguments() => arguments_;

    public int[] GetArgumentsInt() => argumentsInt_;

    public bool Check(int bit) => (flag_ & bit) != 0;

    public void On(int bit) => flag_ |= bit;

    /// <summary>Clears the initialised state, so that the next <see cref="Init"/> reads the service state again.</summary>
    public void Reboot() => init_ = false;

    /// <summary>Whether the device reports any internet reachability.</summary>
    public bool CheckNetwork() => AppInfo.InternetReachable;

    public void SetGameState(bool playing)
    {
        if (playing == isPlaying_) return;
        isPlaying_ = playing;
        NotifyManager? notify = NotifyManager.GetInstance();
        if (notify == null) return;
        if (playing) notify.DoCancel();
        else notify.DoNotify();
    }

    public bool IsGamePlaying() => isPlaying_;

    /// <summary>Asks for a save at the end of the frame: 2 for all saves, else 1; a reservation is never lowered.</summary>
    public void SetReserveSave(bool all) => reserveSave = Math.Max(reserveSave, all ? 2 : 1);

    public void SetReserveSaveEnable(bool enable) => reserveSaveEnable = enable;

    /// <summary>Raises the start-up progress to <paramref name="progress"/>, at most 100.</summary>
    public void SetSystemStartProgress(int progress) => prgStart_[0] = Math.Max(prgStart_[0], Math.Min(progress, 100));

    /// <summary>The start-up progress: the stage reached, and 100 once <see cref="Start"/> has finished.</summary>
    public int[] GetSystemStartProgress() => prgStart_;

    /// <summary>The offer-wall bridge on the application's main object, or null.</summary>
    public ITapjoy? GetTapjoy() => ServiceThreads.AskOnUi(() => SceneObject.Find("Main")?.GetComponent<ITapjoy>());

    /// <summary>Forgets the game's service and the do-nothing one; a fresh start for tools and tests.</summary>
    internal static void ResetInstance()
    {
        instance_ = null;
        lock (dummyLock_) dummy_ = null;
    }

    /// <summary>Makes <paramref name="service"/> the one that <see cref="GetInstance"/> answers; for tools and tests.</summary>
    internal static void SetInstance(OrvelBase? service) => instance_ = service;
}
