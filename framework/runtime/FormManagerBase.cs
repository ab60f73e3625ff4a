namespace orvel.lumo.form;

/// <summary>The one stack of forms: pushes, pops, changes of the current form and application events.</summary>
public partial class FormManagerBase
{
    protected readonly Vector<FormBase> formStack_;
    protected volatile bool resume_;
    protected volatile bool drawall_;
    protected bool softlabel_;
    protected FormBase? currentForm_;
    protected volatile bool showTerminationDialog_;
    protected volatile bool termination_;
    protected volatile bool pause_;
    protected volatile bool requestSynchronize_;
    protected volatile bool synchronizing_;
    protected JThread? thread_;
    protected bool serviceUpdate_;
    protected bool notifiedExitEvent_;
    protected volatile bool capturing_;
    protected int captureCount_;
    protected bool warning_;
    protected long endUpdateTime_;
    protected FormBase? endUpdateForm_;
    protected int frameRateBuf_;
    protected long oldTime_;
    protected long fpsTime_;
    protected int tagFps_;
    protected int fps_;
    protected int frameCount_;
    protected volatile bool asyncChange_;
    protected volatile JThread? asyncThread_;
    protected volatile Exception? asyncException_;
    protected long asyncBeginTime_;
    protected readonly List<KeyValuePair<FormBase, bool>> formIsGame_;
    /// <summary>The developer overlay, drawn over every surface on each paint; none unless a developer run installs one.</summary>
    public FormBase? printForm_;

    public FormManagerBase()
    {
        formStack_ = new Vector<FormBase>();
        formIsGame_ = [];
        drawall_ = true;
        softlabel_ = true;
    }

    /// <summary>Asks for a <c>Resume</c> of the top form and drops the touches and keys gathered meanwhile.</summary>
    public virtual void Resume()
    {
        resume_ = true;
        var canvas = Canvas.GetInstance();
        canvas.GetSurfaceManager()?.ClearTouchComponent();
        canvas.ClearKeyBuffer();
    }

    /// <summary>Fixes this frame's key state before the top form updates.</summary>
    public virtual void PreUpdate() => Canvas.GetInstance().DecideKeyState();

    public virtual void Updated() { }

    public bool Push(FormBase form) => Push(null, form, false);

    public bool Push(FormBase? position, FormBase form) => Push(position, form, false);

    /// <summary>Puts <paramref name="form"/> above <paramref name="position"/> (below it with <paramref name="before"/>), or on top.</summary>
    public bool Push(FormBase? position, FormBase form, bool before)
    {
        if (termination_) return true;
        OnUiThreadSynchronized(() => PushNow(position, form, before));
        return true;
    }

    public bool Pop() => Pop(null);

    /// <summary>Marks <paramref name="form"/> (by default the top form) to finish; it leaves the stack once its <c>Finish</c> agrees.</summary>
    public bool Pop(FormBase? form)
    {
        if (formStack_.Size() == 0) return true;
        OnUiThreadSynchronized(() => PopNow(form));
        return true;
    }

    /// <summary>Makes <paramref name="form"/> the only form that stays; every other form finishes.</summary>
    public bool ChangeCurrentForm(FormBase form, bool async)
    {
        if (termination_) return true;
        var app = IApplication.instance_;
        // Holding the frame loop from another thread and then waiting for the UI thread to push would never end,
        // so a change from another thread is made on the UI thread as a whole.
        if (app != null && app.HasUiThread && !app.CheckUiThread())
        {
            app.RunOnUiThread(() => ChangeCurrentForm(form, async), true);
            return true;
        }
        Synchronized(() => ChangeNow(form, async));
        return true;
    }

    /// <summary>Sends the exit event and lets every form finish.</summary>
    public bool RemoveAllForms()
    {
        ProcessEvent(AppEventType.Exit, null);
        for (int i = 0; i < formStack_.Size(); i++) formStack_.ElementAt(i).formProcMode_ = 4;
        return true;
    }

    public FormBase GetForm(int index) => formStack_.ElementAt(index);

    public int GetFormIndex(FormBase? form) => form == null ? -1 : formStack_.IndexOf(form);

    public int GetFormsNum() => formStack_.Size();

    public FormBase? GetTopForm() => formStack_.Size() == 0 ? null : formStack_.LastElement();

    public FormBase? GetCurrentForm() => currentForm_ ?? GetTopForm();

    /// <summary>Offers the event to the live forms from the top down until one takes it; the exit event goes out once.</summary>
    public bool ProcessEvent(AppEvent evt)
    {
        if (evt.Type == AppEventType.Exit)
        {
            if (notifiedExitEvent_) return true;
            notifiedExitEvent_ = true;
        }
        for (int i = formStack_.Size() - 1; i >= 0; i--)
        {
            if (i >= formStack_.Size()) continue;
            var form = formStack_.ElementAt(i);
            if (form.IsAlive() && form.ProcessEvent(evt)) break;
        }
        return true;
    }

