/// <summary>The step machines of an online battle and of a friend battle, run by the game screen each frame.</summary>
public partial class NetBattleManager
{
    /// <summary>Fixed event shown when a battle was left unfinished.</summary>
    const int EVENT_BATTLE_ABANDONED = 22;
    /// <summary>Event started as an online battle ends.</summary>
    const int EVENT_NET_BATTLE_END = 178;
    /// <summary>Player event that offers the defeated opponent's crew.</summary>
    const int PLAYER_EVENT_NET_CREW = -5;
    /// <summary>Friend battles pay this bonus row while the weekly bonus of this type is active.</summary>
    const int FRIEND_BONUS_ROW = 48;
    const int WEEKLY_BONUS_FRIEND_BATTLE = 2;
    /// <summary>Data-screen modes that this machine opens.</summary>
    const int DATA_MODE_UPLOAD = 1;
    const int DATA_MODE_NEXT = 2;
    const int DATA_MODE_SEND_RESULT = 5;
    /// <summary>Rank relation of the sent result, which the data screen adds to the ranking points.</summary>
    const int RANK_HIGHER = 1;
    const int RANK_EQUAL = 2;
    const int RANK_LOWER = 3;

    /// <summary>One step of the online battle; false while idle or while the player's events still wait.</summary>
    public bool ProNetBattle(FormBase form)
    {
        // Idle, the machine leaves the open screen alone: it may be the friend battle's.
        if (netBattleStep_ == NET_BATTLE_STEP_NONE) return false;
        SubForm closedScreen = dialog_;
        bool closed = closedScreen != null;
        dialog_ = null;
        switch (netBattleStep_)
        {
            case NET_BATTLE_STEP_START: return Start();
            case NET_BATTLE_STEP_READY:
                return closed ? Advance(NET_BATTLE_STEP_UPLOAD) : Open(form, new SubForm(SubForm.TYPE_NET_BATTLE_START));
            case NET_BATTLE_STEP_UPLOAD:
                return closed ? Fight(form) : Open(form, SubForm.CreateNetBattleData(DATA_MODE_UPLOAD));
            case NET_BATTLE_STEP_MAKE_TASK: return true;
            case NET_BATTLE_STEP_SEND_VICTORY:
                if (!closed) return Open(form, SubForm.CreateNetBattleData(DATA_MODE_SEND_RESULT, ResultInfo()));
                resultCounted_ = closedScreen.result_ == 0;
                return Advance(netBattleState_ == NET_BATTLE_STATE_WIN ? NET_BATTLE_STEP_WIN_FRIEND : NET_BATTLE_STEP_LOSE);
            case NET_BATTLE_STEP_WIN_FRIEND:
                return closed ? OfferCrew() : Open(form, SubForm.CreateNetBattleWin(apdat_.netBattleData_));
            case NET_BATTLE_STEP_NEXT_DATA_RECEIVE:
                if (!closed) return Open(form, SubForm.CreateNetBattleData(DATA_MODE_NEXT));
                return Advance(netBattleState_ == NET_BATTLE_STATE_WIN ? NET_BATTLE_STEP_CLEAR : NET_BATTLE_STEP_END);
            case NET_BATTLE_STEP_CLEAR:
                return closed ? Advance(NET_BATTLE_STEP_CLEAR_2) : Open(form, SubForm.CreateNetBattleClear());
            case NET_BATTLE_STEP_END: return End(form);
            case NET_BATTLE_STEP_LOSE: return Lose();
            case NET_BATTLE_STEP_CLEAR_2:
                if (apdat_.player_.eventStack_.Size() != 0) return false;
                return Advance(NET_BATTLE_STEP_END);
            default: return true;
        }
    }

    bool Open(FormBase form, SubForm screen)
    {
        dialog_ = screen;
        form.Push(screen);
        return true;
    }

    bool Advance(int step)
    {
        netBattleStep_ = step;
        apdat_.AutoSave();
        return true;
    }

    bool Start()
    {
        Player player = apdat_.player_;
        player.RemoveAllBattleForce(0);
        foreach (Vector group in player.battleGroup_) group.RemoveAllElements();
        return Advance(NET_BATTLE_STEP_READY);
    }

    /// <summary>The step is saved past the battle before it starts, so a battle left by quitting counts as lost.</summary>
    bool Fight(FormBase form)
    {
        netBattleState_ = NET_BATTLE_STATE_START;
        Advance(NET_BATTLE_STEP_SEND_VICTORY);
        form.Push(SubForm.CreateNetBattle(apdat_.netBattleData_));
        return true;
    }

