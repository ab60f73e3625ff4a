using System.Collections.Concurrent;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Window;
using Xunit;

namespace Tidewake.Tests.Framework.Rendering;

/// <summary>Draws with the real renderer on the offscreen video driver and reads the painted pixels back.</summary>
/// <remarks>The engine allows one session to a process and its GL context lives on the thread that opened it, so the probe
/// owns one thread that opens the session and runs every frame; tests hand it their drawing and wait. The screen is cleared
/// to <see cref="Background"/> before each picture.</remarks>
public sealed class PixelProbe
{
    /// <summary>The size of the probe's screen in pixels.</summary>
    public const int Width = 160, Height = 220;

    /// <summary>What the screen shows where nothing was drawn.</summary>
    public static readonly Rgba Background = new(0, 0, 0, 1);

    static readonly Lazy<PixelProbe> shared_ = new(() => new PixelProbe(), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The probe of this test process.</summary>
    public static PixelProbe Shared => shared_.Value;

    readonly BlockingCollection<Action> work_ = new();
    readonly ProbeBehaviour behaviour_ = new();
    EngineSession? session_;

    PixelProbe()
    {
        var ready = new TaskCompletionSource();
        var thread = new System.Threading.Thread(() => Run(ready)) { IsBackground = true, Name = "pixel probe" };
        thread.Start();
        ready.Task.GetAwaiter().GetResult();
    }

    /// <summary>The screen context, made on the renderer's thread at the first picture.</summary>
    public Graphics Context => behaviour_.Screen!;

    /// <summary>Paints one frame: clears the screen, begins a paint of the screen context, runs draw and ends the paint.</summary>
    public Picture Paint(Action<Graphics> draw) => OnRenderer(() =>
    {
        behaviour_.Draw = draw;
        try
        {
            session_!.StepFrame();
        }
        finally
        {
            behaviour_.Draw = null;
        }
        behaviour_.ThrowIfFailed();
        Rgba[] pixels = session_.ReadScreen(out int width, out int height);
        return new Picture(pixels, width, height);
    });

    /// <summary>Paints draw inside a GL-render bracket when batched, else in immediate mode.</summary>
    public Picture Paint(bool batched, Action<Graphics> draw) => Paint(g =>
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

    /// <summary>Runs work on the renderer's thread (where every texture, image and font must be made) and waits.</summary>
    public T OnRenderer<T>(Func<T> work)
    {
        T result = default!;
        OnRenderer(() => { result = work(); });
        return result;
    }

    public void OnRenderer(Action work)
    {
        var done = new TaskCompletionSource();
        work_.Add(() =>
        {
            try
            {
                work();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        done.Task.GetAwaiter().GetResult();
    }

    /// <summary>An image over a texture made from rows of ARGB colours, top row first.</summary>
    public Image MakeImage(int[][] rows) => OnRenderer(() =>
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
    });

    void Run(TaskCompletionSource ready)
    {
        try
        {
            // A hint, not the environment: the runtime's environment does not reach the native library. A driver named in the
            // real environment still wins over the hint.
            SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen");
            SDL.SDL3.SDL_SetHint(SDL.SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
            string data = Path.Combine(Path.GetTempPath(), "tidewake-probe-" + Environment.ProcessId);
            Directory.CreateDirectory(data);
            // The display and the fonts ask the application for its UI thread, which is this one.
            IApplication.Init(new ProbeApplication());
            session_ = EngineSession.Open(behaviour_, new EngineOptions { DataFolder = data, Driven = true, Hidden = true, WindowSize = (Width, Height) });
            ready.SetResult();
        }
        catch (Exception e)
        {
            ready.SetException(e);
            return;
        }
        foreach (Action work in work_.GetConsumingEnumerable()) work();
    }

    /// <summary>The application object that the drawing classes consult; the probe drives the engine itself.</summary>
    sealed class ProbeApplication : IApplication
    {
        public ProbeApplication()
        {
            uiThread_ = JThread.CurrentThread();
            created_ = true;
        }

        public override void OnUpdate() { }

        public override void OnDraw() { }

        public override FormManagerBase? GetFormManager() => null;
    }

    /// <summary>Paints the screen context the way the display does at each repaint.</summary>
    sealed class ProbeBehaviour : EngineBehaviour
    {
        public Graphics? Screen;
        public Action<Graphics>? Draw;
        Exception? failure_;

        public override void EngineGui(GuiEvent e)
        {
            if (e.Type != GuiEventType.Repaint || Draw == null) return;
            Immediate.Clear(true, true, true, Background);
            Graphics.InitGUIGroup();
            try
            {
                Screen ??= new Graphics();
                Screen.ResetRender();
                Graphics.current_ = Screen;
                Draw(Screen);
                Screen.EndGLRender(true);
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

        public void ThrowIfFailed()
        {
            Exception? e = failure_;
            failure_ = null;
            if (e != null) throw new InvalidOperationException("drawing failed: " + e.Message, e);
        }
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
                    Rgba p = pixels_[y * Width + x];
                    if (Math.Abs(p.R - Background.R) + Math.Abs(p.G - Background.G) + Math.Abs(p.B - Background.B) < 0.05f) continue;
                    left = Math.Min(left, x);
                    top = Math.Min(top, y);
                    right = Math.Max(right, x + 1);
                    bottom = Math.Max(bottom, y + 1);
                }
            }
            return right < 0 ? null : (left, top, right, bottom);
        }

        /// <summary>How many pixels inside a rectangle are close to a colour.</summary>
        public int Count(int left, int top, int right, int bottom, Rgba colour)
        {
            int n = 0;
            for (int y = top; y < bottom; y++)
            {
                for (int x = left; x < right; x++)
                {
                    Rgba p = pixels_[y * Width + x];
                    if (Math.Abs(p.R - colour.R) + Math.Abs(p.G - colour.G) + Math.Abs(p.B - colour.B) < 0.1f) n++;
                }
            }
            return n;
        }

        static string Describe(Rgba c) => $"({c.R * 255:F0}, {c.G * 255:F0}, {c.B * 255:F0}, {c.A * 255:F0})";
    }
}
