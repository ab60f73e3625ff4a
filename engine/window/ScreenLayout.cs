using Tidewake.Engine.Graphics;

namespace Tidewake.Engine.Window;

/// <summary>Where the screen lies in the window: its size when it follows the window, and the letterboxed rectangle.</summary>
internal static class ScreenLayout
{
    /// <summary>The widest portrait shape, width : height, that lays out well.</summary>
    public const float PortraitLimit = 1f / 1.375f;

    /// <summary>The narrowest landscape shape that lays out well.</summary>
    public const float LandscapeLimit = 16f / 10f;

    /// <summary>The screen size for a window: the window itself when its shape lays out well, else the larger of the
    /// widest portrait and the narrowest landscape screen that fit in it.</summary>
    public static (int Width, int Height) ScreenSizeFor(int windowWidth, int windowHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        float shape = (float)windowWidth / windowHeight;
        if (shape <= PortraitLimit || shape >= LandscapeLimit) return (windowWidth, windowHeight);

        int portraitWidth = Math.Max(1, (int)(windowHeight * PortraitLimit));
        int landscapeHeight = Math.Max(1, (int)(windowWidth / LandscapeLimit));
        long portraitArea = (long)portraitWidth * windowHeight, landscapeArea = (long)windowWidth * landscapeHeight;
        return portraitArea >= landscapeArea ? (portraitWidth, windowHeight) : (windowWidth, landscapeHeight);
    }

    /// <summary>The largest rectangle of the screen's shape centred in the window, in window pixels from the bottom-left.</summary>
    public static RectI Fit(int screenWidth, int screenHeight, int windowWidth, int windowHeight)
    {
        float scale = Math.Min((float)windowWidth / screenWidth, (float)windowHeight / screenHeight);
        int width = Math.Clamp((int)MathF.Round(screenWidth * scale), 1, Math.Max(1, windowWidth));
        int height = Math.Clamp((int)MathF.Round(screenHeight * scale), 1, Math.Max(1, windowHeight));
        return new RectI((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>A window point (pixels, y from the top) as a screen point (pixels, y from the top).</summary>
    public static (float X, float Y) ToScreen(float windowX, float windowY, RectI fit, int windowHeight, int screenWidth, int screenHeight)
    {
        float top = windowHeight - fit.Y - fit.Height;
        return ((windowX - fit.X) * screenWidth / fit.Width, (windowY - top) * screenHeight / fit.Height);
    }
}
