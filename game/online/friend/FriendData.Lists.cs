public abstract partial class FriendData
{
    const long MillisPerPlaySecond = 1000;
    const int SecondsPerMinute = 60;

    /// <summary>The most new-friend bonus offers one friend block ever opens.</summary>
    const int NewFriendOffersMax = 10;

    /// <summary>Fetches the lists and accounts for them: friends' play-minute growth, new friends waiting for their bonus,
    /// and friends who left; then the system save. A failure clears the update mark and goes on; what changed before it stays.</summary>
    public void RefreshFriendList()
    {
        if (!CheckRegistFriend()) return;
        try
        {
            friendDataUpdated_ = false;
            CgiGetFriendList();
            int sum = 0;
            foreach (Friend friend in friendList_.Concat(applyList_)) sum += AccountFor(friend);
            friSave_.ints[FRISAVEI_MINUTE_DIFF] += sum;
            friSave_.ints[FRISAVEI_MINUTE_TOTAL] += sum;
            MarkFriendsWhoLeft();
            OrvelBase.GetInstance().Save();
        }
        catch (Exception e)
        {
            if (Config.PRINT) Log.Info(e);
            friendDataUpdated_ = false;
            throw;
        }
    }

    /// <summary>The play minutes one record adds: a known friend's growth, a new friend's whole count.</summary>
    int AccountFor(Friend friend)
    {
        FriendPlayTimeData entry = friendHistory_.FirstOrDefault(h => string.Equals(h.friendId_, friend.friendId_, StringComparison.Ordinal));
        if (entry == null)
        {
            friendDataUpdated_ = true;
            if (friend.state_ != Friend.STATE_FRIEND) return 0;
            friendHistory_.Add(new FriendPlayTimeData(friend.friendId_, friend.minute_, friend.state_));
            newFriendList_.Add(friend);
            return friend.minute_;
        }
        int added = 0;
        if (friend.state_ == Friend.STATE_FRIEND)
        {
            added = Math.Max(friend.minute_ - entry.minute_, 0);
            entry.minute_ = friend.minute_;
        }
        entry.state_ = friend.state_;
        return added;
    }

    void MarkFriendsWhoLeft()
    {
        foreach (FriendPlayTimeData entry in friendHistory_)
        {
            if (entry.state_ != Friend.STATE_FRIEND) continue;
            if (!friendList_.Any(f => string.Equals(f.friendId_, entry.friendId_, StringComparison.Ordinal))) entry.state_ = -1;
        }
    }

    public bool IsFriendDataUpdated() => friendDataUpdated_;

    /// <summary>Asks for a suggested player; true when one is held. Never fails: a failure leaves no suggestion.</summary>
    public bool UpdateRandomFriend()
    {
        try
        {
            randomFriend_ = CgiRandomFriend();
        }
        catch (Exception e)
        {
            Survived(e);
            randomFriend_ = null;
        }
        return randomFriend_ != null;
    }

    public bool ExistRandomFriend() => randomFriend_ != null;

    public Friend GetRandomFriend() => randomFriend_;

    /// <summary>The play-time bonus in medals: one per interval of friends' unpaid minutes, at most the maximum.</summary>
    public int GetPlayBonus()
    {
        if (PLAY_BONUS_MAX == 0 || PLAY_BONUS_INTERVAL_MINUTE == 0) return 0;
        return Math.Min(PLAY_BONUS_MAX, friSave_.ints[FRISAVEI_MINUTE_DIFF] / PLAY_BONUS_INTERVAL_MINUTE);
    }

    /// <summary>Credits a play-time bonus.</summary>
    public abstract void PlayBonus(int value);

    /// <summary>Counts the player's own play time, once per frame of the main game screen, and offers the new-friend bonus
    /// while friends wait for it.</summary>
    public void UpdatePlayTime()
    {
        long now = HostPlatform.Current.PaceMillis();
        if (playTimeBegin_ == -1)
        {
            playTimeSec_ = 0;
            playTimeBegin_ = now;
        }
        // What is left of the interval is dropped, so a counted second takes at least a frame more than a second.
        if (now - playTimeBegin_ > MillisPerPlaySecond)
        {
            playTimeSec_++;
            playTimeBegin_ = now;
        }
        if (playTimeSec_ >= SecondsPerMinute)
        {
            friSave_.ints[FRISAVEI_MINUTE_MY]++;
            playTimeSec_ = 0;
        }
        if (ShouldOfferNewFriendBonus())
        {
            friSave_.ints[FRISAVEI_NEW_FRIEND_COUNT]++;
            IApplication.GetCurrentApp().GetFormManager().Push(new FriendForm(FriendForm.TYPE_NEW_FRIEND_BONUS1));
        }
    }

    bool ShouldOfferNewFriendBonus() =>
        !alreadyCheckNewFriendBonus_ && newFriendList_.Count > 0 && PLAY_NEW_FRIEND_BONUS >= 1
        && friSave_.ints[FRISAVEI_NEW_FRIEND_COUNT] < NewFriendOffersMax;

    public virtual void ActionSendMail(string subject, string text) => AppPlugin.LaunchMailer(subject, text);

    public FormBase GetCurrentForm() => GetCurrentForm(null);

    /// <summary>The friend screen to open: the name entry without a nickname, else the list, or the application screen
    /// for a given friend.</summary>
    public FormBase GetCurrentForm(Friend friend)
    {
        if (!CheckRegistFriend()) return new FriendForm(FriendForm.TYPE_INPUT_NAME) { friend_ = friend };
        if (friend == null) return new FriendForm(FriendForm.TYPE_FRIEND_LIST);
        return new FriendForm(FriendForm.TYPE_APPLY) { friend_ = friend };
    }

    /// <summary>A vertical gradation in bands of 4 points (<see cref="Lib.DrawGradation"/>).</summary>
    public static void DrawGradation(Graphics g, int dx, int dy, int sx, int sy, int w, int h, int sr, int sg, int sb, int dr, int dg, int db) =>
        Lib.DrawGradation(g, dx, dy, sx, sy, w, h, sr, sg, sb, dr, dg, db);
}
