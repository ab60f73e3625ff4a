using orvel.lumo.native;

namespace orvel.lumo.net;

/// <summary>The start's patience with a server that does not answer: once one request made while the game starts has run
/// into its time-out, the start's later requests fail at once, as they do when the server refuses the connection, and the
/// start goes on offline. The player is told once, with the advice that a failed connection gives.</summary>
/// <remarks>Each request keeps its own time-out; only the wait for the next ones is spared. After the start, every request
/// tries the server again.</remarks>
public static class StartupRequests
{
    /// <summary>The failure of a start-up request not sent because an earlier one timed out.</summary>
    public const string OfflineMessage = "offline: a request of the start timed out";

    static readonly object lock_ = new();
    static int open_;
    static volatile bool timedOut_;

    /// <summary>True while a start runs and one of its requests has timed out.</summary>
    public static bool Offline => timedOut_ && Volatile.Read(ref open_) > 0;

    /// <summary>Opens the start's window of requests; disposing it closes the window and forgets the time-out.</summary>
    public static IDisposable Begin()
    {
        lock (lock_)
        {
            if (open_++ == 0) timedOut_ = false;
        }
        return new Window();
    }

    /// <summary>Called by a request that has run into its time-out.</summary>
    internal static void NoteTimeout()
    {
        lock (lock_)
        {
            if (open_ == 0 || timedOut_) return;
            timedOut_ = true;
        }
        OrvelPlugin.ShowToast(HttpObject.ConnectionAdvice().Replace("<br>", "\n", StringComparison.Ordinal), 0);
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
