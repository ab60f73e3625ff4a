namespace Tidewake.Tests.Framework.Runtime;

/// <summary>The one application of the test process: no engine, the calling test's thread as the UI thread.</summary>
sealed class TestApplication : IApplication
{
    static TestApplication? registered_;

    public FormManagerBase? Forms { get; set; }

    TestApplication()
    {
        created_ = true;
    }

    /// <summary>Makes this the current application, with the calling thread as its UI thread so that UI tasks run at once,
    /// until the returned scope is disposed, which brings back the application that was current before.</summary>
    public static Scope Enter()
    {
        IApplication? previous = instance_;
        registered_ ??= new TestApplication();
        Init(registered_);
        registered_.uiThread_ = JThread.CurrentThread();
        registered_.Forms = null;
        return new Scope(registered_, previous);
    }

    /// <summary>The time during which the test application is the current one.</summary>
    public sealed class Scope(TestApplication app, IApplication? previous) : IDisposable
    {
        public TestApplication App => app;

        public void Dispose() => instance_ = previous;
    }

    public void SetTotalFrames(int frames) => totalFrames_ = frames;

    public override void OnUpdate()
    {
    }

    public override void OnDraw()
    {
    }

    public override FormManagerBase? GetFormManager() => Forms;
}
