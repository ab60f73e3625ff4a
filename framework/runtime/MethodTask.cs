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

    public MethodTask(UIMethod method)
    {
        method1 = method;
    }

    public MethodTask(ThreadStart method)
    {
        method2 = method;
    }

    /// <summary>Set once the call has run, also after an error; written after <see cref="error"/> and <see cref="result"/>.</summary>
    public bool finished
    {
        get => finished_;
        set => finished_ = value;
    }
}
