namespace Tidewake.Engine.Window;

/// <summary>The screen the application paints: its size in rendering pixels, its density, orientation and flags.</summary>
/// <remarks>The screen is a back buffer. By default it follows the window's drawable size; after
/// <see cref="SetResolution"/> it keeps the requested size and is shown letterboxed, scaled to the window.</remarks>
public static class Screen
{
    /// <summary>Width of the screen in rendering pixels.</summary>
    public static int Width => throw new NotImplementedException();

    /// <summary>Height of the screen in rendering pixels.</summary>
    public static int Height => throw new NotImplementedException();

    /// <summary>Dots per inch of the screen as painted (96 times the window's pixel density).</summary>
    public static float Dpi => throw new NotImplementedException();

    /// <summary>The game's full-screen flag. Only stored: the window keeps its shape.</summary>
    public static bool FullScreen
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Asks for a back buffer of exactly this size; <see cref="Width"/> and <see cref="Height"/> answer it from the
    /// next frame on. The full-screen flag is stored.</summary>
    public static void SetResolution(int width, int height, bool fullScreen) => throw new NotImplementedException();

    /// <summary>Follows the window's size again after <see cref="SetResolution"/>.</summary>
    public static void ResetResolution() => throw new NotImplementedException();

    /// <summary>The orientation: portrait or landscape from the window's shape, as a desktop cannot rotate.</summary>
    public static ScreenOrientation Orientation
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Whether automatic rotation may turn to portrait; stored only.</summary>
    public static bool AutoRotateToPortrait
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Seconds without input before the display may sleep; -1 for never. Stored only.</summary>
    public static int SleepTimeout
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Writes a PNG of the screen to a file once the current frame has been painted; a relative path is relative
    /// to the working folder. The file appears when it is complete (written aside, then renamed).</summary>
    public static void CaptureToFile(string path) => throw new NotImplementedException();
}
