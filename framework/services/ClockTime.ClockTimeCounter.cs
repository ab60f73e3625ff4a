namespace orvel.common.service;

public static partial class ClockTime
{
    /// <summary>The ticking counter: adds the system time that passed at each tick, at most a second a tick, never back.</summary>
    public sealed class ClockTimeCounter
    {
        /// <summary>The most one tick adds: a longer gap (sleep, pause) counts as one second.</summary>
        const long MaxStep = 1000;

        readonly object lock_ = new();
        long now_;
        long lastUpdateTime_;
        volatile int precision_;
        internal volatile bool stop_;
        volatile JThread? th_;

        /// <summary>The counter's time in ms since 1970 UTC.</summary>
        public long Now => Interlocked.Read(ref now_);

        /// <summary>Sets the time and the tick interval; starts the ticking thread when none runs.</summary>
        public void SetTime(long time, int precision)
        {
            lock (lock_)
            {
                Interlocked.Exchange(ref now_, time);
                lastUpdateTime_ = JSystem.CurrentTimeMillis();
                precision_ = precision;
                if (th_ != null) return;
                var thread = new JThread(Run);
                th_ = thread;
                thread.Start();
            }
        }

        /// <summary>The ticking thread: one tick every <c>precision_</c> ms until stopped.</summary>
        public void Run()
        {
            while (true)
            {
                Tick(JSystem.CurrentTimeMillis());
                JThread.Sleep(Math.Max(1, precision_));
                if (stop_)
                {
                    th_ = null;
                    return;
                }
            }
        }

        /// <summary>Adds the system time since the last tick or set, clamped to 0 … 1000 ms.</summary>
        internal void Tick(long systemTime)
        {
            lock (lock_)
            {
                long step = Math.Clamp(systemTime - lastUpdateTime_, 0, MaxStep);
                Interlocked.Add(ref now_, step);
                lastUpdateTime_ = systemTime;
            }
        }
    }
}
