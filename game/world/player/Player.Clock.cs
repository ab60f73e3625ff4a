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
    /// <summary>Whether a server-time screen was on the form stack at the last pulse.</summary>
    bool serverTimeShown_;

    // Calendar fields, in the platform's numbering.
    const int CALENDAR_YEAR = 1;
    const int CALENDAR_MONTH = 2;
    const int CALENDAR_DAY = 5;
    const int CALENDAR_WEEKDAY = 7;
    const int CALENDAR_HOUR = 11;
    const int MONDAY = 2;

    const int SECONDS_PER_DAY = 86400;
    internal const int DAY_TURNS_AT_HOUR = 4;
    /// <summary>Clock seconds between two periodic corrections from the server.</summary>
    const int REFRESH_INTERVAL = 1800;
    const int MERCHANT_TIME_MAX = City.MERCHANT_TIME;
    const int FRAMES_PER_SECOND = 20;
    const int EGG_GROWUP_FACTOR = 5;

    /// <summary>Once per frame on the main thread: counts whole seconds of the device clock into the waits and the clock.</summary>
    public void RealTimeProcess()
    {
        MarkSearchForce();
        CountRealTime(JSystem.CurrentTimeMillis());
    }

    /// <summary>The pulse: whole seconds since the last counted one go into the waits, the play time and the clock.</summary>
    internal void CountRealTime(long nowMs)
    {
        bool fetching = IsServerTimeShown();
        // A server-time screen that has closed has ended its fetch, whatever the result: the pause of a return from the
        // background ends with it, so that a failed fetch does not leave the waits and the clock frozen.
        if (serverTimeShown_ && !fetching) suspend_ = false;
        serverTimeShown_ = fetching;
        if (suspend_ || fetching)
        {
            realTime_ = 0;
            return;
        }
        if (realTime_ == 0) realTime_ = nowMs;
        long elapsed = nowMs - realTime_;
        if (elapsed < 1000) return;
        long count = elapsed / 1000;
        // The part below a whole second is dropped, not carried.
        realTime_ = nowMs;
        apdat_.save_.ints[AppData.SAVEI_PLAY_TIME] += (int)count;
        UpdateRealTimeData(count * SpeedFactor(), true);
        if (appliUnixTime_ == 0) return;
        appliUnixTime_ += count;
        refreshUnixTime_ += count;
        RefreshWeeklyBonus();
        if (refreshUnixTime_ < REFRESH_INTERVAL) return;
        // The wait restarts here, so that a failed fetch does not bring the screen back every second.
        refreshUnixTime_ = 0;
        RefreshServerInfo();
    }

    void MarkSearchForce()
    {
        foreach (Vector list in apdat_.humans_)
        {
            foreach (object human in list) ((Human)human).isSearchFlag_ = false;
        }
        Vector team = GetSearceForce(true);
        if (team == null) return;
        foreach (object human in team) ((Human)human).isSearchFlag_ = true;
    }

    static bool IsServerTimeShown()
    {
        FormManager formMan = FormManager.GetInstance();
        for (int i = 0; i < formMan.GetFormsNum(); i++)
        {
            if (formMan.GetForm(i) is SubForm { type_: SubForm.TYPE_GET_SERVER_TIME }) return true;
        }
        return false;
    }

    /// <summary>High speed doubles the waits on the main screen and in quest battles only.</summary>
    int SpeedFactor()
    {
        if (!IsHighSpeedMode()) return 1;
        FormBase top = FormManager.GetInstance().GetTopForm();
        if (top != null && top == apdat_.frmGame_ && apdat_.frmGame_.IsMainState()) return 2;
        if (top is SubForm { type_: SubForm.TYPE_QUEST_BATTLE }) return 2;
        return 1;
    }

    /// <summary>Advances every real-time wait by <paramref name="sec"/> seconds; <paramref name="flag"/> is true for seconds
    /// lived in play, false for caught-up ones.</summary>
    public void UpdateRealTimeData(long sec, bool flag)
    {
        lock (UpdateRealTimeData_lock)
        {
            Property sys = apdat_.sysSave_;
            sys.lngs[AppData.SYSSAVEL_MOVIE_WAIT] = Math.Max(sys.lngs[AppData.SYSSAVEL_MOVIE_WAIT] - sec, 0);
            AdvanceTreasures(sec);
            AdvanceConstruction(sec);
            RecoverStamina(sec);
            AdvanceEggs(sec);
            AdvanceMerchants(sec, flag);
            if (flag) upperEnemyTime_ = Math.Min(upperEnemyTime_ + sec, UPPER_ENEMY_TIME_MAX);
            sys.ints[AppData.SYSSAVEI_FRIEND_WAIT] = (int)Math.Max(sys.ints[AppData.SYSSAVEI_FRIEND_WAIT] - sec, 0);
            bool friendBonus = CheckWeeklyBonus(WeeklyBonus.TYPE_FRIEND_BATTLE_ADD_MEDAL) || CheckWeeklyBonus(WeeklyBonus.TYPE_FRIEND_BATTLE_STAMINA_HALF);
            int friendWait = sys.ints[AppData.SYSSAVEI_FRIEND_BATTLE_WAIT];
            sys.ints[AppData.SYSSAVEI_FRIEND_BATTLE_WAIT] = friendBonus ? (int)Math.Max(friendWait - sec, 0) : 0;
        }
    }

    void AdvanceTreasures(long sec)
    {
        if (sec <= 0) return;
        foreach (Treasure treasure in apdat_.treasureList_)
        {
            if (treasure == null || treasure.lvupStart_ == 1) continue;
            treasure.lvupTime_ = (int)Math.Max(treasure.lvupTime_ - sec, 0);
        }
    }

    void AdvanceConstruction(long sec)
    {
        foreach (WharfArea area in apdat_.wharfAreaList_)
        {
            if (area == null || area.isBuild_ == 1) continue;
            area.buildNow_ = (int)Math.Min(area.buildNow_ + sec, area.buildMax_);
        }
    }

    void AdvanceEggs(long sec)
    {
        long growth = (CheckWeeklyBonus(WeeklyBonus.TYPE_EGG_GROWUP) ? EGG_GROWUP_FACTOR : 1) * sec;
        foreach (object item in farmMonsters_)
        {
            var entry = (object[])item;
            if (((int[])entry[0])[FARM_STATE_TYPE] != FARM_TYPE_EGG || entry[1] is not Egg egg || egg.hatchingStart_ == 1) continue;
            egg.hatchingTime_ = (int)Math.Max(egg.hatchingTime_ - growth, 0);
        }
    }

    /// <summary>Every city's merchants regain time; the docked city's spend it, but only in play.</summary>
    void AdvanceMerchants(long sec, bool flag)
    {
        City docked = currentShip_ != null && currentShip_.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY ? currentShip_.GetCity() : null;
        foreach (City city in apdat_.cityList_)
        {
            if (city == null) continue;
            if (city != docked) city.merchantTime_ = (int)Math.Min(city.merchantTime_ + sec, MERCHANT_TIME_MAX);
            else if (flag) city.merchantTime_ = (int)Math.Max(city.merchantTime_ - sec, 0);
        }
    }

    /// <summary>Pushes a new server-time screen on top of the form stack.</summary>
    public bool RefreshServerInfo() => apdat_.Push(new SubForm(SubForm.TYPE_GET_SERVER_TIME));

    /// <summary>Applies a fetched server time on the main thread and catches up the time not yet counted; true when a
    /// non-zero time was applied.</summary>
    public bool RefreshServerInfo(long time)
    {
        serverUnixTime_ = time;
        refreshUnixTime_ = 0;
        realTime_ = 0;
        suspend_ = false;
        if (time == 0) return RecordFailureTime();
        if (appliUnixTime_ == 0)
        {
            appliUnixTime_ = time;
            loginTime_ = time;
            loginDays_ = 1;
            return true;
        }
        long elapsed = ElapsedSince(time);
        appliUnixTime_ = time;
        long caughtUp = Math.Max(elapsed, 0);
        if (Config.PRINT) Lib.Log("[ RefreshServerInfo : " + caughtUp + " ]");
        foreach (City city in apdat_.cityList_)
        {
            if (city != null) city.merchantTime_ = (int)Math.Min(city.merchantTime_ + caughtUp, MERCHANT_TIME_MAX);
        }
        if (currentShip_ != null && elapsed > 0) ReplayShips(caughtUp);
        upperEnemyTime_ = Math.Max(upperEnemyTime_ - caughtUp, 0);
        UpdateRealTimeData(caughtUp, false);
        return true;
    }

    /// <summary>Seconds from the last known clock to <paramref name="time"/>: from a recorded failure when there is one.</summary>
    long ElapsedSince(long time)
    {
        long[] lngs = apdat_.save_.lngs;
        long failure = lngs[AppData.SAVEL_FAILURE_TIME];
        if (failure <= 0) return time - appliUnixTime_;
        long elapsed = time - failure;
        lngs[AppData.SAVEL_FAILURE_TIME] = 0;
        if (Config.PRINT) Lib.Log("[ use failure time : " + elapsed + " ]");
        return elapsed;
    }

    bool RecordFailureTime()
    {
        long[] lngs = apdat_.save_.lngs;
        if (lngs[AppData.SAVEL_FAILURE_TIME] != 0 || appliUnixTime_ == 0) return false;
        lngs[AppData.SAVEL_FAILURE_TIME] = appliUnixTime_;
        if (Config.PRINT) Lib.Log("[ set failure time : " + appliUnixTime_ + " ]");
        return false;
    }

    /// <summary>Sails the ships under way on through <paramref name="sec"/> seconds of frames, each up to the first
    /// command that needs play. A failure ends the replay of every ship.</summary>
    void ReplayShips(long sec)
    {
        try
        {
            for (int i = 0; i < ships_.Size(); i++)
            {
                var ship = (WorldVehicle)ships_.ElementAt(i);
                if (ship.state_ == WorldVehicle.SHIP_STATE_GO) ReplayShip(ship, i, sec * FRAMES_PER_SECOND);
            }
        }
        catch (Exception e)
        {
            if (Config.DEBUG) Log.Info(e);
            Faults.Report(e);
        }
    }

    void ReplayShip(WorldVehicle ship, int index, long frames)
    {
        for (long f = 0; f < frames; f++)
        {
            if (ship.state_ != WorldVehicle.SHIP_STATE_GO || !IsReplayableCommand(ship.GetFirstScriptID())) return;
            ship.Update(index);
            if (wharf_ == null) continue;
            wharf_.wharfMap_.Frame();
            wharf_.Control(0);
            wharf_.Update(0);
        }
    }

    static bool IsReplayableCommand(int id) => id switch
    {
        WorldVehicle.SCR_MOVE or WorldVehicle.SCR_MOVE_STEP or WorldVehicle.SCR_MOVE_ROUTE => true,
        WorldVehicle.SCR_STATE_CHANGE_SAILING_WINDOW or WorldVehicle.SCR_PLAYER_WHARF_MOVE => true,
        WorldVehicle.SCR_PLAYER_SHIP_CLOSE_SLOPE or WorldVehicle.SCR_PLAYER_WHARF_REMOVE => true,
        _ => false,
    };

    /// <summary>Fetches the server's clock, in Unix seconds. Failures propagate.</summary>
    public static long GetServerTime()
    {
        byte[] reply = Lib.ConnectPHP("get_time.php");
        string text = System.Text.Encoding.UTF8.GetString(reply).Trim();
        return long.Parse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The server-time screen's whole fetch: on its worker thread it reads the server's clock from the source
    /// given, then on the main thread applies it and ends the pause, whatever the result. True when a time was applied.</summary>
    internal bool FetchServerTime(Func<long> fetch)
    {
        getServerTime_ = false;
        long time = 0;
        try
        {
            time = fetch();
        }
        catch (Exception e)
        {
            Lib.Survived(e);
        }
        // The catch-up changes what the main thread draws and runs, so it is applied there.
        object applied = IApplication.GetCurrentApp().RunOnUiThread(() => EndServerTimeFetch(time), true);
        return applied is true;
    }

    /// <summary>Ends a fetch on the main thread: a time above 0 is applied; a failure restarts the wait for the next
    /// periodic correction. Either way the pause of a return from the background ends.</summary>
    public bool EndServerTimeFetch(long time)
    {
        suspend_ = false;
        if (time == 0)
        {
            // The next periodic correction waits a full interval again instead of retrying every second.
            refreshUnixTime_ = 0;
            realTime_ = 0;
            return false;
        }
        getServerTime_ = true;
        return RefreshServerInfo(time);
    }

    public long GetTime() => appliUnixTime_;

    /// <summary>The day of the month of the game clock.</summary>
    public int GetRealDate() => AppData.GetCalendar(appliUnixTime_ * 1000).Get(CALENDAR_DAY);

    /// <summary>A calendar at the first 4:00 after <paramref name="time"/>.</summary>
    public JCalendar GetNextDay4Hour(long time)
    {
        JCalendar calendar = AppData.GetCalendar(time * 1000);
        int year = calendar.Get(CALENDAR_YEAR);
        int month = calendar.Get(CALENDAR_MONTH);
        int day = calendar.Get(CALENDAR_DAY);
        int hour = calendar.Get(CALENDAR_HOUR);
        calendar.Set(year, month, day + (hour >= DAY_TURNS_AT_HOUR ? 1 : 0), DAY_TURNS_AT_HOUR, 0, 0);
        return calendar;
    }

    /// <summary>Seconds from the game clock to the first 4:00 after <paramref name="time"/>.</summary>
    public long GetNextDay4HourSec(long time) => GetNextDay4Hour(time).GetTimeInMillis() / 1000 - appliUnixTime_;

    /// <summary>Unix seconds of 0:00 on the first Monday after the game clock's day.</summary>
    public long GetNextWeekMondaySec()
    {
        JCalendar calendar = AppData.GetCalendar(appliUnixTime_ * 1000);
        int year = calendar.Get(CALENDAR_YEAR);
        int month = calendar.Get(CALENDAR_MONTH);
        int day = calendar.Get(CALENDAR_DAY);
        // Weekdays counted from 0 for Sunday: step a day at a time until Monday, at least once.
        int weekday = calendar.Get(CALENDAR_WEEKDAY) - 1;
        do
        {
            weekday = (weekday + 1) % 7;
            day += 1;
        }
        while (weekday != MONDAY - 1);
        calendar.Set(year, month, day, 0, 0, 0);
        return calendar.GetTimeInMillis() / 1000;
    }

    public bool IsHighSpeedMode() => highSpeedTime_ >= 1 && highSpeedEnable_ == Lib.YES;

    public bool IsWhistleMode() => !IsSurvey() && whistleTime_ >= 1 && whistleEnable_ == Lib.YES;

    /// <summary>Moves the game clock on by <paramref name="add"/> seconds in debug builds.</summary>
    public void AddDebugTime(int add)
    {
        if (Config.DEBUG) appliUnixTime_ += add;
    }

    /// <summary>Does nothing; kept for the hourly hook that nothing calls.</summary>
    public bool OneHourProcess(int hour) => false;
}
