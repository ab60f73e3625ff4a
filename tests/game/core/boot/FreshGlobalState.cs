namespace Tidewake.Tests.Game.Core.Boot;

/// <summary>A global state of its own for one test, with the system save's defaults and nothing loaded; the state that
/// was current before comes back when disposed.</summary>
sealed class FreshGlobalState : IDisposable
{
    readonly AppData previous_ = AppData.apdat_;

    public AppData State { get; } = new();

    public FreshGlobalState()
    {
        State.InitSystemSaveData();
        AppData.apdat_ = State;
    }

    public void Dispose() => AppData.apdat_ = previous_;
}
