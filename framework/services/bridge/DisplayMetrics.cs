using Tidewake.Engine.Window;

namespace orvel.lumo.native;

/// <summary>The display's density and pixel size, read from the device at first use and when the host refreshes them.</summary>
public partial class DisplayMetrics
{
    /// <summary>The values of a display that is not the phone's: density 1.6, 240 dots per inch, the engine's screen.</summary>
    const float DefaultDensity = 1.6f;
    const int DefaultDensityDPI = 240;

    static bool read_;
    static float density_;
    static int densityDPI_;
    static int heightPixels_;
    static int widthPixels_;
    static float scaledDensity_;
    static float xdpi_;
    static float ydpi_;

    /// <summary>The density factor: pixels per density-independent pixel.</summary>
    public static float Density { get { EnsureRead(); return density_; } }

    /// <summary>The density class in dots per inch.</summary>
    public static int DensityDPI { get { EnsureRead(); return densityDPI_; } }

    /// <summary>The display height in pixels.</summary>
    public static int HeightPixels { get { EnsureRead(); return heightPixels_; } }

    /// <summary>The display width in pixels.</summary>
    public static int WidthPixels { get { EnsureRead(); return widthPixels_; } }

    /// <summary>The density factor for text.</summary>
    public static float ScaledDensity { get { EnsureRead(); return scaledDensity_; } }

    /// <summary>Horizontal dots per inch.</summary>
    public static float XDPI { get { EnsureRead(); return xdpi_; } }

    /// <summary>Vertical dots per inch.</summary>
    public static float YDPI { get { EnsureRead(); return ydpi_; } }

    /// <summary>Reads the metrics again.</summary>
    /// <remarks>The engine never runs on the phone's own system here (its platform is a desktop), so the metrics are
    /// those of a display without the phone's metrics service.</remarks>
    public static void Update()
    {
        read_ = true;
        density_ = scaledDensity_ = xdpi_ = ydpi_ = DefaultDensity;
        densityDPI_ = DefaultDensityDPI;
        heightPixels_ = HostPlatform.Current.ScreenHeight;
        widthPixels_ = HostPlatform.Current.ScreenWidth;
    }

    static void EnsureRead()
    {
        if (!read_) Update();
    }
}
