namespace orvel.lumo.ui;

/// <summary>What the application host needs of the engine: the screen, the camera, folders, quitting and screenshots.</summary>
/// <remarks>The engine installs its own; until then a window-less one stands in, so that the framework runs in tests.</remarks>
public abstract class HostPlatform
{
    /// <summary>The platform of this run.</summary>
    public static HostPlatform Current { get; set; } = new HeadlessHostPlatform();

    /// <summary>The screen's current size in pixels.</summary>
    public abstract int ScreenWidth { get; }

    public abstract int ScreenHeight { get; }

    public abstract bool FullScreen { get; }

    /// <summary>Asks for a new rendering resolution; the screen may take it later, or never.</summary>
    public abstract void SetResolution(int width, int height, bool fullScreen);

    /// <summary>Places the main camera: an orthographic half-height and its position, depth kept.</summary>
    public abstract void SetCamera(int orthographicSize, float x, float y);

    /// <summary>Asks the engine to end the program after this frame.</summary>
    public abstract void Quit();

    public abstract ScreenTurn Orientation { get; set; }

    public abstract bool AutoRotateToPortrait { get; }

    public abstract string DeviceModel { get; }

    /// <summary>The per-user folder where the application keeps its data.</summary>
    public abstract string PersistentDataPath { get; }

    public abstract string ProductName { get; }

    /// <summary>True on a Windows desktop.</summary>
    public virtual bool IsWindows => OperatingSystem.IsWindows();

    /// <summary>The current quality level and the names of all levels, lowest first.</summary>
    public abstract int QualityLevel { get; }

    public abstract string[] QualityNames { get; }

    public abstract void SetFixedStep(float seconds);

    /// <summary>True when frames are stepped from outside (tests and tools) without pacing: each frame is one frame of
    /// game time however long the machine took, so a slow frame is nothing to catch up on.</summary>
    public virtual bool FramesAreDriven => false;

    /// <summary>Frames begun since start.</summary>
    public virtual int FrameCount => 0;

    /// <summary>The frames a second that the loop aims at.</summary>
    public virtual int FrameRate => 20;

    /// <summary>The milliseconds that pace what plays out over frames, such as a text's reveal: the clock's, or on driven
    /// frames the frames run so far at the loop's rate, so that a driven run plays the same however loaded the machine.</summary>
    public long PaceMillis() =>
        FramesAreDriven ? DrivenPaceStart + (long)FrameCount * 1000 / Math.Max(1, FrameRate) : JSystem.CurrentTimeMillis();

    /// <summary>Where the driven pace starts: a day in, so that no pace reads as the 0 that marks an unset time.</summary>
    const long DrivenPaceStart = 86_400_000;

    /// <summary>Keeps the screen from going to sleep.</summary>
    public abstract void KeepScreenOn();

    /// <summary>Writes a PNG of the screen to <paramref name="path"/>, at a later frame.</summary>
    public abstract void WriteScreenshot(string path);

    /// <summary>Encodes an image's texture as PNG.</summary>
    public abstract byte[] EncodePng(Image image);
}