    /// <summary>Hands an application event to the current application's form stack, if there is one.</summary>
    public static void ProcessEvent(AppEventType type, object[]? args) =>
        IApplication.instance_?.GetFormManager()?.ProcessEvent(new AppEvent(type, args));

    /// <summary>The back key: the first live form from the top that takes it, else the termination question.</summary>
    public bool ProcessBackKey()
    {
        for (int i = formStack_.Size() - 1; i >= 0; i--)
        {
            var form = formStack_.ElementAt(i);
            if (form.IsAlive() && form.ProcessBackKey()) return true;
        }
        showTerminationDialog_ = true;
        endUpdateForm_ = null;
        return true;
    }

    public bool IsFormChanging() => asyncThread_ != null || asyncChange_;

    public bool CheckUsable(FormBase form) => form.formProcMode_ != 4;

    /// <summary>Holds the frame loop at the end of its next frame, for a change made from another thread.</summary>
    protected void BeginSynchronize()
    {
        while (requestSynchronize_ || synchronizing_) IApplication.SleepIgnoringInterrupts(1);
        requestSynchronize_ = true;
        synchronizing_ = false;
        while (!synchronizing_) IApplication.SleepIgnoringInterrupts(1);
    }

    protected void EndSynchronize() => requestSynchronize_ = false;

    void OnUiThreadSynchronized(ThreadStart work)
    {
        var app = IApplication.instance_;
        // Before start-up has named the UI thread nothing would ever drain the queue, so the work runs here.
        if (app == null || !app.HasUiThread) Synchronized(work);
        else app.RunOnUiThread(() => Synchronized(work), true);
    }

    void Synchronized(ThreadStart work)
    {
        var loop = thread_;
        if (loop == null || JThread.IsCurrentThread(loop))
        {
            work();
            return;
        }
        try
        {
            BeginSynchronize();
            work();
        }
        finally
        {
            EndSynchronize();
        }
    }

    /// <summary>Called on the UI thread just before <paramref name="form"/> joins the stack, while the stack is as it was.</summary>
    protected virtual void OnPushing(FormBase form) { }

    void PushNow(FormBase? position, FormBase form, bool before)
    {
        OnPushing(form);
        int i = formStack_.IndexOf(form);
        if (i >= 0) formStack_.RemoveElementAt(i);
        int p = position != null && position.formProcMode_ is not (0 or 4) ? formStack_.IndexOf(position) : -1;
        if (i < 0) form.formProcMode_ = 0;
        if (before) formStack_.InsertElementAt(form, p < 0 ? 0 : p);
        else if (p < 0) formStack_.AddElement(form);
        else formStack_.InsertElementAt(form, p + 1);
        drawall_ = true;
        var canvas = Canvas.GetInstance();
        if (formStack_.Size() == 1 || formStack_.ElementAt(0).formProcMode_ == 4) canvas.SetSoftLabel("", "", null, null);
        formStack_.LastElement().ShowSoftLabels();
        form.formManager_ = this;
    }

    void PopNow(FormBase? form)
    {
        form ??= GetTopForm();
        if (form == null) return;
        form.formProcMode_ = 4;
        drawall_ = true;
        if (formStack_.Size() < 2) return;
        for (int i = formStack_.Size() - 1; i >= 0; i--)
        {
            var source = formStack_.ElementAt(i);
            if (source.formProcMode_ == 4) continue;
            source.ShowSoftLabels();
            if (source.formProcMode_ == 3) source.formProcMode_ = 1;
            break;
        }
    }

    void ChangeNow(FormBase form, bool async)
    {
        asyncChange_ = async;
        int i = formStack_.IndexOf(form);
        bool wasOnStack = i >= 0;
        if (wasOnStack) formStack_.RemoveElementAt(i);
        var prev = currentForm_ ?? GetTopForm();
        for (int k = 0; k < formStack_.Size(); k++) formStack_.ElementAt(k).formProcMode_ = 4;
        if (!wasOnStack || form == prev)
        {
            PushNow(null, form, false);
        }
        else
        {
            formStack_.AddElement(form);
            form.ShowSoftLabels();
        }
        RestoreGameState(form);
    }

    /// <summary>Restores the service's game-playing flag remembered for <paramref name="form"/>, or remembers the present one.</summary>
    void RestoreGameState(FormBase form)
    {
        var service = OrvelBase.GetInstance();
        int index = formIsGame_.FindIndex(pair => pair.Key == form);
        if (index >= 0)
        {
            service?.SetGameState(formIsGame_[index].Value);
            return;
        }
        formIsGame_.Add(new KeyValuePair<FormBase, bool>(form, service != null && service.IsGamePlaying()));
    }
}
