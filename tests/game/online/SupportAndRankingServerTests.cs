/*
 * Drives the support, ranking and campaign forms against a server running in the same process,
 * with requests routed to it through a replaced HTTP transport. The forms and the service read
 * static settings, addresses, singletons and factory delegates, so the fixture captures these in
 * its field initializers, replaces them in its constructor and puts them back in Dispose. xUnit
 * builds a new instance for each test case, which gives each case its own server and screens. The
 * support test calls a form's worker on its own thread, while the ranking test sends keys and
 * waits for the form's thread to end.
 */
using System.Text;
using Tidewake.Engine.Net;
using Tidewake.Server;
using Tidewake.Tests.Game.Menu;
using Tidewake.Tests.Server;
using Xunit;

namespace Tidewake.Tests.Game.Online;

/// <summary>The support, ranking and campaign exchanges as their workers run them, against the stand-in server in process.</summary>
public sealed class SupportAndRankingServerTests : IDisposable
{
    /// <summary>
    /// The save hooks do nothing, so two players can exist in one process, held only in memory,
    /// without these calls storing one over the other.
    /// </summary>
    sealed class Client : OrvelBase
    {
        public override void Save()
        {
        }

        public override void SaveAll()
        {
        }
    }

    /// <summary>
    /// Found by name, so renaming the private field makes GetField return null, and the fixture
    /// then fails while its fields initialize.
    /// </summary>
    static readonly System.Reflection.FieldInfo FriendInstance =
        typeof(FriendData).GetField("instance_", System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic)!;

    readonly BattleScreens screens_ = new();
    /// <summary>
    /// Captured before a test can replace the friend singleton. The field initializers run ahead of
    /// the constructor body, so they see the values Dispose must put back.
    /// </summary>
    readonly object? friends_ = FriendInstance.GetValue(null);
    readonly ServerRig rig_ = new(ServerRig.IN_PROCESS);
    readonly Settings settings_ = Settings.Current;
    readonly (int Pid, int Type) config_ = (Config.PID, Config.APPLI_TYPE);
    readonly (string? Support, string? Rank, string? Regist) addresses_ = (Config.URL_SP, Config.URL_RANKING, Config.URL_REGIST_SCORE);
    readonly HttpMessageHandler transport_ = WebFetch.Transport;
    readonly Func<OrvelBase> support_ = SpForm.service_;
    readonly Func<OrvelBase> campaign_ = SubForm.campaignService_;
    /// <summary>
    /// Collects the server's notices, the only place where the support test learns the inquiry
    /// code.
    /// </summary>
    readonly List<string> told_ = [];
    readonly Client me_ = new();

    public SupportAndRankingServerTests()
    {
        WebFetch.Transport = new InProcessHandler(rig_.Server);
        rig_.Server.Notice += told_.Add;
        Settings.Current = new Settings { CommonServerDev = rig_.Root, CommonServerPub = rig_.Root };
        (Config.PID, Config.APPLI_TYPE) = (100, 2);
        // The game's own addresses on the portal, which the server in process answers whatever their host.
        string folder = "https://portal.tidewake.invalid/Qw3vRb8n/gm100/";
        // The query is already opened here because the form appends its own parameters, such as
        // "&ver=", directly to the address.
        Config.URL_SP = folder + "save.php?&pid=100";
        Config.URL_RANKING = folder + "ranking.php?&pid=100";
        Config.URL_REGIST_SCORE = folder + "regist_score.php?&pid=100";
        Http.Reset();
        ClockTime.Reset();
        OrvelBase.ResetInstance();
        OrvelBase.SetInstance(me_);
        me_.Init(208, rig_.Root, rig_.Root, null, 0);
        // Both factories return this client whatever instance is current, so a form opened without
        // a call to As still works for this player.
        SpForm.service_ = () => me_;
        SubForm.campaignService_ = () => me_;
    }

    public void Dispose()
    {
        SpForm.service_ = support_;
        SubForm.campaignService_ = campaign_;
        OrvelBase.ResetInstance();
        Http.Reset();
        ClockTime.Reset();
        Settings.Current = settings_;
        (Config.PID, Config.APPLI_TYPE) = config_;
        (Config.URL_SP, Config.URL_RANKING, Config.URL_REGIST_SCORE) = addresses_;
        // The static transport is put back before the rig is disposed, so that it no longer leads
        // to a disposed server.
        WebFetch.Transport = transport_;
        FriendInstance.SetValue(null, friends_);
        rig_.Dispose();
        screens_.Dispose();
    }

