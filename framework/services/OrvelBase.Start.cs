using System.Globalization;

namespace orvel.common.service;

public abstract partial class OrvelBase
{
    const string NotInitialised = "OrvelServiceが初期化されていません";
    const string MessageTitle = "ﾒｯｾｰｼﾞ";
    const int DialogMessage = 0;
    const int DialogConfirm = 3;
    const int DialogQuestion = 4;
    const int AnswerYes = 4;
    const int AnswerNo = 8;
    const int AnswerQuit = 2;
    const int AccountDevelopment = 0;
    const int AccountProduction = 1;
    const int NetworkRetryPauseMillis = 500;

    /// <summary>What a release start says when the stored user id came from the test server; translated.</summary>
    public const string DEVELOPMENT_ACCOUNT_TEXT = "開発サーバーのユーザーIDです。\n開発サーバーへ接続します。";

    /// <summary>Initialises once: reads the stored service state, chooses the server and counts the start.</summary>
    public void Init(int ver, string devHost, string pubHost, byte[]? data, int networkLevel)
    {
        if (init_) return;
        pubHost_ = pubHost;
        Finish();
        appliVersion_ = ver;
        accountType_ = -1;
        networkLevel_ = networkLevel;
        lock (countersLock_)
        {
            accessCounter_ = [];
            userCounter_ = [];
        }
        prgStart_[0] = 0;
        prgStart_[1] = 0;

        OnInit();
        LoadAppList();
        Load(data);

        string? host = ChooseHost(devHost, pubHost);
        if (host == null)
        {
            init_ = true;
            return;
        }
        host_ = NormaliseHost(host);

        if (startCount_ == 0) AccessCounter(0, "first_boot", 1, true);
        AccessCounter(0, "boot", 1, true);
        if (startCount_ != MaxStartCount) startCount_++;

        init_ = true;
        Save();
    }

    /// <summary>The game server for the stored account; null when the player chose to quit.</summary>
    string? ChooseHost(string devHost, string pubHost)
    {
        Settings settings = Settings.Current;
        COMMON_SERVER = Config.DEBUG ? settings.CommonServerDev : settings.CommonServerPub;
        switch (accountType_)
        {
            case AccountDevelopment:
                COMMON_SERVER = settings.CommonServerDev;
                if (!Config.DEBUG) ShowDialog(DialogMessage, DEVELOPMENT_ACCOUNT_TEXT);
                return devHost;
            case AccountProduction:
                COMMON_SERVER = settings.CommonServerPub;
                return Config.DEBUG ? AskProductionServer(devHost, pubHost) : pubHost;
            default:
                return Config.DEBUG ? devHost : pubHost;
        }
    }

    /// <summary>A debug build holding a production user id asks which server to use, until the answer is confirmed.</summary>
    string? AskProductionServer(string devHost, string pubHost)
    {
        while (true)
        {
            int answer = ShowDialog(DialogQuestion, "本番サーバーのユーザーIDです。\n本番サーバーへ接続しますか？");
            if (answer == AnswerYes && ShowDialog(DialogConfirm, "本番サーバーへ接続します。") == AnswerYes) return pubHost;
            if (answer == AnswerNo && ShowDialog(DialogConfirm, "開発サーバーへ接続します。") == AnswerYes)
            {
                COMMON_SERVER = Settings.Current.CommonServerDev;
                accountType_ = AccountDevelopment;
                return devHost;
            }
            if (answer == AnswerQuit)
            {
                QuitApplication();
                return null;
            }
        }
    }

    static int ShowDialog(int kind, string text)
    {
        var dialog = new Dialog(kind, MessageTitle);
        dialog.SetText(text);
        return dialog.Show();
    }

    static string NormaliseHost(string host)
    {
        if (!host.StartsWith("http", StringComparison.Ordinal)) host = "http://" + host;
        if (!host.EndsWith('/')) host += "/";
        return host;
    }

