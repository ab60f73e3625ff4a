namespace orvel.lumo.form;

/// <summary>Decides when and on which thread a save runs, and serialises game saves with the frames' game logic.</summary>
public abstract class SaveRecorder
{
    internal static SaveRecorder? objectInstance_;

    protected bool existAutoSave_;
    protected long[] lastSaveTime_ = new long[2];
    protected bool[] saveReserve_ = new bool[2];
    protected volatile JThread? lockThread_;
    protected volatile int lockThreadCount_;
    protected volatile bool asCancel_;
    protected volatile JThread? asThread_;
    protected readonly object SaveGame_lock = new();

    protected SaveRecorder(bool existAutoSave)
    {
        throw new NotImplementedException();
    }

    public abstract void OnSaveGame(bool auto);

    public abstract void OnSaveSystem();

    public static SaveRecorder? GetInstance() => objectInstance_;

    public void SaveGame() => throw new NotImplementedException();

    public void SaveGame(bool auto) => throw new NotImplementedException();

    public void SaveGame(bool auto, bool immediate) => throw new NotImplementedException();

    public void SaveSystem() => throw new NotImplementedException();

    public void Lock() => throw new NotImplementedException();

    public void Unlock() => throw new NotImplementedException();

    public void Unlock(bool forced) => throw new NotImplementedException();

    public void CancelAutoSave() => throw new NotImplementedException();
}
