using Tidewake.Engine.Graphics;

namespace Tidewake.Engine.Window;

/// <summary>The screen the application paints: its size in rendering pixels, its density, orientation and flags.</summary>
/// <remarks>The screen is a back buffer. By default it follows the window's drawable size (letterboxed to a shape that
/// lays out well); after <see cref="SetResolution"/> it keeps the requested size and is shown scaled to the window.</remarks>
public static class Screen
{
    private static readonly object gate = new();
    private static readonly List<string> captures = [];
    private static ScreenOrientation? orientation;
    private static bool wideWhenTurned;

    /// <summary>Width of the screen in rendering pixels.</summary>
    public static int Width => ScreenBuffer.Width;

    /// <summary>Height of the screen in rendering pixels.</summary>
    public static int Height => ScreenBuffer.Height;

    /// <summary>Dots per inch of the screen as painted: 96 for each logical pixel of the window that one screen pixel
    /// covers, so a high-density window or a large requested resolution reads as denser.</summary>
    public static float Dpi => EngineSession.Current?.PixelsPerLogicalPixel * 96f ?? 96f;

    /// <summary>The game's full-screen flag. Only stored: the window keeps its shape.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>The requested back-buffer size, or null while the screen follows the window.</summary>
    internal static (int Width, int Height)? Requested { get; private set; }

    /// <summary>Asks for a back buffer of exactly this size; <see cref="Width"/> and <see cref="Height"/> answer it from the
    /// next frame on. The full-screen flag is stored.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        Requested = (Math.Max(1, width), Math.Max(1, height));
        FullScreen = fullScreen;
    }

    /// <summary>Follows the window's size again after <see cref="SetResolution"/>.</summary>
    public static void ResetResolution() => Requested = null;

    /// <summary>The orientation: portrait or landscape from the screen's shape, as a desktop cannot rotate. A turn set is
    /// answered while the window keeps the shape it had then; a window cannot be held in a turn, so once the player
    /// reshapes it, it answers its new shape. Automatic rotation is answered as the shape the window has.</summary>
    public static ScreenOrientation Orientation
    {
        get
        {
            bool wide = Width > Height;
            if (orientation is { } turn && turn != ScreenOrientation.AutoRotation && wide == wideWhenTurned) return turn;
            return wide ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        }
        set
        {
            orientation = value;
            wideWhenTurned = Width > Height;
        }
    }

    /// <summary>Whether automatic rotation may turn to portrait; stored only.</summary>
    public static bool AutoRotateToPortrait { get; set; } = true;

    /// <summary>Seconds without input before the display may sleep; -1 for never. Stored only.</summary>
    public static int SleepTimeout { get; set; } = -1;

    /// <summary>Writes a PNG of the screen to a file once the current frame has been painted; a relative path is relative
    /// to the working folder. The file appears when it is complete (written aside, then renamed).</summary>
    public static void CaptureToFile(string path)
    {
        lock (gate) captures.Add(path);
    }

    /// <summary>Writes the captures asked for, after a paint.</summary>
    internal static void WritePendingCaptures()
    {
        string[] due;
        lock (gate)
        {
            if (captures.Count == 0) return;
            due = [.. captures];
            captures.Clear();
        }
        byte[] png = PngCodec.Encode(ScreenBuffer.ReadTopFirst(), ScreenBuffer.Width, ScreenBuffer.Height, bottomUp: false);
        foreach (string path in due)
        {
            try
            {
                PngCodec.WriteFile(path, png);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                Faults.Report(error);
            }
        }
    }

    /// <summary>Forgets the flags of an earlier session.</summary>
    internal static void Reset()
    {
        Requested = null;
        FullScreen = false;
        orientation = null;
        lock (gate) captures.Clear();
    }
}
