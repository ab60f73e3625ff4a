/// <summary>The online battles' exchanges with the server's game-data rows, shown as the connecting banner only: a mode
/// becomes a queue of jobs, run one after the other, each on a network thread of its own; a failed job ends the queue and
/// shows the server's error.</summary>
public partial class SubForm
{
    // Job codes: the single-job modes' numbers.
    const int NET_JOB_SEND = 1;
    const int NET_JOB_RECEIVE = 2;
    const int NET_JOB_BONUS = 3;
    const int NET_JOB_FRIEND = 4;
    const int NET_JOB_RESULT = 5;
    const int NET_JOB_RESULT_ONLY = 6;

    const int NET_DATA_STEP_LOCAL_RESULT = -1;
    const int NET_DATA_STEP_NEXT_JOB = 0;
    const int NET_DATA_STEP_WAIT = 1;

    // Positions in a battle's result information.
    const int NET_RESULT_FRIEND_BATTLE = 0;
    const int NET_RESULT_LOST = 1;
    const int NET_RESULT_FRIEND_ID = 2;
    const int NET_RESULT_RECORD = 3;
    const int NET_RESULT_POINTS = 4;

    /// <summary>The player's published force is row 0 of the player's rows.</summary>
    internal const int NET_OWN_RECORD = 0;
    internal const string NET_SEARCH_COLUMNS = "friendid, number, v0";
    internal const string NET_SEARCH_COUNT = "5,5";
    /// <summary>Below and above the value, nearest first.</summary>
    internal const int NET_SEARCH_LOGIC = 2;

    internal static readonly string[] NET_OPPONENT_COLUMNS = ["v0", "v1", "v2", "v3", "v4", "d0", "t_user.name"];

    /// <summary>The game-server client of the online battles' exchanges; tests give it a client of their own.</summary>
    internal static Func<OrvelBase> netService_ = () => OrvelService.GetInstance();

    // The data screen's scratch fields.
    int NetDataJob { get => mode_; set => mode_ = value; }
    int NetDataNext { get => select_; set => select_ = value; }

    public static SubForm CreateNetBattleData(int mode, int[] info, string ID) =>
        new(TYPE_NET_BATTLE_DATA) { value1_ = mode, list1_ = info, text_ = ID };

    public static SubForm CreateNetBattleData(int mode) => CreateNetBattleData(mode, null, "");

    public static SubForm CreateNetBattleData(int mode, string ID) => CreateNetBattleData(mode, null, ID);

    public static SubForm CreateNetBattleData(int mode, int[] info) => CreateNetBattleData(mode, info, "");

    public void InitNetBattleData()
    {
        ary1_ = new Vector();
        int mode = value1_;
        if (mode is NET_BATTLE_DATA_MODE_SEND_RECEIVE or NET_BATTLE_DATA_MODE_SEND) QueueNetJob(NET_JOB_SEND);
        if (mode is NET_BATTLE_DATA_MODE_SEND_RECEIVE or NET_BATTLE_DATA_MODE_RECEIVE) QueueNetJob(NET_JOB_RECEIVE);
        switch (mode)
        {
            case NET_BATTLE_DATA_MODE_BONUS: QueueNetJob(NET_JOB_BONUS); break;
            case NET_BATTLE_DATA_MODE_FRIEND: QueueNetJob(NET_JOB_FRIEND); break;
            case NET_BATTLE_DATA_MODE_SEND_RESULT_ONLY: QueueNetJob(NET_JOB_RESULT_ONLY); break;
            case NET_BATTLE_DATA_MODE_SEND_RESULT:
                processStep_ = NET_DATA_STEP_LOCAL_RESULT;
                QueueNetJob(NET_JOB_RESULT);
                break;
        }
        value1_ = 0;
    }

    void QueueNetJob(int job) => ary1_.AddElement(new[] { job });

    int NetJobAt(int index) => ((int[])ary1_.ElementAt(index))[0];

