using System.Runtime.ExceptionServices;

namespace orvel.lumo.form;

/// <summary>One frame of the form stack: the Init/Finish sweep, the surface events, the top form's update and the frame's tail.</summary>
public partial class FormManagerBase
{
    const string InitFalse = " の Init() で false が返されました。";
    const string FinishFalse = " の Finish() で false が返されました。";
    const string ResumeFalse = " の Resume() で false が返されました。";
    // Bit of keypad key 10 ("*"), which slows the frames down in debug builds.
    const int SlowKeyBit = 1 << 10;

    /// <summary>One frame: passes until one ends the frame, then notes when and which form it updated.</summary>
    public bool Execute()
    {
        while (!PassWithReservedSave())
        {
        }
        endUpdateTime_ = JSystem.CurrentTimeMillis();
        var top = GetTopForm();
        bool slowed = Config.DEBUG_SLOW && Canvas.GetInstance().CheckKeyState(SlowKeyBit);
        endUpdateForm_ = top == null || top.formProcMode_ is 0 or 4 || slowed ? null : top;
        return true;
    }

    /// <summary>Runs the pending <c>Finish</c> and <c>Init</c> calls, now or on a worker thread after an asynchronous change.</summary>
    protected bool ExecuteInitAndFinish()
    {
        if (asyncThread_ != null) return true;
        var failure = asyncException_;
        if (failure != null)
        {
            asyncException_ = null;
            ExceptionDispatchInfo.Capture(failure).Throw();
        }
        if (!asyncChange_) return _executeInitAndFinish();
        asyncChange_ = false;
        asyncBeginTime_ = 0;
        var worker = new JThread(RunAsyncSweep);
        asyncThread_ = worker;
        worker.Start();
        return true;
    }

    /// <summary>Finishes the finishing forms from the top down, then initialises the new ones from the bottom up.</summary>
    protected bool _executeInitAndFinish()
    {
        for (int i = formStack_.Size() - 1; i >= 0; i--)
        {
            if (i >= formStack_.Size()) continue;
            var form = formStack_.ElementAt(i);
            if (form.formProcMode_ != 4) continue;
            bool done = RunHook(form, form.Finish);
            if (done && form.formProcMode_ == 4) formStack_.RemoveElement(form);
            else if (!done) Warn(form, FinishFalse);
            ClearInputAfterHook();
        }
        for (int i = 0; i < formStack_.Size(); i++)
        {
            var form = formStack_.ElementAt(i);
            if (form.formProcMode_ != 0) continue;
            bool done = RunHook(form, form.Init);
            if (done && form.formProcMode_ == 0) form.formProcMode_ = 1;
            else if (!done) Warn(form, InitFalse);
            ClearInputAfterHook();
        }
        return true;
    }

    /// <summary>One pass of the frame; true when the frame is over.</summary>
    protected bool _execute()
    {
        var service = OrvelBase.GetInstance();
        thread_ = JThread.CurrentThread();
        if (formStack_.Size() == 0) return true;
        var app = IApplication.GetCurrentApp();
        if (app.IsTermination()) return EndForTermination();
        if (!app.Visibe()) return RestWhileHidden();
        SoundPlayer.GetInstance().Resume();
        NotifyManager.GetInstance()?.UpdateValues();
        SaveRecorder.GetInstance()?.Lock();
        ResumeTopFormIfAsked();
        ExecuteInitAndFinish();
        if (app.IsTermination()) return EndForTermination();
        if (showTerminationDialog_ && AskTermination()) return true;
        RunSurfaceEvents();
        ExecuteInitAndFinish();
        if (pause_ || asyncThread_ != null)
        {
            PreUpdate();
            return Tail();
        }
        if (!serviceUpdate_)
        {
            serviceUpdate_ = true;
            var before = GetTopForm();
            service?.Update();
            if (GetTopForm() != before) return false;
        }
        var panel = FepPanel.Current;
        if (panel != null && panel.Update()) ExecuteInitAndFinish();
        var top = GetTopForm();
        if (top == null) return Tail();
        if (top.formProcMode_ == 1)
        {
            PreUpdate();
            top.formProcMode_ = 2;
        }
        else if (top.formProcMode_ != 2)
        {
            return Tail();
        }
        UpdateTopForm(top);
        return false;
    }

    /// <summary>Interrupts the asynchronous initialiser, if one runs.</summary>
    protected void StopAsyncThread()
    {
        var worker = asyncThread_;
        if (worker == null) return;
        try
        {
            worker.Interrupt();
        }
        catch (Exception e)
        {
            asyncException_ = e;
        }
        asyncThread_ = null;
    }

    bool PassWithReservedSave()
    {
        var service = OrvelBase.GetInstance();
        bool done;
        try
        {
            done = _execute();
        }
        catch (Exception)
        {
            if (service != null) service.reserveSaveEnable = true;
            RunReservedServiceSave(service);
            throw;
        }
        RunReservedServiceSave(service);
        return done;
    }

    void RunAsyncSweep()
    {
        try
        {
            _executeInitAndFinish();
        }
        catch (Exception e)
        {
            asyncException_ = e;
        }
        finally
        {
            asyncThread_ = null;
        }
    }

    bool RunHook(FormBase form, Func<bool> hook)
    {
        currentForm_ = form;
        try
        {
            return hook();
        }
        finally
        {
            currentForm_ = null;
        }
    }

