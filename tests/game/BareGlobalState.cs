namespace Tidewake.Tests.Game;

/// <summary>A test that uses the helpers of the global state without starting the game: the state is made with its
/// defaults but not set up (no record stores, surfaces or forms), and forgotten after the test.</summary>
public abstract class BareGlobalState : IDisposable
{
    readonly AppData previous_ = AppData.apdat_;

    protected BareGlobalState()
    {
        if (previous_ != null) return;
        var state = new AppData();
        state.InitSystemSaveData();
        AppData.apdat_ = state;
    }

    public virtual void Dispose()
    {
        AppData.apdat_ = previous_;
        GC.SuppressFinalize(this);
    }
}
