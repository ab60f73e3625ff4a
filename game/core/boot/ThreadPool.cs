using System.Runtime.ExceptionServices;

/// <summary>The game's worker pool: queued work starts in order, at most the current limit at once; failures are kept
/// and surface once the pool is idle.</summary>
public static class ThreadPool
{
    internal static int threadMax_;
    /// <summary>Every item {callback, state} that was queued and whose callback has not yet returned.</summary>
    internal static readonly List<object[]> list_ = [];
    /// <summary>Every exception a callback threw since start.</summary>
    internal static readonly List<Exception> exception_ = [];
    internal static readonly object queueLock_ = new();

    // The workers: items wait here in queue order until fewer than the limit are running.
    static readonly Queue<object[]> waiting_ = new();
    static int running_;
    static int limit_ = 1;

    static ThreadPool() => SetThreadMin();

    public static bool QueueThread(Action<object> callback, object state)
    {
        lock (queueLock_)
        {
            object[] item = [callback, state];
            list_.Add(item);
            waiting_.Enqueue(item);
            StartWaiting();
            return true;
        }
    }

    public static void SetThreadMin() => SetLimit(1);

    public static void SetThreadMax()
    {
        if (threadMax_ == 0)
        {
            int count = (int)IApplication.GetCurrentApp().RunOnUiThread(() => Environment.ProcessorCount, true);
            string text = "processorCount = " + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Log.Println(text);
            if (Config.DEBUG) OrvelPlugin.ShowToast(text, 0);
            threadMax_ = count;
        }
        SetLimit(threadMax_);
    }

    public static void SetThreadCount(int count) => SetLimit(count);

    public static int GetWorkCount()
    {
        lock (queueLock_) return list_.Count;
    }

    /// <summary>True while work is queued or running; once idle, rethrows the first failure of any task instead.</summary>
    public static bool IsWork()
    {
        lock (queueLock_)
        {
            if (list_.Count > 0) return true;
            if (exception_.Count > 0) ExceptionDispatchInfo.Capture(exception_[0]).Throw();
            return false;
        }
    }

    static void CallBack(object state)
    {
        var item = (object[])state;
        try
        {
            ((Action<object>)item[0])(item[1]);
        }
        catch (Exception e)
        {
            lock (queueLock_) exception_.Add(e);
            Log.Info(e);
            Faults.Report(e);
        }
        lock (queueLock_)
        {
            list_.Remove(item);
            running_--;
            StartWaiting();
        }
    }

    static void SetLimit(int count)
    {
        lock (queueLock_)
        {
            limit_ = Math.Max(1, count);
            StartWaiting();
        }
    }

    /// <summary>Hands waiting items to new workers while the limit allows; called under the pool lock.</summary>
    static void StartWaiting()
    {
        while (running_ < limit_ && waiting_.Count > 0)
        {
            object[] item = waiting_.Dequeue();
            running_++;
            var worker = new System.Threading.Thread(CallBack) { IsBackground = true, Name = "loader" };
            worker.Start(item);
        }
    }

    /// <summary>Forgets recorded failures, which otherwise last for the process; for tests that fail a task on purpose.</summary>
    internal static void ForgetExceptions()
    {
        lock (queueLock_) exception_.Clear();
    }
}