    static void QuitApplication()
    {
        IApplication? app = IApplication.GetCurrentApp();
        if (app == null) return;
        try
        {
            app.GetFormManager()?.RemoveAllForms();
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
        }
        app.Terminate();
    }

    /// <summary>Logs in and refreshes the app list, once a run; on the boot form's worker thread.</summary>
    public void Start()
    {
        if (!init_) throw new InvalidOperationException(NotInitialised);
        if (start_) return;
        prgStart_[0] = 0;
        prgStart_[1] = 0;

        if (networkLevel_ > 0 && !ServiceThreads.AskOnUi(AskNetwork))
        {
            QuitApplication();
            return;
        }
        WarnOfBlockedHost();

        bool retry = networkLevel_ > 1 || (networkLevel_ == 1 && !CheckNetwork());
        ConnectLogin(false, retry);
        SetSystemStartProgress(50);
        RefreshAppList();
        SetSystemStartProgress(100);
        OnStart();
        prgStart_[1] = 100;
        start_ = true;
        orvel.lumo.analytics.AnalyticsTracker.DispatchPageView();
    }

    /// <summary>On the UI thread: true once the device reports the network, false when the player gives up.</summary>
    bool AskNetwork()
    {
        try
        {
            for (int attempt = 0; ; attempt++)
            {
                if (CheckNetwork()) return true;
                if (attempt > 0) JThread.Sleep(NetworkRetryPauseMillis);
                if (AskNetworkRetry() != AnswerYes) return false;
            }
        }
        catch (Exception e)
        {
            // The check must not stop the game from starting: a failing query counts as a network.
            Log.Info(e);
            Faults.Report(e);
            return true;
        }
    }

    static int AskNetworkRetry()
    {
        bool japanese = Language.Japanese();
        var dialog = new Dialog(DialogConfirm, japanese ? "接続確認" : "Connection");
        dialog.SetText(japanese
            ? "ネットワークが検出されませんでした。\n電波が無いか、通信が許可されていない可能性があります。"
            : "Network was not detected. \nOr radio waves do not, there is a possibility that the communication is not permitted.");
        dialog.SetButtons((japanese ? "再接続,中止" : "Retry,Cancel").Split(','));
        return dialog.Show();
    }

    void WarnOfBlockedHost()
    {
        if (!Config.DEBUG || !LooksBlockable(pubHost_)) return;
        OrvelPlugin.ShowToast("『" + pubHost_ + "』は海外でブロックされる可能性があります。\n別の名前でドメインを登録しましょう。", 0);
    }

    /// <summary>A host of the rental-hosting domain, or a dotted numeric address.</summary>
    internal static bool LooksBlockable(string host)
    {
        string name = host;
        int scheme = name.IndexOf("://", StringComparison.Ordinal);
        if (scheme >= 0) name = name[(scheme + 3)..];
        int end = name.IndexOfAny(['/', ':']);
        if (end >= 0) name = name[..end];
        if (name.Length == 0) return false;
        string domain = Settings.Current.RentalHostingDomain;
        if (domain.Length > 0 && (name == domain || name.EndsWith("." + domain, StringComparison.OrdinalIgnoreCase))) return true;
        return name.Split('.').Length == 4 && name.Split('.').All(p => p.Length > 0 && p.All(char.IsAsciiDigit));
    }

    void RefreshAppList()
    {
        try
        {
            byte[]? data = ConnectAppList(appListDate_);
            if (data == null) return;
            int date = 0;
            GameAppli[] apps = LoadAppList(data, ref date);
            appList_ = apps;
            appListDate_ = date;
            Encrypter.Encode(data);
            Storage.Write(Storage.MEDIA_FILES, true, AppListCache, data);
        }
        catch (Exception e)
        {
            ServiceThreads.Swallowed(e);
        }
    }

