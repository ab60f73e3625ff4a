/// <summary>The player's state: the dice board and its daily budget of games.</summary>
public partial class Player
{
    public Dice dice_;
    /// <summary>Throws left in the current game.</summary>
    public int sugorokuPlayNum_;
    /// <summary>Games left today.</summary>
    public int sugorokuSetNum_;
    /// <summary>Game-clock time of the last game started; 0 = never.</summary>
    public long sugorokuLastTime_;

    /// <summary>On entering the board: the first visit, or the first after the next 4:00, refills the day's games.</summary>
    public void RefreshSugorokuSetNum()
    {
        if (sugorokuLastTime_ == 0 || GetNextDay4HourSec(sugorokuLastTime_) <= 0) sugorokuSetNum_ = SUGOROKU_SET_NUM;
    }

    public bool IsSugorokuStart() => sugorokuSetNum_ > 0;

    /// <summary>Starts a game of the day's budget with a full set of throws; false, changing nothing, when none is left.</summary>
    public bool StartSugoroku()
    {
        if (!IsSugorokuStart()) return false;
        sugorokuLastTime_ = appliUnixTime_;
        sugorokuPlayNum_ = SUGOROKU_PLAY_NUM;
        sugorokuSetNum_ = Math.Max(0, sugorokuSetNum_ - 1);
        return true;
    }

    /// <summary>Spends one throw of the current game.</summary>
    public void ThrowSugoroku() => sugorokuPlayNum_ = Math.Max(0, sugorokuPlayNum_ - 1);
}