    public bool ProNetBattleData()
    {
        result_ = 1;
        formMan_.DrawAllForms();
        switch (processStep_)
        {
            case NET_DATA_STEP_LOCAL_RESULT:
                processStep_ = NET_DATA_STEP_NEXT_JOB;
                if (ary1_.Size() > 0 && NetJobAt(0) == NET_JOB_RESULT && list1_ != null) RecordNetResultLocally();
                return true;
            case NET_DATA_STEP_NEXT_JOB:
                if (NetDataNext >= 0 && NetDataNext < ary1_.Size())
                {
                    NetDataJob = NetJobAt(NetDataNext);
                    processStep_ = NET_DATA_STEP_WAIT;
                    StartWorker(new JThread(this));
                    return true;
                }
                result_ = 0;
                return Pop();
            case NET_DATA_STEP_WAIT:
                if (th_ != null) return true;
                return AfterNetJob();
        }
        return true;
    }

    /// <summary>Counts the battle in the player's and the opponent's records. They reach the save only with the step
    /// machine's next step, which it saves once this screen has closed: saved now, beside the step that sends the result, a
    /// quit during the send would count the same battle again at every load.</summary>
    void RecordNetResultLocally()
    {
        NetBattleManager net = apdat_.player_.netManager_;
        bool friendBattle = list1_[NET_RESULT_FRIEND_BATTLE] != 0;
        NetBattleData opponent = friendBattle ? net.friendData_ : apdat_.netBattleData_;
        if (list1_[NET_RESULT_LOST] != 0)
        {
            net.localBattleLose_++;
            if (opponent != null) opponent.localWin_++;
        }
        else
        {
            net.localBattleWin_++;
            if (opponent != null) opponent.localLose_++;
            if (!friendBattle) net.netBattleExp_++;
        }
    }

    bool AfterNetJob()
    {
        switch (threadState_)
        {
            case THSTATE_SUCCESS:
                NetDataNext++;
                processStep_ = NET_DATA_STEP_NEXT_JOB;
                if (NetDataJob == NET_JOB_BONUS) GrantDefenceBonus();
                else if (NetDataJob == NET_JOB_RESULT_ONLY)
                {
                    apdat_.player_.netManager_.RemoveSendInfo(list1_);
                    apdat_.AutoSave();
                }
                return true;
            case THSTATE_FAILURE:
                if (Config.PRINT) Lib.Log(networkErr_);
                result_ = 1;
                Pop();
                return Push(MakeDialog(NetFailureText()));
        }
        return true;
    }

    /// <summary>A result that did not reach the server is not sent again, so the player is told first that it was not
    /// counted there, then the connection's own message and its advice; the log keeps it too.</summary>
    string NetFailureText()
    {
        string error = networkErr_ ?? "";
        if (NetDataJob is not (NET_JOB_RESULT or NET_JOB_RESULT_ONLY) || list1_ == null) return error;
        Tidewake.Engine.Window.EngineLog.Warning($"the result of a battle against {list1_[NET_RESULT_FRIEND_ID]} did not reach the server and is not counted there");
        return ResultLostText(error);
    }

    /// <summary>The word that a battle's result was not counted, then the connection's message, when there is one.</summary>
    internal static string ResultLostText(string error) =>
        error.Length == 0 ? LT(NET_RESULT_LOST_TEXT) : LT(NET_RESULT_LOST_TEXT) + "<br>" + error;

    internal const string NET_RESULT_LOST_TEXT = "この対戦の結果はｻｰﾊﾞｰに届かず<br>記録されませんでした";

    void GrantDefenceBonus()
    {
        int medals = apdat_.player_.netManager_.GetNetBattleBonusMedal();
        if (medals <= 0) return;
        apdat_.player_.AddResearchPoint(Player.RESEARCH_ADD_NET, Player.POINT_MEDAL, medals);
        apdat_.AutoSave();
        Push(new SubForm(TYPE_NET_BATTLE_BONUS));
    }

    public void DrawNetBattleData(Graphics g) => DrawConnect(g, LT("通信中"), loopCounter_);

