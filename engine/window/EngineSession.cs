using System.Diagnostics;
using System.Numerics;
using SDL;
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Input;
using Tidewake.Engine.Scene;
using Tidewake.Engine.UI;

namespace Tidewake.Engine.Window;

/// <summary>One running engine: the window, its GL context and the frame loop, which tools and tests can step by hand.</summary>
/// <remarks>There is one session to a process. <see cref="Engine.Run"/> opens one and loops; a driver opens one with
/// <see cref="EngineOptions.Driven"/> and calls <see cref="StepFrame"/>. Injected input joins the same queue as the
/// player's, after the conversion to screen pixels.</remarks>
public sealed class EngineSession : IDisposable
{
    private static EngineSession? current;

    /// <summary>How long the word that the preferences start anew stands: long enough to read it twice.</summary>
    private const float PreferencesNoticeSeconds = 8;

    private readonly EngineBehaviour behaviour;
    private readonly SdlWindow window;
    private readonly List<RawEvent> frameEvents = [];
    private readonly Queue<WindowAction> windowActions = new();
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private RectI fit;
    private bool minimised, quitting, disposed;
    private int frameCount;

    private EngineSession(EngineBehaviour behaviour, EngineOptions options, SdlWindow window)
    {
        this.behaviour = behaviour;
        Options = options;
        this.window = window;
    }

    /// <summary>The open session, or null.</summary>
    public static EngineSession? Current => current;

    /// <summary>The options the session was opened with.</summary>
    public EngineOptions Options { get; }

    /// <summary>Opens the window and the GL context and runs the creation and start hooks.</summary>
    /// <exception cref="EngineStartException">No display, no OpenGL 3.3, or a session is already open.</exception>
    public static EngineSession Open(EngineBehaviour behaviour, EngineOptions options)
    {
        if (current != null) throw new EngineStartException("The engine is already running in this process.");
        Directory.CreateDirectory(options.DataFolder);
        Storage.Preferences.UseFolder(Path.Combine(options.DataFolder, Storage.Preferences.FolderName));
        StartupTrace.Mark("engine: opening the window");
        SdlWindow window = SdlWindow.Open(options, out Silk.NET.OpenGL.GL gl);
        StartupTrace.Mark("engine: window and GL open");
        var session = new EngineSession(behaviour, options, window);
        current = session;
        Screen.Reset();
        InputTracker.Reset();
        UI.Toasts.Reset();
        if (Storage.Preferences.TakeKeptAside() is { } kept)
        {
            UI.Toasts.Show($"Something that was no folder stood where the game keeps its preferences. It is kept as {kept}, and the preferences start anew.", PreferencesNoticeSeconds);
        }
        UI.TextEntry.Reset();
        UI.ModalDialog.EndPreview();
        Gpu.Attach(gl);
        Gpu.Skipping = options.SkipDrawing;
        Audio.Mixer.Start();
        session.UpdateLayout();
        Immediate.ResetFor(Immediate.PixelMatrix(0, Screen.Width, 0, Screen.Height));
        StartupTrace.Mark("engine: audio started");
        Hook(behaviour.EngineCreate);
        StartupTrace.Mark("engine: application created");
        Hook(behaviour.EngineStart);
        StartupTrace.Mark("engine: application started");
        return session;
    }

    /// <summary>Frames begun since start.</summary>
    internal int FrameCount => frameCount;

    internal bool IsQuitting => quitting;

    internal double RealtimeSeconds => clock.Elapsed.TotalSeconds;

    /// <summary>The screen's rectangle in the window, in window pixels.</summary>
    internal RectI ScreenFit => fit;

    /// <summary>Screen pixels per logical pixel of the window.</summary>
    internal float PixelsPerLogicalPixel => fit.Height <= 0 ? 1 : (float)Screen.Height * window.Density / fit.Height;

    /// <summary>Asks the loop to end after the current frame.</summary>
    internal void RequestQuit() => quitting = true;

    /// <summary>Runs one frame: events, update hooks, offscreen cameras, the GUI events and one repaint, then the swap.</summary>
    /// <returns>False once the application has quit.</returns>
    public bool StepFrame()
    {
        if (quitting || disposed) return false;
        frameCount++;
        PumpWindowEvents();
        RunWindowActions();
        if (quitting) return false;
        UpdateLayout();
        if (InputOwner is { } owner)
        {
            var owned = new List<RawEvent>();
            InputTracker.DrainAll(owned);
            owner(owned);
            // Releases still reach the game, so that nothing it held stays held behind the panel.
            foreach (RawEvent e in owned.Where(e => e.Kind is RawEventKind.KeyUp or RawEventKind.MouseUp)) InputTracker.Enqueue(e);
        }
        InputTracker.BeginFrame(frameEvents);

        long updateStart = Stopwatch.GetTimestamp();
        Hook(behaviour.EngineUpdate);
        Hook(behaviour.EngineLateUpdate);
        LastUpdateTime = Stopwatch.GetElapsedTime(updateStart);
        SceneRegistry.LateUpdate();
        SceneRegistry.RenderTextureCameras();
        Paint();
        Present();
        Screen.WritePendingCaptures();
        SceneRegistry.DestroyDue(RealtimeSeconds);
        return !quitting;
    }

