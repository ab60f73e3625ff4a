/*
 * Gives callers the service's surface for login state, asynchronous connects, saving and play
 * state; each method here throws NotImplementedException, so only the two fields work without one.
 */
namespace orvel.common.service;

/// <summary>The base of the game's server service; declared ahead of its own build so that callers compile.</summary>
public partial class OrvelBase
{
    public int reserveSave;
    public bool reserveSaveEnable;
    /// <summary>
    /// NewGame and LoadGame use the result without a null check, so an instance must exist by then.
    /// </summary>
    public static OrvelBase? GetInstance() => throw new NotImplementedException();
    public virtual bool IsLogin() => throw new NotImplementedException();
    public virtual int GetAsyncConnectNum() => throw new NotImplementedException();
    public IDisposable ReadyConnection() => throw new NotImplementedException();
    public static void ExecuteAsyncConnects() => throw new NotImplementedException();
    public virtual bool Update() => throw new NotImplementedException();
    /// <summary>
    /// AccessCounter and SendCounters log a failure from here; in ConnectLogin it escapes before
    /// login_ is set.
    /// </summary>
    public virtual void Save() => throw new NotImplementedException();
    public virtual void SaveAll() => throw new NotImplementedException();
    public virtual void OnSaveGameBegin() => throw new NotImplementedException();
    public virtual void OnSaveGameEnd() => throw new NotImplementedException();
    public void SetGameState(bool playing) => throw new NotImplementedException();
    public bool IsGamePlaying() => throw new NotImplementedException();
    /// <summary>
    /// Init calls this before resetting counters and loading the record, so overrides must not rely
    /// on loaded state.
    /// </summary>
    public virtual void Finish() => throw new NotImplementedException();
}
