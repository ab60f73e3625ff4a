using Tidewake.Engine.Net;
using Tidewake.Server;
using Tidewake.Tests.Server;
using Tidewake.Tests.Game.World.Crew;
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.Menu.Online;

/// <summary>The online battles' exchanges of two players with the stand-in server in process: uploads, the opponent search,
/// results, the defence bonus, a friend's force and the ranking, each run as the data screen's network thread runs it.</summary>
public sealed class NetBattleExchangeTests : IDisposable
{
    sealed class Client : OrvelBase
    {
        public override void Save()
        {
        }

        public override void SaveAll()
        {
        }
    }

    readonly MenuFixture fixture_ = new();
    // Only the two players: the house forces would join every search and ranking.
    readonly ServerRig rig_ = new(ServerRig.IN_PROCESS, options => options.PublishHouseForces = false);
    readonly Func<OrvelBase> service_ = SubForm.netService_;
    readonly AppData players_ = GamePlayer.apdat_;
    readonly Settings settings_ = Settings.Current;
    readonly (int Pid, int Type) config_ = (Config.PID, Config.APPLI_TYPE);
    readonly HttpMessageHandler transport_ = WebFetch.Transport;
    readonly Client alice_ = new();
    readonly Client bob_ = new();
    readonly AppData state_;

    public NetBattleExchangeTests()
    {
        state_ = fixture_.State;
        WebFetch.Transport = new InProcessHandler(rig_.Server);
        Settings.Current = new Settings { CommonServerDev = rig_.Root, CommonServerPub = rig_.Root };
        (Config.PID, Config.APPLI_TYPE) = (100, 2);
        Http.Reset();
        ClockTime.Reset();
        SubForm.netService_ = OrvelBase.GetInstance;
        foreach (Client c in (Client[])[alice_, bob_])
        {
            OrvelBase.ResetInstance();
            OrvelBase.SetInstance(c);
            c.Init(208, rig_.Root, rig_.Root, null, 0);
            Assert.True(c.ConnectLogin(true, false));
        }
        MakePlayer();
    }

    public void Dispose()
    {
        SubForm.netService_ = service_;
        GamePlayer.apdat_ = players_;
        OrvelBase.ResetInstance();
        Http.Reset();
        ClockTime.Reset();
        Settings.Current = settings_;
        (Config.PID, Config.APPLI_TYPE) = config_;
        WebFetch.Transport = transport_;
        rig_.Dispose();
        fixture_.Dispose();
    }

    /// <summary>A player whose quest team is one sailor of the only model, with a fresh net manager.</summary>
    void MakePlayer()
    {
        state_.save_ = AppData.NewGameSaveTree();
        state_.humans_ = [new Vector(), new Vector()];
        state_.jobList_ = [CrewRows.MakeJob(0, 50)];
        state_.charList_ = [CrewRows.MakeModel(0)];
        state_.skillList_ = [];
        state_.equipList_ = [];
        state_.medalList_ = [];
        state_.enemyModelList_ = [CrewRows.MakeMonsterModel(0, EnemyModel.SIZE_S)];
        state_.nameList_ =
        [
            new NameData { name_ = "Kai", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_FIRST_FULL },
            new NameData { name_ = "Reed", gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_LAST_FULL },
        ];
        var player = new GamePlayer(true) { searchForceIndex_ = new Vector() };
        GamePlayer.apdat_ = state_;
        player.searchForceIndex_.AddElement(new[] { 0 });
        player.force_.AddElement(new Vector());
        ((Vector)player.force_.ElementAt(0)).AddElement(new Human(new global::Character(state_.charList_[0], 4)));
        state_.player_ = player;
        player.netManager_ = new NetBattleManager();
    }

    NetBattleManager Net => state_.player_.netManager_;

    static void As(Client c)
    {
        OrvelBase.ResetInstance();
        OrvelBase.SetInstance(c);
    }

