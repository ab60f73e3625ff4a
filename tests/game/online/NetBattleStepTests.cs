/*
 * Checks NetBattleManager's two step machines, ProNetBattle for online battles and ProFriendBattle
 * for friend battles, by writing the step and state fields directly, making a call and reading the
 * step that results. The constructor hangs a new manager on a new player over a menu fixture's
 * state. Where a step waits for its screen, Closed() or a SubForm put into dialog_ plays the
 * screen that has just closed. In these cases the call returns true when the step moved on and
 * false when it stayed.
 */
using Tidewake.Tests.Game.Menu;
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.Online;

/// <summary>The online and friend battle step machines, fed the close of each step's screen as the game screen does.</summary>
public sealed class NetBattleStepTests : IDisposable
{
    readonly MenuFixture fixture_ = new();
    readonly AppData state_;
    readonly GamePlayer player_;
    readonly NetBattleManager net_;

    public NetBattleStepTests()
    {
        state_ = fixture_.State;
        state_.save_ = AppData.NewGameSaveTree();
        state_.humans_ = [new Vector(), new Vector()];
        player_ = new GamePlayer(true);
        GamePlayer.apdat_ = state_;
        player_.InitStartState();
        state_.player_ = player_;
        net_ = player_.netManager_ = new NetBattleManager();
    }

    public void Dispose() => fixture_.Dispose();

    /// <summary>Marks the step's screen as having closed, as the game screen sees it on the next frame.</summary>
    void Closed() => net_.dialog_ = new SubForm(SubForm.TYPE_NET_BATTLE_START);

    [Fact]
    public void TheMachineIsIdleAtStepZeroAndLeavesAFriendBattlesScreenAlone()
    {
        // At step zero the online machine must not consume the closed screen: dialog_ is shared by
        // both machines, and clearing it here would take the close away from a friend battle.
        Closed();
        Assert.False(net_.ProNetBattle(null!));
        Assert.NotNull(net_.dialog_);
        Assert.False(net_.ProFriendBattle(null!));
    }

    [Fact]
    public void AStartedBattleGoesToTheReadyScreen()
    {
        net_.netBattleStep_ = NetBattleManager.NET_BATTLE_STEP_START;
        Assert.True(net_.ProNetBattle(null!));
        Assert.Equal(NetBattleManager.NET_BATTLE_STEP_READY, net_.netBattleStep_);
    }

    [Theory]
    [InlineData(NetBattleManager.NET_BATTLE_STATE_START, NetBattleManager.NET_BATTLE_STEP_LOSE)]
    [InlineData(NetBattleManager.NET_BATTLE_STATE_LOSE, NetBattleManager.NET_BATTLE_STEP_LOSE)]
    [InlineData(NetBattleManager.NET_BATTLE_STATE_WIN, NetBattleManager.NET_BATTLE_STEP_WIN_FRIEND)]
    public void AfterTheResultIsSentAWinGoesToTheCrewOfferAndAnythingElseCountsAsLost(int state, int next)
    {
        (net_.netBattleStep_, net_.netBattleState_) = (NetBattleManager.NET_BATTLE_STEP_SEND_VICTORY, state);
        Closed();
        Assert.True(net_.ProNetBattle(null!));
        Assert.Equal(next, net_.netBattleStep_);
        // The step clears dialog_ once it has read the close, so the next step cannot take the
        // same close for its own.
        Assert.Null(net_.dialog_);
    }

    [Theory]
    [InlineData(0, 801766722, true)]
    [InlineData(1, 801766722, false)]
    [InlineData(0, 10000006, false)]
    public void TheWinSceneTellsOfTheOpponentsMedalOnlyForAPlayersCrewWhenTheServerCountedTheWin(int sendResult, int friendId, bool told)
    {
        (net_.netBattleStep_, net_.netBattleState_) = (NetBattleManager.NET_BATTLE_STEP_SEND_VICTORY, NetBattleManager.NET_BATTLE_STATE_WIN);
        // The server's answer travels from result_ through this one call into resultCounted_,
        // which OpponentGotMedal then weighs with the friend id. Result 0 with 801766722 tells of
        // the medal; result 1 does not, and neither does 10000006 even with result 0.
        net_.dialog_ = new SubForm(SubForm.TYPE_NET_BATTLE_DATA) { result_ = sendResult };
        net_.ProNetBattle(null!);
        Assert.Equal(told, SubForm.OpponentGotMedal(new NetBattleData { friendId_ = friendId }, net_.resultCounted_));
    }

    [Fact]
    public void AWonBattleWhoseForceNoLongerReadsOffersNoCrewAndGoesOn()
    {
        state_.netBattleData_ = new NetBattleData { forceData_ = [0, 0, 0, 101] };
        (net_.netBattleStep_, net_.netBattleState_) = (NetBattleManager.NET_BATTLE_STEP_WIN_FRIEND, NetBattleManager.NET_BATTLE_STATE_WIN);
        Closed();
        Assert.True(net_.ProNetBattle(null!));
        // With force data that does not read, the step queues no player event for a crew offer and
        // still moves on, so the machine cannot stall here.
        Assert.Equal((NetBattleManager.NET_BATTLE_STEP_NEXT_DATA_RECEIVE, 0), (net_.netBattleStep_, player_.eventStack_.Size()));
        Assert.False(state_.netBattleData_.IsEffectiveData());
    }

    [Fact]
    public void TheLastStepWaitsForThePlayersQueuedEvents()
    {
        net_.netBattleStep_ = NetBattleManager.NET_BATTLE_STEP_CLEAR_2;
        // One queued event is enough to hold the step: the call returns false and changes nothing,
        // and the same call reaches END once the stack is empty.
        player_.AddEvent(-5, new Vector());
        Assert.False(net_.ProNetBattle(null!));
        Assert.Equal(NetBattleManager.NET_BATTLE_STEP_CLEAR_2, net_.netBattleStep_);
        player_.eventStack_.RemoveAllElements();
        Assert.True(net_.ProNetBattle(null!));
        Assert.Equal(NetBattleManager.NET_BATTLE_STEP_END, net_.netBattleStep_);
    }

    [Fact]
    public void ALostFriendBattleGoesStraightToItsEnd()
    {
        net_.SetFriendBattleState(new NetBattleData());
        (net_.friendBattleStep_, net_.friendBattleState_) = (NetBattleManager.FRIEND_BATTLE_STEP_RESULT, NetBattleManager.FRIEND_BATTLE_STATE_LOSE);
        // No Closed() comes before this call: after a loss the result step needs no screen's close
        // to move on.
        Assert.True(net_.ProFriendBattle(null!));
        Assert.Equal(NetBattleManager.FRIEND_BATTLE_STEP_END, net_.friendBattleStep_);
    }
}