    /// <summary>Drops the touch areas of the game surfaces and the buffered keys, which belonged to the form before.</summary>
    void ClearInputAfterHook()
    {
        var canvas = Canvas.GetInstance();
        var surfaces = canvas.GetSurfaceManager()?.GetSurfaceList();
        if (surfaces != null)
        {
            for (int i = 0; i < surfaces.Size(); i++)
            {
                var surface = surfaces.ElementAt(i);
                if (surface.IsGameSurface()) surface.ClearTouchComponent();
            }
        }
        canvas.ClearKeyBuffer();
    }

    /// <summary>Shows the one warning toast of the manager's life: a hook answered false and will be tried again.</summary>
    void Warn(FormBase form, string what)
    {
        if (warning_) return;
        warning_ = true;
        WarningShown = form + what;
        OrvelPlugin.ShowToast(WarningShown, 0);
    }

    /// <summary>The text of the one warning toast, once it was shown.</summary>
    internal string? WarningShown { get; private set; }

    bool EndForTermination()
    {
        StopAsyncThread();
        formStack_.RemoveAllElements();
        return true;
    }

    bool RestWhileHidden()
    {
        endUpdateForm_ = null;
        SoundPlayer.GetInstance().Suspend();
        IApplication.Sleep(100);
        return true;
    }

    void ResumeTopFormIfAsked()
    {
        if (!resume_) return;
        var top = GetTopForm();
        if (top == null) return;
        bool done = top.formProcMode_ is not (0 or 4) && RunHook(top, top.Resume);
        if (done) resume_ = false;
        else Warn(top, ResumeFalse);
    }

    /// <summary>Asks the termination question; true when the player confirmed and the forms are now finishing.</summary>
    bool AskTermination()
    {
        showTerminationDialog_ = false;
        if (!DoTerminationDialog()) return false;
        ProcessEvent(AppEventType.Exit, null);
        termination_ = true;
        RemoveAllForms();
        return true;
    }

    void RunSurfaceEvents()
    {
        var surfaces = Canvas.GetInstance().GetSurfaceManager();
        if (surfaces == null) return;
        var top = GetTopForm();
        if (top == null || top.formProcMode_ == 1) surfaces.DoEvents();
    }

    void UpdateTopForm(FormBase top)
    {
        int n = UpdateCount(top);
        currentForm_ = top;
        try
        {
            for (int k = 0; k < n; k++)
            {
                if (k >= 1 && top.formProcMode_ == 3) top.formProcMode_ = 2;
                bool done = FepPanel.Current != null || top.Update();
                if (done && top.formProcMode_ == 2) top.formProcMode_ = 3;
                if (GetTopForm() != top) break;
            }
        }
        finally
        {
            currentForm_ = null;
        }
    }

    /// <summary>How many updates the top form gets in this frame, from its own update rate and its catching up.</summary>
    int UpdateCount(FormBase top)
    {
        int n = 1;
        int u = top.updateFrameRate_;
        int t = GetTargetFps();
        if (endUpdateForm_ != top) frameRateBuf_ = 0;
        // Without a target rate, or with a rate above one update a millisecond, there is nothing to divide by.
        if (t < 1) return n;
        if (u != -1 && u >= 1 && u <= 1000)
        {
            int baseCount = Math.Max(1, u / t);
            int period = 1000 / u;
            int acc = frameRateBuf_ + 1000 / t - period;
            n = baseCount + acc / period;
            frameRateBuf_ = acc % period;
        }
        if (endUpdateForm_ == top && top.frameSkip_)
        {
            long d = JSystem.CurrentTimeMillis() - endUpdateTime_;
            if (d <= 999)
            {
                d = Math.Min(d, 2000 / t);
                int r = u == -1 ? t : u;
                int m = (int)(d / (1000.0f / r) + 0.1f);
                n = Math.Max(n, m);
            }
        }
        return n;
    }

    /// <summary>The end of a frame: the save lock's forced release, the frame clock, and a hold for another thread if asked.</summary>
    bool Tail()
    {
        SaveRecorder.GetInstance()?.Unlock(true);
        OnUpdated();
        serviceUpdate_ = false;
        HoldWhileRequested();
        if (IApplication.GetCurrentApp().IsTermination()) return EndForTermination();
        return true;
    }

    void HoldWhileRequested()
    {
        while (requestSynchronize_)
        {
            synchronizing_ = true;
            while (requestSynchronize_) IApplication.SleepIgnoringInterrupts(1);
            synchronizing_ = false;
            JThread.Yield();
            IApplication.SleepIgnoringInterrupts(10);
        }
    }

    /// <summary>The save that the server service reserved: up to three attempts, then dropped.</summary>
    static void RunReservedServiceSave(OrvelBase? service)
    {
        if (service == null || !service.reserveSaveEnable || service.reserveSave == 0) return;
        int kind = service.reserveSave;
        service.reserveSave = 0;
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            try
            {
                if (kind == 1) service.Save();
                else if (kind == 2) service.SaveAll();
                return;
            }
            catch (Exception e)
            {
                Faults.Report(e);
                if (attempt == 3) return;
                JSystem.Gc();
                IApplication.SleepIgnoringInterrupts(500);
            }
        }
    }
}
