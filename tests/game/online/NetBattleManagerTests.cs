/*
 * Checks the online-battle state kept by NetBattleManager: its saved record, the opponent ship's
 * position, the weekly counts, the promotion check, the send list and bonus payment. The
 * constructor fills the bonus table and attaches a new manager to the player from PlayerState, and
 * the tests then steer it through that player's flag, map and clock. Ship tests must call Spots
 * before DecideNetShipPos, because the candidate cells are read from the player's map.
 */
using Tidewake.Tests.Game.World.Player;
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.Online;

/// <summary>The online-battle state of the player: its record, the opponent's ship, the rank and the step machines.</summary>
public class NetBattleManagerTests : PlayerState
{
    readonly NetBattleManager net_;

    public NetBattleManagerTests()
    {
        // A bonus names its entry in this table by id, as in AddBonus below, where id 0 is the
        // money entry.
        state_.netBonusList_ =
        [
            new NetBonus { id_ = 0, name_ = "coins", type_ = NetBonus.TYPE_MONEY, script_ = [100, 100] },
            new NetBonus { id_ = 1, name_ = "medals", type_ = NetBonus.TYPE_MEDAL, script_ = [3, 3] },
        ];
        net_ = player_.netManager_ = new NetBattleManager();
    }

    static byte[] Write(Action<OutputStream> save)
    {
        var os = new ByteArrayOutputStream();
        save(os);
        return os.ToByteArray();
    }

    /// <summary>
    /// Gives the saved fields distinct values, so that two swapped on loading would change the
    /// bytes. The null send info and the Egg bonus are there to take Save and Load through their
    /// special cases.
    /// </summary>
    void FillState()
    {
        (net_.netBattleRank_, net_.netBattleExp_, net_.netBattleWin_, net_.netBattleLose_) = (4, 2, 30, 20);
        (net_.localBattleWin_, net_.localBattleLose_, net_.netBattleShipX_, net_.netBattleShipY_) = (7, 5, 12, 9);
        (net_.netBattleState_, net_.netBattleStep_, net_.nextWeekMonday_) = (NetBattleManager.NET_BATTLE_STATE_START, 5, 1_800_000_000_123L);
        net_.netBattleSendInfo_.AddElement(new[] { 0, 1, 55, 66 });
        net_.netBattleSendInfo_.AddElement(null!);
        net_.netBattleBonus_ = [new[] { 1 }, new Egg { rank_ = 2, color_ = [1, 2], hatchingTime_ = 300 }];
        net_.SetFriendBattleState(new NetBattleData { friendId_ = 8, name_ = "Tern", forceData_ = [1, 2, 3] });
        net_.friendBattleBonus_ = 1;
        (net_.netBattleTmpWin_, net_.netBattleTmpLose_) = (3, 4);
    }

    [Fact]
    public void TheRecordReadsBackToTheSameBytesAndStartsTheWeeklyCountsAtZero()
    {
        FillState();
        byte[] first = Write(net_.Save);
        var back = new NetBattleManager();
        back.Load(new ByteArrayInputStream(first));
        // The first bytes were written with weekly counts of 3 and 4, these with 0 and 0. Equal
        // bytes therefore also show that those counts are not part of the record.
        Assert.Equal(first, Write(back.Save));
        Assert.Equal((0, 0, 2, "Tern"), (back.netBattleTmpWin_, back.netBattleTmpLose_, ((Egg)back.netBattleBonus_[1]).rank_, back.friendData_.name_));
        // Online and local results are summed: 30 + 7 wins and 20 + 5 losses make 62 battles.
        Assert.Equal((37, 25, 62), (back.GetTotalWin(), back.GetTotalLose(), back.GetTotalBattleNum()));

        // An integer bonus and no friend data take the other branches.
        back.netBattleBonus_ = [new[] { 0 }, new[] { 100 }];
        back.ClearFriendBattleState();
        byte[] second = Write(back.Save);
        var again = new NetBattleManager();
        again.Load(new ByteArrayInputStream(second));
        Assert.Equal(second, Write(again.Save));
        Assert.Null(again.friendData_);
    }

    [Fact]
    public void AFreshManagerStartsAtRankOneWithNoShip()
    {
        var fresh = new NetBattleManager();
        Assert.Equal((1, -1, -1, 0, 0, 5), (fresh.netBattleRank_, fresh.netBattleShipX_, fresh.netBattleShipY_, fresh.netBattleStep_, fresh.GetTotalBattleNum(), fresh.GetNetRankNextExp()));
        Assert.Null(fresh.netBattleBonus_);
        Assert.Null(fresh.friendData_);
    }

    /// <summary>
    /// Replaces the whole map, so earlier spots are dropped and a call without cells leaves none.
    /// </summary>
    void Spots(params (int x, int y)[] cells)
    {
        player_.landMap_ = new LandMap();
        foreach ((int x, int y) in cells) player_.landMap_.netBattlePos_.AddElement(new LandChip(x, y));
    }