    AppData State => screens_.State;

    T Open<T>(T form) where T : MyFormBase
    {
        // The form goes on the stack before Init, so it is already the top screen while it
        // initializes.
        screens_.Forms.Push(form);
        form.Init();
        return form;
    }

    [Fact]
    public void ASaveSentToSupportComesBackUnderItsCodeAndReplacesTheSaveOfAnotherDevice()
    {
        Property save = AppData.NewGameSaveTree();
        save.ints![AppData.SAVEI_PLAY_TIME] = 4321;
        save.strs![AppData.SAVES_NAME] = "Wren";
        // Large enough to travel in three parts.
        save.bins![AppData.SAVEB_PLAYER] = [.. Enumerable.Range(0, 120_000).Select(i => (byte)(i * 7))];
        byte[] game = save.ToByteArray();
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, game);
        // This summary entry holds the save's play time; -1 would make the support menu treat slot
        // one as empty.
        State.sysSave_.ints![AppData.SYSSAVEI_SAVE1_DATE] = 4321;

        var sender = Open(new SpForm());
        sender.send_ = 0;
        sender.ChangeState(SpForm.STATE_SEND);
        // Run is called directly, so the whole transfer has ended when it returns and no waiting
        // is needed.
        sender.Run();
        Assert.True(sender.succeed_);
        // A part that fails stays queued for a retry, so an empty queue shows that all of them
        // were accepted.
        Assert.Equal(0, sender.task_.Size());
        // From a notice like "... inquiry code ABC; ..." the first split leaves "ABC; ..." and the
        // second "ABC". Other notices give null, and Single fails unless exactly one carries a
        // code.
        string code = told_.Select(t => t.Split("inquiry code ").ElementAtOrDefault(1)?.Split(';')[0]).Single(c => c != null)!;

