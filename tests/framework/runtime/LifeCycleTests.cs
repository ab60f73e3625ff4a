/*
 * Checks the life of the application around its forms: start, pause, minimising, focus, quitting,
 * failures, changes of resolution, and waiting on the UI thread. Most tests call TwoForms for a
 * running stack of A below B with an empty log, trigger an event, and compare the order in which
 * forms and application are told. Ending takes two stages: app_.Terminated is set first, and the
 * engine's IsQuitting follows once the forms have left. Dispose ends the host, if one was started,
 * and restores the static editor setting.
 */
using Tidewake.Engine.Window;
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

public sealed class LifeCycleTests : IDisposable
{
    /// <summary>A screen that never takes the resolution asked of it.</summary>
    sealed class StubbornScreen : HeadlessHostPlatform
    {
        /// <summary>
        /// Ignoring the request keeps the screen at its old size, so the application waits for a
        /// change that does not come.
        /// </summary>
        public override void SetResolution(int width, int height, bool fullScreen) { }
    }

    HostRun? run_;

    HostRun Run => run_ ??= new HostRun();
    /// <summary>
    /// Config.LUMO_EDITOR is static and some tests switch it off, so the value found here is put
    /// back in Dispose.
    /// </summary>
    readonly bool editor_ = Config.LUMO_EDITOR;

    List<string> log_ => Run.Log;

    TestApp app_ => Run.App;

    TestManager manager_ => Run.Manager;

    public void Dispose()
    {
        run_?.Dispose();
        Config.LUMO_EDITOR = editor_;
    }

    (ProbeForm Bottom, ProbeForm Top) TwoForms()
    {
        var a = Run.Form("A");
        var b = Run.Form("B");
        manager_.Push(a);
        manager_.Push(b);
        // One frame makes both forms live; application events pass over a form that has not been
        // initialised.
        Run.Frame();
        log_.Clear();
        return (a, b);
    }

    [HostFact]
    public void StartUpRunsTheGamesCreationThenItsStartAndTheEngineHostsTheApplication()
    {
        var log = new List<string>();
        run_?.Dispose();
        // The callback copies the log at the moment HostRun calls it, so entries written later are
        // not in the comparison.
        using var run = new HostRun(r => log.AddRange(r.Log));
        Assert.Equal(["app.OnCreate"], log);
        Assert.IsType<EngineHostPlatform>(HostPlatform.Current);
        Assert.True(run.App.Visibe());
        Assert.False(string.IsNullOrEmpty(run.App.GetDataPath()));
    }

    [HostFact]
    public void PauseSuspendsAndResumeResumesTheFormsFromTheTopDownBeforeTheApplication()
    {
        TwoForms();
        app_.PauseChanged(true);
        // Every form gets the event before the first one is suspended, and the application comes
        // last.
        Assert.Equal(["B:Hidden", "A:Hidden", "B.Suspend", "A.Suspend", "app.OnSuspend"], log_);

        log_.Clear();
        app_.PauseChanged(false);
        Assert.Equal(["B:Resume", "A:Resume", "B.Resume", "A.Resume", "app.OnResume"], log_);
    }

    [HostFact]
    public void AMinimisedWindowRestsTheGameUntilItIsRestored()
    {
        Config.LUMO_EDITOR = false;
        TwoForms();
        Run.Driver.Session.InjectMinimise(true);
        Run.Frame(2);
        Assert.False(app_.Visibe());
        Assert.DoesNotContain("B.Update", log_);
        Assert.Contains("B.Suspend", log_);

        log_.Clear();
        Run.Driver.Session.InjectMinimise(false);
        Run.Frame(2);
        Assert.True(app_.Visibe());
        // The resume calls are complete before the first update, and the two frames then give one
        // B.Update each.
        Assert.Equal(["B:Resume", "A:Resume", "B.Resume", "A.Resume", "app.OnResume", "app.OnRestart", "B.Update", "B.Update"], log_);
    }