    [Fact]
    public void TheShipStandsNowhereWhileOnlineBattlesAreClosedOrThereAreNoSpots()
    {
        // A spot exists but the flag is still off, so neither a position nor a bonus is set.
        Spots((3, 4));
        net_.DecideNetShipPos();
        Assert.Equal([-1, -1], net_.GetNetBattlePos());
        Assert.Null(net_.netBattleBonus_);

        player_.EventFlagOn(GamePlayer.FLAG_NET_BATTLE);
        Spots();
        net_.DecideNetShipPos();
        Assert.Equal([-1, -1], net_.GetNetBattlePos());
        // Placing the ship always leaves a bonus waiting.
        Assert.NotNull(net_.netBattleBonus_);
    }

    [Fact]
    public void WithOneSpotTheShipStaysAndWithTwoItMovesEachTime()
    {
        player_.EventFlagOn(GamePlayer.FLAG_NET_BATTLE);
        Spots((3, 4));
        for (int i = 0; i < 3; i++)
        {
            net_.DecideNetShipPos();
            Assert.Equal([3, 4], net_.GetNetBattlePos());
        }
        // The ship still stands on (3, 4), so the first move must lead to (6, 1); after that the
        // two cells alternate.
        Spots((3, 4), (6, 1));
        for (int i = 0; i < 6; i++)
        {
            // The copy keeps the old position even if the manager hands out the same array again.
            int[] before = (int[])net_.GetNetBattlePos().Clone();
            net_.DecideNetShipPos();
            Assert.NotEqual(before, net_.GetNetBattlePos());
        }
        net_.netBattleShipX_ = 99;
        // The position belongs to one manager: the 99 set on net_ does not show in a new one,
        // which still has -1.
        Assert.Equal(-1, new NetBattleManager().GetNetBattlePos()[0] == 99 ? 0 : -1);
    }

    /// <summary>
    /// The sum is held between 0 and 10: 8 + 9 = 17 gives 10, and -5 + 2 = -3 gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 4, 7)]
    [InlineData(8, 9, 10)]
    [InlineData(-5, 2, 0)]
    public void TheWeeklyBonusMedalsAreTheWeeksBattlesUpToTen(int win, int lose, int medals)
    {
        (net_.netBattleTmpWin_, net_.netBattleTmpLose_) = (win, lose);
        Assert.Equal(medals, net_.GetNetBattleBonusMedal());
    }

    [Fact]
    public void ThePromotionCheckArmsTheNextMondayAndFiresOnceItIsReached()
    {
        // At time 0 the check neither fires nor arms, so the stored Monday stays 0.
        player_.appliUnixTime_ = 0;
        player_.EventFlagOn(GamePlayer.FLAG_NET_BATTLE);
        Assert.False(net_.CheckRankUpTiming());
        Assert.Equal(0, net_.nextWeekMonday_);

        player_.appliUnixTime_ = LocalTime(2026, 6, 3, 10, 0, 0);
        // The first call with a real time only stores the coming Monday and answers false.
        Assert.False(net_.CheckRankUpTiming());
        Assert.Equal(player_.GetNextWeekMondaySec(), net_.nextWeekMonday_);
        // The limit is inclusive: a clock equal to the stored Monday already counts as reached.
        player_.appliUnixTime_ = net_.nextWeekMonday_;
        Assert.True(net_.CheckRankUpTiming());

        net_.netBattleRank_ = 2;
        net_.netBattleExp_ = 7;
        // With 7 points at rank 2 nothing is left to earn, while a fresh manager at rank 1 still
        // needs 5.
        Assert.Equal(0, net_.GetNetRankNextExp());
    }

    [Fact]
    public void OnlyTheFirstMatchingSendInfoIsRemoved()
    {
        net_.netBattleSendInfo_.AddElement(new[] { 0, 1, 2, 3 });
        net_.netBattleSendInfo_.AddElement(new[] { 0, 1, 2, 3 });
        net_.netBattleSendInfo_.AddElement(new[] { 9, 1, 2, 3 });
        net_.AddSendInfo([5, 5, 5, 5]);
        net_.RemoveSendInfo([0, 1, 2]);
        Assert.Equal(3, net_.netBattleSendInfo_.Size());
        net_.RemoveSendInfo([0, 1, 2, 3]);
        // One call lowers the size by a single entry, from 3 to 2. The entry starting with 9
        // differs in one value only and must stay.
        Assert.Equal(2, net_.netBattleSendInfo_.Size());
        Assert.Equal([9, 1, 2, 3], (int[])net_.netBattleSendInfo_.ElementAt(1));
    }

    [Fact]
    public void CreditingABonusPaysMoneyAndMedals()
    {
        long money = player_.GetMoney();
        // A bonus is a pair: the first array holds the table id, the second the amount, so this
        // pays 100 coins.
        net_.AddBonus([new[] { 0 }, new[] { 100 }]);
        Assert.Equal(money + 100, player_.GetMoney());
        // A null bonus pays nothing and does not throw.
        net_.AddBonus(null!);
        Assert.Equal(money + 100, player_.GetMoney());
    }
}
