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

    /// <summary>Makes this the current application, with the calling thread as its UI thread so that UI tasks run at once.</summary>
    /// <remarks>Other tests may register applications of their own; this one is registered again at every entry.</remarks>
    public static TestApplication Enter()
    {
        registered_ ??= new TestApplication();
        Init(registered_);
        registered_.uiThread_ = JThread.CurrentThread();
        registered_.Forms = null;
        return registered_;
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