    [HostFact]
    public void ALostFocusHidesTheApplicationUntilTheFocusReturns()
    {
        Config.LUMO_EDITOR = false;
        TwoForms();
        app_.FocusChanged(false);
        Assert.False(app_.Visibe());
        Run.Frame();
        // Losing focus stops the application without suspending the forms: B gets neither an event
        // nor an update.
        Assert.Equal(["app.OnStop"], log_);

        app_.FocusChanged(true);
        Run.Frame();
        Assert.Equal(["app.OnStop", "app.OnRestart", "B.Update"], log_);

        // The desktop window's keyboard focus is no such event: losing it changes nothing.
        log_.Clear();
        app_.EngineFocus(false);
        Run.Frame();
        Assert.Equal(["B.Update"], log_);
    }

    [HostFact]
    public void QuitTellsTheFormsOnceAndThenTheApplication()
    {
        TwoForms();
        app_.EngineQuit();
        // The second ending adds nothing to the log, so each form and the application are told
        // once.
        app_.Terminate();
        Assert.Equal(["B:Exit", "A:Exit", "app.OnDestroy"], log_);
    }

    [HostFact]
    public void AnExceptionFromAFormsUpdateEndsTheApplication()
    {
        var (_, top) = TwoForms();
        top.OnUpdate = () => throw new InvalidOperationException("broken");
        // The exception does not leave EngineUpdate; it becomes a reported fault and sets
        // Terminated.
        app_.EngineUpdate();
        Assert.True(app_.Terminated);
        Assert.Contains(Run.Faults, fault => fault.Contains("broken", StringComparison.Ordinal));
        // The engine keeps running at first, because the forms still need frames in which to leave
        // the stack.
        Assert.False(Tidewake.Engine.Window.Engine.IsQuitting);

        Run.Frame(2);
        Assert.Equal(0, manager_.GetFormsNum());
        Assert.True(Tidewake.Engine.Window.Engine.IsQuitting);
        Assert.Contains("B:Exit", log_);
    }

    [HostFact]
    public void AnExceptionFromDrawingEndsTheApplication()
    {
        var (bottom, top) = TwoForms();
        app_.Paint = () => throw new InvalidOperationException("paint");
        app_.EngineGui(Gui.Repaint);
        // The forms are marked as ending and have had their Exit event before this paint returns;
        // the frames below only remove them.
        Assert.Equal(4, top.Mode);
        Assert.Equal(4, bottom.Mode);
        Assert.Equal(["B:Exit", "A:Exit"], log_);
        Run.Frame(2);
        Assert.Equal(0, manager_.GetFormsNum());
        Assert.True(Tidewake.Engine.Window.Engine.IsQuitting);
    }

    [HostFact]
    public void AnEmptyStackQuitsAtTheNextFrame()
    {
        // No form was ever pushed, so the first frame already finds the stack empty.
        Run.Frame();
        Assert.True(app_.Terminated);
        Assert.True(Tidewake.Engine.Window.Engine.IsQuitting);
    }

    [HostFact]
    public void TheQuitWaitsThreeFramesWhenABrowserOpenedInTheLastFrame()
    {
        var a = Run.Form("A");
        manager_.Push(a);
        Run.Frame();
        // The form is only marked here and leaves in the next update, whose frame number is the
        // current total plus one.
        manager_.Pop();
        // The frame in which the last form leaves is also the one that opened a browser.
        Canvas.lastOpenBrowserFrame_ = app_.GetTotalFrames() + 1;
        try
        {
            // With a total of 1, the browser's frame is 2, which is this update. Terminated is set
            // at once, the next two updates still hold the quit back, and the third after this one
            // lets it through.
            app_.EngineUpdate();
            Assert.True(app_.Terminated);
            app_.EngineUpdate();
            app_.EngineUpdate();
            Assert.False(Tidewake.Engine.Window.Engine.IsQuitting);
            app_.EngineUpdate();
            Assert.True(Tidewake.Engine.Window.Engine.IsQuitting);
        }
        finally
        {
            // The field is static; left at a real frame number it could delay the quit in a later
            // run.
            Canvas.lastOpenBrowserFrame_ = -1;
        }
    }

