/// <summary>The player's state: the game clock kept from the server's time, the once-a-second pulse of every real-time
/// wait, and the catch-up of the time that passed while the game was not running.</summary>
public partial class Player
{
    /// <summary>Unix seconds; 0 until the server first answers.</summary>
    public long appliUnixTime_;
    /// <summary>The last time applied by a correction.</summary>
    public long serverUnixTime_;
    /// <summary>Clock seconds run since the last correction.</summary>
    public long refreshUnixTime_;
    /// <summary>Device milliseconds at the last counted second; 0 = no reference.</summary>
    public long realTime_;
    /// <summary>Set while the application is in the background with a game loaded; cleared when a fetch ends.</summary>
    public volatile bool suspend_;
    /// <summary>Whether the last server-time fetch succeeded.</summary>
    public volatile bool getServerTime_;
    public object UpdateRealTimeData_lock = new();
    /// <summary>Seconds of the upper-deck enemy budget used up at the present anchorage, 0 to 900.</summary>
    public long upperEnemyTime_;
    public int highSpeedTime_;
    /// <summary>0 while high speed runs, 1 while it is stopped.</summary>
    public sbyte highSpeedEnable_ = 1;
    public int whistleTime_;
    /// <summary>0 while the whistle blows, 1 while it is stopped.</summary>
    public sbyte whistleEnable_ = 1;

    /// <summary>Once per frame on the main thread: counts whole seconds of the device clock into the waits and the clock.</summary>
    public void RealTimeProcess() => throw new NotImplementedException();

    /// <summary>Advances every real-time wait by <paramref name="sec"/> seconds; <paramref name="flag"/> is true for seconds
    /// lived in play, false for caught-up ones.</summary>
    public void UpdateRealTimeData(long sec, bool flag) => throw new NotImplementedException();

    /// <summary>Pushes a new server-time screen on top of the form stack.</summary>
    public bool RefreshServerInfo() => throw new NotImplementedException();

    /// <summary>Applies a fetched server time on the main thread and catches up the time not yet counted; true when a
    /// non-zero time was applied.</summary>
    public bool RefreshServerInfo(long time) => throw new NotImplementedException();

    /// <summary>Fetches the server's clock, in Unix seconds. Failures propagate.</summary>
    public static long GetServerTime() => throw new NotImplementedException();

    /// <summary>The server-time screen's whole fetch: on its worker thread it reads the server's clock, then on the main
    /// thread applies it and ends the pause, whatever the result. True when a time was applied.</summary>
    public bool FetchServerTime() => throw new NotImplementedException();

    /// <summary>Ends a fetch on the main thread: a time above 0 is applied; a failure restarts the wait for the next
    /// periodic correction. Either way the pause of a return from the background ends.</summary>
    public bool EndServerTimeFetch(long time) => throw new NotImplementedException();

    public long GetTime() => throw new NotImplementedException();

    /// <summary>The day of the month of the game clock.</summary>
    public int GetRealDate() => throw new NotImplementedException();

    /// <summary>A calendar at the first 4:00 after <paramref name="time"/>.</summary>
    public JCalendar GetNextDay4Hour(long time) => throw new NotImplementedException();

    /// <summary>Seconds from the game clock to the first 4:00 after <paramref name="time"/>.</summary>
    public long GetNextDay4HourSec(long time) => throw new NotImplementedException();

    /// <summary>Unix seconds of 0:00 on the first Monday after the game clock's day.</summary>
    public long GetNextWeekMondaySec() => throw new NotImplementedException();

    public bool IsHighSpeedMode() => throw new NotImplementedException();

    public bool IsWhistleMode() => throw new NotImplementedException();

    /// <summary>Moves the game clock on by <paramref name="add"/> seconds in debug builds.</summary>
    public void AddDebugTime(int add) => throw new NotImplementedException();

    /// <summary>Does nothing; kept for the hourly hook that nothing calls.</summary>
    public bool OneHourProcess(int hour) => throw new NotImplementedException();
}