        // The other device starts with no game save.
        RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, []);
        var receiver = Open(new SpForm());
        receiver.recvDataId_ = code;
        receiver.ChangeState(SpForm.STATE_RECV);
        receiver.Run();
        Assert.True(receiver.succeed_);
        // This save stands in for a whole game's, whose check is played on a real game elsewhere.
        Func<byte[], bool> reads = SpForm.gameSaveReads_;
        SpForm.gameSaveReads_ = bytes => bytes.AsSpan().SequenceEqual(game);
        try
        {
            receiver.WriteReceivedData(SpForm.ReadReceivedData(receiver.recv_));
        }
        finally
        {
            // Dispose does not restore this static check, so it must be put back here even when
            // the write throws.
            SpForm.gameSaveReads_ = reads;
        }
        // Written here, the package is then dropped from the server by a run of its own, as the form's apply step starts it.
        receiver.written_ = true;
        receiver.Run();
        Assert.True(receiver.succeed_);
        Assert.Equal(game, RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1));
        // The test never sets this summary name, so "Wren" can only come from the received save.
        Assert.Equal("Wren", State.sysSave_.strs![AppData.SYSSAVES_SAVE1_NAME]);

        // Received once, the package is gone: the server answers that no data waits.
        var again = Open(new SpForm());
        again.recvDataId_ = code;
        again.ChangeState(SpForm.STATE_RECV);
        again.Run();
        Assert.Equal((false, -200), (again.succeed_, again.errorCode_));
    }

    /// <summary>The score scripts lie in the game's folder on the portal; where the portal is also the common server, as with
    /// one server named for every address, the request goes to that folder itself and must be answered there.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRankingFormRegistersAndPagesThroughTheServersBoard(bool portalIsTheCommonServer)
    {
        if (portalIsTheCommonServer)
        {
            string folder = rig_.Root + "Qw3vRb8n/gm100/";
            // Replaces the address set by the constructor; Dispose still restores the one captured
            // before either.
            Config.URL_RANKING = folder + "ranking.php?&pid=100";
            Config.URL_REGIST_SCORE = folder + "regist_score.php?&pid=100";
        }
        Assert.True(me_.ConnectLogin(true, false));
        State.SetHighScore(4200);
        var form = Open(new RankForm());
        Press(form, Canvas.KEY_SELECT);
        Assert.Equal(RankForm.STATE_MY_RANK, form.state_);
        Assert.Equal(4200, State.GetNetHighScore());

        Press(form, Canvas.KEY_SOFT2);
        Press(form, Canvas.KEY_DOWN);
        Press(form, Canvas.KEY_SELECT);
        Press(form, Canvas.KEY_SELECT);
        Assert.Equal(RankForm.STATE_RANK, form.state_);
        // With a fresh server, the board holds only this player's row, whose second column is the
        // score as formatted text.
        Assert.Equal("4,200", Assert.Single(form.rankData_)[1]);
    }

    /// <summary>
    /// Changes the player for whom calls through the service singleton are made. The friend calls
    /// below depend on it, so each must follow the switch to its own player.
    /// </summary>
    static void As(Client client)
    {
        OrvelBase.ResetInstance();
        OrvelBase.SetInstance(client);
    }

    /// <summary>
    /// Builds a list of one entry: the number of entries, then the id and its count. Counts(0, 5)
    /// writes 1, 0, 5.
    /// </summary>
    static byte[] Counts(int id, int count)
    {
        var os = new ByteArrayOutputStream();
        StreamUtil.WriteInt(os, 1);
        StreamUtil.WriteInt(os, id);
        StreamUtil.WriteInt(os, count);
        return os.ToByteArray();
    }

    [Fact]
    public void TheCampaignExchangeSendsTheOwnCountsAndAddsAFriendsCounts()
    {
        var hunt = new Campaign { id_ = 0, startYear_ = -1, startMonth_ = -1, startDay_ = [-1], periodOfTime_ = 1, targetNum_ = 50, bonus_ = [Campaign.BONUS_MEDAL, 1, 0], num_ = 7 };
        State.campaignList_ = [hunt];
        screens_.Player.getServerTime_ = true;
        screens_.Player.appliUnixTime_ = new DateTimeOffset(2027, 1, 5, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();

        // Bo, a friend of the player, has defeated 5 of the hunt's monsters.
        var bo = new Client();
        As(bo);
        bo.Init(208, rig_.Root, rig_.Root, null, 0);
        Assert.True(bo.ConnectLogin(true, false));
        var boFriends = new MyFriend();
        boFriends.CgiRegistFriend("Bo\b", 10);
        var boRow = new GameDataRecord(0, true);
        boRow.Add("v0", 4L);
        boRow.Add("d1", Counts(hunt.id_, 5));
        bo.ConnectGameData(boRow);

        As(me_);
        Assert.True(me_.ConnectLogin(true, false));
        MyFriend mine = MyFriend.GetInstance();
        mine.CgiRegistFriend("Ann\b", 20);
        mine.SetFriendName("Ann\b");
        // Needs the friend id from Bo's login, and the application must exist before Bo can
        // approve it, hence the switches back and forth.
        mine.CgiApplyFriend(bo.GetFriendId());
        As(bo);
        boFriends.SetFriendName("Bo\b");
        boFriends.CgiApproveFriend(me_.GetFriendId());
        As(me_);

        SubForm form = screens_.Open(new SubForm(SubForm.TYPE_CAMPAIGN));
        form.ReloadFriendData(true);
        Assert.Equal(60, State.sysSave_.ints![AppData.SYSSAVEI_FRIEND_WAIT]);
        var friend = (CampaignFriend)Assert.Single(form.campaignFriend_.List)!;
        // Both numbers come from Bo's row: 4 was stored as v0, and 5 is the count packed in d1.
        Assert.Equal((4, 5), (friend.netRank_, hunt.addNum_));
        // The player's own 7 plus the friend's 5.
        Assert.Equal(12, hunt.GetTotalNum());

        // The player's own counts reached the server's row.
        var own = new GameDataRecord(int.Parse(me_.GetFriendId(), System.Globalization.CultureInfo.InvariantCulture), 0, true);
        // Added without a value, d1 is a column to read back. The row must hold 7, not 12, since a
        // friend's counts are added only locally.
        own.Add("d1");
        Assert.Equal(Counts(hunt.id_, 7), me_.ConnectGameData(own).GetData("d1"));
    }

    /// <summary>
    /// Steps one frame with the keys, then waits until the form has neither a thread nor an open
    /// connection, so the next key meets a settled form. After five seconds it returns without
    /// failing, and the caller's assertions have to catch the unfinished state.
    /// </summary>
    void Press(RankForm form, int keys)
    {
        screens_.Step(form.Update, keys);
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while ((form.th_ != null || form.connected_) && DateTime.UtcNow < deadline)
        {
            // Frames without keys run only once the thread has ended, letting the form take up its
            // result; queued UI methods run on every pass.
            if (form.th_ == null) screens_.Step(form.Update);
            IApplication.GetCurrentApp().ExecuteUIMethods();
            JThread.Sleep(2);
        }
    }
}
