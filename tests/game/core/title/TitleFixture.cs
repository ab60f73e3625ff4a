using Tidewake.Tests.Game.Core;

namespace Tidewake.Tests.Game.Core.Title;

/// <summary>An interactive title form over a fresh save store, standing on a form stack of its own that never runs, with
/// no packs loaded; keys are pressed straight into the display.</summary>
sealed class TitleFixture : IDisposable
{
    sealed class Stack : FormManagerBase
    {
    }

    readonly SaveStoreFixture store_ = new();
    readonly Func<string, SubForm> previousDialog_ = TitleForm.messageDialog_;
    readonly AppData previousForms_ = MyFormBase.apdat_;

    public readonly List<string> Messages = [];
    public readonly FormManagerBase Forms = new Stack();
    public readonly Canvas Canvas = Canvas.GetInstance();
    public readonly TitleForm Title = new();

    public AppData State => store_.State;

    public TitleFixture()
    {
        State.InitSystemSaveData();
        MyFormBase.apdat_ = State;
        TitleForm.messageDialog_ = text =>
        {
            Messages.Add(text);
            return new SubForm();
        };
        Canvas.SetSurfaceManager(null);
        Canvas.SetSoftLabel("", "", null, null);
        Canvas.UpdateSoftLabel();
        Canvas.ClearKeyBuffer();
        Canvas.DecideKeyState();
        Title.canvas_ = Canvas;
        Forms.Push(Title);
        Title.processStep_ = 1;
        Title.fadeType_ = TitleForm.FADE_NONE;
        Title.ChangeState(TitleForm.STATE_MENU);
    }

    /// <summary>One frame of the title with these keys newly pressed; they are released before the next frame.</summary>
    public bool Frame(int keys = 0)
    {
        if (keys != 0) Canvas.KeyDown(keys, true);
        Canvas.DecideKeyState();
        bool result = Title.Update();
        if (keys == 0) return result;
        Canvas.KeyUp(keys);
        Canvas.DecideKeyState();
        return result;
    }

    /// <summary>The soft labels as the display shows them, left and right.</summary>
    public (string Left, string Right) Labels()
    {
        Canvas.UpdateSoftLabel();
        return (Canvas.GetSoftLabelL()!, Canvas.GetSoftLabelR()!);
    }

    public void Dispose()
    {
        TitleForm.messageDialog_ = previousDialog_;
        MyFormBase.apdat_ = previousForms_;
        store_.Dispose();
    }
}