    /// <summary>How long the update hooks of the last frame took: the application's logic, without its drawing.</summary>
    public TimeSpan LastUpdateTime { get; private set; }

    /// <summary>Whether the drawing is counted out instead of sent to GL, as <see cref="EngineOptions.SkipDrawing"/> starts it.</summary>
    public bool SkipDrawing
    {
        get => Gpu.Skipping;
        set => Gpu.Skipping = value;
    }

    /// <summary>Waits until GL has finished the pictures asked of it, so that a frame's time includes its rasterising.</summary>
    public void FinishDrawing()
    {
        if (Gpu.IsReady) Gpu.Gl.Finish();
    }

    /// <summary>Moves the mouse to a point in screen pixels, y from the top.</summary>
    public void InjectMouseMove(float x, float y) => InputTracker.Enqueue(new RawEvent(RawEventKind.MouseMove, X: x, Y: y));

    /// <summary>Presses or releases a mouse button (0 left, 1 right, 2 middle) at a point in screen pixels.</summary>
    public void InjectMouseButton(float x, float y, int button, bool down) =>
        InputTracker.Enqueue(new RawEvent(down ? RawEventKind.MouseDown : RawEventKind.MouseUp, Button: button, X: x, Y: y));

    /// <summary>Turns the wheel by a number of notches at the mouse position.</summary>
    public void InjectWheel(float notches) => InputTracker.Enqueue(new RawEvent(RawEventKind.Wheel, Wheel: notches));

    /// <summary>Presses or releases a key.</summary>
    public void InjectKey(Key key, bool down) => InputTracker.Enqueue(new RawEvent(down ? RawEventKind.KeyDown : RawEventKind.KeyUp, Key: key));

    /// <summary>Types text into whatever text entry is open.</summary>
    public void InjectText(string text) => InputTracker.Enqueue(new RawEvent(RawEventKind.Text, Text: text));

    /// <summary>Asks to close the window, as the window's close button does.</summary>
    public void InjectCloseRequest() => windowActions.Enqueue(WindowAction.CloseRequested);

    /// <summary>Resizes the window to a size in logical pixels.</summary>
    public void InjectResize(int width, int height) => window.Resize(width, height);

    /// <summary>Minimises (true) or restores (false) the window.</summary>
    public void InjectMinimise(bool minimised) => windowActions.Enqueue(minimised ? WindowAction.Minimised : WindowAction.Restored);

    /// <summary>The last painted picture of the screen, rows top first.</summary>
    public Rgba[] ReadScreen(out int width, out int height)
    {
        byte[] rgba = ScreenBuffer.ReadTopFirst();
        width = ScreenBuffer.Width;
        height = ScreenBuffer.Height;
        var pixels = new Rgba[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = new Rgba(rgba[i * 4] / 255f, rgba[i * 4 + 1] / 255f, rgba[i * 4 + 2] / 255f, rgba[i * 4 + 3] / 255f);
        }
        return pixels;
    }