    /// <summary>Whether a service state record reads whole, read without applying any of it; null and empty data are no
    /// state and read. The start reads the record before any recovery could step in, so a record that does not read here
    /// is damaged, as one that fails its checksum is. So is one whose identity no server issued: a user id or friend id
    /// out of form, or an account kind that names no server, which would send the start to the wrong server or have every
    /// login refused. Only a developer's run logs in to the test server, so outside one an identity of the test server
    /// is no player's either: kept, it would have every start talk to the test server.</summary>
    public bool StateReads(byte[]? data)
    {
        if (data == null || data.Length == 0) return true;
        var stream = new ByteArrayInputStream(data);
        try
        {
            StreamUtil.ReadByte(stream);
            if (!IsUserIdForm(StreamUtil.ReadString(stream) ?? "")) return Damaged("the stored user id has no valid form");
            if (!IsFriendIdForm(StreamUtil.ReadString(stream) ?? "")) return Damaged("the stored friend id has no valid form");
            int account = StreamUtil.ReadByte(stream);
            if (account is < -1 or > AccountProduction) return Damaged("the stored account kind names no server");
            if (account == AccountDevelopment && !Config.DEBUG) return Damaged("the stored account is the test server's, and this is no developer's run");
            StreamUtil.ReadInt(stream);
            StreamUtil.ReadLong(stream);
            int flag = StreamUtil.ReadInt(stream);
            ReadCounters(stream);
            ReadCounters(stream);
            int taskCount = StreamUtil.ReadCount(stream, 1, "connection task");
            for (int i = 0; i < taskCount; i++) ConnectTask.Deserialize(stream);
            return OnCheckState(stream, flag);
        }
        catch (Exception e) when (e is IOException or OverflowException or ArgumentException or FormatException)
        {
            Log.Info("the service state does not read", e);
            return false;
        }
        finally
        {
            stream.Close();
        }
    }

    /// <summary>The user id a stored service state carries: none ("") for no state, a state before the first login, or one
    /// that does not read that far.</summary>
    public static string StoredUserId(byte[]? data)
    {
        if (data == null || data.Length == 0) return "";
        var stream = new ByteArrayInputStream(data);
        try
        {
            StreamUtil.ReadByte(stream);
            return StreamUtil.ReadString(stream) ?? "";
        }
        catch (Exception e) when (e is IOException or OverflowException or ArgumentException or FormatException)
        {
            return "";
        }
        finally
        {
            stream.Close();
        }
    }

    /// <summary>The longest user id a server issues.</summary>
    public const int MAX_USER_ID_LENGTH = 64;

    /// <summary>Whether a user id has the form the servers issue: none yet, or up to 64 ASCII letters, digits, hyphens and
    /// underscores.</summary>
    public static bool IsUserIdForm(string id) =>
        id.Length <= MAX_USER_ID_LENGTH && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>Whether a friend id has the form the servers issue: none yet, or a non-negative 32-bit number in decimal
    /// digits, as the friend screens read it.</summary>
    public static bool IsFriendIdForm(string id) =>
        id.Length == 0 || (id.All(char.IsAsciiDigit) && int.TryParse(id, NumberStyles.None, CultureInfo.InvariantCulture, out _));

    static bool Damaged(string why)
    {
        Log.Info("the service state does not read: " + why, null);
        return false;
    }

    /// <summary>Reads the service state record; nothing for null or empty data.</summary>
    public void Load(byte[]? data)
    {
        if (data == null || data.Length == 0) return;
        var stream = new ByteArrayInputStream(data);
        try
        {
            StreamUtil.ReadByte(stream);
            userId_ = StreamUtil.ReadString(stream) ?? "";
            friendId_ = StreamUtil.ReadString(stream) ?? "";
            accountType_ = StreamUtil.ReadByte(stream);
            startCount_ = StreamUtil.ReadInt(stream);
            reserved_ = StreamUtil.ReadLong(stream);
            flag_ = StreamUtil.ReadInt(stream);
            List<AccessCount> access = ReadCounters(stream);
            List<AccessCount> user = ReadCounters(stream);
            lock (countersLock_)
            {
                accessCounter_ = access;
                userCounter_ = user;
            }
            var tasks = new Vector<ConnectTask>();
            int taskCount = StreamUtil.ReadInt(stream);
            for (int i = 0; i < taskCount; i++) tasks.AddElement(ConnectTask.Deserialize(stream));
            lock (ExecuteConnectTask_Lock) connectTaskList_ = tasks;
            OnLoad(stream);
        }
        finally
        {
            stream.Close();
        }
    }

