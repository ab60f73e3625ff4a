/*
 * Answers the application's questions about screen, device, quality and timing by forwarding each
 * one to the engine's static classes. It keeps no state of its own, so every read gives the
 * engine's current value and every write takes effect there directly. Only orientation, camera and
 * PNG encoding need more than a plain forward.
 */
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Scene;
using Tidewake.Engine.Window;

namespace orvel.lumo.ui;

/// <summary>The host's platform when the engine runs: its screen, main camera, folders, quality levels and quitting.</summary>
public sealed class EngineHostPlatform : HostPlatform
{
    public override int ScreenWidth => Screen.Width;

    public override int ScreenHeight => Screen.Height;

    public override bool FullScreen => Screen.FullScreen;

    public override void SetResolution(int width, int height, bool fullScreen) => Screen.SetResolution(width, height, fullScreen);

    public override void SetCamera(int orthographicSize, float x, float y)
    {
        var camera = Camera.Main;
        camera.OrthographicSize = orthographicSize;
        // Only x and y move; the camera keeps its depth.
        camera.Position = new System.Numerics.Vector3(x, y, camera.Position.Z);
    }

    public override void Quit() => Engine.Quit();

    /// <summary>
    /// Getter and setter are mirror images and must be changed together. Any value not listed, in
    /// either direction, becomes Portrait.
    /// </summary>
    public override ScreenTurn Orientation
    {
        get => Screen.Orientation switch
        {
            ScreenOrientation.LandscapeRight => ScreenTurn.LandscapeRight,
            ScreenOrientation.PortraitUpsideDown => ScreenTurn.PortraitUpsideDown,
            ScreenOrientation.LandscapeLeft => ScreenTurn.LandscapeLeft,
            ScreenOrientation.AutoRotation => ScreenTurn.Automatic,
            _ => ScreenTurn.Portrait,
        };
        set => Screen.Orientation = value switch
        {
            ScreenTurn.LandscapeRight => ScreenOrientation.LandscapeRight,
            ScreenTurn.PortraitUpsideDown => ScreenOrientation.PortraitUpsideDown,
            ScreenTurn.LandscapeLeft => ScreenOrientation.LandscapeLeft,
            ScreenTurn.Automatic => ScreenOrientation.AutoRotation,
            _ => ScreenOrientation.Portrait,
        };
    }

    public override bool AutoRotateToPortrait => Screen.AutoRotateToPortrait;

    public override string DeviceModel => AppInfo.DeviceModel;

    public override string PersistentDataPath => AppInfo.DataFolder;

    public override string ProductName => AppInfo.ProductName;

    public override bool IsWindows => AppInfo.Platform == PlatformKind.WindowsDesktop;

    public override int QualityLevel => Quality.Level;

    /// <summary>
    /// Builds a new array on each read, so a caller's changes to it do not reach the engine.
    /// </summary>
    public override string[] QualityNames => [.. Quality.Names];

    public override void SetFixedStep(float seconds) => Engine.FixedStep = seconds;

    /// <summary>
    /// Without a current session the comparison with true yields false.
    /// </summary>
    public override bool FramesAreDriven => EngineSession.Current?.Options.Driven == true;

    public override int FrameCount => Engine.FrameCount;

    /// <summary>
    /// This is the rate the engine aims for, not a measured one.
    /// </summary>
    public override int FrameRate => Engine.TargetFrameRate;

    public override void KeepScreenOn() => Screen.SleepTimeout = -1;

    /// <summary>
    /// The file may appear only after this returns, which is why CaptureJob polls for it before
    /// reading.
    /// </summary>
    public override void WriteScreenshot(string path) => Screen.CaptureToFile(path);

    /// <summary>
    /// Throws when the image is not backed by a Texture2D. CaptureJob catches and reports that,
    /// saves nothing for the entry and moves on to the next.
    /// </summary>
    public override byte[] EncodePng(Image image) =>
        image.GetImage() is Texture2D texture ? texture.EncodeToPng() : throw new UIException("The picture has no texture to encode.");
}
