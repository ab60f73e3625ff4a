using System.Text;

/// <summary>The body of a menu screen's worker thread: the server exchange of the screen's type. It leaves its outcome in
/// the screen's fields, each stored before the state that announces it, and clears <see cref="th_"/> last.</summary>
public partial class SubForm
{
    // Jobs of the data-transfer screens.
    const int MIGRATION_JOB_START = 0;
    const int MIGRATION_JOB_READ = 1;
    const int MIGRATION_JOB_CANCEL = 2;
    const int MIGRATION_JOB_STATE = 3;
    /// <summary>Positions of the byte strings of a transfer blob.</summary>
    const int BLOB_SYSTEM_SAVE = 0;
    const int BLOB_GAME_SAVE = 1;
    const int BLOB_PACKAGE = 2;

    public void Run() => Run(Player.GetServerTime);

    /// <summary>The thread body with its source of the server's time.</summary>
    internal void Run(Func<long> serverTime)
    {
        try
        {
            switch (type_)
            {
                case TYPE_GET_SERVER_TIME: RunServerTime(serverTime); break;
                case TYPE_NET_BATTLE_DATA: NetBattleThreadProcess(); break;
                case TYPE_NET_BATTLE_START: RunFriendCandidate(); break;
                case TYPE_CAMPAIGN:
                    ReloadFriendData(value1_ == 1);
                    threadState_ = THSTATE_SUCCESS;
                    break;
                case TYPE_CHECK_VERSION:
                    value1_ = OrvelService.GetInstance().CheckAppliVersion() ? 0 : 1;
                    threadState_ = THSTATE_SUCCESS;
                    break;
                case TYPE_NET_BATTLE_RANK:
                    ReloadNetRankData();
                    threadState_ = THSTATE_SUCCESS;
                    break;
                case TYPE_NEW_GAME_THREAD: RunNewGame(); break;
                case TYPE_MIGRATION:
                case TYPE_MIGRATION_STATE: RunMigration(); break;
            }
        }
        catch (Exception e)
        {
            if (Config.DEBUG) Lib.Log(e);
            threadState_ = THSTATE_FAILURE;
            networkErr_ = Http.PopErrorText();
        }
        finally
        {
            th_ = null;
        }
    }

