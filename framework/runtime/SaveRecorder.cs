namespace orvel.lumo.form;

/// <summary>Decides when and on which thread a save runs, and serialises game saves with the frames' game logic.</summary>
public abstract class SaveRecorder
{
    internal static SaveRecorder? objectInstance_;

    protected bool existAutoSave_;
    protected long[] lastSaveTime_ = new long[2];
    /// <summary>Reserved saves: index 0 the manual save, index 1 the automatic save.</summary>
    protected bool[] saveReserve_ = new bool[2];
    protected JThread? lockThread_;
    protected int lockThreadCount_;
    protected volatile bool asCancel_;
    protected volatile JThread? asThread_;
    protected readonly object SaveGame_lock = new();
    // Guards the test for a free or own lock together with the taking of it.
    readonly object lockGate_ = new();

    protected SaveRecorder(bool existAutoSave)
    {
        existAutoSave_ = existAutoSave;
        objectInstance_ = this;
    }

    /// <summary>Writes the game save; <paramref name="auto"/> tells an automatic save from a manual one.</summary>
    public abstract void OnSaveGame(bool auto);

    /// <summary>Writes the system save.</summary>
    public abstract void OnSaveSystem();

    public static SaveRecorder? GetInstance() => objectInstance_;

    public void SaveGame() => SaveGame(false, true);

    public void SaveGame(bool auto) => SaveGame(auto, true);

    /// <summary>A game save now, on the UI thread, or reserved for the frame's forced release of the lock.</summary>
    public void SaveGame(bool auto, bool immediate) =>
        IApplication.GetCurrentApp().RunOnUiThread(() => SaveGameBody(auto, immediate), true);

    public void SaveSystem() => IApplication.GetCurrentApp().RunOnUiThread(() =>
    {
        lock (SaveGame_lock) OnSaveSystem();
    }, true);

    /// <summary>Takes the re-entrant save lock, waiting in 10 ms steps while another thread holds it.</summary>
    public void Lock()
    {
        var me = JThread.CurrentThread();
        while (!TryTake(me))
        {
            try
            {
                JThread.Sleep(10);
            }
            catch (ThreadInterruptedException)
            {
            }
        }
    }

    public void Unlock() => Unlock(false);

    /// <summary>Releases one level of the lock; the forced form releases every level and runs the reserved saves.</summary>
    public void Unlock(bool forced)
    {
        lock (lockGate_)
        {
            int before = lockThreadCount_;
            lockThreadCount_ -= 1;
            if (before < 2 || forced)
            {
                lockThread_ = null;
                lockThreadCount_ = 0;
            }
        }
        if (forced) RunReservedSaves();
    }

    /// <summary>Stops a running automatic save and waits for its end.</summary>
    public void CancelAutoSave()
    {
        asCancel_ = true;
        try
        {
            IApplication.GetCurrentApp().Wait(() => asThread_ == null, 1, 0);
        }
        finally
        {
            asCancel_ = false;
        }
    }

    /// <summary>The owner of the save lock and how often it holds it.</summary>
    internal (JThread? Owner, int Count) LockState
    {
        get
        {
            lock (lockGate_) return (lockThread_, lockThreadCount_);
        }
    }

    bool TryTake(JThread me)
    {
        lock (lockGate_)
        {
            if (lockThreadCount_ > 0 && lockThread_ != me) return false;
            lockThread_ = me;
            lockThreadCount_ += 1;
            return true;
        }
    }

    void SaveGameBody(bool auto, bool immediate)
    {
        lock (SaveGame_lock)
        {
            if (!immediate)
            {
                saveReserve_[auto ? 1 : 0] = true;
                return;
            }
            WriteGameSave(auto);
        }
        IApplication.GetCurrentApp().StartAsyncConnectThread();
    }

    void WriteGameSave(bool auto)
    {
        Lock();
        try
        {
            var service = OrvelBase.GetInstance();
            if (!auto) CancelAutoSave();
            service?.OnSaveGameBegin();
            OnSaveGame(auto);
            service?.OnSaveGameEnd();
        }
        finally
        {
            Unlock(false);
        }
    }

    void RunReservedSaves()
    {
        for (int i = 0; i < saveReserve_.Length; i++)
        {
            if (!saveReserve_[i]) continue;
            saveReserve_[i] = false;
            try
            {
                SaveGame(i == 1, true);
            }
            catch (Exception e)
            {
                if (Config.PRINT) Log.Info(e);
                Faults.Report(e);
            }
        }
    }
}
