namespace orvel.lumo.form;

/// <summary>Screenshots at fixed output sizes, taken with the forms paused.</summary>
public partial class FormManagerBase
{
    static readonly string[] LandscapeCaptureTables = ["2208:1242,_2208_1242_55inch", "2732:2048,_2732_2048_129inch"];
    static readonly string[] PortraitCaptureTables = ["1242:2208,_1242_2208_55inch", "2048:2732,_2048_2732_129inch"];

    /// <summary>Starts a capture job and returns at once; each entry is "W:H,suffix", and none takes the store sizes.</summary>
    public void Capture(SurfaceBase view, string[]? captureTables, OnCaptureCompleted? method, bool saveToTmpDirectory, bool fullscreen)
    {
        var canvas = Canvas.GetInstance();
        var job = new CaptureJob(this, view, captureTables ?? DefaultCaptureTables(), method, saveToTmpDirectory)
        {
            isPause = pause_,
        };
        if (!pause_)
        {
            pause_ = true;
            endUpdateForm_ = null;
        }
        job.bkFullscreen = canvas.IsFullscreen();
        if (fullscreen) canvas.Fullscreen(true);
        capturing_ = true;
        job.stopFrame = IApplication.GetCurrentApp().GetTotalFrames();
        new JThread(job.Run).Start();
    }

    public bool IsCapturing() => capturing_;

    static string[] DefaultCaptureTables() => Config.LANDSCAPE_GAME ? LandscapeCaptureTables : PortraitCaptureTables;
}