    /// <summary>{friend battle 0, lost, opponent's friend id, record number, rank relation}.</summary>
    int[] ResultInfo()
    {
        NetBattleData opponent = apdat_.netBattleData_;
        int relation = netBattleRank_ == opponent.rank_ ? RANK_EQUAL : netBattleRank_ < opponent.rank_ ? RANK_LOWER : RANK_HIGHER;
        return [0, netBattleState_ != NET_BATTLE_STATE_WIN ? 1 : 0, opponent.friendId_, opponent.recordNumber_, relation];
    }

    bool OfferCrew()
    {
        NetBattleData.NetForce force = apdat_.netBattleData_.IsEffectiveData() ? apdat_.netBattleData_.CreateNetForce() : null;
        // A force that no longer reads offers no crew; the next fetch replaces the opponent anyway.
        if (force != null) apdat_.player_.AddEvent(PLAYER_EVENT_NET_CREW, force.human_);
        return Advance(NET_BATTLE_STEP_NEXT_DATA_RECEIVE);
    }

    bool Lose()
    {
        if (netBattleState_ == NET_BATTLE_STATE_START) apdat_.eventList_[EVENT_BATTLE_ABANDONED].ExeEvent();
        netBattleStep_ = NET_BATTLE_STEP_NEXT_DATA_RECEIVE;
        return true;
    }

    /// <summary>Resets the machine and shows the result; the victory screen has already credited a won battle's bonus.</summary>
    bool End(FormBase form)
    {
        bool won = netBattleState_ == NET_BATTLE_STATE_WIN;
        netBattleState_ = NET_BATTLE_STATE_NONE;
        netBattleStep_ = NET_BATTLE_STEP_NONE;
        object[] bonus = won ? null : netBattleBonus_;
        DecideNetShipPos();
        CreateNetBattleBonus(true);
        WorldVehicle ship = apdat_.player_.currentShip_;
        if (ship != null)
        {
            ship.ClearScript();
            ship.StateClear();
        }
        apdat_.StartEvent(EVENT_NET_BATTLE_END);
        form.Push(SubForm.CreateNetBattleResult(won, bonus));
        return true;
    }

    /// <summary>One step of the friend battle; false while none runs.</summary>
    public bool ProFriendBattle(FormBase form)
    {
        if (friendBattleStep_ == FRIEND_BATTLE_STEP_NONE || friendData_ == null) return false;
        bool closed = dialog_ != null;
        dialog_ = null;
        switch (friendBattleStep_)
        {
            case FRIEND_BATTLE_STEP_START: return FriendStart(form);
            case FRIEND_BATTLE_STEP_SEND_RESULT:
                return closed ? FriendAdvance(FRIEND_BATTLE_STEP_RESULT) : Open(form, SubForm.CreateNetBattleData(DATA_MODE_SEND_RESULT, FriendResultInfo()));
            case FRIEND_BATTLE_STEP_RESULT: return closed ? FriendAdvance(FRIEND_BATTLE_STEP_END) : FriendResult(form);
            case FRIEND_BATTLE_STEP_END: return FriendEnd(form);
            default: return true;
        }
    }

    bool FriendAdvance(int step)
    {
        friendBattleStep_ = step;
        apdat_.AutoSave();
        return true;
    }

    bool FriendStart(FormBase form)
    {
        friendBattleStep_ = FRIEND_BATTLE_STEP_SEND_RESULT;
        friendBattleBonus_ = Lib.Random(apdat_.netBonusList_.Length);
        apdat_.AutoSave();
        form.Push(SubForm.CreateFriendBattle(friendData_));
        return true;
    }

    int[] FriendResultInfo() =>
        [1, friendBattleState_ != FRIEND_BATTLE_STATE_WIN ? 1 : 0, friendData_.friendId_, friendData_.recordNumber_, 0];

    bool FriendResult(FormBase form)
    {
        switch (friendBattleState_)
        {
            case FRIEND_BATTLE_STATE_START:
                apdat_.eventList_[EVENT_BATTLE_ABANDONED].ExeEvent();
                return FriendAdvance(FRIEND_BATTLE_STEP_END);
            case FRIEND_BATTLE_STATE_WIN: return Open(form, SubForm.CreateFriendBattleClear(friendData_.GetName()));
            case FRIEND_BATTLE_STATE_LOSE: return FriendAdvance(FRIEND_BATTLE_STEP_END);
            default: return true;
        }
    }

    bool FriendEnd(FormBase form)
    {
        bool won = friendBattleState_ == FRIEND_BATTLE_STATE_WIN;
        ClearFriendBattleState();
        bool paid = apdat_.player_.CheckWeeklyBonus(WEEKLY_BONUS_FRIEND_BATTLE) && Lib.CheckLength(apdat_.netBonusList_, FRIEND_BONUS_ROW);
        object[] bonus = paid ? apdat_.netBonusList_[FRIEND_BONUS_ROW].CreateBonus() : null;
        form.Push(SubForm.CreateFriendBattleResult(won, bonus));
        return true;
    }
}
