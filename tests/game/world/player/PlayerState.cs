using data;
using Tidewake.Tests.Game.Ui;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>A fresh global state with a new game save, empty tables and a player in its start state, made without the
/// online-battle state that the default constructor would also build.</summary>
public abstract class PlayerState : UiState
{
    protected readonly GamePlayer player_;

    protected PlayerState()
    {
        state_.save_ = AppData.NewGameSaveTree();
        state_.humans_ = [new Vector(), new Vector()];
        state_.treasureList_ = [];
        state_.wharfAreaList_ = [];
        state_.cityList_ = [];
        state_.weeklyBonusList_ = [];
        state_.campaignList_ = [];
        state_.cheerList_ = [];
        state_.medalList_ = [];
        state_.cannonList_ = [];
        state_.enemyModelList_ = [];
        state_.landAreaList_ = [];
        player_ = new GamePlayer(true);
        GamePlayer.apdat_ = state_;
        player_.InitStartState();
        state_.player_ = player_;
    }

    /// <summary>Unix seconds of a local date and time, in the zone the game reads its calendar in.</summary>
    protected static long LocalTime(int year, int month, int day, int hour, int minute, int second)
    {
        var calendar = JCalendar.GetInstance(AppData.GetTimeZone());
        calendar.SetTimeInMillis(0);
        calendar.Set(year, month - 1, day, hour, minute, second);
        return calendar.GetTimeInMillis() / 1000;
    }
}
