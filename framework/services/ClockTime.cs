namespace orvel.common.service;

/// <summary>The server-corrected clock in ms since 1970 UTC: the system time until the server tells the time, then that
/// time kept running by the device's native clock or by a ticking thread of its own.</summary>
public static partial class ClockTime
{
    /// <summary>The pauses between two attempts of the server-time update, in ms; the last one repeats.</summary>
    static readonly int[] UPDATE_WAIT = [5000, 15000, 30000, 60000];

    /// <summary>The tick interval of the login and of the time script, in ms.</summary>
    public const int DEFAULT_PRECISION = 10;

    static volatile bool isSetTime_;
    static volatile ClockTimeCounter? counter_;
    static volatile JThread? thServer_;
    static volatile bool serverTimeUpdating_;

    /// <summary>Sets the clock to <paramref name="time"/> (ms since 1970 UTC), ticking every <paramref name="precision"/> ms.</summary>
    public static void SetTime(long time, int precision)
    {
        if (!OrvelPlugin.SetClockTime(time, precision))
        {
            ClockTimeCounter counter = counter_ ??= new ClockTimeCounter();
            counter.SetTime(time, precision);
        }
        isSetTime_ = true;
    }

    /// <summary>The clock's time in ms since 1970 UTC.</summary>
    public static long GetTime()
    {
        if (!isSetTime_) return JSystem.CurrentTimeMillis();
        ClockTimeCounter? counter = counter_;
        return counter != null ? counter.Now : OrvelPlugin.GetClockTime();
    }

    /// <summary>Stops the ticking counter; the native clock answers from now on.</summary>
    public static void Destroy()
    {
        ClockTimeCounter? counter = counter_;
        if (counter == null) return;
        counter.stop_ = true;
        counter_ = null;
    }

    /// <summary>Asks the server for the time again on a thread of its own, while the ticking counter keeps the time.</summary>
    public static void UpdateServerTime()
    {
        if (thServer_ != null || !isSetTime_ || counter_ == null) return;
        var thread = new JThread(UpdateLoop);
        thServer_ = thread;
        thread.Start();
    }

    static void UpdateLoop()
    {
        try
        {
            serverTimeUpdating_ = true;
            for (int pause = 0; serverTimeUpdating_; pause = Math.Min(pause + 1, UPDATE_WAIT.Length - 1))
            {
                TryServerTime();
                if (serverTimeUpdating_) JThread.Sleep(UpdateWait(pause));
            }
        }
        finally
        {
            thServer_ = null;
            serverTimeUpdating_ = false;
        }
    }

    static void TryServerTime()
    {
        OrvelBase service = OrvelBase.GetInstance();
        using (service.ReadyConnection())
        {
            try
            {
                service.ConnectTime();
                serverTimeUpdating_ = false;
            }
            catch (Exception e) when (e.Message.Contains("404", StringComparison.Ordinal))
            {
                if (Config.PRINT) Log.Info("time.php : " + e.Message, null);
                serverTimeUpdating_ = false;
            }
            catch (Exception e)
            {
                Log.Info(e);
            }
        }
    }

    /// <summary>The pause after the given failed attempt (from 0).</summary>
    internal static int UpdateWait(int attempt) => UPDATE_WAIT[Math.Min(attempt, UPDATE_WAIT.Length - 1)];

    /// <summary>Whether a server-time update thread runs; for the host's diagnostics.</summary>
    internal static bool IsUpdating => thServer_ != null;

    /// <summary>Back to the unset clock; a fresh start for tools and tests.</summary>
    internal static void Reset()
    {
        Destroy();
        serverTimeUpdating_ = false;
        isSetTime_ = false;
    }
}
