using orvel.lumo.native;

namespace orvel.lumo.net;

/// <summary>The start's patience with a server that does not answer, or answers too slowly: once one request made while the
/// game starts has run into its time-out, or the start's requests together have waited as long as one request may, the
/// request under way is abandoned, the start's later requests fail at once, as they do when the server refuses the
/// connection, and the start goes on offline. The player is told once, with the advice that a failed connection gives.</summary>
/// <remarks>Each request keeps its own time-out; only the wait for the next ones is spared. Only the time a request of the
/// start is under way counts: the start also waits on the player (the first start's nickname and terms), and that reading
/// time is no wait for the server. After the start, every request tries the server again.</remarks>
public static class StartupRequests
{
    /// <summary>The failure of a start-up request not sent because an earlier one timed out.</summary>
    public const string OfflineMessage = "offline: a request of the start timed out";

    /// <summary>How long the start's requests may wait together: as long as one request may.</summary>
    public const long BudgetMillis = 60000;

    static readonly object lock_ = new();
    static int open_;
    // The time the start's requests have been under way, as the union of their waits: what finished waits add up to, and
    // when the requests now in flight began to be in flight.
    static long spent_;
    static int inFlight_;
    static long inFlightSince_;
    static volatile bool timedOut_;

    /// <summary>True while a start runs and one of its requests has timed out, or its requests have used up the start's
    /// time.</summary>
    public static bool Offline => Volatile.Read(ref open_) > 0 && (timedOut_ || OverBudget);

    /// <summary>True while a start runs whose requests have waited <see cref="BudgetMillis"/> in all.</summary>
    internal static bool OverBudget
    {
        get
        {
            if (Volatile.Read(ref open_) == 0) return false;
            lock (lock_)
            {
                long waited = spent_ + (inFlight_ > 0 ? JSystem.CurrentTimeMillis() - inFlightSince_ : 0);
                return open_ > 0 && waited >= BudgetMillis;
            }
        }
    }

    /// <summary>Marks one request under way until disposed, so that its wait counts against the start's time.</summary>
    internal static IDisposable Waiting()
    {
        lock (lock_)
        {
            if (inFlight_++ == 0) inFlightSince_ = JSystem.CurrentTimeMillis();
        }
        return new Wait();
    }

    /// <summary>Opens the start's window of requests; disposing it closes the window and forgets the time-out.</summary>
    public static IDisposable Begin()
    {
        lock (lock_)
        {
            if (open_++ == 0)
            {
                timedOut_ = false;
                spent_ = 0;
                if (inFlight_ > 0) inFlightSince_ = JSystem.CurrentTimeMillis();
            }
        }
        return new Window();
    }

    /// <summary>Called by a request that has run into its time-out or into the end of the start's time.</summary>
    internal static void NoteTimeout()
    {
        lock (lock_)
        {
            if (open_ == 0 || timedOut_) return;
            timedOut_ = true;
        }
        OrvelPlugin.ShowToast(HttpObject.ConnectionAdvice().Replace("<br>", "\n", StringComparison.Ordinal), 0);
    }

    sealed class Wait : IDisposable
    {
        int ended_;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref ended_, 1) != 0) return;
            lock (lock_)
            {
                if (--inFlight_ == 0) spent_ += JSystem.CurrentTimeMillis() - inFlightSince_;
            }
        }
    }

    sealed class Window : IDisposable
    {
        int closed_;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref closed_, 1) != 0) return;
            lock (lock_)
            {
                if (--open_ == 0) timedOut_ = false;
            }
        }
    }
}
