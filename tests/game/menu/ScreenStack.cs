using System.Reflection;
using Tidewake.Tests.Game.Core;

namespace Tidewake.Tests.Game.Menu;

/// <summary>System screens over a fresh save store, on the game's own form stack, which the test does not run: pushes
/// and pops apply at once, keys are pressed straight into the display one frame at a time.</summary>
sealed class ScreenStack : IDisposable
{
    static readonly FieldInfo FormManagerInstance =
        typeof(FormManager).GetField("instance_", BindingFlags.Static | BindingFlags.NonPublic)!;

    readonly SaveStoreFixture store_ = new();
    readonly AppData previousForms_ = MyFormBase.apdat_;
    readonly object? previousFormManager_ = FormManagerInstance.GetValue(null);

    public readonly FormManager Forms;
    public readonly Canvas Canvas = Canvas.GetInstance();

    public AppData State => store_.State;

    /// <summary>Where a record of the system store lies on disk.</summary>
    public string RecordPath(int rcId) => store_.RecordPath(rcId);

    /// <summary>Whether a stored service state reads; any does, unless a test asks the game's service.</summary>
    public Func<byte[], bool> ServiceStateReads { set => store_.ServiceStateReads = value; }

    public ScreenStack()
    {
        State.InitSystemSaveData();
        MyFormBase.apdat_ = State;
        FormManagerInstance.SetValue(null, null);
        Forms = FormManager.GetInstance();
        Canvas.SetSurfaceManager(null);
        Canvas.SetSoftLabel("", "", null, null);
        Canvas.UpdateSoftLabel();
        Canvas.ClearKeyBuffer();
        Canvas.DecideKeyState();
    }

    /// <summary>Pushes the screen on top, as its opener does.</summary>
    public T Open<T>(T form) where T : FormBase
    {
        Forms.Push(form);
        return form;
    }

    /// <summary>Presses the keys for one frame and runs the step; they are released before the next frame.</summary>
    public bool Step(Func<bool> step, int keys = 0) => KeyFrame.Run(Canvas, step, keys);

    /// <summary>The screen has asked the stack to take it off.</summary>
    public static bool Closed(FormBase form) => form.GetProcessMode() == 4;

    /// <summary>The form on top that is still staying, or null.</summary>
    public FormBase? TopStaying()
    {
        for (int i = Forms.GetFormsNum() - 1; i >= 0; i--)
        {
            FormBase f = Forms.GetForm(i);
            if (!Closed(f)) return f;
        }
        return null;
    }

    /// <summary>The text of the message dialog on top, or null when the top is no dialog.</summary>
    public string? DialogText() => TopStaying() is SubForm { type_: SubForm.TYPE_DIALOG } d ? d.text_ : null;

    public void Dispose()
    {
        Forms.RemoveAllForms();
        MyFormBase.apdat_ = previousForms_;
        FormManagerInstance.SetValue(null, previousFormManager_);
        store_.Dispose();
    }
}
