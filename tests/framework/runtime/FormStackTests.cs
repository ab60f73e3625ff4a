/*
 * Checks how the form manager starts, updates, draws, changes and ends the forms on its stack.
 * ProbeForm writes each call it receives to the log shared through Run, and the tests compare that
 * log with the expected order. Run.Frame steps a whole frame, while EngineUpdate and EngineGui run
 * the update and the paint apart, for tests that look between the two. The host starts when Run is
 * first used and ends in Dispose.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

public sealed class FormStackTests : IDisposable
{
    HostRun? run_;

    HostRun Run => run_ ??= new HostRun();

    List<string> log_ => Run.Log;

    TestApp app_ => Run.App;

    TestManager manager_ => Run.Manager;

    public void Dispose() => run_?.Dispose();

    ProbeForm Form(string name) => new(name, log_);

    [HostFact]
    public void AFormIsInitialisedUpdatedOncePerPaintedFrameDrawnAndFinished()
    {
        var a = Form("A");
        manager_.Push(a);
        // Push alone runs no Init; the form stays in mode 0 until the next update.
        Assert.Equal(0, a.Mode);

        Run.Frame();
        // The log below holds a single A.Draw, which comes from this call: the frame above adds
        // none.
        manager_.Draw(Gui.AnyGraphics);
        Assert.Equal(["A.Init", "A.Update", "A.Draw"], log_);

        // Without a paint in between, the form already updated in this cycle waits.
        log_.Clear();
        app_.EngineUpdate();
        app_.EngineUpdate();
        Assert.Equal(["A.Update"], log_);
        // Mode 3 is a form that has updated and waits for a paint; the repaint puts it back to 1,
        // from which it may update again.
        Assert.Equal(3, a.Mode);
        app_.EngineGui(Gui.Repaint);
        Assert.Equal(1, a.Mode);

        log_.Clear();
        manager_.Pop();
        // Pop only marks the form with mode 4. Finish and the removal from the stack follow in the
        // next update.
        Assert.Equal(4, a.Mode);
        app_.EngineUpdate();
        Assert.Equal(["A.Finish"], log_);
        Assert.Equal(0, manager_.GetFormsNum());
    }

    [HostFact]
    public void AFormPushedDuringUpdateStartsInTheSameFrameAndAPopRevealsTheOneBelow()
    {
        var a = Form("A");
        var b = Form("B");
        a.MainWindow = false;
        a.OnUpdate = () => a.Push(b);
        manager_.Push(a);

        app_.EngineUpdate();
        // One update is enough for both forms: B, pushed from inside A's update, gets its Init and
        // first Update before the call returns.
        Assert.Equal(["A.Init", "A.Update", "B.Init", "B.Update"], log_);
        Assert.Same(b, manager_.GetTopForm());

        // A covered form that is no main window is drawn only right after the stack changed.
        log_.Clear();
        manager_.Draw(Gui.AnyGraphics);
        manager_.Draw(Gui.AnyGraphics);
        Assert.Equal(["A.Draw", "B.Draw", "B.Draw"], log_);

        // Without this, A would push B again as soon as it is uncovered.
        a.OnUpdate = () => true;
        manager_.Pop(b);
        log_.Clear();
        // A already updated in the last cycle, so a paint has to come before it can update again.
        app_.EngineGui(Gui.Repaint);
        app_.EngineUpdate();
        Assert.Equal(["B.Finish", "A.Update"], log_);
        Assert.Same(a, manager_.GetTopForm());
    }

    [HostFact]
    public void PushingAFormAlreadyOnTheStackMovesItWithoutANewInit()
    {
        var a = Form("A");
        var b = Form("B");
        manager_.Push(a);
        manager_.Push(b);
        Run.Frame();
        manager_.Push(a);
        Assert.Same(a, manager_.GetTopForm());
        // Indexes count from the bottom, so 1 is the top of these two forms.
        Assert.Equal(1, manager_.GetFormIndex(a));
        Assert.NotEqual(0, a.Mode);

        // Below a form that is not live yet, or with "before", the placement falls back to the ends.
        var c = Form("C");
        var d = Form("D");
        // No frame runs after this push, so C is still in mode 0 and cannot serve as an anchor. D
        // therefore lands on top, and E, pushed with "before", at the bottom.
        manager_.Push(c);
        manager_.Push(c, d);
        Assert.Same(d, manager_.GetTopForm());
        var e = Form("E");
        manager_.Push(c, e, true);
        Assert.Same(e, manager_.GetForm(0));
    }

    [HostFact]
    public void AnInitThatAnswersFalseIsRetriedAndOnlyTheFirstSuchAnswerShowsAToast()
    {
        int tries = 0;
        var a = Form("A");
        // Answers false twice and then true. Init is tried once a frame, so three frames give
        // three tries.
        a.OnInit = () => ++tries >= 3;
        var b = Form("B");
        b.OnInit = () => false;
        manager_.Push(a);
        manager_.Push(b);

        Run.Frame();
        Run.Frame();
        Run.Frame();

        Assert.Equal(3, tries);
        // A is ready although B above it has never started: a failing Init does not hold up the
        // other forms.
        Assert.Equal(1, a.Mode);
        Assert.Equal(0, b.Mode);
        // The warning names A, the first form to answer false; B's later answers do not replace
        // it.
        Assert.Equal("A の Init() で false が返されました。", manager_.WarningShown);
    }

    [HostFact]
    public void AnUpdateThatAnswersFalseIsCalledAgainInTheSameFrame()
    {
        int calls = 0;
        var a = Form("A");
        // The first call answers false and the second true, both within one EngineUpdate. Mode 3
        // is reached after the true.
        a.OnUpdate = () => ++calls == 2;
        manager_.Push(a);
        app_.EngineUpdate();
        Assert.Equal(2, calls);
        Assert.Equal(3, a.Mode);
    }

    [HostFact]
    public void ChangingTheCurrentFormFinishesEveryOtherFormFromTheTopDown()
    {
        var a = Form("A");
        var b = Form("B");
        var c = Form("C");
        manager_.Push(a);
        manager_.Push(b);
        Run.Frame();
        log_.Clear();

        manager_.ChangeCurrentForm(c, false);
        // The old forms finish before C's Init, and all of it happens in this one update.
        app_.EngineUpdate();
        Assert.Equal(["B.Finish", "A.Finish", "C.Init", "C.Update"], log_);
        Assert.Equal(1, manager_.GetFormsNum());
        app_.EngineGui(Gui.Repaint);

        // A covered form made current keeps its state and gets no new Init.
        var d = Form("D");
        manager_.Push(d);
        Run.Frame();
        log_.Clear();
        // C lies below D and has already been initialised, so only D is finished and C simply goes
        // on updating.
        manager_.ChangeCurrentForm(c, false);
        Run.Frame();
        Assert.Equal(["D.Finish", "C.Update"], log_);
    }

    [HostFact]
    public void AnAsynchronousChangeInitialisesOnAWorkerWhileTheFramesGoOn()
    {
        var a = Form("A");
        manager_.Push(a);
        Run.Frame();
        // Holds B's Init on the worker until the test has looked at the state during the change.
        var gate = new ManualResetEventSlim();
        int initThread = 0;
        var b = Form("B");
        b.OnInit = () =>
        {
            initThread = Environment.CurrentManagedThreadId;
            // False if the gate stays shut for five seconds, so a stuck test ends as a failed
            // Init.
            return gate.Wait(5000);
        };

        manager_.ChangeCurrentForm(b, true);
        // These frames return while Init is still blocked, which shows that the UI thread does not
        // wait for it.
        Run.Frame(3);
        Assert.True(manager_.IsFormChanging());
        // The target rate is 120 during the change and 20 again once B is the running form, as
        // checked at the end.
        Assert.Equal(120, manager_.GetTargetFps());
        // The worker is still in B's init and writes to the log meanwhile.
        lock (log_) Assert.DoesNotContain("B.Update", log_);

        gate.Set();
        var deadline = DateTime.UtcNow.AddSeconds(5);
        // The worker hands its canvas work to the UI thread, so the frames go on meanwhile.
        while (manager_.IsFormChanging() && DateTime.UtcNow < deadline) Run.Frame();
        // The frames stepped while waiting may have logged updates already; only the next frame
        // counts.
        log_.Clear();
        Run.Frame();
        Assert.NotEqual(Environment.CurrentManagedThreadId, initThread);
        Assert.Equal(["B.Update"], log_);
        Assert.Equal(20, manager_.GetTargetFps());
    }

    [HostFact]
    public void AFormPushedFromAnotherThreadArrivesThroughTheUiThread()
    {
        var a = Form("A");
        manager_.Push(a);
        Run.Frame();
        var b = Form("B");
        var worker = new Thread(() => manager_.Push(b));
        worker.Start();
        var deadline = DateTime.UtcNow.AddSeconds(5);
        // The push needs the UI thread, which is this one, so the test steps frames here. Joining
        // the worker instead would leave its push with nobody to carry it out.
        while (worker.IsAlive && DateTime.UtcNow < deadline)
        {
            Run.Frame();
            Thread.Sleep(5);
        }
        Assert.False(worker.IsAlive);
        Assert.Same(b, manager_.GetTopForm());
    }

    [HostFact]
    public void ApplicationEventsGoToLiveFormsFromTheTopAndExitOnlyOnce()
    {
        var a = Form("A");
        var b = Form("B");
        var pending = Form("P");
        manager_.Push(a);
        manager_.Push(b);
        Run.Frame();
        // No frame follows this push, so P is not live and must not appear in the log.
        manager_.Push(pending);
        // B takes the Hidden event, which therefore never reaches A. Once B stops taking events,
        // Exit goes on to A as well.
        b.TakesEvents = true;
        log_.Clear();

        FormManagerBase.ProcessEvent(AppEventType.Hidden, null);
        b.TakesEvents = false;
        FormManagerBase.ProcessEvent(AppEventType.Exit, null);
        // The second Exit reaches no form, so each form can do its closing work once.
        FormManagerBase.ProcessEvent(AppEventType.Exit, null);

        Assert.Equal(["B:Hidden", "B:Exit", "A:Exit"], log_);
    }

    [HostFact]
    public void TheBackKeyThatNoFormTakesAsksTheTerminationQuestion()
    {
        var a = Form("A");
        var dialog = Form("Dialog");
        dialog.MainWindow = false;
        manager_.Push(a);
        manager_.Push(dialog);
        Run.Frame();

        // With a form on top that is no main window, the back key does not lead to the question.
        manager_.ProcessBackKey();
        Assert.False(manager_.AskingTermination);

        manager_.Pop(dialog);
        Run.Frame();
        // The key only sets AskingTermination; the question itself is put in the next frame.
        manager_.ProcessBackKey();
        Assert.True(manager_.AskingTermination);

        log_.Clear();
        // After a no, the same frame still updates the form.
        manager_.QuitAnswer = false;
        Run.Frame();
        Assert.Equal(1, manager_.Questions);
        Assert.Equal(["A.Update"], log_);

        manager_.ProcessBackKey();
        // After a yes, the forms get the Exit event and no update in that frame.
        manager_.QuitAnswer = true;
        log_.Clear();
        Run.Frame();
        Assert.Equal(2, manager_.Questions);
        Assert.True(manager_.Terminating);
        Assert.Equal(["A:Exit"], log_);

        // The stack drains and the application ends; pushes are ignored meanwhile.
        manager_.Push(Form("Late"));
        Run.Frame();
        Run.Frame();
        Assert.Equal(0, manager_.GetFormsNum());
        Assert.True(app_.Terminated);
    }

    [HostFact]
    public void TheTargetRateFollowsTheTopFormsOwnRateAndTheFrameCounterMeasuresIt()
    {
        var a = Form("A");
        manager_.Push(a);
        Assert.Equal(20, manager_.GetTargetFps());
        // A pause holds back Update but not Init: the form is initialised in the paused frame and
        // updates once the pause is lifted.
        manager_.SetPause(true);
        log_.Clear();
        Run.Frame();
        Assert.Equal(["A.Init"], log_);
        manager_.SetPause(false);
        Run.Frame();
        Assert.Equal(["A.Init", "A.Update"], log_);
        Assert.Equal(1, manager_.GetFps());
    }

    /// <summary>
    /// Fails at one of two points of a paint: in the layout step if layout is true, otherwise in
    /// Draw.
    /// </summary>
    sealed class BrokenSurfaces(bool layout) : SurfaceManagerBase
    {
        public override void AdjustSurfaceLayout()
        {
            if (layout) throw new InvalidOperationException("layout");
        }

        public override void Draw(Graphics g) => throw new InvalidOperationException("surface");

        public override void DrawComponents(Graphics g) { }
    }

    [HostTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASurfaceThatFailsToDrawStillEndsThePaintAndTheTopFormUpdatesAgain(bool failInLayout)
    {
        var a = Form("A");
        manager_.Push(a);
        app_.EngineUpdate();
        // The form now waits for a paint. If a failed paint did not release it, it would never
        // update again.
        Assert.Equal(3, a.Mode);
        var canvas = Canvas.GetInstance();
        canvas.SetSurfaceManager(new BrokenSurfaces(failInLayout));
        int drawn = manager_.DrawnCount;
        try
        {
            // The exception reaches the caller, yet the paint is still counted and A returns to
            // mode 1, so the closing steps of a paint run on failure too.
            Assert.Throws<InvalidOperationException>(manager_.OnDraw);
        }
        finally
        {
            // The canvas outlives this block, so the broken manager must be off it before anything
            // else paints.
            canvas.SetSurfaceManager(null);
        }
        Assert.Equal(drawn + 1, manager_.DrawnCount);
        Assert.Equal(1, a.Mode);
        log_.Clear();
        app_.EngineUpdate();
        Assert.Equal(["A.Update"], log_);
    }
}
