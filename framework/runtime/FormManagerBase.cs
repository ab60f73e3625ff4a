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

    public FormManagerBase()
    {
        throw new NotImplementedException();
    }

    public virtual void Resume() => throw new NotImplementedException();

    public virtual void PreUpdate() => throw new NotImplementedException();

    public virtual void Updated() { }

    public bool Push(FormBase form) => throw new NotImplementedException();

    public bool Push(FormBase? position, FormBase form) => throw new NotImplementedException();

    public bool Push(FormBase? position, FormBase form, bool before) => throw new NotImplementedException();

    public bool Pop() => throw new NotImplementedException();

    public bool Pop(FormBase? form) => throw new NotImplementedException();

    public bool ChangeCurrentForm(FormBase form, bool async) => throw new NotImplementedException();

    public bool RemoveAllForms() => throw new NotImplementedException();

    public FormBase GetForm(int index) => throw new NotImplementedException();

    public int GetFormIndex(FormBase? form) => throw new NotImplementedException();

    public int GetFormsNum() => throw new NotImplementedException();

    public FormBase? GetTopForm() => throw new NotImplementedException();

    public FormBase? GetCurrentForm() => throw new NotImplementedException();

    public bool ProcessEvent(AppEvent evt) => throw new NotImplementedException();

    public static void ProcessEvent(AppEventType type, object[]? args) => throw new NotImplementedException();

    public bool ProcessBackKey() => throw new NotImplementedException();

    public bool IsFormChanging() => throw new NotImplementedException();

    public bool CheckUsable(FormBase form) => throw new NotImplementedException();

    protected void BeginSynchronize() => throw new NotImplementedException();

    protected void EndSynchronize() => throw new NotImplementedException();
}
