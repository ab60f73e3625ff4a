/*
 * Holds screen size, orientation and quit count in memory, so the host's start-up, resolution and
 * quit logic runs with no window. It serves as HostPlatform.Current until EngineCreate installs
 * the engine's platform.
 */
namespace orvel.lumo.ui;

/// <summary>The platform without a window: a screen of fixed size that takes every resolution at once and counts quit requests.</summary>
public class HeadlessHostPlatform : HostPlatform
{
    int width_ = 480;
    int height_ = 720;
    bool fullScreen_;

    /// <summary>How often the application asked to quit.</summary>
    public int QuitRequests { get; private set; }

    public override int ScreenWidth => width_;

    public override int ScreenHeight => height_;

    public override bool FullScreen => fullScreen_;

    /// <summary>
    /// Stored at once, so the UpdateResolution call that follows in SetResolutionScaleRatio finds
    /// the exact size and commits: from 480x720 at ratio 100, a ratio of 50 gives 240x360.
    /// </summary>
    public override void SetResolution(int width, int height, bool fullScreen)
    {
        width_ = width;
        height_ = height;
        fullScreen_ = fullScreen;
    }

    public override void SetCamera(int orthographicSize, float x, float y) { }

    /// <summary>
    /// Can pass 1, since TerminateCheck asks again at each check while no form is left and no delay
    /// is pending.
    /// </summary>
    public override void Quit() => QuitRequests++;

    public override ScreenTurn Orientation { get; set; } = ScreenTurn.Portrait;

    public override bool AutoRotateToPortrait => false;

    public override string DeviceModel => "headless";

    public override string PersistentDataPath { get; } = Path.Combine(Path.GetTempPath(), "tidewake-headless");

    public override string ProductName => "Tidewake Isle";

    /// <summary>
    /// Level 0 makes WarnAboutQuality return before it reads names[1], which the one-entry
    /// QualityNames lacks.
    /// </summary>
    public override int QualityLevel => 0;

    public override string[] QualityNames => ["Low"];

    public override void SetFixedStep(float seconds) { }

    public override void KeepScreenOn() { }

    public override void WriteScreenshot(string path) => throw new UIException("There is no screen to capture.");

    public override byte[] EncodePng(Image image) => throw new UIException("There is no screen to capture.");
}