    static int Id(Client c) => int.Parse(c.GetFriendId(), System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Runs one job of the data screen as its network thread does; the screen as it stands afterwards.</summary>
    static SubForm Job(int job, int[]? info = null, string id = "")
    {
        var form = new SubForm(SubForm.TYPE_NET_BATTLE_DATA) { mode_ = job, list1_ = info!, text_ = id };
        form.Run();
        return form;
    }

    long Column(Client owner, string column)
    {
        As(owner);
        var row = new GameDataRecord(Id(owner), 0, true);
        row.Add(column);
        return owner.ConnectGameData(row).GetValue(column);
    }

    [Fact]
    public void TwoPlayersUploadFindEachOtherReportAResultAndCollectTheDefenceBonus()
    {
        // Alice publishes her force at rank 3; Bob, at rank 3 too, draws her as the only other player near him.
        As(alice_);
        Net.netBattleRank_ = 3;
        Net.localBattleWin_ = 2;
        Assert.Equal(SubForm.THSTATE_SUCCESS, Job(SubForm.NET_BATTLE_DATA_MODE_SEND).threadState_);
        As(bob_);
        Assert.Equal(SubForm.THSTATE_SUCCESS, Job(SubForm.NET_BATTLE_DATA_MODE_SEND).threadState_);

        NetBattleData drawn = state_.netBattleData_;
        Assert.Equal(SubForm.THSTATE_SUCCESS, Job(SubForm.NET_BATTLE_DATA_MODE_RECEIVE).threadState_);
        Assert.Equal((Id(alice_), 0, 3, 2), (drawn.friendId_, drawn.recordNumber_, drawn.rank_, drawn.localWin_));
        Assert.True(drawn.IsEffectiveData());
        Assert.Equal(1, drawn.CreateNetForce().human_.Size());

        // Alice is the current opponent now, and Bob is himself: nobody is left to draw, and the record stays.
        SubForm none = Job(SubForm.NET_BATTLE_DATA_MODE_RECEIVE);
        Assert.Equal(SubForm.THSTATE_FAILURE, none.threadState_);
        Assert.False(string.IsNullOrEmpty(none.networkErr_));
        Assert.Equal(Id(alice_), drawn.friendId_);

        // Bob wins: Alice's force counts a loss, twice over, and Bob's points grow.
        Assert.Equal(SubForm.THSTATE_SUCCESS, Job(SubForm.NET_BATTLE_DATA_MODE_SEND_RESULT, [0, 0, Id(alice_), 0, 3]).threadState_);
        // Every battle fetches the force it fights; the server takes one result for each.
        Assert.Equal(SubForm.THSTATE_FAILURE, Job(SubForm.NET_BATTLE_DATA_MODE_SEND_RESULT, [0, 1, Id(alice_), 0, 0]).threadState_);
        Job(SubForm.NET_BATTLE_DATA_MODE_FRIEND, id: alice_.GetFriendId());
        Assert.Equal(SubForm.THSTATE_SUCCESS, Job(SubForm.NET_BATTLE_DATA_MODE_SEND_RESULT, [0, 1, Id(alice_), 0, 0]).threadState_);
        Assert.Equal((1L, 1L, 1L, 1L), (Column(alice_, "v4"), Column(alice_, "v7"), Column(alice_, "v3"), Column(alice_, "v6")));
        Assert.Equal(3L, Column(bob_, "v8"));

        // Alice collects: her manager learns of both defences, and the server starts the next count at 0.
        As(alice_);
        Assert.Equal(SubForm.THSTATE_SUCCESS, Job(SubForm.NET_BATTLE_DATA_MODE_BONUS).threadState_);
        Assert.Equal((1, 1, 1, 1), (Net.netBattleWin_, Net.netBattleLose_, Net.netBattleTmpWin_, Net.netBattleTmpLose_));
        Assert.Equal(2, Net.GetNetBattleBonusMedal());
        Assert.Equal((0L, 0L, 1L), (Column(alice_, "v6"), Column(alice_, "v7"), Column(alice_, "v4")));
    }

    /// <summary>A won and a lost online battle count in the player's own row at once, where the ranking reads them, beside
    /// the figures its last upload wrote, and a friend's battle does not; the next upload writes the manager's counts.</summary>
    [Fact]
    public void AResultCountsInThePlayersOwnRecordBeforeTheNextUpload()
    {
        As(alice_);
        Net.netBattleRank_ = 3;
        Job(SubForm.NET_BATTLE_DATA_MODE_SEND);
        As(bob_);
        Net.localBattleWin_ = 4;
        Net.localBattleLose_ = 2;
        Job(SubForm.NET_BATTLE_DATA_MODE_SEND);
        Job(SubForm.NET_BATTLE_DATA_MODE_RECEIVE);

        Assert.Equal(SubForm.THSTATE_SUCCESS, Job(SubForm.NET_BATTLE_DATA_MODE_SEND_RESULT, [0, 0, Id(alice_), 0, 0]).threadState_);
        Assert.Equal((5L, 2L), (Column(bob_, "v1"), Column(bob_, "v2")));
        As(bob_);
        Job(SubForm.NET_BATTLE_DATA_MODE_FRIEND, id: alice_.GetFriendId());
        Assert.Equal(SubForm.THSTATE_SUCCESS, Job(SubForm.NET_BATTLE_DATA_MODE_SEND_RESULT, [0, 1, Id(alice_), 0, 0]).threadState_);
        Assert.Equal((5L, 3L, 0L), (Column(bob_, "v1"), Column(bob_, "v2"), Column(bob_, "v8")));
        // A friend's battle counts on the friend's force only.
        As(bob_);
        Job(SubForm.NET_BATTLE_DATA_MODE_FRIEND, id: alice_.GetFriendId());
        Assert.Equal(SubForm.THSTATE_SUCCESS, Job(SubForm.NET_BATTLE_DATA_MODE_SEND_RESULT, [1, 0, Id(alice_), 0, 0]).threadState_);
        Assert.Equal((5L, 3L, 2L), (Column(bob_, "v1"), Column(bob_, "v2"), Column(alice_, "v4")));

        As(bob_);
        Job(SubForm.NET_BATTLE_DATA_MODE_SEND);
        Assert.Equal((Net.localBattleWin_, Net.localBattleLose_), ((int)Column(bob_, "v1"), (int)Column(bob_, "v2")));
    }

    [Fact]
    public void AFriendsForceIsFetchedOnlyWhenItReadsAndAFriendIdMustBeANumber()
    {
        As(alice_);
        Job(SubForm.NET_BATTLE_DATA_MODE_SEND);
        As(bob_);
        SubForm friend = Job(SubForm.NET_BATTLE_DATA_MODE_FRIEND, id: alice_.GetFriendId());
        Assert.Equal(SubForm.THSTATE_SUCCESS, friend.threadState_);
        Assert.True(friend.netBattleData_.IsEffectiveData());
        Assert.Equal(Id(alice_), friend.netBattleData_.friendId_);

        // Someone who never uploaded, and a text that is no friend id, fail the job: the entrance then charges nothing.
        As(alice_);
        Assert.Equal(SubForm.THSTATE_FAILURE, Job(SubForm.NET_BATTLE_DATA_MODE_FRIEND, id: "999999").threadState_);
        Assert.Equal(SubForm.THSTATE_FAILURE, Job(SubForm.NET_BATTLE_DATA_MODE_FRIEND, id: "abc").threadState_);
        Assert.Equal(SubForm.THSTATE_SUCCESS, Job(7).threadState_);
    }

    [Fact]
    public void AGameNewToTheServerUploadsItsForceWhenItCollectsItsDefenceBonus()
    {
        // Alice played alone before: this server has never seen her force. Her game screen's first collection puts it here.
        As(alice_);
        Net.netBattleRank_ = 4;
        Assert.Equal(SubForm.THSTATE_SUCCESS, Job(SubForm.NET_BATTLE_DATA_MODE_BONUS).threadState_);
        Assert.Equal((1L, 4L), (Column(alice_, "is_alive"), Column(alice_, "v0")));
        As(bob_);
        SubForm friend = Job(SubForm.NET_BATTLE_DATA_MODE_FRIEND, id: alice_.GetFriendId());
        Assert.Equal(SubForm.THSTATE_SUCCESS, friend.threadState_);
        Assert.True(friend.netBattleData_.IsEffectiveData());
    }

    [Fact]
    public void TheRankingListsPlayersByPointsWithSharedPlacesAndTheOwnPlace()
    {
        As(alice_);
        Job(SubForm.NET_BATTLE_DATA_MODE_SEND);
        As(bob_);
        Job(SubForm.NET_BATTLE_DATA_MODE_SEND);
        foreach ((Client player, Client other) in (ValueTuple<Client, Client>[])[(alice_, bob_), (bob_, alice_)])
        {
            As(player);
            Job(SubForm.NET_BATTLE_DATA_MODE_FRIEND, id: other.GetFriendId());
            Assert.Equal(SubForm.THSTATE_SUCCESS, Job(SubForm.NET_BATTLE_DATA_MODE_SEND_RESULT_ONLY, [0, 0, Id(other), 0, 5]).threadState_);
        }

        var ranking = new SubForm(SubForm.TYPE_NET_BATTLE_RANK);
        ranking.Run();
        Assert.Equal(SubForm.THSTATE_SUCCESS, ranking.threadState_);
        Assert.Equal(2, ranking.ary1_.Size());
        int[][] rows = [.. Enumerable.Range(0, 2).Select(i => (int[])((object[])ranking.ary1_.ElementAt(i))[1])];
        Assert.Equal([5, 5], rows.Select(r => r[5]));
        Assert.Equal([0, 0], rows.Select(r => r[6]));
        Assert.NotNull(ranking.list1_);
        Assert.Equal(5, ranking.list1_[1]);
    }
}
