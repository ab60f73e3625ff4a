using System.Reflection;
using Tidewake.Tests.Game.Core;

namespace Tidewake.Tests.Game.Menu;

/// <summary>Menu screens over a fresh save store on a form stack of their own that never runs, with no packs loaded; keys
/// are pressed straight into the display, one frame at a time.</summary>
sealed class MenuFixture : IDisposable
{
    sealed class Stack : FormManagerBase
    {
    }

    static readonly FieldInfo FormManagerInstance =
        typeof(FormManager).GetField("instance_", BindingFlags.Static | BindingFlags.NonPublic)!;

    readonly SaveStoreFixture store_ = new();
    readonly AppData previousForms_ = MyFormBase.apdat_;
    readonly object? previousFormManager_;

    public readonly FormManagerBase Forms = new Stack();
    public readonly Canvas Canvas = Canvas.GetInstance();

    public AppData State => store_.State;

    public MenuFixture()
    {
        State.InitSystemSaveData();
        MyFormBase.apdat_ = State;
        // The game view keeps the form manager it first saw: make it before the screens get a stack of their own.
        GameView.GetInstance();
        previousFormManager_ = FormManagerInstance.GetValue(null);
        FormManagerInstance.SetValue(null, null);
        SubForm.oldType_ = -1;
        SubForm.oldProcessStep_ = -1;
        SubForm.skipKeyFrame_ = 0;
        Canvas.SetSurfaceManager(null);
        Canvas.SetSoftLabel("", "", null, null);
        Canvas.UpdateSoftLabel();
        Canvas.ClearKeyBuffer();
        Canvas.DecideKeyState();
    }

    /// <summary>Pushes the screen and runs its set-up, as the form stack does before its first frame.</summary>
    public T Open<T>(T form) where T : SubForm
    {
        Forms.Push(form);
        form.Init();
        return form;
    }

    /// <summary>One frame of the screen with these keys newly pressed; they are released before the next frame.</summary>
    public bool Frame(SubForm form, int keys = 0) => KeyFrame.Run(Canvas, form.Update, keys);

    /// <summary>Runs frames without keys.</summary>
    public void Frames(SubForm form, int count)
    {
        for (int i = 0; i < count; i++) Frame(form);
    }

    /// <summary>The screen has asked the stack to take it off.</summary>
    public static bool Closed(FormBase form) => form.GetProcessMode() == 4;

    /// <summary>The soft labels as the display shows them, left and right.</summary>
    public (string Left, string Right) Labels()
    {
        Canvas.UpdateSoftLabel();
        return (Canvas.GetSoftLabelL()!, Canvas.GetSoftLabelR()!);
    }

    /// <summary>The soft key that shows this label.</summary>
    public int SoftKey(int label) => Labels().Left == AppData.softLabels_[label] ? Canvas.KEY_SOFT1 : Canvas.KEY_SOFT2;

    public void Dispose()
    {
        MyFormBase.apdat_ = previousForms_;
        FormManagerInstance.SetValue(null, previousFormManager_);
        store_.Dispose();
    }
}