    [HostFact]
    public void AResolutionThatTheScreenTakesSkipsTheNextTenGuiEvents()
    {
        TwoForms();
        // The ratio is already 100, so there is nothing to ask of the screen.
        app_.SetResolutionScaleRatio(100);
        Assert.False(app_.ResolutionPending);

        var (width, height) = Run.Driver.ScreenSize;
        app_.SetResolutionScaleRatio(50);
        for (int i = 0; i < 5 && app_.ResolutionPending; i++) Run.Frame();
        Assert.False(app_.ResolutionPending);
        Assert.Equal(50, app_.GetResolutionScaleRatio());
        Assert.Equal((width / 2, height / 2), Run.Driver.ScreenSize);

        int drawn = manager_.DrawnCount;
        int skipped = 0;
        // The count includes the event that paints at last, so ten skipped events give 11. The
        // range also accepts fewer, as frames stepped above may have used some up. The limit of 20
        // ends the loop if painting never resumes.
        while (manager_.DrawnCount == drawn && skipped < 20)
        {
            app_.EngineGui(Gui.Repaint);
            skipped++;
        }
        Assert.InRange(skipped, 1, 11);
    }

    [HostFact]
    public void AResolutionThatTheScreenNeverTakesIsDroppedAndPaintingGoesOn()
    {
        TwoForms();
        HostPlatform.Current = new StubbornScreen();
        app_.SetResolutionScaleRatio(50);
        Assert.True(app_.ResolutionPending);

        int drawn = manager_.DrawnCount;
        Run.Frame();
        // While a request is pending, a frame paints nothing.
        Assert.Equal(drawn, manager_.DrawnCount);
        // One frame more than the limit, so the request is given up, the ratio falls back to 100
        // and painting resumes.
        Run.Frame(IApplication.ResolutionRequestFrameLimit + 1);

        Assert.False(app_.ResolutionPending);
        Assert.Equal(100, app_.GetResolutionScaleRatio());
        Assert.True(manager_.DrawnCount > drawn);
        log_.Clear();
        Run.Frame();
        Assert.Equal(["B.Update"], log_);
    }

    [HostFact]
    public void WaitRunsTheUiTasksUntilItsConditionHoldsOrItsTimeRunsOut()
    {
        // A condition that already holds succeeds even with no time to wait; one that never holds
        // answers false after its 30 ms.
        Assert.True(app_.Wait(() => true, 1, 0));
        Assert.False(app_.Wait(() => false, 1, 30));

        // A worker that the UI thread waits for may itself wait for the UI thread.
        bool done = false;
        var worker = new Thread(() =>
        {
            // The worker gets past this call only when the UI thread has run the task. If Wait did
            // not run such tasks, done would stay false until the 5000 ms were over.
            app_.RunOnUiThread(() => { }, true);
            done = true;
        });
        worker.Start();
        Assert.True(app_.Wait(() => done, 1, 5000));
        Assert.False(app_.IsWaiting());
    }

    [HostFact]
    public void SleepPassesTimeInStepsOfFiftyMilliseconds()
    {
        // Sleeping keeps the surface layout of the started application's display current; it is started here rather than
        // taken from an earlier test.
        Assert.NotNull(Run.App);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // One millisecond is asked for but a whole step passes; the lower bound of 40 leaves room
        // for an inexact timer.
        IApplication.Sleep(1);
        Assert.InRange(clock.ElapsedMilliseconds, 40, 1000);
    }

    [HostFact]
    public void HostQueriesAnswerFromTheirOwnRules()
    {
        app_.SetScaleRatio(150);
        Assert.Equal(150, app_.GetScaleRatio(false));
        // Each call returns the same array object, so a caller that writes to it changes what
        // others see.
        Assert.Same(app_.GetViewport(), app_.GetViewport());
        Assert.Equal([240, 240], app_.GetViewport());
        Assert.Equal(IApplication.GetProperty("Platform"), IApplication.GetProperty("microedition.platform"));

        // A quarter turn given in degrees is answered as 1 and counts as sideways, while 2 below
        // comes back unchanged.
        app_.SetOrientation(90);
        Assert.Equal(1, app_.GetOrientation());
        Assert.True(app_.IsSide());
        app_.SetOrientation(2);
        Assert.Equal(2, app_.GetOrientation());
        // Any other value lets the screen turn by itself, and a window answers the shape it has.
        app_.SetOrientation(45);
        Assert.Equal(ScreenTurn.Portrait, HostPlatform.Current.Orientation);
        app_.SetOrientation(0);
    }
}
