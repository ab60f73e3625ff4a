/*
 * Wraps platform threads and lets code ask for a wrapper of the running thread. CurrentThread
 * searches a shared list, guarded by a lock on the list itself, and adds a wrapper when none
 * matches. Wrappers made by the public constructors do not enter that list, so inside a started
 * thread CurrentThread returns a different object; compare with == or IsCurrentThread, which look
 * at the underlying thread.
 */
using System.Runtime.CompilerServices;

namespace java.lang;

/// <summary>A wrapper of one platform thread, with a registry that gives any thread a wrapper of its own.</summary>
public class JThread
{
    /// <summary>Above this many wrappers, a thread without one first drops the wrappers of threads that are not running.</summary>
    private const int PRUNE_ABOVE = 6;

    /// <summary>
    /// A sleeping or blocked thread counts too, so its wrapper can be dropped, and a later
    /// CurrentThread call on that thread makes a new one.
    /// </summary>
    private const ThreadState NOT_RUNNING =
        ThreadState.Unstarted | ThreadState.Stopped | ThreadState.WaitSleepJoin | ThreadState.Aborted;

    private static readonly List<JThread> threadBuffer_ = [];

    protected System.Threading.Thread? thread_;

    public JThread()
    {
    }

    public JThread(JRunnable target)
        : this(target.Run)
    {
    }

    /// <summary>
    /// A background thread does not keep the process alive once the foreground threads have ended.
    /// </summary>
    public JThread(Action start) => thread_ = new System.Threading.Thread(() => start()) { IsBackground = true };

    private JThread(System.Threading.Thread thread) => thread_ = thread;

    public void Start() => thread_?.Start();

    public void Interrupt() => thread_?.Interrupt();

    public static void Sleep(long millis) => System.Threading.Thread.Sleep(unchecked((int)millis));

    public static void Yield() => System.Threading.Thread.Sleep(0);

    public static JThread CurrentThread()
    {
        System.Threading.Thread current = System.Threading.Thread.CurrentThread;
        lock (threadBuffer_)
        {
            foreach (JThread wrapper in threadBuffer_)
            {
                if (wrapper.thread_ == current) return wrapper;
            }
            if (threadBuffer_.Count > PRUNE_ABOVE) PruneRegistry();
            var made = new JThread(current);
            threadBuffer_.Add(made);
            return made;
        }
    }

    public static bool IsCurrentThread(JThread? t) => t != null && t.thread_ == System.Threading.Thread.CurrentThread;

    public override bool Equals(object? obj) => obj switch
    {
        JThread other => other.thread_ == thread_,
        System.Threading.Thread thread => thread == thread_,
        _ => ReferenceEquals(this, obj),
    };

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);

    public static bool operator ==(JThread? a, JThread? b)
    {
        // Testing with "is null" avoids calling this same operator again, which would recurse
        // without end.
        if (a is null) return b is null;
        if (b is null) return false;
        return a.Equals(b);
    }

    public static bool operator !=(JThread? a, JThread? b) => !(a == b);

    internal static int RegistrySize()
    {
        lock (threadBuffer_) return threadBuffer_.Count;
    }

    /// <summary>
    /// The caller must hold the lock on threadBuffer_.
    /// </summary>
    private static void PruneRegistry()
    {
        // Runs from the end so that RemoveAt shifts only entries already checked.
        for (int i = threadBuffer_.Count - 1; i >= 0; i--)
        {
            System.Threading.Thread? thread = threadBuffer_[i].thread_;
            if (thread == null || (thread.ThreadState & NOT_RUNNING) != 0) threadBuffer_.RemoveAt(i);
        }
    }
}
