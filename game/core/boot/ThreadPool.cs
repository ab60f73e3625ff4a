/// <summary>The game's worker pool: queued work starts in order, at most the current limit at once; failures are kept
/// and surface once the pool is idle.</summary>
public static class ThreadPool
{
    internal static int threadMax_;
    internal static readonly List<object[]> list_ = [];
    internal static readonly List<Exception> exception_ = [];
    internal static readonly object queueLock_ = new();

    static ThreadPool() => SetThreadMin();

    public static bool QueueThread(Action<object> callback, object state) => throw new NotImplementedException();

    public static void SetThreadMin() => throw new NotImplementedException();

    public static void SetThreadMax() => throw new NotImplementedException();

    public static void SetThreadCount(int count) => throw new NotImplementedException();

    public static int GetWorkCount() => throw new NotImplementedException();

    public static bool IsWork() => throw new NotImplementedException();

    static void CallBack(object state) => throw new NotImplementedException();
}
