namespace Tidewake.Tests.Game.Battle;

/// <summary>Runs a menu screen's step one frame at a time with keys pressed into the display, as the frame loop does,
/// and puts the display's keys back afterwards.</summary>
public sealed class ScreenSteps : IDisposable
{
    public readonly Canvas Canvas = Canvas.GetInstance();

    public ScreenSteps()
    {
        SubForm.oldType_ = -1;
        SubForm.oldProcessStep_ = -1;
        SubForm.skipKeyFrame_ = 0;
        Canvas.ClearKeyBuffer();
        Canvas.DecideKeyState();
    }

    /// <summary>Pushes the screen on the form stack and runs its set-up, as the stack does before its first frame.</summary>
    public static T Open<T>(T form) where T : SubForm
    {
        FormManager.GetInstance().Push(form);
        form.Init();
        return form;
    }

    /// <summary>One frame: the keys go down before the step and, unless <paramref name="hold"/>, up after it.</summary>
    public bool Frame(SubForm form, Func<bool> step, int keys = 0, bool hold = false)
    {
        form.loopCounter_++;
        if (keys != 0) Canvas.KeyDown(keys, true);
        Canvas.DecideKeyState();
        bool result = step();
        if (keys == 0 || hold) return result;
        Canvas.KeyUp(keys);
        Canvas.DecideKeyState();
        return result;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; returns how many it took.</summary>
    public int Until(SubForm form, Func<bool> step, Func<bool> done, int keys = 0, bool hold = false)
    {
        for (int frame = 1; frame <= 5000; frame++)
        {
            Frame(form, step, keys, hold);
            if (done()) return frame;
        }
        throw new InvalidOperationException("the screen never got there");
    }

    public static bool Closed(FormBase form) => form.GetProcessMode() == 4;

    public void Dispose()
    {
        Canvas.KeyUp(int.MaxValue);
        Canvas.ClearKeyBuffer();
        Canvas.DecideKeyState();
    }
}