    /// <summary>One pixel of the last painted picture, in screen pixels with y from the top.</summary>
    public Rgba ReadScreenPixel(int x, int y)
    {
        Rgba[] pixels = ReadScreen(out int width, out int height);
        return pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];
    }

    /// <summary>Writes the last painted picture as a PNG file.</summary>
    public void SaveScreenshot(string path) =>
        PngCodec.WriteFile(path, PngCodec.Encode(ScreenBuffer.ReadTopFirst(), ScreenBuffer.Width, ScreenBuffer.Height, bottomUp: false));


    /// <summary>Writes the window's picture as a PNG file: the last picture with what the engine draws over it in the
    /// window (toasts, a started text entry, a previewed dialog), drawn again for the picture and not shown.</summary>
    public void SaveWindowScreenshot(string path)
    {
        UpdateLayout();
        (int w, int h) = window.PixelSize;
        byte[] rows = ScreenBuffer.Capture(w, h, target => PresentNow(null, target));
        PngCodec.WriteFile(path, PngCodec.Encode(rows, w, h, bottomUp: false));
    }

    /// <summary>Ends the application: the quit hook runs, then the window and context close.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        quitting = true;
        Hook(behaviour.EngineQuit);
        Hook(Storage.Preferences.SaveAtExit);
        SceneRegistry.DestroyAll();
        Audio.Mixer.Stop();
        Gui.Reset();
        Text.GlyphAtlas.Reset();
        Gpu.Detach();
        Gpu.Skipping = false;
        ScreenBuffer.Reset();
        window.Dispose();
        current = null;
    }

    /// <summary>Takes every event that arrived, for a nested loop that owns the input while it runs.</summary>
    internal void TakeEventsNow(List<RawEvent> into)
    {
        PumpWindowEvents();
        InputTracker.DrainAll(into);
    }

    /// <summary>Shows the last picture again with an overlay drawn over it in window pixels, and swaps; or draws the same
    /// into a framebuffer of the window's size, <paramref name="into"/>, and does not swap.</summary>
    /// <remarks>A dialog may open in the middle of the game's drawing, so the drawing state is put back afterwards: the
    /// target, the GUI groups, the matrices and the pass.</remarks>
    internal void PresentNow(Action<int, int>? overlay, uint into = 0)
    {
        RenderTexture? target = RenderTexture.Active;
        var groups = Gui.Save();
        var matrices = Immediate.Save();
        var pass = Gpu.SavePass();
        UpdateLayout();
        (int w, int h) = window.PixelSize;
        // A run that counts its drawing out sends no picture either: the window's clear, copy and swap are rasterised too.
        bool showing = !Gpu.Skipping;
        if (showing) ScreenBuffer.Present(w, h, fit, into);
        Gpu.BindTarget(into, w, h);
        Gui.BeginRepaint();
        Overlays.Draw(w, h);
        overlay?.Invoke(w, h);
        // The swap does not go through the GL wrapper, so the last run of the overlay would not be drawn.
        Gpu.DrawWaiting();
        // A picture drawn into a framebuffer of its own is not the window's to show.
        if (into == 0)
        {
            BeforeSwap?.Invoke();
            if (showing) window.Swap();
        }
        RenderTexture.Active = target;
        Gui.Restore(groups);
        Immediate.Restore(matrices);
        Gpu.RestorePass(pass);
    }

    /// <summary>Runs at each swap, just before it, while the finished picture is still the window's back buffer: for checks
    /// of what a shown frame holds.</summary>
    internal Action? BeforeSwap { get; set; }

    /// <summary>Logical pixels to window pixels: the window's pixel density.</summary>
    internal float WindowDensity => window.Density;

    /// <summary>A screen point (pixels, y from the top) as a window point (pixels, y from the top).</summary>
    internal (float X, float Y) ScreenToWindow(float x, float y)
    {
        (int _, int h) = window.PixelSize;
        float top = h - fit.Y - fit.Height;
        return (fit.X + x * fit.Width / Math.Max(1, Screen.Width), top + y * fit.Height / Math.Max(1, Screen.Height));
    }

    /// <summary>True, once, when the player asked to close the window since the last call; for nested loops.</summary>
    internal bool TakeCloseRequest()
    {
        PumpWindowEvents();
        bool asked = false;
        var kept = new Queue<WindowAction>();
        while (windowActions.TryDequeue(out WindowAction action))
        {
            if (action == WindowAction.CloseRequested) asked = true;
            else kept.Enqueue(action);
        }
        while (kept.TryDequeue(out WindowAction action)) windowActions.Enqueue(action);
        return asked;
    }

    /// <summary>Takes the input while it is set: a text entry open over the running game.</summary>
    internal static Action<List<RawEvent>>? InputOwner { get; set; }

    /// <summary>Turns SDL text input on or off, for text entry.</summary>
    internal void SetTextInput(bool on)
    {
        if (on) window.StartTextInput();
        else window.StopTextInput();
    }

    /// <summary>Between frames: calls the idle hook, and answers the window (close, minimise, expose) at once.</summary>
    public void Idle()
    {
        Hook(behaviour.EngineIdle);
        PumpWindowEvents();
        RunWindowActions();
    }

    private void Paint()
    {
        ScreenBuffer.BindAsTarget();
        Immediate.ResetFor(Immediate.PixelMatrix(0, Screen.Width, 0, Screen.Height));
        Hook(behaviour.EnginePreRender);
        bool held = false;
        foreach (RawEvent e in frameEvents)
        {
            if (ToGuiEvent(e, ref held) is { } gui) Hook(() => behaviour.EngineGui(gui));
        }
        Gui.BeginRepaint();
        Hook(() => behaviour.EngineGui(new GuiEvent { Type = GuiEventType.Repaint, MousePosition = InputTracker.MouseTopDown }));
        Gui.EndRepaint();
    }

    private void Present() => PresentNow(null);

    private static GuiEvent? ToGuiEvent(RawEvent e, ref bool held)
    {
        var at = new Vector2(e.X, e.Y);
        switch (e.Kind)
        {
            case RawEventKind.MouseDown:
                held = true;
                return new GuiEvent { Type = GuiEventType.MouseDown, MousePosition = at, Button = e.Button };
            case RawEventKind.MouseUp:
                held = false;
                return new GuiEvent { Type = GuiEventType.MouseUp, MousePosition = at, Button = e.Button };
            case RawEventKind.MouseMove when held:
                return new GuiEvent { Type = GuiEventType.MouseDrag, MousePosition = at };
            case RawEventKind.KeyDown:
                return new GuiEvent { Type = GuiEventType.KeyDown, Key = e.Key, MousePosition = InputTracker.MouseTopDown };
            case RawEventKind.KeyUp:
                return new GuiEvent { Type = GuiEventType.KeyUp, Key = e.Key, MousePosition = InputTracker.MouseTopDown };
            case RawEventKind.Wheel:
                return new GuiEvent { Type = GuiEventType.ScrollWheel, Wheel = e.Wheel, MousePosition = InputTracker.MouseTopDown };
            default:
                return null;
        }
    }

    private void UpdateLayout()
    {
        (int w, int h) = window.PixelSize;
        // While a dialog or a text entry of ours is open the game keeps the size it had when it opened and lays itself out
        // again only after it, so the screen keeps that size too and shows whole in the reshaped window.
        bool held = ScreenBuffer.Width > 0 && (ModalDialog.IsOpen || TextEntry.IsStartedOpen);
        (int sw, int sh) = Screen.Requested ?? (held ? (ScreenBuffer.Width, ScreenBuffer.Height) : ScreenLayout.ScreenSizeFor(w, h));
        ScreenBuffer.EnsureSize(sw, sh);
        fit = ScreenLayout.Fit(ScreenBuffer.Width, ScreenBuffer.Height, w, h);
    }

    private unsafe void PumpWindowEvents()
    {
        while (SdlWindow.Poll(out SDL_Event e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    windowActions.Enqueue(WindowAction.CloseRequested);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                    windowActions.Enqueue(WindowAction.Minimised);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                    windowActions.Enqueue(WindowAction.Restored);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                    if (frameCount > 0) windowActions.Enqueue(WindowAction.Exposed);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN:
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    EnqueueKey(e.key);
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    string? text = Utf8Text(e.text.text);
                    if (!string.IsNullOrEmpty(text)) InputTracker.Enqueue(new RawEvent(RawEventKind.Text, Text: text));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    EnqueueMouse(RawEventKind.MouseMove, e.motion.x, e.motion.y, 0);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                    int button = e.button.button switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
                    if (button < 0) break;
                    bool down = (SDL_EventType)e.type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN;
                    EnqueueMouse(down ? RawEventKind.MouseDown : RawEventKind.MouseUp, e.button.x, e.button.y, button);
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    float notches = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                    if (notches != 0) InputTracker.Enqueue(new RawEvent(RawEventKind.Wheel, Wheel: notches));
                    break;
            }
        }
    }

    private static void EnqueueKey(SDL_KeyboardEvent e)
    {
        if (e.repeat) return;
        Key key = KeyMap.From(e.key);
        if (key == Key.None) return;
        InputTracker.Enqueue(new RawEvent(e.down ? RawEventKind.KeyDown : RawEventKind.KeyUp, Key: key));
    }

    private void EnqueueMouse(RawEventKind kind, float logicalX, float logicalY, int button)
    {
        float density = window.Density;
        (int _, int h) = window.PixelSize;
        (float x, float y) = ScreenLayout.ToScreen(logicalX * density, logicalY * density, fit, h, Screen.Width, Screen.Height);
        InputTracker.Enqueue(new RawEvent(kind, Button: button, X: x, Y: y));
    }

    private static unsafe string? Utf8Text(byte* text) => text == null ? null : System.Runtime.InteropServices.Marshal.PtrToStringUTF8((nint)text);

    private void RunWindowActions()
    {
        while (windowActions.TryDequeue(out WindowAction action))
        {
            switch (action)
            {
                case WindowAction.CloseRequested:
                    bool close = true;
                    Hook(() => close = behaviour.EngineCloseRequested());
                    if (close) quitting = true;
                    break;
                case WindowAction.Minimised when !minimised:
                    minimised = true;
                    Hook(() => behaviour.EnginePause(true));
                    break;
                case WindowAction.Restored when minimised:
                    minimised = false;
                    Hook(() => behaviour.EnginePause(false));
                    break;
                case WindowAction.Exposed:
                    PresentNow(null);
                    break;
            }
        }
    }

    private static void Hook(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception error)
        {
            Faults.Report(error);
        }
    }

    private enum WindowAction
    {
        CloseRequested,
        Minimised,
        Restored,
        Exposed,
    }
}
