using Tidewake.Desktop.Driving;
using Tidewake.Engine.Graphics;
using Tidewake.Tests.Framework.Rendering;
using Xunit;

namespace Tidewake.Tests.Framework.Media;

using Graphics = orvel.lumo.ui.Graphics;

/// <summary>Paints one frame with the real renderer, through an application that only draws, and reads the screen back.</summary>
internal static class MediaPainter
{
    public const int Width = 160, Height = 220;

    static readonly Rgba Background = new(0, 0, 0, 1);

    /// <summary>A fresh screen context, reset as at the start of a paint, is handed to draw inside the repaint.</summary>
    public static Picture Paint(Action<Graphics> draw)
    {
        Forget();
        // The probe makes itself the current application as it is created; the one before comes back afterwards.
        IApplication? previous = IApplication.instance_;
        var app = new PixelProbe.ProbeApplication(draw, engineScreen: false);
        try
        {
            using GameDriver driver = GameDriver.Start(app, new DriverOptions { WindowSize = (Width, Height) });
            driver.Step();
            app.ThrowIfFailed();
            return new Picture(driver.ReadScreen(out int width, out int height), width, height);
        }
        finally
        {
            Forget();
            IApplication.instance_ = previous;
        }
    }

    /// <summary>Caches of engine objects die with their session.</summary>
    static void Forget()
    {
        MaterialManager.instance_ = null;
        ShaderManager.instance_ = null;
        ShaderManager.shaders_.Clear();
        Graphics.defaultGuiStyle_ = null;
        Graphics.current_ = null;
        Font.defaultGUIFont_ = null;
        Font.defaultGUIFontLanguage_ = null;
        TextLayout.cache_ = new TextLayout?[TextLayout.DEFAULT_CACHE_SIZE];
        TextLayout.cachePointer_ = 0;
    }

    /// <summary>An image over a texture of ARGB rows, top row first; call it while painting.</summary>
    public static Image MakeImage(int[][] rows) => PixelProbe.MakeImage(rows);

    /// <summary>One painted frame, rows top first.</summary>
    public sealed class Picture(Rgba[] pixels, int width, int height)
    {
        public Rgba Pixel(int x, int y) => pixels[y * width + x];

        public void AssertPixel(int x, int y, int argb)
        {
            Rgba expected = Graphics.ArgbToColor(argb), actual = Pixel(x, y);
            float distance = Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B);
            Assert.True(distance < 0.05f, $"pixel ({x}, {y}) is {actual}, not {expected}");
        }

        /// <summary>The smallest rectangle (right and bottom exclusive) of pixels that differ from the background, or null.</summary>
        public (int Left, int Top, int Right, int Bottom)? PaintedBounds()
        {
            int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    Rgba c = pixels[y * width + x];
                    if (Math.Abs(c.R - Background.R) + Math.Abs(c.G - Background.G) + Math.Abs(c.B - Background.B) < 0.05f) continue;
                    (left, top) = (Math.Min(left, x), Math.Min(top, y));
                    (right, bottom) = (Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                }
            }
            return right < 0 ? null : (left, top, right, bottom);
        }
    }
}
