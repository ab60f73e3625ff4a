using Tidewake.Engine.Graphics;
using Tidewake.Engine.Input;
using Tidewake.Engine.Window;

namespace Tidewake.Desktop.Driving;

/// <summary>Runs the real application, or any engine behaviour, with no display and no sound, frame by frame without
/// waiting: taps and types, reads back what was drawn and takes screenshots. For tests and the developer's tools.</summary>
/// <remarks>One driver at a time in a process, on the thread that made it. Screen coordinates are pixels of the
/// screen's picture with y from the top.</remarks>
public sealed class GameDriver : IDisposable
{
    private readonly DriverOptions options;
    private readonly bool ownsFolder;
    private readonly DataFolderLock? folderLock;
    private Tidewake.Server.GameServer? server;
    private AbsentServer? lateServer;
    private readonly List<Fault> faults = [];
    private readonly object faultGate = new();
    private int faultsSeen;
    private bool disposed;
    private FormBase? answeredEntry;
    private FrameClock? frameClock;
    private TimeProvider? clockBefore;

    /// <summary>The boot form's id: the start-up's nickname entry stands above it.</summary>
    private const int BootFormId = 0;

    private GameDriver(DriverOptions options, string folder, bool ownsFolder, DataFolderLock? folderLock)
    {
        this.options = options;
        DataFolder = folder;
        this.ownsFolder = ownsFolder;
        this.folderLock = folderLock;
        Tidewake.Engine.Faults.Reported += Collect;
    }

    /// <summary>The data folder of the run.</summary>
    public string DataFolder { get; }

    /// <summary>The engine session being driven.</summary>
    public EngineSession Session { get; private set; } = null!;

    /// <summary>Every fault reported since the start.</summary>
    public IReadOnlyList<Fault> Faults
    {
        get
        {
            lock (faultGate) return [.. faults];
        }
    }

    /// <summary>Starts the game itself, as the executable does, on the driver's data folder.</summary>
    public static GameDriver StartGame(DriverOptions? options = null)
    {
        options ??= new DriverOptions();
        (string folder, bool owns) = FolderFor(options);
        var run = new DesktopOptions(folder, options.WindowSize, options.Server, options.Debug);
        DataFolderLock? held = DesktopRun.Prepare(run, out _)
            ?? throw new InvalidOperationException($"The data folder {folder} cannot be used; see the error output.");
        // As the executable does, the stand-in server answers inside the process, so that the game's requests work.
        StartupTrace.Mark("driver: data folder prepared");
        var driver = new GameDriver(options, folder, owns, held) { server = ServerWiring.Connect(run, Settings.Current, options.ServerClock) };
        driver.lateServer = Tidewake.Engine.Net.WebFetch.Transport as AbsentServer;
        StartupTrace.Mark("driver: server connected");
        return driver.Open(() => GameApplication.Create());
    }

    /// <summary>Starts an engine behaviour of the caller's on the driver's data folder.</summary>
    public static GameDriver Start(EngineBehaviour behaviour, DriverOptions? options = null)
    {
        options ??= new DriverOptions();
        (string folder, bool owns) = FolderFor(options);
        return new GameDriver(options, folder, owns, null).Open(() => behaviour);
    }

    /// <summary>Runs frames, without waiting between them.</summary>
    /// <exception cref="DriverFaultException">A fault was reported and the options fail on faults.</exception>
    /// <returns>False once the application has quit.</returns>
    public bool Step(int frames = 1)
    {
        bool running = true;
        for (int i = 0; i < frames && running; i++)
        {
            running = Session.StepFrame();
            frameClock?.Frame();
            ThrowNewFaults();
            if (running) AnswerNameEntry();
        }
        return running;
    }

    /// <summary>From now on the game's clock moves one frame's length at each step and stands still between steps, until
    /// the driver ends, so that what the game times by its clock plays the same whatever the machine's load.</summary>
    /// <remarks>For runs past the start-up, whose loading waits out real time.</remarks>
    public void UseFrameClock()
    {
        if (frameClock != null) return;
        clockBefore = JSystem.Clock;
        frameClock = new FrameClock();
        JSystem.Clock = frameClock;
    }

    /// <summary>An instant click: press and release of the left button at one point, sent together.</summary>
    public void Tap(float x, float y)
    {
        Session.InjectMouseMove(x, y);
        Session.InjectMouseButton(x, y, 0, true);
        Session.InjectMouseButton(x, y, 0, false);
    }

    /// <summary>Presses a mouse button (0 left, 1 right) at a point.</summary>
    public void MouseDown(float x, float y, int button = 0) => Session.InjectMouseButton(x, y, button, true);