    // The record's reserved value, written back as it was read.
    long reserved_;

    static List<AccessCount> ReadCounters(InputStream stream)
    {
        int count = StreamUtil.ReadByte(stream);
        var list = new List<AccessCount>();
        for (int i = 0; i < count; i++)
        {
            string name = StreamUtil.ReadString(stream) ?? "";
            list.Add(new AccessCount(name, StreamUtil.ReadLong(stream)));
        }
        return list;
    }

    /// <summary>The service state record; empty before <see cref="Init"/>.</summary>
    public byte[] Write()
    {
        if (!init_) return [];
        var stream = new ByteArrayOutputStream();
        try
        {
            StreamUtil.WriteByte(stream, (sbyte)0);
            StreamUtil.WriteString(stream, userId_);
            StreamUtil.WriteString(stream, friendId_);
            StreamUtil.WriteByte(stream, unchecked((sbyte)accountType_));
            StreamUtil.WriteInt(stream, startCount_);
            StreamUtil.WriteLong(stream, reserved_);
            StreamUtil.WriteInt(stream, flag_ & SystemFlagMask);
            List<AccessCount> access, user;
            lock (countersLock_)
            {
                access = [.. accessCounter_.Select(c => c.Copy())];
                user = [.. userCounter_.Select(c => c.Copy())];
            }
            WriteCounters(stream, access);
            WriteCounters(stream, user);
            ConnectTask[] tasks = GetConnectTasks();
            StreamUtil.WriteInt(stream, tasks.Length);
            foreach (ConnectTask task in tasks) task.Serialize(stream);
            OnWrite(stream);
            return stream.ToByteArray();
        }
        finally
        {
            stream.Close();
        }
    }

    static void WriteCounters(OutputStream stream, List<AccessCount> list)
    {
        // The record keeps the count in one signed byte: entries beyond what it can hold are not stored, though this run
        // still sends them.
        int count = Math.Min(list.Count, sbyte.MaxValue);
        StreamUtil.WriteByte(stream, (sbyte)count);
        for (int i = 0; i < count; i++)
        {
            StreamUtil.WriteString(stream, list[i].name_);
            StreamUtil.WriteLong(stream, list[i].value_);
        }
    }

    /// <summary>A new game: the offer wall's balance is asked, the game flags cleared, and the game is playing.</summary>
    public void NewGame(bool take)
    {
        GetTapjoy()?.CallBalance();
        flag_ &= SystemFlagMask;
        OnNewGame(take);
        GetInstance().SetGameState(true);
    }

    /// <summary>Reads the game state record of a loaded game; empty data leaves the flags as they are.</summary>
    /// <remarks>The record's flag word takes only the game flags: a game save is written with the system bits clear, so
    /// any it carries come from damage, and they must not pass into the system save that the next system write stores.</remarks>
    public void LoadGame(byte[]? data)
    {
        GetTapjoy()?.CallBalance();
        if (data != null && data.Length > 0)
        {
            var stream = new ByteArrayInputStream(data);
            try
            {
                flag_ = (StreamUtil.ReadInt(stream) & ~SystemFlagMask) | (flag_ & SystemFlagMask);
                OnLoadGame(stream);
            }
            finally
            {
                stream.Close();
            }
        }
        GetInstance().SetGameState(true);
    }

    /// <summary>The game state record: the game flags and the game's service's part.</summary>
    public byte[] WriteGame()
    {
        var stream = new ByteArrayOutputStream();
        try
        {
            StreamUtil.WriteInt(stream, flag_ & ~SystemFlagMask);
            OnWriteGame(stream);
            return stream.ToByteArray();
        }
        finally
        {
            stream.Close();
        }
    }
}
