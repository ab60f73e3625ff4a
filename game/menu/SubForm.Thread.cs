/// <summary>Starting and stopping the one worker thread a menu screen may run.</summary>
public partial class SubForm
{
    /// <summary>How long, in 100 ms naps, the main thread waits for a stopping worker.</summary>
    const int INTERRUPT_WAITS = 10;
    const int INTERRUPT_NAP_MS = 100;

    public void ThreadStart(int thMode, object arg)
    {
        SetSoftLabel(0, 0);
        ThreadInterrupt();
        threadState_ = THSTATE_RUN;
        thException_ = null;
        thMode_ = thMode;
        thArguments_ = arg;
        JThread th = new JThread(this);
        th_ = th;
        th.Start();
    }

    public void ThreadInterrupt()
    {
        JThread th = th_;
        if (th != null)
        {
            try
            {
                th.Interrupt();
            }
            catch (Exception)
            {
                // A worker that cannot be interrupted is waited for below all the same.
            }
        }
        for (int i = 0; i < INTERRUPT_WAITS && th_ != null; i++)
        {
            try
            {
                JThread.Sleep(INTERRUPT_NAP_MS);
            }
            catch (Exception)
            {
                // An interrupted nap only shortens the wait.
            }
        }
    }
}