    /// <summary>Releases a mouse button at a point.</summary>
    public void MouseUp(float x, float y, int button = 0) => Session.InjectMouseButton(x, y, button, false);

    /// <summary>Moves the mouse.</summary>
    public void MouseMove(float x, float y) => Session.InjectMouseMove(x, y);

    /// <summary>Turns the wheel at the mouse position.</summary>
    public void Wheel(float notches) => Session.InjectWheel(notches);

    /// <summary>Presses and releases a key, sent together.</summary>
    public void PressKey(Key key)
    {
        Session.InjectKey(key, true);
        Session.InjectKey(key, false);
    }

    /// <summary>Presses a key and keeps it held.</summary>
    public void KeyDown(Key key) => Session.InjectKey(key, true);

    /// <summary>Releases a held key.</summary>
    public void KeyUp(Key key) => Session.InjectKey(key, false);

    /// <summary>Types text into the open text entry.</summary>
    public void Type(string text) => Session.InjectText(text);

    /// <summary>Asks to close the window, as its close button does.</summary>
    public void RequestClose() => Session.InjectCloseRequest();

    /// <summary>Resizes the window.</summary>
    public void Resize(int width, int height) => Session.InjectResize(width, height);

    /// <summary>The screen's size in pixels.</summary>
    public (int Width, int Height) ScreenSize => (Screen.Width, Screen.Height);

    /// <summary>One pixel of the last picture, y from the top.</summary>
    public Rgba Pixel(int x, int y) => Session.ReadScreenPixel(x, y);

    /// <summary>The last picture, rows top first.</summary>
    public Rgba[] ReadScreen(out int width, out int height) => Session.ReadScreen(out width, out height);

    /// <summary>Writes the last picture as a PNG file.</summary>
    public void Screenshot(string path) => Session.SaveScreenshot(path);

    /// <summary>Writes the window's picture as a PNG file: the last picture with the engine's toasts, text entry and
    /// previewed dialog over it.</summary>
    public void WindowScreenshot(string path) => Session.SaveWindowScreenshot(path);

    /// <summary>Ends the application and removes a temporary data folder.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        try
        {
            Session?.Dispose();
        }
        finally
        {
            if (frameClock != null && ReferenceEquals(JSystem.Clock, frameClock)) JSystem.Clock = clockBefore!;
            server?.Dispose();
            lateServer?.Dispose();
            Tidewake.Engine.Faults.Reported -= Collect;
            folderLock?.Dispose();
            if (ownsFolder) TryRemove(DataFolder);
        }
    }

    private GameDriver Open(Func<EngineBehaviour> behaviour)
    {
        try
        {
            Session = EngineSession.Open(behaviour(), new EngineOptions
            {
                DataFolder = DataFolder,
                WindowSize = options.WindowSize,
                AssetFolder = options.AssetFolder ?? AppContext.BaseDirectory,
                Driven = true,
                SkipDrawing = options.SkipDrawing,
                Offscreen = true,
                Hidden = true,
            });
            ThrowNewFaults();
            return this;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The start-up's nickname entry, answered once with the options' nickname as a player would: the text typed,
    /// then the row that agrees to the terms.</summary>
    private void AnswerNameEntry()
    {
        if (options.Nickname == null) return;
        FormManager? forms = FormManager.GetInstance();
        // Only once the entry has run a frame: its start takes the keys of the frame it starts in.
        if (forms?.GetTopForm() is not FriendForm { type_: FriendForm.TYPE_INPUT_NAME, th_: null, loopCounter_: > 0 } entry) return;
        if (ReferenceEquals(entry, answeredEntry) || forms.GetFormsNum() == 0 || forms.GetForm(0).GetId() != BootFormId) return;
        answeredEntry = entry;
        entry.text_ = options.Nickname;
        entry.select_ = FriendForm.ENTRY_ROW_AGREE;
        PressKey(Key.Return);
    }

    private void Collect(Fault fault)
    {
        lock (faultGate) faults.Add(fault);
    }

    private void ThrowNewFaults()
    {
        Fault[] fresh;
        lock (faultGate)
        {
            fresh = faults.Skip(faultsSeen).ToArray();
            faultsSeen = faults.Count;
        }
        if (fresh.Length > 0 && options.FailOnFaults) throw new DriverFaultException(fresh);
    }

    private static (string Folder, bool Owned) FolderFor(DriverOptions options)
    {
        if (options.DataFolder != null) return (Path.GetFullPath(options.DataFolder), false);
        string folder = Path.Combine(Path.GetTempPath(), "tidewake-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return (folder, true);
    }

    private static void TryRemove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind does no harm; the system's cleaning takes it.
        }
    }
}
