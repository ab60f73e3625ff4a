using System.Runtime.CompilerServices;
using Tidewake.Engine.Window;
using Tidewake.Desktop.Driving;
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

/// <summary>An application whose frame is the form stack's, as the game's application class wires it.</summary>
sealed class TestApp : IApplication
{
    public readonly FormManagerBase Manager;
    public readonly List<string> Log;

    public TestApp(FormManagerBase manager, List<string> log)
    {
        Manager = manager;
        Log = log;
    }

    /// <summary>Runs at the end of the game's start-up, on the UI thread.</summary>
    public Action? Created;

    public override void OnCreate()
    {
        Log.Add("app.OnCreate");
        Created?.Invoke();
    }

    public override void OnStart() => Log.Add("app.OnStart");

    public override void OnRestart() => Log.Add("app.OnRestart");

    public override void OnStop() => Log.Add("app.OnStop");

    public override void OnResume() => Log.Add("app.OnResume");

    public override void OnSuspend() => Log.Add("app.OnSuspend");

    public override void OnDestroy() => Log.Add("app.OnDestroy");

    public override void OnUpdate() => Manager.Execute();

    /// <summary>The game's drawing; the form stack's paint unless a test replaces it.</summary>
    public Action? Paint;

    public override void OnDraw() => (Paint ?? Manager.OnDraw)();

    public override FormManagerBase? GetFormManager() => Manager;

    public bool Terminated => termination_;

    public bool ResolutionPending => changeResolution_;

}

/// <summary>A form manager whose termination question answers as the test says.</summary>
sealed class TestManager : FormManagerBase
{
    public bool QuitAnswer;
    public int Questions;

    public int DrawnCount;

    public TestManager() => SetTargetFps(20);

    public override void Drawn() => DrawnCount++;

    public override bool DoTerminationDialog()
    {
        Questions++;
        return QuitAnswer;
    }

    public bool AskingTermination => showTerminationDialog_;

    public bool Terminating => termination_;
}

/// <summary>A form that writes each hook it receives into the shared log and does what the test sets.</summary>
class ProbeForm : FormBase
{
    readonly string name_;
    readonly List<string> log_;
    public Func<bool> OnInit = () => true;
    public Func<bool> OnUpdate = () => true;
    public Func<bool> OnFinish = () => true;
    public bool MainWindow = true;
    public bool TakesEvents;

    public ProbeForm(string name, List<string> log) : base(0)
    {
        name_ = name;
        log_ = log;
    }

    public int Mode => GetProcessMode();

    public override bool Init()
    {
        lock (log_) log_.Add(name_ + ".Init");
        return OnInit();
    }

    public override bool Update()
    {
        lock (log_) log_.Add(name_ + ".Update");
        return OnUpdate();
    }

    public override void Draw(Graphics g) => log_.Add(name_ + ".Draw");

    public override bool Finish()
    {
        lock (log_) log_.Add(name_ + ".Finish");
        return OnFinish();
    }

    public override bool Resume()
    {
        lock (log_) log_.Add(name_ + ".Resume");
        return true;
    }

    public override void Suspend() => log_.Add(name_ + ".Suspend");

    public override bool CheckMainWindow() => MainWindow;

    public override bool ProcessEvent(AppEvent evt)
    {
        lock (log_) log_.Add(name_ + ":" + evt.Type);
        return TakesEvents;
    }

    public override string ToString() => name_;
}

/// <summary>What the tests hand to the hooks and the forms.</summary>
static class Gui
{
    public static readonly GuiEvent Repaint = new() { Type = GuiEventType.Repaint };

    /// <summary>A drawing context that is only passed along: the probe forms do not draw with it.</summary>
    public static readonly Graphics AnyGraphics = (Graphics)RuntimeHelpers.GetUninitializedObject(typeof(Graphics));
}

/// <summary>An application bound to the calling thread as its UI thread, without the engine or start-up.</summary>
static class Bare
{
    public static TestApp App(List<string> log)
    {
        var app = new TestApp(new TestManager(), log);
        IApplication.Init(app);
        app.BindUiThread();
        return app;
    }
}

/// <summary>A fresh application on a driven engine with a real GL context; the engine calls its hooks on this thread,
/// and the tests may call single hooks between frames.</summary>
sealed class HostRun : IDisposable
{
    public readonly List<string> Log = [];
    public readonly TestManager Manager = new();
    public readonly TestApp App;
    public readonly GameDriver Driver;
    readonly IApplication? previous_;

    /// <param name="created">Runs at the end of start-up, on the UI thread: the place to push the first forms.</param>
    public HostRun(Action<HostRun>? created = null)
    {
        previous_ = IApplication.instance_;
        App = new TestApp(Manager, Log);
        IApplication.Init(App);
        App.Created = () => created?.Invoke(this);
        Driver = GameDriver.Start(App, new DriverOptions { FailOnFaults = false });
        Log.Clear();
    }

    public ProbeForm Form(string name) => new(name, Log);

    /// <summary>Runs engine frames; false once the application has quit.</summary>
    public bool Frame(int frames = 1) => Driver.Step(frames);

    /// <summary>The faults reported so far, as text.</summary>
    public IEnumerable<string> Faults => Driver.Faults.Select(fault => fault.Detail);

    public void Dispose()
    {
        Driver.Dispose();
        IApplication.instance_ = previous_;
    }
}
