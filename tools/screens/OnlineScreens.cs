using static Tidewake.Tools.Screens.ScreenDesk;

namespace Tidewake.Tools.Screens;

/// <summary>Set-ups of the online-battle screens: an opponent made from the player's own uploaded force, and each screen
/// brought to the state worth a picture without a second player on the server.</summary>
internal static class OnlineScreens
{
    public static readonly string[] EntranceSteps = ["ProNetBattleEntrance", "DrawNetBattleEntrance"];
    public static readonly string[] StartSteps = ["InitNetBattleStart", "ProNetBattleStart", "DrawNetBattleStart"];
    public static readonly string[] ResultSteps = ["InitNetBattleResult", "ProNetBattleResult", "DrawNetBattleResult"];
    public static readonly string[] RankSteps = ["ProNetBattleRank", "DrawNetBattleRank", "ReloadNetRankData"];

    /// <summary>The opponent's rank, above the player's so that the win screen tells the higher-rank rule.</summary>
    const int OpponentRank = 6;

    /// <summary>An opponent whose force is the player's own, packed and unpacked as the server would pass it on.</summary>
    public static NetBattleData Opponent()
    {
        var opponent = new NetBattleData { friendId_ = 4242, name_ = "Saltbeard", rank_ = OpponentRank, localWin_ = 12, localLose_ = 5, netWin_ = 3, netLose_ = 4 };
        opponent.forceData_ = opponent.Decompress(NetBattleData.CreateSendData());
        return opponent;
    }

    /// <summary>A battle's result, opened as the battle's end opens it: after its result was sent, which counts it in the
    /// player's own tally first, so that the record line under a win counts that win.</summary>
    public static SubForm Result(bool won, bool friendBattle)
    {
        NetBattleManager net = ScreenDesk.Player.netManager_;
        if (won) net.localBattleWin_++;
        else net.localBattleLose_++;
        return friendBattle ? SubForm.CreateFriendBattleResult(won, null!) : SubForm.CreateNetBattleResult(won, App.netBonusList_[0].CreateBonus());
    }

    /// <summary>The shared opponent record holds an opponent, as after a search.</summary>
    public static NetBattleData SharedOpponent()
    {
        NetBattleData opponent = Opponent();
        App.netBattleData_ = opponent;
        return opponent;
    }

    /// <summary>Online battles open in the home sea with its first survey areas done: the opponent's ship at its spot with
    /// its prize, and the view on the cell beside it, which shows the opponent's lines. The opponent's band has a long name.</summary>
    public static void SeaWithOnlineShip()
    {
        ScreenDesk.Player.EventFlagOn(Player.FLAG_NET_BATTLE);
        CountryScreens.Sea(ScreenDesk.Player.landMap_.countryIndex_, 2);
        NetBattleManager net = ScreenDesk.Player.netManager_;
        net.DecideNetShipPos();
        int[] at = net.GetNetBattlePos();
        if (at[0] < 0) throw new ScreenSetUpException("the home sea has no online-battle spot");
        NetBattleData opponent = SharedOpponent();
        opponent.name_ = "House Driftwood Dozen";
        LandMap map = ScreenDesk.Player.landMap_;
        int[] centre = map.GetCellCenter(at[0], at[1] + 1, 0, 0);
        Game.SetCursor(centre[0], centre[1]);
        Game.ResetOffscreen(true);
    }

    /// <summary>Online battles open and a sea with no survey done: the game says why no opponent's ship shows.</summary>
    public static void SeaWithoutOnlineShip()
    {
        ScreenDesk.Player.EventFlagOn(Player.FLAG_NET_BATTLE);
        CountryScreens.Sea(CountryScreens.EMBERKEYS, 0);
    }

    public static void Entrance(bool found)
    {
        if (found) SharedOpponent();
        else App.netBattleData_ = new NetBattleData();
        Push(SubForm.CreateNetBattleEntrance(null!));
    }

    /// <summary>The first search of the entrance, run on the server: a new opponent's notice, or the server's answer
    /// that there is none.</summary>
    public static void Search(ScreenDesk desk)
    {
        Entrance(false);
        desk.Step(2);
        desk.Press(Tidewake.Engine.Input.Key.Return);
        if (!desk.RunUntil(() => Top is not SubForm { type_: SubForm.TYPE_NET_BATTLE_DATA })) throw new ScreenSetUpException("the search did not end");
    }

    public static void FriendRequest()
    {
        SharedOpponent();
        Push(SubForm.CreateNetBattleFriend(new Friend("4242", "Saltbeard", Friend.STATE_FRIEND, 0, 0)));
    }

    /// <summary>A friend or practice battle at its choice, the upload and the fetch already done.</summary>
    public static void FriendBattle(int mode)
    {
        SubForm entrance = mode == SubForm.NET_BATTLE_ENTRANCE_RANKING_BATTLE ? SubForm.CreateRankingBattle("4242") : SubForm.CreateMyFriendBattle("4242");
        entrance.netBattleData_ = Opponent();
        entrance.processStep_ = 2;
        Push(entrance);
    }

    /// <summary>The start against a house crew, whose long name fills the title panel.</summary>
    public static void Start()
    {
        NetBattleData opponent = Opponent();
        opponent.name_ = "House Driftwood Dozen";
        Push(Screen(SubForm.TYPE_NET_BATTLE_START, f => f.netBattleData_ = opponent));
    }

    /// <summary>A won battle against another player's crew, whose result the server counted.</summary>
    public static void Win()
    {
        NetBattleData opponent = Opponent();
        opponent.friendId_ = 801_766_722;
        ScreenDesk.Player.netManager_.resultCounted_ = true;
        Push(SubForm.CreateNetBattleWin(opponent));
    }

    public static void DefenceBonus()
    {
        NetBattleManager net = ScreenDesk.Player.netManager_;
        (net.netBattleTmpWin_, net.netBattleTmpLose_, net.netBattleWin_, net.netBattleLose_) = (5, 2, 9, 4);
        Push(Screen(SubForm.TYPE_NET_BATTLE_BONUS));
    }

    /// <summary>The ranking as the server answers it: tied points share a place, and the player stands further down.</summary>
    public static void Ranking()
    {
        string[] names = ["Saltbeard", "Marlowe", "Captain Fig", "Old Nessa", "Tamsin", "Brackwater", "Pim"];
        int[] points = [1520, 1310, 1310, 980, 640, 420, 415];
        var records = new GameDataRecord[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            var r = new GameDataRecord(5000 + i, 0, true);
            r.Add("v0", 12 - i);
            r.Add("v1", 40 - 3 * i);
            r.Add("v3", 4);
            r.Add("v2", 10 + i);
            r.Add("v4", 2);
            r.Add("v8", points[i]);
            r.Add("t_user.name", names[i]);
            records[i] = r;
        }
        Push(Screen(SubForm.TYPE_NET_BATTLE_RANK, f =>
        {
            f.ary1_ = SubForm.NetRankRows(records);
            f.list1_ = [12, 260];
            f.processStep_ = 2;
        }));
    }
}