    /// <summary>The job in <see cref="mode_"/>, on the network thread; a failure leaves it for the thread body.</summary>
    public void NetBattleThreadProcess()
    {
        if (Config.DEBUG) Lib.Log(" DB connect mode=" + NetDataJob);
        OrvelBase service = netService_();
        if (!service.IsLogin()) service.ConnectLogin(true, false);
        threadState_ = THSTATE_RUN;
        networkErr_ = null;
        switch (NetDataJob)
        {
            case NET_JOB_SEND: SendOwnForce(service); break;
            case NET_JOB_RECEIVE: ReceiveOpponent(service); break;
            case NET_JOB_BONUS: CollectDefenceResults(service); break;
            case NET_JOB_FRIEND: netBattleData_ = FetchFriendForce(service, text_); break;
            case NET_JOB_RESULT:
            case NET_JOB_RESULT_ONLY: SendNetResult(service, NetDataJob == NET_JOB_RESULT); break;
        }
        threadState_ = THSTATE_SUCCESS;
    }

    void SendOwnForce(OrvelBase service)
    {
        NetBattleManager net = apdat_.player_.netManager_;
        var own = new GameDataRecord(NET_OWN_RECORD, true);
        own.Add("v0", net.netBattleRank_);
        own.Add("v1", net.localBattleWin_);
        own.Add("v2", net.localBattleLose_);
        own.Add("d0", NetBattleData.CreateSendData());
        own.Add("is_alive", 1);
        service.ConnectGameData(own);
    }

    /// <summary>Picks at random one of the players near the player's rank, other than the player and the current
    /// opponent, and fetches that player's force into the shared opponent record.</summary>
    void ReceiveOpponent(OrvelBase service)
    {
        NetBattleData opponent = apdat_.netBattleData_;
        int rank = apdat_.player_.netManager_.netBattleRank_;
        Log.Info("[ step 1 ]", null);
        GameDataRecord[] found = service.ConnectGameDataSearch(NET_SEARCH_COLUMNS, NetSearchConditions(), null, "v0", rank, rank - 1,
            rank + 1, NET_SEARCH_COUNT, NET_SEARCH_LOGIC);
        Log.Info("[ step 2 ]", null);
        int own = NetFriendId(service.GetFriendId());
        var candidates = found.Where(r => r.GetFriendId() != own && r.GetFriendId() != opponent.friendId_).ToList();
        Log.Info("[ step 3 ]", null);
        if (candidates.Count == 0) throw new IOException("no opponent near rank " + rank);

        Log.Info("[ 0 ]", null);
        GameDataRecord chosen = candidates[Lib.Random(candidates.Count)];
        var fetch = new GameDataRecord(chosen.GetFriendId(), chosen.GetNumber(), true);
        Log.Info("[ 1 ]", null);
        opponent.Clear();
        foreach (string column in NET_OPPONENT_COLUMNS) fetch.Add(column);
        Log.Info("[ 2 ]", null);
        GameDataRecord answer = service.ConnectGameData(fetch);
        Log.Info("[ 3 ]", null);
        try
        {
            FillNetOpponent(opponent, answer, true);
            if (opponent.forceData_ == null)
            {
                Log.Info("[ 7 ]", null);
                throw new IOException("the opponent's force does not read");
            }
        }
        catch (Exception)
        {
            opponent.Clear();
            throw;
        }
    }

    /// <summary>A friend id in decimal; anything else fails the job.</summary>
    static int NetFriendId(string id) =>
        int.Parse(id ?? "", System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture);

    internal static string NetSearchConditions() =>
        string.Join(", ", "pid=" + Dec(Config.PID), "is_alive=1", "reg_friend=1", "d0=1");

    /// <summary>A friend's published force. One that is missing or does not unpack fails here, like a drawn opponent's, so
    /// that the entrance closes before it charges anything.</summary>
    static NetBattleData FetchFriendForce(OrvelBase service, string id)
    {
        int friendId = NetFriendId(id);
        var fetch = new GameDataRecord(friendId, NET_OWN_RECORD, true);
        foreach (string column in NET_OPPONENT_COLUMNS) fetch.Add(column);
        var friend = new NetBattleData();
        FillNetOpponent(friend, service.ConnectGameData(fetch), false);
        if (friend.forceData_ == null) throw new IOException("friend " + friendId + " has no force that reads");
        return friend;
    }