    /// <summary>Fetches the server time and catches the player up with it, then makes sure the service is logged in. A
    /// fetch or a catch-up that fails ends the work as a failure before the login.</summary>
    void RunServerTime(Func<long> fetch)
    {
        Player player = apdat_.player_;
        networkInfo_ = false;
        serverTime_ = 0;
        if (player == null)
        {
            serverTime_ = fetch();
            networkInfo_ = serverTime_ != 0;
        }
        else
        {
            // Only the fetch runs here; the player applies the time and catches up on the main thread, and a catch-up
            // that throws ends this thread as a failure. The player ends its pause whatever the fetch gave, so a failed
            // fetch is passed on once it has.
            long fetched = 0;
            Exception failure = null;
            player.FetchServerTime(() =>
            {
                try
                {
                    return fetched = fetch();
                }
                catch (Exception e)
                {
                    failure = e;
                    throw;
                }
            });
            if (failure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
            serverTime_ = fetched;
            networkInfo_ = fetched != 0;
        }
        LoginQuietly();
    }

    static void LoginQuietly()
    {
        try
        {
            OrvelService service = OrvelService.GetInstance();
            if (!service.IsLogin()) service.ConnectLogin(true, false);
        }
        catch (Exception e)
        {
            if (Config.DEBUG) Lib.Log(e);
        }
    }

    /// <summary>After a won online battle: the opponent as a friend candidate, unless unknown or a friend already.</summary>
    void RunFriendCandidate()
    {
        netBattleWinFriend_ = null;
        try
        {
            string id = Dec(netBattleData_.friendId_);
            if (Config.DEBUG) Lib.Log("------ フレンド検索 ID= " + id + " ------");
            FriendData friends = FriendData.GetInstance();
            Friend candidate = friends.CgiSearchFriend(id);
            if (candidate == null) return;
            foreach (Friend friend in friends.CgiGetFriendList())
            {
                if (string.Equals(friend.friendId_, id, StringComparison.Ordinal))
                {
                    if (Config.DEBUG) Lib.Log("すでにフレンド ID=" + id);
                    return;
                }
            }
            netBattleWinFriend_ = candidate;
        }
        catch (Exception e)
        {
            // No candidate is all the screen needs to know.
            netBattleWinFriend_ = null;
            if (Config.DEBUG) Lib.Log(e);
        }
    }

    void RunNewGame()
    {
        try
        {
            bool take = dialog_.takeData_ && apdat_.IsTakeData();
            OrvelService.GetInstance().NewGame(take);
        }
        catch (Exception e)
        {
            apdat_.save_ = null;
            // The screen reports the failure to the player; a fault of ours also reaches the error log here.
            Lib.Survived(e);
            throw;
        }
    }

    void RunMigration()
    {
        OrvelService service = OrvelService.GetInstance();
        if (!service.IsLogin()) service.ConnectLogin(true, false);
        string pkg = IApplication.GetCurrentApp().GetPackageName() ?? "";
        Log.Info("---- 1 ----", null);
        switch (thMode_)
        {
            case MIGRATION_JOB_START:
                thResult_ = service.ConnectMigrationStart(MigrationBlob(pkg));
                break;
            case MIGRATION_JOB_READ:
                thResult_ = ReadMigration(service.ConnectMigrationRead, service.ConnectMigrationComplete, (string)thArguments_, pkg);
                break;
            case MIGRATION_JOB_CANCEL:
                Log.Info("---- 2 ----", null);
                thResult_ = new JInteger(service.ConnectMigrationCancel((string)thArguments_));
                break;
            case MIGRATION_JOB_STATE:
                Log.Info("---- 3 ----", null);
                thResult_ = new JInteger(service.ConnectMigrationState((string)thArguments_));
                break;
        }
        Log.Info("---- 4 ----", null);
        threadState_ = THSTATE_SUCCESS;
    }

    /// <summary>The system save, the game save and the package name, each as a length-prefixed byte string.</summary>
    internal static byte[] MigrationBlob(string pkg)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.Write(os, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SYSSAVE) ?? [], true);
        StreamUtil.Write(os, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1) ?? [], true);
        StreamUtil.Write(os, Encoding.UTF8.GetBytes(pkg), true);
        return os.ToByteArray();
    }

    /// <summary>Reads a transfer and confirms it to the server only when it is this application's and its saves read.
    /// The confirmation locks the sending device, so a transfer that could not be written must not be confirmed.</summary>
    internal static byte[][] ReadMigration(Func<string, byte[]> read, Func<string, int> complete, string code, string pkg)
    {
        byte[][] parts = SplitMigrationBlob(read(code));
        string received = parts.Length > BLOB_PACKAGE ? Encoding.UTF8.GetString(parts[BLOB_PACKAGE]) : "";
        if (!string.Equals(received, pkg, StringComparison.Ordinal))
        {
            Log.Info("データ移行失敗 : " + pkg + " != " + received, null);
            throw new InvalidOperationException("migration of another application");
        }
        CheckMigrationSaves(parts[BLOB_SYSTEM_SAVE], parts[BLOB_GAME_SAVE]);
        complete(code);
        return parts;
    }

    static byte[][] SplitMigrationBlob(byte[] data)
    {
        var parts = new List<byte[]>();
        if (data == null) return [];
        var input = new ByteArrayInputStream(data);
        while (input.Available() >= 1) parts.Add(StreamUtil.Read(input, true) ?? []);
        return [.. parts];
    }

    /// <summary>Throws unless both received saves read, by the same rule as a received migration: the system save reads,
    /// and the game save reads, or is empty while the system save names no saved game.</summary>
    public static void CheckMigrationSaves(byte[] systemSave, byte[] gameSave)
    {
        if (!ReceivedSavesRead(systemSave, gameSave)) throw new InvalidDataException("the transferred saves do not read");
    }
}
