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
        StartWorker(new JThread(this));
    }

    /// <summary>Starts the screen's one worker, which clears <see cref="th_"/> when it ends; on driven frames it is waited
    /// out at once, as every worker of a screen is, so that neither the frames it takes nor the order of its draws from
    /// the game's generators among the main thread's depend on the machine's load.</summary>
    void StartWorker(JThread th)
    {
        th_ = th;
        th.Start();
        WaitOutWhenDriven();
    }

    /// <summary>How long a driven frame waits for its worker before the screen goes back to polling it frame by frame.</summary>
    static readonly TimeSpan DRIVEN_WORKER_WAIT = TimeSpan.FromSeconds(60);

    /// <summary>On driven frames the worker is waited out within the frame that started it, the main thread's tasks
    /// running meanwhile: how many frames a worker takes then does not depend on the machine's load.</summary>
    void WaitOutWhenDriven()
    {
        IApplication app = IApplication.GetCurrentApp();
        if (!HostPlatform.Current.FramesAreDriven || app == null || !app.CheckUiThread()) return;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        app.Wait(() => th_ == null || watch.Elapsed > DRIVEN_WORKER_WAIT, 1, 0);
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
