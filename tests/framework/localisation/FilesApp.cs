namespace Tidewake.Tests.Framework.Localisation;

/// <summary>An application that is only a data folder, for the files medium; the earlier application is put back.</summary>
internal sealed class FilesApp : IApplication, IDisposable
{
    readonly IApplication? earlier_ = IApplication.instance_;

    public FilesApp()
    {
        dataPath_ = Path.Combine(Path.GetTempPath(), "tidewake-lang-app-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataPath_);
        // The test's thread is the UI thread, so that work handed to the UI thread runs at once.
        uiThread_ = JThread.CurrentThread();
        instance_ = this;
    }

    public string FilesFolder => Path.Combine(dataPath_, "files");

    public override void OnUpdate() { }

    public override void OnDraw() { }

    public override FormManagerBase? GetFormManager() => null;

    public void Dispose()
    {
        instance_ = earlier_;
        Directory.Delete(dataPath_, true);
    }
}
