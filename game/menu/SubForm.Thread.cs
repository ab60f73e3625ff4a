/// <summary>Starting and stopping the one worker thread a menu screen may run.</summary>
public partial class SubForm
{
    public void ThreadStart(int thMode, object arg) => throw new NotImplementedException();

    public void ThreadInterrupt() => throw new NotImplementedException();
}
