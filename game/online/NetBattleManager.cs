/// <summary>The player's online-battle state: net rank, battle counts, the opponent's ship, the pending bonus and the
/// step machines that carry an online or friend battle from its start to its result.</summary>
public partial class NetBattleManager
{
    public const int NET_BATTLE_OPEN_RANK = 20;
    public const int BONUS_MAX_NUM = 10;

    public const int NET_BATTLE_STATE_NONE = 0;
    public const int NET_BATTLE_STATE_START = 1;
    public const int NET_BATTLE_STATE_WIN = 2;
    public const int NET_BATTLE_STATE_LOSE = 3;

    public const int NET_BATTLE_STEP_NONE = 0;
    public const int NET_BATTLE_STEP_START = 1;
    public const int NET_BATTLE_STEP_READY = 2;
    public const int NET_BATTLE_STEP_UPLOAD = 3;
    public const int NET_BATTLE_STEP_MAKE_TASK = 4;
    public const int NET_BATTLE_STEP_SEND_VICTORY = 5;
    public const int NET_BATTLE_STEP_WIN_FRIEND = 6;
    public const int NET_BATTLE_STEP_NEXT_DATA_RECEIVE = 7;
    public const int NET_BATTLE_STEP_CLEAR = 8;
    public const int NET_BATTLE_STEP_END = 9;
    public const int NET_BATTLE_STEP_LOSE = 10;
    public const int NET_BATTLE_STEP_CLEAR_2 = 11;

    public const int FRIEND_BATTLE_STEP_NONE = 0;
    public const int FRIEND_BATTLE_STEP_START = 1;
    public const int FRIEND_BATTLE_STEP_SEND_RESULT = 2;
    public const int FRIEND_BATTLE_STEP_RESULT = 3;
    public const int FRIEND_BATTLE_STEP_END = 4;

    public const int FRIEND_BATTLE_STATE_NONE = 0;
    public const int FRIEND_BATTLE_STATE_START = 1;
    public const int FRIEND_BATTLE_STATE_WIN = 2;
    public const int FRIEND_BATTLE_STATE_LOSE = 3;

    public static AppData apdat_;

    public int netBattleTmpWin_;
    public int netBattleTmpLose_;
    public int netBattleRank_;
    public int netBattleExp_;
    public int netBattleWin_;
    public int netBattleLose_;
    public int localBattleWin_;
    public int localBattleLose_;
    public long nextWeekMonday_;
    /// <summary>Results waiting to be sent again, each four integers.</summary>
    public Vector netBattleSendInfo_;
    public int friendBattleStep_;
    public int friendBattleState_;
    public NetBattleData friendData_;
    public int friendBattleBonus_;
    public int netBattleShipX_;
    public int netBattleShipY_;
    public int netBattleState_;
    public int netBattleStep_;
    /// <summary>{int[] {bonus row}, payload}; see <see cref="AddBonus"/>.</summary>
    public object[] netBattleBonus_;
    public int[] decideNetShipPosTmp_;
    public SubForm dialog_;
    /// <summary>Whether the server took the result of the last battle sent in this run; a step machine taken up from the
    /// save does not know, and tells nothing that needs it.</summary>
    public bool resultCounted_;
    /// <summary>Set by the game screen when it ran this week's promotion check.</summary>
    public bool netRankUpTiming_;

    public NetBattleManager()
    {
        apdat_ = AppData.GetInstance();
        netBattleRank_ = 1;
        netBattleSendInfo_ = new Vector();
        netBattleShipX_ = -1;
        netBattleShipY_ = -1;
        decideNetShipPosTmp_ = new int[2];
    }

    public void SetFriendBattleState(NetBattleData nb)
    {
        friendBattleStep_ = FRIEND_BATTLE_STEP_START;
        friendBattleState_ = FRIEND_BATTLE_STATE_START;
        friendData_ = nb;
    }

    public void ClearFriendBattleState()
    {
        friendBattleStep_ = FRIEND_BATTLE_STEP_NONE;
        friendBattleState_ = FRIEND_BATTLE_STATE_NONE;
        friendData_ = null;
    }

    /// <summary>The opponent's ship cell, or {-1, -1} while online battles are closed; the array is reused.</summary>
    public int[] GetNetBattlePos()
    {
        bool open = apdat_.player_.CheckEventFlag(Player.FLAG_NET_BATTLE);
        decideNetShipPosTmp_[0] = open ? netBattleShipX_ : -1;
        decideNetShipPosTmp_[1] = open ? netBattleShipY_ : -1;
        return decideNetShipPosTmp_;
    }

    public int GetNetRankNextExp() => netBattleRank_ * 2 + 3 - netBattleExp_;

    public int GetNetBattleBonusMedal() => System.Math.Clamp(netBattleTmpWin_ + netBattleTmpLose_, 0, BONUS_MAX_NUM);

    public int GetTotalWin() => netBattleWin_ + localBattleWin_;

    public int GetTotalLose() => netBattleLose_ + localBattleLose_;

    public int GetTotalBattleNum() => netBattleWin_ + localBattleWin_ + netBattleLose_ + localBattleLose_;

    /// <summary>A result that failed to send is not queued.</summary>
    public void AddSendInfo(int[] add)
    {
    }

    public void RemoveSendInfo(int[] add)
    {
        if (add == null || add.Length != 4) return;
        for (int i = 0; i < netBattleSendInfo_.Size(); i++)
        {
            if (netBattleSendInfo_.ElementAt(i) is int[] e && e.AsSpan().SequenceEqual(add))
            {
                netBattleSendInfo_.RemoveElementAt(i);
                return;
            }
        }
    }
}
