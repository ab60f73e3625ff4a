namespace orvel.lumo.ui;

/// <summary>One call queued for the UI thread or the update phase, with its outcome.</summary>
public class MethodTask
{
    public readonly UIMethod? method1;
    public readonly ThreadStart? method2;
    public Exception? error;
    public object? result;
    volatile bool finished_;
    /// <summary>Nobody waits for the outcome, so an error of the call has no caller to reach and goes to the error sink.</summary>
    internal bool unwaited;
    /// <summary>How long the call ran on the UI thread, in stopwatch ticks; kept only while the start-up is traced.</summary>
    internal long runTicks;

    public MethodTask(UIMethod method)
    {
        method1 = method;
    }

    public MethodTask(ThreadStart method)
    {
        method2 = method;
    }

    /// <summary>Set once the call has run, also after an error; written after <see cref="error"/> and <see cref="result"/>.
    /// Setting it wakes a thread that waits for the call.</summary>
    public bool finished
    {
        get => finished_;
        set
        {
            lock (this)
            {
                finished_ = value;
                if (value) Monitor.PulseAll(this);
            }
        }
    }

    /// <summary>Waits until the call has run, waking at least every <paramref name="checkMillis"/> milliseconds.</summary>
    internal void WaitFinished(int checkMillis)
    {
        lock (this)
        {
            while (!finished_) Monitor.Wait(this, checkMillis);
        }
    }
}
