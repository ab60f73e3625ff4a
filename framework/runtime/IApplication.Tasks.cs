namespace orvel.lumo.ui;

/// <summary>The queues through which other threads hand work to the UI thread and code defers work to the update phase.</summary>
public abstract partial class IApplication
{
    public void RunOnUiThread(ThreadStart start, bool wait) => throw new NotImplementedException();

    public object? RunOnUiThread(UIMethod start, bool wait) => throw new NotImplementedException();

    public bool RunOnUpdate(ThreadStart start) => throw new NotImplementedException();

    public bool CheckUiThread() => throw new NotImplementedException();

    public void ExecuteUIMethods() => throw new NotImplementedException();

    public void ExecuteUpdateMethods() => throw new NotImplementedException();
}
