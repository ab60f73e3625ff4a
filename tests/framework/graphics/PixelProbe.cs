using Tidewake.Desktop.Driving;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Window;
using Xunit;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>Draws with the real renderer on the offscreen video driver and reads the painted pixels back.</summary>
/// <remarks>Each picture runs in an engine session of its own, started by the test driver on the calling thread, so the
/// probe can share the process with other tests that drive the engine. Everything made on the GPU (images, textures,
/// materials, shaders, meshes) belongs to the session: make it inside the drawing code, and the probe forgets the
/// framework's cached materials and shaders between sessions. The screen is cleared to <see cref="Background"/> first.</remarks>
public static class PixelProbe
{
    /// <summary>The size of the probe's screen in pixels: portrait 1 : 1.375, which the window shows without bars.</summary>
    public const int Width = 160, Height = 220;

    /// <summary>Why the pictures cannot be painted, or null when they can: the tests skip with this reason while it is set.</summary>
    public const string? Blocked = null;

    /// <summary>What the screen shows where nothing was drawn.</summary>
    public static readonly Rgba Background = new(0, 0, 0, 1);

    /// <summary>Paints one frame: a fresh screen context is reset as at the start of a paint, draw runs, and any open
    /// GL-render bracket is closed, as the display does. A fault reported meanwhile fails the paint unless it is expected.</summary>
    public static Picture Paint(Action<Graphics> draw, bool faultsExpected = false)
    {
        ForgetEngineObjects();
        IApplication? previous = IApplication.instance_;
        HostPlatform platform = HostPlatform.Current;
        var sourceImages = new HashSet<object>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < Image.sourceImageList_.Size(); i++) sourceImages.Add(Image.sourceImageList_.ElementAt(i));
        var app = new ProbeApplication(draw);
        try
        {
            using GameDriver driver = GameDriver.Start(app, new DriverOptions { WindowSize = (Width, Height), FailOnFaults = !faultsExpected });
            driver.Step();
            app.ThrowIfFailed();
            Rgba[] pixels = driver.ReadScreen(out int width, out int height);
            return new Picture(pixels, width, height);
        }
        finally
        {
            ForgetEngineObjects();
            IApplication.instance_ = previous;
            HostPlatform.Current = platform;
            DisplayMetrics.Update();
            ForgetSourceImages(sourceImages);
        }
    }

    /// <summary>Paints draw inside a GL-render bracket when batched, else in immediate mode.</summary>
    public static Picture Paint(bool batched, Action<Graphics> draw) => Paint(g =>
    {
        if (!batched)
        {
            draw(g);
            return;
        }
        g.BeginGLRender(true);
        try
        {
            draw(g);
        }
        finally
        {
            g.EndGLRender(false);
        }
    });

    /// <summary>Takes the images loaded during a session out of the list that the image limits choose from: their textures
    /// died with the session, and a later test counts on the list holding only its own images.</summary>
    static void ForgetSourceImages(HashSet<object> before)
    {
        for (int i = Image.sourceImageList_.Size() - 1; i >= 0; i--)
        {
            var image = (Image)Image.sourceImageList_.ElementAt(i);
            if (before.Contains(image)) continue;
            Image.sourceImageList_.RemoveElementAt(i);
            Image.sourceImagePixels_ -= (long)image.width_ * image.height_;
        }
    }

    /// <summary>Drops the framework's caches of engine objects, which die with their session.</summary>
    public static void ForgetEngineObjects()
    {
        MaterialManager.instance_ = null;
        ShaderManager.instance_ = null;
        ShaderManager.shaders_.Clear();
        Offscreen.templateOffscreen_ = null;
        Offscreen.offscreenList_.Clear();
        Graphics.defaultGuiStyle_ = null;
        Graphics.current_ = null;
        Font.defaultGUIFont_ = null;
    }

    /// <summary>An image over a texture made from rows of ARGB colours, top row first; call it while painting.</summary>
    public static Image MakeImage(int[][] rows)
    {
        int h = rows.Length, w = rows[0].Length;
        var pixels = new Rgba[w * h];
        for (int y = 0; y < h; y++)
        {
            // The engine stores rows from the bottom up.
            for (int x = 0; x < w; x++) pixels[(h - 1 - y) * w + x] = Graphics.ArgbToColor(rows[y][x]);
        }
        var texture = new Texture2D(w, h, TextureFormat.ARGB32) { Filter = FilterMode.Point };
        texture.SetPixels(pixels);
        texture.Apply();
        return new Image(texture);
    }

    /// <summary>One painted frame, rows top first.</summary>
    public sealed class Picture
    {
        readonly Rgba[] pixels_;

        public Picture(Rgba[] pixels, int width, int height)
        {
            pixels_ = pixels;
            Width = width;
            Height = height;
        }

        public int Width { get; }

        public int Height { get; }

        /// <summary>A pixel, y from the top.</summary>
        public Rgba Pixel(int x, int y)
        {
            Assert.InRange(x, 0, Width - 1);
            Assert.InRange(y, 0, Height - 1);
            return pixels_[y * Width + x];
        }

        /// <summary>Asserts a pixel's colour, each channel within a tolerance in steps of 1/255.</summary>
        public void AssertPixel(int x, int y, Rgba expected, int tolerance = 3)
        {
            Rgba p = Pixel(x, y);
            float t = tolerance / 255f + 0.0001f;
            bool close = Math.Abs(p.R - expected.R) <= t && Math.Abs(p.G - expected.G) <= t && Math.Abs(p.B - expected.B) <= t;
            Assert.True(close, $"pixel ({x}, {y}) is {Describe(p)}, expected {Describe(expected)}");
        }

        public void AssertPixel(int x, int y, int argb, int tolerance = 3) => AssertPixel(x, y, Graphics.ArgbToColor(argb), tolerance);

        /// <summary>Asserts that a pixel shows the background.</summary>
        public void AssertBackground(int x, int y) => AssertPixel(x, y, Background, 1);

        /// <summary>The smallest rectangle (right and bottom exclusive) of pixels that differ from the background, or null.</summary>
        public (int Left, int Top, int Right, int Bottom)? PaintedBounds()
        {
            int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    if (Distance(pixels_[y * Width + x], Background) < 0.05f) continue;
                    left = Math.Min(left, x);
                    top = Math.Min(top, y);
                    right = Math.Max(right, x + 1);
                    bottom = Math.Max(bottom, y + 1);
                }
            }
            return right < 0 ? null : (left, top, right, bottom);
        }

        /// <summary>How many pixels inside a rectangle (right and bottom exclusive) are close to a colour.</summary>
        public int Count(int left, int top, int right, int bottom, Rgba colour)
        {
            int n = 0;
            for (int y = top; y < bottom; y++)
            {
                for (int x = left; x < right; x++)
                {
                    if (Distance(pixels_[y * Width + x], colour) < 0.1f) n++;
                }
            }
            return n;
        }

        static float Distance(Rgba a, Rgba b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);

        static string Describe(Rgba c) => $"({c.R * 255:F0}, {c.G * 255:F0}, {c.B * 255:F0}, {c.A * 255:F0})";
    }

    /// <summary>The application the drawing classes consult; it paints the screen context at the repaint and does nothing
    /// else of an application's start-up.</summary>
    /// <remarks>With <c>engineScreen</c> it sets up the host's screen and display metrics as the real application
    /// does; without, it keeps the ones already in place.</remarks>
    internal sealed class ProbeApplication(Action<Graphics> draw, bool engineScreen = true) : IApplication
    {
        Exception? failure_;

        public override void EngineCreate()
        {
            uiThread_ = JThread.CurrentThread();
            created_ = true;
            // As the application's own creation does: the engine's screen serves the host, and the metrics cached from an
            // earlier session (or a test's stand-in screen) are read again.
            if (engineScreen)
            {
                HostPlatform.Current = new EngineHostPlatform();
                DisplayMetrics.Update();
            }
            Init(this);
        }

        public override void EngineStart() { }

        public override void EngineUpdate() { }

        public override void EngineLateUpdate() { }

        public override void EngineIdle() { }

        public override void EnginePause(bool pause) { }

        public override void EngineFocus(bool focused) { }

        public override bool EngineCloseRequested() => true;

        public override void EngineQuit() { }

        public override void EngineGui(GuiEvent e)
        {
            if (e.Type != GuiEventType.Repaint) return;
            Immediate.Clear(true, true, true, Background);
            Graphics.InitGUIGroup();
            try
            {
                var screen = new Graphics();
                screen.ResetRender();
                Graphics.current_ = screen;
                draw(screen);
                screen.EndGLRender(true);
            }
            catch (Exception ex)
            {
                failure_ = ex;
            }
            finally
            {
                Graphics.EndGUIGroup();
            }
        }

        public override void OnUpdate() { }

        public override void OnDraw() { }

        public override FormManagerBase? GetFormManager() => null;

        public void ThrowIfFailed()
        {
            if (failure_ != null) throw new InvalidOperationException("drawing failed: " + failure_.Message, failure_);
        }
    }
}
