namespace orvel.lumo.form;

/// <summary>A screen of the application: the protocol of hooks that the form stack calls.</summary>
public class FormBase : TouchValueAccessor
{
    protected int id_;
    protected string? leftSoftLabel_ = "";
    protected string? rightSoftLabel_ = "";
    protected string? softLabel3_;
    protected string? softLabel4_;
    protected internal int formProcMode_;
    protected internal FormManagerBase? formManager_;
    /// <summary>The form's own target frame rate; -1 follows the manager.</summary>
    protected internal int frameRate_ = -1;
    /// <summary>The form's own update rate; -1 means one update per pass.</summary>
    protected internal int updateFrameRate_ = -1;
    /// <summary>Catch up the updates missed since the last frame.</summary>
    protected internal bool frameSkip_;

    public FormBase(int id)
    {
        id_ = id;
    }

    public virtual bool Init() => true;

    public virtual void Draw(Graphics g) { }

    public virtual bool Update() => true;

    public virtual bool Resume() => true;

    public virtual int GetTouchValue(int type, int index) => 0;

    public virtual void SetTouchValue(int type, int value) { }

    public virtual void Suspend() { }

    public virtual bool Finish() => true;

    public virtual bool CheckMainWindow() => true;

    public virtual bool ProcessEvent(AppEvent evt) => false;

    public virtual bool ProcessBackKey() => !CheckMainWindow();

    /// <summary>Pushes <paramref name="form"/> directly above this form.</summary>
    public bool Push(FormBase form)
    {
        formManager_?.Push(this, form, false);
        return true;
    }

    public bool Pop()
    {
        formManager_?.Pop(this);
        return true;
    }

    /// <summary>Stores the labels and shows them at once, whether or not this form is on top.</summary>
    public void SetSoftLabel(string? left, string? right, string? soft3, string? soft4)
    {
        if (formManager_ == null || formProcMode_ == 4) return;
        leftSoftLabel_ = left;
        rightSoftLabel_ = right;
        softLabel3_ = soft3;
        softLabel4_ = soft4;
        Canvas.GetInstance().SetSoftLabel(left, right, soft3, soft4);
    }

    internal void ShowSoftLabels() => Canvas.GetInstance().SetSoftLabel(leftSoftLabel_, rightSoftLabel_, softLabel3_, softLabel4_);

    /// <summary>The text that names the form in warnings and error logs.</summary>
    public override string ToString() => GetType().Name;

    public string? GetLeftSoftLabel() => leftSoftLabel_;

    public string? GetRightSoftLabel() => rightSoftLabel_;

    public int GetId() => id_;

    public int GetProcessMode() => formProcMode_;

    public bool IsAlive() => formProcMode_ is 1 or 2 or 3;

    public bool CheckUsable() => formManager_ != null && formProcMode_ != 4;
}