    static void FillNetOpponent(NetBattleData data, GameDataRecord row, bool trace)
    {
        data.rank_ = NetColumn(row, "v0");
        data.localWin_ = NetColumn(row, "v1");
        data.localLose_ = NetColumn(row, "v2");
        data.netWin_ = NetColumn(row, "v3");
        data.netLose_ = NetColumn(row, "v4");
        data.forceData_ = row.GetData("d0");
        data.name_ = Lib.ConvBlockWord(row.GetString("t_user.name") ?? "");
        if (trace) Log.Info("[ 4 ]", null);
        data.friendId_ = row.GetFriendId();
        data.recordNumber_ = row.GetNumber();
        if (trace) Log.Info("[ 5 ]", null);
        data.forceData_ = data.Decompress(data.forceData_);
        if (trace) Log.Info("[ 6 ]", null);
    }

    /// <summary>A number column kept in 32 bits; a missing one (the 64-bit minimum) keeps as 0.</summary>
    static int NetColumn(GameDataRecord row, string name) => unchecked((int)row.GetValue(name));

    /// <summary>Takes the defence results since the last bonus into the manager, then starts the next count at 0.</summary>
    /// <remarks>A game that comes to this server from another one, or from the server inside the game, has no force here
    /// yet: it is uploaded first, so that friends can fight it before the player fights anyone here.</remarks>
    void CollectDefenceResults(OrvelBase service)
    {
        NetBattleManager net = apdat_.player_.netManager_;
        var fetch = new GameDataRecord(NET_OWN_RECORD, true);
        foreach (string column in (string[])["v3", "v4", "v6", "v7", "is_alive"]) fetch.Add(column);
        GameDataRecord own = service.ConnectGameData(fetch);
        if (!own.Exist() || own.GetValue("is_alive") < 1) SendOwnForce(service);
        net.netBattleWin_ = NetColumn(own, "v3");
        net.netBattleLose_ = NetColumn(own, "v4");
        net.netBattleTmpWin_ = NetColumn(own, "v6");
        net.netBattleTmpLose_ = NetColumn(own, "v7");

        var reset = new GameDataRecord(NET_OWN_RECORD, true);
        reset.Add("v5", 0);
        reset.Add("v6", 0);
        reset.Add("v7", 0);
        service.ConnectGameData(reset);
    }

    /// <summary>Adds the battle to the opponent's row, then an online battle and the points to the player's own; the
    /// columns are sent as increments, never read and written back.</summary>
    void SendNetResult(OrvelBase service, bool keepOnFailure)
    {
        if (list1_ == null) return;
        var opponent = new GameDataRecord(list1_[NET_RESULT_FRIEND_ID], list1_[NET_RESULT_RECORD], true);
        if (list1_[NET_RESULT_LOST] != 0)
        {
            opponent.Add("v3", "v3+1");
            opponent.Add("v6", "v6+1");
        }
        else
        {
            opponent.Add("v4", "v4+1");
            opponent.Add("v7", "v7+1");
        }
        try
        {
            service.ConnectGameData(opponent);
        }
        catch (Exception)
        {
            if (keepOnFailure)
            {
                if (Config.DEBUG) Lib.Log("------- 勝敗送信失敗 -------");
                apdat_.player_.netManager_.AddSendInfo(list1_);
            }
            throw;
        }
        // An online battle counts in the player's own record at once, as in the manager's count: the next upload sets
        // the same figures again, and until then the ranking shows the battle. A friend's or a practice battle counts
        // only on the other side's force.
        var own = new GameDataRecord(NET_OWN_RECORD, true);
        bool counted = list1_[NET_RESULT_FRIEND_BATTLE] == 0;
        if (counted && list1_[NET_RESULT_LOST] != 0) own.Add("v2", "v2+1");
        else if (counted) own.Add("v1", "v1+1");
        int points = list1_[NET_RESULT_POINTS];
        if (points >= 1) own.Add("v8", "v8+" + Dec(points));
        if (counted || points >= 1) service.ConnectGameData(own);
    }
}
