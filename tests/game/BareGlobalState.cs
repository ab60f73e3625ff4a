namespace Tidewake.Tests.Game;

/// <summary>A test that uses the helpers of the global state without starting the game: one state of the process, made
/// with its defaults but not set up (no record stores, surfaces or forms), is the global state during the test.</summary>
/// <remarks>One state serves every such test, as one serves the game: classes that keep the state they first saw, as the
/// fixed events do, see the same object in every test.</remarks>
public abstract class BareGlobalState : IDisposable
{
    static readonly AppData Shared = MakeBare();

    readonly AppData previous_ = AppData.apdat_;

    protected BareGlobalState()
    {
        AppData.apdat_ = Shared;
    }

    public virtual void Dispose()
    {
        AppData.apdat_ = previous_;
        GC.SuppressFinalize(this);
    }

    static AppData MakeBare()
    {
        var state = new AppData();
        state.InitSystemSaveData();
        return state;
    }
}
